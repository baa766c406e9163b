/*
 * Drives the match's development tools frame by frame and checks the state they leave behind. The
 * Bézier tests are pure arithmetic and need no engine; the others open a `GameHost`, build a small
 * scene, step it with chosen input and read fields, animator parameters or transforms. `Figure`
 * and `Still` supply animated bodies whose clips do not move, so any motion seen comes from the
 * tool under test. Expected values depend on the number of frames stepped, so changing a count
 * changes what is measured.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Lab;

namespace Kelvanor.Game.Tests.Lab;

/// <summary>The match's development tools: the Bézier curves, the shot model, the locomotion rig, the viewer, the scrubber and the state timer.</summary>
public sealed class MatchLabToolTests
{
    /// <summary>
    /// The same snapshot is fed to each frame, so a pointer or stick in it stays held for the whole
    /// run. Leaving the input out means nothing is pressed, which is how the tests let go.
    /// </summary>
    private static void Step(GameHost g, int frames, InputSnapshot input = default)
    {
        for (int i = 0; i < frames; i++)
        {
            g.Host.Step(GameHost.Frame, input);
        }
    }

    /// <summary>A figure whose animator has one still state per name and answers every event.</summary>
    private static Animator Figure(AnimatorControllerBuilder graph, out GameObject go)
    {
        go = new GameObject("figure");
        // The child must be called "body" because the clips from `Still` address their rotation
        // keys to that name.
        new GameObject("body", go.Transform);
        var animator = go.AddComponent<Animator>();
        animator.Controller = graph.Build();
        go.AddComponent<LabEvents>();
        return animator;
    }

    /// <summary>
    /// Two equal keys, at zero and at the end, hold the pose still yet give the clip a real length,
    /// which exit times and the state timer depend on.
    /// </summary>
    private static AnimationClip Still(string name, float length = 1f) => Clip.Create(name, length).Rot("body", 0f, 0, 0, 0).Rot("body", length, 0, 0, 0);

    /// <summary>
    /// At t = 0.5 the cubic weights are 1/8, 3/8, 3/8 and 1/8, so x = 3 * 3/8 + 6 * 3/8 + 9 * 1/8 =
    /// 4.5 and y = 2 * 3/8 + 2 * 3/8 = 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 9f, 0f, 3f)]
    [InlineData(0.5f, 4.5f, 1.5f, 1.5f)]
    public void ABezierRunsFromItsFirstPointToItsLast(float t, float x, float y, float z)
    {
        var p = Bezier.GetPoint(Vector3.Zero, new Vector3(3f, 2f, 0f), new Vector3(6f, 2f, 3f), new Vector3(9f, 0f, 3f), t);
        Assert.Equal(new Vector3(x, y, z), p, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void ControlVectorsTurnTheWayAboutXTowardsItsSideAndControlPointsCollapseWithNoDistance()
    {
        // The two ways are opposite, yet both must give the same unit vector at right angles to
        // them, so a curve bends to the same side whichever end it starts from.
        var ahead = Bezier.GetControlVector(Vector3.Zero, new Vector3(0f, 0f, 5f));
        var back = Bezier.GetControlVector(Vector3.Zero, new Vector3(0f, 0f, -5f));
        Assert.Equal(1f, ahead.Length(), 4);
        Assert.Equal(0f, ahead.Z, 4);
        Assert.Equal(ahead, back, new Vector3Comparer(1e-4f));
        // Two equal points have no direction to normalise, and the result must be zero rather than
        // not-a-number.
        Assert.Equal(Vector3.Zero, Bezier.GetControlVector(Vector3.One, Vector3.One));

        var at = new Vector3(2f, 0f, 1f);
        Bezier.SetBezierControlPoints(at, at, out var p1, out var p2);
        Assert.Equal((at, at), (p1, p2));
        // Over 8 units the first control point is the midpoint, z = 4, pushed two units along the
        // vector from there back to the start. The second is the end point pushed two units along
        // `ahead`, which depends on direction and not on distance.
        Bezier.SetBezierControlPoints(Vector3.Zero, new Vector3(0f, 0f, 8f), out p1, out p2);
        Assert.Equal(new Vector3(0f, 0f, 4f) + (2f * Bezier.GetControlVector(new Vector3(0f, 0f, 4f), Vector3.Zero)), p1, new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector3(0f, 0f, 8f) + (2f * ahead), p2, new Vector3Comparer(1e-4f));
    }

    /// <summary>A ball on a floor, a target ahead and a tall keeper wall between; the press comes from off the interface.</summary>
    private static Lopta ShotModel(GameHost g, out GameObject keeper)
    {
        var floor = new GameObject("floor").AddComponent<BoxCollider>();
        floor.Size = new Vector3(200f, 1f, 200f);
        // The box is one unit high, so a centre at -0.5 puts its top at y = 0, where a ball of
        // radius 0.25 at height 0.25 just rests.
        floor.Center = new Vector3(0f, -0.5f, 0f);
        keeper = new GameObject("keeper") { Tag = Lopta.KeeperTag };
        // The wall reaches from y = 0 to 20 and 15 units to either side at x = 12, so a shot at
        // the target at x = 20 has to meet it.
        keeper.Transform.Position = new Vector3(12f, 10f, 0f);
        keeper.AddComponent<BoxCollider>().Size = new Vector3(1f, 20f, 30f);
        var target = new GameObject("target");
        target.Transform.Position = new Vector3(20f, 2f, 0f);
        var marker = new GameObject("marker");
        // The marker starts hidden so that its appearance on release can be seen.
        marker.SetActive(false);
        var ball = new GameObject("ball");
        ball.Transform.Position = new Vector3(0f, 0.25f, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = 1f;
        return ball.AddComponent(new Lopta { target = target.Transform, targetMarker = marker.Transform });
    }

    [Fact]
    public void AReleasedChargeLaunchesOnceFliesAndStopsAtTheKeeperAndResetStartsAgain()
    {
        using var g = new GameHost();
        var lopta = ShotModel(g, out _);
        g.Step();
        var hold = new InputSnapshot { PointerPresent = true, PointerDown = true, Pointer = new Vector2(100f, 100f) };
        // Twenty held frames bring the charge to about 0.5, roughly 0.025 a frame.
        Step(g, 20, hold);
        Assert.InRange(lopta._charge, 0.45f, 0.55f);
        // The first frame without the press is the release, which shows the marker; the launch is
        // checked two frames later.
        Step(g, 1);
        Assert.True(lopta.targetMarker!.GameObject.ActiveSelf);
        Step(g, 2);

        // The launch used the power up and set the flight and curve flags.
        Assert.True(lopta.Flying);
        Assert.True(lopta._curve);
        Assert.Equal(0f, lopta._power);
        var body = lopta._r!;
        // The speed just after launch is the yardstick: a second impulse in the next frames would
        // push it up by more than the 0.5 allowed.
        float launched = body.Velocity.Length();
        Assert.True(launched > 1f);
        Step(g, 3);
        Assert.True(body.Velocity.Length() <= launched + 0.5f, "launched again");

        // These frames give the ball time to reach the wall, where contact must end the flight and
        // make the body kinematic with no velocity left.
        Step(g, 120);
        Assert.False(lopta.Flying);
        Assert.True(body.IsKinematic);
        Assert.Equal(Vector3.Zero, body.Velocity);

        lopta.ResetClicked();
        Assert.Equal(new Vector3(0f, 0.25f, 0f), lopta.Transform.Position);
        Assert.False(lopta.targetMarker.GameObject.ActiveSelf);
        // A second, shorter charge shows that the reset cleared the spent launch. The body must
        // also have left its kinematic state, or it could not fly.
        Step(g, 10, hold);
        Step(g, 3);
        Assert.True(lopta.Flying);
        Assert.False(body.IsKinematic);
    }

    [Fact]
    public void ABallThatHitTheGoalFirstIsNotStoppedByTheKeeper()
    {
        using var g = new GameHost();
        var lopta = ShotModel(g, out var keeper);
        var mouth = new GameObject("mouth") { Tag = Lopta.GoalTag };
        // The mouth stands at x = 6, in front of the wall at 12, so the ball passes it first.
        // Being a trigger, it reports the contact without blocking the ball.
        mouth.Transform.Position = new Vector3(6f, 3f, 0f);
        var trigger = mouth.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1f, 20f, 30f);
        g.Step();
        Step(g, 20, new InputSnapshot { PointerPresent = true, PointerDown = true });
        Step(g, 120);
        // With the goal recorded, the later contact with the keeper leaves `Flying` set, while the
        // curve has been switched off.
        Assert.True(lopta.GoalHit);
        Assert.True(lopta.Flying);
        Assert.False(lopta._curve);
        _ = keeper;
    }

    [Fact]
    public void TheRigFeedsTheStickIntoTheGraphAndTurnsTowardsItOnlyInLocomotion()
    {
        using var g = new GameHost();
        // Speed above 0.2 leaves Idle, an angle above 120 starts the pivot, and the pivot returns
        // after one full pass. Fades of zero make each change immediate, so the rig's flags can be
        // checked against a single state. Only the pivot keeps root motion.
        var animator = Figure(new AnimatorControllerBuilder("rig").Floats("Speed", "Direction", "Angle")
            .State("Idle", Still("idle")).Behaviour(() => new AnimatorDispatcher())
            .State("Locomotion", Still("run")).Behaviour(() => new AnimatorDispatcher())
            .State("LocomotionPivotR", Still("pivot")).Behaviour(() => new AnimatorDispatcher { keepRootMotion = true })
            .Transition("Idle", "Locomotion", "Speed > 0.2", fade: 0f)
            .Transition("Locomotion", "LocomotionPivotR", "Angle > 120", fade: 0f)
            .Transition("LocomotionPivotR", "Locomotion", exit: 1f, fade: 0f), out var go);
        var rig = go.AddComponent(new TestController { animator = animator });
        g.Step();

        // Full right asks for a heading of 90 degrees. The body closes part of that gap during the
        // thirty frames, so both the remaining angle and the yaw are checked as ranges.
        var right = new InputSnapshot { Horizontal = 1f };
        Step(g, 30, right);
        Assert.True(rig._inLocomotion);
        Assert.InRange(animator.GetFloat("Speed"), 0.9f, 1.01f);
        Assert.InRange(animator.GetFloat("Angle"), 1f, 90.01f);
        Assert.True(animator.GetFloat("Direction") > 0f);
        float yaw = MathX.ToEuler(go.Transform.Rotation).Y;
        Assert.InRange(yaw, 10f, 90f);

        // Let go: nothing steers and the body stays where it turned to.
        Step(g, 60);
        Assert.Equal(0f, animator.GetFloat("Direction"));
        Assert.Equal(0f, animator.GetFloat("Angle"));
        Assert.True(animator.GetFloat("Speed") < 0.05f);
        // The yaw is read once the stick has settled and again ten frames later, so any leftover
        // steering would show as a difference.
        float after = MathX.ToEuler(go.Transform.Rotation).Y;
        Step(g, 10);
        Assert.Equal(after, MathX.ToEuler(go.Transform.Rotation).Y, 3);

        // Straight back: a pivot, with root motion on, and no turning by code while it plays.
        Step(g, 4, new InputSnapshot { Vertical = -1f, Horizontal = -0.3f });
        Assert.True(rig._pivoting, $"angle {animator.GetFloat("Angle")} speed {animator.GetFloat("Speed")} yaw {after} state {animator.GetCurrentAnimatorStateInfo(0).ShortNameHash == TestController.LocomotionState}");
        Assert.True(animator.ApplyRootMotion);
    }

    [Fact]
    public void TheViewerWrapsThroughItsClipsChangesTimeAndCamerasAndTurnsWhileHeld()
    {
        using var g = new GameHost();
        var animator = Figure(new AnimatorControllerBuilder("viewer").Int("AnimIndex").State("a", Still("a")), out var player);
        var first = new GameObject("near").AddComponent<Camera>();
        var third = new GameObject("far").AddComponent<Camera>();
        var viewer = new GameObject("viewer").AddComponent(new AnimPreviewScript { player = player, firstPersonCamera = first, thirdPersonCamera = third });
        g.Step();

        // Stepping back from index 0 lands on 10 and forward again on 0, so the viewer cycles
        // through eleven indices. The graph needs only one state because the test reads the
        // parameter, not the pose.
        viewer.PreviousAnim();
        Assert.Equal((10, 10), (viewer.animIndex, animator.GetInteger("AnimIndex")));
        viewer.NextAnim();
        Assert.Equal((0, 0), (viewer.animIndex, animator.GetInteger("AnimIndex")));
        viewer.NextAnim();
        Assert.Equal(1, animator.GetInteger("AnimIndex"));

        // Time goes from 1 up to 2, then down through 1 to 0; the third step down must stop at 0
        // rather than go negative.
        viewer.TimeUp();
        Assert.Equal(2f, Time.TimeScale);
        viewer.TimeDown();
        viewer.TimeDown();
        viewer.TimeDown();
        Assert.Equal(0f, Time.TimeScale);
        // The time scale is static and was left at 0, so it is put back before the turning below
        // is timed.
        Time.TimeScale = 1f;

        viewer.ChangeToFirstPersonCamera();
        Assert.Equal((true, false), (first.Enabled, third.Enabled));
        viewer.ChangeToThirdPersonCamera();
        Assert.Equal((false, true), (first.Enabled, third.Enabled));

        // The button is held for 60 frames and then let go for ten; a yaw still at 150 shows that
        // the turn ended with the release.
        viewer.SetTurnLeft(true);
        g.Step(60);
        viewer.SetTurnLeft(false);
        g.Step(10);
        Assert.Equal(150f, MathX.ToEuler(player.Transform.Rotation).Y, 0);
    }

    private sealed class Records : Behaviour, IProceduralTestClient
    {
        public ProceduralAnimation? Record;

        /// <summary>
        /// The record is handed out only for the hash of its own state; any other hash, or no
        /// record at all, gives null.
        /// </summary>
        public ProceduralAnimation? GetAnimationByHash(int hash) => Record is { } r && r.StateHash == hash ? r : null;
    }

    [Fact]
    public void TheScrubberPosesTheBodyFromTheCurvesAtItsTimeAndGivesTheAnimatorItsSpeedBack()
    {
        using var g = new GameHost();
        var animator = Figure(new AnimatorControllerBuilder("scrub").State("dive", Still("dive")), out var go);
        // A speed other than the usual 1 shows later that the old value is given back, not merely
        // reset.
        animator.Speed = 1.5f;
        go.Transform.Position = new Vector3(1f, 0f, 1f);
        go.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        var yaw = MathX.Euler(0f, 40f, 0f);
        go.AddComponent(new Records
        {
            Record = new ProceduralAnimation
            {
                stateName = "dive",
                xCurve = AnimationCurve.Linear(0f, 0f, 1f, 4f),
                yCurve = AnimationCurve.Linear(0f, 0f, 1f, 2f),
                zCurve = AnimationCurve.Linear(0f, 0f, 1f, 6f),
                rotXCurve = AnimationCurve.Constant(0f, 1f, yaw.X),
                rotYCurve = AnimationCurve.Constant(0f, 1f, yaw.Y),
                rotZCurve = AnimationCurve.Constant(0f, 1f, yaw.Z),
                rotWCurve = AnimationCurve.Constant(0f, 1f, yaw.W),
            },
        });
        // At time 0.5 the curves read 2, 1 and 3. `xScale` doubles the first to 4 units to the
        // right, the disabled y axis drops the second, and 3 goes forward. Two frames run, yet the
        // offset counts once, because it is taken from the starting pose.
        var test = go.AddComponent(new ProceduralTest { testAnimationState = "dive", animationNormalizedTime = 0.5f, xScale = 2f, yAxis = false, changeRotation = true });
        g.Step(2);

        // Right is world -z and forward world +x for a body turned 90 degrees.
        Assert.Equal(new Vector3(1f + 3f, 0f, 1f - 4f), go.Transform.Position, new Vector3Comparer(1e-3f));
        // The curves' yaw of 40 degrees is added to the body's starting 90.
        Assert.Equal(130f, MathX.ToEuler(go.Transform.Rotation).Y, 1);
        // The animator is held at speed 0 while the scrubber sets the time; disabling the
        // component restores 1.5.
        Assert.Equal(0f, animator.Speed);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("dive"));
        test.Enabled = false;
        Assert.Equal(1.5f, animator.Speed);
    }

    [Fact]
    public void AStateTimerMeasuresTheFirstPassOfItsState()
    {
        using var g = new GameHost();
        // The timer is created outside the graph so that the test holds the very instance the
        // behaviour factory returns.
        var timer = new StateLength();
        var animator = Figure(new AnimatorControllerBuilder("timed").State("idle", Still("idle", 0.5f)).Behaviour(() => timer), out _);
        g.Step(60);
        // Sixty frames outlast the half-second clip, so a timer that kept running past the first
        // pass would read more than 0.5.
        Assert.Equal(0.5f, timer.Length, 1);
        Assert.True(timer.startTime < timer.endTime);
        _ = animator;
    }
}

/// <summary>Compares vectors to a tolerance.</summary>
public sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    /// <summary>
    /// The limit is inclusive, and it applies to the distance between the vectors, not to each
    /// component.
    /// </summary>
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors within the tolerance count as equal and must therefore hash alike, which no hash of
    /// the exact components could promise; a constant does.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}

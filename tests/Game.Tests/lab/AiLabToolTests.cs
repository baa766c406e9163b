/*
 * Tests the small AI development tools one at a time, each inside its own GameHost, which is
 * stepped frame by frame and disposed when the test ends. Two chase tests share the Team helper,
 * which lays out footballers at given points, and two navigation tests share Prototype, which
 * builds a footballer with an animator, an agent and a loose ball. The weight cube and the older
 * keeper owner are built in place. The usual path is to build objects, step, give an order, step
 * again and read positions, parents or animator states.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Lab;

namespace Kelvanor.Game.Tests.Lab;

/// <summary>The AI's development tools: the chase test, the navigation prototype, the weight cube and the older keeper owner.</summary>
public sealed class AiLabToolTests
{
    /// <summary>
    /// Each footballer becomes a child of the team object with a ring below him, and his place is
    /// local to the team, which stays at the origin, so the given points can be compared with world
    /// positions. ToArray matters because Select is lazy: without it every walk through the players
    /// would create new ones.
    /// </summary>
    private static AiTestTeam Team(string name, FieldSide side, params Vector3[] at)
    {
        var team = new GameObject(name).AddComponent(new AiTestTeam { side = side });
        team.players = at.Select((p, i) =>
        {
            var dot = new GameObject($"{name} {i}", team.Transform);
            dot.Transform.LocalPosition = p;
            var ring = new GameObject("ring", dot.Transform);
            return dot.AddComponent(new AiTestPlayer { speed = 60f, tackleRangeIndicator = ring.Transform });
        }).ToArray();
        return team;
    }

    [Fact]
    public void TheChaseTestNumbersEveryoneMeasuresEveryPairAndGivesTheFirstTeamTheBall()
    {
        using var g = new GameHost();
        var a = Team("right", FieldSide.Right, Vector3.Zero, new Vector3(-50f, 0f, 0f));
        var b = Team("left", FieldSide.Left, new Vector3(10f, 0f, 5f), new Vector3(100f, 0f, 0f));
        var ball = new GameObject("ball").AddComponent<AiTestBall>();
        var test = new GameObject("test").AddComponent(new AiTest { ball = ball, teams = new[] { a, b } });
        g.Step();

        Assert.Equal(4, test.numTotalPlayers);
        Assert.Equal(new[] { 1, 2, 3, 4 }, test.AllPlayers.Select(p => p.id));
        Assert.Equal((1, 2), (a.id, b.id));
        Assert.Same(b, a.otherTeam);
        Assert.Same(a, b.otherTeam);
        Assert.Same(a.players![0], ball.owner);
        Assert.Same(ball, a.players[0].ball);
        Assert.Equal((true, false), (a.hasBall, b.hasBall));
        Assert.Equal(new Vector3(5f, 1f, 5f), a.players[0].tackleRangeIndicator!.LocalScale);
        // Pairs are kept in both directions: 4 players with 3 others each make 12 entries.
        Assert.Equal(12, test.playerInfo.Count);
        // Key 17 joins ids 1 and 4, with the second id multiplied by the total of 4. They stand at
        // X 0 and X 100, so the distance is 100.
        Assert.Equal(100f, test.playerInfo[1 + (4 * 4)].distance, 2);

        // A none owner changes nothing; the enumerator of the players cannot be reset.
        a.BallOwnerChanged(null);
        Assert.True(a.hasBall);
        Assert.Throws<NotSupportedException>(() => test.AllPlayers.GetEnumerator().Reset());
    }

    [Fact]
    public void TheCarrierRunsForwardBentAwayFromANearOpponentWhoChasesHimWhileFarOnesWait()
    {
        using var g = new GameHost();
        var a = Team("right", FieldSide.Right, Vector3.Zero, new Vector3(-50f, 0f, 0f));
        var b = Team("left", FieldSide.Left, new Vector3(10f, 0f, 5f), new Vector3(100f, 0f, 0f));
        var ball = new GameObject("ball").AddComponent<AiTestBall>();
        new GameObject("test").AddComponent(new AiTest { ball = ball, teams = new[] { a, b } });
        g.Step();
        // Positions are read after the set-up frame, so the difference taken below is the movement
        // of exactly one further frame.
        var carrier = a.players![0].Transform.Position;
        var chaser = b.players![0].Transform.Position;
        g.Step();

        float step = 60f * GameHost.Frame;
        var moved = a.players[0].Transform.Position - carrier;
        Assert.Equal(step, moved.Length(), 3);
        // The near opponent stands at X 10, Z 5, ahead and to the positive Z side. Running forward
        // therefore raises X, while bending away from him lowers Z.
        Assert.True(moved.X > 0f && moved.Z < 0f, $"carrier went {moved}");
        var chased = b.players[0].Transform.Position - chaser;
        Assert.Equal(step, chased.Length(), 3);
        // A positive dot product means the chaser moved towards the place where the carrier stood
        // before the frame.
        Assert.True(Vector3.Dot(chased, carrier - chaser) > 0f);
        Assert.Equal(new Vector3(-50f, 0f, 0f), a.players[1].Transform.Position);
        Assert.Equal(new Vector3(100f, 0f, 0f), b.players[1].Transform.Position);

        // The other side takes the ball: now the right side chases and the left side carries it home.
        ball.GiveTo(b.players[0]);
        Assert.Null(a.players[0].ball);
        Assert.Equal((false, true), (a.hasBall, b.hasBall));
        // Read after the ball changes hands, because this player also moved while he was chasing.
        // The left side attacks towards lower X, so carrying the ball must reduce it.
        var before = b.players[0].Transform.Position;
        g.Step();
        Assert.True(b.players[0].Transform.Position.X < before.X);
    }

    /// <summary>
    /// Builds the navigation footballer facing positive Z with a free ball 30 units ahead of him,
    /// then steps once so that the tests receive components already running. The layers are defined
    /// first because the ball is put on one of them.
    /// </summary>
    private static (RaycastingScript Script, Animator Animator, GameObject Ball) Prototype(GameHost g)
    {
        MatchLayers.Define();
        var go = new GameObject("footballer");
        new GameObject("body", go.Transform);
        var anchor = new GameObject("anchor", go.Transform);
        anchor.Transform.LocalPosition = new Vector3(0f, 0.25f, 0.7f);
        // The trigger is centred on the ball anchor, 0.7 ahead, and reaches to Z 1.6. A ball of
        // radius 0.25 therefore touches it when its centre is at about Z 1.85.
        var feet = go.AddComponent<SphereCollider>();
        feet.IsTrigger = true;
        feet.Radius = 0.9f;
        feet.Center = new Vector3(0f, 0.25f, 0.7f);
        // Both keys hold the same rotation, so nothing visibly moves, but the clip still lasts
        // half a second. The turn state needs that length because it is left only when its clip
        // has played through.
        AnimationClip Still(string n) => Clip.Create(n, 0.5f).Rot("body", 0f, 0, 0, 0).Rot("body", 0.5f, 0, 0, 0);
        var animator = go.AddComponent<Animator>();
        // Fades of zero make each state change complete at once, so a test can read the new state
        // after two frames. The turn can start from any state and carries the behaviour that
        // reports its end. The pass trigger has no transition, so it leaves the state as it is.
        animator.Controller = new AnimatorControllerBuilder("nav").Triggers("running", "stopped", "turn", "pass")
            .State("idle", Still("idle")).State("run", Still("run")).State("turn", Still("turn")).Behaviour(() => new LabTurnEnd())
            .Transition("idle", "run", "running", fade: 0f).Transition("run", "idle", "stopped", fade: 0f)
            .Any("turn", "turn", fade: 0f).Transition("turn", "idle", exit: 1f, fade: 0f).Build();
        go.AddComponent<LabEvents>();
        go.AddComponent<NavMeshAgent>().Speed = 8f;
        var script = go.AddComponent(new RaycastingScript { BallTransform = anchor.Transform });

        var ball = new GameObject("ball") { Layer = MatchLayers.Ball };
        ball.Transform.Position = new Vector3(0f, 0.25f, 30f);
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        var body = ball.AddComponent<Rigidbody>();
        // Without gravity the ball keeps its height of 0.25 and flies level to the feet, as there
        // is no ground in this set-up to carry it.
        body.UseGravity = false;
        g.Step();
        return (script, animator, ball);
    }

    private static bool In(Animator a, string state) => a.GetCurrentAnimatorStateInfo(0).IsName(state);

    [Fact]
    public void ThePrototypeRunsToAPointAheadStopsThereOnceAndTurnsFirstForOneBehind()
    {
        using var g = new GameHost();
        var (script, animator, _) = Prototype(g);
        g.Step(10);
        Assert.True(In(animator, "idle"));

        // The point is about 6.7 units away, which takes some 0.84 seconds at speed 8, so the 120
        // frames below leave ample time to arrive and stop.
        script.MovePlayerTo(new Vector3(3f, 0f, 6f));
        g.Step(2);
        Assert.True(In(animator, "run"));
        Assert.Equal(new Vector3(3f, 0f, 6f), script._agent!.Destination);
        g.Step(120);
        Assert.True(In(animator, "idle"));
        Assert.True(script._agent.RemainingDistance <= RaycastingScript.ArrivedDistance);

        // Behind him: he turns on the spot, then sets off when the turn ends.
        script.MovePlayerTo(new Vector3(3f, 0f, -10f));
        g.Step(2);
        Assert.True(In(animator, "turn"));
        // The agent keeps the old destination during the turn. The new one is handed over only
        // when the turn ends, after about 30 frames, which the 40 frames below cover.
        Assert.Equal(new Vector3(3f, 0f, 6f), script._agent.Destination);
        g.Step(40);
        Assert.Equal(new Vector3(3f, 0f, -10f), script._agent.Destination);
    }

    [Fact]
    public void ThePrototypeTakesABallThatReachesHisFeetAndPassesItAlongHisFacing()
    {
        using var g = new GameHost();
        var (script, _, ball) = Prototype(g);
        var body = ball.GetComponent<Rigidbody>()!;
        // From Z 30 to the trigger is about 28 units, just under a second at this speed, so 90
        // frames are enough for the ball to arrive and be taken.
        body.Velocity = new Vector3(0f, 0f, -30f);
        g.Step(90);
        // Taking the ball hangs it on the anchor, makes its body kinematic and clears its speed,
        // so that physics no longer moves it apart from the footballer.
        Assert.Same(ball, script.ball);
        Assert.Same(script.BallTransform, ball.Transform.Parent);
        Assert.Equal(script.BallTransform!.Position, ball.Transform.Position);
        Assert.True(body.IsKinematic);
        Assert.Equal(Vector3.Zero, body.Velocity);

        // A yaw of 90 degrees turns his facing from positive Z to positive X, so the speed of the
        // pass must show up in X.
        script.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        // A pass has two halves: PassAnim halts the agent, then Pass releases the ball and lets
        // the agent go on. The ball's speed is the impulse divided by its mass.
        script.PassAnim();
        Assert.True(script._agent!.IsStopped);
        script.Pass();
        Assert.Null(ball.Transform.Parent);
        Assert.False(body.IsKinematic);
        Assert.Equal(RaycastingScript.PassImpulse / body.Mass, body.Velocity.X, 2);
        Assert.False(script._agent.IsStopped);
    }

    /// <summary>
    /// The weight is clamped to 0 to 1 before it is used as red, with green and blue getting the
    /// rest: -1 gives (0, 1, 1), 0.25 gives (0.25, 0.75, 0.75) and 2 gives (1, 0, 0).
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(2f, 1f)]
    public void TheWeightCubeIsTintedByItsClampedWeight(float weight, float w)
    {
        using var g = new GameHost();
        var go = new GameObject("cube");
        go.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 3f);
        var cube = go.AddComponent(new Weight { weight = weight });
        var (_, size, color) = cube.Gizmo();
        Assert.Equal(new Vector3(2f, 1f, 3f), size);
        Assert.Equal(new Color(w, 1f - w, 1f - w, Weight.CubeAlpha), color);
        Assert.Equal(color with { A = 1f }, cube.GizmoColor);
    }

    [Fact]
    public void TheOlderKeeperOwnerStandsOnTheGroundAndKicksOnlyWhatItHolds()
    {
        using var g = new GameHost();
        var keeper = new GameObject("keeper").AddComponent<Brankar>();
        g.Step();
        // The height of 5 is dropped to 0 while X and Z are kept.
        keeper.SetPosition(new Vector3(3f, 5f, 4f), false);
        Assert.Equal(new Vector3(3f, 0f, 4f), keeper.Position);
        Assert.Equal(0, keeper.ID);
        var team = new GameObject("team").AddComponent<Team>();
        keeper.SetPlayerData(team, 1, new TeamPlayerDefinition(77, 1, 1));
        Assert.Equal((77, 1), (keeper.ID, keeper.PlayerNumber));
        Assert.Same(team, keeper.ParentTeam);
        Assert.False(keeper.CanMove);

        // The second argument decides the outcome: with false the call leaves the keeper unlocked,
        // with true it locks him and stores the target.
        keeper.ShootBall(Vector3.One, false);
        Assert.False(keeper.IsLocked);
        keeper.ShootBall(Vector3.One, true);
        Assert.True(keeper.IsLocked);
        Assert.Equal(Vector3.One, keeper._shootPosition);
    }
}

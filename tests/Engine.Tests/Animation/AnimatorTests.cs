/*
 * Exercises the animation system from clip and controller building to the poses, events and
 * callbacks that come out. Builders make clips and a controller, a Rig puts them on a small bone
 * tree, and a host is stepped in frames of 1/60 s while the tests read states, transforms and
 * logs. Requests such as Play, SetTrigger and SetBool only take effect in a later step, so the
 * tests step before they check. Recorders write to one static list, which a test sets before the
 * callbacks it wants and sets back to null afterwards.
 */
using System.Numerics;

namespace Kelvanor.Engine.Tests.Animation;

/// <summary>A small rig: root, "body", and "body/arm.L", "body/arm.R".</summary>
internal sealed class Rig
{
    public readonly GameObject Root;
    public readonly Transform Body;
    public readonly Transform ArmL;
    public readonly Transform ArmR;
    public readonly Animator Animator;
    public readonly List<string> Log = new();

    /// <summary>
    /// Builds the bones first, because clips address them by path below the root. The setUp action
    /// runs before the controller is assigned, so options such as the root mode or update mode are
    /// already in place when the animator receives its graph.
    /// </summary>
    public Rig(AnimatorController controller, Action<Animator>? setUp = null)
    {
        Root = new GameObject("figure");
        Body = new GameObject("body", Root.Transform).Transform;
        ArmL = new GameObject("arm.L", Body).Transform;
        ArmR = new GameObject("arm.R", Body).Transform;
        // The arms rest at x -1 and 1, so a test can tell a bone in its rest pose from an animated
        // or mirrored one.
        ArmL.LocalPosition = new Vector3(-1, 0, 0);
        ArmR.LocalPosition = new Vector3(1, 0, 0);
        Animator = Root.AddComponent<Animator>();
        setUp?.Invoke(Animator);
        Animator.Controller = controller;
    }

    /// <summary>
    /// Looks up the name of layer 0's current state by its hash. During a cross-fade that is still
    /// the state being left, not the one coming in. It throws if the animator has no controller.
    /// </summary>
    public string State => Animator.Controller!.States.First(s => s.Hash == Animator.GetCurrentAnimatorStateInfo(0).ShortNameHash).Name;
}

/// <summary>Writes its callbacks into the rig's log.</summary>
internal sealed class Recorder : StateMachineBehaviour
{
    /// <summary>
    /// Static, so recorders of different states and rigs share one list and the order between them
    /// can be compared. While it is null, callbacks go unrecorded.
    /// </summary>
    public static List<string>? Log;
    private readonly string name;

    public Recorder(string name) => this.name = name;

    public int Updates;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => Log?.Add(name + ".enter");

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
        Updates++;
        Log?.Add(name + ".update");
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state) => Log?.Add(name + ".exit");
}

public class AnimatorTests
{
    /// <summary>
    /// Makes a clip that keeps the body at zero rotation for its whole length, for tests that care
    /// about states and timing rather than poses.
    /// </summary>
    private static AnimationClip Hold(string name, float length = 1f, bool loop = false) =>
        Clip.Create(name, length, loop).Rot("body", 0f, 0, 0, 0).Rot("body", length, 0, 0, 0);

    /// <summary>
    /// Gives the body's yaw as a signed angle, so a turn to the left reads as -80 and not 280.
    /// </summary>
    private static float BodyYaw(Rig rig) => MathX.DeltaAngle(0, rig.Body.LocalEulerAngles.Y);

    [Fact]
    public void EventsFireOncePerPassEvenWhenALongFrameJumpsOverThemAndOnTheLastFrame()
    {
        using var t = new TestHost();
        AnimationClip once = Clip.Create("once", 1f).Rot("body", 0, 0, 0, 0).Event(0f, "Start").Event(0.5f, "Mid").Event(1f, "End");
        AnimationClip cycle = Clip.Create("cycle", 0.5f, loop: true).Rot("body", 0, 0, 0, 0).Event(0.25f, "Step", 7);
        var c = new AnimatorControllerBuilder("c").Triggers("go").State("once", once).State("cycle", cycle).Build();
        var rig = new Rig(c);
        var fired = new List<string>();
        // Handlers are added before the first step, since an event that nothing answers makes the
        // step throw.
        foreach (var n in new[] { "Start", "Mid", "End" })
        {
            rig.Animator.AddEventHandler(n, e => fired.Add(e.Name));
        }

        rig.Animator.AddEventHandler("Step", e => fired.Add("Step" + e.Int));
        t.Step();
        t.Host.Step(0.7f, default); // jumps over 0.5
        t.Host.Step(0.7f, default); // past the end
        // Half a second more beyond the end must not fire anything a second time.
        t.Step(30);
        Assert.Equal(new[] { "Start", "Mid", "End" }, fired);

        fired.Clear();
        rig.Animator.Play("cycle", 0, 0f);
        for (int i = 0; i < 10; i++)
        {
            t.Host.Step(0.2f, default); // 2 s: four passes, some frames skipping the event
        }

        Assert.Equal(Enumerable.Repeat("Step7", 4), fired);
        // Normalized time counts passes and does not wrap: 2 s of a 0.5 s clip is 4. It also shows
        // that the step which carries out Play already advances the clip.
        Assert.Equal(4f, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void AnEventThatNothingAnswersIsAnError()
    {
        using var t = new TestHost();
        AnimationClip clip = Clip.Create("c", 0.2f).Rot("body", 0, 0, 0, 0).Event(0.1f, "Nobody");
        var rig = new Rig(new AnimatorControllerBuilder("c").State("s", clip).Build());
        // Twenty frames are 0.33 s, well past the event at 0.1 s.
        var ex = Assert.Throws<InvalidOperationException>(() => t.Step(20));
        Assert.Contains("Nobody", ex.Message);
        Assert.Equal(1, t.Host.ErrorCount);
    }

    /// <summary>
    /// Answers true only to "Known", and notes each event's name with its string argument.
    /// </summary>
    private sealed class Receiver : Component, IAnimationEventReceiver
    {
        public readonly List<string> Seen = new();

        public bool OnAnimationEvent(Animator animator, in AnimationEvent e)
        {
            Seen.Add(e.Name + ":" + e.String);
            return e.Name == "Known";
        }
    }

    [Fact]
    public void ReceiversOnTheObjectAnswerEventsWithArguments()
    {
        using var t = new TestHost();
        AnimationClip clip = Clip.Create("c", 0.3f).Rot("body", 0, 0, 0, 0).Event(0.1f, "Known", "x");
        var rig = new Rig(new AnimatorControllerBuilder("c").State("s", clip).Build());
        var receiver = rig.Root.AddComponent<Receiver>();
        // The receiver joined after the controller was set, so the animator is bound again to find
        // it.
        rig.Animator.Rebind();
        t.Step(30);
        Assert.Equal(new[] { "Known:x" }, receiver.Seen);
    }

    [Fact]
    public void EventsOnTheLastFrameFireBeforeTheStateExits()
    {
        using var t = new TestHost();
        var log = new List<string>();
        // Set before the rig exists, so that the enter callback of the first state is caught too.
        Recorder.Log = log;
        AnimationClip kick = Clip.Create("kick", 0.5f).Rot("body", 0, 0, 0, 0).Event(0.5f, "Contact");
        var c = new AnimatorControllerBuilder("c")
            .State("kick", kick).Behaviour(() => new Recorder("kick"))
            .State("idle", Hold("idle", 1, true)).Behaviour(() => new Recorder("idle"))
            .Transition("kick", "idle", exit: 1f, fade: 0f)
            .Build();
        var rig = new Rig(c);
        // The handler writes to the recorders' list, which puts the event and the state callbacks
        // into one sequence.
        rig.Animator.AddEventHandler("Contact", _ => log.Add("Contact"));
        t.Step(40);
        Recorder.Log = null;
        // Updates are left out because their number depends on the frame count. What remains shows
        // the event first, then the new state entering before the old one exits.
        var order = log.Where(l => !l.EndsWith(".update", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "kick.enter", "Contact", "idle.enter", "kick.exit" }, order);
    }

    [Fact]
    public void TriggersWaitForTheAnimatorUpdateAndStaySetUntilConsumedOrReset()
    {
        using var t = new TestHost();
        // The trigger is only of use in "wait", and "wait" is only reached through "ready". So a
        // trigger set in "idle" has to survive until the second transition can use it.
        var c = new AnimatorControllerBuilder("c")
            .Triggers("shoot").Bools("ready")
            .State("idle", Hold("idle", 1, true))
            .State("wait", Hold("wait", 1, true))
            .State("shoot", Hold("shoot"))
            .Transition("idle", "wait", "ready", fade: 0f)
            .Transition("wait", "shoot", "shoot", fade: 0f)
            .Build();
        var rig = new Rig(c);
        t.Step();
        rig.Animator.SetTrigger("shoot");
        Assert.Equal("idle", rig.State); // nothing changes inside the call
        t.Step(5);
        Assert.Equal("idle", rig.State); // no transition from idle uses it...
        Assert.True(rig.Animator.GetBool(Animator.StringToHash("ready")) == false);
        rig.Animator.SetBool("ready", true);
        // Two updates cover both hops, from "idle" to "wait" and on to "shoot".
        t.Step(2);
        Assert.Equal("shoot", rig.State); // ...so it stayed set until "wait" consumed it
        rig.Animator.Play("idle");
        rig.Animator.SetBool("ready", false);
        rig.Animator.SetTrigger("shoot");
        // The trigger is withdrawn before an update has seen it. With "ready" true the graph still
        // leaves "idle", but it now stops in "wait" instead of going on to "shoot".
        rig.Animator.ResetTrigger("shoot");
        rig.Animator.SetBool("ready", true);
        t.Step(3);
        Assert.Equal("wait", rig.State);
    }

    [Fact]
    public void InACrossFadeTheNewStateEntersFirstAndBothUpdate()
    {
        using var t = new TestHost();
        var log = new List<string>();
        Recorder.Log = log;
        // The fade of 0.25 s lasts 15 frames, so the two steps after the trigger both fall inside
        // it.
        var c = new AnimatorControllerBuilder("c").Triggers("go")
            .State("a", Hold("a", 1, true)).Behaviour(() => new Recorder("a"))
            .State("b", Hold("b", 0.5f)).Behaviour(() => new Recorder("b"))
            .Any("b", "go", fade: 0.25f)
            .Build();
        var rig = new Rig(c);
        t.Step();
        // Drops what "a" logged in the first step, so the list starts with the fade.
        log.Clear();
        rig.Animator.SetTrigger("go");
        t.Step();
        Assert.True(rig.Animator.IsInTransition(0));
        Assert.True(rig.Animator.GetNextAnimatorStateInfo(0).IsName("b"));
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("a"));
        t.Step();
        // The first step of the fade gives b.enter and then both updates, the second gives both
        // updates again. The outgoing state updates before the incoming one.
        Assert.Equal(new[] { "b.enter", "a.update", "b.update", "a.update", "b.update" }, log);
        // With these steps "b" has run for about 0.7 s. That ends the fade and takes its 0.5 s
        // clip to a normalized time near 1.4.
        t.Step(40);
        Recorder.Log = null;
        Assert.Contains("a.exit", log);
        Assert.False(rig.Animator.IsInTransition(0));
        var info = rig.Animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("b"));
        Assert.True(info.NormalizedTime > 1f); // grows past 1 without a loop
        Assert.Equal(0.5f, info.Length);
    }

    [Fact]
    public void PlayAndCrossFadeRequestsTakeEffectAtTheNextUpdateAlsoMidFade()
    {
        using var t = new TestHost();
        var log = new List<string>();
        Recorder.Log = log;
        var b = new AnimatorControllerBuilder("c");
        // The graph has no transitions, so only the explicit requests below can change the state.
        foreach (var n in new[] { "a", "b", "c" })
        {
            b.State(n, Hold(n, 1, true)).Behaviour(() => new Recorder(n));
        }

        var rig = new Rig(b.Build());
        t.Step();
        // CrossFadeInFixedTime takes its fade in seconds, while CrossFade below takes a share of
        // the current state's length.
        rig.Animator.CrossFadeInFixedTime("b", 0.25f);
        Assert.False(rig.Animator.IsInTransition(0));
        t.Step();
        Assert.True(rig.Animator.GetNextAnimatorStateInfo(0).IsName("b"));
        rig.Animator.CrossFade("c", 0.5f); // half of b's length, from where b is
        log.Clear();
        t.Step();
        // A new fade during a running one moves everything up: "a" drops out at once, "b" becomes
        // the current state and "c" the next.
        Assert.Equal(new[] { "c.enter", "a.exit" }, log.Where(l => !l.EndsWith(".update", StringComparison.Ordinal)));
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("b"));
        Assert.True(rig.Animator.GetNextAnimatorStateInfo(0).IsName("c"));
        rig.Animator.Play("a", 0, 0.5f);
        log.Clear();
        t.Step();
        Recorder.Log = null;
        // Play cuts the fade short. The target enters first, then both states of the fade exit,
        // the incoming "c" before the current "b".
        Assert.Equal(new[] { "a.enter", "c.exit", "b.exit" }, log.Where(l => !l.EndsWith(".update", StringComparison.Ordinal)));
        Assert.False(rig.Animator.IsInTransition(0));
        // The clip is 1 s long, so one frame of time is the same amount in normalized time. Play
        // starts at 0.5 and the same step adds that frame.
        Assert.Equal(0.5f + TestHost.Frame, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        // Asking for the state that is fading out drops the fade.
        rig.Animator.CrossFadeInFixedTime("b", 0.5f);
        t.Step();
        // Recording starts after the fade has begun, which keeps b.enter out of the list.
        Recorder.Log = log;
        log.Clear();
        rig.Animator.Play("a");
        t.Step();
        Recorder.Log = null;
        // There is no a.enter, because "a" was still the current state and had not been left.
        Assert.Equal(new[] { "b.exit" }, log.Where(l => !l.EndsWith(".update", StringComparison.Ordinal)));
        Assert.False(rig.Animator.IsInTransition(0));
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("a"));
    }

    [Fact]
    public void PlayedAtANormalizedTimeWithSpeedZeroAStateHoldsThatPoseAlsoAtOne()
    {
        using var t = new TestHost();
        AnimationClip turn = Clip.Create("turn", 2f).Linear().Rot("body", 0, 0, 0, 0).Rot("body", 2, 0, 90, 0);
        // The exit at 1 is there as a trap: a held state must not take it, even when it is played
        // exactly at its end.
        var c = new AnimatorControllerBuilder("c")
            .State("idle", Hold("idle", 1, true))
            .State("turn", turn)
            .Transition("turn", "idle", exit: 1f, fade: 0f)
            .Build();
        var rig = new Rig(c);
        rig.Animator.Speed = 0f;
        // The clip turns 90 degrees linearly over its 2 s, so the yaw expected is 90 times the
        // normalized time.
        foreach (var (at, yaw) in new[] { (0.5f, 45f), (1f, 90f), (0.25f, 22.5f) })
        {
            rig.Animator.Play("turn", 0, at);
            t.Step(10);
            Assert.Equal("turn", rig.State);
            // Compared without tolerance: at speed zero, ten steps must not move the time at all.
            Assert.Equal(at, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
            Assert.InRange(BodyYaw(rig), yaw - 1f, yaw + 1f);
        }

        // The same start at the end of the clip, but with time running, does take the exit.
        rig.Animator.Speed = 1f;
        rig.Animator.Play("turn", 0, 1f);
        t.Step(2);
        Assert.Equal("idle", rig.State);
    }

    [Fact]
    public void ExitTimeOnALoopIsCheckedOncePerCycle()
    {
        using var t = new TestHost();
        // A cycle lasts 30 frames, so the exit point at 0.5 comes up at frames 15, 45, 75 and so
        // on.
        var c = new AnimatorControllerBuilder("c").Bools("stop")
            .State("run", Hold("run", 0.5f, true))
            .State("idle", Hold("idle", 1, true))
            .Transition("run", "idle", "stop", exit: 0.5f, fade: 0f)
            .Build();
        var rig = new Rig(c);
        t.Step(20); // past 0.5 of the second cycle
        rig.Animator.SetBool("stop", true);
        // Frame 25 is 0.83 into the cycle, whose exit point has gone by. The next one, at frame
        // 45, lies within the 30 steps that follow.
        t.Step(5);
        Assert.Equal("run", rig.State); // waits for the next cycle's half
        t.Step(30);
        Assert.Equal("idle", rig.State);
    }

    [Fact]
    public void MirroringSwapsLeftAndRightAndReflects()
    {
        using var t = new TestHost();
        // Only the left arm has curves, so whatever the right arm does in this test comes from
        // mirroring.
        AnimationClip wave = Clip.Create("wave", 1f).Rot("body/arm.L", 0, 0, 30, 40).Rot("body/arm.L", 1, 0, 30, 40).Pos("body/arm.L", 0, -2, 1, 0);
        var c = new AnimatorControllerBuilder("c").Bools("mirror").State("wave", wave).Mirror("mirror").Build();
        var rig = new Rig(c);
        t.Step();
        // Kept from before the switch, to be compared with the right arm's rotation afterwards.
        var left = rig.ArmL.LocalRotation;
        Assert.Equal(new Vector3(-2, 1, 0), rig.ArmL.LocalPosition);
        Assert.Equal(new Vector3(1, 0, 0), rig.ArmR.LocalPosition); // not animated: rest pose
        rig.Animator.SetBool("mirror", true);
        t.Step();
        // The left arm's position (-2, 1, 0) arrives on the right arm with its x negated.
        Assert.Equal(new Vector3(2, 1, 0), rig.ArmR.LocalPosition);
        Assert.True(MathX.Angle(Mirroring.Reflect(left), rig.ArmR.LocalRotation) < 0.1f);
        // Mirrored, the left arm takes over the right arm's curves. There are none, so it must go
        // back to its rest pose and not keep the last animated one.
        Assert.True(MathX.Angle(Quaternion.Identity, rig.ArmL.LocalRotation) < 0.1f);
        Assert.Equal(new Vector3(-1, 0, 0), rig.ArmL.LocalPosition);
        // The arm's direction is the mirror image of the unmirrored one.
        var dirL = Vector3.Transform(Vector3.UnitY, left);
        var dirR = Vector3.Transform(Vector3.UnitY, rig.ArmR.LocalRotation);
        // The mirror plane is x = 0: the x part of the direction changes sign, y and z stay.
        Assert.Equal(-dirL.X, dirR.X, 4);
        Assert.Equal(dirL.Y, dirR.Y, 4);
        Assert.Equal(dirL.Z, dirR.Z, 4);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 22.5f)]
    [InlineData(0.5f, 45f)]
    [InlineData(0.75f, 67.5f)]
    [InlineData(2f, 90f)]
    public void OneDimensionalBlendMixesByThreshold(float x, float yaw)
    {
        using var t = new TestHost();
        AnimationClip a = Clip.Create("a", 1f, true).Rot("body", 0, 0, 0, 0);
        AnimationClip b = Clip.Create("b", 1f, true).Rot("body", 0, 0, 90, 0);
        // The threshold 0.5 is given last on purpose of the check: samples must be mixed by
        // threshold, not by the order they were added. For x = 0.25 the neighbours are 0 and 0.5,
        // half each, so 0 and 45 degrees give 22.5. Beyond the last threshold, as with x = 2, the
        // last clip holds at 90.
        var c = new AnimatorControllerBuilder("c").Floats("x").Blend1D("blend", "x", (0f, a), (1f, b), (0.5f, Clip.Create("m", 1f, true).Rot("body", 0, 0, 45, 0))).Build();
        var rig = new Rig(c);
        rig.Animator.SetFloat("x", x);
        t.Step();
        Assert.Equal(yaw, BodyYaw(rig), 1);
    }

    [Fact]
    public void TwoDimensionalBlendHitsItsSamplesAndMixesBetween()
    {
        using var t = new TestHost();
        // Makes a clip with a constant yaw, so the yaw read from the body shows the blend weights
        // directly.
        AnimationClip Yaw(float deg) => Clip.Create("y" + deg, 1f, true).Rot("body", 0, 0, deg, 0);
        var c = new AnimatorControllerBuilder("c").Floats("x", "y")
            .Blend2D("move", "x", "y", (new Vector2(0, 0), Yaw(0)), (new Vector2(0, 1), Yaw(40)), (new Vector2(1, 0), Yaw(80)), (new Vector2(-1, 0), Yaw(-80)))
            .Build();
        var rig = new Rig(c);
        // Exactly on a sample, that sample alone must decide the pose.
        foreach (var (x, y, yaw) in new[] { (0f, 0f, 0f), (0f, 1f, 40f), (1f, 0f, 80f), (-1f, 0f, -80f) })
        {
            rig.Animator.SetFloat("x", x);
            rig.Animator.SetFloat("y", y);
            t.Step();
            Assert.Equal(yaw, BodyYaw(rig), 1);
        }

        rig.Animator.SetFloat("x", 0.5f);
        rig.Animator.SetFloat("y", 0.5f);
        t.Step();
        // The point lies between the samples for 40 and 80 degrees. Only a range is checked, so
        // the exact weights between samples are left open.
        Assert.InRange(BodyYaw(rig), 20f, 80f);
    }

    /// <summary>
    /// Sums the root motion it is handed and does not apply it, so the object itself should stay
    /// where it is.
    /// </summary>
    private sealed class MoveCatcher : Component, IAnimatorMoveReceiver
    {
        public Vector3 Total;

        public void OnAnimatorMove(Animator animator, Vector3 deltaPosition, Quaternion deltaRotation) => Total += deltaPosition;
    }

    /// <summary>A host with or without a window, the rig blending, cross-fading and mirroring on it.</summary>
    private static (Host Host, Rig Rig) Blending(bool windowed)
    {
        // The caller owns the returned host and has to dispose it. The seed is the same with and
        // without a window, so that the two runs can be compared.
        var host = new Host(new HostOptions { Seed = 1, ThrowOnError = true, Windowed = windowed });
        host.Scenes.LoadNow("test", _ => { });
        // The clips differ in length and in the bones they move, so the blend has to mix curves
        // with rest poses as well as with each other.
        AnimationClip a = Clip.Create("a", 1f, true).Rot("body", 0, 0, 0, 0).Rot("body", 1, 0, 40, 0).Pos("body/arm.L", 0, -1, 0, 0).Pos("body/arm.L", 1, -2, 1, 0);
        AnimationClip b = Clip.Create("b", 0.7f, true).Rot("body", 0, 10, 90, 0).Rot("body/arm.R", 0, 0, 0, 30).Rot("body/arm.R", 0.7f, 0, 0, -30);
        AnimationClip kick = Clip.Create("kick", 0.5f).Rot("body/arm.L", 0, 0, 30, 40).Rot("body/arm.L", 0.5f, 0, -30, 10).Pos("body", 0, 0, 1, 0).Pos("body", 0.5f, 0, 0, 1);
        // "kick" can start from either state and goes back to "run" by itself at 0.9 of its
        // length. With the fades on both sides, the frames include blends, fades and mirrored
        // poses.
        var c = new AnimatorControllerBuilder("c").Floats("x").Bools("mirror").Triggers("kick")
            .Blend1D("run", "x", (0f, a), (1f, b))
            .State("kick", kick).Mirror("mirror")
            .Any("kick", "kick", fade: 0.1f)
            .Transition("kick", "run", exit: 0.9f, fade: 0.2f)
            .Build();
        var rig = new Rig(c);
        return (host, rig);
    }

    [Fact]
    public void WithoutAWindowBonesArePosedWhenReadAsTheyAreWithOne()
    {
        // Each frame's pose as read: a child first, through its parent's matrix; and by hand now and then.
        static List<(Vector3, Quaternion, Matrix4x4)> Play(bool windowed)
        {
            var (host, rig) = Blending(windowed);
            var poses = new List<(Vector3, Quaternion, Matrix4x4)>();
            using (host)
            {
                for (int f = 0; f < 90; f++)
                {
                    // The blend parameter climbs from 0 to almost 1 every 30 frames and then jumps
                    // back.
                    rig.Animator.SetFloat("x", (f % 30) / 30f);
                    rig.Animator.SetBool("mirror", f > 45);
                    // True at frames 10 and 50: one kick runs unmirrored, the other starts with
                    // mirroring on.
                    if (f % 40 == 10)
                    {
                        rig.Animator.SetTrigger("kick");
                    }

                    host.Step(TestHost.Frame, default);
                    // Two frames of three go unread, so a pose worked out on reading must still be
                    // right after frames that nobody looked at.
                    if (f % 3 == 0)
                    {
                        poses.Add((rig.ArmL.Position, rig.ArmR.LocalRotation, rig.Body.LocalToWorld));
                    }

                    if (f == 60)
                    {
                        // A bone changed by hand keeps the pose's other channels.
                        rig.Body.LocalPosition = new Vector3(3, 0, 0);
                        poses.Add((rig.ArmL.Position, rig.Body.LocalRotation, rig.Body.LocalToWorld));
                    }
                }
            }

            return poses;
        }

        // The poses are compared exactly, with no tolerance: both ways of posing must give the
        // same numbers.
        Assert.Equal(Play(true), Play(false));
    }

    [Fact]
    public void ASteadyAnimatorWithoutAWindowAllocatesNothingAFrame()
    {
        var (host, rig) = Blending(false);
        using (host)
        {
            void Frames(int n)
            {
                for (int f = 0; f < n; f++)
                {
                    rig.Animator.SetFloat("x", (f % 30) / 30f);
                    host.Step(TestHost.Frame, default);
                    // Without a window a bone is posed when it is read. Without this read, the
                    // measurement would leave out the work of posing.
                    _ = rig.ArmL.Position;
                }
            }

            // The first run is a warm-up: one-time allocations, such as those for compiled methods
            // and first-use buffers, must not count against the steady state.
            Frames(120);
            // The counter covers the current thread only and keeps growing, so the difference is
            // what the second run allocated here.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frames(120);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    [Fact]
    public void RootMotionMovesTheObjectOnlyWhileOnAndCanGoToAReceiver()
    {
        using var t = new TestHost();
        // Travels 6 to the right and 3 forward per second; the "body" keys bob in place.
        AnimationClip run = Clip.Create("run", 1f, loop: true).Linear()
            .Root(0f, Vector3.Zero).Root(1f, new Vector3(6, 0, 3))
            .Pos("body", 0, 0, 1, 0).Pos("body", 0.5f, 0, 1.2f, 0).Pos("body", 1, 0, 1, 0);
        var c = new AnimatorControllerBuilder("c").Bools("mirror").State("run", run).Mirror("mirror").Build();
        // The mode has to be chosen in setUp, before the controller is assigned. ApplyRootMotion
        // stays off at first.
        var rig = new Rig(c, a => a.Root = RootMode.Motion);
        t.Step(30);
        Assert.Equal(Vector3.Zero, rig.Root.Transform.Position); // off: the object is never written
        rig.Animator.ApplyRootMotion = true;
        rig.Root.Transform.Rotation = MathX.Euler(0, 90, 0); // facing +x: its forward (+z) is world +x
        t.Step(60); // one second, over a loop boundary
        var p = rig.Root.Transform.Position;
        // The clip's travel (6, 0, 3) is turned with the object: 3 forward becomes +3 on x, and 6
        // to the right becomes -6 on z.
        Assert.Equal(3f, p.X, 1);
        Assert.Equal(-6f, p.Z, 1);
        rig.Animator.SetBool("mirror", true);
        rig.Root.Transform.Position = Vector3.Zero;
        t.Step(60);
        // Mirroring turns the 6 to the right into 6 to the left, which for this facing is +z.
        Assert.Equal(6f, rig.Root.Transform.Position.Z, 1);
        var catcher = rig.Root.AddComponent<MoveCatcher>();
        // Binding again makes the animator find the new receiver, which from then on gets the
        // motion in the object's place.
        rig.Animator.Rebind();
        rig.Animator.SetBool("mirror", false);
        var before = rig.Root.Transform.Position;
        t.Step(30);
        Assert.Equal(before, rig.Root.Transform.Position);
        // Half a second gives half of the -6 per second seen before.
        Assert.Equal(-3f, catcher.Total.Z, 1);
    }

    [Fact]
    public void SmoothLoopsTravelAndTurnSteadilyAcrossTheirSeam()
    {
        using var t = new TestHost();
        // Smooth keys: a straight travel (two keys) and a whole turn whose end comes back as the same rotation.
        AnimationClip walk = Clip.Create("walk", 1f, loop: true).Root(0f, Vector3.Zero).Root(1f, new Vector3(0, 0, 3));
        // This stays a builder so that the loop can add keys; Build turns it into a clip further
        // down.
        var circle = Clip.Create("circle", 1f, loop: true);
        for (int i = 0; i <= 8; i++)
        {
            // Nine keys 45 degrees apart. The last, at 360, is the same rotation as the first, so
            // the curve must run on through the seam instead of turning back.
            circle.Root(i / 8f, Vector3.Zero, 45f * i);
        }

        var c = new AnimatorControllerBuilder("c").State("walk", walk).State("circle", circle.Build()).Build();
        var rig = new Rig(c, a =>
        {
            a.Root = RootMode.Motion;
            a.ApplyRootMotion = true;
        });
        var steps = new List<float>();
        // Ninety frames are one and a half passes, which takes the measurement across the seam.
        for (int i = 0; i < 90; i++)
        {
            float z = rig.Root.Transform.Position.Z;
            t.Step();
            steps.Add(rig.Root.Transform.Position.Z - z);
        }

        Assert.All(steps.Skip(1), d => Assert.Equal(3f / 60f, d, 3)); // no easing in or out at the seam
        rig.Animator.Play("circle", 0, 0f);
        // Lets Play take effect first, so that the measured steps belong to "circle".
        t.Step();
        var turns = new List<float>();
        for (int i = 0; i < 90; i++)
        {
            var q = rig.Root.Transform.Rotation;
            t.Step();
            turns.Add(MathX.Angle(q, rig.Root.Transform.Rotation));
        }

        // A whole turn in 60 frames is 6 degrees a frame.
        Assert.All(turns.Skip(1), d => Assert.Equal(6f, d, 0.3f));
    }

    [Fact]
    public void UnscaledAnimatorsRunWhilePausedAndDisabledOnesReleaseTheirTransforms()
    {
        using var t = new TestHost();
        AnimationClip spin = Clip.Create("spin", 4f).Rot("body", 0, 0, 0, 0).Rot("body", 2, 0, 90, 0).Rot("body", 4, 0, 180, 0);
        var c = new AnimatorControllerBuilder("c").State("spin", spin).Build();
        // Two rigs share one controller and differ only in their clock, so pausing must stop one
        // and not the other.
        var paused = new Rig(c, a => a.UpdateMode = AnimatorUpdateMode.UnscaledTime);
        var game = new Rig(c);
        Time.TimeScale = 0f;
        t.Step(120);
        Assert.Equal(0f, BodyYaw(game), 2);
        // After 120 frames, or 2 s, the clip is at its middle key of 90 degrees.
        Assert.Equal(90f, BodyYaw(paused), 1);
        Time.TimeScale = 1f;
        paused.Animator.Enabled = false;
        // A disabled animator must leave this rotation alone for the next 30 steps.
        paused.Body.LocalRotation = MathX.Euler(0, -30, 0);
        t.Step(30);
        Assert.Equal(-30f, BodyYaw(paused), 2);
        paused.Animator.Enabled = true;
        t.Step();
        Assert.True(BodyYaw(paused) > 90f); // picks up where it was
    }

    /// <summary>
    /// Has no behaviour of its own, so its values change only when an animated property sets them.
    /// </summary>
    private sealed class Panel : Component
    {
        public float Alpha = 1f;
        public Color Tint;
    }

    /// <summary>
    /// Each property pairs a name with a typed setter. The clips below use the same two objects for
    /// their curves, and the animator hands the mixed value to the setter.
    /// </summary>
    private static readonly AnimatedProperty<Panel> Alpha = AnimatedProperty.Float<Panel>("alpha", (p, v) => p.Alpha = v);
    private static readonly AnimatedProperty<Panel> Tint = AnimatedProperty.Color<Panel>("tint", (p, v) => p.Tint = v);

    [Fact]
    public void PropertyCurvesDriveTypedSettersAndBlendInACrossFade()
    {
        using var t = new TestHost();
        AnimationClip open = Clip.Create("open", 0.5f).Linear()
            .Float("body", Alpha, (0f, 0f), (0.5f, 1f))
            .Color("body", Tint, (0f, Color.Black), (0.5f, Color.White))
            .Active("body/arm.L", (0f, false), (0.25f, true));
        AnimationClip closed = Clip.Create("closed", 0.1f).Float("body", Alpha, (0f, 0f));
        var c = new AnimatorControllerBuilder("window").Bools("closed")
            .State("open", open).State("closed", closed)
            .Transition("open", "closed", "closed", fade: 0.5f)
            .Build();
        var rig = new Rig(c);
        var panel = rig.Body.GameObject.AddComponent<Panel>();
        // The panel was added after the controller was set, so the curves must be bound again to
        // reach it.
        rig.Animator.Rebind();
        t.Step(6); // 0.1 s
        // 0.1 s is a fifth of the 0.5 s clip, and its keys are linear.
        Assert.Equal(0.2f, panel.Alpha, 2);
        Assert.Equal(0.2f, panel.Tint.R, 2);
        // The arm's switch comes at 0.25 s; until then the first key keeps it inactive.
        Assert.False(rig.ArmL.GameObject.ActiveSelf);
        t.Step(30);
        // At 0.6 s the clip has run out, and a clip without a loop holds its last values.
        Assert.Equal(1f, panel.Alpha, 3);
        Assert.True(rig.ArmL.GameObject.ActiveSelf);
        rig.Animator.SetBool("closed", true);
        // 16 frames of a 30 frame fade: alpha is a little under half way from 1 down to 0.
        t.Step(16); // a half into the fade
        Assert.InRange(panel.Alpha, 0.4f, 0.6f);
        t.Step(30);
        Assert.Equal(0f, panel.Alpha, 3);
    }

    [Fact]
    public void ACameraFlightPosesTheAnimatorsOwnObject()
    {
        using var t = new TestHost();
        // The root mode is left as it is by default. In that mode the root curves give the
        // object's own position and rotation, not motion to be added up.
        AnimationClip flight = Clip.Create("flight", 1f).Linear()
            .Root(0f, new Vector3(0, 10, -50)).Root(1f, new Vector3(0, 20, -30), 90f)
            .Float("", AnimatedProperty.FieldOfView, (0f, 60f), (1f, 30f));
        var c = new AnimatorControllerBuilder("camera").Triggers("fly")
            .State("still", Clip.Create("still", 1f, true).Float("", AnimatedProperty.FieldOfView, (0f, 60f)))
            .State("flight", flight)
            .Any("flight", "fly", fade: 0f)
            .Build();
        var go = new GameObject("camera");
        var camera = go.AddComponent<Camera>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = c;
        animator.SetTrigger("fly");
        // About half of the 1 s flight: height 15 between 10 and 20, yaw 45 of 90, and a field of
        // view of 45 between 60 and 30.
        t.Step(31);
        Assert.Equal(15f, go.Transform.Position.Y, 1);
        Assert.Equal(45f, go.Transform.EulerAngles.Y, 0);
        Assert.Equal(45f, camera.FieldOfView, 0);
        // Once disabled, the animator no longer writes to its object, so the position set by hand
        // stays.
        animator.Enabled = false;
        go.Transform.Position = Vector3.Zero;
        t.Step(5);
        Assert.Equal(Vector3.Zero, go.Transform.Position);
    }

    [Fact]
    public void CopiesGetTheirOwnBehavioursAndHandlers()
    {
        using var t = new TestHost();
        AnimationClip clip = Clip.Create("c", 1f, true).Rot("body", 0, 0, 0, 0).Event(0.5f, "Tick");
        var c = new AnimatorControllerBuilder("c").State("s", clip).Behaviour(() => new Recorder("s")).Build();
        var template = Template.Create("t", go =>
        {
            // The clip addresses "body", so the template needs a child of that name.
            new GameObject("body", go.Transform);
            go.AddComponent<Animator>().Controller = c;
        });
        var a = EngineObject.Instantiate(template).GetComponent<Animator>()!;
        var b = EngineObject.Instantiate(template).GetComponent<Animator>()!;
        int ta = 0, tb = 0;
        a.AddEventHandler("Tick", _ => ta++);
        b.AddEventHandler("Tick", _ => tb++);
        // Only the first copy runs on. If the copies shared their handlers, its event would raise
        // the second counter as well.
        b.Enabled = false;
        // 40 frames are 0.67 s and pass the event at 0.5 s once.
        t.Step(40);
        Assert.Equal(1, ta);
        Assert.Equal(0, tb);
    }

    /// <summary>
    /// One case for each check: an unknown parameter, a float without a comparison, a bool compared
    /// with a number, and an int compared with something that is not a number.
    /// </summary>
    [Theory]
    [InlineData("nope", "no parameter 'nope'")]
    [InlineData("speed", "needs a comparison")]
    [InlineData("flag > 1", "does not suit a bool")]
    [InlineData("count > x", "not a number")]
    public void GraphsCheckTheirConditionsWhenBuilt(string when, string message)
    {
        var b = new AnimatorControllerBuilder("c").Floats("speed").Bools("flag").Ints("count")
            .State("a", Hold("a")).State("b", Hold("b"))
            .Transition("a", "b", when);
        // The conditions are parsed or checked in Build. The chain above must accept a bad one
        // without throwing, as it runs outside the assertion.
        var ex = Assert.Throws<InvalidOperationException>(() => b.Build());
        Assert.Contains(message, ex.Message);
    }

    [Fact]
    public void UnknownParametersAndStatesAreErrors()
    {
        using var t = new TestHost();
        var rig = new Rig(new AnimatorControllerBuilder("c").Triggers("go").State("a", Hold("a")).Build());
        Assert.Throws<InvalidOperationException>(() => rig.Animator.SetTrigger("went"));
        // The name exists, but as a trigger, so setting it as a float is an error too.
        Assert.Throws<InvalidOperationException>(() => rig.Animator.SetFloat("go", 1f));
        Assert.Throws<InvalidOperationException>(() => rig.Animator.Play("b"));
        // A transition from a state to itself, with neither a condition nor an exit time, is
        // refused when the graph is built.
        Assert.Throws<InvalidOperationException>(() => new AnimatorControllerBuilder("c").State("a", Hold("a")).Transition("a", "a").Build());
    }

    /// <summary>
    /// Sets target and weight again in each pass, so a target changed by the test is used from the
    /// next step on.
    /// </summary>
    private sealed class Looker : Component, IAnimatorIK
    {
        public Vector3 Target;

        public void OnAnimatorIK(Animator animator)
        {
            animator.SetLookAtPosition(Target);
            animator.SetLookAtWeight(1f, clampWeight: 0f);
        }
    }

    [Fact]
    public void TheLookAtPassTurnsTheHeadTowardsItsTargetWithinTheClamp()
    {
        using var t = new TestHost();
        var c = new AnimatorControllerBuilder("c").State("idle", Hold("idle", 1, true)).Build();
        var rig = new Rig(c, a => { });
        var head = new GameObject("head", rig.Body).Transform;
        // Head and target are at the same height, 3, so looking at the target is a matter of yaw
        // alone.
        head.LocalPosition = new Vector3(0, 3, 0);
        rig.Animator.HeadBone = head;
        var looker = rig.Root.AddComponent<Looker>();
        looker.Target = new Vector3(10, 3, 10); // 45 degrees to the right
        // The head and the looker were both added after the controller, so the animator is bound
        // again before the first step.
        rig.Animator.Rebind();
        t.Step();
        Assert.Equal(45f, MathX.Yaw(head.Forward), 1);
        looker.Target = new Vector3(-10, 3, -10); // behind: held at 90 degrees aside
        t.Step();
        // The target is 135 degrees off to the left. The sign is dropped, so the check is on the
        // size of the clamp and not on the side.
        Assert.Equal(90f, MathF.Abs(MathX.Yaw(head.Forward)), 1);
    }

    [Fact]
    public void ClipsTheirEventTimesAndRootCurvesCanBeListed()
    {
        AnimationClip turn = Clip.Create("turn", 0.8f).Linear().Root(0f, Vector3.Zero).Root(0.8f, new Vector3(1, 0, 2), 90f);
        // Root curves are read over 0 to 1, not in seconds: 1 is the end of this 0.8 s clip.
        Assert.Equal(2f, turn.RootCurve("RootT.z").Evaluate(1f), 3); // forward travel over normalized time
        Assert.Equal(1f, turn.RootCurve("RootT.x").Evaluate(0.5f) * 2f, 2);
        Assert.Equal(MathF.Sin(MathF.PI / 4f), turn.RootCurve("RootQ.y").Evaluate(1f), 3); // the yaw's quaternion y
        Assert.Equal(MathF.Cos(MathF.PI / 4f), turn.RootCurve("RootQ.w").Evaluate(1f), 3);
        // Channels are numbered with position x, y, z first, as 0 to 2, and then the quaternion
        // from 3, which puts its z at 5.
        Assert.Equal(new[] { 1, 2, 5 }, new[] { "RootT.y", "RootT.z", "RootQ.z" }.Select(AnimationClip.RootChannel));
        foreach (var wrong in new[] { "RootT.w", "RootQ.v", "Root.x", "RootT", "" })
        {
            Assert.Throws<ArgumentException>(() => AnimationClip.RootChannel(wrong));
        }

        AnimationClip save = Clip.Create("save", 1.2f).Rot("body", 0, 0, 0, 0).Event(0.4f, "Dummy").Event(0.9f, "Dummy");
        var c = new AnimatorControllerBuilder("keeper").State("idle", Hold("idle", 1, true)).State("save", save).State("save2", save).Build();
        // Two states play the same clip, yet it is listed once, in the order of first use.
        Assert.Equal(new[] { "idle", "save" }, c.Clips.Select(x => x.Name));
        // Of two events with one name the first is returned, in seconds: as normalized time it
        // would be 0.33. A clip without such an event gives null.
        Assert.Equal(0.4f, c.Clips[1].EventTime("Dummy"));
        Assert.Null(c.Clips[0].EventTime("Dummy"));
    }
}

/*
 * Checks the outfield animator graph apart from any player, on a bare skeleton with a Recorder
 * beside the animator. Some tests only read the graph's data: its parameter and state names, its
 * clip events and its turn curves. The others build a figure inside a GameHost, play states or set
 * parameters, step the host, and then compare what the Recorder heard and where the animator ended
 * up. The names and flags are the contract with the controllers, so a change to the graph has to
 * keep to the tables here.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;

namespace Kelvanor.Game.Tests.Match.Footballer;

/// <summary>The outfield graph on a bare figure: which states report to the controller, with which flags.</summary>
public class FootballerGraphTests
{
    /// <summary>Hears the dispatcher's reports and answers the clip events.</summary>
    private sealed class Recorder : Behaviour, IAnimatorDispatcherClient, IAnimationEventReceiver
    {
        /// <summary>
        /// Holds the dispatcher itself and not a copy of its flags, so a test reads them from the
        /// object that made the report.
        /// </summary>
        public readonly List<(string What, int Hash, AnimatorDispatcher Dispatcher)> Reports = new();
        public readonly List<string> Events = new();

        public void AnimatorStateEntered(int hash, AnimatorDispatcher dispatcher) => Reports.Add(("enter", hash, dispatcher));

        /// <summary>
        /// Left empty because the tests judge entering and leaving a state, not its progress.
        /// </summary>
        public void AnimatorStateUpdate(int hash, float normalizedTime, AnimatorDispatcher dispatcher)
        {
        }

        public void AnimatorStateExited(int hash, AnimatorDispatcher dispatcher) => Reports.Add(("exit", hash, dispatcher));

        public bool OnAnimationEvent(Animator animator, in AnimationEvent animationEvent)
        {
            Events.Add(animationEvent.Name);
            return true;
        }
    }

    /// <summary>
    /// The skeleton is built before the animator is given its graph, and the recorder joins the
    /// same object so that it hears that animator. Callers create a GameHost first and step it once
    /// before they drive the figure.
    /// </summary>
    private static (Animator Animator, Recorder Recorder) Figure()
    {
        var go = new GameObject("figure");
        FootballerSkeleton.Build(go.Transform);
        var animator = go.AddComponent<Animator>();
        animator.Root = RootMode.Motion;
        animator.Controller = FootballerGraph.Outfield();
        return (animator, go.AddComponent<Recorder>());
    }

    [Fact]
    public void TheGraphHasEveryNameTheControllersSet()
    {
        var graph = FootballerGraph.Outfield();
        // ToDictionary throws on a repeated key, so a parameter declared twice fails here as well;
        // a missing one fails at the lookups below.
        var parameters = graph.Parameters.ToDictionary(p => p.Name, p => p.Type);
        foreach (var t in new[] { "pass_in", "pass_out", "shoot", "tackle", "slide_tackle", "throwin", "penalta", "stagger", "slide_fall", "stop", "forcestop", "otocka 90", "otocka 135", "otocka 180", "otocka 22_5" })
        {
            Assert.Equal(AnimatorParameterType.Trigger, parameters[t]);
        }

        foreach (var b in new[] { "running", "hasBall", "mirror", "celebrate", "celebrate2", "celebrate_run", "protest", "protest2", "rozcvicka" })
        {
            Assert.Equal(AnimatorParameterType.Bool, parameters[b]);
        }

        Assert.Equal(AnimatorParameterType.Int, parameters["trick"]);
        Assert.All(new[] { "speed", "xAxis", "zAxis" }, f => Assert.Equal(AnimatorParameterType.Float, parameters[f]));
        // These states are found by name from other code and tests, so renaming one in the graph
        // alone breaks its callers.
        foreach (var s in new[] { "idle", "pass_in", "pass_out", "shoot", "penalta", "throwin", "tackle", "slide_tackle", "stagger", "slide_fall", "trick_jump", "trick_vortelka", "trick_brimelka", "otocka 90", "otocka 135", "otocka 180", "celebrate", "celebrate2", "celebrate_run", "protest", "protest2", "rozcvicka" })
        {
            Assert.NotNull(graph.FindState(s));
        }

        // The position in the list matters here, not just the presence: idle has to be the first
        // state.
        Assert.Equal("idle", graph.States[0].Name);
    }

    /// <summary>
    /// The flags fall into groups. Tricks move by root motion with the agent paused; turns also
    /// pause it but take their rotation from code, so they have no root motion; penalta,
    /// slide_tackle and slide_fall use root motion without pausing.
    /// </summary>
    public static TheoryData<string, bool, bool, bool> Dispatched => new()
    {
        // state, root motion, agent paused, turned by code
        { "pass_in", false, false, false },
        { "pass_out", false, false, false },
        { "shoot", false, false, false },
        { "penalta", true, false, false },
        { "throwin", false, false, false },
        { "tackle", false, false, false },
        { "slide_tackle", true, false, false },
        { "stagger", false, false, false },
        { "slide_fall", true, false, false },
        { "trick_jump", true, true, false },
        { "trick_vortelka", true, true, false },
        { "trick_brimelka", true, true, false },
        { "otocka 90", false, true, true },
        { "otocka 135", false, true, true },
        { "otocka 180", false, true, true },
    };

    [Theory]
    [MemberData(nameof(Dispatched))]
    public void EveryActionFallTrickAndTurnBlocksInputAndReturnsByItself(string state, bool rootMotion, bool paused, bool procedural)
    {
        using var host = new GameHost();
        var (animator, recorder) = Figure();
        host.Step();
        animator.Play(state);
        host.Step(3);
        // Single demands exactly one enter report, so a state that is entered twice, or another
        // one reporting within the three steps, fails the test.
        var entry = Assert.Single(recorder.Reports, r => r.What == "enter");
        Assert.Equal(Animator.StringToHash(state), entry.Hash);
        Assert.True(entry.Dispatcher.blockInput);
        Assert.Equal(rootMotion, entry.Dispatcher.keepRootMotion);
        Assert.Equal(paused, entry.Dispatcher.pauseMovementUpdate);
        Assert.Equal(procedural, entry.Dispatcher.proceduralUpdate);
        Assert.False(entry.Dispatcher.goalkeeperMode);
        // No trigger or parameter is set after Play, so the way back to idle has to come from the
        // graph. At sixty steps a second, 300 give each clip five seconds.
        host.Step(300);
        Assert.Contains(recorder.Reports, r => r.What == "exit" && r.Hash == entry.Hash);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));
    }

    /// <summary>
    /// The run leaves "speed" at how far he has got up to pace; an action, a fall, a trick or a turn begun
    /// from a jog still plays at its clip's own pace, not at the jog's.
    /// </summary>
    [Theory]
    [InlineData("otocka 90")]
    [InlineData("otocka 180")]
    [InlineData("pass_in")]
    [InlineData("shoot")]
    [InlineData("tackle")]
    [InlineData("slide_tackle")]
    public void ActionsKeepTheirClipsPaceWhateverTheRunLeft(string state)
    {
        using var host = new GameHost();
        var (animator, _) = Figure();
        host.Step();
        animator.SetFloat("speed", 0.25f);
        animator.Play(state);
        host.Step(12);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName(state));
        // Normalised time multiplied by length is seconds of clip played. Twelve steps are 0.2 s
        // at the clip's own pace; scaled by the speed of 0.25 they would give 0.05 and fall
        // outside the range.
        Assert.InRange(info.NormalizedTime * info.Length, 0.15f, 0.25f);
    }

    [Fact]
    public void IdleLocomotionAndTheWarmUpReportNothing()
    {
        using var host = new GameHost();
        var (animator, recorder) = Figure();
        host.Step();
        animator.SetBool("running", true);
        animator.SetFloat("xAxis", 1f);
        host.Step(30);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("locomotion"));
        // Still running, he changes from locomotion to dribbling through this flag alone.
        animator.SetBool("hasBall", true);
        host.Step(30);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("dribbling"));
        animator.SetTrigger("stop");
        animator.SetBool("running", false);
        host.Step(30);
        animator.SetBool("rozcvicka", true);
        host.Step(30);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("rozcvicka"));
        // The recorder has listened since the start, so this covers idle, locomotion, dribbling
        // and the warm-up together, with the changes between them. A report from one of them could
        // block input during ordinary running.
        Assert.Empty(recorder.Reports);
    }

    [Fact]
    public void ContactEventsAreTheOnesTheControllerAnswers()
    {
        var answered = new HashSet<string> { "Pass", "Shoot", "DoPenaltyKick", "Throw", "Tackle", "SlideTackle" };
        var expected = new Dictionary<string, string>
        {
            ["pass_in"] = "Pass",
            ["pass_out"] = "Pass",
            ["shoot"] = "Shoot",
            ["penalta"] = "DoPenaltyKick",
            ["throwin"] = "Throw",
            ["tackle"] = "Tackle",
            ["slide_tackle"] = "SlideTackle",
        };
        var graph = FootballerGraph.Outfield();
        // Each state is held to the answered names, including those without an expected contact.
        // An expected state absent from the graph would be passed over here, but
        // TheGraphHasEveryNameTheControllersSet looks for all of them.
        foreach (var state in graph.States)
        {
            var events = state.Clips.SelectMany(c => c.Events).Select(e => e.Name).ToArray();
            Assert.All(events, e => Assert.Contains(e, answered));
            if (expected.TryGetValue(state.Name, out var name))
            {
                var e = Assert.Single(state.Clips.SelectMany(c => c.Events));
                Assert.Equal(name, e.Name);
                // The contact leaves some wind-up before it and some clip after it: in a clip of 1
                // s the event must lie between 0.1 and 0.8.
                Assert.InRange(e.Time, 0.1f, state.Clips[0].Length * 0.8f);
            }
        }
    }

    [Theory]
    [InlineData("otocka 90", 90f)]
    [InlineData("otocka 135", 135f)]
    [InlineData("otocka 180", 180f)]
    public void TurnRecordsYawToTheRightAndAreWholeBeforeTheFade(string state, float yaw)
    {
        var record = Assert.Single(FootballerGraph.TurnRecords(), r => r.StateName == state);
        Assert.Equal(Animator.StringToHash(state), record.StateHash);
        Assert.True(record.RotationChange);
        float YawAt(float t)
        {
            // The four components are sampled from separate curves, so between keys they need not
            // form a unit quaternion; normalising comes before the conversion to angles.
            var q = Quaternion.Normalize(new Quaternion(record.RotXCurve!.Evaluate(t), record.RotYCurve!.Evaluate(t), record.RotZCurve!.Evaluate(t), record.RotWCurve!.Evaluate(t)));
            return MathX.ToEuler(q).Y;
        }

        Assert.Equal(0f, YawAt(0f), 1);
        // Part of the way through, the turn must be neither unstarted nor finished: for 90 degrees
        // the yaw has to lie between 5 and 85.
        Assert.InRange(YawAt(0.4f), 5f, yaw - 5f);
        // The full angle is reached at TurnDoneAt and is the same at 1, so no rotation is left
        // over for the fade out of the state.
        Assert.Equal(yaw, YawAt(FootballerGraph.TurnDoneAt), 1);
        Assert.Equal(yaw, YawAt(1f), 1);
    }
}

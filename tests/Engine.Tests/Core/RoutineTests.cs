/*
 * Checks when coroutines advance, wait, stop and get reused. Small iterators append words to a
 * list or count their endings, a Runner component starts them, and stepping the TestHost moves
 * time on by frames of a sixtieth of a second. The list's contents after a given number of steps
 * then show which part of a routine has run.
 */
namespace Kelvanor.Engine.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// Empty on purpose: the tests need only some component on an object to start routines from.
    /// </summary>
    private sealed class Runner : Behaviour
    {
    }

    /// <summary>
    /// The three words mark the stretches between waits: "start" is logged by the call that starts
    /// the routine, "frame" one frame later and "waited" when the timed wait is over.
    /// </summary>
    private static IEnumerator<object?> Steps(List<string> log, float wait)
    {
        log.Add("start");
        yield return null;
        log.Add("frame");
        yield return new WaitForSeconds(wait);
        log.Add("waited");
    }

    [Fact]
    public void RunsAtOnceToTheFirstWaitThenResumesOnLaterFrames()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var r = new GameObject("r").AddComponent<Runner>();
        var co = r.StartCoroutine(Steps(log, 0.1f));
        Assert.Equal(new[] { "start" }, log);
        t.Step();
        Assert.Equal(new[] { "start", "frame" }, log);
        // Five frames are about 0.083 s, short of the 0.1 s wait; the two after them bring it to
        // about 0.117 s.
        t.Step(5);
        Assert.Equal(2, log.Count);
        t.Step(2);
        Assert.Equal("waited", log[^1]);
        Assert.False(co.IsRunning);
    }

    [Fact]
    public void ScaledWaitsStopAtTimeScaleZeroAndRealtimeWaitsDoNot()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartCoroutine(Wait(new WaitForSeconds(0.1f), "scaled", log));
        r.StartCoroutine(Wait(new WaitForSecondsRealtime(0.1f), "real", log));
        // Set after both waits have begun, so it also shows that a wait under way feels the
        // change. Twenty frames are a third of a second, well past 0.1 s.
        Time.TimeScale = 0f;
        t.Step(20);
        Assert.Equal(new[] { "real" }, log);
        Time.TimeScale = 1f;
        t.Step(10);
        Assert.Equal(new[] { "real", "scaled" }, log);
    }

    private static IEnumerator<object?> Wait(object wait, string name, List<string> log)
    {
        yield return wait;
        log.Add(name);
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsRoutinesButDisablingTheComponentDoesNot()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var r = new GameObject("r").AddComponent<Runner>();
        r.Enabled = false;
        var a = r.StartCoroutine(Steps(log, 0f));
        t.Step();
        Assert.Equal(new[] { "start", "frame" }, log);
        // The routine is still held in its zero-second wait here, so it is the deactivation that
        // ends it, with no further step needed.
        r.GameObject.SetActive(false);
        Assert.False(a.IsRunning);
    }

    [Fact]
    public void WaitsForAnotherRoutineAndForNestedEnumerators()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var r = new GameObject("r").AddComponent<Runner>();
        // Yields first a coroutine already started on the runner, then a bare enumerator that
        // nobody has started. Either must finish before the next line of this method runs.
        IEnumerator<object?> Outer()
        {
            yield return r.StartCoroutine(Steps(log, 0.05f));
            log.Add("after-other");
            yield return Steps(log, 0f);
            log.Add("after-nested");
        }

        r.StartCoroutine(Outer());
        t.Step(20);
        Assert.Equal(new[] { "start", "frame", "waited", "after-other", "start", "frame", "waited", "after-nested" }, log);
    }

    [Fact]
    public void AProfileByBehaviourListsEachRoutineUnderItsOwnMethod()
    {
        using var t = new TestHost();
        var profile = new FrameProfile { ByBehaviour = true };
        t.Host.Profile = profile;
        var log = new List<string>();
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartCoroutine(Steps(log, 0f));
        t.Step(3);
        profile.EndFrame();
        // The entry carries the iterator method and its declaring class, not Runner, which merely
        // started it.
        Assert.Contains(profile.Behaviours(10), b => b.Name == "RoutineTests.Steps()");
    }

    /// <summary>A routine that can run again once it has ended: it waits the frames it is given, then counts.</summary>
    private sealed class Again : System.Collections.IEnumerator
    {
        /// <summary>
        /// Falls to -1 when a run ends, so For must set it again before each new start.
        /// </summary>
        private int frames;

        public int Ends;

        public object? Current => null;

        public Again For(int waitFrames)
        {
            frames = waitFrames;
            return this;
        }

        public bool MoveNext()
        {
            // For(0) ends on the first call, while For(2) returns true twice and ends on the
            // third. A call after the end would raise Ends again, so the counts also reveal a
            // routine stepped too often.
            if (frames-- > 0)
            {
                return true;
            }

            Ends++;
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }

    [Fact]
    public void UnheldRoutinesRunAsHeldOnesAndReuseTheirCoroutinesWithoutAllocating()
    {
        using var t = new TestHost();
        var r = new GameObject("r").AddComponent<Runner>();
        var waiting = new Again();
        var quick = new Again();

        // One waiting while others start and end: each runs to its own end, once.
        r.StartUnheldCoroutine(waiting.For(2));
        r.StartUnheldCoroutine(quick.For(0));
        // Starting a routine makes its first MoveNext call at once, so quick is over already and
        // waiting has used one of its two frames.
        Assert.Equal((0, 1), (waiting.Ends, quick.Ends));
        t.Step();
        r.StartUnheldCoroutine(quick.For(1));
        t.Step(3);
        Assert.Equal((1, 2), (waiting.Ends, quick.Ends));

        // The runs above have already created what later starts can reuse, so the loop measures
        // repeated use and not first use.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            r.StartUnheldCoroutine(quick.For(0));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two endings from before the loop and one hundred from inside it.
        Assert.Equal(102, quick.Ends);
    }
}

using Kelvanor.Engine;
using Kelvanor.Harness;

namespace Kelvanor.Game.Tests.Match;

/// <summary>What a match's step allocates once it is under way: nothing, through open play and its restarts.</summary>
public class MatchStepAllocationTests
{
    /// <summary>The bench's window: after 20 s of warm-up, 40 s of play (with this seed a goal kick, a restart wipe and keepers' dives).</summary>
    private const int WarmUpFrames = 60 * 20;
    private const int CountedFrames = 60 * 40;

    [Fact]
    public void AMatchStepsThroughPlayAndRestartsWithoutAllocating()
    {
        int frame = 0;
        var allocating = new List<(int Frame, long Bytes)>();
        var result = MatchRun.Play(new MatchRunOptions
        {
            Seed = 1,
            Minutes = 2,
            User = MatchUser.Bot,
            DataDirectory = GameHost.TempFolder(),
            StopWhen = () => frame >= WarmUpFrames + CountedFrames,
            Step = (h, input) =>
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                h.Step(MatchRun.Frame, input);
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (frame >= WarmUpFrames && bytes != 0)
                {
                    allocating.Add((frame, bytes));
                }

                frame++;
            },
        });

        Assert.True(result.Error is null, result.Error);
        Assert.Equal(WarmUpFrames + CountedFrames, frame);
        Assert.True(allocating.Count == 0, "steps that allocated (frame: bytes): " + string.Join(", ", allocating.Select(a => $"{a.Frame}: {a.Bytes}")));
    }
}

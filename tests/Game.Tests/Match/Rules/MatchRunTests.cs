using Kelvanor.Harness;

namespace Kelvanor.Game.Tests.Match.Rules;

/// <summary>Whole matches without a window, from the hand-off record to the result.</summary>
public sealed class MatchRunTests
{
    [Theory]
    [InlineData(1, MatchUser.Computer)]
    [InlineData(2, MatchUser.Bot)]
    public void AShortMatchReachesItsResult(int seed, MatchUser user)
    {
        string folder = GameHost.TempFolder();
        var result = MatchRun.Play(new MatchRunOptions { Seed = seed, Minutes = 1, User = user, DataDirectory = folder });
        Assert.True(result.Error is null, result.Error);
        Assert.Equal(0, result.Errors);
        Assert.False(result.Stalled, "stalled at " + result.LastState);
        Assert.True(result.Finished, "unfinished at " + result.LastState);
        Assert.Equal(result.Shots, result.ShotsUser + result.ShotsComputer);
        AssertFiguresAddUp(result);
    }

    /// <summary>Every goal of play has one kind, on-target shots, saves and completions are parts of their wholes, and a ratio is a ratio.</summary>
    private static void AssertFiguresAddUp(MatchRunResult r)
    {
        var k = r.GoalsByKind;
        Assert.Equal(r.GoalsUser + r.GoalsComputer, k.Shot + k.Header + k.Pass + k.Throw + k.OwnGoal + k.Deflection);
        Assert.InRange(r.ShotsOnTarget, 0, r.Shots);
        Assert.InRange(r.Saves, 0, r.Shots);
        Assert.InRange(r.PassesCompleted, 0, r.Passes);
        Assert.All(r.PassStopErrors, e => Assert.True(e >= 0f && float.IsFinite(e), $"pass stop error {e}"));
    }

    /// <summary>
    /// The bot plays through the controls alone, so shots on its side show that running at the goal, aiming and the
    /// shot gauge all reach the match; a few seeds keep the test from hanging on one match's course.
    /// </summary>
    [Fact]
    public void TheBotGetsShotsAway()
    {
        int shots = 0;
        for (int seed = 1; seed <= 3; seed++)
        {
            var result = MatchRun.Play(new MatchRunOptions { Seed = seed, Minutes = 2, User = MatchUser.Bot, DataDirectory = GameHost.TempFolder() });
            Assert.True(result.Error is null, result.Error);
            AssertFiguresAddUp(result);
            shots += result.ShotsUser;
        }

        Assert.True(shots >= 3, $"{shots} shots by the bot in three matches");
    }
}

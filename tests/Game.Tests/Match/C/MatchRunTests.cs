/*
 * Plays one-minute matches to the end through MatchRun, once with the computer and once with a bot
 * as the user, and requires a finished result without errors.
 */
using Kelvanor.MatchLab;

namespace Kelvanor.Game.Tests.Match.C;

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
        // Checked before Finished so that a match that hung is reported as stalled, with its last
        // state.
        Assert.False(result.Stalled, "stalled at " + result.LastState);
        Assert.True(result.Finished, "unfinished at " + result.LastState);
    }
}

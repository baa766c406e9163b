using Kelvanor.PracticeLab;
using static Kelvanor.Game.Tests.Practice.F6.CareerLevelTests;

namespace Kelvanor.Game.Tests.Practice.Penalty;

/// <summary>
/// The levels a person wins by skill, played whole through the input with a person's delay, and left
/// alone. The keeping levels are left out: saving a penalty is mostly a good guess.
/// </summary>
public sealed class PlayedThroughTheInputTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(42)]
    [InlineData(31)]
    public void ThePlayerWinsWithAPersonsDelayAndNobodyWinsNothing(int id)
    {
        using (var host = Install())
        {
            var r = LevelRun.Play(host, id, LevelUser.Bot);
            Assert.True(r.Won, $"{r.Name}: {r.Objectives} of {r.Attempts} {r.Error}");
            Assert.False(r.Stalled);
        }

        using (var host = Install())
        {
            Assert.False(LevelRun.Play(host, id, LevelUser.Idle).Won);
        }
    }
}

/*
 * Plays each listed level twice through LevelRun.Play, each time on its own host. The bot has to
 * win without an error or a stall. The idle user has to end IdleSeconds without a win.
 */
using Kelvanor.Engine;
using Kelvanor.Harness;

namespace Kelvanor.Game.Tests.Practice.CareerLevels;

/// <summary>The career levels in the real practice scene: won through the input by their players, never by nobody.</summary>
public sealed partial class CareerLevelTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(22)]
    [InlineData(3)]
    [InlineData(35)]
    [InlineData(6)]
    [InlineData(28)]
    [InlineData(15)]
    [InlineData(37)]
    [InlineData(38)]
    [InlineData(40)]
    [InlineData(19)]
    [InlineData(5)]
    [InlineData(14)]
    [InlineData(27)]
    [InlineData(36)]
    [InlineData(23)]
    [InlineData(34)]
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
            Assert.Equal(0, r.Errors);
        }

        // The bot's host is disposed at the end of its block, before this one is installed, so the
        // two never live side by side. Errors are counted here too, so an idle run that breaks
        // does not pass as one merely not won.
        using (var host = Install())
        {
            var r = LevelRun.Play(host, id, LevelUser.Idle, seconds: IdleSeconds);
            Assert.False(r.Won);
            Assert.Equal(0, r.Errors);
        }
    }
}

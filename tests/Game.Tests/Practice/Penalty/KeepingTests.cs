using Kelvanor.Harness;

namespace Kelvanor.Game.Tests.Practice.Penalty;

/// <summary>Keeping goal against the computer's penalties is won by watching the ball, not by luck.</summary>
public sealed class KeepingTests
{
    /// <summary>
    /// The drill's keeper reads each kick off the spot and answers through the controls a reaction
    /// (0.2 s) late; an idle keeper saves only what misses or comes straight at him.
    /// </summary>
    [Fact]
    public void AKeeperWhoReadsTheBallSavesMostPenaltiesAndAnIdleOneFew()
    {
        const int Penalties = 12;
        var reading = PenaltySaves.Measure(5, Penalties, LevelUser.Bot, 43, GameHost.TempFolder());
        var idle = PenaltySaves.Measure(5, Penalties, LevelUser.Idle, 43, GameHost.TempFolder());
        int saved = reading.Count(k => k.Saved), idleSaved = idle.Count(k => k.Saved);
        Assert.True(saved >= Penalties * 0.6f, $"reading the ball saved {saved} of {Penalties}");
        Assert.True(idleSaved <= Penalties * 0.3f, $"standing still saved {idleSaved} of {Penalties}");

        // The kicks leave a reaction and a dive time to reach them, and the keeper's dives do not all fall short.
        Assert.All(reading.Where(k => !float.IsNaN(k.Arrival)), k => Assert.InRange(k.Arrival, 0.38f, 0.8f));
        Assert.Contains(reading, k => k.Saved && MathF.Abs(k.Z) > 5f && k.Y < 8f);
    }
}

using Kelvanor.Engine;
using Kelvanor.Harness;
using static Kelvanor.Game.Tests.Practice.CareerLevels.CareerLevelTests;

namespace Kelvanor.Game.Tests.Practice.Dribbling;

/// <summary>The dribbling drill's strict course: zones only in turn, and no move but the zone's own.</summary>
public sealed class DribblingDrillTests
{
    private const int Id = 18;

    private static readonly float Red = new Color(1f, 0f, 0f).G;

    private static void Frames(Host host, int n, InputSnapshot input = default)
    {
        for (int i = 0; i < n; i++)
        {
            host.Step(LevelRun.Frame, input);
        }
    }

    /// <summary>A tap on special, as a thumb gives it, once the last trick has cooled down: a trick starts.</summary>
    private static void Trick(Host host, DribblingPratcise level)
    {
        Frames(host, (int)(Core.TrickCooldown / LevelRun.Frame) + 1);
        Frames(host, 5, new InputSnapshot { Buttons = InputButtons.Special });
        Frames(host, 1);
        Assert.True(DribblingPratcise.TrickRuns || level.blockAll);
    }

    /// <summary>The next attempt, once the move still running has ended; taps close the hint that opens after two misses.</summary>
    private static void Next(Host host, DribblingPratcise level)
    {
        for (int f = 0; f < 240 && level.blockAll; f++)
        {
            host.Step(LevelRun.Frame, f % 15 == 0 ? new InputSnapshot { Buttons = InputButtons.Tap } : default);
        }

        Assert.False(level.blockAll);
        Assert.Equal(0, level.counter);
    }

    [Fact]
    public void OnlyTheNextZoneInTurnMayBeEnteredAndTheBallAloneCountsForNothing()
    {
        using var host = Install();
        var (game, level) = Start<DribblingPratcise>(host, Id);
        var me = level.Footballer!.GameObject;
        var zones = level.checkpoints!;
        Assert.Equal("SPRINT", level.text!.Value);

        level.UpdateProgress(zones[0], game.Ball!.GameObject);
        Assert.False(level.blockAll);
        Assert.Null(level.actualCheckpoint);

        // The finish before the course is done fails on entry and reddens every zone.
        level.UpdateProgress(zones[^1], me);
        Assert.True(level.blockAll);
        Assert.All(zones, z => Assert.Equal(Red, z.fill!.Color.G));

        // A done zone entered a second time fails too.
        Next(host, level);
        level.UpdateProgress(zones[0], me);
        level.counter = 1;
        level.UpdateProgressExit(zones[0], me);
        Assert.False(level.blockAll);
        level.UpdateProgress(zones[0], me);
        Assert.True(level.blockAll);
        Assert.Equal((0, 2), (game._actualObjectives, game._actualAttempts));
    }

    [Fact]
    public void AMoveBetweenTheZonesATrickCarriedOutOfItsZoneAndASprintInADoneTrickZoneFail()
    {
        using var host = Install();
        var (game, level) = Start<DribblingPratcise>(host, Id);
        var me = level.Footballer!.GameObject;
        var zones = level.checkpoints!;

        // Between the zones.
        Trick(host, level);
        Assert.True(level.blockAll);

        // A trick counts once in its zone, and still running outside it fails.
        Next(host, level);
        level.UpdateProgress(zones[0], me);
        Trick(host, level);
        Assert.Equal(1, level.counter);
        Assert.False(level.blockAll);
        level.UpdateProgressExit(zones[0], me);
        Frames(host, 1);
        Assert.True(level.blockAll);
        Assert.Equal(PratciseCheckpoint.green.G, zones[0].fill!.Color.G, 0.01f);
        Assert.Equal(Red, zones[1].fill!.Color.G);

        // A sprint in the trick zone after its trick: done or not, the wrong move fails.
        Next(host, level);
        level.UpdateProgress(zones[0], me);
        level.counter = 1;
        for (int f = 0; f < 90 && !level.blockAll; f++)
        {
            host.Step(LevelRun.Frame, new InputSnapshot { Buttons = InputButtons.Special, Horizontal = 1f });
        }

        Assert.True(level.blockAll);
        Assert.Equal((0, 3), (game._actualObjectives, game._actualAttempts));
    }

    [Fact]
    public void ThePlayerWinsTheCourseWithAPersonsDelayAndNobodyWinsNothing()
    {
        using (var host = Install())
        {
            var r = LevelRun.Play(host, Id, LevelUser.Bot);
            Assert.True(r.Won, $"{r.Objectives} of {r.Attempts} {r.Error}");
            Assert.False(r.Stalled);
        }

        using (var host = Install())
        {
            Assert.False(LevelRun.Play(host, Id, LevelUser.Idle, seconds: IdleSeconds).Won);
        }
    }
}

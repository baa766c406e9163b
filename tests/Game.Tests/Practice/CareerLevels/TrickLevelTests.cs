using Kelvanor.Engine;
using Kelvanor.Harness;
using Quorvin.Kelvanor.UI;
using static Kelvanor.Game.Tests.Practice.CareerLevels.CareerLevelTests;

namespace Kelvanor.Game.Tests.Practice.CareerLevels;

/// <summary>The trick course's rules, with the footballer's entries and exits reported as the zones report them.</summary>
public sealed class TrickLevelTests
{
    private static readonly float Red = new Color(1f, 0f, 0f).G;

    [Fact]
    public void AZoneReachedOutOfTurnFailsAndReddensTheZonesNotDone()
    {
        using var host = Install();
        var (game, level) = Start<TrickCareer1>(host, 5);
        var me = level.Footballer!.GameObject;
        var zones = level.checkpoints!;

        level.UpdateProgress(zones[1], me);
        Assert.True(game._isSuccessOrFail);
        Assert.Equal(0, game._actualObjectives);
        Assert.All(zones, z => Assert.Equal(Red, z.fill!.Color.G));

        // A second report in the same attempt counts nothing.
        level.UpdateProgress(zones[^1], me);
        Assert.Equal(1, game._actualAttempts);
    }

    [Fact]
    public void ZoneLabelsAreInCapitalsInTheCurrentLanguageAndDrawOverTheirZones()
    {
        using var host = Install();
        var (_, level) = Start<TrickCareer1>(host, 5);
        var finish = level.checkpoints![^1].text!;
        Assert.Equal("FINISH", finish.Value);
        Assert.Equal(LocalizedTextMesh.SortingOrder, finish.GetComponentInParent<Canvas>()!.SortingOrder);

        Quorvin.Kelvanor.Translations.Loc.ChangeLanguage(SystemLanguage.German, false);
        Assert.Equal("ZIEL", finish.Value);
        Assert.Equal("TRICK", level.checkpoints[0].text!.Value);
    }

    [Fact]
    public void LeavingAnUnfinishedZoneFailsAndTheBallAloneInAForbiddenZoneFails()
    {
        using var host = Install();
        var (game, level) = Start<TrickCareer1>(host, 5);
        var me = level.Footballer!.GameObject;
        var zones = level.checkpoints!;

        level.UpdateProgress(zones[0], me);
        Assert.Same(zones[0], level.actualCheckpoint);
        level.UpdateProgressExit(zones[0], me);
        Assert.True(game._isSuccessOrFail);

        Tap(host);
        Assert.False(level.blockAll);
        Assert.Equal(0, level.counter);
        zones[0].IntData = -1;
        level.UpdateProgress(zones[0], game.Ball!.GameObject);
        Assert.True(level.blockAll);
        Assert.Equal(2, game._actualAttempts);
    }

    [Fact]
    public void TheShotMayLeaveOnlyFromTheShootingZone()
    {
        using var host = Install();
        var (game, level) = Start<TrickCareer3>(host, 27);
        var ball = game.Ball!;

        // Released on the way: lost.
        level.Footballer!.GiveBall(null);
        ball.PassTo(ball.Position + new System.Numerics.Vector3(10f, 0f, 0f), 0.5f, false, true);
        host.Step(LevelRun.Frame, default);
        Assert.True(level.blockAll);
        Assert.Equal(0, game._actualObjectives);

        // From the shooting zone with the course done, the goal wins and lights the goal zone.
        Tap(host);
        level.counter = level.ZoneCount - 1;
        level.UpdateProgress(level.checkpoints![^1], level.Footballer!.GameObject);
        Assert.True(level.shootCheck);
        level.CheckFlags(true, false, false);
        Assert.Equal(1, game._actualObjectives);
    }

    [Fact]
    public void EachHintOpensOnce0Point2SecondsIntoItsZoneUnlessTheZoneIsDoneByThen()
    {
        using var host = Install();
        var (game, level) = Start<TrickCareer1>(host, 5);
        var me = level.Footballer!.GameObject;
        var zones = level.checkpoints!;
        var hint = game.HintBubble!;

        void Wait(float seconds)
        {
            for (float t = 0f; t < seconds; t += LevelRun.Frame)
            {
                host.Step(LevelRun.Frame, default);
            }
        }

        // The trick zone's hint: not at once, then the first piece of the description with time stopped.
        level.UpdateProgress(zones[0], me);
        Wait(0.1f);
        Assert.True(hint.IsHidden);
        Wait(0.15f);
        Assert.False(hint.IsHidden);
        Assert.Equal(0f, Time.TimeScale);
        Assert.StartsWith("IN A TRICK ZONE", hint.GetCurrentText);
        hint.AnimationEventHide();

        // The sprint zone, done within the 0.2 s: no hint, and none later in the run.
        level.counter = 1;
        level.UpdateProgressExit(zones[0], me);
        level.UpdateProgress(zones[1], me);
        level.counter = 2;
        Wait(0.3f);
        Assert.True(hint.IsHidden);
        Assert.True(level.hintSprint);

        // After a failure the trick zone's hint does not come again...
        level.Fail();
        Tap(host);
        level.UpdateProgress(zones[0], me);
        Wait(0.3f);
        Assert.True(hint.IsHidden);

        // ...until a fresh start of the run.
        level.Restart(true);
        level.Play();
        level.UpdateProgress(zones[0], me);
        Wait(0.3f);
        Assert.False(hint.IsHidden);
    }

    [Fact]
    public void WithTheKeeperTheBallMayLeaveOnlyOnceThreeZonesAreDoneAndNeverToAnOpponent()
    {
        using var host = Install();
        var (game, level) = Start<TrickCareer4>(host, 36);
        var ball = game.Ball!;
        var me = level.Footballer!;
        Assert.Same(level.Goalkeeper, level.teamB!.Brankar);

        // Released with two zones done: lost.
        level.counter = 2;
        me.GiveBall(null);
        ball.PassTo(ball.Position + new System.Numerics.Vector3(10f, 0f, 0f), 0.5f, false, true);
        host.Step(LevelRun.Frame, default);
        Assert.True(level.blockAll);

        // With three done the shot may go, but the keeper holding it fails.
        Tap(host);
        level.counter = 3;
        me.GiveBall(null);
        ball.PassTo(ball.Position + new System.Numerics.Vector3(10f, 0f, 0f), 0.5f, false, true);
        host.Step(LevelRun.Frame, default);
        Assert.False(level.blockAll);
        level.Goalkeeper!.GiveBall(ball);
        host.Step(LevelRun.Frame, default);
        Assert.True(level.blockAll);
        Assert.Equal((0, 2), (game._actualObjectives, game._actualAttempts));
    }
}

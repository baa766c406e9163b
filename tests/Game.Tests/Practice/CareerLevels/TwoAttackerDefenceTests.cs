using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Harness;
using static Kelvanor.Game.Tests.Practice.CareerLevels.CareerLevelTests;

namespace Kelvanor.Game.Tests.Practice.CareerLevels;

/// <summary>The two-attacker defence levels and the defending drill: who wins, who passes, who stops.</summary>
public sealed class TwoAttackerDefenceTests
{
    private const int Career2 = 15;
    private const int Drill = 40;

    private static void Step(Host host, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Step(LevelRun.Frame, default);
        }
    }

    private static bool Until(Host host, Func<bool> done, float seconds)
    {
        for (float t = 0f; t < seconds; t += LevelRun.Frame)
        {
            if (done())
            {
                return true;
            }

            host.Step(LevelRun.Frame, default);
        }

        return done();
    }

    /// <summary>Everybody put by hand: attacker 0 with the ball at x 0, his partner far off, defender 0 pressing him level.</summary>
    private static void Press(ITwoAttackerDefence l, Ball ball)
    {
        l.Attacker(0)!.GiveBall(ball);
        l.Attacker(0)!.SetPosition(new Vector3(0f, 0f, 10f), true);
        l.Attacker(1)!.SetPosition(new Vector3(-10f, 0f, -20f), true);
        l.Defender(0)!.SetPosition(new Vector3(-2f, 0f, 4f), true);
        l.Defender(1)!.SetPosition(new Vector3(-40f, 0f, -40f), true);
    }

    [Fact]
    public void OnlyADefenderOwningTheBallWinsAndTheCarrierInTheZoneFailsAndShoots()
    {
        using var host = Install();
        var (game, level) = Start<DefenceCareer2>(host, Career2);
        ITwoAttackerDefence l = level;
        var ball = game.Ball!;
        Assert.Equal(level.pratciseCheckpoint!.Transform.Position.Z + 15f, level.endPositions[0].Z, 3);
        for (int i = 0; i < 2; i++)
        {
            Assert.InRange(Vector3.Distance(l.Defender(i)!.Position, level.positions![i].Position), 0f, 8f * 1.5f);
            Assert.InRange(Vector3.Distance(l.Attacker(i)!.Position, level.enemyPositions![i].Position), 0f, 8f * 1.5f);
        }

        // A loose ball decides nothing, nor does an attacker without it in the zone.
        l.Attacker(0)!.GiveBall(null);
        ball.Stop();
        ball.SetPosition(new Vector3(60f, 0f, 45f), true);
        level.UpdateProgress(level.pratciseCheckpoint, l.Attacker(1)!.GameObject);
        Step(host);
        Assert.False(level.blockAll);
        Assert.True(level.insideCheckpointB);
        l.Defender(1)!.GiveBall(ball);
        Step(host);
        Assert.Equal(1, game._actualObjectives);
        Assert.True(level.blockAll);

        // Next attempt: the ball is back with attacker 0; receiving it inside the zone fails, and he shoots.
        Tap(host);
        Assert.True(l.Attacker(0)!.HasBall);
        Assert.False(level.insideCheckpointB);
        level.UpdateProgress(level.pratciseCheckpoint, l.Attacker(0)!.GameObject);
        Step(host);
        Assert.True(level.blockAll);
        Assert.Equal((1, 2), (game._actualObjectives, game._actualAttempts));
        Assert.True(Until(host, () => !l.Attacker(0)!.HasBall, 3f), "the failing attacker shoots");
        Assert.False(l.Defender(0)!.Controller!.IsMoving());
    }

    [Theory]
    [InlineData(Career2, false)]
    [InlineData(Drill, true)]
    public void PressedWithHisPartnerFreeTheCarrierPassesOnceInTheLevelsAndEveryTimeInTheDrill(int id, bool again)
    {
        using var host = Install();
        GameInfo.Instance.ResetGame();
        var (game, data) = Start<PratciseData>(host, id);
        var l = (ITwoAttackerDefence)data;
        var ball = game.Ball!;

        Press(l, ball);
        Step(host);
        Assert.True(l.Attacker(1)!.IsPasee, "pressed level and within 10, he passes to the free partner");
        Assert.True(Until(host, () => !l.Attacker(0)!.HasBall, 2f));

        // The ball back with him and the same press: the career level's one pass is spent.
        Assert.True(Until(host, () => !l.Attacker(0)!.IsLocked, 2f));
        ball.Stop();
        l.Attacker(1)!.SetIsPasee(false);
        Press(l, ball);
        Step(host);
        Assert.Equal(again, l.Attacker(1)!.IsPasee);
        Assert.False(l.Slots.BlockAll);
    }

    [Fact]
    public void PassWithoutTheBallHandsControlToTheOtherDefenderAndRestartsTheSwitchTimer()
    {
        using var host = Install();
        var (game, data) = Start<PratciseData>(host, Drill);
        var l = (ITwoAttackerDefence)data;
        var controls = PlayerInputManager.instance!;
        Assert.Same(l.Defender(0), game.ControlledPlayer);

        Step(host, 60);
        Assert.True(controls.controllerSwitchTimer > 1f, $"timer {controls.controllerSwitchTimer}");

        host.Step(LevelRun.Frame, new InputSnapshot { Buttons = InputButtons.Pass });
        host.Step(LevelRun.Frame, default);
        Assert.Same(l.Defender(1), game.ControlledPlayer);
        Assert.Same(l.Defender(1)!.Controller, controls.CurrentController);
        Assert.InRange(controls.controllerSwitchTimer, 0f, 2.5f * LevelRun.Frame);

        Step(host, 30);
        Assert.Equal(0.5f, controls.controllerSwitchTimer, 0.05f);

        // A change that ignores the timer (a level's own, or a user footballer taking the ball) leaves it running.
        game.SwitchControlledPlayer(l.Defender(0), true, false);
        Assert.Same(l.Defender(0)!.Controller, controls.CurrentController);
        Assert.Equal(0.5f, controls.controllerSwitchTimer, 0.05f);
    }

    [Fact]
    public void ABallOutOfPlayStopsAllFourAndAFailureStopsOnlyTheDefenders()
    {
        using var host = Install();
        var (game, level) = Start<DefenceCareer2>(host, Career2);
        ITwoAttackerDefence l = level;
        Step(host, 30);
        level.CheckFlags(false, false, true);
        Assert.True(level.blockAll);
        Assert.Equal(0, game._actualObjectives);
        Step(host);
        Assert.False(l.Attacker(1)!.Controller!.IsMoving());

        Tap(host);
        Step(host, 30);
        level.Fail();
        Step(host, 2);
        Assert.True(l.Attacker(1)!.Controller!.IsMoving(), "the attackers run on after a failure");
        Assert.False(l.Defender(1)!.Controller!.IsMoving());
    }

    /// <summary>
    /// On this seed a won tackle leaves the ball lying still a few units beside all four, who used to run
    /// round it for the rest of the level; now one of them slows, turns onto it and takes it.
    /// </summary>
    [Fact]
    public void ABallLyingStillBesideEverybodyIsTakenNotRunRound()
    {
        using var host = Install(52);
        var r = LevelRun.Play(host, 38, LevelUser.Bot);
        Assert.True(r is { Won: true, Stalled: false, Errors: 0 }, $"{r.Name}: {r.Objectives} of {r.Attempts} in {r.Seconds:0} s");
        Assert.True(r.Seconds < 120f, $"{r.Name} took {r.Seconds:0} s");
    }

    /// <summary>A won tackle passes the ball 10 on along the tackler's facing at his power: at three quarters it rests about there.</summary>
    [Fact]
    public void AWonTacklePassesTheBallTenOnAtTheTacklersPower()
    {
        using var host = Install();
        var (game, level) = Start<TacklePratcise>(host, 19);
        var (me, runner, ball) = (level.Defender!, level.Runner!, game.Ball!);
        runner.StopAll(true);
        runner.SetPosition(new Vector3(0f, 0f, 0f), true);
        runner.SetAngle(-90f);
        me.SetPosition(new Vector3(-3f, 0f, 0f), true);
        me.SetAngle(90f);
        Step(host, 60);
        Assert.True(runner.HasBall);
        var from = ball.Position;
        me.SetTackleTarget(runner);
        me.SetShotPower(0.75f);
        me.FinishTackling(false);
        Assert.False(runner.HasBall);
        Assert.True(Until(host, () => !ball.IsMoving, 6f));
        var rest = ball.Position - from;
        Assert.InRange(rest.X, 7f, 13f);
        Assert.InRange(MathF.Abs(rest.Z), 0f, 2f);
    }
}

/*
 * Plays the set-piece practices 13, 25, 30 and 33 in their real levels on a headless host. Some
 * tests let a bot or an idle user play whole runs; others hold keys for a number of frames or hand
 * results straight to CheckFlags and UpdateProgress. An attempt begins in a set-piece mode for
 * aiming, turns to Normal when the kick leaves the boot, and is then judged by the level, which
 * sets its block flag when it fails. A tap goes on to the next attempt, so the helpers Run and
 * Kick have to be used in that order of stages.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Harness;
using static Kelvanor.Game.Tests.Practice.CareerLevels.CareerLevelTests;

namespace Kelvanor.Game.Tests.Practice.Kicks;

/// <summary>The free-kick, target-kick and corner levels: their set-piece stage, their rules and their players.</summary>
public sealed class KickLevelTests
{
    /// <summary>
    /// The same input is held for all the frames; a release needs another call with no input.
    /// </summary>
    private static void Run(Host host, int frames, InputSnapshot input = default)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Step(LevelRun.Frame, input);
        }
    }

    /// <summary>Holds shoot for a while and lets go, then waits for the kick to leave the taker's boot.</summary>
    private static void Kick(Host host, PratciseGame game, int held = 12)
    {
        // A moment to stand: a footballer who just celebrated is still coming out of it.
        Run(host, 30);
        // The length of the hold sets the power, and the first frame without the button lets the
        // kick go.
        Run(host, held, new InputSnapshot { Buttons = InputButtons.Shoot });
        // The run-up takes a varying number of frames, so this waits for the mode to change, for
        // at most 240 frames; the assertion below then fails the test instead of letting it hang.
        for (int f = 0; f < 240 && game.Mode != PratciseGameMode.Normal; f++)
        {
            host.Step(LevelRun.Frame, default);
        }

        Assert.Equal(PratciseGameMode.Normal, game.Mode);
    }

    /// <summary>
    /// Height is dropped, so a lofted kick and a flat one in the same direction give the same
    /// angle.
    /// </summary>
    private static float Yaw(Vector3 d) => MathX.Yaw(new Vector3(d.X, 0f, d.Z));

    /// <summary>
    /// The smaller angle between two headings, from 0 to 180 degrees. The added 540 keeps the value
    /// positive, since the remainder of a negative number is negative in C#. For 350 and 10: 340 +
    /// 540 = 880, remainder 160, minus 180 is -20, so 20.
    /// </summary>
    private static float AngleBetween(float a, float b) => MathF.Abs(((a - b) % 360f + 540f) % 360f - 180f);

    [Theory]
    [InlineData(13)]
    [InlineData(25)]
    [InlineData(30)]
    [InlineData(33)]
    public void ThePlayerWinsWithAPersonsDelayAndNobodyWinsNothing(int id)
    {
        // Two seeds, so a win does not hang on one lucky course of play.
        foreach (int seed in new[] { 3, 8 })
        {
            using var host = Install(seed);
            var r = LevelRun.Play(host, id, LevelUser.Bot);
            Assert.True(r.Won, $"{r.Name} seed {seed}: {r.Objectives} of {r.Attempts} {r.Error}");
            Assert.False(r.Stalled);
            Assert.Equal(0, r.Errors);
        }

        using (var host = Install())
        {
            // An idle user must run out the time without a win and also without logged errors.
            var r = LevelRun.Play(host, id, LevelUser.Idle, seconds: IdleSeconds);
            Assert.False(r.Won);
            Assert.Equal(0, r.Errors);
        }
    }

    [Theory]
    [InlineData(25)]
    [InlineData(33)]
    public void TheKickGoesWhereTheArrowPoints(int id)
    {
        using var host = Install();
        var (game, _) = Start<PratciseData>(host, id);
        var ball = game.Ball!;
        var from = ball.Position;

        // Turn the aim off its base by a few key frames first, so both the base and the offset count.
        Run(host, 10, new InputSnapshot { Horizontal = 1f });
        Run(host, 2);
        // The arrow's direction is its base yaw plus the offset steered by the player. The 90
        // degrees added below turn it into the heading of the kick.
        float shown = game.ShootingArrow!.Yaw + game._shootingArrowX;
        Assert.NotEqual(0f, game._shootingArrowX);
        Kick(host, game);
        Assert.True(AngleBetween(Yaw(ball.Target - from), shown + 90f) < 1f, $"kick {Yaw(ball.Target - from)}, arrow {shown + 90f}");
    }

    [Theory]
    [InlineData(13)]
    [InlineData(25)]
    [InlineData(33)]
    public void ThePowerGaugeShowsOnScreenWhileShootIsHeld(int id)
    {
        using var host = Install();
        var (game, _) = Start<PratciseData>(host, id);
        Run(host, 20);
        // The button is still down when the checks run, as the gauge belongs to the hold and not
        // to the kick.
        Run(host, 10, new InputSnapshot { Buttons = InputButtons.Shoot });
        var gauge = game.PowerBooster!;
        Assert.False(gauge.IsHidden);
        Assert.True(gauge.ShotPower > 0f);
        // The offset serves as half the screen's size around a centre at zero. Vertically the
        // gauge must also stay its own height away from the edges.
        var half = gauge._uiOffset;
        var at = gauge.rect!.LocalPosition;
        Assert.InRange(at.Y, -half.Y + gauge.rect.SizeDelta.Y, half.Y - gauge.rect.SizeDelta.Y);
        Assert.InRange(at.X, -half.X, half.X);
    }

    [Fact]
    public void TheFreeKickSpotAndTheWallMoveEveryAttemptAndAShortKickFailsOnceAtRest()
    {
        using var host = Install();
        var (game, level) = Start<KicksCareer1>(host, 13);
        var wall = level.panaciPosition!;

        // Two attempts: a third after two misses opens with the hint.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            // The spot is read anew in each round, since the tap at the end of the last one moved
            // it.
            var spot = level.ballPosition!.Position;
            Assert.InRange(spot.X - level.defaultPos.X, -KicksCareer1.SpotRoom, KicksCareer1.SpotRoom);
            Assert.InRange(spot.Z - level.defaultPos.Z, -KicksCareer1.SpotRoom, KicksCareer1.SpotRoom);
            Assert.Equal(spot.X, game.Ball!.Position.X, 2);
            // What remains after taking off the fixed distance is the wall's random shift: along X
            // it can only move further from the ball, along Z to either side.
            var ahead = wall.Position - spot - KicksCareer1Template.WallAhead * Vector3.UnitX;
            Assert.InRange(ahead.X, 0f, KicksCareer1.WallRoomX);
            Assert.InRange(ahead.Z, -KicksCareer1.WallRoomZ, KicksCareer1.WallRoomZ);

            // Aiming never fails by the ball at rest; the flattest, weakest kick hits the wall and fails once it stops.
            Run(host, 30);
            Assert.False(level.block);
            Assert.Equal(PratciseGameMode.FreeKick, game.Mode);
            Run(host, 30, new InputSnapshot { Vertical = -1f });
            Assert.Equal(PenaltyArrow.DefaultMinY, game._shootingArrowY);
            Kick(host, game, 2);
            // A second NextStage after the kick must not move the mode on, or the ball in flight
            // would be treated as a new stage.
            Assert.False(level._canSwitch);
            game.NextStage();
            Assert.Equal(PratciseGameMode.Normal, game.Mode);
            // The failure comes only when the ball has stopped, so the loop allows up to 900
            // frames for it.
            for (int f = 0; f < 900 && !level.block; f++)
            {
                host.Step(LevelRun.Frame, default);
            }

            Assert.True(level.block);
            Assert.False(game.Ball.IsMoving);
            Assert.Equal((0, attempt + 1), (game._actualObjectives, game._actualAttempts));
            // A failure takes the green out of the checkpoint's fill colour.
            Assert.Equal(0f, level.pc!.fill!.Color.G);
            Tap(host);
        }
    }

    [Fact]
    public void WithoutObstaclesTheWallStaysHiddenYetStillMoves()
    {
        using var host = Install();
        GameInfo.Instance.ResetGame();
        GameInfo.Instance.SetPratciseGame(13);
        host.Scenes.LoadScene(Core.ScenePratcise);
        host.Step(LevelRun.Frame, default);
        var level = (KicksCareer1)PratciseGame.Instance!.data!;
        // The flag is read by Init, so Init has to run again after the change and before the
        // restart that moves the wall.
        level.withObstacles = false;
        level.Init(PratciseGame.Instance._def!);
        var before = level.panaciPosition!.Position;
        level.Restart(false);
        Assert.False(level.panaciPosition.GameObject.ActiveSelf);
        Assert.NotEqual(before, level.panaciPosition.Position);
    }

    [Fact]
    public void TheDrillsWallStandsStillAndItsHintIsLeftAlone()
    {
        using var host = Install();
        var (game, level) = Start<FreeKickPratcise>(host, 30);
        string hint = game.HintBubble!.GetCurrentText;
        // Three rounds, so the tap after the second failure, which opens the hint, is covered too.
        for (int i = 0; i < 3; i++)
        {
            Assert.True(level.panaciPosition!.GameObject.ActiveInHierarchy);
            Assert.Equal(FreeKickPratciseTemplate.WallAt, level.panaciPosition.Position);
            level.CheckFlags(false, true, false);
            Tap(host);
        }

        Assert.Equal(hint, game.HintBubble.GetCurrentText);
        Assert.Null(level._player);
    }

    [Theory]
    [InlineData(13, true)]
    [InlineData(30, true)]
    [InlineData(25, false)]
    public void AGoalReportedWithTheBallBehindTheLine(int id, bool wins)
    {
        using var host = Install();
        var (game, level) = Start<FreeKickLevel>(host, id);
        // The first flag reports a goal, which wins in levels 13 and 30 but counts as a failed
        // attempt in the target kick. The second report changes nothing: the attempt is already
        // decided and is counted once.
        level.CheckFlags(true, true, false);
        level.CheckFlags(true, false, false);
        Assert.Equal((wins ? 1 : 0, 1), (game._actualObjectives, game._actualAttempts));
        Assert.True(game._isSuccessOrFail);
    }

    /// <summary>The target kick's first attempt with the kick taken and the ball lying still where the test puts it.</summary>
    private static (PratciseGame Game, KicksCareer3 Level, PratciseCheckpoint Zone) Kicked(Host host)
    {
        // No frame runs between stopping the ball and the caller's zone report. The level judges a
        // resting ball in the next frame and would fail it as lying outside the zone.
        var (game, level) = Start<KicksCareer3>(host, 25);
        Kick(host, game);
        game.Ball!.Stop();
        return (game, level, level.Target!);
    }

    [Fact]
    public void TheTargetKickCountsABallThatStopsInTheZoneOnly()
    {
        // At rest inside the zone: a success.
        using (var host = Install())
        {
            var (game, level, zone) = Kicked(host);
            var ball = game.Ball!.GameObject;
            level.UpdateProgress(zone, ball);
            host.Step(LevelRun.Frame, default);
            Assert.Equal(1, game._actualObjectives);
        }

        // Through the zone and out again: a failure once it stops.
        using (var host = Install())
        {
            var (game, level, zone) = Kicked(host);
            var ball = game.Ball!.GameObject;
            level.UpdateProgress(zone, ball);
            // The exit takes back the entry, so only where the ball ends up counts.
            level.UpdateProgressExit(zone, ball);
            host.Step(LevelRun.Frame, default);
            Assert.Equal((0, true), (game._actualObjectives, level.fail));
            Assert.Equal(0f, zone.fill!.Color.G);
        }

        // Into a forbidden zone: a failure at once; leaving it, and a restart's exits, decide nothing.
        using (var host = Install())
        {
            var (game, level, zone) = Kicked(host);
            var ball = game.Ball!.GameObject;
            zone.IntData = KicksCareer3.ForbiddenCode;
            level.UpdateProgress(zone, ball);
            // No frame is stepped before this check, because a forbidden zone decides on entry
            // without waiting for the ball to rest.
            Assert.Equal((0, 1, true), (game._actualObjectives, game._actualAttempts, level.fail));
            Tap(host);
            // The new attempt has seen no entry, so neither exit, from the forbidden zone or from
            // a normal one, may fail it.
            level.UpdateProgressExit(zone, ball);
            zone.IntData = 2;
            level.UpdateProgressExit(zone, ball);
            Assert.Equal((0, 2, false), (game._actualObjectives, game._actualAttempts, level.block));
        }
    }

    [Fact]
    public void EachObjectiveLightsItsOwnZoneAndTheGoalHidesWhileAiming()
    {
        using var host = Install();
        var (game, level) = Start<KicksCareer3>(host, 25);
        var goal = level.branka!;
        // The zone follows the number of objectives reached, not the number of attempts, so each
        // round has to succeed to light the next one.
        for (int objective = 0; objective < 3; objective++)
        {
            Assert.False(goal.ActiveSelf);
            Assert.Same(level.checkpoints![objective].GetComponent<PratciseCheckpoint>(), level.Target);
            for (int i = 0; i < level.checkpoints.Length; i++)
            {
                Assert.Equal(i == objective, level.checkpoints[i].GameObject.ActiveSelf);
            }

            var zone = level.checkpoints[objective].Position;
            // A zone's distance is fixed for its objective and only its sideways place varies; the
            // sparks must follow that sideways place.
            Assert.Equal(KicksCareer3Template.TargetX[objective], zone.X, 3);
            Assert.InRange(zone.Z, -KicksCareer3.TargetRoomZ, KicksCareer3.TargetRoomZ);
            Assert.Equal(zone.Z, level.sparksParent!.Position.Z, 3);
            Assert.Equal(level.defaultPos.X, level.ballPosition!.Position.X, 3);
            Assert.InRange(level.ballPosition.Position.Z, -KicksCareer3.SpotRoomZ, KicksCareer3.SpotRoomZ);

            Kick(host, game);
            host.Step(LevelRun.Frame, default);
            // The goal comes back once the kick is taken, so it is hidden during aiming only.
            Assert.True(goal.ActiveSelf);
            game.Ball!.Stop();
            level.UpdateProgress(level.Target!, game.Ball.GameObject);
            host.Step(LevelRun.Frame, default);
            Assert.Equal(objective + 1, game._actualObjectives);
            // The third success completes the run, so there is no further attempt to start.
            if (objective < 2)
            {
                Tap(host);
            }
        }
    }

    [Fact]
    public void CornersGoRoundTheFlagsAndTheArrowKeepsToItsRange()
    {
        using var host = Install();
        var (game, level) = Start<CornerPratcise>(host, 33);
        var order = new List<(FieldSide, StadiumCornerSide)>();
        // Five attempts for four corners, so the fifth shows that the order starts over.
        for (int attempt = 0; attempt < 5; attempt++)
        {
            order.Add((level.CornerSide, level.CornerSubSide));
            var spot = Stadium.Instance!.Corner(level.CornerSide, level.CornerSubSide).BallPosition!.Position;
            Assert.Equal(spot.X, game.Ball!.Position.X, 2);
            Assert.Equal(spot.Z, game.Ball.Position.Z, 2);
            if (attempt == 0)
            {
                // Held long enough to reach both upper limits; the way back to the lower ones
                // spans the whole range and so gets 90 frames.
                Run(host, 60, new InputSnapshot { Horizontal = 1f, Vertical = 1f });
                Assert.Equal((CornerPratcise.ArrowRange, PenaltyArrow.DefaultMaxY), (game._shootingArrowX, game._shootingArrowY));
                Run(host, 90, new InputSnapshot { Horizontal = -1f, Vertical = -1f });
                Assert.Equal((-CornerPratcise.ArrowRange, PenaltyArrow.DefaultMinY), (game._shootingArrowX, game._shootingArrowY));
                Run(host, 2);
            }

            level.CheckFlags(false, true, false);
            Tap(host);
        }

        Assert.Equal(
            [(FieldSide.Right, StadiumCornerSide.Bottom), (FieldSide.Right, StadiumCornerSide.Top), (FieldSide.Left, StadiumCornerSide.Bottom), (FieldSide.Left, StadiumCornerSide.Top), (FieldSide.Right, StadiumCornerSide.Bottom)],
            order);
    }

    [Fact]
    public void AfterTheCornerADefenderGoesForTheBallAndADeadBallFarOutFails()
    {
        using var host = Install();
        var (game, level) = Start<CornerPratcise>(host, 33);
        Kick(host, game);
        var controls = PlayerInputManager.instance!;
        Assert.True(controls._canPressPassButton && controls._canPressShootButton && !controls._canPressSpecialButton);

        // A second kick report changes nothing.
        game.SetMode(PratciseGameMode.Corner);
        game.NextStage();
        Assert.Equal(PratciseGameMode.Corner, game.Mode);
        game.SetMode(PratciseGameMode.Normal);

        host.Step(LevelRun.Frame, default);
        Assert.Same(level._defendingPlayers![0], level._focusingDefender);

        // A ball lying dead near goal plays on; one as far out as the halfway line fails.
        var ball = game.Ball!;
        // The ball is stopped before it is moved, as the rule looks at a ball at rest and
        // left-over speed would carry it away.
        ball.Stop();
        ball.SetPosition(level._distancePoint + new Vector3(-30f, 0f, 0f), true);
        Run(host, 3);
        Assert.False(level.block);
        ball.Stop();
        // One unit beyond the limit, measured from the level's distance point along X, is enough
        // to fail within three frames.
        ball.SetPosition(level._distancePoint + new Vector3(-CornerPratcise.DeadBallDistance - 1f, 0f, 0f), true);
        Run(host, 3);
        Assert.True(level.block);
        Assert.Equal((0, 1), (game._actualObjectives, game._actualAttempts));
    }

    [Fact]
    public void WithoutComputerPlayTheAttackerWhoGetsTheBallHasFourSeconds()
    {
        using var host = Install();
        var (game, level) = Start<CornerPratcise>(host, 33);
        // Switched off before the kick, because the defender is sent after the ball once it has
        // been taken.
        level.useAi = false;
        Kick(host, game);
        Assert.Null(level._focusingDefender);

        var receiver = level._attackingPlayers![2];
        game.Ball!.Stop();
        // The timer starts when the attacker gets the ball, not when the corner is kicked.
        receiver.GiveBall(game.Ball);
        Assert.True(level._hasTimer);
        // Checks both sides of the limit, at 60 frames a second: for a timeout of 4 seconds, 230
        // frames pass without a failure and 245 bring one.
        Run(host, (int)(CornerPratcise.FailTimeout * 60f) - 10);
        Assert.False(level.block);
        Run(host, 15);
        Assert.True(level.block);
        Assert.Equal((0, 1), (game._actualObjectives, game._actualAttempts));
    }
}

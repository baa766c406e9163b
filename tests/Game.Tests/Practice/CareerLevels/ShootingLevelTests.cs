/*
 * Checks the rules of three shooting levels by reporting goals through CheckFlags and zone entries
 * or exits through UpdateProgress and UpdateProgressExit. Each report decides the running attempt
 * or leaves it open, and a tap then starts the next one. Goals made so far set the difficulty, so
 * every test also fails once and checks that the distance, wall or target stays as it was.
 */
using Kelvanor.Engine;
using Kelvanor.Harness;
using static Kelvanor.Game.Tests.Practice.CareerLevels.CareerLevelTests;

namespace Kelvanor.Game.Tests.Practice.CareerLevels;

/// <summary>The shooting levels: where the shooter stands, how long a kicked ball has, the wall and the area.</summary>
public sealed class ShootingLevelTests
{
    [Fact]
    public void EachGoalMovesTheShooterOutAMissKeepsTheDistanceAndASlowBallFails()
    {
        using var host = Install();
        var (game, level) = Start<ShootingCareer1>(host, 3);
        var shooter = level.Shooter!;
        Assert.Equal(ShootingCareer1.FirstX, shooter.Position.X, 1);
        Assert.InRange(shooter.Position.Z, -ShootingCareer1.StartRoomZ, ShootingCareer1.StartRoomZ);

        // The first flag reports a goal, so the level is won here without a shot being played.
        level.CheckFlags(true, false, false);
        Assert.Equal(1, game._actualObjectives);
        Tap(host);
        Assert.Equal(ShootingCareer1.FirstX - ShootingCareer1.StepX, shooter.Position.X, 1);

        // A ball still rolling after three seconds fails, and the next try keeps the distance.
        shooter.GiveBall(null);
        game.Ball!.PassTo(game.Ball.Position + new System.Numerics.Vector3(0f, 0f, 30f), 0.15f, false, true);
        // Three seconds are about 180 frames, so 200 leave a small margin; the loop stops as soon
        // as the attempt is decided.
        for (int f = 0; f < 200 && !level.blockAll; f++)
        {
            host.Step(LevelRun.Frame, default);
        }

        Assert.True(level.blockAll);
        Assert.Equal((1, 2), (game._actualObjectives, game._actualAttempts));
        // Only the green channel is compared: it is 0 in pure red, so a fill with any green left
        // fails.
        Assert.Equal(new Color(1f, 0f, 0f).G, level.pc!.fill!.Color.G);
        Tap(host);
        Assert.Equal(ShootingCareer1.FirstX - ShootingCareer1.StepX, shooter.Position.X, 1);
        Assert.True(shooter.HasBall);
    }

    [Fact]
    public void TheWallGrowsWithEachGoalAndSteppingOutOfTheAreaFails()
    {
        using var host = Install();
        var (game, level) = Start<ShootingCareer4>(host, 35);
        // Counts the wall's active figures afresh at each call: 2 at first, 3 after one goal, and
        // still 3 after the failure.
        int Standing() => level.panaci!.Count(d => d.ActiveSelf);
        Assert.Equal(2, Standing());
        Assert.InRange(level.panaciTr!.LocalPosition.X, ShootingCareer4.WallX - 2.5f, ShootingCareer4.WallX + 5f);

        level.CheckFlags(true, false, false);
        Tap(host);
        Assert.Equal(3, Standing());

        // It is the exit report for the shooter that fails the attempt, so this zone is one he has
        // to stay inside.
        level.UpdateProgressExit(level.failCheckpoint!, level.Shooter!.GameObject);
        Assert.Equal((1, 2), (game._actualObjectives, game._actualAttempts));
        Assert.Equal(new Color(1f, 0f, 0f).G, level.failCheckpoint!.fill!.Color.G);
        Tap(host);
        Assert.Equal(3, Standing());
    }

    [Fact]
    public void TheLitTargetIsEntryNOfItsSetAndAGoalBesideItDecidesNothing()
    {
        using var host = Install();
        var (game, level) = Start<ShootingCareer2>(host, 12);
        var ball = game.Ball!.GameObject;

        // Checks that the hidden set is switched off, the active set is wholly on, and entry n
        // alone carries TargetCode. With n at 1, entries 0 and 2 must both carry MissCode.
        void Lit(PratciseCheckpoint[] active, PratciseCheckpoint[] hidden, int n)
        {
            Assert.All(hidden, z => Assert.False(z.GameObject.ActiveSelf));
            for (int i = 0; i < active.Length; i++)
            {
                Assert.True(active[i].GameObject.ActiveSelf);
                Assert.Equal(i == n ? ShootingCareer2.TargetCode : ShootingCareer2.MissCode, active[i].IntData);
            }
        }

        Lit(level.checkpoints!, level.checkpoints2!, 0);

        // A goal and a ball behind the line in one report, with no target hit: nothing is decided.
        level.CheckFlags(true, true, false);
        Assert.False(level.blockAll);

        level.UpdateProgress(level.checkpoints![0], ball);
        Assert.Equal(1, game._actualObjectives);
        Tap(host);
        // One goal moves the target to the second set at entry 1, not entry 0, because the index
        // follows the goals made and does not restart with the set.
        Lit(level.checkpoints2!, level.checkpoints!, 1);

        // A red strip of the later set fails and reddens the whole set; the next try keeps the same target.
        level.UpdateProgress(level.checkpoints2![0], ball);
        Assert.Equal((1, 2), (game._actualObjectives, game._actualAttempts));
        Assert.All(level.checkpoints2!, z => Assert.Equal(new Color(1f, 0f, 0f).G, z.fill!.Color.G));
        Tap(host);
        Lit(level.checkpoints2!, level.checkpoints!, 1);
        // This is the second goal, so the target moves on to entry 2; the failure in between did
        // not advance it.
        level.UpdateProgress(level.checkpoints2![1], ball);
        Tap(host);
        Lit(level.checkpoints2!, level.checkpoints!, 2);
    }
}

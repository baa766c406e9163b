/*
 * Checks the zones, walkers and guards of three movement levels in a live scene. Most entries are
 * reported straight to UpdateProgress, while one test lets a bot run into a zone so that the
 * colliders do the reporting. Several tests end an attempt on purpose and tap, because the next
 * attempt has to set positions and progress up again by the same rules.
 */
using Kelvanor.Engine;
using Kelvanor.Harness;
using static Kelvanor.Game.Tests.Practice.CareerLevels.CareerLevelTests;

namespace Kelvanor.Game.Tests.Practice.CareerLevels;

/// <summary>The movement levels' zones and walkers in the real practice scene.</summary>
public sealed class MovementLevelTests
{
    /// <summary>
    /// A zone reports entries only while its collider is enabled, so this tells whether it is open.
    /// </summary>
    private static bool Reports(PratciseCheckpoint zone) => zone.GetComponent<BoxCollider>()!.Enabled;

    [Fact]
    public void OnlyTheNextZoneShowsTheBallAloneReachesItAndShiftsNeverRepeat()
    {
        using var host = Install();
        var (game, level) = Start<MovementCareer1>(host, 1);
        var zones = level.checkpoints!;
        // The second pass repeats the checks after a failed attempt, so anything left over from
        // the first would show.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            Assert.Equal(MovementCareer1.FillAlpha, zones[0].fill!.Color.A, 3);
            Assert.True(Reports(zones[0]));
            Assert.All(zones[1..], z => Assert.False(Reports(z)));
            // A zone's shift is its Z less its default Z, and neighbours may not share one: shifts
            // of 2 and 2 fail, 2 and -2 pass. The last zone is left out because it stays at its
            // default place, as checked below.
            for (int i = 1; i < zones.Length - 1; i++)
            {
                Assert.NotEqual(zones[i - 1].Transform.Position.Z - level.defaultPositions![i - 1].Z, zones[i].Transform.Position.Z - level.defaultPositions[i].Z);
            }

            Assert.Equal(level.defaultPositions![^1], zones[^1].Transform.Position);
            level.UpdateProgress(zones[0], game.Ball!.GameObject);
            Assert.Equal(1, level._expectedCheckpointNum);
            // The next zone is not expected to be open at the moment of the report; it gets two
            // frames to switch on.
            host.Step(LevelRun.Frame, default);
            host.Step(LevelRun.Frame, default);
            Assert.True(Reports(zones[1]), $"attempt {attempt}: {zones[1].fill!.Color.A} {zones[1].fadeIn}");

            // A zone out of turn ends the attempt; the next one starts afresh.
            level.UpdateProgress(zones[3], game.Ball.GameObject);
            Assert.True(level.blockAll, $"attempt {attempt}: {game._actualAttempts}");
            Tap(host);
        }
    }

    [Fact]
    public void RunningIntoTheFirstZoneOpensOnlyTheSecond()
    {
        // Each zone lies on the pitch: switching the next one on must not count the ground as entering it.
        using var host = Install();
        var (_, level) = Start<MovementCareer1>(host, 1);
        Tap(host);
        var zones = level.checkpoints!;
        var bot = new MovementCareer1Bot(level);
        // Runs until the first zone has counted, for at most 480 frames. If the bot never gets
        // there, the number stays 0 and the check below fails.
        for (int f = 0; f < 60 * 8 && level._expectedCheckpointNum == 0; f++)
        {
            var input = default(InputSnapshot);
            bot.Think(null!, ref input, f * LevelRun.Frame);
            host.Step(LevelRun.Frame, input);
        }

        // Thirty frames without input give a false entry time to show: it would mark the second
        // zone, move the expected number past 1 or end the attempt.
        for (int f = 0; f < 30; f++)
        {
            host.Step(LevelRun.Frame, default);
        }

        Assert.Equal(1, level._expectedCheckpointNum);
        Assert.False(level.blockAll);
        Assert.False(zones[1]._isMarked);
    }

    [Fact]
    public void InvadersComeAtTenThenSeventyAFrameLaterThenEveryThreeToFiveSeconds()
    {
        using var host = Install();
        var (_, level) = Start<MovementCareer2>(host, 10);
        Assert.Equal(MovementCareer2.FirstX, level.enemies[0].Position.X, 1);
        host.Step(LevelRun.Frame, default);
        Assert.Equal(2, level.enemies.Count);
        // The new wait may already have lost a little time when it is read, hence the 0.1 of slack
        // below MinWait and none above MaxWait.
        Assert.InRange(level.timer, MovementCareer2.MinWait - 0.1f, MovementCareer2.MaxWait);
        Assert.All(level.enemies, e => Assert.Same(level.teamA, e.ParentTeam));
        Assert.All(level.enemies, e => Assert.InRange(e.Position.Z, -12.5f, 12.5f));
        var zone = level.enemies[0].GetComponentInChildren<PratciseCheckpoint>()!;
        Assert.Equal(MovementCareer2.InvaderCode, zone.IntData);

        // Touching an invader's zone ends the attempt, and after the tap the first entry of the
        // list must be back at FirstX.
        level.UpdateProgress(zone, level.Footballer!.GameObject);
        Assert.True(level.blockAll);
        Tap(host);
        Assert.Equal(MovementCareer2.FirstX, level.enemies[0].Position.X, 0);
    }

    [Fact]
    public void GuardLanesDifferByThreeStepsAndTheZonesFollowTheirGuards()
    {
        using var host = Install();
        var (_, level) = Start<MovementCareer3>(host, 22);
        var zones = level.checkpoints!;
        for (int attempt = 0; attempt < 5; attempt++)
        {
            // Only neighbouring lanes are compared, and the last zone is left out. The 0.01 allows
            // for float rounding when the gap is exactly the minimum.
            for (int i = 1; i < zones.Length - 1; i++)
            {
                float a = zones[i - 1].Transform.Position.Z, b = zones[i].Transform.Position.Z;
                Assert.True(MathF.Abs(a - b) >= MovementCareer3.MinLaneGap * MovementCareer3.LaneStep - 0.01f, $"{a} {b}");
            }

            for (int f = 0; f < 30; f++)
            {
                host.Step(LevelRun.Frame, default);
            }

            // After thirty frames of play the zone must still lie within half a unit of its guard
            // in Z, which a zone left at its starting place would miss once the guard has moved
            // away.
            var g = level._enemyPlayers![1];
            Assert.InRange(zones[1].Transform.Position.Z - g.Position.Z, -0.5f, 0.5f);
            level.UpdateProgress(zones[1], level.Footballer!.GameObject);
            Assert.True(level.blockAll);
            Tap(host);
        }
    }
}

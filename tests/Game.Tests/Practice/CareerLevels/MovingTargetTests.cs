using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Harness;
using static Kelvanor.Game.Tests.Practice.CareerLevels.CareerLevelTests;

namespace Kelvanor.Game.Tests.Practice.CareerLevels;

/// <summary>The moving target's box and timing, and what the controls keep from one attempt to the next.</summary>
public sealed class MovingTargetTests
{
    private const int MovingTarget = 24;

    private const int LitTarget = 12;

    /// <summary>One frame's travel: the most a bounce can overshoot a side.</summary>
    private const float Overshoot = 0.05f;

    private static void Frames(Host host, int n, InputSnapshot input = default)
    {
        for (int i = 0; i < n; i++)
        {
            host.Step(LevelRun.Frame, input);
        }
    }

    [Fact]
    public void TheTargetBouncesInsideItsBoxOnlyWhileTheAttemptIsLive()
    {
        using var host = Install();
        GameInfo.Instance.ResetGame();
        GameInfo.Instance.SetPratciseGame(MovingTarget);
        host.Scenes.LoadScene(Core.ScenePratcise);
        Frames(host, 2);
        var level = (ShootingCareer3)PratciseGame.Instance!.data!;
        var target = level.targetCheckpoint!.Transform;

        // Still while the description is up.
        var before = target.LocalPosition;
        Frames(host, 30);
        Assert.Equal(before, target.LocalPosition);

        Tap(host);
        var (minY, maxY, minZ, maxZ) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        for (int f = 0; f < 60 * 30; f++)
        {
            host.Step(LevelRun.Frame, default);
            var p = target.LocalPosition;
            (minY, maxY, minZ, maxZ) = (MathF.Min(minY, p.Y), MathF.Max(maxY, p.Y), MathF.Min(minZ, p.Z), MathF.Max(maxZ, p.Z));
            Assert.Equal(before.X, p.X);
        }

        Assert.InRange(minY, ShootingCareer3.MinY - Overshoot, ShootingCareer3.MaxY);
        Assert.InRange(maxY, ShootingCareer3.MinY, ShootingCareer3.MaxY + Overshoot);

        // Thirty seconds at two a second cross the fifteen-wide box, so it has met both sides.
        Assert.InRange(minZ, ShootingCareer3.MinZ - Overshoot, ShootingCareer3.MinZ + 1f);
        Assert.InRange(maxZ, ShootingCareer3.MaxZ - 1f, ShootingCareer3.MaxZ + Overshoot);

        // A goal past the target decides nothing; the ball in the target wins and the target stops.
        level.CheckFlags(true, false, false);
        Assert.False(level.blockAll);
        level.UpdateProgress(level.targetCheckpoint!, PratciseGame.Instance!.Ball!.GameObject);
        Assert.True(level.blockAll);
        Assert.Equal(1, PratciseGame.Instance!._actualObjectives);
        var decided = target.LocalPosition;
        Frames(host, 30);
        Assert.Equal(decided, target.LocalPosition);
    }

    [Fact]
    public void ABallIntoTheNetPastTheBoardFailsAtOnce()
    {
        using var host = Install();
        var (game, level) = Start<ShootingCareer3>(host, MovingTarget);
        var ball = game.Ball!;
        float wide = level.targetCheckpoint!.Transform.Position.Z > 0f ? -10f : 10f;
        level.Shooter!.GiveBall(null);
        ball.PassTo(new Vector3(103f, 0f, wide), 1f, false, true);
        for (int f = 0; f < 120 && !level.blockAll; f++)
        {
            host.Step(LevelRun.Frame, default);
        }

        Assert.True(level.blockAll);
        Assert.Equal((0, 1), (game._actualObjectives, game._actualAttempts));
        Assert.Equal(0f, level.targetCheckpoint.fill!.Color.G);
    }

    [Fact]
    public void AShootPressedWhileTheBallFliesDoesNotFireInTheNextAttempt()
    {
        using var host = Install();
        var (game, level) = Start<ShootingCareer2>(host, LitTarget);
        var shooter = level.Shooter!;
        Frames(host, 12, new InputSnapshot { Buttons = InputButtons.Shoot });
        for (int f = 0; f < 120 && shooter.HasBall; f++)
        {
            host.Step(LevelRun.Frame, default);
        }

        Assert.False(shooter.HasBall);

        // Pressed again with the ball on its way, the controls keep a first-time shot for a while.
        Frames(host, 3, new InputSnapshot { Buttons = InputButtons.Shoot });
        Frames(host, 1);
        Assert.True(game.GameControls!._oneTouchShotQueued);
        level.UpdateProgress(level.Target!, game.Ball!.GameObject);
        Assert.Equal(1, game._actualObjectives);

        // The next attempt hands the ball back at once: the shooter keeps it until shoot is pressed anew.
        Tap(host);
        Assert.False(level.blockAll);
        Frames(host, 90);
        Assert.True(shooter.HasBall);
        Assert.False(shooter.IsLocked);
    }

    [Theory]
    [InlineData(LitTarget)]
    [InlineData(MovingTarget)]
    public void ThePlayerHitsTheTargetsWithAPersonsDelayAndNobodyWinsNothing(int id)
    {
        using (var host = Install())
        {
            var r = LevelRun.Play(host, id, LevelUser.Bot);
            Assert.True(r.Won, $"{r.Name}: {r.Objectives} of {r.Attempts} {r.Error}");
            Assert.False(r.Stalled);
        }

        using (var host = Install())
        {
            Assert.False(LevelRun.Play(host, id, LevelUser.Idle, seconds: CareerLevelTests.IdleSeconds).Won);
        }
    }
}

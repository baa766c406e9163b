/*
 * Plays the level with id 31 in the practice scene, stepping the host one frame at a time and
 * reading the level's state directly. Obstacle snapshots show when things move, handing over the
 * ball stands in for a pass, and direct UpdateProgress calls stand in for touches. An attempt,
 * once decided, stays stopped until a tap, so the tests tap before they look at the next one.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Harness;
using static Kelvanor.Game.Tests.Practice.CareerLevels.CareerLevelTests;

namespace Kelvanor.Game.Tests.Practice.Penalty;

/// <summary>Save the ball: the chain, the obstacles that move only in play, and how an attempt ends.</summary>
public sealed class SaveTheBallTests
{
    private const int Id = 31;

    private static void Frames(Host host, int n)
    {
        for (int i = 0; i < n; i++)
        {
            host.Step(LevelRun.Frame, default);
        }
    }

    /// <summary>
    /// The rotating colliders are recorded by their forward direction, since turning on the spot
    /// would not show in a position.
    /// </summary>
    private static Vector3[] Obstacles(SaveTheBall level) =>
        [.. level.train!.Select(c => c.Position), level.wall!.Transform.Position, level.rotatingColliders!.Forward];

    [Fact]
    public void ObstaclesStandStillUntilPlayAndBetweenAttempts()
    {
        // The scene is loaded by hand so that the first snapshot comes before the tap that starts
        // play.
        using var host = Install();
        GameInfo.Instance.ResetGame();
        GameInfo.Instance.SetPratciseGame(Id);
        host.Scenes.LoadScene(Core.ScenePratcise);
        Frames(host, 2);
        var game = PratciseGame.Instance!;
        var level = (SaveTheBall)game.data!;
        var before = Obstacles(level);
        Frames(host, 60);
        Assert.Equal(before, Obstacles(level));

        Tap(host);
        Frames(host, 30);
        Assert.NotEqual(before, Obstacles(level));

        level.Fail();
        var stopped = Obstacles(level);
        Frames(host, 60);
        Assert.Equal(stopped, Obstacles(level));
        Assert.Equal(new Color(1f, 0f, 0f).G, level.finishCheckpoint!.fill!.Color.G);
    }

    [Fact]
    public void APassStraightToTheLastWinsAndTheBallGoesBackToTheFirst()
    {
        using var host = Install();
        var (game, level) = Start<SaveTheBall>(host, Id);
        var chain = level.Chain;
        Assert.Equal(4, chain.Length);
        Assert.All(chain, p => Assert.True(p.Controller!.LockedMovement));
        Assert.Same(chain[0], game.Ball!.Owner);

        // The two middle footballers never touch the ball: the last one holding it is enough for
        // the objective.
        chain[0].GiveBall(null);
        chain[^1].GiveBall(game.Ball);
        Frames(host, 2);
        Assert.Equal((1, 1), (game._actualObjectives, game._actualAttempts));

        // After one objective met the carriages' dummies face the other way.
        Tap(host);
        Assert.Same(chain[0], game.Ball.Owner);
        var zone = level.train![0].GetComponentInChildren<PratciseCheckpoint>()!;
        Assert.InRange(zone.PanaciActive, SaveTheBall.MinDummies, SaveTheBall.MaxDummies);
        Assert.Equal(90f, zone.panaci![0].Transform.LocalEulerAngles.Y, 1);
        // Rounded to whole units, which leaves room for the wall to have slid a little since the
        // tap.
        Assert.Equal(SaveTheBall.WallStart.X, level.wall!.Transform.LocalPosition.X, 0);
    }

    [Fact]
    public void TheBallTouchingAnObstacleFailsButAFootballerDoesNot()
    {
        using var host = Install();
        var (game, level) = Start<SaveTheBall>(host, Id);
        var zone = level.train![1].GetComponentInChildren<PratciseCheckpoint>()!;
        level.UpdateProgress(zone, level.Chain[1].GameObject);
        Assert.False(level.blockAll);
        level.UpdateProgress(zone, game.Ball!.GameObject);
        // This second touch comes after the attempt is decided, so the counts must stay at 0 and
        // 1.
        level.UpdateProgress(level.wall!, game.Ball.GameObject);
        Assert.Equal((0, 1), (game._actualObjectives, game._actualAttempts));
        Assert.True(level.blockAll);
    }
}

using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Harness;
using static Kelvanor.Game.Tests.Practice.CareerLevels.CareerLevelTests;

namespace Kelvanor.Game.Tests.Practice.Walls;

/// <summary>The pass levels across moving walls: the walls, the arrow, the loose ball's time, the turn-taking and the bars.</summary>
public sealed class PassWallsTests
{
    private const int PassCareer3Id = 23;
    private const int PassCareer4Id = 34;

    private static void Step(Host host, int frames = 1, InputSnapshot input = default)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Step(LevelRun.Frame, input);
        }
    }

    /// <summary>Every wall far from the passing line, so that only the one a test places matters.</summary>
    private static void ClearWalls(PassWallsLevel level)
    {
        foreach (var w in level.walls!)
        {
            w.Position = new Vector3(-45f, 0f, w.Position.Z);
        }
    }

    /// <summary>A ball let go by its holder and rolled toward a point, as a pass would leave.</summary>
    private static void Roll(Ball ball, Vector3 to, float power)
    {
        ball.Owner?.GiveBall(null);
        ball.PassTo(to, power, false, true);
    }

    private static Color Red => new(1f, 0f, 0f);

    [Fact]
    public void WallsSlideOnlyInPlayAndComeBackAtTheOtherEndWithANewRow()
    {
        using var host = Install();
        GameInfo.Instance.ResetGame();
        GameInfo.Instance.SetPratciseGame(PassCareer3Id);
        host.Scenes.LoadScene(Core.ScenePratcise);
        Step(host, 2);
        var game = PratciseGame.Instance!;
        var level = (PassCareer3)game.data!;
        var wall = level.walls![0];
        float before = wall.Position.X;
        Step(host, 30);
        Assert.Equal(before, wall.Position.X);

        Tap(host);
        wall.Position = new Vector3(50.2f - PassWallsLevel.WallSpeed * LevelRun.Frame, 0f, wall.Position.Z);
        Step(host);
        Assert.Equal(-50.2f, wall.Position.X, 2);
        var zone = wall.GetComponent<PratciseCheckpoint>()!;
        Assert.InRange(zone.PanaciActive, PassWallsLevel.MinDummies, PassWallsLevel.MaxDummies);
        Assert.Equal(zone.PanaciActive, zone.panaci!.Count(d => d.ActiveSelf));

        float x = wall.Position.X;
        Step(host, 60);
        Assert.Equal(x + PassWallsLevel.WallSpeed, wall.Position.X, 1);
    }

    [Fact]
    public void TheArrowDimsWhileAWallStandsAcrossTheLineAndGoesWithTheBall()
    {
        using var host = Install();
        var (_, level) = Start<PassCareer3>(host, PassCareer3Id);
        ClearWalls(level);
        var fx = level.arrow!.GetComponent<Effects>()!;
        Assert.True(level.arrowVisible);
        Assert.Equal(PassCareer3.ArrowBright, fx.imageAlpha, 3);

        // A row of six blocks the line while its middle is within 6.3 of x 0.
        var wall = level.walls![0];
        var zone = wall.GetComponent<PratciseCheckpoint>()!;
        zone.SetPanaci(6, true);
        wall.Position = new Vector3(-6.4f - PassWallsLevel.WallSpeed * LevelRun.Frame, 0f, wall.Position.Z);
        Step(host);
        Assert.True(level.arrowAlpha);
        wall.Position = new Vector3(-6.25f, 0f, wall.Position.Z);
        Step(host);
        Assert.False(level.arrowAlpha);
        Step(host, 20);
        Assert.Equal(PassCareer3.ArrowDim, fx.imageAlpha, 2);
        wall.Position = new Vector3(20f, 0f, wall.Position.Z);
        Step(host);
        Assert.True(level.arrowAlpha);

        Roll(level.b!, level.Receiver!.Position, 0.6f);
        Step(host);
        Assert.False(level.arrowVisible);
        Step(host, 20);
        Assert.Equal(0f, fx.imageAlpha, 2);
    }

    [Fact]
    public void AReturnedBallFailsAHeldPassWinsAndTheSpotsSpreadWithEachObjective()
    {
        using var host = Install();
        var (game, level) = Start<PassCareer3>(host, PassCareer3Id);
        ClearWalls(level);
        var first = level.Passer!;
        var other = level.Receiver!;

        // Out and back to the passer: no pass.
        Roll(level.b!, other.Position, 0.3f);
        Step(host);
        first.GiveBall(level.b);
        Step(host);
        Assert.Equal((0, 1), (game._actualObjectives, game._actualAttempts));
        Assert.True(level.blocked);
        Assert.Equal(Red.G, PassKit.ZoneOf(level.playersPos![0])!.fill!.Color.G);

        // The same passer again; this time the other one takes it.
        Tap(host);
        Assert.Same(first, level.Passer);
        Assert.True(first.HasBall);
        ClearWalls(level);
        Roll(level.b!, other.Position, 0.3f);
        Step(host);
        other.GiveBall(level.b);
        Step(host);
        Assert.Equal((1, 1), (game._actualObjectives, game._actualAttempts - 1));
        Assert.False(level.firstPlayerBall);

        // After one objective the spots stand at -5 and 5, after two at 10 and -10; the passers face each other.
        Tap(host);
        Assert.Equal((-5f, 5f), (level.playersPos![0].Position.X, level.playersPos[1].Position.X));
        Assert.Same(other, level.Passer);
        var facing = other.Transform.Forward;
        var toOther = Vector3.Normalize(first.Position - other.Position);
        Assert.True(Vector3.Dot(facing, toOther) > 0.99f);
        level.Success();
        Tap(host);
        Assert.Equal((10f, -10f), (level.playersPos[0].Position.X, level.playersPos[1].Position.X));
    }

    [Fact]
    public void ALooseBallHasThreeSecondsAndAPassIntoAWallFailsAtTheTouch()
    {
        using (var host = Install())
        {
            var (game, level) = Start<PassCareer3>(host, PassCareer3Id);
            ClearWalls(level);

            // Sideways and long, away from everybody: it is still rolling when its time is up.
            Roll(level.b!, level.b!.Position + new Vector3(60f, 0f, 0f), 1f);
            int frames = 0;
            while (!level.blocked && frames < 400)
            {
                Step(host);
                frames++;
            }

            Assert.True(level.b!.IsMoving);
            Assert.InRange(frames * LevelRun.Frame, PassCareer3.FreeBallTime - 0.05f, PassCareer3.FreeBallTime + 0.05f);
            Assert.Equal((0, 1), (game._actualObjectives, game._actualAttempts));
        }

        using (var host = Install())
        {
            var (game, level) = Start<PassCareer3>(host, PassCareer3Id);
            ClearWalls(level);
            var wall = level.walls![0];
            wall.GetComponent<PratciseCheckpoint>()!.SetPanaci(6, true);
            PassWallsArt.FitRow(wall.GetComponent<PratciseCheckpoint>()!);
            wall.Position = new Vector3(0f, 0f, -PassCareer3Template.RowZ);
            Roll(level.b!, level.Receiver!.Position, 0.6f);
            float z = float.NaN;
            for (int f = 0; f < 120 && !level.blocked; f++)
            {
                wall.Position = new Vector3(0f, 0f, -PassCareer3Template.RowZ);
                Step(host);
                z = level.b!.Position.Z;
            }

            Assert.True(level.blocked);
            Assert.Equal((0, 1), (game._actualObjectives, game._actualAttempts));
            Assert.InRange(z, -PassCareer3Template.RowZ - 2f, -PassCareer3Template.RowZ + 1f);
        }
    }

    [Fact]
    public void ARestartGivesBallAndControlToThePasserWhoeverHeldIt()
    {
        using var host = Install();
        var (game, level) = Start<PassCareer3>(host, PassCareer3Id);
        var first = level.Footballer(0)!;
        var second = level.Footballer(1)!;

        // Reacting footballers let go of the ball; without reactions the holder keeps it into the restart.
        level.playerEmotions = false;

        // The receiver ends an attempt holding the ball: a failure leaves the passer as he was.
        second.GiveBall(level.b);
        level.Fail();
        Tap(host);
        Assert.True(first.HasBall);
        Assert.Same(first, game.ControlledPlayer);

        // The retry starts again with footballer 0, after a success made footballer 1 the passer.
        level.Success();
        Assert.False(level.firstPlayerBall);
        level.Restart(true);
        Assert.True(level.firstPlayerBall);
        Assert.True(first.HasBall);
        Assert.Same(first, game.ControlledPlayer);
    }

    [Fact]
    public void TheBarsTurnRoundThePasserAndFailTheBallButNotTheFootballers()
    {
        using var host = Install();
        var (game, level) = Start<PassCareer4>(host, PassCareer4Id);
        var bars = level.rotatingColliders!;
        var spots = level.playersPos!;
        Assert.Equal(spots[0].Position.Z, bars.Position.Z, 2);
        Assert.False(spots[0].GameObject.ActiveSelf);
        Assert.True(spots[1].GameObject.ActiveSelf);

        float yaw = bars.EulerAngles.Y;
        Step(host, 30);
        Assert.Equal(PassCareer4.BarSpeed * 0.5f, MathX.DeltaAngle(yaw, bars.EulerAngles.Y), 0);

        var bar = bars.GetComponentsInChildren<PratciseCheckpoint>()[0];
        level.UpdateProgress(bar, level.Footballer(0)!.GameObject);
        level.UpdateProgress(bar, level.Footballer(1)!.GameObject);
        Assert.False(level.blocked);

        // A success turns the spots green and moves the bars to the new passer.
        level.Success();
        Assert.Equal(PratciseCheckpoint.green.R, PassKit.ZoneOf(spots[1])!.fill!.Color.R, 3);
        Tap(host);
        Assert.Equal(spots[1].Position.Z, bars.Position.Z, 2);
        Assert.True(spots[0].GameObject.ActiveSelf);
        Assert.False(spots[1].GameObject.ActiveSelf);

        level.UpdateProgress(bar, level.b!.GameObject);
        Assert.True(level.blocked);
        Assert.Equal((1, 2), (game._actualObjectives, game._actualAttempts));
    }
}

using Kelvanor.Engine;
using Kelvanor.Harness;
using static Kelvanor.Game.Tests.Practice.CareerLevels.CareerLevelTests;

namespace Kelvanor.Game.Tests.Practice.Penalty;

/// <summary>The penalty level and drill: who the user is, how a penalty ends, and the computer's run-up.</summary>
public sealed class PenaltyLevelTests
{
    private static void Frames(Host host, int n)
    {
        for (int i = 0; i < n; i++)
        {
            host.Step(LevelRun.Frame, default);
        }
    }

    [Theory]
    [InlineData(16, true, true)]
    [InlineData(26, false, true)]
    [InlineData(42, true, false)]
    [InlineData(43, false, false)]
    public void TheTemplateDecidesTheUserAndTheCareerDressesAndCheersHim(int id, bool taking, bool career)
    {
        using var host = Install();
        var (game, level) = Start<KicksCareer2>(host, id);
        Assert.Equal(career, level is not PenaltyPratcise);
        Assert.Equal(taking, level._isAttackingMode);
        Assert.Equal(taking ? PratciseGameMode.PenaltyAttacking : PratciseGameMode.PenaltyDefending, game.Mode);
        Assert.Equal(Core.CameraModePenaltyAway, level._camera!.CurrentIndex);
        var user = taking ? level.Taker! : level.Keeper!;
        Assert.True(user.IsPlayerControlled);
        Assert.Same(user, game.ControlledPlayer);

        // Only the career taker wears the user's kit; the drill's stays in the computer's.
        var kit = level.Taker!._meshRenderer!.SharedMaterial;
        Assert.Same(taking && career ? game.EnemyPlayerMaterial : game.PlayerMaterial, kit);

        // The taker is told one reaction only: the keeper does not react to his kicks.
        if (career)
        {
            Assert.Same(user, Assert.Single(level._player!));
            Assert.Equal(taking, level._enemyPlayer is null);
        }
        else
        {
            Assert.Null(level._player);
            Assert.Null(level._particles);
        }
    }

    [Theory]
    [InlineData(16, true, false, false, true)]
    [InlineData(16, false, true, false, false)]
    [InlineData(16, false, false, true, false)]
    [InlineData(26, true, false, false, false)]
    [InlineData(26, false, true, false, true)]
    [InlineData(26, false, false, true, true)]
    public void AGoalIsTheTakersAndAnyOtherLineTheKeepers(int id, bool goal, bool behind, bool aut, bool won)
    {
        using var host = Install();
        var (game, level) = Start<KicksCareer2>(host, id);

        // Before the strike a report is the last ball's (still in the net as the restart puts it back): nothing.
        level.CheckFlags(goal, behind, aut);
        Assert.False(level.block);

        level.Next();
        level.Next();
        level.CheckFlags(goal, behind, aut);
        level.CheckFlags(goal, behind, aut);
        Assert.Equal((won ? 1 : 0, 1), (game._actualObjectives, game._actualAttempts));
        Assert.True(level.block);
    }

    [Fact]
    public void TheComputerRunsUpAfterTwoSecondsAndAHeldSaveCountsOnceTheKeeperIsReady()
    {
        using var host = Install();
        var (game, level) = Start<KicksCareer2>(host, 26);
        Assert.True(level._waitingForAI);

        // A stopped clock (the hint open) holds the wait.
        Time.TimeScale = 0f;
        Frames(host, 240);
        Assert.True(level.CanShootPenalty);
        Time.TimeScale = 1f;

        Frames(host, (int)(Core.AIPenaltyTimeout / LevelRun.Frame) - 10);
        Assert.True(level.CanShootPenalty);
        Frames(host, 14);
        Assert.False(level.CanShootPenalty);
        Assert.False(level._waitingForAI);

        // The kick: the keeper takes the ball in his hands, but a catch still playing decides nothing.
        level.Next();
        Assert.True(level._wasShot);
        var keeper = level.Keeper!;
        var ball = game.Ball!;
        ball.Owner?.GiveBall(null);
        keeper.GiveBall(ball, true);
        Assert.True(level._hasGoalkeeper);
        level.KeeperController!._isAnimating = true;
        Frames(host, 5);
        Assert.False(level.block);
        level.KeeperController._isAnimating = false;
        Frames(host, 2);
        Assert.Equal((1, 1), (game._actualObjectives, game._actualAttempts));

        // The next penalty starts from the spot with a fresh run-up.
        Tap(host);
        Assert.True(level.CanShootPenalty && !level._wasShot && !level._hasGoalkeeper);
        Assert.Equal(Stadium.Instance!.BallPenaltyPoint(FieldSide.Right)!.Position.X, ball.Position.X, 2);
        Assert.Same(level.Taker, ball.Owner);
    }

    [Fact]
    public void AKeeperCaughtMidDiveByTheNextPenaltyStandsOnHisSpot()
    {
        using var host = Install();
        var (_, level) = Start<KicksCareer2>(host, 26);
        var keeper = level.KeeperController!;
        var spot = keeper.BasePosition;

        // A quick tap after a goal brings the next penalty while his dive still plays out.
        keeper.JumpLeft();
        for (int i = 0; i < 60 && MathF.Abs(keeper.Position.Z - spot.Z) < 2f; i++)
        {
            Frames(host, 1);
        }

        Assert.True(keeper.IsAnimating, $"{keeper.Position} {spot}");
        Assert.True(MathF.Abs(keeper.Position.Z - spot.Z) >= 2f);
        level.RestartPlayerPositions();
        Frames(host, 60);
        Assert.False(keeper.IsAnimating);
        Assert.Equal(spot.X, keeper.Position.X, 1);
        Assert.Equal(spot.Z, keeper.Position.Z, 1);
    }
}

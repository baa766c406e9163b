using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Harness;
using static Kelvanor.Game.Tests.Practice.CareerLevels.CareerLevelTests;

namespace Kelvanor.Game.Tests.Practice.Pass;

/// <summary>The pass levels and the pass drill in the real practice scene, played through the input.</summary>
public sealed class PassLevelTests
{
    private static readonly float Red = new Color(1f, 0f, 0f).G;

    [Theory]
    [InlineData(2)]
    [InlineData(11)]
    [InlineData(9)]
    public void ThePlayerWinsOnEverySeedWithAPersonsDelayAndNobodyWinsNothing(int id)
    {
        LevelRunResult Run(int seed, LevelUser user)
        {
            using var host = Install(seed);
            return LevelRun.Play(host, id, user, seconds: user == LevelUser.Idle ? IdleSeconds : null);
        }

        var played = new[] { 3, 8 }.Select(seed => Run(seed, LevelUser.Bot)).ToList();
        var idle = Run(3, LevelUser.Idle);
        Assert.All(played, r => Assert.True(r is { Won: true, Stalled: false, Errors: 0 }, $"{r.Name}: {r.Objectives} of {r.Attempts} {r.Error}"));
        Assert.True(idle is { Won: false, Errors: 0 }, $"{idle.Name} idle: {idle.Objectives} of {idle.Attempts} {idle.Error}");
    }

    /// <summary>Holds <paramref name="button"/> for some frames, then lets go.</summary>
    private static void Press(Host host, InputButtons button, int frames)
    {
        for (int f = 0; f < frames; f++)
        {
            host.Step(LevelRun.Frame, new InputSnapshot { Buttons = button });
        }

        host.Step(LevelRun.Frame, default);
    }

    /// <summary>Frames until the attempt is decided, at most <paramref name="max"/>.</summary>
    private static void Until(Host host, Func<bool> decided, int max = 600)
    {
        for (int f = 0; f < max && !decided(); f++)
        {
            host.Step(LevelRun.Frame, default);
        }
    }

    [Fact]
    public void TheGateMovesWithEachObjectiveAndTheLinesCloseTheRest()
    {
        using var host = Install();
        var (game, level) = Start<PassCareer1>(host, 2);

        // Gate centre, then each line's length and centre, for objectives 0, 1 and 2.
        (float Gate, float TopLength, float TopZ, float BottomLength, float BottomZ)[] table =
        [
            (0f, 44f, 28f, 44f, -28f),
            (7.5f, 36.5f, 31.75f, 51.5f, -24.25f),
            (-7.5f, 51.5f, 24.25f, 36.5f, -31.75f),
        ];
        foreach (var row in table)
        {
            Assert.Equal(row.Gate, level.gateCp!.Transform.Position.Z, 3);
            Assert.Equal(row.TopZ, level.middleLineTop!.Transform.Position.Z, 3);
            Assert.Equal(row.BottomZ, level.middleLineBottom!.Transform.Position.Z, 3);
            Assert.Equal(row.TopLength, level.middleLineTop.GetComponent<BoxCollider>()!.Size.X, 3);
            Assert.Equal(row.BottomLength, level.middleLineBottom.GetComponent<BoxCollider>()!.Size.X, 3);
            level.Success();
            if (game._actualObjectives < 3)
            {
                Tap(host);
            }
        }

        Assert.True(game._pratciseIsOver);
    }

    [Fact]
    public void AStraightPassIntoARedLineFailsAtTheTouchAndAPassThatRunsOutOfReachFailsTooLong()
    {
        using var host = Install();
        var (game, level) = Start<PassCareer1>(host, 2);

        // A pass of three quarters' power along the middle goes through the first gate and rolls to the
        // receiver's feet, and he keeps the ball.
        var first = level.Footballers[0];
        var second = level.Footballers[1];
        Press(host, InputButtons.Pass, PassBot.PassFrames);
        Until(host, () => level.blocked);
        Assert.Equal(1, game._actualObjectives);
        Assert.Equal(PratciseCheckpoint.green.G, level.gateCp!.fill!.Color.G, 3);
        Tap(host);
        Assert.True(second.HasBall);
        Assert.Same(second, game.ControlledPlayer);
        Assert.False(level.firstPlayerBall);

        // The gate has moved up: the same straight pass meets the lower line on the half-way line.
        Press(host, InputButtons.Pass, PassBot.PassFrames);
        Until(host, () => level.blocked);
        Assert.Equal((1, 2), (game._actualObjectives, game._actualAttempts));
        Assert.InRange(game.Ball!.Position.X, -3f, 3f);
        Assert.Equal(Red, level.gateCp.fill.Color.G, 3);

        // A full-power pass runs on past the receiver, out of his reach: the attempt fails.
        Tap(host);
        Assert.True(second.HasBall);
        level.gateCp.Transform.Position = new Vector3(0f, 0f, 0f);
        level.middleLineBottom!.Transform.Position = new Vector3(0f, 0f, -40f);
        Press(host, InputButtons.Pass, 60);
        Until(host, () => level.blocked);
        Assert.Equal((1, 3), (game._actualObjectives, game._actualAttempts));
        Assert.False(first.HasBall);
    }

    [Fact]
    public void ARestartGivesTheBallToThePasserWhoeverHeldIt()
    {
        using var host = Install();
        var (game, level) = Start<PassCareer1>(host, 2);
        var first = level.Footballers[0];
        var second = level.Footballers[1];

        // The receiver ends the attempt holding the ball, and it fails: footballer 0 is still to pass.
        second.GiveBall(game.Ball);
        level.Fail();
        Tap(host);
        Assert.True(level.firstPlayerBall);
        Assert.True(first.HasBall);
        Assert.Same(first, game.ControlledPlayer);

        // A retry makes footballer 0 the passer again, wherever the ball lay.
        level.Success();
        Tap(host);
        Assert.True(second.HasBall);
        level.Restart(true);
        Assert.True(first.HasBall);
    }

    [Fact]
    public void ALooseBallAtRestInASpotWaitsInTheGateLevelAndFailsInTheDrill()
    {
        // The softest push there is still rolls some seven units: far enough to stay inside the spot.
        static void Roll(Host host, Ball ball, BallOwner holder, Vector3 way)
        {
            holder.GiveBall(null);
            ball.PassTo(ball.Position + way * 0.4f, 0f, false, true);
            Until(host, () => !ball.IsMoving, 900);
            host.Step(LevelRun.Frame, default);
        }

        using (var host = Install())
        {
            var (game, level) = Start<PassCareer1>(host, 2);
            Roll(host, game.Ball!, level.Footballers[0], Vector3.UnitZ);
            Assert.False(level.blocked);
            Assert.True(level.ballInside);
            Assert.Equal(1, game._actualAttempts);
        }

        using (var host = Install())
        {
            var (game, level) = Start<PassPratcise>(host, 9);
            Roll(host, game.Ball!, level._players![0], Vector3.Normalize(new Vector3(-1f, 0f, -1f)));
            Assert.True(level.blocked);
            Assert.True(level.fail);

            // After a failure with a loose ball footballer 0 passes again, from his spot.
            Tap(host);
            Assert.True(level._players[0].HasBall);
            Assert.Equal(level.playersPos![0].Position.X, level._players[0].Position.X, 2);
        }
    }

    [Fact]
    public void TheDrillsReceiverKeepsTheBallAndTheOthersWalkBackToTheirSpots()
    {
        using var host = Install();
        var (game, level) = Start<PassPratcise>(host, 9);
        var players = level._players!;
        Press(host, InputButtons.Pass, PassBot.PassFrames);
        Until(host, () => level.blocked);
        Assert.Equal(1, game._actualObjectives);
        var receiver = players.Single(p => p.HasBall);
        Assert.NotSame(players[0], receiver);

        // Play goes on at once while everybody heads back; then each stands on his own spot.
        Tap(host);
        Assert.False(level.blocked);
        Assert.True(receiver.HasBall);
        host.Step(LevelRun.Frame, default);
        for (int f = 0; f < 240; f++)
        {
            host.Step(LevelRun.Frame, default);
        }

        for (int i = 0; i < players.Length; i++)
        {
            var spot = level.playersPos![i].Position;
            Assert.InRange(Vector2.Distance(new Vector2(players[i].Position.X, players[i].Position.Z), new Vector2(spot.X, spot.Z)), 0f, 1.5f);
        }
    }

    [Fact]
    public void OnlyTheLitZoneShowsAShortPassFailsAndExtraObjectivesShowNone()
    {
        using var host = Install();
        var (game, level) = Start<PassCareer2>(host, 11);
        bool Shown(int i) => level.checkpoints![i].GameObject.ActiveSelf;
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(Shown));

        // A tap of the gauge leaves the ball lying short of the near zone.
        Press(host, InputButtons.Pass, 1);
        Until(host, () => level.blocked, 1800);
        Assert.Equal((0, 1), (game._actualObjectives, game._actualAttempts));
        Assert.True(level.fail);

        // A soft pass runs into it.
        Tap(host);
        Assert.True(level.Passer!.HasBall);
        Press(host, InputButtons.Pass, 8);
        Until(host, () => level.blocked);
        Assert.Equal(1, game._actualObjectives);
        Tap(host);
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(Shown));
        Assert.Equal(level.checkpoints![1].Position.X, level.sparksParent!.Position.X, 3);

        game._actualObjectives = 3;
        level.Restart(false);
        Assert.DoesNotContain(true, Enumerable.Range(0, 3).Select(Shown));
        Assert.Null(level.ActiveZone);
    }
}

using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Harness;

namespace Kelvanor.Game.Tests.Match.Footballer;

/// <summary>The computer footballer's own decisions in a real match, computer against computer.</summary>
public class FootballerDecisionTests
{
    /// <summary>Steps a fresh computer-only match until the ball is in live play.</summary>
    internal static global::Game StartMatch(Host host)
    {
        KelvanorGame.Install(host);
        host.Scenes.LoadScene(Core.SceneMain);
        host.Step(MatchRun.Frame, default);
        var info = GameInfo.Instance;
        info.SetQuickMatchGame(TeamType.Nation);
        var nations = Database.Teams.GetTeamsByType(TeamType.Nation).Take(2).ToList();
        info.SetHomeTeamId(nations[0].ID, false);
        info.SetAwayTeamId(nations[1].ID, false);
        var bot = new MatchBot(MatchUser.Computer);
        for (int frame = 0; frame < 60 * 120; frame++)
        {
            var game = global::Game.Instance;
            if (game && game!.State == GameState.Match && game.IsPlaying && Ball.Instance is { HasOwner: true })
            {
                return game;
            }

            host.Step(MatchRun.Frame, bot.Input(game, frame));
        }

        throw new InvalidOperationException("the match never reached live play");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnUnbouncedPassInFrontOfGoalIsShotFirstTimeOnlyFacingTheGoal(bool facingGoal)
    {
        using var g = new GameHost(4);
        var host = g.Host;
        var game = StartMatch(host);
        var ball = Ball.Instance!;
        var team = game.teamA!;
        var striker = team.Players!.First(p => p.Type == FieldObjectType.FieldPlayer && !p.HasBall);
        bool left = team.FieldSide == FieldSide.Left;
        // Column 36, row 12 for a side attacking to the right; the same cell turned for the other side.
        var cell = striker.Regions!.IndexToRegion(36 + (43 * 12), team.FieldSide);
        Assert.True(striker.IsInGoalRange(cell, team.FieldSide));
        var spot = striker.Regions.RegionToWorldPos(cell);
        float towardGoal = left ? 90f : -90f;
        striker.Transform.SetPositionAndRotation(new Vector3(spot.X, 0f, spot.Z), MathX.Euler(0f, facingGoal ? towardGoal : towardGoal + 180f, 0f));

        ball.Owner?.GiveBall(null);
        ball.SetIsPassed(true);
        ball._hriskoHit = false;
        striker.GiveBall(ball);
        Assert.True(striker._canDoOneTimeShot);
        host.Step(MatchRun.Frame, default);

        Assert.False(striker._canDoOneTimeShot);
        if (!facingGoal)
        {
            Assert.NotEqual(PlayerState.Shooting, striker.State);
            return;
        }

        Assert.Equal(PlayerState.Shooting, striker.State);
        Assert.Equal(0.8f, striker._shotPower);
        Assert.True(striker.IsLocked);
    }

    /// <summary>
    /// A forward on the ball in front of goal with his back to it, everybody else back at halfway: the AI
    /// picks the goal, he turns round with the ball and shoots, quickly enough that a defender a few
    /// strides off could not have closed him down first.
    /// </summary>
    [Fact]
    public void AForwardWithHisBackToGoalTurnsAndShootsQuickly()
    {
        using var g = new GameHost(4);
        var host = g.Host;
        var game = StartMatch(host);
        var ball = Ball.Instance!;
        var team = game.teamA!;
        // Past the kick-off, whose taker passes whatever the AI says.
        for (int i = 0; i < 180; i++)
        {
            host.Step(MatchRun.Frame, default);
        }

        var striker = team.Players![^2];
        bool left = team.FieldSide == FieldSide.Left;
        var cell = striker.Regions!.IndexToRegion(39 + (43 * 12), team.FieldSide);
        var spot = striker.Regions.RegionToWorldPos(cell);
        foreach (var p in team.Players!.Concat(game.teamB!.Players!).Where(p => p.Type == FieldObjectType.FieldPlayer && p != striker))
        {
            p.Controller!.StopCharacter(true, true);
            p.Transform.Position = new Vector3(0f, 0f, p.Position.Z);
        }

        ball.Owner?.GiveBall(null);
        striker.Controller!.StopCharacter(true, true);
        striker.Transform.SetPositionAndRotation(new Vector3(spot.X, 0f, spot.Z), MathX.Euler(0f, left ? -90f : 90f, 0f));
        striker.GiveBall(ball);

        int frames = 0;
        while (striker.State != PlayerState.Shooting && frames < 120)
        {
            host.Step(MatchRun.Frame, default);
            frames++;
        }

        Assert.Equal(PlayerState.Shooting, striker.State);
        Assert.True(frames * MatchRun.Frame <= 0.7f, $"he shot only after {frames * MatchRun.Frame:0.00} s");
    }
}

using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Harness;

namespace Kelvanor.Game.Tests.Match.Rules;

/// <summary>A ball put into a side's own net: the side it counts for celebrates, and the goal is counted.</summary>
public sealed class OwnGoalTests
{
    private const float Frame = IdleMatch.Frame;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSideItCountsForCelebratesAndTheScorersSideCries(bool withBanner)
    {
        using var match = new IdleMatch(3);
        var host = match.Host;
        bool Until(Func<global::Game, bool> done) => match.Until(done);

        Assert.True(Until(g => g.State == GameState.Match && g._isPlaying), "the match never kicked off");
        var game = global::Game.Instance!;
        game._matchStats = new MatchStats();
        if (!withBanner)
        {
            game.goalScorerUi = null;
        }

        // A defender of team A, by his own goal with his keeper drawn away, knocks the ball into his own net.
        var own = game.teamA!;
        var keeper = own.Brankar!;
        var line = ((BrankarController)keeper.Controller!).BasePosition;
        float end = MathF.Sign(line.X);
        keeper.SetPosition(new Vector3(line.X, 0f, 40f), true);
        var defender = own.players!.First(p => p != keeper);
        defender.SetPosition(new Vector3(line.X - (end * 10f), 0f, 0f), true);
        var ball = game._ball!;
        defender.GiveBall(ball);
        host.Step(Frame, default);
        defender.GiveBall(null);
        ball.ShootTo(new Vector3(line.X + (end * 8f), 1f, 0f), 1f);
        Assert.True(Until(g => g._isGoal), "the ball never went in");
        Assert.True(game._wasOwnGoal);
        for (int i = 0; i < 10; i++)
        {
            host.Step(Frame, default);
        }

        var credited = game.teamB!;
        Assert.Equal(1, credited.TeamSide == TeamSide.Away ? game.uiGameScore!.AwayScore : game.uiGameScore!.HomeScore);
        static bool Cheers(SoccerPlayer p) => p.GetComponentInChildren<Animator>() is { } a && (a.GetBool("celebrate") || a.GetBool("celebrate2") || a.GetBool("celebrate_run"));
        static bool Protests(SoccerPlayer p) => p.GetComponentInChildren<Animator>() is { } a && (a.GetBool("protest") || a.GetBool("protest2"));
        Assert.All(credited.players!, p => Assert.True(Cheers(p) && !Protests(p), $"{p.Name} of the credited side does not celebrate"));
        Assert.All(own.players!, p => Assert.True(Protests(p) && !Cheers(p), $"{p.Name} of the side that put it in does not cry"));

        // The footballer who put it in is counted with the goal, banner or none.
        var record = Database.Players.GetTeamPlayerById(defender.ID, own.ID, credited.ID);
        Assert.NotNull(record);
        Assert.Equal(1, game._matchStats.GetGoals(record.PlayerId));
    }
}

using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Harness;

namespace Kelvanor.Game.Tests.Match.Rules;

/// <summary>
/// The user's keeper in a shoot-out that follows a match: the slow walk of the final whistle must not carry him
/// off his line at a kick, and a kick he holds, even on the move, must move the shoot-out on.
/// </summary>
public sealed class ShootoutKeeperTests
{
    private const float Frame = IdleMatch.Frame;

    [Fact]
    public void AKeeperWalkingAtTheWhistleStandsOnHisLineAndHisCatchEndsTheKick()
    {
        using var match = new IdleMatch(3);
        var host = match.Host;
        bool Until(Func<global::Game, bool> done) => match.Until(done);

        Assert.True(Until(g => g.State == GameState.Match && g._isPlaying), "the match never kicked off");
        var game = global::Game.Instance!;
        var teamA = game.teamA!;
        Assert.True(teamA.IsPlayerControlled);

        // The second half, with the user's keeper well off his line facing play and going for a ball as the final
        // whistle blows. The whistle sets everyone walking; giving up the ball then stops the keeper but not his
        // walk, which heads out of his area, where he may not carry the ball.
        teamA.SwitchSide();
        game.teamB!.SwitchSide();
        var keeper = teamA.Brankar!;
        var body = (BrankarController)keeper.Controller!;
        var line = body.BasePosition;
        keeper.SetPosition(new Vector3(line.X - (16f * MathF.Sign(line.X)), 0f, 0f), true);
        keeper.SetAngle(line.X > 0f ? 270f : 90f);
        body._hasFocus = true;
        game.uiGameTime!.SetGameTime(94, 0);
        Assert.True(Until(g => g._isPenaltyShootout), "the level match never went to penalties");

        // The user's kick is taken by the bot; then the computer's taker is set up against the user's keeper.
        Assert.True(Until(g => g.State == GameState.PenaltyDefending && g.CanShootPenalty), "the computer's first kick never came");
        Assert.False(body.IsMoving(), "the keeper is still on the move from the whistle's walk");
        Assert.Equal(line.X, keeper.Position.X, 2);

        // The taker shoots; the keeper, running at the ball, takes the ball in his hands. Holding it he
        // may not move on, so the run must end with the catch or he never counts as ready for the next kick.
        var ball = game._ball!;
        Assert.True(Until(g => !ball.HasOwner), "the computer's taker never shot");
        body.LockOnBall(true);
        body.Movement!.MoveTo(ball.Position, false, null, null);
        Assert.True(body.IsMoving());
        keeper.GiveBall(ball, true);
        Assert.True(keeper.HasBall);
        Assert.True(Until(g => g.State == GameState.PenaltyAttacking), "the held kick never moved the shoot-out on");
        Assert.Same(teamA, game._standardTaker!.ParentTeam);
    }
}

using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Match.Rules;

/// <summary>
/// A loose ball that an opponent plays into the keeper's area, in a live match: the area tells the keeper of it,
/// and he must stay on it as it rolls in rather than drop it as outside his area the moment he hears of it.
/// </summary>
public sealed class KeeperAreaTests
{
    /// <summary>Frames after the ball is told in by which the keeper must still be on it.</summary>
    private const int Stays = 20;

    [Theory]
    [InlineData(-62f, 12f, -80f, 12f)] // over the front line
    [InlineData(-85f, 40f, -85f, 24f)] // over a side line
    public void AnOpponentsBallRollingIntoTheAreaKeepsTheKeeperOnIt(float fromX, float fromZ, float toX, float toZ)
    {
        using var match = new IdleMatch(5);
        Assert.True(match.Until(g => g.State == GameState.Match && g._isPlaying), "the match never kicked off");
        var game = global::Game.Instance!;
        var defending = game.teamA!.FieldSide == FieldSide.Left ? game.teamA : game.teamB!;
        var attacking = defending == game.teamA ? game.teamB! : game.teamA!;
        var body = (BrankarController)defending.Brankar!.Controller!;
        var ball = game._ball!;

        // The ball is taken from whoever has it and played, slowly, from where an opponent stood. Footballers'
        // bodies are solid to the ball, so the outfield players are sent up the pitch, clear of its path.
        (ball.Owner as SoccerPlayer)?.GiveBall(null);
        foreach (var team in new[] { defending, attacking })
        {
            for (int i = 1; i < team.players!.Length; i++)
            {
                team.players[i].SetPosition(new Vector3(30f, 0f, -40f + (i * 6f) + (team == defending ? 3f : 0f)), true);
            }
        }

        ball.Stop();
        ball.SetPosition(new Vector3(fromX, 0f, fromZ), true);
        ball.UpdateOwnership(attacking.players![1], true);
        ball.UpdateOwnership(null, true);
        ball.PassTo(new Vector3(toX, 0f, toZ), 0.3f, false, false);

        // Told in and let go within one frame, he is never seen on it, and somebody else comes for it.
        Assert.True(match.Until(_ => body._hasFocus || ball.HasOwner), "nobody came for the ball");
        Assert.True(body._hasFocus, $"the keeper never went for the ball before a {ball.Owner?.Type} took it at {ball.Position}");
        int frames = 0;
        Assert.True(match.Until(_ => ++frames > Stays || ball.HasOwner || !body._hasFocus));
        Assert.True(body._hasFocus || ball.HasOwner, $"the keeper let the ball go {frames} frames after he was told of it, at {ball.Position}");
    }
}

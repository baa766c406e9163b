using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Match.Pitch;

/// <summary>The ball's reports to a match controller: at most one a frame, goal first, the touch line only in live play.</summary>
public sealed class BallReportTests
{
    /// <summary>A match controller that only answers questions: switched off, so it never starts a match of its own.</summary>
    private static global::Game QuietMatch(PitchFixture f, GameState state, bool playing)
    {
        var go = new GameObject("Match");
        var game = go.AddComponent<global::Game>();
        game.Enabled = false;
        game._gameState = state;
        game._isPlaying = playing;
        f.Ball._game = null;
        return game;
    }

    [Fact]
    public void ReportsOneEventAFrameGoalFirst()
    {
        using var f = new PitchFixture();
        QuietMatch(f, GameState.Match, playing: true);
        var ball = f.Ball;
        ball._brankaHit = true;
        ball._isBehindGoal = true;
        ball._isInAut = true;

        f.Game.Step();
        Assert.False(ball._brankaHit);
        Assert.True(ball._isBehindGoal);
        Assert.True(ball._isInAut);
        Assert.False(ball._canChangeState);

        f.Game.Step();
        Assert.False(ball._isBehindGoal);
        Assert.True(ball._isInAut);

        f.Game.Step();
        Assert.False(ball._isInAut);
        Assert.False(ball.canBeAut);
    }

    [Fact]
    public void TouchLineWaitsForLivePlayButGoalsCountAtSetPieces()
    {
        using var f = new PitchFixture();
        var game = QuietMatch(f, GameState.Corner, playing: false);
        var ball = f.Ball;
        ball._isInAut = true;
        ball._isBehindGoal = true;

        f.Game.Step();
        Assert.False(ball._isBehindGoal);
        f.Game.Step(3);
        Assert.True(ball._isInAut);
        Assert.True(ball.canBeAut);
        _ = game;
    }

    /// <summary>
    /// A ball that crosses the touch line while a corner is being set up is placed for the corner; the
    /// crossing it made is then forgotten, so the corner kick does not turn into a throw-in.
    /// </summary>
    [Fact]
    public void PlacingTheBallForARestartDropsAPendingTouchLine()
    {
        using var f = new PitchFixture();
        var game = QuietMatch(f, GameState.Corner, playing: false);
        var ball = f.Ball;
        f.Place(new Vector3(60f, 0f, 40f));
        ball.ShootTo(new Vector3(60f, 0f, 80f), 1f);
        for (int i = 0; i < 180 && !ball._isInAut; i++)
        {
            f.Game.Step();
        }

        Assert.True(ball._isInAut, "the crossing during the corner was not seen");
        var spot = f.Stadium.Corner(FieldSide.Right, StadiumCornerSide.Top).BallPosition!.Position;
        ball.Stop();
        ball.Parent = null;
        ball.SetPosition(spot, false);

        ball.CornerShoot(new Vector2(0f, 25f), 0.5f, false, true);
        game._isPlaying = true;
        f.Game.Step(5);
        Assert.True(ball.canBeAut, "the corner became a throw-in");
    }

    [Fact]
    public void KicksReArmGoalReportsAndRestartTheCatchWindow()
    {
        using var f = new PitchFixture();
        var ball = f.Ball;
        f.Place(new Vector3(0f, 0f, 0f));
        ball._canChangeState = false;
        ball._isInGoal = true;
        ball.PassTo(new Vector3(30f, 0f, 0f), 0.8f, false, true);
        Assert.True(ball._canChangeState);
        Assert.False(ball._isInGoal);
        Assert.False(ball.CanCatch(null));
        Assert.True(ball.ballTargetMarkerRenderer!.Enabled);
        Assert.Equal(new Vector3(ball.Target.X, 0.01f, ball.Target.Z), ball.ballTargetMarker!.Position);

        f.Game.Step(12);
        Assert.True(ball.CanCatch(null));
        ball.Lock(null);
        Assert.False(ball.CanCatch(null));
    }

    /// <summary>Wherever a kick ends, on the grass or in a net, the ball comes to rest and its flight stops.</summary>
    [Theory]
    [InlineData(0f, 0f, 30f, 0f, 0.6f)]
    [InlineData(80f, 0f, 100f, 2f, 1f)]
    [InlineData(60f, 30f, 60f, 0f, 1f)]
    public void KickedBallComesToRest(float x, float z, float tx, float tz, float power)
    {
        using var f = new PitchFixture();
        f.Place(new Vector3(x, 0f, z));
        f.Ball.ShootTo(new Vector3(tx, 1f, tz + 60f * (z > 0 ? 1f : 0f)), power);
        Assert.True(f.Ball.IsMoving);
        for (int i = 0; i < 60 * 30 && f.Ball.IsMoving; i++)
        {
            f.Game.Step();
        }

        Assert.False(f.Ball.IsMoving, $"still moving at {f.Ball.Position}");
        Assert.True(f.Ball.Position.Y > 0f);
    }

    /// <summary>
    /// The thrower stands 3 beyond the touch line with the ball inside the line's trigger, so a throw-in
    /// leaves the trigger and never enters it: it gives no second throw-in.
    /// </summary>
    [Fact]
    public void ThrowInGivesNoSecondThrowIn()
    {
        using var f = new PitchFixture();
        var ball = f.Ball;
        var holder = new GameObject("Hand");
        holder.Transform.Position = new Vector3(10f, 3.5f, -(StadiumScenes.HalfWidth + 3f));
        ball.Parent = holder.Transform;
        ball._canBeAut = false;
        f.Game.Step(5);

        ball.BlockAut(false);
        ball.Parent = null;
        ball.PassTo(new Vector3(14f, 0f, -30f), 1f, true, true);
        f.Game.Step(120);
        Assert.False(ball._isInAut);
        Assert.True(ball.Position.Z > -StadiumScenes.HalfWidth);
    }
}

/*
 * Sets a goalkeeper, his team and a ball on a built stadium, then steps the host to see him claim
 * a loose ball or walk back to his spot. The test framework creates a new instance for each case,
 * so the constructor gives every case a fresh pitch and Dispose ends its host.
 */
using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Match.Ai;

/// <summary>The goalkeeper going for a ball in his own area, on a real pitch.</summary>
public sealed class SweepTests : IDisposable
{
    private readonly GameHost game = new();
    private readonly BrankarController gk;
    private readonly SoccerPlayer keeper;
    private readonly Ball ball;

    public SweepTests()
    {
        // The content and templates are registered before the stadium, ball and keeper that are
        // built afterwards.
        AiContent.Register(game.Host);
        FootballerTemplates.Register(game.Host);
        var stadium = StadiumScenes.Build(Core.SceneCrowd, Color.Hex("#4f9a3a"), Color.Hex("#458a33"));
        ball = BallTemplate.Build();
        var teamGo = new GameObject("team");
        teamGo.AddComponent<TeamAI>();
        var team = teamGo.AddComponent<Team>();
        team.fieldSide = FieldSide.Left;
        team.branka = stadium.leftSide!.branka;
        keeper = EngineObject.Instantiate(KeeperTemplate.Goalkeeper());
        keeper.parentTeam = team;
        keeper.Transform.Position = new Vector3(-95f, 0f, 0f);
        keeper.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        gk = keeper.GetComponent<BrankarController>()!;
        // Thirty frames let the scene settle before a test moves anything.
        game.Step(30);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnUntouchedBallInHisAreaIsHisToPickUp()
    {
        ball.SetPosition(keeper.Position + new Vector3(2f, 0f, 0.5f), true);
        ball.PreviousOwner = null;
        game.Step(2);
        Assert.False(ball.HasOwner);
        gk.AddTarget();
        Assert.True(gk.HasFocus());
        // He gets at most 120 frames, and the loop ends as soon as he has the ball.
        for (var i = 0; i < 120 && !keeper.HasBall; i++)
        {
            game.Step();
        }

        Assert.True(keeper.HasBall, "the keeper claims a free ball nobody has touched");
        Assert.False(gk.IsLocked);
    }

    /// <summary>
    /// The limit is inclusive: 1.5 units off his spot sets him walking, 1.4 leaves him standing.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(1.4f, false)]
    public void AnIdleKeeperOffHisSpotWalksBack(float off, bool walks)
    {
        keeper.Transform.Position = gk.BasePosition + new Vector3(0f, 0f, off);
        game.Step(3);
        Assert.Equal(walks, gk.IsMoving());
    }
}

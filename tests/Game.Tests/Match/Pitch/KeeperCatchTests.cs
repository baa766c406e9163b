/*
 * Builds a keeper by hand with a child trigger box on the catch layer, rolls a ball at him and
 * checks whether he ends up holding it in his hands or has it at his feet. Each case varies the
 * keeper's X and the kicker's team; the kicker himself never moves or touches the ball.
 */
using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Match.Pitch;

/// <summary>A keeper's catch trigger takes the ball: in the hands from an opponent in his area, else at his feet.</summary>
public sealed class KeeperCatchTests
{
    [Theory]
    [InlineData(88f, true, true)] // an opponent's shot inside the area
    [InlineData(88f, false, false)] // a team-mate's pass back
    [InlineData(60f, true, false)] // an opponent's ball outside the area
    public void KeeperTakesTheBallInHandsOrAtFeet(float keeperX, bool fromOpponent, bool toHands)
    {
        using var f = new PitchFixture();
        var home = new GameObject("Home").AddComponent<Team>();
        home.fieldSide = FieldSide.Right;
        home.id = 1;
        var away = new GameObject("Away").AddComponent<Team>();
        away.fieldSide = FieldSide.Left;
        away.teamSide = TeamSide.Away;
        away.id = 2;

        var keeperObject = new GameObject("Keeper");
        keeperObject.Transform.Position = new Vector3(keeperX, 0f, 0f);
        keeperObject.Transform.Rotation = MathX.Euler(0f, 270f, 0f);
        var keeper = keeperObject.AddComponent<SoccerPlayer>();
        keeper.type = FieldObjectType.Goalkeeper;
        keeper.parentTeam = home;
        // The box is centred 2 above the keeper's origin and is 4 high, so it spans heights 0 to 4
        // and reaches 1 to either side of him along the ball's path.
        var hands = new GameObject("Catch", keeperObject.Transform) { Layer = MatchLayers.KeeperCatch };
        hands.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var box = hands.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f, 4f, 2f);

        var kicker = new GameObject("Kicker").AddComponent<SoccerPlayer>();
        kicker.type = FieldObjectType.FieldPlayer;
        kicker.parentTeam = fromOpponent ? away : home;
        kicker.playerNumber = 9;

        f.Ball.Init();
        f.Place(new Vector3(keeperX - 12f, 0f, 0f));
        // The kicker is tied to the ball only here, so this must be set before the ball reaches
        // the trigger: his team is what separates the first two cases.
        f.Ball.PreviousOwner = kicker;
        // Aimed 4 past the keeper from 12 in front, so the path runs through the box instead of
        // ending short of it.
        f.Ball.PassTo(new Vector3(keeperX + 4f, 0f, 0f), 0.6f, false, false);
        for (int i = 0; i < 120 && f.Ball.Owner is null; i++)
        {
            f.Game.Step();
        }

        Assert.True(f.Ball.Owner == keeper, "the keeper did not take the ball");
        Assert.Equal(toHands, keeper.BallInHands);
    }
}

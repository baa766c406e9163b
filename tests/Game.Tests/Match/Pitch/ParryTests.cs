using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Match.Pitch;

/// <summary>
/// Where a keeper's parry sends the ball in the real stadium: round the post or over the bar it crosses the
/// goal line outside the goal, beaten back out it stays in play; none goes in.
/// </summary>
public sealed class ParryTests
{
    public static TheoryData<string, float, float, float, bool, float, bool> Cases => new()
    {
        // name, keeper x, ball height, ball z, stretched, wide draw, over the line
        { "tipped over from under the bar", 96f, 6f, 0f, true, 0.5f, true },
        { "tipped over at the end of a high dive", 97f, 5f, -9f, true, 0.1f, true },
        { "pushed round the near post from a dive", 96f, 2f, -9f, true, 0.1f, true },
        { "pushed round the post from a dive a little off the middle", 96f, 2f, -4f, true, 0.8f, true },
        { "beaten back out from the middle of the goal even at a stretch", 96f, 1f, 0.4f, true, 0.3f, false },
        { "pushed wide from far off his line", 88f, 3f, 6f, true, 0.6f, true },
        { "pushed wide from just off his line", 98f, 0.5f, 11f, true, 0.2f, true },
        { "beaten out from on his line, where the post is in the way", 99.5f, 0.5f, 11f, true, 0.2f, false },
        { "beaten back out from a dive", 96f, 2f, -9f, true, 0.9f, false },
        { "beaten back out standing", 94f, 2f, 1f, false, 0.1f, false },
        { "palmed round the post standing, off the middle", 90f, 1f, 8f, false, 0.2f, true },
        { "beaten back out standing, off the middle", 90f, 1f, 8f, false, 0.7f, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AParriedBallStaysOutOfTheGoal(string name, float x, float y, float z, bool stretched, float draw, bool overTheLine)
    {
        using var f = new PitchFixture();
        var goal = f.Stadium.Branka(FieldSide.Right)!;
        var at = new Vector3(x, y, z);
        var incoming = Vector3.Normalize(new Vector3(100f, 2f, z) - new Vector3(70f, 1f, 0f)) * 60f;
        // In flight the world's gravity is the ball's: its base times its mass, as every launch sets it.
        Physics.Gravity = f.Ball.Movement!._baseGravity * BallTemplate.Mass;
        float gravity = MathF.Abs(Physics.Gravity.Y);
        var v = BrankarController.ParryVelocity(at, incoming, goal, gravity, stretched, draw, 0.5f);

        f.Place(at);
        f.Ball.Parent = null;
        f.Ball.SetPosition(at, false);
        f.Ball._movement!._isMoving = true;
        f.Ball._r!.Velocity = v;
        f.Ball._checkCollisions = true;

        bool inGoal = false;
        bool behind = false;
        for (int i = 0; i < 180 && !behind && !inGoal; i++)
        {
            f.Game.Step();
            inGoal |= f.Ball._isInGoal;
            behind |= f.Ball._isBehindGoal;
        }

        Assert.False(inGoal, $"{name}: the parry went in");
        Assert.Equal(overTheLine, behind);
        if (!overTheLine)
        {
            Assert.True(f.Ball.Position.X < goal.xPos, $"{name}: the ball went behind at {f.Ball.Position}");
        }
    }

    /// <summary>A ball beaten out from in front of him goes off to the side it came in on, never straight back.</summary>
    [Theory]
    [InlineData(3f, 0f)]
    [InlineData(3f, 0.99f)]
    [InlineData(-2f, 0.5f)]
    public void ABallBeatenOutGoesOffToItsSide(float z, float spread)
    {
        using var f = new PitchFixture();
        var goal = f.Stadium.Branka(FieldSide.Right)!;
        var at = new Vector3(94f, 2f, z);
        var v = BrankarController.ParryVelocity(at, new Vector3(60f, 0f, 0f), goal, 30f, stretched: false, 0.5f, spread);
        Assert.True(v.X < 0f, $"beaten out toward the goal: {v}");
        Assert.Equal(MathF.Sign(z), MathF.Sign(v.Z));
        Assert.InRange(MathF.Abs(v.Z) / -v.X, BrankarController.BeatOutSideMin - 0.01f, BrankarController.BeatOutSideMin + BrankarController.BeatOutSideRange + 0.01f);
    }
}

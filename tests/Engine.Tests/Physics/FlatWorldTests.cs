/*
 * Checks 2D contact by dropping a box onto a floor that has no body. Drop builds the scene and
 * returns the falling body with a Touches log for each side; the tests then step the TestHost and
 * read those logs and the body's motion. Touches records entries only, so a second landing would
 * show up as a second item.
 */
using System.Numerics;

namespace Kelvanor.Engine.Tests.Physics;

public class FlatWorldTests
{
    private sealed class Touches : Behaviour, ICollision2DReceiver
    {
        public List<Collision2D> Seen { get; } = new();

        public void OnCollisionEnter2D(Collision2D collision) => Seen.Add(collision);
    }

    private static (Rigidbody2D Body, Touches BodyLog, Touches FloorLog) Drop(TestHost h, Vector2 velocity)
    {
        var floor = new GameObject("floor");
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(10f, 1f);
        var floorLog = floor.AddComponent<Touches>();
        var block = new GameObject("block");
        block.Transform.Position = new Vector3(0f, 3f, 0f);
        var body = block.AddComponent<Rigidbody2D>();
        body.Velocity = velocity;
        block.AddComponent<BoxCollider2D>();
        var blockLog = block.AddComponent<Touches>();
        return (body, blockLog, floorLog);
    }

    [Fact]
    public void AFallingBoxComesToRestOnAStillOneAndBothHearOfTheFirstTouchOnce()
    {
        using var h = new TestHost();
        var (body, blockLog, floorLog) = Drop(h, Vector2.Zero);
        h.Step(120);
        // The floor's top is at 0.5 and the block's half height is 0.5, so it rests at 1, compared
        // to two decimals.
        Assert.Equal(1f, body.Transform.Position.Y, 2);
        Assert.True(MathF.Abs(body.Velocity.Y) < 0.2f, $"still falling at {body.Velocity.Y}");

        var mine = Assert.Single(blockLog.Seen);
        var floors = Assert.Single(floorLog.Seen);
        Assert.Equal("floor", mine.GameObject.Name);
        Assert.Equal("block", floors.GameObject.Name);
        Assert.Equal(new Vector2(0f, 1f), mine.Normal);

        // The floor sees the block coming down at it; the block sees the floor coming up.
        Assert.True(floors.RelativeVelocity.Y < 0f);
        // Each side gets the other's velocity minus its own, so the values are exact opposites.
        Assert.Equal(-floors.RelativeVelocity, mine.RelativeVelocity);
        Assert.Same(body, floors.Rigidbody);
    }

    [Fact]
    public void AStrongUpwardPushOnTouchingLiftsTheBoxOffAgain()
    {
        using var h = new TestHost();
        var (body, _, floorLog) = Drop(h, Vector2.Zero);
        // Stops right after the step that reports the touch, so the push meets a fresh contact
        // that must not hold the box down.
        while (floorLog.Seen.Count == 0)
        {
            h.Step();
        }

        body.Velocity = new Vector2(0f, 8f);
        h.Step(20);
        Assert.True(body.Transform.Position.Y > 2f);
    }
}

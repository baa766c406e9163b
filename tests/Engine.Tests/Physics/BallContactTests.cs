/*
 * Drives one ball through a stepped physics world and checks how it meets zones, goal frames and
 * the pitch. Each test opens its own PhysicsFixture, sets the shared Engine.Physics.Gravity where
 * it needs its own value, builds the obstacle before the ball, then calls Steps and reads the
 * body's state. Reports gather in f.Log as receiver:event:other strings, and a ContactLog on the
 * object keeps the last normal and relative velocity.
 */
using System.Numerics;

namespace Kelvanor.Engine.Tests.Physics;

public class BallContactTests
{
    private const float ShotSpeed = 90f; // 1.2 units a step, more than the ball's width

    [Theory]
    [InlineData(CollisionDetectionMode.Continuous, true)]
    [InlineData(CollisionDetectionMode.Discrete, false)]
    public void AFastBallIsCaughtByAThinZoneOnlyWhenSwept(CollisionDetectionMode mode, bool caught)
    {
        using var f = new PhysicsFixture();
        Engine.Physics.Gravity = Vector3.Zero;
        var zone = f.Box("zone", new Vector3(0.3f, 1f, 0f), new Vector3(0.5f, 4f, 4f), trigger: true);
        f.Listen(zone.GameObject);
        // Without drag the centre would go -5, -3.8, -2.6, -1.4, -0.2, 1.0 and so jump over a zone
        // that spans x 0.05 to 0.55.
        var ball = f.Ball(new Vector3(-5f, 1f, 0f));
        ball.CollisionDetection = mode;
        ball.Velocity = new Vector3(ShotSpeed, 0f, 0f);
        // The ball's centre never ends a step within reach of the zone.
        for (int i = 0; i < 10; i++)
        {
            f.Steps();
            // Can fail only in the Discrete row, where it shows that the empty log comes from a
            // jump and not from an overlap that went unreported.
            Assert.False(zone.Bounds.Contains(ball.Position) && i > 0 && !caught);
        }

        string[] expected = caught
            ? new[] { "zone:TriggerEnter:ball", "ball:TriggerEnter:zone", "zone:TriggerExit:ball", "ball:TriggerExit:zone" }
            : Array.Empty<string>();
        Assert.Equal(expected, f.Log);
    }

    public static TheoryData<string> Obstacles => new() { "post", "bar", "net" };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void AShotAtFullPowerBouncesOffTheGoalFrameWithoutPassingThrough(string obstacle)
    {
        using var f = new PhysicsFixture();
        Engine.Physics.Gravity = Vector3.Zero;
        // The cast on one arm gives the switch a type that the capsule and box arms both convert
        // to.
        var frame = obstacle switch
        {
            "post" => f.Capsule("post", new Vector3(0f, 4f, 0f), 0.06f, 8f),
            "bar" => (Collider)f.Capsule("bar", new Vector3(0f, 2f, 0f), 0.06f, 27f, CapsuleDirection.Z),
            _ => f.Box("net", new Vector3(0f, 2f, 0f), new Vector3(0.05f, 8f, 27f)),
        };
        f.Listen(frame.GameObject);
        // Unblocked, the fourth step would end at -5.03 + 4.8 = -0.23, already overlapping the
        // obstacle.
        var ball = f.Ball(new Vector3(-5.03f, 2f, 0f));
        ball.Drag = 0f;
        ball.Velocity = new Vector3(ShotSpeed, 0f, 0f);
        float farthest = float.MinValue;
        for (int i = 0; i < 20; i++)
        {
            f.Steps();
            farthest = MathF.Max(farthest, ball.Position.X);
        }

        // The ball's radius is 0.25, so its centre must turn back at -0.31 before the post or bar
        // and at -0.275 before the net.
        Assert.True(farthest < -0.25f, $"the ball reached x {farthest}");
        Assert.InRange(ball.Velocity.X, -ShotSpeed * 0.5f - 0.01f, -ShotSpeed * 0.5f + 0.01f);
        Assert.Equal(new[] { $"{obstacle}:CollisionEnter:ball", $"ball:CollisionEnter:{obstacle}", $"{obstacle}:CollisionExit:ball", $"ball:CollisionExit:{obstacle}" }, f.Log);
        var ballLog = ball.GetComponent<ContactLog>()!;
        // A normal points towards the object that receives the report, so the ball and the frame
        // see opposite ones.
        Assert.True(Vector3.Distance(ballLog.LastNormal, -Vector3.UnitX) < 1e-3f, $"normal {ballLog.LastNormal}");
        Assert.True(Vector3.Distance(ballLog.LastRelativeVelocity, new Vector3(ShotSpeed, 0f, 0f)) < 1e-3f);
        Assert.True(Vector3.Distance(frame.GetComponent<ContactLog>()!.LastNormal, Vector3.UnitX) < 1e-3f);
    }

    [Fact]
    public void ADroppedBallBouncesToAQuarterOfItsHeightAndSettles()
    {
        using var f = new PhysicsFixture();
        f.Pitch();
        var ball = f.Ball(new Vector3(0f, 5.25f, 0f));
        ball.Drag = 0f;
        float peakAfterBounce = 0f;
        bool bounced = false;
        for (int i = 0; i < 150; i++)
        {
            f.Steps();
            bounced |= ball.Velocity.Y > 0f;
            if (bounced)
            {
                peakAfterBounce = MathF.Max(peakAfterBounce, ball.Position.Y);
            }
        }

        // Half the speed survives a bounce, so a quarter of the height does: the underside falls 5
        // and rises 1.25, with the radius added for the centre.
        Assert.InRange(peakAfterBounce, 0.25f + 1.25f - 0.1f, 0.25f + 1.25f + 0.1f);
        // Later bounces add more entries, so only the first is compared.
        Assert.Equal(new[] { "ball:CollisionEnter:pitch" }, f.Log.Take(1));
        Assert.True(Vector3.Distance(ball.GetComponent<ContactLog>()!.LastNormal, Vector3.UnitY) < 1e-4f);

        f.Steps(400);
        Assert.True(ball.IsSleeping);
        Assert.InRange(ball.Position.Y, 0.25f, 0.26f);
    }

    [Fact]
    public void ARollingBallSlowsRollsAndFallsAsleepOnThePitch()
    {
        using var f = new PhysicsFixture();
        Engine.Physics.Gravity = new Vector3(0f, -9.81f * 4f, 0f); // as after a launch
        f.Pitch();
        var ball = f.Ball(new Vector3(0f, 0.25f, 0f));
        ball.Velocity = new Vector3(0f, 0f, 10f);
        f.Steps(20);
        Assert.InRange(ball.Velocity.Z, 5f, 10f);
        // Rolling without slipping: the spin matches the speed (positive x turns +z down towards -y).
        Assert.True(MathF.Abs(ball.AngularVelocity.X * 0.25f - ball.Velocity.Z) < 0.05f, $"{ball.AngularVelocity} {ball.Velocity}");
        // Counts the 20 steps already taken, so the time checked below runs from the start of the
        // roll.
        int steps = 20;
        while (!ball.IsSleeping && steps < 2000)
        {
            f.Steps();
            steps++;
        }

        Assert.True(ball.IsSleeping, "the ball never fell asleep");
        Assert.InRange(steps * PhysicsFixture.Dt, 1f, 12f);
        Assert.Equal(Vector3.Zero, ball.Velocity);
        // The ray starts inside the ball's own sphere, yet must report the pitch 0.25 below.
        Assert.True(Engine.Physics.Raycast(ball.Position, -Vector3.UnitY, out var hit, 0.5f));
        Assert.Equal("pitch", hit.Collider.Name);
        // Falling asleep in contact must not log an exit.
        Assert.Equal(new[] { "ball:CollisionEnter:pitch" }, f.Log);
    }
}

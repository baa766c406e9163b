/*
 * Compares the engine's motion without contacts to the arithmetic a launch predictor uses, and
 * checks force modes and frozen axes. PredictStep advances a position and velocity alongside the
 * real ball, and the flight tests compare the two after each step with exact equality. A change in
 * the order of float operations on either side can therefore fail them, even if the path looks the
 * same.
 */
using System.Numerics;

namespace Kelvanor.Engine.Tests.Physics;

public class FlightTests
{
    /// <summary>The launch predictor's step, written out as the game writes it.</summary>
    private static (Vector3 p, Vector3 v) PredictStep(Vector3 p, Vector3 v, float dt, float drag, Vector3 g)
    {
        // With a drag of 0.3 and a step of 1/75 second, k is 0.996.
        float k = 1f - dt * drag;
        // Drag scales the old velocity before gravity is added, and the position then moves with
        // the new velocity. From vy 12 under -39.24: 0.996 * 12 - 0.5232 = 11.4288.
        v = k * v + dt * g;
        return (p + dt * v, v);
    }

    [Theory]
    [InlineData(0.3f, -39.24f, 30f, 12f, 5f)]
    [InlineData(0.3f, -9.81f, -20f, 25f, -14f)]
    [InlineData(0f, -9.81f, 1f, 40f, 0f)]
    [InlineData(2.5f, -39.24f, 60f, 3f, 60f)]
    public void FreeFlightStepsExactlyAsThePredictor(float drag, float gravityY, float vx, float vy, float vz)
    {
        using var f = new PhysicsFixture();
        var g = new Vector3(0f, gravityY, 0f);
        Engine.Physics.Gravity = g;
        var ball = f.Ball(new Vector3(1f, 0.25f, -3f), listen: false);
        ball.Drag = drag;
        var launch = new Vector3(vx, vy, vz);
        // A kick is one impulse of mass times the launch velocity.
        ball.AddForce(ball.Mass * launch, ForceMode.Impulse);
        var p = ball.Transform.Position;
        var v = launch;
        for (int i = 0; i < 400; i++)
        {
            f.Steps();
            (p, v) = PredictStep(p, v, Time.FixedDeltaTime, drag, g);
            Assert.Equal(p, ball.Transform.Position);
            Assert.Equal(v, ball.Velocity);
        }
    }

    [Fact]
    public void ABallReleasedByARunningFootballerAndKickedFliesAsPredicted()
    {
        using var f = new PhysicsFixture();
        var g = new Vector3(0f, -39.24f, 0f);
        Engine.Physics.Gravity = g;
        var anchor = new GameObject("anchor");
        anchor.Transform.Position = new Vector3(10f, 0.25f, 3f);
        var ball = f.Ball(Vector3.Zero, listen: false);
        // Taken: asleep, kinematic, no gravity, sitting in the anchor.
        ball.Sleep();
        ball.IsKinematic = true;
        ball.UseGravity = false;
        // The local position is zero, so the ball takes the anchor's place and follows its moves
        // and turns.
        ball.Transform.SetParent(anchor.Transform, false);
        for (int i = 0; i < 30; i++)
        {
            anchor.Transform.Position += new Vector3(0.11f, 0f, 0.07f);
            anchor.Transform.Rotation = MathX.Euler(0f, i * 6f, 0f);
            f.Steps();
        }

        // Let go, then the kick.
        ball.Transform.SetParent(null, true);
        // Must come before the kick, because a kinematic body ignores forces.
        ball.IsKinematic = false;
        ball.UseGravity = true;
        // The impulse adds to the current velocity, so any left from being carried would put the
        // flight off the prediction.
        ball.Velocity = Vector3.Zero;
        ball.WakeUp();
        var launch = new Vector3(-14f, 9f, 22f);
        ball.AddForce(ball.Mass * launch, ForceMode.Impulse);
        var p = ball.Transform.Position;
        var v = launch;
        for (int i = 0; i < 60; i++)
        {
            f.Steps();
            (p, v) = PredictStep(p, v, Time.FixedDeltaTime, ball.Drag, g);
            Assert.Equal(p, ball.Transform.Position);
        }
    }

    [Fact]
    public void ForcesAccelerationAndVelocityChangesFollowTheirModes()
    {
        using var f = new PhysicsFixture();
        Engine.Physics.Gravity = Vector3.Zero;
        var ball = f.Ball(Vector3.Zero, listen: false);
        ball.Drag = 0f;
        ball.AddForce(new Vector3(8f, 0f, 0f), ForceMode.Impulse);
        // An impulse acts at once: 8 on a mass of 4 gives 2.
        Assert.Equal(new Vector3(2f, 0f, 0f), ball.Velocity);
        ball.AddForce(new Vector3(0f, 0f, 1f), ForceMode.VelocityChange);
        // With no mode given this is a force, divided by mass and spread over the step: 400 / 4 *
        // Dt. The acceleration below skips the mass.
        ball.AddForce(new Vector3(0f, 400f, 0f));
        ball.AddForce(new Vector3(0f, 0f, 100f), ForceMode.Acceleration);
        f.Steps();
        var expected = new Vector3(2f, 100f * PhysicsFixture.Dt, 1f + 100f * PhysicsFixture.Dt);
        Assert.True(Vector3.Distance(expected, ball.Velocity) < 1e-5f, $"{ball.Velocity}");
        f.Steps();
        // A second step without new forces must leave the velocity unchanged.
        Assert.True(Vector3.Distance(expected, ball.Velocity) < 1e-5f, "a force lasts one step");

        ball.IsKinematic = true;
        ball.AddForce(new Vector3(100f, 0f, 0f), ForceMode.Impulse);
        Assert.True(Vector3.Distance(expected, ball.Velocity) < 1e-5f, "a kinematic body ignores forces");
    }

    [Fact]
    public void FrozenRotationAxesStaySteady()
    {
        using var f = new PhysicsFixture();
        Engine.Physics.Gravity = Vector3.Zero;
        var ball = f.Ball(Vector3.Zero, listen: false);
        // The spin set next has parts on all three axes; only the 2 about y may survive.
        ball.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        ball.AngularVelocity = new Vector3(3f, 2f, 5f);
        f.Steps(10);
        Assert.Equal(0f, ball.AngularVelocity.X);
        Assert.Equal(0f, ball.AngularVelocity.Z);
        Assert.True(ball.AngularVelocity.Y > 1.9f);
        // Turning about +y only: forward swings towards +x (clockwise seen from above).
        Assert.True(ball.Transform.Forward.X > 0.2f && MathF.Abs(ball.Transform.Up.Y - 1f) < 1e-4f);
    }
}

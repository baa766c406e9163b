using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Match.Pitch;

public sealed class BallFlightTests
{
    public enum Kick { Pass, Shot, Throw, Corner, Penalty, FreeKick }

    /// <summary>
    /// Kicks of every launch kind that is aimed to come down somewhere, over open ground (beside the goals,
    /// so nothing stops them early). The ball comes down where the launch predicted, within a unit, though
    /// the physics bounces it at its radius and the prediction runs to height 0.
    /// </summary>
    [Theory]
    [InlineData(Kick.Shot, -60f, -30f, 20f, 0.4f)]
    [InlineData(Kick.Shot, -60f, -30f, 45f, 0.7f)]
    [InlineData(Kick.Shot, -60f, -30f, 70f, 1f)]
    [InlineData(Kick.Throw, -60f, -53f, 25f, 0f)]
    [InlineData(Kick.Corner, 99.2f, -49.2f, 25f, 0f)]
    [InlineData(Kick.Corner, 99.2f, -49.2f, 25f, 0.5f)]
    [InlineData(Kick.Corner, 99.2f, -49.2f, 25f, 1f)]
    [InlineData(Kick.Penalty, -60f, -30f, 15f, 0.3f)]
    [InlineData(Kick.FreeKick, -60f, -30f, 20f, 0.6f)]
    public void LandsOnItsPrediction(Kick kick, float x, float z, float distanceOrElevation, float power)
    {
        using var f = new PitchFixture();
        var from = new Vector3(x, 0f, z);
        f.Place(from);
        var start = f.Ball.Position;
        var target = start + new Vector3(distanceOrElevation, 0f, 0f);
        var aim = new Vector2(0f, distanceOrElevation);
        switch (kick)
        {
            case Kick.Pass:
                f.Ball.PassTo(target, power, false, true);
                break;
            case Kick.Shot:
                f.Ball.ShootTo(target, power);
                break;
            case Kick.Throw:
                f.Ball.PassTo(target, power, true, true);
                break;
            case Kick.Corner:
                // From the right end's bottom corner, the arrow in the middle of its range.
                f.Ball.CornerShoot(new Vector2(0f, distanceOrElevation), power, false, false);
                break;
            case Kick.Penalty:
                f.Ball.PenaltyShoot(aim, power, false);
                break;
            default:
                f.Ball.FreeKickShoot(aim, power);
                break;
        }

        var predicted = f.Ball.Target;
        var landed = f.FirstLanding();
        float miss = MathX.Flat(landed - predicted).Length();
        Assert.True(miss < 1f, $"{kick} from {start} landed {landed}, predicted {predicted} ({miss:0.00} off)");
        Assert.Equal(-39.24f, Physics.Gravity.Y, 3);
    }

    /// <summary>
    /// A pass comes to rest, within a few seconds, k of the way to its aim and run on a little beyond, k
    /// being the pass speed factor of its power ((0.2 + 0.8 p) × 1.15 + 0.1): the computer's 0.85 a quarter
    /// beyond, a soft one short; and it lies where its target, the point a receiver waits at, said it would.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 0.85f)]
    [InlineData(24.5f, 0.85f)]
    [InlineData(53.5f, 0.85f)]
    [InlineData(30f, 1f)]
    [InlineData(30f, 0.5f)]
    [InlineData(10f, 0f)]
    public void PassesRollOutWhereTheyAreWeighted(float distance, float power)
    {
        using var f = new PitchFixture();
        f.Place(new Vector3(-90f, 0f, 10f));
        var start = f.Ball.Position;
        var dir = Vector3.Normalize(new Vector3(1f, 0f, 0.3f));
        f.Ball.PassTo(start + dir * distance, power, false, true);
        var predicted = f.Ball.Target;
        for (int i = 0; i < 6 * 60 && f.Ball.IsMoving; i++)
        {
            f.Game.Step();
        }

        Assert.False(f.Ball.IsMoving, "the pass was still rolling after 6 s");
        float carry = (((0.2f + 0.8f * power) * 1.15f) + 0.1f) * 1.12f;
        var want = start + dir * distance * carry;
        float miss = MathX.Flat(f.Ball.Position - want).Length();
        Assert.True(miss < 0.08f * distance * carry + 0.3f, $"stopped at {f.Ball.Position}, weighted for {want} ({miss:0.00} off)");
        float off = MathX.Flat(f.Ball.Position - predicted).Length();
        Assert.True(off < 0.05f * distance * carry + 0.3f, $"stopped at {f.Ball.Position}, its target was {predicted} ({off:0.00} off)");
    }

    [Fact]
    public void CornersCarryAsTheirPowerSays()
    {
        using var f = new PitchFixture();
        var spot = f.Stadium.Corner(FieldSide.Right, StadiumCornerSide.Bottom).BallPosition!.Position;
        float[] carries = new float[3];
        float[] powers = { 0f, 0.5f, 1f };
        for (int i = 0; i < 3; i++)
        {
            f.Place(spot);
            f.Ball.CornerShoot(new Vector2(0f, 25f), powers[i], false, false);
            carries[i] = MathX.Flat(f.Ball.Target - f.Ball.Position).Length();
        }

        // At 25 degrees a full-power corner reaches the middle of the goal, 54 away; a soft one the near post.
        Assert.InRange(carries[0], 18f, 26f);
        Assert.InRange(carries[1], 31f, 40f);
        Assert.InRange(carries[2], 48f, 58f);
    }

    [Fact]
    public void DajSemStraightUpGivesNoVelocity()
    {
        using var f = new PitchFixture();
        var v = FootballMath.DajSem(new Vector3(3f, 0.25f, 4f), new Vector3(3f, 9f, 4f), Vector3.Zero, 30f, 0f);
        Assert.Equal(Vector3.Zero, v);
        var below = FootballMath.DajSem(new Vector3(3f, 9f, 4f), new Vector3(3f, 0.25f, 4f), Vector3.Zero, 30f, 0f);
        Assert.Equal(Vector3.Zero, below);
        Assert.Equal(Vector3.Zero, FootballMath.NajdiVelocity(Vector3.One, Vector3.One, Vector3.Zero, 20f, 0f, 0.3f));
    }

    /// <summary>The drag-free velocity lands on its aim in a world without drag, heading the way it should.</summary>
    [Theory]
    [InlineData(30f, 0f, 20f)]
    [InlineData(-25f, 10f, 35f)]
    [InlineData(0f, -40f, 15f)]
    public void DajSemReachesItsAimWithoutDrag(float dx, float dz, float angle)
    {
        using var f = new PitchFixture();
        Physics.Gravity = new Vector3(0f, -39.24f, 0f);
        var from = new Vector3(0f, 0f, 0f);
        var to = new Vector3(dx, 0f, dz);
        var v = FootballMath.DajSem(from, to, Vector3.Zero, angle, 0f);
        var land = FootballMath.KamDopadne(from + new Vector3(0f, 0.0001f, 0f), v, 0f);
        Assert.True(Vector3.Distance(land, to) < 0.02f * to.Length() + 0.5f, $"landed {land}");
        Assert.Equal(angle, MathX.Angle(v, MathX.Flat(v)), 1);
    }

    [Fact]
    public void ShotsStretchTheirAimAndPassesTheirSpeed()
    {
        using var f = new PitchFixture();
        var flight = f.Ball.Movement!;

        // A full-power pass over 40: the far angle, and the pass speed factor 1 × 1.15 + 0.1.
        f.Place(new Vector3(0f, 0f, 0f));
        f.Ball.PassTo(new Vector3(40f, 0f, 0f), 1f, false, false);
        Assert.Equal(30f, flight._shotAngle, 3);

        // At power 0 the pass leaves at 1 degree.
        f.Place(new Vector3(0f, 0f, 0f));
        f.Ball.PassTo(new Vector3(20f, 0f, 0f), 0f, false, false);
        Assert.Equal(1f, flight._shotAngle, 3);

        // A throw always leaves at 40 degrees.
        f.Place(new Vector3(0f, 0f, 0f));
        f.Ball.PassTo(new Vector3(20f, 0f, 0f), 0.1f, true, false);
        Assert.Equal(40f, flight._shotAngle, 3);

        // A target on the ball itself gives no velocity, yet the flight has begun.
        f.Place(new Vector3(0f, 0f, 0f));
        f.Ball.ShootTo(f.Ball.Position, 1f);
        Assert.True(f.Ball.IsMoving);
        Assert.Equal(Vector3.Zero, f.Ball._r!.Velocity);
    }

    /// <summary>A set-piece ball is stopped and placed without an owner; the kick still sends it on its way.</summary>
    [Fact]
    public void PlacedStoppedBallStillFlies()
    {
        using var f = new PitchFixture();
        var spot = f.Stadium.BallPenaltyPoint(FieldSide.Right)!.Position;
        f.Ball.Stop();
        f.Ball.Transform.SetParent(null, true);
        f.Ball.SetPosition(spot, false);
        f.Ball.PenaltyShoot(new Vector2(0f, 10f), 0.5f, false);
        f.Game.Step(10);
        Assert.True(f.Ball.Position.X > spot.X + 5f, $"the ball stayed at {f.Ball.Position}");
    }
}

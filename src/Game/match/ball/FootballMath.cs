using System.Numerics;
using Kelvanor.Engine;

/// <summary>Line geometry and ballistic prediction with drag, stepped exactly as the physics steps.</summary>
public static class FootballMath
{
    /// <summary>Steps of a landing prediction before it gives up.</summary>
    private const int MaxFlightSteps = 1000;

    /// <summary>Steps of a rest prediction, bounces included.</summary>
    private const int MaxRestSteps = 500;

    /// <summary>Trials of the drag correction in <see cref="NajdiVelocity"/>.</summary>
    private const int MaxVelocityTrials = 10;

    /// <summary>A landing this close to the target, in percent of the distance, is good enough.</summary>
    private const float VelocityTolerancePercent = 3f;

    private const float BounceKeep = 0.5f;
    private const float RestVerticalSpeed = 0.5f;
    private const float RestSpeedSqr = 0.05f;

    /// <summary>Steps of a roll-out prediction: longer than any pass takes to stop.</summary>
    private const int MaxRollSteps = 1500;

    /// <summary>
    /// What the physics does at a ball's ground contact, mirrored by the roll-out prediction: a contact
    /// slower than this along the normal does not bounce, a ball spins with a solid sphere's inertia, its
    /// spin fades by this angular drag, and it falls asleep once its energy stays under the threshold.
    /// </summary>
    private const float ContactBounceThreshold = 2f;

    private const float SolidBallInertia = 0.4f;
    private const float SpinDrag = 0.05f;
    private const float SleepEnergy = 0.005f;
    private const int SleepSteps = 10;

    /// <summary>Bisection steps of <see cref="RestVelocity"/>: enough for a hundredth of a unit.</summary>
    private const int RestSolveSteps = 24;

    /// <summary>The point where two lines in one plane meet; false for parallel or skew lines.</summary>
    public static bool LineLineIntersection(out Vector3 intersection, Vector3 linePoint1, Vector3 lineVec1, Vector3 linePoint2, Vector3 lineVec2)
    {
        var lineVec3 = linePoint2 - linePoint1;
        var c = Vector3.Cross(lineVec1, lineVec2);
        float planar = Vector3.Dot(lineVec3, c);
        float sqr = c.LengthSquared();
        if (sqr > 0.0001f && MathF.Abs(planar) < 0.0001f)
        {
            float s = Vector3.Dot(Vector3.Cross(lineVec3, lineVec2), c) / sqr;
            intersection = linePoint1 + lineVec1 * s;
            return true;
        }

        intersection = Vector3.Zero;
        return false;
    }

    public static bool ClosestPointsOnTwoLines(out Vector3 closestPointLine1, out Vector3 closestPointLine2, Vector3 linePoint1, Vector3 lineVec1, Vector3 linePoint2, Vector3 lineVec2)
    {
        closestPointLine1 = Vector3.Zero;
        closestPointLine2 = Vector3.Zero;
        float a = Vector3.Dot(lineVec1, lineVec1);
        float b = Vector3.Dot(lineVec1, lineVec2);
        float e = Vector3.Dot(lineVec2, lineVec2);
        float den = a * e - b * b;
        if (den == 0f)
        {
            return false;
        }

        var r = linePoint1 - linePoint2;
        float c = Vector3.Dot(lineVec1, r);
        float f = Vector3.Dot(lineVec2, r);
        float s = (b * f - c * e) / den;
        float t = (a * f - c * b) / den;
        closestPointLine1 = linePoint1 + lineVec1 * s;
        closestPointLine2 = linePoint2 + lineVec2 * t;
        return true;
    }

    /// <summary>The point <paramref name="target"/> turned about the upright through <paramref name="pivot"/> by <paramref name="yawDegrees"/> (clockwise seen from above).</summary>
    public static Vector3 TurnAbout(Vector3 pivot, Vector3 target, float yawDegrees) =>
        pivot + Vector3.Transform(target - pivot, MathX.AngleAxis(yawDegrees, Vector3.UnitY));

    /// <summary>
    /// The launch velocity at <paramref name="initialAngle"/> that lands on the target under drag:
    /// the drag-free velocity scaled by trial until the prediction comes within 3 % of the distance.
    /// </summary>
    public static Vector3 NajdiVelocity(Vector3 startPosition, Vector3 targetPosition, Vector3 offset, float initialAngle, float angleOffset, float drag)
    {
        float b = Vector3.Distance(startPosition, targetPosition);
        if (!(b > 0f))
        {
            return Vector3.Zero;
        }

        var v = DajSem(startPosition, targetPosition, offset, initialAngle, angleOffset);
        float d = 1f;
        float e = 0.1f;
        for (int trial = 1; ; trial++)
        {
            var land = KamDopadne(startPosition, v * d, drag);
            if (Vector3.Distance(targetPosition, land) / b * 100f < VelocityTolerancePercent || trial >= MaxVelocityTrials)
            {
                return v * d;
            }

            if (Vector3.Distance(startPosition, land) > b)
            {
                d -= e / 2f;
                e /= 2f;
            }
            else
            {
                d += e;
            }
        }
    }

    /// <summary>
    /// The drag-free launch velocity at <paramref name="initialAngle"/> degrees that reaches the aim point.
    /// A target straight above or below has no horizontal distance to cover and gets no velocity, and so
    /// does any aim the angle cannot reach.
    /// </summary>
    public static Vector3 DajSem(Vector3 currentPosition, Vector3 targetPosition, Vector3 offset, float initialAngle, float angleOffset)
    {
        var aim = targetPosition + offset;
        float dx = aim.X - currentPosition.X;
        float dz = aim.Z - currentPosition.Z;
        float dist = MathF.Sqrt(dx * dx + dz * dz);
        float yOffset = MathF.Max(currentPosition.Y - aim.Y, 0f);
        float a = initialAngle * MathX.Deg2Rad;
        float g = Physics.Gravity.Length();

        float denom = yOffset + dist * MathF.Tan(a);
        float speed = 1f / MathF.Cos(a) * MathF.Sqrt(0.5f * g * dist * dist / denom);
        if (!float.IsFinite(speed))
        {
            return Vector3.Zero;
        }

        var local = new Vector3(0f, speed * MathF.Sin(a), speed * MathF.Cos(a));
        var flat = new Vector3(dx, 0f, dz);
        float lengths = flat.Length();
        float heading = 0f;
        if (lengths >= 1e-15f)
        {
            float cos = MathX.Clamp(Vector3.Dot(flat, Vector3.UnitZ) / lengths, -1f, 1f);
            heading = MathF.Acos(cos) * MathX.Rad2Deg;
        }

        if (!(aim.X > currentPosition.X))
        {
            heading = -heading;
        }

        heading += angleOffset;
        return Vector3.Transform(local, MathX.AngleAxis(heading, Vector3.UnitY));
    }

    /// <summary>Where the ball comes down to height 0, stepping exactly as the physics step.</summary>
    public static Vector3 KamDopadne(Vector3 position, Vector3 velocity, float drag)
    {
        float dt = Time.FixedDeltaTime;
        var g = Physics.Gravity;
        float k = 1f - dt * drag;
        var next = position;
        for (int i = 0; i < MaxFlightSteps; i++)
        {
            velocity = k * velocity + dt * g;
            next = position + dt * velocity;
            if (next.Y < 0f)
            {
                break;
            }

            position = next;
        }

        return PriesecnikY(position, next, 0f);
    }

    /// <summary>Where the segment crosses height <paramref name="min"/>, or the end of it below or above.</summary>
    public static Vector3 PriesecnikY(Vector3 v0, Vector3 v1, float min)
    {
        if (v0.Y > min && v1.Y < min)
        {
            float t = MathX.Clamp01((v0.Y - min) / (v0.Y - v1.Y));
            return v0 + (v1 - v0) * t;
        }

        return v0.Y < min ? v0 : v1;
    }

    /// <summary>Where the ball comes to rest, bouncing at half its vertical speed.</summary>
    public static Vector3 KdeSkonci(Vector3 position, Vector3 velocity, float drag)
    {
        float dt = Time.FixedDeltaTime;
        var g = Physics.Gravity;
        float k = 1f - dt * drag;
        var next = position;
        for (int i = 0; i < MaxRestSteps; i++)
        {
            velocity = k * velocity + dt * g;
            next = position + dt * velocity;
            if (velocity.LengthSquared() < RestSpeedSqr)
            {
                break;
            }

            if (next.Y < Core.BallZeroY)
            {
                if (MathF.Abs(velocity.Y) < RestVerticalSpeed)
                {
                    break;
                }

                next = PriesecnikY(position, next, Core.BallZeroY);
                velocity.Y = -BounceKeep * velocity.Y;
            }

            position = next;
        }

        return PriesecnikY(position, next, Core.BallZeroY);
    }

    /// <summary>
    /// Where a ball launched along the ground comes to rest: its flight as the physics steps it, then each
    /// touch of the grass as the physics answers it (the bounce, the friction that sets it spinning until it
    /// rolls, the grass's rolling resistance), until it would fall asleep.
    /// </summary>
    public static Vector3 RestPoint(Vector3 position, Vector3 velocity, float drag, Turf turf)
    {
        float dt = Time.FixedDeltaTime;
        var g = Physics.Gravity;
        float k = 1f - dt * drag;
        float spinKeep = 1f - dt * SpinDrag;
        float give = 1f + 1f / SolidBallInertia;

        // The spin is kept as the speed it gives the ball's lowest point, flat on the ground.
        var spin = Vector3.Zero;
        int quiet = 0;
        for (int i = 0; i < MaxRollSteps; i++)
        {
            velocity = k * velocity + dt * g;
            spin *= spinKeep;
            var next = position + dt * velocity;
            if (next.Y < Core.BallZeroY)
            {
                next.Y = Core.BallZeroY;
                float vn = velocity.Y;
                float bounce = -vn > ContactBounceThreshold ? turf.Bounce : 0f;
                float jn = -(1f + bounce) * vn;
                velocity.Y = -bounce * vn;
                var flat = MathX.Flat(velocity);
                var slip = flat + spin;
                float st = slip.Length();
                if (st > 1e-6f && turf.Friction > 0f)
                {
                    var jt = slip * (-MathF.Min(st / give, turf.Friction * jn) / st);
                    flat += jt;
                    spin += jt / SolidBallInertia;
                }

                if (bounce == 0f && turf.Rolling > 0f)
                {
                    float speed = flat.Length();
                    if (speed > 0f)
                    {
                        float keep = MathF.Max(0f, speed - turf.Rolling * jn) / speed;
                        flat *= keep;
                        spin *= keep;
                    }
                }

                velocity = new Vector3(flat.X, velocity.Y, flat.Z);
            }

            position = next;
            float energy = 0.5f * (velocity.LengthSquared() + SolidBallInertia * spin.LengthSquared());
            quiet = energy < SleepEnergy ? quiet + 1 : 0;
            if (quiet >= SleepSteps)
            {
                break;
            }
        }

        return position;
    }

    /// <summary>
    /// The launch at <paramref name="initialAngle"/> degrees toward <paramref name="target"/> that comes to
    /// rest there (<see cref="RestPoint"/>), found by halving the speed; a target on the start gets none.
    /// </summary>
    public static Vector3 RestVelocity(Vector3 start, Vector3 target, float initialAngle, float drag, Turf turf)
    {
        var flat = MathX.Flat(target - start);
        float want = flat.Length();
        if (!(want > 0f))
        {
            return Vector3.Zero;
        }

        float a = initialAngle * MathX.Deg2Rad;
        var dir = (flat / want * MathF.Cos(a)) + (Vector3.UnitY * MathF.Sin(a));
        float Carry(float speed) => MathX.Flat(RestPoint(start, dir * speed, drag, turf) - start).Length();

        float lo = 0f;
        float hi = MathF.Sqrt(2f * Physics.Gravity.Length() * want) + 1f;
        for (int i = 0; i < RestSolveSteps && Carry(hi) < want; i++)
        {
            lo = hi;
            hi *= 2f;
        }

        for (int i = 0; i < RestSolveSteps; i++)
        {
            float mid = 0.5f * (lo + hi);
            if (Carry(mid) < want)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        return dir * (0.5f * (lo + hi));
    }

    /// <summary>How the ball meets the grass: the bounce, sliding friction and rolling resistance of the contact.</summary>
    public readonly record struct Turf(float Bounce, float Friction, float Rolling);
}

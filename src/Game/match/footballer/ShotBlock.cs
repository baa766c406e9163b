using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// What a footballer's body does with an opponent's shot that strikes him: a soft one he brings down, a hard
/// one mostly comes off him, turned aside the squarer it met him, slowed and lifted. A body facing the shot
/// never turns it into his own goal: a ball that would head between his posts goes wide of the near one
/// instead, so a block close to his line gives a corner.
/// </summary>
public static class ShotBlock
{
    /// <summary>A shot this slow or slower (units a second) is always brought under control.</summary>
    public const float SoftSpeed = 25f;

    /// <summary>From this speed on a shot is as hard to bring down as it gets.</summary>
    public const float HardSpeed = 50f;

    /// <summary>The share of the hardest shots that a footballer still kills dead.</summary>
    public const float HardestControl = 0.1f;

    /// <summary>
    /// A shot that only clips him turns by the least (degrees), one that meets him square comes back off him,
    /// turned by up to the most; the draw widens or narrows the turn by up to half this share either way.
    /// </summary>
    public const float LeastTurn = 25f;

    public const float MostTurn = 150f;

    public const float TurnSpread = 0.4f;

    /// <summary>It keeps this share of its speed after the slightest turn, down to the least after the widest.</summary>
    public const float MostKept = 0.8f;

    public const float LeastKept = 0.3f;

    /// <summary>The most that a knee, a thigh or a chest lifts it (units a second upward).</summary>
    public const float MostLift = 9f;

    /// <summary>A block turned toward his own goal crosses the line this far outside the post, and up to the spread more.</summary>
    public const float WideOfPost = 3f;

    public const float WideSpread = 6f;

    /// <summary>The chance that he brings a shot coming at <paramref name="speed"/> under control.</summary>
    public static float ControlChance(float speed)
    {
        float hardness = MathX.Clamp01((speed - SoftSpeed) / (HardSpeed - SoftSpeed));
        return 1f - (hardness * (1f - HardestControl));
    }

    /// <summary>
    /// The velocity of a shot that came at <paramref name="velocity"/> and met him at <paramref name="ball"/>, his
    /// feet at <paramref name="body"/>, with his own goal's line at <paramref name="lineX"/> and its middle at
    /// <paramref name="goalZ"/>, <paramref name="halfWidth"/> to each post: turned away from his middle to the side
    /// it met him on (either way when dead centre), the squarer the wider and the more speed lost, lifted a
    /// little, and sent wide of the near post when it would have gone between them. The draws are uniform in [0, 1).
    /// </summary>
    public static Vector3 OffBody(Vector3 velocity, Vector3 ball, Vector3 body, float lineX, float goalZ, float halfWidth, float turnDraw, float sideDraw, float liftDraw, float wideDraw)
    {
        var flat = MathX.Flat(velocity);
        float speed = flat.Length();
        if (speed < 1e-4f)
        {
            return velocity;
        }

        var way = flat / speed;
        // His right, looking the way the ball goes (y up, x right, z forward; a positive turn is clockwise from above).
        var right = new Vector3(way.Z, 0f, -way.X);
        var offset = MathX.Flat(ball - body);
        float side = Vector3.Dot(offset, right);
        float sign = MathF.Abs(side) > 0.05f ? MathF.Sign(side) : (sideDraw < 0.5f ? -1f : 1f);
        float square = 1f - MathX.Clamp01(MathF.Abs(side) / MathF.Max(offset.Length(), 0.1f));
        float share = MathX.Clamp01(square + ((MathX.Clamp01(turnDraw) - 0.5f) * TurnSpread));
        float turn = (LeastTurn + (share * (MostTurn - LeastTurn))) * sign * MathX.Deg2Rad;
        float kept = MostKept + (share * (LeastKept - MostKept));
        float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        var turned = new Vector3((way.X * cos) + (way.Z * sin), 0f, (way.Z * cos) - (way.X * sin));
        turned = WideOfGoal(turned, ball, lineX, goalZ, halfWidth, wideDraw);
        float up = MathF.Max(0f, velocity.Y * kept) + (MathX.Clamp01(liftDraw) * MostLift);
        return (turned * (speed * kept)) + new Vector3(0f, up, 0f);
    }

    /// <summary>
    /// The flat way <paramref name="way"/> from <paramref name="ball"/>, or, when it would cross the line at
    /// <paramref name="lineX"/> between the posts or just outside them, the way to a point wide of the post on
    /// the side it was heading for.
    /// </summary>
    public static Vector3 WideOfGoal(Vector3 way, Vector3 ball, float lineX, float goalZ, float halfWidth, float wideDraw)
    {
        float toLine = lineX - ball.X;
        if (MathF.Abs(way.X) < 1e-4f || MathF.Sign(way.X) != MathF.Sign(toLine))
        {
            return way;
        }

        float crossZ = ball.Z + (way.Z * toLine / way.X) - goalZ;
        float wide = halfWidth + WideOfPost;
        if (MathF.Abs(crossZ) >= wide)
        {
            return way;
        }

        float toSide = MathF.Abs(crossZ) > 1e-3f ? MathF.Sign(crossZ) : MathF.Sign(ball.Z - goalZ + 1e-3f);
        var aim = new Vector3(lineX, 0f, goalZ + (toSide * (wide + (MathX.Clamp01(wideDraw) * WideSpread))));
        var flat = MathX.Flat(aim - ball);
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : way;
    }
}

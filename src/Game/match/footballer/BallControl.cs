using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// What a footballer's body does with a free ball that comes to him unasked: a soft one he brings down, a
/// hard one (a shot, a ball struck at him from close by) he mostly cannot, and it comes off him, turned
/// aside and slowed, often over his own goal line. The receiver a pass is meant for is ready for it and takes it.
/// </summary>
public static class BallControl
{
    /// <summary>A ball this slow or slower (units a second) is always brought under control.</summary>
    public const float SoftSpeed = 30f;

    /// <summary>From this speed on a ball is as hard to bring down as it gets.</summary>
    public const float HardSpeed = 55f;

    /// <summary>The share of the hardest balls that a footballer still kills dead.</summary>
    public const float HardestControl = 0.15f;

    /// <summary>
    /// A ball that only clips him turns by the least (degrees), one that meets him square comes back off him,
    /// turned by up to the most; the draw widens or narrows the turn by up to half this share either way.
    /// </summary>
    public const float LeastTurn = 10f;

    public const float MostTurn = 150f;

    public const float TurnSpread = 0.4f;

    /// <summary>It keeps this share of its speed after the slightest turn, down to the least after the widest.</summary>
    public const float MostKept = 0.8f;

    public const float LeastKept = 0.3f;

    /// <summary>The most that a knee, a thigh or a chest lifts it (units a second upward).</summary>
    public const float MostLift = 9f;

    /// <summary>The chance that he brings a ball coming at <paramref name="speed"/> under control.</summary>
    public static float ControlChance(float speed)
    {
        float hardness = MathX.Clamp01((speed - SoftSpeed) / (HardSpeed - SoftSpeed));
        return 1f - (hardness * (1f - HardestControl));
    }

    /// <summary>
    /// The velocity of a ball that came at <paramref name="velocity"/> and met him at <paramref name="ball"/>, his
    /// feet at <paramref name="body"/>: turned away from his middle to the side it met him on (either way when
    /// dead centre), the squarer it met him the wider the turn and the more speed it loses, and lifted a
    /// little. The draws are uniform in [0, 1).
    /// </summary>
    public static Vector3 OffBody(Vector3 velocity, Vector3 ball, Vector3 body, float turnDraw, float sideDraw, float liftDraw)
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
        float up = (velocity.Y * kept) + (MathX.Clamp01(liftDraw) * MostLift);
        return (turned * (speed * kept)) + new Vector3(0f, up, 0f);
    }
}

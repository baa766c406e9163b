using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>A footballer as the screen shows him: where he stands, which way he faces, his shirt and the marker under the one the stick drives.</summary>
public readonly record struct SeenFootballer(Vector3 Position, Vector3 Facing, bool Mine, bool Steered, bool Keeper);

/// <summary>Something drawn on or above the grass that is not a footballer or the ball: a zone, a target, a cone, a goal.</summary>
public readonly record struct SeenMark(string Name, Vector3 Centre, Vector3 Size, Color Color);

/// <summary>A line of text on screen, where it is drawn (window pixels, origin top left), and where on the pitch for a label laid on it.</summary>
public readonly record struct SeenText(string Value, Vector2 At, Vector3? OnPitch = null);

/// <summary>
/// One glance at the screen: only what is drawn and inside the picture. Positions are where a person
/// looking at the broadcast picture would place things on the pitch; nothing here comes from a level's
/// own numbers.
/// </summary>
public sealed class Sight
{
    /// <summary>Game seconds since the player started looking.</summary>
    public float Time { get; init; }

    public IReadOnlyList<SeenFootballer> Footballers { get; init; } = [];

    /// <summary>The ball, when it is in the picture.</summary>
    public Vector3? Ball { get; init; }

    public IReadOnlyList<SeenMark> Marks { get; init; } = [];

    public IReadOnlyList<SeenText> Texts { get; init; } = [];

    /// <summary>How full the power gauge is drawn, 0 to 1, while it shows.</summary>
    public float? Gauge { get; init; }

    /// <summary>The picture's right and forward, laid on the grass: which way the stick's axes point on the pitch.</summary>
    public Vector3 ScreenRight { get; init; } = Vector3.UnitX;

    public Vector3 ScreenForward { get; init; } = Vector3.UnitZ;

    /// <summary>The footballer the stick drives, if he is in the picture.</summary>
    public SeenFootballer? Me => Footballers.FirstOrDefault(f => f.Steered) is { Steered: true } f ? f : null;

    /// <summary>Whether any text on screen contains <paramref name="word"/>, ignoring case.</summary>
    public bool Says(string word) => Texts.Any(t => t.Value.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>The marks whose name contains <paramref name="word"/>, ignoring case.</summary>
    public IEnumerable<SeenMark> MarksNamed(string word) => Marks.Where(m => m.Name.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>The footballer at the ball's feet: the ball lies low and close to him.</summary>
    public SeenFootballer? OnBall
    {
        get
        {
            if (Ball is not { } b || b.Y > Eyes.AtFeetHeight)
            {
                return null;
            }

            // A ball being played sits at a footballer's toes, just in front of him.
            SeenFootballer? best = null;
            float near = Eyes.AtFeetReach;
            foreach (var f in Footballers)
            {
                float d = Flat.Distance(f.Position + f.Facing * Eyes.ToesAhead, b);
                if (d < near && Flat.Distance(f.Position, b) < Eyes.AtFeetReach)
                {
                    near = d;
                    best = f;
                }
            }

            return best;
        }
    }
}

/// <summary>Distances and directions on the grass, height left out.</summary>
public static class Flat
{
    public static float Distance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    public static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var d = to - from;
        d.Y = 0f;
        return d.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(d);
    }

    /// <summary>Turns a direction on the grass by <paramref name="degrees"/>, clockwise seen from above.</summary>
    public static Vector3 Turn(Vector3 d, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector3(d.X * c + d.Z * s, 0f, -d.X * s + d.Z * c);
    }
}

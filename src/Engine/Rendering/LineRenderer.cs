using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>How a <see cref="LineRenderer"/> lays its texture along the line.</summary>
public enum LineTextureMode
{
    /// <summary>The texture once from the first point to the last.</summary>
    Stretch = 0,

    /// <summary>The texture again every <see cref="LineRenderer.TileLength"/> units: dashes, chevrons. The texture should repeat.</summary>
    Tile = 1,
}

/// <summary>One point of a line's strip: its two edges, how far along the texture it is, and its colour.</summary>
public struct LineStripPoint
{
    /// <summary>The edge on the left of the direction of travel as the camera sees it (v = 0).</summary>
    public Vector3 Left;

    /// <summary>The edge on the right (v = 1).</summary>
    public Vector3 Right;

    public float U;
    public Color Color;
}

/// <summary>
/// A strip through a list of points that always shows its width to the camera: the tackle line from a
/// footballer to his target, an aiming line. Width and colour go from the start to the end by the
/// distance along the line; the material's texture, if any, is stretched over it or repeated. It draws
/// among the transparent surfaces like a <see cref="SpriteRenderer"/> and casts no shadow.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] positions = Array.Empty<Vector3>();
    private int positionCount;

    public LineRenderer()
    {
        CastShadows = false;
    }

    /// <summary>Points are world positions; otherwise they are in the object's own space and move with it (the width does not scale).</summary>
    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; } = 0.2f;

    /// <summary>The start width; setting it sets both ends.</summary>
    public float Width
    {
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>The start colour; setting it sets both ends.</summary>
    public Color Color
    {
        get => StartColor;
        set => StartColor = EndColor = value;
    }

    public LineTextureMode TextureMode { get; set; } = LineTextureMode.Stretch;

    /// <summary>World units along the line that one copy of the texture covers in <see cref="LineTextureMode.Tile"/>.</summary>
    public float TileLength { get; set; } = 1f;

    /// <summary>Number of points; growing keeps the points there are and adds points at the origin. Fewer than two draw nothing.</summary>
    public int PositionCount
    {
        get => positionCount;
        set
        {
            int n = Math.Max(0, value);
            if (n > positions.Length)
            {
                Array.Resize(ref positions, Math.Max(n, positions.Length * 2));
            }

            if (n > positionCount)
            {
                Array.Clear(positions, positionCount, n - positionCount);
            }

            positionCount = n;
        }
    }

    public Vector3 GetPosition(int index) => positions[CheckIndex(index)];

    public void SetPosition(int index, Vector3 position) => positions[CheckIndex(index)] = position;

    /// <summary>Replaces every point (and the count).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    /// <summary>The points as given, in <see cref="UseWorldSpace"/>'s space.</summary>
    public ReadOnlySpan<Vector3> Positions => new(positions, 0, positionCount);

    /// <summary>The world's box round the points, grown by half the wider end.</summary>
    public override Bounds WorldBounds
    {
        get
        {
            if (positionCount == 0)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            var m = Transform.LocalToWorld;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (int i = 0; i < positionCount; i++)
            {
                var p = WorldPoint(i, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }

            var grow = new Vector3(MathF.Max(MathF.Abs(StartWidth), MathF.Abs(EndWidth)) * 0.5f);
            return Bounds.FromMinMax(min - grow, max + grow);
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the strip as a camera at <paramref name="eye"/> looking along
    /// <paramref name="viewForward"/> sees it, and returns the number of points written: 0 for fewer than
    /// two points or too small a span. Each point's edges lie across both the line and the view, so
    /// the strip shows its full width; where the line runs straight at the camera the last good
    /// direction across is kept.
    /// </summary>
    public int BuildStrip(Vector3 eye, Vector3 viewForward, bool orthographic, Span<LineStripPoint> into)
    {
        int n = positionCount;
        if (n < 2 || into.Length < n)
        {
            return 0;
        }

        var m = Transform.LocalToWorld;
        float total = 0f;
        for (int i = 1; i < n; i++)
        {
            total += Vector3.Distance(WorldPoint(i - 1, m), WorldPoint(i, m));
        }

        float tile = MathF.Max(1e-4f, TileLength);
        float along = 0f;
        var across = Vector3.Zero;
        var previous = WorldPoint(0, m);
        for (int i = 0; i < n; i++)
        {
            var p = WorldPoint(i, m);
            along += Vector3.Distance(previous, p);
            previous = p;
            var tangent = MathX.Normalized(p - WorldPoint(Math.Max(0, i - 1), m)) + MathX.Normalized(WorldPoint(Math.Min(n - 1, i + 1), m) - p);
            var view = orthographic ? viewForward : p - eye;
            var side = MathX.Normalized(Vector3.Cross(view, tangent));
            if (side != Vector3.Zero)
            {
                across = side;
            }
            else if (across == Vector3.Zero)
            {
                across = FirstAcross(eye, viewForward, orthographic, m);
            }

            float f = total > 0f ? along / total : (float)i / (n - 1);
            float half = MathX.LerpUnclamped(StartWidth, EndWidth, f) * 0.5f;
            into[i] = new LineStripPoint
            {
                Left = p + across * half,
                Right = p - across * half,
                U = TextureMode == LineTextureMode.Tile ? along / tile : f,
                Color = Color.Lerp(StartColor, EndColor, f),
            };
        }

        return n;
    }

    /// <summary>The first direction across the line that the view gives, or the view's own up when none does.</summary>
    private Vector3 FirstAcross(Vector3 eye, Vector3 viewForward, bool orthographic, in Matrix4x4 m)
    {
        for (int i = 1; i < positionCount; i++)
        {
            var p = WorldPoint(i, m);
            var side = MathX.Normalized(Vector3.Cross(orthographic ? viewForward : p - eye, p - WorldPoint(i - 1, m)));
            if (side != Vector3.Zero)
            {
                return side;
            }
        }

        var up = MathX.Normalized(Vector3.Cross(viewForward, Vector3.UnitX));
        return up == Vector3.Zero ? Vector3.UnitY : up;
    }

    private Vector3 WorldPoint(int i, in Matrix4x4 m) => UseWorldSpace ? positions[i] : Vector3.Transform(positions[i], m);

    private int CheckIndex(int index) => (uint)index < (uint)positionCount ? index : throw new ArgumentOutOfRangeException(nameof(index), index, $"the line has {positionCount} points");
}

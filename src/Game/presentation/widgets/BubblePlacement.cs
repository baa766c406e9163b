using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>An axis-aligned rectangle of the screen in window pixels, origin at the bottom left.</summary>
public readonly record struct ScreenBox(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;

    public Vector2 Size => Max - Min;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public ScreenBox Inflate(float by) => new(Min - new Vector2(by), Max + new Vector2(by));

    public bool Overlaps(ScreenBox o) => Min.X < o.Max.X && o.Min.X < Max.X && Min.Y < o.Max.Y && o.Min.Y < Max.Y;

    public float OverlapArea(ScreenBox o)
    {
        float w = MathF.Min(Max.X, o.Max.X) - MathF.Max(Min.X, o.Min.X);
        float h = MathF.Min(Max.Y, o.Max.Y) - MathF.Max(Min.Y, o.Min.Y);
        return w > 0f && h > 0f ? w * h : 0f;
    }

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    /// <summary>The point of the box nearest <paramref name="p"/>.</summary>
    public Vector2 Nearest(Vector2 p) => Vector2.Clamp(p, Min, Max);

    public ScreenBox Union(ScreenBox o) => new(Vector2.Min(Min, o.Min), Vector2.Max(Max, o.Max));

    public ScreenBox Clip(ScreenBox o) => new(Vector2.Max(Min, o.Min), Vector2.Min(Max, o.Max));

    /// <summary>
    /// Where a rectangle of the interface shows on screen, whatever its mirroring: an overlay's world is the
    /// window's pixels, a canvas drawn by a camera is seen through that camera.
    /// </summary>
    public static ScreenBox Of(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        var camera = RootCanvas(rt) is { RenderMode: RenderMode.ScreenSpaceCamera, WorldCamera: { } cam } && cam ? cam : null;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in c)
        {
            var p = camera is null ? corner : camera.WorldToScreenPoint(corner);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        return new ScreenBox(min, max);
    }

    private static Canvas? RootCanvas(Transform t)
    {
        Canvas? root = null;
        for (Transform? at = t; at is not null; at = at.Parent)
        {
            if (at.GameObject.GetComponent<Canvas>() is { } c)
            {
                root = c;
            }
        }

        return root;
    }
}

/// <summary>
/// Where a bubble stands so that it talks about something without hiding it: the tail's point near the
/// focus, the bubble clear of the focus, of the controls and of the screen's edges, and over as little
/// of everybody else as it can. All measures are window pixels.
/// </summary>
public static class BubblePlacement
{
    /// <summary>The four side tails; a bubble that turns by the quadrant of its spot has one of these.</summary>
    public static readonly PratciseBubbleDirection[] SideTails =
    [
        PratciseBubbleDirection.LeftBottom, PratciseBubbleDirection.RightBottom, PratciseBubbleDirection.LeftTop, PratciseBubbleDirection.RightTop,
    ];

    /// <summary>One way of laying the bubble out: its size, the spot handed to the layout and its tail.</summary>
    public readonly record struct Choice(int Shape, PratciseBubbleDirection Dir, Vector2 Spot, ScreenBox Drawn, Vector2 Tip, float Cost);

    /// <summary>What the bubble must leave in sight, and what it should.</summary>
    public sealed class Scene
    {
        public ScreenBox Screen;

        /// <summary>What the bubble talks about: never covered, and its tail points at the nearest.</summary>
        public List<ScreenBox> Focus { get; } = [];

        /// <summary>Controls and read-outs: never covered.</summary>
        public List<ScreenBox> Obstacles { get; } = [];

        /// <summary>Read-outs and prompts: covered only when there is no other room.</summary>
        public List<ScreenBox> ReadOuts { get; } = [];

        /// <summary>Other footballers: covered only when there is no other room.</summary>
        public List<ScreenBox> Others { get; } = [];
    }

    /// <summary>Room kept between the bubble and the focus, and between the bubble and the screen's edge, as parts of the screen's height.</summary>
    private const float FocusGapShare = 0.015f;

    private const float EdgeShare = 0.012f;

    /// <summary>Steps of the search over the screen, as parts of its height.</summary>
    private const float StepShare = 0.03f;

    /// <summary>
    /// Costs, in pixels of distance from the tail's point to the focus: a control covered or a bubble off the
    /// screen at all, and each pixel of it; a pixel of another footballer covered; a pixel of the focus on the
    /// far side of the tail's point; a pixel of a read-out covered.
    /// </summary>
    public const float Violation = 100000f;

    private const float CoverWeight = 40f;

    private const float ReadOutWeight = 20f;

    private const float OthersWeight = 0.2f;

    private const float WrongSideWeight = 2f;

    /// <summary>Cost of each shape after the first, in pixels of distance: the longer lines read better.</summary>
    private const float ShapeCost = 12f;

    /// <summary>The rectangle the bubble draws (panel and tail) and its tail's point, for a bubble of size <paramref name="size"/> laid out at <paramref name="spot"/>.</summary>
    public static (ScreenBox Drawn, Vector2 Tip) Layout(Vector2 spot, Vector2 size, float tail, PratciseBubbleDirection dir)
    {
        float x = spot.X, y = spot.Y, w = size.X, h = size.Y;
        return dir switch
        {
            PratciseBubbleDirection.LeftBottom => (new(new(x - tail, y), new(x + w, y + h)), new(x - tail, y)),
            PratciseBubbleDirection.RightBottom => (new(new(x - w, y), new(x + tail, y + h)), new(x + tail, y)),
            PratciseBubbleDirection.LeftTop => (new(new(x - tail, y - h), new(x + w, y)), new(x - tail, y)),
            PratciseBubbleDirection.RightTop => (new(new(x - w, y - h), new(x + tail, y)), new(x + tail, y)),
            PratciseBubbleDirection.BottomLeft => (new(new(x, y - tail), new(x + w, y + h)), new(x, y - tail)),
            PratciseBubbleDirection.TopLeft => (new(new(x, y - h), new(x + w, y + tail)), new(x, y + tail)),
            PratciseBubbleDirection.BottomRight => (new(new(x - w, y - tail), new(x, y + h)), new(x, y - tail)),
            PratciseBubbleDirection.TopRight => (new(new(x - w, y - h), new(x, y + tail)), new(x, y + tail)),
            _ => (new(new(x - (w * 0.5f), y - (h * 0.5f)), new(x + (w * 0.5f), y + (h * 0.5f))), new(x, y)),
        };
    }

    /// <summary>The tail at the other corner of the same side, pointing the same way; none for the centred bubbles.</summary>
    public static PratciseBubbleDirection? Mirrored(PratciseBubbleDirection dir) => dir switch
    {
        PratciseBubbleDirection.LeftBottom => PratciseBubbleDirection.RightBottom,
        PratciseBubbleDirection.RightBottom => PratciseBubbleDirection.LeftBottom,
        PratciseBubbleDirection.LeftTop => PratciseBubbleDirection.RightTop,
        PratciseBubbleDirection.RightTop => PratciseBubbleDirection.LeftTop,
        PratciseBubbleDirection.BottomLeft => PratciseBubbleDirection.BottomRight,
        PratciseBubbleDirection.BottomRight => PratciseBubbleDirection.BottomLeft,
        PratciseBubbleDirection.TopLeft => PratciseBubbleDirection.TopRight,
        PratciseBubbleDirection.TopRight => PratciseBubbleDirection.TopLeft,
        _ => null,
    };

    /// <summary>The way the tail points, one sign an axis.</summary>
    private static Vector2 TailSigns(PratciseBubbleDirection dir) => dir switch
    {
        PratciseBubbleDirection.LeftBottom => new(-1f, -1f),
        PratciseBubbleDirection.RightBottom => new(1f, -1f),
        PratciseBubbleDirection.LeftTop => new(-1f, 1f),
        PratciseBubbleDirection.RightTop => new(1f, 1f),
        PratciseBubbleDirection.BottomLeft or PratciseBubbleDirection.BottomRight => new(0f, -1f),
        PratciseBubbleDirection.TopLeft or PratciseBubbleDirection.TopRight => new(0f, 1f),
        _ => Vector2.Zero,
    };

    /// <summary>
    /// The best place for a bubble of one of <paramref name="sizes"/> (earlier ones preferred) with one of
    /// <paramref name="dirs"/>: the tail's point as near the focus as the room allows and turned toward it.
    /// </summary>
    public static Choice Best(Scene scene, IReadOnlyList<Vector2> sizes, float tail, IReadOnlyList<PratciseBubbleDirection> dirs)
    {
        float step = MathF.Max(4f, scene.Screen.Size.Y * StepShare);
        Choice? best = null;
        for (int s = 0; s < sizes.Count; s++)
        {
            foreach (var dir in dirs)
            {
                // Laid out from its tip: the spot is where the tip is, less the tail's reach for this tail.
                var reach = Layout(Vector2.Zero, sizes[s], tail, dir).Tip;
                for (float ty = scene.Screen.Min.Y; ty <= scene.Screen.Max.Y; ty += step)
                {
                    for (float tx = scene.Screen.Min.X; tx <= scene.Screen.Max.X; tx += step)
                    {
                        var c = Evaluate(scene, sizes, s, tail, dir, new Vector2(tx, ty) - reach);
                        if (c is { } made && (best is null || made.Cost < best.Value.Cost))
                        {
                            best = made;
                        }
                    }
                }
            }
        }

        // With nowhere free of the focus (a focus that fills the screen) the bubble keeps its first shape in the middle.
        return best ?? new Choice(0, dirs[0], scene.Screen.Center, Layout(scene.Screen.Center, sizes[0], tail, dirs[0]).Drawn, scene.Screen.Center, float.MaxValue);
    }
    /// <summary>The cost of one way of laying the bubble out; null when it covers the focus or turns its tail away.</summary>
    public static Choice? Evaluate(Scene scene, IReadOnlyList<Vector2> sizes, int shape, float tail, PratciseBubbleDirection dir, Vector2 spot)
    {
        float unit = scene.Screen.Size.Y;
        float margin = unit * EdgeShare;
        var (drawn, tip) = Layout(spot, sizes[shape], tail, dir);
        float gap = unit * FocusGapShare;
        ScreenBox? aimed = null;
        foreach (var f in scene.Focus)
        {
            if (drawn.Overlaps(f.Inflate(gap)))
            {
                return null;
            }

            if (aimed is not { } a || Vector2.Distance(tip, f.Nearest(tip)) < Vector2.Distance(tip, a.Nearest(tip)))
            {
                aimed = f;
            }
        }

        if (aimed is not { } target)
        {
            return null;
        }

        var near = target.Nearest(tip);
        if (Vector2.Distance(tip, near) >= Vector2.Distance(drawn.Center, target.Nearest(drawn.Center)))
        {
            return null;
        }

        float cost = Vector2.Distance(tip, near) + (shape * ShapeCost);
        var wrong = (near - tip) * TailSigns(dir);
        cost += WrongSideWeight * (MathF.Max(0f, -wrong.X) + MathF.Max(0f, -wrong.Y));
        float off = (drawn.Size.X * drawn.Size.Y) - drawn.OverlapArea(scene.Screen.Inflate(-margin));
        if (off > 0f)
        {
            cost += Violation + (CoverWeight * off / unit);
        }

        foreach (var o in scene.Obstacles)
        {
            float covered = drawn.OverlapArea(o.Inflate(margin));
            if (covered > 0f)
            {
                cost += Violation + (CoverWeight * covered / unit);
            }
        }

        foreach (var o in scene.ReadOuts)
        {
            cost += ReadOutWeight * drawn.OverlapArea(o.Inflate(margin)) / unit;
        }

        foreach (var o in scene.Others)
        {
            cost += OthersWeight * drawn.OverlapArea(o) / unit;
        }

        return new Choice(shape, dir, spot, drawn, tip, cost);
    }
}

using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>
/// Lays a bubble out beside the footballers it talks about: its focus point is moved to where the tail's
/// point reaches them, clear of them and of the controls (<see cref="BubblePlacement"/>), and the bubble is
/// set up there as its caller asks. While it shows, a camera that settles, a footballer put back on his
/// spot or a resized window moves it again.
/// </summary>
public sealed class BubbleAim : Behaviour
{
    /// <summary>Lines of the text tried, in characters, longest first: a narrower bubble fits where a wide one cannot.</summary>
    private static readonly int[] LineLengths = [36, 30, 44, 25, 52, 21];

    /// <summary>A footballer's box on screen: half his width and his height with the marker over his head, in world units.</summary>
    private const float FigureHalfWidth = 1f;

    private const float FigureHeight = 5.2f;

    /// <summary>Pixels the focus or a control may move before the bubble is laid out again.</summary>
    private const float Settle = 4f;

    /// <summary>How much worse, in pixels of the tail's reach, a bubble's place may grow before it moves elsewhere.</summary>
    private const float Hysteresis = 60f;

    public PratciseBubble? bubble;

    private Func<IEnumerable<Transform?>> _focus = () => [];
    private readonly List<Transform> _others = [];
    private readonly List<Component> _obstacles = [];
    private readonly List<Component> _readOuts = [];
    private RectTransform? _point;
    private string _text = "";
    private Func<string, int, string> _wrap = (t, _) => t;
    private PratciseBubbleDirection? _fixed;
    private bool _anchored;
    private RectTransform? _frame;
    private ScreenBox _aimedFocus;
    private BubblePlacement.Choice? _chosen;
    private readonly List<string> _texts = [];
    private readonly List<Vector2> _sizes = [];
    private float _measuredAt;
    private float _aimedSignature = float.NaN;

    /// <summary>The bubble's aim, set on <paramref name="bubble"/>'s own object the first time.</summary>
    public static BubbleAim For(PratciseBubble bubble)
    {
        var aim = bubble.GetComponent<BubbleAim>() ?? bubble.GameObject.AddComponent<BubbleAim>();
        aim.bubble = bubble;
        return aim;
    }

    /// <summary>
    /// Sets the bubble up with <paramref name="text"/> (broken into lines by <paramref name="wrap"/>) at
    /// <paramref name="point"/>, which is first moved beside <paramref name="focus"/> (asked again each time,
    /// since who is steered or holds the ball may be settled after the bubble), clear of
    /// <paramref name="obstacles"/> and, where there is room, of <paramref name="readOuts"/>. With no
    /// <paramref name="fixedDir"/> the bubble turns its tail by the quadrant of its spot; otherwise it keeps
    /// that tail, its spot read from the point's own anchored position when <paramref name="anchored"/>.
    /// </summary>
    public void Aim(RectTransform? point, string text, Func<string, int, string> wrap, PratciseBubbleDirection? fixedDir, bool anchored,
        Func<IEnumerable<Transform?>> focus, IEnumerable<Transform?> others, IEnumerable<Component?> obstacles, IEnumerable<Component?> readOuts)
    {
        _point = point;
        _text = text;
        _wrap = wrap;
        _fixed = fixedDir;
        _anchored = anchored;
        _focus = focus;
        Fill(_others, others);
        Fill(_obstacles, obstacles);
        Fill(_readOuts, readOuts);
        _aimedSignature = float.NaN;
        _texts.Clear();
        _chosen = null;
        Place(false);
    }

    private static void Fill<T>(List<T> into, IEnumerable<T?> from) where T : Component
    {
        into.Clear();
        foreach (var t in from)
        {
            if (t is not null && t && !into.Contains(t))
            {
                into.Add(t);
            }
        }
    }

    protected override void LateUpdate()
    {
        if (bubble is not { } b || !b || b.IsHidden || b.Animating || _point is null || !_point)
        {
            return;
        }

        var scene = Measure();
        if (scene is null || (Close(scene.Focus[0], _aimedFocus) && MathF.Abs(Signature(scene) - _aimedSignature) < Settle))
        {
            return;
        }

        Place(true);
    }

    private static bool Close(ScreenBox a, ScreenBox b) => Vector2.Distance(a.Min, b.Min) < Settle && Vector2.Distance(a.Max, b.Max) < Settle;

    private static float Signature(BubblePlacement.Scene s)
    {
        float sum = s.Screen.Max.X + (s.Screen.Max.Y * 3f);
        foreach (var f in s.Focus)
        {
            sum += f.Min.X + f.Max.Y;
        }

        foreach (var o in s.Obstacles)
        {
            sum += o.Min.X + o.Max.Y;
        }

        return sum;
    }

    /// <summary>The focus, the controls and the others on screen now; null when no focus is in sight.</summary>
    private BubblePlacement.Scene? Measure()
    {
        if (Camera.Main is not { } cam || !cam)
        {
            return null;
        }

        var scene = new BubblePlacement.Scene { Screen = new ScreenBox(Vector2.Zero, new Vector2(Screen.Width, Screen.Height)) };
        var focus = _focus().Where(t => t is not null && t).Select(t => t!).Distinct().ToList();
        foreach (var t in focus)
        {
            if (Figure(cam, t, scene.Screen) is { } box)
            {
                scene.Focus.Add(box);
            }
        }

        if (scene.Focus.Count == 0)
        {
            return null;
        }

        foreach (var t in _others)
        {
            if (!focus.Contains(t) && Figure(cam, t, scene.Screen) is { } box)
            {
                scene.Others.Add(box);
            }
        }

        Pieces(_obstacles, scene.Obstacles);
        Pieces(_readOuts, scene.ReadOuts);
        return scene;
    }

    /// <summary>The visible pieces of some canvases on screen, the bubble's own left out.</summary>
    private void Pieces(List<Component> roots, List<ScreenBox> into)
    {
        foreach (var root in roots)
        {
            if (!root || !root.GameObject.ActiveInHierarchy || root.GetComponentInParent<Canvas>() is { Enabled: false })
            {
                continue;
            }

            foreach (var g in root.GetComponentsInChildren<Graphic>())
            {
                if (g.Enabled && g.GameObject.ActiveInHierarchy && !g.Transform.IsChildOf(Transform))
                {
                    into.Add(ScreenBox.Of(g.RectTransform));
                }
            }
        }
    }

    /// <summary>A footballer's box on screen, cut to the screen; null when he is out of sight.</summary>
    private static ScreenBox? Figure(Camera cam, Transform t, ScreenBox screen)
    {
        if (!t || !t.GameObject.ActiveInHierarchy)
        {
            return null;
        }

        var feet = t.Position;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        bool any = false;
        foreach (float dx in stackalloc[] { -FigureHalfWidth, FigureHalfWidth })
        {
            foreach (float dz in stackalloc[] { -FigureHalfWidth, FigureHalfWidth })
            {
                foreach (float dy in stackalloc[] { 0f, FigureHeight })
                {
                    var s = cam.WorldToScreenPoint(feet + new Vector3(dx, dy, dz));
                    if (s.Z <= cam.NearClip)
                    {
                        continue;
                    }

                    any = true;
                    min = Vector2.Min(min, new Vector2(s.X, s.Y));
                    max = Vector2.Max(max, new Vector2(s.X, s.Y));
                }
            }
        }

        if (!any)
        {
            return null;
        }

        var box = new ScreenBox(min, max).Clip(screen);
        return box.IsEmpty ? null : box;
    }

    /// <summary>
    /// Measures the bubble in each line length, picks the best place and sets the bubble up there. Moved
    /// <paramref name="again"/> while it shows, it keeps its count of showings: it is the same bubble.
    /// </summary>
    private void Place(bool again)
    {
        if (bubble is not { } b || !b || b.bgRect is not { } rect || !rect || _point is not { } point || !point)
        {
            return;
        }

        var scene = Measure();
        if (scene is null)
        {
            return;
        }

        int shows = b._showCounter;
        var frame = Frame(rect);
        float scale = frame.LossyScale.X;
        if (_texts.Count == 0 || scale != _measuredAt)
        {
            // The bubble's size in each line length, measured by laying it out.
            _texts.Clear();
            _texts.AddRange(LineLengths.Select(n => _wrap(_text, n)).Distinct());
            _sizes.Clear();
            foreach (string t in _texts)
            {
                b.Setup(t, Vector2.Zero, false, PratciseBubbleDirection.LeftBottom, false);
                _sizes.Add(rect.SizeDelta * scale);
            }

            _measuredAt = scale;
        }

        float tail = b.horizontalPadding * scale;
        BubblePlacement.Choice best;
        var kept = _chosen is { } was && again
            ? BubblePlacement.Evaluate(scene, _sizes, was.Shape, tail, was.Dir, was.Spot + (scene.Focus[0].Center - _aimedFocus.Center))
            : null;
        if (kept is { } k && k.Cost < _chosen!.Value.Cost + Hysteresis)
        {
            // The same place, moved with the focus: a settling camera carries the bubble along instead of making it jump.
            best = k with { Cost = _chosen.Value.Cost };
        }
        else
        {
            best = BubblePlacement.Best(scene, _sizes, tail, _fixed is { } d ? [d] : BubblePlacement.SideTails);
            if (best.Cost >= BubblePlacement.Violation && _fixed is { } own && BubblePlacement.Mirrored(own) is { } twin)
            {
                // No room anywhere for the tail's own corner: the mirror image, whose tail points the same way
                // from the other corner, is taken when it finds room.
                var other = BubblePlacement.Best(scene, _sizes, tail, [twin]);
                if (other.Cost < BubblePlacement.Violation)
                {
                    best = other;
                }
            }
        }

        // A bubble that turns by its quadrant takes its layout from the middle of where it will stand, so that
        // the quadrant of its spot is the one chosen; a bubble with its own tail keeps its frame where it was built.
        MoveTo(frame, _fixed is null ? best.Drawn.Center : Home(frame));
        MoveTo(point, best.Spot);
        var at = _anchored ? point.AnchoredPosition : b.TransformPos(point.Position);
        b.Setup(_texts[best.Shape], at, _fixed is null, _fixed is null ? PratciseBubbleDirection.LeftBottom : best.Dir, false);
        _chosen = best;
        if (again)
        {
            b._showCounter = shows;
        }

        _aimedFocus = scene.Focus[0];
        _aimedSignature = Signature(scene);
    }

    /// <summary>The rectangle the bubble's layout is measured from, put between the bubble and its canvas the first time.</summary>
    private RectTransform Frame(RectTransform rect)
    {
        if (_frame is { } f && f && ReferenceEquals(rect.Parent, f))
        {
            return f;
        }

        var parent = (RectTransform)rect.Parent!;
        var frame = Ui.Placed(parent, "layout frame", rect.AnchorMin, Vector2.Zero, Vector2.Zero);
        rect.SetParent(frame, false);
        _frame = frame;
        return frame;
    }

    /// <summary>Where the frame stands when the bubble keeps its own tail: its anchors, as built.</summary>
    private static Vector2 Home(RectTransform frame)
    {
        var kept = frame.AnchoredPosition;
        frame.AnchoredPosition = Vector2.Zero;
        var home = frame.Position;
        frame.AnchoredPosition = kept;
        return new Vector2(home.X, home.Y);
    }

    /// <summary>Moves a rectangle so that its pivot stands at a window pixel.</summary>
    private static void MoveTo(RectTransform rt, Vector2 pixel)
    {
        if (rt.Parent is not { } parent)
        {
            return;
        }

        var want = parent.InverseTransformPoint(new Vector3(pixel, 0f));
        var now = rt.LocalPosition;
        rt.AnchoredPosition += new Vector2(want.X - now.X, want.Y - now.Y);
    }
}

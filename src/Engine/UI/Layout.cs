using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>What a component tells layout groups about the size it would like (canvas units; flexible below 0 means none).</summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }
}

/// <summary>Overrides the sizes an object reports to its layout group; values below 0 leave them alone.</summary>
public sealed class LayoutElement : UIBehaviour, ILayoutElement
{
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1f;

    public float PreferredWidth { get; set; } = -1f;

    public float FlexibleWidth { get; set; } = -1f;

    public float MinHeight { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;
}

public enum TextAnchor
{
    UpperLeft = 0,
    UpperCenter = 1,
    UpperRight = 2,
    MiddleLeft = 3,
    MiddleCenter = 4,
    MiddleRight = 5,
    LowerLeft = 6,
    LowerCenter = 7,
    LowerRight = 8,
}

/// <summary>Inner margins in canvas units.</summary>
public record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float v) => new(v, v, v, v);
}

/// <summary>Base of the groups that place and size their active children.</summary>
public abstract class LayoutGroup : UIBehaviour, ILayoutElement
{
    private Padding padding;
    private TextAnchor childAlignment;

    public Padding Padding
    {
        get => padding;
        set
        {
            padding = value;
            SetDirty();
        }
    }

    public TextAnchor ChildAlignment
    {
        get => childAlignment;
        set
        {
            childAlignment = value;
            SetDirty();
        }
    }

    [NotCopied]
    private readonly List<RectTransform> children = new();

    /// <summary>The children that take part, gathered for the current step.</summary>
    protected List<RectTransform> Children
    {
        get
        {
            children.Clear();
            var t = Transform;
            for (int i = 0; i < t.ChildCount; i++)
            {
                if (t.GetChild(i) is RectTransform c && c.GameObject.ActiveInHierarchy
                    && c.GameObject.GetComponent<LayoutElement>() is not { IsActiveAndEnabled: true, IgnoreLayout: true })
                {
                    children.Add(c);
                }
            }

            return children;
        }
    }

    protected float PaddingAlong(int axis) => axis == 0 ? padding.Left + padding.Right : padding.Top + padding.Bottom;

    /// <summary>Min, preferred and flexible size along an axis.</summary>
    internal abstract Vector3 Calculate(int axis);

    /// <summary>Places and sizes the children along an axis.</summary>
    internal abstract void Arrange(int axis);

    public float MinWidth => LayoutRebuilder.Get(RectTransform, 0).X;

    public float PreferredWidth => LayoutRebuilder.Get(RectTransform, 0).Y;

    public float FlexibleWidth => LayoutRebuilder.Get(RectTransform, 0).Z;

    public float MinHeight => LayoutRebuilder.Get(RectTransform, 1).X;

    public float PreferredHeight => LayoutRebuilder.Get(RectTransform, 1).Y;

    public float FlexibleHeight => LayoutRebuilder.Get(RectTransform, 1).Z;

    /// <summary>Fraction of free space left before the children (0 start, 0.5 centre, 1 end) along an axis.</summary>
    protected float AlignmentAlong(int axis)
    {
        int a = (int)childAlignment;
        return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    /// <summary>Puts a child at <paramref name="pos"/> from the start edge (left or top) with a size along an axis.</summary>
    protected static void SetChild(RectTransform child, int axis, float pos, float size)
    {
        if (axis == 0)
        {
            child.AnchorMin = new Vector2(0, child.AnchorMin.Y);
            child.AnchorMax = new Vector2(0, child.AnchorMax.Y);
            child.SizeDelta = new Vector2(size, child.SizeDelta.Y);
            child.AnchoredPosition = new Vector2(pos + size * child.Pivot.X, child.AnchoredPosition.Y);
        }
        else
        {
            child.AnchorMin = new Vector2(child.AnchorMin.X, 1);
            child.AnchorMax = new Vector2(child.AnchorMax.X, 1);
            child.SizeDelta = new Vector2(child.SizeDelta.X, size);
            child.AnchoredPosition = new Vector2(child.AnchoredPosition.X, -(pos + size * (1f - child.Pivot.Y)));
        }
    }

    protected float Inner(int axis)
    {
        var r = RectTransform.Rect;
        return (axis == 0 ? r.Width : r.Height) - PaddingAlong(axis);
    }

    protected float Start(int axis) => axis == 0 ? padding.Left : padding.Top;
}

/// <summary>Lines children up along one axis (horizontal or vertical groups).</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float spacing;

    protected abstract int MainAxis { get; }

    public float Spacing
    {
        get => spacing;
        set
        {
            spacing = value;
            SetDirty();
        }
    }

    /// <summary>Sizes the children along the main axis (otherwise their own size is used).</summary>
    public bool ControlChildWidth { get; set; } = true;

    public bool ControlChildHeight { get; set; } = true;

    /// <summary>Lets children grow into free space even without a flexible size.</summary>
    public bool ForceExpandWidth { get; set; } = true;

    public bool ForceExpandHeight { get; set; } = true;

    private bool Controls(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;

    private bool Expands(int axis) => axis == 0 ? ForceExpandWidth : ForceExpandHeight;

    private Vector3 ChildSizes(RectTransform c, int axis)
    {
        var v = LayoutRebuilder.Get(c, axis);
        if (!Controls(axis))
        {
            float s = axis == 0 ? c.Rect.Width : c.Rect.Height;
            v = new Vector3(s, s, 0);
        }

        if (Expands(axis))
        {
            v.Z = MathF.Max(v.Z, 1f);
        }

        return v;
    }

    internal override Vector3 Calculate(int axis)
    {
        var kids = Children;
        float min = 0, pref = 0, flex = 0;
        bool along = axis == MainAxis;
        for (int i = 0; i < kids.Count; i++)
        {
            var v = ChildSizes(kids[i], axis);
            if (along)
            {
                min += v.X;
                pref += MathF.Max(v.X, v.Y);
                flex += MathF.Max(0, v.Z);
            }
            else
            {
                min = MathF.Max(min, v.X);
                pref = MathF.Max(pref, MathF.Max(v.X, v.Y));
                flex = MathF.Max(flex, MathF.Max(0, v.Z));
            }
        }

        if (along && kids.Count > 1)
        {
            min += spacing * (kids.Count - 1);
            pref += spacing * (kids.Count - 1);
        }

        float p = PaddingAlong(axis);
        return new Vector3(min + p, pref + p, flex > 0 ? flex : -1f);
    }

    internal override void Arrange(int axis)
    {
        var kids = Children;
        float inner = Inner(axis);
        float start = Start(axis);
        if (axis != MainAxis)
        {
            foreach (var c in kids)
            {
                var v = ChildSizes(c, axis);
                float size = v.Z > 0 ? MathF.Max(v.X, inner) : MathX.Clamp(inner, v.X, MathF.Max(v.X, v.Y));
                if (!Controls(axis))
                {
                    size = v.X;
                }

                SetChild(c, axis, start + (inner - size) * AlignmentAlong(axis), size);
            }

            return;
        }

        var total = Calculate(axis);
        float free = inner + PaddingAlong(axis);
        float minT = total.X, prefT = total.Y, flexT = MathF.Max(0, total.Z);
        // Between min and preferred sizes blend; beyond preferred, flexible children share the rest.
        float blend = prefT > minT ? MathX.Clamp01((free - minT) / (prefT - minT)) : 1f;
        float extra = free > prefT && flexT > 0 ? (free - prefT) / flexT : 0f;
        float used = 0;
        foreach (var c in kids)
        {
            var v = ChildSizes(c, axis);
            used += MathX.LerpUnclamped(v.X, MathF.Max(v.X, v.Y), blend) + MathF.Max(0, v.Z) * extra;
        }

        used += spacing * Math.Max(0, kids.Count - 1);
        float pos = start + MathF.Max(0, inner - used) * AlignmentAlong(axis);
        foreach (var c in kids)
        {
            var v = ChildSizes(c, axis);
            float size = MathX.LerpUnclamped(v.X, MathF.Max(v.X, v.Y), blend) + MathF.Max(0, v.Z) * extra;
            SetChild(c, axis, pos, size);
            pos += size + spacing;
        }
    }
}

/// <summary>Children side by side from the left.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override int MainAxis => 0;
}

/// <summary>Children one below the other from the top.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override int MainAxis => 1;
}

public enum FitMode
{
    Unconstrained = 0,
    MinSize = 1,
    PreferredSize = 2,
}

/// <summary>Sizes its own rectangle's height to what its content asks for (a group or a text).</summary>
public sealed class ContentSizeFitter : UIBehaviour
{
    private FitMode verticalFit;

    public FitMode VerticalFit
    {
        get => verticalFit;
        set
        {
            verticalFit = value;
            SetDirty();
        }
    }

    internal void Fit(int axis)
    {
        if (axis == 0 || verticalFit == FitMode.Unconstrained)
        {
            return;
        }

        var v = LayoutRebuilder.Get(RectTransform, axis);
        RectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, verticalFit == FitMode.MinSize ? v.X : MathF.Max(v.X, v.Y));
    }
}

/// <summary>
/// Runs layout: first every width top-down, then every height (text heights depend on widths).
/// Sizes are gathered bottom-up and remembered for one pass.
/// </summary>
public static class LayoutRebuilder
{
    [ThreadStatic]
    private static int pass;

    [ThreadStatic]
    private static bool running;

    internal static void Run(RectTransform root)
    {
        bool outer = !running;
        running = true;
        try
        {
            var nodes = LayoutNodes(root);
            for (int axis = 0; axis < 2; axis++)
            {
                pass++;
                for (int i = 0; i < nodes.Count; i++)
                {
                    switch (nodes[i])
                    {
                        case ContentSizeFitter { IsActiveAndEnabled: true } fitter:
                            fitter.Fit(axis);
                            break;
                        case LayoutGroup { IsActiveAndEnabled: true } group:
                            group.Arrange(axis);
                            break;
                    }
                }
            }
        }
        finally
        {
            if (outer)
            {
                running = false;
                pass++;
            }
        }
    }

    /// <summary>
    /// The fitters and groups under a root in the order a walk down meets them (a fitter before its
    /// object's group), found again only when the shape of the hierarchy has changed: a canvas laid out
    /// every frame does not walk all its objects every frame.
    /// </summary>
    private static List<UIBehaviour> LayoutNodes(RectTransform root)
    {
        long structure = Transform.Structure;
        if (root.layoutNodes is { } cached && root.layoutNodesStructure == structure)
        {
            return cached;
        }

        // Gathered in one list for every root: a root with none keeps the shared empty list, and one
        // keeps its own list until it holds more than ever before, so a canvas first shown in play
        // (a wipe, a banner) makes no list.
        var found = collected ??= new List<UIBehaviour>();
        found.Clear();
        Collect(root, found);
        var nodes = root.layoutNodes;
        if (found.Count == 0)
        {
            nodes = NoNodes;
        }
        else
        {
            if (nodes is null || ReferenceEquals(nodes, NoNodes))
            {
                nodes = new List<UIBehaviour>(found.Count);
            }

            nodes.Clear();
            nodes.AddRange(found);
        }

        found.Clear();
        root.layoutNodes = nodes;
        root.layoutNodesStructure = structure;
        return nodes;
    }

    // One a thread: hosts on other threads (tests side by side) lay out at the same time.
    [ThreadStatic]
    private static List<UIBehaviour>? collected;

    /// <summary>The layout nodes of every root without any; never added to.</summary>
    private static readonly List<UIBehaviour> NoNodes = new(0);

    private static void Collect(RectTransform rt, List<UIBehaviour> into)
    {
        var go = rt.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        // One pass over the components for both kinds (most objects have neither).
        ContentSizeFitter? fitter = null;
        LayoutGroup? group = null;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed)
            {
                continue;
            }

            if (c is ContentSizeFitter f)
            {
                fitter ??= f;
            }
            else if (c is LayoutGroup g)
            {
                group ??= g;
            }
        }

        if (fitter is not null)
        {
            into.Add(fitter);
        }

        if (group is not null)
        {
            into.Add(group);
        }

        for (int i = 0; i < rt.ChildCount; i++)
        {
            if (rt.GetChild(i) is RectTransform c)
            {
                Collect(c, into);
            }
        }
    }

    /// <summary>Min, preferred and flexible size of an object along an axis (flexible below 0: none).</summary>
    public static Vector3 Get(RectTransform rt, int axis, bool ignoreOverrides = false)
    {
        if (running && !ignoreOverrides)
        {
            if (axis == 0 && rt.layoutPassH == pass)
            {
                return rt.layoutH;
            }

            if (axis == 1 && rt.layoutPassV == pass)
            {
                return rt.layoutV;
            }
        }

        var v = Compute(rt, axis, ignoreOverrides);
        if (running && !ignoreOverrides)
        {
            if (axis == 0)
            {
                rt.layoutPassH = pass;
                rt.layoutH = v;
            }
            else
            {
                rt.layoutPassV = pass;
                rt.layoutV = v;
            }
        }

        return v;
    }

    private static Vector3 Compute(RectTransform rt, int axis, bool ignoreOverrides)
    {
        var go = rt.GameObject;
        Vector3 v = new(0, 0, -1);
        if (go.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
        {
            v = group.Calculate(axis);
        }
        else
        {
            foreach (var c in go.ComponentList)
            {
                if (c is ILayoutElement e and Behaviour { IsActiveAndEnabled: true } and not LayoutElement)
                {
                    var s = axis == 0 ? new Vector3(e.MinWidth, e.PreferredWidth, e.FlexibleWidth) : new Vector3(e.MinHeight, e.PreferredHeight, e.FlexibleHeight);
                    v = new Vector3(MathF.Max(v.X, s.X), MathF.Max(v.Y, s.Y), MathF.Max(v.Z, s.Z));
                }
            }
        }

        if (!ignoreOverrides && go.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } le)
        {
            float min = axis == 0 ? le.MinWidth : le.MinHeight;
            float pref = axis == 0 ? le.PreferredWidth : le.PreferredHeight;
            float flex = axis == 0 ? le.FlexibleWidth : le.FlexibleHeight;
            if (min >= 0)
            {
                v.X = min;
            }

            if (pref >= 0)
            {
                v.Y = pref;
            }

            if (flex >= 0)
            {
                v.Z = flex;
            }
        }

        v.Y = MathF.Max(v.X, v.Y);
        return v;
    }
}

using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>An axis-aligned rectangle: position of the lower-left corner and size (y up).</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public static UiRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}

/// <summary>
/// The transform of a UI object: a rectangle placed inside its parent's rectangle by anchors
/// (fractions of the parent, 0,0 the lower left), a pivot (fraction of its own rectangle),
/// a size relative to the anchors and an anchored position (the pivot's offset from the anchor
/// point, y up). Its local position follows at once from these and the parent's rectangle;
/// writing the local position moves the anchored position instead.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100f);
    private Vector2 anchoredPosition;

    // Derived from the fields above and the parent's rectangle.
    private UiRect rect = new(-50f, -50f, 100f, 100f);
    private Vector2 anchorReference;
    private Vector3 appliedLocal;
    [NotCopied]
    private Transform? knownParent;
    [NotCopied]
    private bool applying;

    public RectTransform() => holdsRect = true;

    // Layout pass memo (see LayoutRebuilder).
    [NotCopied]
    internal int layoutPassH;
    [NotCopied]
    internal int layoutPassV;
    [NotCopied]
    internal Vector3 layoutH;
    [NotCopied]
    internal Vector3 layoutV;

    // A root's layout pass remembers the fitters and groups below it, in the order it meets them,
    // until the shape of the hierarchy changes (see LayoutRebuilder).
    [NotCopied]
    internal List<UIBehaviour>? layoutNodes;
    [NotCopied]
    internal long layoutNodesStructure = -1;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>Size minus the span of the anchors: the size itself when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>Anchored position with the local z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(anchoredPosition, LocalPosition.Z);
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y);
            var lp = LocalPosition;
            if (lp.Z != value.Z)
            {
                applying = true;
                LocalPosition = new Vector3(lp.X, lp.Y, value.Z);
                applying = false;
            }

            Recalculate();
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public UiRect Rect
    {
        get
        {
            Refresh();
            return rect;
        }
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - (anchoredPosition - sizeDelta * pivot);
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
            Recalculate();
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - (anchoredPosition + sizeDelta * (Vector2.One - pivot));
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
            Recalculate();
        }
    }

    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>Makes the rectangle <paramref name="size"/> long along an axis, whatever its anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentRect.Size;
        int i = (int)axis;
        var d = sizeDelta;
        float span = (Get(anchorMax, i) - Get(anchorMin, i)) * Get(parentSize, i);
        if (i == 0)
        {
            d.X = size - span;
        }
        else
        {
            d.Y = size - span;
        }

        SizeDelta = d;
    }

    /// <summary>Sets anchors, pivot, size and position in one go (builders use this).</summary>
    public RectTransform Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.pivot = pivot;
        this.anchoredPosition = anchoredPosition;
        this.sizeDelta = sizeDelta;
        Recalculate();
        return this;
    }

    /// <summary>Stretches over the whole parent, inset by the given margins (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f);
        sizeDelta = new Vector2(-left - right, -bottom - top);
        anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        Recalculate();
        return this;
    }

    /// <summary>The four corners in world space: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
    }

    private UiRect ParentRect => Parent is RectTransform p ? p.Rect : default;

    private static float Get(Vector2 v, int i) => i == 0 ? v.X : v.Y;

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        Recalculate();
    }

    // A parent that changed outside our knowledge (copies, re-parenting) is caught up lazily.
    private void Refresh()
    {
        if (!ReferenceEquals(knownParent, Parent))
        {
            OnParentSwitched();
        }
    }

    private void OnParentSwitched()
    {
        knownParent = Parent;
        var lp = LocalPosition;
        if (lp != appliedLocal)
        {
            // The world pose was kept: the anchored position follows the new local position.
            ComputeAnchors(out var aRef, out _);
            anchoredPosition = new Vector2(lp.X, lp.Y) - aRef;
        }

        Recalculate();
    }

    private void ComputeAnchors(out Vector2 reference, out Vector2 size)
    {
        var pr = ParentRect;
        var aMin = pr.Min + pr.Size * anchorMin;
        var aMax = pr.Min + pr.Size * anchorMax;
        reference = aMin + (aMax - aMin) * pivot;
        size = aMax - aMin + sizeDelta;
    }

    /// <summary>Brings the rectangle and local position up to date and passes a size change to the children.</summary>
    internal void Recalculate()
    {
        knownParent = Parent;
        ComputeAnchors(out anchorReference, out var size);
        var newRect = new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        bool resized = newRect != rect;
        rect = newRect;
        var lp = LocalPosition;
        var want = new Vector3(anchorReference + anchoredPosition, lp.Z);
        appliedLocal = want;
        if (want != lp)
        {
            applying = true;
            LocalPosition = want;
            applying = false;
        }
        else
        {
            UiSystem.MarkDirty(this);
        }

        if (resized)
        {
            for (int i = 0; i < ChildCount; i++)
            {
                if (GetChild(i) is RectTransform c)
                {
                    c.Recalculate();
                }
            }
        }
    }

    protected override void OnTransformChanged()
    {
        if (!ReferenceEquals(knownParent, Parent))
        {
            // Both the old root and the new one change.
            UiSystem.MarkDirty();
        }
        else
        {
            UiSystem.MarkDirty(this);
        }

        if (applying)
        {
            return;
        }

        if (!ReferenceEquals(knownParent, Parent))
        {
            OnParentSwitched();
            return;
        }

        var lp = LocalPosition;
        if (lp.X != appliedLocal.X || lp.Y != appliedLocal.Y)
        {
            anchoredPosition = new Vector2(lp.X, lp.Y) - anchorReference;
        }

        appliedLocal = lp;
    }

    internal override void OnActiveChanged(bool active) => UiSystem.MarkDirty(this);
}

/*
 * Moves a content rectangle inside a viewport by turning drags, wheel notches and normalized
 * positions into writes to the content's anchored position. Limits come from comparing
 * ContentBounds with ViewBounds, both in the viewport's local space, and CalculateOffset gives the
 * correction that brings the content back into range. OnBeginDrag records the starting points that
 * OnDrag measures from, while LateUpdate springs or coasts the content when no drag is running and
 * samples the velocity when one is. LateUpdate ends by comparing position and bounds with those it
 * last stored, so a move from any source is reported from that one place.
 */
using System.Numerics;

namespace Kelvanor.Engine;

public enum MovementType
{
    /// <summary>
    /// CalculateOffset returns zero in this mode, so drag, wheel and coasting have no limit and
    /// nothing springs back.
    /// </summary>
    Unrestricted = 0,

    /// <summary>Content may be pulled past its ends and springs back.</summary>
    Elastic = 1,

    /// <summary>Content never leaves its range, also when code moves it.</summary>
    Clamped = 2,
}

/// <summary>
/// A scroll view: its content moves inside the viewport by drag (with inertia and, when elastic,
/// rubber-banding at the ends) and by the mouse wheel. The normalized position (0..1 per axis,
/// y 1 at the top) is read from and written to the content's anchored position at once; every
/// change, also one made by code, raises <see cref="OnValueChanged"/> in the late update, where
/// content moved out of range by code is also brought back.
/// </summary>
public class ScrollRect : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Canvas units one wheel notch moves the content.</summary>
    public const float WheelStep = 80f;

    private RectTransform? content;

    /// <summary>
    /// Anchored units per second: measured by LateUpdate during a drag, then used and decayed by it
    /// after release. A press, a wheel notch and disabling reset it to zero.
    /// </summary>
    [NotCopied]
    private Vector2 velocity;
    [NotCopied]
    private bool dragging;
    /// <summary>
    /// Pointer position in the viewport's local space at the start of the drag; it has meaning only
    /// while dragging is true.
    /// </summary>
    [NotCopied]
    private Vector2 pointerStartLocal;
    [NotCopied]
    private Vector2 contentStartPosition;
    /// <summary>
    /// Anchored position at the end of the previous LateUpdate. It serves both the drag speed
    /// measurement and the change test, so it must be updated after the speed is taken.
    /// </summary>
    [NotCopied]
    private Vector2 prevPosition;
    [NotCopied]
    private UiRect prevContentBounds;
    [NotCopied]
    private UiRect prevViewBounds;
    /// <summary>
    /// False until LateUpdate has stored a first set of values, which keeps that first pass from
    /// being reported as a change.
    /// </summary>
    [NotCopied]
    private bool hasPrev;

    public RectTransform? Content
    {
        get => content;
        set => content = value;
    }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>
    /// Gates drag, wheel, coasting and range correction along x. The normalized setters write the
    /// axis regardless.
    /// </summary>
    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>
    /// When off, the velocity is dropped on the first late update after release, except on an axis
    /// that is springing back in Elastic mode.
    /// </summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after a second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>
    /// Multiplies WheelStep: 0.5 moves the content 40 units per notch.
    /// </summary>
    public float ScrollSensitivity { get; set; } = 1f;

    /// <summary>
    /// A value set here takes effect in the next LateUpdate without a drag; during a drag with
    /// inertia it is blended towards the measured speed.
    /// </summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>
    /// A viewport that is set but tests false as an object also falls back to the scroll view's own
    /// rectangle.
    /// </summary>
    private RectTransform ViewRect => Viewport is { } v && v ? v : RectTransform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            // Writing the anchored position updates the content's local position at once, so the
            // second call already measures bounds that include the first move.
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    /// <summary>1 with the content's top at the viewport's top, 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>Stops coasting and springing.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>The viewport's rectangle in its own space.</summary>
    public UiRect ViewBounds => ViewRect.Rect;

    /// <summary>The content's rectangle in the viewport's space (stretched to the view when smaller, as its pivot says).</summary>
    public UiRect ContentBounds
    {
        get
        {
            if (content is null || !content)
            {
                return default;
            }

            var b = BoundsIn(content, ViewRect);
            var view = ViewRect.Rect;
            var size = b.Size;
            var centre = b.Center;
            var excess = view.Size - size;
            if (excess.X > 0)
            {
                // Widening keeps the content's pivot point in place. With a view 200 wide and
                // content from 0 to 100 with pivot x 0, the excess is 100, the centre moves from
                // 50 to 100 and the result spans 0 to 200, the left edge unmoved.
                centre.X -= excess.X * (content.Pivot.X - 0.5f);
                size.X = view.Width;
            }

            if (excess.Y > 0)
            {
                centre.Y -= excess.Y * (content.Pivot.Y - 0.5f);
                size.Y = view.Height;
            }

            return new UiRect(centre.X - size.X * 0.5f, centre.Y - size.Y * 0.5f, size.X, size.Y);
        }
    }

    /// <summary>Axis-aligned bounds of a rectangle's corners in another rectangle's local space.</summary>
    public static UiRect BoundsIn(RectTransform source, RectTransform space)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        source.GetWorldCorners(c);
        Matrix4x4.Invert(space.LocalToWorld, out var inv);
        // Starting from the extremes lets the first corner replace both values. All four corners
        // are needed because a rotated source has its extremes at any of them.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(c[i], inv);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        return UiRect.FromMinMax(min, max);
    }

    private float GetNormalized(int axis)
    {
        var cb = ContentBounds;
        var vb = ViewBounds;
        float cMin = axis == 0 ? cb.X : cb.Y, cSize = axis == 0 ? cb.Width : cb.Height;
        float vMin = axis == 0 ? vb.X : vb.Y, vSize = axis == 0 ? vb.Width : vb.Height;
        // Content that fits has no range to divide by, so the answer is just 1 or 0, depending on
        // whether its lower edge lies below the view's.
        if (cSize <= vSize + 1e-4f)
        {
            return vMin > cMin + 1e-4f ? 1f : 0f;
        }

        // For a view from -50 to 50 and content from -250 to 50, this is (-50 + 250) / (300 - 100)
        // = 1, the top of the list.
        return (vMin - cMin) / (cSize - vSize);
    }

    private void SetNormalized(float value, int axis)
    {
        if (content is null || !content)
        {
            return;
        }

        var cb = ContentBounds;
        var vb = ViewBounds;
        float cMin = axis == 0 ? cb.X : cb.Y, cSize = axis == 0 ? cb.Width : cb.Height;
        float vMin = axis == 0 ? vb.X : vb.Y, vSize = axis == 0 ? vb.Width : vb.Height;
        float hidden = cSize - vSize;
        // Inverse of GetNormalized: with the view's lower edge at -50 and 200 units hidden, value
        // 1 puts the content's lower edge at -250. The value is not clamped, so one outside 0..1
        // moves the content past its end.
        float wantMin = vMin - value * hidden;
        float delta = wantMin - cMin;
        // Skips rounding noise, which would otherwise shift the anchored position and make
        // LateUpdate report a change.
        if (MathF.Abs(delta) < 1e-5f)
        {
            return;
        }

        // Content deltas in the viewport's space map one to one onto its anchored position when unscaled.
        float k = ScaleAlong(axis);
        var p = content.AnchoredPosition;
        content.AnchoredPosition = axis == 0 ? new Vector2(p.X + delta / k, p.Y) : new Vector2(p.X, p.Y + delta / k);
    }

    /// <summary>
    /// Viewport units covered by one unit of the content's parent, found by mapping the origin and
    /// a unit step. With a factor of 2, a delta of 10 becomes an anchored move of 5. Near zero it
    /// returns 1, because the caller divides by it.
    /// </summary>
    private float ScaleAlong(int axis)
    {
        if (content?.Parent is not RectTransform parent)
        {
            return 1f;
        }

        var a = BoundsInPoint(parent, Vector3.Zero);
        var b = BoundsInPoint(parent, axis == 0 ? Vector3.UnitX : Vector3.UnitY);
        float d = axis == 0 ? b.X - a.X : b.Y - a.Y;
        return MathF.Abs(d) < 1e-6f ? 1f : d;
    }

    private Vector2 BoundsInPoint(RectTransform from, Vector3 local)
    {
        var w = Vector3.Transform(local, from.LocalToWorld);
        Matrix4x4.Invert(ViewRect.LocalToWorld, out var inv);
        var p = Vector3.Transform(w, inv);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, lies outside its range.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted)
        {
            return Vector2.Zero;
        }

        var cb = ContentBounds;
        var vb = ViewBounds;
        var min = cb.Min + delta;
        var max = cb.Max + delta;
        var offset = Vector2.Zero;
        // The result is the shift to add to get back in range: a left edge 20 units inside the
        // view's left gives -20. ContentBounds is at least as large as the view, so a gap cannot
        // open on both sides of an axis at once.
        if (Horizontal)
        {
            if (min.X > vb.X)
            {
                offset.X = vb.X - min.X;
            }
            else if (max.X < vb.XMax)
            {
                offset.X = vb.XMax - max.X;
            }
        }

        if (Vertical)
        {
            if (max.Y < vb.YMax)
            {
                offset.Y = vb.YMax - max.Y;
            }
            else if (min.Y > vb.Y)
            {
                offset.Y = vb.Y - min.Y;
            }
        }

        return offset;
    }

    /// <summary>
    /// Common exit for drag, wheel and coasting; a disabled axis keeps its current value whatever
    /// the caller computed.
    /// </summary>
    private void SetContentPosition(Vector2 position)
    {
        if (content is null || !content)
        {
            return;
        }

        var p = content.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = p.X;
        }

        if (!Vertical)
        {
            position.Y = p.Y;
        }

        content.AnchoredPosition = position;
    }

    public virtual void OnInitializePotentialDrag(PointerEventData e) => velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData e)
    {
        if (!IsActiveAndEnabled || content is null || !content)
        {
            return;
        }

        // The point is taken in the viewport's space because the content itself moves under the
        // pointer. If the conversion fails, dragging stays false and OnDrag ignores the gesture.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, e.Position, e.PressEventCamera, out pointerStartLocal))
        {
            return;
        }

        contentStartPosition = content.AnchoredPosition;
        dragging = true;
    }

    public virtual void OnDrag(PointerEventData e)
    {
        if (!dragging || !IsActiveAndEnabled || content is null || !content)
        {
            return;
        }

        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, e.Position, e.PressEventCamera, out var local))
        {
            return;
        }

        // Measured from the start of the drag rather than added up per event, so clamping or
        // rubber-banding in one event does not build up an error in the next.
        var position = contentStartPosition + (local - pointerStartLocal);
        var offset = CalculateOffset(position - content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = ViewBounds;
            if (offset.X != 0)
            {
                // The offset has already put the content at its end; subtracting the damped part,
                // which has the offset's sign, lets it stick out again by less than the pointer
                // travelled.
                position.X -= RubberDelta(offset.X, view.Width);
            }

            if (offset.Y != 0)
            {
                position.Y -= RubberDelta(offset.Y, view.Height);
            }
        }

        SetContentPosition(position);
    }

    /// <summary>
    /// The velocity is kept, so the next LateUpdate can coast with it.
    /// </summary>
    public virtual void OnEndDrag(PointerEventData e) => dragging = false;

    public virtual void OnScroll(PointerEventData e)
    {
        if (!IsActiveAndEnabled || content is null || !content)
        {
            return;
        }

        float notches = e.ScrollDelta.Y;
        // With both axes enabled the wheel moves the vertical one. A positive notch lowers the
        // content, showing what lies above.
        var delta = Vertical ? new Vector2(0, -notches) : new Vector2(notches, 0);
        var position = content.AnchoredPosition + delta * WheelStep * ScrollSensitivity;
        if (MovementType != MovementType.Unrestricted)
        {
            // Elastic content is also held to its range here, so the wheel does not overshoot and
            // spring back.
            position += CalculateOffset(position - content.AnchoredPosition);
        }

        velocity = Vector2.Zero;
        SetContentPosition(position);
        e.Used = true;
    }

    /// <summary>
    /// Grows with the overshoot but stays below the view size. For 100 units over in a view of 200,
    /// 1 - 1 / 1.275 is about 0.216, giving about 43 units. The Max keeps a view of zero size from
    /// dividing by zero.
    /// </summary>
    private static float RubberDelta(float over, float viewSize) =>
        (1f - 1f / (MathF.Abs(over) * 0.55f / MathF.Max(1f, viewSize) + 1f)) * viewSize * MathF.Sign(over);

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
        base.OnDisable();
    }

    protected internal override void LateUpdate()
    {
        if (content is null || !content)
        {
            return;
        }

        // Unscaled time keeps scrolling independent of the game's time scale; a zero step skips
        // all movement and the division below.
        float dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero) && dt > 0f)
        {
            var position = content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float pos = axis == 0 ? position.X : position.Y;
                float off = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? velocity.X : velocity.Y;
                if (MovementType == MovementType.Elastic && off != 0)
                {
                    // The target is the nearest in-range position, and v carries the speed from
                    // frame to frame. Speeds under 1 are dropped and a remainder under 0.01 is
                    // closed in one step, so the spring comes to rest.
                    pos = MathX.SmoothDamp(pos, pos + off, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }

                    if (MathF.Abs(off) < 0.01f)
                    {
                        pos += off;
                    }
                }
                else if (Inertia)
                {
                    // Raising the rate to dt makes the decay independent of frame rate: at 0.135,
                    // a speed of 100 falls to 13.5 after one second.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }

                    pos += v * dt;
                }
                else
                {
                    v = 0f;
                }

                if (axis == 0)
                {
                    position.X = pos;
                    velocity.X = v;
                }
                else
                {
                    position.Y = pos;
                    velocity.Y = v;
                }
            }

            if (MovementType == MovementType.Clamped)
            {
                // The offset above was taken before this frame's movement, so the new position has
                // to be checked again.
                position += CalculateOffset(position - content.AnchoredPosition);
            }

            SetContentPosition(position);
        }

        if (dragging && Inertia && dt > 0f)
        {
            var fresh = (content.AnchoredPosition - prevPosition) / dt;
            // Blends towards the latest speed, by about a sixth at 60 frames per second and fully
            // from 0.1 seconds on. Holding the pointer still before release therefore lets the
            // speed fade.
            velocity = Vector2.Lerp(velocity, fresh, MathX.Clamp01(dt * 10f));
        }

        var cb = ContentBounds;
        var vb = ViewBounds;
        var now = content.AnchoredPosition;
        // Comparing bounds as well as position catches a resized content or viewport, which
        // changes the normalized position without a move.
        if (!hasPrev || now != prevPosition || cb != prevContentBounds || vb != prevViewBounds)
        {
            bool first = !hasPrev;
            hasPrev = true;
            prevPosition = now;
            prevContentBounds = cb;
            prevViewBounds = vb;
            if (!first)
            {
                // Raised after the new values are stored, so a listener that moves the content
                // causes another report in the next late update instead of being missed.
                OnValueChanged.Invoke(NormalizedPosition);
            }
        }
    }
}

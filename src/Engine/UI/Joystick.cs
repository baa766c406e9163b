using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>
/// An on-screen stick: pressing or dragging on its background moves the handle and sets its own
/// two axes, "Horizontal" and "Vertical", in -1..1; releasing re-centres it.
/// </summary>
public class OnScreenJoystick : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    [NotCopied]
    private Vector2 input;

    /// <summary>The area the stick moves in; this object's rectangle when not set.</summary>
    public RectTransform? Background { get; set; }

    public RectTransform? Handle { get; set; }

    /// <summary>How far the handle may travel, as a fraction of the background's radius.</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>Deflections below this read as zero.</summary>
    public float DeadZone { get; set; }

    public float Horizontal => input.X;

    public float Vertical => input.Y;

    public Vector2 Direction => input;

    public float GetAxis(string name) => name switch
    {
        "Horizontal" => input.X,
        "Vertical" => input.Y,
        _ => 0f,
    };

    private RectTransform Area => Background is { } b && b ? b : RectTransform;

    public virtual void OnPointerDown(PointerEventData e) => OnDrag(e);

    public virtual void OnDrag(PointerEventData e)
    {
        var area = Area;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, e.Position, e.PressEventCamera, out var local))
        {
            return;
        }

        var r = area.Rect;
        var radius = r.Size * 0.5f;
        var v = (local - r.Center) / Vector2.Max(radius, new Vector2(1e-3f));
        float m = v.Length();
        if (m > 1f)
        {
            v /= m;
            m = 1f;
        }

        input = m < DeadZone ? Vector2.Zero : v;
        ShowDirection(input);
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        input = Vector2.Zero;
        ShowDirection(input);
    }

    /// <summary>
    /// Places the handle for a direction that comes from elsewhere (keys, a gamepad), so the stick
    /// shows it as it would a drag. The stick's own axes stay as they are.
    /// </summary>
    public void ShowDirection(Vector2 direction)
    {
        float m = direction.Length();
        if (m > 1f)
        {
            direction /= m;
        }

        if (Handle is { } h && h)
        {
            h.AnchoredPosition = direction * Area.Rect.Size * 0.5f * HandleRange;
        }
    }

    protected internal override void OnDisable()
    {
        input = Vector2.Zero;
        base.OnDisable();
    }
}

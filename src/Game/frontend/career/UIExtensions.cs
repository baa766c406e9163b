/*
 * Measures one rectangle in another's local space and uses that to scroll a view until a child
 * sits in its middle. ScrollToCenter takes the gap between the two centres,
 * NormalizeScrollDistance turns it into a share of the scrollable length, and the scroll position
 * moves by that share.
 */
using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>Bounds of a rectangle in another's space, and scrolling a view so a child comes to its centre.</summary>
public static class UIExtensions
{
    public static Bounds TransformBoundsTo(RectTransform? source, Transform target)
    {
        if (!source)
        {
            return default;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        source!.GetWorldCorners(corners);
        for (int i = 0; i < 4; i++)
        {
            corners[i] = target.InverseTransformPoint(corners[i]);
        }

        // The box encloses all four converted corners, so a rotated source gives a larger box than
        // its own size.
        return Bounds.FromPoints(corners);
    }

    private static RectTransform View(ScrollRect scrollRect) => scrollRect.Viewport ?? (RectTransform)scrollRect.Transform;

    private static float Axis(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : 0f;

    public static float NormalizeScrollDistance(ScrollRect scrollRect, int axis, float distance)
    {
        var view = View(scrollRect);
        var content = TransformBoundsTo(scrollRect.Content, view);
        // Only the content's excess over the view can scroll: content 1000 and view 400 leave 600,
        // so a distance of 150 gives 0.25.
        float room = Axis(content.Size, axis) - Axis(view.Rect.Size, axis);
        return distance / room;
    }

    public static void ScrollToCenter(ScrollRect scrollRect, RectTransform target, int axis)
    {
        var view = View(scrollRect);
        var t = TransformBoundsTo(target, view);
        // Negative when the target lies beyond the centre, so subtracting the share below raises
        // the position: 0.2 - (-0.25) = 0.45.
        float offset = Axis(view.Rect.Center, axis) - Axis(t.Center, axis);
        float d = NormalizeScrollDistance(scrollRect, axis, offset);
        if (axis == 0)
        {
            scrollRect.HorizontalNormalizedPosition = Math.Clamp(scrollRect.HorizontalNormalizedPosition - d, 0f, 1f);
        }
        else
        {
            scrollRect.VerticalNormalizedPosition = Math.Clamp(scrollRect.VerticalNormalizedPosition - d, 0f, 1f);
        }
    }
}

using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>Bounds of a rectangle in another's space, and scrolling a view so a child comes to its centre.</summary>
public static class UIExtensions
{
    public static Bounds TransformBoundsTo(RectTransform? source, Transform target) => throw new NotImplementedException();

    public static float NormalizeScrollDistance(ScrollRect scrollRect, int axis, float distance) => throw new NotImplementedException();

    public static void ScrollToCenter(ScrollRect scrollRect, RectTransform target, int axis) => throw new NotImplementedException();
}

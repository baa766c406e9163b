using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>
/// A slim thumb beside a vertical scroll list showing which part of the content is in view; hidden
/// when everything fits. It writes only when the view moved.
/// </summary>
public sealed class ScrollIndicator : UIBehaviour
{
    public ScrollRect? Scroll;
    public RectTransform? Thumb;
    public Graphic? ThumbGraphic;

    /// <summary>The thumb is never shorter than this fraction of the track.</summary>
    public float MinFraction = 0.12f;

    [NotCopied]
    private Vector2 last = new(-1f);

    protected override void LateUpdate()
    {
        if (!Scroll || !Thumb)
        {
            return;
        }

        var view = Scroll!.ViewBounds;
        var content = Scroll.ContentBounds;
        float fraction = content.Height <= 0f ? 1f : Math.Clamp(view.Height / content.Height, 0f, 1f);
        float pos = Math.Clamp(Scroll.VerticalNormalizedPosition, 0f, 1f);
        var now = new Vector2(fraction, pos);
        if (now == last)
        {
            return;
        }

        last = now;
        bool fits = fraction >= 0.999f;
        if (ThumbGraphic)
        {
            ThumbGraphic!.Enabled = !fits;
        }

        float f = MathF.Max(fraction, MinFraction);
        float min = (1f - f) * pos;
        Thumb!.AnchorMin = new Vector2(0f, min);
        Thumb.AnchorMax = new Vector2(1f, min + f);
    }
}

using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>A vertical scroll view whose top and bottom gradients fade out at the ends of the list.</summary>
public class ScrollWithGradients : UIBehaviour
{
    /// <summary>Share of the scroll over which a gradient fades out towards its own edge.</summary>
    public const float FadeZone = 0.1f;

    /// <summary>Units by which a list may exceed its view and still count as shown whole.</summary>
    public const float FitSlack = 0.5f;

    public ScrollRect? scrollRect;
    public Image? hornyGradient;
    public Image? dolnyGradient;
    internal float hornaAlphaBase;
    internal float dolnaAlphaBase;

    [NotCopied]
    private bool setUp;

    protected override void Awake()
    {
        hornaAlphaBase = hornyGradient ? hornyGradient!.Color.A : 0f;
        dolnaAlphaBase = dolnyGradient ? dolnyGradient!.Color.A : 0f;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!setUp)
        {
            setUp = true;
            if (scrollRect)
            {
                scrollRect!.OnValueChanged.AddListener(OnScrolled);
            }

            OnScrolled(new Vector2(0f, 1f));
        }
    }

    public void OnScrolled(Vector2 pos)
    {
        float y = MathX.Clamp01(pos.Y);
        float top = y > 1f - FadeZone ? hornaAlphaBase * (1f - MathX.Clamp01((y - (1f - FadeZone)) / FadeZone)) : hornaAlphaBase;
        float bottom = y < FadeZone ? dolnaAlphaBase * MathX.Clamp01(y / FadeZone) : dolnaAlphaBase;
        if (hornyGradient)
        {
            hornyGradient!.Color = hornyGradient.Color.WithAlpha(top);
        }

        if (dolnyGradient)
        {
            dolnyGradient!.Color = dolnyGradient.Color.WithAlpha(bottom);
        }
    }

    /// <summary>Moves the content so that the world point comes to the view's origin (when the list is longer than the view), then updates the gradients.</summary>
    public void ScrollTo(Vector3 pos)
    {
        if (!scrollRect || scrollRect!.Content is not { } content)
        {
            return;
        }

        // A list that the view shows whole has nowhere to go: moving it would only make it spring back when shown.
        if (scrollRect.ContentBounds.Height <= scrollRect.ViewBounds.Height + FitSlack)
        {
            OnScrolled(new Vector2(0f, scrollRect.VerticalNormalizedPosition));
            return;
        }

        var view = scrollRect.RectTransform;
        var contentLocal = view.InverseTransformPoint(content.Position);
        var pointLocal = view.InverseTransformPoint(pos);
        content.AnchoredPosition = new Vector2(contentLocal.X - pointLocal.X, contentLocal.Y - pointLocal.Y);
        OnScrolled(new Vector2(0f, scrollRect.VerticalNormalizedPosition));
    }
}

using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The parts of a window's title bar.</summary>
public sealed record TitleBarParts(RectTransform Root, Text Title, ButtonParts? Back, RectTransform Tools, Image AccentBar);

/// <summary>
/// Surfaces: the rounded navy panel with its soft drop shadow and a fine rim, the title bar at the
/// top of a window, and the dim veil behind a modal window. A panel's shadow and surface stay out of
/// any layout group put on it, so content can be laid out straight on the panel.
/// </summary>
public static class Panels
{
    /// <summary>Inset of the back button and the tools from the panel's edge.</summary>
    private const float BackInset = Theme.Padding * 0.6f;

    /// <summary>The title's room above and below it inside the bar, and its lift off the centre line.</summary>
    private const float TitleMargin = 12f;
    private const float TitleLift = 4f;
    private const float AccentBarLength = 120f;
    private const float HairlineWidth = 2f;
    private const float RimAlpha = 0.7f;
    private const float HairlineAlpha = 0.6f;

    /// <summary>A rounded panel: shadow, surface and rim as the first children of the returned rectangle.</summary>
    public static RectTransform Panel(Transform parent, string name, Color? fill = null, bool shadow = true, float radius = Theme.PanelRadius)
    {
        var root = Ui.Rect(parent, name);
        Surface(root, fill ?? Theme.Panel, shadow, radius);
        return root;
    }

    /// <summary>Puts a shadow, a surface and a rim under an existing rectangle; returns the surface.</summary>
    public static Image Surface(RectTransform root, Color fill, bool shadow = true, float radius = Theme.PanelRadius)
    {
        if (shadow)
        {
            var s = Ui.Image(root, "shadow", ThemeArt.Shadow(radius, Theme.ShadowBlur), Theme.Shadow);
            s.RectTransform.Stretch(-Theme.ShadowBlur, -Theme.ShadowBlur - Theme.ShadowDrop, -Theme.ShadowBlur, -Theme.ShadowBlur + Theme.ShadowDrop);
            Ui.Float(s.RectTransform);
        }

        // A panel is solid: clicks on it do not fall through to what is behind.
        var surface = Ui.Fill(Ui.Rect(root, "surface"), ThemeArt.Rounded(radius), fill, true);
        Ui.Float(surface.RectTransform);
        var rim = Ui.Image(root, "rim", ThemeArt.Outline(radius, Theme.OutlineWidth), Theme.Outline.WithAlpha(RimAlpha));
        Ui.Float(rim.RectTransform);
        return surface;
    }

    /// <summary>
    /// A title bar across the top of <paramref name="panel"/>: a back button with its key (when
    /// <paramref name="onBack"/> is given), the title in capitals, a slot on the right for tool
    /// buttons, and the mode's accent under the title.
    /// </summary>
    public static TitleBarParts TitleBar(RectTransform panel, string title, Color accent, Action? onBack = null)
    {
        var bar = Ui.Strip(panel, "title bar", true, Theme.TitleBarHeight);
        Ui.Float(bar);
        // A title without a back button lines up with the body below it.
        float inset = onBack is null ? Theme.Padding : BackInset;
        Ui.Row(bar, Theme.Gap * 1.5f, new Padding(inset, BackInset, 0, 0));

        ButtonParts? back = null;
        if (onBack is not null)
        {
            back = Buttons.IconButton(bar, Icon.Back, Theme.PanelRaised, Theme.TextPrimary, InputButtons.Back, onBack);
        }

        var titleHolder = Ui.Rect(bar, "title");
        Ui.Flexible(titleHolder, 1f, -1f);
        Ui.Height(titleHolder, Theme.TitleBarHeight - 2 * TitleMargin);
        var text = Ui.Label(titleHolder, title, Theme.Title, TextAnchor.MiddleLeft);
        text.RectTransform.Stretch(0, TitleLift, 0, 0);

        var tools = Ui.Rect(bar, "tools");
        Ui.Row(tools, Theme.Gap, default, TextAnchor.MiddleRight);
        Ui.Height(tools, Theme.IconButtonSize);

        // The accent sits under the title, and a hairline runs across the panel below the bar.
        var line = Ui.Image(panel, "title line", null, Theme.Outline.WithAlpha(HairlineAlpha));
        line.RectTransform.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -Theme.TitleBarHeight), new Vector2(-2 * BackInset, HairlineWidth));
        Ui.Float(line.RectTransform);
        var accentBar = Ui.Image(panel, "accent", ThemeArt.Rounded(Theme.AccentBarHeight * 0.5f), accent);
        float left = inset + (onBack is null ? 0f : Theme.IconButtonSize + Theme.Gap * 1.5f);
        accentBar.RectTransform.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(left, -Theme.TitleBarHeight + HairlineWidth * 0.5f), new Vector2(AccentBarLength, Theme.AccentBarHeight));
        Ui.Float(accentBar.RectTransform);
        return new TitleBarParts(bar, text, back, tools, accentBar);
    }

    /// <summary>The veil behind a modal window: it covers the whole canvas and catches every click.</summary>
    public static Image Dim(Transform parent)
    {
        var dim = Ui.Fill(Ui.Rect(parent, "dim"), null, Theme.Dim, true);
        Ui.Float(dim.RectTransform);
        return dim;
    }
}

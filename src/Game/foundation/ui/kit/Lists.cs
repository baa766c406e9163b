using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The parts of a scroll list: rows go into <see cref="Content"/>.</summary>
public sealed record ScrollListParts(RectTransform Root, ScrollRect Scroll, RectTransform Viewport, RectTransform Content, ScrollIndicator Indicator);

/// <summary>
/// Lists in the theme: a vertical scroll list (dragged, flung or wheeled, clipped to its view, with a
/// slim thumb beside it) and its rows, alternately shaded, with an optional icon, a label that takes the
/// free width and shrinks to fit, a value at the right, and an accent marker when selected.
/// </summary>
public static class Lists
{
    private const float RowPadding = 28f;
    private const float MarkerWidth = 6f;
    private const float MarkerInset = 18f;
    private const float ThumbGap = 10f;

    /// <summary>Values keep at least this width, so that numbers in a column line up.</summary>
    private const float ValueMinWidth = 64f;

    /// <summary>A scroll list stretched over <paramref name="parent"/> (place or size the root as needed).</summary>
    public static ScrollListParts ScrollList(Transform parent, string name = "list", float spacing = Theme.GapSmall)
    {
        var root = Ui.Rect(parent, name);
        var viewport = Ui.Rect(root, "viewport");
        viewport.Stretch(0, 0, Theme.ScrollThumbWidth + ThumbGap, 0);
        // Invisible, but it catches drags on the gaps between rows.
        Ui.Fill(viewport, null, Color.Clear, true);
        viewport.GameObject.AddComponent<RectMask>();

        var content = (RectTransform)GameObject.Create<RectTransform>("content", viewport).Transform;
        content.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var column = Ui.Column(content, spacing);
        column.ControlChildHeight = true;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Viewport = viewport;
        scroll.Content = content;

        var track = Ui.Rect(root, "track");
        track.Place(new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(Theme.ScrollThumbWidth, 0));
        Ui.Fill(track, ThemeArt.Rounded(Theme.ScrollThumbWidth * 0.5f), Theme.PanelSunken);
        var thumb = Ui.Image(track, "thumb", ThemeArt.Rounded(Theme.ScrollThumbWidth * 0.5f), Theme.TextMuted);

        var indicator = root.GameObject.AddComponent<ScrollIndicator>();
        indicator.Scroll = scroll;
        indicator.Thumb = thumb.RectTransform;
        indicator.ThumbGraphic = thumb;
        return new ScrollListParts(root, scroll, viewport, content, indicator);
    }

    /// <summary>
    /// A row at the end of <paramref name="list"/> (a list's content or any column). With
    /// <paramref name="onClick"/> it is a button with hover and pressed states.
    /// </summary>
    public static ListRow Row(Transform list, string label, string? value = null, Icon? icon = null, Color? accent = null, Action? onClick = null, TextStyle? style = null)
    {
        bool odd = list.ChildCount % 2 == 1;
        var row = Ui.Rect(list, "row " + label);
        Ui.Height(row, Theme.RowHeight);
        var sprite = ThemeArt.Rounded(Theme.RowRadius);
        var bg = Ui.Fill(row, sprite, Theme.Row, onClick is not null);
        var highlight = Ui.Highlight(row, sprite);
        var marker = Ui.Image(row, "marker", ThemeArt.Rounded(MarkerWidth * 0.5f), accent ?? Theme.QuickMatch);
        marker.RectTransform.Place(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(MarkerInset * 0.5f, 0), new Vector2(MarkerWidth, -2 * MarkerInset));
        Ui.Float(marker.RectTransform);

        Ui.Row(row, Theme.Gap, new Padding(RowPadding, RowPadding, 0, 0));
        Image? iconImage = icon is { } i ? Ui.Icon(row, i, Theme.TextSecondary) : null;
        var text = Ui.Label(row, label, style ?? Theme.Body, TextAnchor.MiddleLeft, wrap: true);
        Ui.Flexible(text.RectTransform, 1f, 1f);
        Text? valueText = null;
        if (value is not null)
        {
            valueText = Ui.Label(row, value, Theme.Caption.WithColor(Theme.TextPrimary), TextAnchor.MiddleRight);
            Ui.Width(valueText.RectTransform, MathF.Max(ValueMinWidth, MathF.Ceiling(valueText.PreferredWidth)));
            Ui.Flexible(valueText.RectTransform, 0f, 1f);
        }

        var look = row.GameObject.AddComponent<ListRow>();
        look.Background = bg;
        look.Marker = marker;
        look.Label = text;
        look.Value = valueText;
        look.Icon = iconImage;
        look.RowColor = odd ? Theme.RowAlt : Theme.Row;
        look.Selected = false;

        if (onClick is not null)
        {
            var button = row.GameObject.AddComponent<Button>();
            button.Transition = Transition.None;
            button.TargetGraphic = bg;
            button.OnClick.AddListener(onClick);
            var fb = row.GameObject.AddComponent<StateFeedback>();
            fb.Target = button;
            fb.Highlight = highlight;
            fb.PressedScale = 1f;
        }

        return look;
    }
}

using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The parts of a themed button.</summary>
public sealed record ButtonParts(Button Button, RectTransform Root, Image Background, Text? Caption, Image? Icon, Text? Key, StateFeedback Feedback);

/// <summary>
/// Buttons in the theme: primary (filled with the mode's accent), secondary (raised navy with a rim)
/// and round icon buttons, all with hover and pressed states. A button whose action also has a key
/// shows that key in a small chip (J, K, L, SPACE, ESC); the chip only names the key, the window or
/// controller that owns the button answers it. Captions are capitals and shrink to fit.
/// </summary>
public static class Buttons
{
    private const float CaptionPadding = 40f;
    private const float ChipPadding = 12f;
    private const float RoundIconShare = 0.5f;
    private const float RoundRimShare = 0.05f;

    /// <summary>How far in from the corner the key chip of a round button sits, as a share of its size.</summary>
    private const float ChipCornerShare = 0.12f;

    // The key chip on a primary button darkens the accent; on a secondary button or a round one it lightens or sinks.
    private const float ChipOnAccentAlpha = 0.16f;
    private const float ChipOnNavyAlpha = 0.1f;
    private const float ChipOnRoundAlpha = 0.9f;

    /// <summary>The main action of a window.</summary>
    public static ButtonParts Primary(Transform parent, string caption, Color accent, InputButtons key = InputButtons.None, Action? onClick = null, Icon? icon = null) =>
        Make(parent, caption, accent, Theme.OnAccent, null, key, onClick, icon);

    /// <summary>Any other action.</summary>
    public static ButtonParts Secondary(Transform parent, string caption, InputButtons key = InputButtons.None, Action? onClick = null, Icon? icon = null) =>
        Make(parent, caption, Theme.PanelRaised, Theme.TextPrimary, Theme.Outline, key, onClick, icon);

    /// <summary>A round button holding an icon, its key chip at its lower right.</summary>
    public static ButtonParts IconButton(Transform parent, Icon icon, Color fill, Color iconColor, InputButtons key = InputButtons.None, Action? onClick = null, float size = Theme.IconButtonSize)
    {
        var root = Ui.Rect(parent, "button " + icon);
        Ui.Fixed(root, size, size);
        var bg = Ui.Fill(root, ThemeArt.Circle, fill, true);
        Ui.Image(root, "rim", ThemeArt.Ring(RoundRimShare), Theme.Outline);
        var highlight = Ui.Highlight(root, ThemeArt.Circle);
        var img = Ui.Icon(root, icon, iconColor, size * RoundIconShare);
        Text? keyText = null;
        if (key != InputButtons.None)
        {
            keyText = KeyChip(root, key, Theme.Backdrop.WithAlpha(ChipOnRoundAlpha), Theme.TextPrimary);
            var chip = (RectTransform)keyText.Transform.Parent!;
            var corner = new Vector2(1, 0);
            chip.Place(corner, corner, new Vector2(0.5f), new Vector2(-size * ChipCornerShare, size * ChipCornerShare), chip.SizeDelta);
        }

        return Finish(root, bg, highlight, null, img, keyText, onClick);
    }

    /// <summary>A small rounded chip naming a key; returns its text. The chip is as wide as the key's name.</summary>
    public static Text KeyChip(Transform parent, InputButtons key, Color fill, Color textColor)
    {
        var chip = Ui.Rect(parent, "key " + key);
        Ui.Fill(chip, ThemeArt.Rounded(Theme.ChipRadius), fill);
        var text = Ui.Label(chip, Theme.KeyName(key), Theme.Key.WithColor(textColor), TextAnchor.MiddleCenter);
        text.RectTransform.Stretch(ChipPadding * 0.5f, 0, ChipPadding * 0.5f, 0);
        float width = MathF.Max(Theme.KeyChipHeight, MathF.Ceiling(text.PreferredWidth) + 2 * ChipPadding);
        Ui.Fixed(chip, width, Theme.KeyChipHeight);
        chip.SizeDelta = new Vector2(width, Theme.KeyChipHeight);
        return text;
    }

    private static ButtonParts Make(Transform parent, string caption, Color fill, Color content, Color? rim, InputButtons key, Action? onClick, Icon? icon)
    {
        var root = Ui.Rect(parent, "button " + caption);
        // As wide as its caption asks (at least the minimum), never stretched by the row it stands in.
        var le = Ui.Height(root, Theme.ButtonHeight);
        le.MinWidth = Theme.ButtonMinWidth;
        le.FlexibleWidth = 0f;
        var sprite = ThemeArt.Rounded(Theme.ButtonHeight * 0.5f);
        var bg = Ui.Fill(root, sprite, fill, true);
        if (rim is { } r)
        {
            var rimImage = Ui.Image(root, "rim", ThemeArt.Outline(Theme.ButtonHeight * 0.5f, Theme.OutlineWidth), r);
            Ui.Float(rimImage.RectTransform);
        }

        var highlight = Ui.Highlight(root, sprite);

        float right = key == InputButtons.None ? CaptionPadding : CaptionPadding * 0.5f;
        Ui.Row(root, Theme.Gap, new Padding(CaptionPadding, right, 0, 0), TextAnchor.MiddleCenter);
        Image? img = icon is { } i ? Ui.Icon(root, i, content) : null;
        var text = Ui.Label(root, caption, Theme.ButtonCaption.WithColor(content), TextAnchor.MiddleCenter);
        Ui.Flexible(text.RectTransform, 1f, 1f);
        Text? keyText = null;
        if (key != InputButtons.None)
        {
            var chipFill = rim is null ? Theme.OnAccent.WithAlpha(ChipOnAccentAlpha) : Color.White.WithAlpha(ChipOnNavyAlpha);
            keyText = KeyChip(root, key, chipFill, content);
        }

        return Finish(root, bg, highlight, text, img, keyText, onClick);
    }

    private static ButtonParts Finish(RectTransform root, Image bg, Image highlight, Text? caption, Image? icon, Text? key, Action? onClick)
    {
        var group = root.GameObject.AddComponent<CanvasGroup>();
        var button = root.GameObject.AddComponent<Button>();
        button.Transition = Transition.None;
        button.TargetGraphic = bg;
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }

        var fb = root.GameObject.AddComponent<StateFeedback>();
        fb.Target = button;
        fb.Highlight = highlight;
        fb.Scaled = root;
        fb.Group = group;
        return new ButtonParts(button, root, bg, caption, icon, key, fb);
    }
}

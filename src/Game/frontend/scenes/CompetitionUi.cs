using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

/// <summary>What the competition windows are built from alike: flags, team badges, strength rows, table cells and scroll views.</summary>
public static class CompetitionUi
{
    /// <summary>A flag's proportions on the badges (3 by 2).</summary>
    public const float FlagAspect = 1.5f;

    /// <summary>The big windows leave the screen's top-left corner to the menu's round button.</summary>
    public static readonly Vector2 FullWindow = new(1680f, 940f);

    public const float StatRowHeight = 64f;
    public const float StatValueWidth = 110f;
    public const float StatBarHeight = 10f;

    /// <summary>The three strength keys, in the order the windows fill them.</summary>
    public static readonly string[] StrengthKeys = { "team_attack", "team_midfield", "team_defense" };

    /// <summary>A rectangle of a fixed size whose middle sits at <paramref name="position"/> from an anchor of its parent.</summary>
    public static RectTransform At(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.Place(anchor, anchor, new Vector2(0.5f), position, size);
        return rt;
    }

    /// <summary>A translated label whose middle sits at <paramref name="position"/> from an anchor of its parent.</summary>
    public static Text LabelAt(Transform parent, string key, TextStyle style, Vector2 anchor, Vector2 position, Vector2 size, TextAnchor align = TextAnchor.MiddleCenter, bool wrap = false) =>
        MenuUi.Label(At(parent, key, anchor, position, size), key, style, align, wrap);

    /// <summary>A flag image, its proportions kept, on a rectangle placed in its parent.</summary>
    public static Image Flag(Transform parent, string name, Vector2 anchor, Vector2 position, float height)
    {
        var rt = At(parent, name, anchor, position, new Vector2(height * FlagAspect, height));
        var img = Ui.Fill(rt, null, Color.White);
        img.PreserveAspect = true;
        return img;
    }

    /// <summary>A flag on a rounded plate with a rim, and the team's name under it, as a <see cref="Team"/> widget.</summary>
    public static Quorvin.Kelvanor.UI.Team Badge(Transform parent, string name, Vector2 anchor, Vector2 position, float flagHeight, TextStyle nameStyle, float nameWidth, Color plate)
    {
        var root = At(parent, name, anchor, position, new Vector2(nameWidth, flagHeight + 100f));
        var plateRect = At(root, "plate", new Vector2(0.5f, 1f), new Vector2(0f, -flagHeight * 0.5f - 10f), new Vector2(flagHeight * FlagAspect + 40f, flagHeight + 20f));
        Ui.Fill(plateRect, ThemeArt.Rounded(Theme.RowRadius), plate);
        Ui.Image(plateRect, "rim", ThemeArt.Outline(Theme.RowRadius, Theme.OutlineWidth), Theme.Outline);
        var flag = Flag(plateRect, "flag", new Vector2(0.5f), Vector2.Zero, flagHeight);
        var label = Ui.Label(At(root, "name", new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(nameWidth, 64f)), "", nameStyle, TextAnchor.MiddleCenter);
        var team = root.GameObject.AddComponent(new Quorvin.Kelvanor.UI.Team { logo = flag, teamName = label });
        return team;
    }

    /// <summary>A labelled strength with its number and a bar under it; the bar follows the number.</summary>
    public static TeamStat StatRow(Transform parent, string key, Color accent, float width)
    {
        var row = Ui.Rect(parent, "stat " + key);
        Ui.Fixed(row, width, StatRowHeight);
        var label = MenuUi.Label(At(row, "name", new Vector2(0f, 1f), new Vector2((width - StatValueWidth) * 0.5f, -22f), new Vector2(width - StatValueWidth, 44f)), key, Theme.Caption, TextAnchor.MiddleLeft);
        var value = Ui.Label(At(row, "value", new Vector2(1f, 1f), new Vector2(-StatValueWidth * 0.5f, -22f), new Vector2(StatValueWidth, 44f)), "0", Theme.BodyStrong.WithColor(accent), TextAnchor.MiddleRight);
        var track = At(row, "track", new Vector2(0.5f, 0f), new Vector2(0f, StatBarHeight), new Vector2(width, StatBarHeight));
        Ui.Fill(track, ThemeArt.Rounded(StatBarHeight * 0.5f), Theme.PanelSunken);
        var fill = Ui.Image(track, "fill", ThemeArt.Rounded(StatBarHeight * 0.5f), accent);
        fill.RectTransform.AnchorMax = new Vector2(0f, 1f);
        var stat = row.GameObject.AddComponent(new TeamStat { statName = label, statValue = value });
        row.GameObject.AddComponent(new StatBar { value = value, fill = fill });
        return stat;
    }

    /// <summary>The three strengths in a column.</summary>
    public static TeamStat[] Strengths(Transform parent, Color accent, float width)
    {
        var col = Ui.Rect(parent, "strengths");
        Ui.Column(col, Theme.Gap);
        var stats = new TeamStat[StrengthKeys.Length];
        for (int i = 0; i < stats.Length; i++)
        {
            stats[i] = StatRow(col, StrengthKeys[i], accent, width);
        }

        return stats;
    }

    /// <summary>
    /// A vertical scroll view over <paramref name="parent"/>: a clipped viewport, a content rectangle
    /// anchored at its top (rows are placed in it by the window), gradients at both ends and a thumb.
    /// </summary>
    public static (ScrollWithGradients Scroll, RectTransform Content) ScrollView(RectTransform parent, string name)
    {
        var list = Lists.ScrollList(parent, name);
        // The window places its rows itself: no column and no fitter on the content.
        var content = list.Content;
        DropLayout(content);
        var top = Ui.Image(list.Root, "top fade", MenuArt.Shade, Theme.Panel.WithAlpha(1f));
        top.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(-20f, 40f));
        var bottom = Ui.Image(list.Root, "bottom fade", MenuArt.Fade, Color.White);
        bottom.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(-20f, 40f));
        bottom.Color = Theme.Panel.WithAlpha(1f);
        top.RaycastTarget = false;
        bottom.RaycastTarget = false;
        var gradients = list.Root.GameObject.AddComponent(new ScrollWithGradients { scrollRect = list.Scroll, hornyGradient = top, dolnyGradient = bottom });
        return (gradients, content);
    }

    private static void DropLayout(RectTransform content)
    {
        if (content.GameObject.GetComponent<ContentSizeFitter>() is { } fitter)
        {
            fitter.Enabled = false;
        }

        if (content.GameObject.GetComponent<VerticalLayoutGroup>() is { } group)
        {
            group.Enabled = false;
        }
    }

    /// <summary>A text cell of a table row, at a horizontal share of the row (from, to in 0..1).</summary>
    public static Text Cell(RectTransform row, string name, float from, float to, TextStyle style, TextAnchor align, string text = "")
    {
        var rt = Ui.Rect(row, name);
        rt.Place(new Vector2(from, 0f), new Vector2(to, 1f), new Vector2(0.5f), Vector2.Zero, new Vector2(-8f, 0f));
        var label = Ui.Label(rt, text, style, align);
        return label;
    }

    /// <summary>A translated header cell.</summary>
    public static Text HeaderCell(RectTransform row, string key, float from, float to, TextAnchor align)
    {
        var rt = Ui.Rect(row, key);
        rt.Place(new Vector2(from, 0f), new Vector2(to, 1f), new Vector2(0.5f), Vector2.Zero, new Vector2(-8f, 0f));
        return MenuUi.Label(rt, key, Theme.Caption.WithColor(Theme.TextMuted), align);
    }

    /// <summary>A row rectangle anchored across the top of a content rectangle, <paramref name="height"/> tall, pivot at its top.</summary>
    public static RectTransform TopRow(Transform parent, string name, float height)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, height));
        return rt;
    }

    /// <summary>A button whose rim, icon and caption the window tints with the competition's colour; its plate keeps a faint tint.</summary>
    public static (ButtonParts Parts, Image Rim) AccentButton(Transform parent, string key, Icon icon, Action onClick)
    {
        var parts = MenuUi.Translate(Buttons.Secondary(parent, Loc.Get(key, Loc.NotTranslated), onClick: onClick, icon: icon), key);
        parts.Background.Color = Color.White.WithAlpha(AccentPlateAlpha);
        var rim = parts.Root.Find("rim")!.GetComponent<Image>()!;
        return (parts, rim);
    }

    /// <summary>Alpha of the tinted plate under an accent button.</summary>
    public const float AccentPlateAlpha = 0.14f;

    /// <summary>A clickable area over a rectangle, with hover and press feedback.</summary>
    public static Button Clickable(RectTransform rt, Image target, Action onClick, float pressedScale = 1f)
    {
        var button = rt.GameObject.AddComponent<Button>();
        button.Transition = Transition.None;
        button.TargetGraphic = target;
        button.OnClick.AddListener(onClick);
        var fb = rt.GameObject.AddComponent<StateFeedback>();
        fb.Target = button;
        fb.Highlight = Ui.Highlight(rt, target.Sprite ?? ThemeArt.Rounded(Theme.RowRadius));
        fb.PressedScale = pressedScale;
        fb.Scaled = pressedScale == 1f ? null : rt;
        return button;
    }
}

/// <summary>Keeps a strength bar as long as its number (0 to 100) says.</summary>
public sealed class StatBar : Behaviour
{
    public const float Full = 100f;

    public Text? value;
    public Image? fill;

    /// <summary>The bar never gets shorter than its rounded ends.</summary>
    public const float Least = 0.02f;

    [NotCopied]
    private string shown = "";

    protected override void LateUpdate()
    {
        if (!value || !fill || value!.Value == shown)
        {
            return;
        }

        shown = value.Value;
        float share = float.TryParse(shown, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out float v) ? Math.Clamp(v / Full, Least, 1f) : Least;
        fill!.RectTransform.AnchorMax = new System.Numerics.Vector2(share, 1f);
    }
}

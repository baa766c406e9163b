using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

/// <summary>
/// What the match's heads-up pieces share: a canvas of their own scaled from the 1920×1080 reference,
/// compact dark plates, condensed labels and localised texts. Built from the kit, so the match looks
/// like the menus.
/// </summary>
internal static class Hud
{
    /// <summary>Draw order of the match's canvases, from the pitch up.</summary>
    public const int OrderMarkers = 5;
    public const int OrderControls = 10;
    public const int OrderScore = 20;
    public const int OrderBanner = 40;
    public const int OrderWindows = 60;
    public const int OrderTransition = 80;

    public const float PlateRadius = 18f;

    /// <summary>A root canvas scaled to the screen.</summary>
    public static (RectTransform Root, Canvas Canvas) Canvas(string name, int order, Transform? parent = null)
    {
        var root = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        if (parent is not null)
        {
            root.Stretch();
        }

        var canvas = root.GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        if (parent is null)
        {
            root.GameObject.AddComponent<CanvasScaler>();
        }
        else
        {
            canvas.OverrideSorting = true;
        }

        return (root, canvas);
    }

    /// <summary>A rounded translucent plate for heads-up text.</summary>
    public static Image Plate(RectTransform rt, Color? fill = null, float radius = PlateRadius, bool catches = false) =>
        Ui.Fill(rt, ThemeArt.Rounded(radius), fill ?? Theme.Panel.WithAlpha(0.88f), catches);

    public static string T(string key, string fallback) => Loc.Get(key, fallback);

    /// <summary>
    /// A label of a text key that keeps to the current language by itself. Its text shows as the
    /// vocabulary has it, so it takes only styles that leave the case alone.
    /// </summary>
    public static Text KeyLabelAt(Transform parent, string key, TextStyle style, Vector2 anchor, Vector2 pos, Vector2 size, TextAnchor align = TextAnchor.MiddleCenter) =>
        Keyed(LabelAt(parent, "", style, anchor, pos, size, align), key, style);

    /// <summary>Hands a label made with <paramref name="style"/> to a <see cref="LocalizedUIText"/> of <paramref name="key"/>.</summary>
    public static Text Keyed(Text label, string key, TextStyle style)
    {
        if (style.Caps)
        {
            throw new ArgumentException($"the label of \"{key}\" would lose its capitals at a language switch", nameof(style));
        }

        label.GameObject.AddComponent(new LocalizedUIText { localizationKey = key });
        return label;
    }

    /// <summary>A label placed at an anchor of its parent with a fixed size.</summary>
    public static Text LabelAt(Transform parent, string text, TextStyle style, Vector2 anchor, Vector2 pos, Vector2 size, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var rt = Ui.Placed(parent, "label", anchor, pos, size);
        return Ui.Label(rt, text, style, align);
    }

    /// <summary>The team widget: a logo square and an upper-cased name beside it (or under it).</summary>
    public static Quorvin.Kelvanor.UI.Team TeamWidget(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, bool logoRight, TextStyle style, float logoSize)
    {
        var root = Ui.Placed(parent, name, anchor, pos, size);
        var logoRt = Ui.Placed(root, "logo", new Vector2(logoRight ? 1f : 0f, 0.5f), Vector2.Zero, new Vector2(logoSize));
        var logo = Ui.Fill(logoRt, null, Color.White);
        logo.PreserveAspect = true;
        var nameRt = Ui.Rect(root, "name");
        float gap = Theme.Gap;
        nameRt.Stretch(logoRight ? 0f : logoSize + gap, 0f, logoRight ? logoSize + gap : 0f, 0f);
        var label = Ui.Label(nameRt, "", style, logoRight ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft);
        var team = root.GameObject.AddComponent<Quorvin.Kelvanor.UI.Team>();
        team.logo = logo;
        team.teamName = label;
        return team;
    }
}

using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

/// <summary>The help and credits window: how the game is played on the desktop, who made it, and the version.</summary>
public static class HelpBuilder
{
    /// <summary>
    /// One line of the controls: the key (a letter, or the key of its translated name), the gamepad
    /// button's translated name (none for the mouse), the text that says what it does, and the game
    /// button both answer (none for movement and the mouse).
    /// </summary>
    public readonly record struct ControlHelp(string Key, string? Pad, string TextKey, InputButtons Button);

    /// <summary>The controls explained, in order; they follow the desktop program's bindings.</summary>
    public static readonly ControlHelp[] Controls =
    {
        new("help_key_arrows", "help_pad_move", "help_move", InputButtons.None),
        new("J", "help_pad_south", "help_pass", InputButtons.Pass),
        new("K", "help_pad_west", "help_shoot", InputButtons.Shoot),
        new("L", "help_pad_east", "help_special", InputButtons.Special),
        new("help_key_tap", "help_pad_north", "help_tap", InputButtons.Tap),
        new("ESC", "help_pad_start", "help_back", InputButtons.Back),
        new("C", "help_pad_select", "help_camera", InputButtons.Camera),
        new("help_key_mouse", null, "help_mouse", InputButtons.None),
    };

    public const float KeyWidth = 250f;
    public const float PadWidth = 250f;
    public const float ChipHeight = 52f;
    public const float LineHeight = 68f;
    public const float LineGap = 6f;

    /// <summary>One size for every line, two lines at most, so the list reads evenly in every language.</summary>
    private static readonly TextStyle LineStyle = Theme.Body.WithSize(28f);

    public static Help Build(MenuSceneParts parts)
    {
        var menu = parts.Menu;
        Help? help = null;
        var (window, w) = MenuUi.KitWindow<Help>(parts.Screen, menu, new WindowSetup
        {
            Name = "help",
            Title = Loc.Get("help_title", Loc.NotTranslated),
            Accent = Theme.Career,
            Size = new Vector2(1780f, 900f),
            OnBack = () => help!.BackClicked(),
            SortingOrder = MenuUi.OrderWindows,
        });
        help = window;
        MenuUi.TranslateTitle(w, "help_title");

        var columns = Ui.Rect(w.Body, "columns");
        Ui.Row(columns, Theme.GapLarge).ControlChildHeight = true;

        var left = Ui.Rect(columns, "controls");
        Ui.Share(left, 2.2f);
        Ui.Column(left, LineGap).ControlChildWidth = true;
        Heading(left, "help_controls_title");
        ColumnHeads(left);
        foreach (var control in Controls)
        {
            help.instructions = ControlLine(left, control);
        }

        var right = Ui.Rect(columns, "credits");
        Ui.Share(right, 1f);
        Ui.Column(right, Theme.Gap).ControlChildWidth = true;
        PanelFader? fader = null;
        var logo = Ui.Rect(right, "logo");
        Ui.Height(logo, 120f);
        Ui.Row(logo, Theme.Gap, default, TextAnchor.MiddleLeft);
        // The ball by the name fades the credits out and back in.
        Buttons.IconButton(logo, Icon.Ball, Theme.PanelRaised, Theme.Career, onClick: () => fader?.fade(), size: 96f);
        var name = Ui.Label(logo, "KELVANOR", Theme.Title, TextAnchor.MiddleLeft);
        Ui.Flexible(name.RectTransform, 1f, 1f);
        help.logo = logo;

        Heading(right, "help_credits_title");
        var credits = Ui.Rect(right, "credits text");
        Ui.Height(credits, 300f);
        fader = credits.GameObject.AddComponent(new PanelFader());
        credits.GameObject.AddComponent<CanvasGroup>();
        MenuUi.Label(credits, "help_credits_text", Theme.Body.WithColor(Theme.TextSecondary), TextAnchor.UpperLeft, wrap: true).RectTransform.Stretch(0, 0, 0, 0);
        help.creditsRect = credits;

        var versionRow = Ui.Rect(right, "version");
        Ui.Height(versionRow, 56f);
        Ui.Row(versionRow, Theme.GapSmall);
        var versionCaption = MenuUi.Label(versionRow, "settings_version", Theme.Caption, TextAnchor.MiddleLeft);
        Ui.Width(versionCaption.RectTransform, 220f);
        help.versionText = Ui.Label(versionRow, Application.Version, Theme.Caption.WithColor(Theme.TextPrimary), TextAnchor.MiddleLeft);
        Ui.Flexible(help.versionText.RectTransform, 1f, 1f);
        help.versionRect = versionRow;

        var privacy = MenuUi.Translate(Buttons.Secondary(right, Loc.Get("help_privacy", Loc.NotTranslated), onClick: () => help.PrivacyPolicyClicked()), "help_privacy");
        _ = privacy;

        menu.helpWindow = window;
        menu.helpMenu = w.Canvas;
        return window;
    }

    private static void Heading(RectTransform column, string key)
    {
        var rt = Ui.Rect(column, "heading " + key);
        Ui.Height(rt, 64f);
        MenuUi.Label(rt, key, Theme.Heading.WithSize(40f).WithColor(Theme.Career), TextAnchor.MiddleLeft).RectTransform.Stretch(0, 0, 0, 0);
    }

    /// <summary>"Keyboard" and "Gamepad" over their columns of chips.</summary>
    private static void ColumnHeads(RectTransform column)
    {
        var line = Ui.Rect(column, "column heads");
        Ui.Height(line, 36f);
        var style = Theme.Caption.WithSize(26f);
        MenuUi.Label(Ui.Placed(line, "keyboard", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(KeyWidth, 36f)), "help_keyboard", style, TextAnchor.MiddleCenter);
        MenuUi.Label(Ui.Placed(line, "gamepad", new Vector2(0f, 0.5f), new Vector2(KeyWidth + Theme.GapSmall, 0f), new Vector2(PadWidth, 36f)), "help_gamepad", style, TextAnchor.MiddleCenter);
    }

    private static Text ControlLine(RectTransform column, ControlHelp control)
    {
        var line = Ui.Rect(column, "line " + control.TextKey);
        Ui.Height(line, LineHeight);
        Chip(line, "key", 0f, KeyWidth, control.Key, Theme.Key);
        if (control.Pad is { } pad)
        {
            Chip(line, "pad", KeyWidth + Theme.GapSmall, PadWidth, pad, Theme.Key.WithColor(Theme.TextSecondary));
        }

        var text = Ui.Rect(line, "text");
        text.Stretch(KeyWidth + Theme.GapSmall + PadWidth + Theme.Gap, 0, 0, 0);
        var label = MenuUi.Label(text, control.TextKey, LineStyle, TextAnchor.MiddleLeft, wrap: true);
        label.RectTransform.Stretch(0, 0, 0, 0);
        return label;
    }

    /// <summary>A chip at <paramref name="x"/> of the line naming a key or button: a letter as it stands, a text key translated.</summary>
    private static void Chip(RectTransform line, string name, float x, float width, string caption, TextStyle style)
    {
        var box = Ui.Placed(line, name, new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(width, ChipHeight));
        Ui.Fill(box, ThemeArt.Rounded(Theme.ChipRadius), Theme.PanelRaised);
        var label = caption.StartsWith("help_", StringComparison.Ordinal)
            ? MenuUi.Label(box, caption, style, TextAnchor.MiddleCenter)
            : Ui.Label(box, caption, style, TextAnchor.MiddleCenter);
        label.RectTransform.Stretch(8, 0, 8, 0);
    }
}

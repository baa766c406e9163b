using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

/// <summary>The help and credits window: how the game is played on the desktop, who made it, and the version.</summary>
public static class HelpBuilder
{
    /// <summary>The controls explained, in order: the key (a letter, or the key of its translated name) and the text that says what it does.</summary>
    private static readonly (string Key, string TextKey)[] Controls =
    {
        ("help_key_arrows", "help_move"),
        ("J", "help_pass"),
        ("K", "help_shoot"),
        ("L", "help_special"),
        ("help_key_tap", "help_tap"),
        ("ESC", "help_back"),
        ("C", "help_camera"),
        ("help_key_mouse", "help_mouse"),
    };

    public const float KeyWidth = 300f;
    public const float LineHeight = 72f;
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
            Size = new Vector2(1640f, 900f),
            OnBack = () => help!.BackClicked(),
            SortingOrder = MenuUi.OrderWindows,
        });
        help = window;
        MenuUi.TranslateTitle(w, "help_title");

        var columns = Ui.Rect(w.Body, "columns");
        Ui.Row(columns, Theme.GapLarge).ControlChildHeight = true;

        var left = Ui.Rect(columns, "controls");
        Ui.Share(left, 1.35f);
        Ui.Column(left, LineGap).ControlChildWidth = true;
        Heading(left, "help_controls_title");
        foreach (var (key, textKey) in Controls)
        {
            help.instructions = ControlLine(left, key, textKey);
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

    private static Text ControlLine(RectTransform column, string keyName, string textKey)
    {
        var line = Ui.Rect(column, "line " + textKey);
        Ui.Height(line, LineHeight);
        var keyBox = Ui.Placed(line, "key", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(KeyWidth, 52f));
        Ui.Fill(keyBox, ThemeArt.Rounded(Theme.ChipRadius), Theme.PanelRaised);
        var key = keyName.StartsWith("help_", StringComparison.Ordinal)
            ? MenuUi.Label(keyBox, keyName, Theme.Key, TextAnchor.MiddleCenter)
            : Ui.Label(keyBox, keyName, Theme.Key, TextAnchor.MiddleCenter);
        key.RectTransform.Stretch(8, 0, 8, 0);
        var text = Ui.Rect(line, "text");
        text.Stretch(KeyWidth + Theme.Gap, 0, 0, 0);
        var label = MenuUi.Label(text, textKey, LineStyle, TextAnchor.MiddleLeft, wrap: true);
        label.RectTransform.Stretch(0, 0, 0, 0);
        return label;
    }
}

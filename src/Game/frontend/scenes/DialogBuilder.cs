/*
 * Builds four modal dialogs under the menu's screen and stores each in its field on the menu.
 * Dialog makes the common shell, a fading window whose canvas starts disabled, and each builder
 * then attaches its own window class, gives it an animator and fills the body. Buttons call
 * methods of that window object, so it has to be attached before they are made. The references a
 * window needs later, such as its title, text and tinted images, are assigned last, when the
 * controls exist.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

/// <summary>The menu's dialogs: the yes/no question, the help pop-up with its two pages, the rate dialog, and the message about saved progress.</summary>
public static class DialogBuilder
{
    public const int StarCount = 5;
    public const float StarSize = 120f;

    public static void Build(MenuSceneParts parts)
    {
        var menu = parts.Menu;
        menu.confirmWindow = Confirm(parts.Screen);
        menu.helpPopupWindow = HelpPopup(parts.Screen);
        menu.rateWindow = Rate(parts.Screen);
        menu.dataNoticeWindow = DataNotice(parts.Screen);
    }

    /// <summary>
    /// Callers that pass footer: true go on to use w.Footer as non-null, so the flag and the
    /// buttons placed there must be changed together. The order defaults to that of ordinary
    /// dialogs; only the data notice passes another.
    /// </summary>
    private static WindowParts Dialog(Transform parent, string name, string titleKey, Vector2 size, bool footer, int order = MenuUi.OrderDialogs)
    {
        var w = Windows.Create(parent, new WindowSetup
        {
            Name = name,
            Title = Loc.Get(titleKey, Loc.NotTranslated),
            Accent = ConfirmWindow.DialogColor,
            Size = size,
            Modal = true,
            Footer = footer,
            Motion = WindowMotion.Fade,
            SortingOrder = order,
        });
        // Only the canvas is switched off, not the game object, so the builders can go on adding
        // components and children to a dialog that is not drawn.
        w.Canvas.Enabled = false;
        return w;
    }

    private static ConfirmWindow Confirm(RectTransform screen)
    {
        var w = Dialog(screen, "confirm", "quit_title", new Vector2(1080f, 520f), footer: true);
        // The label is created empty and has no text key, because the question depends on who
        // opens the dialog; the window receives it as descText.
        var text = Ui.Label(w.Body, "", Theme.Body.WithColor(Theme.TextSecondary), TextAnchor.UpperLeft, wrap: true);
        text.LineSpacing = 1.1f;
        var window = Windows.Attach<ConfirmWindow>(w);
        window.animator = MenuAnimations.Animate(w.Root.GameObject, MenuAnimations.Dialog());
        // The Back button is bound to "no", so leaving by keyboard or gamepad takes the same path
        // as pressing it: Cancel(true).
        var no = MenuUi.Translate(Buttons.Secondary(w.Footer!, Loc.Get("dialog_no", Loc.NotTranslated), InputButtons.Back, () => window.Cancel(true), Icon.Cross), "dialog_no");
        var yes = MenuUi.Translate(Buttons.Primary(w.Footer!, Loc.Get("dialog_yes", Loc.NotTranslated), ConfirmWindow.DialogColor, onClick: window.Confirm, icon: Icon.Check), "dialog_yes");
        _ = no;
        window.title = w.TitleBar!.Title;
        window.descText = text;
        window.confirmTexts = Array.Empty<Text>();
        // The "yes" button and the title bar's accent strip go into one array, so the window can
        // treat them as a single coloured group.
        window.confirmImages = new[] { yes.Background, w.TitleBar.AccentBar };
        return window;
    }

    private static DataNoticeWindow DataNotice(RectTransform screen)
    {
        var w = Dialog(screen, "data notice", "data_notice_title", new Vector2(1080f, 520f), footer: true, MenuUi.OrderNotice);
        var text = Ui.Label(w.Body, "", Theme.Body.WithColor(Theme.TextSecondary), TextAnchor.UpperLeft, wrap: true);
        text.LineSpacing = 1.1f;
        var window = Windows.Attach<DataNoticeWindow>(w);
        window.animator = MenuAnimations.Animate(w.Root.GameObject, MenuAnimations.Dialog());
        var close = MenuUi.Translate(Buttons.Primary(w.Footer!, Loc.Get("dialog_close", Loc.NotTranslated), ConfirmWindow.DialogColor, InputButtons.Back, window.Close, Icon.Check), "dialog_close");
        window.title = w.TitleBar!.Title;
        window.descText = text;
        window.confirmImages = new[] { close.Background, w.TitleBar.AccentBar };
        return window;
    }

    private static HelpWindow HelpPopup(RectTransform screen)
    {
        var w = Dialog(screen, "help pop-up", "help_popup_title", new Vector2(1240f, 600f), footer: true);
        var window = Windows.Attach<HelpWindow>(w);
        window.animator = MenuAnimations.Animate(w.Root.GameObject, MenuAnimations.Dialog());
        // Both pages stretch over the same body and start disabled. Enabling one without disabling
        // the other would draw their texts on top of each other.
        window.seasonGroup = Page(w.Body, "help_season_text");
        window.userProfileGroup = Page(w.Body, "help_profile_text");
        var close = MenuUi.Translate(Buttons.Primary(w.Footer!, Loc.Get("dialog_close", Loc.NotTranslated), ConfirmWindow.DialogColor, InputButtons.Back, window.Cancel, Icon.Check), "dialog_close");
        window.confirmTexts = Array.Empty<Text>();
        window.confirmImages = new[] { close.Background, w.TitleBar!.AccentBar };
        return window;
    }

    /// <summary>One help page: a canvas of its own, switched on for the client that asks for it.</summary>
    private static Canvas Page(RectTransform body, string textKey)
    {
        // The page has its own canvas, so it needs a sorting order one above the dialog's to be
        // drawn over the dialog's panel.
        var (page, canvas) = MenuScene.Layer(body, "page " + textKey, MenuUi.OrderDialogs + 1);
        var text = MenuUi.Label(page, textKey, Theme.Body.WithColor(Theme.TextSecondary), TextAnchor.UpperLeft, wrap: true);
        text.RectTransform.Stretch(0, 0, 0, 0);
        text.LineSpacing = 1.15f;
        canvas.Enabled = false;
        return canvas;
    }

    private static RateWindow Rate(RectTransform screen)
    {
        var w = Dialog(screen, "rate", "rate_title", new Vector2(1080f, 560f), footer: false);
        var window = Windows.Attach<RateWindow>(w);
        window.animator = MenuAnimations.Animate(w.Root.GameObject, MenuAnimations.Dialog());

        var starsPage = Ui.Rect(w.Body, "stars page");
        var ask = MenuUi.LabelAt(starsPage, "rate_text", Theme.Body.WithColor(Theme.TextSecondary), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(900f, 70f), wrap: true);
        _ = ask;
        // The width reserves one gap per star, 5 × (120 + gap), although five stars have only four
        // gaps between them; the centred row shares out the spare one.
        var row = Ui.Placed(starsPage, "stars", new Vector2(0.5f), new Vector2(0f, -30f), new Vector2(StarCount * (StarSize + Theme.Gap), StarSize));
        Ui.Row(row, Theme.Gap, default, TextAnchor.MiddleCenter);
        var stars = new Image[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            // Copied for each pass because the click handler captures the variable, not its value.
            // Capturing i would make every star report 6 with i + 1, as the loop ends at i = 5;
            // the copies give 1 to 5 from left to right.
            int rating = i + 1;
            var b = Buttons.IconButton(row, Icon.Star, Theme.PanelSunken, window.greyColor, onClick: () => window.RateStar(rating), size: StarSize);
            stars[i] = b.Icon!;
        }

        var thanks = Ui.Rect(w.Body, "thanks page");
        MenuUi.LabelAt(thanks, "rate_thanks", Theme.Title.WithColor(Theme.Career), new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 120f));
        // The two pages share the body, so the dialog opens with the stars alone; both objects are
        // handed to the window below for the switch.
        thanks.GameObject.SetActive(false);

        // This dialog is built without a footer, so its close button sits among the title bar's
        // tools and carries the Back binding there.
        var close = Buttons.IconButton(w.TitleBar!.Tools, Icon.Cross, Theme.PanelRaised, Theme.TextPrimary, InputButtons.Back, window.Cancel);
        _ = close;
        MenuUi.TranslateTitle(w, "rate_title");
        window.rateWindow = starsPage.GameObject;
        window.thanksWindow = thanks.GameObject;
        window.stars = stars;
        return window;
    }
}

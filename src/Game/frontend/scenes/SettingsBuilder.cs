/*
 * Builds the settings window in code and wires it to its Settings component. Build makes the
 * window, has Row add a line for each setting, and keeps the text that Row hands back in a field
 * of Settings, so that component can change it later. Arrow and row clicks run the other way,
 * through lambdas that call Settings. Build ends by adding the music source and storing the window
 * and its canvas on the menu.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

/// <summary>The settings window: language, sounds, music, match length and the control layout, with the version; it plays the menu music.</summary>
public static class SettingsBuilder
{
    public const float MusicVolume = 0.55f;
    public const float ValueWidth = 420f;
    public const float ArrowSize = 72f;

    public static Settings Build(MenuSceneParts parts)
    {
        var menu = parts.Menu;
        Settings? settings = null;
        // OnBack captures the variable settings, which is still null here and is set just after
        // KitWindow returns. The lambda reads it on the click, so it must not run while the window
        // is being built.
        var (window, w) = MenuUi.KitWindow<Settings>(parts.Screen, menu, new WindowSetup
        {
            Name = "settings",
            Title = Loc.Get("settings_title", Loc.NotTranslated),
            Accent = Theme.Career,
            Size = new Vector2(1280f, 780f),
            OnBack = () => settings!.BackClicked(),
            SortingOrder = MenuUi.OrderWindows,
        });
        settings = window;
        MenuUi.TranslateTitle(w, "settings_title");

        Ui.Column(w.Body, Theme.Gap).ControlChildWidth = true;
        var languageRow = Row(w.Body, "settings_language", Icon.Star, () => settings.PrevLang(), () => settings.NextLang(), null, out var languageValue);
        // The flag's x is -420 * 0.5 + 72 + 44 = -94, counted within the row, which is its parent,
        // and not within the value box.
        var flag = Ui.Image(Ui.Placed(languageRow, "flag", new Vector2(0.5f), new Vector2(-ValueWidth * 0.5f + ArrowSize + 44f, 0f), new Vector2(64f, 44f)), "flag", null, Color.White);
        flag.PreserveAspect = true;
        // This value is driven by a translation key, so its Text is not stored on Settings as the
        // other rows' values are.
        languageValue.GameObject.AddComponent(new LocText { label = languageValue, key = "settings_language_name", caps = true });
        settings.language = flag;
        // The field is passed as the out argument, so Row fills it directly. Its text starts empty
        // and has to be set from Settings.
        Row(w.Body, "settings_sounds", Icon.SoundOn, null, null, () => settings.ToggleSound(), out settings.soundsText);
        Row(w.Body, "settings_music", Icon.Music, null, null, () => settings.ToggleMusic(), out settings.musicText);
        Row(w.Body, "settings_match_length", Icon.Whistle, () => settings.PrevGameTime(), () => settings.NextGameTime(), null, out settings.gameTimeText);
        Row(w.Body, "settings_controls", Icon.HandLeft, null, null, () => settings.LeftHandSetting(), out settings.leftHandText);

        var versionRow = Ui.Rect(w.Body, "version");
        Ui.Height(versionRow, 60f);
        Ui.Row(versionRow, Theme.GapSmall, new Padding(Theme.Gap, Theme.Gap, 0, 0), TextAnchor.MiddleRight);
        var versionCaption = MenuUi.Label(versionRow, "settings_version", Theme.Caption, TextAnchor.MiddleRight);
        // The caption takes the spare width, which pushes the 160 wide version number to the right
        // end.
        Ui.Flexible(versionCaption.RectTransform, 1f, 1f);
        var version = Ui.Label(versionRow, Application.Version, Theme.Caption.WithColor(Theme.TextPrimary), TextAnchor.MiddleRight);
        Ui.Width(version.RectTransform, 160f);
        settings.versionText = version;

        var music = window.GameObject.AddComponent<AudioSource>();
        music.Clip = GameSounds.MenuMusic();
        music.Loop = true;
        // With this off, adding the component does not start the music; it waits for a Play call
        // through settings.audioSource.
        music.PlayOnAwake = false;
        music.Volume = MusicVolume;
        settings.audioSource = music;

        menu.settingsWindow = window;
        menu.settingsMenu = w.Canvas;
        return window;
    }

    /// <summary>A setting: its icon and name, then its value between two arrows, or a value that a click on the row changes.</summary>
    private static RectTransform Row(RectTransform body, string key, Icon icon, Action? prev, Action? next, Action? click, out Text value)
    {
        var row = Ui.Rect(body, "row " + key);
        Ui.Height(row, Theme.RowHeight + 12f);
        var sprite = ThemeArt.Rounded(Theme.RowRadius);
        var bg = Ui.Fill(row, sprite, Theme.Row, click is not null);
        var caption = Ui.Placed(row, "caption", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(10f));
        // The anchors span the row, so the negative width is an inset: the caption gets the row's
        // width less 420 and two paddings. This replaces the 10 by 10 size given above.
        caption.Place(new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0f, 0.5f), new Vector2(Theme.Padding, 0f), new Vector2(-ValueWidth - Theme.Padding * 2f, 0f));
        Ui.Row(caption, Theme.Gap);
        Ui.Icon(caption, icon, Theme.TextSecondary);
        var name = MenuUi.Label(caption, key, Theme.Body, TextAnchor.MiddleLeft);
        Ui.Flexible(name.RectTransform, 1f, 1f);

        var box = Ui.Placed(row, "value", new Vector2(1f, 0.5f), new Vector2(-ValueWidth * 0.5f - Theme.Gap, 0f), new Vector2(ValueWidth, Theme.RowHeight - 8f));
        Ui.Fill(box, ThemeArt.Rounded(Theme.RowRadius), Theme.PanelSunken);
        // The text is 420 - 2 * 72 - 20 = 256 wide, which leaves room for both arrows even in a
        // row that has none.
        value = Ui.Label(Ui.Placed(box, "text", new Vector2(0.5f), Vector2.Zero, new Vector2(ValueWidth - 2f * ArrowSize - 20f, Theme.RowHeight - 16f)), "", Theme.BodyStrong.WithColor(Theme.Career), TextAnchor.MiddleCenter);
        if (prev is not null)
        {
            var left = Buttons.IconButton(box, Icon.ArrowLeft, Theme.PanelRaised, Theme.TextPrimary, onClick: prev, size: ArrowSize);
            left.Root.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(ArrowSize));
        }

        if (next is not null)
        {
            var right = Buttons.IconButton(box, Icon.ArrowRight, Theme.PanelRaised, Theme.TextPrimary, onClick: next, size: ArrowSize);
            right.Root.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-4f, 0f), new Vector2(ArrowSize));
        }

        if (click is not null)
        {
            var button = row.GameObject.AddComponent<Button>();
            // The button's own transition is off because StateFeedback, added below, shows the
            // states; both at once would compete over the same background.
            button.Transition = Transition.None;
            button.TargetGraphic = bg;
            button.OnClick.AddListener(click);
            var fb = row.GameObject.AddComponent<StateFeedback>();
            fb.Target = button;
            fb.Highlight = Ui.Highlight(row, sprite);
            fb.Scaled = row;
            fb.Group = row.GameObject.AddComponent<CanvasGroup>();
        }

        return row;
    }
}

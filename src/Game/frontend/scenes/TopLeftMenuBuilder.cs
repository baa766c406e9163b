using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The top-left menu: the round button that is always there and, below it, the drop-down with home,
/// settings, help and profile; a veil over the rest of the screen closes it on a tap outside.
/// </summary>
public static class TopLeftMenuBuilder
{
    /// <summary>Distance of the round button from the screen's corner; full-size windows leave the corner free.</summary>
    public const float Margin = 24f;

    public const float ButtonSize = 84f;
    public const float PanelWidth = 470f;
    public const float RowGap = 10f;

    public static TopLeftMenu Build(MenuSceneParts parts)
    {
        var menu = parts.Menu;
        var (root, canvas) = MenuScene.Layer(parts.Screen, "top-left menu", MenuUi.OrderTopLeft);

        var (blockerRoot, blockerCanvas) = MenuScene.Layer(root, "input blocker", MenuUi.OrderTopLeft + 1);
        Ui.Fill(blockerRoot, null, Theme.Dim.WithAlpha(0.35f), true);
        var blocker = blockerRoot.GameObject.AddComponent<InputBlocker>();

        var (containerRoot, containerCanvas) = MenuScene.Layer(root, "drop-down", MenuUi.OrderTopLeft + 2);
        var group = containerRoot.GameObject.AddComponent<CanvasGroup>();
        int rows = 4;
        float height = rows * (Theme.ButtonHeight + RowGap) - RowGap + 2 * Theme.Gap;
        var panel = Panels.Panel(containerRoot, "panel", Theme.Panel);
        var corner = new Vector2(0f, 1f);
        panel.Place(corner, corner, corner, new Vector2(Margin, -(Margin + ButtonSize + Theme.Gap)), new Vector2(PanelWidth, height));
        Ui.Column(panel, RowGap, new Padding(Theme.Gap, Theme.Gap, Theme.Gap, Theme.Gap)).ControlChildWidth = true;
        panel.Pivot = corner;
        panel.GameObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });

        TopLeftMenu? window = null;
        var home = Entry(panel, "menu_home", Icon.Back, () =>
        {
            window!.Close();
            window.HomeButton();
        });
        var settings = Entry(panel, "menu_settings", Icon.Settings, menu.SettingsClicked);
        Entry(panel, "menu_help", Icon.Help, menu.HelpClicked);
        Entry(panel, "menu_profile", Icon.Profile, menu.UserProfileClicked);

        var transition = root.GameObject.AddComponent<WindowTransition>();
        transition.Group = group;
        transition.Moving = panel;
        transition.Motion = WindowMotion.SlideDown;
        // The animator drives the pose; the transition's own request stays "open" so its group keeps taking clicks.
        transition.Snap(false);

        window = MenuUi.Window<TopLeftMenu>(root, canvas, menu, startClosed: true);
        blocker.relatedWindow = window;
        window.inputBlocker = blockerCanvas;
        window.menuContainer = containerCanvas;
        window.homeButton = home.Root.GameObject;
        window.settingsButton = settings.Root.GameObject;
        blockerCanvas.Enabled = false;
        containerCanvas.Enabled = false;

        var main = Buttons.IconButton(root, Icon.Ball, Theme.PanelRaised, Theme.Career, onClick: window.Toggle, size: ButtonSize);
        main.Root.Place(corner, corner, corner, new Vector2(Margin, -Margin), new Vector2(ButtonSize));
        window.mainButton = main.Root.GameObject;

        menu.topLeftMenu = window;
        menu.topLeftMenuCanvas = canvas;
        return window;
    }

    private static ButtonParts Entry(RectTransform panel, string key, Icon icon, Action onClick)
    {
        var b = Buttons.Secondary(panel, Loc.Get(key, Loc.NotTranslated), onClick: onClick, icon: icon);
        return MenuUi.Translate(b, key);
    }
}

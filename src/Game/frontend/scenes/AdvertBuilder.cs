/*
 * Builds the advert overlay in code: a canvas with its own sorting order, a banner strip and a
 * full-screen interstitial, both left hidden at the end. Build puts an AdController on the root,
 * gives it the two objects to work with, and returns an admobManager whose ad field points to that
 * controller.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The advert manager and its pictures: a house banner along the top of the screen and a full-screen
/// interstitial that a tap closes. Made once with the splash and kept across scene loads.
/// </summary>
public static class AdvertBuilder
{
    public const float BannerHeight = 90f;

    public static admobManager Build()
    {
        var root = (RectTransform)GameObject.Create<RectTransform>("Adverts").Transform;
        var canvas = root.GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = MenuUi.OrderAdverts;
        root.GameObject.AddComponent<CanvasScaler>();
        var controller = root.GameObject.AddComponent<AdController>();

        var banner = Ui.Strip(root, "banner", true, BannerHeight);
        Ui.Fill(banner, null, Theme.PanelSunken.WithAlpha(0.94f));
        Ui.Row(banner, Theme.Gap, new Padding(Theme.Padding, Theme.Padding, 0, 0), TextAnchor.MiddleCenter);
        Ui.Icon(banner, Icon.Ball, Theme.Career, 56f);
        var bannerText = MenuUi.Label(banner, "advert_banner", Theme.Heading.WithSize(38f), TextAnchor.MiddleLeft);
        Ui.Flexible(bannerText.RectTransform, 1f, 1f);
        banner.GameObject.SetActive(false);

        var full = Ui.Rect(root, "interstitial");
        Ui.Fill(full, null, Theme.Backdrop, true);
        // The button sits on the full-screen rect itself, so a tap anywhere on it closes the
        // interstitial; Transition.None keeps the backdrop from changing its look under the
        // pointer.
        var close = full.GameObject.AddComponent<Button>();
        close.Transition = Transition.None;
        close.OnClick.AddListener(controller.CloseInterstitial);
        var art = Ui.Placed(full, "art", new Vector2(0.5f), new Vector2(0f, 80f), new Vector2(360f));
        Ui.Fill(art, MenuArt.Glow, Theme.Career.WithAlpha(0.45f));
        Ui.Icon(art, Icon.Trophy, Theme.Gold, 220f);
        MenuUi.LabelAt(full, "advert_title", Theme.Title, new Vector2(0.5f), new Vector2(0f, -170f), new Vector2(1400f, 110f));
        MenuUi.LabelAt(full, "advert_tap", Theme.Caption, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(1200f, 50f));
        full.GameObject.SetActive(false);

        // The controller gets its two objects here, after both are built and hidden, so it must be
        // wired before Build hands it out.
        controller.banner = banner.GameObject;
        controller.interstitial = full.GameObject;
        return root.GameObject.AddComponent(new admobManager { ad = controller });
    }
}

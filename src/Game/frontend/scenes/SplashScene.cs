/*
 * Puts the splash together from code: a camera, the adverts, and three canvases stacked by sorting
 * order. Root makes each canvas, with the backdrop at 0, the call to start at 1 and the spinner at
 * 2. Build then gives the upper two canvases and the spinner to a Splash component, which needs
 * them to switch between waiting and loading. Pulse runs on its own, fading the call's text each
 * frame.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>The splash: the game's name over a glow, a call to start, the version, and the spinner shown while the menu loads.</summary>
public static class SplashScene
{
    public static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Theme.Backdrop;
        AdvertBuilder.Build();

        var (back, _) = Root("splash", 0);
        Ui.Image(back, "backdrop", null, Theme.Backdrop);
        Ui.Fill(Ui.Placed(back, "glow", new Vector2(0.5f), new Vector2(0f, 60f), new Vector2(1500f, 1100f)), MenuArt.Glow, Theme.Career.WithAlpha(0.16f));
        Ui.Fill(Ui.Placed(back, "glow 2", new Vector2(0.5f), new Vector2(0f, 60f), new Vector2(700f, 500f)), MenuArt.Glow, Theme.Season.WithAlpha(0.12f));
        Ui.Icon(Ui.Placed(back, "ball", new Vector2(0.5f), new Vector2(0f, 230f), new Vector2(150f)), Icon.Ball, Theme.TextPrimary, 150f);
        Ui.Label(Ui.Placed(back, "name", new Vector2(0.5f), new Vector2(0f, 60f), new Vector2(1400f, 190f)), "KELVANOR", Theme.Title.WithSize(180f), TextAnchor.MiddleCenter);
        MenuUi.LabelAt(back, "menu_subtitle", Theme.Heading.WithColor(Theme.Career), new Vector2(0.5f), new Vector2(0f, -60f), new Vector2(1400f, 70f));
        var version = Ui.Label(Ui.Placed(back, "version", new Vector2(1f, 0f), new Vector2(-200f, 50f), new Vector2(320f, 44f)), Application.Version, Theme.Caption, TextAnchor.MiddleRight);
        _ = version;

        var (tap, tapCanvas) = Root("tap", 1);
        var call = MenuUi.LabelAt(tap, "splash_tap", Theme.Heading.WithSize(44f), new Vector2(0.5f), new Vector2(0f, -250f), new Vector2(1400f, 80f));
        call.GameObject.AddComponent<Pulse>();

        var (loading, loadingCanvas) = Root("loading", 2);
        var spinner = LoadingSpinner.Build(loading, Theme.Career, 150f);
        // This is the same spot as the call to start, 250 below the middle, so the spinner takes
        // its place when loading is shown.
        spinner.RectTransform.AnchoredPosition = new Vector2(0f, -250f);

        var splash = new GameObject("Splash").AddComponent<Splash>();
        splash.tapCanvas = tapCanvas;
        splash.loadingCanvas = loadingCanvas;
        splash.loadingAnim = spinner;
    }

    private static (RectTransform Root, Canvas Canvas) Root(string name, int order)
    {
        // The object is created with a RectTransform as its transform, which is what makes this
        // cast valid.
        var root = (RectTransform)GameObject.Create<RectTransform>(name).Transform;
        var canvas = root.GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        root.GameObject.AddComponent<CanvasScaler>();
        return (root, canvas);
    }
}

/// <summary>Breathes a label's alpha in and out, in real time.</summary>
public sealed class Pulse : Behaviour
{
    public const float Period = 1.6f;
    public const float Low = 0.35f;

    protected override void Update()
    {
        // The type pattern rules out a missing Text, and the second test uses the engine's own
        // truth check on the object.
        if (GetComponent<Text>() is { } t && t)
        {
            // PingPong climbs from 0 to 1 in half a period and falls back in the other half. At
            // 0.4 s, k is 0.4 * 2 / 1.6 = 0.5 and the alpha 0.35 + 0.65 * 0.5 = 0.675.
            float k = MathX.PingPong(Time.UnscaledTime * 2f / Period, 1f);
            t.Color = t.Color.WithAlpha(Low + (1f - Low) * k);
        }
    }
}

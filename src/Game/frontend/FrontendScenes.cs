using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The front end's scenes: the boot scene (0), the splash, the main menu (1) and the screens loaded on
/// top of it: reward (6), trophy room (9) and level-up (10).
/// </summary>
public static class FrontendScenes
{
    public const int SceneBoot = 0;
    public const string SplashSceneName = GameSetup.SplashSceneName;

    /// <summary>The splash is loaded by its name; its index only has to be free.</summary>
    public const int SceneSplash = 13;

    public static void Register(Host host)
    {
        host.Scenes.Register(SceneBoot, "Boot", _ => BuildBoot());
        host.Scenes.Register(SceneSplash, SplashSceneName, _ => BuildSplash());
        host.Scenes.Register(Core.SceneMainMenu, "MainMenuScene", _ => Placeholder("menu_quickmatch"));
        ReturnScreenScenes.Register(host);
    }

    private static void BuildBoot()
    {
        var go = new GameObject("Boot");
        go.AddComponent<GameSetup>();
    }

    private static Camera UiCamera()
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Theme.Backdrop;
        return camera;
    }

    private static RectTransform ScreenCanvas(string name, int order, out Canvas canvas)
    {
        var root = (RectTransform)GameObject.Create<RectTransform>(name).Transform;
        canvas = root.GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        root.GameObject.AddComponent<CanvasScaler>();
        return root;
    }

    private static void BuildSplash()
    {
        UiCamera();
        var back = ScreenCanvas("Splash", 0, out _);
        Ui.Fill(Ui.Rect(back, "backdrop"), null, Theme.Panel);
        var title = Ui.Label(back, "KELVANOR", Theme.Title, TextAnchor.MiddleCenter);
        title.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 140), new Vector2(1200, 160));

        var tap = ScreenCanvas("Tap", 1, out var tapCanvas);
        var tapText = Ui.Label(tap, Loc.Get("matchday_tap", "Tap to continue"), Theme.Heading, TextAnchor.MiddleCenter);
        tapText.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, -200), new Vector2(1200, 100));

        var loading = ScreenCanvas("Loading", 2, out var loadingCanvas);
        var spinner = LoadingSpinner.Build(loading, Theme.Career);
        spinner.RectTransform.AnchoredPosition = new Vector2(0, -200);

        var splash = new GameObject("SplashController").AddComponent<Splash>();
        splash.tapCanvas = tapCanvas;
        splash.loadingCanvas = loadingCanvas;
        splash.loadingAnim = spinner;
    }

    private static void Placeholder(string key)
    {
        UiCamera();
        var root = ScreenCanvas("Menu", 0, out _);
        Ui.Fill(Ui.Rect(root, "backdrop"), null, Theme.Panel);
        var label = Ui.Label(root, Loc.Get(key, key), Theme.Title, TextAnchor.MiddleCenter);
        label.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(1200, 160));
    }
}

using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The main-menu scene (1): the 3D background, the menu's camera and canvas with the controller, the
/// home screen, the top-left menu, settings, help, the dialogs and the spinner; the other groups of
/// windows are built by their own builders into the same canvas.
/// </summary>
public static class MenuScene
{
    public const string SceneName = "MainMenu";
    public const string BackgroundSceneName = "MenuBackground";

    /// <summary>Half the height of the menu camera's view: the menu's world is 2 units tall, so a swipe across it is about 2 units.</summary>
    public const float CameraHalfHeight = 1f;

    /// <summary>Strength of the tint that a main button's press spreads behind the windows.</summary>
    public const float TintAlpha = 0.22f;

    public static void Register(Host host)
    {
        host.Scenes.Register(Core.SceneMainMenu, SceneName, _ => Build());
        host.Scenes.Register(Core.SceneMainBg, BackgroundSceneName, _ => BuildLoadingBackground());
    }

    public static MenuSceneParts Build()
    {
        MenuBackground.Build();
        SoundPlayerObject.Create();
        LevelingObject.Create();
        var camera = MenuCamera();

        var root = (RectTransform)GameObject.Create<RectTransform>("MainMenu").Transform;
        var canvas = root.GameObject.AddComponent<Canvas>();
        root.GameObject.AddComponent<CanvasScaler>();
        var menu = root.GameObject.AddComponent(new MainMenu { mainCanvas = canvas, drawBasket = Resources.Load<TeamDrawBasket>(FoundationContent.DrawPath) });
        var parts = new MenuSceneParts(menu, root, camera);

        menu.bgEffectImage = Tint(root);
        HomeBuilder.Build(parts);
        TopLeftMenuBuilder.Build(parts);
        SettingsBuilder.Build(parts);
        HelpBuilder.Build(parts);
        DialogBuilder.Build(parts);

        CompetitionWindowsBuilder.Build(parts);
        CareerWindowsBuilder.Build(parts);
        PracticeMenuBuilder.Build(parts);

        var (loadingRoot, loadingCanvas) = Layer(root, "loading", MenuUi.OrderLoading);
        _ = loadingCanvas;
        Ui.Image(loadingRoot, "veil", null, Theme.Dim);
        var spinner = LoadingSpinner.Build(loadingRoot, Theme.Career);
        menu.loadingAnim = spinner;
        loadingRoot.GameObject.AddComponent(new SpinnerVeil { spinner = spinner });
        spinner.GameObject.SetActive(false);
        return parts;
    }

    /// <summary>
    /// The loading background a match or practice brings up when it leaves: the menu's background under
    /// the veil and the spinner, which hands itself to the running scene when it starts.
    /// </summary>
    public static LoadingAnim BuildLoadingBackground()
    {
        MenuBackground.Build();
        var root = (RectTransform)GameObject.Create<RectTransform>("Loading").Transform;
        var canvas = root.GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = MenuUi.OrderLoading;
        root.GameObject.AddComponent<CanvasScaler>();
        Ui.Image(root, "veil", null, Theme.Dim);
        var spinner = LoadingSpinner.Build(root, Theme.Career);
        root.GameObject.AddComponent(new SpinnerVeil { spinner = spinner });
        return spinner;
    }

    /// <summary>The menu's camera: orthographic, drawn over the background, with the canvases that use a camera.</summary>
    private static Camera MenuCamera()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = CameraHalfHeight;
        camera.NearClip = 0.1f;
        camera.FarClip = 100f;
        camera.ClearFlags = CameraClearFlags.Depth;
        camera.CullingMask = 0;
        camera.Depth = 1f;
        go.Transform.Position = new Vector3(0f, 0f, -10f);
        return camera;
    }

    /// <summary>A nested canvas filling the menu's canvas, drawn at <paramref name="order"/>.</summary>
    public static (RectTransform Root, Canvas Canvas) Layer(Transform parent, string name, int order)
    {
        var rt = Ui.Rect(parent, name);
        var canvas = rt.GameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        return (rt, canvas);
    }

    private static Image Tint(RectTransform root)
    {
        var (layer, _) = Layer(root, "tint", MenuUi.OrderTint);
        var image = Ui.Image(layer, "tint", null, Color.White.WithAlpha(TintAlpha));
        image.RaycastTarget = false;
        return image;
    }
}

/// <summary>Shows the dim veil behind the loading spinner exactly while the spinner is up.</summary>
public sealed class SpinnerVeil : Behaviour
{
    public LoadingAnim? spinner;

    protected override void LateUpdate()
    {
        bool on = spinner && spinner!.GameObject.ActiveSelf;
        var canvas = GetComponent<Canvas>();
        if (canvas && canvas!.Enabled != on)
        {
            canvas.Enabled = on;
        }
    }
}

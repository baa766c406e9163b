using Kelvanor.Engine;

/// <summary>
/// The front end's scenes: the boot scene (0), the splash, the main menu (1) with its background (3),
/// and the screens loaded on top of the menu: reward (6), trophy room (9) and level-up (10).
/// </summary>
public static class FrontendScenes
{
    public const int SceneBoot = 0;
    public const string SplashSceneName = GameSetup.SplashSceneName;

    /// <summary>The splash is loaded by its name; its index only has to be free.</summary>
    public const int SceneSplash = 13;

    public static void Register(Host host)
    {
        host.Scenes.Register(SceneBoot, "Boot", _ => new GameObject("Boot").AddComponent<GameSetup>());
        host.Scenes.Register(SceneSplash, SplashSceneName, _ => SplashScene.Build());
        MenuScene.Register(host);
        ReturnScreenScenes.Register(host);
    }
}

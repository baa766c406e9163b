using Kelvanor.Engine;

/// <summary>The screens loaded on top of the menu: reward (6), trophy room (9) and level-up (10).</summary>
public static class ReturnScreenScenes
{
    public static void Register(Host host)
    {
        host.Scenes.Register(Core.SceneMainMenuRewardScreen, "Reward", _ => { });
        host.Scenes.Register(Core.SceneTrophyRoom, "TrophyRoom", _ => { });
        host.Scenes.Register(Core.SceneLevelUp, "LevelUp", _ => { });
    }
}

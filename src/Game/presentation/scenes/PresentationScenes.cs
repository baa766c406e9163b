using Kelvanor.Engine;

/// <summary>
/// Match-day, crowd scenes, the touch controls and every in-match window. The builders live beside
/// this file, one area each; the match and practice scenes call them while they are built.
/// </summary>
public static partial class PresentationScenes
{
    /// <summary>Registers this area's scenes, templates and data assets with the host.</summary>
    public static void Register(Host host)
    {
        host.Scenes.Register(Core.SceneMatchDay, "MatchDay", _ => BuildMatchDayScene());
        host.Scenes.Register(Core.SceneCrowd, "Crowd", _ => BuildCrowdScene(false));
        host.Scenes.Register(Core.SceneCrowdDruhy, "CrowdDruhy", _ => BuildCrowdScene(true));
    }
}

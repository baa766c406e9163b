using Kelvanor.Engine;

namespace Kelvanor.Game.Lab;

/// <summary>
/// The development scenes of the match, the AI and the menus, each at a build index of its own clear
/// of the game's scenes. Nothing in the game loads them; the rig's `lab NAME` does.
/// </summary>
public static class DevScenes
{
    public const int FirstIndex = 130;

    /// <summary>Every scene's name and builder, in build-index order.</summary>
    public static readonly (string Name, Action<Scene> Build)[] All =
    {
        (ShotModelLab.SceneName, _ => ShotModelLab.Build()),
        (LocomotionLab.SceneName, _ => LocomotionLab.Build()),
        (AnimationViewerLab.SceneName, _ => AnimationViewerLab.Build()),
        (ProceduralLab.SceneName, _ => ProceduralLab.Build()),
        (ChaseLab.SceneName, _ => ChaseLab.Build()),
        (NavigationLab.SceneName, _ => NavigationLab.Build()),
        (GroupTablesLab.SceneName, _ => GroupTablesLab.Build()),
        (DebugWindowsLab.SceneName, _ => DebugWindowsLab.Build()),
        (MatchOverlaysLab.SceneName, _ => MatchOverlaysLab.Open()),
        (SmallScriptsLab.SceneName, _ => SmallScriptsLab.Build()),
        (WeightCubesLab.SceneName, _ => WeightCubesLab.Build()),
    };

    public static void Register(Host host)
    {
        for (int i = 0; i < All.Length; i++)
        {
            var (name, build) = All[i];
            host.Scenes.Register(FirstIndex + i, name, build);
        }
    }
}

using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Lab;
using Kelvanor.Harness;

namespace Kelvanor.Rig;

/// <summary>
/// Pictures of the development scenes: each is opened and run headless to a telling moment (the shot
/// in flight, the chase under way, the match in play with its overlays), then drawn once.
/// </summary>
public static class LabShots
{
    /// <summary>Where the shot model's press lands: on the grass, clear of the panels.</summary>
    private static readonly Vector2 PitchPoint = new(ShotsVerb.Width * 0.5f, ShotsVerb.Height * 0.55f);

    public static IEnumerable<ShotRecipe> All()
    {
        yield return Scene(ShotModelLab.SceneName, 110, ShotModelInput);
        yield return Scene(LocomotionLab.SceneName, 150, (_, f) => new InputSnapshot { Horizontal = f > 60 ? 0.6f : 0f, Vertical = 1f });
        yield return Scene(AnimationViewerLab.SceneName, 40);
        yield return Scene(ProceduralLab.SceneName, 50);
        yield return Scene(ChaseLab.SceneName, 90);
        yield return Scene(NavigationLab.SceneName, 330);
        yield return Scene(WeightCubesLab.SceneName, 120);
        yield return Scene(GroupTablesLab.SceneName, 10);
        yield return Scene(DebugWindowsLab.SceneName, 10, (_, f) => default);
        // Between two presses of the scene's own tour, when the panels have settled.
        yield return Scene(SmallScriptsLab.SceneName, 165);
        yield return Scene(MatchOverlaysLab.SceneName, 60 * 30, (h, f) => new MatchBot(MatchUser.Computer).Input(global::Game.Instance, f));
    }

    /// <summary>Hold on the pitch for two thirds of a second, then let go: the picture catches the ball in the air.</summary>
    private static InputSnapshot ShotModelInput(Host host, int frame) =>
        new() { Pointer = PitchPoint, PointerPresent = true, PointerDown = frame is >= 30 and < 70 };

    /// <summary>Opens a lab scene and steps it <paramref name="frames"/> times without drawing, then draws one frame.</summary>
    public static ShotRecipe Scene(string name, int frames, Func<Host, int, InputSnapshot>? input = null) =>
        new("lab-" + name, host =>
        {
            host.Scenes.LoadScene(host.Scenes.IndexOf(name));
            for (int f = 0; f < frames; f++)
            {
                host.Step(MatchRun.Frame, input?.Invoke(host, f) ?? default);
            }
        }, 1);
}

using Kelvanor.Engine;
using Kelvanor.Harness;

namespace Kelvanor.Rig;

/// <summary>The practice scene's moments: every level, its play, and the result and pause windows.</summary>
public static class LevelShots
{
    /// <summary>The penalty levels whose kick is pictured half charged: the career's and the drill's.</summary>
    private static readonly int[] PenaltyLevels = [16, 42];

    public static IEnumerable<ShotRecipe> All() =>
        LevelMoments.All().Select(m => new ShotRecipe(m.Name, m.Prepare, m.Frames, m.Input))
            .Concat(PenaltyLevels.Select(Charging));

    /// <summary>Frame of the tap that starts the first attempt, and of the press that starts the kick.</summary>
    private const int TapAt = 30;

    private const int ChargeAt = 120;

    /// <summary>A penalty level started by a tap, its kick held once the taker may shoot, pictured as the gauge fills.</summary>
    private static ShotRecipe Charging(int id) => new($"level-{id}-charge", h =>
    {
        Prefs.SetInt(MovementPratcise.FirstRunKey, 1);
        GameInfo.Instance.ResetGame();
        GameInfo.Instance.SetPratciseGame(id);
        h.Scenes.LoadScene(Core.ScenePratcise);
    }, ChargeAt + MatchShots.ChargeFrames, (_, f) =>
    {
        if (PratciseGame.Instance is not { } g || !g || g.data is not KicksCareer2 level)
        {
            return default;
        }

        var buttons = f == TapAt ? InputButtons.Tap : f >= ChargeAt && level.CanShootPenalty ? InputButtons.Shoot : InputButtons.None;
        return new InputSnapshot { Buttons = buttons };
    });
}

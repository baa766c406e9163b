using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The MovementCareer3 field: four guard lines across the pitch, each guard's red zone on its line, the
/// finish beyond the last, red borders past the guards' turning points and two guiding arrows.
/// </summary>
public static class MovementCareer3Template
{
    public const string Path = "Levels/MovementCareer3";

    private static readonly Vector3 Start = new(-70f, 0f, 0f);

    private static readonly float[] GuardX = [-42f, -14f, 14f, 42f];

    private static readonly Vector3 FinishAt = new(70f, 0f, 0f);

    private static readonly Vector2 FinishSize = new(10f, 46f);

    /// <summary>Borders stand beyond the guards' turning points (20) and their zones.</summary>
    private const float BorderZ = 27f;

    private static readonly Vector2 Focus = new(-360f, 120f);

    public static GameObject Build() => LevelArt.Template<MovementCareer3>("Movement level 3", (root, level) =>
    {
        var t = root.Transform;
        level.teamA = LevelArt.Side(t, "Team A", true);
        level.teamB = LevelArt.Side(t, "Team B", false);
        level.startPosition = LevelArt.Spot(t, "Start", Start, 90f);
        var zones = new PratciseCheckpoint[GuardX.Length + 1];
        for (int i = 0; i < GuardX.Length; i++)
        {
            zones[i] = DrillArt.Sensing(LevelArt.Zone(t, $"Guard zone {i + 1}", new Vector3(GuardX[i], 0f, 0f), MovementRunArt.WalkerZone, 2, level));
        }

        zones[^1] = MovementRunArt.Finish(t, level, FinishAt, FinishSize);
        level.checkpoints = zones;
        level.borders = MovementRunArt.Borders(t, level, BorderZ, -88f, 88f);
        level.arrow = MovementRunArt.Arrow(t, "Arrow", Start + new Vector3(12f, 0f, 0f));
        level.arrow2 = MovementRunArt.Arrow(t, "Arrow 2", new Vector3(56f, 0f, 0f));
        level.sparks = MovementRunArt.Sparks(t, FinishAt, FinishSize.Y * 0.5f + 2f);
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, Focus);
    });
}

using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The MovementCareer2 field: the start on the left, the finish short of the invaders' first spawn
/// points, red borders along both sides of the lanes, and a guiding arrow at the start.
/// </summary>
public static class MovementCareer2Template
{
    public const string Path = "Levels/MovementCareer2";

    private static readonly Vector3 Start = new(-75f, 0f, 0f);

    private static readonly Vector3 FinishAt = new(62f, 0f, 0f);

    private static readonly Vector2 FinishSize = new(10f, 34f);

    /// <summary>Borders stand beyond the outermost lane (12.5) and its zone.</summary>
    private const float BorderZ = 21f;

    private static readonly Vector2 Focus = new(-360f, 120f);

    public static GameObject Build() => LevelArt.Template<MovementCareer2>("Movement level 2", (root, level) =>
    {
        var t = root.Transform;
        level.teamA = LevelArt.Side(t, "Team A", true);
        level.teamB = LevelArt.Side(t, "Team B", false);
        level.startPosition = LevelArt.Spot(t, "Start", Start, 90f);
        level.finishCheckpoint = MovementRunArt.Finish(t, level, FinishAt, FinishSize);
        level.borders = MovementRunArt.Borders(t, level, BorderZ, -90f, 90f);
        level.checkpointPrefab = MovementRunArt.WalkerZoneTemplate(level, MovementCareer2.ZoneDrop);
        level.arrow = MovementRunArt.Arrow(t, "Arrow", Start + new Vector3(12f, 0f, 0f));
        level.sparks = MovementRunArt.Sparks(t, FinishAt, FinishSize.Y * 0.5f + 2f);
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, Focus);
    });
}

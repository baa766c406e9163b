using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The movement drill's template: the start spot on the left of the centre line, five numbered zones
/// across the half toward the right goal (each may move 15 either way), the side and the bubble's point.
/// </summary>
public static class MovementPratciseTemplate
{
    public const string Path = "Levels/MovementPratcise";

    /// <summary>Zones are wide enough to steer into at a run, and far enough apart to turn between.</summary>
    private static readonly Vector2 ZoneSize = new(14f, 14f);

    private static readonly Vector3 Start = new(-70f, 0f, 0f);

    private static readonly Vector3[] Zones =
    {
        new(-42f, 0f, 0f),
        new(-12f, 0f, 0f),
        new(18f, 0f, 0f),
        new(48f, 0f, 0f),
        new(74f, 0f, 0f),
    };

    /// <summary>Where the description bubble points, in the reference canvas from its middle: above the start.</summary>
    private static readonly Vector2 Focus = new(-360f, 120f);

    public static GameObject Build() => LevelArt.Template<MovementPratcise>("Movement drill", (root, level) =>
    {
        level.team = LevelArt.Side(root.Transform, "Team", true);
        level.startPosition = LevelArt.Spot(root.Transform, "Start", Start, 90f);
        level.checkpoints = new PratciseCheckpoint[Zones.Length];
        for (int i = 0; i < Zones.Length; i++)
        {
            level.checkpoints[i] = DrillArt.Sensing(LevelArt.Zone(root.Transform, $"Zone {i + 1}", Zones[i], ZoneSize, i + 1, level, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        level.bubbleFocusPoint = LevelArt.FocusPoint(root.Transform, Focus);
    });
}

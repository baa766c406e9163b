using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The MovementCareer1 course: the start on the left of the centre line and five numbered zones across
/// the pitch toward the right goal; all but the last may move 15 either way.
/// </summary>
public static class MovementCareer1Template
{
    public const string Path = "Levels/MovementCareer1";

    private static readonly Vector2 ZoneSize = new(12f, 12f);

    private static readonly Vector3 Start = new(-70f, 0f, 0f);

    private static readonly Vector3[] Zones =
    {
        new(-46f, 0f, 0f),
        new(-20f, 0f, 0f),
        new(6f, 0f, 0f),
        new(32f, 0f, 0f),
        new(58f, 0f, 0f),
    };

    /// <summary>Where the description bubble points: above the start.</summary>
    private static readonly Vector2 Focus = new(-360f, 120f);

    public static GameObject Build() => LevelArt.Template<MovementCareer1>("Movement level 1", (root, level) =>
    {
        var t = root.Transform;
        level.team = LevelArt.Side(t, "Team", true);
        level.startPosition = LevelArt.Spot(t, "Start", Start, 90f);
        level.checkpoints = new PratciseCheckpoint[Zones.Length];
        for (int i = 0; i < Zones.Length; i++)
        {
            level.checkpoints[i] = DrillArt.Sensing(LevelArt.Zone(t, $"Zone {i + 1}", Zones[i], ZoneSize, i, level, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        var last = Zones[^1];
        level.sparks = [LevelArt.Spot(t, "Sparks 1", last + new Vector3(0f, 0f, 9f)), LevelArt.Spot(t, "Sparks 2", last - new Vector3(0f, 0f, 9f))];
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, Focus);
    });
}

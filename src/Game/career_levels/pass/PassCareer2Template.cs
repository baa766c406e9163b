using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The PassCareer2 field: the passer's spot facing along x, and one target zone per objective straight
/// ahead of him, each at its own distance. Only the lit one is shown.
/// </summary>
public static class PassCareer2Template
{
    public const string Path = "Levels/PassCareer2";

    public static readonly Vector3 Start = new(-32f, 0f, 0f);

    /// <summary>How far ahead of the passer each objective's zone lies: near, far, then in between.</summary>
    public static readonly float[] ZoneDistances = [16f, 34f, 25f];

    /// <summary>A zone is this long along the pass and this wide across it.</summary>
    public static readonly Vector2 ZoneSize = new(8f, 12f);

    /// <summary>
    /// Zones notice only a ball down near the grass: one that flies over and lands beyond has missed.
    /// </summary>
    private const float ZoneHeight = 1.2f;

    private const float LitOutline = 1f;

    private const float LitFill = 0.6f;

    private static readonly Vector2 Focus = new(-360f, 150f);

    public static GameObject Build() => LevelArt.Template<PassCareer2>("Pass level 2", (root, level) =>
    {
        var t = root.Transform;
        level.team = LevelArt.Side(t, "Passer", true);
        level.startPosition = LevelArt.Spot(t, "Start", Start, 90f);
        level.checkpoints = new Transform[ZoneDistances.Length];
        for (int i = 0; i < ZoneDistances.Length; i++)
        {
            var at = Start + new Vector3(ZoneDistances[i], 0f, 0f);
            var zone = LevelArt.Zone(t, $"Target {i + 1}", at, ZoneSize, i, level, height: ZoneHeight);

            // The one zone shown is lit: brighter than the practice scene's other zones.
            zone.SetAlpha(LitOutline, LitFill, true);
            level.checkpoints[i] = zone.Transform;
        }

        level.sparksParent = LevelArt.Spot(t, "Sparks", Vector3.Zero);
        level.sparks =
        [
            LevelArt.Spot(level.sparksParent, "Sparks 1", new Vector3(0f, 0f, ZoneSize.Y * 0.5f + 2f)),
            LevelArt.Spot(level.sparksParent, "Sparks 2", new Vector3(0f, 0f, -ZoneSize.Y * 0.5f - 2f)),
        ];
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, Focus);
    });
}

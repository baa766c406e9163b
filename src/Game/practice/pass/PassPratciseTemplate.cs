using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The pass drill's field: three spots in a triangle around the centre circle, its point toward the camera, each footballer facing
/// the middle, each spot with its zone coded by its footballer's index.
/// </summary>
public static class PassPratciseTemplate
{
    public const string Path = "Levels/PassPratcise";

    /// <summary>The spots, passes of 28 to 36: two far from the camera, one near it, between the stick and the buttons.</summary>
    public static readonly Vector3[] Spots = [new(-18f, 0f, 10f), new(18f, 0f, 10f), new(0f, 0f, -12f)];

    /// <summary>A spot's zone: room to turn and to take a pass of middling power.</summary>
    public static readonly Vector2 SpotSize = new(14f, 14f);

    private static readonly Vector2 Focus = new(-360f, 150f);

    public static GameObject Build() => LevelArt.Template<PassPratcise>("Pass drill", (root, level) =>
    {
        var t = root.Transform;
        level.team = LevelArt.Side(t, "Passers", true);
        var middle = Spots.Aggregate(Vector3.Zero, (a, s) => a + s) / Spots.Length;
        level.playersPos = new Transform[Spots.Length];
        for (int i = 0; i < Spots.Length; i++)
        {
            var to = middle - Spots[i];
            float yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
            level.playersPos[i] = PassArt.Spot(t, $"Spot {i + 1}", Spots[i], yaw, SpotSize, i, level);
        }

        level.bubbleFocusPoint = LevelArt.FocusPoint(t, Focus);
    });
}

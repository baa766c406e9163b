using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The PassCareer3 field: two spots 42 apart along z and two rows of walls across the line between them,
/// three walls a row a third of the course apart, the rows staggered, and the arrow on the grass.
/// </summary>
public static class PassCareer3Template
{
    public const string Path = "Levels/PassCareer3";

    /// <summary>Each spot stands this far from the middle along z.</summary>
    public const float SpotZ = 21f;

    /// <summary>The rows of walls stand this far either side of the middle.</summary>
    public const float RowZ = 7f;

    /// <summary>Where the walls start along x: the near row's pair and the far row's pair.</summary>
    private static readonly float[] NearRow = [-40f, -7f, 26f];
    private static readonly float[] FarRow = [-23f, 10f, 43f];

    private static readonly Vector2 Focus = new(-360f, 120f);

    public static GameObject Build() => LevelArt.Template<PassCareer3>("Pass level 3", (root, level) =>
    {
        var t = root.Transform;
        level.team = LevelArt.Side(t, "Passers", true);
        level.playersPos = PassWallsArt.Spots(t, level, SpotZ);
        level.walls = [.. Walls(t, level)];
        level.arrow = LevelArt.GroundArrow(t, "Arrow", new Vector3(0f, 0f, -SpotZ * 0.5f), 0f, new Vector2(7f, 7f), Color.White).GameObject;
        level.sparks = [LevelArt.Spot(t, "Sparks 1", new Vector3(-8f, 0f, 0f)), LevelArt.Spot(t, "Sparks 2", new Vector3(8f, 0f, 0f))];
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, Focus);
    });

    /// <summary>Both rows of walls of a level, the near row first.</summary>
    internal static IEnumerable<Transform> Walls(Transform t, PratciseData level)
    {
        for (int i = 0; i < NearRow.Length; i++)
        {
            yield return PassWallsArt.Wall(t, level, $"Wall near {i + 1}", NearRow[i], -RowZ);
        }

        for (int i = 0; i < FarRow.Length; i++)
        {
            yield return PassWallsArt.Wall(t, level, $"Wall far {i + 1}", FarRow[i], RowZ);
        }
    }
}

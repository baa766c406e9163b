using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The ShootingCareer2 field: three target strips across the right goal's mouth for the first objective
/// (the middle one lit) and three more for the later ones (the right, then the left one lit).
/// </summary>
public static class ShootingCareer2Template
{
    public const string Path = "Levels/ShootingCareer2";

    /// <summary>The strips lie just in front of the goal line, a third of the goal wide each.</summary>
    private const float StripX = 97f;

    private static readonly Vector2 StripSize = new(3f, 8.6f);

    /// <summary>The first set lights its first strip, the middle; the later set its second and third, right then left.</summary>
    private static readonly float[] FirstZ = [0f, -9f, 9f];

    private static readonly float[] LaterZ = [0f, 9f, -9f];

    private static readonly Vector2 Focus = new(-300f, 140f);

    public static GameObject Build() => LevelArt.Template<ShootingCareer2>("Shooting level 2", (root, level) =>
    {
        var t = root.Transform;
        level.teamA = LevelArt.Side(t, "Shooter", true);
        level.teamB = LevelArt.Side(t, "Nobody", false);
        level.playerPos = LevelArt.Spot(t, "Shooter", new Vector3(ShootingCareer1.FirstX, 0f, 0f), 90f);
        level.checkpoints = FirstZ.Select((z, i) => LevelArt.Zone(t, $"Target {i + 1}", new Vector3(StripX, 0f, z), StripSize, ShootingCareer2.MissCode, level)).ToArray();
        level.checkpoints2 = LaterZ.Select((z, i) => LevelArt.Zone(t, $"Later target {i + 1}", new Vector3(StripX, 0f, z), StripSize, ShootingCareer2.MissCode, level)).ToArray();
        level.sparks = [LevelArt.Spot(t, "Sparks 1", new Vector3(StripX, 0f, 15f)), LevelArt.Spot(t, "Sparks 2", new Vector3(StripX, 0f, -15f))];
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, Focus);
    });
}

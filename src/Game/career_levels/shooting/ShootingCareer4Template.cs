using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The ShootingCareer4 field: the shooting area outside the right box, the goal zone, and a wall of five
/// dummies (two to four of them stand) whose place the level draws for every attempt.
/// </summary>
public static class ShootingCareer4Template
{
    public const string Path = "Levels/ShootingCareer4";

    private static readonly Vector3 AreaAt = new(58f, 0f, 0f);

    private static readonly Vector2 AreaSize = new(16f, 22f);

    private static readonly Vector3 GoalZoneAt = new(101.5f, 0f, 0f);

    private static readonly Vector2 GoalZoneSize = new(3f, 27f);

    /// <summary>Dummies stand this far apart, shoulder to shoulder.</summary>
    private const float Spacing = 1.8f;

    private const int Dummies = 5;

    /// <summary>The dummy figure hangs from its origin, which sits this high.</summary>
    private const float DummyHeight = 2.75f;

    /// <summary>Each dummy's zone: its width, a little depth, and tall enough for a ball over its head to miss.</summary>
    private static readonly Vector2 DummyZone = new(1.6f, 1.9f);

    private const float DummyZoneHeight = 3.6f;

    private static readonly Vector2 Focus = new(-300f, 140f);

    public static GameObject Build() => LevelArt.Template<ShootingCareer4>("Shooting level 4", (root, level) =>
    {
        var t = root.Transform;
        level.teamA = LevelArt.Side(t, "Shooter", true);
        level.teamB = LevelArt.Side(t, "Nobody", false);
        level.failCheckpoint = DrillArt.Sensing(LevelArt.Zone(t, "Shooting area", AreaAt, AreaSize, ShootingCareer4.AreaCode, level));
        level.pc = LevelArt.Zone(t, "Goal zone", GoalZoneAt, GoalZoneSize, 0, level);
        level.pc.parent = null;
        level.panaciTr = LevelArt.Spot(t, "Wall", new Vector3(ShootingCareer4.WallX, 0f, 0f));
        level.panaci = new GameObject[Dummies];
        for (int i = 0; i < Dummies; i++)
        {
            // Standing ones fill from the middle outward: 0, +1, -1, +2, -2 steps.
            int step = (i + 1) / 2 * (i % 2 == 1 ? 1 : -1);
            var dummy = EngineObject.Instantiate(LevelArt.Dummy(), level.panaciTr, false);
            dummy.Name = $"Dummy {i + 1}";
            dummy.Transform.LocalPosition = new Vector3(0f, DummyHeight, step * Spacing);
            dummy.Transform.LocalRotation = MathX.Euler(0f, -90f, 0f);
            var zone = LevelArt.Zone(dummy.Transform, "zone", new Vector3(0f, -DummyHeight, 0f), DummyZone, ShootingCareer4.WallCode, level, height: DummyZoneHeight);
            zone.SpritesActive(false, false);
            level.panaci[i] = dummy;
        }

        level.sparks = [LevelArt.Spot(t, "Sparks 1", GoalZoneAt + new Vector3(0f, 0f, 15f)), LevelArt.Spot(t, "Sparks 2", GoalZoneAt - new Vector3(0f, 0f, 15f))];
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, Focus);
    });
}

using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The KicksCareer1 field: the ball spot 32 out from the right goal, the kicker and the set-piece
/// camera behind it, a wall of four dummies that moves with the ball, and the goal zone in the mouth.
/// </summary>
public static class KicksCareer1Template
{
    public const string Path = "Levels/KicksCareer1";

    public static readonly Vector3 BallAt = new(68f, 0f, 0f);

    /// <summary>The wall stands this far in front of the ball before its own shift.</summary>
    public const float WallAhead = 9f;

    public const int WallDummies = 4;

    internal static readonly Vector3 GoalZoneAt = new(101.5f, 0f, 0f);

    internal static readonly Vector2 GoalZoneSize = new(3f, 27f);

    internal static readonly Vector2 Focus = new(-300f, 140f);

    public static GameObject Build() => LevelArt.Template<KicksCareer1>("Kicks level 1", (root, level) =>
    {
        var t = root.Transform;
        level.attackingTeam = LevelArt.Side(t, "Kicker", true);
        level.defendingTeam = LevelArt.Side(t, "Defence", false);
        (level.ballPosition, level.playerPosition, level.cameraPosition) = KicksArt.Spot(t, BallAt, 90f);
        level.panaciPosition = KicksArt.Wall(level.ballPosition, new Vector3(0f, 0f, WallAhead), WallDummies);
        level.panaciPosition.Rotation = Quaternion.Identity;
        level.withObstacles = true;
        level.pc = LevelArt.Zone(t, "Goal zone", GoalZoneAt, GoalZoneSize, 0, level);
        level.pc.parent = null;
        level.sparks = [LevelArt.Spot(t, "Sparks 1", GoalZoneAt + new Vector3(0f, 0f, 15f)), LevelArt.Spot(t, "Sparks 2", GoalZoneAt - new Vector3(0f, 0f, 15f))];
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, Focus);
    });
}

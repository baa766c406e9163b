/*
 * Builds the first shooting level's object tree and hands its parts to the level component,
 * leaving aimLine unset so that Init falls back to the scene's own line.
 */
using System.Numerics;
using Kelvanor.Engine;

/// <summary>The ShootingCareer1 field: the goal zone in the right goal's mouth and a ground arrow toward it.</summary>
public static class ShootingCareer1Template
{
    public const string Path = "Levels/ShootingCareer1";

    private static readonly Vector3 GoalZoneAt = new(101.5f, 0f, 0f);

    /// <summary>
    /// Depth along x, then width along z: around x 101.5 the zone spans 100 to 103, starting at
    /// GoalPoint's x.
    /// </summary>
    private static readonly Vector2 GoalZoneSize = new(3f, 27f);

    private static readonly Vector2 Focus = new(-300f, 140f);

    public static GameObject Build() => LevelArt.Template<ShootingCareer1>("Shooting level 1", (root, level) =>
    {
        var t = root.Transform;
        level.teamA = LevelArt.Side(t, "Shooter", true);
        level.teamB = LevelArt.Side(t, "Nobody", false);
        // RestartPlayerPosition reads only this spot's angle; its x comes from FirstX, 70 at first
        // and 62.5 after one objective.
        level.playerPos = LevelArt.Spot(t, "Shooter", new Vector3(ShootingCareer1.FirstX, 0f, 0f), 90f);
        level.pc = LevelArt.Zone(t, "Goal zone", GoalZoneAt, GoalZoneSize, 0, level);
        level.pc.parent = null;
        level.arrow = LevelArt.GroundArrow(t, "Arrow", new Vector3(84f, 0f, 0f), 90f, new Vector2(9f, 9f), Color.White);
        level.sparks = [LevelArt.Spot(t, "Sparks 1", GoalZoneAt + new Vector3(0f, 0f, 15f)), LevelArt.Spot(t, "Sparks 2", GoalZoneAt - new Vector3(0f, 0f, 15f))];
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, Focus);
    });
}

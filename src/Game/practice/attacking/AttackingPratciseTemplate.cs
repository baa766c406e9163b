using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The attacking drill's template: the two attackers just past the centre line, two defenders halfway to
/// the right goal, and the shooting zone in front of it, deep enough along z for both run targets.
/// </summary>
public static class AttackingPratciseTemplate
{
    public const string Path = "Levels/AttackingPratcise";

    private static readonly Vector3[] Attackers = { new(6f, 0f, 10f), new(12f, 0f, -16f) };

    private static readonly Vector3[] Defenders = { new(46f, 0f, -9f), new(46f, 0f, 9f) };

    private static readonly Vector3 ZoneAt = new(80f, 0f, 0f);

    /// <summary>From the edge of the box to near the six-yard line, and 18 either way of the goal's middle.</summary>
    private static readonly Vector2 ZoneSize = new(22f, 36f);

    private static readonly Vector3 GoalAt = new(100f, 0f, 0f);

    private static readonly Vector2 Focus = new(-300f, 140f);

    public static GameObject Build() => LevelArt.Template<AttackingPratcise>("Attacking drill", (root, level) =>
    {
        var t = root.Transform;
        level.teamA = LevelArt.Side(t, "Attackers", true);
        level.teamB = LevelArt.Side(t, "Defenders", false);
        level.positions = LevelArt.Spots(t, "Attacker", 90f, Attackers);
        level.enemyPositions = LevelArt.Spots(t, "Defender", -90f, Defenders);
        level.goal = LevelArt.Spot(t, "Goal", GoalAt, -90f);
        level.pratciseCheckpoint = DrillArt.Sensing(LevelArt.Zone(t, "Shooting zone", ZoneAt, ZoneSize, 1, level));
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, Focus);
    });
}

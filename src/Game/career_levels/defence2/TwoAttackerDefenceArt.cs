using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The two-attacker defence field: both attackers' markers past halfway on the middle line, so they spread
/// out toward their run targets and are far enough apart for a pass only late in the run; the user's
/// defender near halfway, off the carrier's lane, so he can meet the carrier early and an idle one is
/// never close enough to draw the pass; the level's defender behind him on the middle line; the target
/// zone on the left box's edge, covering both run targets; the goal point in the left goal's net.
/// </summary>
public static class TwoAttackerDefenceArt
{
    /// <summary>The target zone on the edge of the left penalty box, deep enough for both run targets.</summary>
    public static readonly Vector3 TargetAt = new(-74f, 0f, 0f);

    public static readonly Vector2 TargetSize = new(10f, 44f);

    /// <summary>Where the attackers aim their shot from the zone: a little inside the left goal.</summary>
    public static readonly Vector3 GoalAt = new(-100f, 2f, 0f);

    private static readonly Vector2 Focus = new(-300f, 140f);

    /// <summary>The pieces a level takes from its template.</summary>
    public readonly record struct Layout(Team TeamA, Team TeamB, Transform[] Positions, Transform[] EnemyPositions, Transform Goal, PratciseCheckpoint Zone, Transform[] Sparks, RectTransform Focus);

    /// <summary>
    /// The field under <paramref name="root"/>, reporting to <paramref name="level"/>: the attackers start
    /// at x <paramref name="attackersX"/>, the user's defender at x <paramref name="defenderX"/> and the
    /// level's 20 behind him (each footballer is scattered up to 8 about his marker).
    /// </summary>
    public static Layout Build(Transform root, PratciseData level, float attackersX, float defenderX)
    {
        var teamA = LevelArt.Side(root, "Defenders", true);
        var teamB = LevelArt.Side(root, "Attackers", false);
        var zone = DrillArt.Sensing(LevelArt.Zone(root, "Target", TargetAt, TargetSize, 0, level));
        var spots = LevelArt.Spots(root, "Defender", 90f, new Vector3(defenderX, 0f, -8f), new Vector3(defenderX - 20f, 0f, 0f));
        var enemies = LevelArt.Spots(root, "Attacker", -90f, new Vector3(attackersX, 0f, 0f), new Vector3(attackersX, 0f, 0f));
        var goal = LevelArt.Spot(root, "Goal", GoalAt);
        var sparks = new[] { LevelArt.Spot(root, "Sparks 1", new Vector3(defenderX, 0f, 12f)), LevelArt.Spot(root, "Sparks 2", new Vector3(defenderX, 0f, -22f)) };
        return new Layout(teamA, teamB, spots, enemies, goal, zone, sparks, LevelArt.FocusPoint(root, Focus));
    }

    /// <summary>A career level's template on this field.</summary>
    public static GameObject Career<T>(string name, float attackersX, float defenderX) where T : DefenceCareer2, new() =>
        LevelArt.Template<T>(name, (root, level) =>
        {
            var l = Build(root.Transform, level, attackersX, defenderX);
            (level.teamA, level.teamB, level.positions, level.enemyPositions) = (l.TeamA, l.TeamB, l.Positions, l.EnemyPositions);
            (level.goal, level.pratciseCheckpoint, level.sparks, level.bubbleFocusPoint) = (l.Goal, l.Zone, l.Sparks, l.Focus);
        });
}

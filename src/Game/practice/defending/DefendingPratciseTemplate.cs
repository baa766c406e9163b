/*
 * Builds the drill's scene by having TwoAttackerDefenceArt lay the field, then copies the
 * resulting parts into the level's fields.
 */
using Kelvanor.Engine;

/// <summary>The defending drill's field: the two-attacker defence field of the career levels.</summary>
public static class DefendingPratciseTemplate
{
    public const string Path = "Levels/DefendingPratcise";

    public static GameObject Build() => LevelArt.Template<DefendingPratcise>("Defending drill", (root, level) =>
    {
        // Keep both sides of each tuple in step: swapped teams would still compile.
        var l = TwoAttackerDefenceArt.Build(root.Transform, level, 30f, -5f);
        (level.teamA, level.teamB, level.positions, level.enemyPositions) = (l.TeamA, l.TeamB, l.Positions, l.EnemyPositions);
        (level.goal, level.pratciseCheckpoint, level.bubbleFocusPoint) = (l.Goal, l.Zone, l.Focus);
    });
}

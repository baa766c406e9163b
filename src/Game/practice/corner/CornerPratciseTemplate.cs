using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The CornerPratcise field: spots for a corner at the right end's bottom flag (the drill mirrors them
/// for the others): three attackers across the box, the taker at the flag, and four defenders, the
/// first of whom goes for the ball while the others hold their ground.
/// </summary>
public static class CornerPratciseTemplate
{
    public const string Path = "Levels/CornerPratcise";

    /// <summary>Attacker 1 takes the corner from the flag; his spot here is never used.</summary>
    public static readonly Vector3[] Attackers = [new(99f, 0f, -49f), new(82f, 0f, -3f), new(79f, 0f, 9f), new(89f, 0f, 13f)];

    public static readonly Vector3[] Defenders = [new(93f, 0f, -9f), new(88f, 0f, 1f), new(84f, 0f, -15f), new(74f, 0f, 2f)];

    public static GameObject Build() => LevelArt.Template<CornerPratcise>("Corner drill", (root, level) =>
    {
        var t = root.Transform;
        level.attackingTeam = LevelArt.Side(t, "Attackers", true);
        level.attackingTeam.teamSide = TeamSide.Home;
        level.attackingTeam.fieldSide = FieldSide.Left;
        level.defendingTeam = LevelArt.Side(t, "Defenders", false);
        level.defendingTeam.id = 1;
        level.defendingTeam.teamSide = TeamSide.Away;
        level.defendingTeam.fieldSide = FieldSide.Right;
        level.attackingPositions = LevelArt.Spots(t, "Attacker", 270f, Attackers);
        level.defendingPositions = LevelArt.Spots(t, "Defender", 270f, Defenders);
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, KicksCareer1Template.Focus);
    });
}

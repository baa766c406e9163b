using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The FreeKickPratcise field: the ball spot 34 out from the right goal with the kicker and the camera
/// behind it, and a wall of four dummies that stays at the edge of the box while the spot moves.
/// </summary>
public static class FreeKickPratciseTemplate
{
    public const string Path = "Levels/FreeKickPratcise";

    public static readonly Vector3 BallAt = new(66f, 0f, 0f);

    public static readonly Vector3 WallAt = new(86f, 0f, 0f);

    public static GameObject Build() => LevelArt.Template<FreeKickPratcise>("Free-kick drill", (root, level) =>
    {
        var t = root.Transform;
        level.attackingTeam = LevelArt.Side(t, "Kicker", true);
        level.defendingTeam = LevelArt.Side(t, "Defence", false);
        (level.ballPosition, level.playerPosition, level.cameraPosition) = KicksArt.Spot(t, BallAt, 90f);
        level.panaciPosition = KicksArt.Wall(t, WallAt, KicksCareer1Template.WallDummies);
        level.withObstacles = true;
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, KicksCareer1Template.Focus);
    });
}

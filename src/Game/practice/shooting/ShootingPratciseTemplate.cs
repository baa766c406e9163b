using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The shooting drill's template: the footballer past the centre line, the ball on a spot straight ahead of him,
/// the shooting zone at the edge of the right box, and the two side targets standing in the goal's
/// corners, as tall as the goal so that a rising shot still passes through one.
/// </summary>
public static class ShootingPratciseTemplate
{
    public const string Path = "Levels/ShootingPratcise";

    private static readonly Vector3 PlayerAt = new(22f, 0f, 0f);

    private static readonly Vector3 BallAt = new(34f, 0f, 0f);

    private static readonly Vector3 ZoneAt = new(64f, 0f, 0f);

    private static readonly Vector2 ZoneSize = new(14f, 30f);

    /// <summary>Each target fills the goal's mouth from a post halfway to the middle, just behind the line.</summary>
    private static readonly Vector3 LeftAt = new(101.5f, 0f, -8f);

    private static readonly Vector3 RightAt = new(101.5f, 0f, 8f);

    private static readonly Vector2 TargetSize = new(3f, 10f);

    private const float TargetHeight = 8f;

    private static readonly Vector2 Focus = new(-300f, 140f);

    public static GameObject Build() => LevelArt.Template<ShootingPratcise>("Shooting drill", (root, level) =>
    {
        var t = root.Transform;
        level.teamA = LevelArt.Side(t, "Shooter", true);
        level.teamB = LevelArt.Side(t, "Nobody", false);
        level.playerPos = LevelArt.Spot(t, "Start", PlayerAt, 90f);
        level.ballPos = LevelArt.Spot(t, "Ball spot", BallAt);
        level.shootCheckpoint = DrillArt.Sensing(LevelArt.Zone(t, "Shooting zone", ZoneAt, ZoneSize, ShootingPratcise.ShootingCode, level));
        level.leftSide = LevelArt.Zone(t, "Left target", LeftAt, TargetSize, ShootingPratcise.TargetCode, level, height: TargetHeight);
        level.rightSide = LevelArt.Zone(t, "Right target", RightAt, TargetSize, ShootingPratcise.TargetCode, level, height: TargetHeight);
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, Focus);
    });
}

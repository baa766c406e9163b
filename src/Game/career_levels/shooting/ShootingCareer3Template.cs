using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The ShootingCareer3 field: a target board standing in the right goal's mouth, facing the shooter,
/// that roams a box of its parent (the goal line's middle) while an attempt is live.
/// </summary>
public static class ShootingCareer3Template
{
    public const string Path = "Levels/ShootingCareer3";

    /// <summary>The board's box stands just inside the goal line, so a ball that hits it is on target.</summary>
    private static readonly Vector3 BoxAt = new(98.5f, 0f, 0f);

    /// <summary>The board: 5 high and 6 wide, its face toward the shooter and 2 deep.</summary>
    private static readonly Vector2 BoardSize = new(5f, 6f);

    private const float BoardDepth = 2f;

    /// <summary>Units a second: a drift a person can lead by eye over a second's wind-up and flight.</summary>
    private const float Speed = 2f;

    private static readonly Vector2 Focus = new(-300f, 140f);

    /// <summary>Inside the goal behind the board, unseen: a ball past the board fails at once instead of rolling on in the net.</summary>
    private static readonly Vector3 BehindAt = new(101.75f, 0f, 0f);

    private static readonly Vector2 BehindSize = new(2.5f, 27f);

    public static GameObject Build() => LevelArt.Template<ShootingCareer3>("Shooting level 3", (root, level) =>
    {
        var t = root.Transform;
        level.teamA = LevelArt.Side(t, "Shooter", true);
        level.teamB = LevelArt.Side(t, "Nobody", false);
        level.playerPos = LevelArt.Spot(t, "Shooter", new Vector3(ShootingCareer1.FirstX, 0f, 0f), 90f);
        var box = LevelArt.Spot(t, "Target box", BoxAt);

        // A zone lies on its local x-z plane and rises along its y: turned a quarter about z, its face
        // stands upright across the goal with the trigger reaching back toward the shooter.
        var target = LevelArt.Zone(box, "Target", new Vector3(0f, (ShootingCareer3.MinY + ShootingCareer3.MaxY) * 0.5f, 0.2f), BoardSize, ShootingCareer2.TargetCode, level, height: BoardDepth);
        target.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);

        // Seen from the side the upright face would be a sliver: its outline and fill turn to the camera.
        foreach (var sprite in new[] { target.fill!, target.outline! })
        {
            sprite.Facing = SpriteFacing.Camera;
            sprite.Size = new Vector2(BoardSize.Y, BoardSize.X);
        }

        level.targetCheckpoint = target;
        LevelArt.Zone(t, "Behind the target", BehindAt, BehindSize, ShootingCareer2.MissCode, level).SpritesActive(false, false);
        level.targetSpeed = Speed;
        level.sparks = [LevelArt.Spot(t, "Sparks 1", BoxAt + new Vector3(0f, 0f, 15f)), LevelArt.Spot(t, "Sparks 2", BoxAt - new Vector3(0f, 0f, 15f))];
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, Focus);
    });
}

using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The death-of-wall field: the start on the left, the goal zone on the right, two fixed red blocks and two
/// patrols across the way, guiding arrows, and the wall, whose parent is set so that at its start place
/// its front edge lies well behind the footballer and it crosses the whole pitch.
/// </summary>
public static class DeathOfWallTemplate
{
    public const string Path = "Levels/DeathOfWall";

    private static readonly Vector3 Start = new(-80f, 0f, 0f);

    private static readonly Vector3 GoalAt = new(82f, 0f, 0f);

    private static readonly Vector2 GoalSize = new(12f, 30f);

    /// <summary>The wall's length along its path and its width across the pitch.</summary>
    private static readonly Vector2 WallSize = new(40f, 110f);

    /// <summary>The wall's front starts this far behind the footballer: a few seconds' start.</summary>
    private const float WallLead = 45f;

    private static readonly (Vector3 At, Vector2 Size)[] Blocks =
    {
        (new Vector3(-40f, 0f, -18f), new Vector2(12f, 28f)),
        (new Vector3(22f, 0f, 18f), new Vector2(12f, 28f)),
    };

    private static readonly (Vector3 From, Vector3 To)[] Patrols =
    {
        (new Vector3(-8f, 0f, -38f), new Vector3(-8f, 0f, 38f)),
        (new Vector3(52f, 0f, 38f), new Vector3(52f, 0f, -38f)),
    };

    private static readonly Vector2 PatrolZone = new(6f, 6f);

    private static readonly Vector2 ArrowSize = new(8f, 8f);

    private static readonly Vector2 Focus = new(-360f, 120f);

    public static GameObject Build() => LevelArt.Template<DeathOfWall>("Death of wall", (root, level) =>
    {
        var t = root.Transform;
        level.team = LevelArt.Side(t, "Team", true);
        level.startPos = LevelArt.Spot(t, "Start", Start, 90f);
        float front = Start.X - WallLead;
        var wallParent = LevelArt.Spot(t, "Wall path", new Vector3(front - DeathOfWall.WallStart.X - WallSize.X * 0.5f, 0f, 0f));
        level.wall = DrillArt.Sensing(LevelArt.Zone(wallParent, "Wall", DeathOfWall.WallStart, WallSize, -1, level));
        var zones = new List<PratciseCheckpoint> { DrillArt.Sensing(LevelArt.Zone(t, "Goal zone", GoalAt, GoalSize, DeathOfWall.GoalCode, level)) };
        zones.AddRange(Blocks.Select((b, i) => DrillArt.Sensing(LevelArt.Zone(t, $"Block {i + 1}", b.At, b.Size, -1, level))));
        level.checkpoints = zones.ToArray();
        level.fromPos = Patrols.Select((p, i) => LevelArt.Spot(t, $"Patrol {i + 1} from", p.From)).ToArray();
        level.toPos = Patrols.Select((p, i) => LevelArt.Spot(t, $"Patrol {i + 1} to", p.To)).ToArray();
        level.movingCheckpoints = Patrols.Select((p, i) => DrillArt.Sensing(LevelArt.Zone(t, $"Patrol {i + 1} zone", p.From, PatrolZone, -1, level))).ToArray();
        level.arrows = new[] { -64f, -20f, 38f, 66f }.Select((x, i) => LevelArt.GroundArrow(t, $"Arrow {i + 1}", new Vector3(x, 0f, 0f), 90f, ArrowSize, Theme.Gold)).ToArray();
        level.sparks = [LevelArt.Spot(t, "Sparks 1", GoalAt + new Vector3(0f, 0f, 18f)), LevelArt.Spot(t, "Sparks 2", GoalAt - new Vector3(0f, 0f, 18f))];
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, Focus);
    });
}

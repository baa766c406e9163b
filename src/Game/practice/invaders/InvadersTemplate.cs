using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The invaders' field: the start on the left, the finish zone on the right, three lanes of invaders
/// crossing between them (spawn and target points facing each other across the pitch, alternating
/// sides), the invaders' red zone, guiding arrows along the way and the winner bursts by the finish.
/// </summary>
public static class InvadersTemplate
{
    public const string Path = "Levels/Invaders";

    private static readonly Vector3 Start = new(-78f, 0f, 0f);

    private static readonly Vector3 FinishAt = new(80f, 0f, 0f);

    private static readonly Vector2 FinishSize = new(14f, 30f);

    /// <summary>The lanes' x, and the far side the invaders come from (+1 top, -1 bottom).</summary>
    private static readonly (float X, float Side)[] Lanes = { (-40f, 1f), (0f, -1f), (40f, 1f) };

    /// <summary>Invaders come on and go off this far from the middle, just inside the touch lines.</summary>
    private const float LaneEnd = 44f;

    private static readonly Vector2 InvaderZoneSize = new(4f, 4f);

    private static readonly Vector2 ArrowSize = new(8f, 8f);

    private static readonly Vector2 Focus = new(-360f, 120f);

    public static GameObject Build() => LevelArt.Template<Invaders>("Invaders", (root, level) =>
    {
        var t = root.Transform;
        level.team = LevelArt.Side(t, "Team", true);
        level.startPos = LevelArt.Spot(t, "Start", Start, 90f);
        level.finishCheckpoint = DrillArt.Sensing(LevelArt.Zone(t, "Finish", FinishAt, FinishSize, Invaders.FinishCode, level));
        level.spawnPointPos = Lanes.Select((l, i) => LevelArt.Spot(t, $"Spawn {i + 1}", new Vector3(l.X, 0f, l.Side * LaneEnd), Invaders.SpawnYaw)).ToArray();
        level.directionPos = Lanes.Select((l, i) => LevelArt.Spot(t, $"Target {i + 1}", new Vector3(l.X, 0f, -l.Side * LaneEnd))).ToArray();
        var prefab = DrillArt.Sensing(LevelArt.Zone(t, "Invader zone", Vector3.Zero, InvaderZoneSize, Invaders.InvaderCode, level));
        // The invader hangs his zone below his origin; his origin is at his feet, so the zone's pieces are
        // lifted by as much to lie on the grass around him.
        foreach (var child in prefab.Transform.Children.ToList())
        {
            child.LocalPosition -= Invaders.ZoneOffset;
        }

        if (prefab.GetComponent<BoxCollider>() is { } box)
        {
            box.Center -= Invaders.ZoneOffset;
        }

        prefab.GameObject.SetActive(false);
        level.checkpointPrefab = prefab;
        level.arrows = new[] { -62f, -20f, 20f, 62f }.Select((x, i) => LevelArt.GroundArrow(t, $"Arrow {i + 1}", new Vector3(x, 0f, 0f), 90f, ArrowSize, Theme.Gold)).ToArray();
        level.sparks = [LevelArt.Spot(t, "Sparks 1", FinishAt + new Vector3(0f, 0f, 18f)), LevelArt.Spot(t, "Sparks 2", FinishAt - new Vector3(0f, 0f, 18f))];
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, Focus);
    });
}

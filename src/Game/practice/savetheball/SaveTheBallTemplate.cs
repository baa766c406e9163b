using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The save-the-ball field: a chain of four places zigzagging left to right across the middle, a train
/// track across each outer pass, a turnstile beside the middle pass, the finish zone under the last place,
/// and the wall, whose parent is set so that at its start place its front edge lies a little behind the
/// first footballer and it sweeps the whole width of the chain.
/// </summary>
public static class SaveTheBallTemplate
{
    public const string Path = "Levels/SaveTheBall";

    private static readonly Vector3[] Places = { new(-50f, 0f, -8f), new(-18f, 0f, 8f), new(14f, 0f, -8f), new(46f, 0f, 8f) };

    /// <summary>The wall's length along its path and its width across the pitch.</summary>
    private static readonly Vector2 WallSize = new(40f, 90f);

    /// <summary>The wall's front starts this far behind the first footballer: nine seconds before it reaches him.</summary>
    private const float WallLead = 45f;

    /// <summary>Each track crosses a pass midway; its carriages run along world z.</summary>
    private static readonly float[] TrackX = { -34f, 30f };

    /// <summary>Where each track's carriage starts along it: the two tracks half a lap apart.</summary>
    private static readonly float[] CarriageStarts = { -40f, 0f };

    /// <summary>A carriage's zone: long enough for six dummies, one figure deep.</summary>
    private static readonly Vector2 CarriageSize = new(12f, 2.5f);

    /// <summary>The turnstile's hub stands beside the middle pass; its bar reaches across it now and then.</summary>
    private static readonly Vector3 TurnstileAt = new(-2f, 0f, 15.5f);

    private static readonly Vector2 BarSize = new(30f, 2f);

    private static readonly Vector2 FinishSize = new(10f, 10f);

    private static readonly Vector2 Focus = new(-420f, 150f);

    public static GameObject Build() => LevelArt.Template<SaveTheBall>("Save the ball", (root, level) =>
    {
        var t = root.Transform;
        level.team = LevelArt.Side(t, "Chain", true);
        level.positions = LevelArt.Spots(t, "Place", 90f, Places);

        float front = Places[0].X - WallLead;
        var wallPath = LevelArt.Spot(t, "Wall path", new Vector3(front - SaveTheBall.WallStart.X - WallSize.X * 0.5f, 0f, 0f));
        level.wall = Obstacle(LevelArt.Zone(wallPath, "Wall", SaveTheBall.WallStart, WallSize, SaveTheBall.ObstacleCode, level));

        var carriages = new List<Transform>();
        for (int k = 0; k < TrackX.Length; k++)
        {
            var track = LevelArt.Spot(t, $"Track {k + 1}", new Vector3(TrackX[k], 0f, 0f), 90f);
            var carriage = LevelArt.Spot(track, $"Carriage {k + 1}", new Vector3(CarriageStarts[k], 0f, 0f));
            Obstacle(LevelArt.Zone(carriage, "Dummies", Vector3.Zero, CarriageSize, SaveTheBall.ObstacleCode, level));
            carriages.Add(carriage);
        }

        level.train = carriages.ToArray();
        level.rotatingColliders = LevelArt.Spot(t, "Turnstile", TurnstileAt);
        Obstacle(LevelArt.Zone(level.rotatingColliders, "Bar", Vector3.Zero, BarSize, SaveTheBall.ObstacleCode, level));

        var last = Places[^1];
        level.finishCheckpoint = LevelArt.Zone(t, "Finish", last, FinishSize, 0, level);
        level.finishCheckpoint.parent = null;
        level.cameraFocus = LevelArt.Spot(t, "Camera focus", (Places[0] + Places[1]) * 0.5f);
        level.sparks = [LevelArt.Spot(t, "Sparks 1", last + new Vector3(6f, 0f, 8f)), LevelArt.Spot(t, "Sparks 2", last + new Vector3(6f, 0f, -8f))];
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, Focus);
    });

    /// <summary>Outline and fill of an obstacle: strong enough to read as red over the stripes from the far camera.</summary>
    private const float ObstacleOutline = 1f;

    private const float ObstacleFill = 0.8f;

    /// <summary>Obstacles read red from the first look.</summary>
    private static PratciseCheckpoint Obstacle(PratciseCheckpoint zone)
    {
        zone.RedColors();
        zone.SetAlpha(ObstacleOutline, ObstacleFill, true);
        return zone;
    }
}

using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The lava floor: tiles 10 apart from the start tile at (-75, 0) across the left half and beyond,
/// three paths over them (three lanes side by side, up, straight on or down from the start, the middle one stepping up once), the start arrow, the sinking
/// countdown (a ring that empties over the next tile to sink) and the winner bursts.
/// </summary>
public static class FloorIsLavaTemplate
{
    public const string Path = "Levels/FloorIsLava";

    /// <summary>Tile to tile: a footballer with the ball covers it in about the time between two tiles sinking.</summary>
    private const float Spacing = 10f;

    private static readonly Vector2 TileSize = new(7f, 7f);

    private static readonly Vector3 StartTile = new(-75f, 0f, 0f);

    /// <summary>The paths as steps from the start tile: R on along x, U up and D down along z, u and d on and up or down at once.</summary>
    private static readonly string[] Paths = { "URRRRRRRRRRR", "RRRRRURRRRRR", "DRRRRRRRRRRR" };

    private static readonly Vector2 ArrowSize = new(8f, 8f);

    /// <summary>The countdown ring hovers this high over its tile, flat, this wide.</summary>
    private const float TimerLift = 0.3f;

    private const float TimerSize = 7f;

    private const float CanvasScale = 0.02f;

    private static readonly Vector2 Focus = new(-360f, 120f);

    public static GameObject Build() => LevelArt.Template<FloorIsLava>("Floor is lava", (root, level) =>
    {
        var t = root.Transform;
        level.team = LevelArt.Side(t, "Team", true);
        // The floor is the three paths' tiles: each path crosses the others' tiles, which are lava for it,
        // and the grass around them is safe to swing wide on where a footballer turns with the ball.
        var tiles = new Dictionary<(int Col, int Row), PratciseCheckpoint>();
        foreach (var (c, r) in Paths.SelectMany(Walk).Distinct())
        {
            var at = StartTile + new Vector3(c * Spacing, 0f, r * Spacing);
            tiles[(c, r)] = DrillArt.Sensing(LevelArt.Zone(t, $"Tile {c},{r}", at, TileSize, FloorIsLava.LavaCode, level));
        }

        level.allCheckpoints = tiles.Values.ToArray();
        var patterns = Paths.Select(p => Walk(p).Select(cell => tiles[cell]).ToArray()).ToArray();
        level.pattern1 = patterns[0];
        level.pattern2 = patterns[1];
        level.pattern3 = patterns[2];
        level.arrow = LevelArt.GroundArrow(t, "Start arrow", FloorIsLava.ArrowPlaces[1].At, 90f, ArrowSize, Theme.Gold).GameObject;
        (level.timerTr, level.timerImg) = Countdown(t);
        var end = StartTile + new Vector3(tiles.Keys.Max(k => k.Col) * Spacing, 0f, 0f);
        level.sparks = [LevelArt.Spot(t, "Sparks 1", end + new Vector3(0f, 0f, 20f)), LevelArt.Spot(t, "Sparks 2", end - new Vector3(0f, 0f, 20f))];
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, Focus);
    });

    /// <summary>The cells a path visits, the start first.</summary>
    private static IEnumerable<(int, int)> Walk(string steps)
    {
        int c = 0, r = 0;
        yield return (c, r);
        foreach (char s in steps)
        {
            (c, r) = s switch
            {
                'R' => (c + 1, r),
                'U' => (c, r + 1),
                'D' => (c, r - 1),
                'u' => (c + 1, r + 1),
                _ => (c + 1, r - 1),
            };
            yield return (c, r);
        }
    }

    /// <summary>A ring lying flat on a canvas of its own, whose radial fill the level empties.</summary>
    private static (Transform, Image) Countdown(Transform parent)
    {
        var root = (RectTransform)GameObject.Create<RectTransform>("countdown", parent).Transform;
        var canvas = root.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        root.SizeDelta = new Vector2(TimerSize / CanvasScale);
        root.LocalPosition = StartTile + new Vector3(0f, TimerLift, 0f);
        root.LocalRotation = MathX.Euler(90f, 0f, 0f);
        root.LocalScale = new Vector3(CanvasScale);
        var ring = Texture2D.FromSvg("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"64\" height=\"64\" viewBox=\"0 0 64 64\"><circle cx=\"32\" cy=\"32\" r=\"27\" fill=\"none\" stroke=\"#fff\" stroke-width=\"9\"/></svg>", 128, 128, "countdown ring");
        var img = Ui.Fill(Ui.Placed(root, "ring", new Vector2(0.5f), Vector2.Zero, root.SizeDelta), new Sprite(ring, ring.Name), Color.White);
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        img.FillAmount = 1f;
        img.RaycastTarget = false;
        return (root, img);
    }
}

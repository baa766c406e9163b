using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The pieces of the pass levels across walls: the two spots, the walls (a strip on the grass whose zone
/// and solid block follow the row of dummies on it) and the set of bars that turns around the passer.
/// </summary>
public static class PassWallsArt
{
    /// <summary>A spot's zone: room for the receiver to step to the ball without leaving it.</summary>
    public static readonly Vector2 SpotZone = new(12f, 16f);

    /// <summary>A dummy's width, and the grass left between two dummies of a row.</summary>
    public const float DummyDepth = 1.5f;

    private const float DummyGap = PratciseCheckpoint.PanakSpacing - DummyDepth;

    /// <summary>Height of a wall's zone: over the dummies' heads, so a lofted pass cannot sail through.</summary>
    public const float WallHeight = 5f;

    /// <summary>How far a zone lies inside the solid it marks.</summary>
    public const float ZoneInset = 0.2f;

    private const string BlockName = "block";

    /// <summary>Colour of the strips under walls and bars: they fail whatever meets them.</summary>
    public static readonly Color Danger = Color.Hex("#ff5a3c");

    /// <summary>The two spots facing each other along z, each its own zone that notices footballers.</summary>
    public static Transform[] Spots(Transform parent, PratciseData level, float z) =>
    [
        Spot(parent, level, "Spot 1", new Vector3(0f, 0f, -z), 0f),
        Spot(parent, level, "Spot 2", new Vector3(0f, 0f, z), 180f),
    ];

    private static Transform Spot(Transform parent, PratciseData level, string name, Vector3 at, float yaw)
    {
        var zone = DrillArt.Sensing(LevelArt.Zone(parent, name, at, SpotZone, PassWallsLevel.SpotCode, level));
        zone.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        return zone.Transform;
    }

    /// <summary>A wall at (x, z): a strip under its row of dummies with a solid block, both fitted to the row.</summary>
    public static Transform Wall(Transform parent, PratciseData level, string name, float x, float z)
    {
        var zone = LevelArt.Zone(parent, name, new Vector3(x, 0f, z), new Vector2(PassWallsLevel.MaxDummies * PratciseCheckpoint.PanakSpacing, DummyDepth), PassWallsLevel.WallCode, level, height: WallHeight);
        Tint(zone);
        var block = new GameObject(BlockName, zone.Transform);
        var box = block.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, WallHeight * 0.5f, 0f);
        zone.SetPanaci(PassWallsLevel.MaxDummies, true);
        FitRow(zone);
        zone.GameObject.AddComponent<WallSink>().zone = zone;
        return zone.Transform;
    }

    /// <summary>
    /// The block stands where the dummies do; the zone lies a little inside it, since the ball's pick-up
    /// sphere reaches past the ball: it meets the zone as the ball meets the block, and a near miss is a miss.
    /// </summary>
    public static void FitRow(PratciseCheckpoint zone)
    {
        float width = Math.Max(1, zone.PanaciActive) * PratciseCheckpoint.PanakSpacing - DummyGap;
        zone.SetSize(width - 2f * ZoneInset, WallHeight, DummyDepth - 2f * ZoneInset);
        var block = zone.Transform.Find(BlockName);
        if (block && block!.GetComponent<BoxCollider>() is { } box)
        {
            box.Size = new Vector3(width, WallHeight, DummyDepth);
        }
    }

    private static void Tint(PratciseCheckpoint zone)
    {
        zone.SetColors(Danger);
    }

    /// <summary>
    /// The bars that turn round the passer: <paramref name="count"/> rails from <paramref name="inner"/> to
    /// <paramref name="outer"/> out, evenly spread, each a zone that fails a ball and a low rail that stops it.
    /// </summary>
    public static Transform Bars(Transform parent, PratciseData level, Vector3 at, int count, float inner, float outer)
    {
        var root = new GameObject("Turning bars", parent);
        root.Transform.LocalPosition = at;
        float length = outer - inner;
        var rail = RailMesh(length);
        for (int i = 0; i < count; i++)
        {
            var arm = new GameObject($"Arm {i + 1}", root.Transform);
            arm.Transform.LocalRotation = MathX.Euler(0f, 360f * i / count, 0f);
            var zone = LevelArt.Zone(arm.Transform, "Bar", new Vector3(0f, 0f, inner + length * 0.5f), new Vector2(BarWidth - 2f * ZoneInset, length - 2f * ZoneInset), PassWallsLevel.WallCode, level, height: WallHeight);
            Tint(zone);
            var look = new GameObject("rail", zone.Transform);
            look.AddComponent<MeshFilter>().SharedMesh = rail;
            look.AddComponent<MeshRenderer>().SharedMaterial = RailMaterial;
            var block = new GameObject(BlockName, zone.Transform);
            var box = block.AddComponent<BoxCollider>();
            box.Center = new Vector3(0f, RailHeight * 0.5f, 0f);
            box.Size = new Vector3(BarWidth, RailHeight, length);
        }

        return root.Transform;
    }

    /// <summary>Width of a bar's rail.</summary>
    public const float BarWidth = 0.7f;

    /// <summary>Height of a bar's rail: over a rolling ball.</summary>
    public const float RailHeight = 1.2f;

    private static Material? railMaterial;

    private static Material RailMaterial => railMaterial ??= new Material("Lit") { Name = "turning bar" };

    /// <summary>A striped rail on two posts, along z from its middle, in vertex colours.</summary>
    private static Mesh RailMesh(float length)
    {
        var mb = new MeshBuilder();
        const int Stripes = 6;
        float piece = length / Stripes;
        for (int s = 0; s < Stripes; s++)
        {
            mb.Color = s % 2 == 0 ? Color.Hex("#ff8a1f") : Color.Hex("#f4f4f4");
            float z = -length * 0.5f + piece * (s + 0.5f);
            mb.Box(new Vector3(BarWidth, 0.45f, piece), Matrix4x4.CreateTranslation(0f, RailHeight - 0.25f, z));
        }

        mb.Color = Color.Hex("#3a3f4a");
        foreach (float z in new[] { -length * 0.5f + 0.3f, length * 0.5f - 0.3f })
        {
            mb.Box(new Vector3(0.25f, RailHeight - 0.3f, 0.25f), Matrix4x4.CreateTranslation(0f, (RailHeight - 0.3f) * 0.5f, z));
            mb.Box(new Vector3(0.8f, 0.1f, 0.8f), Matrix4x4.CreateTranslation(0f, 0.05f, z));
        }

        return mb.ToMesh("turning bar");
    }
}

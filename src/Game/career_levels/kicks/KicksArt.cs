using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The pieces of the kick levels' templates: the ball spot with the kicker's and the camera's markers as
/// its children (so they move with it), and the solid wall of dummies that a ball bounces off.
/// </summary>
public static class KicksArt
{
    /// <summary>The set-piece camera stands this far behind the ball.</summary>
    public const float CameraBack = 20f;

    /// <summary>Dummies of a wall stand this far apart, shoulder to shoulder.</summary>
    public const float WallSpacing = 1.8f;

    /// <summary>The dummy figure hangs from its origin, which sits this high.</summary>
    public const float DummyHeight = 2.75f;

    /// <summary>The wall's solid box: as tall as a dummy's head, a little deeper than one.</summary>
    public const float WallHeight = 3.4f;

    public const float WallDepth = 1.4f;

    /// <summary>
    /// The ball spot at <paramref name="at"/> for a kick along <paramref name="yaw"/>: the kicker stands
    /// where the set-piece run-up brings his boot onto the ball, the camera behind the ball looking the
    /// same way.
    /// </summary>
    public static (Transform Ball, Transform Kicker, Transform Camera) Spot(Transform parent, Vector3 at, float yaw)
    {
        var ball = LevelArt.Spot(parent, "Ball spot", at, yaw);
        var forward = new Vector3(MathF.Sin(yaw * MathX.Deg2Rad), 0f, MathF.Cos(yaw * MathX.Deg2Rad));
        var kicker = LevelArt.Spot(ball, "Kicker", Vector3.Zero);
        kicker.Position = StadiumScenes.RunUpStart(at, forward);
        kicker.Rotation = MathX.Euler(0f, yaw, 0f);
        var camera = LevelArt.Spot(ball, "Camera", Vector3.Zero);
        camera.Position = at - forward * CameraBack;
        camera.Rotation = MathX.Euler(0f, yaw, 0f);
        return (ball, kicker, camera);
    }

    /// <summary>
    /// A wall of <paramref name="count"/> dummies across z, facing a kick along +x, on the goal frame's
    /// layer so the ball bounces off it and footballers pass through.
    /// </summary>
    public static Transform Wall(Transform parent, Vector3 at, int count)
    {
        var wall = LevelArt.Spot(parent, "Wall", at);
        for (int i = 0; i < count; i++)
        {
            var dummy = EngineObject.Instantiate(LevelArt.Dummy(), wall, false);
            dummy.Name = $"Dummy {i + 1}";
            dummy.Transform.LocalPosition = new Vector3(0f, DummyHeight, (i - (count - 1) * 0.5f) * WallSpacing);
            dummy.Transform.LocalRotation = MathX.Euler(0f, -90f, 0f);
        }

        var solid = new GameObject("Wall body", wall) { Layer = MatchLayers.GoalFrame };
        var box = solid.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, WallHeight * 0.5f, 0f);
        box.Size = new Vector3(WallDepth, WallHeight, count * WallSpacing);
        return wall;
    }

    /// <summary>Half the wall's width along z, from its solid box.</summary>
    public static float WallHalfWidth(Transform wall) =>
        wall.GetComponentInChildren<BoxCollider>(true) is { } box ? box.Size.Z * 0.5f : 0f;

    /// <summary>Height and width of the light column that marks a far target.</summary>
    public const float BeaconHeight = 24f;

    public const float BeaconRadius = 2.4f;

    /// <summary>
    /// A column of light standing on <paramref name="parent"/>, so that a target far upfield shows from
    /// the kicker's end of the pitch.
    /// </summary>
    public static Transform Beacon(Transform parent, Color color)
    {
        var go = new GameObject("Beacon", parent);
        var mb = new MeshBuilder { Color = Color.White };
        mb.Cylinder(BeaconRadius, BeaconRadius * 0.6f, BeaconHeight, 16, caps: false);
        go.AddComponent<MeshFilter>().SharedMesh = mb.ToMesh("beacon");
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMaterial = new Material("Transparent") { Name = "beacon", Color = color.WithAlpha(0.5f), RenderQueue = LevelArt.ZoneQueue + 1 };
        r.CastShadows = false;
        r.ReceiveShadows = false;
        return go.Transform;
    }
}

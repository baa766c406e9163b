using System.Numerics;
using Kelvanor.Engine;

/// <summary>The pieces of the pass levels' templates: the footballers' spots with their zones, and gate posts.</summary>
public static class PassArt
{
    /// <summary>Resource path of the gate post's mesh, made once per game.</summary>
    private const string PostPath = "Practice/PassGatePost";

    /// <summary>A post stands about a footballer's height, so a gate reads from the far side of the pitch.</summary>
    private const float PostHeight = 3.2f;

    /// <summary>
    /// A footballer's spot: a marker at <paramref name="at"/> facing <paramref name="yaw"/> that carries
    /// its zone (code <paramref name="code"/>, <paramref name="size"/> along world x and z). The zone has a
    /// body of its own so that it notices the footballer leaving it, not only the ball.
    /// </summary>
    public static Transform Spot(Transform parent, string name, Vector3 at, float yaw, Vector2 size, int code, PratciseData level)
    {
        // A zone's size is along its own axes: turned a quarter, its x runs along world z.
        bool quarter = MathF.Abs(MathF.Abs(yaw) - 90f) < 1f;
        var local = quarter ? new Vector2(size.Y, size.X) : size;
        var zone = DrillArt.Sensing(LevelArt.Zone(parent, name, at, local, code, level, yaw: yaw));
        return zone.Transform;
    }

    /// <summary>A gate post at <paramref name="at"/> under <paramref name="parent"/>, moving with it.</summary>
    public static void Post(Transform parent, Vector3 at)
    {
        var go = new GameObject("post", parent);
        go.Transform.LocalPosition = at;
        go.AddComponent<MeshFilter>().SharedMesh = PostMesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = PostMaterial;
    }

    private static Mesh PostMesh
    {
        get
        {
            if (!Resources.IsRegistered(PostPath))
            {
                Resources.Register(PostPath, () =>
                {
                    var mb = new MeshBuilder { Color = Color.Hex("#ffd23f") };
                    mb.Cylinder(0.5f, 0.42f, 0.2f, 14);
                    mb.Cylinder(0.14f, 0.12f, PostHeight, 10, Matrix4x4.CreateTranslation(0f, 0.2f, 0f));
                    mb.Color = Color.Hex("#f4f4f4");
                    mb.Sphere(0.24f, 10, 8, Matrix4x4.CreateTranslation(0f, PostHeight + 0.2f, 0f));
                    return mb.ToMesh("pass gate post");
                });
            }

            return Resources.Load<Mesh>(PostPath)!;
        }
    }

    private static Material? postMaterial;

    private static Material PostMaterial => postMaterial ??= new Material("Lit") { Name = "gate post" };
}

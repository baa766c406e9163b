using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Presentation.Art;

/// <summary>
/// The ball: the classic pattern of twelve black pentagons among twenty white hexagons, each
/// panel rounded onto the sphere. It is drawn a little larger than it plays, so it stays easy to
/// follow from the broadcast camera.
/// </summary>
public static class BallArt
{
    /// <summary>How much larger than its playing radius the ball is drawn.</summary>
    public const float DrawScale = 1.4f;

    public static float DrawnRadius => PitchMeasures.BallRadius * DrawScale;

    /// <summary>Adds the ball's picture under <paramref name="ball"/>, centred on it; it casts a shadow.</summary>
    public static GameObject AddVisual(Transform ball, Mesh? mesh = null, Material? material = null) =>
        ArtMeshes.Solid("Ball Visual", ball, mesh ?? Mesh(), material ?? ArtMeshes.Painted("ball"), castShadows: true);

    /// <summary>The panelled sphere of <see cref="DrawnRadius"/>; <paramref name="rounding"/> splits each panel's triangles that many times.</summary>
    public static Mesh Mesh(int rounding = 1)
    {
        var ico = Icosahedron(out var faces);
        var b = new MeshBuilder();
        var black = Color.Hex("#1c1d22");
        var white = Color.Hex("#f6f6f2");
        // Pentagons round each corner of the icosahedron, through the points a third along each edge.
        for (int v = 0; v < ico.Length; v++)
        {
            var ring = new List<Vector3>();
            foreach (var f in faces)
            {
                if (Array.IndexOf(f, v) >= 0)
                {
                    foreach (int other in f.Where(o => o != v))
                    {
                        ring.Add(Vector3.Lerp(ico[v], ico[other], 1f / 3f));
                    }
                }
            }

            Panel(b, Around(ico[v], ring.Distinct().ToList()), black, rounding);
        }

        // Hexagons on each face of the icosahedron.
        foreach (var f in faces)
        {
            var ring = new List<Vector3>();
            for (int e = 0; e < 3; e++)
            {
                var p = ico[f[e]];
                var q = ico[f[(e + 1) % 3]];
                ring.Add(Vector3.Lerp(p, q, 1f / 3f));
                ring.Add(Vector3.Lerp(p, q, 2f / 3f));
            }

            Panel(b, Around((ico[f[0]] + ico[f[1]] + ico[f[2]]) / 3f, ring), white, rounding);
        }

        return b.ToMesh("ball");
    }

    private static List<Vector3> Around(Vector3 centre, List<Vector3> ring)
    {
        var n = MathX.Normalized(centre);
        var u = MathX.Normalized(Vector3.Cross(n, MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var w = Vector3.Cross(n, u);
        return ring.OrderBy(p => MathF.Atan2(Vector3.Dot(p - centre, w), Vector3.Dot(p - centre, u))).ToList();
    }

    /// <summary>A fan of triangles from the panel's centre, each split and pushed out onto the sphere.</summary>
    private static void Panel(MeshBuilder b, List<Vector3> ring, Color color, int rounding)
    {
        b.Color = color;
        var centre = ring.Aggregate(Vector3.Zero, (a, p) => a + p) / ring.Count;
        for (int i = 0; i < ring.Count; i++)
        {
            Split(b, centre, ring[i], ring[(i + 1) % ring.Count], rounding);
        }
    }

    private static void Split(MeshBuilder b, Vector3 p, Vector3 q, Vector3 r, int depth)
    {
        if (depth > 0)
        {
            Vector3 pq = (p + q) * 0.5f, qr = (q + r) * 0.5f, rp = (r + p) * 0.5f;
            Split(b, p, pq, rp, depth - 1);
            Split(b, pq, q, qr, depth - 1);
            Split(b, rp, qr, r, depth - 1);
            Split(b, pq, qr, rp, depth - 1);
            return;
        }

        var id = Matrix4x4.Identity;
        Span<int> ix = stackalloc int[3];
        Span<Vector3> ps = stackalloc Vector3[] { p, q, r };
        for (int k = 0; k < 3; k++)
        {
            var n = MathX.Normalized(ps[k]);
            ps[k] = n * DrawnRadius;
            ix[k] = b.Vertex(ps[k], n, Vector2.Zero, id);
        }

        // Outwards is away from the centre.
        if (Vector3.Dot(Vector3.Cross(ps[1] - ps[0], ps[2] - ps[0]), ps[0]) >= 0f)
        {
            b.Triangle(ix[0], ix[1], ix[2]);
        }
        else
        {
            b.Triangle(ix[0], ix[2], ix[1]);
        }
    }

    /// <summary>The twelve corners of an icosahedron and its twenty faces (corner triples).</summary>
    private static Vector3[] Icosahedron(out int[][] faces)
    {
        float g = (1f + MathF.Sqrt(5f)) * 0.5f;
        var v = new List<Vector3>();
        foreach (float a in new[] { -1f, 1f })
        {
            foreach (float c in new[] { -g, g })
            {
                v.Add(new Vector3(0, a, c));
                v.Add(new Vector3(a, c, 0));
                v.Add(new Vector3(c, 0, a));
            }
        }

        var list = new List<int[]>();
        for (int i = 0; i < 12; i++)
        {
            for (int j = i + 1; j < 12; j++)
            {
                for (int k = j + 1; k < 12; k++)
                {
                    if (Edge(v[i], v[j]) && Edge(v[j], v[k]) && Edge(v[i], v[k]))
                    {
                        list.Add(new[] { i, j, k });
                    }
                }
            }
        }

        faces = list.ToArray();
        return v.ToArray();

        static bool Edge(Vector3 a, Vector3 b) => MathF.Abs((a - b).Length() - 2f) < 1e-3f;
    }
}

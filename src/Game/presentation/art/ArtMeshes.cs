using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Presentation.Art;

/// <summary>Shapes the stadium builders share: tubes between two points, quads wound to face a direction, grids.</summary>
public static class ArtMeshes
{
    /// <summary>A round tube from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static void Tube(MeshBuilder b, Vector3 a, Vector3 c, float radius, int segments = 8, bool caps = true)
    {
        var along = c - a;
        float length = along.Length();
        if (length < 1e-5f)
        {
            return;
        }

        var turn = MathX.FromToRotation(Vector3.UnitY, along / length);
        b.Cylinder(radius, radius, length, segments, Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(a), caps);
    }

    /// <summary>A quad of four corners in order round its edge, wound so that it faces <paramref name="normal"/>.</summary>
    public static void Quad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Vector2 uv0 = default, Vector2 uv2 = default)
    {
        var id = Matrix4x4.Identity;
        int i0 = b.Vertex(p0, normal, uv0, id);
        int i1 = b.Vertex(p1, normal, new Vector2(uv2.X, uv0.Y), id);
        int i2 = b.Vertex(p2, normal, uv2, id);
        int i3 = b.Vertex(p3, normal, new Vector2(uv0.X, uv2.Y), id);
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), normal) >= 0f)
        {
            b.Quad(i0, i1, i2, i3);
        }
        else
        {
            b.Quad(i0, i3, i2, i1);
        }
    }

    /// <summary>
    /// A grid of <paramref name="cellsU"/> by <paramref name="cellsV"/> quads over a surface given by a
    /// point function of (u, v) in 0..1, facing <paramref name="normal"/>; texture coordinates in world
    /// units along the surface, so tiled textures keep their proportions.
    /// </summary>
    public static void Grid(MeshBuilder b, Func<float, float, Vector3> at, int cellsU, int cellsV, Vector3 normal)
    {
        var id = Matrix4x4.Identity;
        int first = b.VertexCount;
        float lengthU = (at(1, 0) - at(0, 0)).Length(), lengthV = (at(0, 1) - at(0, 0)).Length();
        for (int j = 0; j <= cellsV; j++)
        {
            for (int i = 0; i <= cellsU; i++)
            {
                float u = (float)i / cellsU, v = (float)j / cellsV;
                b.Vertex(at(u, v), normal, new Vector2(u * lengthU, v * lengthV), id);
            }
        }

        var p00 = at(0, 0);
        bool flip = Vector3.Dot(Vector3.Cross(at(0, 1f / cellsV) - p00, at(1f / cellsU, 0) - p00), normal) < 0f;
        int row = cellsU + 1;
        for (int j = 0; j < cellsV; j++)
        {
            for (int i = 0; i < cellsU; i++)
            {
                int a = first + j * row + i;
                if (flip)
                {
                    b.Quad(a, a + 1, a + row + 1, a + row);
                }
                else
                {
                    b.Quad(a, a + row, a + row + 1, a + 1);
                }
            }
        }
    }

    /// <summary>A flat square on the ground, facing up, with texture coordinates 0..1, lifted a little against the grass.</summary>
    public static Mesh GroundQuad(string name, float size, float lift = 0.04f)
    {
        var b = new MeshBuilder();
        b.Plane(new Vector2(size, size), 1, 1, Matrix4x4.CreateTranslation(0, lift, 0));
        return b.ToMesh(name);
    }

    public static GameObject Solid(string name, Transform? parent, Mesh mesh, Material material, bool castShadows = false)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMaterial = material;
        r.CastShadows = castShadows;
        return go;
    }

    /// <summary>
    /// Draw order of opaque surfaces that hide much of what lies behind them: the renderer sorts
    /// opaque surfaces by queue rather than distance, so the crowd, the boards and the stands go first
    /// and the grass and concrete they cover fail the depth test instead of being shaded twice.
    /// </summary>
    public const int CrowdQueue = 1980, BoardsQueue = 1985, StandsQueue = 1990;

    /// <summary>A lit material that takes its colours from the vertices.</summary>
    public static Material Painted(string name) => new("Lit") { Name = name, Color = Color.White };
}

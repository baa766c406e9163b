using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>
/// Collects triangles into a <see cref="Mesh"/>: primitives placed by a matrix, surfaces of
/// revolution, merged meshes, with a vertex colour and a material slot per part. Every shape keeps
/// the mesh convention: clockwise triangles, seen from outside, face outwards.
/// <code>
/// var b = new MeshBuilder { Color = Color.Hex("#d23b3b") };
/// b.Box(new Vector3(1, 2, 1), Matrix4x4.CreateTranslation(0, 1, 0));
/// b.Color = Color.White;
/// b.Sphere(0.5f, 10, 6, Matrix4x4.CreateTranslation(0, 2.5f, 0));
/// Mesh mesh = b.ToMesh("post", flat: true);
/// </code>
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colors = new();
    private readonly List<BoneWeight> weights = new();
    private readonly List<List<int>> submeshes = new() { new List<int>() };

    // A shape placed through a reflection turns inside out unless its triangles are turned back.
    private bool mirrored;
    private Matrix4x4 lastPlacement = Matrix4x4.Identity;
    private Matrix4x4 lastNormalMatrix = Matrix4x4.Identity;

    /// <summary>Colour of the vertices added from now on.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Material slot of the triangles added from now on.</summary>
    public int Submesh { get; set; }

    /// <summary>Applied after each shape's own matrix: where the next parts go.</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    public int VertexCount => positions.Count;

    internal List<Vector3> Positions => positions;

    internal List<BoneWeight> Weights => weights;

    /// <summary>Adds a vertex in the shape's space placed by <paramref name="at"/> and <see cref="Placement"/>.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv, in Matrix4x4 at)
    {
        var m = at * Placement;
        if (m != lastPlacement)
        {
            // Normals go through the inverse transpose; shapes add many vertices under one matrix.
            lastPlacement = m;
            Matrix4x4.Invert(m, out var inv);
            lastNormalMatrix = Matrix4x4.Transpose(inv);
        }

        positions.Add(Vector3.Transform(position, m));
        normals.Add(MathX.Normalized(Vector3.TransformNormal(normal, lastNormalMatrix)));
        uvs.Add(uv);
        colors.Add(Color);
        weights.Add(new BoneWeight { Weight0 = 1f });
        return positions.Count - 1;
    }

    /// <summary>A triangle of vertex indices, clockwise seen from the side it faces.</summary>
    public void Triangle(int a, int b, int c)
    {
        if (mirrored)
        {
            (b, c) = (c, b);
        }

        RawTriangle(a, b, c);
    }

    private void RawTriangle(int a, int b, int c)
    {
        while (submeshes.Count <= Submesh)
        {
            submeshes.Add(new List<int>());
        }

        var list = submeshes[Submesh];
        list.Add(a);
        list.Add(b);
        list.Add(c);
    }

    /// <summary>Two triangles of a quad whose corners go clockwise seen from the side it faces.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A box of the given size centred on the origin of <paramref name="at"/>.</summary>
    public void Box(Vector3 size, Matrix4x4? at = null)
    {
        var m = at ?? Matrix4x4.Identity;
        var h = size * 0.5f;
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            // Two axes across the face, ordered so the corners run clockwise seen from outside.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            int i0 = Vertex(Scale(n - u - v, h), n, new Vector2(0, 0), m);
            int i1 = Vertex(Scale(n - u + v, h), n, new Vector2(0, 1), m);
            int i2 = Vertex(Scale(n + u + v, h), n, new Vector2(1, 1), m);
            int i3 = Vertex(Scale(n + u - v, h), n, new Vector2(1, 0), m);
            QuadFacing(i0, i1, i2, i3, n, m);
        }
    }

    /// <summary>
    /// A box with its edges rounded by <paramref name="radius"/> (a rounded cube stretched to size).
    /// With no <paramref name="segments"/> the edges are a single bevel: 48 triangles instead of 108,
    /// for small parts that are seen from afar.
    /// </summary>
    public void RoundedBox(Vector3 size, float radius, int segments = 2, Matrix4x4? at = null)
    {
        var m = at ?? Matrix4x4.Identity;
        var h = size * 0.5f;
        radius = MathF.Min(radius, MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        var inner = h - new Vector3(radius);
        int n = segments <= 0 ? 2 : segments * 2 + 1;

        // A cube face grid pushed out to the rounded surface: each point is the inner box's nearest point plus radius along the way out.
        Span<Vector3> faces = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var f in faces)
        {
            var u = MathF.Abs(f.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(f, u);
            int first = positions.Count;
            for (int j = 0; j <= n; j++)
            {
                for (int i = 0; i <= n; i++)
                {
                    float a = -1f + 2f * i / n, b = -1f + 2f * j / n;
                    var cube = f + u * a + v * b;
                    var onBox = Scale(cube, h);
                    var core = Vector3.Clamp(onBox, -inner, inner);
                    var dir = MathX.Normalized(onBox - core);
                    if (dir == Vector3.Zero)
                    {
                        dir = f;
                    }

                    Vertex(core + dir * radius, dir, new Vector2(i / (float)n, j / (float)n), m);
                }
            }

            for (int j = 0; j < n; j++)
            {
                for (int i = 0; i < n; i++)
                {
                    int i0 = first + j * (n + 1) + i;
                    QuadFacing(i0, i0 + n + 1, i0 + n + 2, i0 + 1, f, m);
                }
            }
        }
    }

    /// <summary>
    /// A surface of revolution about the y axis from a profile of (radius, height) points listed from
    /// the bottom up. A profile that starts or ends at radius 0 closes there; otherwise the ends
    /// are capped when asked.
    /// </summary>
    public void Lathe(ReadOnlySpan<Vector2> profile, int segments, Matrix4x4? at = null, bool capBottom = true, bool capTop = true)
    {
        var m = at ?? Matrix4x4.Identity;
        mirrored = (m * Placement).GetDeterminant() < 0f;
        int rings = profile.Length;
        if (rings < 2 || segments < 3)
        {
            throw new ArgumentException("a lathe needs two profile points and three segments");
        }

        int first = positions.Count;
        for (int r = 0; r < rings; r++)
        {
            // The profile's normal in the (radius, height) plane, from its neighbours.
            var prev = profile[Math.Max(0, r - 1)];
            var next = profile[Math.Min(rings - 1, r + 1)];
            var along = next - prev;
            var n2 = MathX.Normalized(new Vector2(along.Y, -along.X));
            for (int s = 0; s <= segments; s++)
            {
                float ang = MathF.Tau * s / segments;
                float c = MathF.Cos(ang), sn = MathF.Sin(ang);
                var p = new Vector3(profile[r].X * sn, profile[r].Y, profile[r].X * c);
                var n = new Vector3(n2.X * sn, n2.Y, n2.X * c);
                Vertex(p, n, new Vector2(s / (float)segments, r / (float)(rings - 1)), m);
            }
        }

        for (int r = 0; r < rings - 1; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = first + r * (segments + 1) + s;
                int b = a + segments + 1;
                // Round the axis, then up the profile: clockwise seen from outside.
                if (profile[r].X <= 1e-6f)
                {
                    Triangle(a, b + 1, b);
                }
                else if (profile[r + 1].X <= 1e-6f)
                {
                    Triangle(a, a + 1, b);
                }
                else
                {
                    Quad(a, a + 1, b + 1, b);
                }
            }
        }

        if (capBottom && profile[0].X > 1e-6f)
        {
            Cap(profile[0], segments, -1f, m);
        }

        if (capTop && profile[^1].X > 1e-6f)
        {
            Cap(profile[^1], segments, 1f, m);
        }

        mirrored = false;
    }

    /// <summary>A sphere centred on the origin.</summary>
    public void Sphere(float radius, int segments = 12, int rings = 8, Matrix4x4? at = null)
    {
        var profile = new Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float a = MathF.PI * i / rings;
            profile[i] = new Vector2(MathF.Sin(a) * radius, -MathF.Cos(a) * radius);
        }

        profile[0].X = 0f;
        profile[^1].X = 0f;
        Lathe(profile, segments, at);
    }

    /// <summary>A capsule along y from 0 to <paramref name="length"/> (end to end), radius at both ends.</summary>
    public void Capsule(float radius, float length, int segments = 10, int capRings = 3, Matrix4x4? at = null) =>
        TaperedCapsule(radius, radius, length, segments, capRings, at);

    /// <summary>A capsule from 0 to <paramref name="length"/> along y whose radius goes from <paramref name="bottom"/> to <paramref name="top"/> (a limb).</summary>
    public void TaperedCapsule(float bottom, float top, float length, int segments = 10, int capRings = 3, Matrix4x4? at = null)
    {
        var profile = new List<Vector2>();
        for (int i = 0; i <= capRings; i++)
        {
            float a = MathF.PI * 0.5f * i / capRings;
            profile.Add(new Vector2(MathF.Sin(a) * bottom, bottom - MathF.Cos(a) * bottom));
        }

        for (int i = 0; i <= capRings; i++)
        {
            float a = MathF.PI * 0.5f * i / capRings;
            profile.Add(new Vector2(MathF.Cos(a) * top, length - top + MathF.Sin(a) * top));
        }

        profile[0] = new Vector2(0, 0);
        profile[^1] = new Vector2(0, length);
        Lathe(profile.ToArray(), segments, at);
    }

    /// <summary>A cylinder (or a cone when one radius is 0) along y from 0 to <paramref name="height"/>.</summary>
    public void Cylinder(float bottomRadius, float topRadius, float height, int segments = 12, Matrix4x4? at = null, bool caps = true)
    {
        // Doubled rings at the rims keep the side's normals apart from the caps'.
        Lathe(new[] { new Vector2(bottomRadius, 0), new Vector2(topRadius, height) }, segments, at, caps, caps);
    }

    public void Cone(float radius, float height, int segments = 12, Matrix4x4? at = null) => Cylinder(radius, 0f, height, segments, at);

    /// <summary>A flat grid on the x-z plane facing up, centred on the origin.</summary>
    public void Plane(Vector2 size, int divisionsX = 1, int divisionsZ = 1, Matrix4x4? at = null)
    {
        var m = at ?? Matrix4x4.Identity;
        mirrored = (m * Placement).GetDeterminant() < 0f;
        int first = positions.Count;
        for (int j = 0; j <= divisionsZ; j++)
        {
            for (int i = 0; i <= divisionsX; i++)
            {
                float u = i / (float)divisionsX, v = j / (float)divisionsZ;
                Vertex(new Vector3((u - 0.5f) * size.X, 0, (v - 0.5f) * size.Y), Vector3.UnitY, new Vector2(u, v), m);
            }
        }

        for (int j = 0; j < divisionsZ; j++)
        {
            for (int i = 0; i < divisionsX; i++)
            {
                int a = first + j * (divisionsX + 1) + i;
                // Seen from above (+y) with z up the page and x to the right, a, a+row, a+row+1, a+1 runs clockwise.
                Quad(a, a + divisionsX + 1, a + divisionsX + 2, a + 1);
            }
        }

        mirrored = false;
    }

    /// <summary>Adds a mesh's triangles placed by a matrix, tinted (its own colours times the tint), into the current slot.</summary>
    public void Merge(Mesh mesh, Matrix4x4? at = null, Color? tint = null)
    {
        var m = at ?? Matrix4x4.Identity;
        int first = positions.Count;
        var keep = Color;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            Color = (i < mesh.Colors.Length ? mesh.Colors[i] : Color.White) * (tint ?? Color.White);
            Vertex(mesh.Vertices[i], i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY, i < mesh.Uv.Length ? mesh.Uv[i] : Vector2.Zero, m);
        }

        Color = keep;
        mirrored = (m * Placement).GetDeterminant() < 0f;
        foreach (var tris in mesh.Submeshes)
        {
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                Triangle(first + tris[i], first + tris[i + 1], first + tris[i + 2]);
            }
        }

        mirrored = false;
    }

    /// <summary>
    /// The mesh. Flat shading gives every triangle its own vertices and face normal (the low-poly look);
    /// otherwise the shapes' smooth normals are kept.
    /// </summary>
    public Mesh ToMesh(string name, bool flat = false)
    {
        var mesh = new Mesh { Name = name };
        bool skinned = weights.Any(w => w.Bone0 != 0 || w.Bone1 != 0 || w.Weight1 > 0f);
        if (!flat)
        {
            mesh.Vertices = positions.ToArray();
            mesh.Normals = normals.ToArray();
            mesh.Uv = uvs.ToArray();
            mesh.Colors = colors.ToArray();
            mesh.BoneWeights = skinned ? weights.ToArray() : Array.Empty<BoneWeight>();
            mesh.Submeshes = submeshes.Select(s => s.ToArray()).ToArray();
            mesh.MarkChanged();
            return mesh;
        }

        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var c = new List<Color>();
        var w = new List<BoneWeight>();
        var subs = new int[submeshes.Count][];
        for (int s = 0; s < submeshes.Count; s++)
        {
            var tris = submeshes[s];
            subs[s] = new int[tris.Count];
            for (int i = 0; i + 2 < tris.Count; i += 3)
            {
                var a = positions[tris[i]];
                var b = positions[tris[i + 1]];
                var d = positions[tris[i + 2]];
                var face = MathX.Normalized(Vector3.Cross(b - a, d - a));
                for (int k = 0; k < 3; k++)
                {
                    int v = tris[i + k];
                    subs[s][i + k] = p.Count;
                    p.Add(positions[v]);
                    n.Add(face);
                    uv.Add(uvs[v]);
                    c.Add(colors[v]);
                    w.Add(weights[v]);
                }
            }
        }

        mesh.Vertices = p.ToArray();
        mesh.Normals = n.ToArray();
        mesh.Uv = uv.ToArray();
        mesh.Colors = c.ToArray();
        mesh.BoneWeights = skinned ? w.ToArray() : Array.Empty<BoneWeight>();
        mesh.Submeshes = subs;
        mesh.MarkChanged();
        return mesh;
    }

    private void Cap(Vector2 rim, int segments, float side, in Matrix4x4 m)
    {
        var n = new Vector3(0, side, 0);
        int centre = Vertex(new Vector3(0, rim.Y, 0), n, new Vector2(0.5f, 0.5f), m);
        int first = positions.Count;
        for (int s = 0; s <= segments; s++)
        {
            float ang = MathF.Tau * s / segments;
            Vertex(new Vector3(rim.X * MathF.Sin(ang), rim.Y, rim.X * MathF.Cos(ang)), n, new Vector2(0.5f + 0.5f * MathF.Sin(ang), 0.5f + 0.5f * MathF.Cos(ang)), m);
        }

        for (int s = 0; s < segments; s++)
        {
            // Round the axis by increasing angle is clockwise seen from above, so the top cap keeps that order.
            if (side > 0f)
            {
                Triangle(centre, first + s, first + s + 1);
            }
            else
            {
                Triangle(centre, first + s + 1, first + s);
            }
        }
    }

    /// <summary>A quad whose corners are given in either order; it is wound to face <paramref name="outward"/> (a shape-space direction).</summary>
    private void QuadFacing(int a, int b, int c, int d, Vector3 outward, in Matrix4x4 at)
    {
        var m = at * Placement;
        Matrix4x4.Invert(m, out var inv);
        var world = Vector3.TransformNormal(outward, Matrix4x4.Transpose(inv));
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(face, world) >= 0f)
        {
            RawTriangle(a, b, c);
            RawTriangle(a, c, d);
        }
        else
        {
            RawTriangle(a, d, c);
            RawTriangle(a, c, b);
        }
    }

    private static Vector3 Scale(Vector3 v, Vector3 s) => new(v.X * s.X, v.Y * s.Y, v.Z * s.Z);
}

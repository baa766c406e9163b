/*
 * Builds meshes in code: flat and bendable sheets, boxes, spheres, cylinders and a skinned column.
 * A triangle a, b, c faces the way Cross(b - a, c - a) points, and each builder keeps to that.
 * Plane, Sheet, Box and BendingColumn write their index order out by hand, while Sphere and the
 * side of Cylinder pass rough triangles to Convex, which turns the wrong ones round. Each builder
 * calls MarkChanged once its arrays are complete, so later edits to a mesh should do the same.
 */
using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Lab;

/// <summary>Simple generated shapes for development scenes, wound clockwise seen from outside.</summary>
public static class LabMeshes
{
    /// <summary>A flat rectangle facing up, centred on the origin, with texture coordinates 0..1.</summary>
    public static Mesh Plane(float sizeX, float sizeZ)
    {
        // Half sizes, so the corners lie evenly about the origin; u grows with x and v with z.
        float x = sizeX * 0.5f, z = sizeZ * 0.5f;
        var mesh = new Mesh
        {
            Vertices = new[] { new Vector3(-x, 0, z), new Vector3(x, 0, z), new Vector3(x, 0, -z), new Vector3(-x, 0, -z) },
            Normals = new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY },
            Uv = new[] { new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
            Name = "plane",
        };
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>
    /// An upright sheet in the local y-z plane (x = 0), <paramref name="width"/> along z and
    /// <paramref name="height"/> up from y = 0, cut into cells so that it can bend; texture
    /// coordinates run 0..1 across it.
    /// </summary>
    public static Mesh Sheet(float width, float height, int cellsAcross, int cellsUp)
    {
        // Vertices go row by row from the bottom, one more each way than there are cells: 2 across
        // and 3 up give 3 * 4 = 12. Both counts must be at least 1, since 0 / 0 would put NaN in
        // the coordinates.
        var verts = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (int j = 0; j <= cellsUp; j++)
        {
            for (int i = 0; i <= cellsAcross; i++)
            {
                float u = (float)i / cellsAcross, v = (float)j / cellsUp;
                verts.Add(new Vector3(0, v * height, (u - 0.5f) * width));
                uvs.Add(new Vector2(u, v));
            }
        }

        var tris = new List<int>();
        int row = cellsAcross + 1;
        for (int j = 0; j < cellsUp; j++)
        {
            for (int i = 0; i < cellsAcross; i++)
            {
                // With 2 cells across, row is 3, so the first cell of the second row has a = 3, b
                // = 4, c = 6 and d = 7.
                int a = j * row + i, b = a + 1, c = a + row, d = c + 1;
                // Seen from -x, z grows to the left: d is top left, c top right, a bottom right.
                tris.AddRange(new[] { d, c, a, d, a, b });
            }
        }

        var mesh = new Mesh
        {
            Vertices = verts.ToArray(),
            Normals = verts.Select(_ => -Vector3.UnitX).ToArray(),
            Uv = uvs.ToArray(),
            Triangles = tris.ToArray(),
            Name = "sheet",
        };
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>A box of the given size centred on the origin, flat-shaded.</summary>
    public static Mesh Box(Vector3 size)
    {
        var h = size * 0.5f;
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var tris = new List<int>();
        // Adds four corners of its own for each face, 24 in all. Neighbouring faces share none,
        // which lets each keep its own normal and so a hard edge. Both arguments must be unit axes
        // at right angles.
        void Face(Vector3 n, Vector3 up)
        {
            // Seen from outside (looking along -n), right is n x up in the left-handed world.
            var right = Vector3.Cross(n, up);
            // The component-wise product picks the half size along each axis. For size (2, 4, 6)
            // the top face gets c = (0, 2, 0), r = (1, 0, 0) and u = (0, 0, 3).
            var c = n * h;
            var r = right * h;
            var u = up * h;
            // Taken before the corners are added, so it is the index of this face's first one.
            int i = verts.Count;
            verts.AddRange(new[] { c - r + u, c + r + u, c + r - u, c - r - u });
            normals.AddRange(new[] { n, n, n, n });
            uvs.AddRange(new[] { new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0) });
            tris.AddRange(new[] { i, i + 1, i + 2, i, i + 2, i + 3 });
        }

        Face(Vector3.UnitY, Vector3.UnitZ);
        Face(-Vector3.UnitY, -Vector3.UnitZ);
        Face(Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitY);
        Face(Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitZ, Vector3.UnitY);
        var mesh = new Mesh { Vertices = verts.ToArray(), Normals = normals.ToArray(), Uv = uvs.ToArray(), Triangles = tris.ToArray(), Name = "box" };
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>A sphere of the given radius with smooth normals.</summary>
    public static Mesh Sphere(float radius, int rings = 16, int segments = 24)
    {
        var verts = new List<Vector3>();
        var uvs = new List<Vector2>();
        // Rows run from the top pole to the bottom one. Both loops include their end value: the
        // last column repeats the first one's positions with u = 1, so the texture does not run
        // backwards across the seam. The defaults give 17 * 25 = 425 vertices.
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                verts.Add(new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta)) * radius);
                uvs.Add(new Vector2((float)s / segments, 1f - (float)r / rings));
            }
        }

        var tris = new List<int>();
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                // With 24 segments a row has 25 vertices, so r = 1, s = 0 gives a = 25, b = 26, c
                // = 50 and d = 51. In cells at a pole one of the two triangles collapses to
                // practically no area.
                int a = r * (segments + 1) + s, b = a + 1, c = a + segments + 1, d = c + 1;
                tris.AddRange(new[] { a, b, d, a, d, c });
            }
        }

        return Convex(verts, uvs, tris, Vector3.Zero, "sphere", smooth: true);
    }

    /// <summary>An upright cylinder standing on the origin.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24)
    {
        var verts = new List<Vector3>();
        var uvs = new List<Vector2>();
        var tris = new List<int>();
        // Vertices come in pairs, bottom at 2s and top at 2s + 1. The last pair repeats the first
        // so that u can reach 1.
        for (int s = 0; s <= segments; s++)
        {
            float t = 2f * MathF.PI * s / segments;
            var p = new Vector3(MathF.Sin(t) * radius, 0, MathF.Cos(t) * radius);
            verts.Add(p);
            verts.Add(p + new Vector3(0, height, 0));
            uvs.Add(new Vector2((float)s / segments, 0));
            uvs.Add(new Vector2((float)s / segments, 1));
        }

        for (int s = 0; s < segments; s++)
        {
            int a = s * 2;
            tris.AddRange(new[] { a, a + 1, a + 3, a, a + 3, a + 2 });
        }

        // The reference point is the middle of the axis, inside the shape, so Convex can tell
        // outward from inward.
        var mesh = Convex(verts, uvs, tris, new Vector3(0, height * 0.5f, 0), "cylinder", smooth: false);
        // Side normals point straight out from the axis.
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            mesh.Normals[i] = MathX.Normalized(new Vector3(mesh.Vertices[i].X, 0, mesh.Vertices[i].Z));
        }

        // The caps come last: the loop above flattens normals to the horizontal and would spoil
        // theirs.
        AddCaps(mesh, radius, height, segments);
        return mesh;
    }

    /// <summary>
    /// Closes both ends with a fan around a centre vertex. The rim is added again because cap
    /// normals are vertical while side normals are horizontal.
    /// </summary>
    private static void AddCaps(Mesh mesh, float radius, float height, int segments)
    {
        var verts = mesh.Vertices.ToList();
        var normals = mesh.Normals.ToList();
        var uvs = mesh.Uv.ToList();
        var tris = mesh.Triangles.ToList();
        foreach (float y in new[] { 0f, height })
        {
            // The height must be positive, as only y above 0 counts as the top.
            var n = y > 0 ? Vector3.UnitY : -Vector3.UnitY;
            int centre = verts.Count;
            verts.Add(new Vector3(0, y, 0));
            normals.Add(n);
            uvs.Add(new Vector2(0.5f, 0.5f));
            for (int s = 0; s <= segments; s++)
            {
                float t = 2f * MathF.PI * s / segments;
                verts.Add(new Vector3(MathF.Sin(t) * radius, y, MathF.Cos(t) * radius));
                normals.Add(n);
                // Maps the disc into the unit square: a quarter turn gives (1, 0.5).
                uvs.Add(new Vector2(0.5f + MathF.Sin(t) * 0.5f, 0.5f + MathF.Cos(t) * 0.5f));
            }

            for (int s = 0; s < segments; s++)
            {
                int a = centre + 1 + s, b = a + 1;
                // Convex has already run by now, so each triangle is checked here against the
                // cap's normal and reversed if needed.
                var f = Vector3.Cross(verts[a] - verts[centre], verts[b] - verts[centre]);
                tris.AddRange(Vector3.Dot(f, n) > 0 ? new[] { centre, a, b } : new[] { centre, b, a });
            }
        }

        mesh.Vertices = verts.ToArray();
        mesh.Normals = normals.ToArray();
        mesh.Uv = uvs.ToArray();
        mesh.Triangles = tris.ToArray();
        mesh.MarkChanged();
    }

    /// <summary>Winds every triangle of a convex shape to face away from its centre.</summary>
    private static Mesh Convex(List<Vector3> verts, List<Vector2> uvs, List<int> tris, Vector3 centre, string name, bool smooth)
    {
        for (int i = 0; i < tris.Count; i += 3)
        {
            var a = verts[tris[i]];
            var b = verts[tris[i + 1]];
            var c = verts[tris[i + 2]];
            var f = Vector3.Cross(b - a, c - a);
            // A negative product means the triangle faces the centre. Swapping its last two
            // indexes, say 0, 1, 3 to 0, 3, 1, turns it round; one with no area gives 0 and is
            // left alone.
            if (Vector3.Dot(f, (a + b + c) / 3f - centre) < 0)
            {
                (tris[i + 1], tris[i + 2]) = (tris[i + 2], tris[i + 1]);
            }
        }

        var mesh = new Mesh { Vertices = verts.ToArray(), Uv = uvs.ToArray(), Triangles = tris.ToArray(), Name = name };
        if (smooth)
        {
            // Points each normal straight away from the centre, which suits a sphere; other shapes
            // pass smooth as false.
            mesh.Normals = verts.Select(v => MathX.Normalized(v - centre)).ToArray();
        }
        else
        {
            mesh.RecalculateNormals();
        }

        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>
    /// A square column of <paramref name="bones"/> stacked segments, each following its own bone,
    /// with the joints blended between neighbours: a skinned mesh to test bending.
    /// </summary>
    public static Mesh BendingColumn(int bones, float segmentLength, float width, int slicesPerSegment = 6, int sides = 4)
    {
        // Corners go clockwise seen from above.
        var corners = Enumerable.Range(0, sides)
            .Select(k => new Vector3(MathF.Sin(2f * MathF.PI * (k + 0.5f) / sides), 0, MathF.Cos(2f * MathF.PI * (k + 0.5f) / sides)) * (width * 0.5f))
            .ToArray();
        // Three bones with 6 slices each give 18 slices, hence 19 rings of corners.
        int slices = bones * slicesPerSegment;
        float height = bones * segmentLength;
        var verts = new List<Vector3>();
        var weights = new List<BoneWeight>();
        var colors = new List<Color>();
        for (int i = 0; i <= slices; i++)
        {
            float y = height * i / slices;
            // Weight across the joint: the lower half of a segment shares with the bone below.
            float along = y / segmentLength - 0.5f;
            // With segments 1 long, y = 0.5 is the middle of bone 0 and follows it alone, while
            // the joint at y = 1 gives along = 0.5 and splits evenly between bones 0 and 1. Past
            // the middle of the last bone, lower and upper are the same, so the two weights still
            // add up to 1 on it.
            int lower = Math.Clamp((int)MathF.Floor(along), 0, bones - 1);
            int upper = Math.Min(lower + 1, bones - 1);
            float t = Math.Clamp(along - lower, 0f, 1f);
            if (along < 0)
            {
                t = 0;
            }

            var w = new BoneWeight { Bone0 = lower, Bone1 = upper, Weight0 = 1 - t, Weight1 = t };
            // Corners lie half the width from the axis, so for four sides the width is the
            // diagonal: width 1 makes faces about 0.71 across.
            foreach (var c in corners)
            {
                verts.Add(c + new Vector3(0, y, 0));
                weights.Add(w);
                colors.Add(Color.HSV(0.08f + 0.5f * y / height, 0.6f, 1f));
            }
        }

        var tris = new List<int>();
        for (int i = 0; i < slices; i++)
        {
            for (int side = 0; side < sides; side++)
            {
                // The remainder joins the last side back to corner 0 of the same ring; c and d are
                // the same corners one ring up.
                int a = i * sides + side, b = i * sides + (side + 1) % sides, c = a + sides, d = b + sides;
                // Seen from outside, a is bottom right and b bottom left.
                tris.AddRange(new[] { a, d, c, a, b, d });
            }
        }

        // Index of the last ring's first corner. The fan from it makes sides - 2 triangles: for
        // four sides, corners 0, 1, 2 and 0, 2, 3.
        int top = slices * sides;
        for (int k = 1; k + 1 < sides; k++)
        {
            tris.AddRange(new[] { top, top + k, top + k + 1 });
        }

        var mesh = new Mesh
        {
            Vertices = verts.ToArray(),
            Colors = colors.ToArray(),
            BoneWeights = weights.ToArray(),
            Triangles = tris.ToArray(),
            Name = "bending column",
        };

        // A bind pose undoes the bone's rest position: bone 2 with segments 0.5 long rests at
        // height 1, so its matrix moves down by 1. The skeleton used with this mesh must rest at
        // those same heights.
        mesh.BindPoses = Enumerable.Range(0, bones).Select(b => Matrix4x4.CreateTranslation(0, -b * segmentLength, 0)).ToArray();
        mesh.RecalculateNormals();
        mesh.MarkChanged();
        return mesh;
    }
}

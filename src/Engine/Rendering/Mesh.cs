using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>Four bone indices and weights of one skinned vertex.</summary>
public struct BoneWeight : IEquatable<BoneWeight>
{
    public int Bone0, Bone1, Bone2, Bone3;
    public float Weight0, Weight1, Weight2, Weight3;

    // Compared field by field here: the runtime's own equality for a struct with floats reads each
    // field through reflection, boxing it, and the renderer compares every vertex when it uploads.
    public readonly bool Equals(BoneWeight other) =>
        Bone0 == other.Bone0 && Bone1 == other.Bone1 && Bone2 == other.Bone2 && Bone3 == other.Bone3
        && Weight0.Equals(other.Weight0) && Weight1.Equals(other.Weight1) && Weight2.Equals(other.Weight2) && Weight3.Equals(other.Weight3);

    public override readonly bool Equals(object? obj) => obj is BoneWeight other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Bone0, Bone1, Bone2, Bone3, Weight0, Weight1, Weight2, Weight3);

    public static bool operator ==(BoneWeight a, BoneWeight b) => a.Equals(b);

    public static bool operator !=(BoneWeight a, BoneWeight b) => !a.Equals(b);
}

/// <summary>
/// Triangle geometry in the world's left-handed axes: vertices, normals, texture coordinates, vertex
/// colours, optional bone weights, and one triangle list per material slot. Clockwise triangles
/// (seen from the front) face outwards. Bump <see cref="Version"/> after editing so the renderer re-uploads.
/// </summary>
public sealed class Mesh : EngineObject
{
    public Mesh() => LiveObjects.Meshes.Add(this);

    public Vector3[] Vertices = Array.Empty<Vector3>();
    public Vector3[] Normals = Array.Empty<Vector3>();
    public Vector2[] Uv = Array.Empty<Vector2>();
    public Color[] Colors = Array.Empty<Color>();
    public BoneWeight[] BoneWeights = Array.Empty<BoneWeight>();

    /// <summary>Inverse bind pose of each bone: from the mesh's space into the bone's space at rest.</summary>
    public Matrix4x4[] BindPoses = Array.Empty<Matrix4x4>();

    /// <summary>Triangle index lists, one per material slot.</summary>
    public int[][] Submeshes = { Array.Empty<int>() };

    public int Version { get; private set; }

    public bool IsSkinned => BoneWeights.Length == Vertices.Length && Vertices.Length > 0 && BindPoses.Length > 0;

    public Bounds Bounds { get; private set; }

    public int[] Triangles
    {
        get => Submeshes[0];
        set => Submeshes = new[] { value };
    }

    /// <summary>Call after changing the arrays: recomputes bounds and tells the renderer.</summary>
    public void MarkChanged()
    {
        Bounds = Bounds.FromPoints(Vertices);
        Version++;
    }

    /// <summary>Smooth normals from the triangles (for generated shapes).</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[Vertices.Length];
        foreach (var tris in Submeshes)
        {
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                var a = Vertices[tris[i]];
                var b = Vertices[tris[i + 1]];
                var c = Vertices[tris[i + 2]];
                // Clockwise front faces in a left-handed world: (b - a) x (c - a) points outwards.
                var f = Vector3.Cross(b - a, c - a);
                n[tris[i]] += f;
                n[tris[i + 1]] += f;
                n[tris[i + 2]] += f;
            }
        }

        for (int i = 0; i < n.Length; i++)
        {
            n[i] = MathX.Normalized(n[i]);
        }

        Normals = n;
    }
}

/// <summary>An axis-aligned box given by centre and half size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public Vector3 Size => Extents * 2f;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    public static Bounds FromPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.Length == 0)
        {
            return default;
        }

        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return FromMinMax(min, max);
    }

    public bool Contains(Vector3 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    /// <summary>World bounds of these local bounds under a matrix.</summary>
    public Bounds Transformed(Matrix4x4 m)
    {
        var c = Vector3.Transform(Center, m);
        var e = new Vector3(
            MathF.Abs(m.M11) * Extents.X + MathF.Abs(m.M21) * Extents.Y + MathF.Abs(m.M31) * Extents.Z,
            MathF.Abs(m.M12) * Extents.X + MathF.Abs(m.M22) * Extents.Y + MathF.Abs(m.M32) * Extents.Z,
            MathF.Abs(m.M13) * Extents.X + MathF.Abs(m.M23) * Extents.Y + MathF.Abs(m.M33) * Extents.Z);
        return new Bounds(c, e);
    }
}

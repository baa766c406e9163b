using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>
/// Builds a skinned mesh from parts attached to the bones of a skeleton in its rest pose. A part is
/// authored in its bone's space; with a blend distance its vertices near the joints share weight
/// with the neighbouring bones (half and half at the joint, fading over that distance), with the
/// parent at the bone's root and with children that continue the bone's line (a shin below a
/// thigh, not the arms beside a chest). Bind poses come from the skeleton.
/// </summary>
public sealed class SkinBuilder
{
    private const float InLine = 0.7f;

    private readonly Transform[] bones;
    private readonly Matrix4x4[] boneToRoot;
    private readonly Vector3[] origin;
    private readonly Vector3[] axis;
    private readonly int[] parent;
    private readonly Dictionary<string, int> byName = new();

    /// <param name="root">The object whose space the mesh lives in (the one with the renderer).</param>
    /// <param name="bones">The bones in the order of the mesh's bind poses.</param>
    public SkinBuilder(Transform root, IReadOnlyList<Transform> bones)
    {
        this.bones = bones.ToArray();
        int n = this.bones.Length;
        boneToRoot = new Matrix4x4[n];
        origin = new Vector3[n];
        axis = new Vector3[n];
        parent = new int[n];
        var rootInverse = root.WorldToLocal;
        for (int i = 0; i < n; i++)
        {
            byName[this.bones[i].GameObject.Name] = i;
            boneToRoot[i] = this.bones[i].LocalToWorld * rootInverse;
            origin[i] = boneToRoot[i].Translation;
        }

        for (int i = 0; i < n; i++)
        {
            parent[i] = Array.IndexOf(this.bones, this.bones[i].Parent);
        }

        for (int i = 0; i < n; i++)
        {
            int child = Array.IndexOf(parent, i);
            axis[i] = child >= 0 ? MathX.Normalized(origin[child] - origin[i])
                : parent[i] >= 0 ? MathX.Normalized(origin[i] - origin[parent[i]]) : Vector3.UnitY;
            if (axis[i] == Vector3.Zero)
            {
                axis[i] = Vector3.UnitY;
            }
        }
    }

    public MeshBuilder Geometry { get; } = new();

    public int BoneIndex(string name) => byName.TryGetValue(name, out int i) ? i : throw new ArgumentException($"no bone '{name}'");

    /// <summary>Adds geometry in the space of <paramref name="bone"/>, blended over <paramref name="blend"/> units at its joints (0: rigid).</summary>
    public SkinBuilder Part(string bone, Action<MeshBuilder> build, float blend = 0f)
    {
        int b = BoneIndex(bone);
        int first = Geometry.VertexCount;
        var keep = Geometry.Placement;
        Geometry.Placement = boneToRoot[b];
        try
        {
            build(Geometry);
        }
        finally
        {
            Geometry.Placement = keep;
        }

        var positions = Geometry.Positions;
        var weights = Geometry.Weights;
        for (int v = first; v < positions.Count; v++)
        {
            weights[v] = Weigh(b, positions[v], blend);
        }

        return this;
    }

    /// <summary>The skinned mesh: bone weights per vertex and the inverse rest matrices as bind poses.</summary>
    public Mesh Build(string name, bool flat = false)
    {
        var mesh = Geometry.ToMesh(name, flat);
        if (mesh.BoneWeights.Length != mesh.Vertices.Length)
        {
            // Every vertex on bone 0: ToMesh only keeps weights that say something.
            mesh.BoneWeights = Enumerable.Repeat(new BoneWeight { Weight0 = 1f }, mesh.Vertices.Length).ToArray();
        }

        mesh.BindPoses = boneToRoot.Select(m =>
        {
            Matrix4x4.Invert(m, out var inv);
            return inv;
        }).ToArray();
        mesh.MarkChanged();
        return mesh;
    }

    private BoneWeight Weigh(int b, Vector3 v, float blend)
    {
        Span<(int Bone, float W)> w = stackalloc (int, float)[8];
        int count = 0;
        float own = 1f;
        if (blend > 0f)
        {
            int p = parent[b];
            if (p >= 0)
            {
                float a = Vector3.Dot(v - origin[b], axis[b]);
                float t = MathX.Clamp01(0.5f - 0.5f * a / blend);
                if (t > 0f)
                {
                    w[count++] = (p, t);
                    own -= t;
                }
            }

            for (int c = 0; c < parent.Length && count < 7; c++)
            {
                if (parent[c] != b || Vector3.Dot(axis[c], axis[b]) < InLine)
                {
                    continue;
                }

                float a = Vector3.Dot(v - origin[c], axis[c]);
                float t = MathX.Clamp01(0.5f + 0.5f * a / blend);
                if (t > 0f)
                {
                    w[count++] = (c, t);
                    own -= t;
                }
            }
        }

        w[count++] = (b, MathF.Max(0f, own));
        // Strongest four, in order.
        for (int i = 1; i < count; i++)
        {
            for (int j = i; j > 0 && w[j].W > w[j - 1].W; j--)
            {
                (w[j], w[j - 1]) = (w[j - 1], w[j]);
            }
        }

        int n = Math.Min(count, 4);
        float kept = 0f;
        for (int i = 0; i < n; i++)
        {
            kept += w[i].W;
        }

        var r = new BoneWeight();
        for (int i = 0; i < n; i++)
        {
            float wi = kept > 0f ? w[i].W / kept : (i == 0 ? 1f : 0f);
            switch (i)
            {
                case 0:
                    r.Bone0 = w[i].Bone;
                    r.Weight0 = wi;
                    break;
                case 1:
                    r.Bone1 = w[i].Bone;
                    r.Weight1 = wi;
                    break;
                case 2:
                    r.Bone2 = w[i].Bone;
                    r.Weight2 = wi;
                    break;
                default:
                    r.Bone3 = w[i].Bone;
                    r.Weight3 = wi;
                    break;
            }
        }

        return r;
    }

    /// <summary>Skins positions on the processor (tools, tests, picking): each vertex by its weighted skin matrices.</summary>
    public static void Deform(Mesh mesh, ReadOnlySpan<Matrix4x4> skin, Span<Vector3> into)
    {
        var v = mesh.Vertices;
        var bw = mesh.BoneWeights;
        for (int i = 0; i < v.Length; i++)
        {
            var w = bw[i];
            var p = Vector3.Transform(v[i], skin[w.Bone0]) * w.Weight0;
            if (w.Weight1 > 0f)
            {
                p += Vector3.Transform(v[i], skin[w.Bone1]) * w.Weight1;
            }

            if (w.Weight2 > 0f)
            {
                p += Vector3.Transform(v[i], skin[w.Bone2]) * w.Weight2;
            }

            if (w.Weight3 > 0f)
            {
                p += Vector3.Transform(v[i], skin[w.Bone3]) * w.Weight3;
            }

            into[i] = p;
        }
    }
}

using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Desktop.Rendering;

/// <summary>
/// Bends on the CPU, once a frame, a skinned mesh with more bones than the vertex shader holds
/// (<see cref="GpuResources.MaxGpuBones"/>), into a vertex buffer of its own that the shadow pass and
/// every camera then draw like any mesh. The footballers have far fewer and are bent by the GPU.
/// </summary>
internal sealed unsafe class CpuSkinning : IDisposable
{
    private const int UnusedFramesBeforeRelease = 300;

    private readonly Dictionary<SkinnedMeshRenderer, Skinned> skinned = new(ReferenceEqualityComparer.Instance);
    private readonly List<SkinnedMeshRenderer> released = new();
    private Matrix4x4[] palette = new Matrix4x4[64];
    private byte[] scratch = Array.Empty<byte>();
    private int frame;

    /// <summary>A skinned renderer's bent vertices on the GPU, drawn with the mesh's own index buffer.</summary>
    internal sealed class Skinned
    {
        public uint Vao, Vbo;
        public int Frame = -1;
        public int LastUsed;
        public Mesh? Mesh;
        public int MeshVersion = -1;
        public uint Ibo;
    }

    public void BeginFrame()
    {
        frame++;
        if (frame % 120 == 0)
        {
            released.Clear();
            foreach (var (r, s) in skinned)
            {
                if (frame - s.LastUsed > UnusedFramesBeforeRelease || r.IsDestroyed)
                {
                    Free(s);
                    released.Add(r);
                }
            }

            foreach (var r in released)
            {
                skinned.Remove(r);
            }
        }
    }

    /// <summary>This frame's bent vertices of a renderer (bent on first request in the frame).</summary>
    public Skinned? Get(SkinnedMeshRenderer r, GpuMesh gpu)
    {
        var mesh = r.SharedMesh;
        if (mesh is null || !mesh.IsSkinned)
        {
            return null;
        }

        if (!skinned.TryGetValue(r, out var s))
        {
            s = new Skinned();
            skinned[r] = s;
        }

        s.LastUsed = frame;
        if (s.Frame == frame && s.MeshVersion == mesh.Version && ReferenceEquals(s.Mesh, mesh))
        {
            return s;
        }

        s.Frame = frame;
        int bones = mesh.BindPoses.Length;
        if (palette.Length < bones)
        {
            palette = new Matrix4x4[bones];
        }

        var span = palette.AsSpan(0, bones);
        span.Fill(Matrix4x4.Identity);
        r.ComputeSkinMatrices(span);
        Bend(mesh, span);
        if (s.Vao == 0)
        {
            uint vao;
            Gl.GenVertexArrays(1, &vao);
            s.Vao = vao;
            s.Vbo = Gl.GenBuffer();
        }

        Gl.BindVertexArray(s.Vao);
        Gl.BindBuffer(Gl.ArrayBuffer, s.Vbo);
        int bytes = mesh.Vertices.Length * GpuResources.PlainStride;
        fixed (byte* p = scratch)
        {
            Gl.BufferData(Gl.ArrayBuffer, bytes, p, Gl.StreamDraw);
        }

        if (!ReferenceEquals(s.Mesh, mesh) || s.MeshVersion != mesh.Version || s.Ibo != gpu.Ibo)
        {
            s.Mesh = mesh;
            s.MeshVersion = mesh.Version;
            s.Ibo = gpu.Ibo;
            GpuResources.DescribePlainVertices();
            Gl.BindBuffer(Gl.ElementArrayBuffer, gpu.Ibo);
        }

        Gl.BindVertexArray(0);
        return s;
    }

    /// <summary>Writes the bent positions and normals, with the mesh's texture coordinates and colours, into the scratch buffer.</summary>
    private void Bend(Mesh mesh, ReadOnlySpan<Matrix4x4> m)
    {
        int n = mesh.Vertices.Length;
        int bytes = n * GpuResources.PlainStride;
        if (scratch.Length < bytes)
        {
            scratch = new byte[bytes];
        }

        var verts = mesh.Vertices;
        var normals = mesh.Normals;
        var uvs = mesh.Uv;
        var colors = mesh.Colors;
        var weights = mesh.BoneWeights;
        int last = m.Length - 1;
        fixed (byte* dst = scratch)
        {
            for (int i = 0; i < n; i++)
            {
                var w = weights[i];
                Matrix4x4 k;
                if (w.Weight0 >= 0.999f)
                {
                    k = m[Math.Clamp(w.Bone0, 0, last)];
                }
                else
                {
                    k = m[Math.Clamp(w.Bone0, 0, last)] * w.Weight0;
                    if (w.Weight1 > 0f)
                    {
                        k += m[Math.Clamp(w.Bone1, 0, last)] * w.Weight1;
                    }

                    if (w.Weight2 > 0f)
                    {
                        k += m[Math.Clamp(w.Bone2, 0, last)] * w.Weight2;
                    }

                    if (w.Weight3 > 0f)
                    {
                        k += m[Math.Clamp(w.Bone3, 0, last)] * w.Weight3;
                    }
                }

                byte* v = dst + i * GpuResources.PlainStride;
                *(Vector3*)v = Vector3.Transform(verts[i], k);
                *(Vector3*)(v + 12) = i < normals.Length ? Vector3.TransformNormal(normals[i], k) : Vector3.UnitY;
                *(Vector2*)(v + 24) = i < uvs.Length ? uvs[i] : Vector2.Zero;
                *(uint*)(v + 32) = i < colors.Length ? Texture2D.Pack(colors[i]) : 0xffffffffu;
            }
        }
    }

    private static void Free(Skinned s)
    {
        uint vao = s.Vao;
        if (vao != 0)
        {
            Gl.DeleteVertexArrays(1, &vao);
            Gl.DeleteBuffer(s.Vbo);
        }
    }

    public void Dispose() => ReleaseAll();

    /// <summary>Frees every skinned copy; whatever is drawn next is bent and uploaded again.</summary>
    public void ReleaseAll()
    {
        foreach (var s in skinned.Values)
        {
            Free(s);
        }

        skinned.Clear();
    }
}

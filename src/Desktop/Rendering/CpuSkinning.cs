using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Desktop.Rendering;

/// <summary>
/// Bends on the CPU, once a frame, a skinned mesh with more bones than the vertex shader holds
/// (<see cref="GpuResources.MaxGpuBones"/>), or every skinned mesh on a driver that draws on the
/// processor, into a vertex buffer of its own that the shadow pass and every camera then draw like
/// any mesh. Only positions and normals bend: texture coordinates and colours are read from the
/// mesh's own buffer. The meshes of a frame are bent side by side on the processor's cores, each straight
/// into its buffer's storage; only the driver calls stay on the drawing thread. A renderer's far
/// mesh has a buffer of its own beside its full one: a close view may draw both in one frame.
/// </summary>
internal sealed unsafe class CpuSkinning : IDisposable
{
    private const int UnusedFramesBeforeRelease = 300;

    /// <summary>Bytes of a bent vertex: its position and normal.</summary>
    private const int BentStride = 24;

    private readonly Dictionary<SkinnedMeshRenderer, Skinned> skinned = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SkinnedMeshRenderer, Skinned> skinnedFar = new(ReferenceEqualityComparer.Instance);
    private readonly List<SkinnedMeshRenderer> released = new();
    private readonly List<Skinned> pending = new();
    private readonly Action<int> bendOne;
    private readonly Workers workers = new();
    private byte[] scratch = Array.Empty<byte>();
    private int frame;

    public CpuSkinning()
    {
        bendOne = i =>
        {
            var s = pending[i];
            if (s.Target is not null)
            {
                Bend(s.Mesh!, s.Palette.AsSpan(0, s.Bones), s.Target);
            }
        };
    }

    /// <summary>A skinned renderer's bent vertices on the GPU, drawn with the mesh's own index buffer.</summary>
    internal sealed class Skinned
    {
        public uint Vao, Vbo;

        /// <summary>Bytes of storage the buffer has; it is kept from frame to frame.</summary>
        public int Capacity;
        public int Frame = -1;
        public int LastUsed;
        public Mesh? Mesh;
        public int MeshVersion = -1;
        public uint Ibo, RestVbo;

        /// <summary>This frame's bone matrices, taken on the drawing thread.</summary>
        public Matrix4x4[] Palette = Array.Empty<Matrix4x4>();
        public int Bones;

        /// <summary>The buffer's storage while it is being written this frame.</summary>
        public byte* Target;
    }

    public void BeginFrame()
    {
        frame++;
        if (frame % 120 == 0)
        {
            ReleaseUnused(skinned);
            ReleaseUnused(skinnedFar);
        }
    }

    private void ReleaseUnused(Dictionary<SkinnedMeshRenderer, Skinned> buffers)
    {
        released.Clear();
        foreach (var (r, s) in buffers)
        {
            if (frame - s.LastUsed > UnusedFramesBeforeRelease || r.IsDestroyed)
            {
                Free(s);
                released.Add(r);
            }
        }

        foreach (var r in released)
        {
            buffers.Remove(r);
        }
    }

    /// <summary>
    /// The buffer that holds this frame's bent vertices of one of a renderer's meshes (its own or,
    /// with <paramref name="far"/>, its far one) once <see cref="BendAll"/> has run: the bone
    /// matrices are taken at the first request in a frame.
    /// </summary>
    public Skinned? Get(SkinnedMeshRenderer r, Mesh mesh, GpuMesh gpu, bool far)
    {
        if (!mesh.IsSkinned)
        {
            return null;
        }

        var buffers = far ? skinnedFar : skinned;
        if (!buffers.TryGetValue(r, out var s))
        {
            s = new Skinned();
            buffers[r] = s;
        }

        s.LastUsed = frame;
        if (s.Frame == frame && s.MeshVersion == mesh.Version && ReferenceEquals(s.Mesh, mesh))
        {
            return s;
        }

        s.Frame = frame;
        int bones = mesh.BindPoses.Length;
        if (s.Palette.Length < bones)
        {
            s.Palette = new Matrix4x4[bones];
        }

        s.Bones = bones;
        var span = s.Palette.AsSpan(0, bones);
        span.Fill(Matrix4x4.Identity);
        r.ComputeSkinMatrices(mesh, span);
        if (s.Vao == 0)
        {
            uint vao;
            Gl.GenVertexArrays(1, &vao);
            s.Vao = vao;
            s.Vbo = Gl.GenBuffer();
        }

        if (!ReferenceEquals(s.Mesh, mesh) || s.MeshVersion != mesh.Version || s.Ibo != gpu.Ibo || s.RestVbo != gpu.Vbo)
        {
            s.Mesh = mesh;
            s.MeshVersion = mesh.Version;
            s.Ibo = gpu.Ibo;
            s.RestVbo = gpu.Vbo;
            Gl.BindVertexArray(s.Vao);
            Gl.BindBuffer(Gl.ArrayBuffer, gpu.Vbo);
            GpuResources.DescribePlainVertices();
            Gl.BindBuffer(Gl.ArrayBuffer, s.Vbo);
            Gl.VertexAttribPointer(GpuResources.PositionSlot, 3, Gl.Float, 0, BentStride, 0);
            Gl.VertexAttribPointer(GpuResources.NormalSlot, 3, Gl.Float, 0, BentStride, 12);
            Gl.BindBuffer(Gl.ElementArrayBuffer, gpu.Ibo);
            Gl.BindVertexArray(0);
        }

        pending.Add(s);
        return s;
    }

    /// <summary>
    /// Bends every mesh asked for this frame: each buffer's storage is mapped for writing (the
    /// last frame's contents given up), the cores fill them side by side, then they are handed
    /// back to the driver. Storage is made anew only when a mesh's size changes: fresh memory
    /// costs its pages on first touch. Storage the driver does not map is filled from here, one
    /// mesh after another.
    /// </summary>
    public void BendAll()
    {
        if (pending.Count == 0)
        {
            return;
        }

        foreach (var s in pending)
        {
            int bytes = s.Mesh!.Vertices.Length * BentStride;
            Gl.BindBuffer(Gl.ArrayBuffer, s.Vbo);
            if (s.Capacity != bytes)
            {
                Gl.BufferData(Gl.ArrayBuffer, bytes, null, Gl.StreamDraw);
                s.Capacity = bytes;
            }

            s.Target = (byte*)Gl.MapBufferRange(Gl.ArrayBuffer, 0, bytes, Gl.MapWriteBit | Gl.MapInvalidateBufferBit);
        }

        workers.Run(pending.Count, bendOne);

        foreach (var s in pending)
        {
            Gl.BindBuffer(Gl.ArrayBuffer, s.Vbo);
            bool kept = s.Target is not null && Gl.UnmapBuffer(Gl.ArrayBuffer) != 0;
            s.Target = null;
            if (!kept)
            {
                int bytes = s.Mesh!.Vertices.Length * BentStride;
                if (scratch.Length < bytes)
                {
                    scratch = new byte[bytes];
                }

                fixed (byte* p = scratch)
                {
                    Bend(s.Mesh, s.Palette.AsSpan(0, s.Bones), p);
                    Gl.BufferData(Gl.ArrayBuffer, bytes, p, Gl.StreamDraw);
                }
            }
        }

        Gl.BindBuffer(Gl.ArrayBuffer, 0);
        pending.Clear();
    }

    /// <summary>Writes the bent positions and normals at <paramref name="dst"/>.</summary>
    private static void Bend(Mesh mesh, ReadOnlySpan<Matrix4x4> m, byte* dst)
    {
        int n = mesh.Vertices.Length;
        var verts = mesh.Vertices;
        var normals = mesh.Normals;
        var weights = mesh.BoneWeights;
        int last = m.Length - 1;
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

            byte* v = dst + i * BentStride;
            *(Vector3*)v = Vector3.Transform(verts[i], k);
            *(Vector3*)(v + 12) = i < normals.Length ? Vector3.TransformNormal(normals[i], k) : Vector3.UnitY;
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

    public void Dispose()
    {
        ReleaseAll();
        workers.Dispose();
    }

    /// <summary>Frees every skinned copy; whatever is drawn next is bent and uploaded again.</summary>
    public void ReleaseAll()
    {
        foreach (var s in skinned.Values)
        {
            Free(s);
        }

        foreach (var s in skinnedFar.Values)
        {
            Free(s);
        }

        skinned.Clear();
        skinnedFar.Clear();
    }
}

using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Desktop.Rendering;

/// <summary>One visible renderer of this frame, gathered once for the shadow pass and every camera.</summary>
internal struct RenderEntry
{
    public Renderer Renderer;

    /// <summary>The mesh drawn; null for a sprite or a line, which the sprite batch draws as quads.</summary>
    public Mesh? Mesh;
    public Material[] Materials;
    public Matrix4x4 Model;
    public Bounds Bounds;

    /// <summary>The vertex array of a skinned renderer's vertices bent on the CPU; 0 draws the mesh as it is.</summary>
    public uint Vao;

    /// <summary>Where this entry's bone matrices start in the frame's palette, and how many; none for a mesh the GPU does not bend.</summary>
    public int BoneOffset;
    public int BoneCount;

    /// <summary>Drawn bent, by the CPU or by its vertex shader: never batched with another.</summary>
    public readonly bool Skinned => Vao != 0 || BoneCount > 0;
    public bool Mirrored;
    public bool Receive;
    public bool Cast;

    /// <summary>Drawn into the shadow map only: a far figure casting for a full one that the cameras draw.</summary>
    public bool ShadowOnly;
    public int LayerBit;
}

/// <summary>One submesh of an entry with the material it is drawn with.</summary>
internal struct DrawItem
{
    public int Entry;
    public int Submesh;
    public Material Material;
    public MaterialInfo Info;
    public int MeshId;
    public float Depth;
}

/// <summary>
/// Draw items of one pass and their order. Opaque items sort by a packed key (queue, surface,
/// material, mesh) so that identical objects end up side by side and draw as one instanced call;
/// transparent items sort by queue, then far to near.
/// </summary>
internal sealed class DrawQueue
{
    private DrawItem[] items = new DrawItem[256];
    private ulong[] keys = new ulong[256];
    private int[] order = new int[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(in DrawItem item)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
            Array.Resize(ref keys, Count * 2);
            Array.Resize(ref order, Count * 2);
        }

        items[Count++] = item;
    }

    /// <summary>The i-th item in drawing order (after <see cref="SortOpaque"/> or <see cref="SortBackToFront"/>).</summary>
    public ref DrawItem this[int i] => ref items[order[i]];

    public void SortOpaque(RenderEntry[] entries)
    {
        for (int i = 0; i < Count; i++)
        {
            ref var it = ref items[i];
            ref var e = ref entries[it.Entry];
            keys[i] = OpaqueKey(it.Info.Queue, (int)it.Info.Surface, e.Skinned, it.Info.Id, it.MeshId, it.Submesh, e.Mirrored, e.Receive);
            order[i] = i;
        }

        Array.Sort(keys, order, 0, Count);
    }

    public void SortBackToFront()
    {
        for (int i = 0; i < Count; i++)
        {
            keys[i] = BackToFrontKey(items[i].Info.Queue, items[i].Depth);
            order[i] = i;
        }

        Array.Sort(keys, order, 0, Count);
    }

    /// <summary>Packs what opaque batching sorts by into one number: queue first, then shader, material and mesh.</summary>
    public static ulong OpaqueKey(int queue, int surface, bool skinned, int material, int mesh, int submesh, bool mirrored, bool receive) =>
        ((ulong)Math.Clamp(queue, 0, 8191) << 51)
        | ((ulong)(surface & 7) << 48)
        | ((skinned ? 1UL : 0UL) << 47)
        | ((ulong)(material & 0x7FFFF) << 28)
        | ((ulong)(mesh & 0x3FFFF) << 10)
        | ((ulong)(submesh & 0xFF) << 2)
        | ((mirrored ? 1UL : 0UL) << 1)
        | (receive ? 1UL : 0UL);

    /// <summary>Queue first, then distance along the view, farthest first.</summary>
    public static ulong BackToFrontKey(int queue, float depth)
    {
        // Floats as unsigned integers that sort like the floats, then turned round for far first.
        uint bits = BitConverter.SingleToUInt32Bits(depth);
        uint ascending = (bits & 0x80000000u) != 0 ? ~bits : bits | 0x80000000u;
        return ((ulong)(uint)Math.Clamp(queue, 0, int.MaxValue) << 32) | ~ascending;
    }
}

using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Kelvanor.Engine;
using SkiaSharp;
using Svg.Skia;

namespace Kelvanor.Desktop.Rendering;

/// <summary>A mesh's vertex array on the GPU: one interleaved vertex buffer and one index buffer holding every submesh.</summary>
internal sealed class GpuMesh
{
    public uint Vao, Vbo, Ibo;
    public int Version = -1;

    /// <summary>A small number of this mesh for sorting draws.</summary>
    public int Id;

    /// <summary>The mesh has vertex colours (otherwise they are all white and the shader skips them).</summary>
    public bool HasColors;

    /// <summary>The mesh's bone indices and weights are on the GPU too: its vertex shader bends it.</summary>
    public bool Skinned;

    /// <summary>Bone indices and weights, a second buffer beside the plain vertices; 0 for a mesh without.</summary>
    public uint BoneVbo;

    /// <summary>Offset (in indices) and count of each submesh in the index buffer.</summary>
    public (int offset, int count)[] Submeshes = Array.Empty<(int, int)>();

    /// <summary>
    /// The same triangles for the shadow map, which reads only positions: each corner points at the
    /// first vertex that stands (and bends) where it does, so a flat-shaded mesh's corners shared
    /// between faces are transformed once instead of once a face. The same as <see cref="Submeshes"/>
    /// when nothing is shared.
    /// </summary>
    public (int offset, int count)[] CasterSubmeshes = Array.Empty<(int, int)>();

    public int LastUsed;

    /// <summary>What the driver holds for it: vertices, bone weights and indices.</summary>
    public long Bytes;
}

internal sealed class GpuTexture
{
    public uint Id;
    public int Version = -1;
    public int LastUsed;

    /// <summary>What the driver holds for it: its pixels and their smaller copies.</summary>
    public long Bytes;
}

/// <summary>
/// Uploads meshes and textures when first drawn and again when their version changes, and frees
/// those that have not been drawn for a while (a scene that is gone leaves its meshes behind).
/// </summary>
internal sealed unsafe class GpuResources : IDisposable
{
    /// <summary>Frames a mesh or texture may go undrawn before its GPU copy is freed.</summary>
    private const int UnusedFramesBeforeRelease = 600;

    /// <summary>Vector art costs a rasterisation to bring back, so it stays longer (a window shown again a minute later).</summary>
    private const int UnusedFramesBeforeReleasingArt = 3600;

    private const int SweepInterval = 120;

    public const uint PositionSlot = 0, NormalSlot = 1, UvSlot = 2, ColorSlot = 3, BoneIndexSlot = 4, BoneWeightSlot = 5, InstanceSlot = 6;

    /// <summary>
    /// Bones a skinned mesh may have for its vertex shader to bend it. Their matrices are uniforms:
    /// this many leave room for the rest within the 1,024 components every OpenGL 3.3 driver holds.
    /// A mesh with more is bent on the CPU.
    /// </summary>
    public const int MaxGpuBones = 48;

    /// <summary>Bytes per vertex of the bone buffer: four bone indices and four weights, as floats.</summary>
    private const int BoneStride = 32;

    private readonly Dictionary<Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture2D, GpuTexture> textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> released = new();
    private byte[] vertexScratch = Array.Empty<byte>();
    private int frame;
    private int meshIds;

    /// <summary>Called after an upload has bound a texture to unit 0 behind the state cache's back.</summary>
    public Action? TextureBound;

    /// <summary>Called after each texture's pixels went to the driver.</summary>
    public Action? TextureUploaded;

    public uint White { get; private set; }

    public uint Transparent { get; private set; }

    /// <summary>
    /// Whether skinned meshes that fit go to the vertex shader to be bent. A software rasteriser runs
    /// that shader on the processor, slower than the bending done there directly: a match frame took
    /// about a sixth longer that way, so there the CPU bends them all.
    /// </summary>
    public bool BendOnGpu { get; set; } = true;

    public int MeshCount => meshes.Count;

    /// <summary>Bytes of pixels and vertices handed to the driver since the window opened; loading shows as a jump.</summary>
    public long UploadedBytes { get; private set; }

    public int TextureCount => textures.Count;

    /// <summary>Bytes of every texture and mesh uploaded and not yet freed.</summary>
    public long TextureBytes => textures.Values.Sum(t => t.Bytes);

    public long MeshBytes => meshes.Values.Sum(m => m.Bytes);

    /// <summary>The textures that hold the most, largest first: name, size, whether only the alpha is kept, bytes.</summary>
    public List<(string name, int width, int height, bool alphaOnly, long bytes)> LargestTextures(int count) =>
        textures.OrderByDescending(t => t.Value.Bytes).Take(count)
            .Select(t => (t.Key.Name, t.Key.Width, t.Key.Height, t.Key.AlphaOnly, t.Value.Bytes)).ToList();

    public void Initialize()
    {
        White = CreateSolid(0xffffffff);
        Transparent = CreateSolid(0);
    }

    public void BeginFrame()
    {
        frame++;
        if (frame % SweepInterval == 0)
        {
            Sweep();
        }
    }

    public GpuMesh? Mesh(Mesh mesh)
    {
        if (mesh.Vertices.Length == 0)
        {
            return null;
        }

        if (!meshes.TryGetValue(mesh, out var g))
        {
            g = new GpuMesh { Id = ++meshIds };
            meshes[mesh] = g;
        }

        if (g.Version != mesh.Version)
        {
            Upload(mesh, g);
        }

        g.LastUsed = frame;
        return g;
    }

    /// <summary>The sorting number of a mesh (0 for an empty one).</summary>
    public int MeshId(Mesh mesh) => Mesh(mesh)?.Id ?? 0;

    /// <summary>The GL texture of an engine texture (uploading it if needed); white when there is none.</summary>
    public uint Texture(Texture2D? texture, uint fallback = 0)
    {
        if (texture is null)
        {
            return fallback != 0 ? fallback : White;
        }

        if (!textures.TryGetValue(texture, out var g))
        {
            g = new GpuTexture();
            textures[texture] = g;
        }

        if (g.Version != texture.Version)
        {
            Upload(texture, g);
        }

        g.LastUsed = frame;
        return g.Id;
    }

    private void Upload(Mesh mesh, GpuMesh g)
    {
        g.Version = mesh.Version;
        g.HasColors = mesh.Colors.Length > 0;
        int n = mesh.Vertices.Length;
        int bytes = n * PlainStride;
        if (vertexScratch.Length < bytes)
        {
            vertexScratch = new byte[bytes];
        }

        fixed (byte* dst = vertexScratch)
        {
            for (int i = 0; i < n; i++)
            {
                byte* v = dst + i * PlainStride;
                *(Vector3*)v = mesh.Vertices[i];
                *(Vector3*)(v + 12) = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
                *(Vector2*)(v + 24) = i < mesh.Uv.Length ? mesh.Uv[i] : Vector2.Zero;
                *(uint*)(v + 32) = i < mesh.Colors.Length ? Texture2D.Pack(mesh.Colors[i]) : 0xffffffffu;
            }

            if (g.Vao == 0)
            {
                uint vao;
                Gl.GenVertexArrays(1, &vao);
                g.Vao = vao;
                g.Vbo = Gl.GenBuffer();
                g.Ibo = Gl.GenBuffer();
            }

            Gl.BindVertexArray(g.Vao);
            Gl.BindBuffer(Gl.ArrayBuffer, g.Vbo);
            Gl.BufferData(Gl.ArrayBuffer, bytes, dst, Gl.StaticDraw);
        }

        DescribePlainVertices();
        UploadBones(mesh, g);

        // Indices that point past the vertices would make the driver read outside the buffer;
        // such triangles are dropped.
        int total = 0;
        foreach (var s in mesh.Submeshes)
        {
            total += s.Length - s.Length % 3;
        }

        var welded = WeldedCorners(mesh);
        var indices = new int[welded is null ? total : total * 2];
        g.Submeshes = new (int, int)[mesh.Submeshes.Length];
        int at = 0;
        for (int s = 0; s < mesh.Submeshes.Length; s++)
        {
            var tris = mesh.Submeshes[s];
            int start = at;
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                if ((uint)a < (uint)n && (uint)b < (uint)n && (uint)c < (uint)n)
                {
                    indices[at++] = a;
                    indices[at++] = b;
                    indices[at++] = c;
                }
            }

            g.Submeshes[s] = (start, at - start);
        }

        g.CasterSubmeshes = g.Submeshes;
        if (welded is not null)
        {
            g.CasterSubmeshes = new (int, int)[g.Submeshes.Length];
            int plain = at;
            for (int s = 0; s < g.Submeshes.Length; s++)
            {
                var (start, count) = g.Submeshes[s];
                g.CasterSubmeshes[s] = (at, count);
                for (int i = start; i < start + count; i++)
                {
                    indices[at++] = welded[indices[i]];
                }
            }

            Debug.Assert(at == plain * 2);
        }

        g.Bytes = (long)bytes + at * 4L + (g.Skinned ? (long)n * BoneStride : 0);
        UploadedBytes += g.Bytes;
        Gl.BindBuffer(Gl.ElementArrayBuffer, g.Ibo);
        fixed (int* ip = indices)
        {
            Gl.BufferData(Gl.ElementArrayBuffer, at * 4, ip, Gl.StaticDraw);
        }

        Gl.BindVertexArray(0);
    }

    /// <summary>Shared corners must save at least this share of a mesh's vertices to earn the shadow map its own indices.</summary>
    private const float MinWeldSaving = 0.25f;

    /// <summary>
    /// For each vertex, the first one at the same position held by the same bones alike; null when
    /// that would spare the shadow map too few vertices to be worth a second set of indices.
    /// </summary>
    internal static int[]? WeldedCorners(Mesh mesh)
    {
        int n = mesh.Vertices.Length;
        bool skinned = mesh.BoneWeights.Length == n;
        var first = new Dictionary<(Vector3, BoneWeight), int>(n);
        var map = new int[n];
        for (int i = 0; i < n; i++)
        {
            var key = (mesh.Vertices[i], skinned ? mesh.BoneWeights[i] : default);
            if (!first.TryGetValue(key, out map[i]))
            {
                first[key] = i;
                map[i] = i;
            }
        }

        return first.Count <= n * (1f - MinWeldSaving) ? map : null;
    }

    /// <summary>Puts a skinned mesh's bone indices and weights beside its vertices, when its bones fit the shader.</summary>
    private void UploadBones(Mesh mesh, GpuMesh g)
    {
        g.Skinned = BendOnGpu && mesh.IsSkinned && mesh.BindPoses.Length <= MaxGpuBones;
        if (!g.Skinned)
        {
            return;
        }

        int n = mesh.Vertices.Length;
        var data = PackBones(mesh);
        if (g.BoneVbo == 0)
        {
            g.BoneVbo = Gl.GenBuffer();
        }

        Gl.BindBuffer(Gl.ArrayBuffer, g.BoneVbo);
        fixed (float* p = data)
        {
            Gl.BufferData(Gl.ArrayBuffer, n * BoneStride, p, Gl.StaticDraw);
        }

        Gl.EnableVertexAttribArray(BoneIndexSlot);
        Gl.VertexAttribPointer(BoneIndexSlot, 4, Gl.Float, 0, BoneStride, 0);
        Gl.EnableVertexAttribArray(BoneWeightSlot);
        Gl.VertexAttribPointer(BoneWeightSlot, 4, Gl.Float, 0, BoneStride, 16);
    }

    /// <summary>
    /// Each vertex's four bone indices and four weights, as the CPU would bend it: indices clamped
    /// to the bones there are, and a vertex held almost wholly by its first bone held by that one alone.
    /// </summary>
    internal static float[] PackBones(Mesh mesh)
    {
        int n = mesh.Vertices.Length;
        int last = mesh.BindPoses.Length - 1;
        var data = new float[n * 8];
        for (int i = 0; i < n; i++)
        {
            var w = mesh.BoneWeights[i];
            int o = i * 8;
            data[o] = Math.Clamp(w.Bone0, 0, last);
            data[o + 1] = Math.Clamp(w.Bone1, 0, last);
            data[o + 2] = Math.Clamp(w.Bone2, 0, last);
            data[o + 3] = Math.Clamp(w.Bone3, 0, last);
            bool single = w.Weight0 >= 0.999f;
            data[o + 4] = single ? 1f : w.Weight0;
            data[o + 5] = single ? 0f : MathF.Max(0f, w.Weight1);
            data[o + 6] = single ? 0f : MathF.Max(0f, w.Weight2);
            data[o + 7] = single ? 0f : MathF.Max(0f, w.Weight3);
        }

        return data;
    }

    /// <summary>Bytes per vertex: position, normal, texture coordinates, colour.</summary>
    public const int PlainStride = 36;

    /// <summary>Points the bound vertex array at the bound buffer's vertices; instance matrices follow per draw.</summary>
    public static void DescribePlainVertices()
    {
        Gl.EnableVertexAttribArray(PositionSlot);
        Gl.VertexAttribPointer(PositionSlot, 3, Gl.Float, 0, PlainStride, 0);
        Gl.EnableVertexAttribArray(NormalSlot);
        Gl.VertexAttribPointer(NormalSlot, 3, Gl.Float, 0, PlainStride, 12);
        Gl.EnableVertexAttribArray(UvSlot);
        Gl.VertexAttribPointer(UvSlot, 2, Gl.Float, 0, PlainStride, 24);
        Gl.EnableVertexAttribArray(ColorSlot);
        Gl.VertexAttribPointer(ColorSlot, 4, Gl.UnsignedByte, 1, PlainStride, 32);
        for (uint k = 0; k < 4; k++)
        {
            Gl.VertexAttribDivisor(InstanceSlot + k, 1);
        }
    }

    private void Upload(Texture2D texture, GpuTexture g)
    {
        int w = Math.Max(1, texture.Width), h = Math.Max(1, texture.Height);
        bool alphaOnly = texture.AlphaOnly;
        bool flat = texture.FlatColours && !alphaOnly;
        if (g.Id == 0)
        {
            uint id;
            Gl.GenTextures(1, &id);
            g.Id = id;
        }

        Gl.ActiveTexture(Gl.Texture0);
        Gl.BindTexture(Gl.Texture2D, g.Id);

        // The pixels go to the driver from memory of their own outside the collector's heap, freed at
        // once: vector art not rasterised yet is drawn straight into it, so no copy of the picture
        // stays behind anywhere (the pitch's markings are 9 MB a copy).
        int bytesPerPixel = alphaOnly ? 1 : 4;
        if (alphaOnly && texture.AlphaPixels is { } coverage && coverage.Length >= w * h)
        {
            // Coverage kept by code (glyph pages) goes to the driver as it is.
            g.Version = texture.Version;
            Gl.PixelStorei(Gl.UnpackAlignment, 1);
            fixed (byte* p = coverage)
            {
                Gl.TexImage2D(Gl.Texture2D, 0, (int)Gl.R8, w, h, 0, Gl.Red, Gl.UnsignedByte, p);
            }

            Describe(texture, g, w, h, alphaOnly);
            return;
        }

        byte* buffer = (byte*)NativeMemory.Alloc((nuint)w * (nuint)h, (nuint)bytesPerPixel);
        try
        {
            if (texture.SvgSource is not null && !texture.HasPixels && (alphaOnly
                ? VectorArt.RasteriseAlpha(texture.SvgSource, w, h, (nint)buffer)
                : VectorArt.RasterisePremultiplied(texture.SvgSource, w, h, (nint)buffer)))
            {
                g.Version = texture.Version;
            }
            else
            {
                // Reading vector art's pixels may rasterise it, which moves its version on: read first.
                var pixels = texture.Pixels;
                g.Version = texture.Version;
                Fill(pixels, w * h, alphaOnly, buffer);
                texture.ReleaseRasterisedPixels();
            }

            Gl.PixelStorei(Gl.UnpackAlignment, bytesPerPixel);
            if (alphaOnly)
            {
                Gl.TexImage2D(Gl.Texture2D, 0, (int)Gl.R8, w, h, 0, Gl.Red, Gl.UnsignedByte, buffer);
            }
            else if (flat)
            {
                // Packed in place: each 16-bit pixel lands at or before the 32-bit one it comes from.
                PackRgb565(new ReadOnlySpan<uint>(buffer, w * h), new Span<ushort>(buffer, w * h));
                Gl.PixelStorei(Gl.UnpackAlignment, 2);
                Gl.TexImage2D(Gl.Texture2D, 0, (int)Gl.Rgb565, w, h, 0, Gl.Rgb, Gl.UnsignedShort565, buffer);
            }
            else
            {
                Gl.TexImage2D(Gl.Texture2D, 0, (int)Gl.Rgba8, w, h, 0, Gl.Rgba, Gl.UnsignedByte, buffer);
            }
        }
        finally
        {
            NativeMemory.Free(buffer);
        }

        Describe(texture, g, w, h, alphaOnly, flat);
    }

    /// <summary>
    /// The filters a texture is sampled with, and whether it gets smaller copies: a filter that reads
    /// them must have them, or the texture is incomplete and draws black.
    /// </summary>
    internal static (uint min, uint mag, bool mips) Sampling(TextureFilter filter, int w, int h)
    {
        uint mag = filter == TextureFilter.Point ? Gl.Nearest : Gl.Linear;
        if (w <= 1 && h <= 1)
        {
            return (mag, mag, false);
        }

        return filter switch
        {
            TextureFilter.Trilinear => (Gl.LinearMipmapLinear, mag, true),
            TextureFilter.NearestMip => (Gl.LinearMipmapNearest, mag, true),
            _ => (mag, mag, false),
        };
    }

    /// <summary>The swizzle, smaller copies and sampling of a texture whose pixels were just given.</summary>
    private void Describe(Texture2D texture, GpuTexture g, int w, int h, bool alphaOnly, bool flat = false)
    {
        int bytesPerPixel = alphaOnly ? 1 : flat ? 2 : 4;
        // The alpha alone stands for premultiplied white: it is read into every channel.
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureSwizzleR, (int)Gl.Red);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureSwizzleG, (int)(alphaOnly ? Gl.Red : Gl.Green));
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureSwizzleB, (int)(alphaOnly ? Gl.Red : Gl.Blue));
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureSwizzleA, (int)(alphaOnly ? Gl.Red : Gl.Alpha));

        var (min, mag, mips) = Sampling(texture.Filter, w, h);
        if (mips)
        {
            Gl.GenerateMipmap(Gl.Texture2D);
        }

        // A full chain of smaller copies adds a third.
        g.Bytes = (long)w * h * bytesPerPixel * (mips ? 4 : 3) / 3;
        UploadedBytes += g.Bytes;

        uint wrap = texture.Repeat ? Gl.Repeat : Gl.ClampToEdge;
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, (int)min);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMagFilter, (int)mag);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapS, (int)wrap);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapT, (int)wrap);
        TextureBound?.Invoke();
        TextureUploaded?.Invoke();
    }

    /// <summary>
    /// Straight pixels into the upload buffer: premultiplied RGBA, or their alpha alone; opaque white
    /// where there are none (or too few).
    /// </summary>
    private static void Fill(uint[]? pixels, int n, bool alphaOnly, byte* buffer)
    {
        bool have = pixels is not null && pixels.Length >= n;
        if (alphaOnly)
        {
            var dst = new Span<byte>(buffer, n);
            if (!have)
            {
                dst.Fill(0xff);
                return;
            }

            for (int i = 0; i < n; i++)
            {
                dst[i] = (byte)(pixels![i] >> 24);
            }

            return;
        }

        var rgba = new Span<uint>(buffer, n);
        if (have)
        {
            Premultiply(pixels.AsSpan(0, n), rgba);
        }
        else
        {
            rgba.Fill(0xffffffffu);
        }
    }

    /// <summary>
    /// Opaque RGBA (0xAABBGGRR) to 5-6-5 bits, red highest, each channel rounded to its nearest step.
    /// <paramref name="dst"/> may overlay <paramref name="src"/>: pixels go front to back.
    /// </summary>
    public static void PackRgb565(ReadOnlySpan<uint> src, Span<ushort> dst)
    {
        for (int i = 0; i < src.Length; i++)
        {
            uint c = src[i];
            uint r = ((c & 0xff) * 31 + 127) / 255;
            uint g = (((c >> 8) & 0xff) * 63 + 127) / 255;
            uint b = (((c >> 16) & 0xff) * 31 + 127) / 255;
            dst[i] = (ushort)((r << 11) | (g << 5) | b);
        }
    }

    /// <summary>Straight RGBA (0xAABBGGRR) to premultiplied, so filtering never bleeds the colour of clear pixels.</summary>
    public static void Premultiply(ReadOnlySpan<uint> src, Span<uint> dst)
    {
        for (int i = 0; i < src.Length; i++)
        {
            uint c = src[i];
            uint a = c >> 24;
            if (a == 255)
            {
                dst[i] = c;
                continue;
            }

            uint r = ((c & 0xff) * a + 127) / 255;
            uint g = (((c >> 8) & 0xff) * a + 127) / 255;
            uint b = (((c >> 16) & 0xff) * a + 127) / 255;
            dst[i] = r | (g << 8) | (b << 16) | (a << 24);
        }
    }

    private uint CreateSolid(uint rgba)
    {
        uint id;
        Gl.GenTextures(1, &id);
        Gl.BindTexture(Gl.Texture2D, id);
        Gl.TexImage2D(Gl.Texture2D, 0, (int)Gl.Rgba8, 1, 1, 0, Gl.Rgba, Gl.UnsignedByte, &rgba);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, (int)Gl.Nearest);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMagFilter, (int)Gl.Nearest);
        return id;
    }

    private void Sweep()
    {
        released.Clear();
        foreach (var (mesh, g) in meshes)
        {
            if (frame - g.LastUsed > UnusedFramesBeforeRelease || mesh.IsDestroyed)
            {
                Free(g);
                released.Add(mesh);
            }
        }

        foreach (var (tex, g) in textures)
        {
            int keep = tex.SvgSource is null ? UnusedFramesBeforeRelease : UnusedFramesBeforeReleasingArt;
            if (frame - g.LastUsed > keep || tex.IsDestroyed)
            {
                Free(g);
                released.Add(tex);
            }
        }

        foreach (var o in released)
        {
            if (o is Mesh m)
            {
                meshes.Remove(m);
            }
            else
            {
                textures.Remove((Texture2D)o);
            }
        }
    }

    private static void Free(GpuMesh g)
    {
        uint vao = g.Vao;
        Gl.DeleteVertexArrays(1, &vao);
        Gl.DeleteBuffer(g.Vbo);
        Gl.DeleteBuffer(g.Ibo);
        if (g.BoneVbo != 0)
        {
            Gl.DeleteBuffer(g.BoneVbo);
        }
    }

    private static void Free(GpuTexture g)
    {
        uint id = g.Id;
        Gl.DeleteTextures(1, &id);
    }

    public void Dispose() => ReleaseAll();

    /// <summary>Frees every GPU copy; whatever is drawn next is uploaded again.</summary>
    public void ReleaseAll()
    {
        foreach (var g in meshes.Values)
        {
            Free(g);
        }

        foreach (var g in textures.Values)
        {
            Free(g);
        }

        meshes.Clear();
        textures.Clear();
    }
}

/// <summary>Turns vector art into texture pixels, once per texture version.</summary>
public static class SvgRasterizer
{
    /// <summary>
    /// RGBA pixels (0xAABBGGRR, premultiplied, top row first) of the art scaled to fill width by
    /// height; null when the text is no SVG the rasteriser can read.
    /// </summary>
    public static uint[]? Rasterize(string svgText, int width, int height)
    {
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.FromSvg(svgText);
        }
        catch (Exception)
        {
            return null;
        }

        if (picture is null || width <= 0 || height <= 0)
        {
            return null;
        }

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var bounds = picture.CullRect;
            if (bounds.Width > 0 && bounds.Height > 0)
            {
                canvas.Scale(width / bounds.Width, height / bounds.Height);
                canvas.Translate(-bounds.Left, -bounds.Top);
            }

            canvas.DrawPicture(picture);
        }

        var result = new uint[width * height];
        MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).CopyTo(result);
        return result;
    }
}

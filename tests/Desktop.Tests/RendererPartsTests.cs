/*
 * Checks the parts of the renderer that are plain computation and run without a graphics device:
 * draw-order keys, bone and pixel packing, texture filters, material state, corner welding, shader
 * variants and SVG drawing. The tests pass small hand-made inputs to static helpers or a
 * MaterialInfo and compare the results with values worked out beforehand. They share no state.
 * Several expected arrays fix an exact layout, order or rounding, so a change to the packing code
 * has to be matched by whatever reads the packed data.
 */
using Kelvanor.Desktop.Rendering;
using Kelvanor.Engine;

namespace Kelvanor.Desktop.Tests;

public class RendererPartsTests
{
    [Fact]
    public void Transparent_order_is_by_queue_then_far_to_near()
    {
        // Far items come first because blending needs what lies behind to be drawn already. The
        // queue outranks depth: the 2500 item at depth 1 precedes the 3000 item at depth 50. A
        // negative depth still sorts, after zero.
        var items = new (int queue, float depth)[] { (3000, 5f), (3000, 50f), (2500, 1f), (3000, -2f), (3000, 0f) };
        var sorted = items.OrderBy(i => DrawQueue.BackToFrontKey(i.queue, i.depth)).ToArray();
        Assert.Equal(new (int, float)[] { (2500, 1f), (3000, 50f), (3000, 5f), (3000, 0f), (3000, -2f) }, sorted);
    }

    [Fact]
    public void Opaque_keys_order_by_queue_before_anything_else_and_group_equal_objects()
    {
        // Every argument after the queue is larger or true in the early key, so it can only come
        // out smaller if the queue fills the highest bits.
        ulong early = DrawQueue.OpaqueKey(1000, 4, true, 500, 700, 3, true, true);
        ulong late = DrawQueue.OpaqueKey(2000, 0, false, 1, 1, 0, false, false);
        Assert.True(early < late);
        Assert.Equal(DrawQueue.OpaqueKey(2000, 1, false, 7, 9, 0, false, true), DrawQueue.OpaqueKey(2000, 1, false, 7, 9, 0, false, true));
        // One argument differs, 9 against 10, and that must be enough to separate the keys; equal
        // arguments give equal keys, which puts like objects side by side after sorting.
        Assert.NotEqual(DrawQueue.OpaqueKey(2000, 1, false, 7, 9, 0, false, true), DrawQueue.OpaqueKey(2000, 1, false, 7, 10, 0, false, true));
    }

    [Fact]
    public void Bone_data_for_the_vertex_shader_bends_as_the_cpu_does()
    {
        var mesh = new Mesh
        {
            Vertices = new System.Numerics.Vector3[3],
            BindPoses = new System.Numerics.Matrix4x4[3],
            BoneWeights = new[]
            {
                // Held almost wholly by one bone: by that one alone, the rest dropped.
                new BoneWeight { Bone0 = 1, Weight0 = 0.9995f, Bone1 = 2, Weight1 = 0.0005f },
                // Shared: weights as they are, indices past the last bone clamped to it.
                new BoneWeight { Bone0 = 0, Weight0 = 0.5f, Bone1 = 7, Weight1 = 0.5f },
                new BoneWeight { Bone0 = -1, Weight0 = 0.25f, Bone1 = 2, Weight1 = 0.75f },
            },
        };

        // Each corner packs into eight floats, four bone indices and then four weights, with zeros
        // in the unused places.
        var data = GpuResources.PackBones(mesh);

        // The first bone's 0.9995 is raised to a full 1. The dropped bone keeps its index 2, which
        // has no effect with a weight of 0.
        Assert.Equal(new float[] { 1, 2, 0, 0, 1, 0, 0, 0 }, data[0..8]);
        // Three bind poses make 2 the last valid index, so bone 7 becomes 2 here, and bone -1
        // becomes 0 in the next corner. The weights are left alone.
        Assert.Equal(new float[] { 0, 2, 0, 0, 0.5f, 0.5f, 0, 0 }, data[8..16]);
        Assert.Equal(new float[] { 0, 2, 0, 0, 0.25f, 0.75f, 0, 0 }, data[16..24]);
    }

    [Fact]
    public void Premultiplying_scales_colour_by_alpha_and_keeps_opaque_pixels()
    {
        uint opaque = Texture2D.Pack(new Color(0.2f, 0.4f, 0.6f));
        uint half = Texture2D.Pack(new Color(1f, 0.5f, 0f, 0.5f));
        uint clear = Texture2D.Pack(new Color(1f, 1f, 1f, 0f));
        var dst = new uint[3];
        GpuResources.Premultiply(new[] { opaque, half, clear }, dst);
        Assert.Equal(opaque, dst[0]);
        // Alpha 0.5 is stored as 128. Red 255 x 128 / 255 gives 128, and green 128 x 128 / 255 =
        // 64.25 gives 64. The white pixel with zero alpha ends as plain 0, colour included.
        Assert.Equal(Texture2D.Pack(new Color(128 / 255f, 64 / 255f, 0f, 0.5f)), dst[1]);
        Assert.Equal(0u, dst[2]);
    }

    [Fact]
    public void Flat_colour_art_packs_to_16_bits_in_its_own_buffer_red_highest_and_rounded()
    {
        // White, black, the three primaries and a mid grey that rounds to the nearest step.
        uint[] rgba = { 0xffffffff, 0xff000000, 0xff0000ff, 0xff00ff00, 0xffff0000, 0xff808080 };
        // The source has red in its lowest byte, the result has it in the top five bits, then six
        // of green and five of blue. For the grey, 128 x 31 / 255 = 15.6 rounds to 16 and 128 x 63
        // / 255 = 31.6 to 32.
        ushort[] want = { 0xffff, 0x0000, 0xf800, 0x07e0, 0x001f, (16 << 11) | (32 << 5) | 16 };
        var buffer = (uint[])rgba.Clone();
        // The result is a view of the source's own memory, so packing overwrites the input. Two
        // 16-bit values fit in each source pixel, hence the slice to six. Going from the start,
        // output at byte 2i never passes input at byte 4i, so no pixel is lost before it is read.
        var packed = System.Runtime.InteropServices.MemoryMarshal.Cast<uint, ushort>(buffer.AsSpan())[..rgba.Length];
        GpuResources.PackRgb565(buffer, packed);
        Assert.Equal(want, packed.ToArray());
    }

    /// <summary>
    /// Only the shrinking filter names a mipmap mode, as OpenGL accepts just Nearest or Linear for
    /// enlarging. NearestMip blends within one level but not between levels. At one pixel there is
    /// no smaller level, so both mipmap filters fall back to Linear.
    /// </summary>
    [Theory]
    [InlineData(TextureFilter.Point, 64, Gl.Nearest, Gl.Nearest, false)]
    [InlineData(TextureFilter.Bilinear, 64, Gl.Linear, Gl.Linear, false)]
    [InlineData(TextureFilter.Trilinear, 64, Gl.LinearMipmapLinear, Gl.Linear, true)]
    [InlineData(TextureFilter.NearestMip, 64, Gl.LinearMipmapNearest, Gl.Linear, true)]
    [InlineData(TextureFilter.NearestMip, 1, Gl.Linear, Gl.Linear, false)]
    [InlineData(TextureFilter.Trilinear, 1, Gl.Linear, Gl.Linear, false)]
    public void Filters_that_read_smaller_copies_get_them_and_a_single_pixel_reads_none(TextureFilter filter, int size, uint min, uint mag, bool mips)
    {
        Assert.Equal((min, mag, mips), GpuResources.Sampling(filter, size, size));
    }

    /// <summary>
    /// Transparent and Additive share the Unlit surface and differ only in blend. An unknown name
    /// falls back to opaque Lit and does not fail.
    /// </summary>
    [Theory]
    [InlineData("Lit", "Lit", BlendMode.Opaque)]
    [InlineData("Unlit", "Unlit", BlendMode.Opaque)]
    [InlineData("Transparent", "Unlit", BlendMode.Alpha)]
    [InlineData("Additive", "Unlit", BlendMode.Additive)]
    [InlineData("Pitch", "Pitch", BlendMode.Opaque)]
    [InlineData("Sky", "Sky", BlendMode.Opaque)]
    [InlineData("Net", "Net", BlendMode.Opaque)]
    [InlineData("Something New", "Lit", BlendMode.Opaque)]
    public void Shader_names_choose_the_surface_and_imply_a_blend(string shader, string surface, BlendMode blend)
    {
        var info = new MaterialInfo();
        info.Refresh(new Material(shader));
        Assert.Equal(surface, info.Surface.ToString());
        Assert.Equal(blend, info.Blend);
    }

    [Fact]
    public void Shadow_casters_share_corners_that_stand_and_bend_alike_and_only_when_that_spares_enough()
    {
        var b = new MeshBuilder();
        b.Box(System.Numerics.Vector3.One);
        var cube = b.ToMesh("cube", flat: true);
        // Flat shading gives the faces separate corners, but a cube has only 8 places. The result
        // maps each corner to the index of one that stands for it, in the same vertex array, so
        // following the map must never change a position.
        var welded = GpuResources.WeldedCorners(cube)!;
        Assert.Equal(8, welded.Distinct().Count());
        Assert.All(Enumerable.Range(0, welded.Length), i => Assert.Equal(cube.Vertices[i], cube.Vertices[welded[i]]));

        // Two corners at one place held by different bones part when the body bends: they stay apart.
        var at = System.Numerics.Vector3.Zero;
        var bent = new Mesh
        {
            Vertices = new[] { at, at, at, at },
            BindPoses = new System.Numerics.Matrix4x4[2],
            BoneWeights = new[]
            {
                new BoneWeight { Bone0 = 0, Weight0 = 1f },
                new BoneWeight { Bone0 = 0, Weight0 = 1f },
                new BoneWeight { Bone0 = 1, Weight0 = 1f },
                new BoneWeight { Bone0 = 1, Weight0 = 1f },
            },
        };
        // All four corners stand at one place, yet only those with the same bone are joined, each
        // pair to its first member: 0 and 2.
        Assert.Equal(new[] { 0, 0, 2, 2 }, GpuResources.WeldedCorners(bent));

        // A smooth mesh already shares its corners: no second set of indices.
        var smooth = new MeshBuilder();
        smooth.Sphere(1f);
        Assert.Null(GpuResources.WeldedCorners(smooth.ToMesh("sphere")));
    }

    [Fact]
    public void Casters_that_cut_nothing_out_share_one_program_and_every_other_variant_keeps_its_own()
    {
        const ShaderFeatures shadow = ShaderFeatures.ShadowPass, textured = ShaderFeatures.Textured, colour = ShaderFeatures.VertexColor;
        // A plain caster needs only its shape, so texture and vertex colour are dropped and more
        // casters can share a program. Instanced stays in the key, and AlphaTest keeps Textured
        // with it. The last row has Shadows but not ShadowPass, so nothing is removed.
        var cases = new (ShaderFeatures asked, ShaderFeatures built)[]
        {
            (shadow | textured | colour, shadow),
            (shadow | ShaderFeatures.Instanced | colour, shadow | ShaderFeatures.Instanced),
            (shadow | ShaderFeatures.AlphaTest | textured, shadow | ShaderFeatures.AlphaTest | textured),
            (ShaderFeatures.Shadows | textured | colour, ShaderFeatures.Shadows | textured | colour),
        };
        Assert.All(cases, c => Assert.Equal(c.built, ShaderLibrary.Distinct(c.asked)));
    }

    [Fact]
    public void Welding_a_skinned_mesh_compares_its_bone_weights_without_garbage()
    {
        // A footballer-sized body, flat shaded: every corner stands three times.
        const int corners = 4000;
        var at = new System.Numerics.Vector3[corners];
        var weights = new BoneWeight[corners];
        for (int i = 0; i < corners; i++)
        {
            // Integer division gives corners 0, 1 and 2 the same place and weights, then 3, 4 and
            // 5 the next; x grows with each group, so separate groups never weld.
            at[i] = new System.Numerics.Vector3(i / 3, (i / 3) % 7, 0f);
            weights[i] = new BoneWeight { Bone0 = (i / 3) % 5, Bone1 = 1, Weight0 = 0.75f, Weight1 = 0.25f };
        }

        var body = new Mesh { Vertices = at, BindPoses = new System.Numerics.Matrix4x4[5], BoneWeights = weights };
        // A first call outside the measurement takes the one-time costs, such as compiling the
        // method, so that the figures below count only the repeated work. The counter covers this
        // thread alone, so tests running in parallel don't disturb it.
        GpuResources.WeldedCorners(body);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var welded = GpuResources.WeldedCorners(body)!;
        long perCorner = (GC.GetAllocatedBytesForCurrentThread() - before) / corners;
        // 4000 corners make 1333 full groups of three and one corner left over, so 1334 places
        // remain.
        Assert.Equal(corners / 3 + 1, welded.Distinct().Count());
        // The table and the map: some 70 bytes a corner. Equality through reflection boxed each field, near 600.
        Assert.InRange(perCorner, 0, 120);

        // Weights that differ in any field do not weld; equal ones do, however they were made.
        var w = new BoneWeight { Bone0 = 2, Bone1 = 3, Weight0 = 0.5f, Weight1 = 0.5f };
        Assert.Equal(w, w with { });
        Assert.Equal(w.GetHashCode(), (w with { }).GetHashCode());
        Assert.NotEqual(w, w with { Bone3 = 1 });
        Assert.NotEqual(w, w with { Weight1 = 0.4f });
        Assert.Equal(new BoneWeight { Bone0 = 2, Bone1 = 3, Weight0 = 0.5f, Weight1 = 0.5f }, w);
    }

    [Fact]
    public void Material_properties_reach_the_renderer_and_a_change_is_seen()
    {
        var m = new Material("Pitch");
        m.SetFloat("_Shininess", 0.3f);
        m.SetFloat("_Cutoff", 0.5f);
        var info = new MaterialInfo();
        info.Refresh(m);
        Assert.Equal(0.3f, info.Shininess);
        Assert.True(info.AlphaTest);
        Assert.True(info.CastsShadow);
        m.Blend = BlendMode.Alpha;
        m.SetFloat("_Cutoff", 0f);
        // Setting a property or the blend moves the material's version on, while info keeps the
        // one from its last Refresh. The mismatch is how a stale copy is recognised; info's values
        // change only when Refresh runs again.
        Assert.NotEqual(info.Version, m.Version);
        info.Refresh(m);
        Assert.False(info.CastsShadow);
    }

    [Fact]
    public void Vector_art_rasterises_to_premultiplied_pixels_and_bad_text_gives_none()
    {
        const string svg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'>"
            + "<rect x='0' y='0' width='5' height='10' fill='#ff0000'/><rect x='5' y='0' width='5' height='10' fill='#0000ff' fill-opacity='0.5'/></svg>";
        // The square 10 by 10 art is stretched to 20 by 10, so the red half fills columns 0 to 9
        // and the blue half 10 to 19. If the proportions were kept, column 3 would be empty.
        var px = SvgRasterizer.Rasterize(svg, 20, 10)!;
        Assert.Equal(200, px.Length);
        // Pixels are indexed as row x width + column, here row 2, column 3. Red is in the lowest
        // byte and alpha in the highest.
        Assert.Equal(0xff0000ffu, px[2 * 20 + 3]);
        uint right = px[5 * 20 + 16];
        // Half-opaque blue should give about 127.5 for alpha and, being premultiplied, the same
        // for blue; the range leaves room for rounding. Green and red, the low 16 bits, must be
        // exactly 0.
        Assert.InRange(right >> 24, 126u, 129u);
        Assert.InRange((right >> 16) & 0xff, 126u, 129u);
        Assert.Equal(0u, right & 0xffff);
        Assert.Null(SvgRasterizer.Rasterize("not an svg", 8, 8));
    }
}

/*
 * Checks how a light's shadow map is fitted to the casters that the camera can see. The tests pass
 * a caster box and the eight corners of a view volume to the fit, then project world points
 * through the matrix it returns. They cover containment, stability while the camera pans, the
 * empty case and the rounding of box sizes.
 */
using System.Numerics;
using Kelvanor.Desktop.Rendering;
using Kelvanor.Engine;

namespace Kelvanor.Desktop.Tests;

public class ShadowFitTests
{
    private static readonly Matrix4x4 LightView = ShadowFit.LightView(MathX.Euler(50, 30, 0));

    /// <summary>A broadcast-like view over the pitch: corners near and far.</summary>
    private static Vector3[] View(Vector3 shift)
    {
        var near = new[] { new Vector3(-20, 0, -60), new Vector3(20, 0, -60), new Vector3(20, 10, -60), new Vector3(-20, 10, -60) };
        var far = new[] { new Vector3(-120, 0, 80), new Vector3(120, 0, 80), new Vector3(120, 60, 80), new Vector3(-120, 60, 80) };
        return near.Concat(far).Select(p => p + shift).ToArray();
    }

    [Fact]
    public void Every_caster_point_in_view_lands_inside_the_map()
    {
        var pitch = Bounds.FromMinMax(new Vector3(-100, 0, -50), new Vector3(100, 4, 50));
        var vp = ShadowFit.Fit(LightView, pitch, View(Vector3.Zero), 2048, out float texel)!.Value;
        // At 2048 texels a side, this range means a map about 100 to 410 units wide.
        Assert.InRange(texel, 0.05f, 0.2f);
        // Points of the pitch that the view holds, near and far, on the grass and at head height.
        foreach (var p in new[] { new Vector3(-90, 0, 50), new Vector3(90, 4, 50), new Vector3(0, 0, -55), new Vector3(15, 4, 0) })
        {
            var q = ClipSpace.ToNdc(p, vp);
            Assert.InRange(q.X, -1f, 1f);
            Assert.InRange(q.Y, -1f, 1f);
            Assert.InRange(q.Z, -1f, 1f);
        }
    }

    [Fact]
    public void A_small_pan_moves_the_map_by_whole_texels_only()
    {
        var casters = Bounds.FromMinMax(new Vector3(-100, 0, -50), new Vector3(100, 4, 50));
        var a = ShadowFit.Fit(LightView, casters, View(Vector3.Zero), 2048, out float texelA)!.Value;
        var b = ShadowFit.Fit(LightView, casters, View(new Vector3(0.37f, 0, 0.11f)), 2048, out float texelB)!.Value;
        // Both maps need the same scale, or the offset between them would differ from point to
        // point.
        Assert.Equal(texelA, texelB);
        // Any world point lands on the same sub-texel position in both maps.
        var p = new Vector3(12.3f, 0, -4.5f);
        // NDC runs from -1 to 1 across 2048 texels, so a factor of 1024 turns it into texels.
        var pa = ClipSpace.ToNdc(p, a) * 1024f;
        var pb = ClipSpace.ToNdc(p, b) * 1024f;
        float dx = pa.X - pb.X, dy = pa.Y - pb.Y;
        Assert.Equal(MathF.Round(dx), dx, 2);
        Assert.Equal(MathF.Round(dy), dy, 2);
    }

    [Fact]
    public void Casters_out_of_view_give_no_map()
    {
        // The view ends at x 120 and z 80, far short of this box.
        var away = Bounds.FromMinMax(new Vector3(900, 0, 900), new Vector3(910, 4, 910));
        Assert.Null(ShadowFit.Fit(LightView, away, View(Vector3.Zero), 2048, out _));
    }

    [Fact]
    public void Box_sizes_move_in_coarse_steps()
    {
        Assert.Equal(ShadowFit.QuantizeSize(100f), ShadowFit.QuantizeSize(101f));
        Assert.True(ShadowFit.QuantizeSize(100f) >= 100f);
        Assert.True(ShadowFit.QuantizeSize(100f) < 100f * 1.2f);
        // Tiny boxes are raised to a minimum of 8.
        Assert.Equal(8f, ShadowFit.QuantizeSize(0.5f));
    }
}

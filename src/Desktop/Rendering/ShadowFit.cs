using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Desktop.Rendering;

/// <summary>
/// Places the sun's shadow map: an orthographic box along the light that holds every caster the
/// camera can see the shadow of. The box's size moves in coarse steps and its centre in whole
/// texels, so shadows stand still while the camera pans instead of crawling at their edges.
/// </summary>
public static class ShadowFit
{
    /// <summary>Steps per doubling of the box size.</summary>
    private const float SizeStepsPerOctave = 4f;

    private const float MinimumSize = 8f;

    /// <summary>World to light space: x and y across the beam, z along it.</summary>
    public static Matrix4x4 LightView(Quaternion lightRotation) =>
        Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Normalize(lightRotation)));

    /// <summary>The box size actually used for a wanted size: the next step up on a geometric ladder.</summary>
    public static float QuantizeSize(float size)
    {
        size = MathF.Max(size, MinimumSize);
        float steps = MathF.Ceiling(MathF.Log2(size) * SizeStepsPerOctave - 1e-4f);
        return MathF.Pow(2f, steps / SizeStepsPerOctave);
    }

    /// <summary>
    /// The light's view-projection (OpenGL depth range) for casters inside <paramref name="casters"/>
    /// seen by a camera whose view up to the shadow distance has the given corners; null when no
    /// caster lies in view. <paramref name="texel"/> is the world size of one shadow texel.
    /// </summary>
    public static Matrix4x4? Fit(Matrix4x4 lightView, Bounds casters, ReadOnlySpan<Vector3> viewCorners, int resolution, out float texel)
    {
        texel = 0f;
        var c = casters.Transformed(lightView);
        var fMin = new Vector3(float.MaxValue);
        var fMax = new Vector3(float.MinValue);
        foreach (var p in viewCorners)
        {
            var q = Vector3.Transform(p, lightView);
            fMin = Vector3.Min(fMin, q);
            fMax = Vector3.Max(fMax, q);
        }

        float minX = MathF.Max(c.Min.X, fMin.X), maxX = MathF.Min(c.Max.X, fMax.X);
        float minY = MathF.Max(c.Min.Y, fMin.Y), maxY = MathF.Min(c.Max.Y, fMax.Y);
        if (minX >= maxX || minY >= maxY)
        {
            return null;
        }

        float size = QuantizeSize(MathF.Max(maxX - minX, maxY - minY) * 1.02f);
        texel = size / resolution;
        float cx = MathF.Round((minX + maxX) * 0.5f / texel) * texel;
        float cy = MathF.Round((minY + maxY) * 0.5f / texel) * texel;
        float zMin = c.Min.Z - 1f;
        float zMax = MathF.Max(c.Max.Z, fMax.Z) + 1f;
        var proj = ClipSpace.Orthographic(new Vector3(cx - size * 0.5f, cy - size * 0.5f, zMin), new Vector3(cx + size * 0.5f, cy + size * 0.5f, zMax));
        return lightView * proj;
    }

    /// <summary>World corners of a camera's view from its near plane out to <paramref name="distance"/>.</summary>
    public static void ViewCorners(Camera camera, float distance, Span<Vector3> corners)
    {
        var t = camera.Transform;
        var pos = t.Position;
        var rot = t.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rot);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var fwd = Vector3.Transform(Vector3.UnitZ, rot);
        float near = camera.NearClip, far = MathF.Min(camera.FarClip, distance);
        int k = 0;
        foreach (float d in stackalloc[] { near, far })
        {
            float hy = camera.Orthographic ? camera.OrthographicSize : d * MathF.Tan(camera.FieldOfView * MathX.Deg2Rad * 0.5f);
            float hx = hy * camera.Aspect;
            var centre = pos + fwd * d;
            corners[k++] = centre - right * hx - up * hy;
            corners[k++] = centre + right * hx - up * hy;
            corners[k++] = centre + right * hx + up * hy;
            corners[k++] = centre - right * hx + up * hy;
        }
    }
}

using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Desktop.Rendering;

/// <summary>
/// The one place where the world's axes meet the graphics library's. The world is left-handed
/// (x right, y up, z forward) and so are the engine's view and clip spaces: x right, y up, depth
/// growing away from the eye. OpenGL's normalised device space points the same way, so no axis is
/// mirrored; only the depth range differs (0..1 in the engine, -1..1 in OpenGL). Because nothing is
/// mirrored, a triangle that is clockwise in the world seen from its front is clockwise on screen:
/// the renderer declares clockwise as front-facing and culls the back.
/// </summary>
public static class ClipSpace
{
    /// <summary>Maps the engine's clip depth 0..1 to OpenGL's -1..1 (applied after the projection).</summary>
    public static readonly Matrix4x4 DepthToGl = new(
        1, 0, 0, 0,
        0, 1, 0, 0,
        0, 0, 2, 0,
        0, 0, -1, 1);

    /// <summary>The engine's projection turned into one OpenGL accepts.</summary>
    public static Matrix4x4 ToGl(Matrix4x4 engineProjection) => engineProjection * DepthToGl;

    /// <summary>World to OpenGL clip space for a camera.</summary>
    public static Matrix4x4 ViewProjection(Matrix4x4 view, Matrix4x4 engineProjection) => view * ToGl(engineProjection);

    /// <summary>Orthographic projection of the box min..max given in view space, in OpenGL's depth range.</summary>
    public static Matrix4x4 Orthographic(Vector3 min, Vector3 max)
    {
        var size = max - min;
        return new Matrix4x4(
            2f / size.X, 0, 0, 0,
            0, 2f / size.Y, 0, 0,
            0, 0, 2f / size.Z, 0,
            -(max.X + min.X) / size.X, -(max.Y + min.Y) / size.Y, -(max.Z + min.Z) / size.Z, 1);
    }

    /// <summary>A world point through a view-projection to normalised device coordinates.</summary>
    public static Vector3 ToNdc(Vector3 world, Matrix4x4 viewProjection)
    {
        var c = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        return new Vector3(c.X, c.Y, c.Z) / c.W;
    }

    /// <summary>True when the triangle appears clockwise on screen (y up), that is, shows its front.</summary>
    public static bool IsClockwiseOnScreen(Vector3 a, Vector3 b, Vector3 c, Matrix4x4 viewProjection)
    {
        var p = ToNdc(a, viewProjection);
        var q = ToNdc(b, viewProjection);
        var r = ToNdc(c, viewProjection);
        float signedArea = (q.X - p.X) * (r.Y - p.Y) - (r.X - p.X) * (q.Y - p.Y);
        return signedArea < 0f;
    }

    /// <summary>
    /// A model matrix that mirrors (negative determinant) turns clockwise triangles anticlockwise,
    /// so such objects are drawn with the opposite face culled.
    /// </summary>
    public static bool Mirrors(in Matrix4x4 model) => model.GetDeterminant() < 0f;

    /// <summary>
    /// Pixels a world unit covers up the screen at clip w = 1 (one unit along the view for a
    /// perspective camera, anywhere for an orthographic one), for a viewport this many pixels high.
    /// </summary>
    public static float PixelsPerUnit(in Matrix4x4 engineProjection, int viewportHeight) =>
        MathF.Abs(engineProjection.M22) * viewportHeight * 0.5f;

    /// <summary>
    /// How many pixels tall something of height <paramref name="tall"/> stands on screen at
    /// <paramref name="centre"/>; at or behind the eye it fills the view (very many pixels).
    /// </summary>
    public static float PixelsTall(Vector3 centre, float tall, in Matrix4x4 viewProjection, float pixelsPerUnit) =>
        tall * pixelsPerUnit / MathF.Max(Vector4.Transform(new Vector4(centre, 1f), viewProjection).W, 1e-3f);

    /// <summary>Viewport in pixels (origin bottom left) of a camera rectangle given in 0..1, clipped to the target.</summary>
    public static (int x, int y, int w, int h) ViewportPixels(Vector4 rect, int width, int height)
    {
        int x0 = Math.Clamp((int)MathF.Round(rect.X * width), 0, width);
        int y0 = Math.Clamp((int)MathF.Round(rect.Y * height), 0, height);
        int x1 = Math.Clamp((int)MathF.Round((rect.X + rect.Z) * width), 0, width);
        int y1 = Math.Clamp((int)MathF.Round((rect.Y + rect.W) * height), 0, height);
        return (x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>A scissor rectangle given top-left in window pixels, as OpenGL wants it (bottom left).</summary>
    public static (int x, int y, int w, int h) ScissorFromTopLeft(Vector4 clip, int targetHeight)
    {
        int x = (int)MathF.Floor(clip.X);
        int y = (int)MathF.Floor(clip.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(clip.X + clip.Z) - x);
        int h = Math.Max(0, (int)MathF.Ceiling(clip.Y + clip.W) - y);
        return (x, targetHeight - (y + h), w, h);
    }
}

/// <summary>The six planes of a view-projection, for culling world bounds.</summary>
public readonly struct Frustum
{
    private readonly Vector4 p0, p1, p2, p3, p4, p5;

    /// <summary>From an OpenGL view-projection (clip depth -w..w); planes point inwards.</summary>
    public Frustum(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        p0 = c4 + c1;
        p1 = c4 - c1;
        p2 = c4 + c2;
        p3 = c4 - c2;
        p4 = c4 + c3;
        p5 = c4 - c3;
    }

    /// <summary>False only when the box lies wholly outside one plane.</summary>
    public bool Intersects(in Bounds b) =>
        Inside(p0, b) && Inside(p1, b) && Inside(p2, b) && Inside(p3, b) && Inside(p4, b) && Inside(p5, b);

    private static bool Inside(Vector4 p, in Bounds b)
    {
        var n = new Vector3(p.X, p.Y, p.Z);
        float r = MathF.Abs(n.X) * b.Extents.X + MathF.Abs(n.Y) * b.Extents.Y + MathF.Abs(n.Z) * b.Extents.Z;
        return Vector3.Dot(n, b.Center) + p.W + r >= 0f;
    }
}

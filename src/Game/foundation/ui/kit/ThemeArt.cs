using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>
/// The theme's shapes, drawn once in white so that images tint them: rounded rectangles (nine-sliced,
/// the corners stay round at any size), outlines, soft shadows and circles. Edges are anti-aliased over
/// one texel; shapes carry two texels per canvas unit so they stay crisp on large windows.
/// </summary>
public static class ThemeArt
{
    private const int TexelsPerUnit = 2;

    /// <summary>Texels of solid fill between the corners, so that the stretched middle has something to stretch.</summary>
    private const int Middle = 4;
    private const int CircleTexels = 256;
    private static readonly object gate = new();
    private static readonly Dictionary<(string kind, float a, float b), Sprite> cache = new();

    /// <summary>A filled rounded rectangle of the given corner radius.</summary>
    public static Sprite Rounded(float radius) => Get("rounded", radius, 0f, () => RoundedSprite(radius, 0f));

    /// <summary>The rim of a rounded rectangle, <paramref name="width"/> units wide.</summary>
    public static Sprite Outline(float radius, float width) => Get("outline", radius, width, () => RoundedSprite(radius, width));

    /// <summary>A soft shadow around a rounded rectangle; draw it <paramref name="blur"/> larger than the shape on every side.</summary>
    public static Sprite Shadow(float radius, float blur) => Get("shadow", radius, blur, () => ShadowSprite(radius, blur));

    /// <summary>A filled circle.</summary>
    public static Sprite Circle => Get("circle", 0f, 0f, () => Make(CircleTexels, CircleTexels, 0, 100, (x, y) => Cover(CircleDistance(x, y, CircleTexels))));

    /// <summary>A ring of a circle, its width a fraction of the radius.</summary>
    public static Sprite Ring(float widthFraction) =>
        Get("ring", widthFraction, 0f, () =>
        {
            float w = CircleTexels * 0.5f * widthFraction;
            return Make(CircleTexels, CircleTexels, 0, 100, (x, y) => Cover(MathF.Abs(CircleDistance(x, y, CircleTexels) + w * 0.5f) - w * 0.5f));
        });

    /// <summary>Half a texel of coverage on each side of the edge.</summary>
    private static float Cover(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    private static float CircleDistance(float x, float y, int size)
    {
        float c = size * 0.5f;
        return new Vector2(x - c, y - c).Length() - (c - 1f);
    }

    private static Sprite Get(string kind, float a, float b, Func<Sprite> make)
    {
        lock (gate)
        {
            if (!cache.TryGetValue((kind, a, b), out var s) || !s)
            {
                s = make();
                cache[(kind, a, b)] = s;
            }

            return s;
        }
    }

    private static Sprite RoundedSprite(float radius, float outline)
    {
        int r = (int)MathF.Ceiling(radius * TexelsPerUnit);
        int size = 2 * r + 4 + Middle;
        float w = outline * TexelsPerUnit;
        return Make(size, size, r + 2, 100 * TexelsPerUnit, (x, y) =>
        {
            float d = RoundedDistance(x, y, size, size, r);
            return outline > 0 ? Cover(MathF.Abs(d + w * 0.5f) - w * 0.5f) : Cover(d);
        });
    }

    private static Sprite ShadowSprite(float radius, float blur)
    {
        // One texel a unit is plenty for a shadow.
        int r = (int)MathF.Ceiling(radius);
        int b = (int)MathF.Ceiling(blur);
        int size = 2 * (r + b) + 4 + Middle;
        return Make(size, size, r + b + 2, 100, (x, y) =>
        {
            float d = RoundedDistance(x, y, size, size, r + b) + b;
            float t = Math.Clamp(d / b, 0f, 1f);
            float k = 1f - t;
            return k * k * (3f - 2f * k);
        });
    }

    /// <summary>Signed distance from a texel centre to a rounded rectangle inset 2 texels in a w×h texture.</summary>
    private static float RoundedDistance(float x, float y, int w, int h, float r)
    {
        var half = new Vector2(w * 0.5f - 2f, h * 0.5f - 2f);
        var p = Vector2.Abs(new Vector2(x - w * 0.5f, y - h * 0.5f));
        var q = p - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    /// <summary>A white texture whose alpha is the coverage at each texel centre, nine-sliced by <paramref name="border"/> texels.</summary>
    private static Sprite Make(int w, int h, int border, int pixelsPerUnit, Func<float, float, float> coverage)
    {
        // Painted when first read: a host that draws nothing never makes the pixels.
        var tex = Texture2D.Painted(w, h, "theme", px =>
        {
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    float a = coverage(x + 0.5f, y + 0.5f);
                    px[y * w + x] = 0x00FFFFFFu | ((uint)Math.Clamp((int)MathF.Round(a * 255f), 0, 255) << 24);
                }
            }
        });
        tex.Filter = TextureFilter.Trilinear;
        // White throughout: the driver keeps the coverage alone, a quarter of the memory.
        tex.AlphaOnly = true;
        return new Sprite(tex, "theme") { Border = new Vector4(border), PixelsPerUnit = pixelsPerUnit };
    }
}

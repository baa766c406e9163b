/*
 * Replays UI quads onto an offscreen SkiaSharp surface and encodes the result as a PNG. Save walks
 * the lists in the order given, so later quads paint over earlier ones, and hands each quad to
 * Draw. Draw turns it into two textured triangles, and ToImage converts a texture the first time a
 * quad uses it. The dictionary of converted images belongs to a single Save call, which disposes
 * them at the end.
 */
using SkiaSharp;

namespace Kelvanor.Engine.Tests.UI;

/// <summary>
/// Draws screen-space UI draw lists into a PNG with SkiaSharp, for looking at layout and sharpness
/// offline. Textures with mipmaps are sampled through them, as the renderer does.
/// </summary>
public static class UiSnapshot
{
    public static void Save(IReadOnlyList<UiDrawList> lists, int width, int height, string path, SKColor background)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(background);
        var images = new Dictionary<Texture2D, SKImage>();
        try
        {
            foreach (var list in lists)
            {
                foreach (var q in list.Quads)
                {
                    Draw(canvas, q, images);
                }
            }

            using var data = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
            using var file = File.Create(path);
            data.SaveTo(file);
        }
        finally
        {
            // The converted images live until here because several quads can share one. The
            // finally block releases them even when drawing or writing fails.
            foreach (var i in images.Values)
            {
                i.Dispose();
            }
        }
    }

    private static void Draw(SKCanvas canvas, UiQuad q, Dictionary<Texture2D, SKImage> images)
    {
        // World quads are skipped because their corners are not window pixels, and a quad without
        // a texture has nothing to sample.
        if (q.Texture is null || q.World)
        {
            return;
        }

        if (!images.TryGetValue(q.Texture, out var image))
        {
            image = ToImage(q.Texture);
            images[q.Texture] = image;
        }

        canvas.Save();
        // A negative clip width means no clipping, while a width of zero still clips and so hides
        // the quad.
        if (q.Clip.Z >= 0)
        {
            canvas.ClipRect(SKRect.Create(q.Clip.X, q.Clip.Y, q.Clip.Z, q.Clip.W));
        }

        float tw = q.Texture.Width, th = q.Texture.Height;
        // The two triangles share the diagonal from P0 to P2. The texture corners below must keep
        // the same order.
        var pos = new[] { P(q.P0), P(q.P1), P(q.P2), P(q.P0), P(q.P2), P(q.P3) };
        SKPoint T(float u, float v) => new(u * tw, v * th);
        // The image shader works in texels, so u and v are scaled up: u 0.25 on a 64 pixel wide
        // texture becomes 16.
        var tex = new[] { T(q.Uv.X, q.Uv.Y), T(q.Uv.Z, q.Uv.Y), T(q.Uv.Z, q.Uv.W), T(q.Uv.X, q.Uv.Y), T(q.Uv.Z, q.Uv.W), T(q.Uv.X, q.Uv.W) };
        var c = new SKColor(B(q.Color.R), B(q.Color.G), B(q.Color.B), B(q.Color.A));
        var colors = new[] { c, c, c, c, c, c };
        var sampling = q.Texture.Filter switch
        {
            TextureFilter.Point => new SKSamplingOptions(SKFilterMode.Nearest),
            TextureFilter.Trilinear => new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear),
            TextureFilter.NearestMip => new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest),
            _ => new SKSamplingOptions(SKFilterMode.Linear),
        };
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling);
        using var paint = new SKPaint { Shader = shader, IsAntialias = false };
        // Modulate multiplies the sampled texel by the vertex colour, which is how the quad's tint
        // and alpha take effect.
        canvas.DrawVertices(SKVertexMode.Triangles, pos, tex, colors, SKBlendMode.Modulate, null, paint);
        canvas.Restore();
    }

    private static SKPoint P(System.Numerics.Vector3 v) => new(v.X, v.Y);

    private static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static SKImage ToImage(Texture2D t)
    {
        // A texture that holds only coverage becomes white with that alpha, so 0x80 turns into
        // 0x80FFFFFF and the quad's colour alone decides the hue.
        var px = t.AlphaPixels is { } coverage ? Array.ConvertAll(coverage, a => 0x00FFFFFFu | ((uint)a << 24)) : t.Pixels!;
        var info = new SKImageInfo(t.Width, t.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = new byte[px.Length * 4];
        // BlockCopy counts bytes, not elements. On a little-endian machine the low byte, red,
        // lands first, as Rgba8888 expects.
        Buffer.BlockCopy(px, 0, bytes, 0, bytes.Length);
        using var data = SKData.CreateCopy(bytes);
        return SKImage.FromPixels(info, data, t.Width * 4);
    }
}

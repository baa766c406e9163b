using SkiaSharp;
using Svg.Skia;

namespace Kelvanor.Engine;

/// <summary>
/// Turns SVG text into RGBA pixels, once, when a texture made from vector art is first used.
/// Pixels are straight (not premultiplied) alpha, row 0 at the top, packed as 0xAABBGGRR.
/// </summary>
public static class VectorArt
{
    /// <summary>Rasterises the SVG scaled to fill width by height pixels; a broken SVG gives a magenta square and a notice.</summary>
    public static uint[] Rasterise(string svgText, int width, int height)
    {
        var pixels = new uint[width * height];
        using var svg = new SKSvg();
        using var picture = svg.FromSvg(svgText);
        if (!Readable(picture))
        {
            Host.Current?.Notice("vector art could not be read; drawn as a placeholder");
            Array.Fill(pixels, 0xFFFF00FFu);
            return pixels;
        }

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        Draw(picture!, bitmap);
        using var straight = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var image = SKImage.FromBitmap(bitmap))
        using (var target = straight.PeekPixels())
        {
            image.ReadPixels(target, 0, 0);
        }

        var bytes = straight.GetPixelSpan();
        for (int i = 0; i < pixels.Length; i++)
        {
            int o = i * 4;
            pixels[i] = bytes[o] | ((uint)bytes[o + 1] << 8) | ((uint)bytes[o + 2] << 16) | ((uint)bytes[o + 3] << 24);
        }

        return pixels;
    }

    /// <summary>
    /// Rasterises the SVG scaled to fill width by height pixels straight into the memory at
    /// <paramref name="destination"/> (width × height pixels, premultiplied RGBA, row 0 at the top), as the
    /// platform uploads them: no other copy of the picture is made. False, leaving the memory as it was,
    /// when the SVG cannot be read.
    /// </summary>
    public static bool RasterisePremultiplied(string svgText, int width, int height, nint destination) =>
        RasteriseInto(svgText, width, height, destination, alphaOnly: false);

    /// <summary>
    /// As <see cref="RasterisePremultiplied"/>, but only the coverage, one byte a pixel, for art that is
    /// white throughout: a quarter of the memory while it is drawn (the pitch's markings took 9 MB as colour).
    /// </summary>
    public static bool RasteriseAlpha(string svgText, int width, int height, nint destination) =>
        RasteriseInto(svgText, width, height, destination, alphaOnly: true);

    private static bool RasteriseInto(string svgText, int width, int height, nint destination, bool alphaOnly)
    {
        using var svg = new SKSvg();
        using var picture = svg.FromSvg(svgText);
        if (!Readable(picture))
        {
            return false;
        }

        using var bitmap = new SKBitmap();
        var info = alphaOnly
            ? new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul)
            : new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (!bitmap.InstallPixels(info, destination, width * (alphaOnly ? 1 : 4)))
        {
            return false;
        }

        Draw(picture!, bitmap);
        return true;
    }

    private static bool Readable(SKPicture? picture) => picture is not null && picture.CullRect.Width > 0 && picture.CullRect.Height > 0;

    /// <summary>Clears the bitmap and draws the picture stretched over all of it.</summary>
    private static void Draw(SKPicture picture, SKBitmap bitmap)
    {
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var cull = picture.CullRect;
        canvas.Scale(bitmap.Width / cull.Width, bitmap.Height / cull.Height);
        canvas.Translate(-cull.Left, -cull.Top);
        canvas.DrawPicture(picture);
    }

    /// <summary>A rounded rectangle of one colour as nine-slice art: the corners stay round at any size.</summary>
    public static Sprite RoundedPanel(Color fill, int radius, Color? outline = null, float outlineWidth = 0f)
    {
        int size = radius * 2 + 4;
        string stroke = outline is { } o && outlineWidth > 0
            ? $" stroke=\"{Hex(o)}\" stroke-opacity=\"{o.A.ToString(System.Globalization.CultureInfo.InvariantCulture)}\" stroke-width=\"{outlineWidth.ToString(System.Globalization.CultureInfo.InvariantCulture)}\""
            : "";
        float inset = outlineWidth * 0.5f;
        string f(float v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var svg = $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{size}\" height=\"{size}\" viewBox=\"0 0 {size} {size}\">"
            + $"<rect x=\"{f(inset)}\" y=\"{f(inset)}\" width=\"{f(size - outlineWidth)}\" height=\"{f(size - outlineWidth)}\" rx=\"{radius}\" ry=\"{radius}\" fill=\"{Hex(fill)}\" fill-opacity=\"{f(fill.A)}\"{stroke}/></svg>";
        var tex = Texture2D.FromSvg(svg, size, size, "panel");
        tex.Filter = TextureFilter.Bilinear;
        int b = radius + 1;
        return new Sprite(tex, "panel") { Border = new System.Numerics.Vector4(b, b, b, b) };
    }

    private static string Hex(Color c) =>
        $"#{(int)MathF.Round(c.R * 255):x2}{(int)MathF.Round(c.G * 255):x2}{(int)MathF.Round(c.B * 255):x2}";
}

using System.Numerics;

namespace Kelvanor.Engine;

public enum TextureFilter
{
    Bilinear = 0,
    Point = 1,
    Trilinear = 2,

    /// <summary>
    /// Bilinear within the one smaller copy nearest the pixel's size: half the reads of trilinear, for
    /// large world surfaces (the pitch's markings, the crowd) where one copy hardly differs from the next.
    /// </summary>
    NearestMip = 3,
}

/// <summary>
/// An image for the renderer: either RGBA pixels made by code, or vector art (SVG) that the platform
/// rasterises once at load. Bump <see cref="Version"/> after changing pixels.
/// </summary>
public sealed class Texture2D : EngineObject
{
    public Texture2D(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new uint[width * height];
        LiveObjects.Textures.Add(this);
    }

    private Texture2D() => LiveObjects.Textures.Add(this);

    /// <summary>
    /// Pixels made by code, by <paramref name="paint"/> over a cleared array the first time they are read:
    /// a host whose pictures are never drawn never makes them. Once uploaded they are let go and painted
    /// again if read; changes made to them count only after <see cref="MarkChanged"/>, which keeps them.
    /// </summary>
    public static Texture2D Painted(int width, int height, string name, Action<uint[]> paint) =>
        new() { Width = width, Height = height, painter = paint, Name = name };

    private Action<uint[]>? painter;

    /// <summary>
    /// A picture of white whose coverage alone is made by code (glyph pages): one byte a pixel, painted by
    /// <paramref name="paint"/> over cleared bytes the first time they are read, held in <see cref="AlphaPixels"/>
    /// and not in <see cref="Pixels"/>, a quarter of the memory.
    /// </summary>
    public static Texture2D PaintedAlpha(int width, int height, string name, Action<byte[]> paint) =>
        new() { Width = width, Height = height, alphaPainter = paint, Name = name, AlphaOnly = true };

    private Action<byte[]>? alphaPainter;
    private byte[]? alpha;

    /// <summary>The coverage of a picture made by <see cref="PaintedAlpha"/>, row 0 at the top; null for any other.</summary>
    public byte[]? AlphaPixels
    {
        get
        {
            if (alpha is null && alphaPainter is not null)
            {
                var made = new byte[Width * Height];
                alphaPainter(made);
                alpha = made;
            }

            return alpha;
        }
    }

    /// <summary>Vector art rasterised by the platform at the given size.</summary>
    public static Texture2D FromSvg(string svgText, int width, int height, string name = "svg") =>
        new() { Width = width, Height = height, SvgSource = svgText, Name = name };

    public int Width { get; private set; }

    public int Height { get; private set; }

    private uint[]? pixels;

    /// <summary>RGBA pixels, row 0 at the top, packed as 0xAABBGGRR. Vector art is rasterised on first read.</summary>
    public uint[]? Pixels
    {
        get
        {
            if (pixels is null && SvgSource is not null)
            {
                pixels = VectorArt.Rasterise(SvgSource, Width, Height);
                Version++;
            }
            else if (pixels is null && painter is not null)
            {
                var made = new uint[Width * Height];
                painter(made);
                pixels = made;
            }

            return pixels;
        }

        private set => pixels = value;
    }

    public string? SvgSource { get; private set; }

    /// <summary>
    /// Rasterises vector art now, while its scene is built, so that no frame waits for it when it is
    /// first drawn; a host whose pictures are never drawn is spared the work and the pixels.
    /// </summary>
    public void RasteriseForDrawing()
    {
        if (SvgSource is not null && Host.Current?.Platform.DrawsPictures == true)
        {
            _ = Pixels;
        }
    }

    /// <summary>Whether the pixels are there now: always for pixels made by code, for vector art once rasterised.</summary>
    internal bool HasPixels => pixels is not null || alpha is not null;

    /// <summary>
    /// The picture is white throughout and only its alpha varies (painted lines, glyphs): the platform may
    /// keep the alpha alone, a quarter of the memory, and still sample exactly the same colours.
    /// </summary>
    public bool AlphaOnly { get; set; }

    /// <summary>
    /// The picture is opaque and drawn in flat colours (the boards' adverts): the platform may keep it
    /// at 16 bits a pixel, half the memory. Flat colours and their edges look the same that way; a
    /// smooth gradient would show steps, so skies and shading keep their full colour.
    /// </summary>
    public bool FlatColours { get; set; }

    /// <summary>
    /// Lets go of pixels the texture can make again, vector art's or a painter's, once the platform
    /// holds its own copy of them or has read what it needed: they are made at load for the first
    /// upload, and again only should anything read them later. The theme's pictures and the skies
    /// held some 4 MB of the collector's heap through a match this way.
    /// </summary>
    internal void ReleaseRasterisedPixels()
    {
        if ((SvgSource is not null || painter is not null) && !edited)
        {
            pixels = null;
        }
    }

    /// <summary>Pixels were changed by code: they are no longer what the art would rasterise to, so they stay.</summary>
    private bool edited;

    public TextureFilter Filter { get; set; } = TextureFilter.Trilinear;

    public bool Repeat { get; set; }

    public int Version { get; private set; }

    public void MarkChanged()
    {
        edited = true;
        Version++;
    }

    public void SetPixel(int x, int y, Color c)
    {
        if (Pixels is null || (uint)x >= Width || (uint)y >= Height)
        {
            return;
        }

        Pixels[y * Width + x] = Pack(c);
        edited = true;
    }

    public static uint Pack(Color c)
    {
        static uint B(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return B(c.R) | (B(c.G) << 8) | (B(c.B) << 16) | (B(c.A) << 24);
    }

    public static Texture2D Solid(Color c)
    {
        var t = new Texture2D(1, 1) { Filter = TextureFilter.Point };
        t.Pixels![0] = Pack(c);
        return t;
    }
}

/// <summary>A region of a texture for UI, with borders for nine-slice stretching (pixels: left, bottom, right, top).</summary>
public sealed class Sprite : EngineObject
{
    public Sprite(Texture2D texture, string name = "sprite")
    {
        Texture = texture;
        Rect = new Vector4(0, 0, texture.Width, texture.Height);
        Name = name;
    }

    public Texture2D Texture { get; }

    /// <summary>x, y, width, height in texture pixels (y from the top).</summary>
    public Vector4 Rect { get; init; }

    public Vector4 Border { get; init; }

    public float PixelsPerUnit { get; init; } = 100f;

    public float Width => Rect.Z;

    public float Height => Rect.W;
}

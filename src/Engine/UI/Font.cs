using System.Numerics;
using SkiaSharp;

namespace Kelvanor.Engine;

/// <summary>
/// One font file. Text is measured with linear metrics (so layout does not change with the window
/// size) and glyphs are rasterised at the pixel size they are drawn at, into shared atlas pages.
/// </summary>
public sealed class FontFace
{
    private const float MeasureSize = 64f;
    private readonly Dictionary<int, (ushort glyph, float advance)> metrics = new();
    private readonly SKFont measure;
    private readonly object gate = new();

    internal FontFace(SKTypeface typeface, string name)
    {
        Typeface = typeface;
        Name = name;
        measure = new SKFont(typeface, MeasureSize) { LinearMetrics = true, Subpixel = true, Hinting = SKFontHinting.None };
        var m = measure.Metrics;
        Ascent = -m.Ascent / MeasureSize;
        Descent = m.Descent / MeasureSize;
        LineGap = m.Leading / MeasureSize;
        CapHeight = m.CapHeight / MeasureSize;

        // The Latin letters measured once, as the font loads: a name with a letter not seen before, shown
        // in play, then costs no allocation.
        for (int cp = FirstMeasured; cp <= LastMeasured; cp++)
        {
            Measure(cp);
        }
    }

    private const int FirstMeasured = 0x20;
    private const int LastMeasured = 0x17F;

    internal SKTypeface Typeface { get; }

    public string Name { get; }

    /// <summary>Height above the baseline, per unit of font size.</summary>
    public float Ascent { get; }

    public float Descent { get; }

    public float LineGap { get; }

    public float CapHeight { get; }

    /// <summary>Distance between baselines per unit of font size.</summary>
    public float LineHeight => Ascent + Descent + LineGap;

    /// <summary>Glyph and advance (per unit of font size) of a character.</summary>
    public (ushort glyph, float advance) Measure(int codepoint)
    {
        lock (gate)
        {
            if (!metrics.TryGetValue(codepoint, out var v))
            {
                ushort g = measure.GetGlyph(codepoint);
                float w = measure.GetGlyphWidths(new[] { g })[0];
                v = (g, w / MeasureSize);
                metrics[codepoint] = v;
            }

            return v;
        }
    }

    /// <summary>True when the font has a glyph for the character.</summary>
    public bool Covers(int codepoint) => Measure(codepoint).glyph != 0;
}

/// <summary>A family of faces: regular and bold (used by the bold tag and style).</summary>
public sealed class Font
{
    private static readonly object gate = new();
    private static readonly Dictionary<string, FontFace> faces = new(StringComparer.Ordinal);
    private static Font? defaultFont;
    private static Font? condensed;

    public Font(FontFace regular, FontFace bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    public FontFace Face(bool bold) => bold ? Bold : Regular;

    /// <summary>Folder of the font files shipped with the program.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "fonts");

    /// <summary>The plain sans-serif family.</summary>
    public static Font Default
    {
        get
        {
            lock (gate)
            {
                return defaultFont ??= new Font(LoadFace("OpenSans-Regular.ttf"), LoadFace("OpenSans-Bold.ttf"));
            }
        }
    }

    /// <summary>The condensed family of headings and buttons.</summary>
    public static Font Condensed
    {
        get
        {
            lock (gate)
            {
                return condensed ??= new Font(LoadFace("OpenSans_Condensed-Regular.ttf"), LoadFace("OpenSans_Condensed-Bold.ttf"));
            }
        }
    }

    /// <summary>A face from the shipped font folder, loaded once.</summary>
    public static FontFace LoadFace(string fileName)
    {
        lock (gate)
        {
            if (faces.TryGetValue(fileName, out var f))
            {
                return f;
            }

            var path = Path.Combine(Folder, fileName);
            var tf = SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"font '{fileName}' is missing", path);
            f = new FontFace(tf, Path.GetFileNameWithoutExtension(fileName));
            faces[fileName] = f;
            return f;
        }
    }
}

/// <summary>Where a rasterised glyph sits in an atlas page, and how it hangs from the baseline (pixels, y down).</summary>
internal readonly record struct GlyphEntry(Texture2D Page, Vector4 Uv, int Width, int Height, int Left, int Top);

/// <summary>
/// Glyph atlas: pages of 1024 by 1024 pixels, white with the coverage in alpha (kept as one byte a
/// pixel), filled shelf by shelf. A full page starts a new one; glyphs are never moved, so quads built earlier stay valid.
/// </summary>
internal static class GlyphAtlas
{
    private const int PageSize = 1024;
    private const int Gap = 1;
    private static readonly object gate = new();
    // Sized for the glyphs a match draws at all its sizes: a name first shown at a new size (a goal's
    // banner) then adds its glyphs without growing the table, which would copy every entry made so far.
    private const int ExpectedGlyphs = 1024;
    private static readonly Dictionary<(FontFace face, ushort glyph, int px), GlyphEntry> entries = new(ExpectedGlyphs);
    private static readonly List<Texture2D> pages = new();
    private static int shelfX, shelfY, shelfHeight;

    /// <summary>Largest glyph rasterised, in pixels; bigger text scales these up.</summary>
    public const int MaxPixelSize = 160;

    public static IReadOnlyList<Texture2D> Pages => pages;

    /// <summary>
    /// The size a glyph is rasterised at for text wanted at <paramref name="pixels"/>: exact up to the largest.
    /// Text whose size runs on without bound (labels in the world seen close up) would otherwise fill a new
    /// page of the atlas with each size it passes through.
    /// </summary>
    public static int AtlasSize(int pixels) => Math.Min(MaxPixelSize, pixels);

    public static GlyphEntry Get(FontFace face, ushort glyph, int pixelSize)
    {
        lock (gate)
        {
            var key = (face, glyph, pixelSize);
            if (!entries.TryGetValue(key, out var e))
            {
                e = Rasterise(face, glyph, pixelSize);
                entries[key] = e;
            }

            return e;
        }
    }

    private static GlyphEntry Rasterise(FontFace face, ushort glyph, int px)
    {
        using var path = OutlineFont(face, px).GetGlyphPath(glyph);
        var page = pages.Count > 0 ? pages[^1] : NewPage();
        if (path is null || path.IsEmpty)
        {
            return new GlyphEntry(page, Vector4.Zero, 0, 0, 0, 0);
        }

        var b = path.Bounds;
        int left = (int)MathF.Floor(b.Left) - 1, top = (int)MathF.Floor(b.Top) - 1;
        int w = (int)MathF.Ceiling(b.Right) + 1 - left, h = (int)MathF.Ceiling(b.Bottom) + 1 - top;
        w = Math.Min(w, PageSize - 2);
        h = Math.Min(h, PageSize - 2);
        if (shelfX + w + Gap > PageSize)
        {
            shelfX = 0;
            shelfY += shelfHeight + Gap;
            shelfHeight = 0;
        }

        if (shelfY + h + Gap > PageSize || pages.Count == 0)
        {
            page = NewPage();
        }

        int x = shelfX, y = shelfY;
        shelfX += w + Gap;
        shelfHeight = Math.Max(shelfHeight, h);

        // The glyph is drawn into the page now when its pixels are there, or else with all the others
        // once they are first read: text laid out where nothing is drawn never rasterises a glyph.
        var placed = new PlacedGlyph(face, glyph, px, x, y, w, h, left, top);
        placedOn[page].Add(placed);
        if (page.HasPixels)
        {
            Draw(placed, page.AlphaPixels!, path);
        }

        page.MarkChanged();
        var uv = new Vector4((float)x / PageSize, (float)y / PageSize, (float)(x + w) / PageSize, (float)(y + h) / PageSize);
        return new GlyphEntry(page, uv, w, h, left, top);
    }

    // The font glyphs are outlined with as they enter the atlas, kept and set to each face and size in
    // turn (under the gate): a glyph at a new size makes no font object.
    private static SKFont? outlineFont;

    private static SKFont OutlineFont(FontFace face, int px)
    {
        if (outlineFont is null)
        {
            outlineFont = SizedFont(face, px);
        }
        else
        {
            if (!ReferenceEquals(outlineFont.Typeface, face.Typeface))
            {
                outlineFont.Typeface = face.Typeface;
            }

            if (outlineFont.Size != px)
            {
                outlineFont.Size = px;
            }
        }

        return outlineFont;
    }

    private static SKFont SizedFont(FontFace face, int px) =>
        new(face.Typeface, px) { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight, Subpixel = false };

    /// <summary>A glyph's place on its page, enough to draw it there again.</summary>
    private readonly record struct PlacedGlyph(FontFace Face, ushort Glyph, int Px, int X, int Y, int W, int H, int Left, int Top);

    private static readonly Dictionary<Texture2D, List<PlacedGlyph>> placedOn = new(ReferenceEqualityComparer.Instance);

    /// <summary>Draws a glyph's coverage into the alpha of its place on a page (its outline is made again unless given).</summary>
    private static void Draw(PlacedGlyph g, byte[] coverage, SKPath? outline = null)
    {
        using var font = outline is null ? SizedFont(g.Face, g.Px) : null;
        using var made = outline is null ? font!.GetGlyphPath(g.Glyph) : null;
        var path = outline ?? made!;
        using var bmp = new SKBitmap(new SKImageInfo(g.W, g.H, SKColorType.Alpha8, SKAlphaType.Premul));
        bmp.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bmp))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Translate(-g.Left, -g.Top);
            canvas.DrawPath(path, paint);
        }

        var src = bmp.GetPixelSpan();
        int stride = bmp.RowBytes;
        for (int row = 0; row < g.H; row++)
        {
            src.Slice(row * stride, g.W).CopyTo(coverage.AsSpan((g.Y + row) * PageSize + g.X, g.W));
        }
    }

    private static Texture2D NewPage()
    {
        var placed = new List<PlacedGlyph>();
        var t = Texture2D.PaintedAlpha(PageSize, PageSize, "glyphs", coverage =>
        {
            lock (gate)
            {
                foreach (var g in placed)
                {
                    Draw(g, coverage);
                }
            }
        });
        t.Filter = TextureFilter.Bilinear;
        placedOn[t] = placed;
        pages.Add(t);
        shelfX = 0;
        shelfY = 0;
        shelfHeight = 0;
        return t;
    }
}

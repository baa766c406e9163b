/*
 * Checks text from measuring to drawn quads: wrapping, preferred sizes, rich text tags, best fit,
 * letter coverage and the glyph atlas. MakeText puts a Text in a centred rectangle of a given
 * width; measures such as PreferredWidth and LineCount are then read straight away, whereas quads
 * are there only after a Step. The glyph atlas is static and outlives a UiKit, so its tests use an
 * unusual size or compare page counts before and after.
 */
using System.Numerics;

namespace Kelvanor.Engine.Tests.UI;

public class TextTests
{
    private static Text MakeText(UiKit ui, string value, float width, float size = 30)
    {
        var rt = ui.Rect("text", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(width, 400));
        var t = rt.GameObject.AddComponent<Text>();
        t.FontSize = size;
        t.Value = value;
        return t;
    }

    [Fact]
    public void WrapsAtSpacesAndBreaksOnlyWordsLongerThanALine()
    {
        using var ui = new UiKit();
        var t = MakeText(ui, "Píšem dlhý text, ktorý sa zalomí", 200);
        Assert.True(t.LineCount >= 2);
        // The preferred width is that of the unwrapped text, so it exceeds the 200 the rectangle
        // offers.
        Assert.True(t.PreferredWidth > 200);
        Assert.True(t.PreferredHeight > t.FontSize * 2);

        var single = MakeText(ui, "Píšem", 2000);
        Assert.Equal(1, single.LineCount);
        float oneLine = single.PreferredHeight;
        single.Value = "Píšem\nPíšem";
        // A line break adds exactly one line height, with no extra gap.
        Assert.InRange(single.PreferredHeight, oneLine * 2 - 0.01f, oneLine * 2 + 0.01f);
        // At 30 wide and a font size of 30, a word without spaces has to be cut more than once.
        single.RectTransform.SizeDelta = new Vector2(30, 400);
        single.Value = "Donaudampfschifffahrt";
        Assert.True(single.LineCount > 2, "a word wider than the line is cut where it overflows");
    }

    [Fact]
    public void PreferredSizesAreValidAtOnceAfterAChange()
    {
        using var ui = new UiKit();
        var t = MakeText(ui, "ab", 1000);
        float narrow = t.PreferredWidth;
        t.Value = "abababab";
        // Four times the letters, four times the width. Doubling the font size then makes it eight
        // times. No step runs in between, so a stale cached measure would show up here.
        Assert.InRange(t.PreferredWidth, narrow * 4 - 0.5f, narrow * 4 + 0.5f);
        t.FontSize = 60;
        Assert.InRange(t.PreferredWidth, narrow * 8 - 1f, narrow * 8 + 1f);
    }

    [Fact]
    public void GlyphsLaidOutBeforeOrAfterTheirPageIsFirstReadAreAllOnIt()
    {
        var face = Font.Default.Regular;
        // Adds up the glyph's alpha bytes on its page and divides by 255, which gives its ink in
        // fully covered pixels; a glyph missing from the page gives about 0. Uv holds fractions of
        // the page, hence the multiplication to get the first column and row.
        float Coverage(GlyphEntry e)
        {
            var px = e.Page.AlphaPixels!;
            int x0 = (int)(e.Uv.X * e.Page.Width), y0 = (int)(e.Uv.Y * e.Page.Height);
            long sum = 0;
            for (int y = y0; y < y0 + e.Height; y++)
            {
                for (int x = x0; x < x0 + e.Width; x++)
                {
                    sum += px[y * e.Page.Width + x];
                }
            }

            return sum / 255f;
        }

        // An odd size no other test lays out, so the glyphs are new to the atlas.
        var before = GlyphAtlas.Get(face, face.Measure('W').glyph, 97);
        // This call is the first in the test to read the page's pixels, so the next glyph has to
        // be added to a page already read.
        Assert.True(Coverage(before) > 100f, "a glyph placed before its page was read is missing");
        var after = GlyphAtlas.Get(face, face.Measure('M').glyph, 97);
        Assert.True(Coverage(after) > 100f, "a glyph placed after its page was read is missing");
        Assert.Null(before.Page.Pixels);
    }

    [Fact]
    public void TextGrowingEveryFrameKeepsTheGlyphAtlasSmall()
    {
        using var ui = new UiKit();
        var t = MakeText(ui, "Idle 25", 4000);
        ui.Step();
        int before = GlyphAtlas.Pages.Count;
        // 425 sizes, from 30 to 2998, one per frame. With glyphs stored for each of them the page
        // count would climb far beyond the limit below.
        for (int size = 30; size < 3000; size += 7)
        {
            t.FontSize = size;
            ui.Step();
        }

        // Each size above the largest rasterised one reuses that one's glyphs, stretched.
        Assert.InRange(GlyphAtlas.Pages.Count - before, 0, 12);
        Assert.Equal(64, GlyphAtlas.AtlasSize(64));
        // Sizes up to the maximum keep their own glyphs; larger ones are capped.
        Assert.Equal(GlyphAtlas.MaxPixelSize, GlyphAtlas.AtlasSize(5000));
    }

    /// <summary>
    /// The last value counts quads not in the text's own colour. In the first case these are the
    /// slash, the 1 and the 0, as spaces draw nothing. In the last case the unknown tag and the
    /// closing tag without an opening one stay as plain text.
    /// </summary>
    [Theory]
    [InlineData("{0}<color=grey> / {1}</color>", "8 / 10", 3)]
    [InlineData("<color=white>{0}</color>", "8", 1)]
    [InlineData("<color=#ff8000>{0}</color> {1}", "8 10", 1)]
    [InlineData("<size=56>{0}</size>\n{1}", "8\n10", 0)]
    [InlineData("<b>{0}</b> {1}", "8 10", 0)]
    [InlineData("<i>{0}</i> {1} </color>", "<i>8</i> 10 </color>", 0)]
    public void RichTextTagsStyleAndUnknownTagsStayText(string format, string plain, int coloured)
    {
        using var ui = new UiKit();
        var t = MakeText(ui, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, 8, 10), 1000);
        Assert.Equal(plain, t.PlainText);
        // Blue occurs in none of the tags, so a quad of another colour must have got it from a
        // tag.
        t.Color = Color.Blue;
        ui.Step();
        Assert.Equal(coloured, ui.Canvas.drawList.Quads.Count(q => q.Color != Color.Blue));
    }

    [Fact]
    public void SizeAndBoldTagsChangeTheMeasure()
    {
        using var ui = new UiKit();
        var t = MakeText(ui, "Wa", 1000);
        float plain = t.PreferredWidth;
        t.Value = "<size=60>Wa</size>";
        // The tag's 60 replaces the text's size of 30, hence twice the width.
        Assert.InRange(t.PreferredWidth, plain * 2 - 0.5f, plain * 2 + 0.5f);
        t.Value = "<b>Wa</b>";
        Assert.NotEqual(plain, t.PreferredWidth);
        t.Value = "<color=grey>Wa</color>";
        // Colour must not affect the measure, so this is compared exactly.
        Assert.Equal(plain, t.PreferredWidth);
    }

    [Fact]
    public void BestFitShrinksTheTextIntoItsRectangle()
    {
        using var ui = new UiKit();
        var t = MakeText(ui, "Ein ziemlich langer Satz für einen kleinen Knopf", 300);
        t.RectTransform.SizeDelta = new Vector2(300, 60);
        t.BestFit = true;
        t.MinSize = 8;
        t.MaxSize = 40;
        float size = t.AppliedSize;
        // Kept below the maximum of 40, so the test fails if no shrinking took place.
        Assert.InRange(size, 8, 39.9f);
        ui.Step();
        foreach (var q in ui.Canvas.drawList.Quads)
        {
            // The rectangle reaches 30 above and below the centre; one unit more is allowed.
            // Screen y grows downwards, so the upper edge is the lower bound.
            Assert.InRange(q.P0.Y, ui.ScreenOf(new Vector2(0, 31)).Y, ui.ScreenOf(new Vector2(0, -31)).Y);
        }
    }

    [Fact]
    public void TheFontsCoverSlovakGermanAndSpanishLetters()
    {
        const string letters = "áäčďéíĺľňóôŕšťúýžÁÄČĎÉÍĹĽŇÓÔŔŠŤÚÝŽäöüßÄÖÜñÑ¿¡éáíóúü";
        foreach (var face in new[] { Font.Default.Regular, Font.Default.Bold, Font.Condensed.Regular, Font.Condensed.Bold })
        {
            // Each letter is tried in each of the four faces, and the message names the face and
            // the letter that failed.
            foreach (var c in letters)
            {
                Assert.True(face.Covers(c), $"{face.Name} lacks '{c}'");
            }
        }
    }

    [Fact]
    public void GlyphsAreRasterisedAtTheWindowsPixelSizeAndSnapped()
    {
        using var ui = new UiKit(852, 480);
        var t = MakeText(ui, "Š", 1000, 90);
        ui.Step();
        var small = ui.Canvas.drawList.Quads.Single();
        // The canvas scale goes from about 0.444 to 1, a factor of 2.25. Glyph heights are whole
        // pixels, so the ratio is only held between 2.0 and 2.5.
        ui.Host.Screen.SetSize(1920, 1080);
        ui.Step();
        var big = ui.Canvas.drawList.Quads.Single();
        float hSmall = small.P3.Y - small.P0.Y, hBig = big.P3.Y - big.P0.Y;
        Assert.InRange(hBig / hSmall, 2.0f, 2.5f);
        // The top-left corner must lie on a whole pixel at both sizes, or the glyph would be
        // blurred by sampling between texels.
        foreach (var q in new[] { small, big })
        {
            Assert.Equal(MathF.Round(q.P0.X), q.P0.X);
            Assert.Equal(MathF.Round(q.P0.Y), q.P0.Y);
            // One texel a pixel: the quad is exactly as big as its atlas region.
            float texW = (q.Uv.Z - q.Uv.X) * q.Texture!.Width;
            Assert.InRange(q.P1.X - q.P0.X, texW - 0.01f, texW + 0.01f);
        }

        _ = t;
    }
}

/*
 * Draws the advert strip that the stadium boards wear and shifts it so that a board shows one
 * advert at a time. Strip rasterises the text made by StripSvg, which lays out one Cell for each
 * entry of Adverts, and Cell draws the rim, the mark, the name and, where it fits, the slogan.
 * Names and slogans become stroked paths through StrokeLettering, so the SVG needs no font.
 * BoardArt puts the texture on its material and calls SetOffset, which moves the window along v
 * without redrawing anything.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Kelvanor.Engine;

namespace Kelvanor.Game.Presentation.Art;

/// <summary>One invented advertiser: a name, a slogan, its colours and a simple mark.</summary>
public sealed record Advert(string Name, string Slogan, string Background, string Ink, string Accent, AdvertMark Mark);

/// <summary>
/// Mark chooses its drawing by this value; one without a case of its own there comes out as the
/// diamond.
/// </summary>
public enum AdvertMark
{
    Sun = 0,
    Drop = 1,
    Bolt = 2,
    Rings = 3,
    Leaf = 4,
    Star = 5,
    Wave = 6,
    Diamond = 7,
}

/// <summary>
/// The boards' picture: eight invented adverts stacked in a vertical strip, the first at the bottom,
/// so a texture offset of k/8 along v shows advert k on a board whose faces span v 0..1/8.
/// </summary>
public static class AdvertArt
{
    /// <summary>
    /// Must equal the length of Adverts: StripSvg indexes the array up to it, and BoardArt gives
    /// each face a v span of 1 / Count.
    /// </summary>
    public const int Count = 8;

    /// <summary>Pixels of one advert: as wide as eight times its height, like one stretch of board.</summary>
    public const int CellWidth = 1024, CellHeight = 128;

    /// <summary>
    /// The order fixes the offsets: the entry at index 1 shows at v 1/8 = 0.125. Colours are
    /// written unescaped into SVG attributes.
    /// </summary>
    public static readonly Advert[] Adverts =
    {
        new("Brivanto", "fizz for the final whistle", "#d8232a", "#ffffff", "#ffd23a", AdvertMark.Drop),
        new("Quello", "phones that keep up", "#14254d", "#ffffff", "#3fd0ff", AdvertMark.Rings),
        new("Zapperin", "charge the second half", "#ffd23a", "#1b1b1f", "#e0483e", AdvertMark.Bolt),
        new("Olmavik", "air fares for fans", "#1e88e5", "#ffffff", "#ffffff", AdvertMark.Star),
        new("Kirsola", "fresh from the valley", "#2e9e4f", "#ffffff", "#ffe98a", AdvertMark.Leaf),
        new("Vexobank", "save for the away trip", "#1b1b1f", "#ffd23a", "#ffd23a", AdvertMark.Diamond),
        new("Plumor", "sunny side crisps", "#ff7a1a", "#ffffff", "#fff2c0", AdvertMark.Sun),
        new("Trundle & Co", "tyres that grip", "#f4f4f0", "#14254d", "#d8232a", AdvertMark.Wave),
    };

    /// <summary>The strip as vector art, rasterised once when first drawn.</summary>
    public static Texture2D Strip()
    {
        var t = Texture2D.FromSvg(StripSvg(), CellWidth, CellHeight * Count, "advert strip");
        // Board faces run u past 1 on any run longer than BoardArt.AdvertLength, so the texture
        // must wrap for the advert to repeat along them.
        t.Repeat = true;
        t.Filter = TextureFilter.NearestMip;
        t.FlatColours = true;
        return t;
    }

    /// <summary>Where a board's picture stands: v offset k/8 shows advert k (tiling stays 1).</summary>
    public static void SetOffset(Material board, float v) => board.SetVector("_MainTex_ST", new Vector4(1, 1, 0, v));

    public static string StripSvg()
    {
        var s = new StringBuilder();
        // Numbers are written in the invariant culture because a decimal comma would break SVG
        // coordinates.
        s.Append(CultureInfo.InvariantCulture, $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {CellWidth} {CellHeight * Count}'>");
        // SVG y grows downwards while v grows upwards, so the order is reversed: advert 0 gets top
        // 7 * 128 = 896 and advert 7 gets top 0.
        for (int k = 0; k < Count; k++)
        {
            // Advert 0 at the bottom of the picture.
            Cell(s, Adverts[k], (Count - 1 - k) * CellHeight);
        }

        s.Append("</svg>");
        return s.ToString();
    }

    private static void Cell(StringBuilder s, Advert a, float top)
    {
        const float H = CellHeight;
        // A dark rim top and bottom hides the neighbouring advert that filtering would blend in.
        s.Append(CultureInfo.InvariantCulture, $"<rect x='0' y='{top}' width='{CellWidth}' height='{H}' fill='#101418'/>");
        // The field is inset by 6 at both edges, leaving 116 of the 128 units in the advert's own
        // colour.
        s.Append(CultureInfo.InvariantCulture, $"<rect x='0' y='{top + 6}' width='{CellWidth}' height='{H - 12}' fill='{a.Background}'/>");
        // Centred at x 80 with radius 40, the mark ends near x 120, clear of the name starting at
        // 150.
        Mark(s, a, 80f, top + H * 0.5f, 40f);
        float capital = 54f;
        // Measure counts in units of a sixth of the capital height, so at 54 each unit is 9 pixels
        // wide.
        float width = StrokeLettering.Measure(a.Name) * capital / 6f;
        float x = 150f, baseline = top + H * 0.5f + capital * 0.38f;
        s.Append(CultureInfo.InvariantCulture, $"<path d='{StrokeLettering.Path(a.Name, x, baseline, capital, 0.12f)}' fill='none' stroke='{a.Ink}' stroke-width='12' stroke-linecap='round' stroke-linejoin='round'/>");
        float sloganX = x + width + 40f;
        float room = CellWidth - 30f - sloganX;
        // Inverts the width formula to find the largest size that fits, capped at 22. With 444
        // pixels of room and a slogan measuring 148, it gives 444 * 6 / 148 = 18. The floor of 1
        // avoids dividing by zero.
        float small = MathF.Min(22f, room * 6f / MathF.Max(1f, StrokeLettering.Measure(a.Slogan)));
        // A slogan that would come out smaller than 10 is left out; this also covers a long name
        // that leaves negative room.
        if (small >= 10f)
        {
            s.Append(CultureInfo.InvariantCulture, $"<path d='{StrokeLettering.Path(a.Slogan, sloganX, top + H * 0.5f + small * 0.5f, small)}' fill='none' stroke='{a.Accent}' stroke-width='4.5' stroke-linecap='round' stroke-linejoin='round'/>");
        }
    }

    private static void Mark(StringBuilder s, Advert a, float cx, float cy, float r)
    {
        string ink = a.Ink, accent = a.Accent;
        // The Append calls in this method pass no culture, so every coordinate must go through F
        // to keep its decimal point.
        string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
        switch (a.Mark)
        {
            case AdvertMark.Sun:
                s.Append($"<circle cx='{F(cx)}' cy='{F(cy)}' r='{F(r * 0.55f)}' fill='{accent}'/>");
                // Eight rays 45 degrees apart, from 0.72r to r, leave a gap round the disc of
                // 0.55r.
                for (int i = 0; i < 8; i++)
                {
                    float ang = i * MathF.PI / 4f;
                    s.Append($"<line x1='{F(cx + MathF.Cos(ang) * r * 0.72f)}' y1='{F(cy + MathF.Sin(ang) * r * 0.72f)}' x2='{F(cx + MathF.Cos(ang) * r)}' y2='{F(cy + MathF.Sin(ang) * r)}' stroke='{ink}' stroke-width='7' stroke-linecap='round'/>");
                }

                break;
            case AdvertMark.Drop:
                // Two mirrored curves run from the tip at the top down the right side and back up
                // the left.
                s.Append($"<path d='M {F(cx)} {F(cy - r)} C {F(cx + r * 0.9f)} {F(cy)} {F(cx + r * 0.8f)} {F(cy + r)} {F(cx)} {F(cy + r)} C {F(cx - r * 0.8f)} {F(cy + r)} {F(cx - r * 0.9f)} {F(cy)} {F(cx)} {F(cy - r)} Z' fill='{ink}'/>");
                s.Append($"<circle cx='{F(cx - r * 0.2f)}' cy='{F(cy + r * 0.35f)}' r='{F(r * 0.18f)}' fill='{accent}'/>");
                break;
            case AdvertMark.Bolt:
                s.Append($"<polygon points='{F(cx + r * 0.2f)},{F(cy - r)} {F(cx - r * 0.6f)},{F(cy + r * 0.15f)} {F(cx - r * 0.05f)},{F(cy + r * 0.15f)} {F(cx - r * 0.25f)},{F(cy + r)} {F(cx + r * 0.6f)},{F(cy - r * 0.2f)} {F(cx + r * 0.05f)},{F(cy - r * 0.2f)}' fill='{accent}' stroke='{ink}' stroke-width='4' stroke-linejoin='round'/>");
                break;
            case AdvertMark.Rings:
                // With r 40 the outer edge lies at 12 + 24 + 4 = 40, counting half the stroke, so
                // the pair just fills the radius.
                s.Append($"<circle cx='{F(cx - r * 0.3f)}' cy='{F(cy)}' r='{F(r * 0.6f)}' fill='none' stroke='{ink}' stroke-width='8'/>");
                s.Append($"<circle cx='{F(cx + r * 0.3f)}' cy='{F(cy)}' r='{F(r * 0.6f)}' fill='none' stroke='{accent}' stroke-width='8'/>");
                break;
            case AdvertMark.Leaf:
                s.Append($"<path d='M {F(cx - r)} {F(cy + r * 0.7f)} Q {F(cx - r)} {F(cy - r)} {F(cx + r)} {F(cy - r * 0.8f)} Q {F(cx + r * 0.7f)} {F(cy + r * 0.9f)} {F(cx - r)} {F(cy + r * 0.7f)} Z' fill='{accent}'/>");
                // The vein takes the background colour, so it looks cut out of the leaf.
                s.Append($"<path d='M {F(cx - r * 0.8f)} {F(cy + r * 0.5f)} L {F(cx + r * 0.6f)} {F(cy - r * 0.5f)}' stroke='{a.Background}' stroke-width='5' stroke-linecap='round'/>");
                break;
            case AdvertMark.Star:
                var pts = new StringBuilder();
                for (int i = 0; i < 10; i++)
                {
                    // Starting at -90 degrees puts the first point at the top, as y grows
                    // downwards; corners then alternate every 36 degrees between r and 0.45r.
                    float ang = -MathF.PI / 2f + i * MathF.PI / 5f, rr = i % 2 == 0 ? r : r * 0.45f;
                    pts.Append($"{F(cx + MathF.Cos(ang) * rr)},{F(cy + MathF.Sin(ang) * rr)} ");
                }

                s.Append($"<polygon points='{pts.ToString().TrimEnd()}' fill='{accent}'/>");
                break;
            case AdvertMark.Wave:
                // The t command mirrors the previous control point, so the first half arches up
                // and the second dips, 2r across in all.
                s.Append($"<path d='M {F(cx - r)} {F(cy)} q {F(r * 0.5f)} {F(-r * 0.7f)} {F(r)} 0 t {F(r)} 0' fill='none' stroke='{accent}' stroke-width='9' stroke-linecap='round'/>");
                s.Append($"<path d='M {F(cx - r)} {F(cy + r * 0.5f)} q {F(r * 0.5f)} {F(-r * 0.7f)} {F(r)} 0 t {F(r)} 0' fill='none' stroke='{ink}' stroke-width='9' stroke-linecap='round'/>");
                break;
            // Diamond is drawn here, as is any value not listed above.
            default:
                s.Append($"<polygon points='{F(cx)},{F(cy - r)} {F(cx + r * 0.8f)},{F(cy)} {F(cx)},{F(cy + r)} {F(cx - r * 0.8f)},{F(cy)}' fill='{accent}'/>");
                // The inner diamond is the outer one scaled by 0.45 in the background colour,
                // which leaves a frame.
                s.Append($"<polygon points='{F(cx)},{F(cy - r * 0.45f)} {F(cx + r * 0.36f)},{F(cy)} {F(cx)},{F(cy + r * 0.45f)} {F(cx - r * 0.36f)},{F(cy)}' fill='{a.Background}'/>");
                break;
        }
    }
}

/*
 * Turns an Icon into a white sprite by writing SVG text and rasterising it. Sprite looks in the
 * cache first; on a miss it calls Svg, which wraps the shapes from Body in a 48 by 48 view box.
 * Simple icons are literal paths, while the gear, star and ball are computed from angles through
 * Point, which formats each coordinate with F. The cache is the only shared state and is used only
 * under the lock.
 */
using System.Globalization;
using System.Text;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>
/// The icons as vector art on a 48-unit square, white so that images tint them. Each is rasterised
/// once per pixel size, when first asked for, with mipmaps so that it stays clean when drawn small.
/// </summary>
public static class Icons
{
    /// <summary>Pixel size of the icons of buttons and rows; large pictures ask for more.</summary>
    public const int DefaultPixels = 128;

    /// <summary>
    /// Open lines with round ends and no filling; each shape using it must add its own
    /// stroke-width.
    /// </summary>
    private const string Stroke = "fill=\"none\" stroke=\"#fff\" stroke-linecap=\"round\" stroke-linejoin=\"round\"";
    private const string Fill = "fill=\"#fff\" stroke=\"none\"";
    /// <summary>
    /// Held during rasterising as well as lookup, so two callers asking for the same icon at once
    /// cannot both draw it.
    /// </summary>
    private static readonly object gate = new();
    /// <summary>
    /// Keyed by icon and size, so the same icon at 128 and at 256 pixels is two entries. An entry
    /// is never removed, only replaced when its sprite is no longer usable.
    /// </summary>
    private static readonly Dictionary<(Icon, int), Sprite> sprites = new();

    /// <summary>The icon as a sprite of <paramref name="pixels"/> square.</summary>
    public static Sprite Sprite(Icon icon, int pixels = DefaultPixels)
    {
        lock (gate)
        {
            // A cached sprite that tests false counts as a miss and is drawn again.
            if (!sprites.TryGetValue((icon, pixels), out var s) || !s)
            {
                var tex = Texture2D.FromSvg(Svg(icon), pixels, pixels, "icon " + icon);
                tex.Filter = TextureFilter.Trilinear;
                // Drawn in white: the driver keeps the coverage alone, a quarter of the memory.
                tex.AlphaOnly = true;
                tex.RasteriseForDrawing(); // here, at build time, never while drawing
                s = new Sprite(tex, icon.ToString());
                // Stored only once drawing has succeeded; if a step above throws, nothing is
                // cached and the next request tries again.
                sprites[(icon, pixels)] = s;
            }

            return s;
        }
    }

    /// <summary>The SVG text of an icon.</summary>
    public static string Svg(Icon icon) =>
        "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"48\" height=\"48\" viewBox=\"0 0 48 48\">" + Body(icon) + "</svg>";

    /// <summary>
    /// Coordinates run from 0 to 48 with y growing downwards. Shapes stay white because the user's
    /// colour comes from tinting. The even-odd rule cuts the holes in the lock and the whistle,
    /// where an inner circle lies within the outer outline. The left hand is the right one mirrored
    /// by x to 48 - x, so a point at 9 lands at 39. An unknown value gives no shapes, hence an
    /// empty but well-formed picture.
    /// </summary>
    private static string Body(Icon icon) => icon switch
    {
        Icon.Back => $"<path d=\"M22 11 L9 24 L22 37 M10 24 H39\" {Stroke} stroke-width=\"4.5\"/>",
        Icon.Pause => $"<rect x=\"12\" y=\"10\" width=\"8.5\" height=\"28\" rx=\"2.5\" {Fill}/><rect x=\"27.5\" y=\"10\" width=\"8.5\" height=\"28\" rx=\"2.5\" {Fill}/>",
        Icon.Play => "<path d=\"M16 11 L36 24 L16 37 Z\" fill=\"#fff\" stroke=\"#fff\" stroke-width=\"4\" stroke-linejoin=\"round\"/>",
        Icon.Settings => Gear(),
        Icon.Help => $"<circle cx=\"24\" cy=\"24\" r=\"19\" {Stroke} stroke-width=\"3.5\"/>"
            + $"<path d=\"M18.5 19 A5.5 5.5 0 1 1 26.5 23.9 C24.9 24.7 24 25.8 24 27.5 V28.5\" {Stroke} stroke-width=\"4\"/>"
            + $"<circle cx=\"24\" cy=\"34.5\" r=\"2.6\" {Fill}/>",
        Icon.Lock => $"<path d=\"M16 21 V16 A8 8 0 0 1 32 16 V21\" {Stroke} stroke-width=\"4.5\"/>"
            + $"<path fill-rule=\"evenodd\" d=\"M14 20 H34 A4 4 0 0 1 38 24 V37 A4 4 0 0 1 34 41 H14 A4 4 0 0 1 10 37 V24 A4 4 0 0 1 14 20 Z"
            + $" M27.2 30 A3.2 3.2 0 1 0 20.8 30 A3.2 3.2 0 1 0 27.2 30 Z\" {Fill}/>",
        Icon.Star => $"<path d=\"{Star(24, 25.5f, 20, 8.6f)}\" fill=\"#fff\" stroke=\"#fff\" stroke-width=\"2.5\" stroke-linejoin=\"round\"/>",
        Icon.Trophy => $"<path d=\"M14 8 H34 V19 A10 10 0 0 1 14 19 Z\" {Fill}/>"
            + $"<path d=\"M14 11.5 H9 V15 A6 6 0 0 0 15 21 M34 11.5 H39 V15 A6 6 0 0 1 33 21\" {Stroke} stroke-width=\"3.5\"/>"
            + $"<rect x=\"21.5\" y=\"27\" width=\"5\" height=\"8\" {Fill}/><rect x=\"14\" y=\"34\" width=\"20\" height=\"6\" rx=\"1.5\" {Fill}/>",
        Icon.Check => $"<path d=\"M10 25 L20 35 L38 13\" {Stroke} stroke-width=\"5.5\"/>",
        Icon.Cross => $"<path d=\"M13 13 L35 35 M35 13 L13 35\" {Stroke} stroke-width=\"5.5\"/>",
        Icon.ArrowLeft => $"<path d=\"M29 9 L14 24 L29 39\" {Stroke} stroke-width=\"5.5\"/>",
        Icon.ArrowRight => $"<path d=\"M19 9 L34 24 L19 39\" {Stroke} stroke-width=\"5.5\"/>",
        Icon.ArrowUp => $"<path d=\"M9 29 L24 14 L39 29\" {Stroke} stroke-width=\"5.5\"/>",
        Icon.ArrowDown => $"<path d=\"M9 19 L24 34 L39 19\" {Stroke} stroke-width=\"5.5\"/>",
        Icon.SoundOn => Speaker() + $"<path d=\"M30.5 18 A8.5 8.5 0 0 1 30.5 30 M35.5 13 A15.5 15.5 0 0 1 35.5 35\" {Stroke} stroke-width=\"3.5\"/>",
        Icon.SoundOff => Speaker() + $"<path d=\"M31 19 L41 29 M41 19 L31 29\" {Stroke} stroke-width=\"3.5\"/>",
        Icon.Music => $"<path d=\"M19 35 V12.5 L39 8 V30.5\" {Stroke} stroke-width=\"3.5\"/>"
            + $"<path d=\"M19 12.5 L39 8 V14 L19 18.5 Z\" fill=\"#fff\" stroke=\"#fff\" stroke-width=\"1.5\" stroke-linejoin=\"round\"/>"
            + $"<ellipse cx=\"14.5\" cy=\"35\" rx=\"5.5\" ry=\"4.5\" {Fill}/><ellipse cx=\"34.5\" cy=\"30.5\" rx=\"5.5\" ry=\"4.5\" {Fill}/>",
        Icon.HandRight => Hand(),
        Icon.HandLeft => $"<g transform=\"translate(48 0) scale(-1 1)\">{Hand()}</g>",
        Icon.Ball => Ball(),
        Icon.Whistle => $"<rect x=\"19\" y=\"18\" width=\"23\" height=\"8\" rx=\"2\" {Fill}/>"
            + $"<path fill-rule=\"evenodd\" d=\"M30 29 A11 11 0 1 0 8 29 A11 11 0 1 0 30 29 Z M20.8 31 A3.8 3.8 0 1 0 13.2 31 A3.8 3.8 0 1 0 20.8 31 Z\" {Fill}/>"
            + $"<circle cx=\"9.5\" cy=\"14.5\" r=\"3.5\" {Stroke} stroke-width=\"2.5\"/>",
        Icon.Profile => $"<circle cx=\"24\" cy=\"15.5\" r=\"8.5\" {Fill}/><path d=\"M8 41 A16 15 0 0 1 40 41 Z\" {Fill}/>",
        _ => "",
    };

    /// <summary>
    /// Ends at x 24.5, which leaves the right half free for the sound waves or the cross that the
    /// two sound icons append.
    /// </summary>
    private static string Speaker() =>
        "<path d=\"M7 18.5 H14.5 L24.5 10 V38 L14.5 29.5 H7 Z\" fill=\"#fff\" stroke=\"#fff\" stroke-width=\"2\" stroke-linejoin=\"round\"/>";

    /// <summary>
    /// Five thick strokes and a palm. The four upright fingers start below the palm's top edge at y
    /// 20 and the thumb starts inside its left edge, so the joints are covered. The thumb points
    /// left, as the right-hand icon needs.
    /// </summary>
    private static string Hand() =>
        $"<path d=\"M18 24 V10.5 M24 23 V7 M30 23 V8.5 M36 24.5 V13 M16.5 33 L9 24.5\" {Stroke} stroke-width=\"5.6\"/>"
        + $"<rect x=\"15.2\" y=\"20\" width=\"23.6\" height=\"22\" rx=\"9\" {Fill}/>";

    private static string Gear()
    {
        // Eight teeth around a hole; the stroke rounds their corners.
        var sb = new StringBuilder();
        // Teeth stand 45 degrees apart.
        const int teeth = 8;
        for (int i = 0; i < teeth; i++)
        {
            float a = i * 360f / teeth;
            // Four points make a tooth: its foot at radius 15.5, 14 degrees to either side, and
            // its tip at 20.5, 8 degrees to either side. The next foot begins at 45 - 14 = 31
            // degrees, leaving a valley from 14 to 31. Only the very first point is a move, so all
            // 32 join into one outline.
            Point(sb, i == 0 ? 'M' : 'L', 24, 24, 15.5f, a - 14f);
            Point(sb, 'L', 24, 24, 20.5f, a - 8f);
            Point(sb, 'L', 24, 24, 20.5f, a + 8f);
            Point(sb, 'L', 24, 24, 15.5f, a + 14f);
        }

        // Closes the outline and adds a circle of radius 6.5 as a second contour, which the
        // even-odd rule turns into the hole.
        sb.Append("Z M30.5 24 A6.5 6.5 0 1 0 17.5 24 A6.5 6.5 0 1 0 30.5 24 Z");
        return $"<path fill-rule=\"evenodd\" d=\"{sb}\" fill=\"#fff\" stroke=\"#fff\" stroke-width=\"1.5\" stroke-linejoin=\"round\"/>";
    }

    private static string Ball()
    {
        var sb = new StringBuilder();
        // Cuts the outer patches at the middle of the rim's stroke, so their cut edges merge with
        // the rim.
        sb.Append("<defs><clipPath id=\"ball\"><circle cx=\"24\" cy=\"24\" r=\"19.5\"/></clipPath></defs>");
        sb.Append($"<circle cx=\"24\" cy=\"24\" r=\"19.5\" {Stroke} stroke-width=\"3\"/>");
        sb.Append($"<path d=\"{Polygon(24, 24, 7.5f, -90f, 5)}\" {Fill}/>");
        var spokes = new StringBuilder();
        var patches = new StringBuilder();
        for (int i = 0; i < 5; i++)
        {
            // Starts straight up and steps by 72 degrees, in line with the corners of the central
            // pentagon.
            float a = -90f + i * 72f;
            // From 7 to 15, so the spoke begins just inside the pentagon's corner at 7.5 and ends
            // just inside the outer patch.
            Point(spokes, 'M', 24, 24, 7f, a);
            Point(spokes, 'L', 24, 24, 15f, a);
            float r = a * MathF.PI / 180f;
            // Centred at 21, outside the rim, so only the inner part survives the clip. Turning it
            // by 180 degrees points a corner at the middle, reaching in to 21 - 6.5 = 14.5, where
            // the spoke meets it.
            patches.Append(Polygon(24 + 21f * MathF.Cos(r), 24 + 21f * MathF.Sin(r), 6.5f, a + 180f, 5));
        }

        sb.Append($"<path d=\"{spokes}\" {Stroke} stroke-width=\"2.6\"/>");
        sb.Append($"<g clip-path=\"url(#ball)\"><path d=\"{patches}\" {Fill}/></g>");
        return sb.ToString();
    }

    /// <summary>
    /// Ten points 36 degrees apart, alternating between the two radii and starting at the top. The
    /// tips reach 20 up but only about 16.2 down, so the centre at y 25.5 puts the star between 5.5
    /// and 41.7, close to the middle of the square.
    /// </summary>
    private static string Star(float cx, float cy, float outer, float inner)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < 10; i++)
        {
            Point(sb, i == 0 ? 'M' : 'L', cx, cy, i % 2 == 0 ? outer : inner, -90f + i * 36f);
        }

        return sb.Append('Z').ToString();
    }

    /// <summary>
    /// The result starts with its own move and ends closed, so several can be appended to one path,
    /// as Ball does with its patches.
    /// </summary>
    private static string Polygon(float cx, float cy, float radius, float firstAngle, int corners)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < corners; i++)
        {
            Point(sb, i == 0 ? 'M' : 'L', cx, cy, radius, firstAngle + i * 360f / corners);
        }

        return sb.Append('Z').ToString();
    }

    /// <summary>
    /// Appends one path command at a polar position. As y grows downwards, angles run clockwise
    /// from the right and -90 is up: centre 24, 24 with radius 7.5 at -90 gives "M24 16.5 ". The
    /// trailing space separates it from whatever follows.
    /// </summary>
    private static void Point(StringBuilder sb, char command, float cx, float cy, float radius, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        sb.Append(command)
            .Append(F(cx + radius * MathF.Cos(r))).Append(' ')
            .Append(F(cy + radius * MathF.Sin(r))).Append(' ');
    }

    /// <summary>
    /// At most two decimals, so 39.0396 becomes "39.04" and 24 stays "24". The culture must be
    /// invariant: SVG reads a comma as a separator, so a decimal comma would split one number into
    /// two.
    /// </summary>
    private static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}

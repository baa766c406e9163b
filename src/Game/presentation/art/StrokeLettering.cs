using System.Globalization;
using System.Text;

namespace Kelvanor.Game.Presentation.Art;

/// <summary>
/// Capital letters drawn as strokes on a grid four wide and six high, for painted signs (adverts,
/// boards) that must not depend on which fonts a machine has. Each letter is a set of polylines.
/// </summary>
public static class StrokeLettering
{
    private static readonly Dictionary<char, (float width, string strokes)> Glyphs = new()
    {
        ['A'] = (4, "0,0 0,4 2,6 4,4 4,0|0,3 4,3"),
        ['B'] = (4, "0,0 0,6 3,6 4,5 4,4 3,3 0,3|3,3 4,2 4,1 3,0 0,0"),
        ['C'] = (4, "4,6 1,6 0,5 0,1 1,0 4,0"),
        ['D'] = (4, "0,0 0,6 2.5,6 4,4.5 4,1.5 2.5,0 0,0"),
        ['E'] = (4, "4,6 0,6 0,0 4,0|0,3 3,3"),
        ['F'] = (4, "4,6 0,6 0,0|0,3 3,3"),
        ['G'] = (4, "4,5 3,6 1,6 0,5 0,1 1,0 3,0 4,1 4,3 2,3"),
        ['H'] = (4, "0,0 0,6|4,0 4,6|0,3 4,3"),
        ['I'] = (0, "0,0 0,6"),
        ['J'] = (4, "4,6 4,1 3,0 1,0 0,1"),
        ['K'] = (4, "0,0 0,6|4,6 0,2.4|1.4,3.4 4,0"),
        ['L'] = (4, "0,6 0,0 4,0"),
        ['M'] = (5, "0,0 0,6 2.5,2.5 5,6 5,0"),
        ['N'] = (4, "0,0 0,6 4,0 4,6"),
        ['O'] = (4, "1,0 0,1 0,5 1,6 3,6 4,5 4,1 3,0 1,0"),
        ['P'] = (4, "0,0 0,6 3,6 4,5 4,4 3,3 0,3"),
        ['Q'] = (4, "1,0 0,1 0,5 1,6 3,6 4,5 4,1 3,0 1,0|2.6,1.4 4.2,-0.4"),
        ['R'] = (4, "0,0 0,6 3,6 4,5 4,4 3,3 0,3|2,3 4,0"),
        ['S'] = (4, "4,5 3,6 1,6 0,5 0,4 1,3 3,3 4,2 4,1 3,0 1,0 0,1"),
        ['T'] = (4, "0,6 4,6|2,6 2,0"),
        ['U'] = (4, "0,6 0,1 1,0 3,0 4,1 4,6"),
        ['V'] = (4, "0,6 2,0 4,6"),
        ['W'] = (5, "0,6 1.2,0 2.5,4 3.8,0 5,6"),
        ['X'] = (4, "0,0 4,6|0,6 4,0"),
        ['Y'] = (4, "0,6 2,3 4,6|2,3 2,0"),
        ['Z'] = (4, "0,6 4,6 0,0 4,0"),
        ['0'] = (4, "1,0 0,1 0,5 1,6 3,6 4,5 4,1 3,0 1,0"),
        ['1'] = (2, "0,5 2,6 2,0"),
        ['2'] = (4, "0,5 1,6 3,6 4,5 4,4 0,0 4,0"),
        ['3'] = (4, "0,6 4,6 2,3.5 3,3.5 4,2.5 4,1 3,0 1,0 0,1"),
        ['4'] = (4, "3,0 3,6 0,2 4,2"),
        ['5'] = (4, "4,6 0,6 0,3.5 3,3.5 4,2.5 4,1 3,0 0,0"),
        ['7'] = (4, "0,6 4,6 1.5,0"),
        ['&'] = (4, "4,0 0.6,4.6 1.5,6 2.5,6 3,5 0,1.8 0.8,0 2.5,0 4,2"),
        ['.'] = (0, "0,0 0,0.2"),
    };

    /// <summary>Letters this lettering can draw (others are left out).</summary>
    public static bool Covers(char c) => c == ' ' || Glyphs.ContainsKey(char.ToUpperInvariant(c));

    /// <summary>Width of a text in grid units, letters one unit apart.</summary>
    public static float Measure(string text)
    {
        float w = 0f;
        foreach (char raw in text)
        {
            char c = char.ToUpperInvariant(raw);
            w += c == ' ' ? 2.5f : Glyphs.TryGetValue(c, out var g) ? g.width + 1.6f : 0f;
        }

        return MathF.Max(0f, w - 1.6f);
    }

    /// <summary>
    /// SVG path data for <paramref name="text"/> with its baseline's left end at (x, y) and capitals
    /// <paramref name="height"/> tall; stroke it with round caps and joins. Leans by <paramref name="slant"/> (x per y).
    /// </summary>
    public static string Path(string text, float x, float y, float height, float slant = 0f)
    {
        float k = height / 6f;
        var s = new StringBuilder();
        float pen = 0f;
        foreach (char raw in text)
        {
            char c = char.ToUpperInvariant(raw);
            if (c == ' ')
            {
                pen += 2.5f;
                continue;
            }

            if (!Glyphs.TryGetValue(c, out var g))
            {
                continue;
            }

            foreach (var stroke in g.strokes.Split('|'))
            {
                bool first = true;
                foreach (var point in stroke.Split(' '))
                {
                    var xy = point.Split(',');
                    float gx = float.Parse(xy[0], CultureInfo.InvariantCulture), gy = float.Parse(xy[1], CultureInfo.InvariantCulture);
                    float px = x + (pen + gx + gy * slant) * k, py = y - gy * k;
                    s.Append(CultureInfo.InvariantCulture, $"{(first ? "M" : "L")}{px:0.##} {py:0.##} ");
                    first = false;
                }
            }

            pen += g.width + 1.6f;
        }

        return s.ToString().TrimEnd();
    }
}

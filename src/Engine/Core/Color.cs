/*
 * Holds a colour as four floats and builds one from bytes, hex text, or hue, saturation and value.
 * Text goes through TryParseHex, which packs it into one 32-bit number and unpacks that through
 * Bytes; Hex wraps it and throws where TryParseHex returns null. The operators work on alpha as
 * well as the colour channels and do not clamp their results.
 */
using System.Globalization;

namespace Kelvanor.Engine;

/// <summary>An RGBA colour with float components in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Cyan = new(0, 1, 1);
    public static readonly Color Magenta = new(1, 0, 1);

    /// <summary>From 0..255 components.</summary>
    public static Color Bytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From "#rrggbb" or "#rrggbbaa"; null when the text is no such colour.</summary>
    public static Color? TryParseHex(string text)
    {
        // A span, not a substring: painted pictures look their colours up once a pixel.
        var s = text.AsSpan(text.StartsWith('#') ? 1 : 0);
        // Eight hex digits fill a uint exactly, so the length test also rules out overflow. A
        // short form such as #fff has length 3 and gives null.
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
        {
            return null;
        }

        if (s.Length == 6)
        {
            // Six digits carry no alpha: the shift makes room for it and 0xff makes it opaque, so
            // ff8000 becomes ff8000ff.
            v = (v << 8) | 0xff;
        }

        return Bytes((int)(v >> 24) & 255, (int)(v >> 16) & 255, (int)(v >> 8) & 255, (int)v & 255);
    }

    public static Color Hex(string text) => TryParseHex(text) ?? throw new FormatException($"'{text}' is not a colour");

    public static Color Lerp(Color a, Color b, float t)
    {
        t = MathX.Clamp01(t);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public Color WithAlpha(float a) => this with { A = a };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public float Grayscale => 0.299f * R + 0.587f * G + 0.114f * B;

    public static Color HSV(float h, float s, float v, float a = 1f)
    {
        // Hue counts in turns, so 0.5 becomes 3: sector 3 with fraction 0. With s and v at 1, p is
        // 0 and q is 1, which gives (0, 1, 1), cyan.
        h = MathX.Repeat(h, 1f) * 6f;
        int i = (int)MathF.Floor(h);
        float f = h - i;
        float p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return (i % 6) switch
        {
            0 => new Color(v, t, p, a),
            1 => new Color(q, v, p, a),
            2 => new Color(p, v, t, a),
            3 => new Color(p, q, v, a),
            4 => new Color(t, p, v, a),
            _ => new Color(v, p, q, a),
        };
    }
}

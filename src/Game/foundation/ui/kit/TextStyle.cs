using System.Text;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>
/// How a kind of text looks: family, size, weight, colour and whether it is set in capitals. Labels made
/// with a style shrink between <see cref="Size"/> and <see cref="Size"/> × <see cref="MinScale"/> to fit,
/// never below the theme's smallest readable size.
/// </summary>
public readonly record struct TextStyle(Font Font, float Size, bool Bold, Color Color, bool Caps, float MinScale = 0.6f)
{
    public TextStyle WithColor(Color color) => this with { Color = color };

    public TextStyle WithSize(float size) => this with { Size = size };

    /// <summary>The text as this style shows it (capitals keep rich-text tags as they are).</summary>
    public string Shape(string text) => Caps ? Capitals(text) : text;

    /// <summary>Sets a text component to this style and fits it to its rectangle.</summary>
    public void Apply(Text t, bool wrap)
    {
        t.Font = Font;
        t.FontStyle = Bold ? FontStyle.Bold : FontStyle.Normal;
        t.FontSize = Size;
        t.Color = Color;
        t.BestFit = true;
        t.MaxSize = Size;
        t.MinSize = MathF.Min(Size, MathF.Max(Size * MinScale, Theme.MinTextSize));
        t.HorizontalOverflow = wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        t.VerticalOverflow = VerticalWrapMode.Overflow;
    }

    /// <summary>Upper-cases text outside the tags the text component understands.</summary>
    public static string Capitals(string text)
    {
        if (text.IndexOf('<') < 0)
        {
            return text.ToUpperInvariant();
        }

        var sb = new StringBuilder(text.Length);
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TagEnd(text, i) is int end and > 0)
            {
                sb.Append(text, i, end - i + 1);
                i = end + 1;
                continue;
            }

            sb.Append(char.ToUpperInvariant(text[i]));
            i++;
        }

        return sb.ToString();
    }

    private static int TagEnd(string s, int at)
    {
        int end = s.IndexOf('>', at);
        if (end < 0)
        {
            return -1;
        }

        var body = s.AsSpan(at + 1, end - at - 1).TrimStart('/');
        return body is "b" || body.StartsWith("color") || body.StartsWith("size") ? end : -1;
    }
}

/*
 * Turns "#RRGGBB" or "#RRGGBBAA" text into a colour with channels from 0 to 1.
 */
using System.Globalization;
using Kelvanor.Engine;

/// <summary>Colours as the data files write them.</summary>
internal static class ContentColors
{
    public static bool TryParse(string text, out Color c)
    {
        c = default;
        if (text.Length is not (7 or 9) || text[0] != '#' || !uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
        {
            return false;
        }

        // Six digits carry no alpha, so full opacity is appended: FF8000 becomes FF8000FF.
        if (text.Length == 7)
        {
            v = (v << 8) | 0xFF;
        }

        c = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }
}

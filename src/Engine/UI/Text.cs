/*
 * Lays out a label's text and turns it into textured quads. Setters go through Change, which
 * raises a version number; Layout compares that number and the rectangle's size with what the
 * drawn layout was stamped with, and rebuilds when either differs. A build runs in two passes:
 * Parse turns the string and its tags into styled characters, then Wrap cuts those into lines.
 * Populate lays out first, then looks up glyphs at the window's pixel density and walks the lines
 * downwards. A second layout serves measuring, so asking for a preferred size leaves the drawn
 * lines alone.
 */
using System.Globalization;
using System.Numerics;

namespace Kelvanor.Engine;

public enum FontStyle
{
    Normal = 0,
    Bold = 1,
}

public enum HorizontalWrapMode
{
    /// <summary>Lines break at spaces (or inside a word too long for a line) to fit the width.</summary>
    Wrap = 0,
    /// <summary>
    /// Lines end only at a newline; the wrap width becomes infinite.
    /// </summary>
    Overflow = 1,
}

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit the height are dropped.</summary>
    Truncate = 0,
    /// <summary>
    /// Lines below the rectangle's bottom edge are still drawn.
    /// </summary>
    Overflow = 1,
}

/// <summary>
/// A text in its rectangle: wrapped, aligned, optionally shrunk to fit (best fit), with the rich
/// text tags color (a name or #rrggbb[aa]), size (canvas units) and b. Measurement is in canvas
/// units and does not depend on the window; drawing rasterises at the window's pixel size.
/// Preferred sizes are valid at once after any change.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private string text = "";
    /// <summary>
    /// Null stands for the default font, which the Font property puts in its place.
    /// </summary>
    private Font? font;
    private float fontSize = 32f;
    private FontStyle fontStyle;
    private TextAnchor alignment;
    private float lineSpacing = 1f;
    private bool richText = true;
    private HorizontalWrapMode horizontalOverflow;
    private VerticalWrapMode verticalOverflow = VerticalWrapMode.Overflow;
    private bool bestFit;
    private float minSize = 10f;
    private float maxSize = 40f;

    /// <summary>
    /// The layout that is drawn, at the applied size. Best fit also uses it for its trial builds,
    /// so its contents count only once Layout has stamped it.
    /// </summary>
    [NotCopied]
    private readonly TextLayout layout = new();
    /// <summary>
    /// Serves the preferred sizes and PlainText, at the font size. PreferredWidth and
    /// PreferredHeight share it with different wrap widths, so reading them in turn may rebuild it
    /// each time.
    /// </summary>
    [NotCopied]
    private readonly TextLayout measureLayout = new();
    /// <summary>
    /// Raised by Change. Both layouts remember the version they were built from, so a setter that
    /// bypassed Change would leave them showing old content.
    /// </summary>
    [NotCopied]
    private int version;

    // Texts this label may show later, and the glyph size they were last readied at (see Prepare).
    [NotCopied]
    private List<string>? prepared;
    /// <summary>
    /// Zero marks the list as not yet readied, which Prepare uses after adding a text.
    /// </summary>
    [NotCopied]
    private int preparedPixels;

    public string Value
    {
        get => text;
        // Null is stored as an empty string, because Parse reads the length without a check.
        set => Change(ref text, value ?? "");
    }

    public Font Font
    {
        get => font ?? Font.Default;
        set => Change(ref font, value);
    }

    public float FontSize
    {
        get => fontSize;
        // Held at 1 or more because Parse divides by it to scale the size tags.
        set => Change(ref fontSize, MathF.Max(1f, value));
    }

    public FontStyle FontStyle
    {
        get => fontStyle;
        set => Change(ref fontStyle, value);
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set => Change(ref alignment, value);
    }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Change(ref lineSpacing, value);
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => horizontalOverflow;
        set => Change(ref horizontalOverflow, value);
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => verticalOverflow;
        set => Change(ref verticalOverflow, value);
    }

    /// <summary>Shrinks (or grows) the text between the minimum and maximum size to fit its rectangle.</summary>
    public bool BestFit
    {
        get => bestFit;
        set => Change(ref bestFit, value);
    }

    /// <summary>
    /// Read only in best fit. It may be larger than MaxSize, since Layout puts the two in order
    /// before searching.
    /// </summary>
    public float MinSize
    {
        get => minSize;
        set => Change(ref minSize, value);
    }

    public float MaxSize
    {
        get => maxSize;
        set => Change(ref maxSize, value);
    }

    /// <summary>The size used after best fit (the font size without it).</summary>
    public float AppliedSize
    {
        get
        {
            Layout();
            return layout.Size;
        }
    }

    /// <summary>Width of the longest line without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            // An infinite width leaves only newlines to break lines. The font size is used even
            // when best fit draws the text at another one.
            measureLayout.Build(this, fontSize, float.PositiveInfinity);
            return measureLayout.Width;
        }
    }

    /// <summary>Height of the text wrapped at the current width, at the font size.</summary>
    public float PreferredHeight
    {
        get
        {
            measureLayout.Build(this, fontSize, WrapWidth);
            return measureLayout.Height;
        }
    }

    public float MinWidth => 0f;

    public float MinHeight => 0f;

    public float FlexibleWidth => -1f;

    public float FlexibleHeight => -1f;

    /// <summary>Number of lines as laid out in the rectangle.</summary>
    public int LineCount
    {
        // Lines that Truncate leaves out when drawing are counted too, since dropping them happens
        // in Populate and not in the layout.
        get
        {
            Layout();
            return layout.Lines.Count;
        }
    }

    /// <summary>True when the text, at its applied size, fits its rectangle without cutting a word.</summary>
    public bool FitsRect
    {
        get
        {
            Layout();
            var r = RectTransform.Rect;
            // The same test as Fits. BrokeWords is needed besides the width: a word cut into
            // pieces gives lines that are narrow enough, yet the word did not fit.
            return layout.Height <= r.Height + 0.01f && layout.Width <= r.Width + 0.01f && !layout.BrokeWords;
        }
    }

    /// <summary>The text without its tags.</summary>
    public string PlainText
    {
        get
        {
            var sb = new System.Text.StringBuilder();
            // Parsing alone is enough, as lines do not matter here. It uses the font size, the one
            // this layout is built at, so a cached measurement still matches its characters
            // afterwards. Tags that could not be applied remain in the result as text.
            measureLayout.Parse(this, fontSize);
            foreach (var c in measureLayout.Chars)
            {
                sb.Append(char.ConvertFromUtf32(c.Codepoint));
            }

            return sb.ToString();
        }
    }

    private float WrapWidth => horizontalOverflow == HorizontalWrapMode.Wrap ? RectTransform.Rect.Width : float.PositiveInfinity;

    /// <summary>
    /// Setting an equal value does nothing, so code may assign the same text each frame without
    /// causing a new layout or refill.
    /// </summary>
    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            version++;
            SetDirty();
        }
    }

    /// <summary>
    /// Brings the drawn layout up to date with the text and the rectangle. Members that read the
    /// drawn layout call this first. The rectangle's height is part of the check because best fit
    /// depends on it, even where the wrap width is unchanged.
    /// </summary>
    private void Layout()
    {
        var r = RectTransform.Rect;
        if (layout.IsCurrent(this, r.Size))
        {
            return;
        }

        float size = fontSize;
        if (bestFit)
        {
            // Largest size between min and max whose layout fits the rectangle.
            float lo = MathF.Min(minSize, maxSize), hi = MathF.Max(minSize, maxSize);
            // The smaller bound is the fallback when no tried size fits.
            size = lo;
            if (Fits(hi, r))
            {
                size = hi;
            }
            else
            {
                // Halves the range while lo holds the largest size known to fit and hi one that
                // does not. Twelve halvings bring a range of 10 to 40 down to 30 / 4096, less than
                // 0.01 units.
                for (int i = 0; i < 12; i++)
                {
                    float mid = (lo + hi) * 0.5f;
                    if (Fits(mid, r))
                    {
                        lo = mid;
                    }
                    else
                    {
                        hi = mid;
                    }
                }

                // Rounds down to a quarter unit, so 23.9 becomes 23.75. Rounding up could pick a
                // size that the search had found too large.
                size = MathF.Floor(lo * 4f) / 4f;
            }
        }

        // The last trial was often at another size, so the chosen one is built again; Build
        // returns at once if it is already in place. The stamp has to follow, because a build
        // clears it.
        layout.Build(this, size, WrapWidth);
        layout.Stamp(this, r.Size);
    }

    /// <summary>
    /// Builds the drawn layout at a trial size, replacing its lines. The 0.01 allowance keeps
    /// rounding in the summed advances from rejecting a text that fits exactly.
    /// </summary>
    private bool Fits(float size, UiRect r)
    {
        layout.Build(this, size, WrapWidth);
        return layout.Height <= r.Height + 0.01f && layout.Width <= r.Width + 0.01f && !layout.BrokeWords;
    }

    /// <summary>
    /// Readies the characters of a text this label may show later (names that come and go with play) at
    /// the size the label is drawn, so that showing it then finds every glyph in place: a frame of play
    /// allocates nothing for it.
    /// </summary>
    public void Prepare(string value)
    {
        // Nothing is rasterised here. The next Populate does that, since the pixel density is
        // known only there. A text already in the list is not added twice.
        prepared ??= new List<string>();
        if (!prepared.Contains(value))
        {
            prepared.Add(value);
            preparedPixels = 0;
        }
    }

    /// <summary>
    /// Looks up the glyphs of the prepared texts at the label's applied size and own style. Tags
    /// inside those texts are not interpreted. It returns early while the atlas size stays the
    /// same, so repeated fills cost only a comparison.
    /// </summary>
    private void ReadyPrepared(float ppu)
    {
        // The same rounding as in GlyphsAt, so both ask the atlas for the same glyph size.
        int want = Math.Max(1, (int)MathF.Round(layout.Size * ppu));
        int px = GlyphAtlas.AtlasSize(want);
        if (prepared is null || preparedPixels == px)
        {
            return;
        }

        preparedPixels = px;
        var face = Font.Face(fontStyle == FontStyle.Bold);
        foreach (var value in prepared)
        {
            foreach (var rune in value.EnumerateRunes())
            {
                var (glyph, _) = face.Measure(rune.Value);
                if (glyph != 0 && !IsSpace(rune.Value))
                {
                    GlyphAtlas.Get(face, glyph, px);
                }
            }
        }
    }

    protected internal override void Populate(UiQuadBuilder b)
    {
        Layout();
        var r = RectTransform.Rect;
        float ppu = b.PixelsPerUnit;
        ReadyPrepared(ppu);
        var lines = layout.Lines;
        var chars = layout.Chars;
        // Must come after Layout: the entries run parallel to the characters, and a new parse
        // makes the old ones invalid.
        var glyphs = layout.GlyphsAt(ppu);
        float totalHeight = layout.Height;
        // Relies on the anchors being numbered in rows of three, left to right and top to bottom.
        // Value 5 gives column 2 and row 1: right aligned, vertically centred.
        int ax = (int)alignment % 3, ay = (int)alignment / 3;
        // The top edge of the text block; y grows upwards and falls line by line. In a rectangle
        // from 0 to 100 with 40 units of text it starts at 100 for the top, 70 for the middle and
        // 40 for the bottom.
        float y = ay switch
        {
            0 => r.YMax,
            1 => r.Center.Y + totalHeight * 0.5f,
            _ => r.Y + totalHeight,
        };
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            // The first line is drawn even when it is taller than the rectangle, so a truncated
            // label does not become blank. Later lines are dropped from the first one whose bottom
            // falls below the edge.
            if (verticalOverflow == VerticalWrapMode.Truncate && li > 0 && (y - line.Height) < r.Y - 0.01f)
            {
                break;
            }

            float baseline = y - line.Ascent;
            float x = ax switch
            {
                0 => r.X,
                1 => r.Center.X - line.Width * 0.5f,
                _ => r.XMax - line.Width,
            };
            for (int i = line.Start; i < line.End; i++)
            {
                var c = chars[i];
                if (c.Glyph != 0 && !IsSpace(c.Codepoint))
                {
                    int want = Math.Max(1, (int)MathF.Round(c.Size * ppu));
                    int px = GlyphAtlas.AtlasSize(want);
                    var g = glyphs[i];
                    if (g.Width > 0)
                    {
                        // Past the atlas's largest size the glyph is drawn stretched rather than rasterised anew.
                        float k = want / (float)px / ppu;
                        // The factor k turns atlas pixels into canvas units. At 2 pixels per unit
                        // and with no stretching it is 0.5, so a glyph 40 pixels wide covers 20
                        // units. Top is measured upwards from the baseline, hence the subtraction
                        // for the lower edge.
                        var local = new UiRect(x + g.Left * k, baseline - (g.Top + g.Height) * k, g.Width * k, g.Height * k);
                        // A color tag replaces the label's colour but still takes its alpha, so
                        // fading the label fades tagged words too: a tag alpha of 0.5 on a label
                        // at 0.5 draws at 0.25.
                        var color = c.HasColor ? c.Color with { A = c.Color.A * Color.A } : Color;
                        b.AddSnapped(g.Page, local, new Vector2(g.Width, g.Height) * (want / (float)px), g.Uv, color);
                    }
                }

                // Outside the glyph test, because spaces and characters without a glyph move the
                // pen as well.
                x += c.Advance;
            }

            y -= line.Height;
        }
    }

    /// <summary>
    /// Shared by three decisions that must agree: where Wrap may break, what EndLine trims from a
    /// line's width, and which characters get no atlas entry and no quad.
    /// </summary>
    internal static bool IsSpace(int cp) => cp == ' ' || cp == '\t' || cp == 0xA0;

    /// <summary>One character after the tags are applied.</summary>
    internal struct StyledChar
    {
        /// <summary>
        /// A full code point, so a surrogate pair in the string is one entry here. Newlines and
        /// carriage returns are kept as entries with no glyph and no advance.
        /// </summary>
        public int Codepoint;
        public FontFace Face;
        public ushort Glyph;
        public float Size;
        public float Advance;
        /// <summary>
        /// Meaningful only with HasColor; otherwise the label's colour is read when drawing.
        /// </summary>
        public Color Color;
        public bool HasColor;
    }

    internal struct Line
    {
        /// <summary>
        /// Start and End index the characters, End being exclusive. Width leaves out trailing
        /// spaces, and Ascent runs from the line's top edge to its baseline.
        /// </summary>
        public int Start;
        public int End;
        public float Width;
        public float Height;
        public float Ascent;
    }

    /// <summary>Parsed characters and lines of a text at one size and width; rebuilt only when something changed.</summary>
    internal sealed class TextLayout
    {
        // Room for a name or a label from the start: a text a little longer than the last one grows no list.
        public readonly List<StyledChar> Chars = new(32);
        public readonly List<Line> Lines = new(4);

        // The atlas's entry for each character at the pixel density they were last looked up at: a label
        // that moves is filled again every frame, and its glyphs stay the same.
        private readonly List<GlyphEntry> glyphs = new(32);
        /// <summary>
        /// NaN equals nothing, itself included, so it forces the next lookup whatever the density.
        /// </summary>
        private float glyphsPpu = float.NaN;
        /// <summary>
        /// What to restore when a tag closes: kind 1 holds the colour before it, kind 2 the size
        /// before it. For a colour, the size slot tells whether a tag colour was in force (1) or
        /// not (0).
        /// </summary>
        private readonly List<(int kind, Color color, float size)> stack = new();
        /// <summary>
        /// The text, version and rectangle size for which this layout was accepted as the final
        /// one. The built fields below record only the inputs of the last build, which may have
        /// been a best fit trial.
        /// </summary>
        private Text? stampText;
        private int stampVersion = -1;
        private Vector2 stampSize;

        /// <summary>
        /// Results of the last build. Width is that of the widest line without trailing spaces,
        /// Height the sum of the line heights, and BrokeWords tells that some word was cut.
        /// </summary>
        public float Width;
        public float Height;
        public float Size;
        public bool BrokeWords;

        private Text? builtFor;
        private int builtVersion = -1;
        private float builtSize;
        private float builtWrap;

        /// <summary>Each character's glyph entry at a pixel density (a default entry for spaces and glyphless characters).</summary>
        public List<GlyphEntry> GlyphsAt(float ppu)
        {
            if (glyphsPpu == ppu)
            {
                return glyphs;
            }

            glyphs.Clear();
            foreach (var c in Chars)
            {
                var e = default(GlyphEntry);
                if (c.Glyph != 0 && !IsSpace(c.Codepoint))
                {
                    int want = Math.Max(1, (int)MathF.Round(c.Size * ppu));
                    e = GlyphAtlas.Get(c.Face, c.Glyph, GlyphAtlas.AtlasSize(want));
                }

                // Spaces get a default entry too, so that index i means the same character in both
                // lists.
                glyphs.Add(e);
            }

            glyphsPpu = ppu;
            return glyphs;
        }

        public bool IsCurrent(Text t, Vector2 size) => ReferenceEquals(stampText, t) && stampVersion == t.version && stampSize == size;

        public void Stamp(Text t, Vector2 size)
        {
            stampText = t;
            stampVersion = t.version;
            stampSize = size;
        }

        /// <summary>
        /// Rebuilds only if the text, its version, the size or the wrap width differs from the last
        /// build. The order matters: Wrap reads the characters Parse made and the Size set before
        /// it.
        /// </summary>
        public void Build(Text t, float size, float wrapWidth)
        {
            if (ReferenceEquals(builtFor, t) && builtVersion == t.version && builtSize == size && builtWrap == wrapWidth)
            {
                return;
            }

            builtFor = t;
            builtVersion = t.version;
            builtSize = size;
            builtWrap = wrapWidth;
            Size = size;
            Parse(t, size);
            Wrap(t, wrapWidth);
            // Versions count up from 0, so this matches none until Stamp runs, and a trial build
            // cannot pass for the final layout.
            stampVersion = -1;
        }

        /// <summary>
        /// Fills the character list from the string, carrying the current size, colour and bold
        /// depth along. A tag changes that state and adds no characters; one that is malformed or
        /// cannot be applied falls through and is added character by character.
        /// </summary>
        public void Parse(Text t, float size)
        {
            glyphsPpu = float.NaN;
            Chars.Clear();
            stack.Clear();
            float scale = size / t.fontSize;
            var font = t.Font;
            bool bold = t.fontStyle == FontStyle.Bold;
            int boldDepth = 0;
            float curSize = size;
            Color curColor = default;
            bool hasColor = false;
            var s = t.text;
            for (int i = 0; i < s.Length; i++)
            {
                char ch = s[i];
                if (ch == '<' && t.richText && TryTag(s, i, out int end, out int kind, out bool closing, out string value))
                {
                    if (ApplyTag(kind, closing, value, scale, ref curSize, ref curColor, ref hasColor, ref boldDepth, size))
                    {
                        // Lands on the closing bracket; the loop's own step then moves past it.
                        i = end;
                        continue;
                    }
                }

                int cp = ch;
                // Joins a valid surrogate pair into one code point and skips its second half, so
                // that an emoji is measured as one character.
                if (char.IsHighSurrogate(ch) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
                {
                    cp = char.ConvertToUtf32(ch, s[i + 1]);
                    i++;
                }

                var face = font.Face(bold || boldDepth > 0);
                if (cp == '\n' || cp == '\r')
                {
                    Chars.Add(new StyledChar { Codepoint = cp, Face = face, Size = curSize });
                    continue;
                }

                // The advance is for size 1 and is scaled below: 0.5 at size 32 moves the pen 16
                // units.
                var (glyph, adv) = face.Measure(cp);
                Chars.Add(new StyledChar
                {
                    Codepoint = cp,
                    Face = face,
                    Glyph = glyph,
                    Size = curSize,
                    Advance = adv * curSize,
                    Color = curColor,
                    HasColor = hasColor,
                });
            }
        }

        /// <summary>
        /// Applies one recognised tag to the running state. False means that it could not be
        /// applied, and the caller then shows it as text.
        /// </summary>
        private bool ApplyTag(int kind, bool closing, string value, float scale, ref float curSize, ref Color curColor, ref bool hasColor, ref int boldDepth, float baseSize)
        {
            switch (kind)
            {
                case 0: // b
                    // Bold is counted so that nested tags close properly: after two openings and
                    // one closing the text is still bold. The count stops at zero, and a stray
                    // closing tag is swallowed, unlike those of the other two kinds.
                    boldDepth += closing ? (boldDepth > 0 ? -1 : 0) : 1;
                    return true;
                case 1: // color
                    if (closing)
                    {
                        return Pop(1, ref curSize, ref curColor, ref hasColor);
                    }

                    if (ParseColor(value) is not { } c)
                    {
                        return false;
                    }

                    stack.Add((1, curColor, hasColor ? 1 : 0));
                    curColor = c;
                    hasColor = true;
                    return true;
                default: // size
                    if (closing)
                    {
                        return Pop(2, ref curSize, ref curColor, ref hasColor);
                    }

                    // The invariant culture makes 1.5 read the same on every machine. Zero,
                    // negative and unreadable sizes are refused.
                    if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || v <= 0)
                    {
                        return false;
                    }

                    stack.Add((2, default, curSize));
                    // Sizes in tags shrink along with best fit. With a font size of 32 laid out at
                    // 16 the scale is 0.5, and a tag size of 20 becomes 10.
                    curSize = v * scale;
                    return true;
            }
        }

        private bool Pop(int kind, ref float curSize, ref Color curColor, ref bool hasColor)
        {
            // Searches from the innermost tag for one of the same kind, so tags may overlap:
            // closing a colour opened before a size that is still open restores the colour and
            // leaves the size in force.
            for (int i = stack.Count - 1; i >= 0; i--)
            {
                if (stack[i].kind == kind)
                {
                    var e = stack[i];
                    stack.RemoveAt(i);
                    if (kind == 1)
                    {
                        curColor = e.color;
                        hasColor = e.size > 0;
                    }
                    else
                    {
                        curSize = e.size;
                    }

                    return true;
                }
            }

            // A closing tag without its opening one is shown as text.
            return false;
        }

        /// <summary>
        /// Recognises a tag at an opening bracket and splits it into kind and value without
        /// changing any state. On success, end is the index of its closing bracket.
        /// </summary>
        private static bool TryTag(string s, int at, out int end, out int kind, out bool closing, out string value)
        {
            end = s.IndexOf('>', at);
            kind = -1;
            value = "";
            closing = at + 1 < s.Length && s[at + 1] == '/';
            if (end < 0)
            {
                return false;
            }

            // The text between the brackets, without the slash of a closing tag.
            var body = s.AsSpan(at + (closing ? 2 : 1), end - at - (closing ? 2 : 1));
            int eq = body.IndexOf('=');
            var name = eq >= 0 ? body[..eq] : body;
            // Tag names ignore case, so that text set in capitals keeps its tags.
            if (name.Equals("b", StringComparison.OrdinalIgnoreCase))
            {
                kind = 0;
            }
            else if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
            {
                kind = 1;
            }
            else if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
            {
                kind = 2;
            }
            else
            {
                return false;
            }

            // Color and size need a value when opening and must have none when closing, so a bare
            // color tag, or a closing one with a value, stays as text. Bold is exempt.
            if (closing != (eq < 0) && kind != 0)
            {
                return false;
            }

            if (eq >= 0)
            {
                // Quotes around the value are optional.
                value = body[(eq + 1)..].Trim().Trim('"').ToString();
            }

            return true;
        }

        /// <summary>
        /// Names ignore case. Other values are read as hex only with a leading #; null makes
        /// ApplyTag refuse the tag.
        /// </summary>
        internal static Color? ParseColor(string v) => v.ToLowerInvariant() switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "grey" or "gray" => Color.Grey,
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "yellow" => Color.Yellow,
            "cyan" => Color.Cyan,
            "magenta" => Color.Magenta,
            "orange" => Color.Bytes(255, 165, 0),
            _ => v.StartsWith('#') ? Color.TryParseHex(v) : null,
        };

        /// <summary>
        /// Fills lines greedily, going back to the last space on overflow. With a width of 50 and
        /// advances of 10, "ab cde" reaches 60 at the e: the line "ab" ends at the space, the next
        /// starts at c, and its width is counted again as 20 before the e makes it 30.
        /// </summary>
        private void Wrap(Text t, float maxWidth)
        {
            Lines.Clear();
            BrokeWords = false;
            Width = 0;
            Height = 0;
            int start = 0;
            int lastSpace = -1;
            float width = 0;
            for (int i = 0; i < Chars.Count; i++)
            {
                var c = Chars[i];
                if (c.Codepoint == '\n')
                {
                    // The newline belongs to neither line.
                    EndLine(t, start, i, i + 1);
                    start = i + 1;
                    lastSpace = -1;
                    width = 0;
                    continue;
                }

                if (c.Codepoint == '\r')
                {
                    // Skipped so that a carriage return followed by a newline breaks once.
                    continue;
                }

                // A space does not start a new line itself; it may hang over the edge, as EndLine
                // leaves trailing spaces out of the width.
                if (IsSpace(c.Codepoint))
                {
                    lastSpace = i;
                }
                else if (width + c.Advance > maxWidth + 0.01f && i > start)
                {
                    if (lastSpace >= start)
                    {
                        // Break after the last space; the spaces themselves are dropped at the break.
                        EndLine(t, start, lastSpace, lastSpace + 1);
                        start = lastSpace + 1;
                    }
                    else
                    {
                        // A word longer than the line is cut where it overflows.
                        EndLine(t, start, i, i);
                        // The overflowing character opens the next line. The check for i > start
                        // above keeps at least one character on each cut line, so even one wider
                        // than the rectangle is placed.
                        start = i;
                        BrokeWords = true;
                    }

                    // No space lies between the new start and i, because the break was made at the
                    // last one.
                    lastSpace = -1;
                    width = 0;
                    for (int k = start; k < i; k++)
                    {
                        width += Chars[k].Advance;
                    }
                }

                width += c.Advance;
            }

            // Runs for an empty text and after a final newline too, so there is at least one line,
            // and "a\n" has two.
            EndLine(t, start, Chars.Count, Chars.Count);
        }

        /// <summary>
        /// Measures the characters from start up to end, adds the line and updates the total size.
        /// The tallest character sets the line's height; among equal sizes the first one supplies
        /// the face.
        /// </summary>
        private void EndLine(Text t, int start, int end, int next)
        {
            float w = 0, trimmed = 0, maxSize = 0;
            FontFace? face = null;
            for (int i = start; i < end; i++)
            {
                var c = Chars[i];
                w += c.Advance;
                if (!IsSpace(c.Codepoint))
                {
                    // Moves up only at visible characters: two letters and two spaces of advance
                    // 10 give a width of 20, not 40. Centred and right-aligned lines are placed by
                    // this width.
                    trimmed = w;
                }

                if (c.Size > maxSize)
                {
                    maxSize = c.Size;
                    face = c.Face;
                }
            }

            // An empty line has no character to measure, so it takes the label's own style and the
            // layout's size and keeps its height.
            if (face is null)
            {
                face = t.Font.Face(t.fontStyle == FontStyle.Bold);
                maxSize = Size;
            }

            float lineHeight = face.LineHeight * maxSize * t.lineSpacing;
            // Line spacing scales the height but not the ascent, so extra spacing opens up below
            // the baseline and the first line stays in place.
            Lines.Add(new Line { Start = start, End = end, Width = trimmed, Height = lineHeight, Ascent = face.Ascent * maxSize + face.LineGap * maxSize * 0.5f });
            Width = MathF.Max(Width, trimmed);
            Height += lineHeight;
            _ = next;
        }
    }
}

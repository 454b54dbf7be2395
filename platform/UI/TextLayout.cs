/*
 * Turns a string into glyph quads in three steps that share the same buffers. Parse fills the
 * codepoints and their colours, BreakLines cuts them into index ranges with a width each, and Emit
 * walks those ranges and adds quads to the mesh. Call them in that order: Parse leaves the old
 * ranges in place, so they do not fit the new text until BreakLines runs again. Give BreakLines
 * and Emit the same font and size, because Emit aligns by the stored widths.
 */
using System.Globalization;
using System.Numerics;
using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.UI;

/// <summary>
/// Lays text out into glyph quads: rich colour tags, explicit and wrapped line breaks, alignment, line spacing and best
/// fit. One instance per text keeps its buffers between rebuilds.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>
    /// Index i here and in colors describes the same character, and line ranges index both lists,
    /// so the two must grow together.
    /// </summary>
    private readonly List<int> codepoints = new();
    private readonly List<Color> colors = new();
    /// <summary>
    /// Start is inclusive and End exclusive; Width leaves out trailing whitespace.
    /// </summary>
    private readonly List<(int Start, int End, float Width)> lines = new();
    private readonly Stack<Color> colorStack = new();

    /// <summary>Splits <paramref name="text"/> into codepoints with their colours (rich tags removed when enabled).</summary>
    public void Parse(string text, bool richText, Color baseColor)
    {
        codepoints.Clear();
        colors.Clear();
        colorStack.Clear();
        var color = baseColor;
        for (int i = 0; i < text.Length;)
        {
            // A '<' that opens no recognised tag falls through and is laid out as an ordinary
            // character.
            if (richText && text[i] == '<' && TryTag(text, i, baseColor, ref color, out int tagEnd))
            {
                i = tagEnd;
                continue;
            }
            int cp;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i += 2;
            }
            else
            {
                // An unpaired surrogate also lands here and keeps its own value, since
                // ConvertToUtf32 would throw on it.
                cp = text[i];
                i++;
            }
            codepoints.Add(cp);
            colors.Add(color);
        }
    }

    /// <summary>Breaks the parsed text into lines no wider than <paramref name="maxWidth"/> (no limit when infinite).</summary>
    public void BreakLines(Font font, float size, float maxWidth)
    {
        lines.Clear();
        int lineStart = 0;
        float penX = 0f;
        // Index of the codepoint that would start the next line if a wrap came now, or -1 while
        // the line offers no break.
        int lastBreak = -1;
        for (int i = 0; i < codepoints.Count; i++)
        {
            int cp = codepoints[i];
            if (cp == '\n')
            {
                // The newline belongs to neither line, so "a" plus a newline gives the ranges 0 to
                // 1 and 2 to 2, the second one empty.
                lines.Add((lineStart, i, Measure(font, size, lineStart, i)));
                lineStart = i + 1;
                penX = 0f;
                lastBreak = -1;
                continue;
            }
            float advance = Advance(font, size, cp);
            bool space = cp == ' ' || cp == 0x3000;
            if (IsWide(cp) && i > lineStart) lastBreak = i;
            // Spaces may hang past the limit, and a line's first codepoint is accepted however
            // wide it is; otherwise a narrow limit would yield empty lines without moving on.
            if (!space && penX + advance > maxWidth && i > lineStart)
            {
                // Use the last break opportunity, else split the word right here. With advances of
                // 10 and a limit of 45, "ab cd" overflows at 'd' (40 + 10); lastBreak is 3, so the
                // first line measures 20 and 'c' moves down.
                int breakAt = lastBreak > lineStart ? lastBreak : i;
                lines.Add((lineStart, breakAt, Measure(font, size, lineStart, breakAt)));
                lineStart = breakAt;
                while (lineStart < i && codepoints[lineStart] == ' ') lineStart++;
                // Codepoints carried over have already been through the loop, so the pen restarts
                // at their width: 10 for the 'c' above.
                penX = Measure(font, size, lineStart, i);
                lastBreak = -1;
            }
            if (space || IsWide(cp)) lastBreak = i + 1;
            penX += advance;
        }
        // Runs for empty text as well, which therefore has one line of zero width.
        lines.Add((lineStart, codepoints.Count, Measure(font, size, lineStart, codepoints.Count)));
    }

    public int LineCount => lines.Count;

    public float WidestLine
    {
        get
        {
            float w = 0f;
            foreach (var l in lines) w = MathF.Max(w, l.Width);
            return w;
        }
    }

    /// <summary>Height of <paramref name="lineCount"/> lines.</summary>
    public static float BlockHeight(Font font, float size, float lineSpacing, int lineCount) =>
        lineCount <= 0 ? 0f : (font.Metrics.LineHeight * lineSpacing * (lineCount - 1) + font.Metrics.Ascent + font.Metrics.Descent) * size;

    /// <summary>Emits one quad per visible glyph of the broken lines, aligned inside <paramref name="rect"/>.</summary>
    public void Emit(UiMesh mesh, Font font, float size, float lineSpacing, TextAnchor alignment, Rect rect, VerticalWrapMode vertical)
    {
        var m = font.Metrics;
        int count = lines.Count;
        float lineStep = m.LineHeight * lineSpacing * size;
        // Drops whole lines from the bottom until the block fits, with 0.01 of slack; a rectangle
        // lower than one line leaves nothing to draw. Vertical alignment then uses the lines that
        // remain.
        if (vertical == VerticalWrapMode.Truncate)
        {
            while (count > 0 && BlockHeight(font, size, lineSpacing, count) > rect.Height + 0.01f) count--;
        }
        float block = BlockHeight(font, size, lineSpacing, count);
        // Relies on the enum being numbered in rows of three: value 5 gives row 1 (vertically
        // centred) and column 2 (right edge).
        int row = (int)alignment / 3, column = (int)alignment % 3;
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + block * 0.5f,
            _ => rect.YMin + block,
        };
        float baseline = top - m.Ascent * size;
        for (int l = 0; l < count; l++)
        {
            var (start, end, width) = lines[l];
            float x = column switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - width * 0.5f,
                _ => rect.XMax - width,
            };
            for (int i = start; i < end; i++)
            {
                int cp = codepoints[i];
                // With neither the glyph nor '?' available the codepoint takes no space, as in
                // Advance, so drawn and measured widths agree.
                if (!font.TryGetGlyph(cp, size, out var g) && !font.TryGetGlyph('?', size, out g)) continue;
                if (!IsWhite(cp) && g.Width > 0f && g.Height > 0f)
                {
                    float x0 = x + g.Left, x1 = x0 + g.Width, y1 = baseline + g.Top, y0 = y1 - g.Height;
                    var c = colors[i];
                    var uv = g.Uv;
                    mesh.AddQuad(
                        new UiVertex(new Vector2(x0, y1), c, new Vector2(uv.XMin, uv.YMin)),
                        new UiVertex(new Vector2(x1, y1), c, new Vector2(uv.XMax, uv.YMin)),
                        new UiVertex(new Vector2(x1, y0), c, new Vector2(uv.XMax, uv.YMax)),
                        new UiVertex(new Vector2(x0, y0), c, new Vector2(uv.XMin, uv.YMax)));
                }
                x += g.Advance;
            }
            baseline -= lineStep;
        }
    }

    /// <summary>
    /// Trailing whitespace is cut first so that it does not shift centred or right-aligned lines;
    /// an empty or all-white range measures 0.
    /// </summary>
    private float Measure(Font font, float size, int start, int end)
    {
        while (end > start && IsWhite(codepoints[end - 1])) end--;
        float w = 0f;
        for (int i = start; i < end; i++) w += Advance(font, size, codepoints[i]);
        return w;
    }

    private static float Advance(Font font, float size, int cp)
    {
        if (font.TryGetGlyph(cp, size, out var g)) return g.Advance;
        return font.TryGetGlyph('?', size, out g) ? g.Advance : 0f;
    }

    /// <summary>
    /// The no-break space 0xA0 is trimmed and left undrawn like the others, yet BreakLines does not
    /// record it as a break opportunity.
    /// </summary>
    private static bool IsWhite(int cp) => cp == ' ' || cp == '\t' || cp == 0x3000 || cp == '\n' || cp == '\r' || cp == 0xA0;

    private static bool IsWide(int cp) => (cp >= 0x2E80 && cp <= 0xA4CF) || (cp >= 0xAC00 && cp <= 0xD7A3) || (cp >= 0xF900 && cp <= 0xFAFF) || (cp >= 0xFF00 && cp <= 0xFF60);

    /// <summary>
    /// On failure the colour and the stack are untouched; on success end lies just past '&gt;'.
    /// Bold and italic tags are removed but have no effect on the glyphs.
    /// </summary>
    private bool TryTag(string text, int at, Color baseColor, ref Color color, out int end)
    {
        end = at;
        int close = text.IndexOf('>', at + 1);
        if (close < 0) return false;
        var tag = text.AsSpan(at + 1, close - at - 1);
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = tag[6..].Trim('"');
            var parsed = ParseColor(value.ToString());
            if (parsed is null) return false;
            colorStack.Push(color);
            // The base alpha still applies inside a tag, so fading the whole text fades tagged
            // parts too: 0.5 in the tag and 0.5 in the base give 0.25.
            color = parsed.Value with { A = parsed.Value.A * baseColor.A };
        }
        else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            color = colorStack.Count > 0 ? colorStack.Pop() : baseColor;
        }
        else if (!(tag.Equals("b", StringComparison.OrdinalIgnoreCase) || tag.Equals("/b", StringComparison.OrdinalIgnoreCase)
                   || tag.Equals("i", StringComparison.OrdinalIgnoreCase) || tag.Equals("/i", StringComparison.OrdinalIgnoreCase)))
        {
            return false;
        }
        end = close + 1;
        return true;
    }

    private static Color? ParseColor(string value)
    {
        if (value.StartsWith('#')) return Color.FromHex(value);
        // Invariant casing keeps names such as "WHITE" matching under cultures that lower 'I'
        // differently.
        return value.ToLower(CultureInfo.InvariantCulture) switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "yellow" => Color.Yellow,
            "grey" or "gray" => Color.Gray,
            "orange" => new Color(1f, 0.65f, 0f),
            _ => null,
        };
    }
}

using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.UI;

/// <summary>
/// Built-in font metrics for headless use: every printable codepoint has a glyph; Latin glyphs are 0.3 to 0.62 em wide,
/// CJK and other wide characters 1 em. There is no atlas, so nothing is drawn with it.
/// </summary>
public sealed class FallbackFontMetrics : IFontMetrics
{
    /// <summary>The shared instance (it holds no state).</summary>
    public static readonly FallbackFontMetrics Instance = new();

    public string Name => "Fallback";

    public float Ascent => 0.88f;

    public float Descent => 0.12f;

    public float LineHeight => 1.3f;

    public Texture2D? Atlas => null;

    public bool TryGetGlyph(int codepoint, out GlyphMetrics glyph)
    {
        if (codepoint < 32 || (codepoint >= 0x7F && codepoint < 0xA0))
        {
            glyph = default;
            return false;
        }
        float advance = AdvanceOf(codepoint);
        glyph = new GlyphMetrics(codepoint, advance, 0.04f, 0.72f, MathF.Max(0.05f, advance - 0.08f), 0.72f, default);
        return true;
    }

    private static float AdvanceOf(int c)
    {
        if (c == ' ') return 0.3f;
        if (c is '.' or ',' or ':' or ';' or '!' or '\'' or '|' or 'i' or 'l' or 'j') return 0.3f;
        if (c >= '0' && c <= '9') return 0.56f;
        if (c >= 'A' && c <= 'Z') return c is 'M' or 'W' ? 0.8f : 0.62f;
        if (c >= 0x1100 && (c <= 0x115F || (c >= 0x2E80 && c <= 0xA4CF) || (c >= 0xAC00 && c <= 0xD7A3) || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFF00 && c <= 0xFF60))) return 1f;
        return 0.55f;
    }
}

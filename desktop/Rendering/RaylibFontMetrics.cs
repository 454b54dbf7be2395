using PoseClash.Platform.UI;
using EngineTexture = PoseClash.Platform.Rendering.Texture2D;
using Raylib_cs;
using Font = Raylib_cs.Font;

namespace PoseClash.Desktop.Rendering;

/// <summary>
/// Metrics of a font loaded by raylib, in em units for the UI's text layout, with the font's atlas as an external
/// engine texture. Owns the raylib font.
/// </summary>
internal sealed class RaylibFontMetrics : IFontMetrics, IDisposable
{
    private readonly Dictionary<int, GlyphMetrics> glyphs = new();
    private Font font;

    public unsafe RaylibFontMetrics(string name, Font font)
    {
        this.font = font;
        Name = name;
        Atlas = EngineTexture.CreateExternal(font.Texture.Width, font.Texture.Height, name + " atlas");
        Atlas.NativeHandle = font.Texture;
        float pad = font.GlyphPadding;
        float atlasW = font.Texture.Width, atlasH = font.Texture.Height;
        float emPx = EmPixels(font);
        float baseline = Baseline(font);
        float s = 1f / emPx;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            bool blank = g.Value == ' ' || g.Value == 0xA0 || g.Value == 0x3000 || (g.Value >= 0x2000 && g.Value <= 0x200B);
            // A codepoint the file lacks comes back with an empty image: leave it out so it counts as missing.
            if (!blank && (r.Width <= 0 || r.Height <= 0)) continue;
            float advance = g.AdvanceX != 0 ? g.AdvanceX : r.Width;
            var uv = new Rect((r.X - pad) / atlasW, (r.Y - pad) / atlasH, (r.Width + 2 * pad) / atlasW, (r.Height + 2 * pad) / atlasH);
            glyphs[g.Value] = new GlyphMetrics(g.Value, advance * s, (g.OffsetX - pad) * s, (baseline - (g.OffsetY - pad)) * s,
                (r.Width + 2 * pad) * s, (r.Height + 2 * pad) * s, uv);
        }
        CodepointCount = glyphs.Count;
    }

    public string Name { get; }

    // Line box tuned to the shipped font: caps and CJK sit centred in it.
    public float Ascent => 0.95f;

    public float Descent => 0.25f;

    public float LineHeight => 1.3f;

    public EngineTexture Atlas { get; }

    EngineTexture? IFontMetrics.Atlas => Atlas;

    /// <summary>Number of distinct codepoints with a glyph.</summary>
    public int CodepointCount { get; }

    public bool TryGetGlyph(int codepoint, out GlyphMetrics glyph) => glyphs.TryGetValue(codepoint, out glyph);

    // One em in atlas pixels: the advance of a full-width ideograph when the font has one.
    private static unsafe float EmPixels(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int cp = font.Glyphs[i].Value;
            if (cp >= 0x4E00 && cp <= 0x9FFF && font.Glyphs[i].AdvanceX > 0) return font.Glyphs[i].AdvanceX;
        }
        return font.BaseSize / 1.2f;
    }

    // Distance from the line top to the baseline in atlas pixels: the bottom of 'H'.
    private static unsafe float Baseline(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
            if (font.Glyphs[i].Value == 'H') return font.Glyphs[i].OffsetY + font.Recs[i].Height;
        return font.BaseSize * 0.8f;
    }

    public void Dispose()
    {
        if (font.Texture.Id != 0) Raylib.UnloadFont(font);
        font = default;
    }
}

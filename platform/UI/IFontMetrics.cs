using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.UI;

/// <summary>
/// What text layout needs from a font, in em units (a font size of 1): line metrics, and per-codepoint glyph metrics
/// with their atlas region. The desktop supplies metrics of the loaded font file; <see cref="FallbackFontMetrics"/> is a
/// built-in approximation for headless runs.
/// </summary>
public interface IFontMetrics
{
    string Name { get; }

    /// <summary>Height of the line box above the baseline.</summary>
    float Ascent { get; }

    /// <summary>Depth of the line box below the baseline (positive).</summary>
    float Descent { get; }

    /// <summary>Distance between baselines at line spacing 1.</summary>
    float LineHeight { get; }

    /// <summary>The glyph texture (an external texture of the back end), or null when glyphs cannot be drawn.</summary>
    Texture2D? Atlas { get; }

    /// <summary>The glyph of <paramref name="codepoint"/>; false when the font does not have it.</summary>
    bool TryGetGlyph(int codepoint, out GlyphMetrics glyph);
}

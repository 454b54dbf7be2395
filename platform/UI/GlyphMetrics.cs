namespace PoseClash.Platform.UI;

/// <summary>
/// One glyph of a font at size 1 (one em): the pen advance, the box's left edge from the pen, the box's top above the
/// baseline, the box size, and its region of the font atlas (0..1, v down; empty for metrics without an atlas).
/// </summary>
public readonly record struct GlyphMetrics(int Codepoint, float Advance, float Left, float Top, float Width, float Height, Rect Uv);

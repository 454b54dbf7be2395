using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.UI;

/// <summary>
/// A font as texts use it: a name and metrics (<see cref="IFontMetrics"/>). The back end may swap in the metrics of the
/// loaded font file (<see cref="SetMetrics"/>); every text using the font then rebuilds, and <see cref="TextureChanged"/>
/// is raised. Main thread only.
/// </summary>
public sealed class Font
{
    private readonly HashSet<int> reportedMissing = new();
    private IFontMetrics metrics;

    public Font(string name, IFontMetrics metrics)
    {
        ArgumentNullException.ThrowIfNull(metrics);
        Name = name;
        this.metrics = metrics;
    }

    public string Name { get; }

    public IFontMetrics Metrics => metrics;

    /// <summary>The glyph texture, or null when the metrics have none (headless).</summary>
    public Texture2D? Atlas => metrics.Atlas;

    /// <summary>Bumped by <see cref="SetMetrics"/>; texts rebuild when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>Raised after the metrics or the glyph texture changed.</summary>
    public event Action? TextureChanged;

    /// <summary>Replaces the metrics (the back end's loaded font file).</summary>
    public void SetMetrics(IFontMetrics value)
    {
        ArgumentNullException.ThrowIfNull(value);
        metrics = value;
        reportedMissing.Clear();
        Version++;
        TextureChanged?.Invoke();
    }

    public bool HasCharacter(int codepoint) => metrics.TryGetGlyph(codepoint, out _);

    /// <summary>The glyph of <paramref name="codepoint"/>, scaled to <paramref name="fontSize"/> canvas units (atlas region unchanged).</summary>
    public bool TryGetGlyph(int codepoint, float fontSize, out GlyphMetrics glyph)
    {
        if (!metrics.TryGetGlyph(codepoint, out var g))
        {
            glyph = default;
            return false;
        }
        glyph = g with { Advance = g.Advance * fontSize, Left = g.Left * fontSize, Top = g.Top * fontSize, Width = g.Width * fontSize, Height = g.Height * fontSize };
        return true;
    }

    /// <summary>
    /// Makes sure every character of <paramref name="text"/> is in the glyph texture. All of the font's characters are
    /// loaded up front, so this only reports: it logs each missing character once and returns false when any is missing.
    /// </summary>
    public bool RequestCharacters(string text)
    {
        bool all = true;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value < 32 || metrics.TryGetGlyph(rune.Value, out _)) continue;
            all = false;
            if (reportedMissing.Add(rune.Value)) Log.Warning("Font '{0}' has no glyph for U+{1:X4}.", Name, rune.Value);
        }
        return all;
    }

    public override string ToString() => $"Font({Name}, {metrics.Name})";
}

using PoseClash.Platform.Diagnostics;
using Raylib_cs;

namespace PoseClash.Desktop.Rendering;

/// <summary>
/// Loads the shipped UI font (assets/fonts) with every codepoint of its character list plus ASCII, so Latin and the
/// game's Chinese texts render. Returns null (and logs why) when the file is missing or raylib cannot read it, in which
/// case texts keep the built-in metrics and draw nothing.
/// </summary>
internal static class FontLoader
{
    public const string FontFile = "PoseClashSans-Bold.otf";
    public const string CharsetFile = "charset.txt";
    private const int AtlasSize = 64;

    public static string FontsFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>The codepoints to load: ASCII 32..126 and every character of the character list (its first line is a comment).</summary>
    public static int[] Codepoints(string? charsetPath = null)
    {
        var set = new SortedSet<int>();
        for (int c = 32; c < 127; c++) set.Add(c);
        charsetPath ??= Path.Combine(FontsFolder, CharsetFile);
        try
        {
            var lines = File.ReadAllLines(charsetPath);
            for (int i = 1; i < lines.Length; i++)
                foreach (var rune in lines[i].EnumerateRunes()) set.Add(rune.Value);
        }
        catch (IOException e)
        {
            Log.Warning("Font character list {0} not read ({1}); loading ASCII only.", charsetPath, e.Message);
        }
        return set.ToArray();
    }

    public static unsafe RaylibFontMetrics? Load()
    {
        var path = Path.Combine(FontsFolder, FontFile);
        if (!File.Exists(path))
        {
            Log.Error("UI font {0} is missing; texts will not be drawn.", path);
            return null;
        }
        var codepoints = Codepoints();
        var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
        if (font.BaseSize != AtlasSize || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            Log.Error("UI font {0} could not be read; texts will not be drawn.", path);
            return null;
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        var metrics = new RaylibFontMetrics(Path.GetFileNameWithoutExtension(path), font);
        Log.Info("UI font {0}: {1} glyphs of {2} codepoints asked", FontFile, metrics.CodepointCount, codepoints.Length);
        return metrics;
    }
}

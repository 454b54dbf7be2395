/*
 * Builds a sprite sheet of small striped flags from a list of country names. CreateSheet turns
 * each name into a flag name with FlagName, drops repeats, asks StripesOf for a direction and
 * colours, and hands the atlas builder a callback to Draw. StripesOf takes the entry from the
 * known table or derives one from a hash of the name, so no random state has to be seeded or
 * stored. Nothing is kept between calls beyond the two fixed tables.
 */
using PoseClash.Platform.Rendering;
using PoseClash.Platform.UI;
using PoseClash.Platform.UI.Art;
using Tindale.Standard.Core;
using static PoseClash.Platform.UI.Art.Sdf;

namespace Tindale.Standard.UI;

/// <summary>
/// A flag sheet drawn in code: one 48 x 32 flag of coloured stripes per country, named as the names service looks flags
/// up (the country's English name, "Reunion" and "Cote d’Ivoire" without accents). Well-known flags get their own
/// stripes; every other country gets stripes picked from its name, the same on every run.
/// </summary>
public static class CountryFlags
{
    /// <summary>
    /// Both the sprite size and the drawing space: the stripe bounds in Draw scale with Width and
    /// Height, while the corner radius and outline thickness there stay fixed.
    /// </summary>
    public const int Width = 48;
    public const int Height = 32;

    /// <summary>
    /// Order and length feed the index arithmetic in StripesOf, so adding, removing or moving an
    /// entry changes the flags of countries missing from the known table. Adjacent entries, the
    /// last and first included, must differ for the repeat check there to work.
    /// </summary>
    private static readonly uint[] RandomColours = { 0xC8102E, 0xFFFFFF, 0x0038A8, 0x009A44, 0xFCD116, 0x000000, 0xFF883E, 0x74ACDF, 0x8D1B3D };

    // Stripes top to bottom (left to right when vertical).
    private static readonly Dictionary<string, (bool Vertical, uint[] Stripes)> known = new(StringComparer.Ordinal)
    {
        ["Germany"] = (false, new uint[] { 0x000000, 0xDD0000, 0xFFCE00 }),
        ["France"] = (true, new uint[] { 0x0055A4, 0xFFFFFF, 0xEF4135 }),
        ["Italy"] = (true, new uint[] { 0x009246, 0xFFFFFF, 0xCE2B37 }),
        ["Ireland"] = (true, new uint[] { 0x169B62, 0xFFFFFF, 0xFF883E }),
        ["Belgium"] = (true, new uint[] { 0x000000, 0xFDDA24, 0xEF3340 }),
        ["Romania"] = (true, new uint[] { 0x002B7F, 0xFCD116, 0xCE1126 }),
        ["Chad"] = (true, new uint[] { 0x002664, 0xFECB00, 0xC60C30 }),
        ["Mali"] = (true, new uint[] { 0x14B53A, 0xFCD116, 0xCE1126 }),
        ["Guinea"] = (true, new uint[] { 0xCE1126, 0xFCD116, 0x009460 }),
        ["Nigeria"] = (true, new uint[] { 0x008751, 0xFFFFFF, 0x008751 }),
        ["Mexico"] = (true, new uint[] { 0x006847, 0xFFFFFF, 0xCE1126 }),
        ["Peru"] = (true, new uint[] { 0xD91023, 0xFFFFFF, 0xD91023 }),
        ["Canada"] = (true, new uint[] { 0xD80621, 0xFFFFFF, 0xFFFFFF, 0xD80621 }),
        ["Reunion"] = (true, new uint[] { 0x002395, 0xFFFFFF, 0xED2939 }),
        ["Cote d’Ivoire"] = (true, new uint[] { 0xF77F00, 0xFFFFFF, 0x009E60 }),
        ["Russia"] = (false, new uint[] { 0xFFFFFF, 0x0039A6, 0xD52B1E }),
        ["Netherlands"] = (false, new uint[] { 0xAE1C28, 0xFFFFFF, 0x21468B }),
        ["Luxembourg"] = (false, new uint[] { 0xEA141D, 0xFFFFFF, 0x51ADDA }),
        ["Austria"] = (false, new uint[] { 0xED2939, 0xFFFFFF, 0xED2939 }),
        ["Hungary"] = (false, new uint[] { 0xCD2A3E, 0xFFFFFF, 0x436F4D }),
        ["Bulgaria"] = (false, new uint[] { 0xFFFFFF, 0x00966E, 0xD62612 }),
        ["Estonia"] = (false, new uint[] { 0x0072CE, 0x000000, 0xFFFFFF }),
        ["Lithuania"] = (false, new uint[] { 0xFDB913, 0x006A44, 0xC1272D }),
        ["Armenia"] = (false, new uint[] { 0xD90012, 0x0033A0, 0xF2A800 }),
        ["Bolivia"] = (false, new uint[] { 0xD52B1E, 0xF9E300, 0x007934 }),
        ["Ghana"] = (false, new uint[] { 0xCE1126, 0xFCD116, 0x006B3F }),
        ["Gabon"] = (false, new uint[] { 0x009E60, 0xFCD116, 0x3A75C4 }),
        ["Sierra Leone"] = (false, new uint[] { 0x1EB53A, 0xFFFFFF, 0x0072C6 }),
        ["Yemen"] = (false, new uint[] { 0xCE1126, 0xFFFFFF, 0x000000 }),
        ["Egypt"] = (false, new uint[] { 0xCE1126, 0xFFFFFF, 0x000000 }),
        ["Poland"] = (false, new uint[] { 0xFFFFFF, 0xDC143C }),
        ["Indonesia"] = (false, new uint[] { 0xFF0000, 0xFFFFFF }),
        ["Monaco"] = (false, new uint[] { 0xCE1126, 0xFFFFFF }),
        ["Ukraine"] = (false, new uint[] { 0x0057B7, 0xFFD700 }),
        ["Spain"] = (false, new uint[] { 0xAA151B, 0xF1BF00, 0xF1BF00, 0xAA151B }),
        ["Colombia"] = (false, new uint[] { 0xFCD116, 0xFCD116, 0x003893, 0xCE1126 }),
        ["Argentina"] = (false, new uint[] { 0x74ACDF, 0xFFFFFF, 0x74ACDF }),
        ["India"] = (false, new uint[] { 0xFF9933, 0xFFFFFF, 0x138808 }),
        ["Thailand"] = (false, new uint[] { 0xA51931, 0xF4F5F8, 0x2D2A4A, 0x2D2A4A, 0xF4F5F8, 0xA51931 }),
        ["United States"] = (false, new uint[] { 0xB22234, 0xFFFFFF, 0xB22234, 0xFFFFFF, 0xB22234, 0xFFFFFF, 0xB22234 }),
        ["Malaysia"] = (false, new uint[] { 0xCC0001, 0xFFFFFF, 0xCC0001, 0xFFFFFF, 0xCC0001, 0xFFFFFF, 0xCC0001 }),
        ["United Kingdom"] = (false, new uint[] { 0x012169, 0xFFFFFF, 0xC8102E, 0xFFFFFF, 0x012169 }),
        ["Japan"] = (false, new uint[] { 0xFFFFFF, 0xFFFFFF, 0xBC002D, 0xFFFFFF, 0xFFFFFF }),
        ["South Korea"] = (false, new uint[] { 0xFFFFFF, 0xCD2E3A, 0x0047A0, 0xFFFFFF }),
        ["China"] = (false, new uint[] { 0xEE1C25, 0xFFFF00, 0xEE1C25, 0xEE1C25 }),
        ["Taiwan"] = (false, new uint[] { 0x000095, 0xFE0000, 0xFE0000 }),
        ["Vietnam"] = (false, new uint[] { 0xDA251D, 0xFFFF00, 0xDA251D }),
        ["Turkey"] = (false, new uint[] { 0xE30A17, 0xFFFFFF, 0xE30A17, 0xE30A17 }),
        ["Brazil"] = (false, new uint[] { 0x009C3B, 0xFFDF00, 0x002776, 0xFFDF00, 0x009C3B }),
        ["Australia"] = (false, new uint[] { 0x00008B, 0xFFFFFF, 0x00008B, 0x00008B }),
        ["Philippines"] = (false, new uint[] { 0x0038A8, 0xCE1126 }),
        ["Saudi Arabia"] = (false, new uint[] { 0x006C35, 0xFFFFFF, 0x006C35 }),
        ["United Arab Emirates"] = (false, new uint[] { 0x00732F, 0xFFFFFF, 0x000000 }),
        ["Sweden"] = (false, new uint[] { 0x006AA7, 0xFECC00, 0x006AA7 }),
        ["Denmark"] = (false, new uint[] { 0xC8102E, 0xFFFFFF, 0xC8102E }),
        ["Finland"] = (false, new uint[] { 0xFFFFFF, 0x002F6C, 0xFFFFFF }),
        ["Norway"] = (false, new uint[] { 0xBA0C2F, 0xFFFFFF, 0x00205B, 0xFFFFFF, 0xBA0C2F }),
    };

    /// <summary>The flag name of a country: its name, with "Réunion" and "Côte d’Ivoire" written without accents.</summary>
    public static string FlagName(string countryName)
    {
        ArgumentNullException.ThrowIfNull(countryName);
        // The comparison ignores accents, so both spellings return the one constant. It has to
        // equal the table key exactly, because the lookup in StripesOf is ordinal; a mismatch
        // would give the country hashed stripes.
        if (PoseClash.Platform.Globalization.CultureText.EqualsIgnoringMarks(countryName, IoGameManager.ReunionFlagName)) return IoGameManager.ReunionFlagName;
        if (PoseClash.Platform.Globalization.CultureText.EqualsIgnoringMarks(countryName, IoGameManager.CoteDIvoireFlagName)) return IoGameManager.CoteDIvoireFlagName;
        return countryName;
    }

    /// <summary>A sheet with one flag per distinct non-empty country name, in the order given.</summary>
    public static SpriteSheet CreateSheet(IEnumerable<string> countryNames, string sheetName = "country_flags")
    {
        ArgumentNullException.ThrowIfNull(countryNames);
        var builder = new SpriteAtlasBuilder(1024);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var country in countryNames)
        {
            if (string.IsNullOrEmpty(country)) continue;
            var name = FlagName(country);
            // Checked on the flag name, not the input, so "Réunion" followed by "Reunion" adds one
            // sprite.
            if (!seen.Add(name)) continue;
            var (vertical, stripes) = StripesOf(name);
            builder.Add(name, Width, Height, p => Draw(p, vertical, stripes));
        }
        return builder.Build(sheetName);
    }

    /// <summary>The stripes of a flag: its own when it is a well-known one, else two to four picked from the name.</summary>
    internal static (bool Vertical, uint[] Stripes) StripesOf(string flagName)
    {
        // This is the table's own array, not a copy; writing to it would change that flag for the
        // rest of the run.
        if (known.TryGetValue(flagName, out var flag)) return flag;
        // An FNV-1a style hash over UTF-16 units that relies on uint wrap-around.
        // string.GetHashCode would not do: .NET seeds it per process, so the flags would change
        // between runs.
        uint hash = 2166136261;
        foreach (char c in flagName) hash = (hash ^ c) * 16777619;
        int count = 2 + (int)(hash % 3);
        var stripes = new uint[count];
        uint state = hash;
        for (int i = 0; i < count; i++)
        {
            // A linear congruential step modulo 2^32. Its low bits repeat with short periods, so
            // the palette index is taken from the bits above the lowest eight.
            state = state * 1664525 + 1013904223;
            uint colour = RandomColours[(state >> 8) % (uint)RandomColours.Length];
            // Equal neighbours would merge into one wider stripe, so a repeat moves to the
            // following palette entry, wrapping from index 8 to 0. Only neighbours are compared:
            // the first and third stripes may match.
            if (i > 0 && colour == stripes[i - 1]) colour = RandomColours[((state >> 8) + 1) % (uint)RandomColours.Length];
            stripes[i] = colour;
        }
        return ((hash & 0x10000) != 0, stripes);
    }

    /// <summary>
    /// Splits the flag into equal bands, so a colour listed twice in a row makes a double stripe:
    /// Spain's four entries over a height of 32 give 8, 16 and 8.
    /// </summary>
    private static void Draw(Painter p, bool vertical, uint[] stripes)
    {
        int n = stripes.Length;
        float span = vertical ? Width : Height;
        for (int i = 0; i < n; i++)
        {
            // Each band but the last runs half a unit into the next, which is painted later and
            // covers the overlap, so no gap shows at the seam. Three horizontal stripes span 0 to
            // 11.17, 10.67 to 21.83 and 21.33 to 32.
            float a = span * i / n, z = span * (i + 1) / n + (i < n - 1 ? 0.5f : 0f);
            // Signed distance to the band, negative between a and z: with 0 and 11.17, a point at
            // 5 gives -5 and one at 20 gives 8.83.
            Func<System.Numerics.Vector2, float> band = vertical ? q => MathF.Max(a - q.X, q.X - z) : q => MathF.Max(a - q.Y, q.Y - z);
            p.Fill(Intersect(RoundedRect(0, 0, Width, Height, 3), band), Palette.Hex(stripes[i]));
        }
        // Drawn last so the stripes do not cover it; the half-unit inset keeps a line of width 1,
        // centred on its path, within the sprite.
        p.Stroke(RoundedRect(0.5f, 0.5f, Width - 1, Height - 1, 3), 1f, new Color(0f, 0f, 0f, 0.3f));
    }
}

/*
 * Draws one sprite per row of a table of stripes and emblems, and registers each with the atlas
 * builder under the country's name. AddTo walks the table and gives the builder a callback that
 * runs Draw for that row. Draw paints back to front: shadow, stripes, emblem, then outline, each
 * later layer covering the earlier ones. Shapes are distance functions that are negative inside,
 * so a maximum of distances intersects shapes and a minimum joins them. A plain new flag needs
 * only a table row.
 */
using System.Numerics;
using PoseClash.Platform.Rendering;
using static PoseClash.Platform.UI.Art.Sdf;

namespace PoseClash.Platform.UI.Art;

/// <summary>
/// The "flags" sheet: 96 x 64 flags drawn as coloured stripes (with a disc, a star or a Nordic cross where the flag has
/// one), named by the country's English name ("Germany", "United States", "Reunion", "Cote d’Ivoire", ...).
/// </summary>
internal static class FlagArt
{
    public const int Width = 96;
    public const int Height = 64;

    /// <summary>
    /// A row has one emblem at most, painted over the stripes; with None the row's emblem colour is
    /// not used.
    /// </summary>
    private enum Emblem
    {
        None,
        Disc,
        Star,
        /// <summary>
        /// Drawn in three forms: off-centre by default, with special cases for Switzerland and the
        /// United Kingdom.
        /// </summary>
        Cross,
        /// <summary>
        /// A coloured block in the top left corner with a white star on it.
        /// </summary>
        Canton,
    }

    // Horizontal stripes top to bottom unless vertical; the emblem colour is the last entry.
    private static readonly (string Name, bool Vertical, uint[] Stripes, Emblem Emblem, uint EmblemColor)[] flags =
    {
        ("Germany", false, new uint[] { 0x000000, 0xDD0000, 0xFFCE00 }, Emblem.None, 0),
        ("France", true, new uint[] { 0x0055A4, 0xFFFFFF, 0xEF4135 }, Emblem.None, 0),
        ("Italy", true, new uint[] { 0x009246, 0xFFFFFF, 0xCE2B37 }, Emblem.None, 0),
        ("Ireland", true, new uint[] { 0x169B62, 0xFFFFFF, 0xFF883E }, Emblem.None, 0),
        ("Belgium", true, new uint[] { 0x000000, 0xFDDA24, 0xEF3340 }, Emblem.None, 0),
        ("Romania", true, new uint[] { 0x002B7F, 0xFCD116, 0xCE1126 }, Emblem.None, 0),
        ("Nigeria", true, new uint[] { 0x008751, 0xFFFFFF, 0x008751 }, Emblem.None, 0),
        ("Mexico", true, new uint[] { 0x006847, 0xFFFFFF, 0xCE1126 }, Emblem.Disc, 0x8C5A2B),
        ("Peru", true, new uint[] { 0xD91023, 0xFFFFFF, 0xD91023 }, Emblem.None, 0),
        ("Canada", true, new uint[] { 0xD80621, 0xFFFFFF, 0xFFFFFF, 0xD80621 }, Emblem.Star, 0xD80621),
        ("Russia", false, new uint[] { 0xFFFFFF, 0x0039A6, 0xD52B1E }, Emblem.None, 0),
        ("Netherlands", false, new uint[] { 0xAE1C28, 0xFFFFFF, 0x21468B }, Emblem.None, 0),
        ("Austria", false, new uint[] { 0xED2939, 0xFFFFFF, 0xED2939 }, Emblem.None, 0),
        ("Hungary", false, new uint[] { 0xCD2A3E, 0xFFFFFF, 0x436F4D }, Emblem.None, 0),
        ("Bulgaria", false, new uint[] { 0xFFFFFF, 0x00966E, 0xD62612 }, Emblem.None, 0),
        ("Estonia", false, new uint[] { 0x0072CE, 0x000000, 0xFFFFFF }, Emblem.None, 0),
        ("Lithuania", false, new uint[] { 0xFDB913, 0x006A44, 0xC1272D }, Emblem.None, 0),
        ("Poland", false, new uint[] { 0xFFFFFF, 0xDC143C }, Emblem.None, 0),
        ("Indonesia", false, new uint[] { 0xFF0000, 0xFFFFFF }, Emblem.None, 0),
        ("Ukraine", false, new uint[] { 0x0057B7, 0xFFD700 }, Emblem.None, 0),
        ("Spain", false, new uint[] { 0xAA151B, 0xF1BF00, 0xF1BF00, 0xAA151B }, Emblem.None, 0),
        ("Colombia", false, new uint[] { 0xFCD116, 0xFCD116, 0x003893, 0xCE1126 }, Emblem.None, 0),
        ("Argentina", false, new uint[] { 0x74ACDF, 0xFFFFFF, 0x74ACDF }, Emblem.Disc, 0xF6B40E),
        ("India", false, new uint[] { 0xFF9933, 0xFFFFFF, 0x138808 }, Emblem.Disc, 0x000080),
        ("Egypt", false, new uint[] { 0xCE1126, 0xFFFFFF, 0x000000 }, Emblem.Disc, 0xC09300),
        ("Thailand", false, new uint[] { 0xA51931, 0xF4F5F8, 0x2D2A4A, 0x2D2A4A, 0xF4F5F8, 0xA51931 }, Emblem.None, 0),
        ("Gabon", false, new uint[] { 0x009E60, 0xFCD116, 0x3A75C4 }, Emblem.None, 0),
        ("Japan", false, new uint[] { 0xFFFFFF }, Emblem.Disc, 0xBC002D),
        ("Bangladesh", false, new uint[] { 0x006A4E }, Emblem.Disc, 0xF42A41),
        ("South Korea", false, new uint[] { 0xFFFFFF }, Emblem.Disc, 0xCD2E3A),
        ("China", false, new uint[] { 0xEE1C25 }, Emblem.Star, 0xFFFF00),
        ("Vietnam", false, new uint[] { 0xDA251D }, Emblem.Star, 0xFFFF00),
        ("Turkey", false, new uint[] { 0xE30A17 }, Emblem.Star, 0xFFFFFF),
        ("Türkiye", false, new uint[] { 0xE30A17 }, Emblem.Star, 0xFFFFFF),
        ("Morocco", false, new uint[] { 0xC1272D }, Emblem.Star, 0x006233),
        ("Switzerland", false, new uint[] { 0xDA291C }, Emblem.Cross, 0xFFFFFF),
        ("Sweden", false, new uint[] { 0x006AA7 }, Emblem.Cross, 0xFECC00),
        ("Norway", false, new uint[] { 0xBA0C2F }, Emblem.Cross, 0xFFFFFF),
        ("Denmark", false, new uint[] { 0xC8102E }, Emblem.Cross, 0xFFFFFF),
        ("Finland", false, new uint[] { 0xFFFFFF }, Emblem.Cross, 0x002F6C),
        ("United Kingdom", false, new uint[] { 0x012169 }, Emblem.Cross, 0xC8102E),
        ("United States", false, new uint[] { 0xB22234, 0xFFFFFF, 0xB22234, 0xFFFFFF, 0xB22234, 0xFFFFFF, 0xB22234 }, Emblem.Canton, 0x3C3B6E),
        ("Malaysia", false, new uint[] { 0xCC0001, 0xFFFFFF, 0xCC0001, 0xFFFFFF, 0xCC0001, 0xFFFFFF, 0xCC0001 }, Emblem.Canton, 0x010066),
        ("Australia", false, new uint[] { 0x00008B }, Emblem.Canton, 0x012169),
        ("New Zealand", false, new uint[] { 0x00247D }, Emblem.Canton, 0x012169),
        ("Brazil", false, new uint[] { 0x009C3B }, Emblem.Disc, 0x002776),
        ("Chile", false, new uint[] { 0xFFFFFF, 0xD52B1E }, Emblem.Canton, 0x0039A6),
        ("Philippines", false, new uint[] { 0x0038A8, 0xCE1126 }, Emblem.None, 0),
        ("Saudi Arabia", false, new uint[] { 0x006C35 }, Emblem.None, 0),
        ("United Arab Emirates", false, new uint[] { 0x00732F, 0xFFFFFF, 0x000000 }, Emblem.None, 0),
        ("Singapore", false, new uint[] { 0xEF3340, 0xFFFFFF }, Emblem.None, 0),
        ("Pakistan", true, new uint[] { 0xFFFFFF, 0x01411C, 0x01411C, 0x01411C }, Emblem.Star, 0xFFFFFF),
        ("Portugal", true, new uint[] { 0x006600, 0xFF0000, 0xFF0000 }, Emblem.Disc, 0xFFE900),
        ("Greece", false, new uint[] { 0x0D5EAF, 0xFFFFFF, 0x0D5EAF, 0xFFFFFF, 0x0D5EAF, 0xFFFFFF, 0x0D5EAF, 0xFFFFFF, 0x0D5EAF }, Emblem.Canton, 0x0D5EAF),
        ("Israel", false, new uint[] { 0xFFFFFF, 0x0038B8, 0xFFFFFF, 0xFFFFFF, 0xFFFFFF, 0x0038B8, 0xFFFFFF }, Emblem.Star, 0x0038B8),
        ("South Africa", false, new uint[] { 0xE03C31, 0xFFFFFF, 0x007749, 0xFFFFFF, 0x001489 }, Emblem.None, 0),
        ("Taiwan", false, new uint[] { 0xFE0000 }, Emblem.Canton, 0x000095),
        ("Hong Kong SAR", false, new uint[] { 0xDE2910 }, Emblem.Star, 0xFFFFFF),
        ("Reunion", true, new uint[] { 0x002395, 0xFFFFFF, 0xED2939 }, Emblem.None, 0),
        ("Cote d’Ivoire", true, new uint[] { 0xF77F00, 0xFFFFFF, 0x009E60 }, Emblem.None, 0),
    };

    /// <summary>
    /// These are the same strings AddTo uses as sprite names, in table order. "Turkey" and
    /// "Türkiye" are separate rows with the same art, so either spelling has a sprite.
    /// </summary>
    public static IEnumerable<string> Names => flags.Select(f => f.Name);

    public static void AddTo(SpriteAtlasBuilder b)
    {
        foreach (var f in flags)
        {
            var flag = f;
            b.Add(flag.Name, Width, Height, p => Draw(p, flag));
        }
    }

    private static void Draw(Painter p, (string Name, bool Vertical, uint[] Stripes, Emblem Emblem, uint EmblemColor) f)
    {
        // The card leaves a margin of 2 on each side, making it 92 x 60. Stripes and most emblems
        // are intersected with it to keep its rounded corners.
        var card = RoundedRect(2, 2, Width - 4, Height - 4, 8);
        p.Shadow(card, new Vector2(0, 2), 4, Palette.Shadow);
        int n = f.Stripes.Length;
        // Length of the card across the stripes: 92 for vertical ones, 60 for horizontal ones.
        float span = f.Vertical ? Width - 4 : Height - 4;
        for (int i = 0; i < n; i++)
        {
            // Stripes share the span equally, and all but the last run 0.5 further so that no seam
            // shows where two soft edges meet. Germany's three run from 2 to 22.5, 22 to 42.5 and
            // 42 to 62. Repeating a colour makes a wider band: Colombia's two yellow entries of 15
            // each cover 2 to 32.
            float a = 2 + span * i / n, z = 2 + span * (i + 1) / n + (i < n - 1 ? 0.5f : 0f);
            // The maximum is negative only between a and z, which gives a band with no limit along
            // its length; the card cuts its ends.
            var stripe = f.Vertical ? Intersect(card, q => MathF.Max(a - q.X, q.X - z)) : Intersect(card, q => MathF.Max(a - q.Y, q.Y - z));
            p.Fill(stripe, Palette.Hex(f.Stripes[i]));
        }
        var emblem = Palette.Hex(f.EmblemColor);
        var center = new Vector2(Width / 2f, Height / 2f);
        switch (f.Emblem)
        {
            case Emblem.Disc:
                // With radius 13 around y = 32 the disc spans 19 to 45, so on a flag of three
                // horizontal stripes it reaches 3 into the outer ones, which meet the middle one
                // at 22 and 42.
                p.Fill(Circle(center, 13), emblem);
                break;
            case Emblem.Star:
                p.Fill(Star(center, 14, 6), emblem);
                break;
            case Emblem.Cross:
                // The special crosses are chosen by exact name, so renaming either row in the
                // table would give it the off-centre cross.
                bool centred = f.Name == "Switzerland";
                // The centre is x = 48; 34 moves the upright towards the left edge.
                float cx = centred ? center.X : 34;
                float w = centred ? 6 : 5;
                // Switzerland's cross is two short capsules that end well inside the card, so it
                // needs no clipping. The other form joins two endless bars, 10 wide, and lets the
                // card cut them: the upright covers x 29 to 39 and the crossbar y 27 to 37.
                var cross = centred
                    ? Union(Capsule(new(cx, center.Y - 16), new(cx, center.Y + 16), w), Capsule(new(cx - 16, center.Y), new(cx + 16, center.Y), w))
                    : Intersect(card, q => MathF.Min(MathF.Abs(q.X - cx) - w, MathF.Abs(q.Y - center.Y) - w));
                if (f.Name == "United Kingdom")
                {
                    // White diagonals from corner to corner, reaching 4 to either side of each
                    // line. They go first so that the upright cross covers their meeting point.
                    p.Fill(Intersect(card, q => MathF.Min(SegmentDistance(q, new(0, 0), new(Width, Height)), SegmentDistance(q, new(Width, 0), new(0, Height))) - 4), Color.White);
                    // The white cross reaches 9 from the centre lines and the coloured one 5,
                    // which leaves a white border 4 wide.
                    p.Fill(Intersect(card, q => MathF.Min(MathF.Abs(q.X - center.X) - 9, MathF.Abs(q.Y - center.Y) - 9)), Color.White);
                    // Replaces the off-centre cross built above, so the shared fill below paints
                    // this one in the emblem colour.
                    cross = Intersect(card, q => MathF.Min(MathF.Abs(q.X - center.X) - 5, MathF.Abs(q.Y - center.Y) - 5));
                }
                p.Fill(cross, emblem);
                break;
            case Emblem.Canton:
                // Limits the block to x up to 44 and y up to 34. With the card starting at 2, it
                // is 42 x 32 and follows the card's rounded corner.
                p.Fill(Intersect(card, q => MathF.Max(q.X - 44, q.Y - 34)), emblem);
                // The point (23, 18) is the middle of that block: (2 + 44) / 2 and (2 + 34) / 2.
                // Moving the block's limits means moving the star as well.
                p.Fill(Star(new(23, 18), 7, 3), Color.White);
                break;
        }
        // Stroked last so that no stripe or emblem covers it; the faint dark line also gives white
        // areas, such as Japan's, a visible edge.
        p.Stroke(card, 1.5f, new Color(0, 0, 0, 0.25f));
    }
}

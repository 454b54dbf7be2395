/*
 * Paints a small square portrait for each skin from flat shapes, and holds the names and frame
 * colours found by the same index. CreatePortrait fills the background, calls Behind, draws the
 * shoulders and plain head itself, and finishes with Front. Later shapes cover earlier ones, so
 * this order puts capes behind the body and hats over the head. The skin number is the only link
 * between the arrays and the switches, so it must mean the same skin in each.
 */
using System.Numerics;
using PoseClash.Platform.Rendering;

namespace PoseClash.Game.Fight.Content;

// The skins: their names, the colour each portrait is framed in, and the portraits themselves (the character images of
// the resource registry, index = skin index), painted to match the costumes the rig builder puts on the fighter.
public static class SkinCatalog
{
    /// <summary>
    /// Taken from the costumes, so both agree on the range of skins. A new skin also needs an entry
    /// in names and frames, and a case in Front, which draws nothing for a number it doesn't know.
    /// </summary>
    public const int Count = SkinCostumes.Count;
    public const int PortraitSize = 64;

    private static readonly string[] names = { "Ninja", "Pirate", "Wizard", "King", "Robot", "Viking", "Samurai", "Hero", "Pumpkin" };

    private static readonly Color[] frames =
    {
        new(0.78f, 0.8f, 0.86f), new(0.98f, 0.88f, 0.7f), new(0.82f, 0.78f, 1f), new(1f, 0.95f, 0.72f), new(0.78f, 0.92f, 0.96f),
        new(0.9f, 0.82f, 0.72f), new(1f, 0.86f, 0.8f), new(0.8f, 0.86f, 1f), new(1f, 0.88f, 0.7f),
    };

    /// <summary>
    /// The same blue RigShowcase gives its skinned fighters, so portrait and model match there.
    /// </summary>
    private static readonly Color Body = new(0.2f, 0.45f, 0.95f);
    private static readonly Color Dark = new(0.08f, 0.08f, 0.1f);
    private static readonly Color White = new(0.95f, 0.95f, 0.92f);
    private static readonly Color Gold = new(1f, 0.78f, 0.2f);

    public static IReadOnlyList<string> Names => names;

    /// <summary>
    /// Each call paints a fresh set of textures, as nothing is cached here.
    /// </summary>
    public static Texture2D[] CreatePortraits()
    {
        var portraits = new Texture2D[Count];
        for (int i = 0; i < Count; i++) portraits[i] = CreatePortrait(i);
        return portraits;
    }

    public static Texture2D CreatePortrait(int skin)
    {
        // The cast to uint checks both ends at once: -1 becomes 4294967295 and fails like any
        // number that is too large.
        if ((uint)skin >= Count) throw new ArgumentOutOfRangeException(nameof(skin), skin, $"Skins are 0..{Count - 1}.");
        var c = new SkinPortraitCanvas(PortraitSize, "Skin" + skin.ToString(System.Globalization.CultureInfo.InvariantCulture));
        c.Fill(frames[skin]);
        Behind(c, skin);
        // Canvas y grows downwards. The centre at 66 lies below the 64-pixel image, so only the
        // top of the ellipse shows, from y = 66 - 16 = 50.
        c.Ellipse(32f, 66f, 24f, 16f, Shoulders(skin));
        // Skin 8 has a pumpkin for a head, which Front paints whole, so the neck, head and eyes
        // are left out.
        if (skin != 8)
        {
            // The neck spans 44 to 52, overlapping the head's lower edge at 32 + 15 = 47 and the
            // shoulders' top at 50, so no gap shows.
            c.Rect(29f, 44f, 35f, 52f, Body);
            c.Circle(32f, 32f, 15f, Body);
            c.Circle(26.5f, 32f, 2.2f, Dark);
            c.Circle(37.5f, 32f, 2.2f, Dark);
        }
        Front(c, skin);
        return c.Finish();
    }

    private static Color Shoulders(int skin) => skin switch
    {
        4 => new Color(0.62f, 0.66f, 0.72f),
        6 => new Color(0.7f, 0.1f, 0.1f),
        7 => new Color(0.15f, 0.3f, 0.85f),
        _ => Body,
    };

    // Capes hang behind the shoulders.
    private static void Behind(SkinPortraitCanvas c, int skin)
    {
        // The cast on the last arm makes the switch a nullable colour, with null meaning that the
        // skin has no cape.
        var cape = skin switch
        {
            2 => new Color(0.45f, 0.15f, 0.6f),
            3 => new Color(0.7f, 0.05f, 0.15f),
            5 => new Color(0.45f, 0.3f, 0.18f),
            7 => new Color(0.9f, 0.12f, 0.12f),
            _ => (Color?)null,
        };
        if (cape is not { } color) return;
        // Same centre as the shoulders but 6 larger each way, so a rim of cape stays visible once
        // they are painted over it.
        c.Ellipse(32f, 66f, 30f, 22f, color);
        // The collar spans y 46 to 54. It has to follow the cape to lie on it, and the neck and
        // shoulders then cover its middle.
        if (skin == 3) c.Ellipse(32f, 50f, 20f, 4f, White);
    }

    private static void Front(SkinPortraitCanvas c, int skin)
    {
        switch (skin)
        {
            case 0:
                c.Rect(17f, 24f, 47f, 28f, new Color(0.85f, 0.1f, 0.12f));
                // The two clipped ellipses leave a slit from y = 24 to 35, keeping the red band
                // and the eyes visible. Their radius of 15.5 just covers the head's 15.
                c.Ellipse(32f, 32f, 15.5f, 15.5f, Dark, clipTop: 35f);
                c.Ellipse(32f, 32f, 15.5f, 15.5f, Dark, clipBottom: 24f);
                break;
            case 1:
                c.Ellipse(32f, 27f, 16f, 11f, new Color(0.75f, 0.1f, 0.15f), clipBottom: 27f);
                c.Rect(17f, 25f, 47f, 28f, new Color(0.75f, 0.1f, 0.15f));
                c.Triangle(new(16f, 30f), new(44f, 27f), new(44f, 29f), Dark);
                // The patch, radius 4, is centred on the right-hand eye and hides it completely.
                c.Circle(37.5f, 32f, 4f, Dark);
                c.Circle(17.5f, 38f, 1.8f, Gold);
                break;
            case 2:
                c.Ellipse(32f, 21f, 22f, 4f, new Color(0.16f, 0.2f, 0.6f));
                c.Triangle(new(20f, 21f), new(44f, 21f), new(36f, 1f), new Color(0.2f, 0.25f, 0.75f));
                c.Circle(33f, 13f, 2.5f, Gold);
                c.Ellipse(32f, 45f, 9f, 9f, White, clipTop: 39f);
                break;
            case 4:
                c.Rect(31f, 6f, 33f, 17f, new Color(0.62f, 0.66f, 0.72f));
                c.Circle(32f, 6f, 3f, new Color(1f, 0.2f, 0.2f));
                // The visor covers y 29 to 35, and with it both eyes, which span 29.8 to 34.2.
                c.Rect(20f, 29f, 44f, 35f, new Color(0.3f, 0.9f, 1f));
                c.Circle(27f, 56f, 2f, new Color(1f, 0.2f, 0.2f));
                c.Circle(37f, 56f, 2f, new Color(0.2f, 1f, 0.4f));
                break;
            case 5:
                c.Triangle(new(18f, 24f), new(10f, 8f), new(22f, 20f), White);
                c.Triangle(new(46f, 24f), new(54f, 8f), new(42f, 20f), White);
                // Centred at 27 and cut off there, the ellipse leaves only its upper half: a
                // helmet dome ending above the eyes.
                c.Ellipse(32f, 27f, 16.5f, 12f, new Color(0.7f, 0.72f, 0.75f), clipBottom: 27f);
                c.Rect(31f, 26f, 33f, 34f, new Color(0.56f, 0.58f, 0.6f));
                c.Ellipse(32f, 43f, 10f, 8f, new Color(0.9f, 0.45f, 0.12f));
                break;
            case 6:
                c.Ellipse(32f, 28f, 20f, 4f, Dark);
                c.Ellipse(32f, 27f, 16.5f, 12f, Dark, clipBottom: 27f);
                c.Triangle(new(32f, 20f), new(22f, 6f), new(25f, 6f), Gold);
                c.Triangle(new(32f, 20f), new(42f, 6f), new(39f, 6f), Gold);
                c.Rect(18f, 56f, 46f, 58f, Gold);
                break;
            case 7:
                c.Rect(18f, 29f, 46f, 35f, Dark);
                // The mask has just covered the dark eyes, so they are painted again in white at
                // the same places.
                c.Circle(26.5f, 32f, 2.2f, White);
                c.Circle(37.5f, 32f, 2.2f, White);
                c.Circle(32f, 57f, 4f, Gold);
                break;
            case 8:
                c.Ellipse(32f, 32f, 19f, 16f, new Color(0.98f, 0.5f, 0.08f));
                // A narrower, darker ellipse of the same height suggests the pumpkin's ribs; the
                // face must come after it.
                c.Ellipse(32f, 32f, 11f, 16f, new Color(0.85f, 0.42f, 0.06f));
                c.Rect(31f, 11f, 34f, 17f, new Color(0.25f, 0.5f, 0.15f));
                c.Triangle(new(22f, 33f), new(30f, 33f), new(26f, 26f), Dark);
                c.Triangle(new(34f, 33f), new(42f, 33f), new(38f, 26f), Dark);
                c.Rect(24f, 38f, 40f, 41f, Dark);
                break;
            case 3:
                c.Rect(22f, 14f, 42f, 20f, Gold);
                for (int i = 0; i < 4; i++) c.Triangle(new(22f + i * 6.7f, 14f), new(28.7f + i * 6.7f, 14f), new(25.3f + i * 6.7f, 7f), Gold);
                c.Circle(32f, 17f, 1.8f, new Color(0.85f, 0.1f, 0.3f));
                break;
        }
    }
}

/*
 * Defines the fixed set of colour schemes that weapon recipes choose from. The constructor is
 * private and the properties have no setters, so the static instances can be shared freely, while
 * CreateMaterials hands out new Material objects on each call. The index constants, the order of
 * that array and the sub-mesh numbers of the meshes must agree, since a material is picked by
 * sub-mesh index.
 */
using PoseClash.Platform.Rendering;

namespace PoseClash.Game.Fight.Content;

// The three colours of a weapon mesh, by sub-mesh: 0 the striking part (blade, head, plate), 1 the grip or shaft,
// 2 the accents (guard, pommel, trim). Glowing parts are unlit so they read as light in any sky. Materials are made per
// built scene (CreateMaterials), so no scene shares mutable materials with another.
internal sealed class WeaponPalette
{
    /// <summary>
    /// These are positions in the CreateMaterials array; reordering one without the other would
    /// swap colours between parts.
    /// </summary>
    public const int Main = 0;
    public const int Grip = 1;
    public const int Accent = 2;

    /// <summary>
    /// Arguments run main, grip, accent. Neither glow flag is set here, so all three Steel
    /// materials stay lit.
    /// </summary>
    public static readonly WeaponPalette Steel = new("Steel", new Color(0.8f, 0.82f, 0.88f), new Color(0.35f, 0.22f, 0.12f), new Color(0.85f, 0.68f, 0.2f));
    public static readonly WeaponPalette DarkSteel = new("DarkSteel", new Color(0.55f, 0.58f, 0.64f), new Color(0.2f, 0.16f, 0.14f), new Color(0.7f, 0.2f, 0.15f));
    public static readonly WeaponPalette Bronze = new("Bronze", new Color(0.8f, 0.55f, 0.3f), new Color(0.3f, 0.2f, 0.1f), new Color(0.45f, 0.75f, 0.6f));
    public static readonly WeaponPalette Wood = new("Wood", new Color(0.62f, 0.42f, 0.24f), new Color(0.42f, 0.27f, 0.14f), new Color(0.6f, 0.62f, 0.66f));
    public static readonly WeaponPalette Knight = new("Knight", new Color(0.2f, 0.35f, 0.75f), new Color(0.3f, 0.22f, 0.15f), new Color(0.95f, 0.8f, 0.25f));
    public static readonly WeaponPalette Gun = new("Gun", new Color(0.25f, 0.26f, 0.3f), new Color(0.45f, 0.3f, 0.18f), new Color(0.6f, 0.62f, 0.66f));
    /// <summary>
    /// With glowMain the striking part is unlit and the accents stay lit; glowAccent, as on
    /// Thunder, does the reverse.
    /// </summary>
    public static readonly WeaponPalette Holy = new("Holy", new Color(0.55f, 0.85f, 1f), new Color(0.2f, 0.25f, 0.6f), new Color(1f, 0.85f, 0.3f), glowMain: true);
    public static readonly WeaponPalette Thunder = new("Thunder", new Color(0.72f, 0.75f, 0.82f), new Color(0.35f, 0.2f, 0.1f), new Color(0.4f, 0.8f, 1f), glowAccent: true);
    public static readonly WeaponPalette Saw = new("Saw", new Color(0.95f, 0.55f, 0.1f), new Color(0.15f, 0.15f, 0.17f), new Color(0.8f, 0.82f, 0.88f));
    public static readonly WeaponPalette Ice = new("Ice", new Color(0.6f, 0.95f, 1f), new Color(0.25f, 0.4f, 0.6f), new Color(0.9f, 1f, 1f), glowMain: true);
    public static readonly WeaponPalette Fire = new("Fire", new Color(1f, 0.45f, 0.1f), new Color(0.3f, 0.1f, 0.05f), new Color(1f, 0.85f, 0.2f), glowMain: true);
    public static readonly WeaponPalette Laser = new("Laser", new Color(0.9f, 0.92f, 0.95f), new Color(0.2f, 0.2f, 0.25f), new Color(0.3f, 1f, 0.4f), glowAccent: true);
    public static readonly WeaponPalette Divine = new("Divine", new Color(1f, 0.82f, 0.3f), new Color(0.95f, 0.95f, 0.9f), new Color(1f, 0.6f, 0.9f), glowAccent: true);

    /// <summary>
    /// Both glows are off unless named. The grip has no flag, so it is lit in every palette.
    /// </summary>
    private WeaponPalette(string name, Color main, Color grip, Color accent, bool glowMain = false, bool glowAccent = false)
    {
        Name = name;
        MainColor = main;
        GripColor = grip;
        AccentColor = accent;
        GlowMain = glowMain;
        GlowAccent = glowAccent;
    }

    /// <summary>
    /// Prefix of the material names: Steel gives Steel_Main, Steel_Grip and Steel_Accent.
    /// </summary>
    public string Name { get; }

    public Color MainColor { get; }

    public Color GripColor { get; }

    public Color AccentColor { get; }

    public bool GlowMain { get; }

    public bool GlowAccent { get; }

    /// <summary>
    /// Call it once per built scene and keep the result: a second call returns a separate set, so a
    /// change to the first would not show there.
    /// </summary>
    public Material[] CreateMaterials() => new[]
    {
        new Material(Name + "_Main", MainColor) { Unlit = GlowMain },
        new Material(Name + "_Grip", GripColor),
        new Material(Name + "_Accent", AccentColor) { Unlit = GlowAccent },
    };
}

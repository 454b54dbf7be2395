/*
 * Draws the weapon icons from geometric parts and registers one sprite for each entry in Names.
 * For each name, Draw picks a case that fills a fresh IconDrawing, either through a shared builder
 * such as Sword, Pole or Shield or with extra parts added directly. Parts are laid out around the
 * origin with y growing downward, and later parts lie over earlier ones. When all are collected,
 * Draw sets the painter's transform, which turns and centres the icon, and only then paints it. A
 * new weapon therefore needs both an entry in Names and a case in Draw.
 */
using System.Numerics;
using PoseClash.Platform.Rendering;
using static PoseClash.Platform.UI.Art.Sdf;

namespace PoseClash.Platform.UI.Art;

/// <summary>
/// The "weapons" sheet: one 128 x 128 silhouette per weapon type, named after the type ("Dagger", "Katana",
/// "TowerShield", "MasterSword", ...). Blades point to the upper right; shields face the viewer.
/// </summary>
internal static class WeaponArt
{
    /// <summary>
    /// Only the tile and the centring in Draw depend on this value. The part coordinates are fixed
    /// numbers, so a different size moves the drawings without scaling them.
    /// </summary>
    public const int Size = 128;

    /// <summary>The weapon type names, normal kinds first, then the special weapons.</summary>
    public static readonly string[] Names =
    {
        "Dagger", "ShortSword", "RoundSword", "LongSword", "Scimitar", "Rapier", "Katana", "GiantSword", "Blade",
        "TwoHandSword", "Spear", "TwoHandSpear", "Lance", "PoleArm", "MorningStar", "WoodShield", "RoundShield",
        "KnightShield", "TowerShield", "TwoHandAxe", "Hammer", "TwoHandKnife", "TwoHandScythe", "SpikeClub",
        "TwoHandHammer", "SickleSword", "TwistDagger", "Tomahawk", "EonWoldo", "Bow", "CrossBow", "Pistol", "Assault",
        "MasterSword", "ThorHammer", "Chainsaw", "IceBlade", "FireBlade", "LaserGun", "Goddess",
    };

    public static void AddTo(SpriteAtlasBuilder b)
    {
        // The foreach variable is new for each pass, so every callback keeps its own name even if
        // it runs after the loop.
        foreach (var name in Names) b.Add(name, Size, Size, p => Draw(p, name));
    }

    private static readonly Color Metal = Palette.Metal;
    private static readonly Color Gold = Palette.Gold;
    private static readonly Color Wood = Palette.Wood;
    private static readonly Color Grip = Palette.Leather;

    private static void Draw(Painter p, string name)
    {
        var d = new IconDrawing();
        // Long weapons are laid out upright and tilted at the end; guns, laid out along x, and
        // shields turn this off to stay level.
        bool diagonal = true;
        // There is no default case, so a name without a case adds no parts and raises no error
        // here.
        switch (name)
        {
            case "Dagger": Sword(d, 30, 12, 0, 22, 14, Metal, Gold); break;
            case "ShortSword": Sword(d, 44, 14, 0, 28, 18, Metal, Gold); break;
            case "RoundSword": Sword(d, 48, 18, 0, 30, 18, Metal, Palette.MetalDark, roundTip: true); break;
            case "LongSword": Sword(d, 62, 13, 0, 32, 22, Metal, Gold); break;
            case "Scimitar": Sword(d, 56, 16, 14, 28, 18, Metal, Gold); break;
            case "Rapier": Sword(d, 64, 6, 0, 20, 18, Metal, Gold, basket: true); break;
            case "Katana": Sword(d, 62, 9, 9, 16, 26, Metal, Palette.Ink); break;
            case "GiantSword": Sword(d, 62, 26, 0, 40, 22, Metal, Palette.MetalDark); break;
            case "Blade": Sword(d, 58, 20, -6, 24, 18, Metal, Palette.Danger); break;
            case "TwoHandSword": Sword(d, 60, 15, 0, 38, 30, Metal, Gold); break;
            case "Spear": Pole(d, Wood, 58); d.Add(Polygon(new(0, -62), new(8, -44), new(0, -38), new(-8, -44)), Metal); break;
            case "TwoHandSpear": Pole(d, Wood, 60); d.Add(Polygon(new(0, -64), new(10, -40), new(0, -34), new(-10, -40)), Metal); d.Add(Capsule(new(-10, -34), new(10, -34), 3), Gold); break;
            case "Lance": Pole(d, Wood, 46); d.Add(Polygon(new(0, -64), new(12, -10), new(-12, -10)), Metal); d.Add(Ellipse(new(0, -8), new(18, 6)), Palette.Secondary); break;
            case "PoleArm": Pole(d, Wood, 60); d.Add(Polygon(new(0, -62), new(4, -30), new(-4, -30)), Metal); d.Add(Polygon(new(2, -46), new(24, -56), new(22, -30), new(2, -34)), Metal); break;
            case "MorningStar": Mace(d, spikes: true, Palette.MetalDark); break;
            case "SpikeClub": Club(d); break;
            case "Hammer": Hammer(d, 18, 34, Palette.MetalDark, 40); break;
            case "TwoHandHammer": Hammer(d, 24, 46, Palette.MetalDark, 58); break;
            case "ThorHammer": Hammer(d, 28, 52, Palette.Metal, 40); d.Add(Capsule(new(-14, -44), new(14, -44), 3), Palette.Secondary); break;
            case "TwoHandAxe": Axe(d, 60, doubleBit: true); break;
            case "Tomahawk": Axe(d, 42, doubleBit: false); break;
            case "TwoHandKnife": Pole(d, Wood, 50); d.Add(Polygon(new(-6, -28), new(6, -28), new(12, -50), new(0, -64), new(-6, -50)), Metal); break;
            case "TwoHandScythe": Pole(d, Wood, 60); d.Add(Intersect(Ring(new(-26, -40), 30, 10), q => q.Y + 40), Metal); break;
            case "EonWoldo": Pole(d, Palette.Danger, 56); d.Add(Polygon(new(-4, -20), new(6, -20), new(16, -52), new(2, -66), new(-6, -40)), Metal); d.Add(Circle(new(0, -20), 6), Gold); break;
            case "SickleSword": Sword(d, 44, 12, 22, 22, 18, Metal, Gold); break;
            case "TwistDagger": Sword(d, 36, 10, -10, 22, 14, Palette.Lighten(Palette.Secondary, 0.4f), Gold); break;
            // The gem is added after Sword has finished, so it lies on top of the blade, just
            // above the guard.
            case "MasterSword": Sword(d, 62, 14, 0, 36, 22, Palette.Lighten(Palette.Secondary, 0.55f), Gold); d.Add(Circle(new(0, 8), 4), Palette.Danger); break;
            case "IceBlade": Sword(d, 62, 18, -4, 34, 20, Palette.Ice, Palette.Lighten(Palette.Secondary, 0.3f)); break;
            case "FireBlade": Sword(d, 62, 18, 6, 34, 20, Palette.Fire, Palette.Gold); break;
            case "Chainsaw": Chainsaw(d); break;
            case "Bow": Bow(d, Wood, Palette.PaperWarm); break;
            case "Goddess": Bow(d, Gold, Palette.GoldLight); break;
            case "CrossBow": CrossBow(d); break;
            case "Pistol": Pistol(d); diagonal = false; break;
            case "Assault": Rifle(d); diagonal = false; break;
            case "LaserGun": LaserGun(d); diagonal = false; break;
            case "WoodShield": Shield(d, RoundedRect(-40, -46, 80, 92, 18), Wood, planks: true); diagonal = false; break;
            case "RoundShield": Shield(d, Circle(Vector2.Zero, 46), Palette.Danger, boss: true); diagonal = false; break;
            case "KnightShield": Shield(d, Heater(), Palette.Secondary, cross: true); diagonal = false; break;
            case "TowerShield": Shield(d, RoundedRect(-34, -54, 68, 108, 10), Palette.MetalDark, rivets: true); diagonal = false; break;
        }
        float angle = diagonal ? MathF.PI / 4f : 0f;
        // The rotation comes first, about the origin; translating first would swing the icon away
        // from the centre. With y downward, 45 degrees turns "up" into "upper right": a spear tip
        // at (0, -62) lands at about (107.8, 22.2).
        p.Transform = Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(Size / 2f, Size / 2f + (diagonal ? 2f : 0f));
        d.Paint(p);
    }

    // Blade along -y (up) from the guard at y = 10 - length; grip below the guard.
    private static void Sword(IconDrawing d, float length, float width, float curve, float guard, float grip, Color blade, Color guardColor, bool roundTip = false, bool basket = false)
    {
        // The blade is 20 units longer than the length passed in. For "LongSword", 62 gives a tip
        // at 14 - 62 - 20 = -68.
        float baseY = 14f, tipY = baseY - length - 20f;
        var pts = new List<Vector2>();
        const int steps = 8;
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps;
            // The sides stop one blade width short of the tip, so the point is as tall as the
            // blade is wide: for "LongSword" they end at -68 + 13 = -55.
            float y = baseY + (tipY + width - baseY) * t;
            // The sideways shift grows with the square of t, so the blade leaves the guard
            // straight and bends mostly near the tip. A curve of 14 shifts it by 3.5 halfway and
            // by 14 at the end; a negative curve bends the other way.
            pts.Add(new Vector2(width * 0.5f + curve * t * t, y));
        }
        pts.Add(new Vector2(curve, tipY));
        // Runs back down the left side, so the 9 + 1 + 9 points form one closed outline. Going
        // upward again would make the outline cross itself.
        for (int i = steps; i >= 0; i--)
        {
            float t = (float)i / steps;
            float y = baseY + (tipY + width - baseY) * t;
            pts.Add(new Vector2(-width * 0.5f + curve * t * t, y));
        }
        // The circle touches the same tip height as the point and fills out its slanted sides. For
        // "RoundSword" it is centred at y = -45 with radius 9, reaching -54.
        var shape = roundTip ? Union(Polygon(pts.ToArray()), Circle(new(curve, tipY + width * 0.5f), width * 0.5f)) : Polygon(pts.ToArray());
        d.Add(shape, Palette.Lighten(blade, 0.5f), Palette.Darken(blade, 0.1f));
        // A darker groove along the blade. Its half width is at least 1 so that it stays visible
        // on thin blades: "Rapier" would otherwise get 6 * 0.08 = 0.48.
        d.Add(Capsule(new(curve * 0.3f, baseY - 4), new(curve * 0.7f, tipY + width + 6), MathF.Max(1f, width * 0.08f)), Palette.Darken(blade, 0.25f), Palette.Darken(blade, 0.3f));
        d.Add(Capsule(new(0, baseY + 6), new(0, baseY + 6 + grip), 4.5f), Grip);
        if (basket) d.Add(Intersect(Ring(new(0, baseY + 6), 11, 4), q => q.Y - baseY), guardColor);
        // Added after the blade and the grip to cover both joints: it spans y = 11.5 to 20.5,
        // while the blade starts at 14 and the grip's round end at 15.5.
        d.Add(Capsule(new(-guard * 0.5f, baseY + 2), new(guard * 0.5f, baseY + 2), 4.5f), guardColor);
        d.Add(Circle(new(0, baseY + 10 + grip), 6), guardColor);
    }

    /// <summary>
    /// The top argument is not a y coordinate: the shaft's upper end lies at 30 - top, and its
    /// round cap adds 4.5. For "Lance", 46 gives -16, which is inside the head that begins at y =
    /// -10.
    /// </summary>
    private static void Pole(IconDrawing d, Color color, float top) => d.Add(Capsule(new(0, 58), new(0, 30 - top), 4.5f), color);

    private static void Mace(IconDrawing d, bool spikes, Color head)
    {
        d.Add(Capsule(new(0, 58), new(0, -20), 5), Grip);
        // The star goes under the ball. Its inner radius of 18 is hidden by the ball's 20, so only
        // the tips show, standing out by 12.
        if (spikes) d.Add(Star(new(0, -36), 32, 18, 8), Palette.Metal);
        d.Add(Circle(new(0, -36), 20), head);
    }

    private static void Club(IconDrawing d)
    {
        d.Add(Tapered(new(0, 58), new(0, -40), 5, 16), Wood);
        for (int i = 0; i < 5; i++)
        {
            // Spikes alternate right and left every 13 units, from y = -42 down to 10. The club
            // gets thinner downward, to a radius of about 10 at the lowest spike, so roots at x =
            // 10 would come loose much further down.
            float y = -42 + i * 13, side = i % 2 == 0 ? 1 : -1;
            d.Add(Polygon(new(side * 10, y - 5), new(side * 24, y), new(side * 10, y + 5)), Palette.Metal);
        }
    }

    private static void Hammer(IconDrawing d, float headH, float headW, Color head, float handle)
    {
        d.Add(Capsule(new(0, 58), new(0, 58 - handle - 36), 5), Wood);
        // The head is centred on y = -40 whatever the handle's length, so the two must be chosen
        // together. For "TwoHandHammer" the handle ends at -36, inside a head that spans -52 to
        // -28.
        d.Add(RoundedRect(-headW * 0.5f, -40 - headH * 0.5f, headW, headH, 5), Palette.Lighten(head, 0.4f), head);
    }

    private static void Axe(IconDrawing d, float handle, bool doubleBit)
    {
        d.Add(Capsule(new(0, 58), new(0, 58 - handle - 50), 5), Wood);
        // The larger of the two distances is negative only where both limits hold: x above 2 and y
        // within 24 of -34. That trims the disc to a right-hand blade whose flat side overlaps the
        // shaft, which has radius 5.
        var bit = Intersect(Circle(new(4, -34), 30), q => MathF.Max(-(q.X - 2), MathF.Abs(q.Y + 34) - 24));
        d.Add(bit, Palette.Lighten(Palette.Metal, 0.3f), Palette.MetalDark);
        // The second blade mirrors the first on the left, but with radius 26 and a half height of
        // 20 it is slightly smaller.
        if (doubleBit) d.Add(Intersect(Circle(new(-4, -34), 26), q => MathF.Max(q.X + 2, MathF.Abs(q.Y + 34) - 20)), Palette.Lighten(Palette.Metal, 0.3f), Palette.MetalDark);
    }

    private static void Chainsaw(IconDrawing d)
    {
        d.Add(RoundedRect(-18, 10, 36, 40, 8), Palette.Primary);
        // The bar reaches down to y = 14, 4 units into the body, so no gap shows between them.
        d.Add(RoundedRect(-10, -62, 20, 76, 10), Palette.Metal, Palette.MetalDark);
        // The teeth sit with their bases on the bar's right edge, x = 10, and stand out by 6.
        for (int i = 0; i < 7; i++) d.Add(Polygon(new(10, -54 + i * 10), new(16, -50 + i * 10), new(10, -46 + i * 10)), Palette.Ink);
        d.Add(Capsule(new(-12, 54), new(12, 54), 5), Palette.Ink);
    }

    private static void Bow(IconDrawing d, Color limb, Color stringColor)
    {
        d.Add(Intersect(Ring(new(-34, 0), 62, 8), q => q.X + 14), limb);
        d.Add(Capsule(new(-16, -56), new(-16, 56), 1.5f), stringColor);
        d.Add(Capsule(new(-4, 0), new(54, 0), 2.5f), Wood);
        d.Add(Polygon(new(62, 0), new(50, -7), new(50, 7)), Palette.Metal);
        // The third point, (-12, 0), notches the tail, so Polygon has to handle outlines that are
        // not convex.
        d.Add(Polygon(new(-8, 0), new(-16, -6), new(-12, 0), new(-16, 6)), Palette.Danger);
    }

    private static void CrossBow(IconDrawing d)
    {
        d.Add(RoundedRect(-7, -40, 14, 96, 5), Wood);
        d.Add(Intersect(Ring(new(0, 10), 50, 8), q => -(q.Y + 22)), Palette.MetalDark);
        d.Add(Capsule(new(-44, -20), new(44, -20), 1.5f), Palette.PaperWarm);
        // The bolt extends 16 units past the front of the stock, which ends at y = -40.
        d.Add(Capsule(new(0, -16), new(0, -56), 2.5f), Palette.Metal);
    }

    private static void Pistol(IconDrawing d)
    {
        d.Add(Polygon(new(-44, -22), new(40, -22), new(40, -2), new(-14, -2), new(-8, 36), new(-28, 38), new(-34, -2), new(-44, -4)), Palette.Ink, Palette.Darken(Palette.Ink, 0.2f));
        d.Add(RoundedRect(-40, -20, 76, 10, 3), Palette.MetalDark);
        // The cut keeps the ring below y = 2, leaving a trigger guard that hangs under the frame.
        d.Add(Intersect(Ring(new(-14, 4), 10, 4), q => -q.Y + 2), Palette.MetalDark);
    }

    private static void Rifle(IconDrawing d)
    {
        d.Add(Polygon(new(-58, -12), new(-30, -16), new(30, -16), new(30, 0), new(-30, 2), new(-56, 12)), Palette.Wood);
        // The metal receiver goes over the top of the wooden stock, so it must be added after it.
        d.Add(RoundedRect(-30, -20, 88, 12, 3), Palette.MetalDark);
        d.Add(Polygon(new(4, 0), new(16, 0), new(20, 28), new(8, 28)), Palette.Ink);
        d.Add(Polygon(new(-16, 0), new(-6, 0), new(-10, 18), new(-20, 18)), Palette.Ink);
    }

    private static void LaserGun(IconDrawing d)
    {
        d.Add(RoundedRect(-40, -24, 64, 24, 12), Palette.Paper, Palette.Metal);
        d.Add(Polygon(new(-20, -4), new(-4, -4), new(-8, 32), new(-24, 32)), Palette.InkSoft);
        // The barrel starts at x = 20, 4 units inside the body's right end at 24, so the two join.
        d.Add(RoundedRect(20, -18, 32, 12, 6), Palette.Laser);
        d.Add(Circle(new(-22, -12), 6), Palette.Laser);
    }

    /// <summary>
    /// The box ends at y = -8 and the tapering part starts at -14 with the same width of 80. The
    /// overlap hides the box's rounded lower corners, which would otherwise notch the sides.
    /// </summary>
    private static Func<Vector2, float> Heater() =>
        Union(RoundedRect(-40, -48, 80, 40, 8), Polygon(new(-40, -14), new(40, -14), new(30, 20), new(0, 50), new(-30, 20)));

    private static void Shield(IconDrawing d, Func<Vector2, float> shape, Color color, bool planks = false, bool boss = false, bool cross = false, bool rivets = false)
    {
        d.Add(shape, color);
        // Shrinking the outline by 8 leaves a rim of the plain colour around the shaded face.
        d.Add(Grow(shape, -8f), Palette.Lighten(color, 0.2f), Palette.Darken(color, 0.1f));
        if (planks)
            for (int i = -1; i <= 1; i++) d.Add(Intersect(shape, q => MathF.Abs(q.X - i * 22) - 1.5f), Palette.WoodDark, Palette.WoodDark);
        if (boss)
        {
            d.Add(Circle(Vector2.Zero, 16), Palette.Metal);
            d.Add(Ring(Vector2.Zero, 34, 5), Gold);
        }
        // The smaller distance joins two bars, each 14 wide, that cross at (0, -14). Clipping to
        // the outline shrunk by 10 ends them 2 units short of the rim.
        if (cross) d.Add(Intersect(Grow(shape, -10f), q => MathF.Min(MathF.Abs(q.X) - 7, MathF.Abs(q.Y + 14) - 7)), Gold);
        // These positions are fixed for "TowerShield": with half sizes 34 and 54, the corner
        // rivets sit 10 units in from each edge, across the border between rim and face.
        if (rivets)
            foreach (var r in new Vector2[] { new(-24, -44), new(24, -44), new(-24, 44), new(24, 44), new(0, 0) })
                d.Add(Circle(r, 4.5f), Palette.Metal);
    }
}

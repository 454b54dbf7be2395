/*
 * Builds the meshes of the weapon shapes from simple solids. Build picks one private method by
 * shape, and that method adds rods, balls, boxes and prisms to one MeshBuilder, which the caller
 * turns into a mesh. The sword-like methods place the grip around the hand, then the guard, then a
 * blade that starts just above the guard and is shortened by that offset, so length is the height
 * of the tip above the hand. The sub-mesh chosen for a part also matters for fighting, because
 * WeaponTemplates takes the collision hull of a melee weapon from Main alone.
 */
using System.Numerics;

namespace PoseClash.Game.Fight.Content;

// Geometry of the weapon families. Every weapon is modelled in its own frame: the hand grips it at the origin, the
// striking end points along +y (the direction the hand end aims it), the blade's width lies along x and its thickness
// along z, so from the fight camera every weapon shows its broad side. Sub-meshes follow WeaponPalette (main, grip,
// accent). Lengths are in metres against a fighter about 2 m tall.
internal static partial class WeaponShapes
{
    /// <summary>
    /// Short names for the sub-mesh numbers. The same numbers index the material array that
    /// WeaponTemplates puts on the renderer, so a part drawn with G gets
    /// materials[WeaponPalette.Grip].
    /// </summary>
    private const int M = WeaponPalette.Main;
    private const int G = WeaponPalette.Grip;
    private const int A = WeaponPalette.Accent;
    private const float BladeDepth = 0.03f;

    /// <summary>
    /// Length and width mean what the chosen method makes of them, and some shapes share a method
    /// and differ only in fixed arguments: Katana, CurvedSword and HookSword are one blade with
    /// bends of 0.08, 0.28 and 0.6. A shape without a case throws, so a new enum value needs a case
    /// here before a recipe uses it.
    /// </summary>
    public static MeshBuilder Build(WeaponShape shape, float length, float width)
    {
        var b = new MeshBuilder();
        switch (shape)
        {
            case WeaponShape.Sword: Sword(b, length, width, gripLength: 0.16f, roundTip: false); break;
            case WeaponShape.RoundSword: Sword(b, length, width, gripLength: 0.16f, roundTip: true); break;
            case WeaponShape.GreatSword: Sword(b, length, width, gripLength: 0.34f, roundTip: false); break;
            case WeaponShape.Rapier: Rapier(b, length, width); break;
            case WeaponShape.Katana: CurvedSword(b, length, width, bend: 0.08f); break;
            case WeaponShape.CurvedSword: CurvedSword(b, length, width, bend: 0.28f); break;
            case WeaponShape.HookSword: CurvedSword(b, length, width, bend: 0.6f); break;
            case WeaponShape.WavyDagger: WavyDagger(b, length, width); break;
            case WeaponShape.Cleaver: Cleaver(b, length, width); break;
            case WeaponShape.CrystalBlade: CrystalBlade(b, length, width); break;
            case WeaponShape.FlameBlade: FlameBlade(b, length, width); break;
            case WeaponShape.Spear: Spear(b, length, width, crossbar: false); break;
            case WeaponShape.WingedSpear: Spear(b, length, width, crossbar: true); break;
            case WeaponShape.Lance: Lance(b, length, width); break;
            case WeaponShape.Halberd: Halberd(b, length, width); break;
            case WeaponShape.Glaive: Glaive(b, length, width, bend: 0f); break;
            case WeaponShape.CurvedGlaive: Glaive(b, length, width, bend: 0.25f); break;
            case WeaponShape.Scythe: Scythe(b, length, width); break;
            case WeaponShape.Mace: Mace(b, length, width); break;
            case WeaponShape.Club: Club(b, length, width); break;
            case WeaponShape.Hammer: Hammer(b, length, width); break;
            case WeaponShape.Axe: Axe(b, length, width); break;
            case WeaponShape.PlankShield: PlankShield(b, length, width); break;
            case WeaponShape.RoundShield: RoundShield(b, length); break;
            case WeaponShape.HeaterShield: HeaterShield(b, length, width); break;
            case WeaponShape.TowerShield: TowerShield(b, length, width); break;
            case WeaponShape.Bow: Bow(b, length, width); break;
            case WeaponShape.Crossbow: Crossbow(b, length, width); break;
            case WeaponShape.Pistol: Pistol(b, length, width); break;
            case WeaponShape.Rifle: Rifle(b, length, width); break;
            case WeaponShape.Chainsaw: Chainsaw(b, length, width); break;
            case WeaponShape.RayGun: RayGun(b, length, width); break;
            default: throw new ArgumentOutOfRangeException(nameof(shape), shape, "No geometry for this weapon shape.");
        }
        return b;
    }

    // A hand grip from below the hand to the guard, with a pommel.
    private static void Grip(MeshBuilder b, float gripLength, float radius = 0.025f)
    {
        // Three quarters of the grip lie below the hand and one quarter above: a length of 0.16
        // runs from y = -0.12 to 0.04. Callers rely on that upper end when they place the guard.
        // The pommel ball is half as wide again as the rod, so it overlaps the rod's end and
        // leaves no gap.
        b.Rod(new Vector3(0f, -gripLength * 0.75f, 0f), new Vector3(0f, gripLength * 0.25f, 0f), radius, radius, 8, G);
        b.Ball(new Vector3(0f, -gripLength * 0.75f - radius, 0f), radius * 1.5f, A, 6, 4);
    }

    /// <summary>
    /// Guards are accent parts, so a wide guard changes the look of a weapon but not its collision
    /// hull.
    /// </summary>
    private static void Guard(MeshBuilder b, float y, float width) =>
        b.Box(new Vector3(0f, y, 0f), new Vector3(width, 0.035f, 0.06f), A);

    // A straight double-edged blade from y0 to the tip at y0 + length.
    private static void StraightBlade(MeshBuilder b, float y0, float length, float width, bool roundTip, int subMesh = M)
    {
        float w = width / 2f;
        // The tip is cut out of the given length, not added to it, so top stays at y0 + length. A
        // pointed blade 0.1 wide gives 0.13 to its tip, a round one 0.05, which is the radius of
        // its half circle.
        float tip = roundTip ? width * 0.5f : width * 1.3f;
        float top = y0 + length;
        var outline = new List<Vector2> { new(-w, y0), new(w, y0), new(w, top - tip), new(-w, top - tip) };
        if (roundTip)
        {
            for (int i = 1; i < 6; i++)
            {
                float a = MathF.PI * i / 6f;
                outline.Add(new Vector2(w * MathF.Cos(a), top - tip + tip * MathF.Sin(a)));
            }
        }
        else outline.Add(new Vector2(0f, top));
        b.Prism(outline, BladeDepth, subMesh);
    }

    // A blade along a bent centre line x = bend * length * t^2, tapering to a point, cut into convex segments.
    private static void BentBlade(MeshBuilder b, float y0, float length, float width, float bend, int segments, int subMesh = M)
    {
        // The tip ends bend * length to the side, towards +x for a positive bend. A katana 1.05
        // long has 0.965 of blade, so its tip lies about 0.077 off the grip's axis. Length is
        // measured along y, so the curve itself is slightly longer.
        Vector2 Center(float t) => new(bend * length * t * t, y0 + length * t);
        Vector2 Normal(float t)
        {
            // The tangent is the derivative of Center. Turning it a quarter gives the direction
            // across the blade, so the width stays square to the curve instead of to the y axis.
            var tangent = Vector2.Normalize(new Vector2(2f * bend * length * t, length));
            return new Vector2(-tangent.Y, tangent.X);
        }
        for (int i = 0; i < segments; i++)
        {
            float t0 = i / (float)segments, t1 = (i + 1) / (float)segments;
            // The half width shrinks evenly to 1 - 0.55 * 5 / 6, about 54 percent, at the start of
            // the last of six segments, and that segment then closes to a point. Neighbours
            // compute the same width and normal at their common t, so their edges meet.
            float w0 = width * 0.5f * (1f - 0.55f * t0), w1 = i == segments - 1 ? 0f : width * 0.5f * (1f - 0.55f * t1);
            var c0 = Center(t0);
            var c1 = Center(t1);
            var n0 = Normal(t0);
            var n1 = Normal(t1);
            var outline = new List<Vector2> { c0 - n0 * w0, c0 + n0 * w0, c1 + n1 * w1 };
            if (w1 > 0f) outline.Add(c1 - n1 * w1);
            b.Prism(outline, BladeDepth, subMesh);
        }
    }

    private static void Sword(MeshBuilder b, float length, float width, float gripLength, bool roundTip)
    {
        Grip(b, gripLength);
        // The guard sits 0.02 above the grip's upper end and the blade another 0.02 higher. For a
        // grip of 0.16 that is 0.06 and 0.08, so a sword of length 0.75 has 0.67 of blade and its
        // tip at exactly 0.75.
        float guardY = gripLength * 0.25f + 0.02f;
        Guard(b, guardY, width * 2.4f + 0.06f);
        StraightBlade(b, guardY + 0.02f, length - guardY - 0.02f, width, roundTip);
    }

    private static void Rapier(MeshBuilder b, float length, float width)
    {
        Grip(b, 0.16f, 0.02f);
        // The hand cup spans y = 0 to 0.14, so the foot of the blade at 0.12 is hidden inside it.
        b.Ball(new Vector3(0f, 0.07f, 0f), 0.07f, A, 8, 4);
        Guard(b, 0.06f, 0.2f);
        StraightBlade(b, 0.12f, length - 0.12f, width, roundTip: false);
    }

    private static void CurvedSword(MeshBuilder b, float length, float width, float bend)
    {
        Grip(b, 0.18f);
        Guard(b, 0.065f, width * 1.6f + 0.04f);
        BentBlade(b, 0.085f, length - 0.085f, width, bend, segments: 6);
    }

    // A serpentine dagger: blade segments stepping left and right.
    private static void WavyDagger(MeshBuilder b, float length, float width)
    {
        Grip(b, 0.14f);
        Guard(b, 0.055f, width * 2.2f);
        float y0 = 0.075f;
        const int waves = 5;
        float step = (length - y0) / waves;
        for (int i = 0; i < waves; i++)
        {
            // Each segment starts centred on x = 0 and ends a quarter of the width to one side, so
            // the next one steps back to the middle. The fifth segment has an even index, so the
            // point ends on the +x side.
            float sway = (i % 2 == 0 ? 1f : -1f) * width * 0.25f;
            // The factor drops by 0.15 a segment, to 0.4 at the foot of the last one. It would
            // turn negative at seven steps, so many more waves need a smaller drop.
            float w0 = width * 0.5f * (1f - 0.15f * i), w1 = i == waves - 1 ? 0f : width * 0.5f * (1f - 0.15f * (i + 1));
            float ya = y0 + step * i, yb = ya + step;
            var outline = new List<Vector2> { new(-w0, ya), new(w0, ya), new(sway + w1, yb) };
            if (w1 > 0f) outline.Add(new Vector2(sway - w1, yb));
            b.Prism(outline, BladeDepth, M);
        }
    }

    // A broad chopping blade with a square, slanted end and a long two-hand grip.
    private static void Cleaver(MeshBuilder b, float length, float width)
    {
        Grip(b, 0.32f);
        Guard(b, 0.1f, width + 0.08f);
        float y0 = 0.12f, w = width / 2f;
        // Only the +x corner reaches the full length. The other one stops 0.6 widths lower, which
        // is 0.132 for a blade 0.22 wide.
        b.Prism(new List<Vector2> { new(-w, y0), new(w, y0), new(w, length), new(-w, length - width * 0.6f) }, BladeDepth * 1.3f, M);
    }

    // An ice blade: a long crystal with shards along both edges.
    private static void CrystalBlade(MeshBuilder b, float length, float width)
    {
        Grip(b, 0.3f);
        Guard(b, 0.1f, width * 2.2f);
        StraightBlade(b, 0.12f, length - 0.12f, width, roundTip: false);
        for (int i = 0; i < 4; i++)
        {
            // At length 1.4 the shards start at 0.3, 0.525, 0.75 and 0.975, and the highest point
            // is 1.175, below the blade's tip section. The spacing needs a length above 0.5 to
            // climb at all.
            float y = 0.3f + i * (length - 0.5f) / 4f;
            float side = i % 2 == 0 ? 1f : -1f;
            // The root lies at 0.45 of the width, just inside the blade's edge at 0.5, so the
            // shard grows out of the blade without a gap.
            float edge = side * width * 0.45f;
            b.Prism(new List<Vector2> { new(edge, y), new(edge, y + 0.14f), new(edge + side * width * 0.45f, y + 0.2f) }, BladeDepth * 1.4f, A);
        }
    }

    // A fire blade: a wide bent blade with flame tongues licking up its back edge.
    private static void FlameBlade(MeshBuilder b, float length, float width)
    {
        Grip(b, 0.3f);
        Guard(b, 0.1f, width * 1.8f);
        BentBlade(b, 0.12f, length - 0.12f, width, bend: 0.1f, segments: 6);
        for (int i = 0; i < 4; i++)
        {
            float t = 0.15f + i * 0.2f;
            float y = 0.12f + (length - 0.12f) * t;
            // This repeats the centre line of BentBlade with the bend and offset used above, so
            // those numbers must change together. The shift of 0.45 widths ignores the taper: at t
            // = 0.75 and width 0.16 the root is already outside the blade, and the corner at x +
            // 0.05 keeps the tongue attached.
            float x = 0.1f * (length - 0.12f) * t * t - width * 0.45f;
            b.Prism(new List<Vector2> { new(x, y), new(x + 0.05f, y + 0.08f), new(x - width * 0.35f, y + 0.22f) }, BladeDepth, A);
        }
    }
}

/*
 * Builds the bow, the guns and the chainsaw in the same hand-centred frame as the other weapons,
 * and gives the points where missiles start and the left hand goes. RangedPoints repeats
 * proportions used by the mesh methods, such as 0.75 of the length for the pistol's muzzle and
 * 0.72 for the rifle and ray gun. When a barrel changes there, its fire point must change too, or
 * missiles will start away from the muzzle.
 */
using System.Numerics;

namespace PoseClash.Game.Fight.Content;

// Bows, guns and the chainsaw. Missiles leave along +y like every other weapon's striking end.
internal static partial class WeaponShapes
{
    // Where a ranged weapon's missile starts and where the left hand holds or draws it, in the weapon's frame.
    public static (Vector3 FirePoint, Vector3 LeftHandPoint) RangedPoints(WeaponShape shape, float length, float width) => shape switch
    {
        WeaponShape.Bow => (new Vector3(0f, width * 0.2f, 0f), new Vector3(0f, -width * 0.9f, 0f)),
        WeaponShape.Crossbow => (new Vector3(0f, length * 0.62f, 0f), new Vector3(0f, length * 0.3f, -0.04f)),
        WeaponShape.Pistol => (new Vector3(0f, length * 0.75f, 0f), new Vector3(-0.05f, 0f, -0.04f)),
        WeaponShape.Rifle or WeaponShape.RayGun => (new Vector3(0f, length * 0.72f, 0f), new Vector3(-0.05f, length * 0.35f, -0.04f)),
        _ => (new Vector3(0f, length, 0f), Vector3.Zero),
    };

    // A recurve bow: two limbs curving back from the grip, and the string between their tips. Its height runs along x.
    private static void Bow(MeshBuilder b, float height, float depth)
    {
        b.Box(Vector3.Zero, new Vector3(0.05f, 0.07f, 0.05f), G);
        const int segments = 5;
        float half = height / 2f;
        // A parabola from the grip (t = 0) to the tip (t = 1). With height 1.2 and depth 0.25, t =
        // 0.4 gives x = 0.24 and y = -0.04, and the tip is at 0.6, -0.25.
        Vector2 Limb(float t, float side) => new(side * half * t, -depth * t * t);
        foreach (float side in new[] { 1f, -1f })
        {
            for (int i = 0; i < segments; i++)
            {
                float t0 = i / (float)segments, t1 = (i + 1) / (float)segments;
                // Half the limb's thickness, which shrinks from 0.035 at the grip to 0.0175 at the
                // tip. Neighbouring segments share the value at their joint, so the outline has no
                // steps.
                float w0 = 0.035f * (1f - 0.5f * t0), w1 = 0.035f * (1f - 0.5f * t1);
                var p0 = Limb(t0, side);
                var p1 = Limb(t1, side);
                b.Prism(new List<Vector2> { p0 + new Vector2(0f, w0), p0 - new Vector2(0f, w0), p1 - new Vector2(0f, w1), p1 + new Vector2(0f, w1) }, 0.03f, M);
            }
        }
        // The tips are at y = -depth, so a straight bar at that height joins them.
        b.Box(new Vector3(0f, -depth, 0f), new Vector3(height, 0.008f, 0.008f), A);
    }

    private static void Crossbow(MeshBuilder b, float length, float width)
    {
        // The stock runs from -0.25 to 0.65 of the length, so it passes under the limbs at 0.6 and
        // the fire point at 0.62.
        b.Box(new Vector3(0f, length * 0.2f, 0f), new Vector3(0.06f, length * 0.9f, 0.06f), G);
        b.Box(new Vector3(0f, -0.08f, 0.03f), new Vector3(0.04f, 0.14f, 0.05f), G);
        float y = length * 0.6f;
        foreach (float side in new[] { 1f, -1f })
            b.Prism(new List<Vector2> { new(0f, y - 0.02f), new(0f, y + 0.02f), new(side * width / 2f, y - 0.08f), new(side * width / 2f, y - 0.12f) }, 0.03f, M);
        // The limbs end between y - 0.12 and y - 0.08; the string meets them in the middle.
        b.Box(new Vector3(0f, y - 0.1f, 0f), new Vector3(width, 0.008f, 0.008f), A);
    }

    private static void Pistol(MeshBuilder b, float length, float width)
    {
        b.Box(new Vector3(-0.05f, -0.02f, 0f), new Vector3(0.09f, 0.1f, 0.05f), G, rollDegrees: -15f);
        // The body spans -0.05 to 0.75 of the length, so its front and the barrel's end both lie
        // level with the fire point.
        b.Box(new Vector3(0f, length * 0.35f, 0f), new Vector3(width, length * 0.8f, 0.05f), M);
        b.Rod(new Vector3(0f, length * 0.6f, 0f), new Vector3(0f, length * 0.75f, 0f), 0.02f, 0.02f, 8, A);
    }

    private static void Rifle(MeshBuilder b, float length, float width)
    {
        b.Box(new Vector3(0f, length * 0.25f, 0f), new Vector3(width, length * 0.5f, 0.06f), M);
        // The stock reaches 0.005 of the length into the body, which starts at y = 0, so no gap
        // opens behind it.
        b.Box(new Vector3(0.01f, -length * 0.12f, 0f), new Vector3(width * 0.8f, length * 0.25f, 0.05f), G);
        b.Box(new Vector3(-0.07f, length * 0.18f, 0f), new Vector3(0.1f, 0.05f, 0.045f), A, rollDegrees: 10f);
        b.Box(new Vector3(-0.06f, 0f, 0f), new Vector3(0.08f, 0.05f, 0.04f), G);
        // The barrel starts where the body ends and stops at the fire point.
        b.Rod(new Vector3(0f, length * 0.5f, 0f), new Vector3(0f, length * 0.72f, 0f), 0.018f, 0.018f, 8, A);
    }

    private static void RayGun(MeshBuilder b, float length, float width)
    {
        b.Box(new Vector3(-0.05f, -0.02f, 0f), new Vector3(0.09f, 0.1f, 0.05f), G, rollDegrees: -15f);
        // The body narrows towards the front, from 0.6 to 0.45 of the width in radius, so the
        // rings at 0.75 stand out along all of it.
        b.Rod(new Vector3(0f, 0f, 0f), new Vector3(0f, length * 0.55f, 0f), width * 0.6f, width * 0.45f, 10, M);
        for (int i = 0; i < 3; i++)
        {
            // Rings start at 0.12, 0.25 and 0.38 of the length, all short of the body's end at
            // 0.55.
            float y = length * (0.12f + 0.13f * i);
            b.Rod(new Vector3(0f, y, 0f), new Vector3(0f, y + 0.03f, 0f), width * 0.75f, width * 0.75f, 10, A);
        }
        b.Rod(new Vector3(0f, length * 0.55f, 0f), new Vector3(0f, length * 0.72f, 0f), width * 0.2f, width * 0.3f, 8, A);
    }

    // A chainsaw: motor housing at the grip, a long guide bar with teeth along both edges.
    private static void Chainsaw(MeshBuilder b, float length, float width)
    {
        b.Box(new Vector3(0f, -0.05f, 0f), new Vector3(width * 1.6f, 0.3f, 0.12f), M);
        b.Box(new Vector3(-width * 1.1f, -0.05f, 0f), new Vector3(0.05f, 0.2f, 0.05f), G);
        // The top of the housing, which is 0.3 tall around -0.05; the bar grows out of it.
        float y0 = 0.1f;
        float w = width / 2f;
        b.Prism(new List<Vector2> { new(-w, y0), new(w, y0), new(w, length - w), new(w * 0.5f, length), new(-w * 0.5f, length), new(-w, length - w) }, 0.03f, A);
        // One tooth per 0.1 of bar, rounded down so that none passes the tip: length 0.95 gives 8
        // teeth, the last ending at 0.9. The loop below steps by the same 0.1, so change both
        // together.
        int teeth = (int)((length - y0) / 0.1f);
        for (int i = 0; i < teeth; i++)
        {
            float y = y0 + 0.05f + i * 0.1f;
            // The tooth's outer corner is at its upper end, so it rakes towards the tip; the next
            // prism mirrors it on the other edge.
            b.Prism(new List<Vector2> { new(w, y), new(w, y + 0.05f), new(w + 0.035f, y + 0.05f) }, 0.025f, G);
            b.Prism(new List<Vector2> { new(-w, y), new(-w, y + 0.05f), new(-w - 0.035f, y + 0.05f) }, 0.025f, G);
        }
    }
}

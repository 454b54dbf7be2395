/*
 * Builds pole weapons, head weapons and shields by adding rods, boxes, balls and prisms to the
 * caller's MeshBuilder. They share one frame: the hand is at the origin, weapons strike along +y,
 * and shields lie in the xy plane with the face towards -z and the handle at +z. Spear, Halberd,
 * Glaive and Scythe call Shaft first and set their heads at the height it returns. Sizes derive
 * from the length and width passed in, so parts that meet must be changed together.
 */
using System.Numerics;

namespace PoseClash.Game.Fight.Content;

// Pole weapons, head weapons and shields.
internal static partial class WeaponShapes
{
    /// <summary>
    /// Collars, the butt cap and the halberd spike scale from this, so they keep fitting the shaft
    /// if it changes.
    /// </summary>
    private const float ShaftRadius = 0.025f;

    // A shaft held a third of the way up: it runs from below the hand to the head.
    private static float Shaft(MeshBuilder b, float length, float headLength)
    {
        // For length 2 and a head of 0.3, the shaft runs from -0.6 to 1.1 and the head fills up to
        // 1.4, which makes 2 in all. The butt cap adds another 0.04 below.
        float bottom = -length * 0.3f;
        float top = length * 0.7f - headLength;
        b.Rod(new Vector3(0f, bottom, 0f), new Vector3(0f, top, 0f), ShaftRadius, ShaftRadius, 8, G);
        b.Rod(new Vector3(0f, bottom - 0.04f, 0f), new Vector3(0f, bottom, 0f), ShaftRadius * 1.3f, ShaftRadius * 1.3f, 8, A);
        return top;
    }

    /// <summary>
    /// The tip is 3.2 times as long as it is wide and is taken out of the total length, so a wider
    /// spear has a shorter shaft.
    /// </summary>
    private static void Spear(MeshBuilder b, float length, float width, bool crossbar)
    {
        float tipLength = width * 3.2f;
        float top = Shaft(b, length, tipLength);
        b.Rod(new Vector3(0f, top - 0.06f, 0f), new Vector3(0f, top, 0f), ShaftRadius * 1.5f, ShaftRadius * 1.5f, 8, A);
        float w = width / 2f;
        // A diamond that is widest 35% of the way up: with width 0.1 the tip is 0.32 long and its
        // side corners sit 0.112 above the shaft.
        b.Prism(new List<Vector2> { new(0f, top), new(w, top + tipLength * 0.35f), new(0f, top + tipLength), new(-w, top + tipLength * 0.35f) }, BladeDepth, M);
        if (crossbar) b.Box(new Vector3(0f, top - 0.1f, 0f), new Vector3(width * 2.2f, 0.03f, 0.04f), A);
    }

    // A jousting lance: a long cone over a round hand guard.
    private static void Lance(MeshBuilder b, float length, float width)
    {
        // The butt lies a fixed 0.3 below the hand and the cone ends at length - 0.3, so the whole
        // lance measures length. The cone starts at 0.14, so length must exceed 0.44 for it to
        // point forwards.
        b.Rod(new Vector3(0f, -0.3f, 0f), new Vector3(0f, 0.08f, 0f), ShaftRadius, ShaftRadius, 8, G);
        b.Rod(new Vector3(0f, 0.08f, 0f), new Vector3(0f, 0.14f, 0f), width * 1.6f, width * 1.6f, 12, A);
        b.Rod(new Vector3(0f, 0.14f, 0f), new Vector3(0f, length - 0.3f, 0f), width, 0f, 10, M);
    }

    // A halberd: an axe blade on one side of the head, a hook on the other and a spike on top.
    private static void Halberd(MeshBuilder b, float length, float width)
    {
        // The 0.3 reserved here is the height of the spike, which starts 0.02 inside the shaft so
        // that no gap shows.
        float top = Shaft(b, length, 0.3f);
        b.Rod(new Vector3(0f, top - 0.02f, 0f), new Vector3(0f, top + 0.3f, 0f), ShaftRadius, 0f, 6, M);
        // Blade and hook hang from this height, below the shaft's top, so they sit against wood
        // and not against the spike. The blade grows from 0.22 tall at the shaft to 0.36 at its
        // edge.
        float y = top - 0.28f;
        b.Prism(new List<Vector2> { new(0.02f, y), new(0.02f, y + 0.22f), new(width, y + 0.3f), new(width, y - 0.06f) }, BladeDepth, M);
        b.Prism(new List<Vector2> { new(-0.02f, y + 0.06f), new(-0.02f, y + 0.16f), new(-width * 0.5f, y + 0.02f) }, BladeDepth, M);
    }

    // A long blade on a shaft: straight (a pole knife) or swept back (a crescent blade).
    private static void Glaive(MeshBuilder b, float length, float width, float bend)
    {
        // The blade takes 32% of the length: for length 2 it is 0.64 long and the shaft stops at
        // 0.76. It starts at top + 0.02, the upper face of the crosspiece.
        float bladeLength = length * 0.32f;
        float top = Shaft(b, length, bladeLength);
        b.Box(new Vector3(0f, top, 0f), new Vector3(width * 1.2f, 0.04f, 0.06f), A);
        if (bend == 0f) StraightBlade(b, top + 0.02f, bladeLength, width, roundTip: false);
        else BentBlade(b, top + 0.02f, bladeLength, width, -bend, segments: 6);
    }

    // A scythe: a curved blade sweeping out to the side from the top of the shaft.
    private static void Scythe(MeshBuilder b, float length, float width)
    {
        // No head length is reserved, because the blade goes sideways and adds nothing above the
        // shaft.
        float top = Shaft(b, length, 0f);
        b.Box(new Vector3(0f, top, 0f), new Vector3(0.08f, 0.08f, 0.06f), A);
        const int segments = 6;
        float reach = length * 0.38f;
        for (int i = 0; i < segments; i++)
        {
            float t0 = i / (float)segments, t1 = (i + 1) / (float)segments;
            float x0 = -reach * t0, x1 = -reach * t1;
            // The back of the blade drops with the square of t: with a reach of 0.76 it is 0.0665
            // lower halfway out and 0.266 lower at the tip.
            float y0 = top - 0.05f - 0.35f * reach * t0 * t0, y1 = top - 0.05f - 0.35f * reach * t1 * t1;
            // The taper alone would leave 20% of the width at the end, so the last segment is
            // forced to zero to give a point.
            float w0 = width * (1f - 0.8f * t0), w1 = i == segments - 1 ? 0f : width * (1f - 0.8f * t1);
            var outline = new List<Vector2> { new(x0, y0), new(x0, y0 - w0), new(x1, y1) };
            if (w1 > 0f) outline.Add(new Vector2(x1, y1 - w1));
            b.Prism(outline, BladeDepth, M);
        }
    }

    // A spiked ball on a short handle.
    private static void Mace(MeshBuilder b, float length, float radius)
    {
        Grip(b, 0.16f);
        // The handle ends 0.4 radius inside the ball, whose top is at length, so the two join
        // without a gap.
        b.Rod(new Vector3(0f, 0.04f, 0f), new Vector3(0f, length - radius * 1.6f, 0f), 0.03f, 0.03f, 8, G);
        var center = new Vector3(0f, length - radius, 0f);
        b.Ball(center, radius, M);
        Spikes(b, center, radius, radius * 0.7f);
    }

    /// <summary>
    /// Six spikes, 60 degrees apart, ring the ball in the xy plane. They start at 0.8 radius, so
    /// their bases are buried. None points straight up; the highest are at 60 and 120 degrees.
    /// </summary>
    private static void Spikes(MeshBuilder b, Vector3 center, float radius, float spike)
    {
        for (int i = 0; i < 6; i++)
        {
            float a = MathF.PI * 2f * i / 6f;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            b.Rod(center + dir * radius * 0.8f, center + dir * (radius + spike), radius * 0.28f, 0f, 5, A);
        }
    }

    // A club swelling towards its end, studded with spikes.
    private static void Club(MeshBuilder b, float length, float width)
    {
        // Here width is the radius at the far end, so the club is twice that across.
        b.Rod(new Vector3(0f, -0.12f, 0f), new Vector3(0f, length, 0f), 0.03f, width, 8, M);
        b.Rod(new Vector3(0f, -0.13f, 0f), new Vector3(0f, 0.06f, 0f), 0.034f, 0.034f, 8, G);
        for (int i = 0; i < 5; i++)
        {
            // t runs from 0.45 to 0.93 along the body, and r repeats the body's own taper at that
            // point. Rooting a spike at 0.7 r therefore keeps its base inside the wood whatever
            // the size. Sides alternate, starting with +x.
            float t = 0.45f + i * 0.12f;
            float y = -0.12f + (length + 0.12f) * t;
            float r = 0.03f + (width - 0.03f) * t;
            float side = i % 2 == 0 ? 1f : -1f;
            b.Rod(new Vector3(side * r * 0.7f, y, 0f), new Vector3(side * (r + 0.07f), y + 0.02f, 0f), 0.018f, 0f, 5, A);
        }
    }

    // A hammer: a handle and a box head; long handles get a two-hand grip.
    private static void Hammer(MeshBuilder b, float length, float headSize)
    {
        // Past 0.9 the handle reaches 30% of the length below the hand, which leaves room for a
        // second one; shorter hammers get a fixed 0.14.
        bool twoHand = length > 0.9f;
        float bottom = twoHand ? -length * 0.3f : -0.14f;
        // The head is centred on the handle's end, so half its height is taken off. With length
        // 1.2 and headSize 0.2, bottom is -0.36, top 0.74 and the upper face 0.84, which is 1.2 in
        // all.
        float top = bottom + length - headSize * 0.5f;
        b.Rod(new Vector3(0f, bottom, 0f), new Vector3(0f, top, 0f), 0.028f, 0.028f, 8, G);
        b.Box(new Vector3(0f, top, 0f), new Vector3(headSize * 1.9f, headSize, headSize), M);
        // Half the head's width plus half the plate's thickness sets the plate flush against the
        // striking face.
        b.Box(new Vector3(headSize * 0.95f + 0.015f, top, 0f), new Vector3(0.03f, headSize * 1.1f, headSize * 1.1f), A);
        b.Box(new Vector3(-headSize * 0.95f - 0.015f, top, 0f), new Vector3(0.03f, headSize * 1.1f, headSize * 1.1f), A);
    }

    // An axe: a handle and a flaring blade on one side; long handles get a two-hand grip and a back spike.
    private static void Axe(MeshBuilder b, float length, float headSize)
    {
        bool twoHand = length > 0.9f;
        float bottom = twoHand ? -length * 0.3f : -0.14f;
        float top = bottom + length;
        b.Rod(new Vector3(0f, bottom, 0f), new Vector3(0f, top, 0f), 0.028f, 0.028f, 8, G);
        // Places the head low enough for the blade's upper corner, 0.55 headSize higher, to stay
        // just under the handle's end.
        float y = top - headSize * 0.6f;
        b.Box(new Vector3(0f, y, 0f), new Vector3(0.09f, headSize * 0.45f, 0.07f), A);
        b.Prism(new List<Vector2> { new(0.04f, y - headSize * 0.15f), new(0.04f, y + headSize * 0.15f), new(headSize, y + headSize * 0.55f), new(headSize * 1.1f, y), new(headSize, y - headSize * 0.55f) }, BladeDepth * 1.2f, M);
        if (twoHand) b.Prism(new List<Vector2> { new(-0.04f, y - 0.05f), new(-0.04f, y + 0.05f), new(-headSize * 0.55f, y) }, BladeDepth * 1.2f, M);
    }

    /// <summary>
    /// The board is centred on the hand. The battens sink 0.005 into its front face, and the handle
    /// touches its back.
    /// </summary>
    private static void PlankShield(MeshBuilder b, float height, float width)
    {
        b.Box(Vector3.Zero, new Vector3(width, height, 0.07f), M);
        b.Box(new Vector3(0f, height * 0.3f, -0.04f), new Vector3(width * 1.04f, 0.05f, 0.02f), A);
        b.Box(new Vector3(0f, -height * 0.3f, -0.04f), new Vector3(width * 1.04f, 0.05f, 0.02f), A);
        b.Rod(new Vector3(0f, -0.06f, 0.05f), new Vector3(0f, 0.06f, 0.05f), 0.02f, 0.02f, 6, G);
    }

    /// <summary>
    /// The disc's axis is z. A second disc, 4% wider, lies directly in front of it, with the boss
    /// centred on its front.
    /// </summary>
    private static void RoundShield(MeshBuilder b, float diameter)
    {
        float r = diameter / 2f;
        b.Rod(new Vector3(0f, 0f, -0.03f), new Vector3(0f, 0f, 0.03f), r, r, 16, M);
        b.Rod(new Vector3(0f, 0f, -0.05f), new Vector3(0f, 0f, -0.03f), r * 1.04f, r * 1.04f, 16, A);
        b.Ball(new Vector3(0f, 0f, -0.05f), r * 0.22f, A, 8, 4);
        b.Rod(new Vector3(0f, -0.06f, 0.05f), new Vector3(0f, 0.06f, 0.05f), 0.02f, 0.02f, 6, G);
    }

    // A heater shield: flat top, sides curving to a point below, with a cross on its face.
    private static void HeaterShield(MeshBuilder b, float height, float width)
    {
        // The hand sits above the middle: 45% of the height is above it and 55% below, down to the
        // point.
        float w = width / 2f, top = height * 0.45f, bottom = -height * 0.55f;
        b.Prism(new List<Vector2> { new(-w, top), new(w, top), new(w, 0f), new(w * 0.6f, bottom * 0.6f), new(0f, bottom), new(-w * 0.6f, bottom * 0.6f), new(-w, 0f) }, 0.07f, M);
        b.Box(new Vector3(0f, (top + bottom) * 0.4f, -0.045f), new Vector3(0.06f, height * 0.75f, 0.02f), A);
        b.Box(new Vector3(0f, top * 0.4f, -0.045f), new Vector3(width * 0.75f, 0.06f, 0.02f), A);
        b.Rod(new Vector3(0f, -0.06f, 0.05f), new Vector3(0f, 0.06f, 0.05f), 0.02f, 0.02f, 6, G);
    }

    /// <summary>
    /// The body is 0.08 thick, so the handle sits at z = 0.06, further back than on the other
    /// shields, to stay clear of it.
    /// </summary>
    private static void TowerShield(MeshBuilder b, float height, float width)
    {
        b.Box(Vector3.Zero, new Vector3(width, height, 0.08f), M);
        b.Box(new Vector3(0f, 0f, -0.05f), new Vector3(width * 0.3f, height * 0.3f, 0.02f), A);
        b.Box(new Vector3(0f, height * 0.48f, -0.045f), new Vector3(width * 1.02f, 0.05f, 0.03f), A);
        b.Box(new Vector3(0f, -height * 0.48f, -0.045f), new Vector3(width * 1.02f, 0.05f, 0.03f), A);
        b.Rod(new Vector3(0f, -0.06f, 0.06f), new Vector3(0f, 0.06f, 0.06f), 0.02f, 0.02f, 6, G);
    }
}

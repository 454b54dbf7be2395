/*
 * Turns a table of skins into portrait sprites. AddTo queues one drawing callback per row, and
 * SpriteAtlasBuilder.Build later runs each one with the painter set to that sprite's cell. Draw
 * then layers shapes from back to front: card, shadow, outline, body, eyes, headgear. Shapes are
 * distance functions in cell pixels with y down, so cutting one at a height means intersecting it
 * with a half-plane such as y - 44.
 */
using System.Numerics;
using PoseClash.Platform.Rendering;
using static PoseClash.Platform.UI.Art.Sdf;

namespace PoseClash.Platform.UI.Art;

/// <summary>
/// The "portraits" sheet: one 128 x 128 fighter portrait per skin, named with the skin index in two digits ("00",
/// "01", ...): a stick fighter's head and shoulders in the skin's colours, with the skin's headgear, on a rounded card.
/// </summary>
internal static class PortraitArt
{
    /// <summary>
    /// Sets the cell size only; the coordinates in Draw are written for 128 pixels and do not scale
    /// with it.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// A row's position becomes its sprite name, so inserting or reordering rows renames the
    /// portraits after it; append new skins instead.
    /// </summary>
    private static readonly (uint Card, uint Body, Headgear Gear, uint GearColor)[] skins =
    {
        (0x3D8BFF, 0xFFFFFF, Headgear.None, 0),
        (0xFF8A2A, 0x23263A, Headgear.Bandana, 0xFF4D5E),
        (0x43C96B, 0xF4EFE4, Headgear.Cap, 0x2660C8),
        (0xFF4D5E, 0x23263A, Headgear.Horns, 0xF4EFE4),
        (0x8E5CFF, 0xFFE89A, Headgear.Crown, 0xFFC93C),
        (0x23263A, 0xFF5A1F, Headgear.Mohawk, 0xFF5A1F),
        (0x2AC6C6, 0xFFFFFF, Headgear.Helmet, 0x8390A2),
        (0xFFC93C, 0x6B4525, Headgear.Hood, 0x5B3A24),
        (0xFF3DD2, 0xFFFFFF, Headgear.Visor, 0x23263A),
        (0x9C6B3D, 0xDCE3EC, Headgear.Knight, 0xDCE3EC),
        (0x4A4F6A, 0x8FE3FF, Headgear.Ninja, 0x23263A),
        (0xC98A12, 0xFFFFFF, Headgear.Halo, 0xFFE89A),
    };

    /// <summary>Number of portraits in the sheet.</summary>
    public static int Count => skins.Length;

    /// <summary>
    /// Pads to at least two digits: 7 gives "07", 12 gives "12".
    /// </summary>
    public static string NameOf(int skin) => skin.ToString("D2", System.Globalization.CultureInfo.InvariantCulture);

    public static void AddTo(SpriteAtlasBuilder b)
    {
        for (int i = 0; i < skins.Length; i++)
        {
            // The callbacks run after this loop has ended and would all share i, by then equal to
            // skins.Length and out of range; each needs its own copy.
            int index = i;
            b.Add(NameOf(i), Size, Size, p => Draw(p, skins[index]));
        }
    }

    private enum Headgear
    {
        None,
        Bandana,
        Cap,
        Horns,
        Crown,
        Mohawk,
        Helmet,
        Hood,
        Visor,
        Knight,
        Ninja,
        Halo,
    }

    private static void Draw(Painter p, (uint Card, uint Body, Headgear Gear, uint GearColor) skin)
    {
        var card = Palette.Hex(skin.Card);
        var body = Palette.Hex(skin.Body);
        var gear = Palette.Hex(skin.GearColor);
        // Gradients without explicit limits run over the whole cell height, not the shape, so the
        // head (y 26 to 82) shows only the middle part of its gradient.
        p.Fill(RoundedRect(2, 2, 124, 124, 26), Palette.Lighten(card, 0.25f), Palette.Darken(card, 0.2f));
        p.Fill(Circle(new(96, 30), 40), new Color(1, 1, 1, 0.12f));
        var head = Circle(new(64, 54), 28);
        // The rounded box reaches down to y 146; the half-plane cuts it flat at 126, the card's
        // lower edge.
        var shoulders = Intersect(RoundedRect(22, 86, 84, 60, 30), q => q.Y - 126);
        p.Shadow(Union(head, shoulders), new Vector2(0, 5), 8, Palette.Shadow);
        // Must come before the body fills, which leave only a 3-pixel rim of it visible. Growing
        // both shapes also closes the 4-pixel gap between head (ends at 82) and shoulders (start
        // at 86) with ink.
        p.Fill(Grow(Union(head, shoulders), 3f), Palette.Ink);
        p.Fill(shoulders, Palette.Lighten(body, 0.1f), Palette.Darken(body, 0.15f));
        p.Fill(head, Palette.Lighten(body, 0.2f), Palette.Darken(body, 0.1f));
        // Keeps the eyes readable on the body colour: 0x23263A has a luminance of about 0.15 and
        // gets white eyes, 0xFF5A1F about 0.52 and gets ink.
        var eye = Palette.Luminance(body) > 0.5f ? Palette.Ink : Color.White;
        if (skin.Gear != Headgear.Visor && skin.Gear != Headgear.Ninja)
        {
            p.Fill(Union(Ellipse(new(54, 56), new(4.5f, 6)), Ellipse(new(74, 56), new(4.5f, 6))), eye);
        }
        // Painted last so that it covers the head; None has no case and adds nothing.
        switch (skin.Gear)
        {
            case Headgear.Bandana:
                // Keeps the part of the head within 7 pixels of y 38, a band from 31 to 45.
                p.Fill(Intersect(head, q => MathF.Abs(q.Y - 38) - 7), gear);
                p.Fill(Polygon(new(88, 36), new(104, 30), new(100, 46)), gear);
                break;
            case Headgear.Cap:
                p.Fill(Intersect(head, q => q.Y - 44), gear);
                p.Fill(RoundedRect(60, 38, 44, 9, 4), Palette.Darken(gear, 0.2f));
                break;
            case Headgear.Horns:
                p.Fill(Union(Tapered(new(44, 34), new(30, 10), 7, 2), Tapered(new(84, 34), new(98, 10), 7, 2)), gear);
                break;
            case Headgear.Crown:
                p.Fill(Polygon(new(40, 34), new(40, 14), new(52, 24), new(64, 8), new(76, 24), new(88, 14), new(88, 34)), Palette.GoldLight, gear);
                break;
            case Headgear.Mohawk:
                // Five spikes side by side, tallest in the middle: the tips lie at y 18, 13, 8, 13
                // and 18.
                for (int i = 0; i < 5; i++) p.Fill(Polygon(new(48 + i * 8, 32), new(52 + i * 8, 8 + MathF.Abs(i - 2) * 5), new(56 + i * 8, 32)), gear);
                break;
            case Headgear.Helmet:
                p.Fill(Intersect(Circle(new(64, 52), 31), q => q.Y - 48), Palette.Lighten(gear, 0.3f), gear);
                p.Fill(Capsule(new(64, 20), new(64, 46), 4), Palette.Danger);
                break;
            case Headgear.Hood:
                // The ellipse cut out of the disc leaves the face and the eyes already drawn
                // visible.
                p.Fill(Subtract(Circle(new(64, 52), 34), Ellipse(new(64, 60), new(22, 24))), gear);
                break;
            case Headgear.Visor:
                p.Fill(RoundedRect(40, 48, 48, 16, 8), gear);
                p.Fill(RoundedRect(46, 52, 20, 5, 2), Palette.Laser);
                break;
            case Headgear.Knight:
                // The larger of the two half-planes keeps only y 24 to 74. This covers the eyes,
                // so a dark slit is painted over it.
                p.Fill(Intersect(Circle(new(64, 52), 31), q => MathF.Max(q.Y - 74, -(q.Y - 24))), Palette.Lighten(gear, 0.2f), Palette.Darken(gear, 0.3f));
                p.Fill(RoundedRect(42, 52, 44, 6, 3), Palette.Ink);
                p.Fill(Tapered(new(64, 24), new(84, 6), 5, 2), Palette.Danger);
                break;
            case Headgear.Ninja:
                // The mask leaves a slot showing the body colour, and the eyes go on top of it
                // afterwards.
                p.Fill(Subtract(head, RoundedRect(40, 48, 48, 14, 7)), gear);
                p.Fill(Union(Ellipse(new(54, 55), new(4, 3.5f)), Ellipse(new(74, 55), new(4, 3.5f))), Color.White);
                break;
            case Headgear.Halo:
                p.Fill(Ring(new(64, 18), 22, 6), gear);
                break;
        }
    }
}

/*
 * Registers the interface sprites with an atlas builder: AddTo passes, for each name, a tile size,
 * a paint callback and, for stretchable sprites, four border widths. The callbacks build shapes as
 * distance functions that are negative inside, combine them with Union, Intersect, Subtract and
 * Grow, and hand them to the Painter. Coordinates are tile pixels with y growing downward. Later
 * fills cover earlier ones, so the order of calls in a callback is its layer order. Short icons
 * are painted in place and longer ones by the private methods; nothing is shared between sprites.
 */
using System.Numerics;
using PoseClash.Platform.Rendering;
using static PoseClash.Platform.UI.Art.Sdf;

namespace PoseClash.Platform.UI.Art;

/// <summary>
/// The "ui" sheet: panels, buttons, gauges and small icons. Panels and buttons are white or grey (tint them with the
/// image colour) and nine-sliced; icons are in full colour.
/// </summary>
internal static class UiSpriteArt
{
    public static void AddTo(SpriteAtlasBuilder b)
    {
        // The constant -10 places every pixel well inside the shape, so no edge is drawn and the
        // whole tile is solid white.
        b.Add(GameSprites.White, 8, 8, p => p.Fill(_ => -10f, Color.White));
        // A border must contain the whole corner curve, or stretching distorts it. Here the curve
        // ends at 2 + 30 = 32, within the border of 36, and 96 - 2 * 36 = 24 pixels are left to
        // stretch.
        b.Add(GameSprites.Panel, 96, 96, p => p.Fill(RoundedRect(2, 2, 92, 92, 30), Color.White), new Vector4(36));
        // Growing by 6 moves the edge out to 18 and raises the corner radius to 34, so the curve
        // still ends at 18 + 34 = 52, which is exactly the border.
        b.Add(GameSprites.PanelShadow, 128, 128, p => p.Fill(Grow(RoundedRect(24, 24, 80, 80, 28), 6f), new Color(0, 0, 0, 0.5f), Color.Black with { A = 0.5f }, 24f), new Vector4(52));
        b.Add(GameSprites.PanelFrame, 96, 96, p => p.Stroke(RoundedRect(5, 5, 86, 86, 27), 6f, Color.White), new Vector4(36));
        // The larger border, 44, is for the lower edge: the face's bottom corners begin to curve
        // at 92 - 30 = 62, which is 42 pixels above the tile's end.
        b.Add(GameSprites.Button, 96, 104, Button, new Vector4(36, 44, 36, 36));
        // The vertical borders add up to the full height of 40, so there is no middle row and the
        // sprite is meant to stretch sideways. The round caps end at x = 20, within the 22 border.
        b.Add(GameSprites.Pill, 64, 40, p =>
        {
            p.Fill(RoundedRect(1, 1, 62, 38, 19), Color.White);
        }, new Vector4(22, 20, 22, 20));
        b.Add(GameSprites.GaugeBack, 64, 40, p =>
        {
            p.Fill(RoundedRect(1, 1, 62, 38, 19), Palette.Darken(Palette.Ink, 0.2f));
            p.Fill(RoundedRect(4, 4, 56, 32, 16), Palette.InkSoft with { A = 0.6f }, Palette.Ink with { A = 0.2f });
        }, new Vector4(22, 20, 22, 20));
        // White fading to grey keeps the bar tintable, unlike GaugeBack, whose colours come from
        // the palette. Both use the same outline and borders, so they line up when laid over each
        // other.
        b.Add(GameSprites.GaugeFill, 64, 40, p =>
        {
            p.Fill(RoundedRect(1, 1, 62, 38, 19), Color.White, new Color(0.78f, 0.78f, 0.78f));
            p.Fill(RoundedRect(8, 5, 48, 9, 5), new Color(1, 1, 1, 0.55f));
        }, new Vector4(22, 20, 22, 20));
        b.Add(GameSprites.Circle, 64, 64, p => p.Fill(Circle(new(32, 32), 30), Color.White));
        b.Add(GameSprites.Ring, 64, 64, p => p.Fill(Ring(new(32, 32), 26, 7), Color.White));
        b.Add(GameSprites.Dot, 24, 24, p => p.Fill(Circle(new(12, 12), 10), Color.White));
        b.Add(GameSprites.Handle, 96, 96, p =>
        {
            p.Shadow(Circle(new(48, 48), 32), new Vector2(0, 4), 8, Palette.Shadow);
            p.Fill(Circle(new(48, 48), 32), new Color(1, 1, 1, 0.35f));
            p.Fill(Ring(new(48, 48), 30, 6), Color.White);
            p.Fill(Circle(new(48, 48), 10), Color.White);
        });
        b.Add(GameSprites.Coin, 96, 96, Coin);
        b.Add(GameSprites.Star, 96, 96, p => StarIcon(p, Palette.Gold, Palette.GoldDark, Palette.GoldLight));
        b.Add(GameSprites.StarEmpty, 96, 96, p => StarIcon(p, Palette.Metal, Palette.MetalDark, Color.White));
        b.Add(GameSprites.Lock, 96, 96, Lock);
        b.Add(GameSprites.Check, 64, 64, p =>
        {
            p.Fill(Circle(new(32, 32), 30), Palette.Success);
            // Both strokes share the point (28, 43), so their round ends merge into a closed
            // corner.
            p.Fill(Union(Capsule(new(18, 33), new(28, 43), 4.5f), Capsule(new(28, 43), new(46, 22), 4.5f)), Color.White);
        });
        b.Add(GameSprites.Close, 64, 64, p =>
        {
            p.Shadow(Circle(new(32, 32), 28), new Vector2(0, 3), 5, Palette.Shadow);
            p.Fill(Circle(new(32, 32), 28), Palette.Danger, Palette.Darken(Palette.Danger, 0.2f));
            p.Fill(Union(Capsule(new(22, 22), new(42, 42), 4.5f), Capsule(new(42, 22), new(22, 42), 4.5f)), Color.White);
        });
        b.Add(GameSprites.ArrowRight, 64, 64, p => p.Fill(Grow(Polygon(new(20, 14), new(48, 32), new(20, 50)), 3f), Color.White));
        // Mirrors ArrowRight with x replaced by 64 - x. This reverses the winding of the points,
        // so Polygon has to accept either direction.
        b.Add(GameSprites.ArrowLeft, 64, 64, p => p.Fill(Grow(Polygon(new(44, 14), new(16, 32), new(44, 50)), 3f), Color.White));
        b.Add(GameSprites.Gear, 96, 96, Gear);
        b.Add(GameSprites.SoundOn, 96, 96, p => Speaker(p, true));
        b.Add(GameSprites.SoundOff, 96, 96, p => Speaker(p, false));
        b.Add(GameSprites.Music, 96, 96, p =>
        {
            // The heads, stems and slanted beam are joined into one shape. Each stem stands near
            // its head's right edge (42 against 30 + 14 = 44), and the beam links the two stem
            // tops.
            p.Fill(Union(Union(Ellipse(new(30, 70), new(14, 11)), Ellipse(new(70, 62), new(14, 11))),
                Union(Capsule(new(42, 68), new(42, 22), 4), Union(Capsule(new(82, 60), new(82, 14), 4), Capsule(new(42, 24), new(82, 16), 6)))), Color.White);
        });
        b.Add(GameSprites.Vibrate, 96, 96, p =>
        {
            p.Stroke(RoundedRect(32, 16, 32, 64, 7), 6, Color.White);
            p.Fill(Union(Capsule(new(18, 36), new(18, 60), 3), Capsule(new(78, 36), new(78, 60), 3)), Color.White);
            p.Fill(Union(Capsule(new(8, 42), new(8, 54), 3), Capsule(new(88, 42), new(88, 54), 3)), Color.White);
        });
        b.Add(GameSprites.AdBadge, 96, 64, p =>
        {
            p.Fill(RoundedRect(2, 6, 92, 52, 14), Palette.Secondary, Palette.SecondaryDark);
            p.Fill(Grow(Polygon(new(38, 18), new(62, 32), new(38, 46)), 2f), Color.White);
        });
        b.Add(GameSprites.Play, 96, 96, p =>
        {
            p.Fill(Circle(new(48, 48), 44), Palette.Success, Palette.Darken(Palette.Success, 0.25f));
            p.Fill(Grow(Polygon(new(38, 28), new(68, 48), new(38, 68)), 3f), Color.White);
        });
        b.Add(GameSprites.Chest, 128, 112, Chest);
        b.Add(GameSprites.Skull, 96, 96, p =>
        {
            p.Fill(Union(Circle(new(48, 42), 32), RoundedRect(30, 56, 36, 26, 6)), Palette.PaperWarm);
            p.Fill(Union(Circle(new(36, 44), 9), Circle(new(60, 44), 9)), Palette.Ink);
            p.Fill(Polygon(new(48, 54), new(43, 64), new(53, 64)), Palette.Ink);
            p.Fill(Union(Capsule(new(40, 72), new(40, 80), 2), Union(Capsule(new(48, 72), new(48, 80), 2), Capsule(new(56, 72), new(56, 80), 2))), Palette.Ink);
        });
        b.Add(GameSprites.Hand, 96, 96, p =>
        {
            var hand = Union(Capsule(new(42, 20), new(42, 56), 9), RoundedRect(30, 46, 46, 40, 14));
            // The fingers are merged with the palm before anything is painted, so the shadow and
            // the ink stroke follow the outer contour only and no seams show between the parts.
            hand = Union(hand, Union(Capsule(new(56, 48), new(56, 58), 8), Capsule(new(68, 52), new(68, 62), 7)));
            p.Shadow(hand, new Vector2(2, 4), 6, Palette.Shadow);
            p.Fill(hand, Palette.PaperWarm);
            p.Stroke(hand, 3, Palette.Ink);
        });
        b.Add(GameSprites.Flame, 96, 96, p =>
        {
            // The triangle's base corners must stay inside the circle, or they would stick out as
            // spikes. At y = 58 the circle is about 25.7 wide on each side of the centre, against
            // 24 for the triangle.
            var outer = Union(Circle(new(48, 62), 26), Polygon(new(24, 58), new(48, 6), new(72, 58)));
            p.Fill(outer, Palette.Gold, Palette.Fire);
            p.Fill(Union(Circle(new(48, 70), 14), Polygon(new(35, 68), new(48, 38), new(61, 68))), Palette.GoldLight);
        });
    }

    private static void Button(Painter p)
    {
        // The grey slab ends at y = 102 and the face painted over it ends at 92, which leaves a
        // 10-pixel lip along the bottom.
        p.Fill(RoundedRect(2, 10, 92, 92, 30), new Color(0.62f, 0.62f, 0.62f));
        p.Fill(RoundedRect(2, 2, 92, 90, 30), Color.White, new Color(0.86f, 0.86f, 0.86f));
        // The gloss has its rounded ends at x = 14 to 24 and 72 to 82, inside the 36-pixel side
        // borders, so only its straight middle stretches.
        p.Fill(RoundedRect(14, 8, 68, 20, 10), new Color(1f, 1f, 1f, 0.45f));
    }

    private static void Coin(Painter p)
    {
        var c = new Vector2(48, 48);
        p.Shadow(Circle(c, 42), new Vector2(0, 4), 6, Palette.Shadow);
        p.Fill(Circle(c, 42), Palette.GoldDark);
        // A radius of 38 over the disc of 42 leaves a 4-pixel dark rim.
        p.Fill(Circle(c, 38), Palette.GoldLight, Palette.Gold);
        p.Fill(Ring(c, 29, 4), Palette.GoldDark with { A = 0.8f });
        p.Fill(Sdf.Star(c, 18, 8), Palette.GoldDark);
        p.Fill(Ellipse(new(36, 30), new(12, 7)), new Color(1, 1, 1, 0.5f));
    }

    private static void StarIcon(Painter p, Color fill, Color edge, Color light)
    {
        // With an outer radius of 44 around (48, 52), no point can pass the 96-pixel tile, since
        // 52 + 44 = 96.
        var star = Star(new Vector2(48, 52), 44, 20);
        p.Shadow(star, new Vector2(0, 4), 6, Palette.Shadow);
        p.Fill(star, edge);
        // Shrinking the same star by 5 leaves the edge colour visible as an even outline.
        p.Fill(Grow(star, -5f), light, fill, 1f, 10f, 80f);
    }

    private static void Lock(Painter p)
    {
        p.Shadow(RoundedRect(18, 42, 60, 46, 10), new Vector2(0, 4), 6, Palette.Shadow);
        // The cut keeps the ring above y = 44. The body, painted next, starts at 42 and hides the
        // cut ends under a 2-pixel overlap.
        p.Fill(Intersect(Ring(new(48, 40), 20, 9), p2 => p2.Y - 44f), Palette.MetalDark);
        p.Fill(RoundedRect(18, 42, 60, 46, 10), Palette.Gold, Palette.GoldDark);
        p.Fill(Union(Circle(new(48, 60), 7), Capsule(new(48, 62), new(48, 74), 3.5f)), Palette.Ink);
    }

    private static void Gear(Painter p)
    {
        var c = new Vector2(48, 48);
        Func<Vector2, float> gear = Circle(c, 30);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Teeth stand 45 degrees apart. Each starts inside the hub of radius 30 so that no gap
            // opens, and reaches 38 + 8 = 46 of the 48 pixels available. Its inner end, at 28 - 8
            // = 20, stays clear of the hole of radius 13.
            gear = Union(gear, Capsule(c + d * 28, c + d * 38, 8));
        }
        gear = Subtract(gear, Circle(c, 13));
        p.Fill(gear, Color.White);
    }

    private static void Speaker(Painter p, bool on)
    {
        p.Fill(Union(RoundedRect(14, 36, 20, 24, 3), Polygon(new(30, 38), new(54, 18), new(54, 78), new(30, 58))), Color.White);
        if (on)
        {
            // The distance 60 - q.X is negative to the right of x = 60, so only the right-hand arc
            // remains, 6 pixels clear of the cone's mouth at x = 54.
            p.Fill(Intersect(Ring(new(52, 48), 18, 6), q => 60f - q.X), Color.White);
            p.Fill(Intersect(Ring(new(52, 48), 32, 6), q => 64f - q.X), Color.White);
        }
        else
        {
            p.Fill(Union(Capsule(new(64, 36), new(84, 60), 4.5f), Capsule(new(84, 36), new(64, 60), 4.5f)), Color.White);
        }
    }

    private static void Chest(Painter p)
    {
        p.Shadow(RoundedRect(10, 30, 108, 74, 12), new Vector2(0, 5), 8, Palette.Shadow);
        p.Fill(RoundedRect(10, 48, 108, 56, 10), Palette.Wood, Palette.WoodDark);
        // The lid ends at y = 54, 6 pixels below the body's top edge, so it must be painted after
        // the body to cover that edge.
        p.Fill(RoundedRect(10, 14, 108, 40, 18), Palette.Lighten(Palette.Wood, 0.15f), Palette.Wood);
        p.Fill(Union(RoundedRect(26, 14, 12, 90, 3), RoundedRect(90, 14, 12, 90, 3)), Palette.Gold, Palette.GoldDark);
        // The seam strip goes over the bands, and the latch and keyhole go over the strip, so
        // these calls have to stay in this order.
        p.Fill(RoundedRect(10, 48, 108, 8, 3), Palette.GoldDark);
        p.Fill(RoundedRect(54, 44, 20, 24, 5), Palette.Gold, Palette.GoldDark);
        p.Fill(Circle(new(64, 54), 4), Palette.Ink);
    }
}

/*
 * Holds the shared colours as float channels, with pure helpers that derive shades from them.
 * Drawing code such as IconDrawing and PortraitArt turns one base colour into a gradient with
 * Lighten and Darken, and PortraitArt picks an eye colour by Luminance.
 */
using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.UI.Art;

/// <summary>The game's UI colours: every code-drawn sprite and demo screen takes its colours from here.</summary>
public static class Palette
{
    public static readonly Color Ink = Hex(0x23263A);
    public static readonly Color InkSoft = Hex(0x4A4F6A);
    public static readonly Color Paper = Hex(0xFFFFFF);
    public static readonly Color PaperWarm = Hex(0xF4EFE4);
    public static readonly Color Primary = Hex(0xFF8A2A);
    public static readonly Color PrimaryDark = Hex(0xD9621A);
    public static readonly Color Secondary = Hex(0x3D8BFF);
    public static readonly Color SecondaryDark = Hex(0x2660C8);
    public static readonly Color Success = Hex(0x43C96B);
    public static readonly Color Danger = Hex(0xFF4D5E);
    public static readonly Color Gold = Hex(0xFFC93C);
    public static readonly Color GoldDark = Hex(0xC98A12);
    public static readonly Color GoldLight = Hex(0xFFE89A);
    public static readonly Color Metal = Hex(0xDCE3EC);
    public static readonly Color MetalDark = Hex(0x8390A2);
    public static readonly Color Wood = Hex(0x9C6B3D);
    public static readonly Color WoodDark = Hex(0x6B4525);
    public static readonly Color Leather = Hex(0x5B3A24);
    public static readonly Color Ice = Hex(0x8FE3FF);
    public static readonly Color Fire = Hex(0xFF5A1F);
    public static readonly Color Laser = Hex(0xFF3DD2);
    /// <summary>
    /// Translucent: Painter multiplies the 0.35 alpha by the coverage, so what lies beneath a
    /// shadow still shows through.
    /// </summary>
    public static readonly Color Shadow = new(0.05f, 0.06f, 0.12f, 0.35f);

    /// <summary>A colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>
    /// Scales the channels towards black and keeps alpha: 0.8 with amount 0.25 becomes 0.6. An
    /// amount above 1 would make channels negative.
    /// </summary>
    public static Color Darken(Color c, float amount) => new(c.R * (1f - amount), c.G * (1f - amount), c.B * (1f - amount), c.A);

    /// <summary>
    /// Mixes towards a white that carries the colour's own alpha, so opacity stays the same:
    /// channel 0.2 with amount 0.25 becomes 0.4.
    /// </summary>
    public static Color Lighten(Color c, float amount) => Color.Lerp(c, new Color(1f, 1f, 1f, c.A), amount);

    /// <summary>Perceived brightness 0..1.</summary>
    public static float Luminance(Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
}

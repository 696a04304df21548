/*
 * Holds the named colours that the drawing code shares, with helpers to derive further shades from
 * them. Changing a value here recolours whatever is drawn with it.
 */
using SkiaSharp;

namespace Hatchery.ContentGen.Art;

/// <summary>The one palette of all generated art: a soft pastel set around a single dark ink.</summary>
public static class Palette
{
    public static readonly SKColor Ink = new(0x3D, 0x2B, 0x4F);
    public static readonly SKColor InkSoft = new(0x6B, 0x58, 0x7E);
    public static readonly SKColor White = SKColors.White;
    public static readonly SKColor Cream = new(0xFF, 0xF8, 0xEC);
    public static readonly SKColor Paper = new(0xFF, 0xF3, 0xDE);
    public static readonly SKColor Blush = new(0xFF, 0x9D, 0xB8);
    public static readonly SKColor Pink = new(0xFF, 0x7F, 0xAE);
    public static readonly SKColor Red = new(0xF2, 0x5C, 0x6E);
    public static readonly SKColor DeepRed = new(0xB8, 0x3A, 0x55);
    public static readonly SKColor Orange = new(0xFF, 0x9F, 0x43);
    public static readonly SKColor Yellow = new(0xFF, 0xD6, 0x4F);
    public static readonly SKColor Gold = new(0xF5, 0xB7, 0x2F);
    public static readonly SKColor Leaf = new(0x7C, 0xCB, 0x5E);
    public static readonly SKColor LeafDark = new(0x4E, 0x9E, 0x4A);
    public static readonly SKColor Mint = new(0x6F, 0xD8, 0xB5);
    public static readonly SKColor Sky = new(0x7C, 0xC4, 0xF2);
    public static readonly SKColor Blue = new(0x4F, 0x8D, 0xE8);
    public static readonly SKColor Lilac = new(0xB9, 0x9A, 0xF0);
    public static readonly SKColor Purple = new(0x8A, 0x5C, 0xD6);
    public static readonly SKColor Brown = new(0xA8, 0x72, 0x4C);
    public static readonly SKColor BrownDark = new(0x7A, 0x4E, 0x34);
    public static readonly SKColor Metal = new(0xB8, 0xC0, 0xCC);
    public static readonly SKColor MetalDark = new(0x7F, 0x89, 0x99);
    public static readonly SKColor Gray = new(0xB5, 0xAE, 0xBF);
    /// <summary>
    /// The same red, green and blue as Ink at alpha 0x40, about a quarter opaque; change the two
    /// together.
    /// </summary>
    public static readonly SKColor Shadow = new(0x3D, 0x2B, 0x4F, 0x40);

    /// <summary>
    /// Replaces the alpha instead of scaling it: Shadow with alpha 255 becomes as opaque as Ink.
    /// </summary>
    public static SKColor WithAlpha(this SKColor c, byte a) => new(c.Red, c.Green, c.Blue, a);

    /// <summary>
    /// Blends each channel, alpha included, from a at t = 0 to b at t = 1. Leaf mixed with white at
    /// 0.2 has red 124 + 131 * 0.2 = 150.2, stored as 150. Keep t within 0 to 1, as the casts do
    /// not clamp.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
        (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Parse throws on text that is not a colour, so a mistyped catalogue value stops the run.
    /// </summary>
    public static SKColor Hex(string hex) => SKColor.Parse(hex);
}

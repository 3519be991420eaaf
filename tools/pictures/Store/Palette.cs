/*
 * Holds the fixed colours the shape classes share, so a changed value shows in each drawing that
 * uses it once the program writes the PNGs again. Related shades serve as the two ends of a
 * gradient, such as Green above GreenDark on a sign board.
 */
using SkiaSharp;

namespace Pictures.Store;

/// <summary>The store's colours: a fresh green brand with warm yellow and tomato red, cream walls and light metal.</summary>
static class Palette
{
    /// <summary>
    /// The three-byte constructor leaves alpha at 0xFF, so these colours are opaque; drawings that
    /// need translucency build their own SKColor.
    /// </summary>
    public static readonly SKColor Green = new(0x3F, 0xA3, 0x4D);
    public static readonly SKColor GreenDark = new(0x2B, 0x7A, 0x37);
    public static readonly SKColor GreenLight = new(0x8F, 0xD1, 0x9E);
    public static readonly SKColor Yellow = new(0xFF, 0xC8, 0x3D);
    public static readonly SKColor YellowLight = new(0xFF, 0xE5, 0x8A);
    public static readonly SKColor Red = new(0xE5, 0x53, 0x3D);
    public static readonly SKColor RedDark = new(0xB8, 0x3A, 0x28);
    public static readonly SKColor Cream = new(0xFF, 0xF7, 0xE8);
    public static readonly SKColor Blue = new(0x4A, 0x9B, 0xDB);
    public static readonly SKColor BlueDark = new(0x2D, 0x6F, 0xAE);
    public static readonly SKColor Metal = new(0xD5, 0xDD, 0xE4);
    public static readonly SKColor MetalMid = new(0xB3, 0xBF, 0xCA);
    public static readonly SKColor MetalDark = new(0x7E, 0x8C, 0x99);
    public static readonly SKColor WoodLight = new(0xE8, 0xB0, 0x72);
    public static readonly SKColor WoodMid = new(0xCE, 0x8C, 0x50);
    public static readonly SKColor WoodDark = new(0x9C, 0x62, 0x30);
    public static readonly SKColor Ink = new(0x3A, 0x3F, 0x5C);
}

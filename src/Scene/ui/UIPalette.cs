/*
 * Holds the fixed colours the UI layouts hand to text, panels, icons and outlines, mixed by Hex
 * from a packed RGB number or given directly as channels.
 */
namespace StyleDuel.Scene.UI;

/// <summary>The UI kit's colours: text on panels, the buttons' outlines, and the flat colours drawn where a picture is missing.</summary>
public static class UIPalette
{
    public static readonly Color Plum = Hex(0x4A2C3A);
    public static readonly Color PlumSoft = Hex(0x8A6A7A);
    public static readonly Color Primary = Hex(0xB0246A);
    public static readonly Color Secondary = Hex(0x2C5BB8);
    public static readonly Color Green = Hex(0x1E8A4C);
    public static readonly Color WarmWhite = Hex(0xFFF7F2);
    public static readonly Color Pink = Hex(0xF06AA8);
    public static readonly Color Sky = Hex(0x6FA8F0);
    public static readonly Color Mint = Hex(0x4CC483);
    public static readonly Color Gold = Hex(0xF7C948);
    public static readonly Color Lilac = Hex(0xB9A3E8);
    public static readonly Color Shade = new(0.12f, 0.05f, 0.1f, 0.62f);
    public static readonly Color Clear = new(1f, 1f, 1f, 0f);

    /// <summary>
    /// Bits 16 to 23 are red, 8 to 15 green and 0 to 7 blue, each divided by 255: 0xF06AA8 gives
    /// 240, 106 and 168 over 255. Higher bits are masked off, so opacity comes only from alpha.
    /// </summary>
    public static Color Hex(int rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}

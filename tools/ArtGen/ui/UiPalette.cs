using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>The UI kit's colours: three button colours, the badge accents, gold, and the warm whites of panels.</summary>
public static class UiPalette
{
    public static readonly UiColour Primary = UiColour.From("primary", new SKColor(0xFF, 0x5C, 0xA2));
    public static readonly UiColour Secondary = UiColour.From("secondary", new SKColor(0x4F, 0xA3, 0xF7));
    public static readonly UiColour Green = UiColour.From("green", new SKColor(0x3C, 0xC8, 0x70));

    /// <summary>The button colours in the order the kit draws them.</summary>
    public static readonly UiColour[] Buttons = [Primary, Secondary, Green];

    public static readonly UiColour Violet = UiColour.From("violet", new SKColor(0x9C, 0x74, 0xF4));
    public static readonly UiColour Sky = UiColour.From("sky", new SKColor(0x4C, 0xBE, 0xF0));
    public static readonly UiColour Red = UiColour.From("red", new SKColor(0xFF, 0x4C, 0x6A));
    public static readonly UiColour Orange = UiColour.From("orange", new SKColor(0xFF, 0xA0, 0x36));
    public static readonly UiColour Gold = new("gold",
        new SKColor(0xFF, 0xF0, 0x9A), new SKColor(0xFF, 0xC8, 0x30), new SKColor(0xF3, 0xA3, 0x1A),
        new SKColor(0xD9, 0x82, 0x12), new SKColor(0xA8, 0x5E, 0x0E));

    /// <summary>The popup's rim and the active tab: a softer pink than the primary button.</summary>
    public static readonly UiColour Rim = UiColour.From("rim", new SKColor(0xFF, 0x86, 0xBC));

    /// <summary>Panels: warm white to a blush foot, with a light pink outline.</summary>
    public static readonly UiColour Paper = new("paper",
        SKColors.White, new SKColor(0xFF, 0xF9, 0xFB), new SKColor(0xFF, 0xEC, 0xF4),
        new SKColor(0xF6, 0xD2, 0xE2), new SKColor(0xF0, 0xB4, 0xCE));

    /// <summary>Dark glass for counters and tooltips that sit on pictures: white text reads on it.</summary>
    public static readonly SKColor Plum = new(0x4E, 0x2A, 0x52);

    /// <summary>Text on panels.</summary>
    public static readonly SKColor Ink = Palette.Ink;
}

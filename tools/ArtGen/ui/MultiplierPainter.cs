using SkiaSharp;
using static StyleDuel.ArtGen.UiBrush;

namespace StyleDuel.ArtGen;

/// <summary>
/// The plate the multiplier dial stands on in the mystery-gift result screens: a dark plum arch with a gold rim, so
/// the dial's bands and the white band captions read over the posed models behind the result's shade.
/// </summary>
public static class MultiplierPainter
{
    public const int PlateWidth = 300, PlateHeight = 256;

    /// <summary>An arch, round at the top and flat at its foot, with a thin gold rim and a few sparkles (300 x 256).</summary>
    public static void Plate(SKCanvas canvas)
    {
        SKRect body = new(10, 10, PlateWidth - 10, PlateHeight - 12);
        using SKPath arch = RoundTop(body, 130);
        Shadow(canvas, arch, 8, 60);
        SKColor plum = UiPalette.Plum;
        using (SKShader ramp = Ramp(Palette.Lighten(plum, 0.18f), plum, Palette.Darken(plum, 0.2f), body.Top, 90, 170, body.Bottom))
            Face(canvas, arch, ramp, Palette.Darken(plum, 0.4f), 3);
        using SKPath rim = RoundTop(SKRect.Inflate(body, -9, -9), 121);
        Ink.Line(canvas, rim, UiPalette.Gold.Face.WithAlpha(210), 4);
        Ink.GlossDot(canvas, 52, 96, 5, 200);
        Ink.GlossDot(canvas, 250, 112, 4, 180);
        Ink.GlossDot(canvas, 150, 34, 4, 190);
    }
}

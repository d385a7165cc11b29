using SkiaSharp;
using static StyleDuel.ArtGen.UiBrush;

namespace StyleDuel.ArtGen;

/// <summary>
/// The plate the multiplier dial stands on in the mystery-gift result screens: a cream arch with a gold rim, so the
/// plum needle and the band captions read over the dark shade of the result screens.
/// </summary>
public static class MultiplierPainter
{
    public const int PlateWidth = 300, PlateHeight = 256;

    /// <summary>An arch, round at the top and flat at its foot, with a thin gold rim inside its edge (300 x 256).</summary>
    public static void Plate(SKCanvas canvas)
    {
        SKRect body = new(10, 10, PlateWidth - 10, PlateHeight - 12);
        using SKPath arch = RoundTop(body, 130);
        Shadow(canvas, arch, 8, 70);
        Face(canvas, arch, UiPalette.Paper, 3.5f);
        using SKPath rim = RoundTop(SKRect.Inflate(body, -9, -9), 121);
        Ink.Line(canvas, rim, UiPalette.Gold.Face.WithAlpha(220), 4);
        Gloss(canvas, arch, new SKRect(40, 16, PlateWidth - 40, 70), 26, 120);
    }
}

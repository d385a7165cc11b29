using SkiaSharp;
using static StyleDuel.ArtGen.UiBrush;

namespace StyleDuel.ArtGen;

/// <summary>
/// The shop's frames: the cream card of a sale item or a coin pack with its pink rim, the sale badge's gold burst,
/// and the timer's little clock that stands before each count-down.
/// </summary>
public static class ShopPainter
{
    public const int CellSize = 192, CellBorder = 56;
    public const int BadgeSize = 160;
    public const int TimerSize = 96;

    /// <summary>The card's rim and rounded corners stay whole; its cream middle stretches.</summary>
    public static readonly UiBorder CellBorderSize = new(CellBorder, CellBorder + 6, CellBorder, CellBorder);

    /// <summary>The sale and pack card: a cream face with a pink rim and a gloss along its top (192 x 192, stretchable).</summary>
    public static void Cell(SKCanvas canvas)
    {
        SKRect face = new(8, 6, CellSize - 8, CellSize - 12);
        using SKPath card = RoundRect(face, 36);
        Shadow(canvas, card, 6, 50);
        // Both ramps stay flat across the stretched middle rows, so a card of any height keeps its look.
        UiColour rim = UiPalette.Rim, paper = UiPalette.Paper;
        using (SKShader rimRamp = Ramp(rim.Top, rim.Face, rim.Foot, 6, CellBorder, CellSize - CellBorder - 6, CellSize - 12))
            Face(canvas, card, rimRamp, rim.Outline, 3);
        using SKPath inner = RoundRect(new SKRect(18, 16, CellSize - 18, CellSize - 24), 28);
        using (SKShader paperRamp = Ramp(paper.Top, paper.Face, paper.Foot, 16, CellBorder, CellSize - CellBorder - 6, CellSize - 24))
            Face(canvas, inner, paperRamp, paper.Outline, 0);
        Gloss(canvas, inner, new SKRect(26, 20, CellSize - 26, 44), 12, 120);
    }

    /// <summary>A gold sixteen-point burst with a pink centre, for the "-25%" over a sale item (160 x 160).</summary>
    public static void SaleBadge(SKCanvas canvas)
    {
        float c = BadgeSize / 2f;
        using SKPath burst = IconPainter.StarPath(c, c, 76, 60, 16);
        Shadow(canvas, burst, 5, 50);
        Face(canvas, burst, UiPalette.Gold, 3);
        using var centre = new SKPath();
        centre.AddCircle(c, c, 52);
        Face(canvas, centre, UiPalette.Red, 3);
        Gloss(canvas, centre, new SKRect(c - 40, c - 48, c + 40, c - 20), 14, 120);
    }

    /// <summary>A round alarm clock, its hands at ten to two (96 x 96).</summary>
    public static void Timer(SKCanvas canvas)
    {
        UiColour rim = UiPalette.Violet;
        foreach (float x in new[] { 26f, 70f })
        {
            using var bell = new SKPath();
            bell.AddCircle(x, 20, 12);
            Face(canvas, bell, rim, 2.5f);
        }
        using var body = new SKPath();
        body.AddCircle(48, 52, 38);
        Shadow(canvas, body, 4, 46);
        Face(canvas, body, rim, 3);
        using var dial = new SKPath();
        dial.AddCircle(48, 52, 29);
        Face(canvas, dial, UiPalette.Paper, 0);
        using var hand = new SKPaint { IsAntialias = true, Color = UiPalette.Plum, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
        canvas.DrawLine(48, 52, 34, 40, hand);
        canvas.DrawLine(48, 52, 64, 38, hand);
    }
}

using SkiaSharp;
using static StyleDuel.ArtGen.UiBrush;

namespace StyleDuel.ArtGen;

/// <summary>
/// The first-match tutorial's pictures: the pointing hand that shows where to tap, the glowing ring laid round the
/// highlighted target (nine-sliced to any target's shape) and the speech bubble of its hint (nine-sliced too).
/// </summary>
public static class TutorialPainter
{
    public const int HandWidth = 160, HandHeight = 190;
    public const int RingSize = 160, BubbleSize = 128;
    public static readonly UiBorder RingBorder = new(60);
    public static readonly UiBorder BubbleBorder = new(48);

    private static readonly SKColor Skin = new(0xFF, 0xE2, 0xCC);
    private static readonly SKColor Cuff = new(0xFF, 0x5C, 0xA2);

    /// <summary>A white-gloved hand pointing up and to the left with its forefinger; the fingertip is the picture's top left.</summary>
    public static void Hand(SKCanvas canvas)
    {
        using var finger = new SKPath();
        finger.AddRoundRect(new SKRoundRect(new SKRect(0, 0, 38, 110), 19));
        using var palm = RoundRect(new SKRect(6, 70, 124, 160), 36);
        using var knuckles = new SKPath();
        foreach (float x in new[] { 38f, 66f, 94f })
            knuckles.AddRoundRect(new SKRoundRect(new SKRect(x, 56, x + 30, 110), 15));
        using var cuff = RoundRect(new SKRect(22, 148, 118, 186), 12);

        canvas.Save();
        // Tilted so the finger leans towards the target, the tip kept inside the picture.
        canvas.Translate(18, 8);
        canvas.RotateDegrees(-14, 20, 0);
        canvas.Scale(0.8f);
        using SKPath hand = finger.Op(palm, SKPathOp.Union);
        using SKPath whole = hand.Op(knuckles, SKPathOp.Union);
        Shadow(canvas, whole, 6, 60);
        Ink.Shape(canvas, whole, Skin, 4f);
        Ink.Gloss(canvas, finger, 150, 4f);
        Ink.Shape(canvas, cuff, Cuff, 4f);
        canvas.Restore();
    }

    /// <summary>A soft gold glow round a bright white band, hollow in the middle so the target shows through.</summary>
    public static void Ring(SKCanvas canvas)
    {
        var outer = new SKRect(4, 4, RingSize - 4, RingSize - 4);
        using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = UiPalette.Gold.Face.WithAlpha(110) })
        using (SKPath path = RoundRect(new SKRect(12, 12, RingSize - 12, RingSize - 12), 44))
            canvas.DrawPath(path, glow);
        using SKPath band = RoundRect(new SKRect(18, 18, RingSize - 18, RingSize - 18), 38);
        Ink.Line(canvas, band, SKColors.White, 8);
        using SKPath rim = RoundRect(outer, 52);
        Ink.Line(canvas, rim, UiPalette.Gold.Face.WithAlpha(60), 3);
    }

    /// <summary>A rounded white bubble with a pink rim, for the hint's dark text.</summary>
    public static void Bubble(SKCanvas canvas)
    {
        using SKPath bubble = RoundRect(new SKRect(4, 4, BubbleSize - 4, BubbleSize - 8), 40);
        Shadow(canvas, bubble, 4, 50);
        Ink.Fill(canvas, bubble, SKColors.White);
        Ink.Line(canvas, bubble, UiPalette.Primary.Face, 5);
    }
}

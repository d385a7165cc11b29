using SkiaSharp;
using static StyleDuel.ArtGen.UiBrush;

namespace StyleDuel.ArtGen;

/// <summary>
/// The marks laid over a round avatar or skin button (256 x 256, the avatar's own size): the chosen one's
/// glowing ring, the thin outline ring, and the dark cover with a padlock over a locked one.
/// </summary>
public static class MarkPainter
{
    public const int Size = 256;
    private const float Mid = Size / 2f;

    public static void SelectRing(SKCanvas canvas)
    {
        UiColour c = UiPalette.Primary;
        using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16, Color = c.Face.WithAlpha(70) })
            canvas.DrawCircle(Mid, Mid, 116, glow);
        using var ring = new SKPath();
        ring.AddCircle(Mid, Mid, 122);
        using var hole = new SKPath();
        hole.AddCircle(Mid, Mid, 110);
        using SKPath band = ring.Op(hole, SKPathOp.Difference);
        using (SKShader ramp = Ramp(c.Top, c.Face, c.Foot, 6, 100, 156, 250)) Face(canvas, band, ramp, c.Outline, 2.5f);
        using var light = new SKPath();
        light.AddArc(new SKRect(Mid - 116, Mid - 116, Mid + 116, Mid + 116), 200, 70);
        Ink.Line(canvas, light, SKColors.White.WithAlpha(200), 3.5f);
        // A small heart tag at the foot of the ring says "chosen" without relying on colour alone.
        using SKPath heart = TabIconPainter.Heart(Mid, 236, 15);
        Shadow(canvas, heart, 3, 50);
        Face(canvas, heart, c, 2.5f);
        Ink.GlossDot(canvas, Mid - 6, 229, 3, 200);
    }

    public static void OutlineRing(SKCanvas canvas)
    {
        using var shade = new SKPath();
        shade.AddCircle(Mid, Mid + 2, 123);
        Ink.Line(canvas, shade, new SKColor(0x5A, 0x23, 0x4E, 50), 6);
        using var ring = new SKPath();
        ring.AddCircle(Mid, Mid, 123);
        Ink.Line(canvas, ring, SKColors.White.WithAlpha(235), 5);
    }

    public static void LockCover(SKCanvas canvas)
    {
        using var disc = new SKPath();
        disc.AddCircle(Mid, Mid, 124);
        Ink.Fill(canvas, disc, UiPalette.Plum.WithAlpha(120));
        Ink.Line(canvas, disc, UiPalette.Plum.WithAlpha(150), 3);
        using var plate = new SKPath();
        plate.AddCircle(Mid, Mid, 56);
        Ink.Fill(canvas, plate, SKColors.White.WithAlpha(110));
        IconPainter.Padlock(canvas, Mid, Mid + 4, 1.05f);
    }
}

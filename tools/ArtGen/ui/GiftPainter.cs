using SkiaSharp;
using static StyleDuel.ArtGen.UiBrush;

namespace StyleDuel.ArtGen;

/// <summary>
/// The mystery gift's pictures: the wrapped box shown when no item is left to win, the pile of gold it pays
/// instead, and the meter under it, a sunken track and the candy-striped fill that is cut to the meter's value.
/// The daily tasks' bars are the same meter.
/// </summary>
public static class GiftPainter
{
    public const int MeterWidth = 560, MeterHeight = 64;

    /// <summary>A pink box tied with a gold ribbon and bow, a star tag on its front (256 x 256).</summary>
    public static void Box(SKCanvas canvas)
    {
        UiColour paper = UiPalette.Primary, ribbon = UiPalette.Gold;
        SKRect body = new(40, 112, 216, 236);
        using SKPath box = RoundRect(body, 14);
        Shadow(canvas, box, 10, 55);
        Face(canvas, box, paper, 3.5f);
        Dots(canvas, box, body);
        SKRect lid = new(28, 84, 228, 120);
        using SKPath cap = RoundRect(lid, 12);
        Shadow(canvas, cap, 5, 45);
        Face(canvas, cap, paper, 3.5f);
        Gloss(canvas, cap, new SKRect(34, 88, 222, 100), 8, 150);
        using SKPath band = RoundRect(new SKRect(112, 84, 144, 236), 6);
        Face(canvas, band, ribbon, 3);
        Bow(canvas, 128, 82, ribbon);
        using SKPath tag = IconPainter.StarPath(176, 176, 26, 12, 5);
        Face(canvas, tag, ribbon, 2.5f);
    }

    /// <summary>A heap of gold coins, the biggest at the front (256 x 256).</summary>
    public static void GoldPile(SKCanvas canvas)
    {
        (float x, float y, float size)[] coins =
        [
            (20, 120, 100), (136, 120, 100), (78, 70, 100), (40, 150, 110), (106, 146, 116), (150, 160, 90),
        ];
        foreach (var (x, y, size) in coins)
        {
            canvas.Save();
            canvas.Translate(x, y);
            CoinPainter.Gold(canvas, size);
            canvas.Restore();
        }
        Ink.GlossDot(canvas, 60, 84, 7, 230);
        Ink.GlossDot(canvas, 200, 132, 5, 220);
    }

    /// <summary>The meter's sunken plum track (560 x 64).</summary>
    public static void MeterTrack(SKCanvas canvas)
    {
        using SKPath track = RoundRect(new SKRect(3, 4, MeterWidth - 3, MeterHeight - 3), 28);
        SKColor ground = new(0x6A, 0x3C, 0x6E);
        using (SKShader ramp = Ramp(Palette.Darken(ground, 0.3f), ground, Palette.Lighten(ground, 0.12f), 4, 24, 40, MeterHeight - 3))
            Face(canvas, track, ramp, Palette.Darken(ground, 0.4f), 3);
    }

    /// <summary>The meter's fill: a pink bar with slanted candy stripes and a gloss, the full length of the track (560 x 64).</summary>
    public static void MeterFill(SKCanvas canvas)
    {
        UiColour fill = UiPalette.Primary;
        using SKPath bar = RoundRect(new SKRect(8, 9, MeterWidth - 8, MeterHeight - 9), 23);
        Face(canvas, bar, fill, 0);
        canvas.Save();
        canvas.ClipPath(bar, SKClipOperation.Intersect, true);
        using var stripe = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(60) };
        for (float x = -40; x < MeterWidth + 40; x += 44)
        {
            using SKPath band = Ink.Poly(Ink.P(x, MeterHeight), Ink.P(x + 20, MeterHeight), Ink.P(x + 52, 0), Ink.P(x + 32, 0));
            canvas.DrawPath(band, stripe);
        }
        canvas.Restore();
        Gloss(canvas, bar, new SKRect(16, 12, MeterWidth - 16, 28), 8, 150);
        Ink.Line(canvas, bar, fill.Outline, 2.5f);
    }

    private static void Bow(SKCanvas canvas, float cx, float cy, UiColour ribbon)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            using SKPath loop = Ink.Closed(Ink.P(cx, cy),
                (Ink.P(cx + side * 20, cy - 50), Ink.P(cx + side * 70, cy - 40), Ink.P(cx + side * 56, cy - 8)),
                (Ink.P(cx + side * 46, cy + 8), Ink.P(cx + side * 18, cy + 4), Ink.P(cx, cy)));
            Face(canvas, loop, ribbon, 3);
        }
        using var knot = new SKPath();
        knot.AddCircle(cx, cy - 4, 14);
        Face(canvas, knot, ribbon, 3);
        Ink.GlossDot(canvas, cx - 4, cy - 9, 4, 220);
    }

    private static void Dots(SKCanvas canvas, SKPath clip, SKRect area)
    {
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using var dot = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(90) };
        for (float y = area.Top + 18; y < area.Bottom; y += 30)
            for (float x = area.Left + ((int)((y - area.Top) / 30) % 2 == 0 ? 16 : 31); x < area.Right; x += 30)
                canvas.DrawCircle(x, y, 5, dot);
        canvas.Restore();
    }
}

/*
 * Paints the pictures of the result screens on a canvas the caller supplies, each method standing
 * alone and keeping no state between calls. Shapes are layered from back to front, so the order of
 * the drawing calls decides what covers what. Most coordinates are literals tied to the picture's
 * size, and the banner takes its colour set from the caller so that one drawing serves different
 * results.
 */
using SkiaSharp;
using static StyleDuel.ArtGen.UiBrush;

namespace StyleDuel.ArtGen;

/// <summary>
/// The result screens' pictures: the winner's cup and the star burst turning behind it, the result banners (gold
/// for a win, violet for a loss), and the soft plate under "No Thanks".
/// </summary>
public static class RewardPainter
{
    /// <summary>
    /// Only the mirroring of the banner's right tail reads the width; the band and seams use
    /// literals that assume 720. Changing the constant alone would move that tail away from the
    /// band.
    /// </summary>
    public const int BannerWidth = 720, BannerHeight = 220;
    /// <summary>
    /// The 44s keep the capsule's round ends out of the stretched part: with a left edge at 4 and a
    /// radius of 38, the curve ends at x = 42.
    /// </summary>
    public static readonly UiBorder NoThanksBorder = new(44, 0, 44, 0);

    /// <summary>A gold cup on a two-step base, a star on its bowl (256 x 256).</summary>
    public static void Cup(SKCanvas canvas)
    {
        UiColour gold = UiPalette.Gold;
        // Handles first, behind the bowl.
        using var handles = new SKPath();
        // Angles run clockwise from the right, so this arc goes from the bottom through the left
        // to the top, and the next one from the top through the right to the bottom.
        handles.AddArc(new SKRect(30, 52, 102, 132), 90, 180);
        handles.AddArc(new SKRect(154, 52, 226, 132), 270, 180);
        using var thick = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, StrokeCap = SKStrokeCap.Round };
        using var handleShape = new SKPath();
        // The stroke is converted into a filled outline so that Face can shade and edge the
        // handles like the solid parts.
        thick.GetFillPath(handles, handleShape);
        Face(canvas, handleShape, gold, 3);

        using SKPath bowl = Ink.Closed(Ink.P(62, 40),
            (Ink.P(62, 40), Ink.P(194, 40), Ink.P(194, 40)),
            (Ink.P(196, 110), Ink.P(170, 150), Ink.P(140, 160)),
            (Ink.P(138, 172), Ink.P(118, 172), Ink.P(116, 160)),
            (Ink.P(86, 150), Ink.P(60, 110), Ink.P(62, 40)));
        Shadow(canvas, bowl, 8, 50);
        using (SKShader ramp = Ramp(gold.Top, gold.Face, gold.Foot, 40, 80, 110, 170)) Face(canvas, bowl, ramp, gold.Outline, 3.5f);
        using SKPath rim = RoundRect(new SKRect(54, 30, 202, 48), 9);
        Face(canvas, rim, gold, 3);
        // The highlight starts at y = 48, the rim's lower edge, and stays left of the cup's centre
        // line at 128.
        Gloss(canvas, bowl, new SKRect(74, 48, 120, 140), 20, 150);

        using SKPath stem = RoundRect(new SKRect(114, 164, 142, 198), 6);
        // The parts overlap downwards so no gap opens between them: the stem starts at 164, inside
        // the bowl's foot, the step covers the stem's last 4 units and the plinth the step's last
        // 4.
        Face(canvas, stem, gold, 3);
        using SKPath step = RoundRect(new SKRect(84, 194, 172, 214), 8);
        Face(canvas, step, gold, 3);
        UiColour plinth = UiPalette.Violet;
        using SKPath foot = RoundRect(new SKRect(66, 210, 190, 240), 10);
        Shadow(canvas, foot, 5, 50);
        Face(canvas, foot, plinth, 3);
        Gloss(canvas, foot, new SKRect(72, 213, 184, 224), 6, 120);

        using SKPath star = IconPainter.StarPath(128, 96, 30, 14, 5);
        using SKPath starShade = new(star);
        // A copy is shifted, so the star itself stays in place; the shade shows as a thin dark
        // edge under it and lifts it off a bowl of the same gold.
        starShade.Offset(0, 3);
        Ink.Fill(canvas, starShade, gold.Lip.WithAlpha(190));
        using (SKShader ramp = Ramp(SKColors.White, gold.Top, gold.Face, 66, 92, 100, 126)) Face(canvas, star, ramp, gold.Outline, 2);
    }

    /// <summary>Rays of light round a bright heart, fading outwards; it turns behind the cup (512 x 512).</summary>
    public static void StarBurst(SKCanvas canvas)
    {
        const float mid = 256;
        const int rays = 16;
        canvas.Save();
        using var fade = new SKPaint { IsAntialias = true };
        // The light fades to nothing at radius 250, the same radius the wedges reach, so their
        // straight outer edges do not show. That also leaves 6 units clear of the picture's border
        // at any angle of turn.
        fade.Shader = SKShader.CreateRadialGradient(new SKPoint(mid, mid), 250,
            [new SKColor(0xFF, 0xF4, 0xB0, 230), new SKColor(0xFF, 0xD8, 0x50, 140), new SKColor(0xFF, 0xC8, 0x30, 0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var wedges = new SKPath();
        for (int i = 0; i < rays; i++)
        {
            // Each ray fills half of its share of the circle: 360 / 16 gives steps of 22.5
            // degrees, so ray 0 covers 0 to 11.25 and ray 1 starts at 22.5.
            float a0 = i * MathF.Tau / rays, a1 = a0 + MathF.Tau / rays * 0.5f;
            wedges.MoveTo(mid, mid);
            wedges.LineTo(mid + 250 * MathF.Cos(a0), mid + 250 * MathF.Sin(a0));
            wedges.LineTo(mid + 250 * MathF.Cos(a1), mid + 250 * MathF.Sin(a1));
            wedges.Close();
        }
        canvas.DrawPath(wedges, fade);
        canvas.Restore();
        // Painted last, so the glow covers the point where all the wedges meet.
        Ink.Glow(canvas, mid, mid, 150, new SKColor(0xFF, 0xF6, 0xC8), 200);
    }

    /// <summary>A result banner: a ribbon with folded tails in the result's colour (720 x 220).</summary>
    public static void Banner(SKCanvas canvas, UiColour c)
    {
        SKColor tail = c.Lip, fold = Palette.Darken(c.Lip, 0.25f);
        foreach (bool right in new[] { false, true })
        {
            canvas.Save();
            // Maps x to 720 - x, so the left tail at 8 to 150 lands at 570 to 712. The translation
            // has to come before the flip, and the restore below keeps the flip from reaching the
            // band.
            if (right) { canvas.Translate(BannerWidth, 0); canvas.Scale(-1, 1); }
            using SKPath t = Ink.Poly(Ink.P(8, 70), Ink.P(150, 70), Ink.P(150, 200), Ink.P(8, 200), Ink.P(48, 135));
            Shadow(canvas, t, 8, 40);
            using (SKShader ramp = Ramp(Palette.Lighten(tail, 0.15f), tail, Palette.Darken(tail, 0.1f), 70, 110, 160, 200))
                Face(canvas, t, ramp, c.Outline, 3.5f);
            using SKPath f = Ink.Poly(Ink.P(110, 172), Ink.P(150, 172), Ink.P(150, 200));
            Ink.Fill(canvas, f, fold);
            canvas.Restore();
        }
        using SKPath band = Ink.Closed(Ink.P(100, 30),
            (Ink.P(300, 6), Ink.P(420, 6), Ink.P(620, 30)),
            (Ink.P(620, 30), Ink.P(620, 180), Ink.P(620, 180)),
            (Ink.P(420, 156), Ink.P(300, 156), Ink.P(100, 180)),
            (Ink.P(100, 180), Ink.P(100, 30), Ink.P(100, 30)));
        // The band spans x = 100 to 620 and is painted over the tails, hiding their inner 50
        // units. Its top and bottom edges both rise by 18 in the middle, so it arches at an even
        // height of 150.
        Shadow(canvas, band, 10, 55);
        using (SKShader ramp = Ramp(c.Top, c.Face, c.Foot, 6, 80, 110, 180)) Face(canvas, band, ramp, c.Outline, 4);
        Gloss(canvas, band, new SKRect(110, 20, 610, 80), 24, 120);
        using var seam = new SKPath();
        seam.MoveTo(110, 42);
        // The control points lie 22 above the ends, close to the band's own 24, so the seam
        // follows the arch; the lower seam does the same.
        seam.CubicTo(300, 20, 420, 20, 610, 42);
        Ink.Line(canvas, seam, SKColors.White.WithAlpha(150), 3);
        using var seamLow = new SKPath();
        seamLow.MoveTo(110, 166);
        seamLow.CubicTo(300, 144, 420, 144, 610, 166);
        Ink.Line(canvas, seamLow, Palette.Darken(c.Face, 0.15f).WithAlpha(150), 3);
    }

    /// <summary>The soft plate under the "No Thanks" label: a faint glass capsule, stretched in width only (160 x 88).</summary>
    public static void NoThanks(SKCanvas canvas)
    {
        using SKPath capsule = RoundRect(new SKRect(4, 6, 156, 82), 38);
        SKColor plum = UiPalette.Plum;
        // Three equal colours make this a flat tint, so the stops have no visible effect; a ramp
        // is used because this form of Face takes its fill as a shader.
        using (SKShader ramp = Ramp(plum.WithAlpha(110), plum.WithAlpha(110), plum.WithAlpha(110), 6, 40, 48, 82))
            Face(canvas, capsule, ramp, SKColors.White.WithAlpha(140), 2.5f);
    }
}

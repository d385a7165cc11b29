using SkiaSharp;
using static StyleDuel.ArtGen.UiBrush;

namespace StyleDuel.ArtGen;

/// <summary>
/// The stretchable grounds of the screens: cards, the popup frame and its title ribbon, counters, wells, the
/// tab bar and its tiles, the tooltip and the progress bar. Every curve stays inside its picture's borders.
/// </summary>
public static class PanelPainter
{
    public static readonly UiBorder PanelBorder = new(44, 48, 44, 44);
    public static readonly UiBorder PopupBorder = new(96, 100, 96, 96);
    public static readonly UiBorder HeaderBorder = new(80, 0, 80, 0);
    public static readonly UiBorder PillBorder = new(48, 46, 48, 46);
    public static readonly UiBorder WellBorder = new(40);
    public static readonly UiBorder TabBarBorder = new(56, 24, 56, 72);
    public static readonly UiBorder TileBorder = new(60);
    public static readonly UiBorder BarBorder = new(24, 22, 24, 22);

    /// <summary>A warm white card with a light pink outline and a soft shadow under it (128 x 128).</summary>
    public static void Panel(SKCanvas canvas)
    {
        var rect = new SKRect(4, 3, 124, 118);
        using SKPath card = RoundRect(rect, 32);
        Shadow(canvas, card, 8);
        using SKShader ramp = Ramp(UiPalette.Paper.Top, UiPalette.Paper.Face, UiPalette.Paper.Foot, 3, 44, 80, 118);
        Face(canvas, card, ramp, UiPalette.Paper.Outline);
        using SKPath inner = RoundRect(new SKRect(8, 7, 120, 114), 28);
        Ink.Line(canvas, inner, SKColors.White.WithAlpha(200), 2);
    }

    /// <summary>The popup's body: white paper inside a thick pink rim, raised on its own shadow (256 x 256).</summary>
    public static void PopupFrame(SKCanvas canvas)
    {
        UiColour rim = UiPalette.Rim;
        using SKPath outer = RoundRect(new SKRect(6, 4, 250, 242), 64);
        Shadow(canvas, outer, 12, 60);
        Raised(canvas, new SKRect(6, 4, 250, 234), 8, 64, rim, 96, 156);
        using SKPath shine = RoundRect(new SKRect(12, 9, 244, 228), 58);
        Ink.Line(canvas, shine, SKColors.White.WithAlpha(120), 3);

        using SKPath paper = RoundRect(new SKRect(22, 20, 234, 218), 48);
        using (SKShader ramp = Ramp(SKColors.White, UiPalette.Paper.Face, UiPalette.Paper.Foot, 20, 96, 156, 218))
            Face(canvas, paper, ramp, Palette.Darken(rim.Face, 0.12f), 3);
        // A faint inner shadow under the top edge makes the paper sit inside the rim.
        canvas.Save();
        canvas.ClipPath(paper, SKClipOperation.Intersect, true);
        using (var shade = new SKPaint { IsAntialias = true })
        {
            shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 20), new SKPoint(0, 34),
                [rim.Lip.WithAlpha(70), rim.Lip.WithAlpha(0)], [0f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRect(new SKRect(0, 20, 256, 34), shade);
        }
        canvas.Restore();
    }

    /// <summary>The title ribbon laid over a popup's top edge: a banner with folded tails (320 x 120).</summary>
    public static void PopupHeader(SKCanvas canvas)
    {
        UiColour c = UiPalette.Primary;
        SKColor tail = c.Lip, fold = Palette.Darken(c.Lip, 0.25f);
        // Tails: lower than the banner, cut with a notch at their outer end.
        foreach (bool right in new[] { false, true })
        {
            canvas.Save();
            if (right) { canvas.Translate(320, 0); canvas.Scale(-1, 1); }
            using SKPath t = Ink.Poly(Ink.P(4, 40), Ink.P(70, 40), Ink.P(70, 110), Ink.P(4, 110), Ink.P(22, 75));
            Shadow(canvas, t, 6, 40);
            using (SKShader ramp = Ramp(Palette.Lighten(tail, 0.15f), tail, Palette.Darken(tail, 0.1f), 40, 60, 90, 110))
                Face(canvas, t, ramp, c.Outline, 3);
            using SKPath f = Ink.Poly(Ink.P(50, 96), Ink.P(70, 96), Ink.P(70, 110));
            Ink.Fill(canvas, f, fold);
            canvas.Restore();
        }
        using SKPath band = RoundRect(new SKRect(44, 12, 276, 98), 18);
        Shadow(canvas, band, 8, 50);
        using (SKShader ramp = Ramp(c.Top, c.Face, c.Foot, 12, 55, 55, 98)) Face(canvas, band, ramp, c.Outline, 3);
        Gloss(canvas, band, new SKRect(52, 18, 268, 52), 14, 110);
        using var seam = new SKPath();
        seam.MoveTo(52, 88);
        seam.LineTo(268, 88);
        Ink.Line(canvas, seam, Palette.Darken(c.Face, 0.15f).WithAlpha(120), 2);
    }

    /// <summary>A dark glass capsule with a light rim, for counters on pictures (100 x 96).</summary>
    public static void Pill(SKCanvas canvas)
    {
        // Nearly a capsule: the ends and their shadow stay clear of the rows the counter stretches.
        using SKPath capsule = RoundRect(new SKRect(4, 4, 96, 92), 38);
        Shadow(canvas, capsule, 3, 40);
        SKColor plum = UiPalette.Plum;
        using (SKShader ramp = Ramp(Palette.Lighten(plum, 0.16f).WithAlpha(224), plum.WithAlpha(214), Palette.Darken(plum, 0.1f).WithAlpha(224), 4, 46, 50, 92))
            Face(canvas, capsule, ramp, SKColors.White.WithAlpha(170), 3);
        Gloss(canvas, capsule, new SKRect(14, 9, 86, 40), 14, 60);
    }

    /// <summary>A recessed well for rows and cells: blush ground, a shadow under its top edge (128 x 128).</summary>
    public static void Slot(SKCanvas canvas)
    {
        using SKPath well = RoundRect(new SKRect(4, 4, 124, 124), 28);
        SKColor ground = new(0xFB, 0xE9, 0xF2);
        using (SKShader ramp = Ramp(Palette.Darken(ground, 0.06f), ground, Palette.Lighten(ground, 0.3f), 4, 40, 88, 124))
            Face(canvas, well, ramp, new SKColor(0xEA, 0xC3, 0xD7), 2.5f);
        InnerShade(canvas, well, 4, 16, new SKColor(0xC8, 0x8F, 0xAE), 70);
        using var lit = new SKPath();
        lit.MoveTo(30, 122);
        lit.LineTo(98, 122);
        Ink.Line(canvas, lit, SKColors.White.WithAlpha(200), 2);
    }

    /// <summary>A white text field, sunk into the panel (128 x 96).</summary>
    public static void InputField(SKCanvas canvas)
    {
        using SKPath field = RoundRect(new SKRect(4, 4, 124, 92), 26);
        Ink.Fill(canvas, field, SKColors.White);
        InnerShade(canvas, field, 4, 14, new SKColor(0xC8, 0x8F, 0xAE), 60);
        Ink.Line(canvas, field, new SKColor(0xE6, 0xAE, 0xCA), 3);
    }

    /// <summary>The bottom bar: white with rounded top corners and a soft shadow cast upwards (128 x 160).</summary>
    public static void TabBar(SKCanvas canvas)
    {
        var rect = new SKRect(0, 20, 128, 160);
        using SKPath bar = RoundTop(rect, 48);
        using (SKPath up = RoundTop(new SKRect(0, 12, 128, 160), 50)) Ink.Fill(canvas, up, new SKColor(0x5A, 0x23, 0x4E, 22));
        using (SKPath up = RoundTop(new SKRect(0, 16, 128, 160), 49)) Ink.Fill(canvas, up, new SKColor(0x5A, 0x23, 0x4E, 22));
        using (SKShader ramp = Ramp(SKColors.White, UiPalette.Paper.Face, UiPalette.Paper.Foot, 20, 72, 136, 160)) Face(canvas, bar, ramp, default, 0);
        // The outline follows the rounded top only: the bar's sides and foot run off the screen.
        using var edge = new SKPath();
        edge.MoveTo(0, 160);
        edge.LineTo(0, 68);
        edge.ArcTo(new SKRect(0, 20, 96, 116), 180, 90, false);
        edge.LineTo(80, 20);
        edge.ArcTo(new SKRect(32, 20, 128, 116), 270, 90, false);
        edge.LineTo(128, 160);
        Ink.Line(canvas, edge, UiPalette.Paper.Outline, 3);
        using var shine = new SKPath();
        shine.MoveTo(48, 25);
        shine.LineTo(80, 25);
        Ink.Line(canvas, shine, SKColors.White, 3);
    }

    /// <summary>The active tab's raised pink tile (160 x 160).</summary>
    public static void TabOn(SKCanvas canvas)
    {
        UiColour c = UiPalette.Rim;
        using (SKPath lip = RoundRect(new SKRect(8, 14, 152, 152), 40)) Shadow(canvas, lip, 6, 40);
        Raised(canvas, new SKRect(8, 8, 152, 144), 8, 40, c, 60, 100);
        using SKPath face = RoundRect(new SKRect(8, 8, 152, 144), 40);
        Gloss(canvas, face, new SKRect(16, 13, 144, 58), 30, 130);
    }

    /// <summary>An idle tab's faint tile, so the bar reads as a row of buttons (160 x 160).</summary>
    public static void TabOff(SKCanvas canvas)
    {
        using SKPath face = RoundRect(new SKRect(8, 8, 152, 152), 40);
        SKColor lilac = new(0xF6, 0xEC, 0xF8);
        using (SKShader ramp = Ramp(Palette.Lighten(lilac, 0.4f), lilac, Palette.Darken(lilac, 0.03f), 8, 60, 100, 152))
            Face(canvas, face, ramp, new SKColor(0xEC, 0xD6, 0xEE), 2.5f);
    }

    /// <summary>The tooltip's dark bubble (128 x 96).</summary>
    public static void Tooltip(SKCanvas canvas)
    {
        using SKPath bubble = RoundRect(new SKRect(4, 4, 124, 90), 26);
        Shadow(canvas, bubble, 5, 40);
        SKColor plum = UiPalette.Plum;
        using (SKShader ramp = Ramp(Palette.Lighten(plum, 0.12f).WithAlpha(240), plum.WithAlpha(236), Palette.Darken(plum, 0.08f).WithAlpha(240), 4, 40, 56, 90))
            Face(canvas, bubble, ramp, SKColors.White.WithAlpha(150), 2.5f);
    }

    /// <summary>The bubble's pointer, pointing down, its top edge flush with the bubble's foot (48 x 28).</summary>
    public static void TooltipTail(SKCanvas canvas)
    {
        SKColor plum = UiPalette.Plum;
        using SKPath tail = Ink.Smooth(Ink.P(-8, -4), Ink.P(56, -4), Ink.P(24, 30));
        using var clip = new SKPath();
        clip.AddRect(new SKRect(0, 0, 48, 28));
        canvas.Save();
        canvas.ClipPath(clip);
        Ink.Fill(canvas, tail, Palette.Darken(plum, 0.08f).WithAlpha(240));
        using var sides = new SKPath();
        sides.MoveTo(6, 0);
        sides.QuadTo(20, 22, 24, 24);
        sides.QuadTo(28, 22, 42, 0);
        Ink.Line(canvas, sides, SKColors.White.WithAlpha(150), 2.5f);
        canvas.Restore();
    }

    /// <summary>The progress bar's trough (96 x 48).</summary>
    public static void ProgressTrack(SKCanvas canvas)
    {
        using SKPath trough = RoundRect(new SKRect(2, 2, 94, 46), 20);
        SKColor ground = new(0xEE, 0xD7, 0xE6);
        using (SKShader ramp = Ramp(Palette.Darken(ground, 0.08f), ground, Palette.Lighten(ground, 0.3f), 2, 22, 26, 46))
            Face(canvas, trough, ramp, new SKColor(0xD9, 0xAE, 0xC7), 2.5f);
        InnerShade(canvas, trough, 2, 10, new SKColor(0xB0, 0x70, 0x96), 70);
    }

    /// <summary>The progress bar's glossy pink fill (96 x 48).</summary>
    public static void ProgressFill(SKCanvas canvas)
    {
        UiColour c = UiPalette.Primary;
        using SKPath fill = RoundRect(new SKRect(5, 5, 91, 43), 17);
        using (SKShader ramp = Ramp(c.Top, c.Face, c.Foot, 5, 22, 26, 43)) Face(canvas, fill, ramp, c.Outline, 2.5f);
        Gloss(canvas, fill, new SKRect(11, 9, 85, 22), 6, 150);
    }

    /// <summary>A shadow cast by a well's top edge onto its floor, from <paramref name="top"/> down to <paramref name="bottom"/>.</summary>
    private static void InnerShade(SKCanvas canvas, SKPath shape, float top, float bottom, SKColor colour, byte alpha)
    {
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom),
            [colour.WithAlpha(alpha), colour.WithAlpha(0)], [0f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(-10, top, 1000, bottom), paint);
        canvas.Restore();
    }
}

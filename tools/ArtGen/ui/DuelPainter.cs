using SkiaSharp;
using static StyleDuel.ArtGen.UiBrush;

namespace StyleDuel.ArtGen;

/// <summary>
/// The pictures of the duel itself, on the matching and score screens: the avatars' rings in the two sides'
/// colours (pink for the player, blue for the opponent), the versus badge, the score boxes, the stopwatch of the
/// countdown, the winner's crown, and the star that flies an item's points into a score box with its sparks.
/// </summary>
public static class DuelPainter
{
    public const int FrameSize = 256;
    public static readonly UiBorder ScoreBorder = new(56, 52, 56, 52);

    /// <summary>A thick glossy ring round a round avatar, clear inside (256 x 256).</summary>
    public static void AvatarFrame(SKCanvas canvas, UiColour c)
    {
        const float mid = FrameSize / 2f;
        using var outer = new SKPath();
        outer.AddCircle(mid, mid, 124);
        using var hole = new SKPath();
        hole.AddCircle(mid, mid, 104);
        using SKPath band = outer.Op(hole, SKPathOp.Difference);
        Shadow(canvas, band, 6, 50);
        using (SKShader ramp = Ramp(c.Top, c.Face, c.Foot, 4, 100, 156, 252)) Face(canvas, band, ramp, c.Outline, 3);
        using var inner = new SKPath();
        inner.AddCircle(mid, mid, 104);
        Ink.Line(canvas, inner, c.Lip, 3);
        using var light = new SKPath();
        light.AddArc(new SKRect(mid - 114, mid - 114, mid + 114, mid + 114), 205, 80);
        Ink.Line(canvas, light, SKColors.White.WithAlpha(210), 5);
        // Two studs on the ring's sides, so it reads as a medal rather than a plain circle.
        foreach (float x in new[] { mid - 114, mid + 114 })
        {
            using var stud = new SKPath();
            stud.AddCircle(x, mid, 9);
            Face(canvas, stud, UiPalette.Gold, 2);
            Ink.GlossDot(canvas, x - 3, mid - 3, 2.5f, 220);
        }
    }

    /// <summary>The versus badge: a red-orange burst with a white "VS" across it (220 x 220).</summary>
    public static void Versus(SKCanvas canvas)
    {
        using SKPath burst = IconPainter.StarPath(110, 112, 100, 74, 10);
        Shadow(canvas, burst, 8, 60);
        UiColour red = UiPalette.Red;
        using (SKShader ramp = Ramp(UiPalette.Orange.Top, UiPalette.Orange.Face, red.Face, 12, 90, 120, 212)) Face(canvas, burst, ramp, red.Outline, 4);
        using SKPath disc = new();
        disc.AddCircle(110, 112, 64);
        using (SKShader ramp = Ramp(red.Top, red.Face, red.Foot, 48, 100, 120, 176)) Face(canvas, disc, ramp, red.Outline, 3);
        Gloss(canvas, disc, new SKRect(62, 52, 158, 100), 30, 120);

        // The letters, drawn as shapes so the picture never depends on the fonts of the machine that draws it.
        using SKPath v = Ink.Poly(Ink.P(56, 80), Ink.P(76, 80), Ink.P(88, 124), Ink.P(100, 80), Ink.P(120, 80), Ink.P(98, 146), Ink.P(78, 146));
        using var sCentre = new SKPath();
        sCentre.MoveTo(162, 88);
        sCentre.CubicTo(150, 76, 126, 80, 128, 98);
        sCentre.CubicTo(130, 114, 160, 108, 160, 126);
        sCentre.CubicTo(160, 144, 134, 148, 122, 136);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 15, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var s = new SKPath();
        stroke.GetFillPath(sCentre, s);
        using SKPath letters = v.Op(s, SKPathOp.Union);
        letters.Transform(SKMatrix.CreateRotationDegrees(-8, 110, 112));
        IconPainter.Glyph(canvas, letters, red, 4);
    }

    /// <summary>A score box in a side's colour: a raised face on its lip, the middle flat for stretching (160 x 128).</summary>
    public static void ScorePanel(SKCanvas canvas, UiColour c)
    {
        using (SKPath drop = RoundRect(new SKRect(4, 10, 156, 124), 36)) Shadow(canvas, drop, 4, 40);
        Raised(canvas, new SKRect(4, 4, 156, 116), 8, 36, c, 44, 84);
        using SKPath face = RoundRect(new SKRect(4, 4, 156, 116), 36);
        Gloss(canvas, face, new SKRect(14, 9, 146, 40), 18, 130);
        using SKPath inner = RoundRect(new SKRect(14, 14, 146, 106), 28);
        Ink.Line(canvas, inner, SKColors.White.WithAlpha(120), 2);
    }

    /// <summary>The countdown's stopwatch: a white dial with a pink crown and a hand (96 x 96).</summary>
    public static void Stopwatch(SKCanvas canvas)
    {
        UiColour pink = UiPalette.Primary;
        using SKPath button = RoundRect(new SKRect(40, 6, 56, 18), 4);
        Face(canvas, button, pink, 2);
        using var dial = new SKPath();
        dial.AddCircle(48, 54, 36);
        Shadow(canvas, dial, 4, 40);
        using (SKShader ramp = Ramp(pink.Top, pink.Face, pink.Foot, 18, 50, 58, 90)) Face(canvas, dial, ramp, pink.Outline, 3);
        using var face = new SKPath();
        face.AddCircle(48, 54, 27);
        Ink.Fill(canvas, face, SKColors.White);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            float r0 = i % 3 == 0 ? 19 : 22;
            Ink.Line(canvas, 48 + r0 * MathF.Sin(a), 54 - r0 * MathF.Cos(a), 48 + 25 * MathF.Sin(a), 54 - 25 * MathF.Cos(a), pink.Outline.WithAlpha(180), 2);
        }
        Ink.Line(canvas, 48, 54, 60, 42, pink.Outline, 4);
        Ink.Circle(canvas, 48, 54, 4, pink.Face, 1.5f);
        Gloss(canvas, dial, new SKRect(22, 22, 74, 44), 14, 110);
    }

    /// <summary>The winner's crown, laid over the winner's avatar (128 x 104).</summary>
    public static void Crown(SKCanvas canvas)
    {
        using SKPath crown = TabIconPainter.Rounded(Ink.Poly(
            Ink.P(14, 34), Ink.P(40, 56), Ink.P(64, 16), Ink.P(88, 56), Ink.P(114, 34), Ink.P(104, 88), Ink.P(24, 88)), 4);
        Shadow(canvas, crown, 6, 50);
        UiColour gold = UiPalette.Gold;
        using (SKShader ramp = Ramp(gold.Top, gold.Face, gold.Foot, 16, 50, 60, 88)) Face(canvas, crown, ramp, gold.Outline, 3);
        using SKPath band = RoundRect(new SKRect(24, 72, 104, 88), 4);
        Ink.Fill(canvas, band, gold.Lip.WithAlpha(150));
        foreach (var (x, y) in new[] { (14f, 30f), (64f, 12f), (114f, 30f) })
        {
            using var ball = new SKPath();
            ball.AddCircle(x, y, 8);
            Face(canvas, ball, gold, 2.5f);
            Ink.GlossDot(canvas, x - 2.5f, y - 2.5f, 2.5f, 220);
        }
        using var gem = new SKPath();
        gem.AddCircle(64, 62, 9);
        Face(canvas, gem, UiPalette.Primary, 2);
        Ink.GlossDot(canvas, 61, 59, 3, 220);
        Gloss(canvas, crown, new SKRect(20, 30, 108, 60), 10, 90);
    }

    /// <summary>The star that flies a score: a bright gold star in a warm glow (128 x 128).</summary>
    public static void StarTrail(SKCanvas canvas)
    {
        Ink.Glow(canvas, 64, 64, 62, new SKColor(0xFF, 0xE8, 0x8A), 190);
        using SKPath star = IconPainter.StarPath(64, 66, 40, 18, 5);
        UiColour gold = UiPalette.Gold;
        using (SKShader ramp = Ramp(SKColors.White, gold.Top, gold.Face, 26, 56, 70, 104)) Face(canvas, star, ramp, gold.Outline, 2.5f);
        using SKPath twinkle = IconPainter.Twinkle(64, 64, 60, 5);
        Ink.Fill(canvas, twinkle, SKColors.White.WithAlpha(120));
        Ink.GlossDot(canvas, 56, 52, 6, 230);
    }

    /// <summary>One spark of the star's trail: a soft white heart fading to gold (32 x 32).</summary>
    public static void Spark(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(16, 16), 15,
            [SKColors.White, new SKColor(0xFF, 0xE2, 0x70, 200), new SKColor(0xFF, 0xC8, 0x30, 0)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(16, 16, 15, paint);
    }
}

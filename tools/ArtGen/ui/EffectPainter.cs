using SkiaSharp;
using static StyleDuel.ArtGen.UiBrush;

namespace StyleDuel.ArtGen;

/// <summary>
/// The effects' pictures: six confetti pieces, each its own shape and colour so a burst of several reads
/// as a mix, and the soft slanted band that sweeps across the start button.
/// </summary>
public static class EffectPainter
{
    public const int ConfettiCount = 6, ConfettiSize = 48;

    private static readonly (string Colour, Func<SKPath> Shape)[] s_confetti =
    [
        ("hotpink", () => Turned(UiBrush.RoundRect(new SKRect(17, 6, 31, 42), 4), 24)),
        ("sky", () => Turned(UiBrush.RoundRect(new SKRect(12, 12, 36, 36), 5), -18)),
        ("sunflower", () => Circle(24, 24, 13)),
        ("green", Ribbon),
        ("violet", () => IconPainter.StarPath(24, 25, 19, 9, 5)),
        ("orange", () => Turned(TabIconPainter.Rounded(Ink.Poly(Ink.P(24, 7), Ink.P(43, 39), Ink.P(5, 39)), 4), 12)),
    ];

    /// <summary>Confetti piece <paramref name="index"/> (0..5), in a 48 x 48 square.</summary>
    public static void Confetti(SKCanvas canvas, int index)
    {
        var (word, shape) = s_confetti[index];
        SKColor colour = Palette.TryParse(word, out SKColor c) ? c : throw new ArgumentException(word);
        using SKPath path = shape();
        UiColour ramp = UiColour.From(word, colour);
        Face(canvas, path, ramp, 2);
        SKRect b = path.Bounds;
        Gloss(canvas, path, new SKRect(b.Left + 3, b.Top + 2, b.Right - 3, b.MidY), 4, 120);
    }

    /// <summary>The shine: a slanted band of light, brightest in its middle, transparent outside it (96 x 192).</summary>
    public static void Shine(SKCanvas canvas)
    {
        canvas.Save();
        canvas.Translate(48, 96);
        canvas.Skew(-0.36f, 0);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(-26, 0), new SKPoint(26, 0),
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(230), SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)],
            [0f, 0.3f, 0.5f, 0.7f, 1f], SKShaderTileMode.Clamp);
        // The band fades out at its two ends as well, so it never shows a hard edge inside a tall button.
        using var mask = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstIn };
        mask.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -96), new SKPoint(0, 96),
            [SKColors.White.WithAlpha(0), SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)],
            [0f, 0.2f, 0.8f, 1f], SKShaderTileMode.Clamp);
        canvas.SaveLayer();
        canvas.DrawRect(new SKRect(-26, -96, 26, 96), paint);
        canvas.DrawRect(new SKRect(-60, -96, 60, 96), mask);
        canvas.Restore();
        canvas.Restore();
    }

    private static SKPath Circle(float x, float y, float r)
    {
        var path = new SKPath();
        path.AddCircle(x, y, r);
        return path;
    }

    private static SKPath Ribbon()
    {
        var centre = new SKPath();
        centre.MoveTo(10, 10);
        centre.CubicTo(40, 14, 8, 34, 38, 38);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Butt };
        var shape = new SKPath();
        stroke.GetFillPath(centre, shape);
        centre.Dispose();
        return shape;
    }

    private static SKPath Turned(SKPath path, float degrees)
    {
        path.Transform(SKMatrix.CreateRotationDegrees(degrees, 24, 24));
        return path;
    }
}

using SkiaSharp;
using static StyleDuel.ArtGen.Anatomy;
using static StyleDuel.ArtGen.Ink;

namespace StyleDuel.ArtGen;

/// <summary>The face's features: eyes, eyeshadow, lashes, brows and lips, bare or made up.</summary>
public static class FacePainter
{
    private static readonly SKColor s_lidLine = new(0x4A, 0x2C, 0x3A);

    /// <summary>The almond outline of the model's right eye (viewer's left); the other is mirrored.</summary>
    private static SKPath EyeShape(float grow = 0)
    {
        float cx = CentreX - EyeDx, cy = EyeY, w = EyeW + grow, h = EyeH + grow;
        return Closed(P(cx - w, cy + 2),
            (P(cx - w * 0.6f, cy - h), P(cx + w * 0.6f, cy - h * 1.05f), P(cx + w, cy - 1)),
            (P(cx + w * 0.6f, cy + h * 0.85f), P(cx - w * 0.6f, cy + h * 0.85f), P(cx - w, cy + 2)));
    }

    private static void BothSides(SKCanvas canvas, Action<SKCanvas> draw)
    {
        draw(canvas);
        Mirrored(canvas, CentreX, draw);
    }

    /// <summary>Eyes with an iris of the given colour; <paramref name="sparkle"/> adds star highlights.</summary>
    public static void Eyes(SKCanvas canvas, SKColor iris, bool sparkle = false, float irisScale = 1f, SKColor? second = null, bool ring = false)
    {
        BothSides(canvas, c =>
        {
            using SKPath eye = EyeShape();
            using (var white = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFD, 0xFB) }) c.DrawPath(eye, white);
            c.Save();
            c.ClipPath(eye, SKClipOperation.Intersect, true);
            float ix = CentreX - EyeDx + 1, iy = EyeY + 1, r = 12.5f * irisScale;
            using (var paint = new SKPaint { IsAntialias = true })
            {
                SKColor outer = second ?? Palette.Darken(iris, 0.3f);
                paint.Shader = SKShader.CreateRadialGradient(new SKPoint(ix, iy + 3), r,
                    [Palette.Lighten(iris, 0.35f), iris, outer], [0, 0.6f, 1], SKShaderTileMode.Clamp);
                c.DrawCircle(ix, iy, r, paint);
            }
            if (ring) using (SKPaint band = StrokePaint(Palette.Lighten(iris, 0.6f), 1.6f)) { band.Color = Palette.Lighten(iris, 0.6f); c.DrawCircle(ix, iy, r * 0.72f, band); }
            using (var pupil = new SKPaint { IsAntialias = true, Color = Palette.Darken(iris, 0.75f) }) c.DrawCircle(ix, iy, r * 0.42f, pupil);
            GlossDot(c, ix - 4.5f, iy - 5, 3.6f, 235);
            GlossDot(c, ix + 4.5f, iy + 4, 1.8f, 200);
            if (sparkle)
            {
                Motifs.Star(c, ix + 5, iy - 4, 3.4f, SKColors.White);
                GlossDot(c, ix - 6, iy + 5, 1.2f, 230);
                GlossDot(c, ix + 7, iy + 6, 1f, 230);
                GlossDot(c, ix + 1, iy + 8, 0.9f, 230);
            }
            c.Restore();
            using (SKPaint rim = StrokePaint(new SKColor(0xC8, 0xA8, 0xA8), 1.5f)) c.DrawPath(eye, rim);
            // The upper lid line, thicker at the outer corner.
            using var lid = new SKPath();
            float cx = CentreX - EyeDx;
            lid.MoveTo(cx + EyeW + 1, EyeY - 1);
            lid.CubicTo(cx + EyeW * 0.6f, EyeY - EyeH * 1.05f, cx - EyeW * 0.6f, EyeY - EyeH, cx - EyeW - 2, EyeY + 1);
            Line(c, lid, s_lidLine, 3.2f);
        });
    }

    /// <summary>Soft colour on the lids, fading upwards; a second colour makes a two-tone look.</summary>
    public static void Eyeshadow(SKCanvas canvas, SKColor colour, SKColor? second = null, bool shimmer = false, IReadOnlyList<SKColor>? stripes = null)
    {
        BothSides(canvas, c =>
        {
            float cx = CentreX - EyeDx;
            using SKPath lid = Closed(P(cx - EyeW - 6, EyeY + 2),
                (P(cx - EyeW, EyeY - 30), P(cx + EyeW, EyeY - 32), P(cx + EyeW + 8, EyeY - 4)),
                (P(cx + EyeW * 0.5f, EyeY - 14), P(cx - EyeW * 0.5f, EyeY - 14), P(cx - EyeW - 6, EyeY + 2)));
            using var paint = new SKPaint { IsAntialias = true };
            SKColor top = (second ?? colour).WithAlpha(0);
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(cx, EyeY - 6), new SKPoint(cx, EyeY - 32),
                [colour.WithAlpha(235), Palette.Mix(colour, second ?? colour, 0.6f).WithAlpha(170), top], [0, 0.55f, 1], SKShaderTileMode.Clamp);
            if (stripes is { Count: > 1 })
            {
                // A cut-crease rainbow: bands of colour from the lash line up.
                var colours = stripes.Select(s => s.WithAlpha(230)).Append(stripes[^1].WithAlpha(0)).ToArray();
                var stops = Enumerable.Range(0, colours.Length).Select(k => k / (float)(colours.Length - 1)).ToArray();
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(cx, EyeY - 4), new SKPoint(cx, EyeY - 32), colours, stops, SKShaderTileMode.Clamp);
            }
            c.DrawPath(lid, paint);
            if (shimmer)
                for (int i = 0; i < 7; i++)
                    GlossDot(c, cx - 18 + i * 6, EyeY - 14 - (i % 3) * 4, 1.3f, 220);
        });
    }

    /// <summary>Lashes along the upper lid: count and length set the style, from natural to dramatic.</summary>
    public static void Eyelash(SKCanvas canvas, SKColor colour, int count, float length, bool winged = false, bool lower = false, SKColor? tips = null)
    {
        BothSides(canvas, c =>
        {
            float cx = CentreX - EyeDx;
            using var lashes = new SKPath();
            for (int i = 0; i < count; i++)
            {
                float t = (i + 0.5f) / count;
                float x = cx + EyeW * (0.95f - 1.9f * t) * -1f;
                float y = EyeY - EyeH * 0.95f * MathF.Sin(MathF.PI * (0.15f + 0.7f * t)) + 1;
                float lean = (0.5f - t) * -1.1f;
                float len = length * (0.7f + 0.5f * t);
                lashes.MoveTo(x, y);
                lashes.QuadTo(x + lean * len * 0.3f, y - len * 0.7f, x + lean * len - len * 0.35f, y - len);
            }
            Line(c, lashes, colour, 2.2f);
            if (tips.HasValue)
                for (int i = 0; i < count; i++)
                {
                    float t = (i + 0.5f) / count;
                    float x = cx - EyeW * (0.95f - 1.9f * t);
                    float y = EyeY - EyeH * 0.95f * MathF.Sin(MathF.PI * (0.15f + 0.7f * t)) + 1;
                    float lean = (0.5f - t) * -1.1f, len = length * (0.7f + 0.5f * t);
                    GlossDot(c, x + lean * len - len * 0.35f, y - len, 1.8f, 255);
                    using var dot = new SKPaint { IsAntialias = true, Color = tips.Value };
                    c.DrawCircle(x + lean * len - len * 0.35f, y - len, 1.6f, dot);
                }
            if (winged)
            {
                using SKPath wing = Poly(P(cx - EyeW - 2, EyeY - 2), P(cx - EyeW - 16, EyeY - 12), P(cx - EyeW - 2, EyeY + 3));
                Fill(c, wing, colour);
            }
            if (lower)
            {
                using var low = new SKPath();
                for (int i = 0; i < 4; i++)
                {
                    float x = cx - EyeW * 0.7f + i * 10;
                    low.MoveTo(x, EyeY + 12);
                    low.LineTo(x - 2, EyeY + 17);
                }
                Line(c, low, colour.WithAlpha(200), 1.6f);
            }
            using var lid = new SKPath();
            lid.MoveTo(cx + EyeW + 1, EyeY - 1);
            lid.CubicTo(cx + EyeW * 0.6f, EyeY - EyeH * 1.05f, cx - EyeW * 0.6f, EyeY - EyeH, cx - EyeW - 3, EyeY);
            Line(c, lid, colour, 3.6f);
        });
    }

    /// <summary>Brows: <paramref name="arch"/> lifts the middle, <paramref name="thickness"/> sets the weight.</summary>
    public static void Eyebrow(SKCanvas canvas, SKColor colour, float arch, float thickness, bool feathered = false)
    {
        BothSides(canvas, c =>
        {
            float cx = CentreX - EyeDx;
            float inner = cx + 22, outer = cx - 26;
            using SKPath brow = Closed(P(inner, BrowY + 4),
                (P(inner - 14, BrowY - arch - thickness), P(outer + 12, BrowY - arch - thickness * 0.8f), P(outer, BrowY + 4)),
                (P(outer + 14, BrowY - arch + thickness * 0.2f), P(inner - 12, BrowY - arch + thickness * 0.6f), P(inner, BrowY + 4 + thickness * 0.6f)));
            Shape(c, brow, colour, 1.2f);
            if (feathered)
            {
                using var hairs = new SKPath();
                for (int i = 0; i < 7; i++) { float x = inner - 4 - i * 7; hairs.MoveTo(x, BrowY + 2); hairs.LineTo(x - 2, BrowY - arch - thickness * 0.9f); }
                Line(c, hairs, Palette.Darken(colour, 0.25f), 1.3f);
            }
        });
    }

    /// <summary>Lips in a colour; <paramref name="gloss"/> adds a wet highlight, <paramref name="fullness"/> their height.</summary>
    public static void Lips(SKCanvas canvas, SKColor colour, float gloss = 0.5f, float fullness = 1f, float width = 1f)
    {
        float cx = CentreX, cy = LipY, w = 20 * width, h = 9 * fullness;
        using SKPath upper = Closed(P(cx - w, cy),
            (P(cx - w * 0.6f, cy - h * 0.6f), P(cx - w * 0.35f, cy - h * 1.15f), P(cx, cy - h * 0.55f)),
            (P(cx + w * 0.35f, cy - h * 1.15f), P(cx + w * 0.6f, cy - h * 0.6f), P(cx + w, cy)),
            (P(cx + w * 0.4f, cy + 1), P(cx - w * 0.4f, cy + 1), P(cx - w, cy)));
        using SKPath lower = Closed(P(cx - w, cy),
            (P(cx - w * 0.4f, cy + 1), P(cx + w * 0.4f, cy + 1), P(cx + w, cy)),
            (P(cx + w * 0.6f, cy + h * 1.3f), P(cx - w * 0.6f, cy + h * 1.3f), P(cx - w, cy)));
        Shape(canvas, lower, colour, 1.6f);
        Shape(canvas, upper, Palette.Darken(colour, 0.08f), 1.6f);
        Line(canvas, cx - w + 2, cy, cx + w - 2, cy, Palette.Darken(colour, 0.45f), 1.5f);
        if (gloss > 0)
        {
            using var shine = new SKPath();
            shine.MoveTo(cx - w * 0.35f, cy + h * 0.55f);
            shine.QuadTo(cx - w * 0.1f, cy + h * 0.75f, cx + w * 0.1f, cy + h * 0.6f);
            Gloss(canvas, shine, (byte)(90 + 140 * gloss), 3f);
        }
    }
}

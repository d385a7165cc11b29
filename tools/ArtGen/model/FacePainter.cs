/*
 * Draws the features of the face onto a canvas the caller supplies, one public method per face
 * slot. The eye, eyeshadow, lash and brow methods describe only the side at the viewer's left, in
 * a callback that BothSides runs twice; Lips straddles the centre line and draws once. Nothing is
 * kept between calls, so the methods don't depend on one another, and DrawOrder decides which slot
 * lies over which. Positions are landmarks such as CentreX, EyeY and BrowY plus fixed offsets, and
 * FaceFrames sets a fixed frame for each slot, so a shape widened here must still fit its frame.
 */
using SkiaSharp;
using static StyleDuel.ArtGen.Anatomy;
using static StyleDuel.ArtGen.Ink;

namespace StyleDuel.ArtGen;

/// <summary>The face's features: eyes, eyeshadow, lashes, brows and lips, bare or made up.</summary>
public static class FacePainter
{
    /// <summary>
    /// Shared by the shade, lid line, crease and lower line in Eyes, which differ only in alpha.
    /// Lashes take their own colour instead.
    /// </summary>
    private static readonly SKColor s_lidLine = new(0x4A, 0x2C, 0x3A);

    /// <summary>The almond outline of the model's right eye (viewer's left); the other is mirrored.</summary>
    private static SKPath EyeShape(float grow = 0)
    {
        // EyeW and EyeH are half sizes measured from the eye's centre, so grow widens the outline
        // by that amount on each side. The caller owns the returned path and disposes it.
        float cx = CentreX - EyeDx, cy = EyeY, w = EyeW + grow, h = EyeH + grow;
        return Closed(P(cx - w, cy + 2),
            (P(cx - w * 0.6f, cy - h), P(cx + w * 0.6f, cy - h * 1.05f), P(cx + w, cy - 1)),
            (P(cx + w * 0.6f, cy + h * 0.85f), P(cx - w * 0.6f, cy + h * 0.85f), P(cx - w, cy + 2)));
    }

    /// <summary>
    /// Runs the callback once as it is and once mirrored about CentreX, so a point at CentreX -
    /// EyeDx lands at CentreX + EyeDx. The callback must therefore give the same drawing each time
    /// and leave the canvas state as it found it. Highlights are mirrored too.
    /// </summary>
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
            // Iris, shade, pupil and highlights are drawn larger than the opening and trimmed by
            // this clip. The Restore below must come before the rim and lid line, which reach
            // outside the almond and would otherwise be cut.
            c.Save();
            c.ClipPath(eye, SKClipOperation.Intersect, true);
            // The iris sits 2 units towards the nose, on both eyes because of the mirroring. Ring
            // and pupil scale with r, but the gloss dots and star keep fixed offsets whatever
            // irisScale is.
            float ix = CentreX - EyeDx + 2, iy = EyeY, r = EyeH * 0.8f * irisScale;
            using (var paint = new SKPaint { IsAntialias = true })
            {
                SKColor outer = second ?? Palette.Darken(iris, 0.3f);
                // The gradient's centre is 3 units below the circle's, so the light part sits low.
                // The top of the circle is then r + 3 from that centre, past the last stop, and
                // Clamp keeps it in the outer colour.
                paint.Shader = SKShader.CreateRadialGradient(new SKPoint(ix, iy + 3), r,
                    [Palette.Lighten(iris, 0.35f), iris, outer], [0, 0.6f, 1], SKShaderTileMode.Clamp);
                c.DrawCircle(ix, iy, r, paint);
            }
            // The upper lid casts a soft shade over the top of the eye.
            using (var shade = new SKPaint { IsAntialias = true })
            {
                shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, EyeY - EyeH), new SKPoint(0, EyeY - EyeH * 0.2f),
                    [s_lidLine.WithAlpha(120), s_lidLine.WithAlpha(0)], [0, 1], SKShaderTileMode.Clamp);
                c.DrawRect(CentreX - EyeDx - EyeW - 2, EyeY - EyeH - 2, EyeW * 2 + 4, EyeH, shade);
            }
            if (ring) using (SKPaint band = StrokePaint(Palette.Lighten(iris, 0.6f), 1.6f)) { band.Color = Palette.Lighten(iris, 0.6f); c.DrawCircle(ix, iy, r * 0.72f, band); }
            using (var pupil = new SKPaint { IsAntialias = true, Color = Palette.Darken(iris, 0.75f) }) c.DrawCircle(ix, iy, r * 0.42f, pupil);
            GlossDot(c, ix - 5.5f, iy - 6, 4.4f, 240);
            GlossDot(c, ix + 5.5f, iy + 5, 2.2f, 210);
            if (sparkle)
            {
                Motifs.Star(c, ix + 5, iy - 4, 3.4f, SKColors.White);
                GlossDot(c, ix - 6, iy + 5, 1.2f, 230);
                GlossDot(c, ix + 7, iy + 6, 1f, 230);
                GlossDot(c, ix + 1, iy + 8, 0.9f, 230);
            }
            c.Restore();
            using (SKPaint rim = StrokePaint(new SKColor(0xC8, 0xA8, 0xA8), 1.5f)) c.DrawPath(eye, rim);
            // The upper lid line, swelling towards the outer corner and lifting in a small flick; the lid's crease above.
            float cx = CentreX - EyeDx;
            // It is the lid's curve thickened downwards, so no part of it can rise above the lid.
            SKPoint inner = P(cx + EyeW + 1, EyeY - 1), c1 = P(cx + EyeW * 0.6f, EyeY - EyeH * 1.08f), c2 = P(cx - EyeW * 0.6f, EyeY - EyeH * 1.04f), flick = P(cx - EyeW - 5, EyeY - 3);
            // Both edges of the lid line are sampled at 17 points, from the inner corner (t = 0)
            // to the flick (t = 1). The offset starts at 0.6, is greatest at 5.2 near t = 0.85 and
            // falls to 0.8 at the tip.
            var along = new List<SKPoint>();
            var under = new List<SKPoint>();
            for (int i = 0; i <= 16; i++)
            {
                float t = i / 16f;
                SKPoint p = Bezier(inner, c1, c2, flick, t);
                along.Add(p);
                under.Add(P(p.X, p.Y + Lerp(t, (0, 0.6f), (0.45f, 3.2f), (0.85f, 5.2f), (1, 0.8f))));
            }
            // The lower edge has to run backwards so the polygon goes out along the top and
            // returns underneath; in the same direction, the outline would cross itself.
            under.Reverse();
            using var lid = new SKPath();
            lid.AddPoly([.. along, .. under], true);
            Fill(c, lid, s_lidLine);
            using var crease = new SKPath();
            crease.MoveTo(cx + EyeW * 0.7f, EyeY - EyeH * 1.05f);
            crease.CubicTo(cx + EyeW * 0.3f, EyeY - EyeH * 1.45f, cx - EyeW * 0.5f, EyeY - EyeH * 1.42f, cx - EyeW * 0.95f, EyeY - EyeH * 0.85f);
            Line(c, crease, s_lidLine.WithAlpha(90), 1.6f);
            using var lower = new SKPath();
            lower.MoveTo(cx - EyeW * 0.8f, EyeY + EyeH * 0.45f);
            lower.QuadTo(cx - EyeW * 0.2f, EyeY + EyeH * 0.95f, cx + EyeW * 0.6f, EyeY + EyeH * 0.6f);
            Line(c, lower, s_lidLine.WithAlpha(70), 1.4f);
        });
    }

    /// <summary>
    /// Colour over the whole lid up to the brow bone, deepest at the lash line and in the crease, with a fine rim of
    /// its own darker shade so that pale colours still show on light skin; a second colour makes a two-tone look.
    /// </summary>
    public static void Eyeshadow(SKCanvas canvas, SKColor colour, SKColor? second = null, bool shimmer = false, IReadOnlyList<SKColor>? stripes = null)
    {
        BothSides(canvas, c =>
        {
            float cx = CentreX - EyeDx;
            using SKPath lid = Closed(P(cx - EyeW - 8, EyeY + 3),
                (P(cx - EyeW - 4, EyeY - 36), P(cx + EyeW, EyeY - 42), P(cx + EyeW + 10, EyeY - 6)),
                (P(cx + EyeW * 0.5f, EyeY - 16), P(cx - EyeW * 0.5f, EyeY - 17), P(cx - EyeW - 8, EyeY + 3)));
            using var paint = new SKPaint { IsAntialias = true };
            SKColor top = second ?? Palette.Lighten(colour, 0.25f);
            // The gradient runs upwards, from the plain colour near the lash line to the top
            // colour at alpha 200. Clamp fills the corners below EyeY - 10 with the plain colour.
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(cx, EyeY - 10), new SKPoint(cx, EyeY - 42),
                [colour, Palette.Mix(colour, top, 0.5f), top.WithAlpha(200)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            // At least two stripes are needed, because the stops divide by the count less one:
            // five colours give 0, 0.25, 0.5, 0.75 and 1. With fewer, the gradient above stays.
            // The rim and crease use the main colour even when stripes are given.
            if (stripes is { Count: > 1 })
            {
                // A cut-crease rainbow: bands of colour from the lash line up.
                var colours = stripes.ToArray();
                var stops = Enumerable.Range(0, colours.Length).Select(k => k / (float)(colours.Length - 1)).ToArray();
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(cx, EyeY - 10), new SKPoint(cx, EyeY - 40), colours, stops, SKShaderTileMode.Clamp);
            }
            c.DrawPath(lid, paint);
            using (SKPaint rim = StrokePaint(Palette.Darken(colour, 0.15f), 1.4f)) { rim.Color = rim.Color.WithAlpha(150); c.DrawPath(lid, rim); }
            using var crease = new SKPath();
            crease.MoveTo(cx - EyeW - 4, EyeY - 6);
            crease.CubicTo(cx - EyeW * 0.4f, EyeY - 32, cx + EyeW * 0.5f, EyeY - 34, cx + EyeW + 8, EyeY - 8);
            Line(c, crease, Palette.Darken(colour, 0.2f).WithAlpha(120), 3f);
            // Nine dots, 6 units apart, cycle through three heights: i = 4 lands at cx + 2, EyeY -
            // 25.
            if (shimmer)
                for (int i = 0; i < 9; i++)
                    GlossDot(c, cx - 22 + i * 6, EyeY - 20 - (i % 3) * 5, 1.5f, 230);
        });
    }

    /// <summary>Lashes along the upper lid: count and length set the style, from natural to dramatic.</summary>
    public static void Eyelash(SKCanvas canvas, SKColor colour, int count, float length, bool winged = false, bool lower = false, SKColor? tips = null)
    {
        BothSides(canvas, c =>
        {
            float cx = CentreX - EyeDx;
            // A soft smudge of the lash colour over the lash line, where lashes thicken the lid: it rests on the lid's
            // curve, so it shades the lid and not the eye, and its blurred edge leaves no shape of its own.
            using (SKPath smudge = Closed(P(cx - EyeW - 8, EyeY + 1),
                       (P(cx - EyeW * 0.8f, EyeY - EyeH - 30), P(cx + EyeW * 0.7f, EyeY - EyeH - 30), P(cx + EyeW + 4, EyeY - 1)),
                       (P(cx + EyeW * 0.6f, EyeY - EyeH * 1.05f), P(cx - EyeW * 0.6f, EyeY - EyeH), P(cx - EyeW - 8, EyeY + 1))))
            using (var paint = new SKPaint { IsAntialias = true, Color = colour.WithAlpha(34), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3.5f) })
                c.DrawPath(smudge, paint);
            using var lashes = new SKPath();
            for (int i = 0; i < count; i++)
            {
                // The half step keeps lashes off the very ends: a count of 5 gives t = 0.1, 0.3,
                // 0.5, 0.7 and 0.9. A count of zero skips the loop, so nothing is divided by it.
                float t = (i + 0.5f) / count;
                // t = 0 is the outer corner and t = 1 the inner one, spanning 95% of the half
                // width each way.
                float x = cx + EyeW * (0.95f - 1.9f * t) * -1f;
                // The sine covers only 0.15 to 0.85 of a half turn, so roots near the corners stay
                // raised, at about 0.43 of EyeH, against 0.95 in the middle.
                float y = EyeY - EyeH * 0.95f * MathF.Sin(MathF.PI * (0.15f + 0.7f * t)) + 1;
                // Fans the lashes: lean goes from -0.55 at the outer corner to 0.55 at the inner
                // one. The further -0.35 of the length in the tip's x sweeps them all outwards, so
                // the middle lash leans out too.
                float lean = (0.5f - t) * -1.1f;
                float len = length * (0.7f + 0.5f * t);
                lashes.MoveTo(x, y);
                lashes.QuadTo(x + lean * len * 0.3f, y - len * 0.7f, x + lean * len - len * 0.35f, y - len);
            }
            Line(c, lashes, colour, 2.6f);
            if (tips.HasValue)
                for (int i = 0; i < count; i++)
                {
                    // These formulas repeat those of the lash loop and must change together with
                    // them, or the dots leave the lash ends.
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
                    // Spacing and height are fixed numbers, so these four lashes follow neither
                    // EyeH nor count and length.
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
            // Inner is the end by the nose. The outer end closes to a point, while the inner one
            // stays blunt, 0.6 of the thickness high. Arch moves the control points of both edges
            // equally, so it bends the brow without changing its weight.
            float inner = cx + 22, outer = cx - 26;
            using SKPath brow = Closed(P(inner, BrowY + 4),
                (P(inner - 14, BrowY - arch - thickness), P(outer + 12, BrowY - arch - thickness * 0.8f), P(outer, BrowY + 4)),
                (P(outer + 14, BrowY - arch + thickness * 0.2f), P(inner - 12, BrowY - arch + thickness * 0.6f), P(inner, BrowY + 4 + thickness * 0.6f)));
            // Powder round the brow, as a brow pencil leaves it, then the brow itself.
            using (var powder = new SKPaint { IsAntialias = true, Color = colour.WithAlpha(34), Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 12, StrokeJoin = SKStrokeJoin.Round })
                c.DrawPath(brow, powder);
            Shape(c, brow, colour, 0);
            using (SKPaint rim = StrokePaint(Palette.Darken(colour, 0.2f), 1.6f)) c.DrawPath(brow, rim);
            if (feathered)
            {
                using var hairs = new SKPath();
                // Seven hairs, 7 apart, fit the brow's 48-unit span: the last starts at inner - 46
                // and its top leans 2 further, level with the outer end. A different span needs a
                // new count or step.
                for (int i = 0; i < 7; i++) { float x = inner - 4 - i * 7; hairs.MoveTo(x, BrowY + 2); hairs.LineTo(x - 2, BrowY - arch - thickness * 0.9f); }
                Line(c, hairs, Palette.Darken(colour, 0.25f), 1.3f);
            }
        });
    }

    /// <summary>Lips in a colour; <paramref name="gloss"/> adds a wet highlight, <paramref name="fullness"/> their height.</summary>
    public static void Lips(SKCanvas canvas, SKColor colour, float gloss = 0.5f, float fullness = 1f, float width = 1f)
    {
        // Here w and h are half the mouth's width and the height scale of each lip, 20 and 9 by
        // default. Both lips share the edge through cy + 1, so no skin shows between them.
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
        // Drawn after both lips so that it covers their seam, stopping 2 units short of each
        // corner.
        Line(canvas, cx - w + 2, cy, cx + w - 2, cy, Palette.Darken(colour, 0.45f), 1.5f);
        if (gloss > 0)
        {
            using var shine = new SKPath();
            shine.MoveTo(cx - w * 0.35f, cy + h * 0.55f);
            shine.QuadTo(cx - w * 0.1f, cy + h * 0.75f, cx + w * 0.1f, cy + h * 0.6f);
            // The alpha is 160 at the default gloss of 0.5 and 230 at 1. Keep gloss below about
            // 1.18, where the sum passes 255 and no longer fits a byte.
            Gloss(canvas, shine, (byte)(90 + 140 * gloss), 3f);
        }
    }
}

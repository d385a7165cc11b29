/*
 * Paints vector pictures onto a canvas the caller supplies, in fixed pixel coordinates with y
 * growing downwards. Closed, Opening and Open layer the private part painters from back to front,
 * so their call order decides what hides what. Those painters build paths and hand them to the
 * shadow, face, gloss and ink helpers, and the ones that move, turn or clip the canvas restore it
 * before returning. Nothing is kept between calls except the shared read-only colours.
 */
using SkiaSharp;
using static StyleDuel.ArtGen.UiBrush;

namespace StyleDuel.ArtGen;

/// <summary>
/// The treasure chest of the chest screen in its three looks, closed, opening (the lid lifting on a golden light)
/// and open (the lid thrown back over a glowing inside), the halo that marks the chest holding the special item,
/// and the keys that open the chests, usable and spent. Every look shares one body, so the chest does not jump
/// when it changes (256 x 240).
/// </summary>
public static class ChestPainter
{
    /// <summary>
    /// The coordinates below are literals laid out for this frame, with x = 128 as its centre line,
    /// so changing these numbers alone does not rescale the drawing.
    /// </summary>
    public const int Width = 256, Height = 240;

    /// <summary>
    /// Body, lid and inner lid take their wood shades from this one colour, which keeps them
    /// matched across the looks.
    /// </summary>
    private static readonly UiColour s_wood = UiColour.From("wood", new SKColor(0xC8, 0x6E, 0x8E));
    private static readonly SKColor s_inside = new(0x5A, 0x23, 0x4E);
    private static readonly SKColor s_light = new(0xFF, 0xE8, 0x8A);

    /// <summary>
    /// The lid follows the body because its base, at y 110, must cover the upper part of the gold
    /// rim (104 to 124). The lock plate comes last, as it straddles that seam.
    /// </summary>
    public static void Closed(SKCanvas canvas)
    {
        Body(canvas);
        Lid(canvas, 0f, 0f);
        LockPlate(canvas, 128, 122);
    }

    public static void Opening(SKCanvas canvas)
    {
        // The light escaping the gap is drawn first, so the lid sits over it.
        Ink.Glow(canvas, 128, 112, 120, s_light, 210);
        Body(canvas);
        // Painted between body and lid, so the fan crosses the rim but disappears wherever the lid
        // covers it.
        Rays(canvas, 128, 112, 7, 150);
        // A negative lift moves up: the hinge corner goes from (226, 110) to (226, 80).
        Lid(canvas, -30f, -12f);
        // Same position as in the closed look, because the plate does not travel with the lid.
        LockPlate(canvas, 128, 122);
    }

    public static void Open(SKCanvas canvas)
    {
        Ink.Glow(canvas, 128, 100, 126, s_light, 190);
        // The inner lid ends at y 104, where the body's rim starts, so painting the body
        // afterwards hides its bottom outline.
        InnerLid(canvas);
        Body(canvas);
        // The glowing inside, seen over the front rim.
        using var mouth = new SKPath();
        // Spans y 96 to 132, reaching 8 pixels past the rim on both sides, so it has to follow the
        // body.
        mouth.AddOval(new SKRect(44, 96, 212, 132));
        Ink.Fill(canvas, mouth, s_inside);
        using var shine = new SKPaint { IsAntialias = true };
        // The radius equals the oval's half width, so the light fades out at its left and right
        // ends, while 20 pixels above the centre it still has about 76% of its strength. Fading to
        // the same colour at zero alpha keeps the hue steady.
        shine.Shader = SKShader.CreateRadialGradient(new SKPoint(128, 116), 84, [s_light, s_light.WithAlpha(0)], [0f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(mouth, shine);
        Rays(canvas, 128, 108, 9, 120);
        Ink.GlossDot(canvas, 90, 70, 6, 230);
        Ink.GlossDot(canvas, 170, 58, 4, 210);
        Ink.GlossDot(canvas, 140, 40, 5, 220);
    }

    /// <summary>A soft golden ring that sits behind a chest (256 x 256).</summary>
    public static void Halo(SKCanvas canvas)
    {
        using SKPath star = IconPainter.StarPath(128, 128, 124, 56, 12);
        using var rays = new SKPaint { IsAntialias = true };
        rays.Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 124,
            [SKColors.White, s_light.WithAlpha(200), new SKColor(0xFF, 0xB8, 0x30, 0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(star, rays);
        Ink.Glow(canvas, 128, 128, 96, s_light, 255);
        using var ring = new SKPath();
        ring.AddCircle(128, 128, 92);
        Ink.Line(canvas, ring, SKColors.White.WithAlpha(190), 5);
    }

    /// <summary>An upright gold key with a heart for its bow (128 x 128).</summary>
    public static void Key(SKCanvas canvas) => KeyShape(canvas, UiPalette.Gold, true);

    /// <summary>A spent key: the same key drained to lilac and faded (128 x 128).</summary>
    public static void KeySpent(SKCanvas canvas) => KeyShape(canvas, UiPalette.Violet.Disabled(), false);

    /// <summary>
    /// Joins bow, shaft and bits into one path before painting. Separate pieces would show outlines
    /// at their joints and, at the spent key's partial alpha, darker patches where they overlap.
    /// </summary>
    private static void KeyShape(SKCanvas canvas, UiColour c, bool isUsable)
    {
        canvas.Save();
        canvas.RotateDegrees(18, 64, 64);
        using SKPath heart = Ink.Closed(Ink.P(64, 58),
            (Ink.P(40, 46), Ink.P(34, 22), Ink.P(50, 14)),
            (Ink.P(58, 10), Ink.P(64, 18), Ink.P(64, 22)),
            (Ink.P(64, 18), Ink.P(70, 10), Ink.P(78, 14)),
            (Ink.P(94, 22), Ink.P(88, 46), Ink.P(64, 58)));
        using var eye = new SKPath();
        // The eye's top is at y 23, one pixel under the heart's notch at y 22, so a radius of 8 or
        // more would break through the bow.
        eye.AddCircle(64, 30, 7);
        using SKPath bow = heart.Op(eye, SKPathOp.Difference);
        using SKPath shaft = RoundRect(new SKRect(58, 50, 70, 116), 5);
        using SKPath bit1 = RoundRect(new SKRect(66, 92, 84, 102), 3);
        using SKPath bit2 = RoundRect(new SKRect(66, 106, 80, 116), 3);
        using SKPath a = bow.Op(shaft, SKPathOp.Union);
        using SKPath b = a.Op(bit1, SKPathOp.Union);
        using SKPath key = b.Op(bit2, SKPathOp.Union);
        byte alpha = isUsable ? (byte)255 : (byte)150;
        // Skipped for the spent key, whose translucent face would let the shadow show through.
        if (isUsable) Shadow(canvas, key, 5, 50);
        using (SKShader ramp = Ramp(c.Top.WithAlpha(alpha), c.Face.WithAlpha(alpha), c.Foot.WithAlpha(alpha), 10, 40, 70, 116))
            Face(canvas, key, ramp, c.Outline.WithAlpha(alpha), 3);
        if (isUsable)
        {
            Gloss(canvas, heart, new SKRect(40, 12, 88, 30), 10, 150);
            Ink.GlossDot(canvas, 48, 24, 4, 230);
        }
        canvas.Restore();
    }

    private static void Body(SKCanvas canvas)
    {
        UiColour gold = UiPalette.Gold;
        SKRect body = new(30, 110, 226, 222);
        using SKPath box = RoundRect(body, 18);
        Shadow(canvas, box, 10, 55);
        using (SKShader ramp = Ramp(s_wood.Top, s_wood.Face, s_wood.Foot, body.Top, 140, 190, body.Bottom)) Face(canvas, box, ramp, s_wood.Outline, 3.5f);
        Planks(canvas, box, body);
        // The strips span x 51 to 77 and 179 to 205, clear of the box's 18 pixel corners, so they
        // need no clip here, unlike on the lid.
        foreach (float x in new[] { 64f, 192f }) Band(canvas, new SKRect(x - 13, body.Top, x + 13, body.Bottom), gold);
        using SKPath rim = RoundRect(new SKRect(24, 104, 232, 124), 9);
        Face(canvas, rim, gold, 3);
        Gloss(canvas, rim, new SKRect(30, 106, 226, 114), 5, 150);
    }

    /// <summary>The closed lid, lifted by <paramref name="lift"/> pixels and turned by <paramref name="tilt"/> degrees about its back hinge.</summary>
    private static void Lid(SKCanvas canvas, float lift, float tilt)
    {
        // The canvas applies the latest transform first: points turn about the hinge corner, then
        // shift by the lift, so the pivot is given in unlifted coordinates.
        canvas.Save();
        canvas.Translate(0, lift);
        canvas.RotateDegrees(tilt, 226, 110);
        UiColour gold = UiPalette.Gold;
        using SKPath lid = Ink.Closed(Ink.P(30, 110),
            (Ink.P(30, 56), Ink.P(70, 30), Ink.P(128, 30)),
            (Ink.P(186, 30), Ink.P(226, 56), Ink.P(226, 110)),
            (Ink.P(226, 110), Ink.P(30, 110), Ink.P(30, 110)));
        Shadow(canvas, lid, 4, 40);
        using (SKShader ramp = Ramp(s_wood.Top, s_wood.Face, s_wood.Foot, 30, 60, 90, 110)) Face(canvas, lid, ramp, s_wood.Outline, 3.5f);
        Planks(canvas, lid, lid.Bounds);
        // This inner save holds only the clip. Its restore frees the gloss from the clip while the
        // tilt and lift stay in force.
        canvas.Save();
        canvas.ClipPath(lid, SKClipOperation.Intersect, true);
        // The strips run from y 20 to 112, beyond the lid at both ends, and the clip trims them to
        // its curve.
        foreach (float x in new[] { 64f, 192f }) Band(canvas, new SKRect(x - 13, 20, x + 13, 112), gold);
        canvas.Restore();
        Gloss(canvas, lid, new SKRect(44, 34, 212, 66), 24, 150);
        canvas.Restore();
    }

    /// <summary>The lid thrown back: its darker inside stands above the body.</summary>
    private static void InnerLid(SKCanvas canvas)
    {
        UiColour gold = UiPalette.Gold;
        using SKPath inner = Ink.Closed(Ink.P(40, 104),
            (Ink.P(36, 80), Ink.P(38, 52), Ink.P(50, 44)),
            (Ink.P(100, 36), Ink.P(156, 36), Ink.P(206, 44)),
            (Ink.P(218, 52), Ink.P(220, 80), Ink.P(216, 104)));
        SKColor dark = Palette.Darken(s_wood.Foot, 0.35f);
        // Darkest at the top and lighter towards the foot, next to the glowing mouth.
        using (SKShader ramp = Ramp(Palette.Darken(dark, 0.2f), dark, Palette.Lighten(dark, 0.1f), 40, 60, 90, 104)) Face(canvas, inner, ramp, s_wood.Outline, 3.5f);
        using SKPath edge = RoundRect(new SKRect(46, 34, 210, 50), 8);
        Face(canvas, edge, gold, 3);
    }

    private static void Planks(SKCanvas canvas, SKPath clip, SKRect area)
    {
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        // Starts one plank below the top and stops short of the bottom edge: the body (110 to 222)
        // gets lines at 138, 166 and 194, the lid (30 to 110) at 58 and 86.
        for (float y = area.Top + 28; y < area.Bottom - 8; y += 28)
            Ink.Line(canvas, area.Left + 6, y, area.Right - 6, y, s_wood.Lip.WithAlpha(120), 2.5f);
        canvas.Restore();
    }

    private static void Band(SKCanvas canvas, SKRect band, UiColour gold)
    {
        using SKPath strip = RoundRect(band, 5);
        // The inner stops sit 10 pixels from each end, so a band must be taller than 20 to keep
        // them in order.
        using (SKShader ramp = Ramp(gold.Top, gold.Face, gold.Foot, band.Top, band.Top + 10, band.Bottom - 10, band.Bottom)) Face(canvas, strip, ramp, gold.Outline, 2.5f);
        foreach (float y in new[] { band.Top + 14, band.Bottom - 14 }) Ink.GlossDot(canvas, band.MidX, y, 3.5f, 200);
    }

    /// <summary>
    /// The first curve's control points coincide with its ends, which makes the plate's top edge
    /// straight.
    /// </summary>
    private static void LockPlate(SKCanvas canvas, float cx, float cy)
    {
        UiColour gold = UiPalette.Gold;
        using SKPath plate = Ink.Closed(Ink.P(cx - 22, cy - 18),
            (Ink.P(cx - 22, cy - 18), Ink.P(cx + 22, cy - 18), Ink.P(cx + 22, cy - 18)),
            (Ink.P(cx + 24, cy + 10), Ink.P(cx + 12, cy + 30), Ink.P(cx, cy + 36)),
            (Ink.P(cx - 12, cy + 30), Ink.P(cx - 24, cy + 10), Ink.P(cx - 22, cy - 18)));
        Shadow(canvas, plate, 4, 50);
        Face(canvas, plate, gold, 3);
        using var hole = new SKPath();
        hole.AddCircle(cx, cy + 2, 6);
        // Overlaps the circle's lower half. Both shapes wind the same way, so the default fill
        // merges them into one keyhole.
        hole.AddRect(new SKRect(cx - 3, cy + 2, cx + 3, cy + 18));
        Ink.Fill(canvas, hole, s_inside);
        Gloss(canvas, plate, new SKRect(cx - 18, cy - 16, cx + 18, cy - 4), 5, 160);
    }

    /// <summary>
    /// Needs a count of at least 2, because the spacing divides by count - 1.
    /// </summary>
    private static void Rays(SKCanvas canvas, float cx, float cy, int count, byte alpha)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 110,
            [SKColors.White.WithAlpha(alpha), s_light.WithAlpha(0)], [0f, 1f], SKShaderTileMode.Clamp);
        using var rays = new SKPath();
        // Angles run from 194.4 to 345.6 degrees, clockwise from the right. With 7 rays the step
        // is 25.2 degrees and the middle one, i = 3, points straight up at 270.
        for (int i = 0; i < count; i++)
        {
            // A fan opening upwards, from a little below the left to a little below the right.
            float a = MathF.PI * (1.08f + 0.84f * i / (count - 1));
            // In radians, so each wedge is about 7 degrees wide, or 13 pixels at its far end.
            float half = 0.06f;
            rays.MoveTo(cx, cy);
            rays.LineTo(cx + 110 * MathF.Cos(a - half), cy + 110 * MathF.Sin(a - half));
            rays.LineTo(cx + 110 * MathF.Cos(a + half), cy + 110 * MathF.Sin(a + half));
            rays.Close();
        }
        canvas.DrawPath(rays, paint);
    }
}

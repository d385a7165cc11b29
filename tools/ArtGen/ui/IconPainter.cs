/*
 * Draws icons at fixed coordinates with y pointing down, so the canvas must already have the
 * square size given in the icon's summary. The badge icons lay down a disc, build a shape in that
 * disc's coordinates and usually hand it to Glyph, which adds the drop shadow and the white face;
 * the free-standing icons layer shadow, ramp, gloss and details themselves. Paint order is
 * therefore the depth order. StarPath, Gear and Twinkle only compute outlines and return a new
 * path, which the caller must dispose. No state is kept between calls, and the canvas transform is
 * restored wherever it is changed.
 */
using SkiaSharp;
using static StyleDuel.ArtGen.UiBrush;

namespace StyleDuel.ArtGen;

/// <summary>
/// The small pictures of the screens: round badges with a white glyph (settings, profile, close, edit, tick),
/// the padlock, the star, the sale burst, the notification dot, the twinkle and the advert glyph. Each draws
/// centred in its own square.
/// </summary>
public static class IconPainter
{
    /// <summary>A white gear on a violet badge (128).</summary>
    public static void Settings(SKCanvas canvas)
    {
        // The disc sits above the middle of the square: it spans 4 to 116 of 128, leaving 12 units
        // below and 4 above. The glyph must share its centre (64, 60).
        Badge(canvas, 64, 60, 56, UiPalette.Violet);
        using SKPath gear = Gear(64, 60, 35, 26, 8);
        using var hole = new SKPath();
        // The hole is cut out of the gear path instead of being painted violet on top, so the
        // badge's own shading shows through and Glyph's shadow gets the same hole.
        hole.AddCircle(64, 60, 11);
        using SKPath ring = gear.Op(hole, SKPathOp.Difference);
        Glyph(canvas, ring, UiPalette.Violet);
    }

    /// <summary>A white head and shoulders on a sky badge (128).</summary>
    public static void Profile(SKCanvas canvas)
    {
        Badge(canvas, 64, 60, 56, UiPalette.Sky);
        using var person = new SKPath();
        person.AddCircle(64, 46, 16);
        using SKPath body = Ink.Closed(Ink.P(64, 68),
            (Ink.P(84, 68), Ink.P(96, 80), Ink.P(96, 94)),
            (Ink.P(88, 100), Ink.P(40, 100), Ink.P(32, 94)),
            (Ink.P(32, 80), Ink.P(44, 68), Ink.P(64, 68)));
        using SKPath clip = new();
        // Bounds the shoulders to 50 units round the badge's centre, 6 inside its radius of 56, so
        // a widened body can't spill over the edge. The lower corners, such as (96, 94), now lie
        // about 46.7 out.
        clip.AddCircle(64, 60, 50);
        using SKPath cut = body.Op(clip, SKPathOp.Intersect);
        using SKPath both = person.Op(cut, SKPathOp.Union);
        // Head and shoulders are joined first so that one white ramp runs over both; two Glyph
        // calls would shade each from its own top to its own foot. The gap stays, as the head ends
        // at 62 and the body starts at 68.
        Glyph(canvas, both, UiPalette.Sky);
    }

    /// <summary>A white cross on a round pink-red button (104).</summary>
    public static void Close(SKCanvas canvas)
    {
        Badge(canvas, 52, 49, 45, UiPalette.Red);
        using var cross = new SKPath();
        cross.MoveTo(36, 33);
        cross.LineTo(68, 65);
        cross.MoveTo(68, 33);
        cross.LineTo(36, 65);
        // Both bars are in one path, so this translucent stroke is laid once and doesn't darken
        // where they cross. It is 5 wider than the white one and moved down 2.5: at the top both
        // edges meet at 27, while at the foot the outline reaches 76 and the white 71.
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 17, StrokeCap = SKStrokeCap.Round, Color = UiPalette.Red.Outline.WithAlpha(150) };
        canvas.Save();
        canvas.Translate(0, 2.5f);
        canvas.DrawPath(cross, outline);
        canvas.Restore();
        using var white = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, StrokeCap = SKStrokeCap.Round, Color = SKColors.White };
        canvas.DrawPath(cross, white);
    }

    /// <summary>A golden padlock (96).</summary>
    public static void Lock(SKCanvas canvas) => Padlock(canvas, 48, 50, 1f);

    /// <summary>A padlock centred at (cx, cy) in a box of 96 x 96 times <paramref name="scale"/>.</summary>
    public static void Padlock(SKCanvas canvas, float cx, float cy, float scale)
    {
        // From here the drawing is in local units round (0, 0), so every number below scales with
        // the lock. MarkPainter relies on this to draw it at 1.05.
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.Scale(scale);
        // The shackle: a thick silver arch behind the body.
        using var shackle = new SKPath();
        shackle.MoveTo(-20, 2);
        shackle.LineTo(-20, -14);
        // Starts at the left end of the oval, where the line above stopped, and sweeps clockwise
        // over the top to (20, -14). The legs end at y = 2, below the body's top edge at -6, so
        // the body painted later hides their round ends.
        shackle.ArcTo(new SKRect(-20, -36, 20, 8), 180, 180, false);
        shackle.LineTo(20, 2);
        using (var dark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 15, StrokeCap = SKStrokeCap.Round, Color = new SKColor(0x6E, 0x66, 0x80) })
            canvas.DrawPath(shackle, dark);
        // The steel is 6 narrower than the dark stroke under it, which leaves a dark rim of 3 on
        // both sides.
        using (var steel = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round })
        {
            steel.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -36), new SKPoint(0, 4),
                [new SKColor(0xF4, 0xF2, 0xFA), new SKColor(0xB4, 0xAE, 0xC6)], [0f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(shackle, steel);
        }
        UiColour gold = UiPalette.Gold;
        using SKPath body = RoundRect(new SKRect(-31, -6, 31, 40), 12);
        Shadow(canvas, body, 4, 40);
        // The first and last ramp positions, -6 and 40, are the body's top and foot; change them
        // together with the rectangle.
        using (SKShader ramp = Ramp(gold.Top, gold.Face, gold.Foot, -6, 10, 20, 40)) Face(canvas, body, ramp, gold.Outline, 3);
        Gloss(canvas, body, new SKRect(-25, -2, 25, 12), 6, 140);
        using SKPath keyhole = Ink.Smooth(Ink.P(-4, 14), Ink.P(4, 14), Ink.P(6, 30), Ink.P(-6, 30));
        keyhole.AddCircle(0, 12, 7);
        Ink.Fill(canvas, keyhole, Palette.Darken(gold.Outline, 0.3f));
        canvas.Restore();
    }

    /// <summary>A glossy five-pointed gold star (96).</summary>
    public static void Star(SKCanvas canvas)
    {
        using SKPath star = StarPath(48, 51, 44, 21, 5);
        // The centre is at 51, not 48, because a five-pointed star reaches its full 44 upwards but
        // only about 35.6 downwards: before rounding it spans 7 to 86.6.
        Shadow(canvas, star, 5, 40);
        UiColour gold = UiPalette.Gold;
        using (SKShader ramp = Ramp(gold.Top, gold.Face, gold.Foot, 7, 45, 55, 92)) Face(canvas, star, ramp, gold.Outline, 3);
        using SKPath inner = StarPath(48, 52, 26, 12, 5);
        Ink.Fill(canvas, inner, SKColors.White.WithAlpha(60));
        Gloss(canvas, star, new SKRect(20, 10, 76, 40), 14, 130);
    }

    /// <summary>A red burst with a white "%", the sale badge (96).</summary>
    public static void SaleBadge(SKCanvas canvas)
    {
        using SKPath burst = StarPath(48, 49, 44, 36, 12);
        Shadow(canvas, burst, 5, 40);
        UiColour red = UiPalette.Red;
        // Twelve points put a tip at the very bottom as well as the top, so the burst spans 49 -
        // 44 = 5 to 49 + 44 = 93, the ends of this ramp.
        using (SKShader ramp = Ramp(red.Top, red.Face, red.Foot, 5, 45, 55, 93)) Face(canvas, burst, ramp, red.Outline, 3);
        Gloss(canvas, burst, new SKRect(22, 12, 74, 38), 14, 110);
        using var percent = new SKPath();
        percent.AddCircle(36, 37, 8);
        percent.AddCircle(60, 61, 8);
        using var hole = new SKPath();
        hole.AddCircle(36, 37, 3.5f);
        hole.AddCircle(60, 61, 3.5f);
        using SKPath rings = percent.Op(hole, SKPathOp.Difference);
        using var slash = new SKPath();
        slash.MoveTo(62, 30);
        slash.LineTo(34, 68);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeCap = SKStrokeCap.Round };
        using SKPath slashShape = new();
        // Path operations combine filled areas and know nothing of a paint's stroke width, so the
        // slash must become a filled outline before it can join the rings.
        stroke.GetFillPath(slash, slashShape);
        using SKPath glyph = rings.Op(slashShape, SKPathOp.Union);
        Glyph(canvas, glyph, red);
    }

    /// <summary>The notification dot: red with a white rim (40).</summary>
    public static void Dot(SKCanvas canvas)
    {
        using var rim = new SKPath();
        rim.AddCircle(20, 20, 17.5f);
        Shadow(canvas, rim, 2, 40);
        Ink.Fill(canvas, rim, SKColors.White);
        UiColour red = UiPalette.Red;
        using var face = new SKPath();
        face.AddCircle(20, 20, 13);
        // The ramp runs from 7 to 33, the face's own top and foot (20 ± 13). The face leaves 4.5
        // units of the white rim showing round it.
        using (SKShader ramp = Ramp(red.Top, red.Face, red.Foot, 7, 18, 22, 33)) Face(canvas, face, ramp, red.Outline, 1.5f);
        Ink.GlossDot(canvas, 15.5f, 15, 3.5f, 200);
        using var outer = new SKPath();
        outer.AddCircle(20, 20, 17.5f);
        Ink.Line(canvas, outer, new SKColor(0xE8, 0xC8, 0xD6), 1.5f);
    }

    /// <summary>A four-pointed twinkle in a soft glow, white at heart and warm at the tips (96).</summary>
    public static void Sparkle(SKCanvas canvas)
    {
        Ink.Glow(canvas, 48, 48, 46, new SKColor(0xFF, 0xF0, 0xA8), 150);
        using SKPath twinkle = Twinkle(48, 48, 42, 7);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            // The radius of 42 equals the twinkle's reach, so the last colour lands exactly on the
            // tips; change both together.
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(48, 48), 42,
                [SKColors.White, new SKColor(0xFF, 0xF6, 0xC8), new SKColor(0xFF, 0xD3, 0x4A)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(twinkle, paint);
        }
        using SKPath small = Twinkle(48, 48, 20, 4);
        // Turning about the shared centre puts the small star's points into the hollows between
        // the large one's. Transform changes the path in place.
        small.Transform(SKMatrix.CreateRotationDegrees(45, 48, 48));
        Ink.Fill(canvas, small, SKColors.White.WithAlpha(200));
    }

    /// <summary>A white tick on a green badge (64).</summary>
    public static void Check(SKCanvas canvas)
    {
        Badge(canvas, 32, 30, 27, UiPalette.Green, 2.5f);
        using var tick = new SKPath();
        tick.MoveTo(19, 31);
        tick.LineTo(28, 40);
        tick.LineTo(45, 21);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using SKPath shape = new();
        // Glyph fills what it is given, so the open tick is turned into its stroked outline first;
        // the round caps and join are baked into that shape.
        stroke.GetFillPath(tick, shape);
        Glyph(canvas, shape, UiPalette.Green, 2);
    }

    /// <summary>A white pencil on an orange badge (80).</summary>
    public static void Edit(SKCanvas canvas)
    {
        Badge(canvas, 40, 38, 34, UiPalette.Orange, 2.5f);
        canvas.Save();
        // The pencil is drawn upright and the canvas turned 45 degrees clockwise about the badge's
        // centre, which takes its point from (40, 63) to about (22, 56), lower left. The badge
        // must be drawn before this. Glyph's drop turns too, and so falls down and to the left.
        canvas.RotateDegrees(45, 40, 38);
        using SKPath pencil = Ink.Poly(Ink.P(34, 12), Ink.P(46, 12), Ink.P(46, 52), Ink.P(40, 63), Ink.P(34, 52));
        using var band = new SKPath();
        // The strip is one unit wider than the pencil on both sides, so the cut goes right through
        // and leaves two separate pieces.
        band.AddRect(new SKRect(33, 20, 47, 23));
        using SKPath cut = pencil.Op(band, SKPathOp.Difference);
        Glyph(canvas, cut, UiPalette.Orange, 2);
        canvas.Restore();
    }

    /// <summary>The advert glyph for green buttons: a white screen with a green play mark (80).</summary>
    public static void Ad(SKCanvas canvas)
    {
        using SKPath screen = RoundRect(new SKRect(8, 16, 72, 62), 12);
        Shadow(canvas, screen, 4, 50);
        using (SKShader ramp = Ramp(SKColors.White, SKColors.White, new SKColor(0xE6, 0xF6, 0xEC), 16, 30, 40, 62))
            Face(canvas, screen, ramp, UiPalette.Green.Outline, 3);
        using SKPath play = Ink.Smooth(Ink.P(32, 27), Ink.P(52, 39), Ink.P(32, 51));
        Ink.Fill(canvas, play, UiPalette.Green.Face);
        using var stand = new SKPath();
        stand.MoveTo(30, 70);
        stand.LineTo(50, 70);
        using var foot = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, Color = SKColors.White };
        canvas.DrawPath(stand, foot);
        using var legs = new SKPath();
        legs.MoveTo(40, 62);
        legs.LineTo(40, 70);
        // The leg starts on the screen's lower edge at 62 and ends on the middle of the foot at
        // 70, so the round caps overlap both and the joints show no gap.
        canvas.DrawPath(legs, foot);
    }

    /// <summary>A white glyph with a drop of its badge's outline colour under it, so it stands off the badge.</summary>
    public static void Glyph(SKCanvas canvas, SKPath glyph, UiColour badge, float drop = 3)
    {
        using SKPath shadow = new(glyph);
        // Offset moves a path in place, hence the copy: the caller's glyph keeps its position and
        // stays the caller's to dispose.
        shadow.Offset(0, drop);
        Ink.Fill(canvas, shadow, badge.Outline.WithAlpha(140));
        // The middle position is passed twice and the first two colours are both white, so the
        // upper half is plain white and the tint builds up only in the lower half.
        using (SKShader ramp = Ramp(SKColors.White, SKColors.White, new SKColor(0xF2, 0xEE, 0xF6), glyph.Bounds.Top, glyph.Bounds.MidY, glyph.Bounds.MidY, glyph.Bounds.Bottom))
            Face(canvas, glyph, ramp, default, 0);
    }

    /// <summary>A star of <paramref name="points"/> points with rounded tips.</summary>
    public static SKPath StarPath(float cx, float cy, float outer, float inner, int points)
    {
        var corners = new SKPoint[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            // Corners alternate between the two radii, starting straight up and going clockwise by
            // half a point. With 5 points the step is 36 degrees: for Star, corner 0 is (48, 7)
            // and corner 1, on the inner radius of 21, is about (60.3, 34).
            double angle = -Math.PI / 2 + i * Math.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = new SKPoint(cx + r * (float)Math.Cos(angle), cy + r * (float)Math.Sin(angle));
        }
        // The rounding grows with the star, so tips keep their look at any size: 3.5 for a radius
        // of 44.
        return TabIconPainter.Rounded(Ink.Poly(corners), outer * 0.08f);
    }

    /// <summary>A gear of <paramref name="teeth"/> rounded teeth between radii <paramref name="inner"/> and <paramref name="outer"/>.</summary>
    public static SKPath Gear(float cx, float cy, float outer, float inner, int teeth)
    {
        var corners = new List<SKPoint>();
        for (int t = 0; t < teeth; t++)
        {
            // Here a is the tooth's middle and w half the pitch. For 8 teeth w is 22.5 degrees, so
            // a tooth spans about 12.4 degrees either side at its base and 7.2 at its tip. The
            // four offsets must stay in rising order, or the outline crosses itself.
            double a = t * 2 * Math.PI / teeth, w = Math.PI / teeth;
            foreach (var (da, r) in new[] { (-w * 0.55, inner), (-w * 0.32, outer), (w * 0.32, outer), (w * 0.55, inner) })
                corners.Add(new SKPoint(cx + r * (float)Math.Cos(a + da), cy + r * (float)Math.Sin(a + da)));
        }
        return TabIconPainter.Rounded(Ink.Poly([.. corners]), 3.5f);
    }

    /// <summary>A four-pointed star with concave sides.</summary>
    public static SKPath Twinkle(float cx, float cy, float r, float waist)
    {
        var path = new SKPath();
        path.MoveTo(cx, cy - r);
        // The waist places the control point, not a point on the curve: halfway along, the side
        // lies (r + 2 * waist) / 4 from the centre on both axes, 14 for r = 42 and waist = 7.
        // Sides curve inwards only while waist is below r / 2, where they become straight.
        path.QuadTo(cx + waist, cy - waist, cx + r, cy);
        path.QuadTo(cx + waist, cy + waist, cx, cy + r);
        path.QuadTo(cx - waist, cy + waist, cx - r, cy);
        path.QuadTo(cx - waist, cy - waist, cx, cy - r);
        path.Close();
        return path;
    }
}

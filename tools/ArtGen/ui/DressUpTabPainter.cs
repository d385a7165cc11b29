/*
 * Draws the dress-up tab icons with fixed coordinates on a 128 x 128 canvas, layering shapes from
 * back to front so that later ones hide the joins of earlier ones. Tabs pairs names with drawing
 * methods for a caller to loop over; Preview is not in that table and has to be called by itself.
 * Dress and Bag hand over to TabIconPainter, while Top and Necklace are also drawn, scaled down,
 * on DressUpPanelPainter's badges. Methods that rotate the canvas restore it before they return,
 * so the icons do not depend on each other's order.
 */
using SkiaSharp;
using static StyleDuel.ArtGen.Ink;

namespace StyleDuel.ArtGen;

/// <summary>
/// The dress-up screen's tab icons (128 x 128), one per item type, one for the makeup menu and one for the
/// preview: each a small coloured thing in the house brush, read at a glance on a tab tile.
/// </summary>
public static class DressUpTabPainter
{
    /// <summary>
    /// The drawings do not scale by this value; their coordinates assume 128, so changing it alone
    /// would not resize an icon.
    /// </summary>
    public const int Size = 128;

    /// <summary>Every icon by its file's name after "tab-".</summary>
    public static readonly IReadOnlyList<(string Name, Action<SKCanvas> Draw)> Tabs =
    [
        ("dress", Dress), ("top", Top), ("bottom", Bottom), ("shoes", Shoes), ("hairstyle", Hair), ("bag", Bag),
        ("accessories", Accessory), ("glasses", Glasses), ("necklace", Necklace), ("earrings", Earrings),
        ("makeup", MakeUp), ("eyebrow", Eyebrow), ("eyes", Eye), ("eyeshadow", Eyeshadow), ("eyelash", Eyelash),
        ("lipstick", Lips),
    ];

    /// <summary>
    /// Throws on a word the palette does not know, so a wrong name stops the drawing instead of
    /// giving a substitute colour.
    /// </summary>
    private static SKColor C(string word) => Palette.TryParse(word, out SKColor c) ? c : throw new ArgumentException(word);

    /// <summary>
    /// The clothes set's badge uses the same Model drawing, so tab and set icon match.
    /// </summary>
    public static void Dress(SKCanvas canvas) => TabIconPainter.Model(canvas);

    /// <summary>
    /// Every coordinate of the tee mirrors about x 64 (44 and 84, 12 and 116), which keeps it
    /// centred when DressUpPanelPainter.Casual scales it into a badge.
    /// </summary>
    public static void Top(SKCanvas canvas)
    {
        using SKPath tee = Poly(P(44, 20), P(84, 20), P(116, 42), P(102, 62), P(90, 54), P(90, 112), P(38, 112), P(38, 54), P(26, 62), P(12, 42));
        using SKPath shape = TabIconPainter.Rounded(tee, 6);
        UiBrush.Shadow(canvas, shape, 5);
        Shape(canvas, shape, C("sky"), 3.5f);
        using var neck = new SKPath();
        neck.MoveTo(50, 21);
        neck.QuadTo(64, 38, 78, 21);
        Line(canvas, neck, OutlineOf(C("sky")), 3);
        Motifs.Star(canvas, 64, 74, 12, C("white"));
        Gloss(canvas, Stroke(44, 60, 44, 96), 120, 5);
    }

    public static void Bottom(SKCanvas canvas)
    {
        using SKPath jeans = Poly(P(34, 16), P(94, 16), P(104, 114), P(74, 114), P(64, 52), P(54, 114), P(24, 114));
        using SKPath shape = TabIconPainter.Rounded(jeans, 5);
        UiBrush.Shadow(canvas, shape, 5);
        Shape(canvas, shape, C("denim"), 3.5f);
        Line(canvas, 34, 30, 94, 30, OutlineOf(C("denim")), 3);
        // The fly stops at y 50, just above the polygon's crotch corner at (64, 52); the two must
        // move together.
        Line(canvas, 64, 30, 64, 50, OutlineOf(C("denim")), 2.5f);
        Gloss(canvas, Stroke(36, 42, 32, 100), 110, 5);
    }

    public static void Shoes(SKCanvas canvas)
    {
        using SKPath shoe = Closed(P(18, 96),
            (P(18, 70), P(30, 56), P(44, 58)),
            (P(60, 62), P(76, 84), P(100, 88)),
            (P(114, 90), P(118, 100), P(112, 106)),
            (P(80, 110), P(40, 110), P(18, 96)));
        UiBrush.Shadow(canvas, shoe, 5);
        Shape(canvas, shoe, C("hotpink"), 3.5f);
        using SKPath heel = Poly(P(20, 96), P(32, 96), P(30, 120), P(24, 120));
        // Painted after the shoe so that the heel's top, at y 96, lies over the curved sole.
        Shape(canvas, heel, C("violet"), 3);
        using SKPath bow = TabIconPainter.Heart(52, 70, 9);
        Shape(canvas, bow, C("lemon"), 2);
        Gloss(canvas, Stroke(66, 80, 96, 94), 130, 4);
    }

    /// <summary>
    /// The outline is one closed path mirrored about x 64. Its middle segment arches from (86, 74)
    /// to (42, 74), peaking at y 56, and so leaves the face as an unfilled opening.
    /// </summary>
    public static void Hair(SKCanvas canvas)
    {
        using SKPath hair = Closed(P(64, 12),
            (P(100, 12), P(112, 44), P(108, 76)),
            (P(106, 96), P(116, 110), P(104, 118)),
            (P(90, 110), P(88, 92), P(86, 74)),
            (P(80, 50), P(48, 50), P(42, 74)),
            (P(40, 92), P(38, 110), P(24, 118)),
            (P(12, 110), P(22, 96), P(20, 76)),
            (P(16, 44), P(28, 12), P(64, 12)));
        UiBrush.Shadow(canvas, hair, 5);
        Shape(canvas, hair, C("caramel"), 3.5f);
        using var parting = new SKPath();
        parting.MoveTo(64, 16);
        parting.QuadTo(56, 34, 42, 48);
        Line(canvas, parting, OutlineOf(C("caramel")), 2.5f);
        using SKPath clip = TabIconPainter.Heart(92, 40, 9);
        Shape(canvas, clip, C("hotpink"), 2);
        Gloss(canvas, Stroke(34, 30, 26, 70), 140, 5);
    }

    public static void Bag(SKCanvas canvas) => TabIconPainter.Shop(canvas);

    public static void Accessory(SKCanvas canvas)
    {
        using SKPath brim = UiBrush.RoundRect(new SKRect(10, 78, 118, 98), 10);
        UiBrush.Shadow(canvas, brim, 5);
        Shape(canvas, brim, C("straw"), 3);
        using SKPath crown = Closed(P(34, 82), (P(34, 38), P(94, 38), P(94, 82)), (P(74, 86), P(54, 86), P(34, 82)));
        // Covers the middle of the brim, so the brim has to be drawn first; band and flower then
        // go over the crown.
        Shape(canvas, crown, C("straw"), 3.5f);
        using SKPath band = Poly(P(35, 66), P(93, 66), P(94, 78), P(34, 78));
        Shape(canvas, band, C("hotpink"), 2);
        using SKPath flower = Motifs.StarPath(84, 62, 12, 6);
        Shape(canvas, flower, C("white"), 2);
        // Shares its centre (84, 62) with the flower's path; move both together.
        Circle(canvas, 84, 62, 4, C("lemon"), 0);
        Gloss(canvas, Stroke(44, 48, 42, 62), 130, 5);
    }

    public static void Glasses(SKCanvas canvas)
    {
        using var bridge = new SKPath();
        bridge.MoveTo(52, 60);
        bridge.QuadTo(64, 50, 76, 60);
        // The bridge comes before the lenses because it runs from x 52 to 76, while the lenses'
        // inner edges are at 58 and 70 and hide its ends.
        Line(canvas, bridge, C("charcoal"), 5);
        foreach (float x in new[] { 34f, 94f })
        {
            using var lens = new SKPath();
            lens.AddOval(new SKRect(x - 24, 44, x + 24, 86));
            UiBrush.Shadow(canvas, lens, 4);
            Shape(canvas, lens, C("violet"), 5f);
            GlossDot(canvas, x - 9, 56, 6, 200);
        }
        Line(canvas, 10, 58, 4, 46, C("charcoal"), 5);
        Line(canvas, 118, 58, 124, 46, C("charcoal"), 5);
    }

    public static void Necklace(SKCanvas canvas)
    {
        using var chain = new SKPath();
        chain.MoveTo(20, 18);
        chain.CubicTo(24, 80, 104, 80, 108, 18);
        // Round caps on a dash only 0.1 long make a dot about 7 wide, repeated every 11.1 units
        // along the chain: a string of beads without placing each one.
        using (var dots = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeCap = SKStrokeCap.Round, Color = C("pearl"), PathEffect = SKPathEffect.CreateDash([0.1f, 11], 0) })
        {
            // The same dash at width 9 puts a darker dot under each bead, showing as a rim 1 unit
            // wide. Both dash patterns must stay equal, or the rims drift off their beads.
            using var shade = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round, Color = OutlineOf(C("pearl")), PathEffect = SKPathEffect.CreateDash([0.1f, 11], 0) };
            // The wider shade goes first; in the other order it would cover the beads.
            canvas.DrawPath(chain, shade);
            canvas.DrawPath(chain, dots);
        }
        using SKPath gem = TabIconPainter.Rounded(Poly(P(64, 70), P(84, 88), P(64, 118), P(44, 88)), 4);
        UiBrush.Shadow(canvas, gem, 4);
        Shape(canvas, gem, C("ruby"), 3);
        GlossDot(canvas, 58, 86, 4, 210);
    }

    public static void Earrings(SKCanvas canvas)
    {
        foreach (float x in new[] { 40f, 88f })
        {
            Circle(canvas, x, 22, 7, C("gold"), 2.5f);
            Line(canvas, x, 28, x, 48, OutlineOf(C("gold")), 3);
            // Control points reach 22 out from x but the curve only about 16: at its middle it is
            // (3 x 22 + 3 x 20) / 8 = 15.75. The drop starts at y 46, so it covers the link's end
            // at 48.
            using var drop = Closed(P(x, 46), (P(x + 22, 70), P(x + 20, 100), P(x, 104)), (P(x - 20, 100), P(x - 22, 70), P(x, 46)));
            UiBrush.Shadow(canvas, drop, 4);
            Shape(canvas, drop, C("turquoise"), 3);
            GlossDot(canvas, x - 7, 72, 5, 210);
        }
    }

    public static void MakeUp(SKCanvas canvas)
    {
        using SKPath compact = UiBrush.RoundRect(new SKRect(12, 58, 82, 112), 14);
        UiBrush.Shadow(canvas, compact, 5);
        Shape(canvas, compact, C("hotpink"), 3.5f);
        Circle(canvas, 32, 85, 11, C("coral"), 2);
        Circle(canvas, 62, 85, 11, C("lilac"), 2);
        canvas.Save();
        // Lets the brush be drawn upright on its axis, x 92, then tilts it clockwise. The handle's
        // foot at (92, 118) lands near (59, 108), over the compact, and the bristle tip at (92, 8)
        // near (122, 17), still inside the canvas.
        canvas.RotateDegrees(35, 92, 60);
        using SKPath handle = UiBrush.RoundRect(new SKRect(86, 48, 98, 118), 6);
        Shape(canvas, handle, C("violet"), 3);
        using SKPath bristles = Closed(P(84, 48), (P(80, 22), P(92, 8), P(92, 8)), (P(92, 8), P(104, 22), P(100, 48)));
        Shape(canvas, bristles, C("cream"), 3);
        // Ends the tilt before the last gloss dot, which belongs to the upright compact.
        canvas.Restore();
        GlossDot(canvas, 26, 68, 4, 200);
    }

    public static void Eyebrow(SKCanvas canvas)
    {
        // The last curve ends at (22, 84) rather than at the start (12, 76), so closing the path
        // adds a short straight edge at the brow's inner end.
        using var brow = Closed(P(12, 76), (P(36, 34), P(88, 30), P(118, 62)), (P(120, 70), P(112, 72), P(106, 68)), (P(80, 52), P(44, 56), P(22, 84)));
        UiBrush.Shadow(canvas, brow, 4);
        Shape(canvas, brow, C("chocolate"), 3);
        Gloss(canvas, Stroke(40, 52, 76, 44), 110, 4);
    }

    public static void Eye(SKCanvas canvas)
    {
        using var white = Closed(P(10, 66), (P(40, 28), P(88, 28), P(118, 66)), (P(88, 100), P(40, 100), P(10, 66)));
        UiBrush.Shadow(canvas, white, 4);
        Shape(canvas, white, C("white"), 3.5f);
        // The iris is not clipped by the lids, so its radius must fit between them: at x 64 they
        // are at y 37.5 and 91.5, and the iris spans 44 to 88.
        Circle(canvas, 64, 66, 22, C("teal"), 2.5f);
        Circle(canvas, 64, 66, 10, C("black"), 0);
        GlossDot(canvas, 56, 58, 5, 230);
    }

    public static void Eyeshadow(SKCanvas canvas)
    {
        using SKPath palette = UiBrush.RoundRect(new SKRect(10, 30, 118, 102), 14);
        UiBrush.Shadow(canvas, palette, 5);
        Shape(canvas, palette, C("charcoal"), 3);
        string[] pans = ["pink", "lilac", "peach", "gold", "sky", "plum"];
        for (int i = 0; i < pans.Length; i++)
        {
            // Integer division gives the row and the remainder the column: index 4 is column 1,
            // row 1, at (64, 82). A seventh pan would sit at y 114, below the palette's edge at
            // 102.
            float x = 30 + (i % 3) * 34, y = 50 + (i / 3) * 32;
            Circle(canvas, x, y, 13, C(pans[i]), 2);
            GlossDot(canvas, x - 4, y - 4, 3, 200);
        }
    }

    public static void Eyelash(SKCanvas canvas)
    {
        using var lid = new SKPath();
        lid.MoveTo(14, 84);
        lid.QuadTo(64, 40, 114, 84);
        Line(canvas, lid, C("black"), 7);
        for (int i = 0; i < 7; i++)
        {
            // Half steps keep the seven lashes evenly spaced and off the lid's two ends.
            float t = (i + 0.5f) / 7f;
            // This is the lid's own quadratic curve, so each root sits exactly on it. For the
            // middle lash t is 0.5, giving (64, 62). Changing the lid's end or control points
            // means changing these numbers too.
            float x = 14 + 100 * t, y = 84 - 44 * 4 * t * (1 - t) * 0.5f;
            // Fans the lashes outwards: the middle one leans 0, the first about -13, so its tip
            // reaches x 8 from a root at 21.
            float lean = (t - 0.5f) * 30;
            using var lash = new SKPath();
            lash.MoveTo(x, y);
            lash.QuadTo(x + lean * 0.5f, y - 20, x + lean, y - 34);
            Line(canvas, lash, C("black"), 4);
        }
        using var lower = new SKPath();
        lower.MoveTo(24, 90);
        lower.QuadTo(64, 110, 104, 90);
        Line(canvas, lower, C("hotpink"), 3);
    }

    public static void Lips(SKCanvas canvas)
    {
        // Both lips share the corners (10, 66) and (118, 66). At the centre this one ends at y 69
        // and the lower one begins at 70.5, so the mouth stays nearly closed.
        using var upper = Closed(P(10, 66), (P(30, 42), P(50, 36), P(64, 50)), (P(78, 36), P(98, 42), P(118, 66)), (P(90, 70), P(38, 70), P(10, 66)));
        using var lower = Closed(P(10, 66), (P(38, 72), P(90, 72), P(118, 66)), (P(100, 102), P(28, 102), P(10, 66)));
        // Only the lower lip casts a shadow, and it is painted first so that the shadow cannot
        // fall on the upper lip.
        UiBrush.Shadow(canvas, lower, 5);
        Shape(canvas, lower, C("cherry"), 3.5f);
        Shape(canvas, upper, C("cherry"), 3.5f);
        GlossDot(canvas, 48, 84, 6, 190);
        GlossDot(canvas, 80, 84, 4, 160);
    }

    /// <summary>The preview's icon: a hand mirror with a sparkle in its glass.</summary>
    public static void Preview(SKCanvas canvas)
    {
        canvas.Save();
        // Tilts handle, frame and glass together about the canvas centre. The handle is drawn
        // first because its top, at y 76, tucks under the frame, which reaches 86.
        canvas.RotateDegrees(-25, 64, 64);
        using SKPath handle = UiBrush.RoundRect(new SKRect(56, 76, 72, 124), 8);
        UiBrush.Shadow(canvas, handle, 4);
        Shape(canvas, handle, C("violet"), 3);
        using var frame = new SKPath();
        frame.AddOval(new SKRect(26, 6, 102, 86));
        UiBrush.Shadow(canvas, frame, 5);
        Shape(canvas, frame, C("gold"), 3.5f);
        using var glass = new SKPath();
        glass.AddOval(new SKRect(35, 15, 93, 77));
        Shape(canvas, glass, C("babyblue"), 2.5f, 0.25f);
        // The sparkle is drawn after this so that it stays upright. Its centre (58, 42) is
        // therefore in untilted units, close to where the glass's centre (64, 46) lands, about
        // (56, 48).
        canvas.Restore();
        using SKPath twinkle = Motifs.StarPath(58, 42, 13, 4);
        Fill(canvas, twinkle, SKColors.White.WithAlpha(230));
    }

    private static SKPath Stroke(float x0, float y0, float x1, float y1)
    {
        // A single segment encloses no area, so it shows only when stroked; the callers pass it to
        // Gloss as a highlight's centre line.
        var path = new SKPath();
        path.MoveTo(x0, y0);
        path.LineTo(x1, y1);
        return path;
    }
}

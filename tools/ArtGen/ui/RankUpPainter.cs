/*
 * Paints the rank emblem and the category badges in fixed coordinates on a canvas the caller
 * supplies. For a category, the colour is chosen first, the round ground is painted, and then a
 * silhouette path is built and handed to IconPainter to be drawn on top. Silhouettes are assembled
 * as plain filled shapes: lines are turned into outlines by Stroked, and parts are merged or cut
 * out with path operations. The builders return a new path that their caller has to dispose, and
 * nothing is carried over from one drawing to the next.
 */
using SkiaSharp;
using static StyleDuel.ArtGen.Ink;
using static StyleDuel.ArtGen.UiBrush;

namespace StyleDuel.ArtGen;

/// <summary>
/// The rank-up pictures: the rank emblem (a gold-rimmed shield with a star and a ribbon) and one round badge per
/// item category with the category's white silhouette, clothes in pink, accessories in violet, makeup in coral.
/// </summary>
public static class RankUpPainter
{
    /// <summary>
    /// The drawing code uses literal coordinates made for these two sizes, so changing a constant
    /// does not rescale the picture that goes with it.
    /// </summary>
    public const int BadgeSize = 192;
    public const int CategorySize = 128;

    /// <summary>The item categories the rank-up table names, in the catalogue's order.</summary>
    public static readonly string[] Categories =
        ["Top", "Bottom", "Dress", "Shoes", "Bag", "Accessories", "Glasses", "Necklace", "Earrings", "Hairstyle",
         "Lipstick", "Eyes", "Eyeshadow", "Eyelash", "Eyebrow"];

    private static readonly UiColour s_Makeup = UiColour.From("coral", new SKColor(0xFF, 0x7A, 0x6A));

    /// <summary>The file of a category's badge under the UI folder.</summary>
    public static string CategoryFile(string category) => $"RankUp/category-{category.ToLowerInvariant()}.png";

    /// <summary>A pink shield in a gold rim with a gold star, over a violet ribbon (192).</summary>
    public static void Badge(SKCanvas canvas)
    {
        using SKPath ribbon = Poly(P(18, 118), P(174, 118), P(160, 140), P(174, 162), P(18, 162), P(32, 140));
        // The ribbon is painted before the shield, which then hides its middle and leaves the
        // notched ends showing at both sides.
        Shadow(canvas, ribbon, 5);
        Face(canvas, ribbon, UiPalette.Violet);
        using SKPath rim = Shield(96, 14, 70, 168);
        Shadow(canvas, rim, 6);
        Face(canvas, rim, UiPalette.Gold, 4);
        using SKPath face = Shield(96, 26, 56, 150);
        // This inner shield is inset from the outer one by 12 at the top, 14 at each side and 18
        // at the point; the strip left uncovered is the gold rim.
        Face(canvas, face, UiPalette.Primary, 3);
        Gloss(canvas, face, new SKRect(50, 30, 142, 80), 26, 120);
        using SKPath star = IconPainter.StarPath(96, 84, 36, 16, 5);
        Shadow(canvas, star, 3, 50);
        Face(canvas, star, UiPalette.Gold, 3);
        GlossDot(canvas, 86, 72, 6, 200);
    }

    /// <summary>The badge of one category (128): its colour by kind and its silhouette.</summary>
    public static void Category(SKCanvas canvas, string category)
    {
        // The last arm takes every name not listed above it, so a misspelt category gets violet
        // here and is only rejected later, by Glyph. A new category needs an arm here only if it
        // should not be violet.
        UiColour colour = category switch
        {
            "Top" or "Bottom" or "Dress" or "Shoes" => UiPalette.Primary,
            "Lipstick" or "Eyes" or "Eyeshadow" or "Eyelash" or "Eyebrow" => s_Makeup,
            _ => UiPalette.Violet,
        };
        // The class name is needed because this class has a Badge method of its own, which hides
        // the imported one. The ground is painted before the glyph is looked up, so an unknown
        // category throws with the canvas already marked.
        UiBrush.Badge(canvas, 64, 60, 56, colour);
        using SKPath glyph = Glyph(category);
        IconPainter.Glyph(canvas, glyph, colour);
    }

    /// <summary>
    /// Builds the silhouette in the 128 x 128 space of the badge, whose centre is (64, 60). Names
    /// are matched exactly, including case, so an entry added to Categories needs an arm here too
    /// or its badge throws.
    /// </summary>
    private static SKPath Glyph(string category) => category switch
    {
        "Top" => Poly(P(44, 32), P(56, 28), P(64, 36), P(72, 28), P(84, 32), P(100, 48), P(90, 58), P(84, 52), P(84, 92), P(44, 92), P(44, 52), P(38, 58), P(28, 48)),
        "Bottom" => Poly(P(42, 28), P(86, 28), P(90, 94), P(72, 94), P(64, 50), P(56, 94), P(38, 94)),
        "Dress" => Closed(P(54, 24), (P(58, 34), P(70, 34), P(74, 24)), (P(80, 34), P(76, 48), P(74, 54)), (P(90, 78), P(98, 94), P(98, 94)),
            (P(76, 98), P(52, 98), P(30, 94)), (P(30, 94), P(38, 78), P(54, 54)), (P(52, 48), P(48, 34), P(54, 24))),
        "Shoes" => Closed(P(34, 40), (P(40, 54), P(52, 66), P(68, 70)), (P(84, 72), P(100, 76), P(104, 86)), (P(106, 92), P(98, 94), P(90, 94)),
            (P(70, 94), P(58, 84), P(50, 78)), (P(48, 88), P(46, 96), P(44, 100)), (P(40, 100), P(37, 100), P(34, 100)), (P(32, 80), P(28, 56), P(34, 40))),
        "Bag" => Bag(),
        "Accessories" => Bow(),
        "Glasses" => Glasses(),
        "Necklace" => Necklace(),
        "Earrings" => Earrings(),
        "Hairstyle" => Comb(),
        "Lipstick" => Lipstick(),
        "Eyes" => Eye(),
        "Eyeshadow" => EyeshadowPalette(),
        "Eyelash" => Lashes(),
        "Eyebrow" => Closed(P(26, 72), (P(42, 40), P(78, 32), P(102, 52)), (P(106, 58), P(100, 66), P(94, 62)), (P(72, 48), P(48, 54), P(36, 78)), (P(32, 84), P(24, 80), P(26, 72))),
        _ => throw new ArgumentException(category),
    };

    /// <summary>
    /// Builds a shield symmetrical about cx. The top edge's control points lie 8 below its corners,
    /// so it dips by 6 in the middle; the sides leave the corners vertically and curve in to the
    /// point at the bottom. The 8 and 18 are fixed amounts and do not scale with the shield.
    /// </summary>
    private static SKPath Shield(float cx, float top, float half, float bottom) =>
        Closed(P(cx - half, top), (P(cx - half * 0.4f, top + 8), P(cx + half * 0.4f, top + 8), P(cx + half, top)),
            (P(cx + half, top + (bottom - top) * 0.5f), P(cx + half * 0.6f, bottom - 18), P(cx, bottom)),
            (P(cx - half * 0.6f, bottom - 18), P(cx - half, top + (bottom - top) * 0.5f), P(cx - half, top)));

    /// <summary>
    /// Turns a line into the closed outline of its stroke, so that it can be filled and combined
    /// with other shapes; path operations work on filled areas and would ignore a pen width. The
    /// source path stays the caller's to dispose.
    /// </summary>
    private static SKPath Stroked(SKPath path, float width)
    {
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        var shape = new SKPath();
        stroke.GetFillPath(path, shape);
        return shape;
    }

    /// <summary>
    /// Takes ownership of both inputs and disposes them, so pass only paths that nothing else uses
    /// or disposes. That lets Bag hand over freshly made paths without naming them.
    /// </summary>
    private static SKPath Union(SKPath a, SKPath b)
    {
        var union = a.Op(b, SKPathOp.Union);
        a.Dispose();
        b.Dispose();
        return union;
    }

    private static SKPath Bag()
    {
        using var handle = new SKPath();
        handle.MoveTo(48, 52);
        handle.CubicTo(48, 26, 80, 26, 80, 52);
        return Union(RoundRect(new SKRect(32, 48, 96, 96), 10), Stroked(handle, 7));
    }

    /// <summary>
    /// The two loops meet only at the point (64, 60); the knot of radius 10 covers that point and
    /// joins them into a solid shape.
    /// </summary>
    private static SKPath Bow()
    {
        var bow = Closed(P(64, 60), (P(50, 40), P(28, 36), P(28, 60)), (P(28, 84), P(50, 80), P(64, 60)));
        using SKPath right = Closed(P(64, 60), (P(78, 40), P(100, 36), P(100, 60)), (P(100, 84), P(78, 80), P(64, 60)));
        using var knot = new SKPath();
        knot.AddCircle(64, 60, 10);
        using SKPath both = bow.Op(right, SKPathOp.Union);
        bow.Dispose();
        return both.Op(knot, SKPathOp.Union);
    }

    /// <summary>
    /// Only the stroke is kept, so the lenses stay open and the badge shows through. The bridge
    /// runs from x = 58 to 70 while the lenses' facing edges are at 60 and 68, so its ends run into
    /// the frames.
    /// </summary>
    private static SKPath Glasses()
    {
        using var frames = new SKPath();
        frames.AddCircle(44, 62, 16);
        frames.AddCircle(84, 62, 16);
        frames.MoveTo(58, 58);
        frames.QuadTo(64, 52, 70, 58);
        frames.MoveTo(28, 58);
        frames.LineTo(22, 48);
        frames.MoveTo(100, 58);
        frames.LineTo(106, 48);
        return Stroked(frames, 7);
    }

    private static SKPath Necklace()
    {
        // The chain's lowest point is y = 60, or 63 with its stroke, and the drop starts at 69.
        // The union therefore holds two separate shapes in one path.
        using var chain = new SKPath();
        chain.MoveTo(34, 30);
        chain.CubicTo(34, 70, 94, 70, 94, 30);
        using var drop = new SKPath();
        drop.AddCircle(64, 82, 13);
        using SKPath link = Stroked(chain, 6);
        return link.Op(drop, SKPathOp.Union);
    }

    /// <summary>
    /// Shows two different earrings: a hoop on the left and a hanging gem on the right. The wire
    /// ends at y = 56, where the gem begins, and its round cap reaches into the gem so the two
    /// fuse.
    /// </summary>
    private static SKPath Earrings()
    {
        using var hoops = new SKPath();
        hoops.AddCircle(44, 58, 15);
        hoops.MoveTo(84, 30);
        hoops.LineTo(84, 56);
        using SKPath rings = Stroked(hoops, 6);
        using SKPath gem = Closed(P(84, 56), (P(96, 68), P(96, 80), P(84, 92)), (P(72, 80), P(72, 68), P(84, 56)));
        return rings.Op(gem, SKPathOp.Union);
    }

    private static SKPath Comb()
    {
        var comb = RoundRect(new SKRect(26, 34, 102, 56), 10);
        // Teeth are 6 wide and 9.2 apart, leaving gaps of 3.2; the last ends at x = 100.4, inside
        // the back's edge at 102. They start at y = 50, above the back's foot at 56, so each union
        // overlaps.
        for (int i = 0; i < 8; i++)
        {
            using SKPath tooth = RoundRect(new SKRect(30 + i * 9.2f, 50, 36 + i * 9.2f, 92), 3);
            using SKPath joined = comb.Op(tooth, SKPathOp.Union);
            comb.Dispose();
            // The copy outlives this pass, whereas joined is disposed at the end of it. The
            // previous comb is released first, so only one is held between passes.
            comb = new SKPath(joined);
        }
        return comb;
    }

    /// <summary>
    /// Tip, collar and tube meet exactly at y = 48 and y = 60, so moving one part means moving its
    /// neighbour to avoid a gap.
    /// </summary>
    private static SKPath Lipstick()
    {
        using SKPath tip = Closed(P(54, 48), (P(54, 30), P(60, 22), P(76, 18)), (P(76, 30), P(76, 40), P(76, 48)), (P(68, 48), P(60, 48), P(54, 48)));
        using SKPath collar = RoundRect(new SKRect(50, 48, 80, 60), 3);
        using SKPath tube = RoundRect(new SKRect(46, 60, 84, 100), 6);
        using SKPath top = tip.Op(collar, SKPathOp.Union);
        return top.Op(tube, SKPathOp.Union);
    }

    private static SKPath Eye()
    {
        using SKPath lids = Closed(P(22, 60), (P(40, 34), P(88, 34), P(106, 60)), (P(88, 86), P(40, 86), P(22, 60)));
        // The iris is cut out before the pupil is added, which leaves a ring 8 wide showing the
        // badge. Adding the pupil first would lose it in the cut.
        using var iris = new SKPath();
        iris.AddCircle(64, 60, 16);
        using SKPath open = lids.Op(iris, SKPathOp.Difference);
        using var pupil = new SKPath();
        pupil.AddCircle(64, 60, 8);
        return open.Op(pupil, SKPathOp.Union);
    }

    private static SKPath EyeshadowPalette()
    {
        using SKPath tray = RoundRect(new SKRect(24, 36, 104, 88), 12);
        using var pans = new SKPath();
        // Six holes of radius 7 in three columns and two rows. They stand 22 and 20 apart, so they
        // never touch, and the tray keeps a margin of 11 at the sides and 9 above and below.
        foreach (float x in new[] { 42f, 64f, 86f })
            foreach (float y in new[] { 52f, 72f })
                pans.AddCircle(x, y, 7);
        return tray.Op(pans, SKPathOp.Difference);
    }

    private static SKPath Lashes()
    {
        using var lid = new SKPath();
        lid.MoveTo(26, 70);
        lid.QuadTo(64, 96, 102, 70);
        for (int i = 0; i < 6; i++)
        {
            float t = (i + 0.5f) / 6f;
            // This is the lid's own quadratic curve evaluated at t, so each lash starts exactly on
            // it; change the curve and this formula together. For i = 0, t is 1/12 and the root is
            // about (32.3, 74.0). The tip leans outwards by (t - 0.5) * 18, here 7.5 to the left.
            float x = 26 + 76 * t, y = 70 + 26 * 2 * t * (1 - t);
            lid.MoveTo(x, y);
            lid.LineTo(x + (t - 0.5f) * 18, y + 18);
        }
        using SKPath curve = Stroked(lid, 6);
        // The shape is built hanging down and then mirrored about y = 66, so y becomes 132 - y:
        // the lid's ends move from 70 to 62 and the lashes point up.
        curve.Transform(SKMatrix.CreateScale(1, -1, 64, 66));
        return new SKPath(curve);
    }
}

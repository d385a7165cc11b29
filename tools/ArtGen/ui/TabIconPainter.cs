/*
 * Paints the five tab icons, one method for each, straight onto the canvas it is given. Every
 * method works from back to front, so the order of its statements decides what hides what: a
 * shadow goes under its shape, and small details come last. Outlines are built from the path
 * helpers of Ink together with Heart, Rounded and Line below, and colours come by palette word
 * through C. The methods share no state, leave the canvas transform alone and can run in any
 * order; UiKit lists them with their size.
 */
using SkiaSharp;
using static StyleDuel.ArtGen.Ink;

namespace StyleDuel.ArtGen;

/// <summary>
/// The bottom bar's pictures (128 x 128): small coloured things in the house brush rather than flat glyphs,
/// so the bar reads at a glance: a house, a shopping bag, a folded map, a task board, a dress on its hanger.
/// </summary>
public static class TabIconPainter
{
    /// <summary>
    /// An unknown word throws with the word as its message, and only when the icon is painted, so a
    /// misspelt colour does not show up while UiKit builds its list.
    /// </summary>
    private static SKColor C(string word) => Palette.TryParse(word, out SKColor c) ? c : throw new ArgumentException(word);

    public static void Home(SKCanvas canvas)
    {
        using SKPath walls = Poly(P(30, 58), P(98, 58), P(98, 110), P(30, 110));
        UiBrush.Shadow(canvas, walls, 5);
        Ink.Shape(canvas, walls, C("cream"), 3, 0.1f);
        using SKPath chimney = Poly(P(82, 22), P(96, 22), P(96, 52), P(82, 40));
        // The chimney's slanted foot must lie under the roof, which is painted next. At x = 82 the
        // roof's edge is near y = 29 and the foot at 40; at x = 96 they are near 42 and 52.
        Ink.Shape(canvas, chimney, C("coral"));
        using SKPath roof = Rounded(Poly(P(64, 12), P(120, 64), P(8, 64)), 7);
        Ink.Shape(canvas, roof, C("hotpink"), 3.5f);
        Ink.Gloss(canvas, Line(38, 52, 62, 28), 130, 5);
        using SKPath door = UiBrush.RoundTop(new SKRect(54, 76, 76, 110), 11);
        // The radius of 11 is half the door's width of 22, so the two top corners meet in a full
        // half circle.
        Ink.Shape(canvas, door, C("violet"), 3);
        Ink.GlossDot(canvas, 70, 94, 2.5f, 220);
        using SKPath heart = Heart(64, 60, 7);
        Ink.Fill(canvas, heart, SKColors.White);
        using SKPath window = UiBrush.RoundRect(new SKRect(36, 70, 50, 84), 3);
        Ink.Shape(canvas, window, C("sky"), 2.5f);
        using SKPath window2 = UiBrush.RoundRect(new SKRect(80, 70, 94, 84), 3);
        Ink.Shape(canvas, window2, C("sky"), 2.5f);
    }

    public static void Shop(SKCanvas canvas)
    {
        using var handle = new SKPath();
        handle.MoveTo(46, 48);
        handle.CubicTo(46, 14, 82, 14, 82, 48);
        // The same curve is stroked twice: 5 pixels of pink over 10 of the darker shade leave a
        // 2.5 pixel outline on each side. The bag comes later and covers the handle's ends.
        Ink.Line(canvas, handle, Ink.OutlineOf(C("hotpink")), 10);
        Ink.Line(canvas, handle, C("pink"), 5);
        using SKPath bag = Smooth(P(28, 40), P(100, 40), P(106, 112), P(22, 112));
        UiBrush.Shadow(canvas, bag, 5);
        Ink.Shape(canvas, bag, C("hotpink"), 3.5f);
        using SKPath flap = Poly(P(30, 40), P(98, 40), P(99, 52), P(29, 52));
        Ink.Shape(canvas, flap, Palette.Darken(C("hotpink"), 0.12f), 0);
        using SKPath heart = Heart(64, 80, 15);
        Ink.Shape(canvas, heart, C("white"), 2.5f);
        using SKPath inner = Heart(64, 80, 8);
        Ink.Fill(canvas, inner, C("pink"));
        Ink.Gloss(canvas, Line(34, 62, 31, 96), 130, 5);
    }

    public static void Map(SKCanvas canvas)
    {
        // The folds pair up by index, each bottom point 74 below its top one, so panel i lies
        // between folds i and i + 1.
        SKPoint[] top = [P(14, 32), P(46, 22), P(82, 32), P(114, 22)];
        SKPoint[] bottom = [P(14, 106), P(46, 96), P(82, 106), P(114, 96)];
        using SKPath whole = Poly(top[0], top[1], top[2], top[3], bottom[3], bottom[2], bottom[1], bottom[0]);
        // The shadow is cast once from the whole sheet; three panel shadows would overlap and
        // darken at the folds.
        UiBrush.Shadow(canvas, whole, 5);
        SKColor[] panels = [C("mint"), Palette.Lighten(C("mint"), 0.3f), C("mint")];
        for (int i = 0; i < 3; i++)
        {
            using SKPath panel = Poly(top[i], top[i + 1], bottom[i + 1], bottom[i]);
            Ink.Shape(canvas, panel, panels[i], 3, 0.12f);
        }
        // A dotted route, a patch of sea and the pin where the next city waits.
        using var sea = new SKPath();
        // The sea's first two points repeat top[2] and top[3], so moving those folds means moving
        // these too.
        sea.MoveTo(82, 32);
        sea.LineTo(114, 22);
        sea.LineTo(114, 58);
        sea.QuadTo(98, 66, 82, 56);
        sea.Close();
        Ink.Shape(canvas, sea, C("sky"), 0, 0.1f);
        using var route = new SKPath();
        route.MoveTo(22, 92);
        route.CubicTo(40, 60, 62, 96, 74, 62);
        // Round caps add half the stroke's width at both ends, so a dash of 2 shows as 6 long and
        // the gap of 8 as 4.
        using (var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round, Color = Palette.Darken(C("mint"), 0.45f), PathEffect = SKPathEffect.CreateDash([2, 8], 0) })
            canvas.DrawPath(route, dash);
        using SKPath pin = Closed(P(78, 68), (P(64, 52), P(62, 44), P(62, 38)), (P(62, 22), P(94, 22), P(94, 38)), (P(94, 44), P(92, 52), P(78, 68)));
        UiBrush.Shadow(canvas, pin, 4);
        Ink.Shape(canvas, pin, C("red"), 3);
        Ink.Circle(canvas, 78, 38, 7, C("white"), 2);
        Ink.GlossDot(canvas, 69, 31, 3, 190);
    }

    public static void Tasks(SKCanvas canvas)
    {
        using SKPath board = UiBrush.RoundRect(new SKRect(22, 18, 106, 116), 12);
        UiBrush.Shadow(canvas, board, 5);
        Ink.Shape(canvas, board, C("caramel"), 3.5f);
        using SKPath paper = UiBrush.RoundRect(new SKRect(31, 30, 97, 108), 6);
        Ink.Shape(canvas, paper, C("white"), 2.5f, 0.04f);
        using SKPath clip = UiBrush.RoundRect(new SKRect(46, 10, 82, 32), 8);
        Ink.Shape(canvas, clip, C("violet"), 3);
        Ink.GlossDot(canvas, 54, 17, 3, 190);
        for (int row = 0; row < 3; row++)
        {
            // Rows sit at y = 50, 70 and 90, and the last box ends at 97, inside the paper's foot
            // at 108.
            float y = 50 + row * 20;
            bool done = row < 2;
            using SKPath box = UiBrush.RoundRect(new SKRect(38, y - 7, 52, y + 7), 3);
            Ink.Shape(canvas, box, done ? C("green") : C("white"), 2);
            if (done)
            {
                using var tick = new SKPath();
                tick.MoveTo(41, y);
                tick.LineTo(44.5f, y + 3.5f);
                tick.LineTo(50, y - 4);
                Ink.Line(canvas, tick, SKColors.White, 2.5f);
            }
            Ink.Line(canvas, 58, y, done ? 88 : 80, y, new SKColor(0xD8, 0xC4, 0xD4), 4);
        }
    }

    public static void Model(SKCanvas canvas)
    {
        using var hook = new SKPath();
        hook.MoveTo(64, 28);
        hook.LineTo(64, 22);
        hook.CubicTo(64, 10, 78, 10, 78, 18);
        Ink.Line(canvas, hook, new SKColor(0x8C, 0x86, 0x9C), 4.5f);
        using var hanger = new SKPath();
        // Two separate strokes start at the hook's foot, so the shoulders meet there; the dress,
        // painted later, leaves their outer ends showing.
        hanger.MoveTo(64, 28);
        hanger.LineTo(30, 44);
        hanger.MoveTo(64, 28);
        hanger.LineTo(98, 44);
        Ink.Line(canvas, hanger, new SKColor(0x8C, 0x86, 0x9C), 4.5f);
        using SKPath dress = Closed(P(50, 36),
            (P(56, 44), P(72, 44), P(78, 36)),
            (P(84, 46), P(82, 58), P(78, 64)),
            (P(96, 84), P(110, 104), P(112, 114)),
            (P(84, 122), P(44, 122), P(16, 114)),
            (P(18, 104), P(32, 84), P(50, 64)),
            (P(46, 58), P(44, 46), P(50, 36)));
        UiBrush.Shadow(canvas, dress, 5);
        Ink.Shape(canvas, dress, C("hotpink"), 3.5f);
        using SKPath belt = Poly(P(49, 62), P(79, 62), P(80, 69), P(48, 69));
        Ink.Shape(canvas, belt, C("violet"), 2);
        using SKPath bow = Smooth(P(56, 58), P(64, 65), P(72, 58), P(72, 72), P(64, 66), P(56, 72));
        Ink.Shape(canvas, bow, C("lemon"), 2);
        Ink.Gloss(canvas, Line(40, 86, 26, 108), 130, 5);
        using var hem = new SKPath();
        hem.MoveTo(24, 108);
        hem.QuadTo(64, 118, 104, 108);
        Ink.Line(canvas, hem, Palette.Lighten(C("hotpink"), 0.5f), 3);
    }

    /// <summary>A heart of half-width <paramref name="r"/> whose dip sits at (cx, cy - r / 2).</summary>
    public static SKPath Heart(float cx, float cy, float r)
    {
        // Four curves run clockwise from the dip to the right side, the tip, the left side and
        // back, and the left half mirrors the right. With cy = 80 and r = 15 the dip is at y =
        // 73.25 and the tip at 95. The caller owns the returned path.
        return Closed(P(cx, cy - r * 0.45f),
            (P(cx + r * 0.2f, cy - r * 1.15f), P(cx + r * 1.2f, cy - r * 0.9f), P(cx + r, cy - r * 0.05f)),
            (P(cx + r * 0.85f, cy + r * 0.45f), P(cx + r * 0.3f, cy + r * 0.7f), P(cx, cy + r)),
            (P(cx - r * 0.3f, cy + r * 0.7f), P(cx - r * 0.85f, cy + r * 0.45f), P(cx - r, cy - r * 0.05f)),
            (P(cx - r * 1.2f, cy - r * 0.9f), P(cx - r * 0.2f, cy - r * 1.15f), P(cx, cy - r * 0.45f)));
    }

    /// <summary>The path with its corners rounded to <paramref name="radius"/>; the sharp path is disposed.</summary>
    public static SKPath Rounded(SKPath sharp, float radius)
    {
        // The paint keeps its default fill style, so GetFillPath applies the corner effect without
        // adding any stroke width.
        using var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(radius) };
        var rounded = new SKPath();
        round.GetFillPath(sharp, rounded);
        // Taking ownership lets Home pass a Poly it holds no variable for; a caller must not use
        // the sharp path afterwards.
        sharp.Dispose();
        return rounded;
    }

    /// <summary>
    /// This name hides Ink's imported Line inside the class, which is why strokes are written as
    /// Ink.Line in full.
    /// </summary>
    private static SKPath Line(float x0, float y0, float x1, float y1)
    {
        var path = new SKPath();
        path.MoveTo(x0, y0);
        path.LineTo(x1, y1);
        return path;
    }
}

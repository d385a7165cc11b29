/*
 * Paints one of thirteen hairstyles, chosen by number, in two passes: Back lays down the hair
 * behind the body, and Front lays the crown, fringe and any forward locks over what has been drawn
 * since. Both reduce the number with a remainder and then branch on it, sharing small helpers for
 * strands, curls, ribbons and mirrored pieces. The class keeps no state, so a style whose locks
 * are split between the passes comes out right only if both calls get the same style and colours.
 * Positions are fixed canvas units measured from CentreX, with y growing downwards. Each clip is
 * wrapped in Save and Restore, which leaves the canvas as the caller had it.
 */
using SkiaSharp;
using static StyleDuel.ArtGen.Anatomy;
using static StyleDuel.ArtGen.Ink;

namespace StyleDuel.ArtGen;

/// <summary>Hairstyles: a back picture behind the body and a front picture (the fringe) over the face.</summary>
public static class HairPainter
{
    /// <summary>
    /// Style numbers wrap at this count, so 13 draws style 0 again. The remainder keeps the sign in
    /// C#, so callers should pass zero or more. Adding a style means raising this and extending
    /// FringeOf, StyleName and the switch in Back together, since their catch-all arms would
    /// otherwise take the new number silently.
    /// </summary>
    public const int StyleCount = 13;

    /// <summary>
    /// The shape of the hairline, which is the lower edge of the crown outline built in Front.
    /// Swept has no case of its own there and is drawn by the default branch.
    /// </summary>
    private enum Fringe { Straight, Side, Middle, Curly, Swept }

    /// <summary>
    /// Maps a style to its hairline. Styles 11 and 12 reach the catch-all arm and are swept back,
    /// like 2, 7 and 9.
    /// </summary>
    private static Fringe FringeOf(int style) => (style % StyleCount) switch
    {
        0 => Fringe.Middle, 1 => Fringe.Straight, 2 => Fringe.Swept, 3 => Fringe.Curly, 4 => Fringe.Straight,
        5 => Fringe.Side, 6 => Fringe.Side, 7 => Fringe.Swept, 8 => Fringe.Straight, 9 => Fringe.Swept,
        10 => Fringe.Side, _ => Fringe.Swept,
    };

    /// <summary>Long styles let a lock fall forward over each shoulder, in front of the clothes.</summary>
    private static bool HasFrontLocks(int style) => (style % StyleCount) is 0 or 5;

    /// <summary>
    /// Where a front lock passes from the back picture to the front one: below the longest earring and above the
    /// shoulders. Above it the lock is tucked behind the ear, so the ear and whatever hangs from it stay in sight.
    /// </summary>
    private const float LockTuckY = 284;

    /// <summary>
    /// The order must stay in step with the cases in Back and the style numbers tested in Front,
    /// because nothing but the number ties a name to its drawing.
    /// </summary>
    public static string StyleName(int style) => (style % StyleCount) switch
    {
        0 => "long straight", 1 => "bob", 2 => "high ponytail", 3 => "curly cloud", 4 => "space buns",
        5 => "long waves", 6 => "pixie", 7 => "side braid", 8 => "twin tails", 9 => "top knot",
        10 => "finger waves", 11 => "chignon", _ => "crown braid",
    };

    /// <summary>
    /// Paints the rear picture, so it has to run before the body is drawn. Only styles 0, 4 and 5
    /// read the second colour here, and only style 3 reads cuffs; the other styles ignore them.
    /// </summary>
    public static void Back(SKCanvas canvas, int style, SKColor colour, SKColor? second = null, bool cuffs = false)
    {
        float cx = CentreX;
        switch (style % StyleCount)
        {
            case 0: // long straight, full at the crown and falling past the shoulders
                using (SKPath p = Closed(P(cx, 52), (P(cx + 130, 52), P(cx + 136, 220), P(cx + 126, 480)),
                           (P(cx + 120, 504), P(cx - 120, 504), P(cx - 126, 480)), (P(cx - 136, 220), P(cx - 130, 52), P(cx, 52))))
                    Strands(canvas, p, colour, 60, 490);
                // The tucked top of each lock goes on after the back hair so that it lies over it.
                // Front draws the rest, and the wavy flag here must match the one Front works out
                // for the same style.
                FrontLocks(canvas, colour, second ?? colour, wavy: false, tucked: true);
                break;
            case 1: // bob
                using (SKPath p = Closed(P(cx, 58), (P(cx + 118, 58), P(cx + 124, 200), P(cx + 116, 282)),
                           (P(cx + 60, 300), P(cx - 60, 300), P(cx - 116, 282)), (P(cx - 124, 200), P(cx - 118, 58), P(cx, 58))))
                    Strands(canvas, p, colour, 60, 295);
                break;
            case 2: // high ponytail
                // The cap comes first in the tied-up styles, so the tail, bun or braid drawn next
                // overlaps the head and hides the join.
                Cap(canvas, colour);
                using (SKPath tail = Closed(P(cx + 20, 52), (P(cx + 150, 20), P(cx + 160, 200), P(cx + 118, 360)),
                           (P(cx + 100, 390), P(cx + 88, 360), P(cx + 96, 300)), (P(cx + 120, 160), P(cx + 80, 90), P(cx + 20, 52))))
                    Strands(canvas, tail, colour, 40, 380);
                Ribbon(canvas, cx + 40, 56, Palette.Lighten(colour, 0.5f));
                break;
            case 3: // curly cloud
                using (var cloud = new SKPath())
                {
                    // Fourteen circles of radius 48 sit on a ring round (cx, 180). Where the sine
                    // is positive, which is below the centre, the vertical reach is stretched by
                    // 1.05, from 120 to 126, so the cloud hangs slightly lower than it rises.
                    for (int i = 0; i < 14; i++)
                    {
                        float a = i * MathF.Tau / 14;
                        cloud.AddCircle(cx + MathF.Cos(a) * 118, 180 + MathF.Sin(a) * 120 * (MathF.Sin(a) > 0 ? 1.05f : 1f), 48);
                    }
                    // Fills the middle: the ring circles reach inwards only to about 70 units from
                    // the centre, which would leave a hole. Simplify then merges the overlaps into
                    // one outline, so no circle edges show inside the hair. It returns null on
                    // failure, and the copy taken then gives each variable its own path to
                    // dispose.
                    cloud.AddCircle(cx, 180, 130);
                    using SKPath merged = cloud.Simplify() ?? new SKPath(cloud);
                    Shape(canvas, merged, colour);
                    canvas.Save();
                    canvas.ClipPath(merged, SKClipOperation.Intersect, true);
                    CurlTexture(canvas, merged.Bounds, colour, 13);
                    canvas.Restore();
                    // Five gold beads from cx - 130 to cx + 130, 65 apart, at heights alternating
                    // between 250 and 290. They are drawn after the Restore, so the hair's clip
                    // does not cut them.
                    if (cuffs)
                        for (int i = 0; i < 5; i++)
                            Circle(canvas, cx - 130 + i * 65, 250 + (i % 2) * 40, 7, new SKColor(0xE8, 0xB5, 0x2E), 1.5f);
                }
                break;
            case 4: // space buns
                Cap(canvas, colour);
                foreach (float dx in new[] { -70f, 70f })
                {
                    // With a second colour the bun on the viewer's right takes it and the left one
                    // keeps the main colour. Without one the two buns match.
                    Circle(canvas, cx + dx, 62, 40, dx > 0 && second.HasValue ? second.Value : colour);
                    using var swirl = new SKPath();
                    swirl.AddArc(new SKRect(cx + dx - 24, 38, cx + dx + 24, 86), 200, 260);
                    Line(canvas, swirl, Ink.OutlineOf(colour).WithAlpha(160), 3);
                    GlossDot(canvas, cx + dx - 14, 46, 6, 110);
                }
                break;
            case 5: // long waves
                using (var p = new SKPath())
                {
                    p.MoveTo(cx, 58);
                    p.CubicTo(cx + 124, 58, cx + 130, 200, cx + 118, 260);
                    // Goes down the right edge in four waves of 60 units. The control point
                    // alternates between cx + 150 and cx + 110, which makes the edge bulge out and
                    // then draw in: the first wave ends at (cx + 126, 330), the second at (cx +
                    // 116, 390).
                    for (int i = 0; i < 4; i++) p.QuadTo(cx + 150 - (i % 2) * 40, 300 + i * 60, cx + 126 - (i % 2) * 10, 330 + i * 60);
                    p.QuadTo(cx, 590, cx - 126, 510);
                    // Comes back up the left edge, so the index counts down and the end heights
                    // are 30 less than on the way down: 450, 390, 330, 270. Counting upwards would
                    // make the outline jump back to the top and cross itself.
                    for (int i = 3; i >= 0; i--) p.QuadTo(cx - 150 + (i % 2) * 40, 300 + i * 60, cx - 118 - (i % 2) * 10, 270 + i * 60);
                    p.CubicTo(cx - 130, 200, cx - 124, 58, cx, 58);
                    p.Close();
                    Strands(canvas, p, colour, 60, 560);
                }
                FrontLocks(canvas, colour, second ?? colour, wavy: true, tucked: true);
                break;
            case 6: // pixie
                Cap(canvas, colour);
                break;
            case 7: // side braid
                Cap(canvas, colour);
                // Seven plaits from y 230 to 458. Each is 48 tall but only 38 below the last, so
                // it overlaps the one above by 10 and looks woven. The odd ones step 8 to the
                // right, and the half width shrinks from 26 to 20 towards the ribbon.
                for (int i = 0; i < 7; i++)
                {
                    float y = 230 + i * 38, x = cx - 92 - i * 4 + (i % 2) * 8;
                    Oval(canvas, new SKRect(x - 26 + i, y - 24, x + 26 - i, y + 24), colour);
                    Line(canvas, x - 14, y - 6, x + 10, y + 10, Ink.OutlineOf(colour).WithAlpha(150), 2.5f);
                }
                Ribbon(canvas, cx - 118, 500, Palette.Lighten(colour, 0.5f));
                break;
            case 8: // twin tails
                Cap(canvas, colour);
                // Multiplying each horizontal offset by -1 or 1 mirrors the tail about the centre
                // line, so one set of numbers serves both sides. The ribbon follows the tail to
                // cover its root.
                foreach (float side in new[] { -1f, 1f })
                {
                    using SKPath tail = Closed(P(cx + side * 80, 90), (P(cx + side * 190, 90), P(cx + side * 190, 300), P(cx + side * 150, 420)),
                        (P(cx + side * 140, 440), P(cx + side * 120, 420), P(cx + side * 130, 330)), (P(cx + side * 150, 220), P(cx + side * 140, 140), P(cx + side * 80, 90)));
                    Strands(canvas, tail, colour, 90, 430);
                    Ribbon(canvas, cx + side * 98, 96, Palette.Lighten(colour, 0.5f));
                }
                break;
            case 10: // finger waves
                using (var p = new SKPath())
                {
                    p.MoveTo(cx, 56);
                    p.CubicTo(cx + 120, 56, cx + 126, 170, cx + 112, 200);
                    // Three shallow waves down the right edge, ending at y 226, 252 and 278. The
                    // matching loop further down climbs the left edge with the index reversed,
                    // which keeps the outline in a single turn.
                    for (int i = 0; i < 3; i++) p.QuadTo(cx + 136 - (i % 2) * 26, 214 + i * 26, cx + 110, 226 + i * 26);
                    p.QuadTo(cx, 320, cx - 110, 278);
                    for (int i = 2; i >= 0; i--) p.QuadTo(cx - 136 + (i % 2) * 26, 214 + i * 26, cx - 112, 200 + i * 26);
                    p.CubicTo(cx - 126, 170, cx - 120, 56, cx, 56);
                    p.Close();
                    Shape(canvas, p, colour);
                    canvas.Save();
                    canvas.ClipPath(p, SKClipOperation.Intersect, true);
                    using var waves = new SKPath();
                    // Rows of waves every 26 units, the same spacing as the ripples in the
                    // outline. They start and end outside the hair, and the clip trims them to its
                    // edge.
                    for (float y = 150; y < 300; y += 26)
                    {
                        waves.MoveTo(cx - 140, y);
                        for (float x = cx - 140; x < cx + 140; x += 40) waves.CubicTo(x + 10, y - 12, x + 20, y - 12, x + 20, y + 4);
                    }
                    Line(canvas, waves, Ink.OutlineOf(colour).WithAlpha(110), 2.4f);
                    canvas.Restore();
                }
                break;
            case 11: // chignon
                Cap(canvas, colour);
                Circle(canvas, cx + 78, 258, 36, colour);
                using (var swirl = new SKPath())
                {
                    swirl.AddArc(new SKRect(cx + 56, 236, cx + 100, 280), 160, 250);
                    Line(canvas, swirl, Ink.OutlineOf(colour).WithAlpha(160), 3);
                }
                break;
            case 12: // crown braid, drawn in front
                Cap(canvas, colour);
                break;
            default: // messy top bun: a loose knot with ends and wisps escaping it
                Cap(canvas, colour);
                using (SKPath bun = Smooth(P(cx - 44, 58), P(cx - 50, 26), P(cx - 20, 4), P(cx + 18, 2), P(cx + 50, 20), P(cx + 46, 60), P(cx, 72)))
                {
                    Shape(canvas, bun, colour);
                    canvas.Save();
                    canvas.ClipPath(bun, SKClipOperation.Intersect, true);
                    using var loops = new SKPath();
                    loops.AddArc(new SKRect(cx - 34, 10, cx + 20, 60), 160, 240);
                    loops.AddArc(new SKRect(cx - 12, 4, cx + 40, 52), 300, 200);
                    loops.AddArc(new SKRect(cx - 40, 24, cx + 6, 66), 80, 200);
                    Line(canvas, loops, Ink.OutlineOf(colour).WithAlpha(150), 2.4f);
                    canvas.Restore();
                }
                foreach (var (x0, y0, x1, y1) in new[] { (cx - 40f, 24f, cx - 72f, 8f), (cx + 30f, 12f, cx + 64f, 6f), (cx + 44f, 44f, cx + 78f, 40f), (cx - 40f, 46f, cx - 76f, 52f) })
                {
                    using var end = new SKPath();
                    end.MoveTo(x0, y0);
                    end.QuadTo((x0 + x1) / 2 + 8, (y0 + y1) / 2 - 10, x1, y1);
                    // A stroke 5 wide with one 3 wide on top leaves a rim of 1 unit on each side,
                    // so the thin wisp reads as outlined hair.
                    using (SKPaint edge = StrokePaint(colour, 5f)) canvas.DrawPath(end, edge);
                    Line(canvas, end, colour, 3f);
                }
                break;
        }
    }

    /// <summary>
    /// The crown and fringe over the forehead, and for long styles the locks over the shoulders. The hairline sits
    /// low enough to leave a short forehead and high enough to leave the brows in sight; the sides stop above the
    /// ears, so earrings show on the lobes.
    /// </summary>
    public static void Front(SKCanvas canvas, int style, SKColor colour, SKColor? second = null)
    {
        float cx = CentreX;
        int s = style % StyleCount;
        SKColor tip = second ?? colour;
        // The locks, and the rolled curls of style 10, are painted before the crown, so the crown
        // covers them wherever they meet.
        if (HasFrontLocks(s)) FrontLocks(canvas, colour, tip, wavy: s == 5, tucked: false);
        if (s == 10)
            foreach (bool mirror in new[] { false, true })
                Mirror(canvas, mirror, c => RolledCurl(c, colour, cx - 104, 292));

        // The outline starts at the left side (cx - 97, 170), goes over the crown at y 50 and
        // comes down to (cx + 97, 170). Each fringe case must carry on from that right-hand point
        // and finish back at the left one; otherwise Close adds a straight edge across the face.
        using var cap = new SKPath();
        cap.MoveTo(cx - 97, 170);
        cap.CubicTo(cx - 110, 100, cx - 66, 50, cx, 50);
        cap.CubicTo(cx + 66, 50, cx + 110, 100, cx + 97, 170);
        switch (FringeOf(s))
        {
            case Fringe.Straight:
                cap.QuadTo(cx + 92, 132, cx + 80, 118);
                // Eight strands of 20 units take the edge from cx + 80 to cx - 80. The control
                // points lie at 124 or 127, below the ends at 116, so each strand bows downwards,
                // and the alternation keeps the cut from looking ruled.
                for (int i = 0; i < 8; i++)
                    cap.QuadTo(cx + 80 - i * 20 - 10, 124 + (i % 2) * 3, cx + 80 - (i + 1) * 20, 116);
                cap.QuadTo(cx - 92, 132, cx - 97, 170);
                break;
            case Fringe.Side:
                cap.QuadTo(cx + 92, 126, cx + 64, 104);
                cap.CubicTo(cx + 30, 98, cx - 18, 104, cx - 50, 112);
                cap.CubicTo(cx - 76, 118, cx - 92, 136, cx - 97, 170);
                break;
            case Fringe.Middle:
                cap.CubicTo(cx + 88, 124, cx + 48, 96, cx + 5, 84);
                cap.LineTo(cx - 5, 84);
                cap.CubicTo(cx - 48, 96, cx - 88, 124, cx - 97, 170);
                break;
            case Fringe.Curly:
                cap.QuadTo(cx + 96, 128, cx + 84, 112);
                // Eight curls of 21 units from cx + 84 to cx - 84. The distance from 3.5 makes the
                // edge symmetrical and highest in the middle: the first curl ends at y 112.4 and
                // the fourth at 105.2. The control points lie above the ends, so the hair hangs in
                // small points between arches.
                for (int i = 0; i < 8; i++)
                    cap.QuadTo(cx + 84 - i * 21 - 10, 112 - 12 + Math.Abs(i - 3.5f) * 2, cx + 84 - (i + 1) * 21, 104 + Math.Abs(i - 3.5f) * 2.4f);
                cap.QuadTo(cx - 96, 128, cx - 97, 170);
                break;
            default: // swept back into a tie
                cap.CubicTo(cx + 88, 112, cx + 44, 94, cx, 98);
                cap.CubicTo(cx - 44, 94, cx - 88, 112, cx - 97, 170);
                break;
        }
        cap.Close();
        if (second.HasValue)
        {
            // A two-tone dye: the crown's colour fades into the second towards the ends.
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(cx - 100, 50), new SKPoint(cx + 100, 212), [colour, tip], [0.2f, 1], SKShaderTileMode.Clamp);
            canvas.DrawPath(cap, fill);
            using SKPaint stroke = StrokePaint(colour);
            canvas.DrawPath(cap, stroke);
        }
        else Shape(canvas, cap, colour, Outline, 0.12f);

        // The texture, kept inside the hair: curls that curl, waves that wave, combed strands otherwise.
        canvas.Save();
        // The clip lets the textures and the shine overrun the outline freely. What has to extend
        // beyond the crown, such as the wisps and the braid, is drawn after the matching Restore.
        canvas.ClipPath(cap, SKClipOperation.Intersect, true);
        SKColor ink = Ink.OutlineOf(colour).WithAlpha(110);
        switch (s)
        {
            case 3:
                CurlTexture(canvas, new SKRect(cx - 110, 44, cx + 110, 176), colour, 12);
                break;
            case 10:
                using (var waves = new SKPath())
                {
                    for (int k = 0; k < 4; k++)
                    {
                        float y = 66 + k * 22;
                        waves.MoveTo(cx - 110, y + 20);
                        for (float x = cx - 110; x < cx + 110; x += 44) waves.CubicTo(x + 11, y - 6, x + 22, y - 6, x + 22, y + 8);
                    }
                    Line(canvas, waves, ink, 2.4f);
                }
                break;
            default:
                using (var strands = new SKPath())
                {
                    bool side = FringeOf(s) == Fringe.Side;
                    for (int i = -4; i <= 4; i++)
                    {
                        // Nine strands fan out from roots 6 apart to ends 26 apart. For a side
                        // fringe the roots shift 40 to the right and the ends 20 to the left, so
                        // the middle strand runs from cx + 40 to cx - 20 and follows the parting.
                        float x0 = cx + (side ? 40 : 0) + i * 6;
                        strands.MoveTo(x0, 56);
                        strands.QuadTo(cx + (side ? 10 : 0) + i * 20, 84, cx + (side ? -20 : 0) + i * 26, 124);
                    }
                    Line(canvas, strands, ink.WithAlpha(80), 1.8f);
                }
                break;
        }
        // The shine sits high on the crown, well away from the hairline.
        using (var shine = new SKPath())
        {
            // Angles run clockwise from the right, with 270 at the top, so 215 to 265 puts the
            // shine on the upper left of the crown.
            shine.AddArc(new SKRect(cx - 74, 60, cx + 74, 150), 215, 50);
            Gloss(canvas, shine, 90, 6);
        }
        canvas.Restore();
        if (s == 9)
            foreach (bool mirror in new[] { false, true })
                Mirror(canvas, mirror, c => LooseStrand(c, colour, cx - 90, 128, cx - 100, 196));
        if (s == 12)
            for (int i = 0; i < 9; i++)
            {
                // Nine plaits along an arc from 1.05π to 1.95π, where the sine is negative and the
                // points lie above y 156. The first falls near (cx - 91, 141), the fifth at the
                // top at (cx, 60), and the last mirrors the first.
                float a = MathF.PI * (1.05f + 0.9f * i / 8f);
                float x = cx + MathF.Cos(a) * 92, y = 156 + MathF.Sin(a) * 96;
                Oval(canvas, new SKRect(x - 18, y - 13, x + 18, y + 13), Palette.Lighten(colour, 0.06f), 2.5f);
                Line(canvas, x - 10, y - 4, x + 8, y + 6, Ink.OutlineOf(colour).WithAlpha(150), 2);
            }
    }

    /// <summary>
    /// Lets a piece be described once, for the viewer's left, and drawn on both sides. The callback
    /// should paint on the canvas it is handed and use unmirrored coordinates.
    /// </summary>
    private static void Mirror(SKCanvas canvas, bool mirror, Action<SKCanvas> draw)
    {
        if (mirror) Mirrored(canvas, CentreX, draw);
        else draw(canvas);
    }

    /// <summary>
    /// The two locks over the shoulders: their tucked part behind the ear (in the back picture), or the rest of them
    /// in front of the clothes. The two parts are cut from one drawing, so they meet without a seam.
    /// </summary>
    private static void FrontLocks(SKCanvas canvas, SKColor colour, SKColor tip, bool wavy, bool tucked)
    {
        canvas.Save();
        // The two clips share the edge at LockTuckY, and ClipRect does not antialias by default,
        // so a pixel row belongs to one picture or the other and no half-covered line appears at
        // the cut.
        canvas.ClipRect(tucked ? new SKRect(0, 0, Width, LockTuckY) : new SKRect(0, LockTuckY, Width, Height));
        foreach (bool mirror in new[] { false, true })
            Mirror(canvas, mirror, c => FrontLock(c, colour, tip, wavy));
        canvas.Restore();
    }

    /// <summary>A lock from behind the ear over the model's right shoulder (viewer's left).</summary>
    private static void FrontLock(SKCanvas canvas, SKColor colour, SKColor tip, bool wavy)
    {
        float cx = CentreX;
        var inner = new List<SKPoint>();
        var outer = new List<SKPoint>();
        const int steps = 14;
        for (int i = 0; i <= steps; i++)
        {
            // Walks the centre line from y 214 to 458, drifting 24 units inwards. The wave is
            // multiplied by t, so it is zero at the ear and grows towards the tip, where it shifts
            // the lock about 5 units outwards. The half width goes from 14 at the top to 3 at the
            // tip.
            float t = i / (float)steps;
            float y = 214 + t * 244;
            float x = cx - 100 + t * 24 + (wavy ? MathF.Sin(t * MathF.PI * 3.2f) * 9 * t : 0);
            float half = Lerp(t, (0, 14), (0.3f, 17), (0.75f, 13), (1, 3));
            inner.Add(P(x + half, y));
            outer.Add(P(x - half, y));
        }
        // With one edge reversed, the points run down the inner side and back up the outer one. In
        // their first order the outline would cross itself.
        outer.Reverse();
        using SKPath lockPath = Smooth([.. inner, .. outer]);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 214), new SKPoint(0, 460),
                [Palette.Lighten(colour, 0.08f), colour, Palette.Darken(tip, 0.08f)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            canvas.DrawPath(lockPath, fill);
        }
        using (SKPaint stroke = StrokePaint(colour, 2.5f)) canvas.DrawPath(lockPath, stroke);
        canvas.Save();
        canvas.ClipPath(lockPath, SKClipOperation.Intersect, true);
        using var strands = new SKPath();
        for (int k = -1; k <= 1; k++)
        {
            strands.MoveTo(cx - 100 + k * 6, 216);
            for (int i = 1; i <= steps; i++)
            {
                float t = i / (float)steps;
                // Repeats the centre-line formula used for the outline, so a change to the drift
                // or wave there must be made here too. The factor 1 - t draws the three strands
                // together: 6 units apart at the top, meeting at the tip.
                strands.LineTo(cx - 100 + k * 6 * (1 - t) + t * 24 + (wavy ? MathF.Sin(t * MathF.PI * 3.2f) * 9 * t : 0), 214 + t * 244);
            }
        }
        Line(canvas, strands, Ink.OutlineOf(colour).WithAlpha(90), 1.6f);
        using var shine = new SKPath();
        shine.MoveTo(cx - 104, 246);
        shine.QuadTo(cx - 104, 276, cx - 98, 306);
        Gloss(canvas, shine, 80, 4);
        canvas.Restore();
    }

    /// <summary>The rolled end of a vintage curl, resting on the shoulder.</summary>
    private static void RolledCurl(SKCanvas canvas, SKColor colour, float x, float y)
    {
        Circle(canvas, x, y, 22, colour, 2.5f);
        using var spiral = new SKPath();
        spiral.MoveTo(x + 14, y);
        spiral.ArcTo(new SKRect(x - 14, y - 14, x + 14, y + 14), 0, 270, false);
        // The first arc ends at the top of the larger circle, (x, y - 14), which is also the 270
        // degree point of this smaller oval. The spiral therefore continues without a connecting
        // line.
        spiral.ArcTo(new SKRect(x - 7, y - 14, x + 7, y), 270, 200, false);
        Line(canvas, spiral, Ink.OutlineOf(colour).WithAlpha(170), 2.2f);
    }

    /// <summary>A thin wisp that has slipped out of a bun and falls by the temple.</summary>
    private static void LooseStrand(SKCanvas canvas, SKColor colour, float x0, float y0, float x1, float y1)
    {
        using var wisp = new SKPath();
        wisp.MoveTo(x0, y0);
        wisp.CubicTo(x0 - 14, y0 + 30, x1 + 12, y1 - 40, x1, y1);
        using (SKPaint edge = StrokePaint(colour, 3.4f)) canvas.DrawPath(wisp, edge);
        Line(canvas, wisp, colour, 1.8f);
    }

    /// <summary>Tight curls packed over an area: each a small ring with a turn of shade inside.</summary>
    private static void CurlTexture(SKCanvas canvas, SKRect area, SKColor colour, float size)
    {
        SKColor dark = Ink.OutlineOf(colour).WithAlpha(130), light = Palette.Lighten(colour, 0.25f).WithAlpha(150);
        int row = 0;
        for (float y = area.Top; y < area.Bottom + size; y += size * 1.5f, row++)
            for (float x = area.Left + (row % 2) * size; x < area.Right + size; x += size * 2f)
            {
                // The jitter comes from the position instead of a random source, so the same area
                // gives the same picture on each run. For sums of zero or more the remainder less
                // 2 lies between -2 and 2, a shift of at most 2.4 units.
                float jx = ((int)(x * 7 + y * 3) % 5 - 2) * 1.2f, jy = ((int)(x * 3 + y * 11) % 5 - 2) * 1.2f;
                using var curl = new SKPath();
                curl.AddArc(new SKRect(x + jx - size, y + jy - size * 0.8f, x + jx + size, y + jy + size * 0.8f), 150, 250);
                Line(canvas, curl, dark, 2f);
                using var glint = new SKPath();
                glint.AddArc(new SKRect(x + jx - size * 0.6f, y + jy - size * 0.5f, x + jx + size * 0.6f, y + jy + size * 0.5f), 200, 80);
                Line(canvas, glint, light, 1.6f);
            }
    }

    /// <summary>The bare-head crown that short and tied-up styles show behind the fringe.</summary>
    private static void Cap(SKCanvas canvas, SKColor colour)
    {
        using var cap = new SKPath();
        cap.AddOval(new SKRect(CentreX - 100, 50, CentreX + 100, 262));
        Shape(canvas, cap, colour);
    }

    /// <summary>
    /// Fills a rear shape, then adds shade, combed lines and a shine inside its clip. The top and
    /// bottom place the strands vertically; only the horizontal extent is read from the shape.
    /// </summary>
    private static void Strands(SKCanvas canvas, SKPath shape, SKColor colour, float top, float bottom)
    {
        Shape(canvas, shape, colour);
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        // The hair behind the head and neck sits in shade, which gives the back picture its depth.
        using (var shade = new SKPaint { IsAntialias = true })
        {
            var centre = new SKPoint(CentreX, HeadCentre.Y + 70);
            shade.Shader = SKShader.CreateRadialGradient(centre, 150,
                [Palette.Darken(colour, 0.35f).WithAlpha(150), Palette.Darken(colour, 0.35f).WithAlpha(0)], [0.3f, 1], SKShaderTileMode.Clamp);
            canvas.DrawCircle(centre, 150, shade);
        }
        // Bounds takes in the curves' control points, so it can be larger than the visible hair:
        // for the long waves it reaches y 590 while the curve stops at 550. Lines that start
        // outside the shape are trimmed by the clip.
        SKRect b = shape.Bounds;
        using var lines = new SKPath();
        for (float x = b.Left + 18; x < b.Right; x += 22)
        {
            lines.MoveTo(x, top + 40);
            lines.QuadTo(x + 6, (top + bottom) / 2, x - 2, bottom - 10);
        }
        Line(canvas, lines, Ink.OutlineOf(colour).WithAlpha(80), 2f);
        using var shine = new SKPath();
        shine.MoveTo(b.Left + b.Width * 0.25f, top + 60);
        shine.QuadTo(b.Left + b.Width * 0.2f, (top + bottom) / 2, b.Left + b.Width * 0.26f, bottom - 40);
        Gloss(canvas, shine, 70, 8);
        canvas.Restore();
    }

    /// <summary>
    /// The knot is painted last so that it covers the middle of the bow, where the loops meet.
    /// </summary>
    private static void Ribbon(SKCanvas canvas, float x, float y, SKColor colour)
    {
        using SKPath bow = Motifs.BowPath(x, y, 16);
        Shape(canvas, bow, colour, 2);
        Circle(canvas, x, y, 5, Palette.Darken(colour, 0.1f), 1.5f);
    }
}

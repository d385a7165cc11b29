/*
 * Paints full-size scenes back to front in fixed 1080 x 1920 coordinates, so the order of the
 * drawing calls decides what covers what. Scene picks a daytime composition here or hands over to
 * SecondScenes, then Finish lays the variant's effect on top; Makeup stands apart and skips
 * Finish. The scenes share small helpers for skies, clouds, gradients, neon and scattered pieces,
 * and build on the drawing calls imported from Ink. Nothing is random: scattered items get their
 * places from modular arithmetic on the loop index, so a repeated call asks for the same picture.
 * State lives only on the canvas, which is why each transform or clip sits between Save and
 * Restore.
 */
using SkiaSharp;
using static StyleDuel.ArtGen.Ink;

namespace StyleDuel.ArtGen;

/// <summary>
/// The backgrounds behind the model, drawn on the 1080 x 1920 reference canvas and scaled to the file size. Each
/// style has two compositions: in the game the first (an open shore, a street with a café, a curtained stage, a
/// club floor) by day, and the second (<see cref="SecondScenes"/>) at sunset, dusk and night, lit by its own lamps
/// and windows; the theme cards and start pictures show the second at every time. A variant finishes the picture
/// for its folder.
/// </summary>
public static class BackgroundPainter
{
    /// <summary>
    /// No method here scales the canvas, so the caller's transform must map this size to the
    /// output. Many coordinates are literals, such as 540 for the middle, so changing these two
    /// constants alone would not resize the scenes.
    /// </summary>
    public const float W = 1080, H = 1920;

    /// <summary>
    /// These names must match the cases in Scene, where "party" has no case of its own and is
    /// reached through the default, as any unknown style would be.
    /// </summary>
    public static readonly string[] Styles = ["beach", "casual", "glam", "party"];
    /// <summary>
    /// Scene also takes "dusk", which is not listed here; it compares the time only with "day" and
    /// passes every other value on to SecondScenes.
    /// </summary>
    public static readonly string[] Times = ["mid", "day", "night"];

    /// <summary>
    /// A background of a style at a time: "day", "mid" (sunset), "dusk" (the picture the classic layout shares between
    /// mid and night) or "night". Variant 0 is the classic layout's, 1 the Veloa layout's, 2 and 3 the cards' and start pictures'.
    /// </summary>
    public static void Scene(SKCanvas canvas, string style, string time, int variant)
    {
        // Keeps any transform or clip left by a scene from reaching Finish, which draws in plain
        // canvas coordinates.
        canvas.Save();
        // Only variants 0 and 1 by day stay in this class: (1, "day") goes to the switch, while
        // (0, "night") and (2, "day") both go to SecondScenes.
        if (variant >= 2 || time != "day") SecondScenes.Draw(canvas, style, time);
        else
            switch (style)
            {
                case "beach": Beach(canvas, variant); break;
                case "casual": Casual(canvas, variant); break;
                case "glam": Glam(canvas); break;
                default: Party(canvas); break;
            }
        canvas.Restore();
        // Comes last because its glow or vignette must lie over the finished scene. For variant 0
        // it draws nothing.
        Finish(canvas, variant);
    }

    /// <summary>The makeup close-up: a vanity with a bulb-lit mirror.</summary>
    public static void Makeup(SKCanvas canvas)
    {
        // Covers the whole canvas, so no earlier content shows through and everything after it is
        // layered on top.
        Vertical(canvas, 0, H, new SKColor(0xFF, 0xE4, 0xEE), new SKColor(0xF6, 0xC8, 0xDC));
        // Wallpaper stripes.
        using (var stripe = new SKPaint { Color = SKColors.White.WithAlpha(60) })
            for (float x = 0; x < W; x += 90) canvas.DrawRect(x, 0, 40, H, stripe);
        using (var mirror = new SKPath())
        {
            // The frame is 780 wide with corner radii of 380, so its ends are nearly semicircles.
            // The glass is inset by 40 on every side, and its radius of 350 is exactly half its
            // width of 700, which makes its ends full semicircles.
            mirror.AddRoundRect(new SKRect(150, 180, 930, 1380), 380, 380);
            Shape(canvas, mirror, new SKColor(0xF2, 0xC4, 0x5A), 6);
            using var glass = new SKPath();
            glass.AddRoundRect(new SKRect(190, 220, 890, 1340), 350, 350);
            using (var paint = new SKPaint { IsAntialias = true })
            {
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(190, 220), new SKPoint(890, 1340),
                    [new SKColor(0xE6, 0xF4, 0xFF), new SKColor(0xC8, 0xDC, 0xF4), new SKColor(0xEE, 0xE4, 0xFA)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
                canvas.DrawPath(glass, paint);
            }
            using var shine = new SKPath();
            shine.MoveTo(300, 420); shine.LineTo(420, 300);
            shine.MoveTo(300, 520); shine.LineTo(520, 300);
            Gloss(canvas, shine, 120, 18);
        }
        for (int i = 0; i < 12; i++)
        {
            // Dividing by 11 for 12 bulbs puts one at each end of the arc. The angle runs from pi
            // to two pi, where the sine is negative, and y grows downwards, so the bulbs arch over
            // the top from (120, 700) to (960, 700).
            float a = MathF.PI * (1f + i / 11f);
            float x = 540 + MathF.Cos(a) * 420, y = 700 + MathF.Sin(a) * 560;
            // The halo goes first so that the bulb itself stays crisp on top of it.
            Glow(canvas, x, y, 46, new SKColor(0xFF, 0xF4, 0xC8), 200);
            Circle(canvas, x, y, 20, new SKColor(0xFF, 0xFA, 0xE8), 3);
        }
        foreach (float side in new[] { -1f, 1f })
            for (int i = 0; i < 5; i++)
            {
                // Continues the arch downwards in two columns, at x = 70 and x = 1010, with bulbs
                // from y = 760 to 1240.
                float x = 540 + side * 470, y = 760 + i * 120;
                Glow(canvas, x, y, 46, new SKColor(0xFF, 0xF4, 0xC8), 200);
                Circle(canvas, x, y, 20, new SKColor(0xFF, 0xFA, 0xE8), 3);
            }
        using (var table = new SKPath())
        {
            // The table top overruns both sides by 20 to push its rounded ends out of the picture.
            // The front panel starts at 1520 and covers its lowest 40 units, including the lower
            // corners.
            table.AddRoundRect(new SKRect(-20, 1420, W + 20, 1560), 30, 30);
            Shape(canvas, table, new SKColor(0xFF, 0xF6, 0xFA), 5);
            using var front = new SKPath();
            front.AddRect(new SKRect(0, 1520, W, H));
            Shape(canvas, front, new SKColor(0xF4, 0xB6, 0xCE), 5);
            // Two drawers of 460 leave a margin of 60 at either side and a gap of 40 between them;
            // the knob sits at the centre of each.
            foreach (float x in new[] { 60f, 560f })
            {
                using var drawer = new SKPath();
                drawer.AddRoundRect(new SKRect(x, 1580, x + 460, 1820), 24, 24);
                Shape(canvas, drawer, new SKColor(0xF8, 0xC6, 0xDA), 4);
                Circle(canvas, x + 230, 1700, 16, new SKColor(0xE8, 0xB5, 0x2E), 3);
            }
        }
        // A few cosmetics on the table.
        Lipstick(canvas, 200, 1440, new SKColor(0xE2, 0x32, 0x45));
        Lipstick(canvas, 260, 1450, new SKColor(0xFF, 0x8F, 0xB8));
        using (var palette = new SKPath())
        {
            palette.AddRoundRect(new SKRect(700, 1430, 900, 1490), 14, 14);
            Shape(canvas, palette, new SKColor(0x4A, 0x3A, 0x52), 4);
        }
        // The loop below draws exactly four pans, so this array needs at least four entries.
        SKColor[] pans = [new(0xFF, 0x8F, 0xB8), new(0xC3, 0xA8, 0xF2), new(0xFF, 0xD8, 0x3A), new(0x7F, 0xC8, 0xFF)];
        for (int i = 0; i < 4; i++) Circle(canvas, 728 + i * 48, 1460, 17, pans[i], 2);
        using (var bottle = new SKPath())
        {
            bottle.AddRoundRect(new SKRect(460, 1370, 560, 1480), 24, 24);
            Shape(canvas, bottle, new SKColor(0xC3, 0xA8, 0xF2).WithAlpha(230), 4);
            using var cap = new SKPath();
            // The cap ends at 1374, 4 units below the top of the bottle, so no gap opens between
            // them.
            cap.AddRoundRect(new SKRect(488, 1330, 532, 1374), 8, 8);
            Shape(canvas, cap, new SKColor(0xE8, 0xB5, 0x2E), 4);
        }
        Sparkles(canvas, new SKRect(0, 0, W, 1400), 18, SKColors.White, 7);
    }

    /// <summary>
    /// x is the left edge of the tube and y lies 10 below its top; the tube is 44 wide and reaches
    /// down to y + 60. The coloured tip stands on the tube's top edge and is slanted, higher on the
    /// right.
    /// </summary>
    private static void Lipstick(SKCanvas canvas, float x, float y, SKColor colour)
    {
        using var tube = new SKPath();
        tube.AddRoundRect(new SKRect(x, y - 10, x + 44, y + 60), 6, 6);
        Shape(canvas, tube, new SKColor(0xE8, 0xB5, 0x2E), 4);
        using SKPath bullet = Poly(P(x + 8, y - 10), P(x + 36, y - 10), P(x + 36, y - 44), P(x + 8, y - 30));
        Shape(canvas, bullet, colour, 4);
    }

    // --- the four styles -------------------------------------------------------------------------------

    private static void Beach(SKCanvas canvas, int variant)
    {
        // Variant 1 lowers the horizon by 100. Sea, shore, palm and parasol are all offsets from
        // it and move along, while the sun and clouds keep fixed heights and the emblems hang on
        // H.
        float horizon = variant == 1 ? 1080 : 980;
        Sky(canvas, horizon, bright: true);
        Sun(canvas, 780, 380);
        SKColor sea = new(0x3C, 0xC8, 0xE0);
        // The sea must reach horizon + 420: the shoreline's control points go no lower than that,
        // so the curve cannot dip below the water and leave a bare strip.
        Vertical(canvas, horizon, horizon + 420, Palette.Lighten(sea, 0.15f), Palette.Darken(sea, 0.15f));
        for (int i = 0; i < 6; i++)
        {
            float y = horizon + 40 + i * 62;
            using var wave = new SKPath();
            wave.MoveTo(-40, y);
            // Each step moves 120 but its arc ends at x + 60, so after a first short arc of 60
            // every arc spans 120, with the control point right of its middle, and the crests lean
            // right. A curve rises half its control offset, here 8 units.
            for (float x = -40; x < W + 80; x += 120) wave.QuadTo(x + 30, y - 16, x + 60, y);
            Line(canvas, wave, SKColors.White.WithAlpha(140), 6);
        }
        using (var shore = new SKPath())
        {
            // Drawn after the waves so that the sand covers whatever part of them reaches past the
            // shoreline. The shape overruns the canvas by 40, which keeps its side and bottom
            // outlines out of sight.
            shore.MoveTo(-40, horizon + 380);
            shore.CubicTo(300, horizon + 320, 700, horizon + 420, W + 40, horizon + 360);
            shore.LineTo(W + 40, H + 40);
            shore.LineTo(-40, H + 40);
            shore.Close();
            Shape(canvas, shore, new SKColor(0xFF, 0xE4, 0xA8), 5, 0.1f);
        }
        Palm(canvas, 140, horizon + 520);
        Parasol(canvas, 860, horizon + 600, new SKColor(0xFF, 0x6E, 0x8E));
        Motifs.Emblem(canvas, Motif.Shells, 300, H - 160, 26, new SKColor(0xFF, 0xC8, 0xD4));
        Motifs.Emblem(canvas, Motif.Stars, 780, H - 120, 30, new SKColor(0xFF, 0xA8, 0x62));
        Motifs.Emblem(canvas, Motif.Shells, 560, H - 70, 18, new SKColor(0xFF, 0xF0, 0xDC));
    }

    private static void Casual(SKCanvas canvas, int variant)
    {
        // Everything built on the street is measured up or down from this line, so variant 1
        // shifts houses, café, trees and lamps down by 80 together.
        float ground = variant == 1 ? 1380 : 1300;
        Sky(canvas, ground, bright: false);
        Sun(canvas, 820, 320);
        SKColor[] houses = [new(0xFF, 0xC8, 0xD8), new(0xC8, 0xE6, 0xFF), new(0xFF, 0xE8, 0xA8), new(0xD4, 0xF0, 0xD8)];
        float[] widths = [250, 230, 270, 240, 260];
        float x = -30;
        // The loop runs on x, which advances only at the end of the body by the house width plus
        // 10. From -30 the houses start at -30, 230, 470, 750 and 1000, and the next start, 1270,
        // ends it.
        for (int i = 0; x < W + 20; i++)
        {
            // Multiplication and remainder run left to right, so the heights for i = 0 to 4 are
            // 420, 540, 660, 480 and 600: a varied roofline that is the same on every run.
            float w = widths[i % widths.Length], h = 420 + (i * 97 % 5) * 60;
            using var house = new SKPath();
            house.AddRect(new SKRect(x, ground - h, x + w, ground));
            Shape(canvas, house, houses[i % houses.Length], 5, 0.08f);
            using SKPath roof = Poly(P(x - 14, ground - h + 4), P(x + w / 2, ground - h - 90), P(x + w + 14, ground - h + 4));
            Shape(canvas, roof, new SKColor(0xE8, 0x7A, 0x8A), 5);
            for (int r = 0; r < 3; r++)
                for (int c = 0; c < 2; c++)
                {
                    var win = new SKRect(x + 40 + c * (w / 2 - 20), ground - h + 60 + r * 120, x + 40 + c * (w / 2 - 20) + 60, ground - h + 60 + r * 120 + 70);
                    // Keeps at least 40 clear above the ground. In the shortest house, 420 high,
                    // the third row ends at ground - 50 and still fits.
                    if (win.Bottom > ground - 40) continue;
                    using var pane = new SKPath();
                    pane.AddRoundRect(win, 8, 8);
                    Shape(canvas, pane, new SKColor(0xE6, 0xF6, 0xFF), 4);
                }
            x += w + 10;
        }
        // A café front: a shop window and door under a striped, scalloped awning.
        using (var shop = new SKPath())
        {
            // Stands in front of the houses because it is drawn after them. The awning follows
            // below, so that it overlaps the shop front.
            shop.AddRect(new SKRect(560, ground - 270, 980, ground));
            Shape(canvas, shop, new SKColor(0xFF, 0xF4, 0xE8), 5);
            using var window = new SKPath();
            window.AddRoundRect(new SKRect(590, ground - 230, 820, ground - 60), 10, 10);
            Shape(canvas, window, new SKColor(0xD8, 0xF0, 0xFF), 4);
            using var door = new SKPath();
            door.AddRoundRect(new SKRect(850, ground - 220, 950, ground), 8, 8);
            Shape(canvas, door, new SKColor(0xE8, 0x7A, 0x8A), 4);
            Circle(canvas, 935, ground - 110, 6, new SKColor(0xE8, 0xB5, 0x2E), 2);
        }
        for (int i = 0; i < 6; i++)
        {
            using var stripe = new SKPath();
            // Six strips of 75 run from 545 to 995, which overhangs the shop by 15 on both sides.
            // Each strip's lower edge bows down 15 units, half the offset of its control point.
            float left = 545 + i * 75;
            stripe.MoveTo(left, ground - 340);
            stripe.LineTo(left + 75, ground - 340);
            stripe.LineTo(left + 75, ground - 280);
            stripe.QuadTo(left + 37, ground - 250, left, ground - 280);
            stripe.Close();
            Shape(canvas, stripe, i % 2 == 0 ? new SKColor(0xFF, 0x8F, 0xB8) : SKColors.White, 4);
        }
        foreach (float tx in new[] { 130f, 980f })
        {
            using var trunk = new SKPath();
            // The trunk goes first: the crown's circles reach down to ground - 240 and hide its
            // top end at ground - 300.
            trunk.AddRoundRect(new SKRect(tx - 18, ground - 300, tx + 18, ground), 10, 10);
            Shape(canvas, trunk, new SKColor(0xA8, 0x6E, 0x4A), 4);
            foreach (var (dx, dy, r) in new[] { (-60f, -330f, 90f), (60f, -340f, 90f), (0f, -420f, 100f) })
                Circle(canvas, tx + dx, ground + dy, r, new SKColor(0x7E, 0xD8, 0x8A), 5);
        }
        SKColor pave = new(0xF0, 0xE6, 0xF0);
        using (var street = new SKPath())
        {
            // Painted after houses, shop and trees so that the pavement gives them all one clean
            // base line.
            street.AddRect(new SKRect(-10, ground, W + 10, H + 10));
            Shape(canvas, street, pave, 5, 0.08f);
        }
        using (var tiles = new SKPath())
        {
            for (float ty = ground + 80; ty < H; ty += 110) { tiles.MoveTo(0, ty); tiles.LineTo(W, ty); }
            // The cross joints lean 120 to the left on their way down, which makes the paving read
            // as a floor seen at an angle instead of an upright grid.
            for (float tx = 0; tx < W; tx += 180) { tiles.MoveTo(tx, ground); tiles.LineTo(tx - 120, H); }
            Line(canvas, tiles, Palette.Darken(pave, 0.12f), 3);
        }
        // Street lamps stand by day too, unlit.
        foreach (float lx in new[] { 420f, 880f })
        {
            // The pole starts 60 below the ground line, so it must be drawn after the street to
            // stand on the pavement in front of the shop. The globe's lower edge overlaps the
            // pole's top by 6.
            Line(canvas, lx, ground + 60, lx, ground - 420, new SKColor(0x3A, 0x34, 0x5A), 12);
            Circle(canvas, lx, ground - 440, 26, new SKColor(0xF4, 0xF0, 0xE8), 4);
        }
    }

    /// <summary>
    /// Takes no variant, since variants 0 and 1 share this composition and differ only in what
    /// Finish adds.
    /// </summary>
    private static void Glam(SKCanvas canvas)
    {
        Vertical(canvas, 0, H, new SKColor(0xB8, 0x8C, 0xE8), new SKColor(0xE8, 0xC8, 0xF6));
        // Spotlights from above.
        foreach (float sx in new[] { 200f, 540f, 880f })
        {
            using var beam = new SKPaint { IsAntialias = true };
            // The light fades to nothing at y = 1500, exactly where the cone ends, so the cone
            // shows no lower edge. Both ends of the gradient use the same colour, so only the
            // alpha changes.
            beam.Shader = SKShader.CreateLinearGradient(new SKPoint(sx, 0), new SKPoint(sx, 1500),
                [new SKColor(0xFF, 0xF0, 0xC8).WithAlpha(70), new SKColor(0xFF, 0xF0, 0xC8).WithAlpha(0)], [0, 1], SKShaderTileMode.Clamp);
            using SKPath cone = Poly(P(sx - 30, 0), P(sx + 30, 0), P(sx + 260, 1500), P(sx - 260, 1500));
            canvas.DrawPath(cone, beam);
        }
        SKColor gold = new(0xE8, 0xB5, 0x2E);
        // Chandelier.
        Line(canvas, 540, 0, 540, 200, gold, 8);
        // A sweep of 180 degrees from 0 follows the lower half of the oval, because y points down:
        // a bowl from (720, 230) through y = 320 to (360, 230).
        using (var arms = new SKPath()) { arms.AddArc(new SKRect(360, 140, 720, 320), 0, 180); Line(canvas, arms, gold, 10); }
        for (int i = 0; i < 7; i++)
        {
            // The sine makes the drops follow the bowl: the first and last hang at y = 240 and the
            // middle one, i = 3, at 320.
            float cx = 370 + i * 56.6f, cy = 240 + MathF.Sin(i / 6f * MathF.PI) * 80;
            Glow(canvas, cx, cy, 40, new SKColor(0xFF, 0xF4, 0xC8), 180);
            using var drop = Closed(P(cx, cy - 14), (P(cx + 12, cy), P(cx + 8, cy + 22), P(cx, cy + 26)), (P(cx - 8, cy + 22), P(cx - 12, cy), P(cx, cy - 14)));
            Shape(canvas, drop, new SKColor(0xF4, 0xEE, 0xFF), 3);
        }
        // Velvet curtains with gold tie-backs.
        SKColor velvet = new(0x9A, 0x3A, 0xB8);
        foreach (float side in new[] { -1f, 1f })
        {
            // Subtracting side times a distance always moves inwards from the edge: 260 becomes x
            // = 260 on the left and x = 820 on the right. One set of numbers thus draws both
            // curtains as mirror images.
            float edge = side < 0 ? 0 : W;
            using SKPath curtain = Closed(P(edge, 0), (P(edge - side * 260, 0), P(edge - side * 200, 700), P(edge - side * 90, 900)),
                (P(edge - side * 170, 1100), P(edge - side * 200, 1500), P(edge - side * 150, 1620)), (P(edge, 1620), P(edge, 800), P(edge, 0)));
            Shape(canvas, curtain, velvet, 6, 0.2f);
            using var folds = new SKPath();
            // The folds start 50, 100 and 150 from the edge and gather to 22, 44 and 66 at y =
            // 900, which keeps them inside the curtain's waist of 90, where the tie-back sits.
            for (int i = 1; i < 4; i++) { folds.MoveTo(edge - side * i * 50, 0); folds.QuadTo(edge - side * i * 40, 600, edge - side * i * 22, 900); }
            Line(canvas, folds, Palette.Darken(velvet, 0.3f).WithAlpha(150), 5);
            Circle(canvas, edge - side * 96, 900, 22, gold, 4);
        }
        // Valance across the top.
        using (var valance = new SKPath())
        {
            valance.MoveTo(0, 0);
            valance.LineTo(W, 0);
            valance.LineTo(W, 110);
            // Counts down because the outline has come along the top to the right edge and must
            // return leftwards. Each scallop ends where the next begins and the last ends at x =
            // 0; they hang to y = 150, halfway to the control points at 190.
            for (int i = 6; i > 0; i--) valance.QuadTo(W * (i - 0.5f) / 6, 190, W * (i - 1) / 6, 110);
            valance.Close();
            Shape(canvas, valance, Palette.Darken(velvet, 0.1f), 6);
            using var fringe = new SKPath();
            // Follows the same six scallops slightly lower, with control points at the same x
            // positions; a change in the count must be made in both loops.
            for (int i = 0; i < 6; i++) { fringe.MoveTo(W * i / 6, 112); fringe.QuadTo(W * (i + 0.5f) / 6, 196, W * (i + 1) / 6, 112); }
            Line(canvas, fringe, gold, 8);
        }
        // Stage: gold-edged floor with a red carpet.
        SKColor floor = new(0x7A, 0x4A, 0x9A);
        using (var stage = new SKPath())
        {
            // The curtains reach down to 1620, so the stage has to come after them to cover their
            // hems and let them end behind its edge.
            stage.AddRect(new SKRect(-10, 1560, W + 10, H + 10));
            Shape(canvas, stage, floor, 0);
            Line(canvas, 0, 1560, W, 1560, gold, 14);
        }
        // Widens from 280 at the back to 640 at the bottom, which gives the flat floor its depth.
        using (SKPath carpet = Poly(P(400, 1566), P(680, 1566), P(860, H + 10), P(220, H + 10)))
            Shape(canvas, carpet, new SKColor(0xD8, 0x24, 0x4C), 5, 0.14f);
        Sparkles(canvas, new SKRect(80, 300, W - 80, 1500), 24, new SKColor(0xFF, 0xE8, 0x9A), 10);
    }

    private static void Party(SKCanvas canvas)
    {
        Vertical(canvas, 0, H, new SKColor(0x6A, 0x3C, 0xC8), new SKColor(0xFF, 0x7A, 0xC8));
        // The loops below index this array with i up to 4 and with % 5, so it must keep at least
        // five colours, and a sixth would be used only by the confetti.
        SKColor[] neon = [new(0xFF, 0x2E, 0xC4), new(0x2E, 0xE8, 0xFF), new(0xF2, 0xFF, 0x3A), new(0x7C, 0xFF, 0x6E), new(0xB5, 0x3C, 0xFF)];
        // Light beams crossing the room.
        for (int i = 0; i < 5; i++)
        {
            using var beam = new SKPaint { IsAntialias = true };
            // The beams start 220 apart at the ceiling and land 260 apart, centred on 20, 280,
            // 540, 800 and 1060. Each is 280 wide there, so neighbours overlap by 20.
            float sx = 100 + i * 220;
            beam.Shader = SKShader.CreateLinearGradient(new SKPoint(sx, 0), new SKPoint(540, 1500),
                [neon[i].WithAlpha(140), neon[i].WithAlpha(0)], [0, 1], SKShaderTileMode.Clamp);
            using SKPath cone = Poly(P(sx - 20, 0), P(sx + 20, 0), P(540 + (i - 2) * 260 + 140, 1500), P(540 + (i - 2) * 260 - 140, 1500));
            canvas.DrawPath(cone, beam);
        }
        // Disco ball.
        const float bx = 540, by = 300;
        Line(canvas, bx, 0, bx, by - 130, new SKColor(0xC9, 0xCF, 0xDB), 6);
        Glow(canvas, bx, by, 320, new SKColor(0xFF, 0xFF, 0xFF), 60);
        Circle(canvas, bx, by, 130, new SKColor(0xC9, 0xCF, 0xDB), 6);
        canvas.Save();
        // Cuts the square tiles to a circle just inside the ball's rim of 130, so its outline
        // stays visible. The clip holds until Restore; without that call the star, signs and floor
        // would be cut to the ball too.
        using (var ball = new SKPath()) { ball.AddCircle(bx, by, 128); canvas.ClipPath(ball, SKClipOperation.Intersect, true); }
        for (float y = by - 130; y < by + 130; y += 26)
            for (float x = bx - 130; x < bx + 130; x += 26)
            {
                // Moving one tile right or down raises the quotient by 1, so k is constant along
                // diagonals: out of five diagonals one is white, one takes a neon colour chosen by
                // column and three stay grey.
                int k = (int)((x + y) / 26) % 5;
                using var tile = new SKPaint { Color = (k == 0 ? SKColors.White : k == 1 ? neon[(int)(x / 26) % 5] : new SKColor(0xA8, 0xB0, 0xC4)).WithAlpha(220) };
                // A tile of 22 in a cell of 26 leaves gaps of 4, through which the silver disc
                // shows as the grid.
                canvas.DrawRect(x + 2, y + 2, 22, 22, tile);
            }
        // Round the ball: light from the top left, shade to the bottom right.
        using (var shade = new SKPaint { IsAntialias = true })
        {
            // Centred up and left of the ball, the light fades out 92 units from its centre (0.4
            // of 230). The rim's farthest point is about 201 away, so it comes close to the full
            // shade.
            shade.Shader = SKShader.CreateRadialGradient(new SKPoint(bx - 50, by - 50), 230,
                [SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0), new SKColor(0x20, 0x10, 0x40).WithAlpha(130)], [0, 0.4f, 1], SKShaderTileMode.Clamp);
            canvas.DrawCircle(bx, by, 130, shade);
        }
        canvas.Restore();
        Motifs.Star(canvas, bx - 60, by - 60, 26, SKColors.White);
        // Neon signs: a heart and a star on the wall.
        NeonShape(canvas, Motifs.HeartPath(220, 760, 90), neon[0]);
        NeonShape(canvas, Motifs.StarPath(860, 820, 100, 5), neon[1]);
        using (var zig = new SKPath())
        {
            zig.MoveTo(100, 1150);
            // Odd steps go up to 1090 and even ones back to 1150, so the line ends at x = 980 on
            // the height where it started.
            for (int i = 1; i <= 10; i++) zig.LineTo(100 + i * 88, i % 2 == 0 ? 1150 : 1090);
            NeonShape(canvas, zig, neon[2], closed: false);
        }
        // The dance floor.
        float floorTop = 1440;
        // Five rows of 100 from 1440 reach 1940, just past the bottom edge.
        for (int r = 0; r < 5; r++)
            for (int c = -1; c < 10; c++)
            {
                float y0 = floorTop + r * 100, y1 = y0 + 100;
                // Columns fan out from x = 540 by a factor that grows from 1 to 2.25 towards the
                // viewer. A row's lower factor equals the next row's upper one, so the tiles meet
                // without gaps.
                float spread0 = 1 + r * 0.25f, spread1 = 1 + (r + 1) * 0.25f;
                using SKPath tile = Poly(P(540 + (c * 120 - 540) * spread0, y0), P(540 + ((c + 1) * 120 - 540) * spread0, y0),
                    P(540 + ((c + 1) * 120 - 540) * spread1, y1), P(540 + (c * 120 - 540) * spread1, y1));
                // The added 10 keeps the index from going negative: for r = 0 and c = -1 it gives
                // 9 % 5 = 4, whereas -1 % 5 is -1 in C#.
                SKColor colour = neon[(r + c + 10) % 5];
                Shape(canvas, tile, Palette.Lighten(colour, 0.3f), 4);
            }
        Confetti(canvas, neon, 40);
    }

    // --- shared pieces ---------------------------------------------------------------------------------

    private static void Sky(SKCanvas canvas, float horizon, bool bright)
    {
        // Fills only down to the horizon; the calling scene has to paint what lies below. The
        // bright flag adds a third, lower cloud.
        Vertical(canvas, 0, horizon, new SKColor(0x6C, 0xC4, 0xFF), new SKColor(0xD8, 0xF2, 0xFF));
        Cloud(canvas, 220, 260, 1f);
        Cloud(canvas, 800, 540, 0.8f);
        if (bright) Cloud(canvas, 480, 760, 0.6f);
    }

    private static void Sun(SKCanvas canvas, float x, float y)
    {
        Glow(canvas, x, y, 260, new SKColor(0xFF, 0xF0, 0x8A), 170);
        Circle(canvas, x, y, 110, new SKColor(0xFF, 0xE0, 0x4A), 6);
    }

    /// <summary>
    /// x and y are the centre of the largest puff and s scales every offset and radius. The puffs
    /// are merged into one outline before drawing, otherwise each circle's edge would show inside
    /// the cloud. If Simplify returns null, a copy of the raw path is drawn, so both using
    /// variables own a path of their own.
    /// </summary>
    public static void Cloud(SKCanvas canvas, float x, float y, float s, SKColor? colour = null)
    {
        using var cloud = new SKPath();
        cloud.AddCircle(x, y, 70 * s);
        cloud.AddCircle(x + 80 * s, y + 10 * s, 56 * s);
        cloud.AddCircle(x - 80 * s, y + 14 * s, 50 * s);
        cloud.AddRoundRect(new SKRect(x - 130 * s, y + 10 * s, x + 136 * s, y + 64 * s), 30 * s, 30 * s);
        using SKPath merged = cloud.Simplify() ?? new SKPath(cloud);
        Shape(canvas, merged, colour ?? SKColors.White, 5, 0.06f);
    }

    /// <summary>
    /// x and baseY mark the foot of the trunk, which leans right so that its tip lies between x +
    /// 110 and x + 146, some 750 to 760 higher.
    /// </summary>
    private static void Palm(SKCanvas canvas, float x, float baseY)
    {
        using var trunk = new SKPath();
        trunk.MoveTo(x - 22, baseY);
        trunk.CubicTo(x - 10, baseY - 300, x + 40, baseY - 560, x + 110, baseY - 760);
        trunk.LineTo(x + 146, baseY - 750);
        trunk.CubicTo(x + 80, baseY - 560, x + 34, baseY - 300, x + 30, baseY);
        trunk.Close();
        Shape(canvas, trunk, new SKColor(0xC8, 0x8A, 0x5A), 5);
        SKColor leaf = new(0x4C, 0xC8, 0x78);
        for (int i = 0; i < 6; i++)
        {
            // Fans the six fronds over the upper half circle, from about -9 degrees on the right
            // to -171 on the left; negative angles turn upwards here.
            float a = -MathF.PI * (0.05f + i * 0.18f);
            canvas.Save();
            // Moves the origin to the middle of the trunk's tip, so each frond can be written as
            // starting at (0, 0). Save and Restore around it keep the rotations from adding up.
            canvas.Translate(x + 128, baseY - 760);
            canvas.RotateRadians(a);
            using SKPath frond = Closed(P(0, 0), (P(120, -70), P(260, -40), P(330, 40)), (P(240, 0), P(120, 10), P(0, 0)));
            Shape(canvas, frond, leaf, 5);
            canvas.Restore();
        }
        // The nuts come last to cover the point where the fronds join the trunk.
        Circle(canvas, x + 120, baseY - 740, 22, new SKColor(0x8A, 0x55, 0x33), 4);
        Circle(canvas, x + 150, baseY - 730, 22, new SKColor(0x8A, 0x55, 0x33), 4);
    }

    private static void Parasol(SKCanvas canvas, float x, float y, SKColor colour)
    {
        Line(canvas, x, y, x - 40, y - 360, new SKColor(0xF4, 0xEE, 0xE8), 12);
        canvas.Save();
        // Tilts the canopy to the left about the pole's top, close to the pole's own lean of
        // roughly 6 degrees. The pole is drawn before the rotation and is not affected.
        canvas.RotateDegrees(-8, x - 40, y - 360);
        // Six triangles share one apex, and their bases run from x - 240 to x + 156, about evenly
        // to both sides of the pole's top.
        for (int i = 0; i < 6; i++)
        {
            using SKPath panel = Poly(P(x - 40, y - 420), P(x - 240 + i * 66, y - 330), P(x - 174 + i * 66, y - 330));
            Shape(canvas, panel, i % 2 == 0 ? colour : SKColors.White, 4);
        }
        canvas.Restore();
    }

    /// <summary>
    /// Takes ownership of the path and disposes it, so callers can pass a freshly built one inline
    /// and must not use it afterwards.
    /// </summary>
    public static void NeonShape(SKCanvas canvas, SKPath path, SKColor colour, bool closed = true)
    {
        using (path)
        {
            SKRect b = path.Bounds;
            Glow(canvas, b.MidX, b.MidY, Math.Max(b.Width, b.Height) * 0.9f, colour, 90);
            // Three strokes over the same path, from wide and faint to thin and pale, build the
            // look of a lit tube; reversed, the wide ones would bury the bright core.
            Line(canvas, path, colour.WithAlpha(120), 22);
            Line(canvas, path, colour, 10);
            Line(canvas, path, Palette.Lighten(colour, 0.7f), 4);
        }
    }

    public static void Confetti(SKCanvas canvas, SKColor[] colours, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Spreads the pieces over x 40..1039 and y 80..1379; piece 1 lands at (213, 391).
            // Since 173 and 1000 share no factor, x repeats only after 1000 pieces.
            float x = (i * 173 % 1000) + 40, y = (i * 311 % 1300) + 80;
            canvas.Save();
            canvas.RotateDegrees(i * 37 % 180, x, y);
            // The colour array must not be empty when count is above zero, because its length is
            // the divisor here.
            using var piece = new SKPaint { IsAntialias = true, Color = colours[i % colours.Length].WithAlpha(220) };
            canvas.DrawRoundRect(x - 12, y - 5, 24, 10, 3, 3, piece);
            canvas.Restore();
        }
    }

    public static void Sparkles(SKCanvas canvas, SKRect area, int count, SKColor colour, float size)
    {
        for (int i = 0; i < count; i++)
        {
            // The remainders divided by 997 and 991 give fractions from 0 to just under 1, which
            // keeps every centre inside the area. The first star sits exactly on the top left
            // corner; in Glam the second lands near (197, 592).
            float x = area.Left + (i * 127 % 997) / 997f * area.Width;
            float y = area.Top + (i * 241 % 991) / 991f * area.Height;
            // The sizes cycle through 0.6, 1.0 and 1.4 times the given one.
            Motifs.Star(canvas, x, y, size * (0.6f + (i % 3) * 0.4f), colour);
        }
    }

    /// <summary>Per-variant finishing: a soft floor glow where the model stands, bokeh or a vignette.</summary>
    private static void Finish(SKCanvas canvas, int variant)
    {
        if (variant == 1)
        {
            using var podium = new SKPath();
            // A flat oval 600 wide, centred at (540, 1725), drawn over whatever floor the scene
            // has.
            podium.AddOval(new SKRect(240, 1650, 840, 1800));
            Shape(canvas, podium, SKColors.White.WithAlpha(130), 0);
        }
        if (variant == 2)
            for (int i = 0; i < 10; i++)
                Glow(canvas, (i * 211 % 1000) + 40, (i * 397 % 700) + 80, 50 + (i % 3) * 24, SKColors.White, 60);
        if (variant == 3)
        {
            using var vignette = new SKPaint { IsAntialias = true };
            // The radius is 1344, so the picture stays clear up to about 806 from the centre. A
            // corner is about 1102 away and gets an alpha near 60; the full 110 would lie outside
            // the canvas.
            vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(W / 2, H / 2), H * 0.7f,
                [SKColors.Transparent, SKColors.Transparent, new SKColor(0x30, 0x10, 0x40).WithAlpha(110)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, W, H, vignette);
        }
    }

    public static void Vertical(SKCanvas canvas, float top, float bottom, SKColor a, SKColor b)
    {
        // Needs bottom below top. The rectangle overruns each side by 20 to keep its side edges
        // out of the picture, and the gradient spans exactly its height, so both colours are
        // reached in full.
        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), [a, b], [0, 1], SKShaderTileMode.Clamp);
        canvas.DrawRect(-20, top, W + 40, bottom - top, paint);
    }

    public static void Vertical3(SKCanvas canvas, float top, float bottom, SKColor a, SKColor b, SKColor c)
    {
        using var paint = new SKPaint();
        // The middle colour sits slightly below half height: on a fill from 0 to 1920 it is
        // reached at y = 1056.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), [a, b, c], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        canvas.DrawRect(-20, top, W + 40, bottom - top, paint);
    }
}

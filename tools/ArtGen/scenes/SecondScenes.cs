/*
 * Paints four scenes, each at four times of day, onto a canvas that the caller supplies. Draw
 * picks the scene from the style; the scene calls Sky for all above its horizon, or in Hall paints
 * walls and windows instead, then works from the distance towards the viewer. Dark turns the time
 * into one switch for lamps, bulbs and windows, while finer colour choices test the time itself.
 * Lamp, Bulbs, Chandelier and FarRow are shared props, and LightPool brightens what is already
 * painted, so it must follow the ground it falls on. Positions are fixed numbers or come from
 * simple remainders of a loop counter.
 */
using SkiaSharp;
using static StyleDuel.ArtGen.BackgroundPainter;
using static StyleDuel.ArtGen.Ink;

namespace StyleDuel.ArtGen;

/// <summary>
/// The second composition of every style: a pier instead of the open shore, a park instead of the street, a
/// columned hall instead of the stage, a rooftop instead of the club floor. Times are "day", "mid" (sunset), "dusk"
/// (the sun just gone, the first stars out) and "night". After sunset each scene is lit from within, by lamps,
/// windows, strings of bulbs and the moon, and every light throws a pool on the ground it stands on.
/// </summary>
public static class SecondScenes
{
    private static readonly SKColor s_bulb = new(0xFF, 0xE6, 0x9A);
    private static readonly SKColor s_lampLit = new(0xFF, 0xF2, 0xC0), s_lampOff = new(0xF4, 0xF0, 0xE8);
    private static readonly SKColor s_iron = new(0x3A, 0x34, 0x5A);

    /// <summary>
    /// A style without a case of its own gets the rooftop. The time is passed on unchecked and must
    /// be one of the four exact words, because the switches below have different defaults: Sky
    /// falls back to night, the sea in Pier to day.
    /// </summary>
    public static void Draw(SKCanvas canvas, string style, string time)
    {
        switch (style)
        {
            case "beach": Pier(canvas, time); break;
            case "casual": Park(canvas, time); break;
            case "glam": Hall(canvas, time); break;
            default: Rooftop(canvas, time); break;
        }
    }

    /// <summary>
    /// True for sunset as well as dusk and night, so the lamps already burn at "mid".
    /// </summary>
    private static bool Dark(string time) => time != "day";

    /// <summary>The sky down to the horizon: blue with clouds, a sunset, dusk over a last glow, or stars.</summary>
    private static void Sky(SKCanvas canvas, string time, float horizon)
    {
        switch (time)
        {
            case "day":
                Vertical(canvas, 0, horizon, new SKColor(0x78, 0xC8, 0xFF), new SKColor(0xDC, 0xF4, 0xFF));
                Cloud(canvas, 780, 240, 0.9f);
                Cloud(canvas, 200, 520, 0.6f);
                break;
            case "mid":
                Vertical3(canvas, 0, horizon, new SKColor(0x4A, 0x3C, 0x9C), new SKColor(0xF0, 0x7A, 0xA8), new SKColor(0xFF, 0xC0, 0x7A));
                Cloud(canvas, 800, 260, 0.8f, new SKColor(0xFF, 0xC8, 0xDC));
                break;
            case "dusk":
                using (var paint = new SKPaint())
                {
                    // Four stops keep the glow low: the pink arrives at 0.82 of the way down and
                    // the orange only at the horizon. The stars below are limited to the top 0.4,
                    // just above the violet stop at 0.45, so they stay out of the glow.
                    paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, horizon),
                        [new SKColor(0x14, 0x18, 0x4A), new SKColor(0x46, 0x38, 0x96), new SKColor(0xD8, 0x6E, 0xA8), new SKColor(0xFF, 0xB4, 0x7A)],
                        [0, 0.45f, 0.82f, 1], SKShaderTileMode.Clamp);
                    canvas.DrawRect(-20, 0, W + 40, horizon, paint);
                }
                Sparkles(canvas, new SKRect(0, 0, W, horizon * 0.4f), 26, new SKColor(0xFF, 0xF8, 0xDC), 5);
                break;
            default:
                Vertical(canvas, 0, horizon, new SKColor(0x0C, 0x12, 0x38), new SKColor(0x34, 0x34, 0x88));
                // Stops the stars 120 above the horizon; for the pier, with its horizon at 900,
                // that is y = 780.
                Sparkles(canvas, new SKRect(0, 0, W, horizon - 120), 50, new SKColor(0xFF, 0xF8, 0xDC), 5);
                break;
        }
    }

    /// <summary>A soft pool of warm light on the ground under a lamp, brightening what it falls on.</summary>
    private static void LightPool(SKCanvas canvas, float x, float y, float rx, float ry, byte alpha = 130)
    {
        // The move comes before the squeeze, so the pool's centre stays at x, y while a circle of
        // radius rx is flattened to height ry. A lamp of scale 1 asks for 190 by 50, a factor of
        // about 0.26. rx must not be zero, since it is the divisor.
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(1, ry / rx);
        // Screen blending can only lighten, so the pool tints the ground and never hides it. The
        // colour fades to nothing at the rim, which leaves no visible edge.
        using var paint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Screen };
        paint.Shader = SKShader.CreateRadialGradient(SKPoint.Empty, rx, [s_bulb.WithAlpha(alpha), s_bulb.WithAlpha(0)], [0, 1], SKShaderTileMode.Clamp);
        canvas.DrawCircle(0, 0, rx, paint);
        canvas.Restore();
    }

    /// <summary>A street lamp on a post, scaled for its distance: lit after sunset, with its pool of light at its foot.</summary>
    private static void Lamp(SKCanvas canvas, float x, float foot, float scale, bool lit)
    {
        // All sizes are multiplied by the scale and measured up from the foot. At scale 1 the post
        // is 420 high, the bulb's centre is at 442 and the cap starts at 460, a little below the
        // bulb's upper edge at 466, so it sits on the bulb without a gap.
        float top = foot - 420 * scale;
        if (lit) LightPool(canvas, x, foot, 190 * scale, 50 * scale);
        Line(canvas, x, foot, x, top, s_iron, 12 * scale);
        Line(canvas, x - 18 * scale, foot, x + 18 * scale, foot, s_iron, 10 * scale);
        if (lit) Glow(canvas, x, top - 22 * scale, 160 * scale, s_bulb, 180);
        Circle(canvas, x, top - 22 * scale, 24 * scale, lit ? s_lampLit : s_lampOff, 4 * scale);
        using SKPath cap = Poly(P(x - 22 * scale, top - 40 * scale), P(x + 22 * scale, top - 40 * scale), P(x, top - 62 * scale));
        Shape(canvas, cap, s_iron, 3 * scale);
    }

    /// <summary>A string of bulbs along a path: glowing after sunset, clear glass by day.</summary>
    public static void Bulbs(SKCanvas canvas, SKPath along, int count, bool lit = true, float scale = 1)
    {
        // Measures the first contour of the path only, so a string of bulbs has to be one unbroken
        // line.
        using var measure = new SKPathMeasure(along);
        // Both ends get a bulb, so a count of 12 hangs 13 of them, evenly spaced along the curve
        // and not along x. The count must be at least 1, because it divides the length below.
        for (int i = 0; i <= count; i++)
        {
            measure.GetPosition(measure.Length * i / count, out SKPoint p);
            if (lit) Glow(canvas, p.X, p.Y + 8 * scale, 46 * scale, s_bulb, 170);
            Circle(canvas, p.X, p.Y + 8 * scale, 9 * scale, lit ? new SKColor(0xFF, 0xF4, 0xC8) : new SKColor(0xF0, 0xF4, 0xFA), 2 * scale);
        }
    }

    /// <summary>A row of plain far buildings along the horizon, so the gaps of the nearer row show buildings, not sky.</summary>
    private static void FarRow(SKCanvas canvas, float ground, float height, float width, SKColor colour)
    {
        // The remainder cycles through 0, 1, 2 and 3, so a height of 160 gives buildings of 160,
        // 200, 240 and 280, over and over. Each is 2 wider than its step, and the overlap lets
        // Simplify melt them into one silhouette without lines between neighbours.
        using var row = new SKPath();
        for (float x = -40, i = 0; x < W + 40; x += width, i++)
            row.AddRect(new SKRect(x, ground - height - (i * 53 % 4) * 40, x + width + 2, ground));
        using SKPath merged = row.Simplify() ?? new SKPath(row);
        // Simplify returns null when it fails, and then a copy of the unmerged row is drawn. The
        // copy gives each of the two using declarations a path of its own to dispose.
        Shape(canvas, merged, colour, 3, 0.04f);
    }

    /// <summary>A crystal chandelier hanging from the top of the view: its candles glow after sunset.</summary>
    private static void Chandelier(SKCanvas canvas, float x, bool lit)
    {
        SKColor gold = new(0xE8, 0xB5, 0x2E), crystal = new(0xF4, 0xEE, 0xFF);
        // Narrow enough to hang between the inner columns' capitals.
        Line(canvas, x, -10, x, 150, gold, 7);
        if (lit) Glow(canvas, x, 210, 240, s_bulb, 150);
        // The wider, lower tier comes first, so the smaller one is painted in front of it.
        foreach (var (rx, y, n) in new[] { (96f, 206f, 7), (58f, 160f, 5) })
        {
            using var arm = new SKPath();
            // Starting at 0 and sweeping 180 gives the lower half of the oval, as y grows
            // downwards. The drops below use the same radii and a sine that is never negative,
            // which puts them on this curve.
            arm.AddArc(new SKRect(x - rx, y - 30, x + rx, y + 30), 0, 180);
            // The darker line is 3 wider than the gold one laid over it, leaving a rim of 1.5 on
            // either side.
            Line(canvas, arm, Ink.OutlineOf(gold), 9);
            Line(canvas, arm, gold, 6);
            for (int i = 0; i < n; i++)
            {
                // The half step keeps candles off the tips of the arm and spaces them evenly by
                // angle. With five candles the third has i = 2, a quarter turn, and hangs at the
                // lowest point: cx = x, cy = y + 30.
                float a = MathF.PI * (i + 0.5f) / n, cx = x + MathF.Cos(a) * rx, cy = y + MathF.Sin(a) * 30;
                using var drop = Closed(P(cx, cy), (P(cx + 9, cy + 10), P(cx + 6, cy + 24), P(cx, cy + 30)), (P(cx - 6, cy + 24), P(cx - 9, cy + 10), P(cx, cy)));
                Shape(canvas, drop, crystal, 2.5f);
                Line(canvas, cx, cy - 4, cx, cy - 18, new SKColor(0xFF, 0xFA, 0xF0), 5);
                if (lit) Glow(canvas, cx, cy - 24, 22, new SKColor(0xFF, 0xE0, 0x8A), 230);
                Circle(canvas, cx, cy - 22, 4, lit ? new SKColor(0xFF, 0xE8, 0x9A) : new SKColor(0xE8, 0xDC, 0xC8), 0);
            }
        }
        Circle(canvas, x, 154, 13, gold, 3);
    }

    private static void Pier(SKCanvas canvas, string time)
    {
        // The deck starts 40 below the horizon, so a strip of sea shows beyond it, and ends 20
        // past the bottom edge.
        const float horizon = 900, far = horizon + 40, near = H + 20;
        bool dark = Dark(time);
        Sky(canvas, time, horizon);
        // The sun high by day, low and large at sunset, half gone at dusk; the moon at night.
        const float sunX = 240;
        switch (time)
        {
            case "night":
                Glow(canvas, sunX, 300, 220, new SKColor(0xC8, 0xD8, 0xFF), 120);
                Circle(canvas, sunX, 300, 80, new SKColor(0xFF, 0xF6, 0xDC), 5);
                break;
            case "dusk":
                Glow(canvas, sunX, horizon, 420, new SKColor(0xFF, 0xA0, 0x70), 190);
                canvas.Save();
                canvas.ClipRect(new SKRect(0, 0, W, horizon));
                // The centre lies 50 under the horizon and the radius is 110, so the clip leaves a
                // cap 60 high.
                Circle(canvas, sunX, horizon + 50, 110, new SKColor(0xFF, 0x8A, 0x5A), 6);
                canvas.Restore();
                break;
            default:
                bool mid = time == "mid";
                // At sunset the disc is centred at 840 with radius 120 and reaches 60 below the
                // horizon. The sea is painted afterwards and covers that part, so the sun seems to
                // be sinking into it.
                float sunY = mid ? horizon - 60 : 300;
                Glow(canvas, sunX, sunY, 280, new SKColor(0xFF, 0xD0, 0x80), 170);
                Circle(canvas, sunX, sunY, mid ? 120 : 90, mid ? new SKColor(0xFF, 0x9A, 0x5A) : new SKColor(0xFF, 0xE0, 0x4A), 6);
                break;
        }
        SKColor sea = time switch
        {
            "night" => new SKColor(0x1A, 0x34, 0x70), "dusk" => new SKColor(0x3A, 0x46, 0x96), "mid" => new SKColor(0x5A, 0x6C, 0xB8),
            _ => new SKColor(0x34, 0xBC, 0xDC),
        };
        Vertical(canvas, horizon, H, Palette.Lighten(sea, 0.12f), Palette.Darken(sea, 0.2f));
        // The sun or the moon lays a path of light on the water.
        SKColor glint = time switch { "night" => new SKColor(0xF0, 0xF4, 0xFF), "day" => SKColors.White, _ => new SKColor(0xFF, 0xD0, 0x98) };
        for (int i = 0; i < 11; i++)
        {
            // Eleven streaks widen from 80 to 440 and fade from 170 to 50 as they come nearer. The
            // fade drops by 12 each time and would turn negative at the sixteenth streak, which
            // the cast to byte would wrap to a high value.
            float y = horizon + 20 + i * 36, half = 40 + i * 18;
            using var paint = new SKPaint { IsAntialias = true, Color = glint.WithAlpha((byte)(170 - i * 12)) };
            canvas.DrawRoundRect(sunX - half, y, half * 2, 8, 4, 4, paint);
        }

        // A wooden deck running out to sea, narrowing to its far end.
        float Left(float y) => 420 - 300 * (y - far) / (near - far);
        float Right(float y) => 700 + 420 * (y - far) / (near - far);
        float Scale(float y) => (Right(y) - Left(y)) / (Right(near) - Left(near));
        SKColor wood = dark ? new SKColor(0x8A, 0x66, 0x62) : new SKColor(0xC8, 0x94, 0x62);
        using (SKPath deck = Poly(P(Left(far), far), P(Right(far), far), P(Right(near), near), P(Left(near), near)))
        {
            // The deck's edge in shade under the boards, so it stands above the water.
            using (SKPath side = Poly(P(Left(far), far), P(Left(far) - 4, far + 10), P(Left(near) - 20, near + 40), P(Left(near), near)))
                Shape(canvas, side, Palette.Darken(wood, 0.35f), 3);
            Shape(canvas, deck, wood, 5, 0.1f);
            canvas.Save();
            canvas.ClipPath(deck, SKClipOperation.Intersect, true);
            using var planks = new SKPath();
            // The gap between the lines grows with Scale, from about 32 at the far end towards 64.
            // The lines span the whole canvas, and the clip cuts them to the slanting edges of the
            // deck.
            for (float y = far + 24; y < H; y += 20 + 44 * Scale(y)) { planks.MoveTo(0, y); planks.LineTo(W, y); }
            Line(canvas, planks, Palette.Darken(wood, 0.25f), 3);
            canvas.Restore();
        }
        // The lifeguard hut at the far end, its window lit after sunset.
        using (var hut = new SKPath())
        {
            hut.AddRect(new SKRect(500, horizon - 150, 640, horizon + 30));
            Shape(canvas, hut, dark ? new SKColor(0xC8, 0x66, 0x76) : new SKColor(0xFF, 0x7A, 0x8A), 5);
            using SKPath roof = Poly(P(480, horizon - 146), P(570, horizon - 220), P(660, horizon - 146));
            Shape(canvas, roof, new SKColor(0xFA, 0xF4, 0xEC), 5);
            using var window = new SKPath();
            window.AddRoundRect(new SKRect(536, horizon - 110, 604, horizon - 50), 8, 8);
            // Goes between wall and pane, so the light spills over the wall while the pane itself
            // stays crisp.
            if (dark) Glow(canvas, 570, horizon - 80, 110, s_bulb, 170);
            Shape(canvas, window, dark ? s_bulb : new SKColor(0xD8, 0xF0, 0xFF), 4);
        }
        // Rails along both edges, posts closer together in the distance, lamps on every other post and bulbs strung
        // between them after sunset.
        float[] posts = [.. Enumerable.Range(0, 8).Select(i => far + (near - far) * MathF.Pow(i / 7f, 1.45f))];
        foreach (bool right in new[] { false, true })
        {
            // Moves the line of the rail 10 inwards at full size, and less with distance, so the
            // posts stand on the boards and not on their edge.
            float Edge(float y) => right ? Right(y) - 10 * Scale(y) : Left(y) + 10 * Scale(y);
            using var rail = new SKPath();
            for (int i = 0; i < posts.Length; i++)
            {
                float y = posts[i], top = y - 110 * Scale(y);
                // The rail joins the tops of the posts as a single line from far to near. Bulbs
                // needs it unbroken, and it is drawn after the posts to cover their upper ends.
                if (i == 0) rail.MoveTo(Edge(y), top); else rail.LineTo(Edge(y), top);
            }
            SKColor timber = Palette.Lighten(wood, 0.2f);
            foreach (float y in posts)
            {
                float w = 12 * Scale(y) + 3;
                Line(canvas, Edge(y), y, Edge(y), y - 110 * Scale(y), Ink.OutlineOf(timber), w + 3);
                Line(canvas, Edge(y), y, Edge(y), y - 110 * Scale(y), timber, w);
            }
            Line(canvas, rail, Ink.OutlineOf(timber), 11);
            Line(canvas, rail, timber, 7);
            if (dark) Bulbs(canvas, rail, 14, lit: true, scale: 0.8f);
            // The lamps stand just inside the rail, on the boards.
            for (int i = 2; i < posts.Length; i += 2)
            {
                // Posts 2, 4 and 6 carry lamps. Each foot is set a little nearer than its post and
                // 30 inwards, both shrunk by distance; the sign flips because inwards is to the
                // left on the right-hand side.
                float y = posts[i] + 14 * Scale(posts[i]);
                Lamp(canvas, Edge(y) + (right ? -30 : 30) * Scale(y), y, Scale(y) * 0.95f, dark);
            }
        }
    }

    private static void Park(SKCanvas canvas, string time)
    {
        const float ground = 1180;
        bool dark = Dark(time);
        Sky(canvas, time, ground);
        if (time == "night")
        {
            Glow(canvas, 860, 260, 200, new SKColor(0xC8, 0xD8, 0xFF), 110);
            Circle(canvas, 860, 260, 66, new SKColor(0xFF, 0xF6, 0xDC), 5);
        }
        // A far skyline, its windows lit after sunset, over a fainter row further off that fills its gaps.
        FarRow(canvas, ground, 160, 90, dark ? new SKColor(0x2E, 0x30, 0x66) : new SKColor(0xDA, 0xE2, 0xF8));
        for (int i = 0; i < 9; i++)
        {
            // The heights step through 220, 270, 320, 370 and 420 and start again. Blocks are 110
            // wide every 125, and the gaps of 15 show the paler row painted before them.
            float x = -20 + i * 125, h = 220 + (i * 71 % 5) * 50;
            using var block = new SKPath();
            block.AddRect(new SKRect(x, ground - h, x + 110, ground));
            Shape(canvas, block, dark ? new SKColor(0x3C, 0x3E, 0x7A) : new SKColor(0xC8, 0xD4, 0xF4), 4, 0.06f);
            // By day each window is drawn; after sunset those whose position sum divides by 3 are
            // left out. Windows on a floor are 30 apart, a multiple of 3, so a whole floor goes
            // out together, and with floors 46 apart that is one in three. In the first block the
            // sums start at 986 (remainder 2, lit) and then 1032 (remainder 0, unlit).
            for (float wy = ground - h + 30; wy < ground - 30; wy += 46)
                for (float wx = x + 16; wx < x + 96; wx += 30)
                    if (!dark || (int)(wx + wy) % 3 != 0)
                        using (var pane = new SKPaint { IsAntialias = true, Color = dark ? s_bulb.WithAlpha(220) : SKColors.White.WithAlpha(150) })
                            canvas.DrawRect(wx, wy, 14, 20, pane);
        }
        SKColor lawn = time switch
        {
            "night" => new SKColor(0x2E, 0x6A, 0x5A), "dusk" => new SKColor(0x4E, 0x8A, 0x6A), "mid" => new SKColor(0x7C, 0xB8, 0x6A),
            _ => new SKColor(0x8E, 0xDC, 0x8A),
        };
        using (var grass = new SKPath())
        {
            grass.MoveTo(-20, ground);
            // The crest lies 30 above the ground line, half the control point's 60, and hides the
            // feet of the middle buildings. The path starts at ground - 20, just below that crest.
            grass.QuadTo(540, ground - 60, W + 20, ground);
            grass.LineTo(W + 20, H + 20);
            grass.LineTo(-20, H + 20);
            grass.Close();
            Shape(canvas, grass, lawn, 5, 0.1f);
        }
        using (SKPath path = Poly(P(470, ground - 20), P(610, ground - 20), P(900, H + 20), P(180, H + 20)))
            Shape(canvas, path, dark ? new SKColor(0x9A, 0x90, 0xB8) : new SKColor(0xF2, 0xE4, 0xD0), 4, 0.08f);
        // The fountain in the middle distance, lit from its basin after sunset.
        if (dark) Glow(canvas, 540, ground + 40, 200, new SKColor(0x9C, 0xE4, 0xFF), 110);
        Oval(canvas, new SKRect(380, ground + 10, 700, ground + 90), dark ? new SKColor(0xA8, 0xAA, 0xD4) : new SKColor(0xE8, 0xEC, 0xF4), 5);
        Oval(canvas, new SKRect(400, ground + 20, 680, ground + 74), dark ? new SKColor(0x6A, 0xB4, 0xF0) : new SKColor(0x7F, 0xC8, 0xFF), 3);
        using (var jet = new SKPath())
        {
            // Both jets leave the middle of the basin and come down 100 to either side of it,
            // inside the water's oval.
            jet.MoveTo(540, ground + 40);
            jet.CubicTo(520, ground - 160, 470, ground - 120, 440, ground + 30);
            jet.MoveTo(540, ground + 40);
            jet.CubicTo(560, ground - 160, 610, ground - 120, 640, ground + 30);
            Line(canvas, jet, SKColors.White.WithAlpha(200), 8);
        }
        SKColor leaves = time switch
        {
            "night" => new SKColor(0x2E, 0x6E, 0x5E), "dusk" => new SKColor(0x4A, 0x84, 0x6A), "mid" => new SKColor(0xE0, 0x9A, 0x6A),
            _ => new SKColor(0x6E, 0xCC, 0x7E),
        };
        // Trees further back stand higher on the lawn and smaller.
        foreach (var (tx, s) in new[] { (300f, 0.7f), (790f, 0.7f), (120f, 1.1f), (960f, 1f) })
        {
            // The size also sets the distance: scale 0.7 puts the foot at 1210, 1 at 1270 and 1.1
            // at 1290. The small trees come first in the list, so the nearer ones are painted over
            // them.
            float foot = ground + 30 + (s - 0.7f) * 200;
            using var trunk = new SKPath();
            trunk.AddRoundRect(new SKRect(tx - 16 * s, foot - 290 * s, tx + 16 * s, foot), 8, 8);
            Shape(canvas, trunk, new SKColor(0x9A, 0x64, 0x44), 4);
            foreach (var (dx, dy, r) in new[] { (-50f, -320f, 80f), (50f, -330f, 80f), (0f, -400f, 90f) })
                Circle(canvas, tx + dx * s, foot + dy * s, r * s, leaves, 5);
        }
        foreach (float lx in new[] { 250f, 830f }) Lamp(canvas, lx, ground + 300, 1.1f, dark);
        // A bench on the lawn, on its legs, with a slatted back.
        SKColor slat = new(0xC8, 0x7A, 0x52);
        foreach (float lx in new[] { 828f, 1028f })
        {
            // The legs and back posts come before the boards, which cover their joints. The bench,
            // like the flowers and fireflies after it, uses fixed heights and will not follow if
            // the ground constant changes.
            Line(canvas, lx, 1550, lx, 1606, s_iron, 10);
            Line(canvas, lx, 1476, lx, 1550, s_iron, 8);
        }
        using (var bench = new SKPath())
        {
            bench.AddRoundRect(new SKRect(806, 1536, 1050, 1562), 8, 8);
            bench.AddRoundRect(new SKRect(806, 1466, 1050, 1486), 8, 8);
            bench.AddRoundRect(new SKRect(806, 1494, 1050, 1514), 8, 8);
            Shape(canvas, bench, slat, 4);
        }
        for (int i = 0; i < 8; i++)
            Motifs.Emblem(canvas, Motif.Flowers, 60 + i * 130, 1800 + (i % 2) * 50, 16, i % 2 == 0 ? new SKColor(0xFF, 0x8F, 0xB8) : new SKColor(0xFF, 0xD8, 0x3A));
        if (time == "night")
            for (int i = 0; i < 14; i++)
                Glow(canvas, (i * 263 % 1000) + 40, 1250 + (i * 137 % 500), 14, new SKColor(0xE8, 0xFF, 0x9A), 200);
    }

    private static void Hall(SKCanvas canvas, string time)
    {
        bool dark = Dark(time);
        SKColor gold = new(0xE8, 0xB5, 0x2E);
        SKColor wall = time switch
        {
            "night" => new SKColor(0x3A, 0x22, 0x5A), "dusk" => new SKColor(0x5A, 0x36, 0x7A), "mid" => new SKColor(0x8A, 0x5A, 0xA8),
            _ => new SKColor(0xF2, 0xE4, 0xF4),
        };
        Vertical(canvas, 0, H, Palette.Lighten(wall, 0.05f), Palette.Darken(wall, 0.1f));
        // Tall arched windows onto the sky of the hour.
        SKColor[] sky = time switch
        {
            "night" => [new(0x12, 0x18, 0x4A), new(0x3A, 0x30, 0x8A)],
            "dusk" => [new(0x22, 0x22, 0x66), new(0xE8, 0x82, 0xA4)],
            "mid" => [new(0xF0, 0x8A, 0xA8), new(0xFF, 0xC8, 0x80)],
            _ => [new(0x9C, 0xD8, 0xFF), new(0xE8, 0xF6, 0xFF)],
        };
        // The arches span 130 to 390, 410 to 670 and 690 to 950. The columns at 400 and 680,
        // painted later, stand over the gaps of 20 between them, so the two lists of positions
        // have to change together.
        foreach (float x in new[] { 130f, 410f, 690f })
        {
            using var window = new SKPath();
            // The corner radius is half the width of 260, which turns the top into a full half
            // circle.
            window.AddRoundRect(new SKRect(x, 260, x + 260, 1100), 130, 130);
            using (var glass = new SKPaint { IsAntialias = true })
            {
                // The gradient has the same height as the windows and does not depend on x, so all
                // three look onto one continuous sky.
                glass.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 260), new SKPoint(0, 1100), sky, [0, 1], SKShaderTileMode.Clamp);
                canvas.DrawPath(window, glass);
            }
            // The remainders keep the six stars within the glass. At dusk they end above y = 640,
            // away from the bright lower sky, while at night they may spread down to 940.
            if (time is "night" or "dusk")
                for (int i = 0; i < 6; i++) Motifs.Star(canvas, x + 40 + i * 37 % 180, 340 + i * 113 % (time == "dusk" ? 300 : 600), 5, new SKColor(0xFF, 0xF8, 0xDC));
            using SKPaint frame = StrokePaint(gold, 10);
            frame.Color = gold;
            canvas.DrawPath(window, frame);
            Line(canvas, x + 130, 270, x + 130, 1100, gold, 6);
        }
        // Glitter in the air of the hall, behind the columns.
        Sparkles(canvas, new SKRect(40, 120, W - 40, 1320), 30, new SKColor(0xFF, 0xE8, 0x9A), 8);
        foreach (float x in new[] { 60f, 1020f, 400f, 680f })
        {
            using var column = new SKPath();
            column.AddRect(new SKRect(x - 34, 180, x + 34, 1380));
            Shape(canvas, column, dark ? new SKColor(0xD4, 0xC4, 0xE4) : new SKColor(0xFA, 0xF4, 0xF0), 5, 0.12f);
            Oval(canvas, new SKRect(x - 52, 160, x + 52, 200), gold, 4);
            // The foot is centred on 1380, where the floor begins. The floor is painted afterwards
            // and covers the lower half, so the column seems to be set into it.
            Oval(canvas, new SKRect(x - 48, 1364, x + 48, 1396), gold, 4);
        }
        Chandelier(canvas, 540, dark);
        // A marble floor and a red carpet down the middle.
        SKColor marble = dark ? new SKColor(0x6A, 0x5A, 0x82) : new SKColor(0xEC, 0xE2, 0xEC);
        using (SKPath floor = Poly(P(-20, 1380), P(W + 20, 1380), P(W + 20, H + 20), P(-20, H + 20)))
        {
            Shape(canvas, floor, marble, 5, 0.1f);
            using var tiles = new SKPath();
            // Each gap is larger than the one before, to suggest depth: the lines fall at 1440,
            // 1515 and then about 1609.
            for (float y = 1440; y < H; y += 60 + (y - 1380) * 0.25f) { tiles.MoveTo(0, y); tiles.LineTo(W, y); }
            // The lines between the tiles lean towards the centre at 540. Their distance from it
            // shrinks to 0.3 at the wall, so a spacing of 180 at the bottom edge becomes 54 there.
            for (float x = -900; x <= W + 900; x += 180) { tiles.MoveTo(540 + (x - 540) * 0.3f, 1380); tiles.LineTo(x, H); }
            Line(canvas, tiles, Ink.OutlineOf(marble).WithAlpha(90), 2.5f);
        }
        using (SKPath carpet = Poly(P(420, 1380), P(660, 1380), P(860, H + 20), P(220, H + 20)))
            Shape(canvas, carpet, new SKColor(0xC8, 0x1D, 0x3A), 4);
        // Sconces on the inner columns, lit after sunset, washing the column and the floor below them.
        foreach (float x in new[] { 400f, 680f })
        {
            if (dark)
            {
                Glow(canvas, x, 1220, 170, s_bulb, 190);
                // Must follow the floor and the carpet, as it lightens what is already there;
                // earlier, it would be painted over.
                LightPool(canvas, x, 1420, 220, 56, 120);
            }
            using SKPath cup = Poly(P(x - 26, 1236), P(x + 26, 1236), P(x + 14, 1262), P(x - 14, 1262));
            Shape(canvas, cup, gold, 3);
            Circle(canvas, x, 1220, 18, dark ? s_lampLit : new SKColor(0xF4, 0xEC, 0xD8), 3);
        }
    }

    private static void Rooftop(SKCanvas canvas, string time)
    {
        const float roof = 1300;
        bool dark = Dark(time);
        Sky(canvas, time, roof);
        FarRow(canvas, roof, 300, 110, dark ? new SKColor(0x22, 0x1E, 0x4A) : new SKColor(0xCE, 0xC4, 0xF0));
        for (int i = 0; i < 10; i++)
        {
            // The first six heights are 300, 650, 580, 510, 440 and 370, then they repeat. The
            // gaps of 12 between towers show the far row.
            float x = -30 + i * 112, h = 300 + (i * 89 % 6) * 70;
            using var tower = new SKPath();
            tower.AddRect(new SKRect(x, roof - h, x + 100, roof));
            Shape(canvas, tower, dark ? new SKColor(0x2A, 0x24, 0x5A) : new SKColor(0xB8, 0xA8, 0xE8), 4, 0.06f);
            // The same windows are missing by day and by night; only their colour changes. Floors
            // are 40 apart, a multiple of 4, so a column keeps its result all the way up. In the
            // first tower the sums 978, 1056 and 1134 leave remainders 2, 0 and 2, which leaves
            // its middle column blank.
            for (float wy = roof - h + 26; wy < roof - 20; wy += 40)
                for (float wx = x + 14; wx < x + 86; wx += 26)
                    if ((int)(wx * 3 + wy) % 4 != 0)
                        using (var pane = new SKPaint { IsAntialias = true, Color = (dark ? new SKColor(0xFF, 0x9A, 0xE8) : SKColors.White).WithAlpha(dark ? (byte)220 : (byte)140) })
                            canvas.DrawRect(wx, wy, 12, 18, pane);
        }
        // A neon star on the far roofs: faint by day, bright after sunset.
        using (SKPath star = Motifs.StarPath(840, 900, 90, 5))
        {
            // The tube is built from three layers: a wide glow, a broad half-transparent line and
            // a thin pale line on top.
            Glow(canvas, 840, 900, 200, new SKColor(0xFF, 0x2E, 0xC4), dark ? (byte)130 : (byte)40);
            Line(canvas, star, new SKColor(0xFF, 0x2E, 0xC4).WithAlpha(dark ? (byte)150 : (byte)90), 22);
            Line(canvas, star, dark ? new SKColor(0xFF, 0x9E, 0xE8) : new SKColor(0xE8, 0x7A, 0xC8), 8);
        }
        SKColor boards = dark ? new SKColor(0x4A, 0x2A, 0x6A) : new SKColor(0xD8, 0xC8, 0xF0);
        using (SKPath deck = Poly(P(-20, roof), P(W + 20, roof), P(W + 20, H + 20), P(-20, H + 20)))
        {
            Shape(canvas, deck, boards, 5, 0.1f);
            using var lines = new SKPath();
            // The spacing of 120 at the bottom edge shrinks to 42 at the roof's far edge. Starting
            // as far out as -1200 puts the first line at -69 there, so the boards reach the left
            // side.
            for (float x = -1200; x <= W + 1200; x += 120) { lines.MoveTo(540 + (x - 540) * 0.35f, roof); lines.LineTo(x, H); }
            Line(canvas, lines, Ink.OutlineOf(boards).WithAlpha(80), 3);
        }
        // Strings of bulbs swung across the roof; after sunset they light the deck below.
        if (dark) LightPool(canvas, 540, 1420, 620, 150, 90);
        foreach (var (y, sag) in new[] { (300f, 120f), (520f, 100f) })
        {
            using var wire = new SKPath();
            wire.MoveTo(-20, y);
            // The control point is set at twice the sag because the curve falls only halfway to
            // it: the upper wire drops from 300 to 420 in the middle, the lower from 520 to 620.
            wire.QuadTo(W / 2, y + sag * 2, W + 20, y);
            Line(canvas, wire, new SKColor(0x3A, 0x2A, 0x4A), 4);
            Bulbs(canvas, wire, 12, dark);
        }
        using (var rail = new SKPath())
        {
            rail.AddRect(new SKRect(-20, roof - 90, W + 20, roof - 78));
            // The uprights reach 2 into the top bar and belong to the same path, so the rail is
            // painted as one piece.
            for (float x = 20; x < W; x += 70) rail.AddRect(new SKRect(x, roof - 80, x + 8, roof));
            Shape(canvas, rail, new SKColor(0xE8, 0xE4, 0xF4), 3);
        }
        // The DJ's booth with its decks, its front strip glowing after sunset.
        using (var booth = new SKPath())
        {
            booth.AddRoundRect(new SKRect(90, 1440, 420, 1580), 14, 14);
            Shape(canvas, booth, new SKColor(0x2A, 0x22, 0x3A), 4);
            using var desk = new SKPath();
            desk.AddRoundRect(new SKRect(76, 1420, 434, 1450), 10, 10);
            Shape(canvas, desk, new SKColor(0x4A, 0x40, 0x5E), 3);
            foreach (float x in new[] { 170f, 336f }) Oval(canvas, new SKRect(x - 44, 1410, x + 44, 1434), new SKColor(0x6A, 0x6E, 0x7A), 3);
            // Lies over the booth but under the strip, so the light spreads across the front while
            // the strip keeps a sharp edge.
            if (dark) Glow(canvas, 255, 1500, 180, new SKColor(0x2E, 0xE8, 0xFF), 90);
            using var strip = new SKPath();
            strip.AddRoundRect(new SKRect(110, 1490, 400, 1506), 8, 8);
            Shape(canvas, strip, dark ? new SKColor(0x9C, 0xF4, 0xFF) : new SKColor(0x5A, 0x8C, 0xA8), 2);
        }
        Confetti(canvas, [new(0xFF, 0x2E, 0xC4), new(0x2E, 0xC8, 0xFF), new(0xF2, 0xFF, 0x3A), new(0x5C, 0xFF, 0x6E)], 40);
    }
}

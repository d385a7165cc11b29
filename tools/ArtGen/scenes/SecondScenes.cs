using SkiaSharp;
using static StyleDuel.ArtGen.BackgroundPainter;
using static StyleDuel.ArtGen.Ink;

namespace StyleDuel.ArtGen;

/// <summary>
/// The second composition of every style, for the theme cards and the start pictures: a pier instead of the open
/// shore, a park instead of the street, a columned hall instead of the stage, a rooftop instead of the club floor.
/// After dark each is lit from within (lamps, windows, strings of bulbs, the moon on the water), not tinted.
/// </summary>
public static class SecondScenes
{
    private static readonly SKColor s_bulb = new(0xFF, 0xE6, 0x9A);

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

    private static bool Dark(string time) => time != "day";

    private static void Sky(SKCanvas canvas, string time, float horizon)
    {
        switch (time)
        {
            case "day": Vertical(canvas, 0, horizon, new SKColor(0x78, 0xC8, 0xFF), new SKColor(0xDC, 0xF4, 0xFF)); break;
            case "mid": Vertical3(canvas, 0, horizon, new SKColor(0x4A, 0x3C, 0x9C), new SKColor(0xF0, 0x7A, 0xA8), new SKColor(0xFF, 0xC0, 0x7A)); break;
            default:
                Vertical(canvas, 0, horizon, new SKColor(0x0C, 0x12, 0x38), new SKColor(0x34, 0x34, 0x88));
                for (int i = 0; i < 50; i++)
                    Motifs.Star(canvas, (i * 127 % 997) / 997f * W, (i * 241 % 991) / 991f * (horizon - 120), 3 + i % 3 * 2, new SKColor(0xFF, 0xF8, 0xDC));
                break;
        }
    }

    private static void Pier(SKCanvas canvas, string time)
    {
        float horizon = 900;
        Sky(canvas, time, horizon);
        float sunY = time == "mid" ? horizon - 60 : 300;
        if (time == "night")
        {
            Glow(canvas, 260, sunY, 220, new SKColor(0xC8, 0xD8, 0xFF), 120);
            Circle(canvas, 260, sunY, 80, new SKColor(0xFF, 0xF6, 0xDC), 5);
        }
        else
        {
            Glow(canvas, 260, sunY, 280, new SKColor(0xFF, 0xD0, 0x80), 170);
            Circle(canvas, 260, sunY, time == "mid" ? 120 : 90, time == "mid" ? new SKColor(0xFF, 0x9A, 0x5A) : new SKColor(0xFF, 0xE0, 0x4A), 6);
        }
        SKColor sea = time switch { "night" => new SKColor(0x1A, 0x34, 0x70), "mid" => new SKColor(0x5A, 0x6C, 0xB8), _ => new SKColor(0x34, 0xBC, 0xDC) };
        Vertical(canvas, horizon, H, Palette.Lighten(sea, 0.12f), Palette.Darken(sea, 0.2f));
        // The sun or the moon lays a path of light on the water.
        for (int i = 0; i < 9; i++)
        {
            float y = horizon + 24 + i * 34, half = 40 + i * 16;
            using var glint = new SKPaint { IsAntialias = true, Color = (time == "night" ? new SKColor(0xF0, 0xF4, 0xFF) : new SKColor(0xFF, 0xE8, 0xB0)).WithAlpha((byte)(170 - i * 14)) };
            canvas.DrawRoundRect(260 - half, y, half * 2, 8, 4, 4, glint);
        }
        // A wooden pier running out to sea, with a lifeguard hut at its end and lamps along it.
        SKColor wood = Dark(time) ? new SKColor(0x7A, 0x5A, 0x5C) : new SKColor(0xC8, 0x94, 0x62);
        using (SKPath deck = Poly(P(420, horizon + 40), P(700, horizon + 40), P(W + 40, H + 20), P(120, H + 20)))
        {
            Shape(canvas, deck, wood, 5, 0.1f);
            canvas.Save();
            canvas.ClipPath(deck, SKClipOperation.Intersect, true);
            using var planks = new SKPath();
            for (float y = horizon + 70; y < H; y += 34 + (y - horizon) * 0.05f) { planks.MoveTo(0, y); planks.LineTo(W, y); }
            Line(canvas, planks, Palette.Darken(wood, 0.25f), 3);
            canvas.Restore();
        }
        using (var hut = new SKPath())
        {
            hut.AddRect(new SKRect(500, horizon - 150, 640, horizon + 30));
            Shape(canvas, hut, Dark(time) ? new SKColor(0xB8, 0x5A, 0x6A) : new SKColor(0xFF, 0x7A, 0x8A), 5);
            using SKPath roof = Poly(P(480, horizon - 146), P(570, horizon - 220), P(660, horizon - 146));
            Shape(canvas, roof, new SKColor(0xFA, 0xF4, 0xEC), 5);
            using var window = new SKPath();
            window.AddRoundRect(new SKRect(536, horizon - 110, 604, horizon - 50), 8, 8);
            if (Dark(time)) Glow(canvas, 570, horizon - 80, 110, s_bulb, 150);
            Shape(canvas, window, Dark(time) ? s_bulb : new SKColor(0xD8, 0xF0, 0xFF), 4);
        }
        foreach (var (x, top) in new[] { (190f, 1180f), (960f, 1120f) })
        {
            Line(canvas, x, top, x, top + 420, new SKColor(0x4A, 0x3A, 0x4A), 12);
            if (Dark(time)) Glow(canvas, x, top - 20, 150, s_bulb, 170);
            Circle(canvas, x, top - 20, 24, Dark(time) ? new SKColor(0xFF, 0xF2, 0xC0) : new SKColor(0xF4, 0xF0, 0xE8), 4);
        }
        RopeRail(canvas, time);
    }

    private static void RopeRail(SKCanvas canvas, string time)
    {
        using var rope = new SKPath();
        rope.MoveTo(120, 1460);
        rope.QuadTo(400, 1540, 700, 1440);
        rope.QuadTo(900, 1380, W + 20, 1420);
        Line(canvas, rope, new SKColor(0xE8, 0xD0, 0xA8), 7);
        if (Dark(time)) Bulbs(canvas, rope, 10);
    }

    /// <summary>A string of warm bulbs along a path, each with its own glow.</summary>
    public static void Bulbs(SKCanvas canvas, SKPath along, int count)
    {
        using var measure = new SKPathMeasure(along);
        for (int i = 0; i <= count; i++)
        {
            measure.GetPosition(measure.Length * i / count, out SKPoint p);
            Glow(canvas, p.X, p.Y + 8, 46, s_bulb, 170);
            Circle(canvas, p.X, p.Y + 8, 9, new SKColor(0xFF, 0xF4, 0xC8), 2);
        }
    }

    private static void Park(SKCanvas canvas, string time)
    {
        float ground = 1180;
        Sky(canvas, time, ground);
        // A far skyline with lit windows after dark.
        for (int i = 0; i < 9; i++)
        {
            float x = -20 + i * 125, h = 220 + (i * 71 % 5) * 50;
            using var block = new SKPath();
            block.AddRect(new SKRect(x, ground - h, x + 110, ground));
            SKColor c = Dark(time) ? new SKColor(0x3C, 0x3E, 0x7A) : new SKColor(0xC8, 0xD4, 0xF4);
            Shape(canvas, block, c, 4, 0.06f);
            if (Dark(time))
                for (float wy = ground - h + 30; wy < ground - 30; wy += 46)
                    for (float wx = x + 16; wx < x + 96; wx += 30)
                        if ((int)(wx + wy) % 3 != 0) using (var pane = new SKPaint { IsAntialias = true, Color = s_bulb.WithAlpha(220) }) canvas.DrawRect(wx, wy, 14, 20, pane);
        }
        SKColor lawn = time switch { "night" => new SKColor(0x2E, 0x6A, 0x5A), "mid" => new SKColor(0x7C, 0xB8, 0x6A), _ => new SKColor(0x8E, 0xDC, 0x8A) };
        using (var grass = new SKPath())
        {
            grass.MoveTo(-20, ground);
            grass.QuadTo(540, ground - 60, W + 20, ground);
            grass.LineTo(W + 20, H + 20);
            grass.LineTo(-20, H + 20);
            grass.Close();
            Shape(canvas, grass, lawn, 5, 0.1f);
        }
        using (SKPath path = Poly(P(470, ground - 20), P(610, ground - 20), P(900, H + 20), P(180, H + 20)))
            Shape(canvas, path, Dark(time) ? new SKColor(0x8A, 0x80, 0xA8) : new SKColor(0xF2, 0xE4, 0xD0), 4, 0.08f);
        // The fountain in the middle distance.
        Oval(canvas, new SKRect(380, ground + 10, 700, ground + 90), Dark(time) ? new SKColor(0x9A, 0x9C, 0xC8) : new SKColor(0xE8, 0xEC, 0xF4), 5);
        Oval(canvas, new SKRect(400, ground + 20, 680, ground + 74), Dark(time) ? new SKColor(0x4A, 0x7A, 0xC0) : new SKColor(0x7F, 0xC8, 0xFF), 3);
        using (var jet = new SKPath())
        {
            jet.MoveTo(540, ground + 40);
            jet.CubicTo(520, ground - 160, 470, ground - 120, 440, ground + 30);
            jet.MoveTo(540, ground + 40);
            jet.CubicTo(560, ground - 160, 610, ground - 120, 640, ground + 30);
            Line(canvas, jet, SKColors.White.WithAlpha(200), 8);
        }
        foreach (var (tx, s) in new[] { (120f, 1.1f), (960f, 1f), (300f, 0.7f), (790f, 0.7f) })
        {
            using var trunk = new SKPath();
            trunk.AddRoundRect(new SKRect(tx - 16 * s, ground - 260 * s, tx + 16 * s, ground + 30), 8, 8);
            Shape(canvas, trunk, new SKColor(0x9A, 0x64, 0x44), 4);
            SKColor leaves = time == "night" ? new SKColor(0x2E, 0x6E, 0x5E) : time == "mid" ? new SKColor(0xE0, 0x9A, 0x6A) : new SKColor(0x6E, 0xCC, 0x7E);
            foreach (var (dx, dy, r) in new[] { (-50f, -290f, 80f), (50f, -300f, 80f), (0f, -370f, 90f) })
                Circle(canvas, tx + dx * s, ground + dy * s, r * s, leaves, 5);
        }
        foreach (float lx in new[] { 250f, 830f })
        {
            Line(canvas, lx, ground + 260, lx, ground - 200, new SKColor(0x3A, 0x34, 0x5A), 12);
            if (Dark(time)) Glow(canvas, lx, ground - 220, 160, s_bulb, 170);
            Circle(canvas, lx, ground - 220, 26, Dark(time) ? new SKColor(0xFF, 0xF0, 0xB8) : new SKColor(0xF4, 0xF0, 0xE8), 4);
        }
        using (var bench = new SKPath())
        {
            bench.AddRoundRect(new SKRect(720, 1560, 1000, 1600), 8, 8);
            bench.AddRoundRect(new SKRect(720, 1500, 1000, 1530), 8, 8);
            Shape(canvas, bench, new SKColor(0xC8, 0x7A, 0x52), 4);
        }
        for (int i = 0; i < 8; i++)
            Motifs.Emblem(canvas, Motif.Flowers, 60 + i * 130, 1800 + (i % 2) * 50, 16, i % 2 == 0 ? new SKColor(0xFF, 0x8F, 0xB8) : new SKColor(0xFF, 0xD8, 0x3A));
    }

    private static void Hall(SKCanvas canvas, string time)
    {
        SKColor wall = time switch { "night" => new SKColor(0x3A, 0x22, 0x5A), "mid" => new SKColor(0x8A, 0x5A, 0xA8), _ => new SKColor(0xF2, 0xE4, 0xF4) };
        Vertical(canvas, 0, H, Palette.Lighten(wall, 0.05f), Palette.Darken(wall, 0.1f));
        // Tall arched windows: daylight, a sunset, or the night sky outside.
        foreach (float x in new[] { 130f, 410f, 690f })
        {
            using var window = new SKPath();
            window.AddRoundRect(new SKRect(x, 260, x + 260, 1100), 130, 130);
            using var glass = new SKPaint { IsAntialias = true };
            SKColor a = time switch { "night" => new SKColor(0x12, 0x18, 0x4A), "mid" => new SKColor(0xF0, 0x8A, 0xA8), _ => new SKColor(0x9C, 0xD8, 0xFF) };
            SKColor b = time switch { "night" => new SKColor(0x3A, 0x30, 0x8A), "mid" => new SKColor(0xFF, 0xC8, 0x80), _ => new SKColor(0xE8, 0xF6, 0xFF) };
            glass.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 260), new SKPoint(0, 1100), [a, b], [0, 1], SKShaderTileMode.Clamp);
            canvas.DrawPath(window, glass);
            if (time == "night") for (int i = 0; i < 6; i++) Motifs.Star(canvas, x + 40 + i * 37 % 180, 340 + i * 113 % 600, 5, new SKColor(0xFF, 0xF8, 0xDC));
            using SKPaint frame = StrokePaint(new SKColor(0xE8, 0xB5, 0x2E), 10);
            frame.Color = new SKColor(0xE8, 0xB5, 0x2E);
            canvas.DrawPath(window, frame);
            Line(canvas, x + 130, 270, x + 130, 1100, new SKColor(0xE8, 0xB5, 0x2E), 6);
        }
        foreach (float x in new[] { 60f, 1020f, 400f, 680f })
        {
            using var column = new SKPath();
            column.AddRect(new SKRect(x - 34, 180, x + 34, 1380));
            Shape(canvas, column, time == "night" ? new SKColor(0xC8, 0xB8, 0xD8) : new SKColor(0xFA, 0xF4, 0xF0), 5, 0.12f);
            Oval(canvas, new SKRect(x - 52, 160, x + 52, 200), new SKColor(0xE8, 0xB5, 0x2E), 4);
        }
        // Wall sconces, lit after dark.
        foreach (float x in new[] { 400f, 680f })
        {
            if (Dark(time)) Glow(canvas, x, 1240, 140, s_bulb, 180);
            Circle(canvas, x, 1240, 20, Dark(time) ? new SKColor(0xFF, 0xF2, 0xC0) : new SKColor(0xF4, 0xEC, 0xD8), 4);
        }
        // A marble floor and a red carpet down the middle.
        using (SKPath floor = Poly(P(-20, 1380), P(W + 20, 1380), P(W + 20, H + 20), P(-20, H + 20)))
            Shape(canvas, floor, time == "night" ? new SKColor(0x6A, 0x5A, 0x82) : new SKColor(0xEC, 0xE2, 0xEC), 5, 0.1f);
        using (SKPath carpet = Poly(P(420, 1380), P(660, 1380), P(860, H + 20), P(220, H + 20)))
            Shape(canvas, carpet, new SKColor(0xC8, 0x1D, 0x3A), 4);
        for (int i = 0; i < 30; i++)
            Motifs.Star(canvas, (i * 173 % 1000) + 40, (i * 311 % 1200) + 120, 5 + i % 3 * 3, new SKColor(0xFF, 0xE8, 0x9A));
    }

    private static void Rooftop(SKCanvas canvas, string time)
    {
        float roof = 1300;
        Sky(canvas, time, roof);
        for (int i = 0; i < 10; i++)
        {
            float x = -30 + i * 112, h = 300 + (i * 89 % 6) * 70;
            using var tower = new SKPath();
            tower.AddRect(new SKRect(x, roof - h, x + 100, roof));
            Shape(canvas, tower, Dark(time) ? new SKColor(0x2A, 0x24, 0x5A) : new SKColor(0xB8, 0xA8, 0xE8), 4, 0.06f);
            for (float wy = roof - h + 26; wy < roof - 20; wy += 40)
                for (float wx = x + 14; wx < x + 86; wx += 26)
                    if ((int)(wx * 3 + wy) % 4 != 0)
                        using (var pane = new SKPaint { IsAntialias = true, Color = (Dark(time) ? new SKColor(0xFF, 0x9A, 0xE8) : SKColors.White).WithAlpha(Dark(time) ? (byte)220 : (byte)140) })
                            canvas.DrawRect(wx, wy, 12, 18, pane);
        }
        using (SKPath deck = Poly(P(-20, roof), P(W + 20, roof), P(W + 20, H + 20), P(-20, H + 20)))
            Shape(canvas, deck, Dark(time) ? new SKColor(0x4A, 0x2A, 0x6A) : new SKColor(0xD8, 0xC8, 0xF0), 5, 0.1f);
        using (var rail = new SKPath())
        {
            rail.AddRect(new SKRect(-20, roof - 90, W + 20, roof - 78));
            for (float x = 20; x < W; x += 70) rail.AddRect(new SKRect(x, roof - 80, x + 8, roof));
            Shape(canvas, rail, new SKColor(0xE8, 0xE4, 0xF4), 3);
        }
        // Strings of bulbs swung across the roof, and a neon sign.
        foreach (var (y, sag) in new[] { (300f, 120f), (520f, 100f) })
        {
            using var wire = new SKPath();
            wire.MoveTo(-20, y);
            wire.QuadTo(W / 2, y + sag * 2, W + 20, y);
            Line(canvas, wire, new SKColor(0x3A, 0x2A, 0x4A), 4);
            Bulbs(canvas, wire, 12);
        }
        using (SKPath note = Motifs.StarPath(840, 900, 90, 5))
        {
            Glow(canvas, 840, 900, 200, new SKColor(0xFF, 0x2E, 0xC4), Dark(time) ? (byte)120 : (byte)60);
            Line(canvas, note, new SKColor(0xFF, 0x2E, 0xC4).WithAlpha(140), 22);
            Line(canvas, note, new SKColor(0xFF, 0x9E, 0xE8), 8);
        }
        using (var booth = new SKPath())
        {
            booth.AddRoundRect(new SKRect(90, 1420, 420, 1560), 14, 14);
            Shape(canvas, booth, new SKColor(0x2A, 0x22, 0x3A), 4);
            Circle(canvas, 180, 1440, 36, new SKColor(0x4A, 0x4D, 0x57), 3);
            Circle(canvas, 330, 1440, 36, new SKColor(0x4A, 0x4D, 0x57), 3);
        }
        SKColor[] confetti = [new(0xFF, 0x2E, 0xC4), new(0x2E, 0xC8, 0xFF), new(0xF2, 0xFF, 0x3A), new(0x5C, 0xFF, 0x6E)];
        for (int i = 0; i < 40; i++)
        {
            float x = (i * 173 % 1000) + 40, y = (i * 311 % 1300) + 80;
            using var piece = new SKPaint { IsAntialias = true, Color = confetti[i % confetti.Length].WithAlpha(220) };
            canvas.Save();
            canvas.RotateDegrees(i * 37 % 180, x, y);
            canvas.DrawRoundRect(x - 12, y - 5, 24, 10, 3, 3, piece);
            canvas.Restore();
        }
    }
}

/*
 * Paints one picture of a city from back to front, with all its variety drawn from the name, so
 * nothing is random and nothing is kept between calls. Draw hashes the name into a seed, picks the
 * hue and the landmark, then lays down sky, sun, far buildings, landmark, near buildings, river,
 * park, trees and flowers. Skyline paints both rows of buildings, and LandmarkShape the single
 * landmark between them; both are given a ground height and build upwards from it. Later steps
 * cover earlier ones, so the order of the calls in Draw decides what stands in front.
 */
using SkiaSharp;
using static StyleDuel.ArtGen.Ink;

namespace StyleDuel.ArtGen;

/// <summary>
/// The world map's city backgrounds: a skyline at golden hour around the city's landmark. The landmark is
/// read from the city's name where it is a well-known one, otherwise chosen from the name, as are the colours,
/// so every city looks its own and the same every time.
/// </summary>
public static class CityPainter
{
    /// <summary>
    /// The order of the members matters: for names outside the table Draw casts a number to this
    /// type, so inserting or moving a member changes those cities' landmarks. Skyscrapers has no
    /// case of its own in LandmarkShape and is drawn by the default branch.
    /// </summary>
    private enum Landmark { LatticeTower, ClockTower, Pagoda, Needle, Dome, Arch, Sails, Bridge, Windmill, Skyscrapers }

    /// <summary>
    /// Words are looked for inside the lower-cased name, so they must be lower case here, and a
    /// longer name containing one matches too. If a name holds two of them, the earlier entry wins.
    /// </summary>
    private static readonly (string Word, Landmark Mark)[] s_known =
    [
        ("paris", Landmark.LatticeTower), ("london", Landmark.ClockTower), ("tokyo", Landmark.Pagoda), ("kyoto", Landmark.Pagoda),
        ("seoul", Landmark.Needle), ("dubai", Landmark.Needle), ("toronto", Landmark.Needle), ("rome", Landmark.Arch),
        ("milan", Landmark.Dome), ("istanbul", Landmark.Dome), ("sydney", Landmark.Sails), ("san francisco", Landmark.Bridge),
        ("amsterdam", Landmark.Windmill), ("new york", Landmark.Skyscrapers), ("shanghai", Landmark.Needle), ("berlin", Landmark.Needle),
        ("barcelona", Landmark.Dome), ("venice", Landmark.Bridge), ("los angeles", Landmark.Skyscrapers), ("miami", Landmark.Skyscrapers),
    ];

    /// <summary>The resource name the world map loads for a city: "bg_" and the name without whitespace.</summary>
    public static string FileName(string city) => "bg_" + new string(city.Where(c => !char.IsWhiteSpace(c)).ToArray());

    public static void Draw(SKCanvas canvas, string city)
    {
        const float W = BackgroundPainter.W, H = BackgroundPainter.H;
        // The seed must not be negative: the remainder taken from it indexes the array of hues,
        // and in C# a negative number leaves a negative remainder.
        int seed = CatalogueEntry.StableHash(city);
        // Skies stay in the palette's pastels: pink, peach, lilac, sky blue or aqua.
        float[] skies = [330, 20, 270, 205, 185];
        float hue = skies[seed % skies.Length];
        string lower = city.ToLowerInvariant();
        // Without a match FirstOrDefault returns a tuple whose Word is null, the pattern fails and
        // the seed chooses. Dividing by 7 first loosens the landmark from the hue; a plain seed %
        // 10 would tie each landmark to one of the five hues. A seed of 100 gives hue 330 (100 % 5
        // = 0) and Dome (100 / 7 = 14, 14 % 10 = 4).
        Landmark mark = s_known.FirstOrDefault(k => lower.Contains(k.Word)).Word is { } w
            ? s_known.First(k => k.Word == w).Mark
            : (Landmark)(seed / 7 % Enum.GetValues<Landmark>().Length);

        using (var sky = new SKPaint())
        {
            // The middle colour sits at 0.6 of 1300, y = 780. Its hue wraps round the colour
            // circle, so 330 turns into 10.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 1300),
                [SKColor.FromHsl(hue, 60, 72), SKColor.FromHsl((hue + 40) % 360, 80, 84), new SKColor(0xFF, 0xE4, 0xC4)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, W, H, sky);
        }
        Glow(canvas, 780, 520, 300, new SKColor(0xFF, 0xE0, 0x9A), 170);
        Circle(canvas, 780, 520, 120, new SKColor(0xFF, 0xD0, 0x70), 6);

        // Far and near rows of buildings, lighter in the distance.
        Skyline(canvas, 1180, 260, 140, SKColor.FromHsl(hue, 35, 80), seed, windows: false);
        // Has to come between the two rows. The near row's lowest building is 320 * 0.45 = 144
        // high and reaches up to 1236, so it hides the landmark's foot at 1240 except in the
        // narrow gaps between buildings.
        LandmarkShape(canvas, mark, 540, 1240, SKColor.FromHsl((hue + 200) % 360, 30, 62));
        Skyline(canvas, 1380, 320, 170, SKColor.FromHsl((hue + 20) % 360, 40, 68), seed / 3, windows: true);

        using (var river = new SKPaint())
        {
            river.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 1380), new SKPoint(0, 1560),
                [new SKColor(0x7F, 0xC8, 0xFF), new SKColor(0x4A, 0x8C, 0xD8)], [0, 1], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 1380, W, 180, river);
        }
        using (var ripples = new SKPath())
        {
            // The remainders scatter twelve dashes without a random source. The y values stay from
            // 1410 to 1539, inside the river's band of 1380 to 1560.
            for (int i = 0; i < 12; i++) { float x = (i * 173) % 1000 + 40, y = 1410 + (i * 37) % 130; ripples.MoveTo(x, y); ripples.LineTo(x + 60, y); }
            Line(canvas, ripples, SKColors.White.WithAlpha(150), 5);
        }
        using (var park = new SKPath())
        {
            park.MoveTo(-20, 1560);
            // A quadratic curve rises only halfway to its control point, so the hill peaks at 1530
            // and overlaps the river by 30. The shape runs 20 past the canvas on the other sides,
            // which keeps its outline out of view.
            park.QuadTo(540, 1500, W + 20, 1560);
            park.LineTo(W + 20, H + 20);
            park.LineTo(-20, H + 20);
            park.Close();
            Shape(canvas, park, new SKColor(0x8E, 0xDC, 0x8A), 6, 0.1f);
        }
        foreach (float x in new[] { 120f, 300f, 820f, 980f })
        {
            Line(canvas, x, 1700, x, 1600, new SKColor(0xA8, 0x6E, 0x4A), 14);
            Circle(canvas, x, 1570, 62, new SKColor(0x5C, 0xBE, 0x78), 5);
        }
        for (int i = 0; i < 9; i++)
            Motifs.Emblem(canvas, Motif.Flowers, 80 + i * 115, 1800 + (i % 2) * 50, 16, i % 3 == 0 ? new SKColor(0xFF, 0x8F, 0xB8) : i % 3 == 1 ? SKColors.White : new SKColor(0xFF, 0xD8, 0x3A));
    }

    /// <summary>
    /// Fills the width with blocks standing on the ground line, their sizes and tints taken from
    /// the seed. Windows are 22 by 30, and the loop limits of 30 from the right side and 40 from
    /// the ground leave a margin of at least 8 and 10 around them.
    /// </summary>
    private static void Skyline(SKCanvas canvas, float ground, float maxHeight, float width, SKColor colour, int seed, bool windows)
    {
        // The counter shares the float type of x, so the sum with the seed below is worked out in
        // float and a very large seed is rounded, equally on each run. Making i an int would
        // change existing skylines. x moves on in the body, by the width just drawn plus a gap of
        // 8.
        for (float x = -40, i = 0; x < BackgroundPainter.W + 40; i++)
        {
            int k = (int)((seed + i * 7919) % 997);
            // Widths run from 0.6 to 1.08 of the given one and heights from 0.45 to 0.99. With
            // seed 0, width 140 and height 260, the first block has k = 0 and measures 84 by 117;
            // the second has k = 7919 % 997 = 940 and measures 84 by about 164.
            float w = width * (0.6f + k % 5 * 0.12f), h = maxHeight * (0.45f + k % 7 * 0.09f);
            using var block = new SKPath();
            block.AddRect(new SKRect(x, ground - h, x + w, ground));
            Shape(canvas, block, Palette.Mix(colour, SKColors.White, k % 3 * 0.08f), 4, 0.06f);
            if (windows)
                for (float wy = ground - h + 30; wy < ground - 40; wy += 56)
                    for (float wx = x + 20; wx < x + w - 30; wx += 44)
                        using (var pane = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xF4, 0xD0).WithAlpha(200) })
                            canvas.DrawRoundRect(wx, wy, 22, 30, 4, 4, pane);
            x += w + 8;
        }
    }

    /// <summary>
    /// Points are offsets from the centre x and the ground line, so a landmark can be moved by its
    /// arguments. The bridge is the exception: its cable and roadway end at the fixed positions -20
    /// and 1100 to cross the whole view.
    /// </summary>
    private static void LandmarkShape(SKCanvas canvas, Landmark mark, float x, float ground, SKColor colour)
    {
        switch (mark)
        {
            case Landmark.LatticeTower:
                using (SKPath tower = Closed(P(x - 170, ground), (P(x - 90, ground - 200), P(x - 30, ground - 500), P(x - 10, ground - 780)),
                           (P(x, ground - 800), P(x, ground - 800), P(x + 10, ground - 780)), (P(x + 30, ground - 500), P(x + 90, ground - 200), P(x + 170, ground))))
                {
                    Shape(canvas, tower, colour, 6);
                    // The braces run 200 to each side, wider than the tower, and the clip trims
                    // them to its outline. Without the matching Restore, everything painted
                    // afterwards would be trimmed as well.
                    canvas.Save();
                    canvas.ClipPath(tower, SKClipOperation.Intersect, true);
                    using var lattice = new SKPath();
                    for (float y = ground; y > ground - 800; y -= 46) { lattice.MoveTo(x - 200, y); lattice.LineTo(x + 200, y - 60); lattice.MoveTo(x + 200, y); lattice.LineTo(x - 200, y - 60); }
                    Line(canvas, lattice, Palette.Darken(colour, 0.25f).WithAlpha(150), 3);
                    canvas.Restore();
                }
                using (var arch = new SKPath()) { arch.AddArc(new SKRect(x - 90, ground - 120, x + 90, ground + 100), 180, 180); Fill(canvas, arch, SKColors.White.WithAlpha(90)); }
                Line(canvas, x - 100, ground - 300, x + 100, ground - 300, Palette.Darken(colour, 0.3f), 8);
                break;
            case Landmark.ClockTower:
                using (var tower = new SKPath()) { tower.AddRect(new SKRect(x - 70, ground - 640, x + 70, ground)); Shape(canvas, tower, colour, 6); }
                using (SKPath spire = Poly(P(x - 80, ground - 640), P(x, ground - 820), P(x + 80, ground - 640))) Shape(canvas, spire, Palette.Darken(colour, 0.15f), 6);
                Circle(canvas, x, ground - 540, 52, new SKColor(0xFF, 0xF8, 0xE8), 6);
                Line(canvas, x, ground - 540, x, ground - 575, Palette.Ink, 6);
                Line(canvas, x, ground - 540, x + 26, ground - 540, Palette.Ink, 6);
                break;
            case Landmark.Pagoda:
                for (int i = 0; i < 5; i++)
                {
                    // Storeys are 130 apart and their roofs reach 150 up, so each new body
                    // overlaps the roof below by 20. The fifth roof ends at ground - 670, which
                    // lets the mast start inside it at ground - 650.
                    float y = ground - i * 130, half = 190 - i * 28;
                    using var body = new SKPath();
                    body.AddRect(new SKRect(x - half * 0.6f, y - 110, x + half * 0.6f, y));
                    Shape(canvas, body, colour, 5);
                    using SKPath roof = Closed(P(x - half, y - 100), (P(x - half * 0.5f, y - 120), P(x + half * 0.5f, y - 120), P(x + half, y - 100)), (P(x + half * 0.6f, y - 150), P(x - half * 0.6f, y - 150), P(x - half, y - 100)));
                    Shape(canvas, roof, new SKColor(0xD8, 0x3A, 0x4C), 5);
                }
                Line(canvas, x, ground - 650, x, ground - 760, new SKColor(0xE8, 0xB5, 0x2E), 8);
                break;
            case Landmark.Needle:
                using (SKPath needle = Poly(P(x - 40, ground), P(x - 14, ground - 700), P(x, ground - 900), P(x + 14, ground - 700), P(x + 40, ground))) Shape(canvas, needle, colour, 6);
                Oval(canvas, new SKRect(x - 90, ground - 560, x + 90, ground - 490), Palette.Lighten(colour, 0.2f), 6);
                Circle(canvas, x, ground - 300, 40, Palette.Lighten(colour, 0.2f), 5);
                break;
            case Landmark.Dome:
                using (var drum = new SKPath()) { drum.AddRect(new SKRect(x - 170, ground - 300, x + 170, ground)); Shape(canvas, drum, colour, 6); }
                // Skia measures angles clockwise from the right, so a sweep of 180 from 180 gives
                // the upper half of the oval. Close adds the flat base line.
                using (var dome = new SKPath()) { dome.AddArc(new SKRect(x - 170, ground - 500, x + 170, ground - 120), 180, 180); dome.Close(); Shape(canvas, dome, Palette.Lighten(colour, 0.15f), 6); }
                Line(canvas, x, ground - 500, x, ground - 580, new SKColor(0xE8, 0xB5, 0x2E), 10);
                for (int i = -2; i <= 2; i++) using (var win = new SKPath()) { win.AddRoundRect(new SKRect(x + i * 60 - 18, ground - 240, x + i * 60 + 18, ground - 150), 18, 18); Shape(canvas, win, new SKColor(0xFF, 0xF4, 0xD0), 4); }
                break;
            case Landmark.Arch:
                using (var wall = new SKPath()) { wall.AddRect(new SKRect(x - 260, ground - 360, x + 260, ground)); Shape(canvas, wall, colour, 6); }
                for (int row = 0; row < 3; row++)
                    for (int i = -3; i <= 3; i++)
                        using (var hole = new SKPath()) { hole.AddRoundRect(new SKRect(x + i * 70 - 24, ground - 340 + row * 115, x + i * 70 + 24, ground - 250 + row * 115), 24, 24); Fill(canvas, hole, Palette.Darken(colour, 0.3f)); }
                break;
            case Landmark.Sails:
                for (int i = 0; i < 4; i++)
                    using (SKPath sail = Closed(P(x - 260 + i * 120, ground), (P(x - 250 + i * 120, ground - 220 - i * 30), P(x - 170 + i * 120, ground - 320 - i * 30), P(x - 90 + i * 120, ground - 330 - i * 30)),
                               (P(x - 120 + i * 120, ground - 200), P(x - 130 + i * 120, ground - 80), P(x - 140 + i * 120, ground))))
                        Shape(canvas, sail, new SKColor(0xFA, 0xF6, 0xF0), 6);
                break;
            case Landmark.Bridge:
                foreach (float tx in new[] { x - 260, x + 260 })
                    using (var tower = new SKPath()) { tower.AddRect(new SKRect(tx - 26, ground - 560, tx + 26, ground)); Shape(canvas, tower, new SKColor(0xE0, 0x5A, 0x3A), 6); }
                using (var cable = new SKPath())
                {
                    // Between the towers the cable sags to ground - 350, halfway from its ends at
                    // 550 to the control point at 150, and so stays clear of the roadway at 160.
                    cable.MoveTo(-20, ground - 200); cable.QuadTo(x - 400, ground - 540, x - 260, ground - 550);
                    cable.QuadTo(x, ground - 150, x + 260, ground - 550); cable.QuadTo(x + 400, ground - 540, 1100, ground - 200);
                    Line(canvas, cable, new SKColor(0xE0, 0x5A, 0x3A), 10);
                }
                Line(canvas, -20, ground - 160, 1100, ground - 160, new SKColor(0xC8, 0x4A, 0x30), 22);
                break;
            case Landmark.Windmill:
                using (SKPath mill = Poly(P(x - 110, ground), P(x - 70, ground - 460), P(x + 70, ground - 460), P(x + 110, ground))) Shape(canvas, mill, colour, 6);
                for (int i = 0; i < 4; i++)
                {
                    canvas.Save();
                    // Turns the canvas about the hub, so one upright rectangle serves for all four
                    // blades. Save and Restore keep the turns from adding up; the hub is painted
                    // last, over the blades' inner ends.
                    canvas.RotateDegrees(20 + i * 90, x, ground - 460);
                    using var blade = new SKPath();
                    blade.AddRect(new SKRect(x - 24, ground - 820, x + 24, ground - 470));
                    Shape(canvas, blade, new SKColor(0xFA, 0xF6, 0xF0), 5);
                    canvas.Restore();
                }
                Circle(canvas, x, ground - 460, 22, Palette.Darken(colour, 0.3f), 4);
                break;
            default:
                for (int i = -2; i <= 2; i++)
                {
                    // The heights from left to right come to 380, 500, 800, 500 and 380; the
                    // middle tower gets 180 extra and a spire of 140 on top.
                    float h = 620 - Math.Abs(i) * 120 + (i == 0 ? 180 : 0);
                    using var tower = new SKPath();
                    tower.AddRect(new SKRect(x + i * 110 - 48, ground - h, x + i * 110 + 48, ground));
                    Shape(canvas, tower, Palette.Mix(colour, SKColors.White, (i + 2) * 0.06f), 6);
                    if (i == 0) using (SKPath top = Poly(P(x - 48, ground - h), P(x, ground - h - 140), P(x + 48, ground - h))) Shape(canvas, top, Palette.Lighten(colour, 0.2f), 5);
                }
                break;
        }
    }
}

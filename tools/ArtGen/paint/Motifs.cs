/*
 * Maps free text to a Motif and draws a Motif on a Skia canvas. Both text readers split their
 * input into words and look them up in one shared table: TryParse takes the first word that
 * counts, Charm gathers the known words and picks by rank. Print lays bands, lines or rings for
 * the textures and repeats Emblem on a staggered grid for the rest, so a change to an emblem shows
 * in prints as well. Drawing goes through the Ink helpers or straight to the canvas. Print does
 * not clip, so its caller has to confine it, as the pattern overloads of Ink.Shape do.
 */
using SkiaSharp;
using static StyleDuel.ArtGen.Ink;

namespace StyleDuel.ArtGen;

/// <summary>Draws motifs: as an all-over print inside a garment, or as one small emblem on an accessory.</summary>
public static class Motifs
{
    /// <summary>
    /// Keys are single words, because the readers split text before the lookup; a key with a space
    /// or hyphen would never match. Plurals in a plain "s" need no entry, but "leaves" does, since
    /// cutting its "s" gives "leave". A repeated key overwrites the earlier one instead of
    /// throwing.
    /// </summary>
    private static readonly Dictionary<string, Motif> s_words = new(StringComparer.OrdinalIgnoreCase)
    {
        ["dot"] = Motif.Dots, ["polka"] = Motif.Dots, ["spot"] = Motif.Dots, ["bubble"] = Motif.Dots, ["pearl"] = Motif.Dots,
        ["stripe"] = Motif.Stripes, ["sailor"] = Motif.Stripes, ["nautical"] = Motif.Stripes, ["line"] = Motif.Stripes,
        ["flower"] = Motif.Flowers, ["floral"] = Motif.Flowers, ["daisy"] = Motif.Flowers, ["rose"] = Motif.Flowers,
        ["blossom"] = Motif.Flowers, ["hibiscus"] = Motif.Flowers, ["sakura"] = Motif.Flowers,
        ["heart"] = Motif.Hearts, ["love"] = Motif.Hearts, ["sweet"] = Motif.Hearts, ["candy"] = Motif.Hearts,
        ["star"] = Motif.Stars, ["celestial"] = Motif.Stars, ["galaxy"] = Motif.Stars, ["moon"] = Motif.Stars, ["night"] = Motif.Stars,
        ["leaf"] = Motif.Leaves, ["leaves"] = Motif.Leaves, ["palm"] = Motif.Leaves, ["tropical"] = Motif.Leaves, ["jungle"] = Motif.Leaves,
        ["wave"] = Motif.Waves, ["ocean"] = Motif.Waves, ["sea"] = Motif.Waves, ["surf"] = Motif.Waves, ["water"] = Motif.Waves,
        ["check"] = Motif.Checks, ["plaid"] = Motif.Checks, ["gingham"] = Motif.Checks, ["tartan"] = Motif.Checks, ["preppy"] = Motif.Checks,
        ["sparkle"] = Motif.Sparkle, ["sequin"] = Motif.Sparkle, ["glitter"] = Motif.Sparkle, ["diamond"] = Motif.Sparkle,
        ["crystal"] = Motif.Sparkle, ["gem"] = Motif.Sparkle, ["jewel"] = Motif.Sparkle, ["disco"] = Motif.Sparkle, ["glam"] = Motif.Sparkle,
        ["leopard"] = Motif.Leopard, ["animal"] = Motif.Leopard, ["cheetah"] = Motif.Leopard, ["safari"] = Motif.Leopard,
        ["lace"] = Motif.Lace, ["romantic"] = Motif.Lace, ["vintage"] = Motif.Lace, ["bridal"] = Motif.Lace,
        ["zigzag"] = Motif.Zigzag, ["chevron"] = Motif.Zigzag, ["geometric"] = Motif.Zigzag, ["retro"] = Motif.Zigzag,
        ["bow"] = Motif.Bows, ["ribbon"] = Motif.Bows,
        ["shell"] = Motif.Shells,
        ["woven"] = Motif.Weave, ["straw"] = Motif.Weave, ["basket"] = Motif.Weave, ["wicker"] = Motif.Weave, ["rattan"] = Motif.Weave,
        ["lightning"] = Motif.Lightning, ["neon"] = Motif.Lightning, ["electric"] = Motif.Lightning, ["rock"] = Motif.Lightning,
        ["striped"] = Motif.Stripes, ["paisley"] = Motif.Flowers, ["sunflower"] = Motif.Flowers, ["cowrie"] = Motif.Shells,
        ["seashell"] = Motif.Shells, ["rhinestone"] = Motif.Sparkle, ["facet"] = Motif.Sparkle, ["embroidery"] = Motif.Lace,
        ["embroidered"] = Motif.Lace, ["scalloped"] = Motif.Lace, ["crochet"] = Motif.Lace, ["locket"] = Motif.Hearts,
        ["plain"] = Motif.Plain, ["solid"] = Motif.Plain, ["none"] = Motif.Plain,
    };

    /// <summary>Reads a motif from free text ("tropical palm leaves" is Leaves); false when no word is known.</summary>
    public static bool TryParse(string text, out Motif motif) => TryParse(text, out motif, skipPlain: false);

    /// <summary>As <see cref="TryParse(string, out Motif)"/>; with <paramref name="skipPlain"/> "plain" does not count as a motif.</summary>
    public static bool TryParse(string text, out Motif motif, bool skipPlain)
    {
        // The whole text is tried as an enum name first, ignoring case, so "Zigzag" needs no table
        // entry. A skipped Plain falls through to the word search, which rejects it again.
        if (Enum.TryParse(text.Trim(), true, out motif) && !(skipPlain && motif == Motif.Plain)) return true;
        // The first counting word wins, so word order matters: "plain polka top" gives Plain, but
        // with skipPlain it passes over "plain" and gives Dots.
        foreach (string word in text.ToLowerInvariant().Split([' ', ',', ';', '-', '_', '/'], StringSplitOptions.RemoveEmptyEntries))
        {
            // Removes every trailing "s": "roses" becomes "rose", "dress" becomes "dre". The full
            // word is looked up before the stem, which is what lets "hibiscus" match.
            string stem = word.TrimEnd('s');
            if ((s_words.TryGetValue(word, out motif) || s_words.TryGetValue(stem, out motif)) && !(skipPlain && motif == Motif.Plain)) return true;
        }
        // On failure the result is Plain, for which Print draws nothing, though Emblem would still
        // draw a disc.
        motif = Motif.Plain;
        return false;
    }

    // Motifs that make a clear charm or badge, most telling first; textures come after.
    private static readonly Motif[] s_charmOrder =
        [Motif.Lightning, Motif.Hearts, Motif.Stars, Motif.Shells, Motif.Flowers, Motif.Leaves, Motif.Bows, Motif.Sparkle, Motif.Dots];

    /// <summary>The most telling charm the text names ("sequin top with a lightning-bolt motif" is Lightning), or null.</summary>
    public static Motif? Charm(string text)
    {
        // Collects before choosing, so the position of a word in the text has no influence; the
        // rank in s_charmOrder decides.
        var found = new HashSet<Motif>();
        foreach (string word in text.ToLowerInvariant().Split([' ', ',', ';', '-', '_', '/'], StringSplitOptions.RemoveEmptyEntries))
            if (s_words.TryGetValue(word, out Motif m) || s_words.TryGetValue(word.TrimEnd('s'), out m)) found.Add(m);
        // "sequin top with a lightning-bolt motif" finds Sparkle and Lightning, and Lightning is
        // ranked first. A motif absent from the order, such as Stripes or Lace, is never returned,
        // so "striped lace" ends in null.
        foreach (Motif m in s_charmOrder)
            if (found.Contains(m)) return m;
        return null;
    }

    /// <summary>An all-over print in <paramref name="ink"/>, sized by <paramref name="scale"/> (1 suits a garment).</summary>
    public static void Print(SKCanvas canvas, SKRect area, Motif motif, SKColor ink, float scale = 1f)
    {
        // The repeat length from which the spacings below derive, 30 units at scale 1. Scale must
        // be above zero: the loops advance by fractions of step and would not end on a zero step.
        float step = 30 * scale;
        switch (motif)
        {
            case Motif.Stripes:
                // At scale 1 the first stripe starts 9 below the top, and stripes 7.5 thick follow
                // every 21.
                for (float y = area.Top + step * 0.3f; y < area.Bottom; y += step * 0.7f)
                    using (var p = new SKPaint { Color = ink.WithAlpha(190), IsAntialias = true }) canvas.DrawRect(area.Left, y, area.Width, step * 0.25f, p);
                return;
            case Motif.Checks:
                // The low alpha makes the check: bands are drawn one by one, so where a row
                // crosses a column the ink is laid twice and covers about 53% instead of 31%.
                // Joining them into one path would lose the darker squares.
                using (var p = new SKPaint { Color = ink.WithAlpha(80), IsAntialias = true })
                {
                    for (float y = area.Top; y < area.Bottom; y += step) canvas.DrawRect(area.Left, y, area.Width, step * 0.45f, p);
                    for (float x = area.Left; x < area.Right; x += step) canvas.DrawRect(x, area.Top, step * 0.45f, area.Height, p);
                }
                return;
            case Motif.Waves:
                for (float y = area.Top + step * 0.4f; y < area.Bottom; y += step * 0.8f)
                {
                    using var wave = new SKPath();
                    // Starts one step left of the area because the first arch is only half a step
                    // wide; later ones span a full step, and the odd one stays outside the edge.
                    wave.MoveTo(area.Left - step, y);
                    for (float x = area.Left - step; x < area.Right + step; x += step)
                        wave.QuadTo(x + step * 0.25f, y - step * 0.22f, x + step * 0.5f, y);
                    Line(canvas, wave, ink.WithAlpha(200), 3.5f * scale);
                }
                return;
            case Motif.Zigzag:
                for (float y = area.Top + step * 0.4f; y < area.Bottom; y += step * 0.8f)
                {
                    using var zig = new SKPath();
                    zig.MoveTo(area.Left - step, y);
                    int k = 0;
                    // Corners come every 12 units at scale 1, alternately 6 above and 6 below the
                    // row line. The counter restarts on each row, so the rows run parallel.
                    for (float x = area.Left - step; x < area.Right + step; x += step * 0.4f, k++)
                        zig.LineTo(x, y + (k % 2 == 0 ? -step * 0.2f : step * 0.2f));
                    Line(canvas, zig, ink.WithAlpha(200), 4f * scale);
                }
                return;
            case Motif.Lace:
                // Rings of radius 5.4 at scale 1, 18 apart in rows 16.5 apart. The row number is
                // worked out from y, and odd rows shift by 9, half a column.
                for (float y = area.Top; y < area.Bottom + step; y += step * 0.55f)
                    for (float x = area.Left + ((int)((y - area.Top) / (step * 0.55f)) % 2) * step * 0.3f; x < area.Right + step; x += step * 0.6f)
                        using (var p = new SKPaint { Color = ink.WithAlpha(120), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f * scale })
                            canvas.DrawCircle(x, y, step * 0.18f, p);
                return;
            case Motif.Weave:
                using (var p = new SKPaint { Color = ink.WithAlpha(110), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f * scale })
                {
                    for (float y = area.Top + step * 0.2f; y < area.Bottom; y += step * 0.3f) canvas.DrawLine(area.Left, y, area.Right, y, p);
                    int k = 0;
                    // Upright dashes are 9 long with gaps of 9 at scale 1. Odd columns start 9
                    // lower, so their dashes sit level with the gaps of even columns and give the
                    // over-and-under look.
                    for (float x = area.Left; x < area.Right; x += step * 0.4f, k++)
                        for (float y = area.Top + (k % 2) * step * 0.3f; y < area.Bottom; y += step * 0.6f) canvas.DrawLine(x, y, x, y + step * 0.3f, p);
                }
                return;
            case Motif.Plain:
                return;
        }
        // Motifs without a case above are repeated as emblems of radius 7.8 at scale 1, 30 apart
        // in rows 25.5 apart, odd rows shifted by 15. Running a step past the right and bottom
        // edges lets cut-off emblems fill the border.
        int row = 0;
        for (float y = area.Top + step * 0.4f; y < area.Bottom + step; y += step * 0.85f, row++)
            for (float x = area.Left + (row % 2) * step * 0.5f; x < area.Right + step; x += step)
                Emblem(canvas, motif, x, y, step * 0.26f, ink, outline: false);
    }

    /// <summary>One emblem of the motif centred on (x, y) with radius r: a charm, a print repeat, a badge.</summary>
    public static void Emblem(SKCanvas canvas, Motif motif, float x, float y, float r, SKColor colour, bool outline = true)
    {
        // The outline grows with the emblem but stays at least 1.2: r = 5 gives 1.2, r = 20 gives
        // 3.6. Zero makes Shape skip the stroke; Sparkle and Leopard do not use this value.
        float line = outline ? Math.Max(1.2f, r * 0.18f) : 0;
        switch (motif)
        {
            case Motif.Hearts:
                using (SKPath heart = HeartPath(x, y, r)) Shape(canvas, heart, colour, line);
                break;
            case Motif.Stars:
                using (SKPath star = StarPath(x, y, r, 5)) Shape(canvas, star, colour, line);
                break;
            case Motif.Flowers:
                for (int i = 0; i < 5; i++)
                {
                    // Petals are 72 degrees apart, the first pointing up because y grows
                    // downwards. Their centres lie at 0.55r with radius 0.45r, so the flower
                    // reaches exactly r.
                    float a = i * MathF.Tau / 5 - MathF.PI / 2;
                    Circle(canvas, x + MathF.Cos(a) * r * 0.55f, y + MathF.Sin(a) * r * 0.55f, r * 0.45f, colour, line * 0.6f);
                }
                // Drawn after the petals to cover their inner overlap, and yellow whatever colour
                // is passed in.
                Circle(canvas, x, y, r * 0.32f, new SKColor(0xFF, 0xD8, 0x3A), line * 0.6f);
                break;
            case Motif.Leaves:
                using (SKPath leaf = Closed(P(x, y - r), (P(x + r * 0.9f, y - r * 0.5f), P(x + r * 0.6f, y + r * 0.7f), P(x, y + r)),
                           (P(x - r * 0.6f, y + r * 0.7f), P(x - r * 0.9f, y - r * 0.5f), P(x, y - r))))
                {
                    canvas.Save();
                    // Tilts blade and vein together about the emblem's centre; Save and Restore
                    // keep the rotation from reaching later drawing.
                    canvas.RotateDegrees(25, x, y);
                    Shape(canvas, leaf, colour, line);
                    Line(canvas, x, y - r * 0.8f, x, y + r * 0.9f, Palette.Darken(colour, 0.3f), Math.Max(1, r * 0.12f));
                    canvas.Restore();
                }
                break;
            case Motif.Sparkle:
                Star(canvas, x, y, r, colour);
                break;
            case Motif.Leopard:
                using (var p = new SKPaint { IsAntialias = true, Color = colour, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.35f, StrokeCap = SKStrokeCap.Round })
                {
                    // Two arcs of one flattened ellipse, over the top and round the lower right,
                    // leave gaps of 90 and 80 degrees, so the spot reads as a broken ring.
                    canvas.DrawArc(new SKRect(x - r, y - r * 0.7f, x + r, y + r * 0.7f), 200, 100, false, p);
                    canvas.DrawArc(new SKRect(x - r, y - r * 0.7f, x + r, y + r * 0.7f), 20, 90, false, p);
                }
                break;
            case Motif.Bows:
                using (SKPath bow = BowPath(x, y, r)) Shape(canvas, bow, colour, line);
                // The knot comes last, hiding the point where both loops meet.
                Circle(canvas, x, y, r * 0.25f, Palette.Darken(colour, 0.1f), line * 0.6f);
                break;
            case Motif.Shells:
                using (SKPath shell = Closed(P(x, y + r * 0.8f), (P(x - r * 1.2f, y + r * 0.2f), P(x - r * 0.8f, y - r), P(x, y - r)),
                           (P(x + r * 0.8f, y - r), P(x + r * 1.2f, y + r * 0.2f), P(x, y + r * 0.8f))))
                {
                    Shape(canvas, shell, colour, line);
                    using var ribs = new SKPath();
                    // Five ribs fan out from one point near the base, each a separate MoveTo and
                    // LineTo so a single stroke draws them.
                    for (int i = -2; i <= 2; i++) { ribs.MoveTo(x, y + r * 0.75f); ribs.LineTo(x + i * r * 0.35f, y - r * 0.8f); }
                    Line(canvas, ribs, Palette.Darken(colour, 0.25f), Math.Max(0.8f, r * 0.1f));
                }
                break;
            case Motif.Lightning:
                using (SKPath bolt = Poly(P(x + r * 0.2f, y - r), P(x - r * 0.6f, y + r * 0.15f), P(x - r * 0.05f, y + r * 0.15f),
                           P(x - r * 0.3f, y + r), P(x + r * 0.6f, y - r * 0.2f), P(x + r * 0.05f, y - r * 0.2f)))
                    Shape(canvas, bolt, colour, line);
                break;
            default:
                // Dots lands here, and so do Plain and the textures that have no emblem of their
                // own, such as Stripes or Weave.
                Circle(canvas, x, y, r * 0.6f, colour, line);
                break;
        }
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Star(SKCanvas canvas, float x, float y, float r, SKColor colour)
    {
        using SKPath p = Closed(P(x, y - r),
            (P(x + r * 0.15f, y - r * 0.15f), P(x + r * 0.15f, y - r * 0.15f), P(x + r, y)),
            (P(x + r * 0.15f, y + r * 0.15f), P(x + r * 0.15f, y + r * 0.15f), P(x, y + r)),
            (P(x - r * 0.15f, y + r * 0.15f), P(x - r * 0.15f, y + r * 0.15f), P(x - r, y)),
            (P(x - r * 0.15f, y - r * 0.15f), P(x - r * 0.15f, y - r * 0.15f), P(x, y - r)));
        // A flat fill without gradient or outline, unlike the emblems drawn through Shape.
        Fill(canvas, p, colour);
    }

    /// <summary>
    /// Runs from the bottom tip up the left side to the notch at 0.45r above the centre, then down
    /// the mirrored right side. The caller owns the new path and disposes it, as with the star and
    /// the bow.
    /// </summary>
    public static SKPath HeartPath(float x, float y, float r) => Closed(P(x, y + r),
        (P(x - r * 1.6f, y - r * 0.1f), P(x - r * 0.8f, y - r * 1.3f), P(x, y - r * 0.45f)),
        (P(x + r * 0.8f, y - r * 1.3f), P(x + r * 1.6f, y - r * 0.1f), P(x, y + r)));

    /// <summary>
    /// Needs at least one point, since Smooth reads the last element of its array.
    /// </summary>
    public static SKPath StarPath(float x, float y, float r, int points)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < points * 2; i++)
        {
            float a = i * MathF.PI / points - MathF.PI / 2;
            // Even corners are tips at r, odd ones notches at 0.48r; five points give ten corners,
            // 36 degrees apart.
            float rr = i % 2 == 0 ? r : r * 0.48f;
            pts[i] = new SKPoint(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
        }
        // Smooth rounds corners by running through the midpoints between neighbours. Doubling a
        // tip makes one midpoint the tip itself, so the curve reaches it and it stays sharp, while
        // the single notches are rounded. Five points pass 15 entries.
        return Smooth(pts.SelectMany((p, i) => i % 2 == 0 ? new[] { p, p } : new[] { p }).ToArray());
    }

    /// <summary>
    /// Each loop leaves the centre above, turns at 1.2r to the side and returns below, so the path
    /// pinches to a single point at (x, y).
    /// </summary>
    public static SKPath BowPath(float x, float y, float r) => Closed(P(x, y),
        (P(x - r * 0.6f, y - r * 0.9f), P(x - r * 1.3f, y - r * 0.7f), P(x - r * 1.2f, y)),
        (P(x - r * 1.3f, y + r * 0.7f), P(x - r * 0.6f, y + r * 0.9f), P(x, y)),
        (P(x + r * 0.6f, y - r * 0.9f), P(x + r * 1.3f, y - r * 0.7f), P(x + r * 1.2f, y)),
        (P(x + r * 1.3f, y + r * 0.7f), P(x + r * 0.6f, y + r * 0.9f), P(x, y)));
}

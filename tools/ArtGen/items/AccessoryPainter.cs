/*
 * Draws bags, necklaces, earrings, glasses, headwear, belts and scarves straight onto a canvas, in
 * fixed model coordinates taken from Anatomy. A caller passes a variant number and a Look; the
 * number modulo the count for that kind picks the shape, and the Look gives colours, print, emblem
 * and words that switch details on. The name methods use the same modulo, so a name and its
 * picture agree only while both switches keep the same numbering. Later strokes cover earlier
 * ones, so the order of calls inside a painter is the layering. Clips and transforms are set
 * between Save and Restore, so the canvas state comes back as it was.
 */
using SkiaSharp;
using static StyleDuel.ArtGen.Anatomy;
using static StyleDuel.ArtGen.Ink;

namespace StyleDuel.ArtGen;

/// <summary>Bags, necklaces, earrings, glasses and head accessories.</summary>
public static class AccessoryPainter
{
    /// <summary>
    /// Each count is the modulus for both the name switch and the painter switch of its kind, so
    /// raising one needs a new arm in both. Variants should be zero or more, because the remainder
    /// of a negative number in C# is negative or zero and would miss the numbered arms.
    /// </summary>
    public const int BagCount = 10, NecklaceCount = 9, EarringCount = 8, GlassesCount = 8, HeadCount = 12;

    /// <summary>
    /// Must stay in step with Bag: 23 % 10 is 3, which is named "round bag" here and drawn there as
    /// a circle. Number 9 is the catch-all arm in both.
    /// </summary>
    public static string BagName(int v) => (v % BagCount) switch { 0 => "handbag", 1 => "clutch", 2 => "tote", 3 => "round bag", 4 => "heart bag", 5 => "bucket bag", 6 => "crossbody", 7 => "mini backpack", 8 => "satchel", _ => "shell clutch" };

    /// <summary>
    /// The catch-all arm here is 8, while in Necklace it is 4, the collar. When adding a variant,
    /// compare the numbers and not the positions of the arms.
    /// </summary>
    public static string NecklaceName(int v) => (v % NecklaceCount) switch { 0 => "pendant", 1 => "pearls", 2 => "choker", 3 => "layered chains", 4 => "statement collar", 5 => "bead choker", 6 => "shell cord", 7 => "glow necklace", _ => "riviere" };

    public static string EarringName(int v) => (v % EarringCount) switch { 0 => "studs", 1 => "hoops", 2 => "drops", 3 => "charm danglers", 4 => "tassels", 5 => "pearl drops", 6 => "disco balls", _ => "feathers" };

    public static string GlassesName(int v) => (v % GlassesCount) switch { 0 => "round", 1 => "cat-eye", 2 => "heart", 3 => "star", 4 => "aviator", 5 => "wide shades", 6 => "visor", _ => "oversized round" };

    /// <summary>
    /// Number 5, the cap, has no arm of its own in Head and reaches BaseballCap through the default
    /// there. Numbers 7 and 9 are worn at the waist and the shoulders although they share this
    /// list.
    /// </summary>
    public static string HeadName(int v) => (v % HeadCount) switch { 0 => "sun hat", 1 => "beret", 2 => "tiara", 3 => "bow headband", 4 => "flower crown", 5 => "cap", 6 => "scrunchie", 7 => "belt", 8 => "cat ears", 9 => "scarf", 10 => "hair pins", _ => "fascinator" };

    /// <summary>A bag hanging from the model's closed left hand (viewer's right).</summary>
    public static void Bag(SKCanvas canvas, int variant, Look look)
    {
        // Hand-held bags are placed from the fist, so moving LeftFist moves them together. The
        // crossbody is the exception and is placed from the body's centre line.
        SKPoint f = LeftFist;
        // The opening of a handled bag sits about 30 units under the fist, which leaves room for
        // the handle loop between them.
        float top = f.Y + 30;
        SKColor handle = Palette.Darken(look.Main, 0.2f);
        // Each arm must assign a new path here; the using block after the switch owns it and
        // disposes it.
        SKPath body;
        switch (variant % BagCount)
        {
            // The handle is drawn before the body is painted. Its ends reach 4 units below the
            // given top, so the body then hides them and the loop seems to come out of the bag.
            case 0:
                HandleLoop(canvas, f, top, 26, handle, HandleOf(look));
                body = Smooth(P(f.X - 44, top), P(f.X + 44, top), P(f.X + 54, top + 74), P(f.X - 54, top + 74));
                break;
            // A clutch has no handle: its top edge is only 4 units below the fist point, so it
            // looks gripped directly.
            case 1:
                body = new SKPath();
                body.AddRoundRect(new SKRect(f.X - 50, f.Y + 4, f.X + 50, f.Y + 56), 10, 10);
                break;
            case 2:
                HandleLoop(canvas, f, top - 4, 34, handle, HandleOf(look));
                body = Poly(P(f.X - 50, top - 4), P(f.X + 50, top - 4), P(f.X + 58, top + 96), P(f.X - 58, top + 96));
                break;
            case 3:
                // The circle's top is at top + 6, but 18 units to the side its edge has dropped to
                // about top + 9.9. Passing top + 8 puts the handle's ends at top + 12, just inside
                // the circle, so no gap shows.
                HandleLoop(canvas, f, top + 8, 18, handle, HandleOf(look));
                body = new SKPath();
                body.AddCircle(f.X, top + 50, 44);
                break;
            case 4:
                HandleLoop(canvas, f, top + 4, 20, handle, HandleOf(look));
                body = Motifs.HeartPath(f.X, top + 46, 42);
                break;
            case 5:
                HandleLoop(canvas, f, top, 24, handle, HandleOf(look));
                body = Smooth(P(f.X - 40, top), P(f.X + 40, top), P(f.X + 46, top + 90), P(f.X - 46, top + 90));
                break;
            case 6:
                // Worn across the body: the strap runs from the right shoulder to the left hip.
                using (var strap = new SKPath())
                {
                    // The strap stops at (CentreX + 82, 540), inside the bag's rectangle, which
                    // begins at y 520. The body painted afterwards covers that end.
                    strap.MoveTo(CentreX - 70, ShoulderY + 2);
                    strap.LineTo(CentreX + 82, 540);
                    using (SKPaint o = StrokePaint(handle, 8)) canvas.DrawPath(strap, o);
                    Line(canvas, strap, handle, 5);
                }
                body = new SKPath();
                body.AddRoundRect(new SKRect(CentreX + 56, 520, CentreX + 136, 584), 12, 12);
                break;
            case 7:
                HandleLoop(canvas, f, top, 18, handle, HandleOf(look));
                body = new SKPath();
                body.AddRoundRect(new SKRect(f.X - 44, top, f.X + 44, top + 100), 30, 30);
                break;
            case 8:
                HandleLoop(canvas, f, top, 30, handle, HandleOf(look));
                body = new SKPath();
                body.AddRoundRect(new SKRect(f.X - 56, top, f.X + 56, top + 76), 10, 10);
                break;
            default:
                // The outline starts and ends at the bottom point and swells out on both sides to
                // a top 4 units under the fist. The ribs added further down spread from near that
                // same bottom point.
                body = Closed(P(f.X, f.Y + 70), (P(f.X - 70, f.Y + 60), P(f.X - 60, f.Y + 4), P(f.X, f.Y + 4)),
                    (P(f.X + 60, f.Y + 4), P(f.X + 70, f.Y + 60), P(f.X, f.Y + 70)));
                break;
        }
        // From here the variants share one sequence: body with print, then the details of some
        // variants, then the emblem, then the shine. Each step lies over the one before.
        using (body)
        {
            Shape(canvas, body, look.Main, Outline, c => Motifs.Print(c, body.Bounds, look.Motif, look.PrintInk, 0.5f));
            // Details are placed from this box and so follow the size of each body. SKPath.Bounds
            // also encloses the control points of curves, so for a curved body the box can be
            // larger than the visible shape.
            SKRect b = body.Bounds;
            if (variant % BagCount == 9)
            {
                using var ribs = new SKPath();
                // Seven ribs fan out from one point near the bottom, with upper ends 16 units
                // apart, from -48 to +48 around the middle.
                for (int i = -3; i <= 3; i++) { ribs.MoveTo(b.MidX, b.Bottom - 6); ribs.LineTo(b.MidX + i * 16, b.Top + 8); }
                Line(canvas, ribs, Ink.OutlineOf(look.Main).WithAlpha(140), 2);
            }
            if (variant % BagCount == 7)
            {
                using var pocket = new SKPath();
                // The pocket takes the lower half of the backpack. With a body 88 wide and 100
                // high it is 56 wide and runs from 50 to 90 below the top.
                pocket.AddRoundRect(new SKRect(b.Left + 16, b.MidY, b.Right - 16, b.Bottom - 10), 10, 10);
                Shape(canvas, pocket, Palette.Darken(look.Main, 0.06f), 2.2f);
            }
            if (variant % BagCount == 8)
                foreach (float dx in new[] { -24f, 24f })
                {
                    // Each strap ends 46 units below the top and its buckle covers 36 to 48, so
                    // the buckle must be drawn second to hide the strap's end.
                    Line(canvas, b.MidX + dx, b.Top + 4, b.MidX + dx, b.Top + 46, Palette.Darken(look.Main, 0.2f), 7);
                    using var buckle = new SKPath();
                    buckle.AddRect(new SKRect(b.MidX + dx - 6, b.Top + 36, b.MidX + dx + 6, b.Top + 48));
                    Shape(canvas, buckle, new SKColor(0xE8, 0xB5, 0x2E), 1.5f);
                }
            // The flap narrows to a point at half the height of the box, where the emblem is
            // centred, so the emblem has to come after it to sit on the tip like a clasp.
            if (variant % BagCount is 0 or 1 or 5)
            {
                using SKPath flap = Smooth(P(b.Left + 4, b.Top + 2), P(b.Right - 4, b.Top + 2), P(b.MidX, b.Top + b.Height * 0.5f));
                Shape(canvas, flap, Palette.Darken(look.Main, 0.08f), 2.5f);
            }
            // The satchel and the shell clutch are left without an emblem, as straps or ribs
            // already fill their front.
            if (variant % BagCount is not (8 or 9))
                Motifs.Emblem(canvas, look.EmblemOr(Motif.Dots), b.MidX, b.Top + b.Height * 0.5f, 8, look.Second);
            // The shine follows the bag's own edge, inside it, whatever its shape.
            canvas.Save();
            // Without the clip the highlight could spill past a curved or slanted edge, because it
            // is placed from the box and not from the outline. The Restore below ends the clip
            // before anything else is drawn.
            canvas.ClipPath(body, SKClipOperation.Intersect, true);
            using var shine = new SKPath();
            shine.MoveTo(b.Left + b.Width * 0.2f, b.Top + b.Height * 0.22f);
            // The control point lies further left than both ends, so the stroke bows towards the
            // bag's left side. On the tote, 116 wide and 100 high, it runs from 22 to 78 below the
            // top and starts 23 in from the left.
            shine.QuadTo(b.Left + b.Width * 0.12f, b.MidY, b.Left + b.Width * 0.2f, b.Bottom - b.Height * 0.22f);
            Gloss(canvas, shine, 110, 5);
            canvas.Restore();
        }
    }

    /// <summary>
    /// Pearls are tested first, so a look with both phrases gets a pearl handle.
    /// </summary>
    private static Handle HandleOf(Look look) => look.Has("pearl handle") ? Handle.Pearls : look.Has("chain") ? Handle.Chain : Handle.Plain;

    /// <summary>
    /// Must be called before the bag body is painted, as the body hides the ends of the loop. The
    /// colour is used only by the plain style; pearls and chains have fixed colours.
    /// </summary>
    private static void HandleLoop(SKCanvas canvas, SKPoint fist, float top, float half, SKColor colour, Handle style)
    {
        using var loop = new SKPath();
        loop.MoveTo(fist.X - half, top + 4);
        // A cubic does not reach its control points. With top 30 below the fist, the loop peaks at
        // a quarter of 34 plus three quarters of -4, which is 5.5 below the fist point, so it
        // passes close under it.
        loop.CubicTo(fist.X - half, fist.Y - 4, fist.X + half, fist.Y - 4, fist.X + half, top + 4);
        if (style == Handle.Pearls || style == Handle.Chain)
        {
            using var measure = new SKPathMeasure(loop);
            // Pearls are 9 across and 9 apart along the path, so neighbours just touch. Chain
            // links are 9 wide and only 8 apart, so they overlap slightly where the handle runs
            // level.
            float step = style == Handle.Pearls ? 9 : 8;
            // Walking by arc length keeps the spacing even round the bend, which equal steps of
            // the curve parameter would not. The last bead may stop up to one step short of the
            // end, where the body covers the handle.
            for (float d = 0; d <= measure.Length; d += step)
            {
                measure.GetPosition(d, out SKPoint p);
                if (style == Handle.Pearls) { Circle(canvas, p.X, p.Y, 4.5f, new SKColor(0xF6, 0xF0, 0xF2), 1.2f); GlossDot(canvas, p.X - 1.5f, p.Y - 1.5f, 1.5f, 220); }
                else using (var link = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = new SKColor(0xB8, 0xC0, 0xCC) })
                    canvas.DrawOval(p, new SKSize(4.5f, 3), link);
            }
            return;
        }
        // The wider stroke goes down first and remains visible as a margin on both sides of the
        // narrower line.
        using (SKPaint outline = StrokePaint(colour, 8)) canvas.DrawPath(loop, outline);
        Line(canvas, loop, colour, 5);
    }

    private enum Handle { Plain, Pearls, Chain }


    public static void Necklace(SKCanvas canvas, int variant, Look look)
    {
        // Most necklaces hang from the shoulder line, while the two chokers are placed from
        // NeckTop instead. A change to ShoulderY therefore leaves the chokers where they are.
        float cx = CentreX, y = ShoulderY;
        using var chain = new SKPath();
        chain.MoveTo(cx - 40, y - 18);
        // A quadratic passes halfway between its control point and the middle of its ends, so the
        // lowest point is (-18 + 52) / 2, or y + 17. The centre pieces of the layered chains and
        // the riviere use that number and must change with this curve.
        chain.QuadTo(cx, y + 52, cx + 40, y - 18);
        switch (variant % NecklaceCount)
        {
            case 0:
                // Gold wording wins over cord for the colour, but the thickness looks at cord
                // alone, so a look with both gets a thick gold line.
                SKColor chainColour = look.Has("gold chain") || look.Has("gold setting") ? new SKColor(0xE8, 0xB5, 0x2E)
                    : look.Has("cord") ? new SKColor(0x8A, 0x55, 0x33) : look.Main;
                Line(canvas, chain, chainColour, look.Has("cord") ? 3.5f : 2.5f);
                // The first matching word decides the pendant: a bar, then a teardrop or stone,
                // then the emblem. A look with both "bar" and "stone" shows the bar.
                if (look.Has("bar"))
                    using (var bar = new SKPath()) { bar.AddRoundRect(new SKRect(cx - 14, y + 30, cx + 14, y + 38), 3, 3); Shape(canvas, bar, look.Main, 1.5f); }
                else if (look.Has("teardrop") || look.Has("stone"))
                {
                    // A stone takes the second colour, which sets it apart from a chain in the
                    // main colour. A teardrop without a stone takes the main colour.
                    SKColor gem = look.Has("stone") ? look.Second : look.Main;
                    using SKPath drop = Closed(P(cx, y + 26), (P(cx + 13, y + 40), P(cx + 11, y + 54), P(cx, y + 54)), (P(cx - 11, y + 54), P(cx - 13, y + 40), P(cx, y + 26)));
                    Shape(canvas, drop, gem, 2);
                    GlossDot(canvas, cx - 3, y + 42, 3, 220);
                }
                else
                {
                    Motifs.Emblem(canvas, look.EmblemOr(Motif.Hearts), cx, y + 36, 13, look.Has("locket") ? new SKColor(0xE8, 0xB5, 0x2E) : look.Main);
                    GlossDot(canvas, cx - 4, y + 30, 3, 200);
                }
                break;
            case 1:
                for (int i = 0; i <= 12; i++)
                {
                    float t = i / 12f;
                    // This is the chain's own curve written out: 4 * 35 * t * (1 - t) is 0 at the
                    // ends and 35 in the middle, giving y + 17 again. The thirteen pearls lie
                    // about 6.7 apart at the bottom, less than their width of 11, so each overlaps
                    // the last there.
                    float px = cx - 40 + 80 * t, py = y - 18 + 4 * 35 * t * (1 - t);
                    Circle(canvas, px, py, 5.5f, look.Main, 1.2f);
                    GlossDot(canvas, px - 1.5f, py - 1.5f, 1.8f, 220);
                }
                break;
            case 2:
                using (var band = new SKPath())
                {
                    band.AddRoundRect(new SKRect(cx - 22, NeckTop + 18, cx + 22, NeckTop + 32), 6, 6);
                    Shape(canvas, band, look.Main, 2);
                }
                // Uses the print motif and not the emblem, with stars in place of a plain print.
                // The centre is 6 units below the band's lower edge, so the charm hangs from it.
                Motifs.Emblem(canvas, look.Motif == Motif.Plain ? Motif.Stars : look.Motif, cx, NeckTop + 38, 7, look.Second);
                break;
            case 3:
                Line(canvas, chain, look.Main, 2.5f);
                using (var lower = new SKPath())
                {
                    lower.MoveTo(cx - 48, y - 10);
                    // The lower strand bottoms out at (-10 + 86) / 2, or y + 38, so the emblem at
                    // y + 40 hangs on it while the small bead at y + 17 belongs to the upper
                    // strand.
                    lower.QuadTo(cx, y + 86, cx + 48, y - 10);
                    Line(canvas, lower, look.Second, 2.5f);
                }
                Circle(canvas, cx, y + 17, 5, look.Accent, 1.2f);
                Motifs.Emblem(canvas, look.Motif == Motif.Plain ? Motif.Sparkle : look.Motif, cx, y + 40, 10, look.Main);
                break;
            case 5:
                for (int i = 0; i <= 16; i++)
                {
                    float t = i / 16f, px = cx - 24 + 48 * t, py = NeckTop + 24 + 4 * 8 * t * (1 - t);
                    // Dividing the circle of hues by 17 beads gives steps of about 21 degrees and
                    // a last hue near 339, so the final bead does not repeat the red of the first.
                    // Without "rainbow" the two colours alternate, and both end beads get the main
                    // colour.
                    SKColor bead = look.Has("rainbow") ? SKColor.FromHsl(i * 360f / 17, 85, 62) : (i % 2 == 0 ? look.Main : look.Second);
                    Circle(canvas, px, py, 4.2f, bead, 1);
                }
                break;
            case 6:
                using (var cord = new SKPath())
                {
                    cord.MoveTo(cx - 40, y - 18);
                    cord.QuadTo(cx, y + 40, cx + 40, y - 18);
                    Line(canvas, cord, look.Second, 3);
                }
                // The cord's lowest point is y + 11. The shells hang under it in a matching curve,
                // at y + 22 in the middle and y + 14 at the outer ends.
                for (int i = -2; i <= 2; i++)
                    Motifs.Emblem(canvas, Motif.Shells, cx + i * 15, y + 14 + (2 - Math.Abs(i)) * 4, 7, look.Main);
                break;
            case 7:
                using (var tube = new SKPath())
                {
                    tube.MoveTo(cx - 42, y - 18);
                    tube.QuadTo(cx, y + 50, cx + 42, y - 18);
                    // The halo comes first so it stays behind the tube. The thin pale line goes on
                    // last as the bright core that makes the wide one look lit from inside.
                    Glow(canvas, cx, y + 14, 60, look.Main, 90);
                    Line(canvas, tube, look.Main, 7);
                    Line(canvas, tube, Palette.Lighten(look.Main, 0.6f), 2.5f);
                }
                Circle(canvas, cx, y + 16, 5, look.Second, 1.5f);
                break;
            // Reached by number 4, the collar; case 8 below still has its own arm, as the place of
            // default in a switch does not matter.
            default:
                using (var collar = new SKPath())
                {
                    collar.MoveTo(cx - 44, y - 20);
                    collar.QuadTo(cx, y + 50, cx + 44, y - 20);
                    // The way back is a shallower curve between the same two ends, making a
                    // crescent: its lower edge reaches y + 15 and its upper edge y + 5, so it is
                    // 10 thick in the middle and pointed at the tips.
                    collar.QuadTo(cx, y + 30, cx - 44, y - 20);
                    Shape(canvas, collar, look.Main, 2);
                }
                for (int i = -2; i <= 2; i++)
                    Motifs.Emblem(canvas, Motif.Sparkle, cx + i * 16, y + 12 + (2 - Math.Abs(i)) * 5, 6, look.Second);
                break;
            case 8:
                Line(canvas, chain, look.Main, 2);
                for (int i = 0; i <= 10; i++)
                {
                    // Eleven stones follow the same formula as the pearls and so lie exactly on
                    // the chain. With i = 5, t is 0.5 and the stone sits at the lowest point,
                    // where the star is added.
                    float t = i / 10f, px = cx - 40 + 80 * t, py = y - 18 + 4 * 35 * t * (1 - t);
                    using SKPath gem = Poly(P(px, py - 5), P(px + 4.5f, py), P(px, py + 5), P(px - 4.5f, py));
                    Shape(canvas, gem, Palette.Lighten(look.Second, 0.4f), 1.2f);
                }
                Motifs.Star(canvas, cx, y + 17, 8, SKColors.White);
                break;
        }
    }

    /// <summary>One earring at the model's right ear (viewer's left), or the left when mirrored.</summary>
    public static void Earring(SKCanvas canvas, int variant, Look look, bool leftEar)
    {
        canvas.Save();
        // Mirroring about the centre line lets the drawing below use only the right ear's
        // coordinates: an x becomes 2 * CentreX - x. Highlights are mirrored too.
        if (leftEar) canvas.Scale(-1, 1, CentreX, 0);
        float x = EarRight.X, y = EarLobeY;
        switch (variant % EarringCount)
        {
            case 0:
                Motifs.Emblem(canvas, look.EmblemOr(Motif.Dots), x, y + 2, 7, look.Main);
                // A glint, so a plain stud reads as polished metal or a stone rather than a dot.
                if (look.Emblem == Motif.Plain) GlossDot(canvas, x - 2.2f, y, 1.5f, 210);
                break;
            case 1:
                using (var hoop = new SKPath())
                {
                    float r = look.Has("oversized") ? 28 : 17;
                    // Adding the radius to the centre keeps the top of the ring 1 unit below the
                    // lobe at either size. It then hangs down to y + 35, or y + 57 when oversized.
                    hoop.AddCircle(x, y + r + 1, r);
                    using (SKPaint o = StrokePaint(look.Main, 6.5f)) canvas.DrawPath(hoop, o);
                    Line(canvas, hoop, look.Main, 4);
                }
                break;
            case 2:
                Line(canvas, x, y, x, y + 16, look.Main, 2);
                Motifs.Emblem(canvas, Motif.Sparkle, x, y + 4, 5, look.Second);
                using (SKPath drop = Closed(P(x, y + 14), (P(x + 10, y + 30), P(x + 9, y + 48), P(x, y + 50)), (P(x - 9, y + 48), P(x - 10, y + 30), P(x, y + 14))))
                    Shape(canvas, drop, Palette.Lighten(look.Second, 0.3f), 2);
                Motifs.Star(canvas, x - 2, y + 34, 5, SKColors.White);
                break;
            case 3:
                Line(canvas, x, y, x, y + 14, look.Second, 2);
                Motifs.Emblem(canvas, look.EmblemOr(Motif.Stars), x, y + 24, 11, look.Main);
                break;
            case 4:
                Circle(canvas, x, y + 2, 4, look.Second, 1.2f);
                using (SKPath tassel = Poly(P(x - 4, y + 6), P(x + 4, y + 6), P(x + 10, y + 44), P(x - 10, y + 44)))
                    Shape(canvas, tassel, look.Main, 2);
                break;
            case 5:
                Motifs.Emblem(canvas, Motif.Sparkle, x, y + 1, 6, look.Second);
                Circle(canvas, x, y + 18, 8, look.Main, 1.5f);
                GlossDot(canvas, x - 2.5f, y + 15, 2.5f, 220);
                break;
            case 6:
                Line(canvas, x, y, x, y + 12, look.Main, 2);
                Circle(canvas, x, y + 22, 10, look.Main, 1.5f);
                using (var facets = new SKPath())
                {
                    facets.MoveTo(x - 10, y + 22); facets.LineTo(x + 10, y + 22);
                    facets.MoveTo(x, y + 12); facets.LineTo(x, y + 32);
                    // The diagonal ends 7 across and 7 up or down from the centre, about 9.9 away,
                    // so it just reaches the rim of the ball of radius 10.
                    facets.MoveTo(x - 7, y + 15); facets.LineTo(x + 7, y + 29);
                    Line(canvas, facets, Palette.Darken(look.Main, 0.25f), 1.2f);
                }
                Motifs.Star(canvas, x - 4, y + 18, 4, SKColors.White);
                break;
            default:
                Line(canvas, x, y, x, y + 10, new SKColor(0xE8, 0xB5, 0x2E), 2);
                using (SKPath feather = Closed(P(x, y + 8), (P(x + 12, y + 20), P(x + 10, y + 44), P(x, y + 54)), (P(x - 10, y + 44), P(x - 12, y + 20), P(x, y + 8))))
                {
                    Shape(canvas, feather, look.Main, 1.8f);
                    Line(canvas, x, y + 10, x, y + 52, look.Second, 1.6f);
                }
                break;
        }
        canvas.Restore();
    }

    public static void Glasses(SKCanvas canvas, int variant, Look look)
    {
        float y = EyeY + 2;
        SKColor frame = look.Main;
        // Reading and delicate glasses get pale lenses at a low opacity of 60 against 170, so the
        // eyes stay visible. Of the two words, only "delicate" also thins the rim.
        bool clear = look.Has("reading") || look.Has("delicate");
        SKColor tint = clear ? new SKColor(0xE8, 0xF4, 0xFF) : look.Second;
        byte alpha = clear ? (byte)60 : (byte)170;
        float rim = look.Has("thin") || look.Has("wire") || look.Has("delicate") ? 3f : 5f;
        // The visor is one lens across both eyes, so it returns before the paired lenses, the
        // bridge and the side arms. Its opacity is fixed at 200 and ignores the value worked out
        // above.
        if (variant % GlassesCount == 6)
        {
            using SKPath shield = Closed(P(CentreX - 92, y - 10), (P(CentreX - 40, y - 34), P(CentreX + 40, y - 34), P(CentreX + 92, y - 10)),
                (P(CentreX + 80, y + 30), P(CentreX + 20, y + 26), P(CentreX, y + 18)), (P(CentreX - 20, y + 26), P(CentreX - 80, y + 30), P(CentreX - 92, y - 10)));
            Lens(canvas, shield, look, tint, 200, frame, rim);
            GlossDot(canvas, CentreX - 50, y - 10, 6, 170);
            return;
        }
        // The side serves as a mirror factor as well as a position. In the cat-eye it puts the
        // raised corner, 24 above the centre line against 18 for the inner one, on the outside of
        // each eye.
        foreach (float side in new[] { -1f, 1f })
        {
            float x = CentreX + side * EyeDx;
            using SKPath shape = (variant % GlassesCount) switch
            {
                0 => CirclePath(x, y, 27),
                1 => Closed(P(x - side * 32, y - 18), (P(x - side * 8, y - 22), P(x + side * 24, y - 18), P(x + side * 34, y - 24)),
                        (P(x + side * 32, y + 18), P(x - side * 20, y + 24), P(x - side * 32, y - 18))),
                2 => Motifs.HeartPath(x, y + 4, 22),
                3 => Motifs.StarPath(x, y, 34, 5),
                4 => Closed(P(x - 30, y - 16), (P(x - 10, y - 20), P(x + 10, y - 20), P(x + 30, y - 16)), (P(x + 34, y + 20), P(x - 24, y + 30), P(x - 30, y - 16))),
                5 => RoundRect(x, y, 32, 22),
                _ => CirclePath(x, y + 2, 35),
            };
            Lens(canvas, shape, look, tint, alpha, frame, rim);
            // The three stones climb towards the outer corner, at 18, 24 and 30 units out and 18,
            // 20 and 22 up.
            if (look.Has("rhinestone")) for (int i = 0; i < 3; i++) Motifs.Star(canvas, x + side * (18 + i * 6), y - 18 - i * 2, 3, SKColors.White);
            if (look.Has("pearl")) Circle(canvas, x + side * 28, y - 8, 4, new SKColor(0xF6, 0xF0, 0xF2), 1);
            GlossDot(canvas, x - 10, y - 8, 4, 170);
        }
        using var bridge = new SKPath();
        bridge.MoveTo(CentreX - 10, y - 8);
        bridge.QuadTo(CentreX, y - 16, CentreX + 10, y - 8);
        Line(canvas, bridge, frame, rim);
        // The arms start near the outer edge of the lenses and end 2 units inside the head's
        // width. That start is a fixed 30 from the eye for the paired shapes, so a lens of another
        // width needs a look here.
        Line(canvas, CentreX - EyeDx - 30, y - 8, CentreX - HeadRx + 2, y - 10, frame, rim);
        Line(canvas, CentreX + EyeDx + 30, y - 8, CentreX + HeadRx - 2, y - 10, frame, rim);
    }

    /// <summary>
    /// Fills the lens first and strokes the frame over it, so the frame stays solid whatever the
    /// lens opacity. The path still belongs to the caller.
    /// </summary>
    private static void Lens(SKCanvas canvas, SKPath shape, Look look, SKColor tint, byte alpha, SKColor frame, float rim)
    {
        using (var fill = new SKPaint { IsAntialias = true })
        {
            SKRect b = shape.Bounds;
            // "rainbow" replaces both ends of the gradient, so the tint is ignored, but the
            // opacity passed in still applies.
            SKColor top = look.Has("rainbow") ? new SKColor(0xFF, 0x8A, 0xD8) : Palette.Lighten(tint, 0.35f);
            SKColor bottom = look.Has("rainbow") ? new SKColor(0x6C, 0xD8, 0xFF) : tint;
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
                [top.WithAlpha(alpha), bottom.WithAlpha(alpha)], [0, 1], SKShaderTileMode.Clamp);
            canvas.DrawPath(shape, fill);
        }
        using (SKPaint outline = StrokePaint(frame, rim + 2.5f)) canvas.DrawPath(shape, outline);
        Line(canvas, shape, frame, rim);
    }

    /// <summary>Hats, crowns and bands that sit on the head, over the hair.</summary>
    public static void Head(SKCanvas canvas, int variant, Look look)
    {
        float cx = CentreX;
        // The arms place their shapes with fixed heights on the head, except the belt and the
        // scarf, which follow WaistY and ShoulderY. If the head moves in Anatomy, the fixed
        // heights must be moved by hand.
        switch (variant % HeadCount)
        {
            case 0:
                // The brim is painted first and the crown over it. The crown ends at y 112, inside
                // the brim's 78 to 138, so the front of the brim shows below it.
                Oval(canvas, new SKRect(cx - 170, 78, cx + 170, 138), look.Main);
                using (SKPath crown = Closed(P(cx - 86, 112), (P(cx - 86, 20), P(cx + 86, 20), P(cx + 86, 112))))
                    Shape(canvas, crown, look.Main, Outline, c => Motifs.Print(c, crown.Bounds, look.Motif, look.PrintInk, 0.6f));
                using (var band = new SKPath()) { band.AddRect(new SKRect(cx - 86, 88, cx + 86, 108)); Shape(canvas, band, look.Second, 2.5f); }
                Motifs.Emblem(canvas, look.EmblemOr(Motif.Flowers), cx + 60, 98, 14, Palette.Lighten(look.Second, 0.5f));
                break;
            case 1:
                canvas.Save();
                // Only the cap and its stalk are tilted; the Restore comes before the emblem so
                // that it stays upright.
                canvas.RotateDegrees(-10, cx, 70);
                Oval(canvas, new SKRect(cx - 112, 30, cx + 96, 104), look.Main);
                Circle(canvas, cx - 4, 32, 8, Palette.Darken(look.Main, 0.15f), 2);
                canvas.Restore();
                Motifs.Emblem(canvas, look.Motif, cx + 56, 76, 10, look.Second);
                break;
            case 2:
                using (var tiara = new SKPath())
                {
                    tiara.MoveTo(cx - 72, 90);
                    for (int i = 0; i < 5; i++)
                    {
                        // Five points of 28.8 make the full width of 144. Their heights are 26,
                        // 40, 60, 40 and 26, so the middle tip is at y 30 and the outer ones at y
                        // 64.
                        float px = cx - 72 + i * 28.8f, h = i == 2 ? 60 : i % 2 == 1 ? 40 : 26;
                        tiara.QuadTo(px + 8, 90 - h * 0.5f, px + 14.4f, 90 - h);
                        tiara.QuadTo(px + 20, 90 - h * 0.5f, px + 28.8f, 90);
                    }
                    tiara.QuadTo(cx, 102, cx - 72, 90);
                    tiara.Close();
                    // Polished metal: a bright edge, a darker rim that holds it against pale hair.
                    using (var metal = new SKPaint { IsAntialias = true })
                    {
                        metal.Shader = SKShader.CreateLinearGradient(new SKPoint(cx - 72, 30), new SKPoint(cx + 72, 100),
                            [SKColors.White, look.Main, Palette.Darken(look.Main, 0.25f), SKColors.White, look.Main], [0, 0.3f, 0.55f, 0.75f, 1], SKShaderTileMode.Clamp);
                        canvas.DrawPath(tiara, metal);
                    }
                    using (SKPaint rim = StrokePaint(Palette.Darken(look.Main, 0.3f), 2.5f)) canvas.DrawPath(tiara, rim);
                }
                SKColor crystal = Palette.Lighten(look.Second, 0.2f);
                // Each entry is a centre and a radius. The 14.4 in the last two is half a point's
                // width, which puts those stones directly below the outer tips; change it together
                // with the points above.
                foreach (var (gx, gy, gr) in new[] { (cx, 54f, 7f), (cx - 43, 74f, 4.5f), (cx + 43, 74f, 4.5f), (cx - 72 + 14.4f, 80f, 3.5f), (cx + 72 - 14.4f, 80f, 3.5f) })
                {
                    Glow(canvas, gx, gy, gr * 3.2f, SKColors.White, 150);
                    using SKPath gem = Poly(P(gx, gy - gr), P(gx + gr * 0.8f, gy), P(gx, gy + gr), P(gx - gr * 0.8f, gy));
                    Shape(canvas, gem, crystal, 1.4f);
                    Motifs.Star(canvas, gx + gr * 0.4f, gy - gr * 0.5f, gr * 1.5f, SKColors.White);
                }
                Motifs.Star(canvas, cx + 18, 34, 9, SKColors.White);
                Motifs.Star(canvas, cx - 30, 52, 6, SKColors.White);
                Motifs.Star(canvas, cx + 58, 62, 5, SKColors.White);
                break;
            case 3:
                using (var band = new SKPath())
                {
                    // Angles run clockwise from the right, with 270 at the top, so 195 plus 150
                    // spans 75 degrees to each side of the crown. The cat ears use the same arc
                    // for their band.
                    band.AddArc(new SKRect(cx - 98, 58, cx + 98, 250), 195, 150);
                    using (SKPaint o = StrokePaint(look.Main, 16)) canvas.DrawPath(band, o);
                    Line(canvas, band, look.Main, 12);
                }
                using (SKPath bow = Motifs.BowPath(cx + 52, 76, 26))
                    Shape(canvas, bow, look.Second, Outline, c => Motifs.Print(c, bow.Bounds, look.Motif, look.PrintInk, 0.4f));
                Circle(canvas, cx + 52, 76, 8, Palette.Darken(look.Second, 0.1f), 2);
                break;
            case 4:
                for (int i = 0; i < 9; i++)
                {
                    // The angle runs from 1.1 to 1.9 pi, where the sine is negative, so the pieces
                    // arch over the head. The middle one, i = 4, lands at (cx, 54).
                    float a = MathF.PI * (1.1f + 0.8f * i / 8f);
                    float px = cx + MathF.Cos(a) * 96, py = 150 + MathF.Sin(a) * 96;
                    // Odd places are leaves and even ones flowers: places 0, 4 and 8 take the main
                    // colour, 2 and 6 the second, so the wreath is symmetrical.
                    if (i % 2 == 1) Motifs.Emblem(canvas, Motif.Leaves, px, py + 4, 10, new SKColor(0x6C, 0xC0, 0x6A));
                    else Motifs.Emblem(canvas, Motif.Flowers, px, py, 15, i % 4 == 0 ? look.Main : look.Second);
                }
                break;
            case 6:
                // A gathered band round a high tie on the crown: ruched puffs around an oval, the hair through it hidden.
                canvas.Save();
                canvas.RotateDegrees(18, cx + 56, 58);
                using (var ring = new SKPath())
                {
                    for (int i = 0; i < 10; i++)
                    {
                        float a = i * MathF.Tau / 10;
                        // Ten overlapping ovals stand on an ellipse 30 by 15 around the tie. The
                        // larger oval added after the loop fills the middle.
                        ring.AddOval(new SKRect(cx + 56 + MathF.Cos(a) * 30 - 15, 58 + MathF.Sin(a) * 15 - 12, cx + 56 + MathF.Cos(a) * 30 + 15, 58 + MathF.Sin(a) * 15 + 12));
                    }
                    ring.AddOval(new SKRect(cx + 22, 42, cx + 90, 74));
                    using SKPath puff = ring.Simplify() ?? new SKPath(ring);
                    // The puffs are merged first so that the outline follows the outer edge only.
                    // If Simplify fails it gives null, and the copy keeps the separate ovals,
                    // whose inner edges would then be outlined too.
                    Shape(canvas, puff, look.Main, Outline, c =>
                    {
                        using var folds = new SKPath();
                        for (int i = 0; i < 10; i++)
                        {
                            // The puffs are 36 degrees apart, and 0.3 radians is about 17 degrees,
                            // so each fold falls nearly midway between two puffs.
                            float a = i * MathF.Tau / 10 + 0.3f;
                            folds.MoveTo(cx + 56 + MathF.Cos(a) * 18, 58 + MathF.Sin(a) * 8);
                            folds.LineTo(cx + 56 + MathF.Cos(a) * 40, 58 + MathF.Sin(a) * 22);
                        }
                        Line(c, folds, Palette.Darken(look.Main, 0.2f).WithAlpha(150), 2.2f);
                    });
                    using var sheen = new SKPath();
                    sheen.AddArc(new SKRect(cx + 30, 40, cx + 82, 70), 200, 70);
                    Gloss(canvas, sheen, 140, 4);
                }
                canvas.Restore();
                break;
            case 7:
                using (var belt = new SKPath())
                {
                    // Worn through the loops of a waistband, which runs from the waist line a little down.
                    float y = WaistY + 5, w = TorsoHalf(y) + 9;
                    belt.AddRoundRect(new SKRect(cx - w, y - 8, cx + w, y + 8), 4, 4);
                    Shape(canvas, belt, look.Main, 2.5f);
                    using var holes = new SKPath();
                    for (int i = 0; i < 3; i++) holes.AddCircle(cx + 26 + i * 9, y, 1.6f);
                    Fill(canvas, holes, Palette.Darken(look.Main, 0.4f));
                    // Drawn after the holes, this strip of belt hides the first one at cx + 26;
                    // those at cx + 35 and cx + 44 stay visible.
                    Line(canvas, cx + 16, y, cx + 28, y, look.Main, 6);
                    using var buckle = new SKPath();
                    buckle.AddRoundRect(new SKRect(cx - 14, y - 12, cx + 14, y + 12), 4, 4);
                    // The buckle is stroked and not filled, so the belt shows through its frame,
                    // and the prong is laid across it last.
                    using (SKPaint o = StrokePaint(look.Second, 7)) canvas.DrawPath(buckle, o);
                    Line(canvas, buckle, look.Second, 4.5f);
                    Line(canvas, cx - 2, y - 8, cx - 2, y + 8, Palette.Darken(look.Second, 0.2f), 2.5f);
                }
                break;
            case 8:
                using (var band = new SKPath())
                {
                    band.AddArc(new SKRect(cx - 98, 58, cx + 98, 250), 195, 150);
                    Line(canvas, band, Palette.Darken(look.Main, 0.2f), 8);
                }
                foreach (float side in new[] { -1f, 1f })
                {
                    // The halo goes behind the ear, so it must come before it. Multiplying each
                    // offset by the side mirrors the ear, with the outer base point lower than the
                    // inner one.
                    Glow(canvas, cx + side * 62, 52, 46, look.Main, 110);
                    using SKPath ear = Poly(P(cx + side * 34, 74), P(cx + side * 66, 6), P(cx + side * 90, 92));
                    Shape(canvas, ear, look.Main);
                    using SKPath inner = Poly(P(cx + side * 48, 70), P(cx + side * 66, 30), P(cx + side * 78, 76));
                    Shape(canvas, inner, look.Second, 2);
                }
                break;
            case 9:
                using (SKPath scarf = Closed(P(cx - 58, ShoulderY - 20), (P(cx - 30, ShoulderY + 10), P(cx + 30, ShoulderY + 10), P(cx + 58, ShoulderY - 20)),
                           (P(cx + 62, ShoulderY + 2), P(cx + 30, ShoulderY + 34), P(cx - 56, ShoulderY + 4))))
                    Shape(canvas, scarf, look.Main, Outline, c => Motifs.Print(c, scarf.Bounds, look.Motif, look.PrintInk, 0.5f));
                using (SKPath tail = Poly(P(cx + 40, ShoulderY + 10), P(cx + 84, ShoulderY + 60), P(cx + 62, ShoulderY + 70), P(cx + 30, ShoulderY + 18)))
                    Shape(canvas, tail, look.Main, Outline, c => Motifs.Print(c, tail.Bounds, look.Motif, look.PrintInk, 0.5f));
                // The knot is drawn last because it covers the place where the hanging tail meets
                // the wrap.
                Circle(canvas, cx + 40, ShoulderY + 12, 10, Palette.Darken(look.Main, 0.1f));
                break;
            case 10:
                for (int i = 0; i < 4; i++)
                {
                    // Down the side of the crown, above every hairline, so the pins sit in the hair and not on the brow.
                    float px = cx + 46 + i * 13, py = 70 + i * 14;
                    Line(canvas, px - 18, py - 8, px + 6, py + 4, look.Second, 3);
                    Circle(canvas, px - 18, py - 8, 7, look.Main, 1.5f);
                    GlossDot(canvas, px - 20, py - 10, 2.5f, 220);
                }
                break;
            case 11:
                // A small disc on the side of the head, two curled feathers sweeping back, a short net over one brow.
                using (SKPath veil = Closed(P(cx + 4, 96), (P(cx + 10, 132), P(cx + 70, 148), P(cx + 102, 120)), (P(cx + 96, 96), P(cx + 70, 76), P(cx + 4, 96))))
                {
                    canvas.Save();
                    canvas.ClipPath(veil, SKClipOperation.Intersect, true);
                    using var net = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.1f, Color = look.Second.WithAlpha(170) };
                    for (float d = -140; d < 140; d += 7)
                    {
                        canvas.DrawLine(cx + d, 70, cx + d + 90, 160, net);
                        canvas.DrawLine(cx + d + 90, 70, cx + d, 160, net);
                    }
                    canvas.Restore();
                    using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.4f, Color = look.Second.WithAlpha(200) };
                    canvas.DrawPath(veil, edge);
                }
                foreach (var (angle, length) in new[] { (-36f, 70f), (-10f, 58f) })
                {
                    canvas.Save();
                    // Both feathers are drawn upright from one root and turned to the left about
                    // it, by 36 and 10 degrees. Each turn has its own Save and Restore, or the
                    // second would add to the first.
                    canvas.RotateDegrees(angle, cx + 74, 88);
                    using SKPath feather = Closed(P(cx + 74, 88), (P(cx + 90, 88 - length * 0.4f), P(cx + 96, 88 - length * 0.8f), P(cx + 80, 88 - length)),
                        (P(cx + 74, 88 - length * 0.7f), P(cx + 64, 88 - length * 0.3f), P(cx + 74, 88)));
                    Shape(canvas, feather, look.Main, 2);
                    using var quill = new SKPath();
                    quill.MoveTo(cx + 74, 88);
                    quill.QuadTo(cx + 84, 88 - length * 0.5f, cx + 80, 88 - length + 4);
                    Line(canvas, quill, Palette.Lighten(look.Main, 0.35f), 1.4f);
                    canvas.Restore();
                }
                // The disc comes after the feathers and the veil because it hides the feathers'
                // root at (cx + 74, 88).
                Oval(canvas, new SKRect(cx + 54, 80, cx + 96, 102), Palette.Lighten(look.Main, 0.12f), 2.5f);
                GlossDot(canvas, cx + 66, 86, 3, 160);
                break;
            default:
                BaseballCap(canvas, cx, look);
                break;
        }
    }

    /// <summary>
    /// A baseball cap seen from the front: the crown in panels with a button and eyelets, coming down to the temples
    /// at the sides, and in front of it the peak, curving down towards us, with its underside showing as a dark
    /// crescent below the front edge and rows of stitching along it, so it reads as a peak even at icon size.
    /// </summary>
    private static void BaseballCap(SKCanvas canvas, float cx, Look look)
    {
        // Layers go from back to front: crown, button and emblem, dark underside, peak, shine. The
        // crown's lower edge arches up to about y 120 in the middle, which is where the centre
        // seam stops.
        using (SKPath crown = Closed(P(cx - 100, 146), (P(cx - 110, 60), P(cx - 70, 22), P(cx, 22)), (P(cx + 70, 22), P(cx + 110, 60), P(cx + 100, 146)),
                   (P(cx + 60, 112), P(cx - 60, 112), P(cx - 100, 146))))
        {
            Shape(canvas, crown, look.Main, Outline, c => Motifs.Print(c, crown.Bounds, look.Motif, look.PrintInk, 0.6f));
            canvas.Save();
            // The side seams run down to y 140 and the shading fills the whole bounding box, so
            // both need this clip to stay inside the crown.
            canvas.ClipPath(crown, SKClipOperation.Intersect, true);
            using var seams = new SKPath();
            seams.MoveTo(cx, 26); seams.LineTo(cx, 120);
            seams.MoveTo(cx - 8, 28); seams.QuadTo(cx - 62, 46, cx - 78, 140);
            seams.MoveTo(cx + 8, 28); seams.QuadTo(cx + 62, 46, cx + 78, 140);
            Line(canvas, seams, Ink.OutlineOf(look.Main).WithAlpha(150), 2f);
            // The crown rounds away from the light towards its sides.
            using (var round = new SKPaint { IsAntialias = true })
            {
                // The shading is clear for the first 55 percent of the radius, about 71 units from
                // a point left of centre, and then darkens. The right side, being further away,
                // gets more of it.
                round.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 20, 56), 130,
                    [SKColors.Transparent, SKColors.Transparent, Palette.Darken(look.Main, 0.4f).WithAlpha(100)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
                canvas.DrawRect(crown.Bounds, round);
            }
            canvas.Restore();
            foreach (float side in new[] { -1f, 1f })
                Circle(canvas, cx + side * 46, 50, 3.5f, Palette.Darken(look.Main, 0.3f), 1.5f);
        }
        Circle(canvas, cx, 24, 7, Palette.Darken(look.Main, 0.1f), 2);
        Motifs.Emblem(canvas, look.EmblemOr(Motif.Stars), cx, 76, 14, look.Second);

        // The peak's underside shows below its front edge, deepest in the middle where the peak bends down to us.
        SKPath Peak(float bend) => Closed(P(cx - 94, 122), (P(cx - 70, 158 + bend), P(cx + 70, 158 + bend), P(cx + 94, 122)),
            (P(cx + 60, 108), P(cx - 60, 108), P(cx - 94, 122)));
        // The front edge in the middle is at a quarter of 122 plus three quarters of 158 + bend: y
        // 149 for the peak and y 158 with a bend of 12. The underside therefore shows as a
        // crescent 9 deep that vanishes at the shared corners, provided it is painted before the
        // peak.
        using (SKPath under = Peak(12)) Shape(canvas, under, Palette.Darken(look.Main, 0.5f), Outline);
        using SKPath peak = Peak(0);
        Shape(canvas, peak, Palette.Lighten(look.Main, 0.06f), Outline, c =>
        {
            // The crown shades the peak where they meet.
            using var shade = new SKPaint { IsAntialias = true };
            // The gradient is vertical, so the x values have no effect. It fades out by y 128, and
            // the clamp keeps the rest of the peak clear although the whole box is filled.
            shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 110), new SKPoint(0, 128),
                [Palette.Darken(look.Main, 0.35f).WithAlpha(160), SKColors.Transparent], [0, 1], SKShaderTileMode.Clamp);
            c.DrawRect(peak.Bounds, shade);
            using var stitch = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.8f, Color = look.Second.WithAlpha(230), PathEffect = SKPathEffect.CreateDash([6, 4], 0) };
            foreach (float inset in new[] { 6f, 12f })
            {
                using var row = new SKPath();
                row.MoveTo(cx - 94 + inset * 1.6f, 122 - inset * 0.2f);
                // The rows copy the front edge, pulled in by the inset. In the middle they pass at
                // about y 143 and y 137, some 6 and 12 units above the edge at 149.
                row.CubicTo(cx - 70 + inset, 158 - inset * 1.3f, cx + 70 - inset, 158 - inset * 1.3f, cx + 94 - inset * 1.6f, 122 - inset * 0.2f);
                c.DrawPath(row, stitch);
            }
        });
        using var shine = new SKPath();
        shine.MoveTo(cx - 56, 126); shine.QuadTo(cx - 24, 134, cx + 8, 134);
        Gloss(canvas, shine, 110, 3.5f);
    }

    /// <summary>
    /// The caller owns the new path and must dispose it, as Glasses does with its using.
    /// </summary>
    private static SKPath CirclePath(float x, float y, float r) { var p = new SKPath(); p.AddCircle(x, y, r); return p; }

    /// <summary>
    /// Takes the centre with half the width and half the height, so 32 and 22 give a lens of 64 by
    /// 44. The caller disposes the path.
    /// </summary>
    private static SKPath RoundRect(float x, float y, float hw, float hh) { var p = new SKPath(); p.AddRoundRect(new SKRect(x - hw, y - hh, x + hw, y + hh), 12, 12); return p; }
}

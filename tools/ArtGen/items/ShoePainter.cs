/*
 * Paints one of nine shoe styles onto the model canvas, cut from the same foot and leg outlines
 * the body uses. Draw picks the style by number, takes colours, motif and tags from the look, and
 * works in the upright right leg's coordinates; the canvas matrix tilts or mirrors the result onto
 * the chosen leg. Upper trims the grown foot outline into a shoe, Union joins it to a leg tube for
 * boots, and Heel, Sole and Strap add the rest. Later shapes cover earlier ones, so the order of
 * calls within a style decides what shows.
 */
using SkiaSharp;
using static StyleDuel.ArtGen.Anatomy;
using static StyleDuel.ArtGen.Ink;

namespace StyleDuel.ArtGen;

/// <summary>Shoes, drawn for the model's right foot (viewer's left) and mirrored for the left.</summary>
public static class ShoePainter
{
    /// <summary>
    /// Also the divisor that wraps variants in Name, NeedsHighLeg and Draw. A new style must be
    /// added to these together, because Draw paints tall boots for a number without its own case.
    /// </summary>
    public const int Count = 9;

    /// <summary>
    /// Variants wrap round: 9 is "sneakers" again and 14 is "pumps". The numbers must stay in step
    /// with the cases in Draw.
    /// </summary>
    public static string Name(int v) => (v % Count) switch
    {
        0 => "sneakers", 1 => "ballet flats", 2 => "sandals", 3 => "flip-flops", 4 => "ankle boots",
        5 => "pumps", 6 => "strappy heels", 7 => "platform boots", _ => "high-tops",
    };

    /// <summary>Heels stand the foot on tiptoe: they need the model's high leg pose.</summary>
    public static bool NeedsHighLeg(int v) => (v % Count) is 5 or 6 or 7;

    public static void Draw(SKCanvas canvas, int variant, Look look, bool leftFoot)
    {
        canvas.Save();
        // Has to precede all drawing, since every coordinate below is for the untilted right leg.
        // The Save and Restore around it keep the pose from leaking into the caller's canvas.
        canvas.Concat(LegPose(leftFoot));
        bool high = NeedsHighLeg(variant);
        float x = LegCentre(AnkleY);
        switch (variant % Count)
        {
            case 0:
                using (SKPath shoe = Upper(false, 5, AnkleY - 4))
                {
                    Shape(canvas, shoe, look.Main, Outline, c => Motifs.Print(c, shoe.Bounds, look.Motif, look.PrintInk, 0.4f));
                    // Painted after the upper to cover its lower edge: the sole spans y 978 to
                    // 988, while the upper ends near 987.
                    Sole(canvas, x, FootBottomLow + 4, 27, 8, look.Second);
                    using var laces = new SKPath();
                    for (int i = 0; i < 3; i++) { laces.MoveTo(x - 8, AnkleY + 6 + i * 9); laces.LineTo(x + 8, AnkleY + 10 + i * 9); }
                    Line(canvas, laces, look.Accent, 2.5f);
                }
                break;
            case 1:
                using (SKPath shoe = Upper(false, 3, AnkleY + 18, vamp: 8))
                {
                    Shape(canvas, shoe, look.Main);
                    if (look.Has("patent")) GlossDot(canvas, x - 8, AnkleY + 40, 3.5f, 200);
                    Motifs.Emblem(canvas, look.EmblemOr(Motif.Bows), x, AnkleY + 30, 7, look.Emblem == Motif.Plain ? look.Second : Palette.Lighten(look.Main, 0.45f));
                }
                break;
            case 8:
                // The tube ends at 938 and the upper starts at 924, so they overlap by 14 pixels
                // and merge into one outline with no line across the ankle.
                using (SKPath top = Union(Upper(false, 6, AnkleY - 4), LegTube(AnkleY - 34, AnkleY + 10, 6)))
                {
                    Shape(canvas, top, look.Main);
                    using var cap = new SKPath();
                    cap.AddOval(new SKRect(x - 20, FootBottomLow - 22, x + 20, FootBottomLow));
                    Shape(canvas, cap, look.Second, 2);
                    // Comes after the toe cap, whose oval reaches down to 982, so the sole's top
                    // at 978 hides the cap's lower edge.
                    Sole(canvas, x, FootBottomLow + 4, 28, 8, look.Second);
                    using var laces = new SKPath();
                    for (int i = 0; i < 4; i++) { laces.MoveTo(x - 8, AnkleY - 24 + i * 11); laces.LineTo(x + 8, AnkleY - 20 + i * 11); }
                    Line(canvas, laces, look.Second, 2.5f);
                    Circle(canvas, x + 14, AnkleY - 18, 5, look.Second, 1.5f);
                }
                break;
            case 2:
                Sole(canvas, x, FootBottomLow + 2, 25, 7, look.Second);
                Strap(canvas, x, AnkleY + 4, 15, look.Main);
                Strap(canvas, x, AnkleY + 28, 20, look.Main);
                Motifs.Emblem(canvas, look.Motif, x, AnkleY + 28, 6, look.Accent);
                break;
            case 3:
                Sole(canvas, x, FootBottomLow + 2, 25, 8, look.Main);
                using (var thong = new SKPath())
                {
                    thong.MoveTo(x - 16, AnkleY + 26); thong.LineTo(x, AnkleY + 36); thong.LineTo(x + 16, AnkleY + 26);
                    Line(canvas, thong, look.Second, 5);
                }
                Motifs.Emblem(canvas, look.Motif == Motif.Plain ? Motif.Flowers : look.Motif, x, AnkleY + 36, 6, look.Accent);
                break;
            case 4:
                using (SKPath boot = Union(Upper(false, 6, AnkleY - 4), LegTube(AnkleY - 50, AnkleY + 10, 5)))
                {
                    Shape(canvas, boot, look.Main, Outline, c => Motifs.Print(c, boot.Bounds, look.Motif, look.PrintInk, 0.4f));
                    Sole(canvas, x, FootBottomLow + 4, 28, 8, Palette.Darken(look.Main, 0.35f));
                    Line(canvas, x - 16, AnkleY - 44, x + 16, AnkleY - 44, look.Second, 5);
                }
                break;
            case 5:
                // A pump's heel is of the shoe's own colour in deep shade, so it reads apart from the shoe at the model's size.
                Heel(canvas, Palette.Darken(look.Main, 0.35f), 6, top: AnkleY + 30, shift: 4);
                // The opening sits at 948 at the sides and dips to 964 in the middle. The heel is
                // painted first so that the shoe overlaps it.
                using (SKPath shoe = Upper(true, 4, AnkleY + 20, vamp: 16))
                {
                    Shape(canvas, shoe, look.Main, Outline, c => Motifs.Print(c, shoe.Bounds, look.Motif, look.PrintInk, 0.4f));
                    GlossDot(canvas, x - 7, AnkleY + 46, 3, 180);
                }
                break;
            case 6:
                Heel(canvas, look.Main, 4);
                // Cutting at 972 leaves only the front of the tiptoe foot, as a low base under the
                // straps.
                using (SKPath insole = Upper(true, 2, FootBottomHigh - 26))
                    Shape(canvas, insole, look.Main, 2f);
                Strap(canvas, x, AnkleY - 2, 14, look.Main);
                Strap(canvas, x, AnkleY + 30, 17, look.Main);
                Strap(canvas, x, AnkleY + 50, 15, look.Main);
                Motifs.Emblem(canvas, look.EmblemOr(Motif.Sparkle), x, AnkleY - 2, 9, Palette.Lighten(look.Main, 0.3f));
                // The stars alternate between the two lower straps: even ones at AnkleY + 30, odd
                // ones at AnkleY + 50.
                if (look.Has("glitter")) for (int i = 0; i < 6; i++) Motifs.Star(canvas, x - 12 + i * 5, AnkleY + 30 + (i % 2) * 20, 2.5f, SKColors.White);
                break;
            // Takes variant 7. The platform form has a thicker heel, an added sole and a shaft
            // starting at 825 instead of 775.
            default:
                bool platform = look.Has("platform") || look.Has("chunky");
                Heel(canvas, Palette.Darken(look.Main, 0.3f), platform ? 12 : 8);
                if (platform) Sole(canvas, x, FootBottomHigh + 8, 26, 22, look.Second);
                using (SKPath boot = Union(Upper(true, 5, AnkleY - 4), LegTube(platform ? KneeY + 60 : KneeY + 10, AnkleY + 10, 6)))
                {
                    Shape(canvas, boot, look.Main, Outline, c => Motifs.Print(c, boot.Bounds, Motif.Plain, look.PrintInk, 0.4f));
                    float top = platform ? KneeY + 64 : KneeY + 16;
                    // Centred with LegCentre at the cuff's own height, because the leg's centre
                    // line shifts between knee and ankle.
                    Line(canvas, LegCentre(top) - 20, top, LegCentre(top) + 20, top, look.Second, 6);
                    if (look.Emblem != Motif.Plain) Motifs.Emblem(canvas, look.Emblem, LegCentre(870), 870, 12, look.Second);
                }
                break;
        }
        canvas.Restore();
    }

    /// <summary>The shoe's upper: the foot outline grown by ease, below <paramref name="top"/>.</summary>
    private static SKPath Upper(bool high, float ease, float top, float vamp = 0)
    {
        using SKPath foot = BodyPainter.Foot(high, ease);
        // The upper's opening: straight across, or dipping towards the toes by vamp pixels, as pumps and flats do.
        float x = LegCentre(AnkleY);
        // The cut covers the whole canvas below the opening, so it trims the foot only at the top.
        using var cut = new SKPath();
        cut.MoveTo(0, top);
        cut.LineTo(x - 30, top);
        // A quadratic curve reaches half way to its control point, hence the doubling: a vamp of 8
        // dips the opening by 8 pixels at the centre.
        cut.QuadTo(x, top + vamp * 2, x + 30, top);
        cut.LineTo(Width, top);
        cut.LineTo(Width, Height);
        cut.LineTo(0, Height);
        cut.Close();
        // Op gives null when it fails; the whole foot is then used. It must be a copy, as foot is
        // disposed on return. The caller owns the result.
        return foot.Op(cut, SKPathOp.Intersect) ?? new SKPath(foot);
    }

    /// <summary>
    /// The shoe's heel, behind the raised heel of the foot and down to the ground: seen at the foot's inner side. A
    /// closed shoe hides the heel's top, so it starts at <paramref name="top"/>, below the shoe's opening, and may stand
    /// <paramref name="shift"/> further in to show beside the shoe.
    /// </summary>
    private static void Heel(SKCanvas canvas, SKColor colour, float width, float? top = null, float shift = 0)
    {
        // A positive shift moves the heel towards the inner side, away from the foot's centre.
        SKPoint h = BodyPainter.HeelPoint + new SKPoint(shift, 0);
        float y = top ?? h.Y;
        using SKPath heel = Ink.Poly(P(h.X - width * 0.6f - 2, y - 2), P(h.X + width * 0.6f, y - 4), P(h.X + width * 0.35f + 1, FootBottomHigh + 2), P(h.X - width * 0.35f + 1, FootBottomHigh + 2));
        Shape(canvas, heel, colour, 2.2f);
        using var tip = new SKPath();
        // Slightly wider than the shaft's end and drawn over it: at width 6 the tip is 7.4 pixels
        // across, the shaft 4.2.
        tip.AddRoundRect(new SKRect(h.X - width * 0.45f, FootBottomHigh - 2, h.X + width * 0.45f + 2, FootBottomHigh + 3), 1.5f, 1.5f);
        Shape(canvas, tip, Palette.Darken(colour, 0.4f), 1.2f);
    }

    /// <summary>
    /// Disposes both inputs, so callers can pass fresh paths inline but must not use them
    /// afterwards. The call inside needs the Anatomy qualifier, or it would call itself.
    /// </summary>
    private static SKPath Union(SKPath a, SKPath b)
    {
        using (a) using (b) return Anatomy.Union(a, b);
    }

    /// <summary>
    /// The thickness is measured upwards from y, with 2 more pixels below it.
    /// </summary>
    private static void Sole(SKCanvas canvas, float x, float y, float half, float thick, SKColor colour)
    {
        using var sole = new SKPath();
        sole.AddRoundRect(new SKRect(x - half, y - thick, x + half, y + 2), thick / 2, thick / 2);
        Shape(canvas, sole, colour, 2.5f);
    }

    /// <summary>
    /// Centred on y and 8 pixels tall; the corner radius of 4 makes the ends fully round.
    /// </summary>
    private static void Strap(SKCanvas canvas, float x, float y, float half, SKColor colour)
    {
        using var strap = new SKPath();
        strap.AddRoundRect(new SKRect(x - half, y - 4, x + half, y + 4), 4, 4);
        Shape(canvas, strap, colour, 2f);
    }
}

/*
 * Draws a shoe in profile from fixed coordinates, with colours, print and emblem taken from the
 * item's Look. The variant number selects a branch, and each branch paints back to front, so a
 * later shape hides the edges of an earlier one. Variants that share a build share a branch and
 * test the number again for their differences. ItemDesigner passes in the number it chose for the
 * worn pair and uses the box as the icon's area, so numbers and box have to stay in step with it.
 */
using SkiaSharp;
using static StyleDuel.ArtGen.Ink;

namespace StyleDuel.ArtGen;

/// <summary>
/// Shoes seen from the side, for their menu icons only: from the front every shoe is a small oval, but a
/// profile shows at a glance whether it is a sneaker, a boot or a heel. Drawn in a 200 x 200 box, toe right.
/// </summary>
public static class ShoeIcon
{
    public static readonly SKRect Box = new(0, 0, 200, 200);

    public static void Draw(SKCanvas canvas, int variant, Look look)
    {
        // Y grows downwards, so heights are written as ground minus something. Soles end at ground
        // + 2, which leaves 38 units of the box free below them.
        const float ground = 160;
        SKColor sole = look.Second;
        // The remainder brings a larger number back into the painter's range, and the tests inside
        // the branches repeat it so that they agree with the case taken.
        switch (variant % ShoePainter.Count)
        {
            case 0: // sneaker
            case 8: // high-top
                // A high-top differs by its collar, at y 40 instead of about 90, and by its toe
                // cap, lace positions and ankle disc.
                bool high = variant % ShoePainter.Count == 8;
                using (SKPath body = Smooth(P(22, ground - 6), P(24, high ? 40 : 92), P(70, high ? 40 : 88), P(96, 100), P(150, 112), P(186, 136), P(184, ground - 6)))
                    Shape(canvas, body, look.Main, Outline, c => Motifs.Print(c, body.Bounds, look.Motif, look.PrintInk, 0.5f));
                // The sole starts at y 146 and the body ends at 154, so drawing it second hides
                // the body's lower edge.
                Sole(canvas, 18, ground - 14, 190, ground + 2, sole);
                if (high) using (var cap = new SKPath()) { cap.AddOval(new SKRect(150, 118, 194, 152)); Shape(canvas, cap, sole, 2.5f); }
                using (var laces = new SKPath())
                {
                    // The four laces step down along the tongue, more steeply on a high-top: its
                    // last one starts at (124, 96), three steps of 12 below 60, while a sneaker's
                    // starts at (124, 108), three steps of 4 below 96.
                    for (int i = 0; i < 4; i++) { laces.MoveTo(82 + i * 14, (high ? 60 : 96) + i * (high ? 12 : 4)); laces.LineTo(96 + i * 14, (high ? 70 : 106) + i * (high ? 12 : 4)); }
                    Line(canvas, laces, look.Accent, 3);
                }
                if (high) Circle(canvas, 40, 70, 8, sole, 2);
                break;
            case 1: // flat
                using (SKPath body = Smooth(P(22, ground - 4), P(26, 118), P(70, 128), P(130, 126), P(194, ground - 4)))
                    Shape(canvas, body, look.Main);
                using (SKPath inner = Smooth(P(40, 122), P(80, 110), P(120, 122), P(80, 130)))
                    Fill(canvas, inner, Palette.Darken(look.Main, 0.35f));
                Sole(canvas, 18, ground - 6, 196, ground + 2, Palette.Darken(look.Main, 0.2f));
                // The colour depends on whether the item names an emblem: the fallback bow takes
                // the second colour, a named emblem a lightened main colour.
                Motifs.Emblem(canvas, look.EmblemOr(Motif.Bows), 150, 132, 12, look.Emblem == Motif.Plain ? look.Second : Palette.Lighten(look.Main, 0.45f));
                break;
            case 2: // sandal
                Sole(canvas, 18, ground - 10, 192, ground + 2, sole);
                // Sweeping 180 degrees from 180 draws the upper half of each oval, so a strap
                // arches over the foot, with its top at y 104.
                foreach (float x in new[] { 60f, 110f, 150f })
                    using (var strap = new SKPath()) { strap.AddArc(new SKRect(x - 26, ground - 56, x + 26, ground - 2), 180, 180); Line(canvas, strap, look.Main, 9); }
                using (var ankle = new SKPath()) { ankle.AddArc(new SKRect(16, 70, 70, ground - 10), 190, 200); Line(canvas, ankle, look.Main, 8); }
                // The emblem sits on the top of the middle strap, at x 110 and y 104, and has to
                // move with it.
                Motifs.Emblem(canvas, look.Emblem, 110, ground - 56, 9, look.Accent);
                break;
            case 3: // flip-flop, in profile like every other shoe: a thick sole and the thong rising from the toes
                Sole(canvas, 18, ground - 16, 192, ground + 2, sole);
                using (var thong = new SKPath())
                {
                    thong.MoveTo(150, ground - 14); thong.QuadTo(120, ground - 70, 70, ground - 66);
                    thong.QuadTo(50, ground - 60, 44, ground - 14);
                    // The same path is stroked twice, 12 wide in the dark tone and then 8 wide in
                    // the main colour, which leaves a dark rim of 2 on either side. The order
                    // cannot be swapped.
                    Line(canvas, thong, Palette.Darken(look.Main, 0.3f), 12);
                    Line(canvas, thong, look.Main, 8);
                }
                Motifs.Emblem(canvas, look.EmblemOr(Motif.Flowers), 140, ground - 40, 14, look.Accent);
                break;
            case 4: // ankle boot
                using (SKPath boot = Smooth(P(30, ground - 4), P(30, 30), P(92, 30), P(96, 104), P(150, 114), P(188, 140), P(186, ground - 4)))
                    Shape(canvas, boot, look.Main);
                using (var heel = new SKPath()) { heel.AddRect(new SKRect(28, ground - 24, 62, ground + 4)); Shape(canvas, heel, Palette.Darken(look.Main, 0.35f), 2.5f); }
                // The sole begins at x 60, just under the heel block's right edge at 62, so no gap
                // shows between them.
                Sole(canvas, 60, ground - 8, 192, ground + 2, Palette.Darken(look.Main, 0.35f));
                Line(canvas, 30, 46, 92, 46, look.Second, 6);
                break;
            case 5: // pump
            case 6: // strappy heel
                // The heel tapers from 20 wide at the top to 6 at the ground, and is drawn first
                // so that the sole line and upper cover its top.
                using (SKPath heel = Poly(P(30, 92), P(50, 92), P(44, ground + 2), P(38, ground + 2)))
                    Shape(canvas, heel, variant % ShoePainter.Count == 5 ? Palette.Darken(look.Main, 0.35f) : look.Main, 2.5f); // the pump's heel as it is worn
                using (var sole3 = new SKPath())
                {
                    sole3.MoveTo(28, 90); sole3.CubicTo(70, 92, 110, ground - 4, 192, ground - 2);
                    Line(canvas, sole3, Palette.Darken(look.Main, 0.3f), 7);
                }
                if (variant % ShoePainter.Count == 5)
                    using (SKPath upper = Smooth(P(26, 90), P(30, 58), P(70, 80), P(126, 124), P(196, ground - 4), P(120, ground - 8), P(60, 100)))
                        Shape(canvas, upper, look.Main, Outline, c => Motifs.Print(c, upper.Bounds, look.Motif, look.PrintInk, 0.5f));
                else
                {
                    using (var ankle = new SKPath()) { ankle.AddOval(new SKRect(24, 40, 66, 64)); Line(canvas, ankle, look.Main, 6); }
                    using (var toe = new SKPath()) { toe.AddArc(new SKRect(130, 118, 190, 170), 180, 160); Line(canvas, toe, look.Main, 9); }
                    Motifs.Emblem(canvas, look.EmblemOr(Motif.Sparkle), 46, 44, 12, Palette.Lighten(look.Main, 0.3f));
                }
                GlossDot(canvas, 150, 134, 4, 200);
                // Eight stars run from x 60 to 172 while their height cycles through 110, 122 and
                // 134.
                if (look.Has("glitter")) for (int i = 0; i < 8; i++) Motifs.Star(canvas, 60 + i * 16, 110 + (i % 3) * 12, 3, SKColors.White);
                break;
            default: // platform boot
                // Variant 7 has no label of its own and is drawn here, as would be any new number
                // added without a case.
                using (SKPath boot = Smooth(P(40, ground - 20), P(40, 14), P(104, 14), P(108, 96), P(160, 108), P(190, 130), P(188, ground - 20)))
                    Shape(canvas, boot, look.Main);
                // At 36 units this sole is more than twice the sneaker's 16, and it covers the
                // lowest 14 of the boot.
                Sole(canvas, 30, ground - 34, 196, ground + 2, sole);
                Line(canvas, 40, 30, 104, 30, sole, 7);
                Motifs.Emblem(canvas, look.EmblemOr(Motif.Lightning), 72, 74, 22, look.Second);
                break;
        }
    }

    /// <summary>
    /// Takes edges, not a size. Skia shrinks corner radii that do not fit, so the flat's sole, 8
    /// high, gets corners of 4 instead of 8.
    /// </summary>
    private static void Sole(SKCanvas canvas, float left, float top, float right, float bottom, SKColor colour)
    {
        using var sole = new SKPath();
        sole.AddRoundRect(new SKRect(left, top, right, bottom), 8, 8);
        Shape(canvas, sole, colour, 2.5f);
    }
}

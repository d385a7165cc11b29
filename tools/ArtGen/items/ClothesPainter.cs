/*
 * Draws the clothes of a paper-doll figure onto a Skia canvas, with a variant number to choose the
 * cut and a Look to supply the colours, motif and optional details. Top, Bottom and Dress reduce
 * the number modulo their count and switch to a recipe; UnderTop and UnderBottom are fixed recipes
 * with colours of their own. A recipe builds outlines with helpers such as Body, Sleeves and
 * SkirtPath, fills them, then adds trim. Nothing is stored between calls, so the picture depends
 * on the order of drawing: later shapes cover earlier ones, and trim has to follow the cloth it
 * sits on. Trim is placed by repeating the same hem, ease and flare numbers that cut the cloth, so
 * those must change together.
 */
using SkiaSharp;
using static StyleDuel.ArtGen.Anatomy;
using static StyleDuel.ArtGen.Ink;

namespace StyleDuel.ArtGen;

/// <summary>Tops, bottoms, dresses and the default underwear, all cut from the body's profiles.</summary>
public static class ClothesPainter
{
    /// <summary>
    /// These are the divisors that wrap a variant number, so each has to equal the number of cuts
    /// in its name switch and its drawing switch. A new cut needs its count, its name and its
    /// drawing case changed together, or the wrapped number never reaches it.
    /// </summary>
    public const int TopCount = 10, BottomCount = 12, DressCount = 13;

    /// <summary>
    /// The number wraps, so 12 gives 2, the crop top. C# keeps the sign in a remainder, so a
    /// negative number matches no numbered arm unless it divides evenly, and falls to the last
    /// name, just as TopShape falls to its default case.
    /// </summary>
    public static string TopName(int v) => (v % TopCount) switch
    {
        0 => "tee", 1 => "tank", 2 => "crop top", 3 => "blouse", 4 => "off-shoulder top", 5 => "hoodie",
        6 => "bikini top", 7 => "bustier", 8 => "jacket", _ => "sweater",
    };

    public static string BottomName(int v) => (v % BottomCount) switch
    {
        0 => "jeans", 1 => "shorts", 2 => "mini skirt", 3 => "pleated skirt", 4 => "maxi skirt", 5 => "leggings",
        6 => "flares", 7 => "sarong", 8 => "pleated mini", 9 => "pleated midi", 10 => "cargo pants", _ => "ball skirt",
    };

    /// <summary>
    /// The order here has to match the case numbers in Dress, where the cases are not written in
    /// numeric order.
    /// </summary>
    public static string DressName(int v) => (v % DressCount) switch
    {
        0 => "sundress", 1 => "ball gown", 2 => "one-shoulder mini", 3 => "slip dress", 4 => "collar dress",
        5 => "mermaid gown", 6 => "fringe mini", 7 => "puff-sleeve midi", 8 => "sheath", 9 => "bodycon mini",
        10 => "kaftan", 11 => "pinafore", _ => "tiered maxi",
    };

    public static void Top(SKCanvas canvas, int variant, Look look)
    {
        // The garment goes down first because the charm is painted over it. The test below skips a
        // charm that equals the print motif, and also cuts 6 and 7, whose chests already carry an
        // emblem or lacing.
        TopShape(canvas, variant, look);
        // A charm the note names (a heart on a tee, a lightning bolt on a sequin top) sits on the chest.
        if (look.Emblem is Motif.Hearts or Motif.Lightning or Motif.Stars && look.Motif != look.Emblem && variant % TopCount is not (6 or 7))
        {
            // The guard above admits three motifs, so the last arm means lightning, which takes
            // the look's second colour instead of a fixed one.
            SKColor charm = look.Emblem switch
            {
                Motif.Hearts => new SKColor(0xE2, 0x32, 0x45),
                Motif.Stars => new SKColor(0xE8, 0xB5, 0x2E),
                _ => look.Second,
            };
            Motifs.Emblem(canvas, look.Emblem, CentreX + 40, 388, 15, charm);
        }
    }

    private static void TopShape(SKCanvas canvas, int variant, Look look)
    {
        switch (variant % TopCount)
        {
            // Hem is given the same 525 and 6 as Body, because it works out the width of the cloth
            // again from those two numbers.
            case 0: Garment(canvas, look, Body(ShoulderY - 6, 525, 6, NeckRound), Sleeves(0.32f, 6, 4)); Hem(canvas, look, 525, 6); break;
            case 1: Garment(canvas, look, Body(ShoulderY + 14, 520, 5, NeckScoop, straps: true), null); Hem(canvas, look, 520, 5); break;
            // The ruffle's half width is the torso at the hem plus the same 6 of ease that cut the
            // body, so its ends meet the sides.
            case 2: Garment(canvas, look, Body(ShoulderY - 4, 440, 6, NeckSquare), Sleeves(0.18f, 9, 8)); Ruffle(canvas, look.Second, 440, TorsoHalf(440) + 6); break;
            case 3:
                Garment(canvas, look, Body(ShoulderY - 6, 530, 6, NeckV), Sleeves(0.98f, 5, 6));
                // The look's tags choose between a tie with two hanging tails and a collar with
                // buttons. Both would occupy the same place at the throat, so they exclude each
                // other.
                if (look.Has("bow"))
                {
                    using SKPath tie = Motifs.BowPath(CentreX, ShoulderY + 8, 24);
                    Shape(canvas, tie, Palette.Darken(look.Main, 0.06f), 2.5f);
                    Line(canvas, CentreX - 4, ShoulderY + 12, CentreX - 14, ShoulderY + 70, Palette.Darken(look.Main, 0.06f), 7);
                    Line(canvas, CentreX + 4, ShoulderY + 12, CentreX + 12, ShoulderY + 64, Palette.Darken(look.Main, 0.06f), 7);
                }
                else
                {
                    Collar(canvas, look.Second);
                    Buttons(canvas, look.Accent, 340, 510, 4);
                }
                break;
            case 4:
                // The body starts below the shoulder line with no neckline cut, so its top edge is
                // straight. The ruffle at ShoulderY + 28 spans roughly ShoulderY + 14 to + 32 and
                // so hides that edge at + 26.
                Garment(canvas, look, Body(ShoulderY + 26, 515, 6, NeckNone), null);
                Ruffle(canvas, look.Second, ShoulderY + 28, 150);
                break;
            case 5:
                // The hood is painted before the body, so the body covers its lower edge and the
                // hood appears to hang behind the neck. The pocket and cords come after the body
                // for the opposite reason.
                using (SKPath hood = Ink.Closed(P(CentreX - 70, ShoulderY + 4), (P(CentreX - 80, 250), P(CentreX + 80, 250), P(CentreX + 70, ShoulderY + 4))))
                    Shape(canvas, hood, Palette.Darken(look.Main, 0.12f));
                Garment(canvas, look, Body(ShoulderY - 6, 545, 9, NeckRound), Sleeves(1f, 9, 4));
                using (SKPath pocket = Ink.Smooth(P(CentreX - 50, 470), P(CentreX + 50, 470), P(CentreX + 62, 530), P(CentreX - 62, 530)))
                    Shape(canvas, pocket, Palette.Darken(look.Main, 0.08f), 2.5f);
                Line(canvas, CentreX - 12, ShoulderY + 10, CentreX - 14, ShoulderY + 60, look.Accent, 3);
                Line(canvas, CentreX + 12, ShoulderY + 10, CentreX + 14, ShoulderY + 60, look.Accent, 3);
                Hem(canvas, look, 545, 9);
                break;
            case 6:
                // Multiplying each horizontal offset by -1 and then 1 mirrors one cup and its
                // strap about CentreX, so both sides stay symmetric when a number changes.
                foreach (float side in new[] { -1f, 1f })
                {
                    using SKPath cup = Ink.Smooth(P(CentreX + side * 4, 392), P(CentreX + side * 38, 334), P(CentreX + side * 82, 392));
                    Shape(canvas, cup, look.Main, Ink.Outline, p => Motifs.Print(p, cup.Bounds, look.Motif, look.PrintInk, 0.6f));
                    Line(canvas, CentreX + side * 38, 336, CentreX + side * 18, ShoulderY - 30, look.Main, 3);
                }
                // The band runs between the outer corners of the cups at 82 either side, and
                // bridges the 8 pixel gap left between their inner corners. It comes after the
                // cups to lie over their lower edges.
                Line(canvas, CentreX - 82, 392, CentreX + 82, 392, Palette.Darken(look.Main, 0.1f), 5);
                Motifs.Emblem(canvas, look.Motif, CentreX, 388, 9, look.Accent);
                break;
            case 7:
                // The top of 346 suits the sweetheart cut, which removes cloth only from y = 300
                // down to its curve.
                Garment(canvas, look, Body(346, 500, 5, NeckSweetheart), null);
                using (var lacing = new SKPath())
                {
                    // Each pass adds one cross, 20 wide and 12 high, 22 pixels below the last. The
                    // fifth runs from 478 to 490 and so ends above the bodice hem at 500.
                    for (int i = 0; i < 5; i++) { lacing.MoveTo(CentreX - 10, 390 + i * 22); lacing.LineTo(CentreX + 10, 402 + i * 22); lacing.MoveTo(CentreX + 10, 390 + i * 22); lacing.LineTo(CentreX - 10, 402 + i * 22); }
                    Line(canvas, lacing, look.Accent, 2.2f);
                }
                break;
            case 8:
                // The open flag takes a wedge out of the front, so whatever was painted earlier
                // shows between the two halves.
                Garment(canvas, look, Body(ShoulderY - 8, 520, 10, NeckV, open: true), Sleeves(0.95f, 9, 6));
                Collar(canvas, Palette.Darken(look.Main, 0.12f), lapel: true);
                foreach (float side in new[] { -1f, 1f })
                {
                    using var pocket = new SKPath();
                    pocket.AddRoundRect(new SKRect(CentreX + side * 60 - 20, 370, CentreX + side * 60 + 20, 402), 4, 4);
                    Shape(canvas, pocket, Palette.Darken(look.Main, 0.06f), 2.2f);
                    Circle(canvas, CentreX + side * 60, 378, 3.5f, look.Second, 1.2f);
                }
                // Passing an x moves the buttons off the centre line, which here falls in the open
                // gap, and onto the cloth of one side.
                Buttons(canvas, look.Second, 430, 500, 2, CentreX - 40);
                break;
            default:
                Garment(canvas, look, Body(ShoulderY - 6, 540, 10, NeckRound), Sleeves(1f, 10, 3));
                Rib(canvas, look, 540, 10);
                break;
        }
    }

    public static void Bottom(SKCanvas canvas, int variant, Look look)
    {
        // As with the tops, the wrapped number picks the case, and the default case is cut 11.
        switch (variant % BottomCount)
        {
            case 0:
                Pants(canvas, look, 915, 5, 2);
                Fly(canvas, look);
                if (look.Has("cuff")) Cuffs(canvas, look, 905, 5, 2);
                break;
            // Cuffs repeats the hem, ease and flare given to Pants, so the band is as wide as the
            // leg opening and lies across its edge.
            case 1: Pants(canvas, look, 648, 9, 6); Fly(canvas, look); Cuffs(canvas, look, 648, 9, 6); break;
            case 2:
                Skirt(canvas, look, 618, 110, pleats: 0);
                if (look.Has("button")) Buttons(canvas, look.Second, WaistY + 30, 600, 4);
                break;
            case 3: Skirt(canvas, look, 682, 132, pleats: 9); break;
            case 4: Skirt(canvas, look, 905, 150, pleats: 0, flow: true); break;
            case 5:
                Pants(canvas, look, 905, 2, 0);
                // The stripe is described once, and OnLeg is called with each value of the left
                // flag to place it. Drawing has to go to the canvas handed to the callback, not
                // the outer one.
                if (look.Has("stripe"))
                    foreach (bool left in new[] { false, true })
                        OnLeg(canvas, left, c =>
                        {
                            using var stripe = new SKPath();
                            // The stripe starts at 560, where Pants starts the legs, and samples
                            // the leg's profile every 10 pixels to follow its curve, 3 pixels
                            // inside the bare edge. Comparing the float with 560 is exact because
                            // the start and steps are whole numbers.
                            for (float y = 560; y <= 900; y += 10)
                            {
                                float x = LegCentre(y) - LegHalf(y) + 3;
                                if (y == 560) stripe.MoveTo(x, y); else stripe.LineTo(x, y);
                            }
                            Line(c, stripe, look.Second, 5);
                        });
                break;
            case 6: Pants(canvas, look, 920, 5, 30); Fly(canvas, look); break;
            case 7:
                // The hem is deliberately uneven: it falls to 800 on the left of the canvas, then
                // climbs to 630 on the right. The waist corners use the torso's half width plus 6,
                // as the skirts do.
                using (var sarong = Ink.Closed(P(CentreX - TorsoHalf(WaistY) - 6, WaistY + 10),
                           (P(CentreX - 120, 640), P(CentreX - 110, 760), P(CentreX - 96, 800)),
                           (P(CentreX, 760), P(CentreX + 80, 700), P(CentreX + 118, 630)),
                           (P(CentreX + 100, 560), P(CentreX + TorsoHalf(WaistY) + 6, WaistY + 30), P(CentreX + TorsoHalf(WaistY) + 6, WaistY + 10))))
                    Shape(canvas, sarong, look.Main, Ink.Outline, p => Motifs.Print(p, sarong.Bounds, look.Motif, look.PrintInk));
                Circle(canvas, CentreX + 64, WaistY + 36, 14, Palette.Darken(look.Main, 0.1f));
                break;
            case 8: Skirt(canvas, look, 626, 118, pleats: 10); break;
            case 9: Skirt(canvas, look, 772, 136, pleats: 11); break;
            case 10:
                Pants(canvas, look, 912, 9, 4);
                Fly(canvas, look);
                foreach (bool left in new[] { false, true })
                    OnLeg(canvas, left, c =>
                    {
                        // The pocket is centred 6 pixels outside the bare leg's edge at y = 700,
                        // so part of its 34 pixel width stands proud of the leg outline. The line
                        // at 672 marks off a flap across its top.
                        float x = LegCentre(700) - LegHalf(700) - 6;
                        using var pocket = new SKPath();
                        pocket.AddRoundRect(new SKRect(x - 17, 660, x + 17, 720), 5, 5);
                        Shape(c, pocket, look.Second, 2.2f);
                        Line(c, x - 16, 672, x + 16, 672, Ink.OutlineOf(look.Second), 2);
                    });
                break;
            default:
                // Tulle: a full, puffed skirt of misty layers over a lining, each with a scalloped edge, and sparkles
                // caught in the net; a satin gown is sleek and long, so the two never read as one.
                using (SKPath lining = SkirtPath(WaistY, 900, 196, false))
                    Shape(canvas, lining, Palette.Darken(look.Main, 0.15f), Ink.Outline);
                // Layers are painted from the shortest to the longest: hems 700, 800, 900 with
                // half widths 150, 184, 218. They are translucent, so the earlier ones still show
                // and the colour builds up towards the waist. The last is 22 wider each side than
                // the solid lining, which leaves a misty rim.
                for (int layer = 0; layer < 3; layer++)
                {
                    float hem = 700 + layer * 100, half = 150 + layer * 34;
                    using SKPath tulle = TulleLayer(WaistY, hem, half);
                    using var mist = new SKPaint { IsAntialias = true };
                    // The gradient is tied to this layer's own hem, so a short layer fades over
                    // its own length. Alpha falls from 170 at the waist to 130 near the hem, and
                    // Clamp holds the end colours beyond those points.
                    mist.Shader = SKShader.CreateLinearGradient(new SKPoint(0, WaistY), new SKPoint(0, hem + 16),
                        [Palette.Lighten(look.Main, 0.12f).WithAlpha(170), Palette.Lighten(look.Main, 0.3f).WithAlpha(130)], [0, 1], SKShaderTileMode.Clamp);
                    canvas.DrawPath(tulle, mist);
                    using SKPaint edge = StrokePaint(Palette.Lighten(look.Main, 0.2f), 2f);
                    canvas.DrawPath(tulle, edge);
                }
                // Multiplying by 37 and 61 modulo 100 scatters the stars without a random
                // generator, so a rerun gives the same picture. Both numbers share no factor with
                // 100, so no value repeats within the 26. For k = 1, t is 0.37 and y is WaistY +
                // 40 + 244, with size 6.
                for (int k = 0; k < 26; k++)
                {
                    float t = (k * 37 % 100) / 100f, y = WaistY + 40 + (k * 61 % 100) / 100f * 400;
                    // The spread widens with depth, from 70 at the waist to 190 at y = 900, which
                    // keeps the stars inside the lining's half width of 196 at its hem.
                    float half = Lerp(y, (WaistY, 70), (900, 190));
                    Motifs.Star(canvas, CentreX - half + 2 * half * t, y, 4 + k % 3 * 2, k % 2 == 0 ? SKColors.White : look.Second);
                }
                // The band comes last to cover the gathered top edges of the lining and all three
                // layers.
                Waistband(canvas, look, WaistY, 6);
                break;
        }
    }

    public static void Dress(SKCanvas canvas, int variant, Look look)
    {
        // The cases follow no numeric order, and cut 7 has no label of its own, so it is drawn by
        // the default case.
        switch (variant % DressCount)
        {
            case 0:
                DressShape(canvas, look, 350, 700, 128, NeckScoop, straps: true);
                Sash(canvas, look.Second, WaistY);
                break;
            case 1:
                // A column of satin that sweeps into a train on one side, with long sheen down the folds.
                using (SKPath bodice = Body(352, WaistY + 10, 4, NeckSweetheart))
                using (SKPath skirt = Ink.Closed(P(CentreX - TorsoHalf(WaistY) - 6, WaistY),
                           (P(CentreX - 90, 700), P(CentreX - 130, 900), P(CentreX - 150, 990)),
                           (P(CentreX - 40, 1004), P(CentreX + 140, 1006), P(CentreX + 236, 996)),
                           (P(CentreX + 170, 930), P(CentreX + 90, 720), P(CentreX + TorsoHalf(WaistY) + 6, WaistY))))
                using (SKPath gown = Union(bodice, skirt))
                {
                    Shape(canvas, gown, look.Main, Ink.Outline, p => Motifs.Print(p, gown.Bounds, look.Motif, look.PrintInk, 1.4f));
                    // The clip keeps the wide gloss strokes inside the gown. Restore has to come
                    // before the sash, which is one pixel wider each side than the skirt's waist
                    // and would otherwise be trimmed by the same clip.
                    canvas.Save();
                    canvas.ClipPath(gown, SKClipOperation.Intersect, true);
                    using var sheen = new SKPath();
                    // Each pair holds a fold's horizontal offset at the waist and at the hem, with
                    // the curve's control point midway between them. The last, 50 to 150, bends
                    // through a control at 100 and leans with the train.
                    foreach (var (x0, x1) in new[] { (-30f, -80f), (20f, 60f), (50f, 150f) })
                    {
                        sheen.MoveTo(CentreX + x0, WaistY + 40);
                        sheen.QuadTo(CentreX + (x0 + x1) / 2, 760, CentreX + x1, 980);
                    }
                    Gloss(canvas, sheen, 70, 9);
                    canvas.Restore();
                }
                Sash(canvas, look.Accent, WaistY - 4);
                break;
            case 2:
                DressShape(canvas, look, 330, 612, 82, NeckOneShoulder);
                break;
            case 8:
                DressShape(canvas, look, ShoulderY - 2, 700, 100, NeckRound);
                break;
            case 9:
                DressShape(canvas, look, 340, 606, 78, NeckSquare, straps: true);
                // The panel is an extra the look asks for by tag. It ends at y = 600, just above
                // the dress hem at 606, and its emblem takes the main colour so that it contrasts
                // with the panel's second colour.
                if (look.Has("panel"))
                    using (SKPath panel = Ink.Poly(P(CentreX + 34, 400), P(CentreX + 72, 400), P(CentreX + 58, 600), P(CentreX + 24, 600)))
                    {
                        Shape(canvas, panel, look.Second, 2.5f);
                        Motifs.Emblem(canvas, look.EmblemOr(Motif.Lightning), CentreX + 48, 500, 20, look.Main);
                    }
                break;
            case 10:
                DressShape(canvas, look, ShoulderY - 6, 905, 150, NeckV, sleeves: 0.62f, puff: true, flow: true);
                using (var trim = new SKPath())
                {
                    // The trim shares the V neckline's lowest point, ShoulderY + 70, and runs
                    // close to its two sides. Changing NeckV means changing these three points
                    // too.
                    trim.MoveTo(CentreX - 40, ShoulderY - 30);
                    trim.LineTo(CentreX, ShoulderY + 70);
                    trim.LineTo(CentreX + 40, ShoulderY - 30);
                    Line(canvas, trim, look.Second, 7);
                    // Six dots form a shallower V inside the neck opening. Their height works out
                    // as ShoulderY + 32 - 1.6 times the distance from the centre: the outer pair,
                    // 30 away, lands at ShoulderY - 16 and the inner pair, 6 away, at ShoulderY +
                    // 22.4.
                    for (int i = 0; i < 6; i++) Circle(canvas, CentreX - 30 + i * 12, ShoulderY - 18 + Math.Abs(i * 12 - 30) * -1.6f + 70 - 20, 3, look.Second, 0);
                }
                break;
            case 11:
                // A pale tee is painted first through Top, with a look built here so that it
                // doesn't take the dress's main colour or print. The bib and straps then lie over
                // it.
                Top(canvas, 0, new Look(new SKColor(0xFA, 0xFA, 0xFC), new SKColor(0xE0, 0xE0, 0xE8), look.Accent, Motif.Plain));
                // The bib runs 12 pixels below the waist, where the skirt begins, so the two
                // overlap and the union gives one outline with no seam.
                using (SKPath bib = Ink.Poly(P(CentreX - 50, 380), P(CentreX + 50, 380), P(CentreX + 56, WaistY + 12), P(CentreX - 56, WaistY + 12)))
                using (SKPath skirt = SkirtPath(WaistY, 690, 118, false))
                using (SKPath pinafore = Union(bib, skirt))
                    Shape(canvas, pinafore, look.Main, Ink.Outline, p => Motifs.Print(p, pinafore.Bounds, look.Motif, look.PrintInk));
                // The straps start at 384, inside the bib's top edge at 380, so no gap opens
                // there. The buttons at 392 are painted afterwards, over the strap ends.
                Line(canvas, CentreX - 44, 384, CentreX - 58, ShoulderY + 4, look.Main, 8);
                Line(canvas, CentreX + 44, 384, CentreX + 58, ShoulderY + 4, look.Main, 8);
                Circle(canvas, CentreX - 42, 392, 5, look.Second, 1.5f);
                Circle(canvas, CentreX + 42, 392, 5, look.Second, 1.5f);
                using (var pocket = new SKPath())
                {
                    pocket.AddRoundRect(new SKRect(CentreX - 26, 410, CentreX + 26, 448), 5, 5);
                    Shape(canvas, pocket, Palette.Darken(look.Main, 0.06f), 2.2f);
                }
                break;
            case 12:
                // A hem half width of 0 makes DressShape paint the bodice alone, and the hem value
                // then has no effect. The skirt is made by the tiers below.
                DressShape(canvas, look, 350, 520, 0, NeckScoop, straps: true);
                // Tiers are 120 high but step by 108, so each starts 12 pixels above the last
                // one's hem corners: 470 to 590, then 578 to 698. Painting downwards puts each new
                // top over the hem before it.
                for (int tier = 0; tier < 4; tier++)
                    Tier(canvas, look, 470 + tier * 108, 590 + tier * 108, 76 + tier * 26, tier % 2 == 0 ? 0 : 0.08f, 0.8f);
                break;
            case 3:
                DressShape(canvas, look, 350, 760, 112, NeckV, straps: true, flow: true);
                break;
            case 4:
                DressShape(canvas, look, ShoulderY - 6, 690, 130, NeckRound, sleeves: 0.28f);
                Collar(canvas, look.Second);
                Buttons(canvas, look.Accent, 340, 450, 3);
                Sash(canvas, look.Second, WaistY);
                break;
            case 5:
                // The tag switches the height and the neckline together, because each cut fits
                // only its own top: one shoulder needs cloth up to the shoulder, while the
                // sweetheart needs a top just above its curve. The bodice runs to 760 and the
                // flare starts at 740, an overlap the union needs to fuse them.
                using (SKPath bodice = Body(look.Has("one-shoulder") ? ShoulderY + 2 : 348, 760, 4, look.Has("one-shoulder") ? NeckOneShoulder : NeckSweetheart, hipsTight: true))
                using (SKPath flare = Ink.Closed(P(CentreX - 60, 740), (P(CentreX - 100, 860), P(CentreX - 170, 960), P(CentreX - 180, 985)),
                           (P(CentreX - 60, 1000), P(CentreX + 60, 1000), P(CentreX + 180, 985)), (P(CentreX + 170, 960), P(CentreX + 100, 860), P(CentreX + 60, 740))))
                using (SKPath gown = Union(bodice, flare))
                    Shape(canvas, gown, look.Main, Ink.Outline, p => Motifs.Print(p, gown.Bounds, look.Motif, look.PrintInk));
                Ruffle(canvas, look.Second, 985, 175);
                break;
            case 6:
                DressShape(canvas, look, 340, 520, 0, NeckSquare, straps: true);
                for (int tier = 0; tier < 3; tier++)
                {
                    // The tiers span 472 to 538, 516 to 582 and 560 to 626, so neighbours overlap
                    // by 22. The fringe is spaced every 7 pixels over the tier's half width and
                    // its strands reach 6 below the hem corners.
                    float bottom = 538 + tier * 44, half = 74 + tier * 16;
                    Tier(canvas, look, 472 + tier * 44, bottom, half, tier % 2 == 0 ? 0 : 0.1f, 1);
                    using var fringe = new SKPath();
                    for (float fx = CentreX - half; fx <= CentreX + half; fx += 7) { fringe.MoveTo(fx, bottom - 22); fringe.LineTo(fx + 1, bottom + 6); }
                    Line(canvas, fringe, Palette.Darken(look.Main, 0.25f).WithAlpha(170), 2);
                }
                break;
            default:
                DressShape(canvas, look, ShoulderY + 24, 790, 140, NeckNone, sleeves: 0.22f, puff: true, flow: true);
                Sash(canvas, look.Second, WaistY);
                break;
        }
    }

    /// <summary>The bare default top: a soft ribbed tank, so a bottom worn alone still reads as dressed.</summary>
    public static void UnderTop(SKCanvas canvas)
    {
        var look = new Look(new SKColor(0xF6, 0xE6, 0xF0), new SKColor(0xE8, 0xB8, 0xCE), new SKColor(0xE0, 0x8A, 0xAE), Motif.Plain);
        Garment(canvas, look, Body(ShoulderY + 12, 478, 4, NeckScoop, straps: true), null);
        using (var ribs = new SKPath())
        {
            // Ribs stand 10 apart and spread by 5% towards the hem, so one that starts 70 from the
            // centre ends 73.5 from it. This follows the cloth's widening instead of looking
            // ruled.
            for (float x = CentreX - 70; x <= CentreX + 70; x += 10) { ribs.MoveTo(x, 372); ribs.LineTo(x * 1.0f + (x - CentreX) * 0.05f, 474); }
            canvas.Save();
            using SKPath body = Body(ShoulderY + 12, 478, 4, NeckScoop);
            // The outline is built a second time because Garment has already disposed the one it
            // was given. Its top, bottom, ease and neckline have to match that call, or the ribs
            // would be cut to a different shape from the tank.
            canvas.ClipPath(body, SKClipOperation.Intersect, true);
            Line(canvas, ribs, Ink.OutlineOf(look.Main).WithAlpha(40), 1.5f);
            canvas.Restore();
        }
        Hem(canvas, look, 478, 4);
    }

    /// <summary>The bare default bottom: lounge shorts with a drawstring, so a top worn alone still reads as dressed.</summary>
    public static void UnderBottom(SKCanvas canvas)
    {
        var look = new Look(new SKColor(0xE4, 0xD2, 0xF2), new SKColor(0xC8, 0xB0, 0xE8), new SKColor(0xF2, 0xA8, 0xC8), Motif.Plain);
        // The waist sits 6 pixels lower than on the other trousers, and Pants moves its band with
        // it. The cords below start at WaistY + 18 for the same reason.
        Pants(canvas, look, 650, 5, 6, top: WaistY + 6);
        Cuffs(canvas, look, 650, 5, 6);
        Line(canvas, CentreX - 6, WaistY + 18, CentreX - 10, WaistY + 40, look.Accent, 2.5f);
        Line(canvas, CentreX + 6, WaistY + 18, CentreX + 10, WaistY + 40, look.Accent, 2.5f);
    }

    // --- building blocks -------------------------------------------------------------------------------

    private delegate SKPath Neckline();

    /// <summary>
    /// Each neckline returns a new path of the cloth to remove, not of the edge to draw, and Body
    /// disposes it. This oval starts 40 above the shoulder line, higher than the tops it is used
    /// on, so the cut opens the upper edge instead of punching a hole.
    /// </summary>
    private static SKPath NeckRound() { var p = new SKPath(); p.AddOval(new SKRect(CentreX - 36, ShoulderY - 40, CentreX + 36, ShoulderY + 22)); return p; }

    private static SKPath NeckScoop() { var p = new SKPath(); p.AddOval(new SKRect(CentreX - 52, ShoulderY - 60, CentreX + 52, ShoulderY + 56)); return p; }

    private static SKPath NeckV() => Ink.Poly(P(CentreX - 40, ShoulderY - 40), P(CentreX + 40, ShoulderY - 40), P(CentreX, ShoulderY + 70));

    private static SKPath NeckSquare() => Ink.Poly(P(CentreX - 46, ShoulderY - 40), P(CentreX + 46, ShoulderY - 40), P(CentreX + 46, ShoulderY + 36), P(CentreX - 46, ShoulderY + 36));

    /// <summary>
    /// An empty path tells Body to skip the cut, which leaves a straight top edge.
    /// </summary>
    private static SKPath NeckNone() => new();

    /// <summary>
    /// The coordinates are fixed, not measured from ShoulderY. The flat upper side is at y = 300,
    /// so a body that began higher would keep a strip of cloth above the cut.
    /// </summary>
    private static SKPath NeckSweetheart() => Ink.Closed(P(CentreX - 120, 300),
        (P(CentreX - 120, 360), P(CentreX - 90, 368), P(CentreX - 50, 360)),
        (P(CentreX - 20, 356), P(CentreX - 6, 372), P(CentreX, 384)),
        (P(CentreX + 6, 372), P(CentreX + 20, 356), P(CentreX + 50, 360)),
        (P(CentreX + 90, 368), P(CentreX + 120, 360), P(CentreX + 120, 300)));

    /// <summary>
    /// The slanted side takes away one shoulder. On a body whose top is at 330, it crosses about 41
    /// pixels left of centre, and the cloth to the left of that point goes.
    /// </summary>
    private static SKPath NeckOneShoulder() => Ink.Poly(P(CentreX - 130, 280), P(CentreX + 30, 280), P(CentreX - 100, 372), P(CentreX - 130, 372));

    /// <summary>A garment's body over the torso, with a neckline cut out; straps reach up to the shoulders.</summary>
    private static SKPath Body(float top, float bottom, float ease, Neckline neck, bool straps = false, bool open = false, bool hipsTight = false)
    {
        using SKPath band = TorsoBand(top, bottom, ease, hipsTight ? null : t => t * 2);
        // The band is disposed when the method returns, so the result begins as a copy. The caller
        // owns the path it gets back and has to dispose it.
        SKPath result = new(band);
        if (straps)
            foreach (float side in new[] { -1f, 1f })
            {
                using SKPath strap = Ink.Poly(P(CentreX + side * 44, top + 6), P(CentreX + side * 58, top + 6), P(CentreX + side * 60, ShoulderY - 2), P(CentreX + side * 50, ShoulderY - 2));
                using SKPath merged = result.Op(strap, SKPathOp.Union) ?? new SKPath(result);
                // Op returns a new path, or null when it fails, in which case a copy of the shape
                // so far is kept. The old result is freed here, and the new one is copied because
                // merged is disposed at the end of each pass.
                result.Dispose();
                result = new SKPath(merged);
            }
        using SKPath cut = neck();
        // The cut comes after the straps so that it shapes them as well. With the scoop, a strap
        // spanning 50 to 60 from the centre at ShoulderY - 2 loses its inner 2 pixels, because the
        // oval is 52 wide on each side there.
        if (!cut.IsEmpty)
        {
            using SKPath trimmed = result.Op(cut, SKPathOp.Difference) ?? new SKPath(result);
            result.Dispose();
            result = new SKPath(trimmed);
        }
        // The wedge narrows from 48 pixels at the shoulder line to 16 at the bottom. It runs 4
        // pixels past the hem so that the hem is cut right through.
        if (open)
        {
            using SKPath gap = Ink.Poly(P(CentreX - 24, ShoulderY), P(CentreX + 24, ShoulderY), P(CentreX + 8, bottom + 4), P(CentreX - 8, bottom + 4));
            using SKPath trimmed = result.Op(gap, SKPathOp.Difference) ?? new SKPath(result);
            result.Dispose();
            result = new SKPath(trimmed);
        }
        return result;
    }

    /// <summary>
    /// Builds one sleeve from the arm's profile and mirrors it, so the two always match. The length
    /// is a position along the arm, with 1 used for the full sleeves; the caller owns the result.
    /// </summary>
    private static SKPath Sleeves(float length, float ease, float flare)
    {
        using SKPath right = ArmTube(0, length, ease, flare);
        using var shoulder = new SKPath();
        // The circle, slightly wider than the tube's start, rounds off the shoulder so that no
        // square tube end shows beside the body.
        shoulder.AddCircle(ArmPoint(0).X + 4, ArmPoint(0).Y, ArmHalf(0) + ease + 2);
        using SKPath r = Union(right, shoulder);
        using SKPath l = MirrorPath(r);
        return Union(r, l);
    }

    /// <summary>
    /// Takes ownership of both paths and disposes them, so callers can build them in the call but
    /// must not use them afterwards. Null sleeves mean a sleeveless garment.
    /// </summary>
    private static void Garment(SKCanvas canvas, Look look, SKPath body, SKPath? sleeves)
    {
        using (body)
        using (sleeves)
        {
            // Sleeves go down first and a little darker, so the body overlaps them at the armhole
            // and the two read as separate pieces.
            if (sleeves != null) Shape(canvas, sleeves, Palette.Darken(look.Main, 0.04f), Ink.Outline, p => Motifs.Print(p, sleeves.Bounds, look.Motif, look.PrintInk));
            Shape(canvas, body, look.Main, Ink.Outline, p => Motifs.Print(p, body.Bounds, look.Motif, look.PrintInk));
            // A short soft highlight on the lit side; long enough to read as sheen, short of a seam.
            using var shine = new SKPath();
            // The highlight is placed from the cut body's bounds, so it moves with the garment.
            // For bounds with a top of 300 and a height of 200 it starts at y = 346 and ends at
            // 390.
            SKRect b = body.Bounds;
            shine.MoveTo(b.Left + 26, b.Top + 46);
            shine.QuadTo(b.Left + 20, b.Top + b.Height * 0.3f, b.Left + 24, b.Top + b.Height * 0.45f);
            Gloss(canvas, shine, 45, 7);
        }
    }

    /// <summary>
    /// The bodice runs 10 pixels below the waist, where the skirt starts, and that overlap lets the
    /// union join them under one outline and one print. Sleeves are painted beforehand so the dress
    /// covers their inner ends; a length of 0 gives an empty path, which is skipped.
    /// </summary>
    private static void DressShape(SKCanvas canvas, Look look, float top, float hem, float hemHalf, Neckline neck,
        bool straps = false, float sleeves = 0, bool puff = false, bool flow = false)
    {
        using SKPath bodice = Body(top, WaistY + 10, 4, neck, straps);
        using SKPath sleeve = sleeves > 0 ? Sleeves(sleeves, puff ? 12 : 6, puff ? 10 : 4) : new SKPath();
        if (!sleeve.IsEmpty) Shape(canvas, sleeve, look.Main, Ink.Outline, p => Motifs.Print(p, sleeve.Bounds, look.Motif, look.PrintInk));
        if (hemHalf > 0)
        {
            using SKPath skirt = SkirtPath(WaistY, hem, hemHalf, flow);
            using SKPath dress = Union(bodice, skirt);
            Shape(canvas, dress, look.Main, Ink.Outline, p => Motifs.Print(p, dress.Bounds, look.Motif, look.PrintInk));
            if (flow) Folds(canvas, look.Main, WaistY + 40, hem, hemHalf);
        }
        else Shape(canvas, bodice, look.Main, Ink.Outline, p => Motifs.Print(p, bodice.Bounds, look.Motif, look.PrintInk));
    }

    private static SKPath SkirtPath(float top, float hem, float hemHalf, bool flow)
    {
        // The 6 of ease at the waist is matched by the band in Skirt and exceeded by the one in
        // Sash, so raising it here would let the skirt show beside them.
        float w = TorsoHalf(top) + 6;
        var p = new SKPath();
        p.MoveTo(CentreX - w, top);
        p.CubicTo(CentreX - w - 10, top + (hem - top) * 0.3f, CentreX - hemHalf + 10, hem - (hem - top) * 0.3f, CentreX - hemHalf, hem);
        // A flowing hem is five scallops, each 0.4 of the half width, which together cover its
        // full width: with 150 they are 60 wide. A control point 16 below the hem makes each sag
        // by 8; the plain hem is one curve that sags by 9.
        if (flow)
            for (int i = 0; i < 5; i++)
            {
                float x0 = CentreX - hemHalf + i * hemHalf * 0.4f;
                p.QuadTo(x0 + hemHalf * 0.2f, hem + 16, x0 + hemHalf * 0.4f, hem);
            }
        else p.QuadTo(CentreX, hem + 18, CentreX + hemHalf, hem);
        p.CubicTo(CentreX + hemHalf - 10, hem - (hem - top) * 0.3f, CentreX + w + 10, top + (hem - top) * 0.3f, CentreX + w, top);
        p.Close();
        return p;
    }

    private static void Skirt(SKCanvas canvas, Look look, float hem, float hemHalf, int pleats, bool flow = false)
    {
        using SKPath skirt = SkirtPath(WaistY, hem, hemHalf, flow);
        Shape(canvas, skirt, look.Main, Ink.Outline, p => Motifs.Print(p, skirt.Bounds, look.Motif, look.PrintInk));
        if (pleats > 0)
        {
            using var lines = new SKPath();
            // Starting at 1 leaves out the side edges, so 9 pleats give 8 lines and 0 gives none.
            // Each keeps its fraction across the waist and the wider hem, so the lines fan out.
            // They begin at WaistY + 24, clear of the waistband that ends at + 14.
            for (int i = 1; i < pleats; i++)
            {
                float t = i / (float)pleats;
                lines.MoveTo(CentreX - TorsoHalf(WaistY) + 2 * TorsoHalf(WaistY) * t, WaistY + 24);
                lines.LineTo(CentreX - hemHalf + 2 * hemHalf * t, hem + 6);
            }
            Line(canvas, lines, Ink.OutlineOf(look.Main).WithAlpha(150), 2.5f);
        }
        if (flow) Folds(canvas, look.Main, WaistY + 40, hem, hemHalf);
        Waistband(canvas, look, WaistY, 6);
    }

    private static void Pants(SKCanvas canvas, Look look, float hem, float ease, float flare, float top = WaistY)
    {
        using SKPath hips = TorsoBand(top, 600, ease);
        // Legs start at 560 and the hips end at 600, so they overlap by 40 pixels and fuse. The
        // two leg paths come out of a tuple, so they are disposed by hand once the union is made.
        var (legR, legL) = LegPair(560, hem, ease, flare);
        using SKPath pants = Union(hips, legR, legL);
        legR.Dispose();
        legL.Dispose();
        Shape(canvas, pants, look.Main, Ink.Outline, p => Motifs.Print(p, pants.Bounds, look.Motif, look.PrintInk));
        Waistband(canvas, look, top, ease);
        // The union has no inner edges, so this short line draws the seam where the legs meet.
        Line(canvas, CentreX, CrotchY - 10, CentreX, CrotchY + 8, Ink.OutlineOf(look.Main), Ink.Outline);
    }

    /// <summary>
    /// Positions are measured from WaistY, so this suits trousers that start there. It has to
    /// follow Pants, because its button sits on the waistband.
    /// </summary>
    private static void Fly(SKCanvas canvas, Look look)
    {
        using var fly = new SKPath();
        fly.MoveTo(CentreX + 2, WaistY + 16);
        fly.QuadTo(CentreX + 14, WaistY + 70, CentreX, CrotchY - 12);
        Line(canvas, fly, Ink.OutlineOf(look.Main).WithAlpha(170), 2f);
        Circle(canvas, CentreX + 2, WaistY + 10, 4, look.Accent, 1.2f);
        foreach (float side in new[] { -1f, 1f })
        {
            using var pocket = new SKPath();
            pocket.MoveTo(CentreX + side * 58, WaistY + 14);
            pocket.QuadTo(CentreX + side * 50, WaistY + 44, CentreX + side * 72, WaistY + 52);
            Line(canvas, pocket, Ink.OutlineOf(look.Main).WithAlpha(150), 2f);
        }
    }

    private static void Cuffs(SKCanvas canvas, Look look, float hem, float ease, float flare)
    {
        foreach (bool left in new[] { false, true })
            OnLeg(canvas, left, c =>
            {
                float x = LegCentre(hem);
                // Adding ease and flare gives the width of the trouser leg at the hem, and the
                // rectangle adds 2 more each side so that the cuff stands proud of it.
                float w = LegHalf(hem) + ease + flare;
                using var cuff = new SKPath();
                cuff.AddRoundRect(new SKRect(x - w - 2, hem - 16, x + w + 2, hem + 2), 4, 4);
                Shape(c, cuff, Palette.Lighten(look.Main, 0.15f), 2.5f);
            });
    }

    private static void Waistband(SKCanvas canvas, Look look, float y, float ease)
    {
        float w = TorsoHalf(y) + ease + 1;
        using var band = new SKPath();
        band.AddRoundRect(new SKRect(CentreX - w, y - 4, CentreX + w, y + 14), 5, 5);
        Shape(canvas, band, Palette.Darken(look.Main, 0.1f), 2.5f);
    }

    private static void Hem(SKCanvas canvas, Look look, float y, float ease)
    {
        // The line is pulled in by 4, so it ends at the torso's half width plus ease minus 2, just
        // inside the cloth's edge. It lies 8 above the hem, like a row of stitching.
        float w = TorsoHalf(y) + ease + 2 * 1;
        Line(canvas, CentreX - w + 4, y - 8, CentreX + w - 4, y - 8, Ink.OutlineOf(look.Main).WithAlpha(120), 2f);
    }

    private static void Rib(SKCanvas canvas, Look look, float y, float ease)
    {
        float w = TorsoHalf(y) + ease + 2;
        using var band = new SKPath();
        band.AddRoundRect(new SKRect(CentreX - w, y - 20, CentreX + w, y + 2), 6, 6);
        Shape(canvas, band, Palette.Darken(look.Main, 0.08f), 2.5f);
        using var ribs = new SKPath();
        for (float x = CentreX - w + 8; x < CentreX + w; x += 9) { ribs.MoveTo(x, y - 16); ribs.LineTo(x, y - 2); }
        Line(canvas, ribs, Ink.OutlineOf(look.Main).WithAlpha(120), 1.6f);
    }

    /// <summary>A scalloped ruffle at height y, <paramref name="half"/> pixels either side of the centre.</summary>
    private static void Ruffle(SKCanvas canvas, SKColor colour, float y, float half)
    {
        float w = half;
        using var ruffle = new SKPath();
        ruffle.MoveTo(CentreX - w, y - 8);
        // The scallop count is rounded down and the width then shared out, so the edge always
        // finishes on a whole scallop. A half width of 150 gives 16, each 18.75 wide.
        int n = (int)(w / 9);
        for (int i = 0; i < n; i++)
        {
            float x0 = CentreX - w + i * 2 * w / n;
            ruffle.QuadTo(x0 + w / n, y + 16, x0 + 2 * w / n, y - 8);
        }
        ruffle.LineTo(CentreX + w, y - 14);
        ruffle.LineTo(CentreX - w, y - 14);
        ruffle.Close();
        Shape(canvas, ruffle, colour, 2.5f);
    }

    private static void Collar(SKCanvas canvas, SKColor colour, bool lapel = false)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            using SKPath c = lapel
                ? Ink.Poly(P(CentreX + side * 26, ShoulderY - 12), P(CentreX + side * 58, ShoulderY - 2), P(CentreX + side * 40, ShoulderY + 60), P(CentreX + side * 10, ShoulderY + 80))
                : Ink.Smooth(P(CentreX + side * 4, ShoulderY + 18), P(CentreX + side * 36, ShoulderY - 20), P(CentreX + side * 58, ShoulderY + 2), P(CentreX + side * 40, ShoulderY + 28));
            Shape(canvas, c, colour, 2.5f);
        }
    }

    private static void Buttons(SKCanvas canvas, SKColor colour, float top, float bottom, int count, float x = CentreX)
    {
        for (int i = 0; i < count; i++)
        {
            // The buttons spread evenly with one at each end: 3 between 340 and 450 land at 340,
            // 395 and 450. A single button goes midway, which also avoids dividing zero by zero.
            float y = top + (bottom - top) * (count == 1 ? 0.5f : i / (float)(count - 1));
            Circle(canvas, x, y, 5, colour, 1.5f);
            GlossDot(canvas, x - 1.5f, y - 1.5f, 1.5f, 200);
        }
    }

    /// <summary>One flounce of a tiered skirt, from <paramref name="top"/> to a curved hem.</summary>
    private static void Tier(SKCanvas canvas, Look look, float top, float bottom, float half, float darken, float printScale)
    {
        // The side curves' control points sit a fifth of the height in from each end. A tier from
        // 470 to 590 with a half width of 76 is 60 each side at the top and 89 at the hem, and its
        // centre sags about 8 lower.
        float slope = (bottom - top) * 0.2f;
        using SKPath t = Ink.Closed(P(CentreX - half + 16, top), (P(CentreX - half, top + slope), P(CentreX - half - 10, bottom - slope), P(CentreX - half - 13, bottom)),
            (P(CentreX, bottom + 11), P(CentreX, bottom + 11), P(CentreX + half + 13, bottom)), (P(CentreX + half + 10, bottom - slope), P(CentreX + half, top + slope), P(CentreX + half - 16, top)));
        Shape(canvas, t, Palette.Darken(look.Main, darken), Ink.Outline, p => Motifs.Print(p, t.Bounds, look.Motif, look.PrintInk, printScale));
    }

    /// <summary>One layer of tulle: gathered at the waist, puffed out, its hem a row of soft scallops.</summary>
    private static SKPath TulleLayer(float top, float hem, float half)
    {
        float w = TorsoHalf(top) + 6;
        var p = new SKPath();
        p.MoveTo(CentreX - w, top);
        // The control point lies 60 outside the waist corner and only 60 below it, so the side
        // swells out at once instead of falling straight as SkirtPath does.
        p.CubicTo(CentreX - w - 60, top + 60, CentreX - half - 10, hem - 120, CentreX - half, hem);
        int scallops = 9;
        for (int i = 0; i < scallops; i++)
        {
            float x0 = CentreX - half + i * 2 * half / scallops;
            p.QuadTo(x0 + half / scallops, hem + 20, x0 + 2 * half / scallops, hem);
        }
        p.CubicTo(CentreX + half + 10, hem - 120, CentreX + w + 60, top + 60, CentreX + w, top);
        p.Close();
        return p;
    }

    private static void Sash(SKCanvas canvas, SKColor colour, float y)
    {
        // One pixel more than the skirt's ease of 6 lets the sash cover the dress edges. The bow
        // is centred 22 pixels in from the sash's right end.
        float w = TorsoHalf(y) + 7;
        using var sash = new SKPath();
        sash.AddRoundRect(new SKRect(CentreX - w, y - 10, CentreX + w, y + 12), 6, 6);
        Shape(canvas, sash, colour, 2.5f);
        using SKPath bow = Motifs.BowPath(CentreX + w - 22, y + 1, 15);
        Shape(canvas, bow, colour, 2.5f);
    }

    private static void Folds(SKCanvas canvas, SKColor colour, float top, float hem, float hemHalf)
    {
        using var folds = new SKPath();
        // Five folds start 14 apart and fan out, ending 12 above the hem at multiples of 0.4 of
        // its half width. With 150 that is 0, 60 and 120 either side, the middle of each scallop
        // in a flowing SkirtPath, so the two fractions belong together.
        for (int i = -2; i <= 2; i++)
        {
            folds.MoveTo(CentreX + i * 14, top + 30);
            folds.QuadTo(CentreX + i * hemHalf * 0.3f, (top + hem) / 2, CentreX + i * hemHalf * 0.4f, hem - 12);
        }
        Line(canvas, folds, Ink.OutlineOf(colour).WithAlpha(90), 2.5f);
    }
}

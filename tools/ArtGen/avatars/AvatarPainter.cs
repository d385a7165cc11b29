/*
 * Paints a portrait from an AvatarLook as a stack of vector shapes with fixed coordinates, each
 * layer covering the joints of the ones before it. Render supplies a bitmap and hands over to
 * Draw, which sets the round clip and calls one method per layer. Hair is split between HairBack
 * and HairFront, which switch on the same style and must agree, since the head is drawn between
 * them. The paths come from small builders such as Cap, Fall, CurlCloud and BeardShape. No state
 * is kept between calls; the order of drawing carries the result.
 */
using SkiaSharp;
using static StyleDuel.ArtGen.Ink;
using StyleDuel.Game.Play.Model;

namespace StyleDuel.ArtGen;

/// <summary>
/// Draws an opponent's avatar: a friendly head and shoulders on a pastel round backdrop, in the house brush,
/// on a square of <see cref="Size"/> pixels. Layers go back to front: backdrop, hair behind the head, neck and
/// top, hair that falls in front of the shoulders, ears and face, the hair's front, then the extra touch.
/// </summary>
public static class AvatarPainter
{
    public const int Size = 256;
    /// <summary>
    /// Mid is 128 and Ring 124, which leaves 4 pixels for the rim; the eyes sit at x 106 and 150.
    /// Many points below are plain numbers on the 256 grid, so a new Size would shift what hangs on
    /// Mid and leave the rest behind.
    /// </summary>
    private const float Mid = Size / 2f, Ring = Size / 2f - 4, EyeY = 120, EyeX = 22;

    public static SKBitmap Render(AvatarLook look) => Rasterizer.Draw(Size, Size, c => Draw(c, look));

    /// <summary>
    /// Works in coordinates from 0 to 256, so a caller that wants another size has to scale the
    /// canvas first. The clip is undone before returning.
    /// </summary>
    public static void Draw(SKCanvas canvas, AvatarLook look)
    {
        Circle(canvas, Mid, Mid, Ring, look.Backdrop, 0);
        // The clip set here holds until the Restore after the last layer. It trims whatever passes
        // the ring, such as the lower corners of the top at y 262.
        canvas.Save();
        using (var clip = new SKPath())
        {
            clip.AddCircle(Mid, Mid, Ring);
            canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        HairBack(canvas, look);
        Neck(canvas, look.Skin);
        Top(canvas, look.Top);
        // Braids come after the top so that they lie over the shoulders, and before the head so
        // that the face covers their upper ends.
        if (look.Hair == AvatarHair.Braids) Braids(canvas, look.HairColour);
        Ears(canvas, look.Skin);
        Head(canvas, look);
        Face(canvas, look);
        HairFront(canvas, look);
        Extra(canvas, look);
        canvas.Restore();
        using SKPaint rim = StrokePaint(look.Backdrop, 5);
        // The rim is drawn once the clip is gone. Its 5 pixel stroke is centred on the ring and
        // reaches radius 126.5, so the clip at 124 would have cut off its outer half.
        canvas.DrawCircle(Mid, Mid, Ring, rim);
    }

    // ---- body ----

    private static void Neck(SKCanvas canvas, SkinTone skin)
    {
        using SKPath neck = Poly(P(110, 150), P(146, 150), P(147, 236), P(109, 236));
        // The darker tone sets the neck back from the face. Its upper end disappears under the
        // chin, which reaches y 173, and its lower end under the top.
        Shape(canvas, neck, Palette.Darken(skin.Base, 0.06f));
    }

    /// <summary>
    /// The first segment is the neckline, from (110, 202) to (146, 202) with its lowest point near
    /// y 212; the others run over the right shoulder, along the bottom and back up the left. The
    /// bottom edge lies outside the ring, so its outline is not seen.
    /// </summary>
    private static void Top(SKCanvas canvas, SKColor colour)
    {
        using SKPath top = Closed(P(110, 202),
            (P(118, 216), P(138, 216), P(146, 202)),
            (P(178, 204), P(214, 214), P(232, 262)),
            (P(180, 266), P(76, 266), P(24, 262)),
            (P(42, 214), P(78, 204), P(110, 202)));
        Shape(canvas, top, colour, 3.5f);
        // The seam follows the neckline a little lower: its middle is at (206 + 2 * 232 + 206) / 4
        // = 219, about 6 pixels beneath the edge.
        using var seam = new SKPath();
        seam.MoveTo(104, 206);
        seam.QuadTo(128, 232, 152, 206);
        Line(canvas, seam, OutlineOf(colour).WithAlpha(150), 2.5f);
    }

    /// <summary>
    /// Drawn before the head, whose sides at x 76 and 180 cover the inner half of each ear and
    /// leave about 10 pixels showing.
    /// </summary>
    private static void Ears(SKCanvas canvas, SkinTone skin)
    {
        Oval(canvas, new SKRect(66, 104, 86, 134), skin.Base, 3);
        Oval(canvas, new SKRect(170, 104, 190, 134), skin.Base, 3);
    }

    /// <summary>
    /// The jaw value moves only control points; the curve still ends at (180, 110) and (128, 173),
    /// so ears, hair and chin fit both shapes. Halfway along the right jaw, a man's outline passes
    /// (168, 155) and a woman's about (165, 153).
    /// </summary>
    private static void Head(SKCanvas canvas, AvatarLook look)
    {
        // A man's jaw is a touch wider and squarer, a woman's chin a touch softer and rounder.
        float jaw = look.Male ? 6 : 0;
        using SKPath head = Closed(P(Mid, 56),
            (P(158, 56), P(180, 76), P(180, 110)),
            (P(180 + jaw * 0.2f, 140 + jaw), P(158 + jaw, 173), P(Mid, 173)),
            (P(98 - jaw, 173), P(76 - jaw * 0.2f, 140 + jaw), P(76, 110)),
            (P(76, 76), P(98, 56), P(Mid, 56)));
        Shape(canvas, head, look.Skin.Base, 3.5f, 0.1f);
    }

    // ---- face ----

    private static void Face(SKCanvas canvas, AvatarLook look)
    {
        SKColor blush = look.Skin.Blush;
        using (var cheek = new SKPaint { IsAntialias = true, Color = blush.WithAlpha(look.Male ? (byte)70 : (byte)120) })
        {
            canvas.DrawOval(Mid - 30, 143, 12, 7, cheek);
            canvas.DrawOval(Mid + 30, 143, 12, 7, cheek);
        }
        // Beard and stubble must come before the mouth: their area starts near y 147 and the smile
        // at 152, so drawn later they would cover it.
        if (look.Extra == AvatarExtra.Beard) Beard(canvas, look.HairColour);
        if (look.Extra == AvatarExtra.Stubble) Stubble(canvas, look.HairColour);
        Eye(canvas, look);
        // Eye and Brow draw only the left side; the mirror at Mid gives the right one. Anything
        // that leans towards the nose or outwards therefore does so on both sides.
        Mirrored(canvas, Mid, c => Eye(c, look));
        Brow(canvas, look);
        Mirrored(canvas, Mid, c => Brow(c, look));

        using var nose = new SKPath();
        nose.MoveTo(Mid - 4, 139);
        nose.QuadTo(Mid, 144, Mid + 4, 139);
        Line(canvas, nose, Palette.Darken(blush, 0.25f), 2.5f);

        // An open, friendly smile: a crescent whose top edge curves less than its bottom one.
        SKColor lips = look.Male ? Palette.Darken(blush, 0.2f) : Palette.Mix(blush, new SKColor(0xE8, 0x6A, 0x8E), 0.6f);
        using SKPath smile = Closed(P(Mid - 15, 152),
            (P(Mid - 6, 155), P(Mid + 6, 155), P(Mid + 15, 152)),
            (P(Mid + 10, 166), P(Mid - 10, 166), P(Mid - 15, 152)));
        Shape(canvas, smile, lips, 2.5f);
        // The teeth are a pale stroke laid over the filled smile, so they have to follow it. They
        // start 5 pixels inside each corner of the mouth to leave lip showing there.
        using var teeth = new SKPath();
        teeth.MoveTo(Mid - 10, 155);
        teeth.QuadTo(Mid, 158, Mid + 10, 155);
        Line(canvas, teeth, SKColors.White.WithAlpha(220), 2.5f);
    }

    /// <summary>The eye on the viewer's left; the other one is its mirror image.</summary>
    private static void Eye(SKCanvas canvas, AvatarLook look)
    {
        float x = Mid - EyeX, y = EyeY;
        var white = new SKRect(x - 13, y - 10, x + 13, y + 10);
        using (var eye = new SKPath())
        {
            eye.AddOval(white);
            using (var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFD, 0xFB) }) canvas.DrawPath(eye, paint);
            // The iris needs this clip: with radius 10 and its centre at y + 1 it reaches y + 11,
            // while the white ends at y + 10. The clip is lifted again before the lid, which is
            // wider than the white.
            canvas.Save();
            canvas.ClipPath(eye, SKClipOperation.Intersect, true);
            float r = look.Male ? 9f : 10f;
            using (var iris = new SKPaint { IsAntialias = true })
            {
                // The gradient's centre lies 2 pixels below the centre of the circle it fills, so
                // the light part sits low in the iris. The top edge is then farther away than the
                // radius, and Clamp holds it at the darkest colour.
                iris.Shader = SKShader.CreateRadialGradient(new SKPoint(x + 1, y + 3), r,
                    [Palette.Lighten(look.Eyes, 0.35f), look.Eyes, Palette.Darken(look.Eyes, 0.35f)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
                canvas.DrawCircle(x + 1, y + 1, r, iris);
            }
            using (var pupil = new SKPaint { IsAntialias = true, Color = Palette.Darken(look.Eyes, 0.8f) }) canvas.DrawCircle(x + 1, y + 1, r * 0.45f, pupil);
            GlossDot(canvas, x - 3, y - 3, 3.4f, 240);
            GlossDot(canvas, x + 4.5f, y + 4.5f, 1.6f, 210);
            canvas.Restore();
        }
        using var lid = new SKPath();
        // The lid runs from the outer corner to the inner one, which is 2 pixels higher.
        lid.MoveTo(x - 14, y + 1);
        lid.CubicTo(x - 9, y - 12, x + 9, y - 12, x + 14, y - 1);
        Line(canvas, lid, Palette.Ink, look.Male ? 3f : 3.6f);
        // The two lashes below are drawn for women only. They point to smaller x, which is
        // outwards on this eye, and the mirror turns them outwards on the other.
        if (look.Male) return;
        Line(canvas, x - 13, y - 3, x - 19, y - 8, Palette.Ink, 2.6f);
        Line(canvas, x - 9, y - 7, x - 12, y - 13, Palette.Ink, 2.4f);
    }

    /// <summary>
    /// A man's brow is thicker and flatter: its middle is at y 97.5 against 96 for a woman's, with
    /// the ends of both averaging y 100. The colour is darker than the hair, so that brows still
    /// show under light hair.
    /// </summary>
    private static void Brow(SKCanvas canvas, AvatarLook look)
    {
        using var brow = new SKPath();
        if (look.Male)
        {
            brow.MoveTo(Mid - 36, 101);
            brow.QuadTo(Mid - 23, 95, Mid - 10, 99);
        }
        else
        {
            brow.MoveTo(Mid - 35, 102);
            brow.QuadTo(Mid - 25, 92, Mid - 11, 98);
        }
        Line(canvas, brow, Palette.Darken(look.HairColour, 0.3f), look.Male ? 5.5f : 4f);
    }

    /// <summary>
    /// The moustache is a shape of its own over the beard and takes the same colour, so only its
    /// outline sets it apart.
    /// </summary>
    private static void Beard(SKCanvas canvas, SKColor hair)
    {
        using SKPath beard = BeardShape();
        Shape(canvas, beard, hair, 3);
        using SKPath moustache = Closed(P(Mid, 147),
            (P(Mid + 8, 143), P(Mid + 18, 145), P(Mid + 20, 152)),
            (P(Mid + 10, 150), P(Mid + 4, 150), P(Mid, 151)),
            (P(Mid - 4, 150), P(Mid - 10, 150), P(Mid - 20, 152)),
            (P(Mid - 18, 145), P(Mid - 8, 143), P(Mid, 147)));
        Shape(canvas, moustache, hair, 2.5f);
    }

    /// <summary>A day's growth: the beard's area as a faint shadow, with no outline of its own.</summary>
    private static void Stubble(SKCanvas canvas, SKColor hair)
    {
        using SKPath shadow = BeardShape();
        // The beard's shape hangs down to y 188, past the chin at 173. This oval, about a pixel
        // inside the head's extent, keeps the shadow off the neck.
        canvas.Save();
        using (var head = new SKPath())
        {
            head.AddOval(new SKRect(77, 57, 179, 172));
            canvas.ClipPath(head, SKClipOperation.Intersect, true);
        }
        Fill(canvas, shadow, Palette.Darken(hair, 0.3f).WithAlpha(105));
        canvas.Restore();
    }

    /// <summary>
    /// One closed outline for both beard and stubble, so a change here moves both. The first two
    /// segments sweep from the left temple under the chin to the right one; the last three return
    /// along the upper edge, near y 147 in the middle. The caller disposes of the path.
    /// </summary>
    private static SKPath BeardShape() => Closed(P(78, 116),
            (P(80, 164), P(100, 188), P(Mid, 188)),
            (P(156, 188), P(176, 164), P(178, 116)),
            (P(176, 140), P(164, 150), P(148, 148)),
            (P(138, 146), P(118, 146), P(108, 148)),
            (P(92, 150), P(80, 140), P(78, 116)));

    // ---- hair ----

    private static void HairBack(SKCanvas canvas, AvatarLook look)
    {
        // The darker shade pushes the hair behind the head back. The buns and the curly cloud use
        // the plain hair colour instead. Styles without a case here, such as Crop or Buzz, show
        // nothing behind the head.
        SKColor hair = Palette.Darken(look.HairColour, 0.12f);
        switch (look.Hair)
        {
            case AvatarHair.LongWaves:
            {
                using SKPath back = Closed(P(Mid, 46),
                    (P(76, 46), P(58, 90), P(62, 130)),
                    (P(66, 170), P(44, 196), P(56, 240)),
                    (P(96, 252), P(160, 252), P(200, 240)),
                    (P(212, 196), P(190, 170), P(194, 130)),
                    (P(198, 90), P(180, 46), P(Mid, 46)));
                Shape(canvas, back, hair, 3.5f);
                break;
            }
            case AvatarHair.Bob:
                Fall(canvas, hair, 46, 184);
                break;
            // The tail starts under the crown at (160, 62) and swings out to the right only; its
            // root is covered later by the cap and the tie.
            case AvatarHair.Ponytail:
            {
                using SKPath tail = Closed(P(160, 62),
                    (P(206, 44), P(226, 100), P(210, 156)),
                    (P(204, 178), P(196, 190), P(188, 182)),
                    (P(200, 144), P(198, 100), P(164, 86)));
                Shape(canvas, tail, hair, 3.5f);
                Gloss(canvas, Arc(196, 80, 206, 110, 202, 140), 90, 4);
                break;
            }
            case AvatarHair.SpaceBuns:
                // The buns stand 44 pixels either side of Mid. The swirl's arc is given by a start
                // angle and a sweep, so it runs from 200 to 420 degrees, and it turns the same way
                // in both buns.
                foreach (float x in new[] { 84f, 172f })
                {
                    Circle(canvas, x, 58, 25, look.HairColour, 3.5f);
                    using var swirl = new SKPath();
                    swirl.AddArc(new SKRect(x - 14, 44, x + 14, 72), 200, 220);
                    Line(canvas, swirl, OutlineOf(look.HairColour).WithAlpha(140), 2.5f);
                }
                break;
            // Angles grow clockwise because y points down, so 150 to 390 degrees goes from the
            // lower left, over the top at 270, to the lower right. The 14 curls lie about 18.5
            // degrees apart, and the gap at the bottom is where the neck comes.
            case AvatarHair.CurlyCloud:
            {
                using SKPath cloud = CurlCloud(Mid, 106, 72, 70, 14, 22, 150, 390);
                Shape(canvas, cloud, look.HairColour, 3.5f);
                break;
            }
            case AvatarHair.Braids:
            {
                using SKPath back = Closed(P(Mid, 46),
                    (P(76, 46), P(64, 90), P(66, 132)),
                    (P(90, 140), P(166, 140), P(190, 132)),
                    (P(192, 90), P(180, 46), P(Mid, 46)));
                Shape(canvas, back, hair, 3.5f);
                break;
            }
            case AvatarHair.ShoulderLength:
                Fall(canvas, hair, 44, 196);
                break;
        }
    }

    /// <summary>Straight hair behind the head that falls to <paramref name="bottom"/> and ends there with rounded tips.</summary>
    private static void Fall(SKCanvas canvas, SKColor hair, float top, float bottom)
    {
        using SKPath back = Closed(P(Mid, top),
            (P(72, top), P(60, top + 46), P(62, bottom - 50)),
            (P(62, bottom - 20), P(68, bottom - 2), P(86, bottom)),
            (P(120, bottom + 2), P(136, bottom + 2), P(170, bottom)),
            (P(188, bottom - 2), P(194, bottom - 20), P(194, bottom - 50)),
            (P(196, top + 46), P(184, top), P(Mid, top)));
        // Fall expects the bottom to lie more than 96 below the top; with less, the side's end at
        // bottom - 50 would rise above its control point at top + 46 and the curve would double
        // back. Bob's 46 and 184 give 134 and 92.
        Shape(canvas, back, hair, 3.5f);
    }

    /// <summary>
    /// Draws over the finished face, so each hairline decides how much forehead stays visible. Most
    /// styles pass Cap a hairline that runs from the right temple back to the left.
    /// </summary>
    private static void HairFront(SKCanvas canvas, AvatarLook look)
    {
        SKColor hair = look.HairColour;
        switch (look.Hair)
        {
            case AvatarHair.LongWaves:
                Cap(canvas, hair, (P(180, 98), P(170, 78), P(148, 78)), (P(124, 78), P(104, 98), P(86, 108)), (P(80, 112), P(75, 118), P(72, 124)));
                break;
            case AvatarHair.Bob:
                Cap(canvas, hair, (P(183, 108), P(182, 96), P(168, 96)), (P(140, 98), P(116, 98), P(88, 96)), (P(74, 96), P(73, 110), P(72, 124)));
                break;
            case AvatarHair.Ponytail:
                Cap(canvas, hair, (P(180, 88), P(160, 64), P(Mid, 64)), (P(96, 64), P(76, 88), P(72, 124)));
                // The tie takes its colour from the top, and hides the place where the tail leaves
                // the cap.
                Circle(canvas, 168, 70, 9, Palette.Lighten(look.Top, 0.1f), 3);
                break;
            case AvatarHair.SpaceBuns:
            case AvatarHair.Braids:
                Cap(canvas, hair, (P(182, 98), P(162, 72), P(Mid, 70)), (P(94, 72), P(74, 98), P(72, 124)));
                // The parting spans the hair at the middle: the cap's crown is at y 42 and this
                // hairline at 70.
                Line(canvas, Mid, 48, Mid, 70, OutlineOf(hair).WithAlpha(170), 2.5f);
                break;
            // Seven curls on the upper half of a flat ellipse, 30 degrees apart. The ellipse's
            // lower edge, at y 70 + 16 = 86, forms the hairline.
            case AvatarHair.CurlyCloud:
            {
                using SKPath fringe = CurlCloud(Mid, 70, 44, 16, 7, 14, 180, 360);
                Shape(canvas, fringe, hair, 3);
                break;
            }
            case AvatarHair.Crop:
                Cap(canvas, hair, (P(180, 96), P(166, 80), P(152, 84)), (P(138, 78), P(122, 86), P(106, 80)), (P(88, 80), P(76, 96), P(72, 122)));
                break;
            case AvatarHair.Quiff:
            {
                // Swept up and over to one side, so the front stands off the forehead instead of reading as a hat.
                using SKPath quiff = Closed(P(72, 120),
                    (P(66, 84), P(76, 52), P(100, 42)),
                    (P(114, 22), P(156, 14), P(180, 34)),
                    (P(194, 48), P(190, 84), P(184, 120)),
                    (P(180, 98), P(172, 86), P(158, 84)),
                    (P(150, 84), P(144, 92), P(134, 88)),
                    (P(112, 80), P(86, 88), P(72, 120)));
                Shape(canvas, quiff, hair, 3.5f);
                SKColor strand = OutlineOf(hair).WithAlpha(150);
                Line(canvas, Arc(92, 74, 112, 40, 160, 30), strand, 2.5f);
                Line(canvas, Arc(116, 82, 136, 48, 178, 44), strand, 2.5f);
                Gloss(canvas, Arc(104, 50, 126, 30, 156, 28), 120, 5);
                break;
            }
            case AvatarHair.CurlyTop:
            {
                using SKPath curls = CurlCloud(Mid, 78, 52, 34, 11, 17, 170, 370);
                using SKPath sides = Closed(P(72, 122), (P(70, 96), P(76, 80), P(88, 76)), (P(88, 96), P(80, 108), P(72, 122)));
                using SKPath right = Closed(P(184, 122), (P(186, 96), P(180, 80), P(168, 76)), (P(168, 96), P(176, 108), P(184, 122)));
                // Both side pieces are merged into the curls before drawing, so that one outline
                // runs round the whole and no seam shows where they meet.
                curls.Op(sides, SKPathOp.Union, curls);
                curls.Op(right, SKPathOp.Union, curls);
                Shape(canvas, curls, hair, 3.5f);
                break;
            }
            case AvatarHair.SidePart:
                Cap(canvas, hair, (P(182, 98), P(176, 78), P(150, 72)), (P(120, 70), P(96, 76), P(84, 92)), (P(78, 100), P(74, 110), P(72, 122)));
                Line(canvas, 100, 50, 106, 72, OutlineOf(hair).WithAlpha(170), 2.5f);
                break;
            case AvatarHair.Buzz:
            {
                // Cropped close, the scalp shows through, so the hair reads lighter and thinner than a cap.
                using SKPath buzz = Closed(P(75, 112),
                    (P(72, 68), P(98, 50), P(Mid, 50)),
                    (P(158, 50), P(184, 68), P(181, 112)),
                    (P(178, 88), P(160, 72), P(Mid, 72)),
                    (P(96, 72), P(78, 88), P(75, 112)));
                Shape(canvas, buzz, Palette.Mix(hair, look.Skin.Base, 0.25f), 2.5f);
                // Returning instead of breaking skips the shared gloss after the switch.
                return;
            }
            case AvatarHair.ShoulderLength:
                Cap(canvas, hair, (P(182, 104), P(168, 76), P(132, 70)), (P(124, 76), P(100, 80), P(82, 104)), (P(78, 110), P(74, 116), P(72, 124)));
                break;
        }
        // The quiff has already drawn its own gloss, and the two curly styles go without one.
        if (look.Hair is not AvatarHair.Quiff and not AvatarHair.CurlyTop and not AvatarHair.CurlyCloud)
            Gloss(canvas, Arc(98, 58, 120, 48, 144, 50), 110, 5);
    }

    /// <summary>The hair over the crown: a fixed outer arc from temple to temple, then the style's own hairline back.</summary>
    private static void Cap(SKCanvas canvas, SKColor hair, params (SKPoint c1, SKPoint c2, SKPoint end)[] hairline)
    {
        // The outer arc climbs from (72, 124) to the crown at (128, 42) and drops to (184, 124).
        // The hairline's first segment therefore starts at the right temple, and its last should
        // end at or close to the left one, or the closing edge cuts across the face.
        var segments = new List<(SKPoint, SKPoint, SKPoint)>
        {
            (P(68, 74), P(96, 42), P(Mid, 42)),
            (P(160, 42), P(188, 74), P(184, 124)),
        };
        segments.AddRange(hairline);
        using SKPath cap = Closed(P(72, 124), [.. segments]);
        Shape(canvas, cap, hair, 3.5f);
    }

    /// <summary>Two braids from behind the ears over the shoulders, each a chain of plaits ending in a tie.</summary>
    private static void Braids(SKCanvas canvas, SKColor hair)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // Plaits are 20 pixels apart but 26 high, so each overlaps the one above by 6 and
            // hides its lower edge. They drift outwards from 58 to 68 pixels off Mid, at y 142 to
            // 222.
            for (int i = 0; i < 5; i++)
            {
                float x = Mid + side * (58 + i * 2.5f), y = 142 + i * 20;
                Oval(canvas, new SKRect(x - 12, y - 13, x + 12, y + 13), hair, 3);
            }
            float tx = Mid + side * 71;
            Circle(canvas, tx, 240, 6, new SKColor(0xFF, 0x8F, 0xB8), 2.5f);
        }
    }

    /// <summary>A cloud of curls: circles on part of an ellipse, joined with the ellipse into one outline.</summary>
    private static SKPath CurlCloud(float cx, float cy, float rx, float ry, int count, float curl, float fromDegrees, float toDegrees)
    {
        var cloud = new SKPath();
        cloud.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        for (int i = 0; i < count; i++)
        {
            // Dividing by count - 1 puts the first and last curl exactly on the two angles, so
            // count must be at least 2; with 1 this is zero over zero. For 7 curls from 180 to
            // 360, the fourth gets 180 + 180 * 3 / 6 = 270, the top.
            float t = fromDegrees + (toDegrees - fromDegrees) * i / (count - 1);
            float a = t * MathF.PI / 180f;
            using var bump = new SKPath();
            bump.AddCircle(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a), curl);
            // Each circle is joined into the growing path, so the later stroke follows only the
            // outer edge and not the circles inside it.
            cloud.Op(bump, SKPathOp.Union, cloud);
        }
        return cloud;
    }

    /// <summary>
    /// The middle point pulls the curve without lying on it: for (98, 58), (120, 48), (144, 50) the
    /// halfway point is at y (58 + 96 + 50) / 4 = 51, not 48.
    /// </summary>
    private static SKPath Arc(float x0, float y0, float x1, float y1, float x2, float y2)
    {
        var path = new SKPath();
        path.MoveTo(x0, y0);
        path.QuadTo(x1, y1, x2, y2);
        return path;
    }

    // ---- extra touches ----

    private static void Extra(SKCanvas canvas, AvatarLook look)
    {
        // Ink stands in when a look names no extra colour. Freckles take their tone from the skin
        // instead, and beard and stubble have no case here because Face has drawn them under the
        // mouth.
        SKColor colour = look.ExtraColour ?? Palette.Ink;
        switch (look.Extra)
        {
            case AvatarExtra.Glasses:
            {
                using var lens = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(45) };
                using SKPaint frame = StrokePaint(colour, 4);
                // The frame's colour is set outright, so it is exactly the extra colour whatever
                // the stroke helper chose.
                frame.Color = colour;
                foreach (float x in new[] { Mid - EyeX, Mid + EyeX })
                {
                    canvas.DrawCircle(x, EyeY, 18, lens);
                    canvas.DrawCircle(x, EyeY, 18, frame);
                }
                using var bridge = new SKPath();
                bridge.MoveTo(Mid - 5, EyeY - 2);
                bridge.QuadTo(Mid, EyeY - 7, Mid + 5, EyeY - 2);
                canvas.DrawPath(bridge, frame);
                // The arms start at the outer edge of each lens, x 88 and 168, and stop a pixel
                // inside the sides of the head at 76 and 180.
                canvas.DrawLine(Mid - EyeX - 18, EyeY - 3, 77, EyeY - 6, frame);
                canvas.DrawLine(Mid + EyeX + 18, EyeY - 3, 179, EyeY - 6, frame);
                break;
            }
            case AvatarExtra.Earrings:
                // A hoop's top is at y 141 - 7 = 134, the lower edge of the ear. The wide dark
                // stroke goes first and the narrower coloured one over it, leaving a pixel of
                // outline on either side.
                foreach (float x in new[] { 74f, 182f })
                {
                    using var hoop = new SKPath();
                    hoop.AddCircle(x, 141, 7);
                    Line(canvas, hoop, OutlineOf(colour), 5);
                    Line(canvas, hoop, colour, 3);
                }
                break;
            case AvatarExtra.Freckles:
            {
                using var dot = new SKPaint { IsAntialias = true, Color = Palette.Darken(look.Skin.Blush, 0.3f).WithAlpha(170) };
                // Offsets are measured from Mid and used with both signs, so four entries give
                // eight dots, grouped round the cheeks at x 98 and 158.
                foreach (var (dx, dy) in new[] { (-28f, 134f), (-34f, 139f), (-24f, 140f), (-30f, 145f) })
                {
                    canvas.DrawCircle(Mid + dx, dy, 1.8f, dot);
                    canvas.DrawCircle(Mid - dx, dy, 1.8f, dot);
                }
                break;
            }
            case AvatarExtra.Headband:
            {
                using var band = new SKPath();
                band.MoveTo(76, 96);
                band.CubicTo(86, 52, 170, 52, 180, 96);
                // The same two strokes make the band: 15 wide under 10 leaves a rim of 2.5 pixels
                // on each edge. It runs over the front hair, with its middle near y 63.
                Line(canvas, band, OutlineOf(colour), 15);
                Line(canvas, band, colour, 10);
                Gloss(canvas, Arc(100, 68, Mid, 56, 156, 68), 110, 3);
                break;
            }
            case AvatarExtra.Bow:
            {
                using SKPath left = Closed(P(160, 58), (P(146, 40), P(134, 50), P(140, 66)), (P(146, 74), P(154, 66), P(160, 58)));
                using SKPath right = Closed(P(160, 58), (P(174, 40), P(188, 50), P(180, 66)), (P(174, 74), P(166, 66), P(160, 58)));
                Shape(canvas, left, colour, 3);
                Shape(canvas, right, colour, 3);
                // Both loops start and end at (160, 58), so the knot is drawn last to cover the
                // point where they meet.
                Circle(canvas, 160, 58, 5, Palette.Darken(colour, 0.1f), 2.5f);
                break;
            }
        }
    }
}

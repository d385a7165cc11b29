using SkiaSharp;
using static StyleDuel.ArtGen.Anatomy;
using static StyleDuel.ArtGen.Ink;

namespace StyleDuel.ArtGen;

/// <summary>Hairstyles: a back picture behind the body and a front picture (the fringe) over the face.</summary>
public static class HairPainter
{
    public const int StyleCount = 13;

    private enum Fringe { Straight, Side, Middle, Curtain, Swept }

    private static Fringe FringeOf(int style) => (style % StyleCount) switch
    {
        0 => Fringe.Middle, 1 => Fringe.Straight, 2 => Fringe.Swept, 3 => Fringe.Curtain, 4 => Fringe.Straight,
        5 => Fringe.Side, 6 => Fringe.Side, 7 => Fringe.Swept, 8 => Fringe.Straight, 9 => Fringe.Middle,
        10 => Fringe.Side, _ => Fringe.Swept,
    };

    public static string StyleName(int style) => (style % StyleCount) switch
    {
        0 => "long straight", 1 => "bob", 2 => "high ponytail", 3 => "curly cloud", 4 => "space buns",
        5 => "long waves", 6 => "pixie", 7 => "side braid", 8 => "twin tails", 9 => "top knot",
        10 => "finger waves", 11 => "chignon", _ => "crown braid",
    };

    public static void Back(SKCanvas canvas, int style, SKColor colour, SKColor? second = null, bool cuffs = false)
    {
        float cx = CentreX;
        switch (style % StyleCount)
        {
            case 0: // long straight
                using (SKPath p = Closed(P(cx, 60), (P(cx + 120, 60), P(cx + 128, 220), P(cx + 122, 470)),
                           (P(cx + 118, 500), P(cx - 118, 500), P(cx - 122, 470)), (P(cx - 128, 220), P(cx - 120, 60), P(cx, 60))))
                    Strands(canvas, p, colour, 60, 490);
                break;
            case 1: // bob
                using (SKPath p = Closed(P(cx, 58), (P(cx + 118, 58), P(cx + 124, 200), P(cx + 116, 282)),
                           (P(cx + 60, 300), P(cx - 60, 300), P(cx - 116, 282)), (P(cx - 124, 200), P(cx - 118, 58), P(cx, 58))))
                    Strands(canvas, p, colour, 60, 295);
                break;
            case 2: // high ponytail
                Cap(canvas, colour);
                using (SKPath tail = Closed(P(cx + 20, 52), (P(cx + 150, 20), P(cx + 160, 200), P(cx + 118, 360)),
                           (P(cx + 100, 390), P(cx + 88, 360), P(cx + 96, 300)), (P(cx + 120, 160), P(cx + 80, 90), P(cx + 20, 52))))
                    Strands(canvas, tail, colour, 40, 380);
                Ribbon(canvas, cx + 40, 56, Palette.Lighten(colour, 0.5f));
                break;
            case 3: // curly cloud
                using (var cloud = new SKPath())
                {
                    for (int i = 0; i < 14; i++)
                    {
                        float a = i * MathF.Tau / 14;
                        cloud.AddCircle(cx + MathF.Cos(a) * 118, 180 + MathF.Sin(a) * 120 * (MathF.Sin(a) > 0 ? 1.05f : 1f), 48);
                    }
                    cloud.AddCircle(cx, 180, 130);
                    using SKPath merged = cloud.Simplify() ?? new SKPath(cloud);
                    Shape(canvas, merged, colour);
                    if (cuffs)
                        for (int i = 0; i < 5; i++)
                            Circle(canvas, cx - 130 + i * 65, 250 + (i % 2) * 40, 7, new SKColor(0xE8, 0xB5, 0x2E), 1.5f);
                    for (int i = 0; i < 14; i++)
                    {
                        float a = i * MathF.Tau / 14 + 0.2f;
                        using var curl = new SKPath();
                        curl.AddArc(new SKRect(cx + MathF.Cos(a) * 115 - 16, 180 + MathF.Sin(a) * 118 - 16, cx + MathF.Cos(a) * 115 + 16, 180 + MathF.Sin(a) * 118 + 16), 180, 200);
                        Line(canvas, curl, Ink.OutlineOf(colour).WithAlpha(150), 2.5f);
                    }
                }
                break;
            case 4: // space buns
                Cap(canvas, colour);
                foreach (float dx in new[] { -70f, 70f })
                {
                    Circle(canvas, cx + dx, 62, 40, dx > 0 && second.HasValue ? second.Value : colour);
                    using var swirl = new SKPath();
                    swirl.AddArc(new SKRect(cx + dx - 24, 38, cx + dx + 24, 86), 200, 260);
                    Line(canvas, swirl, Ink.OutlineOf(colour).WithAlpha(160), 3);
                    GlossDot(canvas, cx + dx - 14, 46, 6, 110);
                }
                break;
            case 5: // long waves
                using (var p = new SKPath())
                {
                    p.MoveTo(cx, 58);
                    p.CubicTo(cx + 124, 58, cx + 130, 200, cx + 118, 260);
                    for (int i = 0; i < 4; i++) p.QuadTo(cx + 150 - (i % 2) * 40, 300 + i * 60, cx + 126 - (i % 2) * 10, 330 + i * 60);
                    p.QuadTo(cx, 590, cx - 126, 510);
                    for (int i = 3; i >= 0; i--) p.QuadTo(cx - 150 + (i % 2) * 40, 300 + i * 60, cx - 118 - (i % 2) * 10, 270 + i * 60);
                    p.CubicTo(cx - 130, 200, cx - 124, 58, cx, 58);
                    p.Close();
                    Strands(canvas, p, colour, 60, 560);
                }
                break;
            case 6: // pixie
                Cap(canvas, colour);
                break;
            case 7: // side braid
                Cap(canvas, colour);
                for (int i = 0; i < 7; i++)
                {
                    float y = 230 + i * 38, x = cx - 92 - i * 4 + (i % 2) * 8;
                    Oval(canvas, new SKRect(x - 26 + i, y - 24, x + 26 - i, y + 24), colour);
                    Line(canvas, x - 14, y - 6, x + 10, y + 10, Ink.OutlineOf(colour).WithAlpha(150), 2.5f);
                }
                Ribbon(canvas, cx - 118, 500, Palette.Lighten(colour, 0.5f));
                break;
            case 8: // twin tails
                Cap(canvas, colour);
                foreach (float side in new[] { -1f, 1f })
                {
                    using SKPath tail = Closed(P(cx + side * 80, 90), (P(cx + side * 190, 90), P(cx + side * 190, 300), P(cx + side * 150, 420)),
                        (P(cx + side * 140, 440), P(cx + side * 120, 420), P(cx + side * 130, 330)), (P(cx + side * 150, 220), P(cx + side * 140, 140), P(cx + side * 80, 90)));
                    Strands(canvas, tail, colour, 90, 430);
                    Ribbon(canvas, cx + side * 98, 96, Palette.Lighten(colour, 0.5f));
                }
                break;
            case 10: // finger waves
                using (var p = new SKPath())
                {
                    p.MoveTo(cx, 56);
                    p.CubicTo(cx + 120, 56, cx + 126, 170, cx + 112, 200);
                    for (int i = 0; i < 3; i++) p.QuadTo(cx + 136 - (i % 2) * 26, 214 + i * 26, cx + 110, 226 + i * 26);
                    p.QuadTo(cx, 320, cx - 110, 278);
                    for (int i = 2; i >= 0; i--) p.QuadTo(cx - 136 + (i % 2) * 26, 214 + i * 26, cx - 112, 200 + i * 26);
                    p.CubicTo(cx - 126, 170, cx - 120, 56, cx, 56);
                    p.Close();
                    Strands(canvas, p, colour, 60, 290);
                }
                break;
            case 11: // chignon
                Cap(canvas, colour);
                Circle(canvas, cx + 78, 258, 36, colour);
                using (var swirl = new SKPath())
                {
                    swirl.AddArc(new SKRect(cx + 56, 236, cx + 100, 280), 160, 250);
                    Line(canvas, swirl, Ink.OutlineOf(colour).WithAlpha(160), 3);
                }
                break;
            case 12: // crown braid, drawn in front
                Cap(canvas, colour);
                break;
            default: // top knot
                Cap(canvas, colour);
                Circle(canvas, cx, 46, 42, colour);
                using (var swirl = new SKPath())
                {
                    swirl.AddArc(new SKRect(cx - 26, 20, cx + 26, 72), 190, 250);
                    Line(canvas, swirl, Ink.OutlineOf(colour).WithAlpha(160), 3);
                }
                GlossDot(canvas, cx - 16, 30, 7, 110);
                break;
        }
    }

    /// <summary>The fringe and crown that sit over the forehead.</summary>
    public static void Front(SKCanvas canvas, int style, SKColor colour, SKColor? second = null)
    {
        float cx = CentreX;
        SKColor tip = second ?? colour;
        using var cap = new SKPath();
        cap.MoveTo(cx - 95, 212);
        cap.CubicTo(cx - 108, 120, cx - 70, 50, cx, 50);
        cap.CubicTo(cx + 70, 50, cx + 108, 120, cx + 95, 212);
        switch (FringeOf(style))
        {
            case Fringe.Straight:
                cap.QuadTo(cx + 84, 150, cx + 70, 128);
                for (int i = 0; i < 7; i++)
                    cap.QuadTo(cx + 70 - i * 20 - 10, 140 + (i % 2) * 4, cx + 70 - (i + 1) * 20, 126);
                cap.QuadTo(cx - 84, 150, cx - 95, 212);
                break;
            case Fringe.Side:
                cap.QuadTo(cx + 86, 140, cx + 66, 112);
                cap.CubicTo(cx + 20, 120, cx - 40, 150, cx - 78, 164);
                cap.QuadTo(cx - 90, 180, cx - 95, 212);
                break;
            case Fringe.Middle:
                cap.CubicTo(cx + 84, 130, cx + 40, 80, cx + 4, 70);
                cap.LineTo(cx - 4, 70);
                cap.CubicTo(cx - 40, 80, cx - 84, 130, cx - 95, 212);
                break;
            case Fringe.Curtain:
                cap.CubicTo(cx + 80, 150, cx + 40, 110, cx + 8, 104);
                cap.QuadTo(cx, 120, cx - 8, 104);
                cap.CubicTo(cx - 40, 110, cx - 80, 150, cx - 95, 212);
                break;
            default: // swept back
                cap.CubicTo(cx + 80, 110, cx + 30, 92, cx, 92);
                cap.CubicTo(cx - 30, 92, cx - 80, 110, cx - 95, 212);
                break;
        }
        cap.Close();
        if (second.HasValue)
        {
            // A two-tone dye: the crown's colour fades into the second towards the ends.
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(cx - 100, 50), new SKPoint(cx + 100, 212), [colour, tip], [0.2f, 1], SKShaderTileMode.Clamp);
            canvas.DrawPath(cap, fill);
            using SKPaint stroke = StrokePaint(colour);
            canvas.DrawPath(cap, stroke);
        }
        else Shape(canvas, cap, colour, Outline, 0.12f);
        // Strand lines and a glossy band across the crown, kept inside the hair.
        canvas.Save();
        canvas.ClipPath(cap, SKClipOperation.Intersect, true);
        using var strands = new SKPath();
        for (int i = -3; i <= 3; i++)
        {
            strands.MoveTo(cx + i * 10, 58);
            strands.QuadTo(cx + i * 22, 80, cx + i * 28, 112);
        }
        Line(canvas, strands, Ink.OutlineOf(colour).WithAlpha(90), 2f);
        using var shine = new SKPath();
        shine.AddArc(new SKRect(cx - 70, 66, cx + 70, 170), 205, 55);
        Gloss(canvas, shine, 110, 7);
        canvas.Restore();
        if (style % StyleCount == 12)
            for (int i = 0; i < 9; i++)
            {
                float a = MathF.PI * (1.05f + 0.9f * i / 8f);
                float x = cx + MathF.Cos(a) * 92, y = 158 + MathF.Sin(a) * 96;
                Oval(canvas, new SKRect(x - 18, y - 13, x + 18, y + 13), Palette.Lighten(colour, 0.06f), 2.5f);
                Line(canvas, x - 10, y - 4, x + 8, y + 6, Ink.OutlineOf(colour).WithAlpha(150), 2);
            }
    }

    /// <summary>The bare-head crown that short and tied-up styles show behind the fringe.</summary>
    private static void Cap(SKCanvas canvas, SKColor colour)
    {
        using var cap = new SKPath();
        cap.AddOval(new SKRect(CentreX - 100, 50, CentreX + 100, 262));
        Shape(canvas, cap, colour);
    }

    private static void Strands(SKCanvas canvas, SKPath shape, SKColor colour, float top, float bottom)
    {
        Shape(canvas, shape, colour);
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        // The hair behind the head and neck sits in shade, which gives the back picture its depth.
        using (var shade = new SKPaint { IsAntialias = true })
        {
            var centre = new SKPoint(CentreX, HeadCentre.Y + 70);
            shade.Shader = SKShader.CreateRadialGradient(centre, 150,
                [Palette.Darken(colour, 0.35f).WithAlpha(150), Palette.Darken(colour, 0.35f).WithAlpha(0)], [0.3f, 1], SKShaderTileMode.Clamp);
            canvas.DrawCircle(centre, 150, shade);
        }
        SKRect b = shape.Bounds;
        using var lines = new SKPath();
        for (float x = b.Left + 18; x < b.Right; x += 22)
        {
            lines.MoveTo(x, top + 40);
            lines.QuadTo(x + 6, (top + bottom) / 2, x - 2, bottom - 10);
        }
        Line(canvas, lines, Ink.OutlineOf(colour).WithAlpha(80), 2f);
        using var shine = new SKPath();
        shine.MoveTo(b.Left + b.Width * 0.25f, top + 60);
        shine.QuadTo(b.Left + b.Width * 0.2f, (top + bottom) / 2, b.Left + b.Width * 0.26f, bottom - 40);
        Gloss(canvas, shine, 70, 8);
        canvas.Restore();
    }

    private static void Ribbon(SKCanvas canvas, float x, float y, SKColor colour)
    {
        using SKPath bow = Motifs.BowPath(x, y, 16);
        Shape(canvas, bow, colour, 2);
        Circle(canvas, x, y, 5, Palette.Darken(colour, 0.1f), 1.5f);
    }
}

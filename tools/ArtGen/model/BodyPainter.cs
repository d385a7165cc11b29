using SkiaSharp;
using static StyleDuel.ArtGen.Anatomy;
using static StyleDuel.ArtGen.Ink;

namespace StyleDuel.ArtGen;

/// <summary>Draws the model's body for one skin tone, and the pose parts that swap in for items that need them.</summary>
public static class BodyPainter
{
    /// <summary>Head, torso, arms, thighs and the right hand; the left hand and the lower legs are pose parts.</summary>
    public static void Body(SKCanvas canvas, SkinTone skin)
    {
        SKColor c = skin.Base;
        using SKPath tube = ArmTube(0, 1, 0);
        using var shoulder = new SKPath();
        shoulder.AddCircle(ArmPoint(0).X + 4, ArmPoint(0).Y + 5, ArmHalf(0) - 2);
        using SKPath armR = Union(tube, shoulder);
        using SKPath armL = MirrorPath(armR);
        Shape(canvas, armR, c, light: Light);
        Shape(canvas, armL, c, light: Light);
        ArmShade(canvas, skin, false);
        ArmShade(canvas, skin, true);
        Hand(canvas, skin, open: true, mirrored: false);

        var (thighR, thighL) = LegPair(558, KneeY + 22, 0);
        using (thighR)
        using (thighL)
        using (SKPath torso = TorsoBand(NeckTop, 592, 0))
        using (SKPath trunk = Union(torso, thighR, thighL))
            Shape(canvas, trunk, c, light: Light);

        // Soft creases that give the flat body some form: collarbones, the navel, the fold of the hip.
        SKColor crease = skin.Blush.WithAlpha(150);
        using (var collar = new SKPath())
        {
            collar.MoveTo(CentreX - 48, ShoulderY + 14);
            collar.QuadTo(CentreX - 24, ShoulderY + 22, CentreX - 8, ShoulderY + 18);
            collar.MoveTo(CentreX + 48, ShoulderY + 14);
            collar.QuadTo(CentreX + 24, ShoulderY + 22, CentreX + 8, ShoulderY + 18);
            Line(canvas, collar, crease, 2.5f);
        }
        Line(canvas, CentreX - 2, WaistY + 22, CentreX + 2, WaistY + 22, crease, 3f);

        Neck(canvas, skin);
        Head(canvas, skin);
    }

    /// <summary>The inner side of the arm in shade and a crease at the elbow, so the arm reads as round.</summary>
    private static void ArmShade(SKCanvas canvas, SkinTone skin, bool mirrored)
    {
        canvas.Save();
        if (mirrored) canvas.Scale(-1, 1, CentreX, 0);
        using var inner = new SKPath();
        for (int i = 0; i <= 12; i++)
        {
            float t = 0.12f + 0.84f * i / 12;
            SKPoint p = ArmPoint(t);
            float x = p.X + ArmHalf(t) * 0.55f;
            if (i == 0) inner.MoveTo(x, p.Y); else inner.LineTo(x, p.Y);
        }
        Line(canvas, inner, skin.Blush.WithAlpha(70), 6f);
        SKPoint e = ArmPoint(0.5f);
        using var elbow = new SKPath();
        elbow.MoveTo(e.X + 2, e.Y - 3);
        elbow.QuadTo(e.X + 6, e.Y + 1, e.X + 9, e.Y - 1);
        Line(canvas, elbow, skin.Blush.WithAlpha(170), 2f);
        canvas.Restore();
    }

    private static void Neck(SKCanvas canvas, SkinTone skin)
    {
        // The neck is part of the trunk's outline; only the shadow under the chin is drawn here.
        using var shade = new SKPath();
        shade.AddOval(new SKRect(CentreX - 24, HeadCentre.Y + HeadRy - 26, CentreX + 24, HeadCentre.Y + HeadRy + 14));
        Fill(canvas, shade, skin.Blush.WithAlpha(120));
    }

    private static void Head(SKCanvas canvas, SkinTone skin)
    {
        SKColor c = skin.Base;
        foreach (bool mirror in new[] { false, true })
        {
            float x = mirror ? Mirror(EarRight.X) : EarRight.X;
            using var ear = new SKPath();
            ear.AddOval(new SKRect(x - 13, EarRight.Y - 22, x + 13, EarRight.Y + 22));
            Shape(canvas, ear, c);
            using var inner = new SKPath();
            inner.AddOval(new SKRect(x - 6, EarRight.Y - 12, x + 6, EarRight.Y + 12));
            Fill(canvas, inner, skin.Blush.WithAlpha(140));
        }
        using SKPath face = FacePath();
        Shape(canvas, face, c, Outline, 0.1f);

        // Cheeks, nose and a small gloss on the forehead.
        foreach (float dx in new[] { -1f, 1f })
        {
            using var paint = new SKPaint { IsAntialias = true };
            var centre = new SKPoint(CentreX + dx * 52, EyeY + 36);
            paint.Shader = SKShader.CreateRadialGradient(centre, 22, [skin.Blush.WithAlpha(170), skin.Blush.WithAlpha(0)], [0, 1], SKShaderTileMode.Clamp);
            canvas.DrawOval(centre, new SKSize(24, 16), paint);
        }
        using (var nose = new SKPath())
        {
            nose.MoveTo(CentreX - 5, EyeY + 30);
            nose.QuadTo(CentreX, EyeY + 36, CentreX + 5, EyeY + 30);
            Line(canvas, nose, OutlineOf(c).WithAlpha(170), 2.5f);
        }
    }

    /// <summary>The face: a soft rounded shape with a gentle chin.</summary>
    public static SKPath FacePath()
    {
        float cx = HeadCentre.X, cy = HeadCentre.Y;
        return Closed(P(cx, cy - HeadRy),
            (P(cx + 56, cy - HeadRy), P(cx + HeadRx, cy - 60), P(cx + HeadRx, cy - 2)),
            (P(cx + HeadRx, cy + 48), P(cx + 44, cy + HeadRy), P(cx, cy + HeadRy)),
            (P(cx - 44, cy + HeadRy), P(cx - HeadRx, cy + 48), P(cx - HeadRx, cy - 2)),
            (P(cx - HeadRx, cy - 60), P(cx - 56, cy - HeadRy), P(cx, cy - HeadRy)));
    }

    /// <summary>
    /// A relaxed hand at the end of an arm, palm towards the thigh: four fingers gently curled and the thumb in
    /// front; closed, the fingers wrap round a bag's handle. <paramref name="mirrored"/> draws the model's left hand.
    /// </summary>
    public static void Hand(SKCanvas canvas, SkinTone skin, bool open, bool mirrored)
    {
        canvas.Save();
        if (mirrored) canvas.Scale(-1, 1, CentreX, 0);
        SKPoint w = WristRight;
        SKColor c = skin.Base;
        SKColor line = OutlineOf(c).WithAlpha(150);
        if (open)
        {
            using SKPath palm = Closed(P(w.X - 10, w.Y - 4),
                (P(w.X - 14, w.Y + 10), P(w.X - 15, w.Y + 22), P(w.X - 13, w.Y + 32)),
                (P(w.X - 4, w.Y + 36), P(w.X + 8, w.Y + 34), P(w.X + 13, w.Y + 28)),
                (P(w.X + 14, w.Y + 16), P(w.X + 11, w.Y + 6), P(w.X + 9, w.Y - 4)));
            // Fingers from the little finger (outside) to the index (towards the thumb), each a little longer.
            var fingers = new List<SKPath> { palm };
            (float x0, float len, float bend)[] set = [(-10.5f, 17, 3), (-4.5f, 21, 4), (1.5f, 22, 4.5f), (7.5f, 19, 5)];
            foreach (var (x0, len, bend) in set)
                fingers.Add(Capsule(P(w.X + x0, w.Y + 28), P(w.X + x0 + bend * 0.4f, w.Y + 28 + len * 0.6f), P(w.X + x0 + bend, w.Y + 28 + len), 3.4f));
            fingers.Add(Capsule(P(w.X + 10, w.Y + 10), P(w.X + 17, w.Y + 20), P(w.X + 16, w.Y + 33), 3.8f));
            using SKPath hand = Union([.. fingers]);
            foreach (SKPath f in fingers.Skip(1)) f.Dispose();
            HandShape(canvas, hand, c, w);
            using var gaps = new SKPath();
            foreach (var (x0, len, bend) in set.Skip(1))
            {
                gaps.MoveTo(w.X + x0 - 3, w.Y + 31);
                gaps.QuadTo(w.X + x0 - 3 + bend * 0.4f, w.Y + 28 + len * 0.55f, w.X + x0 - 3 + bend * 0.8f, w.Y + 26 + len * 0.85f);
            }
            Line(canvas, gaps, line, 1.5f);
            using var knuckle = new SKPath();
            knuckle.MoveTo(w.X + 9, w.Y + 14);
            knuckle.QuadTo(w.X + 13, w.Y + 24, w.X + 12, w.Y + 30);
            Line(canvas, knuckle, line, 1.5f);
            Nails(canvas, skin, set.Select(f => P(w.X + f.x0 + f.bend, w.Y + 28 + f.len - 2.5f)));
        }
        else
        {
            // The fist seen from the back of the hand: curled fingers in a row, the thumb laid over them.
            using SKPath back = Closed(P(w.X - 10, w.Y - 4),
                (P(w.X - 16, w.Y + 8), P(w.X - 18, w.Y + 22), P(w.X - 15, w.Y + 30)),
                (P(w.X - 2, w.Y + 36), P(w.X + 12, w.Y + 34), P(w.X + 16, w.Y + 24)),
                (P(w.X + 16, w.Y + 12), P(w.X + 11, w.Y + 4), P(w.X + 9, w.Y - 4)));
            var parts = new List<SKPath> { back };
            for (int i = 0; i < 4; i++)
                parts.Add(Capsule(P(w.X - 13 + i * 8, w.Y + 28), P(w.X - 14 + i * 8, w.Y + 40), P(w.X - 10 + i * 8, w.Y + 45), 4.2f));
            using SKPath fist = Union([.. parts]);
            foreach (SKPath f in parts.Skip(1)) f.Dispose();
            HandShape(canvas, fist, c, w);
            using var knuckles = new SKPath();
            for (int i = 1; i < 4; i++)
            {
                knuckles.MoveTo(w.X - 17 + i * 8, w.Y + 30);
                knuckles.QuadTo(w.X - 18 + i * 8, w.Y + 40, w.X - 15 + i * 8, w.Y + 46);
            }
            Line(canvas, knuckles, line, 1.5f);
            using SKPath thumb = Capsule(P(w.X + 12, w.Y + 14), P(w.X + 10, w.Y + 30), P(w.X + 1, w.Y + 36), 4.2f);
            Shape(canvas, thumb, c, 1.6f, light: Light);
        }
        canvas.Restore();
    }

    /// <summary>Fills a hand and outlines it below the wrist only, so it runs on from the arm without a seam.</summary>
    private static void HandShape(SKCanvas canvas, SKPath hand, SKColor c, SKPoint wrist)
    {
        Shape(canvas, hand, c, 0, light: Light);
        canvas.Save();
        canvas.ClipRect(new SKRect(0, wrist.Y + 1, Width, Height));
        using (SKPaint stroke = StrokePaint(c, 2.2f)) canvas.DrawPath(hand, stroke);
        canvas.Restore();
    }

    private static void Nails(SKCanvas canvas, SkinTone skin, IEnumerable<SKPoint> tips)
    {
        foreach (SKPoint t in tips)
            GlossDot(canvas, t.X, t.Y, 1.6f, 150);
    }

    /// <summary>A finger: a rounded stroke along a gentle curve, as a filled outline.</summary>
    private static SKPath Capsule(SKPoint a, SKPoint bend, SKPoint b, float radius)
    {
        using var spine = new SKPath();
        spine.MoveTo(a);
        spine.QuadTo(bend, b);
        using var pen = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = radius * 2, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        var outline = new SKPath();
        pen.GetFillPath(spine, outline);
        return outline;
    }

    /// <summary>Both lower legs and feet as they stand: flat for low shoes, on tiptoe for heels.</summary>
    public static void Legs(SKCanvas canvas, SkinTone skin, bool high)
    {
        SKColor c = skin.Base;
        foreach (bool left in new[] { false, true })
            OnLeg(canvas, left, cv =>
            {
                using SKPath shin = LegTube(KneeY - 10, AnkleY + 6, 0);
                using SKPath foot = Foot(high, 0);
                using SKPath leg = Union(shin, foot);
                Shape(cv, leg, c, 0, light: Light);
                // No outline across the top: the shin continues the thigh of the body picture underneath.
                cv.Save();
                cv.ClipRect(new SKRect(0, KneeY - 6, Width, Height));
                using (SKPaint stroke = StrokePaint(c)) cv.DrawPath(leg, stroke);
                cv.Restore();
                using var knee = new SKPath();
                knee.MoveTo(LegCentre(KneeY) - 8, KneeY + 4);
                knee.QuadTo(LegCentre(KneeY), KneeY + 10, LegCentre(KneeY) + 8, KneeY + 4);
                Line(cv, knee, skin.Blush.WithAlpha(170), 2.5f);
                // The ankle bone and, on the flat foot, the line of the toes.
                float x = LegCentre(AnkleY);
                Line(cv, x + 7, AnkleY - 2, x + 9, AnkleY + 4, skin.Blush.WithAlpha(150), 2f);
                if (!high)
                {
                    using var toes = new SKPath();
                    toes.MoveTo(x - 22, FootBottomLow - 8);
                    toes.QuadTo(x - 10, FootBottomLow - 3, x + 4, FootBottomLow - 6);
                    Line(cv, toes, skin.Blush.WithAlpha(120), 1.6f);
                }
            });
    }

    /// <summary>
    /// The model's right foot (viewer's left) turned a little out, grown by ease; shoes are cut from it. On tiptoe
    /// the heel lifts at the inner side, where a shoe's heel shows beneath it (<see cref="HeelPoint"/>).
    /// </summary>
    public static SKPath Foot(bool high, float ease)
    {
        float x = LegCentre(AnkleY), top = AnkleY - 10 - ease;
        if (!high)
        {
            // The toes point down and out; the inner side shows the arch and the ball of the foot.
            float bottom = FootBottomLow + ease;
            return Closed(P(x - 11 - ease, top),
                (P(x - 13 - ease, top + 20), P(x - 22 - ease, bottom - 24), P(x - 27 - ease, bottom - 10)),
                (P(x - 30 - ease, bottom - 2), P(x - 20, bottom + 2), P(x - 6, bottom + 1)),
                (P(x + 6, bottom), P(x + 14 + ease, bottom - 2), P(x + 15 + ease, bottom - 10)),
                (P(x + 17 + ease, bottom - 20), P(x + 14 + ease, top + 24), P(x + 11 + ease, top)));
        }
        float tip = FootBottomHigh + ease;
        SKPoint heel = HeelPoint;
        return Closed(P(x - 11 - ease, top),
            (P(x - 15 - ease, top + 24), P(x - 15 - ease, tip - 26), P(x - 9 - ease, tip - 6)),
            (P(x - 5, tip + 1), P(x + 6, tip + 1), P(x + 9 + ease, tip - 8)),
            (P(x + 11 + ease, tip - 22), P(x + 9 + ease, heel.Y + 10), P(heel.X + ease, heel.Y)),
            (P(heel.X + 4 + ease, heel.Y - 12), P(x + 12 + ease, top + 10), P(x + 11 + ease, top)));
    }

    /// <summary>The back of the raised heel on tiptoe: a shoe's heel runs from here to the ground.</summary>
    public static SKPoint HeelPoint => new(LegCentre(AnkleY) + 15, AnkleY + 26);
}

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
        Hand(canvas, skin, open: true, mirrored: false);

        using SKPath thighR = LegTube(558, KneeY + 22, 0);
        using SKPath thighL = MirrorPath(thighR);
        using SKPath torso = TorsoBand(NeckTop, 592, 0);
        using SKPath trunk = Union(torso, thighR, thighL);
        Shape(canvas, trunk, c, light: Light);

        // Soft creases that give the flat body some form.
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
        GlossDot(canvas, CentreX - 34, HeadCentre.Y - 60, 9, 70);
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

    /// <summary>A hand at the end of an arm; <paramref name="mirrored"/> draws the model's left hand (viewer's right).</summary>
    public static void Hand(SKCanvas canvas, SkinTone skin, bool open, bool mirrored)
    {
        canvas.Save();
        if (mirrored) canvas.Scale(-1, 1, CentreX, 0);
        SKPoint w = WristRight;
        SKColor c = skin.Base;
        if (open)
        {
            using SKPath hand = Closed(P(w.X - 12, w.Y - 4),
                (P(w.X - 20, w.Y + 14), P(w.X - 20, w.Y + 40), P(w.X - 12, w.Y + 54)),
                (P(w.X - 6, w.Y + 62), P(w.X + 6, w.Y + 60), P(w.X + 9, w.Y + 48)),
                (P(w.X + 12, w.Y + 40), P(w.X + 20, w.Y + 30), P(w.X + 18, w.Y + 20)),
                (P(w.X + 16, w.Y + 12), P(w.X + 12, w.Y + 4), P(w.X + 11, w.Y - 4)));
            Shape(canvas, hand, c, light: Light);
            using var fingers = new SKPath();
            fingers.MoveTo(w.X - 5, w.Y + 36);
            fingers.LineTo(w.X - 6, w.Y + 52);
            fingers.MoveTo(w.X + 1, w.Y + 36);
            fingers.LineTo(w.X + 1, w.Y + 54);
            Line(canvas, fingers, OutlineOf(c).WithAlpha(150), 2f);
        }
        else
        {
            using SKPath fist = Closed(P(w.X - 12, w.Y - 4),
                (P(w.X - 24, w.Y + 10), P(w.X - 24, w.Y + 40), P(w.X - 8, w.Y + 44)),
                (P(w.X + 8, w.Y + 48), P(w.X + 22, w.Y + 36), P(w.X + 20, w.Y + 18)),
                (P(w.X + 18, w.Y + 6), P(w.X + 12, w.Y), P(w.X + 11, w.Y - 4)));
            Shape(canvas, fist, c, light: Light);
            using var knuckles = new SKPath();
            for (int i = 0; i < 3; i++)
            {
                knuckles.MoveTo(w.X - 16 + i * 9, w.Y + 24);
                knuckles.QuadTo(w.X - 12 + i * 9, w.Y + 30, w.X - 8 + i * 9, w.Y + 24);
            }
            Line(canvas, knuckles, OutlineOf(c).WithAlpha(150), 2f);
        }
        canvas.Restore();
    }

    /// <summary>Both lower legs and feet: flat for low shoes, on tiptoe for heels.</summary>
    public static void Legs(SKCanvas canvas, SkinTone skin, bool high)
    {
        SKColor c = skin.Base;
        foreach (bool mirror in new[] { false, true })
        {
            canvas.Save();
            if (mirror) canvas.Scale(-1, 1, CentreX, 0);
            using SKPath shin = LegTube(KneeY - 10, AnkleY + 6, 0);
            using SKPath foot = Foot(high, 0);
            using SKPath leg = Union(shin, foot);
            Shape(canvas, leg, c, 0, light: Light);
            // No outline across the top: the shin continues the thigh of the body picture underneath.
            canvas.Save();
            canvas.ClipRect(new SKRect(0, KneeY - 6, Width, Height));
            using (SKPaint stroke = StrokePaint(c)) canvas.DrawPath(leg, stroke);
            canvas.Restore();
            using var knee = new SKPath();
            knee.MoveTo(LegCentre(KneeY) - 8, KneeY + 4);
            knee.QuadTo(LegCentre(KneeY), KneeY + 10, LegCentre(KneeY) + 8, KneeY + 4);
            Line(canvas, knee, skin.Blush.WithAlpha(170), 2.5f);
            canvas.Restore();
        }
    }

    /// <summary>The model's right foot (viewer's left) seen from the front, grown by ease; shoes are cut from it.</summary>
    public static SKPath Foot(bool high, float ease)
    {
        float x = LegCentre(AnkleY), top = AnkleY - 10 - ease;
        if (!high)
        {
            float bottom = FootBottomLow + ease;
            return Closed(P(x - 11 - ease, top),
                (P(x - 16 - ease, top + 20), P(x - 24 - ease, bottom - 18), P(x - 20 - ease, bottom - 4)),
                (P(x - 14, bottom + 2), P(x + 14, bottom + 2), P(x + 20 + ease, bottom - 4)),
                (P(x + 24 + ease, bottom - 18), P(x + 16 + ease, top + 20), P(x + 11 + ease, top)));
        }
        float tip = FootBottomHigh + ease;
        // On tiptoe the foot is seen end-on: longer, and tapering to the toes.
        return Closed(P(x - 11 - ease, top),
            (P(x - 15 - ease, top + 22), P(x - 16 - ease, tip - 30), P(x - 10 - ease, tip - 8)),
            (P(x - 6, tip + 1), P(x + 6, tip + 1), P(x + 10 + ease, tip - 8)),
            (P(x + 16 + ease, tip - 30), P(x + 15 + ease, top + 22), P(x + 11 + ease, top)));
    }
}

using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>
/// The model canvas and the body's measurements on it (pixels, y down). Every garment is cut from these
/// profiles, so clothes fit the body and every item of a slot lines up with the others.
/// </summary>
public static class Anatomy
{
    public const int Width = 640;
    public const int Height = 1024;
    public const float CentreX = Width / 2f;

    /// <summary>Pixels per world unit, as the game's sprites use.</summary>
    public const float PixelsPerUnit = 100f;

    // Head and face.
    public static readonly SKPoint HeadCentre = new(CentreX, 168);
    public const float HeadRx = 88, HeadRy = 100;
    // Large eyes set a little above the middle of the head keep the forehead short under the fringe.
    public const float EyeY = 180, EyeDx = 38, EyeW = 27, EyeH = 20;
    public const float BrowY = 141;
    public const float LipY = 241;
    public static readonly SKPoint EarRight = new(CentreX - 86, 186); // the model's right ear, on the viewer's left
    public const float EarLobeY = 204;

    // Vertical landmarks.
    public const float NeckTop = 250, ShoulderY = 306, ChestY = 360, WaistY = 470, HipY = 545, CrotchY = 598;
    public const float KneeY = 765, AnkleY = 928, FootBottomLow = 982, FootBottomHigh = 998;

    /// <summary>Half-width of the torso at a height (neck to hips).</summary>
    public static float TorsoHalf(float y) => Lerp(y,
        (250, 19), (294, 21), (310, 66), (326, 84), (350, 87), (390, 80), (430, 64), (470, 55), (505, 61), (545, 70), (600, 71));

    /// <summary>Centre x of the model's right leg (viewer's left); the other leg mirrors it.</summary>
    public static float LegCentre(float y) => Lerp(y, (530, 284), (700, 287), (765, 289), (928, 292), (1000, 292));

    public static float LegHalf(float y) => Lerp(y, (530, 36), (600, 33), (680, 27), (765, 19), (812, 20.5f), (860, 17), (905, 12.5f), (928, 11), (1000, 11));

    private static readonly SKPoint s_shoulder = new(248, 324), s_elbow = new(213, 446), s_wrist = new(203, 556);

    /// <summary>
    /// The model's right arm (viewer's left) from shoulder (t=0) through the elbow (t=0.5) to the wrist (t=1): the
    /// upper arm falls away from the body and the forearm swings back in, as a relaxed arm hangs. The other arm mirrors it.
    /// </summary>
    public static SKPoint ArmPoint(float t) => t <= 0.5f
        ? Bezier(s_shoulder, new SKPoint(s_shoulder.X - 12, s_shoulder.Y + 44), new SKPoint(s_elbow.X + 7, s_elbow.Y - 42), s_elbow, t * 2)
        : Bezier(s_elbow, new SKPoint(s_elbow.X - 5, s_elbow.Y + 30), new SKPoint(s_wrist.X + 1, s_wrist.Y - 40), s_wrist, t * 2 - 1);

    /// <summary>Half the arm's width: the round of the shoulder, the upper arm, a slim elbow, the forearm's swell, the wrist.</summary>
    public static float ArmHalf(float t) => Lerp(t, (0, 21), (0.14f, 19), (0.34f, 15.5f), (0.5f, 12), (0.64f, 13.5f), (0.84f, 11.5f), (1, 9.5f));

    public static readonly SKPoint WristRight = ArmPoint(1);

    /// <summary>Where the model's left hand (viewer's right) holds a bag handle when closed.</summary>
    public static readonly SKPoint LeftFist = new(Width - WristRight.X + 4, WristRight.Y + 26);

    // The weight rests on the model's right leg, drawn in under the body; the free left leg stands out to the side.
    private const float WeightLegTilt = -3f, FreeLegTilt = -8f;

    /// <summary>Where each leg turns about at the hip: the thigh's top, at the leg's centre line.</summary>
    public static SKPoint HipJoint => new(LegCentre(560), 560);

    /// <summary>
    /// Maps a drawing of the model's right leg (viewer's left, as <see cref="LegTube"/> and the foot draw it) onto
    /// one leg as it stands: the right leg tilted in under the body, or the left, mirrored and tilted out.
    /// </summary>
    public static SKMatrix LegPose(bool left)
    {
        SKPoint hip = HipJoint;
        SKMatrix tilt = SKMatrix.CreateRotationDegrees(left ? FreeLegTilt : WeightLegTilt, left ? Mirror(hip.X) : hip.X, hip.Y);
        return left ? tilt.PreConcat(SKMatrix.CreateScale(-1, 1, CentreX, 0)) : tilt;
    }

    /// <summary>A drawing of the right leg, redrawn on the given leg as it stands.</summary>
    public static void OnLeg(SKCanvas canvas, bool left, Action<SKCanvas> draw)
    {
        canvas.Save();
        canvas.Concat(LegPose(left));
        draw(canvas);
        canvas.Restore();
    }

    /// <summary>An outline drawn for the right leg, moved onto the given leg as it stands.</summary>
    public static SKPath Posed(SKPath rightLeg, bool left)
    {
        var copy = new SKPath(rightLeg);
        copy.Transform(LegPose(left));
        return copy;
    }

    /// <summary>Both legs between two heights as they stand, one outline each.</summary>
    public static (SKPath Right, SKPath Left) LegPair(float top, float bottom, float ease, float flare = 0)
    {
        using SKPath tube = LegTube(top, bottom, ease, flare);
        return (Posed(tube, false), Posed(tube, true));
    }

    /// <summary>The body's shading spans the whole figure, so pose parts match the body they replace.</summary>
    public static readonly SKRect Light = new(CentreX - 120, 60, CentreX + 120, FootBottomHigh);

    public static float Mirror(float x) => Width - x;

    /// <summary>Outline of a tube along the arm from t0 to t1, grown by <paramref name="ease"/> pixels.</summary>
    public static SKPath ArmTube(float t0, float t1, float ease, float flare = 0)
    {
        const int steps = 16;
        var left = new List<SKPoint>();
        var right = new List<SKPoint>();
        for (int i = 0; i <= steps; i++)
        {
            float t = t0 + (t1 - t0) * i / steps;
            SKPoint p = ArmPoint(t);
            SKPoint q = ArmPoint(Math.Min(1, t + 0.01f));
            SKPoint r = ArmPoint(Math.Max(0, t - 0.01f));
            float dx = q.X - r.X, dy = q.Y - r.Y;
            float len = MathF.Sqrt(dx * dx + dy * dy);
            float nx = -dy / len, ny = dx / len;
            float w = ArmHalf(t) + ease + flare * i / steps;
            left.Add(new SKPoint(p.X + nx * w, p.Y + ny * w));
            right.Add(new SKPoint(p.X - nx * w, p.Y - ny * w));
        }
        right.Reverse();
        var path = new SKPath();
        path.AddPoly([.. left, .. right], true);
        return path;
    }

    /// <summary>Outline of the torso between two heights, grown by ease; widths can be overridden by a shaping function.</summary>
    public static SKPath TorsoBand(float top, float bottom, float ease, Func<float, float>? extra = null)
    {
        const int steps = 24;
        var left = new List<SKPoint>();
        for (int i = 0; i <= steps; i++)
        {
            float y = top + (bottom - top) * i / steps;
            float w = TorsoHalf(y) + ease + (extra?.Invoke((y - top) / (bottom - top)) ?? 0);
            left.Add(new SKPoint(CentreX - w, y));
        }
        var right = left.Select(p => new SKPoint(Mirror(p.X), p.Y)).Reverse();
        var path = new SKPath();
        path.AddPoly([.. left, .. right], true);
        return path;
    }

    /// <summary>Outline of the model's right leg between two heights (viewer's left), grown by ease.</summary>
    public static SKPath LegTube(float top, float bottom, float ease, float flare = 0)
    {
        const int steps = 20;
        var outer = new List<SKPoint>();
        var inner = new List<SKPoint>();
        for (int i = 0; i <= steps; i++)
        {
            float y = top + (bottom - top) * i / steps;
            float w = LegHalf(y) + ease + flare * i / steps;
            outer.Add(new SKPoint(LegCentre(y) - w, y));
            inner.Add(new SKPoint(Math.Min(CentreX - 1, LegCentre(y) + w), y));
        }
        inner.Reverse();
        var path = new SKPath();
        path.AddPoly([.. outer, .. inner], true);
        return path;
    }

    public static SKPath MirrorPath(SKPath path)
    {
        var copy = new SKPath(path);
        copy.Transform(SKMatrix.CreateScale(-1, 1, CentreX, 0));
        return copy;
    }

    public static SKPath Union(params SKPath[] paths)
    {
        var result = new SKPath(paths[0]);
        for (int i = 1; i < paths.Length; i++)
        {
            using SKPath next = result.Op(paths[i], SKPathOp.Union) ?? new SKPath(result);
            result.Dispose();
            result = new SKPath(next);
        }
        return result;
    }

    /// <summary>A smooth curve through control points (cubic Hermite), so outlines have neither corners nor bumps.</summary>
    public static float Lerp(float x, params (float x, float y)[] points)
    {
        if (x <= points[0].x) return points[0].y;
        int n = points.Length;
        for (int i = 1; i < n; i++)
        {
            if (x > points[i].x) continue;
            var (x0, y0) = points[i - 1];
            var (x1, y1) = points[i];
            float h = x1 - x0;
            float t = (x - x0) / h;
            float m0 = Slope(points, i - 1) * h, m1 = Slope(points, i) * h;
            float t2 = t * t, t3 = t2 * t;
            return (2 * t3 - 3 * t2 + 1) * y0 + (t3 - 2 * t2 + t) * m0 + (-2 * t3 + 3 * t2) * y1 + (t3 - t2) * m1;
        }
        return points[^1].y;
    }

    private static float Slope((float x, float y)[] points, int i)
    {
        if (i == 0 || i == points.Length - 1) return 0;
        return (points[i + 1].y - points[i - 1].y) / (points[i + 1].x - points[i - 1].x);
    }

    public static SKPoint Bezier(SKPoint a, SKPoint b, SKPoint c, SKPoint d, float t)
    {
        float u = 1 - t;
        float x = u * u * u * a.X + 3 * u * u * t * b.X + 3 * u * t * t * c.X + t * t * t * d.X;
        float y = u * u * u * a.Y + 3 * u * u * t * b.Y + 3 * u * t * t * c.Y + t * t * t * d.Y;
        return new SKPoint(x, y);
    }
}

using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>
/// The house brush: every shape is a soft top-to-bottom gradient of its own colour, outlined in a darker
/// shade of that colour, with an optional glossy highlight. Keeping it in one place keeps the look coherent.
/// </summary>
public static class Ink
{
    public const float Outline = 3f;

    public static SKPaint FillPaint(SKColor colour, SKRect bounds, float shade = 0.16f)
    {
        var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(bounds.Left, bounds.Top), new SKPoint(bounds.Left + bounds.Width * 0.25f, bounds.Bottom),
            [Palette.Lighten(colour, shade), colour, Palette.Darken(colour, shade)],
            [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        return paint;
    }

    public static SKPaint StrokePaint(SKColor colour, float width = Outline) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
        Color = OutlineOf(colour),
    };

    public static SKColor OutlineOf(SKColor colour) => Palette.Darken(colour, 0.38f).WithAlpha(colour.Alpha);

    /// <summary>Fills and outlines a shape in the house style.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor colour, float outline = Outline, float shade = 0.16f, SKRect? light = null)
    {
        SKRect bounds = light ?? path.Bounds;
        using (SKPaint fill = FillPaint(colour, bounds, shade)) canvas.DrawPath(path, fill);
        if (outline > 0)
            using (SKPaint stroke = StrokePaint(colour, outline)) canvas.DrawPath(path, stroke);
    }

    /// <summary>Fills a shape and lets <paramref name="pattern"/> paint inside it, then outlines it on top.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor colour, Action<SKCanvas, SKRect> pattern, float outline = Outline)
    {
        SKRect bounds = path.Bounds;
        using (SKPaint fill = FillPaint(colour, bounds)) canvas.DrawPath(path, fill);
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        pattern(canvas, bounds);
        canvas.Restore();
        if (outline > 0)
            using (SKPaint stroke = StrokePaint(colour, outline)) canvas.DrawPath(path, stroke);
    }

    /// <summary>Fills a shape, paints a print clipped to it, then outlines it.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor colour, float outline, Action<SKCanvas> pattern) =>
        Shape(canvas, path, colour, (c, _) => pattern(c), outline);

    /// <summary>A soft white gloss stroke, the small highlight that makes a flat shape read as rounded.</summary>
    public static void Gloss(SKCanvas canvas, SKPath path, byte alpha = 120, float width = 5f)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round,
            Color = SKColors.White.WithAlpha(alpha),
        };
        canvas.DrawPath(path, paint);
    }

    public static void GlossDot(SKCanvas canvas, float x, float y, float r, byte alpha = 170)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(alpha) };
        canvas.DrawCircle(x, y, r, paint);
    }

    public static void Fill(SKCanvas canvas, SKPath path, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawPath(path, paint);
    }

    public static void Line(SKCanvas canvas, SKPath path, SKColor colour, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = colour,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }

    public static void Line(SKCanvas canvas, float x0, float y0, float x1, float y1, SKColor colour, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = colour, StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawLine(x0, y0, x1, y1, paint);
    }

    public static void Circle(SKCanvas canvas, float x, float y, float r, SKColor colour, float outline = Outline)
    {
        using var path = new SKPath();
        path.AddCircle(x, y, r);
        Shape(canvas, path, colour, outline);
    }

    public static void Oval(SKCanvas canvas, SKRect rect, SKColor colour, float outline = Outline)
    {
        using var path = new SKPath();
        path.AddOval(rect);
        Shape(canvas, path, colour, outline);
    }

    /// <summary>A radial glow, used for sun, lamps and neon.</summary>
    public static void Glow(SKCanvas canvas, float x, float y, float r, SKColor colour, byte alpha = 160)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r,
            [colour.WithAlpha(alpha), colour.WithAlpha(0)], [0f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(x, y, r, paint);
    }

    /// <summary>Mirrors a drawing about the model's vertical centre line.</summary>
    public static void Mirrored(SKCanvas canvas, float centreX, Action<SKCanvas> draw)
    {
        canvas.Save();
        canvas.Translate(centreX * 2, 0);
        canvas.Scale(-1, 1);
        draw(canvas);
        canvas.Restore();
    }

    /// <summary>Builds a path from a start point and cubic segments (c1, c2, end), closed.</summary>
    public static SKPath Closed(SKPoint start, params (SKPoint c1, SKPoint c2, SKPoint end)[] segments)
    {
        var path = new SKPath();
        path.MoveTo(start);
        foreach (var (c1, c2, end) in segments) path.CubicTo(c1, c2, end);
        path.Close();
        return path;
    }

    /// <summary>A closed polygon through the points with rounded joins (quadratic smoothing).</summary>
    public static SKPath Smooth(params SKPoint[] points)
    {
        var path = new SKPath();
        int n = points.Length;
        SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);
        path.MoveTo(Mid(points[n - 1], points[0]));
        for (int i = 0; i < n; i++)
            path.QuadTo(points[i], Mid(points[i], points[(i + 1) % n]));
        path.Close();
        return path;
    }

    public static SKPath Poly(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, true);
        return path;
    }

    public static SKPoint P(float x, float y) => new(x, y);
}

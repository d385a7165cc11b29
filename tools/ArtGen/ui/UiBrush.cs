using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>
/// The UI's brush, beside the house one: raised faces with a soft top-to-bottom gradient, a thin outline in a
/// darker shade of their own colour, a white gloss on top and a crisp soft shadow. Gradients of stretchable
/// pictures stay flat across the stretched middle, so a panel of any height keeps its look.
/// </summary>
public static class UiBrush
{
    public const float Outline = 3f;

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    /// <summary>A rectangle rounded only at its two top corners.</summary>
    public static SKPath RoundTop(SKRect rect, float radius)
    {
        var rounded = new SKRoundRect();
        rounded.SetRectRadii(rect, [new SKPoint(radius, radius), new SKPoint(radius, radius), SKPoint.Empty, SKPoint.Empty]);
        var path = new SKPath();
        path.AddRoundRect(rounded);
        return path;
    }

    /// <summary>
    /// A vertical gradient from <paramref name="top"/> at <paramref name="y0"/> to <paramref name="face"/>, flat
    /// between <paramref name="flatFrom"/> and <paramref name="flatTo"/>, then to <paramref name="foot"/> at <paramref name="y1"/>.
    /// </summary>
    public static SKShader Ramp(SKColor top, SKColor face, SKColor foot, float y0, float flatFrom, float flatTo, float y1)
    {
        float span = y1 - y0;
        return SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1),
            [top, face, face, foot],
            [0f, (flatFrom - y0) / span, (flatTo - y0) / span, 1f], SKShaderTileMode.Clamp);
    }

    /// <summary>Fills a shape with a ramp and outlines it.</summary>
    public static void Face(SKCanvas canvas, SKPath path, SKShader ramp, SKColor outline, float width = Outline)
    {
        using (var fill = new SKPaint { IsAntialias = true, Shader = ramp }) canvas.DrawPath(path, fill);
        if (width > 0) Ink.Line(canvas, path, outline, width);
    }

    /// <summary>Fills a shape with a colour ramp over its own height and outlines it in the ramp's outline.</summary>
    public static void Face(SKCanvas canvas, SKPath path, UiColour colour, float width = Outline)
    {
        SKRect b = path.Bounds;
        using SKShader ramp = Ramp(colour.Top, colour.Face, colour.Foot, b.Top, b.Top + b.Height * 0.45f, b.Top + b.Height * 0.55f, b.Bottom);
        Face(canvas, path, ramp, colour.Outline, width);
    }

    /// <summary>
    /// A raised face standing on a lip of its darker shade that shows <paramref name="lip"/> pixels under it,
    /// one outline round both; the face's ramp is flat between <paramref name="flatFrom"/> and <paramref name="flatTo"/>.
    /// </summary>
    public static void Raised(SKCanvas canvas, SKRect face, float lip, float radius, UiColour colour, float flatFrom, float flatTo)
    {
        using SKPath whole = RoundRect(new SKRect(face.Left, face.Top, face.Right, face.Bottom + lip), radius);
        using SKPath top = RoundRect(face, radius);
        Ink.Fill(canvas, whole, colour.Lip);
        using (SKShader ramp = Ramp(colour.Top, colour.Face, colour.Foot, face.Top, flatFrom, flatTo, face.Bottom)) Face(canvas, top, ramp, default, 0);
        Ink.Line(canvas, whole, colour.Outline, Outline);
    }

    /// <summary>A crisp shadow: the shape again, lowered and faint, in two steps so its edge reads soft.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float drop, byte alpha = 46)
    {
        SKColor shade = new(0x5A, 0x23, 0x4E);
        for (int step = 1; step <= 2; step++)
        {
            using SKPath moved = new(path);
            moved.Offset(0, drop * step / 2f);
            Ink.Fill(canvas, moved, shade.WithAlpha((byte)(alpha / step)));
        }
    }

    /// <summary>A white gloss that fades downwards, clipped to <paramref name="clip"/>.</summary>
    public static void Gloss(SKCanvas canvas, SKPath clip, SKRect band, float radius, byte alpha = 150)
    {
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, band.Top), new SKPoint(0, band.Bottom),
            [SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha((byte)(alpha / 5))], [0f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(band, radius, radius, paint);
        canvas.Restore();
    }

    /// <summary>A round badge face: a ramp, a lower lip in the darker shade, the outline and a gloss cap.</summary>
    public static void Badge(SKCanvas canvas, float cx, float cy, float r, UiColour colour, float outline = Outline)
    {
        using var lip = new SKPath();
        lip.AddCircle(cx, cy + r * 0.07f, r);
        Shadow(canvas, lip, r * 0.1f, 40);
        Ink.Fill(canvas, lip, colour.Lip);
        using var face = new SKPath();
        face.AddCircle(cx, cy, r * 0.97f);
        using SKShader ramp = Ramp(colour.Top, colour.Face, colour.Foot, cy - r, cy - r * 0.1f, cy + r * 0.1f, cy + r);
        Face(canvas, face, ramp, colour.Outline, 0);
        using var rim = new SKPath();
        rim.AddCircle(cx, cy + r * 0.035f, r * 1.0f);
        Ink.Line(canvas, rim, colour.Outline, outline);
        using var cap = new SKPath();
        cap.AddOval(new SKRect(cx - r * 0.68f, cy - r * 0.9f, cx + r * 0.68f, cy - r * 0.12f));
        Gloss(canvas, face, cap.Bounds, r * 0.4f, 120);
    }
}

using System.Numerics;

namespace StyleDuel.Engine.UI;

/// <summary>
/// The quads an image is drawn with, in the image's local plane. Texture coordinates are normalised and y-up:
/// (0, 0) is the bottom-left of the texture region.
/// </summary>
public static class ImageGeometry
{
    /// <summary>Most quads any single image needs (nine for a sliced one).</summary>
    public const int MaxQuads = 9;

    /// <summary>The largest rectangle of the sprite's aspect that fits inside <paramref name="rect"/>, centred.</summary>
    public static Rect FitAspect(Rect rect, float contentWidth, float contentHeight)
    {
        if (contentWidth <= 0 || contentHeight <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        float aspect = contentWidth / contentHeight;
        if (rect.Width / rect.Height > aspect)
        {
            float w = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - w) * 0.5f, rect.Y, w, rect.Height);
        }
        float h = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) * 0.5f, rect.Width, h);
    }

    /// <summary>
    /// Nine quads that keep the sprite's borders (left, bottom, right, top, in sprite pixels) at their size while the
    /// middle stretches. Borders wider than the rectangle shrink in proportion.
    /// </summary>
    public static int Sliced(Rect rect, Rect uv, Vector4 border, Vector2 spritePixels, Span<UIQuad> output)
    {
        if (spritePixels.X <= 0 || spritePixels.Y <= 0) return Simple(rect, uv, output);
        float left = border.X, bottom = border.Y, right = border.Z, top = border.W;
        float sx = left + right > rect.Width && left + right > 0 ? rect.Width / (left + right) : 1;
        float sy = bottom + top > rect.Height && bottom + top > 0 ? rect.Height / (bottom + top) : 1;
        Span<float> xs = [rect.X, rect.X + left * sx, rect.XMax - right * sx, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + bottom * sy, rect.YMax - top * sy, rect.YMax];
        Span<float> us = [uv.X, uv.X + uv.Width * left / spritePixels.X, uv.XMax - uv.Width * right / spritePixels.X, uv.XMax];
        Span<float> vs = [uv.Y, uv.Y + uv.Height * bottom / spritePixels.Y, uv.YMax - uv.Height * top / spritePixels.Y, uv.YMax];
        int count = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (xs[col + 1] - xs[col] <= 0 || ys[row + 1] - ys[row] <= 0) continue;
                output[count++] = UIQuad.FromRect(
                    new Rect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]),
                    new Rect(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]));
            }
        }
        return count;
    }

    public static int Simple(Rect rect, Rect uv, Span<UIQuad> output)
    {
        output[0] = UIQuad.FromRect(rect, uv);
        return 1;
    }

    /// <summary>The part of the image a bar shows at <paramref name="amount"/> (0..1), growing from one edge.</summary>
    public static int FilledLinear(Rect rect, Rect uv, float amount, Axis axis, bool fromEnd, Span<UIQuad> output)
    {
        amount = Math.Clamp(amount, 0, 1);
        if (amount <= 0) return 0;
        if (axis == Axis.Horizontal)
        {
            float w = rect.Width * amount, u = uv.Width * amount;
            rect = fromEnd ? rect with { X = rect.XMax - w, Width = w } : rect with { Width = w };
            uv = fromEnd ? uv with { X = uv.XMax - u, Width = u } : uv with { Width = u };
        }
        else
        {
            float h = rect.Height * amount, v = uv.Height * amount;
            rect = fromEnd ? rect with { Y = rect.YMax - h, Height = h } : rect with { Height = h };
            uv = fromEnd ? uv with { Y = uv.YMax - v, Height = v } : uv with { Height = v };
        }
        return Simple(rect, uv, output);
    }

    /// <summary>
    /// A pie of the image from the top centre, clockwise (or counter-clockwise), covering <paramref name="amount"/>
    /// of a full turn: at most five triangles, split at the corners.
    /// </summary>
    public static int FilledRadial(Rect rect, Rect uv, float amount, bool clockwise, Span<UIQuad> output)
    {
        amount = Math.Clamp(amount, 0, 1);
        if (amount <= 0 || rect.Width <= 0 || rect.Height <= 0) return 0;
        float corner = MathF.Atan2(rect.Width, rect.Height);
        Span<float> stops = [0, corner, MathF.PI - corner, MathF.PI + corner, 2 * MathF.PI - corner, 2 * MathF.PI];
        float end = amount * 2 * MathF.PI;
        var centre = rect.Center;
        int count = 0;
        for (int i = 0; i + 1 < stops.Length && stops[i] < end; i++)
        {
            float a0 = stops[i], a1 = MathF.Min(stops[i + 1], end);
            var p0 = OnEdge(rect, clockwise ? a0 : -a0);
            var p1 = OnEdge(rect, clockwise ? a1 : -a1);
            // Keep the corner order counter-clockwise so both winding conventions of a renderer draw it.
            output[count++] = clockwise
                ? UIQuad.Triangle(centre, p1, p0, UvAt(rect, uv, centre), UvAt(rect, uv, p1), UvAt(rect, uv, p0))
                : UIQuad.Triangle(centre, p0, p1, UvAt(rect, uv, centre), UvAt(rect, uv, p0), UvAt(rect, uv, p1));
        }
        return count;
    }

    // Where a ray from the centre, at an angle clockwise from straight up, leaves the rectangle.
    private static Vector2 OnEdge(Rect rect, float angle)
    {
        float dx = MathF.Sin(angle), dy = MathF.Cos(angle);
        float hw = rect.Width * 0.5f, hh = rect.Height * 0.5f;
        float tx = MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue;
        float ty = MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue;
        float t = MathF.Min(tx, ty);
        return rect.Center + new Vector2(dx * t, dy * t);
    }

    private static Vector2 UvAt(Rect rect, Rect uv, Vector2 p) =>
        new(uv.X + (p.X - rect.X) / rect.Width * uv.Width, uv.Y + (p.Y - rect.Y) / rect.Height * uv.Height);
}

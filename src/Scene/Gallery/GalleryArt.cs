using System.Numerics;

namespace StyleDuel.Scene.Gallery;

/// <summary>
/// The gallery's pictures, drawn in code into CPU textures so the test bed needs no files: a nine-slice panel,
/// a gem, a landscape, a coin, a check mark, and a prize card with its silver cover and mask.
/// </summary>
public static class GalleryArt
{
    /// <summary>Border of <see cref="Panel"/> in texels, for nine-slicing.</summary>
    public const int PanelBorder = 32;

    public static Sprite Panel() => new(Draw(96, 96, "gallery-panel", (x, y) =>
    {
        float d = RoundedBox(x - 48, y - 48, 46, 46, 28);
        var fill = Color.White;
        var rim = new Color(0.72f, 0.72f, 0.78f);
        return Cover(d < -6 ? fill : rim, d);
    }));

    public static Sprite Gem() => new(Draw(256, 256, "gallery-gem", (x, y) =>
    {
        float dx = x - 128, dy = y - 128;
        float r = MathF.Sqrt(dx * dx + dy * dy);
        float t = r / 120;
        var colour = Color.Lerp(new Color(1f, 0.55f, 0.8f), new Color(0.55f, 0.2f, 0.75f), t);
        float highlight = MathF.Max(0, 1 - Vector2.Distance(new Vector2(x, y), new Vector2(95, 170)) / 45);
        return Cover(Color.Lerp(colour, Color.White, highlight * 0.8f), r - 120);
    }));

    public static Sprite Landscape() => new(Draw(256, 128, "gallery-landscape", (x, y) =>
    {
        float hill = 40 + 18 * MathF.Sin(x / 256f * MathF.PI * 3);
        if (y < hill) return Color.Lerp(new Color(0.25f, 0.6f, 0.3f), new Color(0.4f, 0.75f, 0.35f), y / hill);
        float sun = Vector2.Distance(new Vector2(x, y), new Vector2(200, 95));
        if (sun < 18) return new Color(1f, 0.85f, 0.3f);
        return Color.Lerp(new Color(0.55f, 0.8f, 1f), new Color(0.3f, 0.5f, 0.9f), (y - hill) / (128 - hill));
    }));

    public static Sprite Coin() => new(Draw(64, 64, "coin", (x, y) =>
    {
        float r = Vector2.Distance(new Vector2(x, y), new Vector2(32, 32));
        var colour = r > 24 ? new Color(0.8f, 0.55f, 0.1f) : new Color(1f, 0.8f, 0.2f);
        if (r < 14 && MathF.Abs(x - 32) < 4) colour = new Color(0.85f, 0.6f, 0.1f);
        return Cover(colour, r - 30);
    }));

    public static Sprite Check() => new(Draw(64, 64, "gallery-check", (x, y) =>
    {
        float a = DistanceToSegment(new Vector2(x, y), new Vector2(14, 34), new Vector2(27, 18));
        float b = DistanceToSegment(new Vector2(x, y), new Vector2(27, 18), new Vector2(52, 48));
        return Cover(new Color(0.2f, 0.75f, 0.35f), MathF.Min(a, b) - 6);
    }));

    public static Sprite Prize() => new(Draw(256, 256, "gallery-prize", (x, y) =>
    {
        var colour = Color.Lerp(new Color(1f, 0.45f, 0.6f), new Color(1f, 0.8f, 0.3f), y / 256f);
        float angle = MathF.Atan2(y - 128, x - 128);
        float r = Vector2.Distance(new Vector2(x, y), new Vector2(128, 128));
        float star = 60 + 28 * MathF.Cos(5 * angle);
        return r < star ? Color.White : colour;
    }));

    public static Sprite SilverCover() => new(Draw(256, 256, "gallery-cover", (x, y) =>
    {
        // Fine diagonal brushing, so the scratched-off path reads clearly against it.
        float shade = 0.72f + 0.08f * MathF.Sin((x + y) * 0.35f) + 0.05f * MathF.Sin(x * 1.7f);
        return new Color(shade, shade, shade + 0.04f);
    }));

    /// <summary>A mask the size of the cover, untouched everywhere (alpha 1).</summary>
    public static Texture FreshMask()
    {
        var mask = new Texture(256, 256, "gallery-mask");
        mask.Fill(Color.White);
        return mask;
    }

    private static Texture Draw(int width, int height, string name, Func<int, int, Color> shade)
    {
        var texture = new Texture(width, height, name);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                texture.SetPixel(x, y, shade(x, y));
        return texture;
    }

    // Inside a shape at signed distance d (negative inside), with a one-texel soft edge.
    private static Color Cover(Color colour, float d) => colour with { A = colour.A * Math.Clamp(0.5f - d, 0, 1) };

    private static float RoundedBox(float x, float y, float halfWidth, float halfHeight, float radius)
    {
        float qx = MathF.Abs(x) - halfWidth + radius, qy = MathF.Abs(y) - halfHeight + radius;
        float outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }
}

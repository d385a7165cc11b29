using System.Numerics;

namespace StyleDuel.Engine.UI;

/// <summary>
/// A bright slanted band that sweeps across the image on its object as <see cref="Light"/> runs from 0 to 1;
/// tween the light to play the sweep. Outside that range nothing shows.
/// </summary>
public sealed class ShineEffect : Behaviour
{
    private const int Slices = 8;

    /// <summary>Where the band is: 0 just before the left edge, 1 just past the right edge.</summary>
    public float Light { get; set; } = -1;

    /// <summary>Width of the band as a fraction of the image's width.</summary>
    public float Width { get; set; } = 0.25f;

    /// <summary>How far the band leans, as a fraction of the image's height.</summary>
    public float Slant { get; set; } = 0.3f;

    public Color Color { get; set; } = new(1, 1, 1, 0.6f);

    internal void Draw(CanvasDrawContext context, Rect rect)
    {
        if (Light <= 0 || Light >= 1 || Width <= 0) return;
        float band = rect.Width * Width;
        float slant = rect.Height * Slant;
        float centre = rect.X - band - slant + (rect.Width + 2 * (band + slant)) * Light;
        // The band fades out to both sides, drawn as thin slices so no special blend is needed.
        Span<UIQuad> quads = stackalloc UIQuad[1];
        for (int i = 0; i < Slices; i++)
        {
            float t0 = (float)i / Slices, t1 = (float)(i + 1) / Slices;
            float x0 = centre - band * 0.5f + band * t0, x1 = centre - band * 0.5f + band * t1;
            float strength = 1 - MathF.Abs((t0 + t1) - 1);
            if (!Clip(rect, x0, x1, slant, out quads[0])) continue;
            context.AddQuads(quads, null, null, Color with { A = Color.A * strength });
        }
    }

    // A slanted slice clipped to the rectangle's left and right edges; false when nothing of it is inside.
    private static bool Clip(Rect rect, float x0, float x1, float slant, out UIQuad quad)
    {
        float bl = Math.Clamp(x0, rect.X, rect.XMax), br = Math.Clamp(x1, rect.X, rect.XMax);
        float tl = Math.Clamp(x0 + slant, rect.X, rect.XMax), tr = Math.Clamp(x1 + slant, rect.X, rect.XMax);
        quad = default;
        if (br - bl <= 0 && tr - tl <= 0) return false;
        quad.P0 = new Vector2(bl, rect.Y);
        quad.P1 = new Vector2(br, rect.Y);
        quad.P2 = new Vector2(tr, rect.YMax);
        quad.P3 = new Vector2(tl, rect.YMax);
        return true;
    }
}

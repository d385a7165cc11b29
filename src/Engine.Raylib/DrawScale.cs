namespace StyleDuel.Engine.Raylib;

/// <summary>
/// How many pixels a shape gives each texel of its picture, the largest along any of its edges. The draw list's
/// view counts real pixels (screen units times the display's scale), so its lengths are measured as they are.
/// </summary>
internal static class DrawScale
{
    /// <summary>
    /// For a quad or a fan's outline (the centre, then the rim) with normalised UVs; infinite when
    /// no edge spans a texel, since nothing then says a smaller copy would do.
    /// </summary>
    public static float Of(ReadOnlySpan<DrawVertex> outline, int textureWidth, int textureHeight)
    {
        float largest = 0f;
        bool measured = false;
        for (int i = 0; i < outline.Length; i++)
        {
            DrawVertex a = outline[i];
            DrawVertex b = outline[i + 1 < outline.Length ? i + 1 : 0];
            float du = (b.Uv.X - a.Uv.X) * textureWidth;
            float dv = (b.Uv.Y - a.Uv.Y) * textureHeight;
            float texels = MathF.Sqrt(du * du + dv * dv);
            if (texels < 1f)
            {
                continue;
            }
            float pixels = (b.Position - a.Position).Length();
            largest = MathF.Max(largest, pixels / texels);
            measured = true;
        }
        return measured ? largest : float.PositiveInfinity;
    }
}

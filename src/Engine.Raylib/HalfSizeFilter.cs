namespace StyleDuel.Engine.Raylib;

/// <summary>
/// Halves a straight-alpha RGBA32 picture along each axis of even length, so every texel of the copy covers
/// whole texels of the picture and normalised UVs land on the same spot. Colours are averaged weighted by
/// alpha: the invisible colour of transparent texels would otherwise darken or tint the edges of shapes.
/// </summary>
internal static class HalfSizeFilter
{
    /// <summary>The size of the half copy; the picture's own size when neither axis can be halved.</summary>
    public static (int Width, int Height) SizeOf(int width, int height) =>
        (Halves(width) ? width / 2 : width, Halves(height) ? height / 2 : height);

    /// <summary>Writes the half copy of <paramref name="source"/> into <paramref name="target"/>, sized by <see cref="SizeOf"/>.</summary>
    public static void Reduce(ReadOnlySpan<byte> source, int width, int height, Span<byte> target)
    {
        (int halfWidth, int halfHeight) = SizeOf(width, height);
        int stepX = width / halfWidth;
        int stepY = height / halfHeight;
        int samples = stepX * stepY;
        int rowBytes = width * 4;
        if (source.Length < rowBytes * height || target.Length < halfWidth * halfHeight * 4)
        {
            throw new ArgumentException($"a {width} x {height} picture and its half copy need larger buffers");
        }
        if (samples == 4)
        {
            ReduceBoth(source, rowBytes, halfWidth, halfHeight, target);
            return;
        }
        for (int y = 0; y < halfHeight; y++)
        {
            for (int x = 0; x < halfWidth; x++)
            {
                int alpha = 0, red = 0, green = 0, blue = 0, plainRed = 0, plainGreen = 0, plainBlue = 0;
                for (int sy = 0; sy < stepY; sy++)
                {
                    int row = (y * stepY + sy) * rowBytes;
                    for (int sx = 0; sx < stepX; sx++)
                    {
                        int i = row + (x * stepX + sx) * 4;
                        int a = source[i + 3];
                        alpha += a;
                        red += source[i] * a;
                        green += source[i + 1] * a;
                        blue += source[i + 2] * a;
                        plainRed += source[i];
                        plainGreen += source[i + 1];
                        plainBlue += source[i + 2];
                    }
                }
                int o = (y * halfWidth + x) * 4;
                if (alpha == 0)
                {
                    // Wholly transparent: keep the plain average, as the picture's own transparent colours are kept.
                    target[o] = (byte)((plainRed + samples / 2) / samples);
                    target[o + 1] = (byte)((plainGreen + samples / 2) / samples);
                    target[o + 2] = (byte)((plainBlue + samples / 2) / samples);
                }
                else
                {
                    target[o] = (byte)((red + alpha / 2) / alpha);
                    target[o + 1] = (byte)((green + alpha / 2) / alpha);
                    target[o + 2] = (byte)((blue + alpha / 2) / alpha);
                }
                target[o + 3] = (byte)((alpha + samples / 2) / samples);
            }
        }
    }

    /// <summary>The common case, both axes halved, written out: a full-canvas picture is two million texels.</summary>
    private static void ReduceBoth(ReadOnlySpan<byte> source, int rowBytes, int halfWidth, int halfHeight, Span<byte> target)
    {
        for (int y = 0; y < halfHeight; y++)
        {
            ReadOnlySpan<byte> low = source.Slice(2 * y * rowBytes, rowBytes);
            ReadOnlySpan<byte> high = source.Slice((2 * y + 1) * rowBytes, rowBytes);
            Span<byte> row = target.Slice(y * halfWidth * 4, halfWidth * 4);
            for (int x = 0, i = 0; x < row.Length; x += 4, i += 8)
            {
                int a0 = low[i + 3], a1 = low[i + 7], a2 = high[i + 3], a3 = high[i + 7];
                int alpha = a0 + a1 + a2 + a3;
                if (alpha == 0 || alpha == 4 * 255)
                {
                    // Wholly transparent or wholly opaque (most texels): equal weights, so the plain average.
                    row[x] = (byte)((low[i] + low[i + 4] + high[i] + high[i + 4] + 2) >> 2);
                    row[x + 1] = (byte)((low[i + 1] + low[i + 5] + high[i + 1] + high[i + 5] + 2) >> 2);
                    row[x + 2] = (byte)((low[i + 2] + low[i + 6] + high[i + 2] + high[i + 6] + 2) >> 2);
                    row[x + 3] = (byte)(alpha >> 2);
                    continue;
                }
                int half = alpha >> 1;
                row[x] = (byte)((low[i] * a0 + low[i + 4] * a1 + high[i] * a2 + high[i + 4] * a3 + half) / alpha);
                row[x + 1] = (byte)((low[i + 1] * a0 + low[i + 5] * a1 + high[i + 1] * a2 + high[i + 5] * a3 + half) / alpha);
                row[x + 2] = (byte)((low[i + 2] * a0 + low[i + 6] * a1 + high[i + 2] * a2 + high[i + 6] * a3 + half) / alpha);
                row[x + 3] = (byte)((alpha + 2) >> 2);
            }
        }
    }

    private static bool Halves(int length) => length % 2 == 0;
}

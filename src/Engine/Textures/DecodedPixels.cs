namespace StyleDuel.Engine;

/// <summary>A picture's pixels decoded from its file, or why they could not be.</summary>
internal readonly record struct DecodedPixels(byte[]? Pixels, string Error)
{
    /// <summary>Reads and decodes the file; touches no shared state, so it runs on a worker. The size must be the one the header gave.</summary>
    public static DecodedPixels Of(Func<byte[]> source, int width, int height)
    {
        byte[] bytes;
        try
        {
            bytes = source();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return new DecodedPixels(null, failure.Message);
        }
        if (!PngCodec.TryDecode(bytes, out var decodedWidth, out var decodedHeight, out var pixels, out var error))
            return new DecodedPixels(null, error);
        if (decodedWidth != width || decodedHeight != height)
            return new DecodedPixels(null, $"the file is {decodedWidth} x {decodedHeight} now, not {width} x {height}");
        return new DecodedPixels(pixels, string.Empty);
    }
}

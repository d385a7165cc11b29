using System.Buffers.Binary;
using System.IO.Compression;
using StbImageSharp;

namespace StyleDuel.Engine;

/// <summary>
/// PNG to and from RGBA32 pixels with row 0 at the bottom (the engine's y-up order; PNG stores the top
/// row first). Encoding is our own: one IDAT chunk, no filtering, zlib at its smallest setting, so the
/// same pixels always give the same bytes.
/// </summary>
public static class PngCodec
{
    static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    // The general decoder keeps its failure reason in shared state, so its decodes take turns. Our own PNGs
    // never reach it, so decodes on several workers at once do not wait for one another.
    static readonly object s_DecodeGate = new();

    /// <summary>
    /// Decodes any image the decoder knows (PNG first of all); false with the reason otherwise. Safe to call
    /// from several threads at once.
    /// </summary>
    public static bool TryDecode(byte[] bytes, out int width, out int height, out byte[] pixels, out string error)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        error = string.Empty;
        if (PngDecoder.TryDecode(bytes, out width, out height, out pixels))
            return true;
        width = height = 0;
        pixels = [];
        ImageResult image;
        try
        {
            lock (s_DecodeGate)
                image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception failure)
        {
            // The decoder reports every kind of bad input with a plain exception.
            error = failure.Message;
            return false;
        }
        width = image.Width;
        height = image.Height;
        pixels = FlipRows(image.Data, width, height);
        error = string.Empty;
        return true;
    }

    /// <summary>
    /// The size of a picture without decoding its pixels: a PNG's from its header, any other kind the decoder
    /// knows from its own; false with the reason for bytes that are no picture.
    /// </summary>
    public static bool TryReadSize(byte[] bytes, out int width, out int height, out string error)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        error = string.Empty;
        if (PngDecoder.TryReadSize(bytes, out width, out height))
            return true;
        try
        {
            ImageInfo? info;
            lock (s_DecodeGate)
                info = ImageInfo.FromStream(new MemoryStream(bytes, writable: false));
            if (info is { Width: > 0, Height: > 0 } known)
            {
                width = known.Width;
                height = known.Height;
                return true;
            }
        }
        catch (Exception failure)
        {
            // As with decoding, every kind of bad input comes as a plain exception.
            error = failure.Message;
            return false;
        }
        error = "not a picture the decoder knows";
        return false;
    }

    /// <summary>Encodes bottom-row-first RGBA32 pixels as an 8-bit RGBA PNG.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var rowBytes = width * 4;
        if (pixels.Length != rowBytes * height)
            throw new ArgumentException($"expected {rowBytes * height} bytes of pixels, got {pixels.Length}", nameof(pixels));

        using var output = new MemoryStream();
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        header[10] = header[11] = header[12] = 0; // deflate, the standard filter set, no interlace
        WriteChunk(output, "IHDR"u8, header);

        using (var compressed = new MemoryStream())
        {
            using (var zlib = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                for (var row = height - 1; row >= 0; row--)
                {
                    zlib.WriteByte(0); // filter: none
                    zlib.Write(pixels.Slice(row * rowBytes, rowBytes));
                }
            }
            WriteChunk(output, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        }
        WriteChunk(output, "IEND"u8, ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    /// <summary>One chunk: its length, type, data and the CRC of type and data.</summary>
    internal static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Update(Crc32.Update(0, type), data));
        output.Write(word);
    }

    static byte[] FlipRows(byte[] topFirst, int width, int height)
    {
        var rowBytes = width * 4;
        var bottomFirst = new byte[topFirst.Length];
        for (var row = 0; row < height; row++)
            topFirst.AsSpan(row * rowBytes, rowBytes).CopyTo(bottomFirst.AsSpan((height - 1 - row) * rowBytes));
        return bottomFirst;
    }
}

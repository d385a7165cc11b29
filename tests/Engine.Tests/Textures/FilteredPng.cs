/*
 * Builds the file in memory: RGBA input becomes raw rows, each byte is replaced by its difference
 * from a predicted one, and the result is compressed into a single data chunk between header and
 * end. Predict works on the unfiltered bytes, which are what a decoder has rebuilt by the time it
 * needs them.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace StyleDuel.Engine.Tests.Textures;

/// <summary>
/// Writes a PNG whose every row uses one chosen filter, as image tools do, so the decoder's unfiltering can be
/// checked row kind by row kind; pixels are given top row first, as the file stores them.
/// </summary>
internal static class FilteredPng
{
    /// <summary>
    /// The input holds four bytes per pixel even for RGB, whose alpha is dropped.
    /// </summary>
    public static byte[] Write(int width, int height, int colourType, int filter, byte[] rgbaTopFirst)
    {
        int channels = colourType == 6 ? 4 : 3;
        int stride = width * channels;
        var raw = new byte[height * stride];
        for (int p = 0; p < width * height; p++)
            for (int c = 0; c < channels; c++)
                raw[p * channels + c] = rgbaTopFirst[p * 4 + c];

        using var output = new MemoryStream();
        output.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel; the last three header bytes stay zero, which means standard
        // compression and filtering and no interlacing.
        header[8] = 8;
        header[9] = (byte)colourType;
        PngCodec.WriteChunk(output, "IHDR"u8, header);
        using (var compressed = new MemoryStream())
        {
            // The compressor must be disposed before ToArray, as that writes its last bytes;
            // leaveOpen keeps the memory stream usable afterwards.
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            {
                for (int row = 0; row < height; row++)
                {
                    zlib.WriteByte((byte)filter);
                    // The cast wraps modulo 256: 5 with a prediction of 10 is stored as 251, and
                    // adding 10 back gives 261, which is 5 again.
                    for (int i = 0; i < stride; i++)
                        zlib.WriteByte((byte)(raw[row * stride + i] - Predict(raw, row, i, stride, channels, filter)));
                }
            }
            PngCodec.WriteChunk(output, "IDAT"u8, compressed.ToArray());
        }
        PngCodec.WriteChunk(output, "IEND"u8, []);
        return output.ToArray();
    }

    static int Predict(byte[] raw, int row, int i, int stride, int channels, int filter)
    {
        // The left neighbour is one whole pixel back, so channels are compared with their own
        // kind. Neighbours outside the picture count as zero.
        int left = i >= channels ? raw[row * stride + i - channels] : 0;
        int up = row > 0 ? raw[(row - 1) * stride + i] : 0;
        int upLeft = row > 0 && i >= channels ? raw[(row - 1) * stride + i - channels] : 0;
        return filter switch
        {
            1 => left,
            2 => up,
            3 => (left + up) / 2,
            4 => Paeth(left, up, upLeft),
            _ => 0,
        };
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and 20 is chosen.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}

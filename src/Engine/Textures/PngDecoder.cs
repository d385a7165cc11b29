using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace StyleDuel.Engine;

/// <summary>
/// The PNGs our art pipeline writes (8 bits per channel, RGB or RGBA, not interlaced), decoded straight into
/// bottom-row-first RGBA32 with the platform's zlib: several times faster than the general decoder, and with
/// no buffer the size of the picture besides the result. Anything else is left to the general decoder.
/// </summary>
internal static class PngDecoder
{
    static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The bytes up to the end of the header chunk: the signature, IHDR's length and type, its 13 bytes and its CRC.</summary>
    public const int HeaderLength = 33;
    const int ColourRgb = 2;
    const int ColourRgba = 6;

    /// <summary>The picture's size from its header; false when the bytes do not start like a PNG.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> bytes, out int width, out int height)
    {
        width = height = 0;
        if (bytes.Length < HeaderLength || !bytes[..8].SequenceEqual(Signature) || !bytes.Slice(12, 4).SequenceEqual("IHDR"u8))
            return false;
        width = BinaryPrimitives.ReadInt32BigEndian(bytes[16..]);
        height = BinaryPrimitives.ReadInt32BigEndian(bytes[20..]);
        // The size becomes a buffer of width x height x 4 bytes, so it must fit one.
        return width > 0 && height > 0 && (long)width * height * 4 <= Array.MaxLength;
    }

    /// <summary>Decodes a PNG of the kinds above; false, leaving the work to the general decoder, for any other.</summary>
    public static bool TryDecode(byte[] bytes, out int width, out int height, out byte[] pixels)
    {
        pixels = [];
        if (!TryReadSize(bytes, out width, out height))
            return false;
        int bitDepth = bytes[24], colour = bytes[25], interlace = bytes[28];
        if (bitDepth != 8 || colour is not (ColourRgb or ColourRgba) || bytes[26] != 0 || bytes[27] != 0 || interlace != 0)
            return false;

        int compressedLength = 0;
        if (!WalkChunks(bytes, null, ref compressedLength))
            return false;
        byte[] compressed = ArrayPool<byte>.Shared.Rent(compressedLength);
        int channels = colour == ColourRgba ? 4 : 3;
        int stride = width * channels;
        byte[] rows = ArrayPool<byte>.Shared.Rent(2 * stride + 1);
        try
        {
            int filled = 0;
            WalkChunks(bytes, compressed, ref filled);
            using var zlib = new ZLibStream(new MemoryStream(compressed, 0, compressedLength, writable: false), CompressionMode.Decompress);
            var result = new byte[width * height * 4];
            var previous = rows.AsSpan(0, stride);
            var current = rows.AsSpan(stride, stride);
            previous.Clear();
            Span<byte> filter = stackalloc byte[1];
            for (int row = 0; row < height; row++)
            {
                zlib.ReadExactly(filter);
                zlib.ReadExactly(current);
                if (!Unfilter(filter[0], current, previous, channels))
                    return false;
                // The file stores the top row first; the engine keeps the bottom row first.
                var target = result.AsSpan((height - 1 - row) * width * 4, width * 4);
                if (channels == 4)
                    current.CopyTo(target);
                else
                    ExpandRgb(current, target);
                var swap = previous;
                previous = current;
                current = swap;
            }
            pixels = result;
            return true;
        }
        catch (Exception failure) when (failure is InvalidDataException or EndOfStreamException)
        {
            // Damaged or cut-short data: the general decoder says what is wrong with it.
            return false;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(compressed);
            ArrayPool<byte>.Shared.Return(rows);
        }
    }

    /// <summary>
    /// Walks the chunks after the header, adding up (or, given a target, copying) the image data; false when a
    /// chunk runs past the end or one this decoder does not apply (a palette, a transparent colour) is present.
    /// </summary>
    static bool WalkChunks(byte[] bytes, byte[]? target, ref int length)
    {
        int at = HeaderLength;
        while (at + 12 <= bytes.Length)
        {
            int size = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = bytes.AsSpan(at + 4, 4);
            if (size < 0 || at + 12L + size > bytes.Length)
                return false;
            if (type.SequenceEqual("IDAT"u8))
            {
                if (target is not null)
                    bytes.AsSpan(at + 8, size).CopyTo(target.AsSpan(length));
                length += size;
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                return length > 0;
            }
            else if (type.SequenceEqual("PLTE"u8) || type.SequenceEqual("tRNS"u8))
            {
                return false;
            }
            at += 12 + size;
        }
        return false;
    }

    // The filters run once per byte of every picture, so they index by reference, without bounds checks: the
    // row and the row above are both exactly one stride long, and every index stays below it.
    static bool Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int bpp)
    {
        ref byte x = ref MemoryMarshal.GetReference(row);
        ref byte b = ref MemoryMarshal.GetReference(above);
        int length = row.Length;
        switch (filter)
        {
            case 0:
                return true;
            case 1:
                for (int i = bpp; i < length; i++)
                    Unsafe.Add(ref x, i) += Unsafe.Add(ref x, i - bpp);
                return true;
            case 2:
                AddUp(row, above);
                return true;
            case 3:
                for (int i = 0; i < bpp; i++)
                    Unsafe.Add(ref x, i) += (byte)(Unsafe.Add(ref b, i) >> 1);
                for (int i = bpp; i < length; i++)
                    Unsafe.Add(ref x, i) += (byte)((Unsafe.Add(ref x, i - bpp) + Unsafe.Add(ref b, i)) >> 1);
                return true;
            case 4:
                for (int i = 0; i < bpp; i++)
                    Unsafe.Add(ref x, i) += Unsafe.Add(ref b, i);
                for (int i = bpp; i < length; i++)
                {
                    int left = Unsafe.Add(ref x, i - bpp), up = Unsafe.Add(ref b, i), upLeft = Unsafe.Add(ref b, i - bpp);
                    // Distances of left + up - upLeft to each neighbour, written out without the sum itself.
                    int toLeft = Math.Abs(up - upLeft), toUp = Math.Abs(left - upLeft), toUpLeft = Math.Abs(left + up - 2 * upLeft);
                    int guess = toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
                    Unsafe.Add(ref x, i) += (byte)guess;
                }
                return true;
            default:
                return false;
        }
    }

    static void AddUp(Span<byte> row, ReadOnlySpan<byte> above)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var rowVectors = MemoryMarshal.Cast<byte, Vector<byte>>(row);
            var aboveVectors = MemoryMarshal.Cast<byte, Vector<byte>>(above);
            for (int v = 0; v < rowVectors.Length; v++)
                rowVectors[v] += aboveVectors[v];
            i = rowVectors.Length * Vector<byte>.Count;
        }
        for (; i < row.Length; i++)
            row[i] += above[i];
    }

    static void ExpandRgb(ReadOnlySpan<byte> rgb, Span<byte> rgba)
    {
        for (int i = 0, o = 0; i < rgb.Length; i += 3, o += 4)
        {
            rgba[o] = rgb[i];
            rgba[o + 1] = rgb[i + 1];
            rgba[o + 2] = rgb[i + 2];
            rgba[o + 3] = 255;
        }
    }
}

/*
 * Checks PNG reading against files from FilteredPng, whose filter is chosen by the test, and
 * against a second decoder. Files store the top row first while decoded pixels come bottom row
 * first, so BottomFirst flips the expected bytes; the second decoder's output is compared
 * unflipped.
 */
using StbImageSharp;

namespace StyleDuel.Engine.Tests.Textures;

public sealed class PngDecodingTests
{
    [Theory]
    [InlineData(6, 0)]
    [InlineData(6, 1)]
    [InlineData(6, 2)]
    [InlineData(6, 3)]
    [InlineData(6, 4)]
    [InlineData(2, 0)]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    [InlineData(2, 3)]
    [InlineData(2, 4)]
    public void Every_row_filter_of_rgb_and_rgba_decodes_to_the_pixels_written_bottom_row_first(int colourType, int filter)
    {
        // Unequal sides make swapped width and height show up.
        const int width = 7, height = 5;
        var topFirst = new byte[width * height * 4];
        // The seed differs per case, such as 63 for type 6 with filter 3, and repeats on every
        // run.
        new System.Random(colourType * 10 + filter).NextBytes(topFirst);
        // RGB files carry no alpha, so the decoder is expected to fill in 255.
        if (colourType == 2)
            for (int i = 3; i < topFirst.Length; i += 4) topFirst[i] = 255;
        var png = FilteredPng.Write(width, height, colourType, filter, topFirst);

        Assert.True(PngCodec.TryDecode(png, out int w, out int h, out byte[] pixels, out string error), error);

        Assert.Equal((width, height), (w, h));
        Assert.Equal(BottomFirst(topFirst, width, height), pixels);
        // The general decoder reads the file the same way.
        Assert.Equal(topFirst, ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha).Data);
    }

    [Fact]
    public void The_size_comes_from_the_header_alone()
    {
        var png = new Texture(3, 9).EncodePng();

        // Only the header bytes are passed, so the size cannot depend on image data.
        Assert.True(PngCodec.TryReadSize(png[..PngDecoder.HeaderLength], out int width, out int height, out _));
        Assert.Equal((3, 9), (width, height));
        Assert.False(PngCodec.TryReadSize("not a picture"u8.ToArray(), out _, out _, out string error));
        Assert.NotEmpty(error);
    }

    [Fact]
    public void Cut_short_image_data_is_no_picture()
    {
        var png = FilteredPng.Write(4, 4, 6, 4, new byte[64].Select((_, i) => (byte)i).ToArray());

        // The end chunk takes 12 of the 20 bytes removed; the other 8 are the data chunk's
        // checksum and its last four data bytes.
        Assert.False(PngCodec.TryDecode(png[..(png.Length - 20)], out _, out _, out _, out string error));
        Assert.NotEmpty(error);
    }

    static byte[] BottomFirst(byte[] topFirst, int width, int height)
    {
        var flipped = new byte[topFirst.Length];
        // With five rows, row 0 lands in row 4 and row 2 stays where it is.
        for (int row = 0; row < height; row++)
            topFirst.AsSpan(row * width * 4, width * 4).CopyTo(flipped.AsSpan((height - 1 - row) * width * 4));
        return flipped;
    }
}

/*
 * Checks textures and the sprites cut from them. Pixel (0, 0) is the bottom left, while PNG files
 * begin with the top row, so encoding and decoding both have to flip; reading the file with
 * another decoder catches a flip missing from both.
 */
using StbImageSharp;

namespace StyleDuel.Engine.Tests.Textures;

public sealed class TextureTests
{
    /// <summary>
    /// Two opposite corners differ and the rest stays clear, so a flip along either axis changes
    /// the picture.
    /// </summary>
    static Texture TwoByTwo()
    {
        var texture = new Texture(2, 2, "quad");
        texture.SetPixel(0, 0, Color.Red);   // bottom left
        texture.SetPixel(1, 1, Color.Blue);  // top right
        return texture;
    }

    [Fact]
    public void Png_round_trip_keeps_pixels_and_puts_the_top_row_first_in_the_file()
    {
        var png = TwoByTwo().EncodePng();

        var back = Texture.FromPng(png, "back", out var error);
        Assert.True(back is not null, error);
        Assert.Equal(Color.Red, back.GetPixel(0, 0));
        Assert.Equal(Color.Blue, back.GetPixel(1, 1));
        Assert.Equal(Color.Clear, back.GetPixel(1, 0));

        // Another decoder reads the file top row first: the blue pixel must come in its first row.
        var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        // The top row holds a clear pixel, then opaque blue, four bytes each.
        Assert.Equal(new byte[] { 0, 0, 0, 0, 0, 0, 255, 255 }, image.Data[..8]);
    }

    [Fact]
    public void Encoding_is_deterministic()
    {
        Assert.Equal(TwoByTwo().EncodePng(), TwoByTwo().EncodePng());
    }

    [Fact]
    public void Bytes_that_are_no_picture_give_none_and_a_reason()
    {
        Assert.Null(Texture.FromPng("not a png"u8.ToArray(), "bad", out var error));
        Assert.NotEmpty(error);
    }

    [Fact]
    public void Every_change_bumps_the_version_and_out_of_range_writes_change_nothing()
    {
        var texture = new Texture(4, 4);
        var start = texture.Version;

        // Outside the 4 by 4 texture, so it is ignored without a version change.
        texture.SetPixel(9, 9, Color.Red);
        Assert.Equal(start, texture.Version);
        texture.SetPixel(3, 3, Color.Red);
        texture.Fill(Color.White);
        texture.PixelData[0] = 7;
        // Writing to the byte array directly needs this call to count as a change. SetPixel, Fill
        // and this one make the three bumps.
        texture.MarkChanged();

        Assert.Equal(start + 3, texture.Version);
        // Reading out of range returns a colour instead of throwing.
        Assert.Equal(Color.White, texture.GetPixel(99, 99));
    }

    [Fact]
    public void A_sprite_covers_its_region_in_world_units()
    {
        var texture = new Texture(200, 100, "sheet");
        var sprite = new Sprite(texture, new Rect(100, 0, 100, 50), new System.Numerics.Vector2(0.5f, 0f));

        // The 100 by 50 pixel region measures 1 by 0.5 units, so 100 pixels make one unit here.
        Assert.Equal(new System.Numerics.Vector2(1f, 0.5f), sprite.WorldSize);
        // The region is divided by the texture size: 100/200, 0/100, 100/200 and 50/100.
        Assert.Equal(new Rect(0.5f, 0f, 0.5f, 0.5f), sprite.UvRect);
        Assert.Equal("sheet", sprite.Name);
        // The region would end at 150 + 100 = 250, beyond the width of 200.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite(texture, new Rect(150, 0, 100, 50), default));
    }
}

/*
 * Checks when a texture loaded from the content folder holds decoded pixels. HasPixels shows the
 * state without decoding, while Pixels and GetPixel decode on demand, so tests look at HasPixels
 * first. Uploaded lets the pixels go unless the picture is to be read on the CPU or was written
 * there. Each test has its own ContentFixture, whose dress-0 is a 2x2 red picture, so red after a
 * release shows that the file was decoded again.
 */
namespace StyleDuel.Engine.Tests.Resources;

/// <summary>When a loaded picture's pixels are decoded, and which pictures keep them once the window holds them.</summary>
public sealed class AssetStorePixelTests : IDisposable
{
    readonly ContentFixture m_Content = new();

    AssetStore Store => m_Content.Store;

    public void Dispose() => m_Content.Dispose();

    [Fact]
    public void A_picture_loaded_at_once_comes_with_its_size_and_decodes_its_pixels_when_they_are_first_read()
    {
        var texture = Store.Load<Texture>("Resources/RawData/dress-0")!;

        Assert.Equal((2, 2), (texture.Width, texture.Height));
        Assert.False(texture.HasPixels);
        Assert.Equal(Color.Red, texture.GetPixel(1, 1));
        Assert.True(texture.HasPixels);
    }

    /// <summary>
    /// Drawn decodes during the pump only if the store's pictures are drawn; Read decodes even if
    /// they are not, and Later waits even if they are. The last assertion reads a pixel in every
    /// case, which decodes what was left.
    /// </summary>
    [Theory]
    [InlineData(PixelUse.Drawn, true, true)]
    [InlineData(PixelUse.Drawn, false, false)]
    [InlineData(PixelUse.Read, false, true)]
    [InlineData(PixelUse.Later, true, false)]
    public void An_asynchronous_load_decodes_the_pixels_only_where_they_are_wanted_soon(PixelUse use, bool picturesAreDrawn, bool decoded)
    {
        Store.PicturesAreDrawn = picturesAreDrawn;
        var promise = Store.LoadAsync<Sprite>("Resources/RawData/dress-0", use);

        Store.Pump();

        var texture = promise.Value!.Texture;
        Assert.Equal(decoded, texture.HasPixels);
        Assert.Equal(Color.Red, texture.GetPixel(0, 0));
    }

    [Theory]
    [InlineData(PixelUse.Drawn, false)]
    [InlineData(PixelUse.Later, false)]
    [InlineData(PixelUse.Read, true)]
    public void Once_uploaded_only_a_picture_the_cpu_reads_keeps_its_pixels_and_any_other_can_still_be_read(PixelUse use, bool kept)
    {
        var texture = Store.Load<Texture>("Resources/RawData/dress-0", use)!;
        // Forces the decode, so that Uploaded has pixels to drop; without it a false HasPixels
        // would prove nothing.
        _ = texture.Pixels;

        texture.Uploaded();

        Assert.Equal(kept, texture.HasPixels);
        Assert.Equal(Color.Red, texture.GetPixel(1, 0));
    }

    [Fact]
    public void A_picture_that_let_go_of_its_pixels_is_ready_again_once_a_decode_asked_ahead_is_done()
    {
        var texture = Store.Load<Texture>("Resources/RawData/dress-0")!;
        _ = texture.Pixels;
        texture.Uploaded();
        Assert.False(texture.PixelsReady);

        texture.RequestPixels();

        // The decode finishes without a pump, at a time the test can't know, so it polls, for 30
        // seconds at most.
        Assert.True(SpinWait.SpinUntil(() => texture.PixelsReady, TimeSpan.FromSeconds(30)), "the decode never finished");
        Assert.Equal(Color.Red, texture.GetPixel(1, 1));
    }

    [Fact]
    public void A_picture_loaded_to_be_drawn_and_then_to_be_read_keeps_its_pixels()
    {
        var drawn = Store.Load<Sprite>("Resources/RawData/dress-0")!;
        // The cached sprite comes back, and this second load still changes how its texture is
        // kept: Read wins over the earlier Drawn.
        var read = Store.Load<Sprite>("Resources/RawData/dress-0", PixelUse.Read)!;
        _ = read.Texture.Pixels;

        read.Texture.Uploaded();

        Assert.Same(drawn, read);
        Assert.True(read.Texture.HasPixels);
    }

    [Fact]
    public void Pixels_written_on_the_cpu_are_never_let_go_of_since_the_file_no_longer_holds_them()
    {
        var loaded = Store.Load<Texture>("Resources/RawData/dress-0")!;
        var made = new Texture(2, 2, "mask");

        loaded.SetPixel(0, 0, Color.Blue);
        loaded.Uploaded();
        made.Uploaded();

        Assert.True(loaded.HasPixels);
        Assert.Equal(Color.Blue, loaded.GetPixel(0, 0));
        Assert.True(made.HasPixels);
    }

    [Fact]
    public void A_picture_whose_data_does_not_decode_shows_nothing_and_the_log_says_which()
    {
        var png = new Texture(4, 4, "cut").EncodePng();
        // Losing the last 20 bytes leaves the header, so the size is known and the load succeeds;
        // only reading Pixels meets the damage.
        m_Content.Write("Resources/cut.png", png[..(png.Length - 20)]);
        using var capture = new LogCapture();

        var texture = Store.Load<Texture>("Resources/cut")!;

        Assert.Equal((4, 4), (texture.Width, texture.Height));
        Assert.True(texture.Pixels.IsEmpty);
        Assert.True(texture.IsReleased);
        Assert.True(capture.Has(LogType.Error, "\"cut\""));
    }
}

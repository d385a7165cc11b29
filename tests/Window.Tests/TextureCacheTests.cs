using Texture2D = Raylib_cs.Texture2D;
using StyleDuel.Engine;
using StyleDuel.Engine.Raylib;

namespace StyleDuel.Window.Tests;

/// <summary>The window's GPU copies of pictures, on a recording stand-in for the GPU.</summary>
public sealed class TextureCacheTests
{
    private readonly RecordingUploader _gpu = new();
    private readonly TextureCache _cache;
    private readonly DrawList _list = new();
    private double _seconds;

    public TextureCacheTests()
    {
        _cache = new TextureCache(_gpu, () => _seconds);
    }

    /// <summary>Frames of a window running at 60 a second for that long.</summary>
    private static int FramesOf(double seconds) => (int)Math.Ceiling(seconds * 60.0);

    public static TheoryData<float, bool?, bool> Choices => new()
    {
        // pixels per texel, the copy held (none, half, full), whether the draw shows a half copy
        { 0.25f, null, true },
        { 0.5f, null, true },
        { 0.55f, null, false },
        { 1f, null, false },
        { 0.55f, true, true },    // a little over a half keeps the half copy: no flipping at the boundary
        { 0.6f, true, true },
        { 0.61f, true, false },
        { 0.25f, false, false },  // a full copy is not thrown away for a smaller draw
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_copy_follows_the_scale_with_a_margin(float scale, bool? halfNow, bool half) =>
        Assert.Equal(half, TextureCache.ChooseHalf(scale, halfNow));

    [Fact]
    public void A_picture_drawn_at_half_its_size_is_held_at_half_and_becomes_sharp_when_drawn_larger()
    {
        var picture = new TestPicture(64, 64);

        Assert.Equal((32, 32), DrawAt(picture, 32f));
        Assert.False(picture.HasPixels);

        // Drawn at full size it keeps showing the half copy while its pixels decode on a worker, never
        // stalling the frame, and the full copy takes the half one's place once they are there.
        Assert.Equal((32, 32), DrawAt(picture, 64f));
        Assert.True(picture.DecodeRequested);
        Assert.Equal((32, 32), DrawAt(picture, 64f));
        picture.FinishDecode();
        Assert.Equal((64, 64), DrawAt(picture, 64f));
        Assert.Equal(0, picture.WaitedDecodes);
        Assert.Equal([(64, 64)], _gpu.Alive.Values);

        // A full copy stays when the picture is drawn small again.
        Assert.Equal((64, 64), DrawAt(picture, 32f));
    }

    [Fact]
    public void A_picture_drawn_about_half_its_size_does_not_flip()
    {
        var picture = new TestPicture(64, 64);

        Assert.Equal((32, 32), DrawAt(picture, 32f));
        Assert.Equal((32, 32), DrawAt(picture, 36f));
        Assert.Equal((32, 32), DrawAt(picture, 32f));
        Assert.Equal(1, _cache.Uploads);
    }

    [Fact]
    public void The_largest_draw_of_a_frame_decides()
    {
        var picture = new TestPicture(64, 64, readable: true);
        _list.Begin(540f, 960f);
        _list.AddRect(new Rect(0f, 0f, 16f, 16f), Color.White, picture);
        _list.AddRect(new Rect(100f, 100f, 64f, 64f), Color.White, picture);

        Assert.Equal((64, 64), Draw());
    }

    [Fact]
    public void Pixels_the_game_reads_stay_whole_beside_a_half_copy()
    {
        var picture = new TestPicture(64, 64, readable: true);
        byte[] before = picture.Pixels.ToArray();

        Assert.Equal((32, 32), DrawAt(picture, 32f));
        Assert.Equal(before, picture.Pixels.ToArray());
    }

    [Fact]
    public void A_picture_the_game_draws_into_is_held_whole_from_its_first_change()
    {
        var picture = new TestPicture(64, 64, readable: true);

        Assert.Equal((32, 32), DrawAt(picture, 32f));
        picture.Write();
        Assert.Equal((64, 64), DrawAt(picture, 32f));
    }

    [Fact]
    public void A_copy_not_drawn_for_a_while_is_freed_and_back_in_the_first_frame_that_draws_it()
    {
        var picture = new TestPicture(64, 64);
        DrawAt(picture, 32f);

        for (int frame = 0; frame < FramesOf(TextureCache.IdleSecondsDecoded + 1.0); frame++)
        {
            _list.Begin(540f, 960f);
            Draw();
        }
        Assert.Empty(_gpu.Alive);

        // Its decode was asked for in this very frame and is not done: the frame decodes rather than miss it.
        Assert.Equal((32, 32), DrawAt(picture, 32f));
        Assert.Equal(1, picture.WaitedDecodes);
        Assert.Single(_gpu.Alive);
    }

    [Fact]
    public void A_copy_drawn_now_and_then_is_kept()
    {
        var picture = new TestPicture(64, 64);
        for (int frame = 0; frame < FramesOf(TextureCache.IdleSecondsDecoded * 3); frame++)
        {
            _list.Begin(540f, 960f);
            if (frame % FramesOf(TextureCache.IdleSecondsDecoded / 2) == 0)
            {
                _list.AddRect(new Rect(0f, 0f, 32f, 32f), Color.White, picture);
            }
            Draw();
        }

        Assert.Equal(1, _cache.Uploads);
        Assert.Single(_gpu.Alive);
    }

    private (int Width, int Height) DrawAt(TestPicture picture, float size)
    {
        _list.Begin(540f, 960f);
        _list.AddRect(new Rect(0f, 0f, size, size), Color.White, picture);
        return Draw();
    }

    /// <summary>One frame as the renderer runs it; the size of the last picture's copy drawn.</summary>
    private (int Width, int Height) Draw()
    {
        (int, int) drawn = default;
        _cache.Prepare(_list);
        foreach (DrawCommand command in _list.Commands)
        {
            Assert.True(_cache.TryGet(command.Texture!, out Texture2D texture), "a picture is missing from the frame");
            drawn = (texture.Width, texture.Height);
        }
        _seconds += 1.0 / 60.0;
        _cache.EndFrame();
        return drawn;
    }
}

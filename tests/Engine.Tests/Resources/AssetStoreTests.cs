/*
 * Checks how the store finds, caches, queues and frees assets, using a fresh ContentFixture folder
 * for each test. Load works at once and caches per file and type; LoadAsync queues a promise that
 * a later Pump completes. Missing, broken and refused files give null and a logged error rather
 * than an exception. Texture users are counted through AddUser and RemoveUser, and a texture is
 * not released while that count is above zero.
 */
namespace StyleDuel.Engine.Tests.Resources;

public sealed class AssetStoreTests : IDisposable
{
    readonly ContentFixture m_Content = new();

    AssetStore Store => m_Content.Store;

    public void Dispose() => m_Content.Dispose();

    [Fact]
    public void The_same_file_gives_the_same_asset_and_a_sprite_shares_its_texture()
    {
        // The path works with or without its extension and leads to the same cached object.
        var texture = Store.Load<Texture>("Resources/RawData/dress-0");
        var sprite = Store.Load<Sprite>("Resources/RawData/dress-0.png");

        Assert.NotNull(texture);
        Assert.Same(texture, Store.Load<Texture>("Resources/RawData/dress-0.png"));
        Assert.Same(texture, sprite!.Texture);
        Assert.Same(sprite, Store.Load<Sprite>("Resources/RawData/dress-0"));
        Assert.Equal("dress-0", sprite.Name);
        Assert.Equal(Color.Red, texture.GetPixel(1, 1));
    }

    [Fact]
    public void Text_json_and_streaming_bytes_load_by_path()
    {
        // The file also holds an "unknown" entry, and the load still succeeds.
        var asset = Store.Load<SampleAsset>("config/Sample");
        Assert.Equal("spring", asset!.title);
        Assert.Equal(new[] { 1, 2 }, asset.values);
        Assert.Equal("hello", Store.Load<TextFile>("notes")!.Text);

        // The path is relative to StreamingAssets, and the result is raw bytes, so the test
        // decodes the picture itself.
        var bytes = Store.ReadStreamingAsset("RawData/item-0.png");
        Assert.NotNull(Texture.FromPng(bytes!, "item", out _));
    }

    [Fact]
    public void One_json_file_read_as_two_record_types_gives_one_asset_of_each()
    {
        var sample = Store.Load<SampleAsset>("config/Sample");
        var text = Store.Load<TextFile>("config/Sample.json");

        Assert.Equal("spring", sample!.title);
        Assert.StartsWith("{", text!.Text);
        Assert.Same(sample, Store.Load<SampleAsset>("config/Sample"));
    }

    /// <summary>
    /// config/Sample exists as JSON only, so a Sprite of that path counts as missing, while the
    /// broken files are found but fail to parse.
    /// </summary>
    [Theory]
    [InlineData("Resources/RawData/missing", typeof(Texture), "no such file")]
    [InlineData("config/Sample", typeof(Sprite), "no such file")]
    [InlineData("Resources/broken", typeof(Texture), "not a picture")]
    [InlineData("config/Broken", typeof(SampleAsset), "not a SampleAsset JSON asset")]
    [InlineData("../outside", typeof(TextFile), "refused")]
    [InlineData("/etc/hostname", typeof(byte[]), "refused")]
    public void Missing_wrong_or_refused_assets_give_none_and_an_error(string path, Type type, string reason)
    {
        using var capture = new LogCapture();

        // The type is known only at run time, so Load is called by reflection, which does not fill
        // in default arguments: the PixelUse must be passed.
        var loaded = typeof(AssetStore).GetMethod(nameof(AssetStore.Load))!.MakeGenericMethod(type)
            .Invoke(Store, [path, PixelUse.Drawn]);

        Assert.Null(loaded);
        Assert.True(capture.Has(LogType.Error, $"\"{path}\""), "the error names the path");
        Assert.True(capture.Has(LogType.Error, reason));
    }

    [Fact]
    public void Asynchronous_loads_complete_on_later_frames_at_most_n_per_frame()
    {
        // Two loads a frame give 2, 4, then 5 promises done. The third pump also has room for the
        // background, which was queued behind them from inside the first. A repeated picture still
        // takes a slot, though promises 0 and 2 share one sprite.
        Store.LoadsPerFrame = 2;
        var promises = Enumerable.Range(0, 5)
            .Select(i => Store.LoadAsync<Sprite>(i % 2 == 0 ? "Resources/RawData/dress-0" : "Resources/RawData/dress-1"))
            .ToList();
        Promise<Texture?>? askedDuringPump = null;
        promises[0].Then(_ => askedDuringPump = Store.LoadAsync<Texture>("Resources/Background/bg"));

        var doneAfterEachFrame = new List<int>();
        Assert.Equal(0, promises.Count(p => p.IsDone));
        for (var frame = 0; frame < 3; frame++)
        {
            Store.Pump();
            doneAfterEachFrame.Add(promises.Count(p => p.IsDone));
            if (frame == 0)
                Assert.False(askedDuringPump!.IsDone, "a load asked for inside a pump waits for a later one");
        }

        Assert.Equal(new[] { 2, 4, 5 }, doneAfterEachFrame);
        Assert.Same(promises[0].Value, promises[2].Value);
        Assert.True(askedDuringPump!.IsDone);
        Assert.Equal(0, Store.PendingLoads);
    }

    [Fact]
    public void A_refused_asynchronous_load_resolves_with_none_on_the_next_frame()
    {
        using var capture = new LogCapture();
        var promise = Store.LoadAsync<Texture>("../../etc/passwd");
        Assert.False(promise.IsDone);

        Store.Pump();

        // A refusal resolves with null instead of rejecting, so a caller must check the value; a
        // Catch would not run.
        Assert.Equal(PromiseState.Resolved, promise.State);
        Assert.Null(promise.Value);
        Assert.True(capture.Has(LogType.Error, "refused"));
    }

    [Fact]
    public void Unloading_unused_assets_never_frees_a_texture_that_is_shown()
    {
        var shown = Store.Load<Sprite>("Resources/RawData/dress-0")!;
        var hidden = Store.Load<Texture>("Resources/RawData/dress-1")!;
        var table = Store.Load<SampleAsset>("config/Sample");
        shown.Texture.AddUser();

        Store.UnloadUnused();

        // The JSON asset survives the sweep although nothing marked it as used.
        Assert.Same(table, Store.Load<SampleAsset>("config/Sample"));

        Assert.False(shown.Texture.IsReleased);
        Assert.True(hidden.IsReleased);
        Assert.Same(shown, Store.Load<Sprite>("Resources/RawData/dress-0"));
        Assert.NotSame(hidden, Store.Load<Texture>("Resources/RawData/dress-1"));

        shown.Texture.RemoveUser();
        Store.UnloadUnused();
        Assert.True(shown.Texture.IsReleased);
    }

    [Fact]
    public void Unloading_a_shown_sprite_frees_its_texture_only_when_the_last_user_lets_go()
    {
        var sprite = Store.Load<Sprite>("Resources/Background/bg")!;
        sprite.Texture.AddUser();
        sprite.Texture.AddUser();

        // Unload frees nothing yet, because two users remain; the texture goes with the second
        // RemoveUser, with no further call on the store.
        Store.Unload(sprite);
        sprite.Texture.RemoveUser();
        Assert.False(sprite.Texture.IsReleased);
        sprite.Texture.RemoveUser();

        Assert.True(sprite.Texture.IsReleased);
        Assert.NotSame(sprite, Store.Load<Sprite>("Resources/Background/bg"));
    }
}

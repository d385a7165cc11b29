/*
 * Drives ResourceLoader against real one-pixel PNG files in a temporary content folder, with a
 * headless host standing in for the running game. The constructor registers one AssetStore with
 * the host's world, hands the same store to the loader, and writes the pictures that the tests ask
 * for by name. A test requests a sprite or background, steps the host two frames so that the
 * promise settles, then checks the promise, the loader's dictionaries or its wait list. xUnit
 * builds a new instance for each test case, so loader state and files do not carry over, and
 * Dispose deletes the folder.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Resources;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Tests.core;

[Collection(LogCollection.Name)]
public sealed class ResourceLoaderTests : IDisposable
{
    private readonly DirectoryInfo m_Temp = Directory.CreateTempSubdirectory("loader-test");
    private readonly DirectoryInfo m_Content;
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// constructor registers the store in its world and creates the loader's scene object.
    /// </summary>
    private readonly HeadlessHost m_Host = new();
    private readonly ResourceLoader m_Loader;

    public ResourceLoaderTests()
    {
        m_Content = m_Temp.CreateSubdirectory("content");
        var store = new AssetStore(m_Content.FullName);
        m_Host.World.AddFrameService(store);
        m_Loader = new SceneObject("GamePlay").AddComponent<ResourceLoader>();
        m_Loader.assetStore = store;
        // Seven sprites are more than the wait list holds at its default setting, so a test can
        // push several of them out.
        foreach (var name in new[] { "a", "b", "c", "d", "e", "f", "g" }) Picture(ResourceLoader.SPRITE_ROOT + "/RawData", name);
        Picture(ResourceLoader.RESOURCES_ROOT + "/Background", "beach_day");
        Picture(ResourceLoader.RESOURCES_ROOT + "/Background-2", "beach_day");
    }

    public void Dispose() => m_Temp.Delete(recursive: true);

    /// <summary>
    /// Writes a one-pixel picture below the content folder, creating missing folders first; the
    /// folder argument is relative to the content root, and the four bytes are the single pixel.
    /// </summary>
    private void Picture(string folder, string name)
    {
        var path = Path.Combine(m_Content.FullName, folder, name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, PngCodec.Encode(1, 1, new byte[] { 255, 0, 0, 255 }));
    }

    /// <summary>
    /// Steps two frames because a first request does not finish at once, and fails the test if the
    /// promise is still open after them. The result is null when the picture could not be loaded,
    /// since such a promise still resolves.
    /// </summary>
    private Sprite? Loaded(string name)
    {
        var promise = m_Loader.RequestSprite(name);
        m_Host.StepFrames(2);
        Assert.True(promise.IsDone);
        return promise.Value;
    }

    [Fact]
    public void A_loaded_sprite_answers_a_second_request_at_once_with_the_same_sprite()
    {
        var first = Loaded("a");

        var again = m_Loader.RequestSprite("a");

        Assert.NotNull(first);
        Assert.True(again.IsDone);
        Assert.Same(first, again.Value);
    }

    [Fact]
    public void Two_requests_while_loading_share_one_load()
    {
        // Both requests are made before any frame is stepped, so the second one meets a load that
        // is still under way.
        var first = m_Loader.RequestSprite("a");
        var second = m_Loader.RequestSprite("a");
        Assert.False(first.IsDone);

        m_Host.StepFrames(2);

        Assert.NotNull(first.Value);
        Assert.Same(first.Value, second.Value);
    }

    [Fact]
    public void Releasing_five_sprites_unloads_only_the_first_and_a_repeated_release_only_moves_it_last()
    {
        foreach (var name in new[] { "a", "b", "c", "d", "e" }) Loaded(name);

        // The wait list goes [a], [a, b], [b, a], [b, a, c]: releasing a again moves it to the end
        // instead of adding it twice. Nothing is unloaded yet, so all five sprites stay in the
        // dictionary.
        foreach (var name in new[] { "a", "b", "a", "c" }) m_Loader.UnloadSprite(name);
        Assert.Equal(["b", "a", "c"], m_Loader.listWaitUnload);
        Assert.Equal(5, m_Loader.dictSpriteItem.Count);

        m_Loader.UnloadSprite("d");
        // With d the list holds four names, which still fits; e makes five, so the name at the
        // front, b, is unloaded and dropped.
        m_Loader.UnloadSprite("e");

        Assert.False(m_Loader.dictSpriteItem.ContainsKey("b"));
        Assert.Equal(["a", "c", "d", "e"], m_Loader.listWaitUnload);
    }

    [Fact]
    public void A_sprite_requested_again_leaves_the_wait_list_and_is_never_unloaded_by_later_releases()
    {
        foreach (var name in new[] { "a", "b", "c", "d", "e", "f", "g" }) Loaded(name);
        m_Loader.UnloadSprite("a");

        Assert.True(m_Loader.RequestSprite("a").IsDone);
        // Six further releases overflow a list of four, so b and c are pushed out. Had the
        // repeated request not taken a off the list, a would have been at the front and gone
        // first.
        foreach (var name in new[] { "b", "c", "d", "e", "f", "g" }) m_Loader.UnloadSprite(name);

        Assert.True(m_Loader.dictSpriteItem.ContainsKey("a"));
        Assert.DoesNotContain("a", m_Loader.listWaitUnload);
    }

    [Fact]
    public void With_no_wait_every_release_unloads_at_once()
    {
        m_Loader.numberWaitUnload = 0;
        Loaded("a");

        m_Loader.UnloadSprite("a");

        Assert.Empty(m_Loader.dictSpriteItem);
        Assert.Empty(m_Loader.listWaitUnload);
    }

    [Fact]
    public void Pictures_the_loader_keeps_survive_an_unload_of_unused_assets_and_go_once_released()
    {
        var store = m_Loader.assetStore!;
        var sprite = Loaded("a");
        var background = m_Loader.RequestBackground("beach_day");
        m_Host.StepFrames(2);

        // Nothing but the loader is meant to keep these pictures alive, so they survive only if
        // the store counts the loader's hold as use.
        store.UnloadUnused();

        Assert.False(sprite!.Texture.IsReleased);
        Assert.False(background.Value!.IsReleased);
        // Without this the released sprite would merely join the wait list and its texture would
        // not be released yet.
        m_Loader.numberWaitUnload = 0;
        m_Loader.UnloadSprite("a");
        m_Loader.UnloadBackground("beach_day");
        Assert.True(sprite.Texture.IsReleased);
        Assert.True(background.Value.IsReleased);
    }

    [Fact]
    public void Backgrounds_of_one_name_in_two_folders_are_two_pictures()
    {
        var plain = m_Loader.RequestBackground("beach_day");
        var variant = m_Loader.RequestBackground("beach_day", "Background-2");
        m_Host.StepFrames(2);

        Assert.NotNull(plain.Value);
        Assert.NotNull(variant.Value);
        Assert.NotSame(plain.Value, variant.Value);

        // One call that names no folder clears the pictures from both folders, as the empty
        // dictionary shows.
        m_Loader.UnloadBackground("beach_day");
        Assert.Empty(m_Loader.dictTextureBG);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void A_blank_name_is_rejected(string name)
    {
        // No frame is stepped here: the rejection must be in place as soon as the request returns.
        var promise = m_Loader.RequestSprite(name);

        Assert.Equal(PromiseState.Rejected, promise.State);
        Assert.Equal(ResourceLoader.BLANK_NAME, promise.Error!.Message);
    }

    [Fact]
    public void A_missing_picture_and_a_name_that_climbs_out_of_the_content_folder_resolve_with_none()
    {
        using var log = new LogCapture();
        // The file really exists and is a valid PNG, so a null result for the two climbing names
        // cannot be put down to a missing file.
        File.WriteAllBytes(Path.Combine(m_Temp.FullName, "outside.png"), PngCodec.Encode(1, 1, new byte[4]));

        Assert.Null(Loaded("missing"));
        Assert.Null(Loaded("../../../outside"));
        Assert.Null(Loaded("/" + Path.Combine(m_Temp.FullName, "outside")));
        Assert.Equal(3, log.Errors.Count);
        // The failed result is remembered: asking again is answered at once, with no frame
        // stepped.
        Assert.True(m_Loader.RequestSprite("missing").IsDone);
    }

    [Fact]
    public void A_shipped_item_picture_and_background_load_by_name_from_the_content_folder()
    {
        var loader = new SceneObject("Shipped").AddComponent<ResourceLoader>();
        // Taking the first match needs at least one shipped picture of this pattern; with none,
        // the index throws before the loader is asked.
        var picture = Directory.GetFiles(Path.Combine(ContentPaths.FindRoot(), ResourceLoader.SPRITE_ROOT, ResourceLoader.FOLDER_SPRITE), "*-0.png")[0];
        var background = Directory.GetFiles(Path.Combine(ContentPaths.FindRoot(), ResourceLoader.RESOURCES_ROOT, ResourceLoader.FOLDER_BACKGROUND), "*.png")[0];

        var sprite = loader.RequestSprite(Path.GetFileNameWithoutExtension(picture));
        var texture = loader.RequestBackground(Path.GetFileNameWithoutExtension(background));
        m_Host.StepFrames(2);

        Assert.NotNull(sprite.Value);
        Assert.NotNull(texture.Value);
    }

    /// <summary>
    /// The pixels stay if either request asked to read them. The third case matters most: the
    /// sprite is already loaded for drawing when the reading request arrives, and that later
    /// request must still count.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void A_picture_a_drawing_mask_is_cut_from_keeps_its_pixels_once_the_window_holds_it(bool isReadFirst, bool isReadAgain, bool kept)
    {
        var first = m_Loader.RequestSprite("a", isReadFirst ? PixelUse.Read : PixelUse.Drawn);
        m_Host.StepFrames(2);
        var again = m_Loader.RequestSprite("a", isReadAgain ? PixelUse.Read : PixelUse.Drawn);
        var texture = first.Value!.Texture;
        // Touches the pixels before the upload, so that HasPixels afterwards tells whether
        // Uploaded kept or dropped them.
        _ = texture.Pixels;

        texture.Uploaded();

        Assert.Same(first.Value, again.Value);
        Assert.Equal(kept, texture.HasPixels);
    }
}

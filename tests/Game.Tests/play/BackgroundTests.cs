/*
 * Checks how the in-game background is chosen from theme words and layout, and how the background
 * loader reports that it has finished. Each test has its own temporary content folder, with an
 * AssetStore reading from it and a ResourceLoader registered in the static Pool. Tests of
 * BackgroundGroup put textures straight into the loader's dictionary, so they need no files. The
 * BackgroundLoader test writes real PNG files and pumps the store to complete the loads.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Resources;
using StyleDuel.Game.Play.Themes;
using StyleDuel.Game.Tests.core;

namespace StyleDuel.Game.Tests.play;

public sealed class BackgroundTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();
    /// <summary>
    /// The Guid gives each test instance its own folder, so the recursive delete in Dispose cannot
    /// remove another test's files.
    /// </summary>
    private readonly string m_Content = Path.Combine(Path.GetTempPath(), "styleduel-bg-" + Guid.NewGuid().ToString("N"));
    private readonly AssetStore m_Store;
    private readonly ResourceLoader m_Loader;

    public BackgroundTests()
    {
        Directory.CreateDirectory(m_Content);
        m_Store = new AssetStore(m_Content);
        m_Loader = new SceneObject(nameof(ResourceLoader)).AddComponent<ResourceLoader>();
        m_Loader.assetStore = m_Store;
        // Registered last, when the loader already has its store. The groups are given no loader
        // by these tests, so this is where it is made available.
        Pool.Set(m_Loader);
    }

    public void Dispose()
    {
        Pool.ClearAll();
        Directory.Delete(m_Content, recursive: true);
    }

    /// <summary>
    /// Both words are matched without regard to case. Day gives picture 1 and mid gives 2 in these
    /// cases, while night gives 2 in the plain layout and 3 in the Veloa one.
    /// </summary>
    [Theory]
    [InlineData("glam", "night", false, "Background/glam2")]
    [InlineData("glam", "night", true, "Background-Veloa/glam3")]
    [InlineData("Beach", "DAY", false, "Background/beach1")]
    [InlineData("party", "mid", false, "Background/party2")]
    [InlineData("party", "mid", true, "Background-Veloa/party2")]
    public void The_in_game_background_is_picked_from_the_theme_and_the_layout(string stat, string time, bool isVeloaUI, string key)
    {
        Pool.Set(new Data.Game { isVeloaUI = isVeloaUI });
        var picture = new Texture(2, 2, key);
        m_Loader.dictTextureBG[key] = picture;
        var group = NewGroup();

        group.ShowIngameBG(stat, time);

        Assert.Same(picture, group.CurrentTexture);
        Assert.Same(picture, group.ingameBG!.Sprite!.Texture);
    }

    [Theory]
    [InlineData("../../config/ServicesConfig", "night")]
    [InlineData("glam", "/../night")]
    [InlineData("", "night")]
    [InlineData("sport", "day")]
    public void A_stored_theme_word_that_is_not_a_known_style_or_time_never_reaches_a_file_path(string stat, string time)
    {
        Pool.Set(new Data.Game());
        var shown = new Texture(2, 2, "glam2");
        m_Loader.dictTextureBG["Background/glam2"] = shown;
        var group = NewGroup();
        // A valid background is shown first, so the test can tell "kept the old picture" from
        // "shows nothing".
        group.ShowIngameBG("glam", "night");
        using var log = new LogCapture();

        group.ShowIngameBG(stat, time);
        // Gives a load that was wrongly started the chance to finish, so that it would show up in
        // the assertions below.
        m_Store.Pump();

        Assert.Same(shown, group.CurrentTexture);
        Assert.Single(m_Loader.dictTextureBG);
        Assert.Contains(log.Errors, error => error.Contains("unknown theme", StringComparison.Ordinal));
    }

    [Fact]
    public void The_makeup_background_remembers_the_in_game_one_until_it_is_put_back()
    {
        Pool.Set(new Data.Game());
        var ingame = m_Loader.dictTextureBG["Background/casual1"] = new Texture(2, 2, "casual1");
        var makeup = m_Loader.dictTextureBG["Background/makeup"] = new Texture(2, 2, "makeup");
        var group = NewGroup();
        group.ShowIngameBG("casual", "day");

        group.ShowMakeupBG();
        Assert.Same(makeup, group.CurrentTexture);
        // Without arguments the call puts back the remembered picture instead of choosing a new
        // one from theme words.
        group.ShowIngameBG();
        Assert.Same(ingame, group.CurrentTexture);
    }

    /// <summary>
    /// Each word has two pictures, which makes eight names. Missing ones still count as finished
    /// loads, so even 0 present files must lead to the signal.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(7)]
    [InlineData(0)]
    public void The_loader_signals_once_all_eight_loads_have_finished_even_when_pictures_are_missing(int present)
    {
        Pool.Set(new Data.Game());
        var names = BackgroundLoader.Words.SelectMany(word => new[] { word + "1", word + "2" }).ToList();
        foreach (var name in names.Take(present)) WritePicture(name);
        var loader = new SceneObject(nameof(BackgroundLoader)).AddComponent<BackgroundLoader>();
        loader.assetStore = m_Store;
        int calls = 0;
        loader.SetOnLoadDone(() => calls += 100);
        // The second callback replaces the first: the count ends at 1, where keeping both would
        // give 101.
        loader.SetOnLoadDone(() => calls++);

        using (new LogCapture())
        {
            loader.StartLoading();
            for (int i = 0; i < 4; i++) m_Store.Pump();
        }
        Assert.True(loader.IsLoadDone);
        Assert.Equal(present, loader.listLoaded.Count);
        // The loads are done, but the callback waits for host time to pass and does not run inside
        // Pump.
        Assert.Equal(0, calls);
        m_Host.StepSeconds(0.25);

        Assert.Equal(1, calls);
        // A callback set after the signal runs at once, with no further frame.
        loader.SetOnLoadDone(() => calls++);
        Assert.Equal(2, calls);
    }

    private BackgroundGroup NewGroup()
    {
        var obj = new SceneObject(nameof(BackgroundGroup));
        var group = obj.AddComponent<BackgroundGroup>();
        // The renderer is assigned by hand, since the group is built in code here and the tests
        // read the shown sprite from it.
        group.ingameBG = new SceneObject("ingameBG", obj.Transform).AddComponent<SpriteRenderer>();
        return group;
    }

    private void WritePicture(string name)
    {
        // Has to match the place the store reads from: the streaming folder under the content
        // root, with the name plus ".png".
        var path = Path.Combine(m_Content, ContentPaths.StreamingAssetsFolder, name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, new Texture(2, 2, name).EncodePng());
    }
}

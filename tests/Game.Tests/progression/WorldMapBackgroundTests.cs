/*
 * Tests that the world map's background shows the current city's picture and cross-fades to the
 * next city's. The constructor registers a player, a two-city map and a loader in Pool, and writes
 * one-pixel pictures into a temporary content folder for the loader's store. The test shows Paris,
 * raises the level, and inspects the material during the fade and the sprite after it.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Resources;
using StyleDuel.Game.Data;
using StyleDuel.Game.Progression;
using StyleDuel.Game.Tests.core;

namespace StyleDuel.Game.Tests.progression;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters because the setup clears
/// and refills the static Pool.
/// </summary>
[Collection(LogCollection.Name)]
public sealed class WorldMapBackgroundTests : IDisposable
{
    private readonly DirectoryInfo m_Content = Directory.CreateTempSubdirectory("worldmap-bg");
    private readonly HeadlessHost m_Host = new();
    private readonly PlayerSecret m_Player = new();
    private readonly ResourceLoader m_Loader;
    private readonly WorldMapBackground m_Background;
    private readonly Image m_Picture;

    public WorldMapBackgroundTests()
    {
        Pool.ClearAll();
        Pool.Set(m_Player);
        Pool.Set(new Data.Game());
        Pool.Set(new GameConfig
        {
            listWorldMapConfig = [new WorldMapConfig { listData = [ProgressionFixture.City("Paris", 0, 0), ProgressionFixture.City("Los Angeles", 3, 0)] }],
        });
        var store = new AssetStore(m_Content.FullName);
        m_Host.World.AddFrameService(store);
        m_Loader = new SceneObject("Loader").AddComponent<ResourceLoader>();
        m_Loader.assetStore = store;
        Pool.Set(m_Loader);
        // The second name has no space although the city is "Los Angeles", so the picture is found
        // only if the space is dropped.
        foreach (var file in new[] { "bg_Paris", "bg_LosAngeles" })
        {
            var path = Path.Combine(m_Content.FullName, "Resources", WorldMapBackground.FOLDER, file + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, PngCodec.Encode(1, 1, [255, 0, 0, 255]));
        }
        var obj = SceneObject.Create<RectTransform>("WorldMapBG");
        m_Picture = obj.AddComponent<Image>();
        m_Background = obj.AddComponent<WorldMapBackground>();
        // Starts inactive so that the test can see ShowCurrentCity activate it.
        obj.SetActive(false);
    }

    public void Dispose()
    {
        Pool.ClearAll();
        m_Content.Delete(recursive: true);
    }

    [Fact]
    public void A_new_city_cross_fades_in_over_the_old_one_which_is_then_released()
    {
        m_Background.ShowCurrentCity();
        m_Host.StepFrames(3);
        Assert.Equal("bg_Paris", m_Picture.Sprite?.Name);
        Assert.True(m_Background.SceneObject.ActiveSelf);

        // A city name with a space is looked up without it.
        m_Player.level = 4;
        // Level 4 stands for milestone 3, exactly where Los Angeles begins.
        m_Background.ShowRankUpCity();
        m_Host.StepFrames(3);
        m_Host.StepSeconds(0.15);
        float halfway = m_Picture.Material!.GetFloat(WorldMapBackground.BLEND);
        Assert.Equal("bg_Paris", m_Picture.Sprite?.Name);
        Assert.Equal("bg_LosAngeles", ((Texture)m_Picture.Material.GetTexture(WorldMapBackground.SWAP_TEX)!).Name);
        m_Host.StepSeconds(0.3);

        // The wide range allows for frame rounding: the fade must be under way after 0.15 s, and
        // over 0.3 s later.
        Assert.InRange(halfway, 0.2f, 0.8f);
        Assert.Equal("bg_LosAngeles", m_Picture.Sprite?.Name);
        Assert.Equal(0f, m_Picture.Material.GetFloat(WorldMapBackground.BLEND));
        // Compares only the end of each key, so a folder in front of the file name does not
        // matter.
        Assert.DoesNotContain(m_Loader.dictTextureBG.Keys, key => key.EndsWith("bg_Paris", StringComparison.Ordinal));
        Assert.Equal("bg_LosAngeles", m_Background.ShownFile);
    }
}

using StyleDuel.Engine;
using StyleDuel.Scene;
using StyleDuel.Scene.Demo;
using StyleDuel.Scene.Gallery;

namespace StyleDuel.App;

/// <summary>What a run shows, for the window and the headless host alike: the gallery, a demo, or the game.</summary>
public static class AppScenes
{
    /// <summary>The demos that --demo accepts, by name.</summary>
    public static readonly IReadOnlyDictionary<string, Action<World>> Demos = new Dictionary<string, Action<World>>
    {
        ["model"] = ModelDemoScene.Load,
        ["advert"] = AdvertDemoScene.Load,
        ["dressup"] = DressUpDemoScene.Load,
        ["test"] = TestDemoScene.Load,
    };

    /// <summary>Whether the run shows the game itself, whose tables are read ahead while the host comes up.</summary>
    public static bool IsGame(AppOptions options) => !options.Gallery && options.Demo is null;

    public static void Load(World world, AppOptions options)
    {
        if (options.Gallery) GalleryScene.Load(world);
        else if (options.Demo is { } demo) Demos[demo](world);
        else GameScene.Load(world, options.Switches);
    }
}

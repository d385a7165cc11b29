using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.ABTest;
using StyleDuel.Game.Services.Analytics;
using StyleDuel.Scene.UI;
using _OrvModules;

namespace StyleDuel.Scene;

/// <summary>
/// The game's scene: the shared-modules root (first, so its log filter holds before anything logs), the
/// persistent container with the controllers that outlive scene loads (the service hub first, then the
/// data controller, the A/B step, the game-flow controller and the screen router), the level hub, the UI
/// layouts, and the scene root that registers and drives them.
/// </summary>
public static class GameScene
{
    public const string NAME = "Game";
    public const string CONFIG_FOLDER = "config";

    /// <summary>Registers the scene with the world and loads it at once, as the host does at start.</summary>
    public static void Load(World world)
    {
        if (!world.HasScene(NAME)) world.RegisterScene(NAME, Build);
        world.LoadSceneNow(NAME);
    }

    public static void Build(World world)
    {
        var store = AssetStore.Shared;

        SceneObject.Create(world, nameof(ModuleController)).AddComponent<ModuleController>();

        var container = SceneObject.Create(world, "StaticObjects");
        var controllers = SceneObject.Create(world, "Controllers", container.Transform);
        container.AddComponent<StaticObjectsContainer>().staticControllersParent = controllers.Transform;

        var services = SceneObject.Create(world, nameof(ServicesController), controllers.Transform).AddComponent<ServicesController>();
        services.config = store.Load<ServicesConfig>(CONFIG_FOLDER + "/" + nameof(ServicesConfig)) ?? new ServicesConfig();
        services.config.adjustEventConfig = store.Load<AdjustAnalyticEventConfig>(CONFIG_FOLDER + "/" + nameof(AdjustAnalyticEventConfig));

        var data = SceneObject.Create(world, nameof(DataController), controllers.Transform).AddComponent<DataController>();
        data.m_GameConfig = GameConfigAssets.Load(GameConfigAssets.FromFolder(Path.Combine(store.ContentRoot, CONFIG_FOLDER)));

        // The A/B step's start must run before the game-flow controller's, which shows the first screen.
        SceneObject.Create(world, nameof(ABTestController), controllers.Transform).AddComponent<ABTestController>();

        GamePlayScene.Build(world, controllers.Transform, data.m_GameConfig, store);
        UIScene.Build(world, controllers.Transform, store);

        SceneObject.Create(world, nameof(EventController)).AddComponent<EventController>();
    }
}

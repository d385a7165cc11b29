using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Data;
using StyleDuel.Game.Debug;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.ABTest;
using StyleDuel.Game.Services.Ads;
using StyleDuel.Game.Services.Analytics;
using StyleDuel.Game.Services.Notifications;
using StyleDuel.Game.Services.Purchases;
using StyleDuel.Game.UI.Tutorial;
using StyleDuel.Scene.UI;
using _OrvModules;

namespace StyleDuel.Scene;

/// <summary>
/// The game's scene: the shared-modules root (first, so its log filter holds before anything logs) with the
/// notification module and, in a development run only, the debug console; the persistent container with the
/// controllers that outlive scene loads (the service hub first, then the data controller, the A/B step, the
/// notifications, the advert controller, the game-flow controller, the screen router, the purchase controllers and, in a development
/// run, the console's game commands) beside the desktop advert network, the level hub, the UI layouts, the
/// advert and consent views, and the scene root that registers and drives them once the terms are settled.
/// </summary>
public static class GameScene
{
    public const string NAME = "Game";
    public const string CONFIG_FOLDER = "config";

    /// <summary>
    /// Registers the scene with the world and loads it at once, as the host does at start. <paramref name="switches"/>
    /// are "name=value" switches of a development or test run, set after every application of the A/B step.
    /// </summary>
    public static void Load(World world, IReadOnlyList<string>? switches = null)
    {
        if (!world.HasScene(NAME)) world.RegisterScene(NAME, w => Build(w, switches));
        world.LoadSceneNow(NAME);
    }

    public static void Build(World world) => Build(world, null);

    public static void Build(World world, IReadOnlyList<string>? switches)
    {
        var store = AssetStore.Shared;

        var modules = SceneObject.Create(world, nameof(ModuleController));
        SceneObject.Create(world, nameof(NotificationBehaviour), modules.Transform).AddComponent<NotificationBehaviour>();
        // The console grants gold, items and switches, so a player's run never has one.
        bool console = AppServices.IsDevelopment;
        if (console) BuildConsole(world, modules.Transform);
        modules.AddComponent<ModuleController>();

        var container = SceneObject.Create(world, "StaticObjects");
        var controllers = SceneObject.Create(world, "Controllers", container.Transform);
        container.AddComponent<StaticObjectsContainer>().staticControllersParent = controllers.Transform;

        var services = SceneObject.Create(world, nameof(ServicesController), controllers.Transform).AddComponent<ServicesController>();
        services.config = GameScenePreload.TakeServicesConfig(store);
        services.storeCatalog = store.Load<StoreCatalog>(CONFIG_FOLDER + "/" + nameof(StoreCatalog)) ?? new StoreCatalog();
        AdsScene.Build(world, container.Transform, services, store);

        var data = SceneObject.Create(world, nameof(DataController), controllers.Transform).AddComponent<DataController>();
        data.m_GameConfig = GameScenePreload.TakeConfig(store);

        // The A/B step's start must run before the game-flow controller's, which shows the first screen.
        SceneObject.Create(world, nameof(ABTestController), controllers.Transform).AddComponent<ABTestController>();
        // Right after the A/B step, so the switches it sets hold before the layouts and the game flow read them.
        if (switches is { Count: > 0 })
            SceneObject.Create(world, nameof(SwitchOverrides), controllers.Transform).AddComponent<SwitchOverrides>().switches = [.. switches];

        SceneObject.Create(world, nameof(NotificationController), controllers.Transform).AddComponent<NotificationController>();
        SceneObject.Create(world, nameof(AdsController), controllers.Transform).AddComponent<AdsController>();

        var hub = GamePlayScene.Build(world, controllers.Transform, data.m_GameConfig, store);
        UIScene.Build(world, controllers.Transform, store, GamePlayScene.SkinNames(hub), hub);
        // After the A/B step and the game flow, whose start shows the main menu the tutorial's first step points at.
        SceneObject.Create(world, nameof(TutorialController), controllers.Transform).AddComponent<TutorialController>();
        SceneObject.Create(world, nameof(InAppPurchaseController), controllers.Transform).AddComponent<InAppPurchaseController>();
        SceneObject.Create(world, nameof(RestorePurchaseController), controllers.Transform).AddComponent<RestorePurchaseController>();
        if (console) SceneObject.Create(world, nameof(CheatCodeController), controllers.Transform).AddComponent<CheatCodeController>();

        SceneObject.Create(world, nameof(EventController)).AddComponent<EventController>();
    }

    /// <summary>
    /// The debug console with its frame-time overlay (hidden until switched on). A development run counts as
    /// the editor, so three corner taps open it; its gate settings come from the data folder.
    /// </summary>
    private static void BuildConsole(World world, Transform modules)
    {
        var console = SceneObject.Create(world, nameof(CheatCode), modules).AddComponent<CheatCode>();
        console.isEditor = true;
        console.settings = CheatCodeSettings.Load(AppServices.DataFolder);
        var fps = SceneObject.Create(world, nameof(ShowFPS), console.Transform);
        fps.AddComponent<ShowFPS>();
        fps.SetActive(false);
    }
}

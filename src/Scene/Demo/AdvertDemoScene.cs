using StyleDuel.Game.Core.Events;

namespace StyleDuel.Scene.Demo;

/// <summary>
/// The advert demo (--demo advert): the game as it starts, with a level ending as soon as an
/// interstitial has loaded, so its overlay shows with the countdown and the close button; closing it
/// leads to the main menu as after any level.
/// </summary>
public static class AdvertDemoScene
{
    public const string NAME = "AdvertDemo";

    public static void Load(World world)
    {
        if (!world.HasScene(NAME)) world.RegisterScene(NAME, Build);
        world.LoadSceneNow(NAME);
    }

    public static void Build(World world)
    {
        GameScene.Build(world);
        SceneObject.Create(world, nameof(EndLevelAdvertDemo)).AddComponent<EndLevelAdvertDemo>();
    }
}

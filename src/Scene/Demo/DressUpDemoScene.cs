namespace StyleDuel.Scene.Demo;

/// <summary>
/// The dress-up demo (--demo dressup): the whole game, which opens a match on its own as soon as the main menu
/// shows, so the dress-up screen can be looked at, driven and measured without the screens before it.
/// </summary>
public static class DressUpDemoScene
{
    public const string NAME = "DressUpDemo";

    public static void Load(World world)
    {
        if (!world.HasScene(NAME)) world.RegisterScene(NAME, Build);
        world.LoadSceneNow(NAME);
    }

    public static void Build(World world)
    {
        GameScene.Build(world);
        SceneObject.Create(world, nameof(DressUpDemoStarter)).AddComponent<DressUpDemoStarter>();
    }
}

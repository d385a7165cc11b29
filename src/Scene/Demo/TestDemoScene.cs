using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Debug;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Scene.UI;

namespace StyleDuel.Scene.Demo;

/// <summary>
/// The development scene (--demo test): a scene root with the test controller and a UI layout holding only the
/// hello label, which swings up and down; Space loads the scene afresh, as the first and only scene of this
/// build. Nothing in it outlives a load, so every load starts from the same state.
/// </summary>
public static class TestDemoScene
{
    public const string NAME = "TestDemo";
    public const string HELLO_TEXT = "Hello";

    public static void Load(World world)
    {
        if (!world.HasScene(NAME)) world.RegisterScene(NAME, Build);
        world.LoadSceneNow(NAME);
    }

    public static void Build(World world)
    {
        var layout = SceneObject.Create<RectTransform>(UIController.GROUP_DEFAULT);
        layout.AddComponent<Canvas>();
        layout.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        var group = layout.AddComponent<UIGroup>();
        UIKit.Stretch(UIKit.RectOf(UIKit.Fill("Background", layout.Transform, UIPalette.Lilac)));
        var hello = UIKit.Label("TextHello", layout.Transform, HELLO_TEXT, UIKit.FONT_TITLE, UIPalette.Primary);
        UIKit.PlaceCentre(UIKit.RectOf(hello), 0, 100, 600, 120);
        group.textHello = hello;

        // The scene root wakes, starts and updates the controllers below it.
        var root = SceneObject.Create(world, nameof(EventController));
        SceneObject.Create(world, nameof(TestController), root.Transform).AddComponent<TestController>().firstScene = NAME;
        root.AddComponent<EventController>();
    }
}

using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The UI's part of the game scene: the screen router among the controllers, the default UI layout (the router
/// builds either of the other two the first time the switches choose it), and the effects canvas over them.
/// </summary>
public static class UIScene
{
    /// <summary>
    /// The UI's part; <paramref name="skinNames"/> are the model's skins, which the change-model screen offers, and
    /// <paramref name="hub"/> the level hub, which the score reveal's star template is handed to.
    /// </summary>
    public static void Build(World world, Transform controllers, AssetStore store, IReadOnlyList<string> skinNames, GamePlayGroup hub)
    {
        var router = SceneObject.Create(world, nameof(UIController), controllers).AddComponent<UIController>();
        var art = new UIArt(store);
        UILayout.Build(art, UIStyle.Default, skinNames);
        router.buildGroupUI = name => UIStyle.All.FirstOrDefault(style => style.GroupName == name) is { } style
            ? world.Build(() => UILayout.Build(art, style, skinNames))
            : null;
        EffectsLayout.Build(art, hub);
    }
}

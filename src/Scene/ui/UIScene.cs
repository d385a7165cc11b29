using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The UI's part of the game scene: the screen router among the controllers, the three UI layouts, and the
/// effects canvas over them.
/// </summary>
public static class UIScene
{
    public static void Build(World world, Transform controllers, AssetStore store)
    {
        SceneObject.Create(world, nameof(UIController), controllers).AddComponent<UIController>();
        var art = new UIArt(store);
        foreach (var style in UIStyle.All) UILayout.Build(art, style);
        EffectsLayout.Build(art);
    }
}

using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The UI's part of the game scene: the screen router among the controllers, the three UI layouts, and the
/// effects canvas over them.
/// </summary>
public static class UIScene
{
    /// <summary>The UI's part; <paramref name="skinNames"/> are the model's skins, which the change-model screen offers.</summary>
    public static void Build(World world, Transform controllers, AssetStore store, IReadOnlyList<string> skinNames)
    {
        SceneObject.Create(world, nameof(UIController), controllers).AddComponent<UIController>();
        var art = new UIArt(store);
        foreach (var style in UIStyle.All) UILayout.Build(art, style, skinNames);
        EffectsLayout.Build(art);
    }
}

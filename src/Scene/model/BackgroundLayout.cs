using StyleDuel.Game.Play.Themes;

namespace StyleDuel.Scene.Model;

/// <summary>The background group's object: a sprite on the background layer, fitted to the given camera's view.</summary>
public static class BackgroundLayout
{
    public static BackgroundGroup Build(Camera? viewCamera, Transform? parent = null)
    {
        SceneSortingLayers.Define();
        var obj = new SceneObject(nameof(BackgroundGroup), parent);
        var group = obj.AddComponent<BackgroundGroup>();
        var picture = new SceneObject("ingameBG", obj.Transform).AddComponent<SpriteRenderer>();
        picture.SortingLayerName = SceneSortingLayers.BACKGROUND;
        group.ingameBG = picture;
        group.viewCamera = viewCamera;
        return group;
    }
}

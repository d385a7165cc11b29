using StyleDuel.Game.Core.Resources;
using StyleDuel.Scene.Model;

namespace StyleDuel.Scene.Demo;

/// <summary>
/// Puts item pictures into the resource loader's cache from where the art pipeline writes them (the
/// streaming-assets folder), so items worn in the demo find their pictures at once.
/// </summary>
public static class ItemPictures
{
    public static void Pack(ResourceLoader loader, ArtManifest manifest, AssetStore store, IEnumerable<string> ids)
    {
        var wanted = ids.ToHashSet(StringComparer.Ordinal);
        foreach (var item in manifest.Items.Where(item => wanted.Contains(item.Id)))
        {
            foreach (var picture in item.Pictures)
            {
                if (store.Load<Sprite>(picture.File) is { } sprite) loader.dictSpriteItem[picture.Resource] = sprite;
            }
        }
    }
}

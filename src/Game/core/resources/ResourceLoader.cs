using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Core.Resources;

/// <summary>
/// Loads item pictures and backgrounds by name when they are needed, caches each, answers through
/// promises, and releases item pictures with a short delay so a picture shown again soon is not reloaded.
/// </summary>
public sealed class ResourceLoader : _BaseBehaviour
{
    public const string FOLDER_SPRITE = "RawData";
    public const string FOLDER_BACKGROUND = "Background";

    /// <summary>The content folder's packaged-resources folder, which holds the background folders.</summary>
    public const string RESOURCES_ROOT = "Resources";

    /// <summary>Item pictures are exported into the streaming-assets folder, one file per picture.</summary>
    public const string SPRITE_ROOT = ContentPaths.StreamingAssetsFolder;

    public const string BLANK_NAME = "LoadSprite fileName is null or whitespace";

    /// <summary>Item file name to its sprite; a missing picture is cached as null.</summary>
    public readonly Dictionary<string, Sprite?> dictSpriteItem = new();

    /// <summary>
    /// Folder and file name to a background texture. Keyed by both, since different folders hold
    /// different pictures under the same name.
    /// </summary>
    public readonly Dictionary<string, Texture?> dictTextureBG = new();

    /// <summary>Scene setting: shown where an item's or the background's own picture was released.</summary>
    public Sprite? defaultSprite;

    /// <summary>Scene setting: the size at which the delayed-unload list releases its oldest name; 0 or less unloads at once.</summary>
    public int numberWaitUnload = 5;

    /// <summary>Released item pictures still held, oldest first.</summary>
    public readonly List<string> listWaitUnload = new();

    /// <summary>Scene setting: the store to load from; the shared one when none is set.</summary>
    public AssetStore? assetStore;

    // Loads still running, so a second request for the same picture waits for the first instead of
    // loading a second copy that nothing would ever release.
    private readonly Dictionary<string, Promise<Sprite?>> m_LoadingSprites = new();
    private readonly Dictionary<string, Promise<Texture?>> m_LoadingBackgrounds = new();

    private AssetStore Store => assetStore ?? AssetStore.Shared;

    public Promise<Sprite?> RequestSprite(string fileName) => RequestSprite(fileName, PixelUse.Drawn);

    /// <summary>An item picture for a use: <see cref="PixelUse.Read"/> for one a drawing's mask is cut from.</summary>
    public Promise<Sprite?> RequestSprite(string fileName, PixelUse use)
    {
        var promise = LoadAsset(SPRITE_ROOT + "/" + FOLDER_SPRITE, fileName, fileName, dictSpriteItem, m_LoadingSprites, use);
        // A picture cached for drawing alone keeps its pixels from now on, as one loaded for reading would.
        if (use == PixelUse.Read)
            promise.Then(sprite =>
            {
                if (sprite is not null) sprite.Texture.IsReadable = true;
            });
        // A picture asked for again is taken off the wait list, so it is not unloaded under its new user.
        promise.Then(_ => listWaitUnload.Remove(fileName));
        return promise;
    }

    /// <summary>
    /// The item picture when it is loaded already, taken off the wait list as a request would take it; nothing is
    /// made, so rebinding a list's cells to pictures still in memory allocates nothing.
    /// </summary>
    public bool TryGetLoadedSprite(string fileName, out Sprite? sprite)
    {
        if (string.IsNullOrWhiteSpace(fileName) || !dictSpriteItem.TryGetValue(fileName, out sprite))
        {
            sprite = null;
            return false;
        }
        listWaitUnload.Remove(fileName);
        return true;
    }

    /// <summary>Releases an item picture; it stays loaded until <see cref="numberWaitUnload"/> later releases push it out.</summary>
    public void UnloadSprite(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || !dictSpriteItem.ContainsKey(fileName)) return;
        if (numberWaitUnload <= 0)
        {
            UnloadResourceSprite(fileName);
            return;
        }
        listWaitUnload.Remove(fileName);
        listWaitUnload.Add(fileName);
        if (listWaitUnload.Count < numberWaitUnload) return;
        var oldest = listWaitUnload[0];
        listWaitUnload.RemoveAt(0);
        UnloadResourceSprite(oldest);
    }

    public Promise<Texture?> RequestBackground(string fileName) => RequestBackground(fileName, FOLDER_BACKGROUND);

    public Promise<Texture?> RequestBackground(string fileName, string folder) =>
        LoadAsset(RESOURCES_ROOT + "/" + folder, fileName, BackgroundKey(folder, fileName), dictTextureBG, m_LoadingBackgrounds);

    /// <summary>Releases the background of that name from every folder it was loaded from, at once.</summary>
    public void UnloadBackground(string fileName)
    {
        foreach (var key in dictTextureBG.Keys.Where(k => k.EndsWith("/" + fileName, StringComparison.Ordinal)).ToList())
            UnloadBackgroundKey(key);
    }

    public void UnloadBackground(string fileName, string folder) => UnloadBackgroundKey(BackgroundKey(folder, fileName));

    public void DebugLog()
    {
        Log.Message("ResourceLoader sprite item: " + dictSpriteItem.Count);
        Log.Message("ResourceLoader texture bg: " + dictTextureBG.Count);
    }

    /// <summary><paramref name="folder"/> is relative to the content folder.</summary>
    private Promise<T?> LoadAsset<T>(string folder, string fileName, string key,
        Dictionary<string, T?> cache, Dictionary<string, Promise<T?>> loading, PixelUse use = PixelUse.Drawn) where T : class
    {
        if (string.IsNullOrWhiteSpace(fileName)) return Promise<T?>.Rejected(new ArgumentException(BLANK_NAME));
        if (cache.TryGetValue(key, out var cached)) return Promise<T?>.Resolved(cached);
        if (loading.TryGetValue(key, out var pending)) return pending;

        // The store resolves the path under the content folder only and refuses names that climb out.
        var promise = Store.LoadAsync<T>(folder + "/" + fileName, use).Then(asset =>
        {
            loading.Remove(key);
            cache[key] = asset;
            // Held while cached, so the screens' unloading of unused assets never frees a picture kept here.
            TextureOf(asset)?.AddUser();
            return asset;
        });
        loading[key] = promise;
        return promise;
    }

    private void UnloadResourceSprite(string fileName)
    {
        if (!dictSpriteItem.Remove(fileName, out var sprite) || sprite is null) return;
        sprite.Texture.RemoveUser();
        Store.Unload(sprite);
    }

    private void UnloadBackgroundKey(string key)
    {
        if (!dictTextureBG.Remove(key, out var texture) || texture is null) return;
        texture.RemoveUser();
        Store.Unload(texture);
    }

    private static Texture? TextureOf(object? asset) => asset as Texture ?? (asset as Sprite)?.Texture;

    private static string BackgroundKey(string folder, string fileName) => folder + "/" + fileName;
}

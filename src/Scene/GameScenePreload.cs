using StyleDuel.Game.Data;
using StyleDuel.Scene.Model;

namespace StyleDuel.Scene;

/// <summary>
/// The game's tables and art manifest, read and parsed on workers ahead of the scene's build, so that the window
/// opens in the meantime instead of after them. The build takes what was started, or reads them itself when
/// nothing was (tests, other hosts).
/// </summary>
public static class GameScenePreload
{
    private static Task<GameConfig>? s_Config;
    private static Task<ArtManifest?>? s_Manifest;

    /// <summary>Starts both reads; the entry point calls it before it opens the window.</summary>
    public static void Start(AssetStore store)
    {
        string configFolder = ConfigFolder(store);
        string manifestFile = Path.Combine(store.ContentRoot, ArtManifest.FILE);
        s_Config ??= Task.Run(() => ReadConfig(configFolder));
        s_Manifest ??= Task.Run(() => ArtManifest.Read(manifestFile));
    }

    /// <summary>The tables read ahead (waiting for them if need be), else read now.</summary>
    public static GameConfig TakeConfig(AssetStore store) =>
        Interlocked.Exchange(ref s_Config, null) is { } reading ? reading.GetAwaiter().GetResult() : ReadConfig(ConfigFolder(store));

    /// <summary>The art manifest read ahead (waiting for it if need be), else read now.</summary>
    public static ArtManifest? TakeManifest(AssetStore store) =>
        Interlocked.Exchange(ref s_Manifest, null) is { } reading ? reading.GetAwaiter().GetResult() : ArtManifest.Load(store);

    private static string ConfigFolder(AssetStore store) => Path.Combine(store.ContentRoot, GameScene.CONFIG_FOLDER);

    private static GameConfig ReadConfig(string folder) => GameConfigAssets.Load(GameConfigAssets.FromFolder(folder));
}

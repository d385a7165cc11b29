using StyleDuel.Game.Data;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.ABTest;
using StyleDuel.Game.Services.Analytics;
using StyleDuel.Scene.Model;

namespace StyleDuel.Scene;

/// <summary>
/// The game's tables, the service hub's settings and the art manifest, read and parsed on workers ahead of the
/// scene's build, so that the window opens in the meantime instead of after them. The build takes what was started, or reads them itself when
/// nothing was (tests, other hosts). A worker also writes a blank player and service record once and throws the text
/// away, so the save at the end of the first frame finds the records' JSON writers ready.
/// </summary>
public static class GameScenePreload
{
    private static Task<GameConfig>? s_Config;
    private static Task<ArtManifest?>? s_Manifest;
    private static Task<ServicesConfig>? s_Services;
    private static Task? s_RecordWriters;

    /// <summary>Starts both reads; the entry point calls it before it opens the window.</summary>
    public static void Start(AssetStore store)
    {
        string configFolder = ConfigFolder(store);
        string manifestFile = Path.Combine(store.ContentRoot, ArtManifest.FILE);
        s_Config ??= Task.Run(() => ReadConfig(configFolder));
        s_Manifest ??= Task.Run(() => ArtManifest.Read(manifestFile));
        s_Services ??= Task.Run(() => ReadServicesConfig(GameConfigAssets.FromFolder(configFolder)));
        s_RecordWriters ??= Task.Run(WarmRecordWriters);
    }

    private static void WarmRecordWriters()
    {
        try
        {
            Json.ToJson(new PlayerSecret());
            Json.ToJson(new ServiceData());
        }
        catch (Exception failure)
        {
            // Only the first save's speed depends on it; that save reports its own failures.
            Log.Warning("Record writers not prepared ahead: " + failure.Message);
        }
    }

    /// <summary>The tables read ahead (waiting for them if need be), else read now.</summary>
    public static GameConfig TakeConfig(AssetStore store) =>
        Interlocked.Exchange(ref s_Config, null) is { } reading ? reading.GetAwaiter().GetResult() : ReadConfig(ConfigFolder(store));

    /// <summary>The art manifest read ahead (waiting for it if need be), else read now.</summary>
    public static ArtManifest? TakeManifest(AssetStore store) =>
        Interlocked.Exchange(ref s_Manifest, null) is { } reading ? reading.GetAwaiter().GetResult() : ArtManifest.Load(store);

    /// <summary>The service hub's settings with its event table and A/B tests read ahead, else loaded now.</summary>
    public static ServicesConfig TakeServicesConfig(AssetStore store) =>
        Interlocked.Exchange(ref s_Services, null) is { } reading ? reading.GetAwaiter().GetResult() : LoadServicesConfig(store);

    private static ServicesConfig LoadServicesConfig(AssetStore store)
    {
        var config = store.Load<ServicesConfig>(GameScene.CONFIG_FOLDER + "/" + nameof(ServicesConfig)) ?? new ServicesConfig();
        config.adjustEventConfig = store.Load<AdjustAnalyticEventConfig>(GameScene.CONFIG_FOLDER + "/" + nameof(AdjustAnalyticEventConfig));
        config.abTestConfigs = store.Load<ListABTestConfig>(GameScene.CONFIG_FOLDER + "/" + nameof(ListABTestConfig))?.abTestConfigs.ToArray() ?? [];
        return config;
    }

    private static ServicesConfig ReadServicesConfig(Func<string, string?> readAsset)
    {
        var config = ReadAsset<ServicesConfig>(readAsset) ?? new ServicesConfig();
        config.adjustEventConfig = ReadAsset<AdjustAnalyticEventConfig>(readAsset);
        config.abTestConfigs = ReadAsset<ListABTestConfig>(readAsset)?.abTestConfigs.ToArray() ?? [];
        return config;
    }

    /// <summary>A config asset read off the main thread; none, with the reason logged, when it is missing or unreadable.</summary>
    private static T? ReadAsset<T>(Func<string, string?> readAsset) where T : class
    {
        string asset = typeof(T).Name;
        string? json = readAsset(asset);
        if (json is null)
        {
            Log.Error($"{GameScene.CONFIG_FOLDER}/{asset}: no such asset");
            return null;
        }
        if (Json.TryFromJson<T>(json, out var value, out var error) && value is not null) return value;
        Log.Error($"{GameScene.CONFIG_FOLDER}/{asset}: not a {asset} JSON asset ({error})");
        return null;
    }

    private static string ConfigFolder(AssetStore store) => Path.Combine(store.ContentRoot, GameScene.CONFIG_FOLDER);

    private static GameConfig ReadConfig(string folder) => GameConfigAssets.Load(GameConfigAssets.FromFolder(folder));
}

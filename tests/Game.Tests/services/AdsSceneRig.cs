/*
 * Builds a small game scene for the advert tests and drives it frame by frame. The constructor
 * prepares process-wide state (data folder, log, pool) first, then loads a scene whose builder
 * fills Hub, Network and Notes. A test then advances the clock with Run or RunUntilAdsLoaded and
 * reads counts, events and sink files. Dispose undoes the shared state, so each rig must be
 * disposed before the next one is built.
 */
using System.Text.Json;
using StyleDuel.Engine;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.Ads;
using StyleDuel.Game.Services.Analytics;
using StyleDuel.Game.Services.Consent;
using StyleDuel.Game.Tests.services.ads;

namespace StyleDuel.Game.Tests.services;

/// <summary>
/// The service hub with the advert controller under a scene root, over a scripted desktop advert
/// network and consent platform, on the headless host's manual clock, saving into a folder of its own.
/// </summary>
internal sealed class AdsSceneRig : IDisposable
{
    /// <summary>
    /// A fresh GUID in the name keeps one rig's saved counts and sink files out of the next rig's
    /// run.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "styleduel-ads-" + Guid.NewGuid().ToString("N"));

    public AdsSceneRig(DesktopAdNetworkConfig? network = null, DesktopConsentPlatformConfig? consent = null, Action<KeyValueStore>? stored = null,
        AdsEnum bannerPos = AdsEnum.BANNER_BOTTOM)
    {
        Directory.CreateDirectory(m_Folder);
        Log.WritesToConsole = false;
        Log.MessageLogged += entry => Logged.Add(entry.Condition);
        Pool.ClearAll();
        AppServices.DataFolder = m_Folder;
        // Runs after the data folder is set and before the host exists, so keys a test seeds here
        // are already in the store when the hub starts.
        stored?.Invoke(KeyValueStore.Shared);
        Host = new HeadlessHost();
        Host.World.RegisterScene("ads", world =>
        {
            var container = SceneObject.Create(world, "StaticObjects").AddComponent<StaticObjectsContainer>();
            var controllers = SceneObject.Create(world, "Controllers", container.Transform);
            container.staticControllersParent = controllers.Transform;
            Hub = SceneObject.Create(world, nameof(ServicesController), controllers.Transform).AddComponent<ServicesController>();
            Hub.config.ApplovinConfig = AdsRig.Ids(AdsRig.SDK_KEY, AdsRig.INTER, AdsRig.BANNER, AdsRig.REWARD);
            Hub.config.AmazonConfig = AdsRig.Slots();
            Hub.bannerPos = bannerPos;
            Network = SceneObject.Create(world, nameof(DesktopAdNetwork), container.Transform).AddComponent<DesktopAdNetwork>();
            Network.Config = network ?? new DesktopAdNetworkConfig();
            Hub.adNetwork = Network;
            Hub.consentPlatform = new DesktopConsentPlatform(KeyValueStore.Shared, Hub.MainThreadQueue, consent ?? new DesktopConsentPlatformConfig());
            SceneObject.Create(world, nameof(AdsController), controllers.Transform).AddComponent<AdsController>();
            Notes = SceneObject.Create(world, nameof(EventNotes), controllers.Transform).AddComponent<EventNotes>();
            SceneObject.Create(world, nameof(EventController)).AddComponent<EventController>();
        });
        // The builder above runs only on this load; until then Hub, Network and Notes are still
        // null. The single frame after it starts the scene but leaves the adverts unloaded, which
        // tests of early calls depend on.
        Host.World.LoadSceneNow("ads");
        Host.StepFrame();
    }

    public HeadlessHost Host { get; }

    public ServicesController Hub { get; private set; } = null!;

    public DesktopAdNetwork Network { get; private set; } = null!;

    public EventNotes Notes { get; private set; } = null!;

    public List<string> Logged { get; } = new();

    public ServiceData Record => Pool.Get<ServiceData>()!;

    /// <summary>Until the advert module has started, its first adverts have loaded and the banner shows.</summary>
    public void RunUntilAdsLoaded() => Run(Network.Config.initDelay + Network.Config.bidDelay + Network.Config.loadDelay + 0.5);

    public void Run(double seconds) => Host.StepSeconds(seconds);

    /// <summary>The names of the events in an analytics sink's file, in the order they were written.</summary>
    public List<string> SinkNames(string sink)
    {
        // Each call puts the running game through a pause and a resume before it reads, so a test
        // calls this after its timing checks. A sink that has written no file gives an empty list.
        Host.World.SendPause(true);
        Host.World.SendPause(false);
        var path = Path.Combine(m_Folder, "analytics", sink + ".jsonl");
        return File.Exists(path)
            ? File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!).ToList()
            : new();
    }

    /// <summary>
    /// Single throws if the hub has no sink of this type, or more than one.
    /// </summary>
    public T Sink<T>() => Hub.Analytics.Sinks.OfType<T>().Single();

    public int LoadsOf(AdKind kind) => Network.LoadRequests.Count(request => request.kind == kind);

    public void Dispose()
    {
        // The quit goes out while the services and the folder still stand; deleting the folder
        // comes last because quitting may still write to it.
        Host.World.SendQuit();
        Log.Reset();
        AppServices.Reset();
        Pool.ClearAll();
        Directory.Delete(m_Folder, recursive: true);
    }
}

using StyleDuel.Engine;
using StyleDuel.Game.Services.Ads;

namespace StyleDuel.Game.Tests.services.ads;

/// <summary>
/// The advert module over the desktop advert network on a manual clock, with the main-thread queue
/// drained after every frame as the service hub drains it, and the log kept.
/// </summary>
internal sealed class AdsRig : IDisposable
{
    public const string SDK_KEY = "rig-secret-sdk-key";
    public const string BANNER = "unit-banner";
    public const string INTER = "unit-inter";
    public const string REWARD = "unit-reward";

    private readonly TempStore m_Store = new();

    public AdsRig(DesktopAdNetworkConfig? config = null, bool isPreBid = true, bool isAcceptConsent = true, bool isInit = true)
    {
        Log.WritesToConsole = false;
        Log.MessageLogged += entry => Logged.Add(entry.Condition);
        Network = new SceneObject("network").AddComponent<DesktopAdNetwork>();
        Network.Config = config ?? new DesktopAdNetworkConfig();
        PreBidder = new DesktopPreBidder(Network);
        Module = new ApplovinModule(Network, PreBidder, Queue, m_Store.Store);
        if (!isInit) return;
        Module.Init(Ids(SDK_KEY, INTER, BANNER, REWARD), isPreBid ? Slots() : new AmazonConfig(), isAcceptConsent, true, _ => { }, (name, value, _) => Pushed.Add((name, value)));
        Run(Network.Config.initDelay + 0.1);
    }

    public HeadlessHost Host { get; } = new();

    public MainThreadQueue Queue { get; } = new();

    /// <summary>The platform store the module reads its verbose-logging flag from.</summary>
    public KeyValueStore Prefs => m_Store.Store;

    public DesktopAdNetwork Network { get; }

    public DesktopPreBidder PreBidder { get; }

    public ApplovinModule Module { get; }

    public List<string> Logged { get; } = new();

    public List<(string name, float value)> Pushed { get; } = new();

    public int LoadsOf(AdKind kind) => Network.LoadRequests.Count(request => request.kind == kind);

    /// <summary>Frames for at least <paramref name="seconds"/> of clock time, the queue drained after each.</summary>
    public void Run(double seconds)
    {
        var until = Host.Clock.Seconds + seconds - 1e-9;
        do
        {
            Host.StepFrame();
            Queue.Drain();
        }
        while (Host.Clock.Seconds < until);
    }

    public static AdsConfig Ids(string sdkKey, string inter, string banner, string reward)
    {
        var ids = new AdsPlatformConfig { appID = sdkKey, interstitialID = inter, bannerID = banner, rewardID = reward };
        return new AdsConfig { android = ids, ios = ids };
    }

    public static AmazonConfig Slots()
    {
        var slots = new AdsPlatformConfig { appID = "prebid-app", interstitialID = "slot-inter", bannerID = "slot-banner", rewardID = "slot-reward" };
        return new AmazonConfig { android = slots, ios = slots };
    }

    public void Dispose()
    {
        Log.Reset();
        AppServices.Reset();
        m_Store.Dispose();
    }
}

using System.Collections;
using System.Globalization;
using System.Text;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services.ABTest;
using StyleDuel.Game.Services.Ads;
using StyleDuel.Game.Services.Analytics;
using StyleDuel.Game.Services.Purchases;
using StyleDuel.Game.Services.Time;

namespace StyleDuel.Game.Services;

/// <summary>
/// The service hub: builds and owns one object per service (stores, JSON, time, time server,
/// location, counters, retention, adverts, purchases, analytics sinks, SDK set-up, login, leaderboard
/// and score), runs their start-up, and offers the operations the rest of the game calls. The scene
/// places it first among the controllers, so its wake and start run before every other controller's.
/// </summary>
public sealed partial class ServicesController : BaseBehaviour, IController, IEventListener, IEventAwake, IEventStart,
    IEventUpdate, IEventPauseApp, IEventQuitApp
{
    public const string SERVICE_DATA_KEY = "ServiceData";
    public const string SERVICE_FIRST_TIME = "ServiceFirstTime";
    public const string SERVER_URL_KEY = "ServerUrl";
    public const string LAST_TOTAL_REV = "ServicesController.LAST_TOTAL_REV";
    public const string USER_IDFA = "UserIDFA";
    public const string LOG_FILE = "/log.txt";
    public const float TIME_REFRESH_PERIOD = 60f;

    public ServicesConfig config = new();
    public AdsEnum bannerPos = AdsEnum.BANNER_BOTTOM;

    public bool isInit;
    public bool isInitAllServices;
    public bool isInitAwake;
    public float lastFullAdsTime = -1;

    private readonly WaitRealSeconds oneSec = new(1f);
    private readonly List<string> m_InitEvents = new();
    private readonly MainThreadQueue m_MainThread = new();
    private ServiceData m_ServiceData = new();
    private bool m_IsNewInstall = true;
    private bool m_IsInitializing = true;
    private bool m_IsCMPDontShow;
    private bool m_IsLogCollecting;
    private Routine? m_CheckConsentStatus;
    private string m_UserIDFA = string.Empty;
    private EventCountModule? m_EventCount;
    private RetentionModule? m_Retention;
    private AnalyticsPipeline? m_Analytics;
    private SinkFileWriter? m_SinkFiles;
    private IAnalyticEvent? m_FirebaseAnalytic;
    private AdjustAnalyticModule? m_AdjustAnalytic;
    private SdkStandIn? m_FacebookSdk;
    private bool m_IsLegacyRevRead;
    private IJsonService? m_Json;
    private ITimeService? m_Time;
    private IDataService? m_DataNormal;
    private IDataService? m_DataSecure;
    private IDataService? m_DataRemote;
    private IUserLocation? m_Location;
    private ITimeServer? m_TimeServer;
    private IAdsService? m_Ads;
    private IInAppPurchaseService? m_IAP;
    private ISetUpSdkService? m_SetUpFirebase;
    private ISetUpSdkService? m_SetUpFacebook;
    private ILoginService? m_Login;
    private ILeaderBoardService? m_LeaderBoard;
    private IScoreService? m_Score;
    private IAnalyticABTestService? m_ABTest;

    // ---- lazy service getters: the first access, from wherever, binds the services ----

    public IJsonService Json => Bound(ref m_Json);
    public ITimeService Time => Bound(ref m_Time);
    public IDataService DataNormal => Bound(ref m_DataNormal);
    public IDataService DataSecure => Bound(ref m_DataSecure);
    public IUserLocation Location => Bound(ref m_Location);
    public ITimeServer TimeServer => Bound(ref m_TimeServer);
    public AnalyticsPipeline Analytics => Bound(ref m_Analytics);

    /// <summary>The remote-configuration store, which is the plain store; set at wake, none before it.</summary>
    public IDataService? DataRemote => BoundAtWake(m_DataRemote);

    /// <summary>Created at wake; none before it.</summary>
    public IAdsService? Ads => BoundAtWake(m_Ads);

    /// <summary>Created at wake; none before it.</summary>
    public IInAppPurchaseService? IAP => BoundAtWake(m_IAP);

    /// <summary>Created at wake; none before it.</summary>
    public ILoginService? Login => BoundAtWake(m_Login);

    /// <summary>Created at wake; none before it.</summary>
    public ILeaderBoardService? LeaderBoard => BoundAtWake(m_LeaderBoard);

    /// <summary>Created at wake; none before it.</summary>
    public IScoreService? Score => BoundAtWake(m_Score);

    /// <summary>The A/B assignment; created at wake, none before it.</summary>
    public IAnalyticABTestService? ABTest => BoundAtWake(m_ABTest);

    /// <summary>Work that outside services post from their own threads, run once per frame by the hub.</summary>
    public MainThreadQueue MainThreadQueue => m_MainThread;

    public bool IsNewInstall => m_IsNewInstall;

    public string UserIDFA => m_UserIDFA;

    public bool IsHaveIDFA => !string.IsNullOrWhiteSpace(m_UserIDFA);

    // ---- lifecycle ----

    public void LocateController() => Controllers.Add(this);

    public bool IsActive() => SceneObject.ActiveSelf;

    public void OnEventRaise(string gameEvent, EventParam param)
    {
        switch (gameEvent)
        {
            case EventList.Service.FACEBOOK_LOADED:
                PushCachedEvents();
                break;
            case EventList.Service.FIREBASE_LOADED:
                PushCachedEvents();
                // The remote store is the plain store, whose load never calls back.
                DataRemote?.Load(_ =>
                {
                    RaiseInitEvent(EventList.Service.REMOTE_CONFIG_LOADED);
                    if (m_FirebaseAnalytic is not null)
                        m_FirebaseAnalytic.IsDisable = !DataRemote.GetBool(config.remoteCustomEventFirebase.keyName, true);
                });
                break;
            case EventList.Service.INIT_AD_DONE:
                StartAds();
                break;
        }
    }

    public void BehaviourAwake()
    {
        if (isInitAwake) return;
        if (!m_IsLogCollecting)
        {
            Log.MessageLogged += CollectLog;
            m_IsLogCollecting = true;
        }
        MainThread.Bind();
        if (!isInit) InitBindingInjection();
        InitServices();

        var url = m_DataSecure!.GetString(SERVER_URL_KEY, TimeServerModule.DEFAULT_SERVER_URL);
        m_TimeServer!.SetServerURL(url);
        m_TimeServer.SetCheckType(m_ServiceData.timeCheckType);
        m_TimeServer.RequestTimeAuto(TIME_REFRESH_PERIOD, OnTimeRefreshed);
        StartRoutine(CountOneSecond());
        isInitAwake = true;
    }

    public void BehaviourStart()
    {
        m_IsInitializing = false;
        var queued = m_InitEvents.ToArray();
        m_InitEvents.Clear();
        foreach (var name in queued) EventController.RaiseEvent(name, new EventParam(this));
        m_IAP?.ConnectInit(() => RaiseInitEvent(EventList.Service.INIT_IAP_DONE));
    }

    public void BehaviourUpdate(float deltaTime) => m_MainThread.Drain();

    public void BehaviourPauseApp(bool isPause)
    {
        if (!isPause) return;
        SaveData();
        m_SinkFiles?.Flush();
    }

    /// <summary>
    /// Saves, writes the analytics files and stops collecting the log: the engine's log outlives the
    /// game, and its subscription would otherwise keep a quit game alive after an in-process restart.
    /// </summary>
    public void BehaviourQuitApp()
    {
        SaveData();
        m_SinkFiles?.Flush();
        StopCollectingLog();
    }

    protected override void OnDestroy()
    {
        StopCollectingLog();
        m_SinkFiles?.Dispose();
    }

    private void StopCollectingLog()
    {
        if (m_IsLogCollecting) Log.MessageLogged -= CollectLog;
        m_IsLogCollecting = false;
    }

    // ---- start-up ----

    /// <summary>Binds the stores, the service record and the counters; runs once.</summary>
    private void InitBindingInjection()
    {
        isInit = true;
        m_Json = new JsonVortaModule();
        m_Time = new TimeModule();
        SecurityVaultis.Setup(SecureStoreKeys.Load(AppServices.DataFolder));
        m_DataNormal = new VaultisModule(m_Json);
        m_DataSecure = new SecureVaultisModule(m_Json);
        m_Location = new UserLocationIP(this, m_Json);
        m_TimeServer = new TimeServerModule(this, m_Json);
        m_EventCount = new EventCountModule(m_DataNormal);
        m_Retention = new RetentionModule(m_DataNormal, m_TimeServer);
        m_ServiceData = m_DataSecure.GetObject(SERVICE_DATA_KEY, new ServiceData());
        // An older version kept the revenue of the last purchase report in the platform store; the key
        // goes once a save has written the record that now holds it.
        m_IsLegacyRevRead = KeyValueStore.Shared.HasKey(LAST_TOTAL_REV);
        if (m_IsLegacyRevRead) m_ServiceData.lastRevFBPurchase = KeyValueStore.Shared.GetFloat(LAST_TOTAL_REV);
        m_Analytics = new AnalyticsPipeline(m_EventCount, m_Retention, m_ServiceData);
        m_ServiceData.Init(config.adjustEventConfig, m_Analytics.PushEvent);
        if (config.adjustEventConfig is { } eventTable) m_Analytics.SetMilestones(eventTable.GetListMilestone());
        Pool.Set(m_ServiceData);
    }

    private void InitServices()
    {
        if (isInitAllServices) return;
        isInitAllServices = true;
        m_IsNewInstall = m_DataNormal!.GetBool(SERVICE_FIRST_TIME, true);
        if (m_IsNewInstall) m_DataNormal.SetBool(SERVICE_FIRST_TIME, false);

        m_SetUpFacebook = new SetUpSdkMock();
        m_FacebookSdk = new SdkStandIn("Facebook", config.facebookStandIn);
        m_SetUpFirebase = new SetUpFirebaseModule(new SdkStandIn("Firebase", config.firebaseStandIn), this, m_MainThread);
        m_SetUpFirebase.Init(ready =>
        {
            if (ready) RaiseInitEvent(EventList.Service.FIREBASE_LOADED);
        });

        m_IAP = new InAppPurchaseMock(m_DataSecure!);
        m_IAP = CreatePurchaseModule();
        m_Ads = new AdsMock(false, m_MainThread);

        m_Login = new LoginMock();
        m_LeaderBoard = new LeaderBoardMock();
        m_Score = new ScoreModule(m_DataSecure!, m_LeaderBoard);
        m_ABTest = new AnalyticABTestModule(m_DataNormal, config.abTestConfigs);

        AddAnalyticSinks(new SinkFileWriter(AppServices.DataFolder));
        m_DataRemote = m_DataNormal;
        RequestCMP();
        foreach (var sink in m_Analytics!.Sinks) sink.Init();

        config.SetActiveAbByVersion();
        foreach (var test in config.abTestConfigs) SetUpAbTest(test);
    }

    /// <summary>The four sinks in push order, each writing what its service would receive to its own file.</summary>
    private void AddAnalyticSinks(SinkFileWriter files)
    {
        m_SinkFiles = files;
        var table = config.adjustEventConfig;
        var platform = AppServices.Platform;
        m_Analytics!.AddSink(new AnalyticEventMock(files.Open(AnalyticEventMock.FILE_NAME)));
        m_Analytics.AddSink(new FBAnalyticEvent(m_FacebookSdk!, files.Open(FBAnalyticEvent.FILE_NAME)));
        m_FirebaseAnalytic = new FirebaseAnalyticModule(m_SetUpFirebase!, table?.GetListIgnoreFirebase(platform), files.Open(FirebaseAnalyticModule.FILE_NAME));
        m_Analytics.AddSink(m_FirebaseAnalytic);
        Log.Warning("Firebase Analytic SDK Version: " + config.firebaseSDKVersion);
        m_AdjustAnalytic = new AdjustAnalyticModule(table?.GetDictEvent(platform), m_DataNormal!, files.Open(AdjustAnalyticModule.FILE_NAME));
        if (table is not null) m_AdjustAnalytic.SetListEventRev(table.GetListEventRev(platform));
        m_Analytics.AddSink(m_AdjustAnalytic);
    }

    /// <summary>Assigns one test's variant when it is due, reporting a first assignment to analytics.</summary>
    public void SetUpAbTest(ABTestConfig abTest) =>
        m_ABTest?.SetUpTest(abTest, m_IsNewInstall, variant => ReportAbTest(abTest.KeyName, variant));

    /// <summary>
    /// Reports a variant assigned for the first time: an event named by the test's key with the variant's
    /// number (after the last "v" of its name, since a key's word may hold "_") and the variant's name.
    /// </summary>
    private void ReportAbTest(string keyName, string variant)
    {
        Log.Message("AB Test event:" + variant);
        if (!ABTestConfig.ParseVersion(variant, out int number))
        {
            number = 1;
            Log.Error("Version Ab is not a number");
        }
        Log.Warning("AbTest event value:" + number.ToString(CultureInfo.InvariantCulture));
        PushEvent(keyName, number, new Dictionary<string, object> { ["version"] = variant });
        SetUserProperty("AB_Version", variant);
    }

    /// <summary>Queued until the hub's start call, so every controller has woken before a service event reaches it.</summary>
    public void RaiseInitEvent(string name)
    {
        if (m_IsInitializing)
        {
            m_InitEvents.Add(name);
            return;
        }
        EventController.RaiseEvent(name, new EventParam(this));
    }

    private IEnumerator CountOneSecond()
    {
        while (true)
        {
            yield return oneSec;
            EventController.RaiseEvent(EventList.Service.COUNT_ONE_SEC, new EventParam(this));
        }
    }

    private void OnTimeRefreshed(bool isSuccess)
    {
        if (!isSuccess) return;
        m_Retention!.UpdateTimeNow();
        EventController.RaiseEvent(EventList.Service.UPDATE_TIME_SERVER, new EventParam());
    }

    /// <summary>One time request now, answered like the automatic refresh.</summary>
    public void RequestTimeServer() => TimeServer.RequestTimeNow(OnTimeRefreshed);

    private void PushCachedEvents() => m_Analytics?.PushCachedEvents();

    private void CollectLog(LogEntry entry) =>
        SaveLog.AddLog(new Logs(entry.Condition, entry.StackTrace, entry.Type, GameClock.Now.ToString(CultureInfo.InvariantCulture)));

    // ---- operations other parts call ----

    /// <summary>Writes the service record and flushes both stores; every player-record save ends here.</summary>
    public void SaveData()
    {
        // After a debug reset nothing may be written back, the service record included.
        if (Pool.Get<Data.Game>()?.isDebugReset == true) return;
        DataSecure.SetObject(SERVICE_DATA_KEY, m_ServiceData);
        if (m_IsLegacyRevRead) KeyValueStore.Shared.DeleteKey(LAST_TOTAL_REV);
        m_IsLegacyRevRead = false;
        DataNormal.Save();
        DataSecure.Save();
    }

    /// <summary>A tracking event through the analytics pipeline, with no advert placement.</summary>
    public void PushEvent(AnalyticEvent evt) => Analytics.PushEvent(evt);

    public void PushEvent(string name, float value, Dictionary<string, object>? param) => Analytics.PushEvent(name, value, param);

    public void PushEvent(string name, string? position, float value, Dictionary<string, object>? param) =>
        Analytics.PushEvent(name, position, value, param);

    public void SetUserProperty(string name, string value) => Analytics.SetUserProperty(name, value);

    /// <summary>How often an analytics event has been pushed on this installation.</summary>
    public int GetEventCount(string name) => Analytics.GetEventCount(name);

    /// <summary>
    /// An advert's revenue, as the advert SDK reports it from its own thread: it is added to the
    /// service record on the main thread, at the next drain of the hub's queue. An amount that is not a
    /// number of dollars is logged and skipped.
    /// </summary>
    public void OnAdRevenue(AdsEnum adType, float revenue)
    {
        if (!float.IsFinite(revenue) || revenue < 0)
        {
            Log.Warning($"Advert revenue of {adType} is not an amount ({revenue.ToString(CultureInfo.InvariantCulture)}); skipped");
            return;
        }
        m_MainThread.Post(() => m_ServiceData.OnAdRevenue(adType, revenue));
    }

    public void SetRevAllAd(double value) => m_ServiceData.revTotalAd = value;

    public double GetRevAllAd() => m_ServiceData.revTotalAd;

    public bool IsConfigNoAds()
    {
        Log.Message("config:" + config);
        return config.IsNoAds;
    }

    public void ResetTimeShowFullAds() => lastFullAdsTime = RealTime;

    /// <summary>The review flow is a phone service this desktop does not have.</summary>
    public void RateUs() => Log.Warning("rate us");

    /// <summary>Opens the configured privacy page; only an absolute http or https address opens, anything else is refused and logged.</summary>
    public void OpenPrivacyPolicyURL()
    {
        if (!string.IsNullOrWhiteSpace(config.privacyPolicy)) AppServices.OpenUrl(config.privacyPolicy);
    }

    /// <summary>The advertising id of a phone; a desktop has none, so it stays empty. It is never logged.</summary>
    public void RequestUserIdfa()
    {
        if (!string.IsNullOrWhiteSpace(m_UserIDFA)) return;
        Log.Warning("No advertising id on this platform");
    }

    /// <summary>What the support e-mail tells the player it carries.</summary>
    public const string EMAIL_ATTACHMENT_NOTE =
        "Attached: log.txt, with the game's recent log messages and enciphered copies of your player record and of the " +
        "game's service record (advert counts, consent choices), to help us see what went wrong. It holds no advertising id.";

    /// <summary>Writes the support log file and prepares the support e-mail with it.</summary>
    public void SendEmail()
    {
        SaveLogToFile();
        var product = AppServices.ProductName;
        var subject = product + (AppServices.Platform == TargetPlatform.Android ? " Android Support" : " IOS Support");
        var body = SupportEmailBody(product, AppServices.Version);
        Log.Message("message SendEmail: " + body);
        Log.Warning("Support e-mail to " + config.emailSupport + " (" + subject + "): this desktop has no mail composer; attach " + LogFilePath);
    }

    /// <summary>The support e-mail's text: the product and its version, what is attached, and a greeting to write after.</summary>
    public static string SupportEmailBody(string product, string version) =>
        product + " version: " + version + "\n" + "\n" + EMAIL_ATTACHMENT_NOTE + "\n" + "\n" + "Hello, " + "\n";

    public static string LogFilePath => AppServices.DataFolder + LOG_FILE;

    /// <summary>
    /// The support log: the collected log records and enciphered copies of both records. The advertising id stays
    /// out of it: the player cannot read what an enciphered file sends, and support has no use for the id. The
    /// copies go to the file only; they are never logged.
    /// </summary>
    public void SaveLogToFile()
    {
        var text = new StringBuilder()
            .Append("Log:\n").Append(Json.ToJson(SaveLog.GetLog()))
            .Append("\n\nPlayerData:\n").Append('2').Append(SecurityVaultis.Encrypt(Json.ToJson(Pool.Get<PlayerSecret>()!)))
            .Append("\n\nServiceData:\n").Append('2').Append(SecurityVaultis.Encrypt(Json.ToJson(m_ServiceData)))
            .ToString();
        try
        {
            Directory.CreateDirectory(AppServices.DataFolder);
            File.WriteAllText(LogFilePath, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Log file is in use");
        }
    }

    /// <summary>major * 1000 + minor of a dotted version text; parts that are not numbers count as 0.</summary>
    public static int GetIntDeviceVerion(string version)
    {
        var parts = version.Split('.');
        static int Part(string[] p, int i) => i < p.Length && int.TryParse(p[i], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
        return Part(parts, 0) * 1000 + Part(parts, 1);
    }

    /// <summary>The text escaped for a URL; data escaping already writes a space as "%20", never "+".</summary>
    public static string MyEscapeURL(string url) => Uri.EscapeDataString(url);

    public static void DoActionIfNotNull<T>(T? obj, Action<T> action) where T : class
    {
        if (obj is not null) action(obj);
    }

    public static void SafeInvoke(Action? action) => action?.Invoke();

    private T Bound<T>(ref T? service) where T : class
    {
        if (!isInit) InitBindingInjection();
        return service!;
    }

    private T? BoundAtWake<T>(T? service) where T : class
    {
        if (!isInit) InitBindingInjection();
        return service;
    }
}

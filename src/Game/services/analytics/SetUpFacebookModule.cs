namespace StyleDuel.Game.Services.Analytics;

/// <summary>Starts the Facebook SDK and posts whether it started to the main thread.</summary>
public sealed class SetUpFacebookModule : ISetUpSdkService
{
    public const string SDK_VERSION = "local stand-in";

    private readonly SdkStandIn m_Sdk;
    private readonly Behaviour m_Host;
    private readonly MainThreadQueue m_MainThread;
    private SdkState m_State = SdkState.NotInit;

    public SetUpFacebookModule(SdkStandIn sdk, Behaviour host, MainThreadQueue mainThread)
    {
        m_Sdk = sdk;
        m_Host = host;
        m_MainThread = mainThread;
    }

    public void Init(Action<bool>? callback)
    {
        if (m_State == SdkState.Initialized)
        {
            Log.Error("Call Init Facebook but initialized");
            return;
        }
        if (m_State == SdkState.Initializing)
        {
            Log.Error("Call Init Facebook while initializing");
            return;
        }
        if (m_Sdk.IsInitialized)
        {
            m_State = SdkState.Initialized;
            Log.Message("Facebook init done");
            if (callback is not null) m_MainThread.Post(() => callback(true));
            return;
        }
        m_State = SdkState.Initializing;
        // The stand-in already answers through the main-thread queue, as the real result is posted there.
        m_Sdk.Start(m_Host, m_MainThread, isInitialized =>
        {
            if (isInitialized)
            {
                m_State = SdkState.Initialized;
                Log.Message("Facebook init done");
            }
            else
            {
                m_State = SdkState.NotInit;
                Log.Error("Facebook init fail");
            }
            Log.Warning("Facebook SDK Version: " + SDK_VERSION);
            // The app id is the app's key with the service; it is never written to the log.
            Log.Warning("Facebook AppID: (set, not logged)");
            callback?.Invoke(isInitialized);
        });
    }

    public SdkState GetState() => m_State;

    public bool IsReady() => m_State == SdkState.Initialized;
}

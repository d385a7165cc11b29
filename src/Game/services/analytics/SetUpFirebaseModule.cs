/*
 * Guards a single start of the Firebase SDK with its own state, which moves from NotInit through
 * Initializing to Initialized or FailInit, both final. Init starts the SDK, whose answer arrives
 * later through the main-thread queue; until then GetState and IsReady can be polled.
 */
namespace StyleDuel.Game.Services.Analytics;

/// <summary>Starts Firebase: checks its dependencies and continues on the main thread with the result.</summary>
public sealed class SetUpFirebaseModule : ISetUpSdkService
{
    private readonly SdkStandIn m_Sdk;
    private readonly Behaviour m_Host;
    private readonly MainThreadQueue m_MainThread;
    private SdkState m_State = SdkState.NotInit;
    /// <summary>
    /// Holds the callback of the latest Init call, null included, so a call made while initializing
    /// replaces the one waiting.
    /// </summary>
    private Action<bool>? m_CallBack;

    public SetUpFirebaseModule(SdkStandIn sdk, Behaviour host, MainThreadQueue mainThread)
    {
        m_Sdk = sdk;
        m_Host = host;
        m_MainThread = mainThread;
    }

    public void Init(Action<bool>? callback)
    {
        m_CallBack = callback;
        switch (m_State)
        {
            // Once start-up has settled, Init answers from the stored state before it returns,
            // without going through the queue.
            case SdkState.FailInit:
                Log.Error("Call Init Firebase but already fail initialized");
                callback?.Invoke(false);
                return;
            case SdkState.Initialized:
                Log.Error("Call Init Firebase but initialized");
                LogAppId();
                callback?.Invoke(true);
                return;
            case SdkState.Initializing:
                Log.Error("Call Init Firebase while initializing");
                return;
        }
        m_State = SdkState.Initializing;
        m_Sdk.Start(m_Host, m_MainThread, isAvailable =>
        {
            if (isAvailable)
            {
                m_State = SdkState.Initialized;
                LogAppId();
            }
            else
            {
                m_State = SdkState.FailInit;
                Log.Error("Could not resolve all Firebase dependencies: Unavailable");
            }
            // Comes after m_State is set, so a callback that reads GetState or IsReady already
            // sees the outcome.
            m_CallBack?.Invoke(isAvailable);
        });
    }

    public SdkState GetState() => m_State;

    public bool IsReady() => m_State == SdkState.Initialized;

    // The app id is the app's key with the service; it is never written to the log.
    private static void LogAppId() => Log.Warning("Firebase App ID: (set, not logged)");
}

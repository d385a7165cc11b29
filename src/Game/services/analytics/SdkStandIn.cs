using System.Collections;

namespace StyleDuel.Game.Services.Analytics;

/// <summary>
/// The local stand-in of an outside analytics SDK, which this desktop does not have: its start-up
/// finishes after the configured delay, or fails when told to, and answers through the main-thread
/// queue as the real SDK answers from its own thread. Its state changes only when that answer runs,
/// so the sinks and set-up modules that read it see one consistent state on the main thread.
/// </summary>
public sealed class SdkStandIn
{
    private readonly SdkStandInConfig m_Config;

    public SdkStandIn(string name, SdkStandInConfig config)
    {
        Name = name;
        m_Config = config;
    }

    public string Name { get; }

    public SdkState State { get; private set; } = SdkState.NotInit;

    public bool IsInitialized => State == SdkState.Initialized;

    /// <summary>The social SDK's advertiser tracking and advertiser-id collection; off until set from the player's consent.</summary>
    public bool IsAdvertiserTracking { get; private set; }

    public void SetAdvertiserTracking(bool isEnabled)
    {
        IsAdvertiserTracking = isEnabled;
        Log.Message(Name + " advertiser tracking " + (isEnabled ? "on" : "off"));
    }

    /// <summary>Starts the SDK once; <paramref name="onDone"/> runs on the main thread with whether it started.</summary>
    public void Start(Behaviour host, MainThreadQueue mainThread, Action<bool> onDone)
    {
        if (State != SdkState.NotInit) return;
        State = SdkState.Initializing;
        host.StartRoutine(Finish(mainThread, onDone));
    }

    private IEnumerator Finish(MainThreadQueue mainThread, Action<bool> onDone)
    {
        if (m_Config.readyDelay > 0) yield return new WaitRealSeconds(m_Config.readyDelay);
        bool isReady = !m_Config.isFail;
        mainThread.Post(() =>
        {
            State = isReady ? SdkState.Initialized : SdkState.FailInit;
            onDone(isReady);
        });
    }
}

/*
 * Builds the scene, network and config a ConsentController needs, and lets tests start it, advance
 * time and launch it again. The constructor prepares the log and the data folder and then calls
 * Restart, which creates a fresh host and gate on each launch. Folder, network settings, config
 * and captured log lines last for the rig's lifetime, while Done starts again from zero.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.Ads;
using StyleDuel.Game.Services.Consent;
using StyleDuel.Game.Tests.services.ads;

namespace StyleDuel.Game.Tests.services.consent;

/// <summary>
/// The terms gate over the desktop advert network, in a data folder that survives <see cref="Restart"/>
/// as a player's does between two starts of the game.
/// </summary>
internal sealed class TermsGateRig : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "styleduel-terms-" + Guid.NewGuid().ToString("N"));
    private readonly DesktopAdNetworkConfig m_Network;

    public TermsGateRig(bool isRulesApply = true, float initDelay = 0.5f)
    {
        Log.WritesToConsole = false;
        Log.MessageLogged += entry => Logged.Add(entry.Condition);
        // Kept in a field so that each restarted network behaves the same way.
        m_Network = new DesktopAdNetworkConfig { isConsentRulesApply = isRulesApply, initDelay = initDelay };
        Directory.CreateDirectory(m_Folder);
        Restart();
    }

    public HeadlessHost Host { get; private set; } = null!;

    public DesktopAdNetwork Network { get; private set; } = null!;

    public ConsentController Gate { get; private set; } = null!;

    public int Done { get; private set; }

    public List<string> Logged { get; } = new();

    public ServicesConfig Config { get; } = new() { ApplovinConfig = AdsRig.Ids(AdsRig.SDK_KEY, AdsRig.INTER, AdsRig.BANNER, AdsRig.REWARD) };

    /// <summary>
    /// Both flags are needed: ActiveSelf is the object's own state, so the panel can be active
    /// under a canvas that is switched off.
    /// </summary>
    public bool IsPanelShown => Gate.canvasConsent!.ActiveSelf && Gate.panelConsent!.ActiveSelf;

    public KeyValueStore Store => KeyValueStore.Shared;

    /// <summary>A new start: a new world and gate, the store read again from the data folder.</summary>
    public void Restart()
    {
        AppServices.DataFolder = m_Folder;
        Done = 0;
        // Comes before the scene objects, which are created without naming a host.
        Host = new HeadlessHost();
        Network = new SceneObject("AdNetwork").AddComponent<DesktopAdNetwork>();
        Network.Config = m_Network;
        var canvas = new SceneObject("CanvasConsent");
        Gate = canvas.AddComponent<ConsentController>();
        Gate.canvasConsent = canvas;
        Gate.loadingObj = new SceneObject("Loading", canvas.Transform);
        Gate.panelConsent = new SceneObject("Panel", canvas.Transform);
        Gate.btnConsentURL = new SceneObject("Privacy", Gate.panelConsent.Transform).AddComponent<Button>();
        Gate.btnAccept = new SceneObject("Accept", Gate.panelConsent.Transform).AddComponent<Button>();
        Gate.mediationSdk = Network;
        // Switched off last, so the gate itself has to show the canvas when it starts.
        canvas.SetActive(false);
    }

    /// <summary>
    /// Counts completions instead of setting a flag, so a test can catch a second call.
    /// </summary>
    public void Start() => Gate.StartGetConsent(Config, () => Done++);

    public void Run(double seconds) => Host.StepSeconds(seconds);

    public void Dispose()
    {
        // Log and AppServices are static, so they are reset before the next test can see this
        // rig's state.
        Log.Reset();
        AppServices.Reset();
        Directory.Delete(m_Folder, recursive: true);
    }
}

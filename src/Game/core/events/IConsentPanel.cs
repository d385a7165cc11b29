using StyleDuel.Game.Services;

namespace StyleDuel.Game.Core.Events;

/// <summary>
/// The start-up terms panel. While one is active in the scene the scene root waits, deactivated, until
/// the panel reports that consent is settled; then the root collects its controllers and wakes them.
/// </summary>
public interface IConsentPanel
{
    /// <summary>Starts the consent step with the service hub's settings; <paramref name="onGetDone"/> is called once when it is settled.</summary>
    void StartGetConsent(ServicesConfig config, Action onGetDone);
}

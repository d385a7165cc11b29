using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Services;

namespace StyleDuel.Scene.Demo;

/// <summary>Ends a pretend level once, as soon as the service hub has an interstitial ready.</summary>
public sealed class EndLevelAdvertDemo : Behaviour
{
    public const string PLACEMENT = "demo";

    private bool m_IsLevelEnded;

    protected override void OnFrame()
    {
        if (m_IsLevelEnded || Controllers.Get<ServicesController>() is not { } hub || !hub.IsCanShowFullAds()) return;
        m_IsLevelEnded = true;
        EventController.RaiseEvent(EventList.GamePlay.END_LEVEL_ADS, new EventParam(PLACEMENT));
    }
}

using StyleDuel.Engine.UI;
using StyleDuel.Game.Services.Analytics.TrackingEvent;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// An offer to go to the make-up table, which no flow of the game reaches: the switch that would show it is always
/// turned off by the A/B step.
/// </summary>
public class PopupMakeup : BasePopup
{
    public const string POSITION = "popup_makeup";

    public Button? btnGoMakeup;

    protected override void OnStart() => SetEvent(btnGoMakeup, OnYesClick);

    /// <summary>With the quick make-up switch an interstitial comes first, and the make-up menu opens when it closes.</summary>
    public void OnYesClick()
    {
        Services?.PushEvent(LevelEvent.ClickBtnMakeUpYes());
        Hide();
        if (Game.isMakeupQOV) Services?.ShowFullAdsWithTime(Game.timeDelayFullAds, POSITION, () => UI.ScreenInGame.ShowMakeUp());
    }

    public override void OnHideClick()
    {
        Hide();
        Services?.PushEvent(LevelEvent.ClickBtnMakeUpBack());
    }
}

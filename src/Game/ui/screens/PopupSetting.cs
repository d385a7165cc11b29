using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Services.Analytics.TrackingEvent;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The settings popup: rate the game, write to support, read the privacy page, and, inside a match only, quit it
/// after a confirmation.
/// </summary>
public class PopupSetting : BasePopup
{
    public const string QUIT_TITLE = "CONFIRM";
    public const string QUIT_TEXT = "Are you sure to quit match?\n Your progress will be lost...";
    public const string LEVEL_QUIT = "level_quit";

    public Button? btnEnjoyUs;
    public Button? btnFeedback;
    public Button? btnQuit;
    public Button? btnPrivacy;

    protected override void OnWake()
    {
        base.OnWake();
        SetEvent(btnEnjoyUs, OnEnjoyUsClick);
        SetEvent(btnFeedback, OnFeedbackClick);
        SetEvent(btnQuit, OnQuitClick);
        SetEvent(btnPrivacy, OnPrivacyClick);
    }

    /// <summary>Quitting is offered only from inside a match, that is over the dress-up screen.</summary>
    public override void Show()
    {
        var state = GamePlay.GameState;
        btnQuit?.SceneObject.SetActive(state is not null && state == UI.ScreenInGame);
        base.Show();
    }

    public void OnEnjoyUsClick() => Services?.RateUs();

    public void OnFeedbackClick() => Services?.SendEmail();

    public void OnPrivacyClick() => Services?.OpenPrivacyPolicyURL();

    /// <summary>After the confirmation the match ends through the end-of-level advert, which returns to the menu.</summary>
    public void OnQuitClick()
    {
        Services?.PushEvent(LevelEvent.ClickQuit());
        var confirm = UI.Popup.PopupConfirm;
        confirm.onConfirm = () =>
        {
            Hide();
            EventController.RaiseEvent(EventList.GamePlay.END_LEVEL_ADS, new EventParam(LEVEL_QUIT));
        };
        confirm.Show(QUIT_TITLE, QUIT_TEXT);
    }
}

using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Play.Model;
using StyleDuel.Game.Services.Analytics.TrackingEvent;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// What the dress-up screen's buttons do beyond switching menus: the makeup entry, the way back to dressing,
/// the preview (which scores the look and starts the opponent's search), the submit with its rule, and the
/// interstitials some of them ask for.
/// </summary>
public sealed partial class ScreenInGame
{
    public const string PLACEMENT_MAKEUP = "makeup";
    public const string PLACEMENT_MAKEUP_FLOAT = "makeup_float";
    public const string PLACEMENT_TAB = "tab";
    public const string PLACEMENT_SUBMIT = "submit";
    public const string SUBMIT_REFUSED_TITLE = "OOPS!";
    public const string SUBMIT_REFUSED_TEXT = "The model isn't fully dressed. Complete styling her to proceed";

    /// <summary>The preview: menus, list and top bar slide out, the model steps to its preview place, the look is scored.</summary>
    public void ShowPreview()
    {
        var game = Game;
        var hub = GamePlay;
        if (game.isMakeupFloatButton)
        {
            btnMakeupFloat?.SceneObject.SetActive(false);
            btnDressUpFloat?.SceneObject.SetActive(false);
            btnPreviewMakeupScreen?.SceneObject.SetActive(false);
            isFromMakeup = menuMakeUp?.SceneObject.ActiveSelf == true;
            ShowDrawMakeUp(false);
        }
        KillDelays();
        HideMenuDressUp();
        HideMenuMakeUp();
        HideMenuChooseRight();
        HideTopBar();
        hub.human?.TweenTransform(HumanTransformType.Preview, timeEff, Ease.InOutQuad);
        btnPreview?.SceneObject.SetActive(false);
        btnSkintone?.SceneObject.SetActive(false);
        menuPreview?.SceneObject.SetActive(true);
        bonusSet?.SceneObject.SetActive(false);
        After(DELAY_CAMERA, DELAY, () => hub.SetCameraNormal(CAMERA_TIME));
        hub.CalculateResult();
        btnBack?.SceneObject.SetActive(false);
        After(DELAY_BACK, BACK_DELAY, () => btnBack?.SceneObject.SetActive(true));
    }

    /// <summary>Back from the preview to the menu it was opened from (the makeup menu only in the floating-button layout).</summary>
    public void BackToGamePlay()
    {
        var game = Game;
        GamePlay.human?.TweenTransform(HumanTransformType.InGame, timeEff, Ease.InOutQuad);
        btnBack?.SceneObject.SetActive(false);
        btnPreview?.SceneObject.SetActive(true);
        if (game.isMakeupFloatButton) btnPreviewMakeupScreen?.SceneObject.SetActive(true);
        menuPreview?.SceneObject.SetActive(false);
        ShowMenuChooseRight();
        ShowTopBar();
        if (isFromMakeup) ShowMakeUp(false);
        else ShowDressUp(false);
        bonusSet?.UpdateWearingItem();
    }

    /// <summary>
    /// Hands the look in, once per match: refused with a popup while nothing but default items counts; otherwise
    /// the drawing locks, rentals by uses spend one, the look and theme are stored and the reveal starts.
    /// </summary>
    public void SubmitLook()
    {
        if (m_IsSubmitted) return;
        var hub = GamePlay;
        var game = Game;
        if (!hub.CanSubmit())
        {
            if (game.isMirabo2)
            {
                UI.Popup.PopupFailSubmit.Show();
            }
            else
            {
                var confirm = UI.Popup.PopupConfirm;
                confirm.onConfirm = null;
                confirm.Show(SUBMIT_REFUSED_TITLE, SUBMIT_REFUSED_TEXT);
            }
            return;
        }
        m_IsSubmitted = true;
        if (btnSubmitLook is not null) btnSubmitLook.Interactable = false;
        if (game.isAfterPreviewQOV) ShowFullAdsWithTime(PLACEMENT_SUBMIT, null);
        hub.human?.LockAllDrawItem();
        hub.CheckAllItemsWithTimesLeft();
        hub.SaveLastItemWear();
        hub.SaveLastBackGround();
        EventController.RaiseEvent(EventList.GamePlay.WAIT_OPPONENT);
    }

    private void OnMakeUpClick(string placement)
    {
        Services?.PushEvent(LevelEvent.ClickMakeUp());
        EventController.RaiseEvent(EventList.UI.SELECT_ITEM_TYPE);
        var game = Game;
        if (game.isPopupMakeup) UI.Popup.PopupMakeup.Show();
        else if (game.isMakeupQOV) ShowFullAdsWithTime(placement, ShowMakeUp);
        else ShowMakeUp();
    }

    private void OnDressUpClick()
    {
        Services?.PushEvent(LevelEvent.ClickDressUp());
        ShowDressUp(true);
        EventController.RaiseEvent(EventList.UI.CLICK_DRESS_UP);
    }

    private void OnPreviewClick(bool isEndMakeup)
    {
        string screenName = menuDressUp?.SceneObject.ActiveSelf == true ? ClickPreview.DRESS_UP_SCREEN : ClickPreview.MAKEUP_SCREEN;
        Services?.PushEvent(new ClickPreview { screen_name = screenName });
        if (isEndMakeup) Game.SetTimeEndMakeup();
        ShowPreview();
        EventController.RaiseEvent(EventList.UI.CLICK_PREVIEW);
    }

    private void OnSkintoneClick()
    {
        void Open()
        {
            Services?.PushEvent(LevelEvent.ClickModel());
            OnChangeModelClick();
        }
        if (Game.isQOVSkintoneIngame) ShowFullAdsWithTime(null, Open);
        else Open();
    }

    /// <summary>
    /// An interstitial through the service hub, subject to its gap; <paramref name="closeAction"/> runs after it, or
    /// at once when none is shown (or there is no hub), so nothing waits on it.
    /// </summary>
    private void ShowFullAdsWithTime(string? placement, Action? closeAction)
    {
        if (Services is { } hub) hub.ShowFullAdsWithTime(Game.timeDelayFullAds, placement, closeAction);
        else closeAction?.Invoke();
    }
}

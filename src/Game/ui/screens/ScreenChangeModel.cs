using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Play.Model;
using StyleDuel.Game.Services.Analytics.TrackingEvent;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The change-model screen: the player's model alone in front of the UI background, and a button per skin that
/// puts it on the model at once. Saving stores the skin the model shows. With the advert switches, a locked skin is
/// unlocked for good by a rewarded advert (version 1), or saving a skin other than the stored one costs one
/// (version 2).
/// </summary>
public class ScreenChangeModel : ScreenUI
{
    public List<SkinChooseButton> listSkinButtons = new();
    public Button? saveBtn;
    public Button? saveBtnQEZ;
    public Button? unlockBtnQEZ;

    /// <summary>The selected skin button, the one saving would store when allowed.</summary>
    public SkinChooseButton? m_defaultChooseButton;

    /// <summary>Leaves without saving, back to where the screen was opened from.</summary>
    public Button? btnBack;

    private static bool IsUnlockByAds => Game.isQEZSkintoneIngame && Game.versionQEZSkintoneIngame == 1;

    protected override void OnWake()
    {
        foreach (var skinButton in listSkinButtons)
        {
            var chosen = skinButton;
            SetEvent(chosen.button, () => OnSkinClick(chosen));
        }
        SetEvent(saveBtn, OnSaveBtnClick);
        SetEvent(unlockBtnQEZ, () => Services?.ShowRewardAds(OnUnlockBtnClick));
        SetEvent(saveBtnQEZ, () => Services?.ShowRewardAds(OnSaveBtnClick));
        SetEvent(btnBack, OnBackClick);
    }

    public override void Show()
    {
        base.Show();
        var game = Game;
        var player = PlayerData;
        if (IsUnlockByAds) player.listSkinUnlock ??= [0];
        UI.ShowUIBackground();
        var hub = GamePlay;
        hub.opponent?.SceneObject.SetActive(false);
        if (hub.human is { } human)
        {
            if (game.isSkintoneIngame) human.SaveLastStateHuman();
            human.SetTransform(HumanTransformType.ChangeSkin);
            // From the menu the model shows its bare defaults; from a match it keeps the match's look.
            if (!game.isSkintoneIngame)
            {
                human.SetRenderLayerNormal();
                human.ShowSetDefault();
                human.SceneObject.SetActive(true);
            }
        }
        var stored = listSkinButtons.FirstOrDefault(button => button.SkinID == player.skinID);
        if (stored is not null) ShowSelect(stored);
        if (!game.isQEZSkintoneIngame) return;
        if (IsUnlockByAds)
        {
            foreach (var button in listSkinButtons) button.lockObj?.SetActive(!IsUnlocked(button.SkinID));
            stored?.ShowLock(false);
        }
        SetActive(saveBtnQEZ, false);
        SetActive(unlockBtnQEZ, false);
        SetActive(saveBtn, true);
    }

    /// <summary>
    /// Marks the button and offers what its skin allows: saving, or, for a skin an advert must unlock, the unlock
    /// button, with the last selectable skin kept as the one saving would store.
    /// </summary>
    public void ShowSelect(SkinChooseButton button)
    {
        foreach (var each in listSkinButtons) each.HideSelection();
        button.ShowSelection();
        var previous = m_defaultChooseButton;
        m_defaultChooseButton = button;
        var game = Game;
        if (!game.isQEZSkintoneIngame) return;
        if (game.versionQEZSkintoneIngame == 1)
        {
            bool isUnlocked = IsUnlocked(button.SkinID);
            SetActive(saveBtn, isUnlocked);
            SetActive(unlockBtnQEZ, !isUnlocked);
            button.ShowLock(!isUnlocked);
            if (!isUnlocked) m_defaultChooseButton = previous;
        }
        else if (game.versionQEZSkintoneIngame == 2)
        {
            bool isStored = button.SkinID == PlayerData.skinID;
            SetActive(saveBtnQEZ, !isStored);
            SetActive(saveBtn, isStored);
        }
    }

    /// <summary>After the advert: the skin the model shows is unlocked for good, and saved at once.</summary>
    public void OnUnlockBtnClick()
    {
        if (GamePlay.human?.CurrentSkin is not { } skin) return;
        int id = skin.GetSkinID();
        var unlocked = PlayerData.listSkinUnlock ??= [];
        if (!unlocked.Contains(id)) unlocked.Add(id);
        EventController.RaiseEvent(EventList.SAVE_DATA);
        var button = listSkinButtons.FirstOrDefault(each => each.SkinID == id);
        if (button is not null) ShowSelect(button);
    }

    /// <summary>Stores the skin the model shows, saved at once, and returns to the menu or to the match.</summary>
    public void OnSaveBtnClick()
    {
        var skin = GamePlay.human?.CurrentSkin;
        if (skin is not null) PlayerData.skinID = skin.GetSkinID();
        EventController.RaiseEvent(EventList.SAVE_DATA);
        Hide();
        var game = Game;
        if (!game.isSkintoneIngame) UI.ShowScreen(UI.ScreenMainMenu);
        else if (game.isQOVSkintoneIngame && game.versionQOVSkintoneIngame == 2 && Services is { } hub) hub.ShowFullAdsWithTime(game.timeDelayFullAds, null, BackToMatch);
        else BackToMatch();
        Services?.PushEvent(new UseModel { modelID = skin?.Name ?? "" });
    }

    /// <summary>Leaves without saving: the menu puts the stored skin back on the model; a match keeps the tried one.</summary>
    public void OnBackClick()
    {
        Hide();
        if (Game.isSkintoneIngame) UI.ShowScreen(UI.ScreenInGame);
        else EventController.RaiseEvent(EventList.GamePlay.MAIN_MENU);
    }

    public override void Hide()
    {
        if (!IsShow) return;
        base.Hide();
        LeaveStage();
    }

    /// <summary>A screen that hides every other one hides this one at once; the stage must be put back all the same.</summary>
    public override void SetActive(bool isActive)
    {
        bool wasShown = IsShow;
        base.SetActive(isActive);
        if (!isActive && wasShown) LeaveStage();
    }

    private void LeaveStage()
    {
        if (Game.isSkintoneIngame) GamePlay.human?.LoadLastStateHuman();
        UI.HideUIBackground();
    }

    private void OnSkinClick(SkinChooseButton button)
    {
        GamePlay.human?.ShowSkin(button.SceneObject.Name);
        ShowSelect(button);
    }

    private void BackToMatch()
    {
        var inGame = UI.ScreenInGame;
        inGame.isSaveModel = true;
        UI.ShowScreen(inGame);
    }

    private static bool IsUnlocked(int skinID) => PlayerData.listSkinUnlock?.Contains(skinID) == true;
}

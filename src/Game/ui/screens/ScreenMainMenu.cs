using System.Globalization;
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.Progression;
using StyleDuel.Game.Services.Analytics;
using StyleDuel.Game.Services.Analytics.TrackingEvent;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Tutorial;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The home screen: starts a match, opens the settings and the profile, shows the player's gold and avatar, and
/// each time it gets the focus lets the rate-us check and then the progression widgets take their turn.
/// </summary>
public sealed class ScreenMainMenu : ScreenUI
{
    public const string TWEEN_BUTTON_START = "TWEEN_BUTTON_START";
    public const float GOLD_COUNT_TIME = 0.7f;
    public const string DEFAULT_THEME_STAT = "casual";
    public const string DEFAULT_THEME_TIME = "day";

    public Button? btnStartNewGame;
    public Button? btnSetting;
    public Button? btnProfile;
    public Button? btnChangeModel;
    public Image? profileAvatarImage;
    public TextLabel? goldText;

    /// <summary>Where the coin effect lands.</summary>
    public Image? goldIcon;

    /// <summary>The sparkle around the start button.</summary>
    public SceneObject? starEffect;

    public BadgeRankUp? badgeRankUp;
    public WorldMapProgressBar? worldMapUI;

    /// <summary>A full-screen click blocker the progression widgets raise while they animate.</summary>
    public SceneObject? blockClick;

    /// <summary>Hidden behind <see cref="loading"/> while the first match starts by itself.</summary>
    public SceneObject? mainPanel;
    public SceneObject? loading;

    public WorldMapBackground? worldMapBG;
    public BottomTabs? bottomTabs;

    /// <summary>The first-match tutorial's highlight on the start button.</summary>
    public ItemTutorial? itemTutStartNewGame;

    /// <summary>The running gold count-up.</summary>
    public Tween? t;

    // The number the gold label shows, counted from rather than read back from the label's text.
    private int m_GoldShown;

    public int GoldShown => m_GoldShown;

    protected override void OnWake()
    {
        SetEvent(btnStartNewGame, () => Track(LevelEvent.ClickStartNewGame(), OnStartNewGameClick));
        SetEvent(btnSetting, () => Track(LevelEvent.ClickSettings(), OnSettingClick));
        SetEvent(btnProfile, () => Track(LevelEvent.ClickProfile(), OnProfileClick));
        SetEvent(btnChangeModel, () => Track(LevelEvent.ClickModel(), OnChangeModelClick));
        onHaveFocus.AddListener(OnHaveFocus);
        onLostFocus.AddListener(OnLostFocus);
    }

    public override void Show()
    {
        base.Show();
        TweenButtonStart();
        UpdateProfileImage();
        UpdateGoldNow();
        var game = Game;
        btnChangeModel?.SceneObject.SetActive(game.isHasChangeModel && !game.isSkintoneIngame);
        if (goldIcon is not null) EffectCoin.coinMoveToT = goldIcon.Transform;
        bottomTabs?.Show();
        var hub = GamePlay;
        hub.SetCameraNormal(0f);
        CheckShowModelAtMainUI();
        if (!game.isModelAtMainUI) Background.UnloadIngameBG(hub.themeStat, hub.themeTime);
        UIGroup.UnloadUnusedAssets();
    }

    /// <summary>The start button shines, swells and settles, then rests, over and over.</summary>
    public void TweenButtonStart()
    {
        Tweens.Kill(TWEEN_BUTTON_START);
        if (btnStartNewGame is null) return;
        var button = btnStartNewGame.Transform;
        var sequence = Tweens.Sequence().SetId(TWEEN_BUTTON_START).SetLoops(-1).SetOwner(SceneObject);
        if (btnStartNewGame.GetComponent<ShineEffect>() is { } shine)
            sequence.Append(Tweens.To(() => shine.Light, v => shine.Light = v, 1.5f, 1.5f).From(-0.5f));
        else
            sequence.AppendInterval(1.5f);
        sequence.Append(button.TweenScale(new Vector3(1.05f, 1.05f, 1f), 0.5f).SetEase(Ease.InOutQuad));
        sequence.Append(button.TweenScale(Vector3.One, 0.25f).SetEase(Ease.InQuad));
        sequence.AppendInterval(0.5f);
    }

    public void UpdateProfileImage()
    {
        if (profileAvatarImage is not null) profileAvatarImage.Sprite = UI.GetPlayerSprite();
    }

    public void UpdateGoldNow()
    {
        t?.Kill();
        t = null;
        WriteGold(PlayerData.gold);
    }

    /// <summary>Counts the label up (or down) to the player's gold; a running count finishes at once first.</summary>
    public void UpdateGold()
    {
        t?.Complete();
        int target = PlayerData.gold;
        t = Tweens.To(() => (float)m_GoldShown, value => WriteGold((int)MathF.Round(value)), target, GOLD_COUNT_TIME)
            .OnComplete(() => WriteGold(target));
    }

    /// <summary>With the model at the menu: the player's last look over the background of the last theme played.</summary>
    public void CheckShowModelAtMainUI()
    {
        if (!Game.isModelAtMainUI) return;
        GamePlay.SetHumanModelMainUI();
        var player = PlayerData;
        bool isPlayed = !string.IsNullOrEmpty(player.lastThemePlay) && !string.IsNullOrEmpty(player.lastThemeTime);
        Background.ShowIngameBG(isPlayed ? player.lastThemePlay! : DEFAULT_THEME_STAT, isPlayed ? player.lastThemeTime! : DEFAULT_THEME_TIME);
    }

    public void ShowResetBarProgress()
    {
        var game = Game;
        if (game.isHaveRankUp) badgeRankUp?.ShowResetBarProgress();
        if (game.isHaveWorldMap) worldMapUI?.ShowResetBarProgress();
    }

    public void OnStartNewGameClick()
    {
        starEffect?.SetActive(false);
        EventController.RaiseEvent(EventList.GamePlay.MATCHING);
    }

    public void OnSettingClick() => UI.ShowPopup(UI.Popup.PopupSetting);

    public void OnProfileClick() => UI.ShowPopup(UI.Popup.PopupPlayerProfile);

    public void OnChangeModelClick() => UI.ShowScreen(UI.ScreenChangeModel);

    public void SetStarEffect(bool isActive) => starEffect?.SetActive(isActive);

    public void SetBlockClick(bool isActive) => blockClick?.SetActive(isActive);

    public void ShowTutStartNewGame(bool isShow)
    {
        UI.ShowTutorial(isShow, true);
        itemTutStartNewGame?.SetActive(isShow);
    }

    /// <summary>The main panel hides behind the loading view while the first match starts by itself.</summary>
    public void ShowSkipStartLoading(bool isLoading)
    {
        mainPanel?.SetActive(!isLoading);
        loading?.SetActive(isLoading);
    }

    /// <summary>
    /// The rate-us check goes first; the rank badge, the world-map bar and the daily tasks wait while its popup
    /// holds the focus, and run when the menu gets it back.
    /// </summary>
    private void OnHaveFocus(bool isOwnShow)
    {
        var game = Game;
        starEffect?.SetActive(!game.isModelAtMainUI);
        blockClick?.SetActive(false);
        var rateUs = UI.Popup.PopupRateUs;
        if (rateUs.isCanCheckShow)
        {
            rateUs.isCanCheckShow = false;
            EventController.RaiseEvent(EventList.GamePlay.CHECK_SHOW_RATE_US);
        }
        if (!IsFocus) return;
        if (game.isHaveRankUp && badgeRankUp is not null)
        {
            badgeRankUp.SceneObject.SetActive(true);
            badgeRankUp.ShowRankTitle();
        }
        if (game.isHaveWorldMap && worldMapUI is not null)
        {
            worldMapUI.SceneObject.SetActive(true);
            worldMapUI.ShowRankCity();
        }
        bottomTabs?.CheckDailyTask();
    }

    private void OnLostFocus(bool isOwnHide) => starEffect?.SetActive(false);

    private void Track(AnalyticEvent tap, Action then)
    {
        Services?.PushEvent(tap);
        then();
    }

    private void WriteGold(int gold)
    {
        m_GoldShown = gold;
        if (goldText is not null) goldText.Text = gold.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDisable()
    {
        Tweens.Kill(TWEEN_BUTTON_START);
        if (btnStartNewGame is not null) btnStartNewGame.Transform.LocalScale = Vector3.One;
    }
}

using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services.Analytics.TrackingEvent;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Progression;

/// <summary>
/// The world-map bar of the main menu: the current city and the progress to the next one. Each time the menu
/// gets the focus it grants what the player's milestone reached since the last visit: a new city unlocks its
/// items for good and pays its gold through the city-unlocked screen, a reward milestone opens the gold or the
/// item reward screen. Grants are written into the player record and saved before any animation plays.
/// </summary>
public class WorldMapProgressBar : _BaseBehaviour
{
    public const string PROGRESS_FORMAT = "{0} / {1}";
    public const float LEAST_SLIDE_TIME = 0.3f;

    public TextLabel? cityText;

    /// <summary>The whole bar, faded while a new city is announced.</summary>
    public CanvasGroup? barProgress;

    public RectTransform? barBlueRect;

    /// <summary>What pulses when a new city is reached.</summary>
    public RectTransform? tweenRect;

    public ParticleEmitter? appearFx;
    public TextLabel? textProgress;
    public Button? btnScreenWorldMap;

    /// <summary>The gold of the last city reached: its own and the price of each of its items the player already had.</summary>
    public int m_GoldReward;

    /// <summary>The items the last city reached unlocked.</summary>
    public List<string> m_ListItemUnlock = new();

    /// <summary>A new city's fill and animation run, and its screen is still to come.</summary>
    private bool m_IsCityShowing;

    public string TweenIdBar => "WorldMapBar" + Id;

    public string TweenIdCity => "WorldMapCity" + Id;

    private string Id => SceneObject.InstanceId.ToString(CultureInfo.InvariantCulture);

    private static WorldMapConfig? Table => Config.WorldMapConfig;

    protected override void OnStart()
    {
        if (btnScreenWorldMap is null) return;
        btnScreenWorldMap.OnClick.RemoveAllListeners();
        btnScreenWorldMap.OnClick.AddListener(() =>
        {
            Services?.PushEvent(LevelEvent.ClickButtonWorldMap());
            UI.ShowScreen(UI.ScreenWorldMap);
        });
    }

    /// <summary>Shows the current city and its progress, granting a newly reached city or reward milestone.</summary>
    public void ShowRankCity()
    {
        if (!Game.isHaveWorldMap) return;
        var table = Table;
        var cur = table?.GetCurrentCityData();
        if (table is null || cur is null)
        {
            Log.Warning("WorldMapProgressBar: the world map has no city at the player's milestone; the bar is hidden");
            HideBar();
            return;
        }
        var player = PlayerData;
        var next = table.GetNextCityData();
        int m = table.CurrentMilestone;
        if (m <= 0 || cur.name == player.worldMapCity)
        {
            SetCityText(cur.name);
            int oldMilestone = player.worldMapLevel;
            bool isChanged = player.worldMapCity != cur.name || oldMilestone != m;
            player.worldMapCity = cur.name;
            player.worldMapLevel = m;
            if (isChanged) EventController.RaiseEvent(EventList.SAVE_DATA);
            ShowProgress(cur, next, m, isTween: m != oldMilestone && m > 0);
            WorldMapBG?.ShowCurrentCity();
            return;
        }
        GrantCity(cur, m);
        // From here to the city-unlocked screen the menu takes no taps: a tab opened during the bar's fill would hide
        // the menu, stop the animation and leave the new city's screen unshown.
        m_IsCityShowing = true;
        UI.ScreenMainMenu.SetBlockClick(true);
        // The bar first stands where it stood before this win, then fills up to the new city.
        if (table.GetPrevCityData(cur) is { } prev)
        {
            int d = cur.milestone - prev.milestone;
            ProgressBarFill.Set(barBlueRect, TweenIdBar, (float)(m - 1 - prev.milestone) / d);
            SetProgressText(d, d);
        }
        ProgressBarFill.To(barBlueRect, TweenIdBar, 1f, LEAST_SLIDE_TIME, () => PlayCityAnimation(cur, next));
    }

    /// <summary>The bar at once for the current and the next city, with no tween and no grant.</summary>
    public void ShowResetBarProgress()
    {
        var table = Table;
        if (table?.GetCurrentCityData() is not { } cur) return;
        ShowProgress(cur, table.GetNextCityData(), table.CurrentMilestone, isTween: false);
    }

    /// <summary>A win and the menu's focus, as the debug console does it.</summary>
    public void TestRankUp()
    {
        PlayerData.AddLevel();
        ShowRankCity();
    }

    /// <summary>
    /// Unlocks the city's items the player does not own yet and keeps the city's gold pending, with the price of
    /// each item already owned (every repeat counted), saved at once; the city-unlocked screen pays the gold.
    /// </summary>
    private void GrantCity(DataWorldMap cur, int milestone)
    {
        var player = PlayerData;
        player.worldMapCity = cur.name;
        player.worldMapLevel = milestone;
        var catalogue = Config.ListDataItem;
        var ids = cur.GetListItem(catalogue);
        var owned = ids.Where(player.IsUnlockItemForever).ToList();
        m_ListItemUnlock = ids.Where(id => !player.IsUnlockItemForever(id)).Distinct().ToList();
        m_GoldReward = cur.amount + owned.Sum(id => catalogue?.DictData.TryGetValue(id, out var row) == true ? row.price : 0);
        player.AddPendingGold(m_GoldReward);
        player.UnlockItemForever(m_ListItemUnlock);
        EventController.RaiseEvent(EventList.SAVE_DATA);
    }

    /// <summary>The city's name, pulse, sparkle and confetti, the bar back for the next city, then the city-unlocked screen.</summary>
    private void PlayCityAnimation(DataWorldMap cur, DataWorldMap? next)
    {
        int gold = m_GoldReward;
        var items = new List<string>(m_ListItemUnlock);
        var menu = UI.ScreenMainMenu;
        var sequence = Tweens.Sequence().SetId(TweenIdCity);
        sequence.AppendCallback(() => menu.SetBlockClick(true));
        if (tweenRect is not null) sequence.Append(tweenRect.TweenScale(0.8f, 0.2f).SetEase(Ease.InQuad));
        sequence.AppendCallback(() => WorldMapBG?.ShowRankUpCity());
        if (tweenRect is not null) sequence.Append(tweenRect.TweenScale(1f, 0.3f).SetEase(Ease.OutQuad));
        sequence.AppendCallback(() =>
        {
            SetCityText(cur.name);
            appearFx?.Play();
            if (Pool.Get<ConfettiGroup>() is { IsAttached: true } confetti) confetti.ShowConfetti();
            if (barProgress is not null) barProgress.Alpha = 0f;
        });
        if (next is not null)
        {
            sequence.AppendInterval(0.8f);
            sequence.AppendCallback(() => ShowProgress(cur, next, Table?.CurrentMilestone ?? cur.milestone, isTween: false));
            if (barProgress is not null) sequence.Append(barProgress.TweenAlpha(1f, 1f));
        }
        sequence.AppendInterval(0.5f);
        sequence.AppendCallback(() =>
        {
            m_IsCityShowing = false;
            UI.GetScreenCityUnlocked(items.Count)?.Show(gold, items);
            menu.SetBlockClick(false);
        });
    }

    /// <summary>The progress to the next city; with a tween the reward-milestone check follows it. Past the last city the bar is hidden.</summary>
    private void ShowProgress(DataWorldMap cur, DataWorldMap? next, int milestone, bool isTween)
    {
        if (next is null)
        {
            HideBar();
            return;
        }
        int done = milestone - cur.milestone, total = next.milestone - cur.milestone;
        SetProgressText(done, total);
        float ratio = (float)done / total;
        if (isTween) ProgressBarFill.To(barBlueRect, TweenIdBar, ratio, LEAST_SLIDE_TIME, CheckRewardMilestone);
        else ProgressBarFill.Set(barBlueRect, TweenIdBar, ratio);
    }

    /// <summary>
    /// Pays the reward row at exactly the player's milestone: gold, the item, or the item's price when it is
    /// owned already. A row passed over between two visits of the menu is not paid.
    /// </summary>
    private void CheckRewardMilestone()
    {
        var player = PlayerData;
        var row = Table?.GetCurrentMilestone();
        if (row is not null && row.milestone >= player.worldMapLevel && !row.IsEmpty())
        {
            if (row.IsGoldReward())
            {
                UI.ScreenGoldReward.Show(row.amount);
            }
            else if (row.GetItemSingle() is not { } id)
            {
                Log.Warning($"WorldMapProgressBar: the reward at milestone {row.milestone} names no item");
            }
            else if (player.IsUnlockItemForever(id))
            {
                if (PriceOf(id) is { } price) UI.ScreenGoldReward.Show(price);
                else Log.Warning($"WorldMapProgressBar: the owned reward item {id} has no price");
            }
            else
            {
                UI.ScreenItemReward.Show(id);
            }
        }
        player.worldMapLevel = Table?.CurrentMilestone ?? player.worldMapLevel;
        EventController.RaiseEvent(EventList.SAVE_DATA);
    }

    /// <summary>The catalogue price of the model's item, else of the catalogue's row when the model lacks it.</summary>
    private static int? PriceOf(string id)
    {
        if (GamePlay.human?.DictAllItem.GetValueOrDefault(id) is { } item) return item.DataItem.price;
        return Config.ListDataItem?.DictData.TryGetValue(id, out var row) == true ? row.price : null;
    }

    private void HideBar()
    {
        if (barProgress is not null) barProgress.Alpha = 0f;
        ProgressBarFill.Set(barBlueRect, TweenIdBar, 0f);
    }

    private void SetCityText(string name)
    {
        if (cityText is not null) cityText.Text = name;
    }

    private void SetProgressText(int done, int total)
    {
        if (textProgress is not null) textProgress.Text = string.Format(CultureInfo.InvariantCulture, PROGRESS_FORMAT, done, total);
    }

    private static WorldMapBackground? WorldMapBG => UI.ScreenMainMenu.worldMapBG;

    /// <summary>The menu hid mid-animation: the grant is saved already, so the animation stops and the menu takes taps again.</summary>
    protected override void OnDisable()
    {
        bool wasAnimating = m_IsCityShowing || Tweens.IsRunning(TweenIdCity);
        m_IsCityShowing = false;
        Tweens.Kill(TweenIdBar);
        Tweens.Kill(TweenIdCity);
        if (wasAnimating) UI.ScreenMainMenu.SetBlockClick(false);
    }
}

using System.Globalization;
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Progression;
using StyleDuel.Game.Services.Analytics.TrackingEvent;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// A reward milestone on the world map: its gold or its item, locked until the player's trophies reach it, and a
/// hint of how many trophies are still missing. The markers only show; the main menu grants the rewards.
/// </summary>
public class MilestoneMid : _BaseBehaviour
{
    public const string GOLD_HINT = "Earn {0} {1}\nto collect {2}\nGold";
    public const string ITEM_HINT = "Earn {0} {1}\nto collect this item";
    public const string NAME_GOLD = "gold";
    public const string NAME_ITEM = "item";
    public const float HINT_TIME = 0.3f;

    public TextLabel? textValue;
    public SceneObject? pointLock;
    public SceneObject? pointUnlock;
    public Image? milestoneImage;
    public Button? btnShowHint;

    /// <summary>The hint bubble.</summary>
    public RectTransform? rectHint;

    public TextLabel? textHint;
    public Image? iconItem;
    public SceneObject? rewardGold;
    public SceneObject? rewardItem;

    public bool m_IsShowHint;
    public string m_NameReward = "";

    public string TweenId => "ShowHint" + SceneObject.InstanceId.ToString(CultureInfo.InvariantCulture);

    /// <summary>The row shown; none before the first <see cref="SetData"/>.</summary>
    public DataWorldMap? Data { get; private set; }

    private static int Trophies => PlayerData.worldMapLevel;

    protected override void OnStart()
    {
        if (btnShowHint is null) return;
        btnShowHint.OnClick.RemoveAllListeners();
        btnShowHint.OnClick.AddListener(() =>
        {
            Services?.PushEvent(new OpenTooltipWorldMap { name_reward = m_NameReward });
            ShowHint(true);
        });
    }

    /// <summary>Fills the marker from its row; false when the marker has nothing to show.</summary>
    public bool SetData(DataWorldMap data) => data.IsGoldReward() ? SetGold(data) : SetItem(data);

    public bool SetGold(DataWorldMap data) => SetGold(data, data.amount);

    public bool SetGold(DataWorldMap data, int amountGold)
    {
        if (amountGold == 0) return false;
        Data = data;
        rewardGold?.SetActive(true);
        rewardItem?.SetActive(false);
        if (textValue is not null) textValue.Text = "x" + amountGold.ToString(CultureInfo.InvariantCulture);
        SetLock(data, string.Format(CultureInfo.InvariantCulture, GOLD_HINT, TrophiesLeft(data), TrophyWord(data), amountGold));
        m_NameReward = NAME_GOLD;
        return true;
    }

    /// <summary>The item's icon; an item the player owns already shows as the gold of its price, which is what it pays.</summary>
    public bool SetItem(DataWorldMap data)
    {
        rewardItem?.SetActive(true);
        rewardGold?.SetActive(false);
        var id = data.GetItemSingle();
        var item = id is null ? null : GamePlay.human?.DictAllItem.GetValueOrDefault(id);
        if (id is null || item is null) return false;
        bool isLocked = Trophies < data.milestone;
        if (isLocked && PlayerData.IsUnlockItemForever(id)) return SetGold(data, item.DataItem.price);
        Data = data;
        if (iconItem is not null) iconItem.Sprite = null;
        item.RequestMenuIcon().Then(icon =>
        {
            if (iconItem is not null && Data == data) iconItem.Sprite = icon;
        });
        SetLock(data, string.Format(CultureInfo.InvariantCulture, ITEM_HINT, TrophiesLeft(data), TrophyWord(data)));
        m_NameReward = NAME_ITEM;
        return true;
    }

    /// <summary>Opens or closes the hint bubble, growing or shrinking it sideways; the button waits until it has.</summary>
    public void ShowHint(bool isShow)
    {
        if (btnShowHint is not null) btnShowHint.Interactable = false;
        m_IsShowHint = isShow;
        Tweens.Kill(TweenId);
        if (rectHint is null) return;
        rectHint.SceneObject.SetActive(true);
        var hint = rectHint;
        var sequence = Tweens.Sequence().SetId(TweenId);
        sequence.AppendCallback(() => hint.LocalScale = hint.LocalScale with { X = isShow ? 0f : 1f });
        sequence.Append(Tweens.To(() => hint.LocalScale.X, x => hint.LocalScale = hint.LocalScale with { X = x }, isShow ? 1f : 0f, HINT_TIME)
            .SetEase(Ease.InQuad));
        sequence.AppendCallback(() =>
        {
            hint.SceneObject.SetActive(isShow);
            if (btnShowHint is not null) btnShowHint.Interactable = !isShow;
        });
    }

    /// <summary>A press anywhere closes the open hint.</summary>
    protected override void OnFrame()
    {
        if (m_IsShowHint && World.Input.PointerDown) ShowHint(false);
    }

    protected override void OnDisable() => HideHintNow();

    private void SetLock(DataWorldMap data, string lockedHint)
    {
        bool isLocked = Trophies < data.milestone;
        pointLock?.SetActive(isLocked);
        pointUnlock?.SetActive(!isLocked);
        if (btnShowHint is not null) btnShowHint.Interactable = isLocked;
        if (textHint is not null) textHint.Text = isLocked ? lockedHint : "";
        HideHintNow();
    }

    private void HideHintNow()
    {
        Tweens.Kill(TweenId);
        m_IsShowHint = false;
        if (rectHint is null) return;
        rectHint.LocalScale = new Vector3(0f, rectHint.LocalScale.Y, rectHint.LocalScale.Z);
        rectHint.SceneObject.SetActive(false);
    }

    private static int TrophiesLeft(DataWorldMap data) => data.milestone - Trophies;

    private static string TrophyWord(DataWorldMap data) => TrophiesLeft(data) > 1 ? "trophies" : "trophy";
}

using System.Globalization;
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Model;
using StyleDuel.Game.Services.Analytics.TrackingEvent;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// One cell of an item list: the item's icon with its marks (owned, rented with its countdown or uses, free
/// today, locked by rank, for gold or for an advert), rarity stars, the worn outline, the item's score, the
/// set-bonus arrow and the requirement marks. A tap dresses or undresses the model, or opens the buy popup.
/// The first cell of a list is the take-off cell, which undresses the slot.
/// </summary>
public class ItemCellView : RecycledCell, IItemCellView
{
    public const string TWEEN_BONUS_ARROW = "Bonus_Arrow";
    public const float BONUS_ARROW_Y = 5f;
    public const float BONUS_ARROW_TIME = 0.5f;
    public const int BONUS_ARROW_LOOPS = 100;

    public Image? imageIcon;
    public Button? button;
    public Sprite? spriteTakeOff;
    public SceneObject? iconCoin;
    public SceneObject? iconAds;
    public SceneObject? iconLock;
    public SceneObject? iconUnlock;
    public SceneObject? iconFreeBanner;
    public SceneObject? blurLock;
    public SceneObject? bgUnlock;
    public TextLabel? textTimeUnlock;
    public Outline? outline;
    public Image? imageOutline;
    public TextLabel? textItemID;
    public TextLabel? textItemScore;
    public SceneObject? normalView;
    public SceneObject? rarityView;
    public SceneObject? iconUnlock2;
    public SceneObject? bgUnlock2;
    public List<SceneObject> stars = new();
    public RectTransform? bonusArrow;
    public SceneObject? bonusEffect;
    public SceneObject? iconCoin2;
    public TextLabel? textTimeUnlock2;

    /// <summary>One child per requirement key, named by the key.</summary>
    public SceneObject? requirements;

    public Item? item;
    public bool isTakeOff;
    public bool isLocked;
    public bool isCanUse;
    public bool isRent;
    public bool isFreeRotation;
    public bool isBlur;
    public SceneObject? miniIcon;

    /// <summary>Called with the cell when an item that cannot be used is tapped.</summary>
    public Action<ItemCellView>? OnClickOpenBuy;

    public readonly Dictionary<string, int> m_listItemRarityStars = RarityStars();

    // The rental text last written, so a countdown that ticks every frame rewrites the label only when it changes.
    private int m_ShownRentKey = int.MinValue;
    private string? m_TweenBonusArrowID;

    public bool IsCanBuy => !isTakeOff && !isCanUse;

    public Item? ShownItem => item;

    /// <summary>Made once per cell: every rebind kills the arrow's tween by it.</summary>
    public string TweenBonusArrowID => m_TweenBonusArrowID ??= TWEEN_BONUS_ARROW + SceneObject.InstanceId.ToString(CultureInfo.InvariantCulture);

    private static Data.Game Switches => Pool.Get<Data.Game>()!;

    private static PlayerSecret Player => Pool.Get<PlayerSecret>()!;

    private static GameConfig Config => _BaseBehaviour.Config;

    private static Play.Flow.GamePlayGroup GamePlay => _BaseBehaviour.GamePlay;

    public static Dictionary<string, int> RarityStars() => new() { ["epic"] = 3, ["rare"] = 2, ["common"] = 1 };

    /// <summary>Binds the cell to an item; none hides the cell. The item shown before releases its pictures.</summary>
    public void SetData(Item? newItem, bool isTakeOffCell)
    {
        item?.UnloadResource();
        item = newItem;
        if (newItem is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (!SceneObject.ActiveSelf) SceneObject.SetActive(true);

        var game = Switches;
        var player = Player;
        string name = newItem.Name;
        isTakeOff = isTakeOffCell;
        newItem.iconView = this;
        m_ShownRentKey = int.MinValue;
        SetIcon(isTakeOff ? spriteTakeOff : newItem.menuIcon);

        isFreeRotation = game.isHaveFreeItemRotation && !isTakeOff && player.IsInFreeRotationList(name);
        var row = newItem.DataItem;
        if (player.IsCanUseItem(name) || isTakeOff || isFreeRotation)
        {
            isCanUse = true;
        }
        else if (row.price == 0)
        {
            // A free item becomes the player's for good the first time it is shown.
            player.UnlockItem(name);
            isCanUse = true;
        }
        else
        {
            isCanUse = false;
        }

        isRent = false;
        if (isCanUse && !isTakeOff && !isFreeRotation)
        {
            isRent = game.limitUseWatchAdsItem <= 0
                ? player.IsUnlockItemByTime(name)
                : player.IsUnlockItemByTimesLeft(name) || player.IsUnlockItemByTime(name);
        }
        newItem.isRent = isRent;

        isLocked = !isTakeOff && !isCanUse && game.isHaveRankUp && !(Config.rankUp?.IsItemUnlock(row) ?? true);
        if (!isTakeOff && (game.isUnlockAllItem || IsPlayTutorial))
        {
            isLocked = false;
            isCanUse = true;
            isRent = false;
        }

        HideMiniIcon();
        blurLock?.SetActive(isLocked || isBlur);
        bgUnlock?.SetActive(isRent);
        bgUnlock2?.SetActive(isRent);
        if (button is not null) button.Interactable = !isLocked;
        ShowMiniIcon(PickMiniIcon(game, name));

        bool isSelected = !isTakeOff && newItem.IsActiveSelect();
        if (outline is not null) outline.Enabled = isSelected;
        if (imageOutline is not null) imageOutline.Enabled = isSelected;

        bool isShowInfo = !isTakeOff && game.isShowItemInfo;
        SetParentActive(textItemID, isShowInfo);
        SetParentActive(textItemScore, isShowInfo);
        if (isShowInfo)
        {
            if (textItemID is not null) textItemID.Text = row.name;
            if (textItemScore is not null) textItemScore.Text = GamePlay.GetItemScore(name).ToString(CultureInfo.InvariantCulture);
        }

        if (game.isRarityStar) ShowStars(row);
        if (!isTakeOff) newItem.LoadResource();

        SetBonusArrow();
        ShowRequirements(game, row);
    }

    public override void RefreshCellView() => SetData(item, isTakeOff);

    public void SetIcon(Sprite? sprite)
    {
        if (imageIcon is null) return;
        imageIcon.Sprite = sprite;
        // Until the picture arrives the icon draws nothing rather than a blank tile.
        imageIcon.Enabled = sprite is not null;
        if (sprite is not null) imageIcon.SetNativeSize();
    }

    /// <summary>Hours and minutes while an hour or more is left, else minutes and seconds; whole days show as hours.</summary>
    public void UpdateRentTime(TimeSpan timeLeft)
    {
        var (first, second) = RentTimeParts(timeLeft);
        int key = first * 100 + second;
        if (key == m_ShownRentKey) return;
        m_ShownRentKey = key;
        WriteRentText(ToRentText(timeLeft));
    }

    public void UpdateTimesLeft(int timesLeft)
    {
        int granted = UsesPerAdvert(item?.DataItem.rarity ?? "");
        int key = -1 - (timesLeft * 1000 + granted);
        if (key == m_ShownRentKey) return;
        m_ShownRentKey = key;
        WriteRentText(ToTimesLeftText(timesLeft, granted));
    }

    /// <summary>
    /// The countdown's two parts. Whole days count as hours, so 25 hours left reads 25:00 rather than the 01:00
    /// that dropping the days would show.
    /// </summary>
    public static (int First, int Second) RentTimeParts(TimeSpan timeLeft)
    {
        if (timeLeft < TimeSpan.Zero) timeLeft = TimeSpan.Zero;
        int hours = (int)timeLeft.TotalHours;
        return hours > 0 ? (hours, timeLeft.Minutes) : (timeLeft.Minutes, timeLeft.Seconds);
    }

    public static string ToRentText(TimeSpan timeLeft)
    {
        var (first, second) = RentTimeParts(timeLeft);
        return first.ToString("00", CultureInfo.InvariantCulture) + ":" + second.ToString("00", CultureInfo.InvariantCulture);
    }

    public static string ToTimesLeftText(int timesLeft, int granted) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1} left", timesLeft, granted);

    /// <summary>The uses one advert grants: the switch's count, or the count of the rarity in the table in use.</summary>
    public static int UsesPerAdvert(string rarity)
    {
        var game = Switches;
        if (game.watchAdsByRarityVersion <= 0) return game.limitUseWatchAdsItem;
        return Config.DataWatchAdsByRarity?.GetNumberUse(rarity) ?? 1;
    }

    public void SetBlur(bool blur)
    {
        isBlur = blur;
        blurLock?.SetActive(isLocked || isBlur);
    }

    public void ShowMiniIcon(SceneObject? icon)
    {
        HideMiniIcon();
        miniIcon = icon;
        icon?.SetActive(true);
    }

    public void HideMiniIcon()
    {
        iconCoin?.SetActive(false);
        iconCoin2?.SetActive(false);
        iconLock?.SetActive(false);
        iconUnlock?.SetActive(false);
        iconUnlock2?.SetActive(false);
        iconFreeBanner?.SetActive(false);
        iconAds?.SetActive(false);
    }

    /// <summary>The set-bonus hint: an arrow bounces over an item that would join a set the model already wears.</summary>
    public void SetBonusArrow()
    {
        if (bonusArrow is null) return;
        bonusArrow.SceneObject.SetActive(false);
        bonusEffect?.SetActive(false);
        Tweens.Kill(TweenBonusArrowID, complete: true);
        if (!Switches.isShowBonusSet || isTakeOff || item is not { } shown || shown.isDefault || shown.IsWear) return;
        var row = shown.DataItem;
        if (!row.IsHaveSetTag() || !JoinsWornSet(shown, row)) return;
        bonusArrow.SceneObject.SetActive(true);
        bonusEffect?.SetActive(true);
        Tweens.Sequence().SetId(TweenBonusArrowID).SetOwner(SceneObject).SetLoops(BONUS_ARROW_LOOPS, LoopType.Yoyo)
            .Append(bonusArrow.TweenAnchoredPositionY(BONUS_ARROW_Y, BONUS_ARROW_TIME).SetEase(Ease.InBounce));
    }

    public void TestLog()
    {
        Log.Message("IsCanBuy: " + IsCanBuy);
        Log.Message("isLocked: " + (item is not null && Config.rankUp?.IsItemUnlock(item.DataItem) == false));
        Log.Message("ItemType: " + item?.DataItem.type);
        Log.Message("Rarity: " + item?.DataItem.rarity);
    }

    protected override void OnWake()
    {
        if (button is not null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(OnClick);
        }
        bool isRarityStar = Switches.isRarityStar;
        normalView?.SetActive(!isRarityStar);
        rarityView?.SetActive(isRarityStar);
    }

    protected override void OnEnable()
    {
        if (imageIcon?.Sprite is not null) imageIcon.SetNativeSize();
    }

    protected override void OnDestroy() => Tweens.Kill(TweenBonusArrowID);

    /// <summary>A tap: ignored while the screen switches menus; a usable item or the take-off cell dresses, any other opens the buy popup.</summary>
    public void OnClick()
    {
        if (item is not { } tapped) return;
        var screen = Pool.Get<ScreenInGame>();
        if (screen is not null && screen.isTweenLock) return;
        if (isTakeOff || isCanUse)
        {
            Dress(tapped, screen);
        }
        else
        {
            _BaseBehaviour.Services?.PushEvent(LevelItemEvent.PreviewItem(tapped.DataItem.name));
            OnClickOpenBuy?.Invoke(this);
        }
        SetBonusArrow();
    }

    private void Dress(Item tapped, ScreenInGame? screen)
    {
        bool isPreBuy = tapped.IsPreBuy;
        if (screen?.menuBuy is { IsShow: true } buy) buy.Hide();
        var slot = tapped.ItemType;
        var human = GamePlay.human;
        if (slot is not null)
        {
            if (isTakeOff)
            {
                if (slot.IsShow())
                {
                    slot.ShowDefault();
                    human?.UpdateBodyByItemWearing();
                }
            }
            else if (tapped.IsWear && !isPreBuy)
            {
                slot.ShowDefault();
                human?.UpdateBodyByItemWearing();
            }
            else
            {
                slot.Show(tapped, false);
            }
        }
        human?.CheckNude();
    }

    private SceneObject? PickMiniIcon(Data.Game game, string name)
    {
        if (isLocked) return iconLock;
        if (isFreeRotation) return iconFreeBanner;
        if (isRent) return game.isRarityStar ? iconUnlock2 : iconUnlock;
        if (isCanUse) return null;
        if (game.isRarityStar) return iconCoin2;
        if (game.isHasOnlyWatchAdsItem && Config.DataItemOnlyWatchAds?.IsItemOnlyWatchAds(name) == true) return iconAds;
        return iconCoin;
    }

    private void ShowStars(DataItem row)
    {
        int count = 0;
        if (!isTakeOff) m_listItemRarityStars.TryGetValue(row.rarity.ToLowerInvariant(), out count);
        for (int i = 0; i < stars.Count; i++) stars[i]?.SetActive(i < count);
    }

    private void ShowRequirements(Data.Game game, DataItem row)
    {
        if (requirements is null) return;
        bool isShow = !isTakeOff && game.isThemeRequirement;
        requirements.SetActive(isShow);
        if (!isShow) return;
        string text = Config.itemRequirement.GetItemRequirement(row.name)?.requirements ?? "";
        var parent = requirements.Transform;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).SceneObject;
            child.SetActive(text.Contains(child.Name, StringComparison.Ordinal));
        }
    }

    /// <summary>Another worn item in a slot of another type but the same set kind carries one of this item's tags.</summary>
    private bool JoinsWornSet(Item shown, DataItem row)
    {
        var human = GamePlay.human;
        var slot = shown.ItemType;
        if (human is null || slot is null) return false;
        foreach (var other in human.ListAllItem)
        {
            if (ReferenceEquals(other, shown) || other.isDefault || !other.IsWear) continue;
            var otherSlot = other.ItemType;
            if (otherSlot is null || otherSlot.itemType == slot.itemType || otherSlot.itemSetType != slot.itemSetType) continue;
            var otherRow = other.DataItem;
            if (!otherRow.IsHaveSetTag()) continue;
            if ((row.setTag.Length > 0 && otherRow.IsHaveSetTag(row.setTag)) || (row.setTag2.Length > 0 && otherRow.IsHaveSetTag(row.setTag2))) return true;
        }
        return false;
    }

    private void WriteRentText(string text)
    {
        var label = Switches.isRarityStar ? textTimeUnlock2 : textTimeUnlock;
        if (label is not null) label.Text = text;
    }

    private static bool IsPlayTutorial => Pool.Get<Play.Flow.GamePlayGroup>()?.IsPlayTutorial == true;

    private static void SetParentActive(Component? component, bool isActive) => component?.Transform.Parent?.SceneObject.SetActive(isActive);
}

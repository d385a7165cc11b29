using System.Globalization;
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Model;
using StyleDuel.Game.Services.Analytics.TrackingEvent;

namespace StyleDuel.Game.UI.Screens;

/// <summary>A sale cell of the shop: the item, its price struck through and its sale price, and the buy button or the owned look.</summary>
public class ShopItem : _BaseBehaviour
{
    public const float SALE_SHARE = 0.75f;
    public const float MARKER_FADE = 0.3f;
    public const float MARKER_HOLD = 1.4f;
    public const float ICON_SIZE = 250f;

    public TextLabel? textPrice;
    public TextLabel? textPriceSale;
    public Image? iconItem;

    /// <summary>Written after the sale price: the inline coin.</summary>
    public string textCoinSprite = string.Empty;
    public Button? buttonBuy;

    /// <summary>The look of an item owned for good.</summary>
    public SceneObject? buttonBuyOff;
    public CanvasGroup? notEnoughGold;
    public TextLabel? textItemID;
    public TextLabel? textItemRarity;

    /// <summary>A second button over the cell that taps <see cref="buttonBuy"/> while that shows.</summary>
    public Button? buttonPack;
    public Item? item;
    public int salePrice;

    /// <summary>The shop whose cells these are, so a tap can hide the other cells' markers.</summary>
    public ScreenShopNoIAP? shop;

    public string TWEEN_NOT_ENOUGH_GOLD => "ShopItemNotEnoughGold" + SceneObject.InstanceId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Three quarters of the price, halves to even; from 10 up, down to a multiple of 10.</summary>
    public static int GetSalePrice(int price)
    {
        int sale = (int)Math.Round(price * (double)SALE_SHARE, MidpointRounding.ToEven);
        return sale >= 10 ? sale / 10 * 10 : sale;
    }

    protected override void OnWake()
    {
        buttonBuy?.OnClick.SetListener(OnClickBuy);
        buttonPack?.OnClick.SetListener(() =>
        {
            if (buttonBuy is { } buy && buy.SceneObject.ActiveInHierarchy) buy.OnClick.Invoke();
        });
    }

    public void Show(Item shown)
    {
        item = shown;
        var row = shown.DataItem;
        textCoinSprite = Game.isVeloaUI ? " <size=100><sprite=\"gold_white\" name=\"gold_white\">" : " <size=100><sprite=\"coin\" name=\"coin\">";
        if (iconItem is not null) iconItem.Sprite = null;
        shown.RequestMenuIcon().Then(icon =>
        {
            // The cell may show another item by the time this icon lands.
            if (IsDestroyed || item != shown || iconItem is null) return;
            iconItem.Sprite = icon;
            if (Game.isVeloaUI && (shown.ItemType?.IsTypeDrawMakeUp == true || row.type == "Eyes")) iconItem.SetNativeSize();
            else ((RectTransform)iconItem.Transform).SizeDelta = new Vector2(ICON_SIZE, ICON_SIZE);
        });
        salePrice = GetSalePrice(row.price);
        if (textPrice is not null) textPrice.Text = row.price.ToString(CultureInfo.InvariantCulture);
        if (textPriceSale is not null) textPriceSale.Text = salePrice.ToString(CultureInfo.InvariantCulture) + textCoinSprite;
        notEnoughGold?.SceneObject.SetActive(false);
        if (textItemID is not null)
        {
            textItemID.Text = row.name;
            textItemID.SceneObject.SetActive(Game.isShowItemInfo);
        }
        if (textItemRarity is not null)
        {
            textItemRarity.Text = row.rarity;
            textItemRarity.SceneObject.SetActive(Game.isShowItemInfo);
        }
        SetCanBuy(!PlayerData.IsUnlockItemForever(row.name));
    }

    public void SetCanBuy(bool isCanBuy)
    {
        buttonBuy?.SceneObject.SetActive(isCanBuy);
        buttonBuyOff?.SetActive(!isCanBuy);
    }

    public void OnClickBuy()
    {
        if (item is null) return;
        var player = PlayerData;
        var id = item.Name;
        if (player.IsUnlockItemForever(id)) return;
        if (!player.IsCanUse(salePrice))
        {
            foreach (var cell in shop?.listShopItem ?? [this]) cell.HideNotEnoughGold();
            PlayNotEnoughGold();
            return;
        }
        player.shopCount++;
        player.UseGold(salePrice);
        player.UnlockItemForever(id);
        EventController.RaiseEvent(EventList.SAVE_DATA);
        SetCanBuy(false);
        Services?.PushEvent(LevelItemEvent.BuyDailyItem(id));
        Services?.PushEvent(new SpentGold { placement_id = Gold.SALE_PACK, spent_gold = salePrice });
    }

    public void HideNotEnoughGold()
    {
        Tweens.Kill(TWEEN_NOT_ENOUGH_GOLD);
        notEnoughGold?.SceneObject.SetActive(false);
    }

    private void PlayNotEnoughGold()
    {
        if (notEnoughGold is not { } marker) return;
        Tweens.Kill(TWEEN_NOT_ENOUGH_GOLD);
        marker.Alpha = 0f;
        marker.SceneObject.SetActive(true);
        Tweens.Sequence().SetId(TWEEN_NOT_ENOUGH_GOLD).SetOwner(SceneObject)
            .Append(marker.TweenAlpha(1f, MARKER_FADE).SetEase(Ease.InOutQuad))
            .AppendInterval(MARKER_HOLD)
            .Append(marker.TweenAlpha(0f, MARKER_FADE).SetEase(Ease.InOutQuad))
            .AppendCallback(() => marker.SceneObject.SetActive(false));
    }
}

using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Services.Analytics.TrackingEvent;
using StyleDuel.Game.Services.Purchases;

namespace StyleDuel.Game.UI.Screens;

/// <summary>A coin pack of the shop, sold through the store: its gold, its price, and the buy button.</summary>
public class PackCoin : _BaseBehaviour
{
    public const int COIN_NUMBER = 10;

    public TextLabel? textPrice;
    public TextLabel? textCoin;
    public Button? buttonBuy;

    /// <summary>A second button over the cell that taps <see cref="buttonBuy"/> while that shows.</summary>
    public Button? buttonPack;

    /// <summary>The pack's entry name in the purchase catalogue.</summary>
    public string catalogItemName = string.Empty;
    public string productId = string.Empty;
    public IAPData? m_iapData;

    /// <summary>The store product id of the pack; none when the catalogue does not name it.</summary>
    public string? ProductID => Config.iapCatalogConfig.GetProductID(catalogItemName);

    protected override void OnWake()
    {
        buttonBuy?.OnClick.SetListener(OnClickBuy);
        buttonPack?.OnClick.SetListener(() =>
        {
            if (buttonBuy is { } buy && buy.SceneObject.ActiveInHierarchy) buy.OnClick.Invoke();
        });
    }

    /// <summary>Shows the pack's row and registers its delivery with the purchase service.</summary>
    public virtual void Show(IAPData iapData)
    {
        m_iapData = iapData;
        if (textPrice is not null) textPrice.Text = iapData.price;
        if (textCoin is not null) textCoin.Text = iapData.coin.ToString("N0", CultureInfo.InvariantCulture);
        if (ProductID is { } id) Services?.IAP?.SetReceiveProductCallback(id, OnReceiveProduct);
    }

    /// <summary>The store delivered the pack: its gold flies in with the coins and is kept pending until they land.</summary>
    public virtual void OnReceiveProduct(bool isRestore)
    {
        if (m_iapData is not { } row) return;
        var player = PlayerData;
        player.isBuyIAP = true;
        player.AddPendingGold(row.coin);
        EffectCoin.ShowEffect(row.coin, COIN_NUMBER);
        EventController.RaiseEvent(EventList.SAVE_DATA);
        Services?.PushEvent(new IAPPack { pack_id = row.productID });
        Services?.PushEvent(new EarnGold { placement_id = Gold.IAP_PACK, earn_gold = row.coin });
    }

    public virtual void OnClickBuy()
    {
        if (ProductID is { } id) Services?.IAP?.PurchaseProduct(id);
    }
}

using StyleDuel.Game.Core.Utilities;

namespace StyleDuel.Game.Services.Purchases;

/// <summary>The store billing service: connect, buy, restore and what has been bought.</summary>
public interface IInAppPurchaseService
{
    void ConnectInit(Action? initializedCallback);

    bool IsProductPurchased(string productID);

    bool IsProductSubscriptionActive(string productID);

    SubscriptionInfo? GetSubscriptionInfo(string productID);

    bool IsProductCanFreeTrialSubscription(string productID);

    /// <summary>The callback gets the product id, whether it succeeded, and whether it was a restore.</summary>
    void SetPurchaseCallback(Action<string, bool, bool>? callback);

    /// <summary>For a non-blank id, replaces the product's delivery callback, which gets the restore flag.</summary>
    void SetReceiveProductCallback(string productId, Action<bool>? callback);

    void PurchaseProduct(string productID);

    void RestorePurchase(Action<bool>? onRestoreDone);

    LocalizePriceInfo? GetLocalizePrice(string productID, bool isNewFormat);

    bool IsInitialized();
}

using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Purchases;

/// <summary>The store billing service: connect, buy, restore and what has been bought.</summary>
public interface IInAppPurchaseService
{
    void ConnectInit(Action? initializedCallback);

    bool IsProductPurchased(string productID);

    /// <summary>The callback gets the product id, whether it succeeded, and whether it was a restore.</summary>
    void SetPurchaseCallback(Action<string, bool, bool>? callback);

    void SetReceiveProductCallback(string productId, Action<bool>? callback);

    void PurchaseProduct(string productID);

    void RestorePurchase(Action<bool>? onRestoreDone);

    bool IsInitialized();
}

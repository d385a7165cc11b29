/*
 * Stands in for the billing service by completing purchases in memory, with no store, receipt or
 * dialog. Callers first register a delivery callback for a product; PurchaseProduct then sets the
 * bought flag, reports the result and delivers, all before it returns. The flags go through the
 * data service that IsProductPurchased reads.
 */
using StyleDuel.Game.Core.Utilities;

namespace StyleDuel.Game.Services.Purchases;

/// <summary>
/// Store billing without a store: every purchase of a product something waits for succeeds at once,
/// and is recorded as bought in the secure store. It never connects.
/// </summary>
public sealed class InAppPurchaseMock : IInAppPurchaseService
{
    private readonly IDataService m_DataSecure;
    private readonly Dictionary<string, Action<bool>> m_ReceiveCallbacks = new();
    private Action<string, bool, bool>? m_PurchaseResult;

    public InAppPurchaseMock(IDataService dataSecure) => m_DataSecure = dataSecure;

    /// <summary>
    /// The callback is not invoked, so nothing that must happen should wait for it.
    /// </summary>
    public void ConnectInit(Action? initializedCallback)
    {
    }

    public bool IsProductPurchased(string productID) => m_DataSecure.GetBool(productID, false);

    public bool IsProductSubscriptionActive(string productID) => false;

    public SubscriptionInfo? GetSubscriptionInfo(string productID) => null;

    public bool IsProductCanFreeTrialSubscription(string productID) => false;

    public void SetPurchaseCallback(Action<string, bool, bool>? callback) => m_PurchaseResult = callback;

    public void SetReceiveProductCallback(string productId, Action<bool>? callback)
    {
        // A null callback is ignored and does not remove the one already registered.
        if (string.IsNullOrWhiteSpace(productId) || callback is null) return;
        m_ReceiveCallbacks[productId] = callback;
    }

    public void PurchaseProduct(string productID)
    {
        // Without a registered receiver this stops before the flag is set, and the result callback
        // is not called either.
        if (!m_ReceiveCallbacks.TryGetValue(productID, out var receive))
        {
            Log.Warning("InAppPurchaseMock: nothing receives product " + productID);
            return;
        }
        // Set before both callbacks, so code they run already sees the product as purchased.
        m_DataSecure.SetBool(productID, true);
        m_PurchaseResult?.Invoke(productID, true, false);
        receive(false);
    }

    /// <summary>
    /// Reports success at once, but delivers nothing and changes no flag.
    /// </summary>
    public void RestorePurchase(Action<bool>? onRestoreDone) => onRestoreDone?.Invoke(true);

    public LocalizePriceInfo? GetLocalizePrice(string productID, bool isNewFormat) => null;

    public bool IsInitialized() => false;
}

namespace StyleDuel.Game.Services.Purchases;

/// <summary>
/// The store's billing: its products, buying one, and confirming a delivered purchase. A purchase the game
/// has not confirmed stays pending and is delivered again at the next start.
/// </summary>
public interface IStoreBilling
{
    void Initialize(IStoreListener listener);

    IReadOnlyList<StoreProduct> Products { get; }

    StoreProduct? WithId(string productID);

    void InitiatePurchase(string productID);

    void ConfirmPendingPurchase(StorePurchase purchase);
}

namespace StyleDuel.Game.Services.Purchases;

/// <summary>What the store tells the game. A store may call from any thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreBilling store);

    void OnInitializeFailed(string reason, string? message);

    /// <summary>A paid purchase: one the player just made, or one still unconfirmed from an earlier run.</summary>
    void ProcessPurchase(StorePurchase purchase);

    void OnPurchaseFailed(string productID, string reason);
}

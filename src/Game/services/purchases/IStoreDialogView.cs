namespace StyleDuel.Game.Services.Purchases;

/// <summary>The store's purchase confirmation in the window: the product and its price, Buy (true) or Cancel (false).</summary>
public interface IStoreDialogView
{
    void Present(StoreCatalogProduct product, Action<bool> onAnswer);
}

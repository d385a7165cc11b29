namespace StyleDuel.Game.Services.Purchases;

/// <summary>A product as the store offers it now: its catalogue row, whether it can be bought, and the receipt of a product owned for good.</summary>
public sealed class StoreProduct
{
    public StoreProduct(StoreCatalogProduct definition) => this.definition = definition;

    public readonly StoreCatalogProduct definition;

    public bool availableToPurchase = true;

    /// <summary>The receipt of a product kept for good; none for a product not owned, or one used up.</summary>
    public string? receipt;

    public string id => definition.productID;

    public IapType type => definition.type;

    public bool hasReceipt => receipt is not null;
}

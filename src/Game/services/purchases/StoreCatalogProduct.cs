namespace StyleDuel.Game.Services.Purchases;

/// <summary>A product the store on this machine sells: its id, kind, price and the title its purchase dialog shows.</summary>
public sealed class StoreCatalogProduct
{
    public string productID = string.Empty;
    public IapType type;
    public string title = string.Empty;

    /// <summary>The price as the store shows it, such as "$1.99".</summary>
    public string price = string.Empty;

    /// <summary>The amount, in <see cref="currency"/>.</summary>
    public float amount;
    public string currency = string.Empty;
}

namespace StyleDuel.Game.Services.Purchases;

/// <summary>A coin pack's name in the shop and its store product id.</summary>
public sealed class IAPCatalogItem
{
    public string itemName = string.Empty;
    public string productID = string.Empty;
}

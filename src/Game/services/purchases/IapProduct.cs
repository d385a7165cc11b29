namespace StyleDuel.Game.Services.Purchases;

/// <summary>A product of the purchase settings; the store's own catalogue is what the purchases use.</summary>
public sealed class IapProduct
{
    public string Id = string.Empty;
    public IapType Type;
    public string AndroidId = string.Empty;
    public string IosId = string.Empty;
}

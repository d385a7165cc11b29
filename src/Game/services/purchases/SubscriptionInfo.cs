namespace StyleDuel.Game.Services.Purchases;

/// <summary>A subscription product's state, as its receipt tells it.</summary>
public sealed class SubscriptionInfo
{
    public string productID = string.Empty;
    public bool isSubscribed;
    public string introductoryPrice = string.Empty;
}

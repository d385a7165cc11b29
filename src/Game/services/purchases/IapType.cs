namespace StyleDuel.Game.Services.Purchases;

/// <summary>How a store product is sold: bought again and again, once for good, or by subscription.</summary>
public enum IapType
{
    Consume = 0,
    NonConsume = 1,
    Subscription = 2,
}

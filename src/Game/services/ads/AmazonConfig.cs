namespace StyleDuel.Game.Services.Ads;

/// <summary>The pre-bidding SDK's application and slot ids per platform.</summary>
public sealed class AmazonConfig : AdsPlatformsConfig
{
}

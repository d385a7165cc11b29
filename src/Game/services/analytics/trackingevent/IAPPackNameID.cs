namespace StyleDuel.Game.Services.Analytics.TrackingEvent;

/// <summary>A purchase result sent under the store product id itself, so each product is its own event.</summary>
public sealed class IAPPackNameID : Level
{
    public string pack_id = string.Empty;

    public override string Name => pack_id;
}

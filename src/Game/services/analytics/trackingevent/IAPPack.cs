namespace StyleDuel.Game.Services.Analytics.TrackingEvent;

/// <summary>A coin pack was bought, named by its store product id.</summary>
public sealed class IAPPack : Level
{
    public string pack_id = string.Empty;

    public override string Name => "iap_pack";

    public override Dictionary<string, object> GetParams()
    {
        var param = base.GetParams();
        param["pack_id"] = pack_id;
        return param;
    }
}

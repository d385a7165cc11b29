namespace StyleDuel.Game.Services.Analytics.TrackingEvent;

/// <summary>The player saved a model, named by its skin.</summary>
public sealed class UseModel : Level
{
    public string modelID = string.Empty;

    public override string Name => "use_model";

    public override Dictionary<string, object> GetParams()
    {
        var param = base.GetParams();
        param["model_id"] = modelID;
        return param;
    }
}

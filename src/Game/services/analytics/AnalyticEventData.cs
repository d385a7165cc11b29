namespace StyleDuel.Game.Services.Analytics;

/// <summary>An event held in a sink's cache until its SDK is ready; the parameter map is the pipeline's own.</summary>
public sealed class AnalyticEventData
{
    public string eventName;
    public float value = 1;
    public Dictionary<string, object> param;

    public AnalyticEventData(string eventName, float value, Dictionary<string, object> param)
    {
        this.eventName = eventName;
        this.value = value;
        this.param = param;
    }
}

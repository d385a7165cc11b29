using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Analytics;

/// <summary>The first sink, kept in every build: it writes each event and property to the log.</summary>
public sealed class AnalyticEventMock : IAnalyticEvent
{
    public bool IsDisable { get; set; }

    public void Init()
    {
    }

    public void PushCachedEvents()
    {
    }

    public void PushEvent(string eventName, float value, Dictionary<string, object> param)
    {
        if (IsDisable) return;
        Log.Message("AnalyticMockEvent " + eventName + " " + Json.ToJson(param));
    }

    public void SetUserProperty(string name, string property)
    {
        if (IsDisable) return;
        Log.Message("AnalyticMock SetUserProperty: " + name + " " + property);
    }
}

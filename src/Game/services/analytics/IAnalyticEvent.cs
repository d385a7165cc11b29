using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Analytics;

/// <summary>An analytics sink; a disabled sink ignores pushes, properties and flushes.</summary>
public interface IAnalyticEvent
{
    void Init();

    void PushCachedEvents();

    void PushEvent(string eventName, float value, Dictionary<string, object> param);

    void SetUserProperty(string name, string property);

    bool IsDisable { get; set; }
}

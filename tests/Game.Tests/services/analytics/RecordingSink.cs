using StyleDuel.Game.Services.Analytics;

namespace StyleDuel.Game.Tests.services.analytics;

/// <summary>A sink that notes every event as it arrived (a copy of its parameters, and the thread it came on) and every property.</summary>
internal sealed class RecordingSink : IAnalyticEvent
{
    public sealed record Pushed(string Name, float Value, Dictionary<string, object> Param, int ThreadId);

    public List<Pushed> Events { get; } = new();

    public List<string> Properties { get; } = new();

    public bool IsDisable { get; set; }

    public IEnumerable<string> Names => Events.Select(e => e.Name);

    public Pushed Last(string name) => Events.Last(e => e.Name == name);

    public void Init()
    {
    }

    public void PushCachedEvents()
    {
    }

    public void PushEvent(string eventName, float value, Dictionary<string, object> param) =>
        Events.Add(new Pushed(eventName, value, new Dictionary<string, object>(param), Environment.CurrentManagedThreadId));

    public void SetUserProperty(string name, string property) => Properties.Add(name + "=" + property);
}

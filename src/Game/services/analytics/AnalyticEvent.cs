namespace StyleDuel.Game.Services.Analytics;

/// <summary>
/// Base of every tracking event: a name, a value and a parameter map. The pipeline reads each once,
/// at the moment the event is pushed, so an event describes the state of that moment.
/// </summary>
public abstract class AnalyticEvent
{
    public virtual string Name => "EVENT";

    public virtual float GetValue() => 1;

    public virtual Dictionary<string, object> GetParams() => new();
}

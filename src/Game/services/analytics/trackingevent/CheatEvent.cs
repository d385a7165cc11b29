namespace StyleDuel.Game.Services.Analytics.TrackingEvent;

/// <summary>The debug console's events, which carry only the pipeline's common parameters.</summary>
public sealed class CheatEvent : AnalyticEvent
{
    private readonly string m_Name;

    private CheatEvent(string name) => m_Name = name;

    public override string Name => m_Name;

    public static CheatEvent OpenCheat() => new("open_cheat");

    public static CheatEvent UnlockCheat() => new("unlock_cheat");
}

using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Analytics;

/// <summary>How often each analytics event has been pushed on this installation, kept in the plain store.</summary>
public sealed class EventCountModule
{
    public const string COUNT_PREFIX = "EventCount.";

    private readonly IDataService m_Data;

    public EventCountModule(IDataService data) => m_Data = data;

    public static string GetSaveKey(string name) => COUNT_PREFIX + name;

    public int GetCount(string name) => m_Data.GetInt(GetSaveKey(name), 0);

    public int IncreaseCount(string name)
    {
        var count = GetCount(name) + 1;
        m_Data.SetInt(GetSaveKey(name), count);
        return count;
    }

    public void ResetCount(string name) => m_Data.SetInt(GetSaveKey(name), 0);
}

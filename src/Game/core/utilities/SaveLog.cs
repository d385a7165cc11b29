namespace StyleDuel.Game.Core.Utilities;

/// <summary>
/// The in-memory log collector behind the support log file. It keeps the newest
/// <see cref="MAX_LOGS"/> records: with full logging on it would otherwise grow with every message.
/// </summary>
public static class SaveLog
{
    public const int MAX_LOGS = 3000;

    private static readonly Queue<Logs> s_Logs = new();

    /// <summary>Messages arrive from any thread that logs.</summary>
    public static void AddLog(Logs log)
    {
        lock (s_Logs)
        {
            s_Logs.Enqueue(log);
            while (s_Logs.Count > MAX_LOGS) s_Logs.Dequeue();
        }
    }

    /// <summary>The collected records, oldest first.</summary>
    public static List<Logs> GetLog()
    {
        lock (s_Logs) return s_Logs.ToList();
    }

    /// <summary>The list of collected records, oldest first (a copy).</summary>
    public static List<Logs> listLogs => GetLog();

    internal static void ClearForTests()
    {
        lock (s_Logs) s_Logs.Clear();
    }
}

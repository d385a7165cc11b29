namespace StyleDuel.Engine;

/// <summary>Writes log messages to standard error, so standard output stays free for a program's own results.</summary>
public static class ConsoleLogSink
{
    public static void Write(LogEntry entry)
    {
        var writer = Console.Error;
        writer.WriteLine($"[{entry.Type}] {entry.Condition}");
        // Stack traces only for failures: for plain messages they would drown the log.
        if (entry.Type is LogType.Error or LogType.Assertion or LogType.Exception && entry.StackTrace.Length > 0)
            writer.WriteLine(entry.StackTrace);
    }
}

using System.Diagnostics;

namespace StyleDuel.Engine;

/// <summary>
/// The engine log: a severity filter, a notification for every message that passes it (with its stack
/// trace) and an optional console sink. Safe to call from any thread.
/// </summary>
public static class Log
{
    static volatile LogType s_Filter = LogType.Message;
    static volatile bool s_DevelopmentMode;
    static volatile bool s_WritesToConsole = true;

    /// <summary>
    /// The least severe type that is still logged: <see cref="LogType.Warning"/> passes warnings,
    /// assertions, errors and exceptions. Exceptions rank with errors.
    /// </summary>
    public static LogType Filter { get => s_Filter; set => s_Filter = value; }

    /// <summary>While set, every message passes whatever the filter says.</summary>
    public static bool DevelopmentMode { get => s_DevelopmentMode; set => s_DevelopmentMode = value; }

    /// <summary>Whether messages that pass the filter are also written by <see cref="ConsoleLogSink"/>.</summary>
    public static bool WritesToConsole { get => s_WritesToConsole; set => s_WritesToConsole = value; }

    /// <summary>Raised for every message that passes the filter, on the thread that logged it.</summary>
    public static event Action<LogEntry>? MessageLogged;

    public static bool IsLogged(LogType type) => s_DevelopmentMode || Rank(type) <= Rank(s_Filter);

    public static void Message(string text) => Write(LogType.Message, text);

    public static void Warning(string text) => Write(LogType.Warning, text);

    public static void Error(string text) => Write(LogType.Error, text);

    public static void Assertion(string text) => Write(LogType.Assertion, text);

    /// <summary>Logs an assertion failure when <paramref name="condition"/> is false.</summary>
    public static void Assert(bool condition, string text)
    {
        if (!condition)
            Write(LogType.Assertion, text);
    }

    public static void Exception(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        if (!IsLogged(LogType.Exception))
            return;
        Deliver(new LogEntry($"{exception.GetType().Name}: {exception.Message}",
            exception.ToString(), LogType.Exception));
    }

    /// <summary>Back to the start-up settings and no listeners; for tests.</summary>
    public static void Reset()
    {
        s_Filter = LogType.Message;
        s_DevelopmentMode = false;
        s_WritesToConsole = true;
        MessageLogged = null;
    }

    static void Write(LogType type, string text)
    {
        if (!IsLogged(type))
            return;
        // A trace costs microseconds, so it is taken only when someone will read it. Skipping the two
        // frames of the log class itself makes it start at the caller.
        var wanted = MessageLogged is not null || (s_WritesToConsole && type is LogType.Error or LogType.Assertion);
        var trace = wanted ? new StackTrace(2, false).ToString() : string.Empty;
        Deliver(new LogEntry(text ?? string.Empty, trace, type));
    }

    static void Deliver(LogEntry entry)
    {
        if (s_WritesToConsole)
            ConsoleLogSink.Write(entry);
        var listeners = MessageLogged;
        if (listeners is null)
            return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<LogEntry>)listener)(entry);
            }
            catch (Exception failure)
            {
                // A broken listener must not break the caller nor recurse into the log.
                Console.Error.WriteLine($"[Log] a log listener failed: {failure}");
            }
        }
    }

    static int Rank(LogType type) => type == LogType.Exception ? (int)LogType.Error : (int)type;
}

namespace StyleDuel.Engine;

/// <summary>One message that passed the log filter, as handed to <see cref="Log.MessageLogged"/>.</summary>
public readonly record struct LogEntry(string Condition, string StackTrace, LogType Type);

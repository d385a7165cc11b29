/// <summary>
/// The framework's log calls in one place, so the sink can follow the engine's logger without
/// touching every caller. Tests swap <see cref="Sink"/> to read what was reported.
/// </summary>
internal static class CoreLog
{
    internal enum Level { Info, Warning, Error }

    internal static Action<Level, string> Sink { get; set; } = WriteToConsole;

    public static void Log(string message) => Sink(Level.Info, message);

    public static void Warning(string message) => Sink(Level.Warning, message);

    public static void Error(string message) => Sink(Level.Error, message);

    private static void WriteToConsole(Level level, string message)
    {
        if (level == Level.Info) Console.WriteLine(message);
        else Console.Error.WriteLine($"[{level}] {message}");
    }
}

namespace StyleDuel.Game.Core;

/// <summary>
/// The framework's first log calls, now forwarding to the engine log; new code calls
/// <see cref="Log"/> directly.
/// </summary>
internal static class CoreLog
{
    public static void Log(string message) => StyleDuel.Engine.Log.Message(message);

    public static void Warning(string message) => StyleDuel.Engine.Log.Warning(message);

    public static void Error(string message) => StyleDuel.Engine.Log.Error(message);
}

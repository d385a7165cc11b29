namespace StyleDuel.Engine;

/// <summary>Where the text code reports bad input until it writes to the engine log.</summary>
internal static class TextDiagnostics
{
    public static void Warn(string message) => Console.Error.WriteLine("[text] " + message);
}

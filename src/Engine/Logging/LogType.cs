namespace StyleDuel.Engine;

/// <summary>Kind of a log message; the numbers are fixed because stored log records carry them.</summary>
public enum LogType
{
    Error = 0,
    Assertion = 1,
    Warning = 2,
    Message = 3,
    Exception = 4,
}

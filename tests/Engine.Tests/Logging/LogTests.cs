/*
 * Checks the static Log: which types its filter lets through, what a captured entry contains, and
 * that a throwing listener stays contained. Log's settings outlive a single test, so the
 * constructor and Dispose both reset them, and the shared collection keeps its test classes from
 * running in parallel. Each test sets the filter or listeners first, then opens a LogCapture, then
 * logs.
 */
namespace StyleDuel.Engine.Tests.Logging;

[Collection(EngineStateCollection.Name)]
public sealed class LogTests : IDisposable
{
    public LogTests()
    {
        Log.Reset();
        Log.WritesToConsole = false;
    }

    public void Dispose() => Log.Reset();

    /// <summary>
    /// Severity does not follow the enum's numbers: an Error filter (0) passes Exception (4) but
    /// blocks Assertion (1) and Warning (2).
    /// </summary>
    [Theory]
    [InlineData(LogType.Message, LogType.Message, true)]
    [InlineData(LogType.Warning, LogType.Message, false)]
    [InlineData(LogType.Warning, LogType.Warning, true)]
    [InlineData(LogType.Warning, LogType.Assertion, true)]
    [InlineData(LogType.Warning, LogType.Error, true)]
    [InlineData(LogType.Warning, LogType.Exception, true)]
    [InlineData(LogType.Error, LogType.Warning, false)]
    [InlineData(LogType.Error, LogType.Assertion, false)]
    [InlineData(LogType.Error, LogType.Exception, true)]
    public void Filter_passes_only_types_at_least_as_severe(LogType filter, LogType type, bool passes)
    {
        Log.Filter = filter;
        using var capture = new LogCapture();

        Emit(type, "probe");

        // Compares the type and not the text, because an exception's condition also has its type
        // name in front of "probe".
        Assert.Equal(passes, capture.Entries.Any(e => e.Type == type));
    }

    [Fact]
    public void Development_mode_passes_everything()
    {
        // This filter alone would drop a plain message, so its arrival proves that development
        // mode overrides the filter.
        Log.Filter = LogType.Error;
        Log.DevelopmentMode = true;
        using var capture = new LogCapture();

        Log.Message("chatter");

        Assert.True(capture.Has(LogType.Message, "chatter"));
    }

    [Fact]
    public void Message_carries_the_callers_stack_trace()
    {
        using var capture = new LogCapture();

        Log.Warning("from the test");

        var entry = Assert.Single(capture.Entries);
        Assert.Contains(nameof(Message_carries_the_callers_stack_trace), entry.StackTrace);
        Assert.DoesNotContain("Log.Write", entry.StackTrace);
    }

    [Fact]
    public void Exception_carries_its_own_trace_and_type_numbers_are_fixed()
    {
        using var capture = new LogCapture();
        // The exception is really thrown because .NET fills in its stack trace only then; a merely
        // constructed one has none.
        try
        {
            throw new InvalidOperationException("broken");
        }
        catch (InvalidOperationException failure)
        {
            Log.Exception(failure);
        }

        var entry = Assert.Single(capture.Entries);
        Assert.Equal("InvalidOperationException: broken", entry.Condition);
        Assert.Contains(nameof(Exception_carries_its_own_trace_and_type_numbers_are_fixed), entry.StackTrace);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 },
            new[] { LogType.Error, LogType.Assertion, LogType.Warning, LogType.Message, LogType.Exception }.Select(t => (int)t));
    }

    [Fact]
    public void A_failing_listener_does_not_break_the_caller_or_other_listeners()
    {
        // A plain event raise stops at the first handler that throws, so Log has to isolate each
        // handler for the capture to receive the entry.
        Log.MessageLogged += _ => throw new InvalidOperationException("listener bug");
        using var capture = new LogCapture();

        Log.Error("still delivered");

        Assert.True(capture.Has(LogType.Error, "still delivered"));
    }

    static void Emit(LogType type, string text)
    {
        switch (type)
        {
            case LogType.Error: Log.Error(text); break;
            case LogType.Assertion: Log.Assertion(text); break;
            case LogType.Warning: Log.Warning(text); break;
            case LogType.Message: Log.Message(text); break;
            default: Log.Exception(new InvalidOperationException(text)); break;
        }
    }
}

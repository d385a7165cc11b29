/*
 * Exercises the background writer behind the sinks' event files: rotation at a size limit,
 * dropping at a backlog limit, and writing without a flush. Each test opens a named file in a
 * folder of its own, writes events and reads the names back from the JSON lines. Console logging
 * is off during a test, and Dispose restores the log and deletes the folder.
 */
using System.Diagnostics;
using System.Text.Json;
using StyleDuel.Engine;
using StyleDuel.Game.Services.Analytics;

namespace StyleDuel.Game.Tests.services.analytics;

public sealed class SinkFileTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "styleduel-sinkfile-" + Guid.NewGuid().ToString("N"));

    public SinkFileTests() => Log.WritesToConsole = false;

    public void Dispose()
    {
        Log.Reset();
        if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, recursive: true);
    }

    /// <summary>
    /// Parses each line as JSON, so a torn line throws and fails the test; a missing file counts as
    /// no events.
    /// </summary>
    private static IEnumerable<string> Names(string path) =>
        File.Exists(path) ? File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!) : [];

    [Fact]
    public void A_full_file_is_moved_aside_and_every_line_stays_whole_in_one_of_the_two()
    {
        using var writer = new SinkFileWriter(m_Folder, maxFileBytes: 400);
        var file = writer.Open("mock");

        for (int i = 0; i < 12; i++)
        {
            file.WriteEvent("event_" + i, 1, new Dictionary<string, object> { ["level"] = i });
            // Flushing after each event keeps the lines from piling up into one large write, so
            // the 400-byte limit is met repeatedly.
            writer.Flush();
        }

        var previous = Names(file.PreviousPath).ToList();
        var current = Names(file.Path).ToList();
        Assert.NotEmpty(previous);
        Assert.True(new FileInfo(file.Path).Length <= 400);
        // The two files together must hold an unbroken run ending at event_11. With 5 names in the
        // previous file and 4 in the current one, the run starts at 12 - 9 = 3.
        Assert.Equal(Enumerable.Range(12 - previous.Count - current.Count, previous.Count + current.Count).Select(i => "event_" + i), previous.Concat(current));
    }

    [Fact]
    public void Lines_past_the_unwritten_limit_are_dropped_and_counted_while_the_rest_are_written_whole()
    {
        using var writer = new SinkFileWriter(m_Folder, maxPendingBytes: 300);
        var file = writer.Open("facebook");

        for (int i = 0; i < 10; i++) file.WriteEvent("event_" + i, 1, new Dictionary<string, object> { ["level"] = i });
        writer.Flush();

        var written = Names(file.Path).ToList();
        Assert.True(file.DroppedLines > 0);
        Assert.Equal(10, written.Count + file.DroppedLines);
        // The survivors are the earliest events: if 4 were written, they are event_0 to event_3
        // and the other 6 are counted as dropped.
        Assert.Equal(Enumerable.Range(0, written.Count).Select(i => "event_" + i), written);
    }

    [Fact]
    public void A_line_reaches_the_file_without_anyone_waiting_for_the_disk()
    {
        using var writer = new SinkFileWriter(m_Folder);
        var file = writer.Open("adjust");

        file.WriteEvent("win", 1, new());

        // Polls for a closing newline, since a file that merely exists may hold a partial line;
        // ten seconds is the upper bound.
        var watch = Stopwatch.StartNew();
        while (!(File.Exists(file.Path) && File.ReadAllText(file.Path).EndsWith('\n')) && watch.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(20);
        Assert.Equal(["win"], Names(file.Path));
    }
}

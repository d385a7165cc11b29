/*
 * Starts the game without waiting for it to end, so a test can act on its window meanwhile. Start
 * launches the process and the constructor begins reading both output streams, whose lines reach
 * Note on background threads. Note and Output share one lock over the buffer, and Dispose ends the
 * process if it still runs.
 */
using System.Diagnostics;
using System.Text;

namespace StyleDuel.Window.Tests;

/// <summary>
/// The built game running as a child process on a display until disposed, for tests that drive its window while it
/// runs. Its output is kept for failure messages.
/// </summary>
public sealed class RunningGame : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();

    private RunningGame(Process process)
    {
        _process = process;
        // Both streams are drained as they fill; a full pipe left unread would block the game.
        _process.OutputDataReceived += (_, e) => Note(e.Data);
        _process.ErrorDataReceived += (_, e) => Note(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public static RunningGame Start(string display, params string[] arguments)
    {
        // Redirected streams and a changed environment both need UseShellExecute off.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "StyleDuel.dll"));
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment["DISPLAY"] = display;
        // Makes Mesa render on the CPU, so no graphics card is needed.
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        return new RunningGame(Process.Start(start) ?? throw new InvalidOperationException("the game did not start"));
    }

    public bool HasExited => _process.HasExited;

    /// <summary>What the game printed so far.</summary>
    public string Output
    {
        get
        {
            lock (_output)
            {
                return _output.ToString();
            }
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            // Takes child processes down too, then waits at most five seconds for the exit.
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit(5000);
        }
        _process.Dispose();
    }

    private void Note(string? line)
    {
        // The two streams can report at the same time, and StringBuilder is not thread-safe.
        lock (_output)
        {
            _output.AppendLine(line);
        }
    }
}

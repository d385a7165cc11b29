using System.Diagnostics;
using System.Text;

namespace StyleDuel.Window.Tests;

/// <summary>
/// Runs the built game as a child process, so a crash in native code fails one test instead of taking the
/// test host down.
/// </summary>
public static class GameProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public sealed record Result(int ExitCode, string Output);

    public static Result Run(string display, params string[] arguments) => RunWhile(display, null, arguments);

    /// <summary>
    /// Runs the game and, while it runs, <paramref name="whileRunning"/> (given the display), for a test that drives
    /// the window from outside as a player would.
    /// </summary>
    public static Result RunWhile(string display, Action<string>? whileRunning, params string[] arguments) =>
        Run(display, whileRunning, isEndedAfter: false, arguments);

    /// <summary>
    /// Runs the game while <paramref name="steps"/> (given the display) drive it, then ends it: for a walk through
    /// screens that has no last frame of its own. The exit code is the kill's.
    /// </summary>
    public static Result RunSteps(string display, Action<string> steps, params string[] arguments) =>
        Run(display, steps, isEndedAfter: true, arguments);

    private static Result Run(string display, Action<string>? whileRunning, bool isEndedAfter, string[] arguments)
    {
        using Process process = Start(display, out StringBuilder output, arguments);
        try
        {
            whileRunning?.Invoke(display);
        }
        catch (Exception failure)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            lock (output)
            {
                throw new InvalidOperationException(failure.Message + "\nThe game said:\n" + output, failure);
            }
        }
        if (isEndedAfter)
        {
            process.Kill(entireProcessTree: true);
        }
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"the game ran longer than {Timeout.TotalSeconds} s:\n{output}");
        }
        process.WaitForExit(); // flushes the output handlers
        lock (output)
        {
            return new Result(process.ExitCode, output.ToString());
        }
    }

    /// <summary>
    /// Starts the game on the display and gathers what it prints into <paramref name="output"/>; the caller drives
    /// it and ends it, for a test that watches the window while it runs.
    /// </summary>
    public static Process Start(string display, out StringBuilder output, params string[] arguments)
    {
        string app = Path.Combine(AppContext.BaseDirectory, "StyleDuel.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(app);
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment["DISPLAY"] = display;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1"; // the same llvmpipe picture on every machine

        Process process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        var log = new StringBuilder();
        process.OutputDataReceived += (_, e) => { lock (log) { log.AppendLine(e.Data); } };
        process.ErrorDataReceived += (_, e) => { lock (log) { log.AppendLine(e.Data); } };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        output = log;
        return process;
    }
}

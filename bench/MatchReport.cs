/*
 * Measures the cost of whole matches and prints it with a verdict whose outcome is also the
 * returned exit code. Both entry points point the app at a temporary data folder before loading
 * the scene, step the host once, and only then hand its step function to a MatchPlayer that taps
 * through the game. The headless path repeats matches in one process and compares the median
 * processor time with its goal; the window path plays one and compares the process's peak working
 * set. The folder is deleted when either method exits.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using StyleDuel.Engine;
using StyleDuel.Engine.Raylib;

namespace StyleDuel.Bench;

/// <summary>
/// Whole matches played by <see cref="MatchPlayer"/>: headless on the manual clock, the processor time (every
/// thread of the process: the frames, the bot's search, the collector), the wall time and the bytes allocated per
/// match; or one match in the window on the real clock, with the process's peak memory. Not a BenchmarkDotNet
/// class: a match is thousands of frames with the bot's search on its own thread, so it is timed whole.
/// </summary>
public static class MatchReport
{
    /// <summary>
    /// Matches played before the counters are first read, so first-time work such as looking up tap
    /// points stays out of the figures.
    /// </summary>
    public const int WARM_UP = 10;
    public const double PROCESSOR_GOAL_MS = 50;
    public const double PEAK_GOAL_MIB = 200;

    /// <summary>
    /// Returns 0 when the goal is met and 1 when it is missed. At least one match is needed: with
    /// none, the median and the maxima have no element to take.
    /// </summary>
    public static int RunHeadless(TextWriter output, int matches)
    {
        Log.WritesToConsole = false;
        using var folder = new TempFolder();
        AppServices.DataFolder = folder.Path;
        var host = new HeadlessHost();
        MatchPlayer.LoadOnDefaultSwitches(host.World);
        host.StepFrame();
        var player = new MatchPlayer(host.World, host.StepFrame);
        for (int i = 0; i < WARM_UP; i++) player.PlayOne();

        var process = Process.GetCurrentProcess();
        var cpu = new List<double>();
        var wall = new List<double>();
        var bytes = new List<long>();
        var jit = new List<double>();
        int frames = 0;
        var pauseBefore = GC.GetTotalPauseDuration();
        int collections = GC.CollectionCount(0);
        for (int i = 0; i < matches; i++)
        {
            // Process keeps the values it has read until Refresh, so without one on each side of
            // the match the difference would not cover it.
            process.Refresh();
            var cpuBefore = process.TotalProcessorTime;
            var jitBefore = JitInfo.GetCompilationTime();
            long allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
            // Started last and stopped first, which keeps the reading of the other counters out of
            // the wall time.
            var watch = Stopwatch.StartNew();
            player.PlayOne();
            watch.Stop();
            process.Refresh();
            cpu.Add((process.TotalProcessorTime - cpuBefore).TotalMilliseconds);
            wall.Add(watch.Elapsed.TotalMilliseconds);
            bytes.Add(GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore);
            jit.Add((JitInfo.GetCompilationTime() - jitBefore).TotalMilliseconds);
            frames = player.Frames;
        }
        double pause = (GC.GetTotalPauseDuration() - pauseBefore).TotalMilliseconds;
        // A collection of a higher generation also counts for generation 0, so this difference
        // covers them all.
        collections = GC.CollectionCount(0) - collections;
        host.World.SendQuit();

        output.WriteLine($"{matches} headless matches after {WARM_UP} to warm up, {frames} frames each (1/60 s of the manual clock per frame):");
        output.WriteLine();
        output.WriteLine("| per match | median | worst |");
        output.WriteLine("|---|---:|---:|");
        output.WriteLine($"| processor time | {Ms(Median(cpu))} | {Ms(cpu.Max())} |");
        output.WriteLine($"| of it, compiling methods to faster code | {Ms(Median(jit))} | {Ms(jit.Max())} |");
        output.WriteLine($"| wall time | {Ms(Median(wall))} | {Ms(wall.Max())} |");
        output.WriteLine($"| allocated | {Kb(Median(bytes.Select(b => (double)b).ToList()))} | {Kb(bytes.Max())} |");
        output.WriteLine();
        output.WriteLine($"{collections} collections in the {matches} matches, {Ms(pause)} of pauses in all");
        output.WriteLine();
        bool isMet = Median(cpu) < PROCESSOR_GOAL_MS;
        output.WriteLine(isMet ? $"goal met: under {PROCESSOR_GOAL_MS} ms of processor time" : $"goal missed: {PROCESSOR_GOAL_MS} ms of processor time");
        return isMet ? 0 : 1;
    }

    /// <summary>
    /// Returns 2 when no window opens, otherwise 0 or 1 by the goal.
    /// </summary>
    public static int RunWindow(TextWriter output)
    {
        MainThread.Bind();
        using var folder = new TempFolder();
        AppServices.DataFolder = folder.Path;
        var world = new World();
        MatchPlayer.LoadOnDefaultSwitches(world);
        var host = new WindowHost(world, new WindowHostOptions());
        if (!host.Open())
        {
            output.WriteLine("no window: run the report under xvfb-run");
            return 2;
        }
        host.Step();
        var player = new MatchPlayer(world, () => host.Step());
        player.PlayOne();
        var process = Process.GetCurrentProcess();
        process.Refresh();
        // The peak covers the process since its start, so loading the scene counts as well as the
        // match.
        double peak = process.PeakWorkingSet64 / (1024.0 * 1024.0);
        // Nothing is collected first, so the figure can include garbage.
        double heap = GC.GetTotalMemory(forceFullCollection: false) / (1024.0 * 1024.0);
        host.Close();
        output.WriteLine($"one windowed match, {player.Frames} frames at 60 per second: peak working set {peak.ToString("F1", CultureInfo.InvariantCulture)} MiB, managed heap at its end {heap.ToString("F1", CultureInfo.InvariantCulture)} MiB");
        bool isMet = peak < PEAK_GOAL_MIB;
        output.WriteLine(isMet ? $"goal met: under {PEAK_GOAL_MIB} MiB" : $"goal missed: {PEAK_GOAL_MIB} MiB");
        return isMet ? 0 : 1;
    }

    private static double Median(List<double> values)
    {
        // Sorts a copy, leaving the caller's list in match order. An even count gives the upper of
        // the two middle values: 20 matches take index 10, the 11th smallest.
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static string Ms(double ms) => ms.ToString("F1", CultureInfo.InvariantCulture) + " ms";

    private static string Kb(double bytes) => (bytes / 1024).ToString("F0", CultureInfo.InvariantCulture) + " KB";

    /// <summary>A data folder of the run's own, whose player accepted the terms before, so the matches never touch a player's saves.</summary>
    private sealed class TempFolder : IDisposable
    {
        public string Path { get; } = BenchDataFolder.Create("styleduel-match-");

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}

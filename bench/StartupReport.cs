using System.Diagnostics;
using System.Globalization;

namespace StyleDuel.Bench;

/// <summary>
/// Start-up, measured from outside: each round starts fresh processes of this program, one per kind (the game
/// in its window, a bare Raylib-cs window drawing one frame, the game headless, a .NET hello world), and times
/// each from the moment it is started to the line it prints when its first frame is drawn, for the game its
/// first frame with the main menu shown (in a data folder of a player who accepted the terms before, so no
/// terms panel comes first). Every child also
/// reports its peak memory (the kernel's high-water mark of its resident set) then; the game runs on for a few
/// seconds more, so its peak once everything has loaded and its longest frame meanwhile are reported as well.
/// Needs an X display for the window kinds.
/// </summary>
public static class StartupReport
{
    public const int DEFAULT_ROUNDS = 7;
    private const double START_GOAL = 2.0;
    private const double MEMORY_GOAL = 1.3;
    private const double HEADLESS_GOAL = 5.0;
    private static readonly TimeSpan s_Timeout = TimeSpan.FromSeconds(60);

    public static int Run(TextWriter output, int rounds)
    {
        var results = StartupChild.Kinds.ToDictionary(kind => kind, _ => new List<StartupSample>());
        for (int round = 0; round < rounds; round++)
        {
            // The kinds take turns within a round, so a busy moment of the machine hits all of them alike.
            foreach (var kind in StartupChild.Kinds)
            {
                var sample = RunChild(kind);
                if (sample is null) return 1;
                results[kind].Add(sample);
            }
        }

        output.WriteLine($"Start-up over {rounds} rounds (median, with the fastest and slowest):");
        output.WriteLine();
        output.WriteLine("| run | first (main-menu) frame ms | min | max | window shown to first frame on it ms | peak MiB at first frame | peak MiB settled | longest frame ms (first 3 s) |");
        output.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var kind in StartupChild.Kinds)
        {
            var samples = results[kind];
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {StartupChild.Describe(kind)} | {Median(samples, s => s.FirstFrameMs):0} | {samples.Min(s => s.FirstFrameMs):0} | {samples.Max(s => s.FirstFrameMs):0} | {Cell(samples, s => s.ShownToFirstFrameMs)} | {Median(samples, s => s.PeakAtFirstFrameMiB):0.0} | {Cell(samples, s => s.PeakSettledMiB, "0.0")} | {Cell(samples, s => s.LongestFrameMs)} |"));
        }
        output.WriteLine();

        double start = Median(results[StartupChild.GAME], s => s.FirstFrameMs) / Median(results[StartupChild.BARE], s => s.FirstFrameMs);
        double memory = Median(results[StartupChild.GAME], s => s.PeakSettledMiB ?? s.PeakAtFirstFrameMiB)
            / Median(results[StartupChild.BARE], s => s.PeakAtFirstFrameMiB);
        double headless = Median(results[StartupChild.HEADLESS], s => s.FirstFrameMs) / Median(results[StartupChild.HELLO], s => s.FirstFrameMs);
        bool isMet = true;
        isMet &= Goal(output, "start, game / bare window", start, START_GOAL);
        isMet &= Goal(output, "peak memory, game settled / bare window", memory, MEMORY_GOAL);
        isMet &= Goal(output, "headless start / hello world", headless, HEADLESS_GOAL);
        return isMet ? 0 : 1;
    }

    private static bool Goal(TextWriter output, string what, double ratio, double goal)
    {
        bool isMet = ratio <= goal;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"- {what}: {ratio:0.00}x (goal {goal:0.0}x) {(isMet ? "met" : "MISSED")}"));
        return isMet;
    }

    private static StartupSample? RunChild(string kind)
    {
        string dataDir = BenchDataFolder.Create("styleduel-startup-");
        try
        {
            var info = new ProcessStartInfo(Environment.ProcessPath!)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var arg in new[] { StartupChild.ARGUMENT, kind, dataDir }) info.ArgumentList.Add(arg);
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(info)!;
            // The game logs to standard error; draining it keeps a full pipe from stalling the child.
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            var sample = new StartupSample();
            string? line;
            while ((line = process.StandardOutput.ReadLine()) is not null)
            {
                string[] words = line.Split(' ');
                if (words[0] == StartupChild.FIRST_FRAME)
                {
                    sample.FirstFrameMs = clock.Elapsed.TotalMilliseconds;
                    sample.PeakAtFirstFrameMiB = Number(words[1]) / 1024;
                    sample.ShownToFirstFrameMs = words.Length > 2 ? Number(words[2]) : null;
                }
                else if (words[0] == StartupChild.SETTLED)
                {
                    sample.PeakSettledMiB = Number(words[1]) / 1024;
                    sample.LongestFrameMs = Number(words[2]);
                }
            }
            if (!process.WaitForExit(s_Timeout))
            {
                process.Kill();
                Console.Error.WriteLine($"the {kind} run did not end within {s_Timeout.TotalSeconds:0} s");
                return null;
            }
            if (sample.FirstFrameMs <= 0)
            {
                Console.Error.WriteLine($"the {kind} run ended (exit code {process.ExitCode}) without drawing a frame");
                return null;
            }
            return sample;
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    private static double Median(List<StartupSample> samples, Func<StartupSample, double?> value)
    {
        var sorted = samples.Select(value).OfType<double>().Order().ToList();
        if (sorted.Count == 0) return double.NaN;
        int middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    private static string Cell(List<StartupSample> samples, Func<StartupSample, double?> value, string format = "0")
    {
        double median = Median(samples, value);
        return double.IsNaN(median) ? "" : median.ToString(format, CultureInfo.InvariantCulture);
    }
}

using BenchmarkDotNet.Running;

namespace StyleDuel.Bench;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks picked on the command line: <c>--filter *StoreFlush*</c>, or just a pattern
    /// such as <c>*Frame*</c>; <c>--bot-search</c> prints the bot's look-search report instead, <c>--analytics-retained</c> what
    /// analytics pushes leave on the heap, <c>--startup [rounds]</c> the start-up report, <c>--match</c> the cost of a whole
    /// headless match and <c>--match-window</c> a windowed match's peak memory.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args is ["--bot-search"]) return BotSearchReport.Run(Console.Out);
        if (args is ["--analytics-retained"]) return AnalyticsRetainedReport.Run(Console.Out);
        if (args is [StartupChild.ARGUMENT, var kind, var dataDir]) return StartupChild.Run(kind, dataDir);
        if (args is ["--startup", ..]) return StartupReport.Run(Console.Out, StartupRounds(args));
        if (args is ["--match"]) return MatchReport.RunHeadless(Console.Out, 20);
        if (args is ["--match-window"]) return MatchReport.RunWindow(Console.Out);
        if (args.Length > 0 && !args[0].StartsWith('-')) args = ["--filter", .. args];
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }

    private static int StartupRounds(string[] args) =>
        args.Length > 1 && int.TryParse(args[1], System.Globalization.CultureInfo.InvariantCulture, out int rounds) && rounds > 0
            ? rounds
            : StartupReport.DEFAULT_ROUNDS;
}

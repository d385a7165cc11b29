using BenchmarkDotNet.Running;

namespace StyleDuel.Bench;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks picked on the command line: <c>--filter *StoreFlush*</c>, or just a pattern
    /// such as <c>*Frame*</c>; <c>--bot-search</c> prints the bot's look-search report instead, <c>--analytics-retained</c> what
    /// analytics pushes leave on the heap.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args is ["--bot-search"]) return BotSearchReport.Run(Console.Out);
        if (args is ["--analytics-retained"]) return AnalyticsRetainedReport.Run(Console.Out);
        if (args.Length > 0 && !args[0].StartsWith('-')) args = ["--filter", .. args];
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}

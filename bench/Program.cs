using BenchmarkDotNet.Running;

namespace StyleDuel.Bench;

public static class Program
{
    /// <summary>Runs the benchmarks picked on the command line, e.g. <c>--filter *StoreFlush*</c>.</summary>
    public static int Main(string[] args)
    {
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}

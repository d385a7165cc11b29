using StyleDuel.Engine;

namespace StyleDuel.App;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = AppOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }
        MainThread.Bind();
        AppServices.DataFolder = DataFolder.Resolve(options.DataDir);
        if (options.Headless) return HeadlessRun.Run(options, Console.Out);

        Console.Error.WriteLine("The window host is not built yet; run with --headless --frames N.");
        return 1;
    }
}

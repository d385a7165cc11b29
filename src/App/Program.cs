/*
 * Turns the command line into one run and its exit code: 2 for refused arguments, 1 when the
 * window does not open, otherwise whatever the headless run or the window host returns. The scene
 * is loaded only after the window has opened.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.Raylib;
using StyleDuel.Scene;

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
        // The thread binding and the AppServices values are set before either host exists, so both
        // kinds of run start from the same settings.
        MainThread.Bind();
        AppServices.ProductName = Product.Name;
        AppServices.DataFolder = DataFolder.Resolve(Product.Folder, options.DataDir);
        AppServices.IsDevelopment = options.Development;
        if (options.Headless) return HeadlessRun.Run(options, Console.Out);

        var world = new World();
        // The game's tables parse on workers while the window opens; the scene is built once both are done.
        if (AppScenes.IsGame(options)) GameScenePreload.Start(AssetStore.Shared);
        var host = new WindowHost(world, new WindowHostOptions { Title = Product.Name, Frames = options.Frames, ScreenshotPath = options.Screenshot });
        if (!host.Open()) return 1;
        AppScenes.Load(world, options);
        return host.Run();
    }
}

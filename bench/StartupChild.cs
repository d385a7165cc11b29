using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using StyleDuel.Engine;
using StyleDuel.Engine.Raylib;
using StyleDuel.Game.UI.Screens;
using StyleDuel.Scene;
using static Raylib_cs.Raylib;

namespace StyleDuel.Bench;

/// <summary>
/// One start-up run in a process of its own, started by <see cref="StartupReport"/>: it does what the game's
/// entry point does for its kind and prints <see cref="FIRST_FRAME"/> with its peak memory the moment its first
/// frame is drawn (for the game, its first frame with the main menu shown); the game kinds then run on and
/// print <see cref="SETTLED"/>.
/// </summary>
public static class StartupChild
{
    public const string ARGUMENT = "--startup-child";
    public const string FIRST_FRAME = "first-frame";
    public const string SETTLED = "settled";

    public const string BARE = "bare";
    public const string GAME = "game";
    public const string HELLO = "hello";
    public const string HEADLESS = "headless";

    /// <summary>The order the kinds run in within a round.</summary>
    public static readonly IReadOnlyList<string> Kinds = [BARE, GAME, HELLO, HEADLESS];

    private const double SETTLE_SECONDS = 3;
    private const int HEADLESS_SETTLE_FRAMES = 180;

    public static string Describe(string kind) => kind switch
    {
        BARE => "bare Raylib-cs window, one frame (peer)",
        GAME => "game in its window, to the main menu",
        HELLO => ".NET hello world (peer)",
        _ => "game headless, to the main menu",
    };

    public static int Run(string kind, string dataDir)
    {
        switch (kind)
        {
            case HELLO:
                Console.WriteLine($"{FIRST_FRAME} {PeakKiB()}");
                return 0;
            case BARE:
                return RunBare();
            case GAME:
                return RunGame(dataDir);
            case HEADLESS:
                return RunHeadless(dataDir);
            default:
                Console.Error.WriteLine($"unknown start-up kind {kind}");
                return 2;
        }
    }

    /// <summary>What the window host does to open its window, then one cleared frame.</summary>
    private static int RunBare()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        InitWindow(540, 960, "bench");
        if (!IsWindowReady()) return 1;
        SetTargetFPS(60);
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        EndDrawing();
        Console.WriteLine($"{FIRST_FRAME} {PeakKiB()}");
        CloseWindow();
        return 0;
    }

    private static int RunGame(string dataDir)
    {
        BindApp(dataDir);
        var world = new World();
        GameScenePreload.Start(AssetStore.Shared);
        var host = new WindowHost(world, new WindowHostOptions { Title = "Style Duel" });
        if (!host.Open()) return 1;
        GameScene.Load(world);
        // The window opens hidden and shows once it has drawn a frame: the first main-menu frame counts only
        // when it is drawn on the shown window.
        long? shown = null;
        while (true)
        {
            bool isShown = !IsWindowHidden();
            shown ??= isShown ? Stopwatch.GetTimestamp() : null;
            if (!host.Step()) return 1;
            if (isShown && IsMainMenuShown(world)) break;
        }
        double blank = Stopwatch.GetElapsedTime(shown!.Value).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{FIRST_FRAME} {PeakKiB()} {blank:0.0}"));

        double longest = blank;
        var settle = Stopwatch.StartNew();
        while (settle.Elapsed.TotalSeconds < SETTLE_SECONDS)
        {
            long frame = Stopwatch.GetTimestamp();
            if (!host.Step()) break;
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(frame).TotalMilliseconds);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{SETTLED} {PeakKiB()} {longest:0.0}"));
        host.Close();
        return 0;
    }

    private static int RunHeadless(string dataDir)
    {
        BindApp(dataDir);
        var host = new HeadlessHost();
        GameScenePreload.Start(AssetStore.Shared);
        GameScene.Load(host.World);
        while (!IsMainMenuShown(host.World)) host.StepFrame();
        Console.WriteLine($"{FIRST_FRAME} {PeakKiB()}");

        double longest = 0;
        for (int i = 0; i < HEADLESS_SETTLE_FRAMES; i++)
        {
            long frame = Stopwatch.GetTimestamp();
            host.StepFrame();
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(frame).TotalMilliseconds);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{SETTLED} {PeakKiB()} {longest:0.0}"));
        host.World.SendQuit();
        return 0;
    }

    private static bool IsMainMenuShown(World world) => world.FindAll<ScreenMainMenu>().Any(menu => menu.IsShow);

    /// <summary>The app-wide settings the game's entry point makes before it builds the scene.</summary>
    private static void BindApp(string dataDir)
    {
        MainThread.Bind();
        AppServices.ProductName = "Style Duel";
        AppServices.DataFolder = DataFolder.Resolve("StyleDuel", dataDir);
    }

    /// <summary>The peak resident set so far, in KiB, as the kernel counts it.</summary>
    private static long PeakKiB()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
            return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        }
        return 0;
    }
}

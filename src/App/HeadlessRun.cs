using StyleDuel.Engine;
using StyleDuel.Game.Data;
using StyleDuel.Scene;

namespace StyleDuel.App;

/// <summary>Runs the game for a number of frames on the headless host, then quits it as a player would.</summary>
public static class HeadlessRun
{
    public static int Run(AppOptions options, TextWriter output)
    {
        var host = new HeadlessHost();
        if (AppScenes.IsGame(options)) GameScenePreload.Start(AssetStore.Shared);
        AppScenes.Load(host.World, options);
        if (options.SaveLoop) return SaveLoop.Run(host, output);

        var frames = options.Frames ?? 0;
        host.StepFrames(frames);
        host.World.SendQuit();
        output.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Ran {host.FramesRun} frames headless ({host.World.Time.RealTimeSinceStart:0.###} s on the manual clock)."));
        return 0;
    }
}

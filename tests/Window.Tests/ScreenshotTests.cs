/*
 * Starts the game on a virtual display with a frame count of 30 and a screenshot path, then checks
 * the exit code, the log and the picture's size. Everything the run writes goes to a temporary
 * folder deleted on disposal.
 */
using StyleDuel.Engine;

namespace StyleDuel.Window.Tests;

public sealed class ScreenshotTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("styleduel-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_game_window_opens_runs_its_frames_and_writes_a_screenshot_of_the_portrait_view()
    {
        using var display = new VirtualDisplay();
        string shot = Path.Combine(_folder, "game.png");

        GameProcess.Result run = GameProcess.Run(display.Display,
            "--data-dir", Path.Combine(_folder, "data"), "--screenshot", shot, "--frames", "30");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        Assert.DoesNotContain("did not compile", run.Output); // the mask, tint and blend shaders compile at start
        Texture? picture = Texture.FromPng(File.ReadAllBytes(shot), "game", out string error);
        Assert.True(picture is not null, error);
        // Half the 1080 x 1920 reference canvas on each side, so the portrait shape is kept.
        Assert.Equal((540, 960), (picture.Width, picture.Height));
    }
}

/*
 * Runs the game once in its model demo on a virtual display and judges it by exit code, log and
 * saved picture. The run must end before the picture is read, and the temporary folder holding
 * both game data and picture goes on disposal.
 */
using StyleDuel.Engine;

namespace StyleDuel.Window.Tests;

public sealed class ModelDemoScreenshotTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("styleduel-model-demo-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_model_demo_runs_with_every_picture_and_the_manifest_found()
    {
        using var display = new VirtualDisplay();
        string shot = Path.Combine(_folder, "model.png");

        GameProcess.Result run = GameProcess.Run(display.Display,
            "--data-dir", Path.Combine(_folder, "data"), "--demo", "model", "--screenshot", shot);

        // Checked before the file is read, so a failed run reports its own output instead of a
        // missing picture.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        Assert.DoesNotContain("[Error]", run.Output);
        Assert.DoesNotContain("[Warning]", run.Output);
        Texture? picture = Texture.FromPng(File.ReadAllBytes(shot), "model", out string error);
        Assert.True(picture is not null, error);
        Assert.True(picture.Width > 0 && picture.Height > picture.Width, "the demo's view is portrait");
    }
}

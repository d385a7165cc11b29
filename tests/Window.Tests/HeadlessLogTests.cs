/*
 * Runs the game headless for 120 frames, with and without the development switch, and checks
 * through its exit code and captured output which log messages get printed.
 */
namespace StyleDuel.Window.Tests;

public sealed class HeadlessLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("styleduel-headless-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_normal_run_prints_warnings_and_errors_only_and_a_development_run_prints_every_message(bool development)
    {
        string[] arguments = ["--headless", "--frames", "120", "--data-dir", _folder];
        if (development) arguments = [.. arguments, "--development"];

        GameProcess.Result run = GameProcess.Run("", arguments);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        Assert.Contains("Ran 120 frames headless", run.Output);
        // Checks both ways: the message must appear in a development run and be absent from a
        // normal one.
        Assert.Equal(development, run.Output.Contains("[Message] EventController Awake", StringComparison.Ordinal));
        // Wider than the check above: no message of this level may appear, whichever code logs it.
        if (!development) Assert.DoesNotContain("[Message]", run.Output);
    }
}

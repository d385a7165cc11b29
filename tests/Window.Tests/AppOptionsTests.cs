using StyleDuel.App;

namespace StyleDuel.Window.Tests;

public sealed class AppOptionsTests
{
    [Theory]
    [InlineData(new[] { "--screenshot", "shot.png", "--frames", "30" }, null)]
    [InlineData(new[] { "--screenshot", "shot.png" }, "--screenshot needs the window (no --headless) and --frames N to say when to take it.")]
    [InlineData(new[] { "--headless", "--frames", "5", "--screenshot", "shot.png" }, "--screenshot needs the window (no --headless) and --frames N to say when to take it.")]
    [InlineData(new[] { "--frames", "30", "--screenshot" }, "--screenshot needs a file path for the PNG.")]
    public void A_screenshot_needs_the_window_a_path_and_a_frame_count(string[] args, string? error)
    {
        AppOptions? options = AppOptions.Parse(args, out string? problem);

        Assert.Equal(error, problem);
        Assert.Equal(error is null, options is not null);
    }
}

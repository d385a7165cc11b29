/*
 * Checks which command lines AppOptions.Parse accepts and the exact message it gives for those it
 * refuses, where a null error in a row means the line is accepted.
 */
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
        // Options come back only when there is no problem, so a refused line must yield null
        // rather than a half-filled result.
        Assert.Equal(error is null, options is not null);
    }

    /// <summary>
    /// A missing pair, a pair without an equals sign and an empty name share one message. Accepted
    /// pairs are kept in the order given, as whole name=value texts that are not split.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--switch", "isHasChangeModel=true", "--switch", "versionQEZSkintoneIngame=2" }, null)]
    [InlineData(new[] { "--switch" }, "--switch needs a switch and its value, as name=value.")]
    [InlineData(new[] { "--switch", "isHasChangeModel" }, "--switch needs a switch and its value, as name=value.")]
    [InlineData(new[] { "--switch", "=true" }, "--switch needs a switch and its value, as name=value.")]
    public void A_switch_is_given_as_name_and_value_and_may_be_repeated(string[] args, string? error)
    {
        AppOptions? options = AppOptions.Parse(args, out string? problem);

        Assert.Equal(error, problem);
        if (error is null) Assert.Equal(["isHasChangeModel=true", "versionQEZSkintoneIngame=2"], options!.Switches);
    }
}

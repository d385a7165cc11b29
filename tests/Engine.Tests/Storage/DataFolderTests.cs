namespace StyleDuel.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/given", "/from-env", "/xdg", "/given")]
    [InlineData(null, "/from-env", "/xdg", "/from-env")]
    [InlineData(null, null, "/xdg", "/xdg/StyleDuel")]
    [InlineData(null, null, "relative/xdg", "/home/player/.local/share/StyleDuel")]
    [InlineData(null, null, null, "/home/player/.local/share/StyleDuel")]
    public void Picks_command_line_then_variable_then_xdg_then_home(string? option, string? variable, string? xdg,
        string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = variable,
            ["XDG_DATA_HOME"] = xdg,
        };

        var folder = DataFolder.Resolve(option, name => environment.GetValueOrDefault(name), "/home/player");

        Assert.Equal(expected, folder);
    }
}

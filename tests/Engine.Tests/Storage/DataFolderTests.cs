/*
 * Checks which source decides the data folder. Resolve gets its variables through a delegate, here
 * backed by a dictionary, so the cases need no change to the real environment.
 */
namespace StyleDuel.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// The option and the product's variable are used as given, while the XDG and home folders get
    /// the product name appended. A relative XDG path is passed over, so that case falls through to
    /// home.
    /// </summary>
    [Theory]
    [InlineData("StyleDuel", "/given", "/from-env", "/xdg", "/given")]
    [InlineData("StyleDuel", null, "/from-env", "/xdg", "/from-env")]
    [InlineData("StyleDuel", null, null, "/xdg", "/xdg/StyleDuel")]
    [InlineData("StyleDuel", null, null, "relative/xdg", "/home/player/.local/share/StyleDuel")]
    [InlineData("StyleDuel", null, null, null, "/home/player/.local/share/StyleDuel")]
    [InlineData("OtherGame", null, null, "/xdg", "/xdg/OtherGame")]
    [InlineData("OtherGame", null, "/from-env", "/xdg", "/from-env")]
    public void Picks_command_line_then_variable_then_xdg_then_home(string product, string? option, string? variable,
        string? xdg, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable(product)] = variable,
            ["XDG_DATA_HOME"] = xdg,
        };

        // GetValueOrDefault returns null for an unknown name, the same as for an unset variable.
        var folder = DataFolder.Resolve(product, option, name => environment.GetValueOrDefault(name), "/home/player");

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void The_variable_is_named_after_the_product_folder()
    {
        Assert.Equal("STYLEDUEL_DATA_DIR", DataFolder.EnvironmentVariable("StyleDuel"));
    }
}

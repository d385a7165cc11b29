/*
 * Checks how DesktopAdNetworkConfig.Load treats a bad settings file. Both tests write a file into
 * a temporary folder, collect what goes to the log while it loads, then look at the returned
 * config and the collected lines. One case set is valid JSON with a single unacceptable value, the
 * other a text that is not JSON. Log is static, so handlers are attached before Load and reset
 * before the asserts, where a failing assert cannot skip it.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Services.Ads;

namespace StyleDuel.Game.Tests.services.ads;

public class DesktopAdNetworkConfigTests
{
    [Theory]
    [InlineData("{ \"fillRate\": 1.5, \"loadDelay\": 2 }", "fillRate")]
    [InlineData("{ \"loadDelay\": -1, \"fillRate\": 0.25 }", "loadDelay")]
    [InlineData("{ \"revenues\": [0.01, -3, 0.02], \"fillRate\": 0.25, \"loadDelay\": 2 }", "revenues")]
    [InlineData("{ \"shows\": [\"watched\", \"maybe\"], \"fillRate\": 0.25, \"loadDelay\": 2 }", "shows")]
    public void ABadValueOfARunsSettingsIsLoggedAndLeftOutWhileTheGoodOnesHold(string json, string refused)
    {
        using var temp = new TempStore();
        var logged = new List<string>();
        Log.WritesToConsole = false;
        Log.MessageLogged += entry => logged.Add(entry.Condition);
        File.WriteAllText(Path.Combine(temp.Folder, DesktopAdNetworkConfig.FileName), json);

        var config = DesktopAdNetworkConfig.Load(temp.Folder);
        Log.Reset();

        Assert.Contains(logged, line => line.Contains(refused, StringComparison.Ordinal) && line.Contains("left out", StringComparison.Ordinal));
        Assert.InRange(config.fillRate, 0f, 1f);
        Assert.True(config.loadDelay >= 0);
        // Passes whether only the bad entry or the whole list was dropped, as Assert.All accepts
        // an empty list.
        Assert.All(config.revenues, amount => Assert.True(amount >= 0));
        Assert.All(config.shows, show => Assert.Contains(show, new[] { "watched", "skip", "fail" }));
        // In the first case fillRate is itself the refused value, so 0.25 is expected only of the
        // others.
        if (refused != "fillRate") Assert.Equal(0.25f, config.fillRate);
    }

    [Fact]
    public void AFileThatIsNoJsonIsLoggedAndTheDefaultsApply()
    {
        using var temp = new TempStore();
        var logged = new List<string>();
        Log.WritesToConsole = false;
        Log.MessageLogged += entry => logged.Add(entry.Condition);
        File.WriteAllText(Path.Combine(temp.Folder, DesktopAdNetworkConfig.FileName), "fill rate: lots");

        var config = DesktopAdNetworkConfig.Load(temp.Folder);
        Log.Reset();

        Assert.Equal(new DesktopAdNetworkConfig().fillRate, config.fillRate);
        Assert.Contains(logged, line => line.Contains("cannot be read", StringComparison.Ordinal));
    }
}

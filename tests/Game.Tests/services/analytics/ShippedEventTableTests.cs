/*
 * Checks the shipped event table against its source sheet and against the rules the game relies
 * on. The content folder is found once, by walking up from the test binaries, and both the import
 * check and the JSON read start from it. The other tests then look at the level lists, the ad
 * milestones and the per-platform tokens of the deserialized table.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Services.Analytics;
using StyleDuel.Import;

namespace StyleDuel.Game.Tests.services.analytics;

/// <summary>The event-token table the game ships with, read back as the game reads it.</summary>
public sealed class ShippedEventTableTests
{
    private static readonly string s_Content = Content();

    private static string Content()
    {
        // Climbs until a folder holds StyleDuel.sln, so the tests have to run from somewhere below
        // the solution folder.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "StyleDuel.sln"))) dir = dir.Parent!;
        return Path.Combine(dir.FullName, "content");
    }

    private static AdjustAnalyticEventConfig Shipped() =>
        Json.FromJson<AdjustAnalyticEventConfig>(File.ReadAllText(Path.Combine(s_Content, "config", "AdjustAnalyticEventConfig.json")))!;

    [Fact]
    public void The_asset_is_what_its_sheet_gives()
    {
        var table = TableRegistry.All.Single(t => t.TableType == typeof(AdjustAnalyticEventConfig));

        // With checkOnly the run returns how many tables differ from their sheets, so zero means
        // the JSON matches.
        int outOfDate = new ImportRunner(Path.Combine(s_Content, "sheets"), Path.Combine(s_Content, "config"), TextWriter.Null).Run([table], checkOnly: true);

        Assert.Equal(0, outOfDate);
    }

    [Fact]
    public void The_lists_the_game_counts_by_are_there_and_rising()
    {
        var table = Shipped();
        var milestones = table.GetListMilestone();

        // Only the first ten levels are pinned; later entries can change freely.
        Assert.Equal(Enumerable.Range(1, 10), table.GetListPlayLevel().Take(10));
        Assert.Equal(Enumerable.Range(1, 10), table.GetListPlayLevelFirstTime().Take(10));
        foreach (var type in new[] { RevAdType.INTER, RevAdType.REWARD, RevAdType.INTER_N_REWARD })
        {
            Assert.NotEmpty(milestones[type]);
            // A list equals its sorted self only if no value is lower than the one before it.
            Assert.Equal(milestones[type].Order(), milestones[type]);
            Assert.All(milestones[type], n => Assert.True(n > 0));
        }
        Assert.Equal([0.01, 0.05, 0.1, 0.5, 1.0], table.GetListRevAllAdCentMilestone().Select(m => m.step));
    }

    [Theory]
    [InlineData(TargetPlatform.Android)]
    [InlineData(TargetPlatform.Ios)]
    public void Every_event_has_its_own_token_and_only_revenue_milestones_carry_revenue(TargetPlatform platform)
    {
        var table = Shipped();
        var tokens = table.GetDictEvent(platform);

        // Equal counts mean each row yields a token on this platform; the next check rules out
        // shared tokens.
        Assert.Equal(table.listData.Count, tokens.Count);
        Assert.Equal(tokens.Count, tokens.Values.Distinct().Count());
        Assert.All(tokens.Values, token => Assert.Matches("^[a-z0-9]{6}$", token));
        Assert.All(table.GetListEventRev(platform), name => Assert.StartsWith("rev_", name));
        Assert.Contains("rev_all_ad_1_cent", table.GetListEventRev(platform));
    }
}

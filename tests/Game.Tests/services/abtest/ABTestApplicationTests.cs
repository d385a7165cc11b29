using System.Globalization;
using StyleDuel.Game.Services.ABTest;

namespace StyleDuel.Game.Tests.services.abtest;

public class ABTestApplicationTests
{
    /// <summary>A listed test of that date; the active one bounds the override dates.</summary>
    private static ABTestConfig Test(int date, bool active = false) => new()
    {
        KeyName = "test_" + date.ToString(CultureInfo.InvariantCulture),
        IsActive = active,
        ListEventsAB = ["test_" + date.ToString(CultureInfo.InvariantCulture) + "_v0", "test_" + date.ToString(CultureInfo.InvariantCulture) + "_v1"],
        ListRandomRatio = [1, 1],
    };

    /// <summary>
    /// Applies the chosen test over the listed dates with steps that only note that they ran: the result
    /// steps by date, the update step as "update".
    /// </summary>
    private static List<string> Ran(int[] listed, int active, int chosen)
    {
        var tests = listed.Select(date => Test(date, date == active)).ToList();
        var ran = new List<string>();
        var results = listed.ToDictionary(date => "ResultAb" + date, date => (Action<Data.Game>)(_ => ran.Add(date.ToString(CultureInfo.InvariantCulture))));
        var updates = listed.ToDictionary(date => "UpdateAb" + date, _ => (Action<Data.Game, int>)((_, _) => ran.Add("update")));
        ABTestController.ApplySteps(new Data.Game(), tests, Array.IndexOf(listed, chosen), 1, results, updates);
        return ran;
    }

    private static readonly int[] s_Listed = [20220222, 20220301, 20220322, 20220616, 20220704];

    [Theory]
    // An older test settled by the newest listed override date up to the last active test: its results, not the own variant.
    [InlineData(20220704, 20220301, "20220222 20220301 20220322 20220616")]
    // The chosen test is itself that override date: results up to it, its own included, then its own variant.
    [InlineData(20220704, 20220616, "20220222 20220301 20220322 20220616 update")]
    // Newer than every override date: the results of every earlier test, then the own variant.
    [InlineData(20220704, 20220704, "20220222 20220301 20220322 20220616 update")]
    // An override date after the last active test does not apply.
    [InlineData(20220322, 20220301, "20220222 20220301 20220322")]
    // No listed test active: no override date applies.
    [InlineData(0, 20220301, "20220222 update")]
    public void The_override_dates_decide_which_results_and_whether_the_own_variant_apply(int active, int chosen, string expected)
    {
        Assert.Equal(expected, string.Join(' ', Ran(s_Listed, active, chosen)));
    }

    [Fact]
    public void Only_listed_dates_of_the_override_table_count()
    {
        // 20220412 is an override date, but no listed test has it, so the player's own variant applies.
        int[] listed = [20220401, 20220405, 20220501];

        Assert.Equal("20220401 update", string.Join(' ', Ran(listed, 20220501, 20220405)));
    }

    [Theory]
    [InlineData("UpdateAb20220930", 3, "worldMapDataVersion=5 dataLevelVersion=14 humanVersion=4 isHasOnlyWatchAdsItem=False")]
    [InlineData("UpdateAb20220930", 1, "worldMapDataVersion=3 dataItemOnlyWatchAdsVersion=2 isHasOnlyWatchAdsItem=True dataLevelVersion=1")]
    [InlineData("UpdateAb20230101", 3, "worldMapDataVersion=5 dataLevelVersion=14 humanVersion=4")]
    [InlineData("UpdateAb20220812", 1, "levelDifficultyVersion=5 isFixedLevelDifficulty=False isBotV4=True")]
    [InlineData("UpdateAb20220801", 1, "isQEZSkintoneIngame=True versionQEZSkintoneIngame=1 versionQOVSkintoneIngame=0 isHaveWorldMap=False worldMapDataVersion=1")]
    [InlineData("UpdateAb20220801", 3, "levelDifficultyVersion=5 isFixedLevelDifficulty=True isBotV3=True")]
    [InlineData("UpdateAb20220621", 4, "dataLevelVersion=13 initGold=500 isScoreBonusSet=False")]
    [InlineData("UpdateAb20220621", 2, "dataLevelVersion=11 isScoreBonusSet=True isShowBonusSet=False")]
    [InlineData("UpdateAb20220117", 3, "dataLevelVersion=3 humanVersion=2 isFilterItemType=True isShuffleAllItem=True")]
    [InlineData("UpdateAb20220117", 4, "dataLevelVersion=3 isFilterItemType=False isShuffleAllItem=True")]
    [InlineData("UpdateAb20220117", 0, "dataLevelVersion=2 humanVersion=1 isHaveDrawMakeUp=False")]
    [InlineData("UpdateAb20220704", 6, "levelDifficultyVersion=6 isFixedLevelDifficulty=True isUI2Columns=True")]
    [InlineData("UpdateAb20220704", 4, "isUI2Columns=False numberOwnItemOnTop=3")]
    [InlineData("UpdateAb20220525", 0, "isShuffleAllItem=True orderCategoriesVersion=0")]
    [InlineData("UpdateAb20220404", 2, "isHaveShopIAP=True isHaveShopNoIAP=False shopIAPVersion=2")]
    [InlineData("UpdateAb20220818", 3, "isHaveDailyTask=True dailyTaskVersion=3")]
    [InlineData("UpdateAb20220831", 5, "isHaveWorldMap=True worldMapDataVersion=3 dataItemOnlyWatchAdsVersion=2")]
    public void An_update_step_writes_the_switches_of_the_variant(string step, int v, string expected)
    {
        var game = new Data.Game();

        ABTestCatalogue.UpdateSteps[step](game, v);

        Assert.Equal(expected, Snapshot(game, expected));
    }

    [Theory]
    [InlineData("ResultAb20220322", "dataLevelVersion=8 humanVersion=3 limitUseWatchAdsItem=3 isHaveShopNoIAP=True isHaveDrawMakeUp=True")]
    [InlineData("ResultAb20220611", "isShuffleAllItem=False numberOwnItemOnTop=2 isUIOverFlow=True")]
    [InlineData("ResultAb20220915", "isHaveWorldMap=True worldMapDataVersion=2 isMakeupQOV=True")]
    public void A_result_step_writes_what_its_test_settled_on(string step, string expected)
    {
        var game = new Data.Game { isShuffleAllItem = true };

        ABTestCatalogue.ResultSteps[step](game);

        Assert.Equal(expected, Snapshot(game, expected));
    }

    [Fact]
    public void A_variant_writes_only_its_own_fields_and_keeps_the_earlier_results()
    {
        var game = new Data.Game { numberOwnItemOnTop = 4, versionQOVSkintoneIngame = 2 };

        ABTestCatalogue.UpdateSteps["UpdateAb20220721"](game, 3);

        Assert.Equal("numberOwnItemOnTop=4 versionQOVSkintoneIngame=2 isQEZSkintoneIngame=True versionQEZSkintoneIngame=2",
            Snapshot(game, "numberOwnItemOnTop= versionQOVSkintoneIngame= isQEZSkintoneIngame= versionQEZSkintoneIngame="));
    }

    [Fact]
    public void Every_catalogue_date_finds_its_steps_by_name_and_the_unknown_ones_none()
    {
        var tests = new[] { Test(20220930), Test(20220616), Test(20211212) };

        var updates = ABTestController.GetListAction(ABTestConfig.UPDATE_PREFIX, ABTestCatalogue.UpdateSteps, tests);
        var results = ABTestController.GetListAction(ABTestConfig.RESULT_PREFIX, ABTestCatalogue.ResultSteps, tests);

        Assert.Equal([true, false, false], updates.Select(step => step is not null));
        Assert.Equal([false, true, false], results.Select(step => step is not null));
    }

    /// <summary>The named fields of the record as "name=value", in the order the expectation names them.</summary>
    private static string Snapshot(Data.Game game, string names) =>
        string.Join(' ', names.Split(' ').Select(pair => pair.Split('=')[0]).Select(name =>
            name + "=" + Convert.ToString(typeof(Data.Game).GetField(name)!.GetValue(game), CultureInfo.InvariantCulture)));
}

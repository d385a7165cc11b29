/*
 * Checks how GameConfig chooses one table among several versions. Its getters follow the version
 * numbers in the Data.Game record held by Pool, so each test pools a record before it reads them.
 * One test loads named assets through a callback, the other fills the version arrays by hand.
 */
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Bot;

namespace StyleDuel.Game.Tests.data;

public class GameConfigVersionTests
{
    /// <summary>
    /// Catalogue 2 and level table 3 have no asset, so their getters give null and do not fall back
    /// to a neighbouring version.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "ListDataItem.v1", "LevelDifficulty.v4")]
    [InlineData(2, 5, null, "LevelDifficulty.v5")]
    [InlineData(1, 3, "ListDataItem.v1", null)]
    public void GettersPickTheVersionTheSwitchesHoldOrNone(int catalogueVersion, int fixedVersion, string? catalogue, string? levels)
    {
        // Each asset carries its own name in a text field, which lets the assertions see which one
        // was picked. A null answer means that version is absent, and loading goes on.
        var config = GameConfigAssets.Load(asset => asset switch
        {
            "ListDataItem.v1" => "{\"docUrl\":\"ListDataItem.v1\"}",
            "LevelDifficulty.v4" => "{\"docUrlLevelDifficulty\":\"LevelDifficulty.v4\"}",
            "LevelDifficulty.v5" => "{\"docUrlLevelDifficulty\":\"LevelDifficulty.v5\"}",
            _ => null,
        });
        Pool.Set(new Data.Game { dataLevelVersion = catalogueVersion, levelDifficultyVersion = fixedVersion });

        Assert.Equal(catalogue, config.ListDataItem?.docUrl);
        Assert.Equal(levels, config.LevelDifficultyData?.docUrlLevelDifficulty);
    }

    /// <summary>
    /// Each array holds two separate objects, so comparing by reference proves that the first was
    /// taken. A Data.Game with untouched fields stands for no test applied.
    /// </summary>
    [Fact]
    public void WithNoTestAppliedEachGetterGivesTheFirstTableOfItsArray()
    {
        var config = new GameConfig
        {
            listBotConfigs = [new ListBotConfig(), new ListBotConfig()],
            listRankUpConfig = [new RankUpConfig(), new RankUpConfig()],
            listVersionDataItem = [new ListDataItem(), new ListDataItem()],
            listDataGoldBalance = [new GoldBalanceConfig(), new GoldBalanceConfig()],
            listDataOnlyWatchConfig = [new DataItemOnlyWatchAds(), new DataItemOnlyWatchAds()],
            listDailyTaskConfig = [new DailyTaskConfig(), new DailyTaskConfig()],
        };
        Pool.Set(new Data.Game());

        Assert.Same(config.listBotConfigs[0], config.listBotConfig);
        Assert.Same(config.listRankUpConfig[0], config.rankUp);
        Assert.Same(config.listVersionDataItem[0], config.ListDataItem);
        Assert.Same(config.listDataGoldBalance[0], config.ListDataGoldBalance);
        Assert.Same(config.listDataOnlyWatchConfig[0], config.DataItemOnlyWatchAds);
        Assert.Same(config.listDailyTaskConfig[0], config.DailyTaskConfig);
    }
}

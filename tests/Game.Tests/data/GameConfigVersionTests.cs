using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Tests.data;

public class GameConfigVersionTests
{
    [Theory]
    [InlineData(1, 4, "ListDataItem.v1", "LevelDifficulty.v4")]
    [InlineData(2, 5, null, "LevelDifficulty.v5")]
    [InlineData(1, 3, "ListDataItem.v1", null)]
    public void GettersPickTheVersionTheSwitchesHoldOrNone(int catalogueVersion, int fixedVersion, string? catalogue, string? levels)
    {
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
}

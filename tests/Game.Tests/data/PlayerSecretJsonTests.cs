/*
 * Checks how PlayerSecret passes through JsonVortaModule in both directions. One case parses
 * hand-written JSON of an older shape and looks at which members are filled, defaulted or ignored.
 * The other writes a populated record, reads it back and compares the two texts. Neither touches
 * the store or the Pool, so a failure here points at the JSON mapping.
 */
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Tests.data;

public class PlayerSecretJsonTests
{
    private readonly JsonVortaModule m_Json = new();

    [Fact]
    public void AnOlderRecordLoadsWithTheDefaultsOfTheMembersItLacks()
    {
        // Three kinds of mismatch sit in this text: members the record has but the text lacks,
        // someRemovedMember that no longer maps, and IsFirstTime, whose stored true must not be
        // taken over.
        const string older = """
            {"session":6,"gold":420,"level":9,"difficult":4,"totalKeys":2,"dictOpenChest":{"1":3},
             "listItemCanUse":["TOP_DENIM"],"firstDailyTaskTick":"638760000000000000",
             "IsFirstTime":true,"TotalLoses":99,"someRemovedMember":[1,2]}
            """;

        var record = m_Json.FromJson<PlayerSecret>(older)!;

        Assert.Equal((6, 420, 9, Difficult.Hard, 2), (record.session, record.gold, record.level, record.difficult, record.totalKeys));
        Assert.Equal(3, record.dictOpenChest![1]);
        Assert.Equal("638760000000000000", record.firstDailyTaskTick);
        Assert.False(record.IsFirstTime);
        Assert.Null(record.listSkinUnlock);
        Assert.Equal("You", record.playerName);
        Assert.Equal(1, record.selectAvatar);
        Assert.NotNull(record.lastItemWear);
        Assert.NotNull(record.dictItemByTimesLeft);
    }

    [Fact]
    public void ASavedRecordReadsBackWithEveryValue()
    {
        var record = new PlayerSecret
        {
            session = 3, gold = 75, difficult = Difficult.VeryHard, lastTickPlayTime = 638_700_000_123_456_789,
            listItemSaleOff = ["DRESS_A", "BAG_B"], firstDailyTaskTick = "638700000000000000",
            listDailyTask = [new DailyTask { id = 4, codeName = "Win", startValue = 2, endValue = 5, goldReward = 60 }],
        };
        record.dictOpenChest![5] = 2;
        // A tick count this large lies beyond 2^53, so a detour through a double would lose the
        // final 1.
        record.dictItemByTime!["HAT_SUN"] = 638_700_000_000_000_001;
        record.SetMatchCount("party");

        var json = m_Json.ToJson(record);
        var back = m_Json.FromJson<PlayerSecret>(json)!;

        // Comparing the two texts covers the written members without listing them. A member left
        // out of both texts would go unnoticed, which is why single values are read back below.
        Assert.Equal(json, m_Json.ToJson(back));
        Assert.Contains("\"difficult\":5", json);
        Assert.Contains("\"firstDailyTaskTick\":\"638700000000000000\"", json);
        Assert.Equal(2, back.dictOpenChest![5]);
        Assert.Equal(638_700_000_000_000_001, back.dictItemByTime!["HAT_SUN"]);
        Assert.Equal("Win", back.listDailyTask![0].codeName);
    }
}

/*
 * Covers the bookkeeping inside PlayerSecret: difficulty, results, gold, keys, chest state, match
 * counts, one-time packs and the daily task notice. Cases set fields directly, call one or more
 * methods and compare the resulting fields, so no store or scene is needed. A recurring theme is
 * the pending amount, a reward noted before it is paid: AddGold and AddKey settle it, and
 * AddPending pays what is left. The notice tests also place their record in the shared Pool and
 * replace it afterwards.
 */
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Tests.data;

public class PlayerSecretTests
{
    /// <summary>
    /// At level 4 both results give VeryEasy whatever came before. From the level 5 and 7 cases, a
    /// win raises Easy to Normal and stops at Impossible, while a loss leads to Normal from above
    /// and from below.
    /// </summary>
    [Theory]
    [InlineData(4, Difficult.Hard, true, Difficult.VeryEasy)]
    [InlineData(4, Difficult.Hard, false, Difficult.VeryEasy)]
    [InlineData(5, Difficult.Easy, true, Difficult.Normal)]
    [InlineData(5, Difficult.Impossible, true, Difficult.Impossible)]
    [InlineData(7, Difficult.Easy, false, Difficult.Normal)]
    [InlineData(7, Difficult.Impossible, false, Difficult.Normal)]
    public void DifficultyFollowsEachResult(int level, Difficult before, bool win, Difficult after)
    {
        var record = new PlayerSecret { level = level, difficult = before };

        if (win) record.AddWin(10);
        else record.AddLose(10);

        Assert.Equal(after, record.difficult);
    }

    [Fact]
    public void ResultsCountGamesWinsLossesAndTheBestScore()
    {
        var record = new PlayerSecret();

        record.AddWin(120);
        // The best score comes from a lost game here: 300 beats the winning 120, so losses count
        // towards it too.
        record.AddLose(300);
        record.AddLose(90);

        Assert.Equal((3, 1, 2, 300), (record.totalGames, record.totalWins, record.TotalLoses, record.highestScore));
    }

    /// <summary>
    /// Adding 20 to 50 gives 70 and lowers the pending 40 to 20; adding 60 settles it at 0, not at
    /// -20. A negative amount stops the balance at 0 and leaves pending gold alone. The last row
    /// would reach 2.5 billion, past the int range, and must stop at int.MaxValue instead of
    /// wrapping to a negative balance.
    /// </summary>
    [Theory]
    [InlineData(50, 40, 20, 70, 20)]
    [InlineData(50, 40, 60, 110, 0)]
    [InlineData(50, 40, -80, 0, 40)]
    [InlineData(2_000_000_000, 0, 500_000_000, int.MaxValue, 0)]
    public void AddGoldStaysWithinTheBalanceRangeAndPaysPendingGoldUpToItsAmount(int start, int pending, int add, int gold, int pendingAfter)
    {
        var record = new PlayerSecret { gold = start, pendingAddGold = pending };

        record.AddGold(add);

        Assert.Equal((gold, pendingAfter), (record.gold, record.pendingAddGold));
    }

    [Fact]
    public void SpendingMoreThanTheBalanceLeavesZeroAndKeepsPendingGold()
    {
        var record = new PlayerSecret { gold = 30, pendingAddGold = 40 };

        Assert.False(record.IsCanUse(31));
        // UseGold does not refuse an amount that is too large; it empties the balance. Callers
        // that need a refusal have to ask IsCanUse first.
        record.UseGold(31);

        Assert.Equal((0, 40), (record.gold, record.pendingAddGold));
    }

    /// <summary>
    /// Pending gold is summed, not replaced, and has the same upper stop as the balance.
    /// </summary>
    [Theory]
    [InlineData(300, 200, 500)]
    [InlineData(2_000_000_000, 500_000_000, int.MaxValue)]
    public void ASecondRewardAddsToThePendingGold(int first, int second, int pending)
    {
        var record = new PlayerSecret();

        record.AddPendingGold(first);
        record.AddPendingGold(second);

        Assert.Equal(pending, record.pendingAddGold);
    }

    [Fact]
    public void PendingGoldOutlastsASpendAndTheCoinsOfAnEarlierReward()
    {
        var record = new PlayerSecret { gold = 1000 };

        // Gold runs 1000, 750 after the spend, 1050 after the 300 arrive, and 1250 at the end.
        // Pending runs 300, 500, 200, 0, so the second reward survives the payment of the first.
        record.AddPendingGold(300);
        record.UseGold(250);
        record.AddPendingGold(200);
        record.AddGold(300);
        record.AddPending();

        Assert.Equal((1250, 0), (record.gold, record.pendingAddGold));
    }

    /// <summary>
    /// The sums 3, 7 and -3 become 3, 3 and 0. Both pending key fields are cleared in the three
    /// cases, even when keys are taken away.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 3)]
    [InlineData(2, 5, 3)]
    [InlineData(1, -4, 0)]
    public void KeysStayBetweenZeroAndThree(int held, int add, int expected)
    {
        var record = new PlayerSecret { totalKeys = held, pendingAddKeyNew = 1, pendingAddKey = 1 };

        record.AddKey(add);

        Assert.Equal((expected, 0, 0), (record.totalKeys, record.pendingAddKeyNew, record.pendingAddKey));
    }

    [Fact]
    public void PendingRewardsOfAnInterruptedScreenAreAddedOnceAtTheNextStart()
    {
        var record = new PlayerSecret { gold = 100, pendingAddGold = 250, totalKeys = 2, pendingAddKeyNew = 2 };

        record.AddPending();
        // The repeat shows that the first call zeroes the pending amounts; otherwise gold would
        // reach 600. Keys come to 2 + 2 and are held at 3.
        record.AddPending();

        Assert.Equal((350, 3), (record.gold, record.totalKeys));
        Assert.Equal((0, 0), (record.pendingAddGold, record.pendingAddKeyNew));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void RateUsIsOfferedAfterAnOddNumberOfWins(int wins, bool offered)
    {
        Assert.Equal(offered, new PlayerSecret { totalWins = wins }.IsCanShowRateUs());
        // Once the player has rated, the offer stays away for odd win counts as well.
        Assert.False(new PlayerSecret { totalWins = wins, isRateUs = true }.IsCanShowRateUs());
    }

    [Fact]
    public void ClearingTheChestEmptiesItsRecord()
    {
        var record = new PlayerSecret { totalKeys = 3, isOpenChest = true, isOpenSpecial = true, specialItem = "BAG_STAR" };
        record.dictOpenChest![2] = 7;

        // Unlike ClearOpenChestState in the next test, this one also takes the keys, so calling it
        // for a chest that was not paid for would cost the player the keys held.
        record.ClearOpenChestData();

        Assert.Empty(record.dictOpenChest);
        Assert.Equal((0, false, false, ""), (record.totalKeys, record.isOpenChest, record.isOpenSpecial, record.specialItem));
    }

    [Fact]
    public void ClearingAChestThatWillNotResumeKeepsTheKeysHeld()
    {
        var record = new PlayerSecret { totalKeys = 2, isOpenChest = true, isOpenSpecial = true, specialItem = "BAG_STAR" };
        record.dictOpenChest![0] = 40;

        record.ClearOpenChestState();

        Assert.Empty(record.dictOpenChest);
        Assert.Equal((2, false, false, ""), (record.totalKeys, record.isOpenChest, record.isOpenSpecial, record.specialItem));
    }

    [Fact]
    public void MatchCountsAreKeptPerStyleAndReadInLowerCase()
    {
        var record = new PlayerSecret();

        record.SetMatchCount("glam");
        record.SetMatchCount("glam");
        record.SetMatchCount("beach");

        // The argument is lowered before the lookup, so Glam finds the count kept under glam. A
        // style with no entry reads as 0.
        Assert.Equal(2, record.GetMatchCount("Glam"));
        Assert.Equal(0, record.GetMatchCount("Party"));
    }

    [Fact]
    public void AOneTimePackCanBeBoughtOnce()
    {
        var record = new PlayerSecret();

        // The return value says whether this call recorded the pack, so a repeat gives false while
        // the check keeps giving true.
        Assert.True(record.BuyIAPOneTime("pack_starter"));
        Assert.False(record.BuyIAPOneTime("pack_starter"));
        Assert.True(record.CheckIAPOneTime("pack_starter"));
    }
}

public class PlayerSecretDailyTaskNoticeTests
{
    /// <summary>
    /// The task ends at 12 wins. An unclaimed task lights the tab at 12 but not at 11; once it is
    /// claimed, the tab stays lit until the reward for finishing them all is taken.
    /// </summary>
    [Theory]
    [InlineData(12, false, false, true)]
    [InlineData(11, false, false, false)]
    [InlineData(14, true, false, true)]
    [InlineData(14, true, true, false)]
    public void TheDailyTaskTabLightsForAClaimOrTheAllTasksReward(int wins, bool claimed, bool rewardTaken, bool lit)
    {
        var record = new PlayerSecret
        {
            totalWins = wins,
            isRewardAllDailyTask = rewardTaken,
            listDailyTask = [new DailyTask { codeName = "Win", startValue = 10, endValue = 12, isClaimed = claimed }],
        };
        // The Pool is shared beyond this test, so the finally block swaps in a fresh record even
        // when the assertion fails.
        Pool.Set(record);
        try
        {
            Assert.Equal(lit, record.IsNotiDailyTask());
        }
        finally
        {
            Pool.Set(new PlayerSecret());
        }
    }

    /// <summary>
    /// A new record must answer false here instead of failing for want of tasks.
    /// </summary>
    [Fact]
    public void NoTasksSetYetLightsNothing() => Assert.False(new PlayerSecret().IsNotiDailyTask());
}

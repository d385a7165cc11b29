/*
 * Exercises item ownership in PlayerSecret: time rentals, use rentals, permanent unlocks, free
 * starter items and the free rotation. Listed items live in listItemCanUse, while dictItemByTime
 * and dictItemByTimesLeft mark the ones that are merely rented. UseGame prepares the game settings
 * the rental rules depend on, so it runs before the player is used in those cases. Time is driven
 * by a FixedClock, which lets a rental expire without waiting.
 */
using static StyleDuel.Game.Tests.data.CatalogueFixture;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Tests.data;

public class PlayerSecretOwnershipTests
{
    private static readonly DateTime s_Noon = new(2026, 6, 1, 12, 0, 0);

    /// <summary>
    /// 43,200 seconds are 12 hours. The rental still holds at exactly that age and is gone one
    /// second later, so the limit itself belongs to the rental.
    /// </summary>
    [Theory]
    [InlineData(43_200, true)]
    [InlineData(43_201, false)]
    public void ATimeRentalLastsItsSecondsAndNotOneMore(int secondsLater, bool usable)
    {
        UseGame();
        var clock = new FixedClock(s_Noon);
        using var _ = GameClock.Use(clock);
        var player = new PlayerSecret();
        player.UnlockItemWithTime("SUN_HAT");

        clock.Advance(TimeSpan.FromSeconds(secondsLater));
        // The check is what removes an expired rental, so it has to run after the clock moves and
        // before ownership is read.
        player.CheckUnlockItemWithTime();

        Assert.Equal((usable, usable), (player.IsCanUseItem("SUN_HAT"), player.IsUnlockItemByTime("SUN_HAT")));
    }

    [Fact]
    public void RentingAgainRestartsTheClock()
    {
        UseGame();
        var clock = new FixedClock(s_Noon);
        using var _ = GameClock.Use(clock);
        var player = new PlayerSecret();
        player.UnlockItemWithTime("SUN_HAT");
        clock.Advance(TimeSpan.FromHours(10));
        player.UnlockItemWithTime("SUN_HAT");

        // Now 20 hours have passed since the first rental but 10 since the second. The item stays
        // usable because the second call replaced the start time; otherwise the 12 hours would be
        // over.
        clock.Advance(TimeSpan.FromHours(10));
        player.CheckUnlockItemWithTime();

        Assert.True(player.IsCanUseItem("SUN_HAT"));
        Assert.Equal(s_Noon.AddHours(10), player.GetUnlockStartTime("SUN_HAT"));
    }

    [Fact]
    public void AUseRentalEndsWithTheLookThatSpendsItsLastUse()
    {
        UseGame(limitUseWatchAdsItem: 3);
        var player = new PlayerSecret();
        player.UnlockItemWithTimesLeft("GOLD_HOOPS");

        var usableAfterEachLook = new List<bool>();
        // With a limit of 3 the remaining uses go 2, 1, 0, and the look that reaches 0 already
        // takes the item away.
        for (int look = 0; look < 3; look++)
        {
            player.UseItemWithTimesLeft("GOLD_HOOPS");
            usableAfterEachLook.Add(player.IsCanUseItem("GOLD_HOOPS"));
        }

        Assert.Equal([true, true, false], usableAfterEachLook);
        Assert.False(player.IsUnlockItemByTimesLeft("GOLD_HOOPS"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void AUseRentalLeftAtZeroOrBelowEnds(int usesLeft)
    {
        UseGame(limitUseWatchAdsItem: 3);
        // TEE has no entry in the uses table, so it counts as owned and must survive the check
        // that drops GOLD_HOOPS.
        var player = new PlayerSecret { listItemCanUse = ["GOLD_HOOPS", "TEE"], dictItemByTimesLeft = new() { ["GOLD_HOOPS"] = usesLeft } };

        player.CheckUnlockItemWithTimesLeft();

        Assert.Equal(["TEE"], player.listItemCanUse);
    }

    [Fact]
    public void AnUnderfundedUseRentalEndsOnItsNextUse()
    {
        UseGame(limitUseWatchAdsItem: 3);
        // Starting at 0, the next use must end the rental instead of counting on below zero and
        // leaving the item usable.
        var player = new PlayerSecret { listItemCanUse = ["GOLD_HOOPS"], dictItemByTimesLeft = new() { ["GOLD_HOOPS"] = 0 } };

        player.UseItemWithTimesLeft("GOLD_HOOPS");

        Assert.False(player.IsCanUseItem("GOLD_HOOPS"));
    }

    [Fact]
    public void OwningForGoodInUsesModeLeavesATimeRentalOfTheOtherMode()
    {
        UseGame(limitUseWatchAdsItem: 3);
        // The item has a time entry although the game is set up with a use limit. Owning it for
        // good leaves that entry in place, so both questions answer yes, yet the list of
        // permanently owned items still leaves it out.
        var player = new PlayerSecret { listItemCanUse = ["SUN_HAT"], dictItemByTime = new() { ["SUN_HAT"] = s_Noon.Ticks } };

        player.UnlockItemForever("SUN_HAT");

        Assert.True(player.IsUnlockItemForever("SUN_HAT"));
        Assert.True(player.IsUnlockItemByTime("SUN_HAT"));
        Assert.DoesNotContain("SUN_HAT", player.GetListItemUnlockForever());
    }

    [Fact]
    public void AnItemIsListedOnceHoweverOftenItIsGranted()
    {
        UseGame();
        var player = new PlayerSecret();

        player.UnlockItem("TEE");
        player.UnlockItem("TEE");
        player.UnlockItemForever(["TEE", "FLATS"]);

        Assert.Equal(["TEE", "FLATS"], player.listItemCanUse);
    }

    [Fact]
    public void ANewPlayerGetsTheFreeItemsOfTheCatalogue()
    {
        var catalogue = Catalogue(Row("TEE", "Top", price: 0), Row("GOWN", "Dress", price: 500), Row("FLATS", "Shoes", price: 0));
        var player = new PlayerSecret { listItemCanUse = [] };

        player.SetListItemUnlock(catalogue);
        // The second call must add nothing: free rows already listed are skipped, and GOWN at
        // price 500 never qualifies.
        player.SetListItemUnlock(catalogue);

        Assert.Equal(["TEE", "FLATS"], player.listItemCanUse);
    }

    [Fact]
    public void UnlockAllMeansEveryRowIsOwnedForGood()
    {
        UseGame();
        var catalogue = Catalogue(Row("TEE", "Top"), Row("FLATS", "Shoes"));
        // FLATS is listed as usable but carries a time entry, so it counts as rented and keeps the
        // whole catalogue from being complete until it is unlocked for good.
        var player = new PlayerSecret { listItemCanUse = ["TEE", "FLATS"], dictItemByTime = new() { ["FLATS"] = s_Noon.Ticks } };

        Assert.False(player.IsUnlockAll(catalogue));
        player.UnlockItemForever("FLATS");
        Assert.True(player.IsUnlockAll(catalogue));
    }

    /// <summary>
    /// A draw below 10 gives Epic, from 10 up to but not including 30 Rare, and from 30 Common. On
    /// a scale of 100 that makes weights of 10, 20 and 70.
    /// </summary>
    [Theory]
    [InlineData(0f, "Epic")]
    [InlineData(9.99f, "Epic")]
    [InlineData(10f, "Rare")]
    [InlineData(29.9f, "Rare")]
    [InlineData(30f, "Common")]
    [InlineData(100f, "Common")]
    public void TheRotationDrawsRarityByWeight(float draw, string rarity)
    {
        Assert.Equal(rarity, new PlayerSecret().GetRairity(draw));
    }

    [Fact]
    public void TheRotationHoldsEightDistinctItemsWhenTheCatalogueAllows()
    {
        var rarities = new[] { "Common", "Rare", "Epic" };
        // Forty rows spread over two types and three rarities (14 Common, 13 Rare, 13 Epic) leave
        // ample choice for eight different items, whatever the random draws are.
        var catalogue = Catalogue(Enumerable.Range(0, 40).Select(i => Row("ITEM_" + i, i % 2 == 0 ? "Top" : "Shoes", rarities[i % 3])).ToArray());
        var player = new PlayerSecret();

        player.InitListItemFreeRotation(catalogue);

        Assert.Equal(8, player.listItemFreeRotation!.Distinct().Count());
        Assert.Equal(8, player.listItemFreeRotation!.Count);
        Assert.True(player.IsInFreeRotationList(player.listItemFreeRotation[0]));
    }

    [Fact]
    public void ASmallCatalogueEndsTheRotationWithFewerItems()
    {
        var catalogue = Catalogue(Row("TEE", "Top"), Row("FLATS", "Shoes"), Row("GOWN", "Dress", "Epic"));
        var player = new PlayerSecret();

        player.InitListItemFreeRotation(catalogue);

        // Three rows cannot fill eight places, so the search has to give up by itself. The result
        // is random, hence a subset and a check for duplicates instead of an exact list.
        Assert.Subset(new HashSet<string> { "TEE", "FLATS", "GOWN" }, player.listItemFreeRotation!.ToHashSet());
        Assert.Equal(player.listItemFreeRotation!.Count, player.listItemFreeRotation!.Distinct().Count());
    }
}

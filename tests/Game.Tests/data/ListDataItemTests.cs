/*
 * Checks the item catalogue: its cached look-ups, the scoring of a look with set bonuses, and the
 * import that derives and validates rows. Most tests build rows with CatalogueFixture.Row, which
 * runs Refactor, so the derived columns are there before any look-up or score. Tests of the
 * derivation or the validation build raw DataItem rows and call the step themselves. GetScore also
 * depends on the isScoreBonusSet switch in Pool, which must be set before scoring.
 */
using System.Globalization;
using static StyleDuel.Game.Tests.data.CatalogueFixture;
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Tests.data;

public class ListDataItemTests
{
    /// <summary>
    /// TEE and FLATS have no category, and the two tops are not neighbours, so the tests can see
    /// both filtering and order. GOWN must stay at index 1, where a test looks for it.
    /// </summary>
    private static ListDataItem Wardrobe() => Catalogue(
        Row("TEE", "Top"),
        Row("GOWN", "Dress", "Epic", category: "glam"),
        Row("BLOUSE", "Top", "Rare", category: "casual"),
        Row("FLATS", "Shoes"));

    /// <summary>
    /// "Top" occurs twice but is listed once, at its first place.
    /// </summary>
    [Fact]
    public void TypesComeInOrderOfFirstAppearance()
    {
        Assert.Equal(["Top", "Dress", "Shoes"], Wardrobe().ListType);
    }

    /// <summary>
    /// TEE has no category and so appears for each style, even for beach, which has no top of its
    /// own. Matches keep the sheet order.
    /// </summary>
    [Theory]
    [InlineData("glam", new[] { "TEE" })]
    [InlineData("casual", new[] { "TEE", "BLOUSE" })]
    [InlineData("beach", new[] { "TEE" })]
    public void AnItemWithoutCategorySuitsEveryStyle(string style, string[] tops)
    {
        Assert.Equal(tops, Wardrobe().GetListItemByCategory("Top", style).Select(row => row.name));
    }

    /// <summary>
    /// Two calls return the same list object, so a caller that changed it would change later
    /// answers as well. An unknown type gives an empty list, not null.
    /// </summary>
    [Fact]
    public void LookUpsAnswerFromTheCacheAndByRarity()
    {
        var catalogue = Wardrobe();

        Assert.Same(catalogue.GetListItem("Top"), catalogue.GetListItem("Top"));
        Assert.Equal(["BLOUSE"], catalogue.GetListItemByCategoryRarity("Top", "casual", "Rare").Select(row => row.name));
        Assert.Equal(["GOWN"], catalogue.GetListItemByRarity("Epic").Select(row => row.name));
        Assert.Empty(catalogue.GetListItem("Hat"));
        Assert.Same(catalogue.listData[1], catalogue.DictData["GOWN"]);
    }

    /// <summary>
    /// Both pairs of arguments join to "abc". A cache key made by plain joining would hand the
    /// second call the first one's list.
    /// </summary>
    [Fact]
    public void LookUpsWhoseArgumentsRunTogetherStayApart()
    {
        var catalogue = Catalogue(Row("AB_C", "ab", category: "c"), Row("A_BC", "a", category: "bc"));

        Assert.Equal(["AB_C"], catalogue.GetListItemByCategory("ab", "c").Select(row => row.name));
        Assert.Equal(["A_BC"], catalogue.GetListItemByCategory("a", "bc").Select(row => row.name));
    }

    /// <summary>
    /// Sixteen parallel calls race to fill one cache entry, and each must end with the same object.
    /// Even numbers are tops, so the list holds 250 of the 500 rows.
    /// </summary>
    [Fact]
    public void ThreadsBuildingOneLookUpAtOnceAllGetTheSameList()
    {
        var catalogue = Catalogue(Enumerable.Range(0, 500).Select(i => Row("ITEM_" + i, i % 2 == 0 ? "Top" : "Shoes")).ToArray());

        var lists = new List<DataItem>[16];
        Parallel.For(0, lists.Length, i => lists[i] = catalogue.GetListItem("Top"));

        Assert.All(lists, list => Assert.Same(lists[0], list));
        Assert.Equal(250, lists[0].Count);
    }

    /// <summary>
    /// The look-up list is cached and shared, so shuffling it in place would disturb the order for
    /// other callers. Sorting both sides by name at the end compares their contents only.
    /// </summary>
    [Fact]
    public void AShuffleIsANewListAndLeavesTheSheetOrder()
    {
        var catalogue = Catalogue(Enumerable.Range(0, 30).Select(i => Row("TOP_" + i, "Top")).ToArray());

        var shuffled = catalogue.GetListItemShuffle("Top");

        Assert.NotSame(shuffled, catalogue.GetListItemShuffle("Top"));
        Assert.Equal(Enumerable.Range(0, 30).Select(i => "TOP_" + i), catalogue.GetListItem("Top").Select(row => row.name));
        Assert.Equal(catalogue.GetListItem("Top").OrderBy(row => row.name), shuffled.OrderBy(row => row.name));
    }

    /// <summary>
    /// The dress may be either argument.
    /// </summary>
    [Theory]
    [InlineData("Top", "Dress", true)]
    [InlineData("Dress", "Bottom", true)]
    [InlineData("Top", "Bottom", false)]
    public void ADressCannotBeWornWithATopOrABottom(string a, string b, bool conflict)
    {
        Assert.Equal(conflict, Wardrobe().IsConflictType(a, b));
    }

    /// <summary>
    /// The base is 25 + 19 + 3 = 47. The two set items bring 10% each, and 20% of 47 is 9.4, which
    /// gives 56. The bag has no set, and the unknown name adds nothing and raises no error.
    /// </summary>
    [Theory]
    [InlineData(true, 56)]
    [InlineData(false, 47)]
    public void TwoItemsOfOneSetAddTheirBonusToTheLook(bool bonusOn, int score)
    {
        UseGame(isScoreBonusSet: bonusOn);
        var catalogue = Catalogue(
            Row("STAR_GOWN", "Dress", glam: 20, night: 5, setTag: "S", bonusSet: "10%"),
            Row("STAR_HEELS", "Shoes", glam: 15, night: 4, setTag: "S", bonusSet: "10%"),
            Row("PLAIN_BAG", "Bag", glam: 3));

        Assert.Equal(score, catalogue.GetScore(["STAR_GOWN", "STAR_HEELS", "PLAIN_BAG", "NOT_IN_CATALOGUE"], "glam", "night"));
    }

    /// <summary>
    /// PEARL is completed by the drop and the strand, 4 + 3, and DIAMOND by the drop and the
    /// clutch, 4 + 5. The drop's 4 counts in both, for a total of 16.
    /// </summary>
    [Fact]
    public void AnItemCompletingTwoSetsCountsItsBonusTwice()
    {
        var rows = new[]
        {
            Row("PEARL_DROP", "Earrings", setTag: "PEARL", setTag2: "DIAMOND", bonusSet: "4%"),
            Row("PEARL_STRAND", "Necklace", setTag: "PEARL", bonusSet: "3%"),
            Row("DIAMOND_CLUTCH", "Bag", setTag2: "DIAMOND", bonusSet: "5%"),
        };

        Assert.Equal(4 + 4 + 3 + 5, ListDataItem.SetBonusOf(rows));
    }

    /// <summary>
    /// The bonus is rounded by itself and then added. 10% of 15 is 1.5, which rounds to 2 and gives
    /// 17; rounding the sum 16.5 would give 16. Likewise 10% of 25 is 2.5, which rounds to 2 and
    /// gives 27.
    /// </summary>
    [Theory]
    [InlineData(5, 50, 52)]
    [InlineData(5, 70, 74)]
    [InlineData(15, 30, 34)]
    [InlineData(5, 57, 60)]
    [InlineData(10, 15, 17)]
    [InlineData(10, 25, 27)]
    [InlineData(0, 41, 41)]
    public void TheBonusIsRoundedHalfToEven(float bonusPercent, int baseScore, int score)
    {
        Assert.Equal(score, ListDataItem.AddSetBonus(baseScore, bonusPercent));
    }

    /// <summary>
    /// An empty bonus becomes 0, a blank category null, and a rarity gets its standard spelling
    /// whatever its case. Under de-DE a culture-bound parse would read "7.5" as 75, and under tr-TR
    /// upper-casing "silk" would give a dotted capital I.
    /// </summary>
    [Theory]
    [InlineData("15%", "  ", "epic", 15f, null, "Epic")]
    [InlineData("7.5 %", "Beach", "EPIC", 7.5f, "beach", "Epic")]
    [InlineData("", "GLAM", "rare", 0f, "glam", "Rare")]
    public void RefactorDerivesTheColumnsInAnyCulture(string bonusSet, string category, string rarity,
        float bonus, string? derivedCategory, string derivedRarity)
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // A decimal comma and a dotless lower-case i must not leak into the tables.
            foreach (var culture in new[] { "de-DE", "tr-TR" })
            {
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
                var row = new DataItem { name = "silk_scarf", bonusSet = bonusSet, category = category, rarity = rarity, glam = 2, night = 1 };

                row.Refactor();

                Assert.Equal((bonus, derivedCategory, derivedRarity, "SILK_SCARF"), (row.bonusSetValue, row.category, row.rarity, row.name));
                Assert.Equal(3, row.GetScore("glam", "night"));
            }
        }
        finally
        {
            // The culture outlives the test on its thread, so it is put back even when an
            // assertion fails.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// The row never went through Refactor, so its listScore is empty and the score is 0 despite a
    /// glam of 4. Scoring must not fill the gap itself.
    /// </summary>
    [Fact]
    public void ScoringNeverRewritesARow()
    {
        // The bot scores rows on its worker thread, so the derived columns must come from the import alone.
        var row = new DataItem { name = "silk_scarf", rarity = "rare", glam = 4 };

        Assert.Equal(0, row.GetScore("glam", "night"));
        Assert.Equal(("silk_scarf", "rare", 0), (row.name, row.rarity, row.listScore.Count));
    }

    /// <summary>
    /// Sets are listed by first appearance, SUN from row A before MOON from row B. B joins SUN
    /// through its second tag, and MOON is kept with a single carrier.
    /// </summary>
    [Fact]
    public void TheImportBuildsEachSetOnceWithEveryCarrier()
    {
        var catalogue = Catalogue(
            Row("A", "Top", setTag: "SUN", bonusSet: "5%"),
            Row("B", "Shoes", setTag: "MOON", setTag2: "SUN", bonusSet: "5%"),
            Row("C", "Bag", setTag: "SUN", bonusSet: "5%"));

        catalogue.RefactorDataAfterLoad();

        Assert.Equal([("SUN", "A,B,C"), ("MOON", "B")], catalogue.listItemSet.Select(set => (set.tag, string.Join(",", set.listItem))));
    }

    /// <summary>
    /// The faulty row is second in the list, hence sheet row 3. Each case breaks one column only: a
    /// name already taken, an unknown rarity, an unknown category.
    /// </summary>
    [Theory]
    [InlineData("TEE", "Top", "Common", "", "row 3, column \"name\"")]
    [InlineData("HAT", "Top", "Legendary", "", "row 3, column \"rarity\"")]
    [InlineData("HAT", "Top", "Rare", "Disco", "row 3, column \"category\"")]
    public void TheImportRefusesARowTheGameCannotUse(string name, string type, string rarity, string category, string where)
    {
        var catalogue = new ListDataItem
        {
            listData =
            [
                new DataItem { name = "TEE", type = "Top", rarity = "Common" },
                new DataItem { name = name, type = type, rarity = rarity, category = category },
            ],
        };

        var refusal = Assert.Throws<SheetImportException>(catalogue.RefactorDataAfterLoad);

        Assert.Contains(where, refusal.Message);
    }

    /// <summary>
    /// The minimum depends on the style and not on the rows: Wardrobe has no beach or party item,
    /// yet they give 25 and 20. Ranking up has its own method, with 15 for glam.
    /// </summary>
    [Fact]
    public void MinimumScoresKnowTheFourStyles()
    {
        var catalogue = Wardrobe();

        Assert.Equal((25, 20, 15), (catalogue.GetMinScore("beach"), catalogue.GetMinScore("party"), catalogue.GetMinScoreRankUp("glam")));
    }
}

/*
 * Feeds AB test sheets, written inline as CSV, through the sheet import and then through the check
 * of table versions. `Import` turns the text into a `ListABTestConfig`, and the first tests look
 * at the tests it holds or at the exception that stopped it. The later ones hand the imported
 * list, with a `GameConfig` holding a chosen number of versions of each table, to
 * `ABTestVersionCheck.Run` and compare its report word for word.
 */
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Bot;
using StyleDuel.Game.Progression;
using StyleDuel.Game.Services.ABTest;
using StyleDuel.Game.Services.Purchases;
using StyleDuel.Game.Tests.core;
using StyleDuel.Import;
using _OrvModules;

namespace StyleDuel.Game.Tests.tools;

[Collection(LogCollection.Name)]
public class ABTestListImportTests
{
    private const string HEADER = "keyName,isActive,isOnlyNewInstall,platform,defaultValue,isForceValue,forceValue,customUpdateAction,customResultAction,variant,ratio\n";

    /// <summary>
    /// Puts `HEADER` in front of the rows, so the first line of `rows` is row 2 of the sheet, which
    /// is the number the refusals name. The log capture lasts until the method returns.
    /// </summary>
    private static ListABTestConfig Import(string rows)
    {
        using var _ = new LogCapture();
        var table = new ListABTestConfig();
        GoogleSheetUtility.ParseCSVToScrivel(GoogleSheetToCSV.ParseCSV(HEADER + rows, false), table, null, table.listVariant);
        // Must follow the parsing, because it works on the rows just loaded. A refusal from either
        // step leaves through this method, so callers need not know which one raised it.
        table.RefactorDataAfterLoad();
        return table;
    }

    [Fact]
    public void The_rows_of_a_test_become_one_test_with_its_variants_in_sheet_order()
    {
        // A line with an empty first cell continues the test above it, so these four lines make
        // two tests of two variants each.
        var list = Import(
            "catalogue_20211231,,,,0,,0,,,catalogue_20211231_v0,1\n,,,,,,,,,catalogue_20211231_v1,3\n" +
            "new_year_20230101,x,x,ios,1,,0,UpdateAb20220930,,new_year_20230101_v0,1\n,,,,,,,,,new_year_20230101_v1,1\n");

        Assert.Equal(["catalogue_20211231", "new_year_20230101"], list.abTestConfigs.Select(test => test.KeyName));
        var first = list.abTestConfigs[0];
        Assert.Equal(["catalogue_20211231_v0", "catalogue_20211231_v1"], first.ListEventsAB);
        // The ratios stay as the sheet gives them, 1 and 3, and are not turned into shares of the
        // sum.
        Assert.Equal([1, 3], first.ListRandomRatio);
        var last = list.abTestConfigs[1];
        Assert.Equal((true, true, "ios", 1, "UpdateAb20220930"), (last.IsActive, last.IsOnlyNewInstall, last.platform, last.DefaultValue, last.GetUpdateAbTestAction()));
    }

    /// <summary>
    /// Each case breaks one rule. The second fills `isActive` on a row without a test name, so the
    /// row is neither a new test nor a plain variant. The fourth has ratios 0 and 0, which leave
    /// nothing to draw from. The last forces value 2 on a test with two variants, whose indices are
    /// 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(",,,,,,,,,orphan_v0,1\n", "row 2, column \"keyName\": the first row must name its test")]
    [InlineData("look_20220101,,,,0,,0,,,look_20220101_v0,1\n,x,,,,,,,,look_20220101_v1,1\n", "row 3, column \"keyName\": a further variant row")]
    [InlineData("look_20220101,,,,0,,0,,,look_20220101_v0,1\nlook_20220101,,,,0,,0,,,look_20220101_v1,1\n", "row 3, column \"keyName\": \"look_20220101\" names a test already listed")]
    [InlineData("look_20220101,,,,0,,0,,,look_20220101_v0,0\n,,,,,,,,,look_20220101_v1,0\n", "Sum ratio = 0:look_20220101")]
    [InlineData("look_20220101,,,,0,,0,,,look_final,1\n", "event name has no number after its last \"v\":look_20220101,look_final")]
    [InlineData("look_20220101,,,,0,x,2,,,look_20220101_v0,1\n,,,,,,,,,look_20220101_v1,1\n", "Force value is not a variant index:look_20220101,2")]
    public void A_list_the_game_could_not_use_is_refused_naming_the_row(string rows, string why)
    {
        // The import runs inside the lambda so that its exception reaches the assertion.
        var refusal = Assert.Throws<SheetImportException>(() => Import(rows));

        Assert.Contains(why, refusal.Message);
    }

    /// <summary>One version of every table a switch record reaches by default, and the catalogue in <paramref name="catalogues"/> versions.</summary>
    private static GameConfig Config(int catalogues) => new()
    {
        listVersionDataItem = Enumerable.Range(0, catalogues).Select(_ => new ListDataItem()).ToArray(),
        listRankUpConfig = [new RankUpConfig()],
        listDataGoldBalance = [new GoldBalanceConfig()],
        listDataOnlyWatchConfig = [new DataItemOnlyWatchAds()],
        listDailyTaskConfig = [new DailyTaskConfig()],
        listBotConfigs = [new ListBotConfig()],
        listWorldMapConfig = [new WorldMapConfig()],
        listShopIAPConfig = [new ShopIAPConfig()],
    };

    /// <summary>
    /// Versions count from 1, so version 2 is the second entry of the array. With one catalogue v1
    /// has nothing to switch to and is reported; with two the report is empty.
    /// </summary>
    [Theory]
    [InlineData(1, "error: ListABTestConfig: test catalogue_20211231, variant catalogue_20211231_v1 needs ListDataItem version 2, which the content does not have\n")]
    [InlineData(2, "")]
    public void A_test_whose_variant_reaches_a_missing_table_version_is_named(int catalogues, string expected)
    {
        var list = Import("catalogue_20211231,,,,0,,0,,,catalogue_20211231_v0,1\n,,,,,,,,,catalogue_20211231_v1,1\n");
        var output = new StringWriter();

        int problems = ABTestVersionCheck.Run(list, Config(catalogues), output);

        // The writer ends lines as the platform does, so the text is brought to \n before it is
        // compared.
        Assert.Equal(expected, output.ToString().ReplaceLineEndings("\n"));
        // The returned count must agree with the text: one line stands for one problem, no text
        // for none.
        Assert.Equal(expected.Length > 0 ? 1 : 0, problems);
    }

    /// <summary>
    /// The last of the four variants, v3, asks for world map version 5. Four maps are one too few
    /// and five are just enough, so the two cases sit on either side of the limit.
    /// </summary>
    [Theory]
    [InlineData(4, "error: ListABTestConfig: test world_map_cities_20220930, variant world_map_cities_20220930_v3 needs WorldMapConfig version 5, which the content does not have\n")]
    [InlineData(5, "")]
    public void A_test_that_switches_to_a_missing_world_map_version_is_named(int worldMaps, string expected)
    {
        var list = Import("world_map_cities_20220930,,,,0,,0,,,world_map_cities_20220930_v0,1\n,,,,,,,,,world_map_cities_20220930_v1,1\n" +
            ",,,,,,,,,world_map_cities_20220930_v2,1\n,,,,,,,,,world_map_cities_20220930_v3,1\n");
        var config = Config(1);
        // These variants reach other tables too. Fourteen catalogues and two watch-ad tables cover
        // those needs, which leaves the number of world maps as the one thing that decides the
        // result.
        config.listVersionDataItem = Enumerable.Range(0, 14).Select(_ => new ListDataItem()).ToArray();
        config.listDataOnlyWatchConfig = [new DataItemOnlyWatchAds(), new DataItemOnlyWatchAds()];
        config.listWorldMapConfig = Enumerable.Range(0, worldMaps).Select(_ => new WorldMapConfig()).ToArray();
        var output = new StringWriter();

        ABTestVersionCheck.Run(list, config, output);

        Assert.Equal(expected, output.ToString().ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData(1, "error: ListABTestConfig: test shop_purchases_20220404, variant shop_purchases_20220404_v2 needs ShopIAPConfig version 2, which the content does not have\n")]
    [InlineData(2, "")]
    public void A_test_whose_variant_names_a_shop_version_without_coin_packs_is_named(int shops, string expected)
    {
        // Of the three variants it is v2 that needs the second shop table, so the variant number
        // and the table version are not the same count.
        var list = Import("shop_purchases_20220404,,,,0,,0,,,shop_purchases_20220404_v0,1\n,,,,,,,,,shop_purchases_20220404_v1,1\n" +
            ",,,,,,,,,shop_purchases_20220404_v2,1\n");
        var config = Config(1);
        // Replaces the single shop table from `Config` with the number under test; the other
        // tables keep one version.
        config.listShopIAPConfig = Enumerable.Range(0, shops).Select(_ => new ShopIAPConfig()).ToArray();
        var output = new StringWriter();

        ABTestVersionCheck.Run(list, config, output);

        Assert.Equal(expected, output.ToString().ReplaceLineEndings("\n"));
    }
}

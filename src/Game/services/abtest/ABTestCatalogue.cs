
/*
 * Turns a test's step name into writes on the switch record: two tables map names to static
 * methods that only assign fields of the record they are given. ABTestController.ApplySteps looks
 * up one entry per listed test, runs the chosen results in list order, and then runs at most one
 * update step, that of the applied test, with the player's variant. A later write to a field
 * replaces an earlier one, so an update step can override a settled result. The methods keep no
 * state of their own, so a field that a step doesn't write holds whatever the record had before.
 */
namespace StyleDuel.Game.Services.ABTest;

/// <summary>
/// Every dated A/B step, by name: "UpdateAb" and a date writes the switches of the player's variant v (0 is the
/// first), "ResultAb" and a date writes what that test settled on. A flag written "on for v …" is off for every
/// other variant; a value written "for v …" leaves the field alone for the others. Steps that set nothing have
/// no entry, which the application reads as no step.
/// </summary>
public static class ABTestCatalogue
{
    /// <summary>
    /// Keys are matched exactly and case-sensitively against the name from
    /// ABTestConfig.GetUpdateAbTestAction, which is "UpdateAb" plus the key's date, or the test's
    /// custom action if it has one. A new step needs its entry here as well as its method: a name
    /// that isn't found gives null, and ApplySteps skips it without logging.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<Data.Game, int>> UpdateSteps = new Dictionary<string, Action<Data.Game, int>>(StringComparer.Ordinal)
    {
        ["UpdateAb20230101"] = UpdateAb20230101,
        ["UpdateAb20220930"] = UpdateAb20220930,
        ["UpdateAb20220915"] = UpdateAb20220915,
        ["UpdateAb20220906"] = UpdateAb20220906,
        ["UpdateAb20220831"] = UpdateAb20220831,
        ["UpdateAb20220824"] = UpdateAb20220824,
        ["UpdateAb20220818"] = UpdateAb20220818,
        ["UpdateAb20220812"] = UpdateAb20220812,
        ["UpdateAb20220806"] = UpdateAb20220806,
        ["UpdateAb20220805"] = UpdateAb20220805,
        ["UpdateAb20220801"] = UpdateAb20220801,
        ["UpdateAb20220721"] = UpdateAb20220721,
        ["UpdateAb20220714"] = UpdateAb20220714,
        ["UpdateAb20220704"] = UpdateAb20220704,
        ["UpdateAb20220622"] = UpdateAb20220622,
        ["UpdateAb20220621"] = UpdateAb20220621,
        ["UpdateAb20220619"] = UpdateAb20220619,
        ["UpdateAb20220602"] = UpdateAb20220602,
        ["UpdateAb20220601"] = UpdateAb20220601,
        ["UpdateAb20220530"] = UpdateAb20220530,
        ["UpdateAb20220525"] = UpdateAb20220525,
        ["UpdateAb20220516"] = UpdateAb20220516,
        ["UpdateAb20220512"] = UpdateAb20220512,
        ["UpdateAb20220506"] = UpdateAb20220506,
        ["UpdateAb20220426"] = UpdateAb20220426,
        ["UpdateAb20220425"] = UpdateAb20220425,
        ["UpdateAb20220419"] = UpdateAb20220419,
        ["UpdateAb20220418"] = UpdateAb20220418,
        ["UpdateAb20220405"] = UpdateAb20220405,
        ["UpdateAb20220404"] = UpdateAb20220404,
        ["UpdateAb20220329"] = UpdateAb20220329,
        ["UpdateAb20220328"] = UpdateAb20220328,
        ["UpdateAb20220314"] = UpdateAb20220314,
        ["UpdateAb20220307"] = UpdateAb20220307,
        ["UpdateAb20220301"] = UpdateAb20220301,
        ["UpdateAb20220228"] = UpdateAb20220228,
        ["UpdateAb20220222"] = UpdateAb20220222,
        ["UpdateAb20220221"] = UpdateAb20220221,
        ["UpdateAb20220214"] = UpdateAb20220214,
        ["UpdateAb20220208"] = UpdateAb20220208,
        ["UpdateAb20220126"] = UpdateAb20220126,
        ["UpdateAb20220124"] = UpdateAb20220124,
        ["UpdateAb20220117"] = UpdateAb20220117,
        ["UpdateAb20220107"] = UpdateAb20220107,
        ["UpdateAb20211231"] = UpdateAb20211231,
    };

    /// <summary>
    /// These steps take no variant, since a result is the same for every player. ApplySteps runs
    /// them in the order of the test list, not of this table, so where several write
    /// dataLevelVersion the last one run decides.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<Data.Game>> ResultSteps = new Dictionary<string, Action<Data.Game>>(StringComparer.Ordinal)
    {
        ["ResultAb20220915"] = ResultAb20220915,
        ["ResultAb20220714"] = ResultAb20220714,
        ["ResultAb20220621"] = ResultAb20220621,
        ["ResultAb20220619"] = ResultAb20220619,
        ["ResultAb20220616"] = ResultAb20220616,
        ["ResultAb20220611"] = ResultAb20220611,
        ["ResultAb20220506"] = ResultAb20220506,
        ["ResultAb20220322"] = ResultAb20220322,
        ["ResultAb20220321"] = ResultAb20220321,
        ["ResultAb20220222"] = ResultAb20220222,
        ["ResultAb20220208"] = ResultAb20220208,
        ["ResultAb20220117"] = ResultAb20220117,
        ["ResultAb20220107"] = ResultAb20220107,
    };

    // ---- update steps, newest first ----

    public static void UpdateAb20230101(Data.Game g, int v) => UpdateAb20220930(g, v);

    /// <summary>
    /// UpdateAb20230101 forwards here, so a change affects both dates. The map's own switch isn't
    /// written, so it stays as the earlier steps left it, for example on after ResultAb20220915.
    /// </summary>
    public static void UpdateAb20220930(Data.Game g, int v)
    {
        // The variant number selects the data directly: variant 0 gets 2, variant 1 gets 3 and
        // variant 3 gets 5.
        g.worldMapDataVersion = v + 2;
        g.isHasOnlyWatchAdsItem = v == 1;
        if (v == 1) g.dataItemOnlyWatchAdsVersion = 2;
        if (v > 2)
        {
            g.dataLevelVersion = 14;
            g.humanVersion = 4;
        }
    }

    public static void UpdateAb20220915(Data.Game g, int v)
    {
        g.isMakeupQOV = false;
        g.isModelAtMainUI = v == 1;
        // The daily task is on from variant 2 up, but its version is mapped only for 2, 3 and 4. A
        // further variant would switch the task on with whatever version the record already held,
        // so it needs its own line below.
        g.isHaveDailyTask = v > 1;
        if (v == 2) g.dailyTaskVersion = 4;
        if (v == 3) g.dailyTaskVersion = 2;
        if (v == 4) g.dailyTaskVersion = 3;
    }

    public static void UpdateAb20220906(Data.Game g, int v)
    {
        g.isMysteryGift = v == 1;
        g.isHaveDailyTask = v == 2;
        if (v == 2) g.dailyTaskVersion = 3;
    }

    public static void UpdateAb20220831(Data.Game g, int v)
    {
        // Variants 1 to 5 combine two features: 1 has the map alone, 2 and 3 have watch-ads items
        // alone (data 1 and 2), and 4 and 5 have the map with items (data 1 and 2).
        g.isHaveWorldMap = v is 1 or 4 or 5;
        // Reads the switch written just above, so the two lines must keep this order.
        if (g.isHaveWorldMap) g.worldMapDataVersion = 3;
        g.isHasOnlyWatchAdsItem = v > 1;
        if (v is 2 or 4) g.dataItemOnlyWatchAdsVersion = 1;
        if (v is 3 or 5) g.dataItemOnlyWatchAdsVersion = 2;
    }

    public static void UpdateAb20220824(Data.Game g, int v)
    {
        g.isThemeRequirement = v == 1;
        g.isHaveWorldMap = v == 2;
        if (v == 2) g.worldMapDataVersion = 4;
    }

    public static void UpdateAb20220818(Data.Game g, int v)
    {
        // The variant number is also the task version: variant 0 is off with version 0, variant 3
        // is on with version 3.
        g.isHaveDailyTask = v > 0;
        g.dailyTaskVersion = v;
    }

    public static void UpdateAb20220812(Data.Game g, int v)
    {
        g.isBotV4 = v == 1;
        // The fixed-difficulty switch is left as it was: this test only tried the table.
        if (v == 1) g.levelDifficultyVersion = 5;
        // Variant 2 has the refresh button alone, 3 the countdown alone and 4 both, so 4 also
        // receives the price, the daily limit and the countdown time set below.
        g.isShopRefreshSaleOffButton = v is 2 or 4;
        g.isShopCountDownSaleOff = v is 3 or 4;
        if (v is 3 or 4) g.timeShopCountDownSaleOff = 43200;
        if (v is 2 or 4)
        {
            g.saleOffPrice = 250;
            g.maxTimeUseRefreshPerDay = 2;
        }
    }

    /// <summary>
    /// The variant is ignored here and in UpdateAb20220805: every player of either test gets the
    /// same three values.
    /// </summary>
    public static void UpdateAb20220806(Data.Game g, int v) => SkintoneAndTwoColumns(g);

    public static void UpdateAb20220805(Data.Game g, int v) => SkintoneAndTwoColumns(g);

    public static void UpdateAb20220801(Data.Game g, int v)
    {
        g.isQOVSkintoneIngame = v == 2;
        g.isQEZSkintoneIngame = v == 1;
        if (v == 1) g.versionQEZSkintoneIngame = 1;
        if (v == 2) g.versionQOVSkintoneIngame = 2;
        if (v == 3) g.levelDifficultyVersion = 5;
        // Has to come after the version is written, because it reads levelDifficultyVersion back.
        // It runs for every variant, so those that leave the version alone still have the switch
        // recomputed from the version already in the record.
        FixedDifficultyFollows(g);
        g.isBotV3 = v == 3;
        g.isHaveWorldMap = v > 3;
        // Written for every variant, even where the map is off: only variant 5 gets 2, and
        // variants 0 to 4 get 1.
        g.worldMapDataVersion = v == 5 ? 2 : 1;
    }

    public static void UpdateAb20220721(Data.Game g, int v)
    {
        if (v == 1) g.numberOwnItemOnTop = 5;
        g.isQOVSkintoneIngame = v == 2;
        g.isQEZSkintoneIngame = v == 3;
        if (v == 3) g.versionQEZSkintoneIngame = 2;
    }

    public static void UpdateAb20220714(Data.Game g, int v)
    {
        if (v == 1) g.numberOwnItemOnTop = 4;
        if (v == 2) g.numberOwnItemOnTop = 1;
        // Variant 3 sets 5, which is above 3, so the call below turns fixed difficulty on for it.
        if (v == 3) g.levelDifficultyVersion = 5;
        FixedDifficultyFollows(g);
        g.isBotV3 = v == 3;
    }

    public static void UpdateAb20220704(Data.Game g, int v)
    {
        g.isTabQOV = v is 1 or 2;
        // Replaces the 30 seconds that ApplyAbTest puts in the new record before any step runs.
        if (v == 2) g.timeDelayFullAds = 60;
        if (v is 3 or 4) g.numberOwnItemOnTop = 3;
        // On unless excluded: variants 0 to 3 and 6 have two columns. Variants 3 and 4 both get
        // numberOwnItemOnTop 3, so this switch is the only difference between them.
        g.isUI2Columns = v is not (4 or 5);
        if (v == 6) g.levelDifficultyVersion = 6;
        FixedDifficultyFollows(g);
    }

    public static void UpdateAb20220622(Data.Game g, int v)
    {
        g.isHasChangeModel = v == 1;
        g.isSkintoneIngame = v == 1;
    }

    public static void UpdateAb20220621(Data.Game g, int v)
    {
        if (v == 1) g.backgroundVersion = 2;
        g.isScoreBonusSet = v is 2 or 3;
        g.isShowBonusSet = v == 3;
        // Two writes of one field, in the order the test lists them: variant 4 ends with 13.
        if (g.isScoreBonusSet) g.dataLevelVersion = 11;
        // This condition and the one above can't both hold, since isScoreBonusSet is on only for
        // variants 2 and 3: those get 11, and variant 4 gets 13.
        if (v == 4) g.dataLevelVersion = 13;
        if (v == 4) g.initGold = 500;
        g.isAfterPreviewQOV = v == 5;
        g.isFastNoThank = v == 6;
    }

    public static void UpdateAb20220619(Data.Game g, int v)
    {
        g.isUIOverFlow = true;
        // Variants 1 and 2 share the difficulty table, so they differ only in the rank-up settings
        // below, which are for variant 2.
        if (v is 1 or 2) g.levelDifficultyVersion = 5;
        FixedDifficultyFollows(g);
        if (v == 2) g.rankUpVersion = 5;
        g.isHaveRankUp = v == 2;
        g.isHideCategoriesLockRankUp = v == 2;
        g.isMakeupFloatButton = v == 3;
    }

    public static void UpdateAb20220602(Data.Game g, int v)
    {
        g.isVeloaUI = v is 1 or 2;
        g.isVeloaUI2Columns = v == 2;
        g.isUIOverFlow = v == 3;
        if (v is 1 or 2) g.botConfigVersion = 1;
    }

    public static void UpdateAb20220601(Data.Game g, int v)
    {
        g.isTabQOV = v == 1;
        // Variant 0 has this switch and variant 1 has isTabQOV; a variant from 2 up has neither.
        g.isMakeupQOV = v == 0;
        g.numberOwnItemOnTop = 2;
        g.isShuffleAllItem = false;
    }

    public static void UpdateAb20220530(Data.Game g, int v)
    {
        // The fixed-difficulty switch is left as it was.
        if (v != 1) return;
        g.dataLevelVersion = 10;
        g.levelDifficultyVersion = 3;
    }

    public static void UpdateAb20220525(Data.Game g, int v)
    {
        // Off for variants 1 and 2 and on for every other one, including variant 0.
        g.isShuffleAllItem = v is not (1 or 2);
        if (v == 2) g.numberOwnItemOnTop = 2;
        if (v == 3) g.orderCategoriesVersion = 1;
    }

    public static void UpdateAb20220516(Data.Game g, int v) => g.isBlurItemMenuBuyItem = v == 1;

    public static void UpdateAb20220512(Data.Game g, int v)
    {
        // 4 is the lowest version that FixedDifficultyFollows treats as fixed, so variant 1 ends
        // with the fixed switch on.
        if (v == 1) g.levelDifficultyVersion = 4;
        FixedDifficultyFollows(g);
        g.isRarityStar = v is 2 or 4;
        if (v is 3 or 4)
        {
            g.watchAdsByRarityVersion = 1;
            g.limitUseWatchAdsItem = 1;
        }
    }

    /// <summary>
    /// The variant is ignored and the switch goes on for everyone;
    /// ABTestController.ResultAllAbTest, which runs after the steps, sets isMakeupQOV to false on
    /// the record it reads.
    /// </summary>
    public static void UpdateAb20220506(Data.Game g, int v) => g.isMakeupQOV = true;

    public static void UpdateAb20220426(Data.Game g, int v)
    {
        // Every variant but 1 gets 8, so variant 2 differs from variant 0 only in its gold
        // balance.
        g.dataLevelVersion = v == 1 ? 3 : 8;
        if (v == 2) g.goldBalanceVersion = 4;
    }

    public static void UpdateAb20220425(Data.Game g, int v)
    {
        // Variant 4 turns on all three switches, 1 the first two, 2 only the makeup one and 3 only
        // the after-preview one.
        g.isTabQOV = v is 1 or 4;
        g.isMakeupQOV = v is 1 or 2 or 4;
        g.isAfterPreviewQOV = v is 3 or 4;
    }

    public static void UpdateAb20220419(Data.Game g, int v)
    {
        if (v is 1 or 2) g.limitUseWatchAdsItem = 1;
        if (v == 2) g.goldBalanceVersion = 3;
    }

    public static void UpdateAb20220418(Data.Game g, int v)
    {
        g.isHaveFreeItemRotation = v is 2 or 3;
        // Variants 1 and 3 get 9 and the others 8. With the rotation switch above, variants 0 to 3
        // cover all four combinations, and variant 4 is variant 0 with another gold balance.
        g.dataLevelVersion = v is 1 or 3 ? 9 : 8;
        if (v == 4) g.goldBalanceVersion = 2;
    }

    public static void UpdateAb20220405(Data.Game g, int v)
    {
        if (v == 1) g.limitUseWatchAdsItem = 4;
    }

    public static void UpdateAb20220404(Data.Game g, int v)
    {
        // This switch and the next are opposites for any variant from 0 up, so exactly one kind of
        // shop is on.
        g.isHaveShopIAP = v > 0;
        g.isHaveShopNoIAP = v == 0;
        g.shopIAPVersion = v;
    }

    public static void UpdateAb20220329(Data.Game g, int v) => g.isRemoveChest = v == 1;

    public static void UpdateAb20220328(Data.Game g, int v)
    {
        g.isHaveTutorial = v == 1;
        if (v == 2) g.limitUseWatchAdsItem = 2;
    }

    public static void UpdateAb20220314(Data.Game g, int v)
    {
        g.dataLevelVersion = v == 1 ? 7 : 4;
        g.isFilterItemType = v == 1;
        g.isShuffleAllItem = false;
    }

    public static void UpdateAb20220307(Data.Game g, int v)
    {
        g.isHaveRankUp = v == 1;
        g.rankUpVersion = v == 1 ? 3 : 1;
    }

    public static void UpdateAb20220301(Data.Game g, int v)
    {
        if (v == 1) g.limitUseWatchAdsItem = 3;
    }

    public static void UpdateAb20220228(Data.Game g, int v)
    {
        g.isHaveShopNoIAP = v > 0;
        // The shop switch above applies to every variant from 1 up; the item settings below are
        // for variant 1 alone.
        if (v != 1) return;
        g.dataLevelVersion = 4;
        g.isFilterItemType = false;
        g.isShuffleAllItem = false;
    }

    public static void UpdateAb20220222(Data.Game g, int v)
    {
        if (v == 1) g.dataLevelVersion = 6;
    }

    public static void UpdateAb20220221(Data.Game g, int v) => g.isHasChangeModel = v == 1;

    public static void UpdateAb20220214(Data.Game g, int v)
    {
        if (v == 1) g.dataLevelVersion = 5;
    }

    public static void UpdateAb20220208(Data.Game g, int v)
    {
        if (v == 1) g.timeAdsUnlockItem = 300;
        if (v == 2) g.timeAdsUnlockItem = 3600;
    }

    public static void UpdateAb20220126(Data.Game g, int v)
    {
        g.isHaveRankUp = v == 1;
        g.rankUpVersion = v == 1 ? 2 : 1;
    }

    public static void UpdateAb20220124(Data.Game g, int v)
    {
        g.isLayoutFashionShow = v == 1;
        g.isSkipStartFirstGame = v == 2;
    }

    public static void UpdateAb20220117(Data.Game g, int v)
    {
        g.isHaveDrawMakeUp = v == 1;
        g.humanVersion = v <= 1 ? 1 : 2;
        // Read as a chain: variants 0 and 1 get 2, variant 2 gets 4, and 3 and up get 3. Variants
        // 0 and 1 also share humanVersion 1, so only the draw-makeup switch separates them.
        g.dataLevelVersion = v <= 1 ? 2 : v == 2 ? 4 : 3;
        g.isFilterItemType = v == 3;
        g.isShuffleAllItem = v is 3 or 4;
    }

    public static void UpdateAb20220107(Data.Game g, int v) => g.isHaveRankUp = v == 1;

    public static void UpdateAb20211231(Data.Game g, int v) => g.dataLevelVersion = v == 1 ? 2 : 1;

    // ---- result steps, newest first ----

    public static void ResultAb20220915(Data.Game g)
    {
        g.isMakeupQOV = true;
        g.isHaveWorldMap = true;
        g.worldMapDataVersion = 2;
        g.isQuickToMakeup = true;
    }

    public static void ResultAb20220714(Data.Game g)
    {
        g.isSkintoneIngame = true;
        g.numberOwnItemOnTop = 4;
    }

    public static void ResultAb20220621(Data.Game g) => g.isUI2Columns = true;

    public static void ResultAb20220619(Data.Game g) => g.isUIOverFlow = true;

    public static void ResultAb20220616(Data.Game g)
    {
        g.isShuffleAllItem = false;
        g.numberOwnItemOnTop = 2;
    }

    public static void ResultAb20220611(Data.Game g)
    {
        // Takes over the item settings of ResultAb20220616, so a change there also changes this
        // result.
        ResultAb20220616(g);
        g.isUIOverFlow = true;
    }

    public static void ResultAb20220506(Data.Game g) => g.isMakeupQOV = true;

    public static void ResultAb20220322(Data.Game g)
    {
        g.dataLevelVersion = 8;
        g.isFilterItemType = true;
        g.isShuffleAllItem = true;
        g.humanVersion = 3;
        g.limitUseWatchAdsItem = 3;
        g.isHaveShopNoIAP = true;
        g.isHaveDrawMakeUp = true;
    }

    /// <summary>
    /// Same outcome as ResultAb20220322, so running both in one application writes the same values
    /// twice.
    /// </summary>
    public static void ResultAb20220321(Data.Game g) => ResultAb20220322(g);

    public static void ResultAb20220222(Data.Game g) => g.isHaveDrawMakeUp = true;

    public static void ResultAb20220208(Data.Game g)
    {
        g.dataLevelVersion = 3;
        g.isFilterItemType = true;
        g.isShuffleAllItem = true;
    }

    public static void ResultAb20220117(Data.Game g)
    {
        g.humanVersion = 2;
        g.dataLevelVersion = 4;
    }

    public static void ResultAb20220107(Data.Game g) => g.dataLevelVersion = 2;

    /// <summary>
    /// Shared by UpdateAb20220805 and UpdateAb20220806, so an edit changes both tests. The first
    /// two values are those of ResultAb20220714 and the last that of ResultAb20220621.
    /// </summary>
    private static void SkintoneAndTwoColumns(Data.Game g)
    {
        g.isSkintoneIngame = true;
        g.numberOwnItemOnTop = 4;
        g.isUI2Columns = true;
    }

    /// <summary>The fixed level tables start at version 4; below it the difficulty adapts.</summary>
    private static void FixedDifficultyFollows(Data.Game g) => g.isFixedLevelDifficulty = g.levelDifficultyVersion > 3;
}

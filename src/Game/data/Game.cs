/*
 * Holds plain, openly writable fields, plus a small stopwatch for a level and its makeup steps.
 * GameConfig turns the version numbers into array positions when a table is asked for, so changing
 * one here switches the table at the next read. The stopwatch is driven in order: level start,
 * then each makeup start and end, then level end. The two computed durations mean something only
 * once both of their stamps are set.
 */
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Data;

/// <summary>
/// The run-time switch record: feature flags, table versions, timings, prices and amounts that the
/// A/B step rebuilds from these defaults at start and on every re-application. Never saved. It also
/// carries a few run-time values: the applied A/B version, the current level's and makeup step's
/// times, and the debug-reset flag that stops all saving.
/// </summary>
public sealed class Game : IData
{
    /// <summary>
    /// While true, DataController.SaveData returns before writing. It reads the flag from the
    /// instance it took at wake or at the last APPLY_AB_TEST event, so the flag counts only on that
    /// instance.
    /// </summary>
    public bool isDebugReset;
    public int emptyData;
    public int abVersion;
    public float timeDelayFullAds = 30f;
    public DateTime timeStartLevel;
    public DateTime timeEndLevel;
    public DateTime timeStartMakeup;
    public DateTime timeEndMakeup;
    public int totalTimeMakeup;
    public float timeAdsUnlockItem = 43200f;
    public float timeFreeGoldWait = 180f;
    public int freeGoldValue = 100;
    public bool isShowItemInfo;
    public bool isUnlockAllItem;
    public bool isCheatTheme;
    public string cheatThemeStat = "casual";
    public string cheatThemeTime = "day";
    public bool isMirabo2;
    public bool isMirabo3;
    /// <summary>
    /// Picks the item catalogue, ListDataItem, not a level table; 1 is the first array element.
    /// </summary>
    public int dataLevelVersion = 1;
    public int humanVersion = 1;
    public int rankUpVersion = 1;
    public bool isHaveRankUp;
    public bool isHaveDrawMakeUp;
    public bool isShuffleAllItem;
    public bool isFilterItemType;
    public bool isLayoutFashionShow;
    public bool isSkipStartFirstGame;
    public bool isHasChangeModel;
    public bool isHaveShopNoIAP;
    public int limitUseWatchAdsItem;
    public bool isHaveTutorial;
    public bool isRemoveChest;
    public bool isHaveShopIAP;
    public int shopIAPVersion = 1;
    public bool isHaveFreeItemRotation;
    public int goldBalanceVersion = 1;
    public bool isTabQOV;
    public bool isMakeupQOV;
    public bool isQuickToMakeup;
    public bool isAfterPreviewQOV;
    /// <summary>
    /// GameConfig counts the fixed tables from 4, so 5 gives index 5 - 4 = 1, and the default 1
    /// selects none.
    /// </summary>
    public int levelDifficultyVersion = 1;
    public bool isFixedLevelDifficulty;
    public bool isRarityStar;
    public int watchAdsByRarityVersion;
    public bool isBlurItemMenuBuyItem;
    public int numberOwnItemOnTop;
    public int orderCategoriesVersion;
    public int versionSortItem;
    public bool isVeloaUI;
    public bool isVeloaUI2Columns;
    public bool isUIOverFlow;
    /// <summary>
    /// Counted from 0, unlike the other table versions, so the default already selects the first
    /// bot list.
    /// </summary>
    public int botConfigVersion;
    public bool isHaveWorldMap;
    public int worldMapDataVersion = 1;
    public bool isShowBonusSet;
    public bool isScoreBonusSet;
    public bool isMakeupFloatButton;
    public bool isHideCategoriesLockRankUp;
    public bool isHidePopupUnlockItems;
    public int backgroundVersion = 1;
    public bool isFastNoThank;
    public int initGold;
    public bool isFakeScoreEnemy;
    public bool isUI2Columns;
    public bool isSkintoneIngame;
    public bool isBotV3;
    public bool isQOVSkintoneIngame;
    public bool isQEZSkintoneIngame;
    public int versionQEZSkintoneIngame;
    public int versionQOVSkintoneIngame;
    public bool isBotV4;
    public bool isShopRefreshSaleOffButton;
    public bool isShopCountDownSaleOff;
    public int timeShopCountDownSaleOff = 86400;
    public int saleOffPrice = 250;
    public int maxTimeUseRefreshPerDay;
    public bool isHaveDailyTask;
    public int dailyTaskVersion = 1;
    public bool isThemeRequirement;
    public bool isHasOnlyWatchAdsItem;
    public int dataItemOnlyWatchAdsVersion = 1;
    public bool isMysteryGift;
    public int percentMysteryWin = 20;
    public int percentMysteryWatchAds = 50;
    public int goldMystery = 1000;
    public bool isModelAtMainUI;
    public bool isPopupMakeup;

    /// <summary>Whole seconds from the level's start to its end, fraction dropped.</summary>
    public int TimeFinishLevel => (int)(timeEndLevel - timeStartLevel).TotalSeconds;

    /// <summary>Whole seconds of the latest makeup step, fraction dropped.</summary>
    public int TimeMakeup => (int)(timeEndMakeup - timeStartMakeup).TotalSeconds;

    public void SetTimeStartLevel()
    {
        timeStartLevel = GameClock.Now;
        // Cleared here because SetTimeEndMakeup only adds; without this the previous level's
        // makeup time would carry over.
        totalTimeMakeup = 0;
    }

    public void SetTimeEndLevel() => timeEndLevel = GameClock.Now;

    public void SetTimeStartMakeup() => timeStartMakeup = GameClock.Now;

    public void SetTimeEndMakeup()
    {
        timeEndMakeup = GameClock.Now;
        // Needs the end stamp set just above. Each step is cut to whole seconds before adding, so
        // steps of 10.9 and 5.8 seconds total 15, not 16.
        totalTimeMakeup += TimeMakeup;
    }
}

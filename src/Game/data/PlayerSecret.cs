using System.Globalization;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Data;

/// <summary>
/// The saved player record and the rules that change it: gold, level, results, difficulty step,
/// keys and chest state, owned and rented items, pending rewards, days and timers. Features change
/// it and raise "SAVE_DATA"; <see cref="DataController"/> writes it. Every saved field lives in this
/// file, in the stored order; the ownership and rental rules sit in the partial beside it.
/// </summary>
public sealed partial class PlayerSecret : IData
{
    public const long TicksPerSecond = 10_000_000;

    private const int MAX_KEYS = 3;
    private const int MAX_PERCENT_MYSTERY = 100;

    public long lastTickPlayTime;
    public long startTickPlayTime;
    public string? lastVersion;
    public int session;
    public bool isRateUs;
    public bool isNoAds;
    public int gold;
    public int level = 1;
    public int levelTracking = 1;
    public int levelFirstTime;
    public int countPlayLevel;
    public int selectAvatar = 1;
    public bool isChangeName;
    public string? playerName = "You";
    public bool isOpenChest;
    public int totalKeys;
    public bool isOpenSpecial;
    public string? specialItem;
    public Dictionary<int, int>? dictOpenChest = new();
    public List<string>? listItemCanUse = new();
    public List<string>? listItemFreeRotation = new();
    public List<string>? listIAPOnetime = new();
    public Dictionary<string, long>? dictItemByTime = new();
    public Dictionary<string, int>? dictItemByTimesLeft = new();
    public int totalGames;
    public int totalWins;
    public int totalChest;
    public int totalMakeup;
    public int highestScore;
    public Difficult difficult = Difficult.VeryEasy;
    public int shopCount;
    public int boutiqueCount;
    public Dictionary<string, int>? matchCount = new();
    public string? rankTitle;
    public int ranklvlShow;
    public int worldMapLevel;
    public string? worldMapCity;
    public int pendingAddGold;
    public int pendingAddKey;
    public int skinID;
    public int pendingAddKeyNew;
    public bool isBuyIAP;
    public string? mysteryItem;
    public int percentMysteryItem;
    public long lastTickFreeGold;
    public long lastTickSaleOff;
    public List<string>? listItemSaleOff;
    public bool isNotiSaleOff;
    public bool isPlayTutorial;
    public int refreshSaleOffTimes;
    public List<DailyTask>? listDailyTask;
    public long lastTickDailyTask;
    public string? firstDailyTaskTick;
    public bool isRewardAllDailyTask;
    public bool isViewDailyTask;
    public long tickStartDailyTaskNoti;
    public string? lastThemePlay;
    public string? lastThemeTime;
    public List<string>? lastItemWear = new();
    public List<int>? listSkinUnlock;

    // Weights of the daily free-item rotation by rarity, walked in this order; never saved.
    private readonly Dictionary<string, int> m_DictRarityWeight = new()
    {
        ["Epic"] = 10,
        ["Rare"] = 20,
        ["Common"] = 70,
    };

    public bool IsFirstTime => session == 1;

    public int TotalLoses => totalGames - totalWins;

    private static Game Game => Pool.Get<Game>()!;

    /// <summary>
    /// Brings the values of a loaded record that lie outside their range back into it, each logged with
    /// what was stored, so a record edited by hand or written by a faulty build plays as a sound one.
    /// </summary>
    public void ClampLoadedValues()
    {
        level = LoadedInRange(nameof(level), level, 1, int.MaxValue);
        difficult = (Difficult)LoadedInRange(nameof(difficult), (int)difficult, (int)Difficult.VeryEasy, (int)Difficult.Impossible);
        percentMysteryItem = LoadedInRange(nameof(percentMysteryItem), percentMysteryItem, 0, MAX_PERCENT_MYSTERY);
        totalKeys = LoadedInRange(nameof(totalKeys), totalKeys, 0, MAX_KEYS);
        gold = LoadedInRange(nameof(gold), gold, 0, int.MaxValue);
        pendingAddGold = LoadedInRange(nameof(pendingAddGold), pendingAddGold, 0, int.MaxValue);
    }

    private static int LoadedInRange(string field, int value, int min, int max)
    {
        if (value < min) Log.Error($"PlayerSecret: the stored {field} {value} is below {min}; using {min}");
        else if (value > max) Log.Error($"PlayerSecret: the stored {field} {value} is above {max}; using {max}");
        return Math.Clamp(value, min, max);
    }

    // ---- gold, keys and results ----

    /// <summary>
    /// Credits gold, never past the largest balance nor below 0. A credit pays pending gold up to its
    /// amount, so what a second reward left pending is still paid at the next start.
    /// </summary>
    public void AddGold(int n)
    {
        gold = SaturatedGold(gold, n);
        if (n <= 0) return;
        pendingAddGold = Math.Max(0, pendingAddGold - n);
        RaiseEvent(EventList.UI.CHANGE_GOLD);
    }

    /// <summary>Spends gold, never below 0; gold still pending belongs to an earlier reward and stays pending.</summary>
    public void UseGold(int n)
    {
        gold = SaturatedGold(gold, -(long)n);
        RaiseEvent(EventList.UI.CHANGE_GOLD);
    }

    /// <summary>
    /// Keeps a granted reward pending until its coins arrive (<see cref="AddGold"/>) or the next start
    /// (<see cref="AddPending"/>); rewards granted one after another add up.
    /// </summary>
    public void AddPendingGold(int n) => pendingAddGold = SaturatedGold(pendingAddGold, n);

    public bool IsCanUse(int n) => gold >= n;

    public void AddKey(int n)
    {
        totalKeys = Math.Clamp(totalKeys + n, 0, MAX_KEYS);
        pendingAddKey = 0;
        pendingAddKeyNew = 0;
    }

    /// <summary>Adds the rewards granted before the app stopped, once, at the next start.</summary>
    public void AddPending()
    {
        AddGold(pendingAddGold);
        totalKeys = Math.Clamp(totalKeys + pendingAddKeyNew, 0, MAX_KEYS);
        pendingAddKey = 0;
        pendingAddKeyNew = 0;
    }

    public void AddWin(int score)
    {
        totalGames++;
        totalWins++;
        highestScore = Math.Max(score, highestScore);
        difficult = level < 5 ? Difficult.VeryEasy : (Difficult)Math.Min((int)difficult + 1, (int)Difficult.Impossible);
    }

    public void AddLose(int score)
    {
        totalGames++;
        highestScore = Math.Max(score, highestScore);
        difficult = level < 5 ? Difficult.VeryEasy : Difficult.Normal;
    }

    public void AddLevel() => level++;

    /// <summary>Ends a chest opening with the keys it was given: they are spent or forfeited with it.</summary>
    public void ClearOpenChestData()
    {
        totalKeys = 0;
        ClearOpenChestState();
    }

    /// <summary>Forgets the chests of an opening that will not resume; the keys held stay for the next one.</summary>
    public void ClearOpenChestState()
    {
        (dictOpenChest ??= new()).Clear();
        isOpenChest = false;
        isOpenSpecial = false;
        specialItem = string.Empty;
        RaiseEvent(EventList.SAVE_DATA);
    }

    public void AddPercentMysteryItem(int v) => percentMysteryItem = Math.Clamp(percentMysteryItem + v, 0, MAX_PERCENT_MYSTERY);

    public bool IsCanShowRateUs() => !isRateUs && totalWins >= 1 && totalWins % 2 == 1;

    public bool BuyIAPOneTime(string productId)
    {
        listIAPOnetime ??= new();
        if (listIAPOnetime.Contains(productId)) return false;
        listIAPOnetime.Add(productId);
        return true;
    }

    public bool CheckIAPOneTime(string productId) => listIAPOnetime?.Contains(productId) ?? false;

    // ---- match counts ----

    public void SetMatchCount(string theme)
    {
        matchCount ??= new();
        matchCount[theme] = matchCount.GetValueOrDefault(theme) + 1;
    }

    public int GetMatchCount(string theme) => matchCount?.GetValueOrDefault(theme.ToLowerInvariant()) ?? 0;

    // ---- days and timers (dates are the local calendar dates) ----

    public bool IsNewDayFromLastTick(long ticks) => new DateTime(ClampTicks(ticks)).Date != GameClock.Now.Date;

    public int GetSecondFromLastTick(long ticks)
    {
        var seconds = (GameClock.Now.Ticks - ticks) / TicksPerSecond;
        return (int)Math.Clamp(seconds, 0, int.MaxValue);
    }

    public void SetTimeSaleOff(string item1, string item2)
    {
        listItemSaleOff = new List<string> { item1, item2 };
        lastTickSaleOff = GameClock.Now.Ticks;
    }

    public bool IsNewSaleOffDay() => IsNewDayFromLastTick(lastTickSaleOff);

    public bool IsNewSaleOff()
    {
        if (!Game.isShopCountDownSaleOff) return IsNewDayFromLastTick(lastTickSaleOff);
        return lastTickSaleOff + Game.timeShopCountDownSaleOff * TicksPerSecond < GameClock.Now.Ticks;
    }

    public void SetTimeGetFreeGold() => lastTickFreeGold = GameClock.Now.Ticks;

    public int GetSecondLastFreeGold() => GetSecondFromLastTick(lastTickFreeGold);

    public void SetTimeDailyTask()
    {
        lastTickDailyTask = GameClock.Now.Ticks;
        if (string.IsNullOrEmpty(firstDailyTaskTick))
            firstDailyTaskTick = lastTickDailyTask.ToString(CultureInfo.InvariantCulture);
    }

    public bool IsNewDailyTaskDay() => IsNewDayFromLastTick(lastTickDailyTask);

    /// <summary>The day number of the daily-task draw: 1 on the day of the first set, counting calendar days.</summary>
    public int GetDailyTaskDay()
    {
        if (string.IsNullOrEmpty(firstDailyTaskTick)) return 1;
        if (!long.TryParse(firstDailyTaskTick, NumberStyles.None, CultureInfo.InvariantCulture, out var first))
        {
            Log.Error($"PlayerSecret: firstDailyTaskTick \"{firstDailyTaskTick}\" is not a tick count; counting from today");
            return 1;
        }
        return (int)(GameClock.Now.Date - new DateTime(ClampTicks(first)).Date).TotalDays + 1;
    }

    /// <summary>Stamps a save: the previous stamp moves to <see cref="lastTickPlayTime"/>; neither ever goes back.</summary>
    public void SaveLastPlayTime()
    {
        lastTickPlayTime = Math.Max(lastTickPlayTime, startTickPlayTime);
        startTickPlayTime = Math.Max(lastTickPlayTime, GameClock.Now.Ticks);
    }

    public DateTime GetLastPlayDateTime() => lastTickPlayTime == 0 ? GameClock.Now : new DateTime(ClampTicks(lastTickPlayTime));

    /// <summary>
    /// The first app run, or a start on another local date than the last play. The whole date is
    /// compared, so a player back on the same day number a month later still gets a new day.
    /// </summary>
    public bool IsFirstOpenInDay() => session == 1 || GetLastPlayDateTime().Date != GameClock.Now.Date;

    // ---- daily-task notice ----

    /// <summary>A task can be claimed, or every task is claimed and the all-tasks reward still waits; no tasks set yet is no notice.</summary>
    public bool IsNotiDailyTask()
    {
        if (listDailyTask is null) return false;
        if (listDailyTask.Any(task => task.IsCanClaim())) return true;
        return listDailyTask.Count(task => task.isClaimed) == listDailyTask.Count && !isRewardAllDailyTask;
    }

    // Gold sums are worked out wide, so a large balance stops at the largest one instead of wrapping round.
    private static int SaturatedGold(int balance, long change) => (int)Math.Clamp(balance + change, 0, int.MaxValue);

    // A stored stamp outside the calendar would throw when turned into a date.
    private static long ClampTicks(long ticks) => Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);

    private static void RaiseEvent(string name) => EventController.RaiseEvent(name, new EventParam());
}

using System.Globalization;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Flow;

namespace StyleDuel.Import;

/// <summary>
/// The balance of the imported tables at a glance: per theme, the best look the catalogue allows, a
/// median random full look and the best look of free items; the gold a match pays and the matches a
/// player needs to buy an item of each rarity; and the fixed levels' opponent scores beside those looks.
/// </summary>
public sealed class BalanceReport
{
    private static readonly string[] s_Styles = ["beach", "casual", "glam", "party"];
    private static readonly string[] s_Times = ["mid", "day", "night"];
    private static readonly string[] s_Rarities = ["Common", "Rare", "Epic"];
    private static readonly float[] s_WinRates = [0.4f, 0.6f, 0.8f];

    // Enough random looks for a steady median, drawn from a fixed seed so the report reads the same every run.
    private const int RANDOM_LOOKS = 2001;
    private const int RANDOM_SEED = 7;

    private readonly ListDataItem m_Catalogue;
    private readonly GoldBalanceConfig m_Gold;
    private readonly LevelDifficulty? m_Levels;
    private readonly IReadOnlyList<DailyTaskConfig> m_DailyTasks;

    /// <param name="dailyTasks">Every version of the daily-task table, version 1 first.</param>
    public BalanceReport(ListDataItem catalogue, GoldBalanceConfig gold, LevelDifficulty? levels, IReadOnlyList<DailyTaskConfig> dailyTasks)
    {
        m_Catalogue = catalogue;
        m_Gold = gold;
        m_Levels = levels;
        m_DailyTasks = dailyTasks;
    }

    /// <summary>Prints the report of the first version of each table, read from the imported assets.</summary>
    public static int Run(string configFolder, TextWriter output)
    {
        var catalogue = Load<ListDataItem>(configFolder, "ListDataItem.v1", output);
        var gold = Load<GoldBalanceConfig>(configFolder, "GoldBalanceConfig.v1", output);
        if (catalogue is null || gold is null) return 1;
        var dailyTasks = new List<DailyTaskConfig>();
        for (int v = 1; File.Exists(Path.Combine(configFolder, $"DailyTaskConfig.v{v}.json")); v++)
        {
            if (Load<DailyTaskConfig>(configFolder, $"DailyTaskConfig.v{v}", output) is { } table) dailyTasks.Add(table);
        }
        new BalanceReport(catalogue, gold, Load<LevelDifficulty>(configFolder, "LevelDifficulty.v4", output), dailyTasks).Write(output);
        return 0;
    }

    public void Write(TextWriter output)
    {
        WriteThemes(output);
        output.WriteLine();
        WriteEconomy(output);
        if (m_Levels is not null)
        {
            output.WriteLine();
            WriteLevels(output);
        }
    }

    /// <summary>The highest score of a full look, exact without set bonuses.</summary>
    public int BestScore(string style, string time, bool freeOnly = false) =>
        SlotOptions(item => !freeOnly || item.price == 0).Sum(options => options.Count == 0 ? 0 : options.Max(option => Base(option, style, time)));

    /// <summary>The best full look found with set bonuses on: climbing one slot at a time from every set's own look.</summary>
    public int BestScoreWithSets(string style, string time)
    {
        var starts = m_Catalogue.listItemSet.Select(set => StartLook(set.tag, style, time)).Append(StartLook(null, style, time));
        return starts.Max(start => Climb(start, style, time));
    }

    public int MedianRandomScore(string style, string time)
    {
        var generator = new RandomPro(RANDOM_SEED);
        var slots = SlotOptions().Where(options => options.Count > 0).ToList();
        var scores = new List<int>(RANDOM_LOOKS);
        for (int i = 0; i < RANDOM_LOOKS; i++)
        {
            var look = slots.SelectMany(options => generator.Sample(options)).ToList();
            scores.Add(Base(look, style, time));
        }
        scores.Sort();
        return scores[scores.Count / 2];
    }

    /// <summary>The gold a match pays on average, win or lose, with one chest key per win.</summary>
    public float GoldPerMatch(float winRate) =>
        winRate * (Average(m_Gold.goldWinMin, m_Gold.goldWinMax) + ChestGoldPerKey())
        + (1 - winRate) * Average(m_Gold.goldLoseMin, m_Gold.goldLoseMax);

    private void WriteThemes(TextWriter output)
    {
        output.WriteLine("Looks per theme (full look: every item type, a dress or a top with a bottom)");
        output.WriteLine("theme          best  best+sets  median random  free  best/median");
        foreach (var style in s_Styles)
        {
            foreach (var time in s_Times)
            {
                int best = BestScore(style, time);
                int median = MedianRandomScore(style, time);
                output.WriteLine(Invariant("{0,-13} {1,5} {2,10} {3,14} {4,5} {5,12:0.00}",
                    style + "." + time, best, BestScoreWithSets(style, time), median, BestScore(style, time, freeOnly: true),
                    median == 0 ? 0 : (float)best / median));
            }
        }
    }

    private void WriteEconomy(TextWriter output)
    {
        output.WriteLine(Invariant("Gold: win {0}-{1}, lose {2}-{3}, chest {4:0.0} per key on average ({5:0}% of chests hold the special item)",
            m_Gold.goldWinMin, m_Gold.goldWinMax - 1, m_Gold.goldLoseMin, m_Gold.goldLoseMax - 1, ChestGoldPerKey(), SpecialItemPercent()));
        output.WriteLine("rarity   items  free  price (lowest-highest)  matches to buy at win rate " + string.Join(" / ", s_WinRates.Select(rate => Invariant("{0:0%}", rate))));
        foreach (var rarity in s_Rarities)
        {
            var rows = m_Catalogue.listData.Where(row => row.rarity == rarity).ToList();
            var prices = rows.Where(row => row.price > 0).Select(row => row.price).OrderBy(price => price).ToList();
            string range = prices.Count == 0 ? "-" : Invariant("{0}-{1}", prices[0], prices[^1]);
            string matches = prices.Count == 0 ? "-" : string.Join(" / ", s_WinRates.Select(rate => Invariant("{0:0.0}", prices[prices.Count / 2] / GoldPerMatch(rate))));
            output.WriteLine(Invariant("{0,-8} {1,5} {2,5}  {3,-22}  {4}", rarity, rows.Count, rows.Count - prices.Count, range, matches));
        }
        for (int i = 0; i < m_DailyTasks.Count; i++) WriteDailyTasks(output, i + 1, m_DailyTasks[i]);
    }

    /// <summary>
    /// A day's set is two easy tasks and one hard task (three easy ones on the first two days), plus the all-task
    /// bonus; what it pays is set beside the gold of the matches its counts ask for.
    /// </summary>
    private void WriteDailyTasks(TextWriter output, int version, DailyTaskConfig table)
    {
        static IEnumerable<DailyTaskData> Enabled(IEnumerable<DailyTaskData> rows) => rows.Where(row => !row.isDisable);
        static float Mean(IEnumerable<DailyTaskData> rows, Func<DailyTaskData, float> of) => Enabled(rows).Select(of).DefaultIfEmpty(0).Average();
        float day = 2 * Mean(table.poolEasy, row => row.rewardAmount) + Mean(table.poolHard, row => row.rewardAmount) + table.rewardAllTask;
        float asked = 2 * Mean(table.poolEasy, row => row.count) + Mean(table.poolHard, row => row.count);
        output.WriteLine(Invariant("Daily tasks v{0}: a full day pays about {1:0} gold with the {2} bonus, as much as {3:0.0} matches at a 60% win rate; its tasks ask for {4:0.0} counts ({5} easy and {6} hard tasks enabled)",
            version, day, table.rewardAllTask, day / GoldPerMatch(0.6f), asked, Enabled(table.poolEasy).Count(), Enabled(table.poolHard).Count()));
    }

    private void WriteLevels(TextWriter output)
    {
        output.WriteLine("Fixed levels (opponent score beside the free look and the best look of the theme)");
        output.WriteLine("level  theme          difficulty  opponent  free  best");
        foreach (var level in m_Levels!.ListLevelPointData)
        {
            // A drawn time is read without resolving it, so the report never changes the table.
            bool drawn = level.time == LevelDifficulty.RANDOM_TIME;
            var times = drawn ? s_Times : [level.time];
            int free = times.Min(time => BestScore(level.theme, time, freeOnly: true));
            int best = times.Min(time => BestScore(level.theme, time));
            output.WriteLine(Invariant("{0,5}  {1,-13} {2,10} {3,9} {4,5} {5,5}{6}", level.level, level.theme + "." + level.time,
                level.difficulty, level.point, free, best, level.point > best ? "  (out of reach)" : ""));
        }
        output.WriteLine(Invariant("then {0} loop rows (difficulties {1}), scored from {2} bands",
            m_Levels.ListLevelLoopPointData.Count, string.Join(", ", m_Levels.ListLevelLoopPointData.Select(row => row.difficulty)),
            m_Levels.ListDifficultyDatas.Count));
    }

    /// <summary>Per slot the best option that carries <paramref name="tag"/>, or the best option when none does.</summary>
    private List<DataItem> StartLook(string? tag, string style, string time) =>
        SlotOptions().SelectMany(options =>
            options.Where(option => option.Any(item => item.IsHaveSetTag(tag))).MaxBy(option => Base(option, style, time))
            ?? options.MaxBy(option => Base(option, style, time)) ?? []).ToList();

    private int Climb(List<DataItem> start, string style, string time)
    {
        var slots = SlotOptions();
        var chosen = slots.Select(options => options.FirstOrDefault(option => option.All(start.Contains)) ?? options.FirstOrDefault() ?? []).ToList();
        int score = WithSets(chosen.SelectMany(option => option).ToList(), style, time);
        for (bool better = true; better;)
        {
            better = false;
            for (int s = 0; s < slots.Count; s++)
            {
                foreach (var option in slots[s])
                {
                    var previous = chosen[s];
                    chosen[s] = option;
                    int candidate = WithSets(chosen.SelectMany(items => items).ToList(), style, time);
                    if (candidate > score)
                    {
                        score = candidate;
                        better = true;
                    }
                    else
                    {
                        chosen[s] = previous;
                    }
                }
            }
        }
        return score;
    }

    /// <summary>
    /// The choices of a full look, one list of options per slot: the dress and the top-and-bottom pairs
    /// share the first slot because a dress is worn alone; every other item type is a slot of its own.
    /// </summary>
    private List<List<List<DataItem>>> SlotOptions(Func<DataItem, bool>? allowed = null)
    {
        List<DataItem> Of(string type) => m_Catalogue.GetListItem(type).Where(item => allowed?.Invoke(item) ?? true).ToList();
        var slots = new List<List<List<DataItem>>>
        {
            Of(ListDataItem.ITEM_DRESS).Select(dress => new List<DataItem> { dress })
                .Concat(Of(ListDataItem.ITEM_TOP).SelectMany(top => Of(ListDataItem.ITEM_BOTTOM).Select(bottom => new List<DataItem> { top, bottom })))
                .ToList(),
        };
        foreach (var type in m_Catalogue.ListType)
        {
            if (type is ListDataItem.ITEM_DRESS or ListDataItem.ITEM_TOP or ListDataItem.ITEM_BOTTOM) continue;
            slots.Add(Of(type).Select(item => new List<DataItem> { item }).ToList());
        }
        return slots;
    }

    private static T? Load<T>(string configFolder, string asset, TextWriter output) where T : class
    {
        var path = Path.Combine(configFolder, asset + ".json");
        if (!File.Exists(path))
        {
            output.WriteLine($"error: {asset}.json is missing; run the import first");
            return null;
        }
        return AssetJson.Read(typeof(T), File.ReadAllText(path)) as T;
    }

    private static int Base(IEnumerable<DataItem> look, string style, string time) => look.Sum(item => item.GetScore(style, time));

    private static int WithSets(List<DataItem> look, string style, string time) =>
        ListDataItem.AddSetBonus(Base(look, style, time), ListDataItem.SetBonusOf(look));

    private float ChestGoldPerKey()
    {
        float total = m_Gold.ListRewardDatas.Sum(reward => reward.percent);
        return total == 0 ? 0 : m_Gold.ListRewardDatas.Where(reward => reward.gold > 0).Sum(reward => reward.gold * reward.percent) / total;
    }

    private float SpecialItemPercent()
    {
        float total = m_Gold.ListRewardDatas.Sum(reward => reward.percent);
        return total == 0 ? 0 : 100 * m_Gold.ListRewardDatas.Where(reward => reward.gold == GoldBalanceConfig.SPECIAL_ITEM_GOLD).Sum(reward => reward.percent) / total;
    }

    /// <summary>The average of a draw from <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    private static float Average(int min, int max) => (min + max - 1) / 2f;

    private static string Invariant(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}

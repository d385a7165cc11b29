using System.Globalization;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Flow;

namespace StyleDuel.Game.Play.Bot;

/// <summary>
/// One run of the bot's look search, with everything it reads copied in at its start and everything it
/// writes kept to itself: two searches that overlap share no list, no flag and no result. It looks for a
/// look whose score falls inside the target range, preferring looks of more items, and keeps a backup for
/// when the time runs out first.
/// </summary>
public sealed class BotSearch
{
    /// <summary>The types the search dresses first, in a shuffled order of their own.</summary>
    public static readonly IReadOnlyList<string> MainTypes = ["Dress", "Top", "Bottom", "Shoes", "Hairstyle", "Bag", "Glasses"];

    private readonly LookScoring m_Scoring;
    private readonly ListDataItem m_Catalogue;
    private readonly bool m_IsPreferSetItem;
    private readonly bool m_IsNeedWin;
    private readonly bool m_IsFilterItemType;
    private readonly double m_LimitRunTime;
    private readonly double m_SettleRunTime;
    private readonly IClock m_Clock;
    private readonly RandomPro m_Random;
    private readonly List<string> m_Types = new();
    private readonly Dictionary<string, List<DataItem>> m_Candidates = new();
    private readonly List<DataItem> m_Look = new();
    private int[] m_RemainingMax = [];
    private float[] m_RemainingBonus = [];
    private int m_LookBase;
    private float m_LookBonus;
    private double m_StartSeconds;
    private double m_FoundSeconds = -1;
    private int m_BackupScore;
    private CancellationToken m_Token;
    private bool m_IsStop;

    public BotSearch(LookScoring scoring, ListDataItem catalogue, (int low, int high) scoreRange, int minScore,
        bool isPreferSetItem, bool isNeedWin, bool isFilterItemType, double limitRunTime, double settleRunTime,
        IClock clock, RandomPro random)
    {
        m_Scoring = scoring;
        m_Catalogue = catalogue;
        Low = Math.Max(scoreRange.low, minScore);
        High = Math.Max(scoreRange.high, minScore);
        MinScore = minScore;
        m_IsPreferSetItem = isPreferSetItem;
        m_IsNeedWin = isNeedWin;
        m_IsFilterItemType = isFilterItemType;
        m_LimitRunTime = limitRunTime;
        m_SettleRunTime = settleRunTime;
        m_Clock = clock;
        m_Random = random;
    }

    public int Low { get; }

    public int High { get; }

    public int MinScore { get; }

    /// <summary>The best fallback look found so far.</summary>
    public List<DataItem> BackupItems { get; private set; } = new();

    /// <summary>The largest in-range look found so far.</summary>
    public List<DataItem> TempResultItems { get; private set; } = new();

    /// <summary>The ids of the chosen look; empty when none was found.</summary>
    public List<string> Result { get; private set; } = new();

    public bool IsScoreInRange(int score) => Low <= score && score <= High;

    /// <summary>Seconds since the search started, rounded to 6 decimals.</summary>
    public double GetRunTime() => Math.Round(m_Clock.Seconds - m_StartSeconds, 6);

    /// <summary>Runs both passes; false when the search was cancelled before it chose a look.</summary>
    public bool Run(CancellationToken token)
    {
        m_Token = token;
        Log.Message("minScore: " + MinScore.ToString(CultureInfo.InvariantCulture));
        Log.Message(string.Format(CultureInfo.InvariantCulture, "scoreRange: ({0}, {1})", Low, High));
        BuildTypeOrder();
        for (int i = 0; i < m_Types.Count; i++) TryOneItem(i);
        if (m_Types.Count > 0) Try(0, 0);
        if (token.IsCancellationRequested) return false;
        if (!m_IsStop)
        {
            m_IsStop = true;
            LogResult(TempResultItems);
        }
        return true;
    }

    private bool IsStopped => m_IsStop || m_Token.IsCancellationRequested;

    /// <summary>
    /// Main types first, each order shuffled; a type without candidates is left out, so pass B never
    /// ends early at a type it could not dress anyway.
    /// </summary>
    private void BuildTypeOrder()
    {
        var all = m_Catalogue.ListType;
        var main = MainTypes.Where(all.Contains).ToList();
        var rest = all.Where(type => !MainTypes.Contains(type)).ToList();
        m_StartSeconds = m_Clock.Seconds;
        m_IsStop = false;
        m_Random.Shuffle(rest);
        m_Random.Shuffle(main);
        foreach (var type in main.Concat(rest))
        {
            if (Candidates(type).Count > 0) m_Types.Add(type);
        }

        // What the types from each index on could still add at most, so pass B can skip a branch that
        // can neither reach the range nor beat the backup.
        m_RemainingMax = new int[m_Types.Count + 1];
        m_RemainingBonus = new float[m_Types.Count + 1];
        for (int i = m_Types.Count - 1; i >= 0; i--)
        {
            var list = m_Candidates[m_Types[i]];
            m_RemainingMax[i] = m_RemainingMax[i + 1] + Math.Max(0, list.Max(m_Scoring.GetItemScore));
            m_RemainingBonus[i] = m_RemainingBonus[i + 1] + list.Max(BonusBound);
        }
    }

    private List<DataItem> Candidates(string type)
    {
        if (m_Candidates.TryGetValue(type, out var list)) return list;
        list = new List<DataItem>(m_IsFilterItemType
            ? m_Catalogue.GetListItemByCategory(type, m_Scoring.ThemeStat)
            : m_Catalogue.GetListItem(type));
        m_Random.Shuffle(list);
        m_Candidates[type] = list;
        return list;
    }

    private void TryOneItem(int index)
    {
        foreach (var row in m_Candidates[m_Types[index]])
        {
            if (IsStopped) return;
            m_Look.Add(row);
            if (IsScoreInRange(m_Scoring.GetScore(m_Look)) && TempResultItems.Count < m_Look.Count) Keep();
            if (IsTimeToStop())
            {
                m_IsStop = true;
                LogResult(TempResultItems);
            }
            m_Look.Clear();
        }
    }

    private void Try(int index, int score)
    {
        if (IsStopped) return;
        string type = m_Types[index];
        bool hasNext = index + 1 < m_Types.Count;
        if (m_Look.Any(row => m_Catalogue.IsConflictType(row.type, type)))
        {
            if (hasNext) Try(index + 1, score);
            return;
        }
        if (IsHopeless(index)) return;

        var list = m_Candidates[type];
        foreach (var row in list)
        {
            if (IsStopped) break;
            if (m_IsPreferSetItem && !IsMakeSet(row)) continue;
            if (m_Scoring.GetItemScore(row) == 0) continue;
            CheckItem(index, score, row);
        }
        if (IsStopped || !m_IsPreferSetItem) return;

        foreach (var row in list)
        {
            if (IsStopped) break;
            if (IsMakeSet(row)) continue;
            if (m_Scoring.GetItemScore(row) == 0) continue;
            CheckItem(index, score, row);
        }
        if (!IsStopped && hasNext) Try(index + 1, score);
    }

    private void CheckItem(int index, int scoreBefore, DataItem row)
    {
        int itemScore = m_Scoring.GetItemScore(row);
        float bonus = BonusBound(row);
        m_Look.Add(row);
        m_LookBase += itemScore;
        m_LookBonus += bonus;

        int score = m_Scoring.GetScore(m_Look);
        if (IsBackupAccepted(score))
        {
            BackupItems = new List<DataItem>(m_Look);
            m_BackupScore = score;
        }
        if (IsScoreInRange(score) && TempResultItems.Count < m_Look.Count) Keep();
        if (IsTimeToStop())
        {
            m_IsStop = true;
            LogResult(TempResultItems);
        }
        else if (scoreBefore < Low && index + 1 < m_Types.Count)
        {
            Try(index + 1, score);
        }

        m_Look.RemoveAt(m_Look.Count - 1);
        m_LookBase -= itemScore;
        m_LookBonus -= bonus;
    }

    private void Keep()
    {
        TempResultItems = new List<DataItem>(m_Look);
        if (m_FoundSeconds < 0) m_FoundSeconds = GetRunTime();
    }

    /// <summary>The backup's score; 0 while there is none.</summary>
    private int BackupScore => BackupItems.Count == 0 ? 0 : m_BackupScore;

    private bool IsBackupAccepted(int score) => IsBackupAccepted(score, BackupScore, Low, High, m_IsNeedWin);

    /// <summary>
    /// Whether a look of <paramref name="score"/> replaces a backup of <paramref name="backup"/> (0 while there is
    /// none). Not meant to win: the best score not above the high end. Meant to win: any higher score while the
    /// backup is below the low end, then the lowest score that still reaches it.
    /// </summary>
    public static bool IsBackupAccepted(int score, int backup, int low, int high, bool isNeedWin)
    {
        if (!isNeedWin) return backup < score && score <= high;
        return backup < low ? score > backup : low <= score && score < backup;
    }

    /// <summary>
    /// Nothing below this branch can reach the range nor beat the backup, so no outcome changes by skipping it.
    /// The bound takes every remaining type at its best and every set bonus as won twice.
    /// </summary>
    private bool IsHopeless(int index)
    {
        float bonus = m_LookBonus + m_RemainingBonus[index];
        int bound = ListDataItem.AddSetBonus(m_LookBase + m_RemainingMax[index], bonus) + 1;
        return bound < Low && bound <= BackupScore;
    }

    /// <summary>The most set-bonus percent a row can add to a look: its bonus counted for both of its tags.</summary>
    private float BonusBound(DataItem row) => m_Scoring.IsScoreBonusSet ? 2f * Math.Max(0f, row.bonusSetValue) : 0f;

    /// <summary>The row's set tag is not blank and a row of the look has the same set tag.</summary>
    private bool IsMakeSet(DataItem row) =>
        !string.IsNullOrWhiteSpace(row.setTag) && m_Look.Any(worn => worn.setTag == row.setTag);

    /// <summary>
    /// The time limit is reached, or an in-range look was found and the search has looked for a larger one
    /// long enough: on the shipped catalogue the search space is far too large to finish, and a player waits
    /// for the result.
    /// </summary>
    private bool IsTimeToStop()
    {
        double runTime = GetRunTime();
        if (runTime >= m_LimitRunTime) return true;
        return m_FoundSeconds >= 0 && runTime >= m_FoundSeconds + m_SettleRunTime;
    }

    private void LogResult(List<DataItem> rows)
    {
        Log.Message("Begin LogResult");
        if (rows.Count > 0 && IsScoreInRange(m_Scoring.GetScore(rows)))
        {
            Result = rows.Select(row => row.name).ToList();
            LogLook(rows);
            Log.Message("runTime: " + GetRunTime().ToString(CultureInfo.InvariantCulture) + " (s)");
        }
        else if (GetRunTime() >= m_LimitRunTime)
        {
            Log.Message("Need more run time, use backup items");
            Result = BackupItems.Select(row => row.name).ToList();
            LogLook(BackupItems);
        }
        else
        {
            Log.Message("No result");
        }
        Log.Message("End LogResult");
    }

    private void LogLook(List<DataItem> rows)
    {
        Log.Message("items: " + string.Join(",", rows.Select(row => row.name)));
        Log.Message("setBonus: " + m_Scoring.GetSetBonus(rows).ToString(CultureInfo.InvariantCulture) + " (%)");
        Log.Message("score: " + m_Scoring.GetScore(rows).ToString(CultureInfo.InvariantCulture));
    }
}

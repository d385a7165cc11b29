using System.Globalization;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Flow;

namespace StyleDuel.Game.Play.Bot;

/// <summary>
/// One run of the bot's look search, with everything it reads copied in at its start and everything it
/// writes kept to itself: two searches that overlap share no list, no flag and no result. It keeps the
/// in-range look of the most rows its passes can build, and a backup for when no look reaches the range.
/// A table of the most rows each branch can still gain (<see cref="BotLookBound"/>) lets it skip every
/// branch that cannot beat the look it holds, so it ends with the look a walk without skipping would have
/// kept; without set bonuses the table is exact and the whole walk takes a few milliseconds.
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
    private readonly IClock m_Clock;
    private readonly RandomPro m_Random;
    private readonly List<string> m_Types = new();
    private readonly Dictionary<string, List<DataItem>> m_Candidates = new();
    private readonly List<DataItem> m_Look = new();
    private int[] m_RemainingMax = [];
    private float[] m_RemainingBonus = [];
    private BotLookBound? m_Bound;
    private bool m_IsRangeReachable;
    private int m_LookBase;
    private float m_LookBonus;
    private int m_LookMask;
    private double m_StartSeconds;
    private int m_BackupScore;
    private CancellationToken m_Token;
    private bool m_IsStop;

    public BotSearch(LookScoring scoring, ListDataItem catalogue, (int low, int high) scoreRange, int minScore,
        bool isPreferSetItem, bool isNeedWin, bool isFilterItemType, double limitRunTime, IClock clock, RandomPro random)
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

    /// <summary>The types in the order the search dresses them; only types with candidates.</summary>
    public IReadOnlyList<string> Types => m_Types;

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

        // What the types from each index on could still add at most, so that while no look can reach the
        // range pass B can skip a branch that cannot beat the backup either.
        m_RemainingMax = new int[m_Types.Count + 1];
        m_RemainingBonus = new float[m_Types.Count + 1];
        for (int i = m_Types.Count - 1; i >= 0; i--)
        {
            var list = m_Candidates[m_Types[i]];
            m_RemainingMax[i] = m_RemainingMax[i + 1] + Math.Max(0, list.Max(m_Scoring.GetItemScore));
            m_RemainingBonus[i] = m_RemainingBonus[i + 1] + list.Max(BonusBound);
        }
        m_Bound = new BotLookBound(m_Types, m_Types.Select(type => (IReadOnlyList<DataItem>)m_Candidates[type]).ToList(),
            m_Scoring, m_Catalogue, m_IsPreferSetItem, (Low, High), m_RemainingBonus[0]);
        // Once the table proves that some look reaches the range, the backup can no longer be what the bot wears.
        m_IsRangeReachable = m_Bound.IsExact && m_Bound.MaxRows(0, 0, 0) != BotLookBound.NONE;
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
        if (!IsWorthTrying(index)) return;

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
        int mask = m_LookMask;
        m_Look.Add(row);
        m_LookBase += itemScore;
        m_LookBonus += bonus;
        m_LookMask |= m_Bound!.WornBit(index);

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
        m_LookMask = mask;
    }

    private void Keep() => TempResultItems = new List<DataItem>(m_Look);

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
    /// Whether the branch from the type at <paramref name="index"/> can still change the outcome: a look of
    /// more rows than the one held, or, while none is held and none is known to exist, a better backup.
    /// </summary>
    private bool IsWorthTrying(int index)
    {
        int gain = m_Bound!.MaxRows(index, m_LookBase, m_LookMask);
        int best = BestScore(index);
        bool canReachRange = gain != BotLookBound.NONE && best >= Low;
        if (TempResultItems.Count > 0) return canReachRange && m_Look.Count + gain > TempResultItems.Count;
        if (canReachRange) return true;
        return !m_IsRangeReachable && best > BackupScore;
    }

    /// <summary>
    /// A score no look of the branch from the type at <paramref name="index"/> can pass: every remaining type at
    /// its best and every set bonus, the look's own included, as won twice.
    /// </summary>
    private int BestScore(int index)
    {
        float bonus = m_LookBonus + m_RemainingBonus[index];
        return ListDataItem.AddSetBonus(m_LookBase + m_RemainingMax[index], bonus) + 1;
    }

    /// <summary>The most set-bonus percent a row can add to a look: its bonus counted for both of its tags.</summary>
    private float BonusBound(DataItem row) => m_Scoring.IsScoreBonusSet ? 2f * Math.Max(0f, row.bonusSetValue) : 0f;

    /// <summary>The row's set tag is not blank and a row of the look has the same set tag.</summary>
    private bool IsMakeSet(DataItem row) =>
        !string.IsNullOrWhiteSpace(row.setTag) && m_Look.Any(worn => worn.setTag == row.setTag);

    private bool IsTimeToStop() => GetRunTime() >= m_LimitRunTime;

    private void LogResult(List<DataItem> rows)
    {
        Log.Message("Begin LogResult");
        if (rows.Count > 0 && IsScoreInRange(m_Scoring.GetScore(rows)))
        {
            Result = rows.Select(row => row.name).ToList();
            LogLook(rows);
            Log.Message("runTime: " + GetRunTime().ToString(CultureInfo.InvariantCulture) + " (s)");
        }
        else if (BackupItems.Count > 0)
        {
            // Having walked every branch proves no look reaches the range; a search left to its time limit
            // would have worn the backup as well.
            Log.Message(GetRunTime() >= m_LimitRunTime ? "Need more run time, use backup items" : "No look reaches the range, use backup items");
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

using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Flow;

namespace StyleDuel.Game.Play.Bot;

/// <summary>
/// The most rows a look of the deep pass can still gain and end inside the score range, from a state of
/// that pass: the next type to dress, the summed item score so far and which conflicting types are worn.
/// It follows the search's own rules: types in their order, one row per type, rows scoring 0 passed over,
/// a look extended only while it was below the low end before its last row, and a type left empty only
/// when set items are preferred. Item scores simply add up, so without set bonuses the answer is exact;
/// with them, any sum from which the largest bonus a look can win reaches the low end counts as in range,
/// which keeps the answer an upper bound. Worked out by dynamic programming, each state once.
/// </summary>
public sealed class BotLookBound
{
    /// <summary>No look in range can be reached from the state.</summary>
    public const int NONE = -1;

    private const int UNKNOWN = -2;

    // Beyond this many states the table is not built and every type left counts as a possible row.
    private const int MAX_STATES = 1 << 22;

    private readonly int[][] m_Scores;
    private readonly int[] m_WornBit;
    private readonly int[] m_ConflictBits;
    private readonly bool m_CanLeaveEmpty;
    private readonly int m_ExtendBelow;
    // The sums that count as in range: the range itself, widened below by the largest bonus a look can win.
    private readonly int m_WindowLow;
    private readonly int m_WindowHigh;
    private readonly int m_SumCount;
    private readonly int m_MaskCount;
    private readonly int[]? m_Memo;

    /// <param name="candidates">Each type's rows, in the search's type order.</param>
    /// <param name="bonusCap">The most set-bonus percent any look can win; 0 without set bonuses.</param>
    public BotLookBound(IReadOnlyList<string> types, IReadOnlyList<IReadOnlyList<DataItem>> candidates, LookScoring scoring,
        ListDataItem catalogue, bool canLeaveEmpty, (int low, int high) range, float bonusCap)
    {
        m_CanLeaveEmpty = canLeaveEmpty;
        m_ExtendBelow = range.low;
        m_WindowHigh = range.high;
        m_WindowLow = range.low;
        while (m_WindowLow > 0 && ListDataItem.AddSetBonus(m_WindowLow - 1, bonusCap) >= range.low) m_WindowLow--;
        m_Scores = candidates.Select(rows => rows.Select(scoring.GetItemScore).Where(score => score != 0).Distinct().ToArray()).ToArray();

        // One bit per type that conflicts with another type of the order; a dress and a top, say.
        m_WornBit = new int[types.Count];
        m_ConflictBits = new int[types.Count];
        int bits = 0;
        for (int i = 0; i < types.Count; i++)
        {
            if (types.Any(other => other != types[i] && catalogue.IsConflictType(types[i], other))) m_WornBit[i] = 1 << bits++;
        }
        for (int i = 0; i < types.Count; i++)
        {
            for (int j = 0; j < types.Count; j++)
            {
                if (j != i && catalogue.IsConflictType(types[i], types[j])) m_ConflictBits[i] |= m_WornBit[j];
            }
        }
        m_MaskCount = 1 << bits;

        // Extending stops once a look reaches the low end, so no state sums past the low end plus one row.
        int bestRow = m_Scores.SelectMany(scores => scores).DefaultIfEmpty(0).Max();
        int bestLook = m_Scores.Sum(scores => scores.DefaultIfEmpty(0).Max());
        m_SumCount = Math.Max(0, Math.Min(range.low - 1 + bestRow, bestLook)) + 1;
        bool isSound = range.low >= 1 && m_Scores.All(scores => scores.All(score => score > 0))
            && (!scoring.IsScoreBonusSet || candidates.All(rows => rows.All(row => row.bonusSetValue >= 0)));
        long states = (long)(types.Count + 1) * m_SumCount * m_MaskCount;
        if (isSound && states <= MAX_STATES)
        {
            m_Memo = new int[states];
            Array.Fill(m_Memo, UNKNOWN);
        }
        IsExact = m_Memo is not null && bonusCap <= 0;
    }

    /// <summary>The answers are exact, not only upper bounds: there are no set bonuses to win and the table was built.</summary>
    public bool IsExact { get; }

    /// <summary>The bit a row of the type at <paramref name="index"/> adds to the worn mask.</summary>
    public int WornBit(int index) => m_WornBit[index];

    /// <summary>
    /// The most rows a look of <paramref name="sum"/> wearing <paramref name="mask"/> can gain from the type at
    /// <paramref name="index"/> on and end in range, or <see cref="NONE"/>.
    /// </summary>
    public int MaxRows(int index, int sum, int mask)
    {
        int types = m_Scores.Length;
        if (index >= types) return NONE;
        // Without a sound table every type left may still add a row.
        if (m_Memo is null || sum < 0 || sum >= m_SumCount) return types - index;

        int key = (index * m_SumCount + sum) * m_MaskCount + mask;
        if (m_Memo[key] != UNKNOWN) return m_Memo[key];

        int best = NONE;
        if ((mask & m_ConflictBits[index]) != 0)
        {
            best = MaxRows(index + 1, sum, mask);
        }
        else
        {
            bool canExtend = sum < m_ExtendBelow;
            int worn = mask | m_WornBit[index];
            foreach (int score in m_Scores[index])
            {
                int total = sum + score;
                if (m_WindowLow <= total && total <= m_WindowHigh) best = Math.Max(best, 1);
                if (!canExtend) continue;
                int more = MaxRows(index + 1, total, worn);
                if (more != NONE) best = Math.Max(best, 1 + more);
            }
            if (m_CanLeaveEmpty) best = Math.Max(best, MaxRows(index + 1, sum, mask));
        }
        m_Memo[key] = best;
        return best;
    }
}

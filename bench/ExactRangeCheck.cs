using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Flow;

namespace StyleDuel.Bench;

/// <summary>
/// The quality peer of the bot's look search: by dynamic programming over the sums reachable with at most one
/// item per type (a dress, or a top and a bottom), set bonuses left out, whether any look scores inside a range
/// and what the best full look scores.
/// </summary>
public sealed class ExactRangeCheck
{
    private readonly bool[] m_Reachable;

    public ExactRangeCheck(ListDataItem catalogue, LookScoring scoring)
    {
        var groups = catalogue.ListType
            .Where(type => type is not (ListDataItem.ITEM_DRESS or ListDataItem.ITEM_TOP or ListDataItem.ITEM_BOTTOM))
            .Select(type => Scores(catalogue, scoring, type)).ToList();
        var dress = Scores(catalogue, scoring, ListDataItem.ITEM_DRESS);
        var top = Scores(catalogue, scoring, ListDataItem.ITEM_TOP);
        var bottom = Scores(catalogue, scoring, ListDataItem.ITEM_BOTTOM);
        // The clothes slot: nothing, a dress, a top, a bottom, or a top with a bottom.
        var clothes = dress.Concat(top).Concat(bottom).Concat(top.SelectMany(t => bottom.Select(b => t + b))).Distinct().ToList();
        groups.Add(clothes);

        BestFullLook = groups.Sum(group => group.DefaultIfEmpty(0).Max());
        m_Reachable = new bool[BestFullLook + 1];
        m_Reachable[0] = true;
        foreach (var group in groups)
        {
            var next = (bool[])m_Reachable.Clone();
            for (int sum = 0; sum < m_Reachable.Length; sum++)
            {
                if (!m_Reachable[sum]) continue;
                foreach (int score in group) next[sum + score] = true;
            }
            Array.Copy(next, m_Reachable, next.Length);
        }
    }

    public int BestFullLook { get; }

    /// <summary>Some look of at least one item scores from <paramref name="low"/> to <paramref name="high"/>.</summary>
    public bool CanMeet(int low, int high)
    {
        for (int sum = Math.Max(1, low); sum <= Math.Min(high, BestFullLook); sum++)
        {
            if (m_Reachable[sum]) return true;
        }
        return false;
    }

    private static List<int> Scores(ListDataItem catalogue, LookScoring scoring, string type) =>
        catalogue.GetListItem(type).Select(scoring.GetItemScore).Where(score => score > 0).Distinct().ToList();
}

using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Flow;

namespace StyleDuel.Bench;

/// <summary>
/// The row-count peer of the bot's look search: the most rows an in-range look of the search can hold, by
/// dynamic programming forward over the deep pass's states (the next type, the look's score, whether it wears
/// a dress or a top or bottom), for the search's own type order. The search's rules: one row per type in that
/// order, rows scoring 0 passed over, a look extended only while it was below the low end before its last row,
/// a type left empty only when set items are preferred; set bonuses left out. A single row of any type, which
/// the first pass tries, counts too. 0 when no look of the search reaches the range.
/// </summary>
public static class ExactRowCount
{
    private const int DRESS = 1;
    private const int TOP_OR_BOTTOM = 2;

    public static int MostRows(IReadOnlyList<string> types, ListDataItem catalogue, LookScoring scoring,
        bool isPreferSetItem, int low, int high)
    {
        bool isInRange(int score) => low <= score && score <= high;
        var scores = types.Select(type => catalogue.GetListItem(type).Select(scoring.GetItemScore).ToList()).ToList();
        int most = scores.Any(list => list.Any(isInRange)) ? 1 : 0;

        // rows[s, worn] = the most rows of a look of score s wearing worn, at the type now walked; -1 when none.
        int sums = Math.Max(low, 0) + scores.SelectMany(list => list).DefaultIfEmpty(0).Max() + 1;
        var rows = NewStates(sums);
        rows[0, 0] = 0;
        for (int i = 0; i < types.Count; i++)
        {
            var next = NewStates(sums);
            int wears = types[i] == ListDataItem.ITEM_DRESS ? DRESS
                : types[i] is ListDataItem.ITEM_TOP or ListDataItem.ITEM_BOTTOM ? TOP_OR_BOTTOM : 0;
            int blockedBy = wears == DRESS ? TOP_OR_BOTTOM : wears == TOP_OR_BOTTOM ? DRESS : 0;
            for (int sum = 0; sum < sums; sum++)
            {
                for (int worn = 0; worn < 4; worn++)
                {
                    int count = rows[sum, worn];
                    if (count < 0) continue;
                    if ((worn & blockedBy) != 0)
                    {
                        Raise(next, sum, worn, count);
                        continue;
                    }
                    foreach (int score in scores[i].Where(score => score != 0))
                    {
                        if (isInRange(sum + score)) most = Math.Max(most, count + 1);
                        if (sum < low) Raise(next, sum + score, worn | wears, count + 1);
                    }
                    if (isPreferSetItem) Raise(next, sum, worn, count);
                }
            }
            rows = next;
        }
        return most;
    }

    private static int[,] NewStates(int sums)
    {
        var states = new int[sums, 4];
        for (int sum = 0; sum < sums; sum++)
        {
            for (int worn = 0; worn < 4; worn++) states[sum, worn] = -1;
        }
        return states;
    }

    private static void Raise(int[,] states, int sum, int worn, int count)
    {
        if (sum < states.GetLength(0)) states[sum, worn] = Math.Max(states[sum, worn], count);
    }
}

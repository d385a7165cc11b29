/*
 * Runs each query at once over an indexed list, unlike the deferred queries of LINQ. Any and Find
 * rest on FindIndex, Max and Min on Extreme, and the queries that return a list take their
 * container from Reuse. Because that container is emptied before the source is read, it must not
 * be the source list itself.
 */
namespace StyleDuel.Game.Core.Utilities;

/// <summary>
/// List queries that read by index and fill the caller's result containers, so per-frame code makes
/// no garbage. A given container is emptied first; without one a new one is made.
/// </summary>
public static class LinqHelper
{
    public static TAccumulate Aggregate<T, TAccumulate>(IList<T> items, TAccumulate seed, Func<TAccumulate, T, TAccumulate> accumulator)
    {
        var result = seed;
        for (int i = 0; i < items.Count; i++) result = accumulator(result, items[i]);
        return result;
    }

    /// <summary>
    /// An empty list gives true here and false from Any, as neither calls the test.
    /// </summary>
    public static bool All<T>(IList<T> items, Func<T, bool> func)
    {
        for (int i = 0; i < items.Count; i++)
            if (!func(items[i])) return false;
        return true;
    }

    public static bool Any<T>(IList<T> items, Func<T, bool> func) => FindIndex(items, func) >= 0;

    /// <summary>
    /// No match gives the default of T, which for a list of numbers looks the same as a found 0;
    /// FindIndex tells the two apart by returning -1.
    /// </summary>
    public static T? Find<T>(IList<T> items, Func<T, bool> func)
    {
        int index = FindIndex(items, func);
        return index < 0 ? default : items[index];
    }

    public static int FindIndex<T>(IList<T> items, Func<T, bool> func)
    {
        for (int i = 0; i < items.Count; i++)
            if (func(items[i])) return i;
        return -1;
    }

    public static T First<T>(IList<T> items) =>
        items.Count > 0 ? items[0] : throw new InvalidOperationException("First of an empty list");

    public static T Last<T>(IList<T> items) =>
        items.Count > 0 ? items[^1] : throw new InvalidOperationException("Last of an empty list");

    public static void Foreach<T>(IList<T> items, Action<T> action)
    {
        for (int i = 0; i < items.Count; i++) action(items[i]);
    }

    public static int Max<T>(IList<T> items, Func<T, int> func) => Extreme(items, func, +1);

    public static float Max<T>(IList<T> items, Func<T, float> func) => Extreme(items, func, +1);

    public static int Min<T>(IList<T> items, Func<T, int> func) => Extreme(items, func, -1);

    public static float Min<T>(IList<T> items, Func<T, float> func) => Extreme(items, func, -1);

    /// <summary>Sorts the list itself by ascending key and returns it; equal keys may change places.</summary>
    public static IList<T> OrderBy<T>(IList<T> items, Func<T, float> func)
    {
        // Each pass leaves the smallest remaining key at i. Keys 3, 1, 2 become 1, 3, 2 in the
        // first pass and 1, 2, 3 in the second. The key function runs again for each comparison,
        // so it should be cheap and give the same key for the same item.
        for (int i = 0; i < items.Count; i++)
        {
            float key = func(items[i]);
            for (int j = i + 1; j < items.Count; j++)
            {
                float other = func(items[j]);
                if (key > other)
                {
                    (items[i], items[j]) = (items[j], items[i]);
                    // The item now at i is the one just swapped in, so its key must replace the
                    // old one for the comparisons that follow.
                    key = other;
                }
            }
        }
        return items;
    }

    public static List<TResult> Select<T, TResult>(IList<T> items, Func<T, TResult> func) => Select(items, null, func);

    public static List<TResult> Select<T, TResult>(IList<T> items, List<TResult>? results, Func<T, TResult> func)
    {
        results = Reuse(results);
        for (int i = 0; i < items.Count; i++) results.Add(func(items[i]));
        return results;
    }

    public static float Sum<T>(IList<T> items, Func<T, float> func)
    {
        float sum = 0;
        for (int i = 0; i < items.Count; i++) sum += func(items[i]);
        return sum;
    }

    /// <summary>Key to item; a repeated key throws.</summary>
    public static Dictionary<TKey, T> ToDictionary<T, TKey>(IList<T> items, Dictionary<TKey, T>? dictionary, Func<T, TKey> keySelector)
        where TKey : notnull
    {
        dictionary ??= new Dictionary<TKey, T>();
        dictionary.Clear();
        // Add throws on a repeated key, and a dictionary passed in then holds only the items
        // before the repeat.
        for (int i = 0; i < items.Count; i++) dictionary.Add(keySelector(items[i]), items[i]);
        return dictionary;
    }

    public static Dictionary<TKey, T> ToDictionary<T, TKey>(IList<T> items, Func<T, TKey> keySelector) where TKey : notnull =>
        ToDictionary(items, null, keySelector);

    public static List<T> ToList<T>(IEnumerable<T> source, List<T>? results = null)
    {
        results = Reuse(results);
        results.AddRange(source);
        return results;
    }

    public static List<T> Where<T>(IList<T> items, Func<T, bool> func) => Where(items, null, func);

    public static List<T> Where<T>(IList<T> items, List<T>? results, Func<T, bool> func)
    {
        results = Reuse(results);
        for (int i = 0; i < items.Count; i++)
            if (func(items[i])) results.Add(items[i]);
        return results;
    }

    /// <summary>
    /// The sign turns one comparison into both searches. For Min over keys 4 and 2, comparing 2
    /// with 4 gives a negative number, which times -1 is positive, so 2 becomes the best. An empty
    /// list throws through First.
    /// </summary>
    private static TKey Extreme<T, TKey>(IList<T> items, Func<T, TKey> func, int sign) where TKey : IComparable<TKey>
    {
        var best = func(First(items));
        for (int i = 1; i < items.Count; i++)
        {
            var key = func(items[i]);
            if (key.CompareTo(best) * sign > 0) best = key;
        }
        return best;
    }

    /// <summary>
    /// Clearing a list keeps its capacity, so a container passed in again needs no new memory until
    /// a result outgrows it.
    /// </summary>
    private static List<TItem> Reuse<TItem>(List<TItem>? results)
    {
        if (results is null) return new List<TItem>();
        results.Clear();
        return results;
    }
}

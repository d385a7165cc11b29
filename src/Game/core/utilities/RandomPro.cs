using System.Numerics;

namespace StyleDuel.Game.Core.Utilities;

/// <summary>
/// Draws on Knuth's subtractive generator: built with a seed, it repeats the same draws for the same
/// calls, which the daily-task draw and the per-level tables rely on.
/// </summary>
public sealed class RandomPro
{
    private readonly SubtractiveGenerator m_RNG;
    private readonly List<int> m_ListIndex = new();

    public RandomPro() => m_RNG = new SubtractiveGenerator();

    public RandomPro(int seed) => m_RNG = new SubtractiveGenerator(seed);

    /// <summary>An integer in [min, max).</summary>
    public int Range(int min, int max) => m_RNG.Next(min, max);

    /// <summary>An integer in [min, max], both included.</summary>
    public int RangeFromTo(int min, int max) => m_RNG.Next(min, max + 1);

    public float Range(float min, float max) => min + (max - min) * (float)m_RNG.NextFraction();

    public bool BinaryChoice() => m_RNG.Next(0, 2) == 1;

    public Vector3 InsideUnitSphere() => new(Signed(), Signed(), Signed());

    public T Sample<T>(IList<T> list) =>
        list.Count > 0 ? list[Range(0, list.Count)] : throw new InvalidOperationException("Sample of an empty list");

    /// <summary>The first item, in a freshly shuffled order, that passes the filter; default when none does.</summary>
    public T? SampleWhere<T>(IList<T> list, Func<T, bool> filter)
    {
        m_ListIndex.Clear();
        for (int i = 0; i < list.Count; i++) m_ListIndex.Add(i);
        Shuffle(m_ListIndex);
        foreach (int index in m_ListIndex)
        {
            if (filter(list[index])) return list[index];
        }
        return default;
    }

    /// <summary>Fisher-Yates from the end.</summary>
    public void Shuffle<T>(IList<T> list) => RandomUtils.Shuffle(list, m_RNG);

    public int WeightRandom(IList<float> listWeight) =>
        WeightedPick.Index(listWeight, (float)m_RNG.NextFraction() * WeightedPick.Total(listWeight));

    /// <summary>The map's entry, in its enumeration order, at the index drawn over its weights.</summary>
    public KeyValuePair<TKey, float> WeightRandom<TKey>(IDictionary<TKey, float> dictWeight)
    {
        var entries = dictWeight.ToList();
        if (entries.Count == 0) throw new InvalidOperationException("WeightRandom of an empty map");
        return entries[WeightRandom(entries.Select(e => e.Value).ToList())];
    }

    private float Signed() => (float)m_RNG.NextFraction() * 2f - 1f;
}

/// <summary>
/// The draws the tables and rentals make, in one place until the shared generators land: seeded draws on
/// Knuth's subtractive generator (the algorithm of the platform's seeded generator), unseeded draws on
/// one generator shared by every thread.
/// </summary>
internal static class ContentRandom
{
    private static readonly object s_Lock = new();
    private static readonly Random s_Shared = new();

    /// <summary>A uniform float from 0 up to <paramref name="max"/>.</summary>
    public static float Range(float max)
    {
        lock (s_Lock) return (float)(s_Shared.NextDouble() * max);
    }

    public static T Sample<T>(IReadOnlyList<T> items)
    {
        lock (s_Lock) return items[s_Shared.Next(items.Count)];
    }

    /// <summary>Fisher-Yates from the end.</summary>
    public static void Shuffle<T>(IList<T> items)
    {
        lock (s_Lock)
        {
            for (int i = items.Count - 1; i > 0; i--)
            {
                int j = s_Shared.Next(i + 1);
                (items[i], items[j]) = (items[j], items[i]);
            }
        }
    }

    /// <summary>The first draw below <paramref name="n"/> of a new generator with this seed.</summary>
    public static int FirstDraw(int seed, int n) => new Random(seed).Next(n);
}

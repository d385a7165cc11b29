namespace StyleDuel.Game.Core.Utilities;

/// <summary>
/// Static draws: samples and weighted picks on the engine's uniform generator, shuffles on one shared
/// subtractive generator. The bot's worker thread shuffles through here while the main thread does too;
/// both generators lock per draw, so every draw stays uniform.
/// </summary>
public static class RandomUtils
{
    private static SubtractiveGenerator? s_Rng;

    /// <summary>The shared generator, created unseeded on first use.</summary>
    public static SubtractiveGenerator rng
    {
        get
        {
            var current = Volatile.Read(ref s_Rng);
            if (current is not null) return current;
            Interlocked.CompareExchange(ref s_Rng, new SubtractiveGenerator(), null);
            return Volatile.Read(ref s_Rng)!;
        }
    }

    public static T Sample<T>(IList<T> list) =>
        list.Count > 0
            ? list[UniformGenerator.Shared.Range(0, list.Count)]
            : throw new InvalidOperationException("Sample of an empty list");

    public static void Shuffle<T>(IList<T> list) => Shuffle(list, rng);

    /// <summary>A weighted index over a draw in [0, total], both ends included.</summary>
    public static int WeightRandom(IList<float> listWeight) =>
        WeightedPick.Index(listWeight, UniformGenerator.Shared.Range(0f, WeightedPick.Total(listWeight)));

    /// <summary>Reseeds the shared generator, so every later shuffle continues the seeded sequence.</summary>
    public static T SampleWithSeed<T>(IList<T> list, int seed)
    {
        var seeded = new SubtractiveGenerator(seed);
        Volatile.Write(ref s_Rng, seeded);
        return list[seeded.Next(list.Count)];
    }

    internal static void Shuffle<T>(IList<T> list, SubtractiveGenerator generator)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = generator.Next(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}

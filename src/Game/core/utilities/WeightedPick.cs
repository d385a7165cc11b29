namespace StyleDuel.Game.Core.Utilities;

/// <summary>The index a weighted draw lands on, shared by the seeded and the shared draws.</summary>
internal static class WeightedPick
{
    /// <summary>
    /// The first index whose running sum passes <paramref name="drawn"/>. A draw that reaches the total
    /// (possible with an inclusive draw or float rounding) takes the last index that has weight, never a
    /// zero-weight one; with no weight at all the answer is 0.
    /// </summary>
    public static int Index(IList<float> weights, float drawn)
    {
        float running = 0;
        int lastWeighted = 0;
        for (int i = 0; i < weights.Count; i++)
        {
            if (weights[i] > 0) lastWeighted = i;
            running += weights[i];
            if (running > drawn) return i;
        }
        return lastWeighted;
    }

    public static float Total(IList<float> weights)
    {
        float total = 0;
        for (int i = 0; i < weights.Count; i++) total += weights[i];
        return total;
    }
}

using System.Numerics;

namespace StyleDuel.Game.Core.Utilities;

/// <summary>Small number routines: interpolation, clamping, per-component vectors and index draws.</summary>
public static class MathHelper
{
    public static float Lerp(float from, float to, float rel) => to * rel + (1 - rel) * from;

    public static float InvLerp(float from, float to, float value) => (value - from) / (to - from);

    public static float Remap(float origFrom, float origTo, float targetFrom, float targetTo, float value) =>
        Lerp(targetFrom, targetTo, InvLerp(origFrom, origTo, value));

    public static int ClampInt(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static Vector2 DivideVector(Vector2 a, Vector2 b) => new(a.X / b.X, a.Y / b.Y);

    public static Vector3 DivideVector(Vector3 a, Vector3 b) => new(a.X / b.X, a.Y / b.Y, a.Z / b.Z);

    public static Vector2 MultiplyVector(Vector2 a, Vector2 b) => a * b;

    public static Vector3 MultiplyVector(Vector3 a, Vector3 b) => a * b;

    public static void SetRandomSeed(int seed) => UniformGenerator.SeedShared(seed);

    /// <summary>
    /// A weighted index over the positive ratios (the first whose running sum reaches a draw in [0, total]);
    /// without any positive ratio, a uniform index below <paramref name="itemLength"/>.
    /// </summary>
    public static int GetRandomIndexByRatioList(IList<float>? ratio, int itemLength)
    {
        float total = 0;
        if (ratio is not null)
            foreach (var r in ratio) if (r > 0) total += r;
        if (total <= 0) return UniformGenerator.Shared.Range(0, itemLength);

        float drawn = UniformGenerator.Shared.Range(0f, total);
        float running = 0;
        int lastPositive = 0;
        for (int i = 0; i < ratio!.Count; i++)
        {
            if (ratio[i] <= 0) continue;
            lastPositive = i;
            running += ratio[i];
            if (running >= drawn) return i;
        }
        return lastPositive;
    }

    public static int GetRandomIndexByRatioList(IList<int>? ratio, int itemLength) =>
        GetRandomIndexByRatioList(ratio?.Select(r => (float)r).ToList(), itemLength);

    /// <summary>A uniform index below <paramref name="itemCount"/> that is not in <paramref name="listUsed"/>; -1 when all are used.</summary>
    public static int GetRandomIndexByList(ICollection<int> listUsed, int itemCount)
    {
        var free = Enumerable.Range(0, Math.Max(itemCount, 0)).Where(i => !listUsed.Contains(i)).ToList();
        return free.Count == 0 ? -1 : free[UniformGenerator.Shared.Range(0, free.Count)];
    }

    /// <summary>Rounds halves up (2.5 gives 3) where plain rounding would go to the even neighbour.</summary>
    public static int RoundCeilToInt(float f)
    {
        float whole = MathF.Truncate(f);
        return f - whole == 0.5f ? (int)whole + 1 : (int)MathF.Round(f, MidpointRounding.ToEven);
    }

    public static int RoundCeilToIntGreaterZero(float f)
    {
        int rounded = RoundCeilToInt(f);
        return rounded == 0 ? 1 : rounded;
    }
}

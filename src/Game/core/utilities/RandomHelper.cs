namespace StyleDuel.Game.Core.Utilities;

/// <summary>Plain draws on the engine's uniform generator.</summary>
public static class RandomHelper
{
    public static int Range(int min, int max) => UniformGenerator.Shared.Range(min, max);

    public static float Range(float min, float max) => UniformGenerator.Shared.Range(min, max);

    /// <summary>A draw in [min, max) from a fresh generator seeded with <paramref name="seed"/>.</summary>
    public static int RangeWithSeed(int seed, int min, int max) => new UniformGenerator(seed).Range(min, max);
}

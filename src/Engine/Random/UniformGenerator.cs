namespace StyleDuel.Engine;

/// <summary>
/// The engine's uniform generator (xorshift128): float draws with both ends included, integer draws with
/// the maximum excluded, and values in [0, 1]. <see cref="Shared"/> is the process-wide one; it can be
/// seeded for tests. Draws take a lock, so one instance may be used from several threads.
/// </summary>
public sealed class UniformGenerator
{
    readonly object m_Gate = new();
    uint m_X, m_Y, m_Z, m_W;

    static UniformGenerator s_Shared = new();

    public static UniformGenerator Shared => Volatile.Read(ref s_Shared);

    public UniformGenerator() : this(Environment.TickCount ^ System.Random.Shared.Next())
    {
    }

    public UniformGenerator(int seed) => Seed(seed);

    /// <summary>Restarts the sequence of <see cref="Shared"/> from a seed.</summary>
    public static void SeedShared(int seed) => Shared.Seed(seed);

    /// <summary>A fresh, unseeded shared generator; for tests.</summary>
    public static void ResetShared() => Volatile.Write(ref s_Shared, new UniformGenerator());

    /// <summary>Restarts the sequence from a seed; the same seed gives the same draws.</summary>
    public void Seed(int seed)
    {
        lock (m_Gate)
        {
            // Spread the seed over the four state words with a linear congruential step, so that
            // small seeds still give a well-mixed, never all-zero state.
            m_X = (uint)seed;
            m_Y = m_X * 1812433253u + 1;
            m_Z = m_Y * 1812433253u + 1;
            m_W = m_Z * 1812433253u + 1;
            for (var i = 0; i < 8; i++)
                NextUInt();
        }
    }

    /// <summary>A value in [0, 1], both ends included.</summary>
    public float Value()
    {
        uint bits;
        lock (m_Gate)
            bits = NextUInt();
        // The top 23 bits: the best-mixed ones of this generator.
        return (bits >> 9) / (float)0x7FFFFF;
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        var t = Value();
        // Written this way both ends are hit exactly, at t = 0 and t = 1.
        return min * (1f - t) + max * t;
    }

    /// <summary>An integer in [min, max); gives min when max is not above it.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
            return min;
        var span = (uint)((long)max - min);
        // Rejection keeps every integer exactly equally likely.
        var limit = uint.MaxValue - uint.MaxValue % span;
        uint bits;
        lock (m_Gate)
        {
            do
                bits = NextUInt();
            while (bits >= limit);
        }
        return (int)(min + (long)(bits % span));
    }

    uint NextUInt()
    {
        var t = m_X ^ (m_X << 11);
        m_X = m_Y;
        m_Y = m_Z;
        m_Z = m_W;
        m_W = m_W ^ (m_W >> 19) ^ t ^ (t >> 8);
        return m_W;
    }
}

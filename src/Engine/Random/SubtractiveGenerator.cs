namespace StyleDuel.Engine;

/// <summary>
/// Knuth's subtractive random generator (a lagged-Fibonacci generator over 55 integers), seeded with a
/// 32-bit integer. For the same seed and the same calls it repeats the same draws on every machine,
/// which is what daily draws and per-level draws rely on. Every draw takes a lock, so one instance may
/// be shared between the main thread and a worker.
/// </summary>
public sealed class SubtractiveGenerator
{
    const int Modulus = int.MaxValue;
    const int SeedBase = 161803398;

    readonly int[] m_State = new int[56];
    readonly object m_Gate = new();
    int m_Next;
    int m_NextLagged;

    /// <summary>A generator seeded from a varying source, for draws that need not repeat.</summary>
    public SubtractiveGenerator() : this(System.Random.Shared.Next())
    {
    }

    public SubtractiveGenerator(int seed)
    {
        var subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        var current = SeedBase - subtraction;
        m_State[55] = current;
        var previous = 1;
        var index = 0;
        // Spread the seed over the table in the order 21, 42, 8, ... (21 * i mod 55).
        for (var i = 1; i < 55; i++)
        {
            index += 21;
            if (index >= 55)
                index -= 55;
            m_State[index] = previous;
            previous = current - previous;
            if (previous < 0)
                previous += Modulus;
            current = m_State[index];
        }
        // Four passes of the recurrence warm the table up so nearby seeds diverge at once.
        for (var pass = 1; pass < 5; pass++)
        {
            for (var i = 1; i < 56; i++)
            {
                var lagged = i + 30;
                if (lagged >= 55)
                    lagged -= 55;
                m_State[i] -= m_State[1 + lagged];
                if (m_State[i] < 0)
                    m_State[i] += Modulus;
            }
        }
        m_Next = 0;
        m_NextLagged = 21;
    }

    /// <summary>The next sample in [0, 1).</summary>
    public double Sample()
    {
        lock (m_Gate)
            return NextRaw() * (1.0 / Modulus);
    }

    /// <summary>A non-negative integer below <see cref="int.MaxValue"/>.</summary>
    public int Next()
    {
        lock (m_Gate)
            return NextRaw();
    }

    /// <summary>An integer in [0, n): floor(sample × n). A bound of 0 gives 0.</summary>
    public int Next(int n)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        return (int)(Sample() * n);
    }

    /// <summary>An integer in [a, b): a + floor(sample × (b − a)). Equal bounds give a.</summary>
    public int Next(int a, int b)
    {
        if (a > b)
            throw new ArgumentOutOfRangeException(nameof(a), $"lower bound {a} is above the upper bound {b}");
        return (int)(a + (long)(Sample() * ((long)b - a)));
    }

    /// <summary>The sample itself, in [0, 1).</summary>
    public double NextFraction() => Sample();

    int NextRaw()
    {
        var next = m_Next + 1;
        if (next >= 56)
            next = 1;
        var lagged = m_NextLagged + 1;
        if (lagged >= 56)
            lagged = 1;
        var value = m_State[next] - m_State[lagged];
        if (value == Modulus)
            value--;
        if (value < 0)
            value += Modulus;
        m_State[next] = value;
        m_Next = next;
        m_NextLagged = lagged;
        return value;
    }
}

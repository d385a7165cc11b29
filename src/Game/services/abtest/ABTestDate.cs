namespace StyleDuel.Game.Services.ABTest;

/// <summary>A test's date with one variant's version number, and the rules that decide which dated steps run.</summary>
public sealed class ABTestDate
{
    public ABTestConfig config;
    public int date;
    public int version;

    public ABTestDate(ABTestConfig config, int date, int version)
    {
        this.config = config;
        this.date = date;
        this.version = version;
    }

    /// <summary>
    /// The override date that settles this test's results: the first of <paramref name="overrideDates"/> (newest
    /// first) that is neither after <paramref name="lastActive"/>'s date nor before this date and whose condition,
    /// when it has one, does not hold for this date and version. False with -1 when none applies, and always when
    /// no listed test is active.
    /// </summary>
    public bool IsOverrideResult(ABTestDate? lastActive, IReadOnlyList<int> overrideDates,
        IReadOnlyDictionary<int, Func<int, int, bool>?> conditions, out int overrideDate)
    {
        overrideDate = -1;
        if (lastActive is null) return false;
        foreach (int candidate in overrideDates)
        {
            if (candidate > lastActive.date || candidate < date) continue;
            if (conditions.TryGetValue(candidate, out var condition) && condition is not null && condition(date, version)) continue;
            overrideDate = candidate;
            return true;
        }
        return false;
    }

    /// <summary>Whether this test's settled result runs for a player of <paramref name="curTest"/>.</summary>
    public bool IsApplyResult(ABTestDate curTest, int overrideDate) =>
        overrideDate >= 0 && overrideDate >= date || date < curTest.date;

    /// <summary>Whether the player's own variant runs: no override date applies, or it is this test's own date.</summary>
    public bool IsApplyUpdate(int overrideDate) => date >= overrideDate;
}

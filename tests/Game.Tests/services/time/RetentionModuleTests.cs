/*
 * Checks the two retention counts: the number of different dates the game was run on, and the day
 * number since the first run. RunAt plays one run of the game, and what carries over between runs
 * is the store shared by the test.
 */
using StyleDuel.Game.Data;
using StyleDuel.Game.Services.Time;
using StyleDuel.Game.Tests.data;

namespace StyleDuel.Game.Tests.services.time;

public class RetentionModuleTests
{
    private readonly MemoryDataService m_Store = new();
    private readonly FixedClock m_Clock = new(new DateTime(2026, 3, 2, 20, 0, 0));

    /// <summary>
    /// Builds a new module each time, so the counts must come from the stored stamps and not from
    /// memory.
    /// </summary>
    private (int Dx, int Dy) RunAt(DateTime localNow)
    {
        m_Clock.LocalNow = localNow;
        using var _ = GameClock.Use(m_Clock);
        var retention = new RetentionModule(m_Store, new DeviceTimeServer());
        retention.UpdateTimeNow();
        return (retention.GetCountDate(), retention.GetCountDay());
    }

    [Fact]
    public void TheFirstRunEverStoresItsTimeAndCountsDayOne()
    {
        var counts = RunAt(m_Clock.LocalNow);

        Assert.Equal((1, 1), counts);
        var ticks = m_Clock.LocalNow.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(ticks, m_Store.GetString(RetentionModule.FIRST_TIME_KEY, ""));
        Assert.Equal(ticks, m_Store.GetString(RetentionModule.LAST_TIME_KEY, ""));
    }

    [Fact]
    public void CountsAreZeroUntilTheFirstRefresh()
    {
        var retention = new RetentionModule(m_Store, new DeviceTimeServer());

        Assert.Equal((0, 0), (retention.GetCountDate(), retention.GetCountDay()));
    }

    [Fact]
    public void RunsOnMondayEveningAndWednesdayMorningGiveTwoDatesAndDayThree()
    {
        RunAt(new DateTime(2026, 3, 2, 20, 0, 0));

        // Only 38 hours lie between the runs, yet this is day 3: calendar dates are counted, not
        // full days.
        Assert.Equal((2, 3), RunAt(new DateTime(2026, 3, 4, 10, 0, 0)));
    }

    [Fact]
    public void ARunAcrossMidnightCountsTheNewDateOnce()
    {
        RunAt(new DateTime(2026, 3, 2, 23, 59, 0));
        RunAt(new DateTime(2026, 3, 3, 0, 0, 30));

        // The second run opens a new date 90 seconds after the first; the third falls on the same
        // date and adds nothing.
        Assert.Equal((2, 2), RunAt(new DateTime(2026, 3, 3, 0, 1, 30)));
    }

    [Fact]
    public void AClockSetBackBeforeTheFirstRunKeepsTheDayButCountsTheNewDate()
    {
        RunAt(new DateTime(2026, 3, 2, 20, 0, 0));
        RunAt(new DateTime(2026, 3, 5, 9, 0, 0));

        // The date differs from the last one, so it counts as the third, while the day stays at 4
        // instead of falling.
        Assert.Equal((3, 4), RunAt(new DateTime(2026, 2, 20, 9, 0, 0)));
    }

    /// <summary>
    /// Not a number, a negative number, and one too large for a long.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("-5")]
    [InlineData("99999999999999999999")]
    public void AnUnreadableStoredStampIsReadAsAbsent(string stored)
    {
        RunAt(new DateTime(2026, 3, 2, 20, 0, 0));
        m_Store.SetString(RetentionModule.FIRST_TIME_KEY, stored);

        var counts = RunAt(new DateTime(2026, 3, 4, 10, 0, 0));

        // The last-run stamp is intact, so the date count goes on to 2, while the day restarts at
        // 1. Day 2 on the next date shows that a new first stamp was stored.
        Assert.Equal((2, 1), counts);
        Assert.Equal((3, 2), RunAt(new DateTime(2026, 3, 5, 10, 0, 0)));
    }
}

/*
 * Checks the rules of PlayerSecret that depend on time: first open of the day, daily task days,
 * sale renewal, free gold and save stamps. Each test installs a FixedClock through GameClock.Use,
 * and the using declaration releases it when the test ends. A test usually lets the record stamp
 * the current time, moves the clock and asks again. The sale test also depends on a switch in
 * Pool.
 */
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Tests.data;

public class PlayerSecretDaysTests
{
    private static readonly DateTime s_Morning = new(2026, 3, 5, 10, 0, 0);

    /// <summary>
    /// The last play is stamped with the present moment, so only session 1 can make this true.
    /// </summary>
    [Fact]
    public void TheFirstAppRunIsAlwaysAFirstOpenInTheDay()
    {
        using var _ = GameClock.Use(new FixedClock(s_Morning));

        Assert.True(new PlayerSecret { session = 1, lastTickPlayTime = s_Morning.Ticks }.IsFirstOpenInDay());
    }

    /// <summary>
    /// Dates are compared, not elapsed hours: 23:59 the evening before is only about ten hours back
    /// but counts. The February case has the same day of the month, so the whole date must be
    /// compared.
    /// </summary>
    [Theory]
    [InlineData("2026-03-05T08:00:00", false)]
    [InlineData("2026-03-04T23:59:00", true)]
    [InlineData("2026-02-05T10:00:00", true)]
    public void ALaterStartIsAFirstOpenWhenTheDateDiffers(string lastPlay, bool firstOpen)
    {
        using var _ = GameClock.Use(new FixedClock(s_Morning));
        var record = new PlayerSecret { session = 4, lastTickPlayTime = DateTime.Parse(lastPlay, System.Globalization.CultureInfo.InvariantCulture).Ticks };

        Assert.Equal(firstOpen, record.IsFirstOpenInDay());
    }

    /// <summary>
    /// A record without a stamp is on day 1. Three hours after 22:00 it is 01:00 on the next date,
    /// hence day 2 although no full day has passed. Stamping again keeps the first stamp, otherwise
    /// the numbering would start over.
    /// </summary>
    [Fact]
    public void DailyTaskDaysCountCalendarDaysFromTheFirstSet()
    {
        var clock = new FixedClock(new DateTime(2026, 3, 5, 22, 0, 0));
        using var _ = GameClock.Use(clock);
        var record = new PlayerSecret();
        Assert.Equal(1, record.GetDailyTaskDay());

        record.SetTimeDailyTask();
        var firstSet = record.firstDailyTaskTick;
        Assert.Equal(1, record.GetDailyTaskDay());
        Assert.False(record.IsNewDailyTaskDay());

        clock.Advance(TimeSpan.FromHours(3));
        Assert.Equal(2, record.GetDailyTaskDay());
        Assert.True(record.IsNewDailyTaskDay());

        record.SetTimeDailyTask();
        Assert.Equal(firstSet, record.firstDailyTaskTick);
    }

    /// <summary>
    /// The stamp is stored as text, and one that does not parse gives day 1 instead of an
    /// exception.
    /// </summary>
    [Fact]
    public void AnUnreadableFirstDailyTaskStampCountsAsTheFirstDay()
    {
        using var _ = GameClock.Use(new FixedClock(s_Morning));

        Assert.Equal(1, new PlayerSecret { firstDailyTaskTick = "12a" }.GetDailyTaskDay());
    }

    /// <summary>
    /// With the countdown a sale lasts 24 hours from 10:00, so 09:59 the next day is too early.
    /// Without it the change of date renews the sale, here after 14 hours.
    /// </summary>
    [Theory]
    [InlineData(true, "2026-03-06T09:59:00", false)]
    [InlineData(true, "2026-03-06T10:00:01", true)]
    [InlineData(false, "2026-03-05T23:59:00", false)]
    [InlineData(false, "2026-03-06T00:00:00", true)]
    public void ASaleSetAtTenIsRenewedAfterItsCountdownOrAtMidnight(bool countdown, string now, bool renewed)
    {
        var clock = new FixedClock(s_Morning);
        using var _ = GameClock.Use(clock);
        Pool.Set(new Data.Game { isShopCountDownSaleOff = countdown });
        try
        {
            var record = new PlayerSecret();
            record.SetTimeSaleOff("DRESS_A", "BAG_B");

            clock.LocalNow = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);

            Assert.Equal(renewed, record.IsNewSaleOff());
            // Asking whether the sale is due does not clear it; the old items stay in the record.
            Assert.Equal(["DRESS_A", "BAG_B"], record.listItemSaleOff!);
        }
        finally
        {
            // Pool outlives the test, so the switch is reset for those that follow.
            Pool.Set(new Data.Game());
        }
    }

    /// <summary>
    /// Part seconds are dropped, 179.6 to 179. A clock set back an hour gives 0 and not -3600.
    /// </summary>
    [Fact]
    public void SecondsSinceAStampNeverGoBelowZero()
    {
        var clock = new FixedClock(s_Morning);
        using var _ = GameClock.Use(clock);
        var record = new PlayerSecret();
        record.SetTimeGetFreeGold();

        clock.Advance(TimeSpan.FromSeconds(179.6));
        Assert.Equal(179, record.GetSecondLastFreeGold());

        clock.LocalNow = s_Morning.AddHours(-1);
        Assert.Equal(0, record.GetSecondLastFreeGold());
    }

    /// <summary>
    /// Each save moves the previous startTickPlayTime into lastTickPlayTime and then stamps the
    /// present, so the first save leaves a last time of 0. With the clock two days back, the start
    /// stamp keeps its later value.
    /// </summary>
    [Fact]
    public void SaveStampsMoveForwardAndNeverBack()
    {
        var clock = new FixedClock(s_Morning);
        using var _ = GameClock.Use(clock);
        var record = new PlayerSecret();

        record.SaveLastPlayTime();
        Assert.Equal((0L, s_Morning.Ticks), (record.lastTickPlayTime, record.startTickPlayTime));

        clock.Advance(TimeSpan.FromMinutes(5));
        record.SaveLastPlayTime();
        Assert.Equal((s_Morning.Ticks, clock.LocalNow.Ticks), (record.lastTickPlayTime, record.startTickPlayTime));

        clock.LocalNow = s_Morning.AddDays(-2);
        record.SaveLastPlayTime();
        Assert.Equal(s_Morning.AddMinutes(5).Ticks, record.startTickPlayTime);
    }
}

/*
 * Checks how a number of seconds is written as clock text.
 */
using StyleDuel.Game.Services.Time;

namespace StyleDuel.Game.Tests.services.time;

public class TimeModuleTests
{
    /// <summary>
    /// 3725 is 1 h, 2 min, 5 s; 90061 passes 24 hours and gains a day field; negatives show zero.
    /// </summary>
    [Theory]
    [InlineData(0, false, "00:00:00")]
    [InlineData(3725, false, "01:02:05")]
    [InlineData(3725, true, "01 : 02 : 05")]
    [InlineData(90061, false, "01:01:01:01")]
    [InlineData(-5, false, "00:00:00")]
    public void SecondsAreWrittenAsTwoDigitClockFields(double seconds, bool withSpace, string text)
    {
        var time = new TimeModule();

        time.SetTotalSeconds(seconds);

        Assert.Equal(text, time.GetTimeString(withSpace));
    }
}

using System.Globalization;
using StyleDuel.Game.Core.Templates;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Time;

/// <summary>
/// Retention counts for analytics: on how many distinct calendar days the app has run ("Dx") and the
/// day number since the first run, the first day counting as 1 ("Dy"). Kept in the plain store.
/// </summary>
public sealed class RetentionModule
{
    public const string FIRST_TIME_KEY = "Retention.FirstTime";
    public const string LAST_TIME_KEY = "Retention.LastTime";
    public const string COUNT_DATE_KEY = "Retention.CountDate";
    public const string COUNT_DAY_KEY = "Retention.CountDay";

    private readonly IDataService m_Data;
    private readonly ITimeServer m_Time;
    private DateTime m_FirstTime;
    private DateTime m_LastTime;
    private int m_CountDate;
    private int m_CountDay;

    public RetentionModule(IDataService data, ITimeServer time)
    {
        m_Data = data;
        m_Time = time;
    }

    public int GetCountDate() => m_CountDate;

    public int GetCountDay() => m_CountDay;

    /// <summary>Runs with every time refresh, so a run across midnight counts the new day too.</summary>
    public void UpdateTimeNow()
    {
        var now = m_Time.GetTimeNowToLocal();
        long first, last;
        if (m_Data.HasKey(FIRST_TIME_KEY))
        {
            first = ReadTicks(FIRST_TIME_KEY, now.Ticks);
            last = ReadTicks(LAST_TIME_KEY, now.Ticks);
        }
        else
        {
            first = last = now.Ticks;
            m_Data.SetString(FIRST_TIME_KEY, ToText(first));
            m_Data.SetString(LAST_TIME_KEY, ToText(last));
        }

        m_FirstTime = new DateTime(first);
        m_LastTime = new DateTime(last);
        m_CountDate = m_Data.GetInt(COUNT_DATE_KEY, 1);
        m_CountDay = m_Data.GetInt(COUNT_DAY_KEY, 1);

        if (m_LastTime.Date != now.Date) m_CountDate++;
        m_Data.SetString(LAST_TIME_KEY, ToText(now.Ticks));

        // Calendar days, as a start on Wednesday after a first run on Monday evening is day 3.
        var days = (now.Date - m_FirstTime.Date).Days;
        if (days >= 0) m_CountDay = days + 1;

        m_Data.SetInt(COUNT_DATE_KEY, m_CountDate);
        m_Data.SetInt(COUNT_DAY_KEY, m_CountDay);
    }

    /// <summary>A stamp that is not a tick count of the calendar is read as absent, and the stored text is replaced.</summary>
    private long ReadTicks(string key, long nowTicks)
    {
        var text = m_Data.GetString(key, string.Empty);
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) && ticks <= DateTime.MaxValue.Ticks)
            return ticks;
        Log.Warning($"Retention: stored \"{key}\" is not a time stamp; counting from now");
        m_Data.SetString(key, ToText(nowTicks));
        return nowTicks;
    }

    private static string ToText(long ticks) => ticks.ToString(CultureInfo.InvariantCulture);
}

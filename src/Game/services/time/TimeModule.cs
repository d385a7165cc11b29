using System.Globalization;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Time;

/// <summary>Seconds as days, hours, minutes and seconds, written as two-digit fields joined by ":".</summary>
public sealed class TimeModule : ITimeService
{
    private int m_Days;
    private int m_Hours;
    private int m_Minutes;
    private int m_Seconds;

    public void SetTotalSeconds(double seconds)
    {
        var total = (long)Math.Max(0, seconds);
        m_Days = (int)(total / 86400);
        m_Hours = (int)(total / 3600 % 24);
        m_Minutes = (int)(total / 60 % 60);
        m_Seconds = (int)(total % 60);
    }

    public int GetSeconds() => m_Seconds;

    public int GetMinutes() => m_Minutes;

    public int GetHours() => m_Hours;

    public int GetDays() => m_Days;

    /// <summary>"hh:mm:ss", led by the days when there are any; with spaces the fields are joined by " : ".</summary>
    public string GetTimeString(bool withSpace)
    {
        var separator = withSpace ? " : " : ":";
        var fields = m_Days > 0
            ? new[] { m_Days, m_Hours, m_Minutes, m_Seconds }
            : new[] { m_Hours, m_Minutes, m_Seconds };
        return string.Join(separator, fields.Select(f => f.ToString("00", CultureInfo.InvariantCulture)));
    }
}

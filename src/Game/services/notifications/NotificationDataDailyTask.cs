using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Notifications;

/// <summary>
/// The daily-task reminders: one on each listed day after the start day, all at one hour of the day, each
/// with a text drawn from the pool.
/// </summary>
public sealed class NotificationDataDailyTask : BaseConfig, ISheetTable
{
    public string docUrl = "";

    /// <summary>The sheet's rows, one per reminder, from which the lists below are filled.</summary>
    public List<NotificationDailyTaskRow> listRow = new();

    // Filled from the rows by the import.
    public List<string> listText = new();

    public int timeHour;

    public List<int> listDate = new();

    /// <summary>
    /// One delay per listed day, in order: from now to that day after the start day at the reminder hour. The
    /// start day is the date of <paramref name="fromTick"/>, or today when it is 0. A time already past gives
    /// a delay of 0 or below.
    /// </summary>
    public List<TimeSpan> GetListTimeSpan(long fromTick) => GetListTimeSpan(fromTick, GameClock.Now);

    public List<TimeSpan> GetListTimeSpan(long fromTick, DateTime now)
    {
        var startDay = fromTick != 0 ? new DateTime(fromTick).Date : now.Date;
        return listDate.Select(day => startDay.AddDays(day).AddHours(timeHour) - now).ToList();
    }

    /// <summary>One text per listed day, each drawn on its own from the pool (repeats allowed).</summary>
    public List<string> GetListMessage() =>
        listDate.Select(_ => listText.Count > 0 ? RandomUtils.Sample(listText) : "").ToList();

    public void LoadFromGoogleDoc() => GoogleSheetUtility.ParseGoogleDocToScrivel(docUrl, this, listRow);

    /// <summary>Fills the lists from the rows; refuses an hour outside the day, a day before the start, an empty text and rows of different hours.</summary>
    public void RefactorDataAfterLoad()
    {
        const string table = nameof(NotificationDataDailyTask);
        for (int i = 0; i < listRow.Count; i++)
        {
            var row = listRow[i];
            if (row.hour is < 0 or > 23) throw TableCheck.Cell(table, i, "hour", "an hour of the day is 0 to 23");
            if (row.hour != listRow[0].hour) throw TableCheck.Cell(table, i, "hour", "every daily-task reminder comes at the hour of the first row");
            if (row.day < 0) throw TableCheck.Cell(table, i, "day", "a reminder cannot come before its start day");
            if (string.IsNullOrWhiteSpace(row.text)) throw TableCheck.Cell(table, i, "text", "a reminder needs a text");
        }
        timeHour = listRow.Count > 0 ? listRow[0].hour : 0;
        listDate = listRow.Select(row => row.day).ToList();
        listText = listRow.Select(row => row.text).ToList();
    }
}

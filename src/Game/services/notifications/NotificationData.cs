using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Notifications;

/// <summary>The general reminders: their delays, and the pool of texts a reminder without its own text draws from.</summary>
public sealed class NotificationData : BaseConfig, ISheetTable
{
    public string docUrlInfo = "";
    public string docUrlMessage = "";

    /// <summary>The reminder-text sheet's rows, from which <see cref="listMgs"/> is filled.</summary>
    public List<NotificationText> listMessage = new();

    /// <summary>The pool of texts, filled from the text sheet by the import.</summary>
    public List<string> listMgs = new();

    public List<NotificationInfo> listInfo = new();

    /// <summary>A text of the pool, drawn uniformly.</summary>
    public string RandomMessage() => listMgs.Count > 0 ? RandomUtils.Sample(listMgs) : "";

    /// <summary>The delay of reminder <paramref name="id"/>: its time in seconds, hours or days.</summary>
    public TimeSpan GetTimeSpan(int id)
    {
        var info = listInfo[id];
        return info.timeType switch
        {
            NotificationTimeType.Second => TimeSpan.FromSeconds(info.time),
            NotificationTimeType.Hour => TimeSpan.FromHours(info.time),
            _ => TimeSpan.FromDays(info.time),
        };
    }

    /// <summary>The reminder's own text, or a random text of the pool when it has none.</summary>
    public string GetMessage(int id) => string.IsNullOrEmpty(listInfo[id].message) ? RandomMessage() : listInfo[id].message;

    public void LoadFromGoogleDoc()
    {
        GoogleSheetUtility.ParseGoogleDocToScrivel(docUrlInfo, this, listInfo);
        GoogleSheetUtility.ParseGoogleDocToScrivel(docUrlMessage, this, listMessage);
    }

    /// <summary>Fills the text pool, and refuses an empty text and a delay that is not after now.</summary>
    public void RefactorDataAfterLoad()
    {
        for (int i = 0; i < listInfo.Count; i++)
        {
            if (listInfo[i].time <= 0) throw TableCheck.Cell(nameof(NotificationData) + " listInfo", i, "time", "a reminder must come after a delay above 0");
        }
        for (int i = 0; i < listMessage.Count; i++)
        {
            if (string.IsNullOrWhiteSpace(listMessage[i].message))
                throw TableCheck.Cell(nameof(NotificationData) + " listMessage", i, "message", "a text of the pool cannot be empty");
        }
        listMgs = listMessage.Select(row => row.message).ToList();
    }
}

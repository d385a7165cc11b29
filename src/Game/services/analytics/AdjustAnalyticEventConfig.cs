using System.Globalization;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Sheets;

namespace StyleDuel.Game.Services.Analytics;

/// <summary>
/// The event-token table: for each game event the marketing team tracks, its attribution token per
/// platform, whether Firebase receives it and whether it is sent with revenue. Besides the tokens it
/// yields the Firebase ignore list, the revenue list and the numbered lists the game flow and the
/// analytics pipeline count by. Filled at edit time from its sheet; read-only in the game.
/// </summary>
public partial class AdjustAnalyticEventConfig : BaseConfig, ISheetTable
{
    public const string COLUMN_ADJUST_ANDROID = "Adjust Android";
    public const string COLUMN_ADJUST_IOS = "Adjust iOS";
    public const string COLUMN_FIREBASE_ANDROID = "Firebase Android";
    public const string COLUMN_FIREBASE_IOS = "Firebase iOS";
    public const string COLUMN_REVENUE_ANDROID = "Adjust in app revenue Android";
    public const string COLUMN_REVENUE_IOS = "Adjust in app revenue iOS";

    public string adjustEventConfigUrl = string.Empty;
    public List<Param> listData = new();

    public void LoadFromGoogleDoc() => LoadData();

    /// <summary>Imports the sheet: the rows replace the table's rows as a whole, or not at all.</summary>
    public void LoadData()
    {
        GoogleSheetUtility.DownLoadCsvEditor(adjustEventConfigUrl, false, LoadRows, _ =>
        {
            Log.Error("Download Error");
            Log.Error("Downloading: " + adjustEventConfigUrl);
        });
    }

    /// <summary>
    /// Reads the sheet's rows: row 0 is the header, whose six platform columns are found by their exact
    /// text; cell 0 of every later row is the event. A flag is on only for the text "TRUE". A header
    /// without one of the columns, a row narrower or wider than the header, or a sheet without events
    /// is refused, and the table keeps its rows.
    /// </summary>
    public void LoadRows(List<List<string>> rows)
    {
        if (rows.Count == 0) throw new SheetImportException($"{nameof(AdjustAnalyticEventConfig)}: the sheet has no header row");
        var header = rows[0];
        int adjustAndroid = Column(header, COLUMN_ADJUST_ANDROID);
        int adjustIOS = Column(header, COLUMN_ADJUST_IOS);
        int firebaseAndroid = Column(header, COLUMN_FIREBASE_ANDROID);
        int firebaseIOS = Column(header, COLUMN_FIREBASE_IOS);
        int revenueAndroid = Column(header, COLUMN_REVENUE_ANDROID);
        int revenueIOS = Column(header, COLUMN_REVENUE_IOS);

        var list = new List<Param>();
        for (int r = 1; r < rows.Count; r++)
        {
            var row = rows[r];
            if (row.All(string.IsNullOrWhiteSpace)) continue;
            if (row.Count != header.Count)
            {
                throw new SheetImportException(
                    $"{nameof(AdjustAnalyticEventConfig)}: row {r + 1} has {row.Count} cells where the header has {header.Count}");
            }
            var gameEvent = row[0].Trim();
            if (gameEvent.Length == 0) continue;
            list.Add(new Param
            {
                gameEvent = gameEvent,
                android = Platform(row, r, adjustAndroid, firebaseAndroid, revenueAndroid),
                iOS = Platform(row, r, adjustIOS, firebaseIOS, revenueIOS),
            });
        }
        if (list.Count == 0) throw new SheetImportException($"{nameof(AdjustAnalyticEventConfig)}: the sheet has a header but no events");
        listData = list;
    }

    /// <summary>Event name to the running platform's token, for rows that have both; a later row of the same name wins.</summary>
    public Dictionary<string, string> GetDictEvent(TargetPlatform platform)
    {
        var dict = new Dictionary<string, string>();
        foreach (var row in listData)
        {
            var token = row.ForPlatform(platform).adjustEventId;
            if (!string.IsNullOrEmpty(row.gameEvent) && !string.IsNullOrEmpty(token)) dict[row.gameEvent] = token;
        }
        return dict;
    }

    public Dictionary<string, string> GetDictEvent() => GetDictEvent(AppServices.Platform);

    /// <summary>The events kept out of Firebase on the platform; an event without a row is sent.</summary>
    public List<string> GetListIgnoreFirebase(TargetPlatform platform) =>
        listData.Where(row => !row.ForPlatform(platform).isPushEventFirebase).Select(row => row.gameEvent).ToList();

    /// <summary>The events the attribution sink sends with their value as revenue on the platform.</summary>
    public List<string> GetListEventRev(TargetPlatform platform) =>
        listData.Where(row => row.ForPlatform(platform).isAdjustRev).Select(row => row.gameEvent).ToList();

    /// <summary>
    /// The numbers N of the events named prefix + N (+ end), in table order: the text between the first
    /// <paramref name="prefix"/> and the next <paramref name="end"/> after it (the name's end when
    /// <paramref name="end"/> is empty) must be a whole number; names holding <paramref name="ignore"/> are passed over.
    /// </summary>
    public List<int> GetListValueEvent(string prefix, string end, string ignore)
    {
        var list = new List<int>();
        foreach (var row in listData)
        {
            var name = row.gameEvent;
            if (!string.IsNullOrEmpty(ignore) && name.Contains(ignore, StringComparison.Ordinal)) continue;
            int at = name.IndexOf(prefix, StringComparison.Ordinal);
            if (at < 0) continue;
            int start = at + prefix.Length;
            int stop = string.IsNullOrEmpty(end) ? name.Length : name.IndexOf(end, start, StringComparison.Ordinal);
            if (stop < 0) continue;
            if (int.TryParse(name.AsSpan(start, stop - start), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) list.Add(n);
        }
        return list;
    }

    public List<int> GetListPlayLevel() => GetListValueEvent("play_level_", "", "");

    public List<int> GetListPlayLevelFirstTime() => GetListValueEvent("play_level_first_time_", "", "");

    public List<int> GetListInter() => GetListValueEvent("inter_", "", "rev_inter");

    /// <summary>The advert-count milestones per format, from the "rev_inter_", "rev_banner_", "rev_reward_" and "rev_inter_n_reward_" rows.</summary>
    public Dictionary<RevAdType, List<int>> GetListMilestone()
    {
        var dict = new Dictionary<RevAdType, List<int>>
        {
            [RevAdType.INTER] = GetListValueEvent(ServiceData.GetPrefixEvent(RevAdType.INTER), "", ""),
            [RevAdType.BANNER] = GetListValueEvent(ServiceData.GetPrefixEvent(RevAdType.BANNER), "", ""),
            [RevAdType.REWARD] = GetListValueEvent(ServiceData.GetPrefixEvent(RevAdType.REWARD), "", ""),
            [RevAdType.INTER_N_REWARD] = GetListValueEvent(ServiceData.GetPrefixEvent(RevAdType.INTER_N_REWARD), "", ""),
        };
        foreach (var (type, list) in dict) Log.Warning(type + ":" + string.Join(",", list));
        return dict;
    }

    /// <summary>One cent milestone per "rev_all_ad_" + N + "_cent" row, in table order.</summary>
    public List<RevMilestone> GetListRevAllAdCentMilestone()
    {
        var list = new List<RevMilestone>();
        foreach (var n in GetListValueEvent(RevMilestone.CENT_PREFIX, RevMilestone.CENT_SUFFIX, ""))
        {
            var milestone = RevMilestone.OfCents(n);
            Log.Message(string.Format(CultureInfo.InvariantCulture, "{0}:{1}", milestone.eventName, milestone.step));
            list.Add(milestone);
        }
        return list;
    }

    private static int Column(List<string> header, string text)
    {
        int index = header.IndexOf(text);
        if (index < 0) throw new SheetImportException($"{nameof(AdjustAnalyticEventConfig)}: the header has no column \"{text}\"");
        return index;
    }

    private static PlatformParam Platform(List<string> row, int r, int token, int firebase, int revenue) => new()
    {
        adjustEventId = row[token].Trim(),
        isPushEventFirebase = Flag(row, r, firebase),
        isAdjustRev = Flag(row, r, revenue),
    };

    // Only the sheet's own "TRUE" switches a flag on; anything else but "FALSE" or a blank is likely a typo.
    private static bool Flag(List<string> row, int r, int column)
    {
        var cell = row[column];
        if (cell.Length > 0 && cell != "TRUE" && cell != "FALSE")
            Log.Warning($"{nameof(AdjustAnalyticEventConfig)}: row {r + 1}, \"{row[0]}\": \"{cell}\" reads as FALSE; write TRUE or FALSE");
        return cell == "TRUE";
    }
}

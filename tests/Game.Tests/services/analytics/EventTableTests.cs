/*
 * Checks how AdjustAnalyticEventConfig reads the event sheet and what it derives from the rows:
 * token maps, Firebase and revenue lists per platform, and the numbers inside event names. Table
 * builds a config by passing Sheet's rows to LoadRows, the same route the refusal test takes with
 * a damaged sheet. Sheet is public because the pipeline tests build their milestone table with it.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Services.Analytics;

namespace StyleDuel.Game.Tests.services.analytics;

public sealed class EventTableTests
{
    /// <summary>
    /// Row cells are matched to these columns by position, so the order here must agree with the
    /// defaults in Sheet and with the rows the tests write.
    /// </summary>
    private static readonly List<string> s_Header =
    [
        "Game Event", "Adjust Android", "Adjust iOS", "Firebase Android", "Firebase iOS",
        "Adjust in app revenue Android", "Adjust in app revenue iOS",
    ];

    /// <summary>
    /// A sheet of the event table: each row gives the event and, as far as it goes, its Android and iOS
    /// tokens, Firebase flags and revenue flags; the rest is no token, sent to Firebase, no revenue.
    /// </summary>
    public static List<List<string>> Sheet(params string[][] rows)
    {
        // One default per header column keeps each row at seven cells; cells given beyond the
        // seventh are ignored.
        string[] defaults = ["", "", "", "TRUE", "TRUE", "FALSE", "FALSE"];
        // The header is copied because the refusal test renames a column in its sheet, which would
        // otherwise change the shared list for later tests.
        var sheet = new List<List<string>> { s_Header.ToList() };
        foreach (var row in rows) sheet.Add(defaults.Select((cell, i) => i < row.Length ? row[i] : cell).ToList());
        return sheet;
    }

    private static AdjustAnalyticEventConfig Table(params string[][] rows)
    {
        var table = new AdjustAnalyticEventConfig();
        table.LoadRows(Sheet(rows));
        return table;
    }

    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("FALSE", false)]
    [InlineData("true", false)]
    [InlineData("", false)]
    public void Only_the_sheet_text_TRUE_sends_an_event_to_firebase(string cell, bool isSent)
    {
        // Only the Android cell varies while iOS stays TRUE, so the second assert shows that the
        // platforms are read separately.
        var table = Table(["win", "a1", "i1", cell, "TRUE"]);

        Assert.Equal(isSent, !table.GetListIgnoreFirebase(TargetPlatform.Android).Contains("win"));
        Assert.DoesNotContain("win", table.GetListIgnoreFirebase(TargetPlatform.Ios));
    }

    [Fact]
    public void The_token_map_takes_the_running_platform_column_and_a_later_row_of_the_same_name()
    {
        // The later "win" row replaces the tokens of the first, "lose" has no Android token and so
        // is missing from that map, and the spaces around the last name and token are trimmed.
        var table = Table(["win", "a1", "i1"], ["lose", "", "i2"], ["win", "a3", "i3"], ["  rev_all_ad_1_cent ", " a4 ", "i4", "TRUE", "TRUE", "TRUE", "FALSE"]);

        Assert.Equal(new Dictionary<string, string> { ["win"] = "a3", ["rev_all_ad_1_cent"] = "a4" }, table.GetDictEvent(TargetPlatform.Android));
        Assert.Equal(new Dictionary<string, string> { ["win"] = "i3", ["lose"] = "i2", ["rev_all_ad_1_cent"] = "i4" }, table.GetDictEvent(TargetPlatform.Ios));
        Assert.Equal(["rev_all_ad_1_cent"], table.GetListEventRev(TargetPlatform.Android));
        Assert.Empty(table.GetListEventRev(TargetPlatform.Ios));
    }

    /// <summary>
    /// What remains between prefix and end must be a number: play_level_x, play_level_first_time_3
    /// and rev_all_ad_cent are skipped for that reason. The "inter_" case ignores "rev_inter" and
    /// expects only 10, although rev_inter_5 contains the same text.
    /// </summary>
    [Theory]
    [InlineData("play_level_", "", "", "1 12 40")]
    [InlineData("play_level_first_time_", "", "", "3")]
    [InlineData("inter_", "", "rev_inter", "10")]
    [InlineData("rev_inter_", "", "", "5")]
    [InlineData("rev_inter_n_reward_", "", "", "20")]
    [InlineData("rev_all_ad_", "_cent", "", "1 50")]
    public void A_numbered_list_takes_the_number_after_its_prefix_in_table_order(string prefix, string end, string ignore, string numbers)
    {
        var table = Table(["play_level_1"], ["play_level_first_time_3"], ["play_level_12"], ["play_level_x"], ["play_level_40"],
            ["inter_10"], ["rev_inter_5"], ["rev_inter_n_reward_20"], ["rev_all_ad_1_cent"], ["rev_all_ad_50_cent"], ["rev_all_ad_cent"]);

        Assert.Equal(numbers, string.Join(" ", table.GetListValueEvent(prefix, end, ignore)));
    }

    [Fact]
    public void The_cent_milestones_of_the_table_are_steps_in_dollars_named_by_their_cents()
    {
        var table = Table(["rev_all_ad_5_cent"], ["rev_all_ad_100_cent"]);

        var milestones = table.GetListRevAllAdCentMilestone();

        Assert.Equal([("rev_all_ad_5_cent", 0.05), ("rev_all_ad_100_cent", 1.0)], milestones.Select(m => (m.eventName!, m.step)));
    }

    [Theory]
    [InlineData("Adjust iOS", "the header has no column \"Adjust iOS\"")]
    [InlineData("short row", "row 2 has 6 cells where the header has 7")]
    [InlineData("no events", "the sheet has a header but no events")]
    public void A_sheet_without_a_column_or_with_a_ragged_row_is_refused_and_the_table_keeps_its_rows(string fault, string message)
    {
        var table = Table(["win", "a1", "i1"]);
        var sheet = Sheet(["lose", "a2", "i2"]);
        // Each fault touches one spot: a missing seventh cell, a blank event name that leaves no
        // events, or a column name differing only in case. Messages count rows from 1 with the
        // header as the first, so sheet[1] is row 2.
        if (fault == "short row") sheet[1].RemoveAt(6);
        else if (fault == "no events") sheet[1][0] = " ";
        else sheet[0][2] = "Adjust IOS";

        var refused = Assert.Throws<SheetImportException>(() => table.LoadRows(sheet));

        Assert.Contains(message, refused.Message);
        // A refused load is all or nothing: "win" is still there and "lose" was not added.
        Assert.Equal(["win"], table.listData.Select(row => row.gameEvent));
    }
}

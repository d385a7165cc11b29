/*
 * Checks how the text of a spreadsheet becomes typed records, and which sheets are refused.
 * ParseCSV turns text into rows of cells, and ParseCSVToScrivel matches the header to the fields
 * of a row type and fills a table's list; Import runs both and returns the records as text.
 * FetchInTheTool takes the download route instead, where row widths are compared with the header.
 * That route depends on the static GoogleSheetUtility.EditorSource, which has to be cleared again
 * after use. Refusals surface as SheetImportException, and the tests match on the row and column
 * its message names.
 */
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Core.Utilities;
using _OrvModules;

namespace StyleDuel.Game.Tests.core;

/// <summary>
/// Test classes that name the same xUnit collection do not run in parallel with one another. That
/// matters because tests here count captured log lines and set the static EditorSource.
/// </summary>
[Collection(LogCollection.Name)]
public sealed class SheetImportTests
{
    /// <summary>
    /// VeryEasy comes first and so is the default value, which is what a blank cell leaves behind.
    /// Its two words also let a test check that "very easy" matches once the blank is removed.
    /// </summary>
    public enum Step
    {
        VeryEasy,
        Hard,
    }

    /// <summary>
    /// One field for each kind of cell under test: text, float, int, bool and enumeration. A header
    /// must name every one of these fields, so a field added here makes the import refuse the
    /// sheets below until they gain a column for it.
    /// </summary>
    public sealed class Row
    {
        public string itemName = "";
        public float score;
        public int count;
        public bool isNew;
        public Step step;
    }

    public sealed class Table : ISheetTable
    {
        public string docUrl = "";
        public List<Row> listData = new();

        public void LoadFromGoogleDoc() => GoogleSheetUtility.ParseGoogleDocToScrivel(docUrl, this, listData);
    }

    public sealed class PointsRow
    {
        public int count;
        public List<int> points = new();
    }

    /// <summary>
    /// Handed over with a null list, so the importer has to find the list to fill on the table
    /// object itself.
    /// </summary>
    public sealed class PointsTable
    {
        public List<PointsRow> rows = new();
    }

    public sealed class EnumListRow
    {
        public List<Step> steps = new();
    }

    public sealed class EnumListTable
    {
        public List<EnumListRow> rows = new();
    }

    /// <summary>Answers every fetch with the rows of one CSV text.</summary>
    private sealed class TextSource(string csv) : ISheetSource
    {
        /// <summary>
        /// The false keeps the header row, which the width check needs and which the caller can
        /// drop later.
        /// </summary>
        public List<List<string>> Fetch(string address) => GoogleSheetToCSV.ParseCSV(csv, false);
    }

    /// <summary>
    /// The invariant culture makes 1.5 print with a point on any machine, so the expected strings
    /// hold everywhere.
    /// </summary>
    private static string Show(Row r) =>
        FormattableString.Invariant($"{r.itemName}|{r.score}|{r.count}|{r.isNew}|{r.step}");

    /// <summary>
    /// Passing a table lets a test import into one that already holds rows, to see whether a
    /// refusal leaves them alone or a repeat counts as a change.
    /// </summary>
    private static List<string> Import(string csv, Table? table = null)
    {
        table ??= new Table();
        GoogleSheetUtility.ParseCSVToScrivel(GoogleSheetToCSV.ParseCSV(csv, false), table, null, table.listData);
        return table.listData.Select(Show).ToList();
    }

    /// <summary>
    /// Expected records are in Show's form joined by semicolons, which fixes their number and order
    /// too. In the blank-row case three data rows go in and two come out: the first has only a
    /// space under a mapped column and text under "note", which names no field, while the second
    /// survives on its count of 3 alone.
    /// </summary>
    [Theory]
    // header key: first parenthesised note dropped, blanks and case ignored
    [InlineData("Item Name (text),SCORE,count,isNew,step\nhat,1.5,,,", "hat|1.5|0|False|VeryEasy")]
    // bool: any text is true, FALSE and 0 included; empty is false
    [InlineData("itemName,score,count,isNew,step\na,,,FALSE,\nb,,,0,\nc,,,,", "a|0|0|True|VeryEasy;b|0|0|True|VeryEasy;c|0|0|False|VeryEasy")]
    // blank rows: all mapped cells blank drops the row; unmapped cells do not count
    [InlineData("itemName,score,count,isNew,step,note\n ,,,,,kept?\n,,3,,,\nx,,,,,", "|0|3|False|VeryEasy;x|0|0|False|VeryEasy")]
    // enumeration: blanks removed, case ignored; a blank enumeration cell leaves the default
    [InlineData("itemName,score,count,isNew,step\na,,,,very easy\nb,,,,HARD\nc,,,,", "a|0|0|False|VeryEasy;b|0|0|False|Hard;c|0|0|False|VeryEasy")]
    // two columns on one plain field: the later wins
    [InlineData("itemName,score,count,Count (again),isNew,step\n,,1,2,,", "|0|2|False|VeryEasy")]
    // CSV: a quoted comma and line break survive
    [InlineData("itemName,score,count,isNew,step\n\"a, b\nc\",,1,,", "a, b\nc|0|1|False|VeryEasy")]
    // a sheet saved with CRLF line ends keeps a quoted line break inside its cell
    [InlineData("itemName,score,count,isNew,step\r\n\"two\r\nlines\",,1,,\r\nnext,,2,,", "two\nlines|0|1|False|VeryEasy;next|0|2|False|VeryEasy")]
    public void Sheet_rows_become_records_by_the_header_and_cell_rules(string csv, string expected)
    {
        using var _ = new LogCapture();

        Assert.Equal(expected, string.Join(";", Import(csv)));
    }

    [Fact]
    public void Repeated_list_headers_append_one_element_each_in_column_order()
    {
        using var _ = new LogCapture();
        var table = new PointsTable();

        // Both headers lose their notes and name the same list, so each adds an element. The blank
        // second cell gives 0 instead of being skipped, which keeps the list as long as the number
        // of columns.
        GoogleSheetUtility.ParseCSVToScrivel(GoogleSheetToCSV.ParseCSV("count,Points (1),Points (2)\n1,5,", false), table, null, null);

        Assert.Equal([5, 0], Assert.Single(table.rows).points);
    }

    [Fact]
    public void A_false_looking_bool_cell_is_warned_about_with_its_row_and_column()
    {
        using var log = new LogCapture();

        Import("itemName,score,count,Is New,step\na,,,FALSE,\nb,,,yes,");

        // Exactly one warning: FALSE is reported, while "yes" in the next row is not. The header
        // counts as row 1, and the column is quoted as the sheet spells it.
        var warning = Assert.Single(log.Warnings);
        Assert.Contains("row 2", warning);
        Assert.Contains("\"Is New\"", warning);
    }

    /// <summary>
    /// Unknown header cells are refused only when a field lacks its column; the message then lists
    /// them as a hint, as with "prise" for "score". A value of 1.5 in an int column is refused, not
    /// rounded.
    /// </summary>
    [Theory]
    [InlineData("itemName,score,count,isNew,step\nhat,lots,,,", "row 2, column \"score\"")]
    [InlineData("itemName,score,count,isNew,step\nhat,,1.5,,", "row 2, column \"count\"")]
    [InlineData("itemName,score,count,isNew,step\nhat,,,,medium", "row 2, column \"step\"")]
    // every column the row record reads must be in the header, named when it is not
    [InlineData("itemName,prise,count,isNew,step\nhat,3,,,", "no column \"score\"; these header cells name no field: \"prise\"")]
    // an empty note keeps its parentheses, so the cell names no field
    [InlineData("itemName,Score (),count,isNew,step\nhat,9,,,", "no column \"score\"; these header cells name no field: \"Score ()\"")]
    [InlineData("nothing,here\n1,2", "no column \"itemName\", \"score\", \"count\", \"isNew\", \"step\"")]
    [InlineData("itemName,score,count,isNew,step", "the sheet has a header but no rows")]
    [InlineData("itemName,score,count,isNew,step\n,,,,\n ,,,,", "the sheet has a header but no rows")]
    public void A_sheet_the_import_cannot_read_as_it_stands_is_refused_and_the_table_keeps_its_rows(string csv, string why)
    {
        using var _ = new LogCapture();
        var table = new Table();
        // Gives the table a row first, so the test can tell that a refused import neither empties
        // nor partly overwrites the list.
        Import("itemName,score,count,isNew,step\nkept,,,,", table);

        var error = Assert.Throws<SheetImportException>(() => Import(csv, table));

        Assert.Contains(why, error.Message);
        Assert.Equal("kept", Assert.Single(table.listData).itemName);
    }

    /// <summary>
    /// Rows are counted as records, not text lines: in the last case the "3" stands on the fourth
    /// line but is row 3, because the quoted cell spans two lines.
    /// </summary>
    [Theory]
    [InlineData("a,b\n1", "row 2 has 1 cells but the header has 2")]
    [InlineData("a,b\n1,2\n1,2,3", "row 3 has 3 cells but the header has 2")]
    // a quoted line break does not start a row of its own
    [InlineData("a,b\n\"x\ny\",2\n3", "row 3 has 1 cells")]
    public void A_row_with_fewer_or_more_cells_than_the_header_is_refused_by_its_row(string csv, string why)
    {
        using var _ = new LogCapture();

        var error = Assert.Throws<SheetImportException>(() => FetchInTheTool(csv, skipFirstLine: false));

        Assert.Contains(why, error.Message);
    }

    [Fact]
    public void An_empty_line_is_not_a_short_row()
    {
        using var _ = new LogCapture();

        // The empty line arrives as a row with one empty cell and passes the width check despite
        // the two-column header. The line end after the last row adds no further row.
        Assert.Equal([["1", "2"], [""], ["3", "4"]], FetchInTheTool("a,b\n1,2\n\n3,4\n", skipFirstLine: true));
    }

    /// <summary>The rows the import tool's fetch hands on for a sheet export of <paramref name="csv"/>.</summary>
    private static List<List<string>>? FetchInTheTool(string csv, bool skipFirstLine)
    {
        // The source is static, so the finally block must clear it: the test of a refused fetch
        // relies on none being set.
        GoogleSheetUtility.EditorSource = new TextSource(csv);
        try
        {
            // Stays null unless the callback runs. Returning it directly works because the
            // callback is called before DownLoadCsvEditor returns.
            List<List<string>>? rows = null;
            GoogleSheetUtility.DownLoadCsvEditor("sheet", skipFirstLine, r => rows = r);
            return rows;
        }
        finally
        {
            GoogleSheetUtility.EditorSource = null;
        }
    }

    [Theory]
    // a doubled quote would arrive as an apostrophe, a backslash would vanish, the markers would become a line break and a comma
    [InlineData("name,note\nhat,\"5\"\" brim\"", "row 2, column \"note\": the cell \"5\" brim\" would import as \"5' brim\"")]
    [InlineData("name,note\nhat,C:\\hats", "row 2, column \"note\": the cell \"C:\\hats\" would import as \"C:hats\"")]
    [InlineData("name,note\nhat,one<br>two", "row 2, column \"note\": the cell \"one<br>two\" would import as \"one\\ntwo\"")]
    [InlineData("name,note\nhat,a<c>b", "row 2, column \"note\"")]
    // an empty quoted cell would arrive as an apostrophe
    [InlineData("name,note\nhat,\"\"", "row 2, column \"note\": the cell \"\" would import as \"'\"")]
    // a quote inside an unquoted cell would swallow the rest of the sheet
    [InlineData("name,note\nhat,5\" brim\ncap,x", "row 2, column \"note\"")]
    [InlineData("name,note\nhat,\"open", "row 2: a quoted cell is never closed")]
    public void A_cell_the_reader_would_change_is_refused_by_its_row_and_column(string csv, string why)
    {
        // The parser itself refuses, before any table is involved. Its message sets the cell as
        // written against what would have arrived, such as 5" brim turning into 5' brim.
        var error = Assert.Throws<SheetImportException>(() => GoogleSheetToCSV.ParseCSV(csv, false));

        Assert.Contains(why, error.Message);
    }

    [Fact]
    public void Every_cell_of_a_row_is_read_even_past_the_header()
    {
        // The parser does not enforce the header's width. Handing back the third cell is what
        // allows a later check to report "3 cells but the header has 2".
        Assert.Equal([["a", "b"], ["1", "2", "3"]], GoogleSheetToCSV.ParseCSV("a,b\n1,2,3\n", false));
    }

    [Fact]
    public void A_blank_cell_in_an_enumeration_list_column_stops_the_import()
    {
        using var _ = new LogCapture();
        var table = new EnumListTable();
        var rows = GoogleSheetToCSV.ParseCSV("steps,steps\nhard,", false);

        Assert.Throws<SheetImportException>(() => GoogleSheetUtility.ParseCSVToScrivel(rows, table, null, null));
        // Unlike a plain enumeration field, a list has no default to fall back on for a blank
        // cell. The row is not added even though its first cell, "hard", was readable.
        Assert.Empty(table.rows);
    }

    [Fact]
    public void Importing_the_same_sheet_twice_counts_no_change_the_second_time()
    {
        using var log = new LogCapture();
        var table = new Table();
        const string csv = "itemName,score,count,isNew,step\na,,1,,\nb,,2,,";

        Import(csv, table);
        Import(csv, table);

        // The first import adds two rows and counts 2; the second finds the same values and counts
        // 0. Comparing the whole list also shows that nothing else is logged at this level.
        Assert.Equal(["Table Change Count: 2", "Table Change Count: 0"], log.Infos);
    }

    [Fact]
    public void In_the_game_a_fetch_refuses_and_the_table_keeps_its_rows()
    {
        using var log = new LogCapture();
        var table = new Table { docUrl = "ListDataItem.v1.csv" };
        table.listData.Add(new Row { itemName = "shipped" });
        string? error = null;

        // No editor source is set, so the call must not throw; its refusal shows only in the log
        // and in the untouched rows. The second call below passes an error callback and receives
        // the same message there.
        table.LoadFromGoogleDoc();
        GoogleSheetUtility.DownLoadCsvEditor("x", false, _ => { }, e => error = e);

        Assert.Equal("shipped", Assert.Single(table.listData).itemName);
        Assert.Equal(GoogleSheetUtility.NOT_IN_EDITOR, error);
        Assert.Contains(GoogleSheetUtility.NOT_IN_EDITOR, log.Errors);
    }

    /// <summary>
    /// Only the note goes, not the blanks around it: "a (b) (c)" keeps two blanks before "(c)".
    /// Empty parentheses stay, which is why a header such as "Score ()" matches no field.
    /// </summary>
    [Theory]
    [InlineData("Score (1)", "Score ")]
    [InlineData("Score ()", "Score ()")]
    [InlineData("a (b) (c)", "a  (c)")]
    [InlineData("no marks", "no marks")]
    public void RemoveBetweenParenthesis_removes_only_the_first_non_empty_note(string text, string expected) =>
        Assert.Equal(expected, StringHelper.RemoveBetweenParenthesis(text));

    /// <summary>
    /// A missing start marker gives empty text, while an empty end marker means reading on to the
    /// end of the text.
    /// </summary>
    [Theory]
    [InlineData("a[b]c", "[", "]", false, "b")]
    [InlineData("a[b]c", "[", "]", true, "[b]")]
    [InlineData("abc", "[", "]", false, "")]
    [InlineData("a[bc", "[", "", false, "bc")]
    public void GetBetweenString_reads_between_the_first_markers(string text, string start, string end, bool include, string expected) =>
        Assert.Equal(expected, StringHelper.GetBetweenString(text, start, end, include));

    /// <summary>
    /// Several gid values are joined with a comma in the order they appear. In the last case
    /// nothing follows the document part, and the result is an empty document id and a null sheet
    /// id.
    /// </summary>
    [Theory]
    [InlineData("https://x/spreadsheets/d/DOC/edit#gid=42", "DOC", "42")]
    [InlineData("https://x/spreadsheets/d/DOC/edit?usp=sharing&gid=7&gid=8", "DOC", "7,8")]
    [InlineData("https://x/spreadsheets/d/DOC", "", null)]
    public void A_sheet_address_gives_its_document_and_sheet_ids(string url, string docId, string? sheetId)
    {
        Assert.Equal(docId, GoogleSheetToCSV.GetDocId(url));
        Assert.Equal(sheetId, GoogleSheetToCSV.GetSheetId(url));
    }
}

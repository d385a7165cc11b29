using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Core.Utilities;
using _OrvModules;

namespace StyleDuel.Game.Tests.core;

[Collection(LogCollection.Name)]
public sealed class SheetImportTests
{
    public enum Step
    {
        VeryEasy,
        Hard,
    }

    public sealed class Row
    {
        public string itemName = "";
        public float score;
        public int count;
        public bool isNew;
        public Step step;
        public List<int> points = new();
    }

    public sealed class Table : ISheetTable
    {
        public string docUrl = "";
        public List<Row> listData = new();

        public void LoadFromGoogleDoc() => GoogleSheetUtility.ParseGoogleDocToScrivel(docUrl, this, listData);
    }

    public sealed class EnumListRow
    {
        public List<Step> steps = new();
    }

    public sealed class EnumListTable
    {
        public List<EnumListRow> rows = new();
    }

    private static string Show(Row r) =>
        FormattableString.Invariant($"{r.itemName}|{r.score}|{r.count}|{r.isNew}|{r.step}|{string.Join(' ', r.points)}");

    private static List<string> Import(string csv, Table? table = null)
    {
        table ??= new Table();
        GoogleSheetUtility.ParseCSVToScrivel(GoogleSheetToCSV.ParseCSV(csv, false), table, null, table.listData);
        return table.listData.Select(Show).ToList();
    }

    [Theory]
    // header key: first parenthesised note dropped, blanks and case ignored; an empty note matches nothing
    [InlineData("Item Name (text),SCORE\nhat,1.5", "hat|1.5|0|False|VeryEasy|")]
    [InlineData("itemName,Score ()\nhat,9", "hat|0|0|False|VeryEasy|")]
    // bool: any text is true, FALSE and 0 included; empty is false
    [InlineData("itemName,isNew\na,FALSE\nb,0\nc,", "a|0|0|True|VeryEasy|;b|0|0|True|VeryEasy|;c|0|0|False|VeryEasy|")]
    // blank rows: all mapped cells blank drops the row; unmapped cells do not count
    [InlineData("itemName,count,note\n ,,kept?\n,3,\nx,,", "|0|3|False|VeryEasy|;x|0|0|False|VeryEasy|")]
    // a short row reads "" and 0 for its missing cells
    [InlineData("count,itemName,score\n4", "|0|4|False|VeryEasy|")]
    // enumeration: blanks removed, case ignored; a blank enumeration cell leaves the default
    [InlineData("itemName,step\na,very easy\nb,HARD\nc,", "a|0|0|False|VeryEasy|;b|0|0|False|Hard|;c|0|0|False|VeryEasy|")]
    // two columns on one plain field: the later wins; repeated list headers append in column order
    [InlineData("count,Count (again),Points (1),Points (2)\n1,2,5,", "|0|2|False|VeryEasy|5 0")]
    // CSV: a quoted comma and line break survive, a doubled quote arrives as an apostrophe, extra cells are lost
    [InlineData("itemName,count\n\"a, \"\"b\"\"\nc\",1,extra", "a, 'b'\nc|0|1|False|VeryEasy|")]
    // a sheet saved with CRLF line ends keeps a quoted line break inside its cell
    [InlineData("itemName,count\r\n\"two\r\nlines\",1\r\nnext,2", "two\nlines|0|1|False|VeryEasy|;next|0|2|False|VeryEasy|")]
    // a header without any mapped column drops every row
    [InlineData("nothing,here\n1,2", "")]
    public void Sheet_rows_become_records_by_the_header_and_cell_rules(string csv, string expected)
    {
        using var _ = new LogCapture();

        Assert.Equal(expected, string.Join(";", Import(csv)));
    }

    [Fact]
    public void A_false_looking_bool_cell_is_warned_about_with_its_row_and_column()
    {
        using var log = new LogCapture();

        Import("itemName,Is New\na,FALSE\nb,yes");

        var warning = Assert.Single(log.Warnings);
        Assert.Contains("row 2", warning);
        Assert.Contains("\"Is New\"", warning);
    }

    [Theory]
    [InlineData("itemName,score\nhat,lots", "row 2, column \"score\"")]
    [InlineData("itemName,count\nhat,1.5", "row 2, column \"count\"")]
    [InlineData("itemName,step\nhat,medium", "row 2, column \"step\"")]
    public void A_cell_that_does_not_parse_stops_the_import_and_the_table_keeps_its_rows(string csv, string where)
    {
        using var _ = new LogCapture();
        var table = new Table();
        Import("itemName\nkept", table);

        var error = Assert.Throws<SheetImportException>(() => Import(csv, table));

        Assert.Contains(where, error.Message);
        Assert.Equal("kept", Assert.Single(table.listData).itemName);
    }

    [Fact]
    public void A_blank_cell_in_an_enumeration_list_column_stops_the_import()
    {
        using var _ = new LogCapture();
        var table = new EnumListTable();
        var rows = GoogleSheetToCSV.ParseCSV("steps,steps\nhard,", false);

        Assert.Throws<SheetImportException>(() => GoogleSheetUtility.ParseCSVToScrivel(rows, table, null, null));
        Assert.Empty(table.rows);
    }

    [Fact]
    public void Importing_the_same_sheet_twice_counts_no_change_the_second_time()
    {
        using var log = new LogCapture();
        var table = new Table();
        const string csv = "itemName,count\na,1\nb,2";

        Import(csv, table);
        Import(csv, table);

        Assert.Equal(["Table Change Count: 2", "Table Change Count: 0"], log.Infos);
    }

    [Fact]
    public void In_the_game_a_fetch_refuses_and_the_table_keeps_its_rows()
    {
        using var log = new LogCapture();
        var table = new Table { docUrl = "ListDataItem.v1.csv" };
        table.listData.Add(new Row { itemName = "shipped" });
        string? error = null;

        table.LoadFromGoogleDoc();
        GoogleSheetUtility.DownLoadCsvEditor("x", false, _ => { }, e => error = e);

        Assert.Equal("shipped", Assert.Single(table.listData).itemName);
        Assert.Equal(GoogleSheetUtility.NOT_IN_EDITOR, error);
        Assert.Contains(GoogleSheetUtility.NOT_IN_EDITOR, log.Errors);
    }

    [Theory]
    [InlineData("Score (1)", "Score ")]
    [InlineData("Score ()", "Score ()")]
    [InlineData("a (b) (c)", "a  (c)")]
    [InlineData("no marks", "no marks")]
    public void RemoveBetweenParenthesis_removes_only_the_first_non_empty_note(string text, string expected) =>
        Assert.Equal(expected, StringHelper.RemoveBetweenParenthesis(text));

    [Theory]
    [InlineData("a[b]c", "[", "]", false, "b")]
    [InlineData("a[b]c", "[", "]", true, "[b]")]
    [InlineData("abc", "[", "]", false, "")]
    [InlineData("a[bc", "[", "", false, "bc")]
    public void GetBetweenString_reads_between_the_first_markers(string text, string start, string end, bool include, string expected) =>
        Assert.Equal(expected, StringHelper.GetBetweenString(text, start, end, include));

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

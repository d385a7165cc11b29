/*
 * Fetches a sheet through `SheetFetch` with a fake HTTP handler in place of the relay, and looks
 * at the exit code, the error text and the export file. `Fetch` does the run; the tests choose the
 * JSON rows the relay answers with. Code 0 goes with a written export, 1 with a sheet that could
 * not be exported faithfully, and 2 with relay settings that are refused before a request is made.
 */
using System.Net;
using System.Text.Json;
using _OrvModules;
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Tests.core;
using StyleDuel.Import;

namespace StyleDuel.Game.Tests.tools;

[Collection(LogCollection.Name)]
public sealed class SheetFetchTests : IDisposable
{
    private static readonly SheetRelaySettings s_Relay = new("https://relay.test/", "Token1234567890");

    private readonly string m_Sheets = Directory.CreateTempSubdirectory("sheet-fetch-").FullName;

    private string Export => Path.Combine(m_Sheets, "Table.csv");

    public void Dispose() => Directory.Delete(m_Sheets, recursive: true);

    [Fact]
    public void A_fetched_sheet_reads_back_from_its_export_cell_for_cell()
    {
        // One cell for each thing CSV can spoil: a comma, line breaks, a blank line inside a cell,
        // outer spaces, an empty cell, an apostrophe with angle brackets, and accented letters.
        List<List<string>> rows =
        [
            ["name", "note", "price"],
            ["HAT", "wide, soft\nbrim", "300"],
            [" padded ", "", "it's <b>"],
            ["ÉTÉ", "two\n\nbreaks", ""],
        ];

        var (code, _) = Fetch(new FakeHttpHandler(HttpStatusCode.OK, JsonSerializer.Serialize(rows)));

        Assert.Equal(0, code);
        // Read back with the game's own CSV parser, because the export has to hold for that
        // reader.
        Assert.Equal(rows, GoogleSheetToCSV.ParseCSV(File.ReadAllText(Export), false));
    }

    /// <summary>
    /// The parser would change a double quote or a backslash, and the error names the cell's
    /// column. The \r\n case is found by reading the row back, so it is named by row alone.
    /// </summary>
    [Theory]
    [InlineData("say \"hi\"", "row 2, column \"note\"")]
    [InlineData("C:\\hats", "row 2, column \"note\"")]
    [InlineData("a\r\nb", "row 2 would read back from the export as other cells than the relay sent")]
    public void A_sheet_whose_export_would_read_back_otherwise_is_not_written(string cell, string why)
    {
        // An older export is put there first, so the test can tell "left alone" from "deleted" or
        // "emptied".
        File.WriteAllText(Export, "name,note\nold,kept\n");
        List<List<string>> rows = [["name", "note"], ["HAT", cell]];

        var (code, errors) = Fetch(new FakeHttpHandler(HttpStatusCode.OK, JsonSerializer.Serialize(rows)));

        Assert.Equal(1, code);
        Assert.Contains(why, errors);
        Assert.Equal("name,note\nold,kept\n", File.ReadAllText(Export));
    }

    [Fact]
    public void A_plain_http_relay_is_refused_and_never_asked()
    {
        var handler = new FakeHttpHandler(HttpStatusCode.OK, "[[\"a\"]]");

        // Only the address differs from the settings that work, so the scheme is what causes the
        // refusal.
        var (code, errors) = Fetch(handler, s_Relay with { Address = "http://relay.test/" });

        Assert.Equal(2, code);
        Assert.Contains("the relay address \"http://relay.test/\" is not an https address", errors);
        // The handler has recorded no request, so nothing was sent before the address was checked.
        Assert.Null(handler.Request);
        Assert.False(File.Exists(Export));
    }

    /// <summary>
    /// Uses the working relay settings unless others are given. Ordinary output goes to a writer
    /// that is dropped; errors are returned beside the code.
    /// </summary>
    private (int Code, string Errors) Fetch(FakeHttpHandler handler, SheetRelaySettings? relay = null)
    {
        using var _ = new LogCapture();
        var errors = new StringWriter();
        int code = new SheetFetch(new HttpClient(handler), relay ?? s_Relay, m_Sheets, new StringWriter(), errors).Run("https://sheet/1", "Table.csv");
        return (code, errors.ToString());
    }
}

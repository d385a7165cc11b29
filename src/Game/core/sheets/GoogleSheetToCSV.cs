using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using StyleDuel.Game.Core.Sheets;

namespace _OrvModules;

/// <summary>
/// The spreadsheet module: turns a sheet address into its CSV export address and CSV text into rows.
/// Quoted cells keep their commas and line breaks; a doubled double quote arrives as an apostrophe.
/// </summary>
public sealed partial class GoogleSheetToCSV : Behaviour
{
    /// <summary>A comma followed by an even number of double quotes up to the end of the line: a comma outside quotes.</summary>
    public const string SPLIT_RE = ",(?=(?:[^\"]*\"[^\"]*\")*[^\"]*$)";
    public const string LINE_SPLIT_RE = "\r\n|\n\r|\n|\r";
    public const string TRIM_CHARS = "\"";

    /// <summary>The spreadsheet service's base address; a setting, since exports may come from a mirror.</summary>
    public static string SpreadsheetBaseAddress { get; set; } = "https://docs.google.com/";

    [GeneratedRegex(SPLIT_RE)]
    private static partial Regex CellSplit();

    [GeneratedRegex(LINE_SPLIT_RE)]
    private static partial Regex LineSplit();

    private static readonly HttpClient s_Http = new() { Timeout = TimeSpan.FromSeconds(60) };

    /// <summary>Scene setting: the sheet <see cref="TestDownloadFromUrl"/> fetches.</summary>
    public string testSheetUrl = "";

    public void DownLoadCsv(string url, bool skipFirstLine, Action<List<List<string>>>? onComplete = null, Action<string>? onError = null) =>
        DownLoadCsv(GetDocId(url), GetSheetId(url) ?? "", skipFirstLine, onComplete, onError);

    public void DownLoadCsv(string docId, string sheetId, bool skipFirstLine,
        Action<List<List<string>>>? onComplete = null, Action<string>? onError = null) =>
        StartRoutine(Download(ParseGoogleSheetUrl(docId, sheetId), skipFirstLine, onComplete, onError));

    /// <summary>A development aid: downloads the test sheet and logs each row.</summary>
    public void TestDownloadFromUrl() =>
        DownLoadCsv(testSheetUrl, false, rows => rows.ForEach(row => Log.Message(string.Join(",", row))));

    /// <summary>Fetches the export off the main thread and answers on it, in a later frame.</summary>
    private static IEnumerator Download(string address, bool skipFirstLine,
        Action<List<List<string>>>? onComplete, Action<string>? onError)
    {
        Log.Message("DownloadCSV: " + address);
        var fetch = s_Http.GetStringAsync(address);
        yield return new WaitUntil(() => fetch.IsCompleted);
        if (!fetch.IsCompletedSuccessfully)
        {
            var message = "Error downloading: " + (fetch.Exception?.GetBaseException().Message ?? "cancelled");
            Log.Error(message);
            onError?.Invoke(message);
            yield break;
        }
        List<List<string>> rows;
        try
        {
            rows = ParseCSV(fetch.Result, skipFirstLine);
        }
        catch (SheetImportException e)
        {
            Log.Error(e.Message);
            onError?.Invoke(e.Message);
            yield break;
        }
        onComplete?.Invoke(rows);
    }

    public static string ParseGoogleSheetUrl(string docId, string sheetId) =>
        SpreadsheetBaseAddress + "spreadsheets/d/" + docId + "/export?format=csv" + "&gid=" + sheetId;

    public static string ParseGoogleSheetUrl(string url) => ParseGoogleSheetUrl(GetDocId(url), GetSheetId(url) ?? "");

    public static string GetDocId(string url) => GetBetweenString(url, "spreadsheets/d/", "/");

    /// <summary>The text after the first <paramref name="start"/> up to the last <paramref name="end"/>; empty when either is missing.</summary>
    public static string GetBetweenString(string text, string start, string end)
    {
        int from = text.IndexOf(start, StringComparison.Ordinal);
        if (from < 0) return "";
        from += start.Length;
        int to = text.LastIndexOf(end, StringComparison.Ordinal);
        return to < from ? "" : text.Substring(from, to - from);
    }

    public static string? GetSheetId(string url) =>
        DecodeQueryParameters(url.Replace('#', '?')).TryGetValue("gid", out var gid) ? gid : null;

    /// <summary>The query's parameters; a parameter without "=" has an empty value, repeated keys join with ",".</summary>
    public static Dictionary<string, string> DecodeQueryParameters(string address)
    {
        var result = new Dictionary<string, string>();
        int question = address.IndexOf('?');
        if (question < 0) return result;
        foreach (var parameter in address[(question + 1)..].Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            int equals = parameter.IndexOf('=');
            string key = equals < 0 ? parameter : parameter[..equals];
            string value = equals < 0 ? "" : parameter[(equals + 1)..];
            result[key] = result.TryGetValue(key, out var earlier) ? earlier + "," + value : value;
        }
        return result;
    }

    /// <summary>
    /// CSV text to rows, every cell kept as typed. The reader's character rules would change a cell that
    /// holds a double quote, a backslash, "&lt;br&gt;" or "&lt;c&gt;" (read as an apostrophe, nothing, a
    /// line break and a comma), so such a cell throws <see cref="SheetImportException"/> naming its row
    /// and column. A line break at the end of the text closes the last row rather than opening an empty one.
    /// </summary>
    public static List<List<string>> ParseCSV(string text, bool skipFirstLine)
    {
        var rows = new List<List<string>>();
        foreach (var line in LineSplit().Split(CleanReturnInCsvTexts(text)))
        {
            rows.Add(CellSplit().Split(line).Select(DecodeSpecialCharsFromCSV).ToList());
        }
        CheckKeptAsTyped(rows, ReadAsTyped(text));
        if (rows.Count > 0 && rows[^1] is [""]) rows.RemoveAt(rows.Count - 1);
        if (skipFirstLine && rows.Count > 0) rows.RemoveAt(0);
        return rows;
    }

    /// <summary>Refuses the first cell where the reader's rules give other text than the sheet holds.</summary>
    private static void CheckKeptAsTyped(List<List<string>> read, List<List<string>> typed)
    {
        for (int r = 0; r < Math.Max(read.Count, typed.Count); r++)
        {
            var readRow = r < read.Count ? read[r] : [];
            var typedRow = r < typed.Count ? typed[r] : [];
            for (int c = 0; c < Math.Max(readRow.Count, typedRow.Count); c++)
            {
                string? readCell = c < readRow.Count ? readRow[c] : null;
                string? typedCell = c < typedRow.Count ? typedRow[c] : null;
                if (readCell == typedCell) continue;
                string column = typed.Count > 0 && c < typed[0].Count ? $"column \"{typed[0][c]}\"" : $"cell {c + 1}";
                string problem = readCell is null || typedCell is null
                    ? "a double quote out of place would split the row differently"
                    : $"the cell {Show(typedCell)} would import as {Show(readCell)}";
                throw new SheetImportException(string.Format(CultureInfo.InvariantCulture,
                    "row {0}, {1}: {2}; a cell cannot hold a double quote, a backslash, \"<br>\" or \"<c>\"", r + 1, column, problem));
            }
        }
    }

    /// <summary>
    /// The sheet's rows as a plain CSV reader sees them: a quoted cell may hold commas, line breaks and
    /// doubled quotes; a quote inside an unquoted cell is text. Line breaks are split as the line split
    /// pattern splits them, and a line break in a cell arrives as a line feed, as the rules give it.
    /// </summary>
    private static List<List<string>> ReadAsTyped(string text)
    {
        var rows = new List<List<string>>();
        var row = new List<string>();
        var cell = new StringBuilder();
        bool quoted = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            char next = i + 1 < text.Length ? text[i + 1] : '\0';
            if (quoted)
            {
                if (c == '"' && next == '"')
                {
                    cell.Append('"');
                    i++;
                }
                else if (c == '"') quoted = false;
                else if (c == '\r' && next == '\n') continue;
                else cell.Append(c == '\r' ? '\n' : c);
            }
            else if (c == '"' && cell.Length == 0) quoted = true;
            else if (c == ',')
            {
                row.Add(cell.ToString());
                cell.Clear();
            }
            else if (c is '\r' or '\n')
            {
                if ((c == '\r' && next == '\n') || (c == '\n' && next == '\r')) i++;
                row.Add(cell.ToString());
                rows.Add(row);
                row = new List<string>();
                cell.Clear();
            }
            else cell.Append(c);
        }
        if (quoted) throw new SheetImportException(string.Format(CultureInfo.InvariantCulture, "row {0}: a quoted cell is never closed", rows.Count + 1));
        row.Add(cell.ToString());
        rows.Add(row);
        return rows;
    }

    /// <summary>A cell for a message: line breaks shown as \n, and cut short where a stray quote swallowed the rest of the sheet.</summary>
    private static string Show(string cell)
    {
        const int LONGEST = 60;
        string shown = cell.Replace("\n", "\\n");
        return "\"" + (shown.Length > LONGEST ? shown[..LONGEST] + "…" : shown) + "\"";
    }

    /// <summary>
    /// Drops the quotes and, inside them, hides line feeds and commas as "&lt;br&gt;" and "&lt;c&gt;" so
    /// that the line and cell splits see only the sheet's own separators.
    /// </summary>
    public static string CleanReturnInCsvTexts(string text)
    {
        text = text.Replace("\"\"", "'");
        if (!text.Contains('"')) return text;
        var builder = new StringBuilder(text.Length);
        bool insideQuotes = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '"') insideQuotes = !insideQuotes;
            // A carriage return inside quotes would split the row at the line split; it is part of
            // the cell's line break ("\r\n" gives one break, like "\n").
            else if (insideQuotes && c == '\r') builder.Append(i + 1 < text.Length && text[i + 1] == '\n' ? "" : "<br>");
            else if (insideQuotes && c == '\n') builder.Append("<br>");
            else if (insideQuotes && c == ',') builder.Append("<c>");
            else builder.Append(c);
        }
        return builder.ToString();
    }

    public static string DecodeSpecialCharsFromCSV(string value) =>
        value.Trim(TRIM_CHARS.ToCharArray()).Replace("\\", "").Replace("<br>", "\n").Replace("<c>", ",");
}

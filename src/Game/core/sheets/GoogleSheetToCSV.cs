using System.Collections;
using System.Text;
using System.Text.RegularExpressions;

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
        onComplete?.Invoke(ParseCSV(fetch.Result, skipFirstLine));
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

    /// <summary>CSV text to rows; every row keeps at most as many cells as the header has.</summary>
    public static List<List<string>> ParseCSV(string text, bool skipFirstLine)
    {
        var lines = LineSplit().Split(CleanReturnInCsvTexts(text));
        var rows = new List<List<string>>();
        if (lines.Length == 0) return rows;
        int headerCount = CellSplit().Split(lines[0]).Length;
        for (int i = skipFirstLine ? 1 : 0; i < lines.Length; i++)
        {
            var cells = CellSplit().Split(lines[i]);
            var row = new List<string>(Math.Min(cells.Length, headerCount));
            for (int c = 0; c < cells.Length && c < headerCount; c++) row.Add(DecodeSpecialCharsFromCSV(cells[c]));
            rows.Add(row);
        }
        return rows;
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

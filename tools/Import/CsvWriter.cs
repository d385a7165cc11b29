using System.Text;

namespace StyleDuel.Import;

/// <summary>
/// Writes rows as a CSV export that the sheet reader reads back cell for cell, commas and line breaks
/// included; only what the reader itself rewrites differs: a double quote comes back as an apostrophe and a
/// backslash is dropped.
/// </summary>
public static class CsvWriter
{
    public static string Write(IEnumerable<IReadOnlyList<string>> rows)
    {
        var builder = new StringBuilder();
        foreach (var row in rows)
        {
            builder.AppendJoin(',', row.Select(Quote));
            builder.Append('\n');
        }
        return builder.ToString();
    }

    private static string Quote(string cell) =>
        cell.IndexOfAny([',', '"', '\n', '\r']) < 0 ? cell : "\"" + cell.Replace("\"", "\"\"") + "\"";
}

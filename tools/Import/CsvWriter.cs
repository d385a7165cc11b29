using System.Text;

namespace StyleDuel.Import;

/// <summary>
/// Writes rows as a CSV export that the sheet reader reads back cell for cell, commas and line breaks
/// included. A cell the reader would change (one holding a double quote or a backslash) is refused when
/// the export is read back.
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

using System.Globalization;
using StyleDuel.Game.Core.Sheets;

namespace StyleDuel.Game.Data;

/// <summary>
/// The import-time refusals of the game's tables. Each names the sheet row (the header is row 1) and the
/// column, so a designer can go straight to the cell.
/// </summary>
public static class TableCheck
{
    public static SheetImportException Cell(string table, int rowIndex, string column, string problem) =>
        new(string.Format(CultureInfo.InvariantCulture, "{0}: row {1}, column \"{2}\": {3}", table, rowIndex + 2, column, problem));

    public static SheetImportException Table(string table, string problem) => new($"{table}: {problem}");

    /// <summary>Refuses a range whose low end lies above its high end.</summary>
    public static void Range(string table, int rowIndex, string lowColumn, string highColumn, float low, float high)
    {
        if (low > high)
        {
            throw Cell(table, rowIndex, lowColumn,
                string.Format(CultureInfo.InvariantCulture, "{0} {1} is above {2} {3}", lowColumn, low, highColumn, high));
        }
    }
}

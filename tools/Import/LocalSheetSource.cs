using StyleDuel.Game.Core.Sheets;
using _OrvModules;

namespace StyleDuel.Import;

/// <summary>Reads a sheet address as the name of a CSV export in the sheets folder.</summary>
public sealed class LocalSheetSource : ISheetSource
{
    private readonly string m_SheetsFolder;

    public LocalSheetSource(string sheetsFolder) => m_SheetsFolder = Path.GetFullPath(sheetsFolder);

    public List<List<string>> Fetch(string address)
    {
        // A sheet address is a plain file name; anything that would leave the folder is refused.
        if (address.Length == 0 || address != Path.GetFileName(address))
            throw new InvalidDataException($"\"{address}\" is not a sheet file name");
        var path = Path.Combine(m_SheetsFolder, address);
        if (!File.Exists(path)) throw new FileNotFoundException($"no sheet export {address}", path);
        var rows = GoogleSheetToCSV.ParseCSV(File.ReadAllText(path), false);
        // An export cut short or saved empty is refused as such, before its rows are read against a header it lacks.
        if (rows.Count == 0 || rows[0].All(string.IsNullOrWhiteSpace))
            throw new SheetImportException($"the sheet export {address} has no header row");
        return rows;
    }
}

namespace StyleDuel.Game.Core.Sheets;

/// <summary>Where the import tool reads a sheet's rows from: exported files, or the spreadsheet relay.</summary>
public interface ISheetSource
{
    /// <summary>The rows of the sheet at <paramref name="address"/>, header first; throws when it cannot be read.</summary>
    List<List<string>> Fetch(string address);
}

namespace StyleDuel.Game.Core.Sheets;

/// <summary>
/// A configuration table filled from spreadsheet exports. Both operations run only in the import tool,
/// never during play: the game loads the assets they produce.
/// </summary>
public interface ISheetTable
{
    /// <summary>Imports every sheet of the table into its row lists, in the table's own order.</summary>
    void LoadFromGoogleDoc();

    /// <summary>Fills the derived columns from the imported rows; tables without any keep the default.</summary>
    void RefactorDataAfterLoad()
    {
    }
}

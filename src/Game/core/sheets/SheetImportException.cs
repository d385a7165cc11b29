namespace StyleDuel.Game.Core.Sheets;

/// <summary>A sheet that cannot be imported as it stands; the table keeps the rows it had.</summary>
public sealed class SheetImportException : Exception
{
    public SheetImportException(string message) : base(message)
    {
    }
}

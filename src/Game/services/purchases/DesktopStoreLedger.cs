using System.Globalization;
using System.Text.Json;

namespace StyleDuel.Game.Services.Purchases;

/// <summary>
/// What the local store keeps in the data folder: the purchases it took payment for that the game has not
/// confirmed yet, and the receipts of products owned for good. Written whole to a temporary file and renamed
/// over the old one; a file that cannot be read is set aside, never overwritten.
/// </summary>
public sealed class DesktopStoreLedger
{
    public const string FileName = "store-ledger.json";

    public List<StorePurchase> pending = new();
    public List<StorePurchase> owned = new();

    private static readonly JsonSerializerOptions s_Options = new() { IncludeFields = true, WriteIndented = true };

    public static DesktopStoreLedger Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return new DesktopStoreLedger();
        try
        {
            var ledger = JsonSerializer.Deserialize<DesktopStoreLedger>(File.ReadAllText(path), s_Options);
            if (ledger is not null)
            {
                ledger.pending = (ledger.pending ?? new()).Where(IsWhole).ToList();
                ledger.owned = (ledger.owned ?? new()).Where(IsWhole).ToList();
                return ledger;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"Store: {FileName} cannot be read ({e.GetType().Name}: {e.Message})");
        }
        SetAside(path);
        return new DesktopStoreLedger();
    }

    /// <summary>Writes the ledger; false when it could not be written, and then the file keeps what it held.</summary>
    public bool Save(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                JsonSerializer.Serialize(stream, this, s_Options);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Store: {FileName} cannot be written ({e.GetType().Name}: {e.Message})");
            return false;
        }
    }

    private static bool IsWhole(StorePurchase? purchase)
    {
        if (purchase is not null && !string.IsNullOrEmpty(purchase.productID) && !string.IsNullOrEmpty(purchase.transactionID)) return true;
        Log.Error($"Store: {FileName} holds a purchase without its product or transaction; skipped");
        return false;
    }

    private static void SetAside(string path)
    {
        var aside = path + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMddTHHmmssZ", CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside);
            Log.Error($"Store: the unreadable {FileName} is kept as {Path.GetFileName(aside)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Store: the unreadable {FileName} cannot be set aside ({e.GetType().Name})");
        }
    }
}

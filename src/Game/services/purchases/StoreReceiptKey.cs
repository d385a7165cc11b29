using System.Security.Cryptography;
using System.Text.Json;

namespace StyleDuel.Game.Services.Purchases;

/// <summary>
/// The key with which the store on this machine signs its receipts and the receipt check verifies them. It is a
/// setting in the data folder, made at the first start; it is never logged, and a key file that cannot be read is
/// left as it is, so the receipts signed with it stay verifiable once it is mended.
/// </summary>
public sealed class StoreReceiptKey
{
    public const string FileName = "store-receipt.key.json";
    public const int KEY_BYTES = 32;

    public string receiptKey = string.Empty;

    /// <summary>The key of the file in <paramref name="folder"/>, made when there is none; null when it cannot be read or made.</summary>
    public static byte[]? LoadOrCreate(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(path)) return Read(path);
            var key = RandomNumberGenerator.GetBytes(KEY_BYTES);
            Write(path, new StoreReceiptKey { receiptKey = Convert.ToHexString(key) });
            return key;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"Store: {FileName} cannot be read or written ({e.GetType().Name}); purchases wait until it can");
            return null;
        }
    }

    private static byte[]? Read(string path)
    {
        var stored = JsonSerializer.Deserialize<StoreReceiptKey>(File.ReadAllText(path), new JsonSerializerOptions { IncludeFields = true });
        try
        {
            var key = Convert.FromHexString(stored?.receiptKey ?? string.Empty);
            if (key.Length >= 16) return key;
        }
        catch (FormatException)
        {
        }
        Log.Error($"Store: {FileName} holds no key of at least 16 hexadecimal bytes; purchases wait until it does");
        return null;
    }

    private static void Write(string path, StoreReceiptKey key)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        // Only the player's account may read the key where the file system knows owners.
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using var stream = new FileStream(path, options);
        JsonSerializer.Serialize(stream, key, new JsonSerializerOptions { IncludeFields = true });
    }
}

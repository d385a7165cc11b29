using System.Text.Json;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services;

/// <summary>
/// The passwords and salt from which the secure store derives its entry-name salt, cipher key and
/// vector. They are a setting, not code: a key file in the data folder can hold them, and without one
/// the values every stored record so far was written with apply, so those records stay readable.
/// Never logged, nor anything derived from them.
/// </summary>
public sealed class SecureStoreKeys
{
    public const string FileName = "secure-store.keys.json";

    public string namePassword = "9f03b6e1c85a27d4f1c07e3a6b29d841";
    public string cipherPassword = "c4a17e09d3f25b68a0e94c71f8b2d536";
    public string salt = "a7c3e15b92d04f68";

    /// <summary>The keys of the key file in <paramref name="folder"/>, or the default keys when there is none.</summary>
    public static SecureStoreKeys Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return new SecureStoreKeys();
        try
        {
            var keys = JsonSerializer.Deserialize<SecureStoreKeys>(File.ReadAllText(path), new JsonSerializerOptions { IncludeFields = true });
            if (keys is not null && keys.IsValid()) return keys;
            Log.Error($"Secure store: {FileName} lacks a password or holds a salt that is not hexadecimal; using the default keys");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"Secure store: {FileName} cannot be read ({e.GetType().Name}); using the default keys");
        }
        return new SecureStoreKeys();
    }

    internal byte[] SaltBytes() => Convert.FromHexString(salt);

    private bool IsValid()
    {
        if (string.IsNullOrEmpty(namePassword) || string.IsNullOrEmpty(cipherPassword) || string.IsNullOrEmpty(salt)) return false;
        try
        {
            return SaltBytes().Length >= 8;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}

using System.Security.Cryptography;
using System.Text;
using StyleDuel.Game.Core.Templates;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services;

/// <summary>
/// The secure store's cipher: values are kept as AES-CBC cipher text of the value followed by its MD5
/// integrity hash, under an entry name that is the MD5 of the key and a derived salt text. The key,
/// vector and salt text come from <see cref="SecureStoreKeys"/> by PBKDF2 and live only in memory.
/// </summary>
public static class SecurityVaultis
{
    public const int keySize = 256;
    public const int blockSize = 128;
    private const int _hashLen = 32;
    private const int Iterations = 1000;

    // Kept aside under the entry's own name and this suffix, with a digest of the unreadable text, so
    // a later save can never replace the only copy of a damaged record.
    internal const string UnreadableSuffix = ".unreadable.";

    private static readonly object s_Gate = new();
    private static string _saltForKey = string.Empty;
    private static Aes? s_Aes;

    /// <summary>Derives the salt text, key and vector; until called, the default keys apply on first use.</summary>
    public static void Setup(SecureStoreKeys keys)
    {
        var salt = keys.SaltBytes();
        var nameBytes = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(keys.namePassword), salt, Iterations, HashAlgorithmName.SHA1, blockSize / 8);
        var cipherBytes = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(keys.cipherPassword), salt, Iterations, HashAlgorithmName.SHA1, keySize / 8 + blockSize / 8);
        var aes = Aes.Create();
        aes.KeySize = keySize;
        aes.BlockSize = blockSize;
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        aes.Key = cipherBytes.AsSpan(0, keySize / 8).ToArray();
        aes.IV = cipherBytes.AsSpan(keySize / 8, blockSize / 8).ToArray();
        lock (s_Gate)
        {
            s_Aes?.Dispose();
            s_Aes = aes;
            _saltForKey = Convert.ToBase64String(nameBytes);
        }
    }

    /// <summary>MD5 of the UTF-8 text as 32 lowercase hexadecimal digits.</summary>
    public static string MakeHash(string s) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(s)));

    public static string EntryName(string key) => MakeHash(key + SaltForKey());

    public static byte[] Encrypt(byte[] plain)
    {
        lock (s_Gate) return Cipher().EncryptCbc(plain, Cipher().IV, PaddingMode.PKCS7);
    }

    public static byte[] Decrypt(byte[] cipherText)
    {
        lock (s_Gate) return Cipher().DecryptCbc(cipherText, Cipher().IV, PaddingMode.PKCS7);
    }

    public static string Encrypt(string plain) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(plain)));

    /// <summary>The deciphered text, or null when <paramref name="stored"/> is not cipher text of these keys.</summary>
    public static string? Decrypt(string stored)
    {
        try
        {
            return Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(stored)));
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return null;
        }
    }

    /// <summary>Writes <paramref name="value"/> enciphered with its hash under the key's entry name; no flush.</summary>
    public static void SetSecurityValue(KeyValueStore store, string key, string value) =>
        store.SetString(EntryName(key), Encrypt(value + MakeHash(value)));

    /// <summary>
    /// The value under <paramref name="key"/>, or the empty text when absent. An entry that does not
    /// decipher or fails its hash is logged and kept aside, so the save that follows cannot destroy
    /// it; the entry's copy in the store's backup file is used in its place when that one reads, and
    /// otherwise the entry reads as absent.
    /// </summary>
    public static string GetSecurityValue(KeyValueStore store, string key)
    {
        var name = EntryName(key);
        var stored = store.GetString(name, string.Empty);
        if (stored.Length == 0) return string.Empty;
        if (Open(stored) is { } value) return value;

        // Without this, a record started fresh here would be saved over the backup that still holds it.
        var older = store.GetBackupString(name);
        var hasOlder = !string.IsNullOrEmpty(older) && older != stored;
        var restored = hasOlder ? Open(older!) : null;
        KeepUnreadable(store, key, name, stored, restored is null ? "read as absent" : "its copy in the store's backup file is used");
        if (restored is not null)
        {
            store.SetString(name, older!);
            return restored;
        }
        if (hasOlder) KeepUnreadable(store, key, name, older!, "its copy in the store's backup file cannot be read either");
        return string.Empty;
    }

    /// <summary>Keeps a copy of the entry under <paramref name="key"/> that no later write replaces.</summary>
    public static void KeepAside(KeyValueStore store, string key)
    {
        var name = EntryName(key);
        var stored = store.GetString(name, string.Empty);
        if (stored.Length > 0) KeepUnreadable(store, key, name, stored, "read as absent");
    }

    public static bool HasKey(KeyValueStore store, string key) => GetSecurityValue(store, key).Length > 0;

    public static void DeleteKey(KeyValueStore store, string key) => store.DeleteKey(EntryName(key));

    /// <summary>The value that <paramref name="stored"/> holds, or null when it does not decipher with these keys or fails its hash.</summary>
    private static string? Open(string stored)
    {
        var plain = Decrypt(stored);
        if (plain is null || plain.Length < _hashLen) return null;
        var value = plain[..^_hashLen];
        return MakeHash(value) == plain[^_hashLen..] ? value : null;
    }

    private static void KeepUnreadable(KeyValueStore store, string key, string name, string stored, string outcome)
    {
        var backup = BackupName(name, stored);
        if (store.HasKey(backup)) return;
        store.SetString(backup, stored);
        Log.Error($"Secure store: the entry of \"{key}\" cannot be read; it is kept aside under a backup entry and {outcome}");
    }

    /// <summary>Where an unreadable entry text is kept: one backup per distinct damaged text.</summary>
    internal static string BackupName(string entryName, string stored) => entryName + UnreadableSuffix + MakeHash(stored)[..12];

    private static string SaltForKey()
    {
        lock (s_Gate)
        {
            if (s_Aes is null) Setup(new SecureStoreKeys());
            return _saltForKey;
        }
    }

    private static Aes Cipher()
    {
        if (s_Aes is null) Setup(new SecureStoreKeys());
        return s_Aes!;
    }
}

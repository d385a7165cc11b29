using System.Globalization;
using StyleDuel.Game.Core.Utilities;

namespace StyleDuel.Game.Services;

/// <summary>
/// The secure store: every value becomes text and is kept enciphered, under a hashed entry name with
/// an integrity hash (<see cref="SecurityVaultis"/>). Numbers are written in the invariant culture.
/// </summary>
public sealed class SecureVaultisModule : IDataService
{
    private readonly IJsonService m_Json;
    private readonly KeyValueStore m_Store;

    public SecureVaultisModule(IJsonService json) : this(json, KeyValueStore.Shared) { }

    public SecureVaultisModule(IJsonService json, KeyValueStore store)
    {
        m_Json = json;
        m_Store = store;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public void SetString(string key, string value) => SecurityVaultis.SetSecurityValue(m_Store, key, value);

    public void SetObject(string key, object value) => SetString(key, m_Json.ToJson(value));

    public int GetInt(string key, int defaultValue)
    {
        var text = SecurityVaultis.GetSecurityValue(m_Store, key);
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;
    }

    public bool GetBool(string key, bool defaultValue)
    {
        var value = GetInt(key, -1);
        return value == -1 ? defaultValue : value != 0;
    }

    /// <summary>Reads the invariant form, and a number written in the device's own format by earlier versions.</summary>
    public float GetFloat(string key, float defaultValue)
    {
        var text = SecurityVaultis.GetSecurityValue(m_Store, key);
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) return value;
        return float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out value) ? value : defaultValue;
    }

    public string GetString(string key, string defaultValue)
    {
        var text = SecurityVaultis.GetSecurityValue(m_Store, key);
        return text.Length == 0 ? defaultValue : text;
    }

    /// <summary>A record whose text deciphers but is not its JSON is kept aside before the default is used.</summary>
    public T GetObject<T>(string key, T defaultValue)
    {
        var text = SecurityVaultis.GetSecurityValue(m_Store, key);
        if (text.Length == 0) return defaultValue;
        var value = StoredJson.Read(m_Json, text, key, defaultValue, out var unreadable);
        if (unreadable) SecurityVaultis.KeepAside(m_Store, key);
        return value;
    }

    public void Save() => m_Store.Flush();

    public void Load(Action<bool> callback)
    {
    }

    public bool HasKey(string key) => SecurityVaultis.HasKey(m_Store, key);
}

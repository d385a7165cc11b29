using StyleDuel.Game.Core.Templates;
using StyleDuel.Game.Core.Utilities;

namespace StyleDuel.Game.Services;

/// <summary>
/// The plain store: a one-to-one mapping onto the engine's key-value store, with booleans as the
/// integers 1 and 0 and objects as JSON text. It keeps no cache; every read goes to the store.
/// </summary>
public sealed class VaultisModule : IDataService
{
    private readonly IJsonService m_Json;
    private readonly KeyValueStore m_Store;

    public VaultisModule(IJsonService json) : this(json, KeyValueStore.Shared) { }

    public VaultisModule(IJsonService json, KeyValueStore store)
    {
        m_Json = json;
        m_Store = store;
    }

    public void SetInt(string key, int value) => m_Store.SetInt(key, value);

    public void SetBool(string key, bool value) => m_Store.SetInt(key, value ? 1 : 0);

    public void SetFloat(string key, float value) => m_Store.SetFloat(key, value);

    public void SetString(string key, string value) => m_Store.SetString(key, value);

    public void SetObject(string key, object value) => m_Store.SetString(key, m_Json.ToJson(value));

    public int GetInt(string key, int defaultValue) => m_Store.GetInt(key, defaultValue);

    /// <summary>A stored -1 reads as absent, as it always has.</summary>
    public bool GetBool(string key, bool defaultValue)
    {
        var value = m_Store.GetInt(key, -1);
        return value == -1 ? defaultValue : value != 0;
    }

    public float GetFloat(string key, float defaultValue) => m_Store.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue) => m_Store.GetString(key, defaultValue);

    public T GetObject<T>(string key, T defaultValue)
    {
        var json = m_Store.GetString(key, string.Empty);
        return json.Length == 0 ? defaultValue : StoredJson.Read(m_Json, json, key, defaultValue, out _);
    }

    public void Save() => m_Store.Flush();

    public void Load(Action<bool> callback)
    {
    }

    public bool HasKey(string key) => m_Store.HasKey(key);
}

/*
 * Keeps values in a dictionary under their plain keys, so rules can be tested without files or
 * ciphering; Save and Load do nothing, and Load never calls back.
 */
using StyleDuel.Game.Services;

namespace StyleDuel.Game.Tests.services;

/// <summary>A plain store held in memory, for rules that only need somewhere to keep their keys.</summary>
internal sealed class MemoryDataService : IDataService
{
    public Dictionary<string, object> Entries { get; } = new();

    public void SetInt(string key, int value) => Entries[key] = value;

    /// <summary>
    /// Stored as an int, so GetInt reads a boolean back as 1 or 0.
    /// </summary>
    public void SetBool(string key, bool value) => Entries[key] = value ? 1 : 0;

    public void SetFloat(string key, float value) => Entries[key] = value;

    public void SetString(string key, string value) => Entries[key] = value;

    public void SetObject(string key, object value) => Entries[key] = value;

    /// <summary>
    /// A value stored as another type gives the default, not an exception.
    /// </summary>
    public int GetInt(string key, int defaultValue) => Entries.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    /// <summary>
    /// An int of -1 counts as absent and gives the default; 0 is false and other ints are true.
    /// </summary>
    public bool GetBool(string key, bool defaultValue) => Entries.TryGetValue(key, out var v) && v is int i && i != -1 ? i != 0 : defaultValue;

    public float GetFloat(string key, float defaultValue) => Entries.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue) => Entries.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    /// <summary>
    /// Hands back the very object that was stored, so later changes to it show in the store too.
    /// </summary>
    public T GetObject<T>(string key, T defaultValue) => Entries.TryGetValue(key, out var v) && v is T t ? t : defaultValue;

    public void Save()
    {
    }

    public void Load(Action<bool> callback)
    {
    }

    public bool HasKey(string key) => Entries.ContainsKey(key);
}

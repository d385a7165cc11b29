using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services;

/// <summary>A key-value store of the service layer: typed values and objects under text keys, flushed by <see cref="Save"/>.</summary>
public interface IDataService
{
    void SetInt(string key, int value);

    void SetBool(string key, bool value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void SetObject(string key, object value);

    int GetInt(string key, int defaultValue);

    bool GetBool(string key, bool defaultValue);

    float GetFloat(string key, float defaultValue);

    string GetString(string key, string defaultValue);

    T GetObject<T>(string key, T defaultValue);

    void Save();

    /// <summary>Returns at once; the callback is never called (nothing remote backs these stores).</summary>
    void Load(Action<bool> callback);

    bool HasKey(string key);
}

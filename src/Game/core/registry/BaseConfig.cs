using System.Collections.Concurrent;
using System.Globalization;

namespace StyleDuel.Game.Core.Registry;

/// <summary>
/// Base of every configuration table asset. Holds a per-table cache of look-ups that are built on
/// first use and never saved with the asset.
/// </summary>
public abstract class BaseConfig
{
    // The bot's worker thread builds and reads look-ups while the main thread does the same, so the
    // cache must never show a half-built entry; a value is published only once it is complete.
    private readonly ConcurrentDictionary<string, object?> m_CreateIfNotExistDictionary = new();

    /// <summary>
    /// The stored value under <paramref name="customName"/> (or T's full name when empty); when absent,
    /// <paramref name="createFunc"/> runs and its result, null included, is stored. Null when the stored
    /// value is not a T.
    /// </summary>
    public T? SingleCreateIfNotExist<T>(Func<T?> createFunc, string customName = "")
    {
        var key = KeyOf<T>(customName);
        if (!m_CreateIfNotExistDictionary.TryGetValue(key, out var stored))
        {
            // Built outside any lock so a factory may use other look-ups of this or another table;
            // when two threads race, the first stored value wins and both return it.
            stored = m_CreateIfNotExistDictionary.GetOrAdd(key, createFunc());
        }
        return stored is T value ? value : default;
    }

    public T? SingleCreateIfNotExist<T>(string customName, Func<T?> createFunc) =>
        SingleCreateIfNotExist(createFunc, customName);

    public void SetSingleCreateIfNotExist<T>(T? obj, string customName = "") =>
        m_CreateIfNotExistDictionary[KeyOf<T>(customName)] = obj;

    public void SingleClear<T>() => m_CreateIfNotExistDictionary.TryRemove(KeyOf<T>(""), out _);

    public void SingleClear(string customName) => m_CreateIfNotExistDictionary.TryRemove(customName, out _);

    /// <summary>Saving an asset happens only in the import tool; the running game never writes tables.</summary>
    public void SetDirtyAndSave()
    {
    }

    /// <summary>
    /// A cache key made of look-up arguments, joined with a separator so ("ab", "c") and ("a", "bc")
    /// stay two keys.
    /// </summary>
    public static string JoinKey(params object?[] parts) =>
        string.Join('\u001F', parts.Select(part => Convert.ToString(part, CultureInfo.InvariantCulture)));

    internal static string KeyOf<T>(string customName) =>
        string.IsNullOrEmpty(customName) ? typeof(T).FullName ?? typeof(T).Name : customName;
}

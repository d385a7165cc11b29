using System.Collections.Concurrent;

namespace StyleDuel.Game.Core.Registry;

/// <summary>
/// Base of the game's scene behaviours: component look-ups cached by type and lazily created values
/// cached by name. A cached miss stays a miss until the entry is cleared.
/// </summary>
public abstract class BaseBehaviour : Behaviour
{
    // Shared by every behaviour: type to the first object of that type found in the scene.
    private static readonly ConcurrentDictionary<Type, object?> FindDictionary = new();

    private readonly Dictionary<Type, object?> GetDictionary = new();
    private readonly Dictionary<Type, object?> GetChildDictionary = new();

    // The bot's worker thread clears its own behaviour's named values while the main thread may read them.
    private readonly ConcurrentDictionary<string, object?> CreateIfNotExistDictionary = new();

    /// <summary>This object's own component of type T, looked up once.</summary>
    public T? SingleGet<T>() where T : class
    {
        if (!GetDictionary.TryGetValue(typeof(T), out var found))
        {
            found = SceneObject.GetComponent<T>();
            GetDictionary[typeof(T)] = found;
        }
        return found as T;
    }

    /// <summary>The first T on this object or below it, looked up once per type.</summary>
    public T? SingleGetChild<T>(bool includeInactive = false) where T : class
    {
        if (!GetChildDictionary.TryGetValue(typeof(T), out var found))
        {
            found = SceneObject.GetComponentInChildren<T>(includeInactive);
            GetChildDictionary[typeof(T)] = found;
        }
        return found as T;
    }

    /// <summary>The first T in the scene, found once for all behaviours.</summary>
    public static T? SingleFind<T>() where T : class =>
        FindDictionary.GetOrAdd(typeof(T), _ => World.HasCurrent ? World.Current.FindFirst<T>() : null) as T;

    public T? SingleCreateIfNotExist<T>(Func<T?> createFunc, string customName = "")
    {
        var key = BaseConfig.KeyOf<T>(customName);
        if (!CreateIfNotExistDictionary.TryGetValue(key, out var stored))
            stored = CreateIfNotExistDictionary.GetOrAdd(key, createFunc());
        return stored is T value ? value : default;
    }

    public T? SingleCreateIfNotExist<T>(string customName, Func<T?> createFunc) => SingleCreateIfNotExist(createFunc, customName);

    /// <summary>The stored value, or default when the key is absent; creates nothing.</summary>
    public T? GetSingleCreate<T>(string customName = "") =>
        CreateIfNotExistDictionary.TryGetValue(BaseConfig.KeyOf<T>(customName), out var stored) && stored is T value ? value : default;

    public void SetSingleCreateIfNotExist<T>(T? obj, string customName = "") =>
        CreateIfNotExistDictionary[BaseConfig.KeyOf<T>(customName)] = obj;

    public void SingleClear(string customName) => CreateIfNotExistDictionary.TryRemove(customName, out _);

    /// <summary>Forgets the value named after T and T's entry in the shared find cache.</summary>
    public void SingleClear<T>()
    {
        CreateIfNotExistDictionary.TryRemove(BaseConfig.KeyOf<T>(""), out _);
        FindDictionary.TryRemove(typeof(T), out _);
    }

    public void SingleClearCreateIfNotExist() => CreateIfNotExistDictionary.Clear();

    public static void SingleClearFind() => FindDictionary.Clear();
}

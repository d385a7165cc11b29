namespace StyleDuel.Game.Core.Registry;

/// <summary>
/// Process-wide map from a type to its one shared object (the switch record, the player record, the
/// configuration root, the groups, every screen). Asking for a type nothing stored yet creates, stores
/// and returns a default instance, so the plain records always exist.
/// </summary>
public static class Pool
{
    private static readonly Dictionary<Type, object?> m_Dict = new();
    private static readonly Dictionary<Type, Func<object?>> m_DictCreate = new();

    // The bot's worker thread reads Game through here while the main thread may replace it.
    private static readonly object s_Lock = new();

    public static T? Get<T>() where T : class, new()
    {
        T created;
        lock (s_Lock)
        {
            if (m_Dict.TryGetValue(typeof(T), out var stored)) return stored as T;
            created = new T();
            m_Dict[typeof(T)] = created;
        }
        // A scene component asked for before it registered is a stand-in attached to no object;
        // say so, since it usually means a missing or late registration.
        if (created is Component)
            Log.Warning($"Pool: {typeof(T).Name} was asked for before it registered; using a default one that belongs to no scene object");
        return created;
    }

    public static void Set<T>(T t) where T : class
    {
        if (t is null)
        {
            CoreLog.Error("Cannot set null object to Pool");
            return;
        }
        lock (s_Lock) m_Dict[typeof(T)] = t;
    }

    /// <summary>Stores <paramref name="obj"/> under a run-time type; screens register under their concrete type.</summary>
    public static void Set(Type type, object? obj)
    {
        if (type is null)
        {
            CoreLog.Error("Cannot set null object to Pool");
            return;
        }
        lock (s_Lock) m_Dict[type] = obj;
    }

    public static void SetCreate<T>(Func<object?> factory) where T : class
    {
        lock (s_Lock) m_DictCreate[typeof(T)] = factory;
    }

    /// <summary>A new object from T's factory (null when it is not a T), or a new default T.</summary>
    public static T? GetCreate<T>() where T : class, new()
    {
        Func<object?>? factory;
        lock (s_Lock) m_DictCreate.TryGetValue(typeof(T), out factory);
        return factory is null ? new T() : factory() as T;
    }

    public static void ClearAll()
    {
        lock (s_Lock)
        {
            m_Dict.Clear();
            m_DictCreate.Clear();
        }
    }

    public static void ClearAllSingle()
    {
        lock (s_Lock) m_Dict.Clear();
    }

    public static void ClearAllCreate()
    {
        lock (s_Lock) m_DictCreate.Clear();
    }
}

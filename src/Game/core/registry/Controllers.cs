namespace StyleDuel.Game.Core.Registry;

/// <summary>Process-wide map from a controller's type to its single instance.</summary>
public static class Controllers
{
    private static readonly Dictionary<Type, object?> m_Dict = new();
    private static readonly object s_Lock = new();

    /// <summary>Stores the controller under <typeparamref name="T"/>, replacing what was there.</summary>
    public static void Add<T>(T controller)
    {
        if (controller is null) CoreLog.Error("add null controller");
        lock (s_Lock) m_Dict[typeof(T)] = controller;
    }

    /// <summary>The controller stored under <typeparamref name="T"/>, or null.</summary>
    public static T? Get<T>() where T : class
    {
        lock (s_Lock) return m_Dict.TryGetValue(typeof(T), out var stored) ? stored as T : null;
    }

    /// <summary>Empties the registry so each test starts from a fresh process state.</summary>
    internal static void ClearForTests()
    {
        lock (s_Lock) m_Dict.Clear();
    }
}

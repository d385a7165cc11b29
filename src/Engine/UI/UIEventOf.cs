namespace StyleDuel.Engine.UI;

/// <summary>A <see cref="UIEvent"/> that hands its listeners a value, such as a toggle's new state.</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = [];
    private Action<T>[] _snapshot = [];
    private bool _invoking;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        int count = _listeners.Count;
        if (count == 0) return;
        // A listener that raises this same event again gets its own copy of the list.
        var snapshot = _invoking ? new Action<T>[count] : _snapshot.Length >= count ? _snapshot : _snapshot = new Action<T>[count];
        bool outer = !_invoking;
        _invoking = true;
        _listeners.CopyTo(snapshot);
        try
        {
            Call(snapshot, count, value);
        }
        finally
        {
            if (outer) _invoking = false;
        }
    }

    private static void Call(Action<T>[] snapshot, int count, T value)
    {
        for (int i = 0; i < count; i++)
        {
            var listener = snapshot[i];
            snapshot[i] = null!;
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}

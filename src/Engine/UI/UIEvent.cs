namespace StyleDuel.Engine.UI;

/// <summary>
/// A list of listeners a widget calls, such as a button's click. Listeners may add or remove listeners (or
/// clear them) while being called: the change applies from the next call.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> _listeners = [];
    private Action[] _snapshot = [];
    private bool _invoking;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Replaces every listener by one.</summary>
    public void SetListener(Action listener)
    {
        _listeners.Clear();
        AddListener(listener);
    }

    public void Invoke()
    {
        int count = _listeners.Count;
        if (count == 0) return;
        // A listener that raises this same event again gets its own copy of the list.
        var snapshot = _invoking ? new Action[count] : _snapshot.Length >= count ? _snapshot : _snapshot = new Action[count];
        bool outer = !_invoking;
        _invoking = true;
        _listeners.CopyTo(snapshot);
        try
        {
            Call(snapshot, count);
        }
        finally
        {
            if (outer) _invoking = false;
        }
    }

    private static void Call(Action[] snapshot, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var listener = snapshot[i];
            snapshot[i] = null!;
            try
            {
                listener();
            }
            catch (Exception e)
            {
                // One failing listener must not keep the others (or the frame) from running.
                Log.Exception(e);
            }
        }
    }
}

namespace StyleDuel.Engine;

/// <summary>
/// The behaviours that take one kind of per-frame call, in the order they were enabled. Removal during
/// a walk leaves a hole that is closed after the walk; additions during a walk wait for the next one.
/// </summary>
internal sealed class CallList(int slot)
{
    private readonly List<Behaviour?> _items = [];
    private int _walking;
    private bool _hasHoles;

    public int Count => _items.Count;

    public void Add(Behaviour behaviour)
    {
        if (behaviour.CallSlots[slot] >= 0) return;
        behaviour.CallSlots[slot] = _items.Count;
        _items.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        var index = behaviour.CallSlots[slot];
        if (index < 0) return;
        behaviour.CallSlots[slot] = -1;
        _items[index] = null;
        _hasHoles = true;
        if (_walking == 0) Compact();
    }

    /// <summary>Starts a walk; returns how many entries it covers.</summary>
    public int BeginWalk()
    {
        _walking++;
        return _items.Count;
    }

    public Behaviour? this[int index] => _items[index];

    public void EndWalk()
    {
        _walking--;
        if (_walking == 0 && _hasHoles) Compact();
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var item = _items[read];
            if (item is null) continue;
            item.CallSlots[slot] = write;
            _items[write++] = item;
        }
        _items.RemoveRange(write, _items.Count - write);
        _hasHoles = false;
    }
}

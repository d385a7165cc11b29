/*
 * Pairs each id with one component and recycles components through its own pool: removal and
 * replacement push them there, and AddNew takes from it first. Changes only raise a dirty flag.
 * The next call to either id getter then rebuilds the list and the array together.
 */
namespace StyleDuel.Game.Core.Utilities;

/// <summary>
/// Object id to a pooled component. The id array is rebuilt only after a change, so walking the map
/// every frame allocates nothing.
/// </summary>
public sealed class ComponentMap<T> : IComponentMap where T : class, new()
{
    private readonly Dictionary<int, T> m_Map = new();
    private readonly ComponentPool<T> m_Pool = new();
    private int[] m_ArrayObjID = [];
    private readonly List<int> m_ListObjID = new();
    private bool m_IsDirty;

    /// <summary>
    /// A recycled component still holds its old field values, so the caller must set them again.
    /// </summary>
    public T AddNew(int objId)
    {
        var component = m_Pool.Get();
        Add(objId, component);
        return component;
    }

    public void Add(int objId, T component)
    {
        if (m_Map.Remove(objId, out var previous)) m_Pool.Free(previous);
        m_Map[objId] = component;
        m_IsDirty = true;
    }

    public T? Get(int objId) => m_Map.GetValueOrDefault(objId);

    public bool IsContain(int objId) => m_Map.ContainsKey(objId);

    public void Remove(int objId)
    {
        if (!m_Map.Remove(objId, out var component)) return;
        m_Pool.Free(component);
        m_IsDirty = true;
    }

    public void RemoveAll()
    {
        foreach (var component in m_Map.Values) m_Pool.Free(component);
        m_Map.Clear();
        m_IsDirty = true;
    }

    public int[] GetArrayObjID()
    {
        Rebuild();
        return m_ArrayObjID;
    }

    /// <summary>
    /// A rebuild refills this same list in place, whereas the array is replaced, so an array taken
    /// earlier keeps its ids.
    /// </summary>
    public List<int> GetListObjID()
    {
        Rebuild();
        return m_ListObjID;
    }

    private void Rebuild()
    {
        if (!m_IsDirty) return;
        m_ListObjID.Clear();
        m_ListObjID.AddRange(m_Map.Keys);
        m_ArrayObjID = m_ListObjID.ToArray();
        m_IsDirty = false;
    }
}

namespace StyleDuel.Game.Core.Utilities;

/// <summary>A stack of free objects: taking one pops it or makes a new one, freeing pushes it back.</summary>
public sealed class ComponentPool<T> where T : class, new()
{
    private readonly Stack<T> m_Free = new();

    public T Get() => m_Free.Count > 0 ? m_Free.Pop() : new T();

    public void Free(T component) => m_Free.Push(component);
}

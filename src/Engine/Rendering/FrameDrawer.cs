using System.Runtime.CompilerServices;

namespace StyleDuel.Engine;

/// <summary>
/// Builds a frame's <see cref="DrawList"/> from the registered passes, in pass order. Both hosts call
/// <see cref="Build"/> once per frame; only the window goes on to draw the list.
/// </summary>
public sealed class FrameDrawer
{
    private static readonly ConditionalWeakTable<World, FrameDrawer> s_byWorld = new();

    private readonly List<IDrawPass> _passes = new();

    /// <summary>The drawer of a world: where its cameras, canvases and debug GUI register their passes.</summary>
    public static FrameDrawer Of(World world) => s_byWorld.GetValue(world, _ => new FrameDrawer());

    public DrawList List { get; } = new();

    /// <summary>Adds a pass; passes of equal order keep the order in which they were added.</summary>
    public void Add(IDrawPass pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        if (_passes.Contains(pass))
        {
            return;
        }
        int index = _passes.Count;
        while (index > 0 && _passes[index - 1].PassOrder > pass.PassOrder)
        {
            index--;
        }
        _passes.Insert(index, pass);
    }

    public bool Remove(IDrawPass pass) => _passes.Remove(pass);

    public DrawList Build(float viewWidth, float viewHeight)
    {
        List.Begin(viewWidth, viewHeight);
        for (int i = 0; i < _passes.Count; i++)
        {
            _passes[i].Append(List);
        }
        return List;
    }
}

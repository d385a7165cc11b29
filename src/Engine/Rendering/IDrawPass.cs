namespace StyleDuel.Engine;

/// <summary>
/// Something that appends its share of a frame to the draw list: the world cameras, the canvases, the
/// immediate-mode GUI. Passes run in ascending <see cref="PassOrder"/> (see <see cref="DrawPassOrder"/>).
/// </summary>
public interface IDrawPass
{
    int PassOrder { get; }

    void Append(DrawList list);
}

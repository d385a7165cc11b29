namespace StyleDuel.Engine.UI;

/// <summary>
/// A component that tells the layout what size its element wants along an axis. A negative value in a field
/// means "no opinion", so another source on the same object decides.
/// </summary>
public interface ILayoutSource
{
    LayoutSize GetLayoutSize(Axis axis);
}

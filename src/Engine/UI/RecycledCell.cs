namespace StyleDuel.Engine.UI;

/// <summary>The view of one cell of a recycled list; the list moves it around and rebinds it as it scrolls.</summary>
public class RecycledCell : Behaviour
{
    /// <summary>The entry of the data source this view shows now.</summary>
    public int DataIndex { get; internal set; } = -1;

    /// <summary>The view's place in the list (differs from the data index when the list is reversed).</summary>
    public int CellIndex { get; internal set; } = -1;

    /// <summary>The template the view was made from, so it goes back to the right pool.</summary>
    public CellTemplate? Template { get; internal set; }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Called when the list refreshes its visible cells; views re-read their data here.</summary>
    public virtual void RefreshCellView() { }
}

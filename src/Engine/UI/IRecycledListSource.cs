namespace StyleDuel.Engine.UI;

/// <summary>What a recycled list shows: how many cells, how long each is, and the view bound to each.</summary>
public interface IRecycledListSource
{
    int GetNumberOfCells(RecycledList list);

    /// <summary>The cell's length along the scroll axis, in canvas units.</summary>
    float GetCellViewSize(RecycledList list, int dataIndex);

    /// <summary>
    /// A view bound to the entry: take one with <see cref="RecycledList.GetCellView"/> and fill it.
    /// </summary>
    RecycledCell GetCellView(RecycledList list, int dataIndex, int cellIndex);
}

using StyleDuel.Engine.UI;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// An item list of two cells per row: the same list as the one-column list's, default items kept, bound two
/// entries to a row of <see cref="ItemCellViewVeloa2"/>.
/// </summary>
public class ItemsScrollView2Columns : ItemsScrollView
{
    public const float CELL_SIZE = 180f;

    public override float CellViewSize => CELL_SIZE;

    /// <summary>Two-column lists keep the default items and leave the rank-up filter out.</summary>
    protected override bool IsTwoColumns => true;

    public override int GetNumberOfCells(RecycledList list) => (listItem.Count + 1) / 2;

    public override float GetCellViewSize(RecycledList list, int dataIndex) => CellViewSize;

    public override RecycledCell GetCellView(RecycledList list, int dataIndex, int cellIndex)
    {
        var row = (ItemCellView2Columns)CellView(list);
        int first = 2 * dataIndex, second = first + 1;
        row.SceneObject.Name = CellName(first);
        row.OnClickOpenBuy = OnClickOpenBuy;
        row.SetData(first < listItem.Count ? listItem[first] : null, first == 0 && isHaveTakeOff,
            second < listItem.Count ? listItem[second] : null, false);
        SizeCell(row, 2 * CellViewSize, CellViewSize);
        return row;
    }
}

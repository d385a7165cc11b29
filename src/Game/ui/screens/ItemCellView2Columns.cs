using StyleDuel.Engine.UI;
using StyleDuel.Game.Play.Model;

namespace StyleDuel.Game.UI.Screens;

/// <summary>One row of a two-column item list: two cells side by side, the second hidden when the list has no entry for it.</summary>
public class ItemCellView2Columns : RecycledCell
{
    public ItemCellView? itemCellView1;
    public ItemCellView? itemCellView2;

    /// <summary>Kept beside the cells' own tables; nothing reads it.</summary>
    public readonly Dictionary<string, int> m_listItemRarityStars = ItemCellView.RarityStars();

    public Action<ItemCellView>? OnClickOpenBuy;

    public void SetData(Item? item1, bool isTakeOff1, Item? item2, bool isTakeOff2)
    {
        ShareOpenBuy();
        itemCellView1?.SetData(item1, isTakeOff1);
        itemCellView2?.SetData(item2, isTakeOff2);
    }

    public override void RefreshCellView()
    {
        itemCellView1?.RefreshCellView();
        itemCellView2?.RefreshCellView();
    }

    public void SetIcon1(Sprite? sprite) => itemCellView1?.SetIcon(sprite);

    public void SetIcon2(Sprite? sprite) => itemCellView2?.SetIcon(sprite);

    protected override void OnStart() => ShareOpenBuy();

    private void ShareOpenBuy()
    {
        if (itemCellView1 is not null) itemCellView1.OnClickOpenBuy = OnClickOpenBuy;
        if (itemCellView2 is not null) itemCellView2.OnClickOpenBuy = OnClickOpenBuy;
    }
}

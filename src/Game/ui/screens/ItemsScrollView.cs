using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Play.Model;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The item list of one slot on the dress-up screen, feeding a recycled-cell list: the model's items of the
/// slot that the catalogue knows, the usable ones first in a shuffled order, with a take-off cell in front.
/// The order is drawn once per list; later calls only refresh the cells in sight.
/// </summary>
public class ItemsScrollView : _BaseBehaviour, IRecycledListSource
{
    public const string NAME_PREFIX = "ScrollView-";
    public const string CELL_PREFIX = "Cell ";
    public const int TUTORIAL_ITEMS = 6;

    /// <summary>The cell template handed to the list; set by the dress-up screen from its layout's template.</summary>
    public RecycledCell? itemCellViewPrefab;

    public RecycledList? scroller;

    /// <summary>The items shown, the take-off cell's copy of the first included.</summary>
    public List<Item> listItem = new();

    public bool isHaveTakeOff;
    public string itemType = "";

    /// <summary>Called with a cell whose item cannot be used yet when it is tapped.</summary>
    public Action<ItemCellView>? OnClickOpenBuy;

    /// <summary>Cell views that the last match's lists of this template left, taken before a new copy is made.</summary>
    public Stack<RecycledCell>? spareCells;

    private static readonly List<string> s_CellNames = new();
    private CellTemplate? m_CellTemplate;
    private RecycledCell? m_TemplateOf;

    public virtual float CellViewSize
    {
        get
        {
            var game = Game;
            if (game.isLayoutFashionShow) return 210f;
            return game.isVeloaUI ? 180f : 189f;
        }
    }

    protected virtual bool IsTwoColumns => false;

    /// <summary>Builds the list on the first call for this object; any later call refreshes the visible cells.</summary>
    public virtual void SetItemType(string type)
    {
        if (listItem.Count > 0)
        {
            RefreshCells();
            return;
        }
        itemType = type;
        SceneObject.Name = NAME_PREFIX + type;
        SetListItem(BuildList(type, IsTwoColumns));
        if (scroller is null) return;
        scroller.Enabled = true;
        scroller.DataSource = this;
        scroller.Reload();
    }

    /// <summary>Every listed item releases its pictures, then whatever nothing holds any more is freed.</summary>
    public virtual void UnloadResource()
    {
        foreach (var item in listItem) item.UnloadResource();
        AssetStore.Shared.UnloadUnused();
    }

    /// <summary>Rebinds the cells in sight; during a reload the list runs it right after.</summary>
    public void RefreshCells() => scroller?.RefreshActiveCells();

    public virtual int GetNumberOfCells(RecycledList list) => listItem.Count;

    public virtual float GetCellViewSize(RecycledList list, int dataIndex) => CellViewSize;

    public virtual RecycledCell GetCellView(RecycledList list, int dataIndex, int cellIndex)
    {
        var cell = (ItemCellView)CellView(list);
        cell.SceneObject.Name = CellName(dataIndex);
        cell.OnClickOpenBuy = OnClickOpenBuy;
        cell.SetData(dataIndex < listItem.Count ? listItem[dataIndex] : null, dataIndex == 0 && isHaveTakeOff);
        SizeCell(cell, CellViewSize, CellViewSize);
        return cell;
    }

    /// <summary>
    /// The slot's items in list order. Two-column lists keep the default items and ignore the rank-up filter.
    /// In the tutorial the six dearest items show, dearest first, with no take-off cell.
    /// </summary>
    protected List<Item> BuildList(string type, bool isTwoColumns)
    {
        var game = Game;
        var hub = GamePlay;
        var list = hub.human?.GetListItem(type) ?? new List<Item>();
        var catalogue = Config.ListDataItem?.DictData;
        list.RemoveAll(item => catalogue is null || !catalogue.ContainsKey(item.Name));
        list.RemoveAll(item => (item.menuIcon is null && string.IsNullOrWhiteSpace(item.menuIconRaw)) || (!isTwoColumns && item.isDefault));
        if (!isTwoColumns && game.isHideCategoriesLockRankUp && Config.rankUp is { } rankUp)
            list.RemoveAll(item => !rankUp.IsItemUnlock(item.DataItem));
        if (game.isFilterItemType) list.RemoveAll(item => !item.DataItem.IsFitCategory(hub.themeStat));

        if (hub.IsPlayTutorial)
        {
            isHaveTakeOff = false;
            return list.OrderByDescending(item => item.DataItem.price).Take(TUTORIAL_ITEMS).ToList();
        }
        RandomUtils.Shuffle(list);
        if (list.Count == 0) return list;
        if (game.isHaveRankUp && Config.rankUp is { } rank)
            list = list.OrderBy(item => rank.IsItemUnlock(item.DataItem) ? 0 : 1).ToList();
        if (!game.isShuffleAllItem)
        {
            var player = PlayerData;
            list = SortOwnOnTop(list, item => player.IsCanUseItem(item.Name), game.numberOwnItemOnTop);
        }
        list.Insert(0, list[0]);
        isHaveTakeOff = true;
        return list;
    }

    /// <summary>
    /// Usable items to the front, each group keeping its order. With <paramref name="numberOnTop"/> above 0 only
    /// the first that many usable items go first, followed by the first unusable item after the last of them;
    /// below 0 the order stays.
    /// </summary>
    public static List<T> SortOwnOnTop<T>(List<T> list, Func<T, bool> isUsable, int numberOnTop)
    {
        if (numberOnTop < 0) return list;
        if (numberOnTop == 0) return list.OrderBy(entry => isUsable(entry) ? 0 : 1).ToList();
        var marked = new bool[list.Count];
        int count = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (count < numberOnTop)
            {
                if (!isUsable(list[i])) continue;
                marked[i] = true;
                count++;
            }
            else if (!isUsable(list[i]))
            {
                marked[i] = true;
                break;
            }
        }
        var sorted = new List<T>(list.Count);
        for (int i = 0; i < list.Count; i++) if (marked[i]) sorted.Add(list[i]);
        for (int i = 0; i < list.Count; i++) if (!marked[i]) sorted.Add(list[i]);
        return sorted;
    }

    protected void SetListItem(List<Item> items) => listItem = items;

    /// <summary>A view for the next cell: one the list pooled, else a spare one, else a new copy of the template.</summary>
    protected RecycledCell CellView(RecycledList list)
    {
        var template = Template();
        while (list.PooledViewCount(template) == 0 && spareCells is { Count: > 0 } spares) list.AdoptView(spares.Pop(), template);
        return list.GetCellView(template);
    }

    protected CellTemplate Template()
    {
        var prefab = itemCellViewPrefab ?? throw new InvalidOperationException($"{Name} has no cell template");
        if (m_CellTemplate is null || !ReferenceEquals(m_TemplateOf, prefab))
        {
            m_CellTemplate = new CellTemplate(prefab);
            m_TemplateOf = prefab;
        }
        return m_CellTemplate;
    }

    /// <summary>"Cell " and the index, made once per index so rebinding a cell while scrolling allocates nothing.</summary>
    protected static string CellName(int index)
    {
        while (s_CellNames.Count <= index) s_CellNames.Add(CELL_PREFIX + s_CellNames.Count.ToString(CultureInfo.InvariantCulture));
        return s_CellNames[index];
    }

    protected static void SizeCell(RecycledCell cell, float width, float height)
    {
        var layout = cell.SceneObject.GetOrAddComponent<LayoutElement>();
        layout.MinWidth = width;
        layout.MinHeight = height;
    }
}

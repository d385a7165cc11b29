using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Data;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The rank-up popup: the icons of the item categories the player's level unlocks for the first time. When it
/// closes, the third rank-up table goes on to the items now available, and every other gives the menu back.
/// </summary>
public class ScreenRankUp : BasePopup
{
    public const float CELL_SCALE = 0.7f;
    public const float SCROLL_TIME = 0.1f;

    /// <summary>Parent of the category cells, inside <see cref="scroller"/>.</summary>
    public Transform? content;

    public ScrollRect? scroller;
    public RankupCategoryItem? itemTemplate;

    /// <summary>One icon per item category; set in the scene.</summary>
    public List<CategoryItem> categoryItemsList = new();

    private bool m_IsChainBound;

    protected override void OnWake()
    {
        base.OnWake();
        BindChain();
    }

    /// <summary>Shows the newly unlocked categories; with none it closes at once, so the chain after it goes on.</summary>
    public override void Show()
    {
        // A popup that never showed has not woken yet, and its chain must still follow.
        BindChain();
        if (FillCategories()) base.Show();
        else onHideDone.Invoke();
    }

    private void BindChain()
    {
        if (m_IsChainBound) return;
        m_IsChainBound = true;
        onHideDone.AddListener(OnHideDoneChain);
    }

    /// <summary>Scrolls the list back to its start.</summary>
    public void ResetPos() => scroller?.TweenNormalizedPosition(scroller.NormalizedPosition with { X = 0f }, SCROLL_TIME);

    /// <summary>
    /// One cell per type the level's rows unlock that no lower level's row named (compared without case); a type
    /// without a category icon is left out. True when a cell was added.
    /// </summary>
    public bool FillCategories()
    {
        RankupCells.Clear(content);
        var table = Config.rankUp;
        if (table is null) return false;
        int level = PlayerData.level;
        var earlier = table.listData.Where(row => row.levelUnlock < level)
            .SelectMany(row => row.listType).Select(type => type.ToLowerInvariant()).ToHashSet();
        bool isAdded = false;
        foreach (var row in table.GetListRankUpData())
        {
            foreach (var type in row.listType)
            {
                string name = type.ToLowerInvariant();
                if (earlier.Contains(name)) continue;
                var category = categoryItemsList.Find(c => c.categoryItemName.ToLowerInvariant() == name);
                if (category is null) continue;
                var cell = RankupCells.Add(itemTemplate, content);
                if (cell is null) continue;
                cell.SetIcon(category.spriteItem);
                cell.Transform.LocalScale = new Vector3(CELL_SCALE, CELL_SCALE, 1f);
                isAdded = true;
            }
        }
        ResetPos();
        return isAdded;
    }

    private void OnHideDoneChain()
    {
        if (Game.rankUpVersion == 3 && !Game.isHidePopupUnlockItems)
        {
            UI.ShowScreen(UI.ScreenRankUpItem);
            return;
        }
        ReturnToMenu();
    }

    /// <summary>The end of the rank-up popups: the menu takes taps again and both bars start afresh.</summary>
    public static void ReturnToMenu()
    {
        var menu = UI.ScreenMainMenu;
        menu.SetBlockClick(false);
        menu.ShowResetBarProgress();
    }
}

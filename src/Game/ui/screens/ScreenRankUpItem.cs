using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The second rank-up popup of the third rank-up table: every item the player may now wear in the categories
/// the level unlocks. Closing it gives the menu back.
/// </summary>
public class ScreenRankUpItem : BasePopup
{
    /// <summary>Parent of the item cells.</summary>
    public Transform? content;

    public RankupItem? itemTemplate;

    protected override void OnWake()
    {
        base.OnWake();
        onHideDone.AddListener(ScreenRankUp.ReturnToMenu);
    }

    public override void Show()
    {
        base.Show();
        RankupCells.Clear(content);
        var table = Config.rankUp;
        var model = GamePlay.human;
        if (table is null || model is null) return;
        foreach (var row in table.GetListRankUpData())
        {
            foreach (var type in row.listType)
            {
                foreach (var item in model.GetListItem(type) ?? [])
                {
                    if (table.IsItemUnlock(item.DataItem)) RankupCells.AddItem(itemTemplate, content, item);
                }
            }
        }
    }
}

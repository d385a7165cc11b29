using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The free items of the day, drawn at the day's first start and shown as icons; the items are free to wear until
/// the next draw. Closing it gives the main menu its input back.
/// </summary>
public class ScreenFreeItemRotation : BasePopup
{
    /// <summary>Parent of the item cells.</summary>
    public Transform? content;

    public RankupItem? itemTemplate;

    protected override void OnWake()
    {
        base.OnWake();
        onHideDone.AddListener(OnHideDone);
    }

    /// <summary>
    /// Draws the day's free items and lists them. Each item's icon is asked for and set as it lands, so the
    /// list is whole even when the icons were not loaded yet; an id the model does not know gets no cell.
    /// </summary>
    public override void Show()
    {
        base.Show();
        var player = PlayerData;
        player.InitListItemFreeRotation();
        RankupCells.Clear(content);
        var model = GamePlay.human;
        if (model is null) return;
        foreach (string id in player.listItemFreeRotation ?? new())
        {
            if (model.DictAllItem.TryGetValue(id, out var item)) RankupCells.AddItem(itemTemplate, content, item);
        }
    }

    private void OnHideDone()
    {
        var menu = UI.ScreenMainMenu;
        menu.SetBlockClick(false);
        menu.ShowResetBarProgress();
    }
}

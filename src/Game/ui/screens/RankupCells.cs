using StyleDuel.Game.Core.Pooling;
using StyleDuel.Game.Play.Model;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The icon lists of the reward and rank-up popups: cells taken from the object pool under a list's content, and
/// given back to it when the list is filled again.
/// </summary>
public static class RankupCells
{
    /// <summary>Gives every cell under <paramref name="content"/> back to its pool; a cell from no pool is destroyed.</summary>
    public static void Clear(Transform? content)
    {
        if (content is null) return;
        for (int i = content.ChildCount - 1; i >= 0; i--) ObjectPool.Recycle(content.GetChild(i).SceneObject);
    }

    /// <summary>A cell of the template's type under <paramref name="content"/>, shown; none without a template.</summary>
    public static T? Add<T>(T? template, Transform? content) where T : RankupItem
    {
        if (template is null || content is null) return null;
        var cell = ObjectPool.Spawn(template, content);
        cell.SceneObject.SetActive(true);
        return cell;
    }

    /// <summary>A cell for the model's item, its icon set once the item's menu icon has loaded.</summary>
    public static RankupItem? AddItem(RankupItem? template, Transform? content, Item item)
    {
        var cell = Add(template, content);
        if (cell is null) return null;
        cell.SetIcon(null);
        cell.ShownItem = item;
        item.RequestMenuIcon().Then(icon =>
        {
            // The list may have been filled again meanwhile, with the cell reused for another item.
            if (!cell.IsDestroyed && cell.ShownItem == item) cell.SetIcon(icon);
        });
        return cell;
    }
}

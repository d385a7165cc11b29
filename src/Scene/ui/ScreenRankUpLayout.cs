using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Data;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>The rank-up popup: the new rank's emblem and the icons of the categories it unlocks in a row that scrolls sideways.</summary>
public static class ScreenRankUpLayout
{
    /// <summary>The item categories the rank-up table names, each with its icon.</summary>
    public static readonly IReadOnlyList<string> Categories =
        ["Top", "Bottom", "Dress", "Shoes", "Bag", "Accessories", "Glasses", "Necklace", "Earrings", "Hairstyle",
         "Lipstick", "Eyes", "Eyeshadow", "Eyelash", "Eyebrow"];

    public const float CELL = 220f;

    public static ScreenRankUp Build(Transform parent, UIArt art)
    {
        var popup = PopupLayout.Build<ScreenRankUp>(parent, art, "Rank Up!", 900f, 900f);
        var body = PopupLayout.Body(popup);
        var emblem = UIKit.Icon("Emblem", body, art, "RankUp/badge", 240f, UIPalette.Gold);
        UIKit.Place(UIKit.RectOf(emblem), 0f, 0f, 240f, 240f);
        var caption = UIKit.Label("Caption", body, "<b>New styles to wear!</b>", 52f, UIPalette.Plum);
        UIKit.Place(UIKit.RectOf(caption), 0f, 250f, 700f, 80f);

        var window = UIKit.Place(UIKit.Node("Scroller", body), 0f, 350f, 740f, CELL + 20f);
        window.SceneObject.AddComponent<Image>().Color = UIPalette.Clear;
        window.SceneObject.AddComponent<RectMask>();
        // Pinned to the window's top left at the row's height; the fitter gives it the row's width.
        var content = UIKit.Node("Content", window);
        content.SetShape(new(0f, 1f), new(0f, 1f), new(0f, 1f), new(0f, CELL + 20f));
        var row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = -CELL * 0.2f;
        row.ChildAlignment = Alignment.MiddleCenter;
        content.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var scroll = window.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        popup.scroller = scroll;
        popup.content = content;

        popup.itemTemplate = (RankupCategoryItem)RewardLayout.ItemCell<RankupCategoryItem>(popup.Transform, art, "CategoryCell");
        UIKit.RectOf(popup.itemTemplate).SizeDelta = new Vector2(CELL, CELL);
        foreach (string category in Categories)
        {
            popup.categoryItemsList.Add(new CategoryItem
            {
                categoryItemName = category,
                spriteItem = art.Get("RankUp/category-" + category.ToLowerInvariant()),
            });
        }
        return popup;
    }
}

/*
 * Builds the hidden templates from which the dress-up screen's scrolling item lists are made. Cell
 * makes one item cell with every mark, ribbon and label it may need, and Row puts two such cells
 * side by side. List makes the masked frame, the scroll and the recycled list, and takes a
 * finished cell or row as its template, so that has to be built first. The small private methods
 * each make one kind of part and return the object or label that the cell keeps. Which parts show
 * for an item is decided by the cell, not here.
 */
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The dress-up screen's item lists: the four list templates (one column, two columns twice, and the list of
/// the floating-button layout), each a masked, scrolling, recycled-cell list, and the cell and two-cell row
/// they bind. The templates stay hidden; the screen copies one per item type.
/// </summary>
public static class ItemListLayout
{
    public const float CELL = 189f;
    /// <summary>
    /// This is a cell's share of a row, not its visible width: RowCell takes SPACING off it, which
    /// leaves 168.
    /// </summary>
    public const float CELL_TWO_COLUMNS = 180f;
    public const float SPACING = 12f;
    public const float PADDING = 14f;
    public const float ICON = 150f;

    /// <summary>
    /// Each key is at once an object's name, the end of a picture's name, as in
    /// "DressUp/req-comfort", and the caption of a line in the theme tips. Renaming one therefore
    /// needs a new picture too, and the order here is the order on the cell and in the tips.
    /// </summary>
    public static readonly string[] RequirementKeys = ["comfort", "jolly", "steady"];

    /// <summary>A list template over the whole of <paramref name="parent"/>, hidden, of the given list kind.</summary>
    public static T List<T>(Transform parent, UIArt art, string name, RecycledCell cellTemplate, bool isHorizontal) where T : ItemsScrollView, new()
    {
        var frame = UIKit.Panel(name, parent, art, "Panels/panel", UIPalette.WarmWhite with { A = 0.85f });
        // Sets the frame's final alpha, whatever colour the panel was given above.
        frame.Color = frame.Color with { A = 0.88f };
        var rect = UIKit.Stretch(UIKit.RectOf(frame));
        // Clips the cells to the frame; without it, those scrolled partly out would be drawn
        // beyond its edge.
        frame.SceneObject.AddComponent<RectMask>();
        var content = UIKit.Node("Content", rect);
        // Inset across the scroll, so the cells keep a margin from the frame's sides.
        if (isHorizontal) content.SetShape(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(0f, -2 * PADDING));
        else content.SetShape(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(-2 * PADDING, 0f));
        // The content has no length along the scroll yet, since it depends on the number of items,
        // and just one direction is switched on, so a list can't drift sideways.
        var scroll = frame.SceneObject.AddComponent<ScrollRect>();
        scroll.Vertical = !isHorizontal;
        scroll.Horizontal = isHorizontal;
        scroll.Inertia = true;
        scroll.Content = content;
        var recycled = frame.SceneObject.AddComponent<RecycledList>();
        recycled.Spacing = SPACING;
        // This is the margin at the two ends of the scroll. The one across it comes from the
        // content's inset, so the same PADDING shows on all four sides.
        recycled.PaddingStart = recycled.PaddingEnd = PADDING;
        // Cells are prepared up to one full cell beyond the visible part, so that they are there
        // before they scroll in.
        recycled.LookAhead = CELL;
        // Switched on by the list when it first builds, so a template never feeds cells.
        recycled.Enabled = false;
        var list = frame.SceneObject.AddComponent<T>();
        list.scroller = recycled;
        // The list gets the template by reference, so many lists can share one cell, and a change
        // to the template reaches each of them.
        list.itemCellViewPrefab = cellTemplate;
        frame.SceneObject.SetActive(false);
        return list;
    }

    /// <summary>The one-column cell, hidden, under <paramref name="parent"/>.</summary>
    public static ItemCellView Cell(Transform parent, UIArt art, string name = "ItemCellView")
    {
        var frame = UIKit.Panel(name, parent, art, "DressUp/cell", UIPalette.WarmWhite);
        var root = frame.SceneObject;
        var cell = root.AddComponent<ItemCellView>();
        cell.button = root.AddComponent<Button>();
        cell.button.Transition = SelectableTransition.Scale;
        cell.spriteTakeOff = art.Get("DressUp/take-off");

        var icon = UIKit.Picture("Icon", frame.Transform, null, Color.White);
        icon.RaycastTarget = false;
        UIKit.PlaceCentre(UIKit.RectOf(icon), 0f, 4f, ICON, ICON);
        cell.imageIcon = icon;
        // This outline follows the shape of the item's picture, while the one further down is a
        // frame around the whole cell. Both are switched by their Enabled flag, their objects
        // staying active.
        var glow = icon.SceneObject.AddComponent<Outline>();
        glow.EffectColor = UIPalette.Pink with { A = 0.9f };
        glow.Distance = new Vector2(5f, 5f);
        glow.Enabled = false;
        cell.outline = glow;

        cell.blurLock = Cover(frame.Transform, art, "BlurLock", "DressUp/blur-cover", UIPalette.Plum with { A = 0.45f });

        // The normal and rarity views are two full-size layers, each with its own ribbon and
        // marks, so that a cell can swap its whole look by switching two objects. The normal one
        // starts showing.
        var normal = UIKit.Stretch(UIKit.Node("NormalView", frame.Transform));
        cell.normalView = normal.SceneObject;
        (cell.bgUnlock, cell.textTimeUnlock) = RentRibbon(normal, art);
        cell.iconCoin = Mark(normal, art, "IconCoin", "DressUp/mark-coin", UIPalette.Gold);
        cell.iconAds = Mark(normal, art, "IconAds", "DressUp/mark-ad", UIPalette.Mint);
        cell.iconLock = Mark(normal, art, "IconLock", "DressUp/mark-locked", UIPalette.Plum);
        cell.iconUnlock = Mark(normal, art, "IconUnlock", "DressUp/mark-rented", UIPalette.Sky);
        cell.iconFreeBanner = Banner(normal, art);

        var rarity = UIKit.Stretch(UIKit.Node("RarityView", frame.Transform));
        cell.rarityView = rarity.SceneObject;
        var rarityFrame = UIKit.Panel("Frame", rarity, art, "DressUp/cell-rarity", UIPalette.Clear);
        rarityFrame.RaycastTarget = false;
        UIKit.Stretch(UIKit.RectOf(rarityFrame));
        (cell.bgUnlock2, cell.textTimeUnlock2) = RentRibbon(rarity, art);
        cell.iconCoin2 = Mark(rarity, art, "IconCoin2", "DressUp/mark-coin", UIPalette.Gold);
        cell.iconUnlock2 = Mark(rarity, art, "IconUnlock2", "DressUp/mark-rented", UIPalette.Sky);
        // The stars stand at -38, 0 and 38 from the middle, each 40 wide, so neighbours overlap by
        // 2. They are added from left to right, so showing the first few fills the row from the
        // left.
        for (int i = 0; i < 3; i++)
        {
            var star = UIKit.Icon("Star" + (i + 1), rarity, art, "DressUp/star", 40f, UIPalette.Gold);
            UIKit.Place(UIKit.RectOf(star), (i - 1) * 38f, 6f, 40f, 40f);
            cell.stars.Add(star.SceneObject);
        }
        rarity.SceneObject.SetActive(false);

        var worn = UIKit.Panel("Outline", frame.Transform, art, "DressUp/outline", UIPalette.Pink with { A = 0.5f });
        worn.RaycastTarget = false;
        UIKit.Stretch(UIKit.RectOf(worn));
        worn.Enabled = false;
        cell.imageOutline = worn;

        // The two labels are stacked without a gap: the first starts at 8 and is 22 + 6 = 28 tall,
        // so it ends at 36, where the second begins. A larger text in the first needs a new top
        // for the second.
        cell.textItemID = Info(frame.Transform, "IdPanel", 8f, 22f);
        cell.textItemScore = Info(frame.Transform, "ScorePanel", 36f, 30f);

        var arrow = UIKit.Icon("BonusArrow", frame.Transform, art, "DressUp/bonus-arrow", 56f, UIPalette.Mint);
        var arrowRect = UIKit.RectOf(arrow);
        arrowRect.SetShape(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), new Vector2(56f, 56f));
        arrowRect.AnchoredPosition = new Vector2(30f, -30f);
        arrow.SceneObject.SetActive(false);
        cell.bonusArrow = arrowRect;
        var sparkle = UIKit.Icon("BonusEffect", frame.Transform, art, "Icons/sparkle", 70f, UIPalette.Clear);
        var sparkleRect = UIKit.RectOf(sparkle);
        // Centred on the same point as the arrow, 30 units in from the top left corner. At 70 wide
        // it reaches 7 units past the arrow on each side.
        sparkleRect.SetShape(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), new Vector2(70f, 70f));
        sparkleRect.AnchoredPosition = new Vector2(30f, -30f);
        sparkle.SceneObject.SetActive(false);
        cell.bonusEffect = sparkle.SceneObject;

        var requirements = UIKit.Node("Requirements", frame.Transform);
        requirements.SetShape(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(120f, 40f));
        requirements.AnchoredPosition = new Vector2(8f, 40f);
        for (int i = 0; i < RequirementKeys.Length; i++)
        {
            var mark = UIKit.Icon(RequirementKeys[i], requirements, art, "DressUp/req-" + RequirementKeys[i], 36f, UIPalette.Lilac);
            UIKit.RectOf(mark).SetShape(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(36f, 36f));
            // The marks start at 0, 38 and 76 and are 36 wide, so they end at 112, inside the 120
            // of their holder. A fourth key would run past it.
            UIKit.RectOf(mark).AnchoredPosition = new Vector2(i * 38f, 0f);
        }
        requirements.SceneObject.SetActive(false);
        cell.requirements = requirements.SceneObject;

        // The parts above hang from the frame's edges or centre, so they follow this size and any
        // later one. The icon and the two info pills have fixed sizes and don't shrink with the
        // cell.
        UIKit.RectOf(frame).SizeDelta = new Vector2(CELL, CELL);
        root.SetActive(false);
        return cell;
    }

    /// <summary>The two-cell row both two-column lists bind, hidden, under <paramref name="parent"/>.</summary>
    public static ItemCellViewVeloa2 Row(Transform parent, UIArt art)
    {
        var root = UIKit.Node(nameof(ItemCellViewVeloa2), parent);
        root.SizeDelta = new Vector2(2 * CELL_TWO_COLUMNS, CELL_TWO_COLUMNS);
        var row = root.SceneObject.AddComponent<ItemCellViewVeloa2>();
        row.itemCellView1 = RowCell(root, art, "Cell1", 0f);
        row.itemCellView2 = RowCell(root, art, "Cell2", 1f);
        // Hiding the row hides both its cells, though each of them is active in itself.
        root.SceneObject.SetActive(false);
        return row;
    }

    private static ItemCellView RowCell(RectTransform row, UIArt art, string name, float side)
    {
        var cell = Cell(row, art, name);
        var rect = UIKit.RectOf(cell);
        // A side of 0 anchors the cell to the row's left half and 1 to its right half. Each is
        // then SPACING narrower than its half and centred in it, which leaves 6 units at either
        // side and so 12 between the two cells.
        rect.SetShape(new Vector2(side * 0.5f, 0f), new Vector2(side * 0.5f + 0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(-SPACING, 0f));
        rect.AnchoredPosition = Vector2.Zero;
        // Cell returns its result hidden. Left so, the cells would stay invisible even when a copy
        // of the row is shown.
        cell.SceneObject.SetActive(true);
        return cell;
    }

    private static SceneObject Cover(Transform parent, UIArt art, string name, string picture, Color fallback)
    {
        var cover = UIKit.Panel(name, parent, art, picture, fallback);
        cover.RaycastTarget = false;
        UIKit.Stretch(UIKit.RectOf(cover), 4f);
        cover.SceneObject.SetActive(false);
        return cover.SceneObject;
    }

    /// <summary>A mini mark in the cell's top-right corner, hidden.</summary>
    private static SceneObject Mark(Transform parent, UIArt art, string name, string picture, Color fallback)
    {
        var mark = UIKit.Icon(name, parent, art, picture, 56f, fallback);
        var rect = UIKit.RectOf(mark);
        rect.SetShape(Vector2.One, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(56f, 56f));
        // The centre lies 26 units in from the corner and half the mark is 28, so it sticks out by
        // 2. All marks made here share this spot, so two shown at once would cover each other.
        rect.AnchoredPosition = new Vector2(-26f, -26f);
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }

    private static SceneObject Banner(Transform parent, UIArt art)
    {
        var banner = UIKit.Icon("IconFreeBanner", parent, art, "DressUp/mark-free", 96f, UIPalette.Pink);
        var rect = UIKit.RectOf(banner);
        // Halves the height the icon was made with, for a banner of 96 by 48. With its centre at
        // 50 and -24 it touches the cell's top edge and starts 2 units from the left.
        rect.SetShape(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), new Vector2(96f, 48f));
        rect.AnchoredPosition = new Vector2(50f, -24f);
        banner.SceneObject.SetActive(false);
        return banner.SceneObject;
    }

    /// <summary>The rental ribbon along the cell's foot, with its countdown or uses left.</summary>
    private static (SceneObject, TextLabel) RentRibbon(Transform parent, UIArt art)
    {
        var ribbon = UIKit.Panel("BgUnlock", parent, art, "DressUp/rent-backdrop", UIPalette.Sky with { A = 0.85f });
        ribbon.RaycastTarget = false;
        var rect = UIKit.RectOf(ribbon);
        // Stretched along the bottom edge but 16 narrower than the cell, which with the 8 below
        // leaves the same margin on three sides.
        rect.SetShape(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(-16f, 46f));
        rect.AnchoredPosition = new Vector2(0f, 8f);
        ribbon.SceneObject.SetActive(false);
        var text = UIKit.Label("TextTimeUnlock", ribbon.Transform, "", 30f, Color.White, outline: UIPalette.Secondary with { A = 0.9f });
        text.RaycastTarget = false;
        UIKit.Stretch(UIKit.RectOf(text));
        // The ribbon is returned beside its text because the cell hides the ribbon as a whole,
        // while it writes to the label alone.
        return (ribbon.SceneObject, text);
    }

    /// <summary>A small label on a pill, the pill being what the cell shows or hides.</summary>
    private static TextLabel Info(Transform parent, string name, float top, float size)
    {
        var pill = UIKit.Fill(name, parent, UIPalette.Plum with { A = 0.55f });
        pill.RaycastTarget = false;
        // The width is taken from the one-column cell, giving 159, which still fits the 168 of a
        // cell in a two-cell row.
        UIKit.Place(UIKit.RectOf(pill), 0f, top, CELL - 30f, size + 6f);
        var label = UIKit.Label("Text", pill.Transform, "", size, Color.White);
        label.RaycastTarget = false;
        UIKit.Stretch(UIKit.RectOf(label));
        pill.SceneObject.SetActive(false);
        // Just the label is returned, so the pill has to be reached as its parent. Putting another
        // object between the two would break that.
        return label;
    }
}

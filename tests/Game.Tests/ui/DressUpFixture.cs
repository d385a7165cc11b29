/*
 * Builds the dress-up screen, its model and its item pictures in code, so that tests can dress,
 * buy and scroll without scene files. The constructor goes from the bottom up: configuration and
 * loader first, then the model, then the screen, buy menu and popups, and the UI root last. A test
 * calls `ShowScreen`, finds tabs and cells through `Tab` and `CellOf`, lets time pass with `Step`
 * and reads the result from `Screen`, `Human` or `Player`. The item names in `Rows` tie the parts
 * together: catalogue row, model object and icon file are made from the same name.
 */
using System.Numerics;
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Resources;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Model;
using StyleDuel.Game.Play.Themes;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

/// <summary>
/// A dress-up screen wired in code as the layouts wire it, over a small model: Top, Bottom and Dress (the dress
/// hiding both), Shoes, Bag and Necklace, and a drawable Lipstick slot with its bare default; item pictures and
/// icons load from a content folder of its own. Its catalogue: two tops (one free), a bottom, three dresses (one
/// free), shoes, a bag and a necklace, and two lipsticks; the "party" set runs through a top, a dress and the
/// shoes, the "gala" set through the bag and the necklace. The screen shows a list of one column.
/// </summary>
internal sealed class DressUpFixture : IDisposable
{
    /// <summary>
    /// The size of the view in layout units, fixed so that positions and the number of visible
    /// cells are the same on each run.
    /// </summary>
    public const float VIEW_WIDTH = 1080, VIEW_HEIGHT = 1920;

    /// <summary>
    /// Static, so the row objects are shared by every fixture in the test run; a test that changes
    /// one changes it for later tests too. A price of 0 makes an item free, and the two prices 180
    /// and 300 let a test pick a purse that covers one item and not another.
    /// </summary>
    public static readonly DataItem[] Rows =
    [
        Row("TOP_TEE", "Top", 0), Row("TOP_SILK", "Top", 300, "party"),
        Row("BOTTOM_JEANS", "Bottom", 180),
        Row("DRESS_FREE", "Dress", 0), Row("DRESS_SILK", "Dress", 300, "party", rarity: "Epic"), Row("DRESS_CHEAP", "Dress", 180),
        Row("SHOES_HEEL", "Shoes", 180, "party"),
        Row("BAG_CLUTCH", "Bag", 180, "gala"), Row("NECK_PEARL", "Necklace", 180, "gala"),
        Row("LIP_RED", "Lipstick", 180), Row("LIP_PINK", "Lipstick", 180),
    ];

    public readonly UIFixture Ui = new();
    public readonly UIGroup Group;
    public readonly ScreenInGame Screen;
    public readonly Human Human;
    public readonly ResourceLoader Loader;
    public readonly PopupConfirm Confirm;
    public readonly MenuBuyItem Buy;
    /// <summary>
    /// Slots by type name, such as "Top". `BuildModel` fills it, so it is complete once the
    /// constructor ends.
    /// </summary>
    public readonly Dictionary<string, ItemType> Slots = new();
    /// <summary>
    /// Holds the icon files written by `Picture`. Each fixture has its own and removes it in
    /// `Dispose`.
    /// </summary>
    private readonly DirectoryInfo m_Content = Directory.CreateTempSubdirectory("dressup-test");

    public DressUpFixture(Action<Data.Game>? switches = null)
    {
        // Runs before anything is built, so the model, the screen and the popups are all made
        // under the switches the test chose.
        switches?.Invoke(Ui.Game);
        // The list is a copy but its rows are the shared objects of `Rows`.
        Pool.Set(new GameConfig { listVersionDataItem = [new ListDataItem { listData = Rows.ToList() }] });
        // Set before the screen is built, because its areas stretch with the view.
        UISystem.Of(Ui.World).ViewSize = new Vector2(VIEW_WIDTH, VIEW_HEIGHT);
        var store = new AssetStore(m_Content.FullName);
        // The same store is driven by the world each frame and used by the loader below. With two
        // stores, requests would wait in one while the other was being run.
        Ui.World.AddFrameService(store);
        Loader = new SceneObject(nameof(ResourceLoader)).AddComponent<ResourceLoader>();
        Loader.assetStore = store;
        Loader.numberWaitUnload = 0;
        Pool.Set(Loader);
        new SceneObject(nameof(BackgroundGroup)).AddComponent<BackgroundGroup>().LocateGroup();

        // The model comes before the screen and is hung on the hub, where the screen can reach it.
        // `SetHost` makes the link in the other direction.
        Human = BuildModel();
        Ui.Hub.human = Human;
        Human.SetHost(Ui.Hub);

        Group = Ui.AddGroup();
        Screen = UIFixture.AddScreen<ScreenInGame>(Group.Transform, nameof(ScreenInGame), BuildScreen);
        Screen.isHideAllOtherScreen = true;
        // Can be read only now, since `BuildScreen` assigns the menu during the `AddScreen` call
        // above.
        Buy = Screen.menuBuy!;
        // This popup needs its title and text labels wired by hand. The other two get by with what
        // `AddPopup` gives them.
        Confirm = UIFixture.AddPopup<PopupConfirm>(Group, nameof(PopupConfirm), popup =>
        {
            popup.txtTile = SceneObject.Create<RectTransform>("Title", popup.mainPanel!.Transform).AddComponent<TextLabel>();
            popup.txtContent = SceneObject.Create<RectTransform>("Content", popup.mainPanel!.Transform).AddComponent<TextLabel>();
        });
        UIFixture.AddPopup<PopupFailSubmit>(Group, nameof(PopupFailSubmit));
        UIFixture.AddPopup<PopupSetting>(Group, nameof(PopupSetting));
        // Comes after the screen and the popups are under the group, so the root starts with a
        // complete layout.
        Ui.AddRoot();
        Ui.Locate(Group);
    }

    public World World => Ui.World;

    public PlayerSecret Player => Ui.Player;

    public Item ItemNamed(string name) => Human.DictAllItem[name];

    /// <summary>The list of one item type the screen made, or none.</summary>
    public ItemsScrollView? ListOf(string type) => Screen.GetSingleCreate<ItemsScrollView>(type);

    /// <summary>The visible cells of a list in order, the take-off cell first.</summary>
    public List<ItemCellView> CellsOf(string type) =>
        ListOf(type)!.scroller!.ActiveCells.OrderBy(c => c.CellIndex).Cast<ItemCellView>().ToList();

    /// <summary>
    /// Looks among the cells visible now. An item that is scrolled out of view has no cell and
    /// makes this throw, as does a list that was never opened. The take-off cell is skipped because
    /// it stands for no item.
    /// </summary>
    public ItemCellView CellOf(string type, string itemName) => CellsOf(type).First(cell => !cell.isTakeOff && cell.item?.Name == itemName);

    /// <summary>
    /// Searches both bars, so "Lipstick" is found in the make-up menu and "Top" in the dress-up
    /// menu. An unknown type throws.
    /// </summary>
    public ItemTypeButton Tab(string type) =>
        Screen.listButtonTypeDressUp.Concat(Screen.listButtonTypeMakeUp).First(tab => tab.ItemType == type);

    /// <summary>Shows the screen as the router does at a new match, and lets the delayed first list open.</summary>
    public void ShowScreen()
    {
        // The level is set after the screen is shown, in the order the router uses. The first list
        // opens with a delay, and the half second stepped below lets it pass, so a test can ask
        // for cells straight afterwards.
        Group.ShowScreen(Screen);
        Screen.SetLevel(Player.level);
        Ui.Step(0.5);
    }

    public void Step(double seconds) => Ui.Step(seconds);

    /// <summary>
    /// The UI world goes first, so that nothing is still using the picture files when their folder
    /// is deleted.
    /// </summary>
    public void Dispose()
    {
        Ui.Dispose();
        m_Content.Delete(recursive: true);
    }

    /// <summary>
    /// The scores stand twice, as fields and in `listScore`, because no import runs here to derive
    /// one from the other; change both together. Each row has the same scores, glam 3 and night 2,
    /// so items differ in price, set and rarity but not in how well they match a theme.
    /// </summary>
    private static DataItem Row(string name, string type, int price, string setTag = "", string rarity = "Common") => new()
    {
        name = name, type = type, price = price, setTag = setTag, rarity = rarity, glam = 3, night = 2,
        listScore = [new ItemScore { type = "glam", score = 3 }, new ItemScore { type = "night", score = 2 }],
    };

    /// <summary>
    /// Makes the model with one slot per type, each slot holding its items as children. The
    /// conflicts between slots can be set only after the loop, when the slots they refer to exist.
    /// </summary>
    private Human BuildModel()
    {
        var root = new SceneObject("Human");
        // The model stays inactive while slots, items and conflicts are added, and is switched on
        // once they are complete, so its components do not start on half a model.
        root.SetActive(false);
        var human = root.AddComponent<Human>();
        foreach (var type in new[] { "Top", "Bottom", "Dress", "Shoes", "Bag", "Necklace", "Lipstick" })
        {
            var slot = new SceneObject(type, root.Transform).AddComponent<ItemType>();
            slot.itemType = type;
            // Must be set before the `AddItem` calls below, which read it to decide whether an
            // item needs a drawer.
            slot.isDrawMakeUp = type == "Lipstick";
            Slots[type] = slot;
            // These slots have something to show when nothing is chosen: a default item named like
            // the slot. Dress, Shoes, Bag and Necklace have none and can be empty.
            if (type is "Top" or "Bottom" or "Lipstick") AddItem(slot, type, isDefault: true);
            // For "Top" this adds TOP_TEE and TOP_SILK, which makes three items with the default.
            foreach (var row in Rows.Where(r => r.type == type)) AddItem(slot, row.name, isDefault: false);
        }
        // The conflicts are entered on both sides: a dress excludes top and bottom, and each of
        // those excludes the dress. Top and Bottom do not name each other, so they can be worn
        // together.
        Slots["Dress"].listConflict = [Slots["Top"], Slots["Bottom"]];
        Slots["Top"].listConflict = [Slots["Dress"]];
        Slots["Bottom"].listConflict = [Slots["Dress"]];
        // The dress slot stands in both lists because a dress covers the upper and the lower half
        // alike.
        human.listTopCanNude = [Slots["Top"], Slots["Dress"]];
        human.listBotCanNude = [Slots["Bottom"], Slots["Dress"]];
        // Runs when the slots and their items are in place. The default look comes last, after the
        // model is active, because `AddItem` leaves every item hidden.
        human.SetItemTypeSet();
        root.SetActive(true);
        human.ShowSetDefault();
        return human;
    }

    /// <summary>
    /// Adds one item as a child of its slot, hidden. The object's name is the item's name, which is
    /// how `ItemNamed` and the catalogue row meet the object.
    /// </summary>
    private void AddItem(ItemType slot, string name, bool isDefault)
    {
        var obj = new SceneObject(name, slot.Transform);
        var item = obj.AddComponent<Item>();
        item.isDefault = isDefault;
        var render = obj.AddComponent<SpriteRenderer>();
        // The items share the same kind of small picture; only the sprite's name tells them apart.
        render.Sprite = new Sprite(play.ModelFixture.LipTexture(), name);
        // Make-up is drawn onto the face stroke by stroke, so its items need the drawer beside the
        // renderer.
        if (slot.isDrawMakeUp) obj.AddComponent<SpriteDrawer>();
        // A default item is not in the catalogue and gets no icon. For the others the icon's name
        // and its file are made together, for example "_icon-TOP_TEE", so a cell that loads the
        // icon finds it.
        if (!isDefault)
        {
            item.menuIconRaw = "_icon-" + name;
            Picture(item.menuIconRaw);
        }
        obj.SetActive(false);
    }

    /// <summary>
    /// Writes a picture of a single pixel where the loader looks for sprites below the content
    /// folder. The path is put together from the loader's own constants, so it follows them if they
    /// change. Creating a folder that already exists does nothing, so each item can ask for it.
    /// </summary>
    private void Picture(string name)
    {
        var path = Path.Combine(m_Content.FullName, ResourceLoader.SPRITE_ROOT, ResourceLoader.FOLDER_SPRITE, name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, PngCodec.Encode(1, 1, [255, 0, 0, 255]));
    }

    /// <summary>
    /// Fills the references that the layout would otherwise supply. It runs inside `AddScreen`,
    /// when the model already exists but the UI root does not.
    /// </summary>
    private void BuildScreen(ScreenInGame screen)
    {
        var root = (RectTransform)screen.Transform;
        // Anchored from corner to corner with no size of its own, so the screen is exactly as
        // large as the view. The panel and the list below measure themselves against it.
        root.SetShape(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero);
        root.AnchoredPosition = Vector2.Zero;
        screen.topBar = Node("TopBar", root);
        screen.btnPreview = UIFixture.AddButton(root, "BtnPreview");
        screen.btnSubmitLook = UIFixture.AddButton(root, "BtnSubmitLook");
        screen.btnBack = UIFixture.AddButton(root, "BtnBack");
        screen.btnSetting = UIFixture.AddButton(root, "BtnSetting");
        screen.btnLevelWin = UIFixture.AddButton(root, "BtnLevelWin");
        screen.btnLevelLose = UIFixture.AddButton(root, "BtnLevelLose");
        screen.menuPreview = Node("MenuPreview", root);
        screen.menuDressUp = Node("MenuDressUp", root);
        // One tab for each dress-up slot, then the one that leads to the make-up menu. Lipstick
        // has its tab in that menu instead.
        foreach (var type in new[] { "Dress", "Top", "Bottom", "Shoes", "Bag", "Necklace", ItemTypeButton.TYPE_MAKEUP })
            screen.listButtonTypeDressUp.Add(Tab(screen.menuDressUp, type));
        screen.menuMakeUp = Node("MenuMakeUp", root);
        screen.listButtonTypeMakeUp.Add(Tab(screen.menuMakeUp, "Lipstick"));
        screen.btnDressUp = UIFixture.AddButton(screen.menuMakeUp, "BtnDressUp");

        // The pen's child is named "Lipstick" like the slot it draws for, and has a child with the
        // name in `DRAW_TIP`. Keep these names when changing the pen, since nothing else here
        // links it to the slot or marks its tip. The pen starts hidden.
        var pen = Node(nameof(DrawMakeUp), root);
        pen.SceneObject.AddComponent<Image>();
        screen.drawMakeUp = pen.SceneObject.AddComponent<DrawMakeUp>();
        var lipPen = Node("Lipstick", pen);
        Node(DrawMakeUp.DRAW_TIP, lipPen);
        screen.drawMakeUp.listPenDraw.Add(lipPen);
        pen.SceneObject.SetActive(false);

        screen.menuBuy = BuildBuy(root);
        var panel = Node("MenuChooseRight", root);
        // A strip along the right edge, 240 units wide and as high as the screen, which leaves the
        // list room for one column.
        panel.SetShape(new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), new Vector2(240f, 0f));
        panel.AnchoredPosition = Vector2.Zero;
        screen.menuChooseRight = panel;
        // The cell template is built first, under the screen root and not in the panel, so it is
        // not mistaken for part of the list.
        screen.itemsScrollViewPrefab = ListTemplate(panel, BuildCell(root));
    }

    /// <summary>
    /// Builds the buy menu closed: the object is made inactive before the component is added, and
    /// it stays so until the screen opens it.
    /// </summary>
    private static MenuBuyItem BuildBuy(Transform root)
    {
        var obj = SceneObject.Create<RectTransform>(nameof(MenuBuyItem), root);
        obj.SetActive(false);
        var buy = obj.AddComponent<MenuBuyItem>();
        buy.btnBlock = UIFixture.AddButton(obj.Transform, "BtnBlock");
        buy.btnClose = UIFixture.AddButton(obj.Transform, "BtnClose");
        buy.btnBuyItem = UIFixture.AddButton(obj.Transform, "BtnBuyItem");
        buy.btnWatchAdsGetItem = UIFixture.AddButton(obj.Transform, "BtnWatchAdsGetItem");
        buy.title = Label(obj.Transform, "Title");
        buy.textCoin = Label(obj.Transform, "TextCoin");
        buy.textButtonWatchAds = Label(obj.Transform, "TextButtonWatchAds");
        buy.textDescriptionWatchAds = Label(obj.Transform, "TextDescriptionWatchAds");
        return buy;
    }

    /// <summary>
    /// Makes the hidden list from which the screen creates one list per item type, so what is set
    /// here holds for each of them.
    /// </summary>
    private static ItemsScrollView ListTemplate(RectTransform panel, ItemCellView cell)
    {
        var view = Node("ItemsScrollView", panel);
        view.SetShape(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero);
        view.AnchoredPosition = Vector2.Zero;
        view.SceneObject.AddComponent<Image>();
        var content = Node("Content", view);
        // Attached to the top edge across the full width and with its pivot at the top, so the
        // content grows downwards as cells are added. Its height starts at zero.
        content.SetShape(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero);
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        var recycled = view.SceneObject.AddComponent<RecycledList>();
        // Switched off on the template, which has no data of its own to lay out.
        recycled.Enabled = false;
        var list = view.SceneObject.AddComponent<ItemsScrollView>();
        // Scroller and cell template are joined here; without either the copied lists could not
        // make cells.
        list.scroller = recycled;
        list.itemCellViewPrefab = cell;
        view.SceneObject.SetActive(false);
        return list;
    }

    /// <summary>A cell with every mark, hidden, as the list's template.</summary>
    public static ItemCellView BuildCell(Transform parent)
    {
        // The cell is inactive from the start and stays so. Lists make their cells from it, and
        // the template itself is not meant to be seen.
        var obj = SceneObject.Create<RectTransform>("ItemCellView", parent);
        obj.SetActive(false);
        obj.AddComponent<Image>();
        var cell = obj.AddComponent<ItemCellView>();
        cell.button = obj.AddComponent<Button>();
        cell.imageIcon = SceneObject.Create<RectTransform>("Icon", obj.Transform).AddComponent<Image>();
        // The icon lies over the button, so it must not catch pointer hits meant for the cell. The
        // same goes for the outline below.
        cell.imageIcon.RaycastTarget = false;
        // A sprite of its own, so a test can recognise the take-off cell by its picture.
        cell.spriteTakeOff = new Sprite(new Texture(2, 2, "take-off"), "take-off");
        // The marks start hidden, and the cell shows those that fit its item. A test that finds
        // one visible therefore knows the cell switched it on.
        cell.iconCoin = Hidden(obj.Transform, "IconCoin");
        cell.iconAds = Hidden(obj.Transform, "IconAds");
        cell.iconLock = Hidden(obj.Transform, "IconLock");
        cell.iconUnlock = Hidden(obj.Transform, "IconUnlock");
        cell.iconFreeBanner = Hidden(obj.Transform, "IconFreeBanner");
        cell.blurLock = Hidden(obj.Transform, "BlurLock");
        cell.bgUnlock = Hidden(obj.Transform, "BgUnlock");
        // Lies under the unlock background and is seen only together with it.
        cell.textTimeUnlock = Label(cell.bgUnlock.Transform, "TextTimeUnlock");
        cell.imageOutline = SceneObject.Create<RectTransform>("Outline", obj.Transform).AddComponent<Image>();
        cell.imageOutline.RaycastTarget = false;
        var arrow = Hidden(obj.Transform, "BonusArrow");
        // `Hidden` creates its objects with a `RectTransform`, so this cast holds.
        cell.bonusArrow = (RectTransform)arrow.Transform;
        cell.bonusEffect = Hidden(obj.Transform, "BonusEffect");
        return cell;
    }

    private static ItemTypeButton Tab(RectTransform menu, string type)
    {
        // The type goes into the object's name, behind the prefix, and is set nowhere else in this
        // method. Renaming the object would cut the tab off from its slot.
        var button = UIFixture.AddButton(menu, ItemTypeButton.NAME_PREFIX + type);
        var tab = button.SceneObject.AddComponent<ItemTypeButton>();
        tab.button = button;
        tab.select = Hidden(button.Transform, "Select");
        // The normal background starts visible and the selection and lock parts hidden, so a new
        // tab looks open and not selected.
        tab.bgNormal = SceneObject.Create<RectTransform>("BgNormal", button.Transform);
        tab.bgLock = Hidden(button.Transform, "BgLock");
        tab.iconLock = Hidden(button.Transform, "IconLock");
        tab.tipLock = Hidden(button.Transform, "TipLock");
        tab.textTipLock = Label(tab.tipLock.Transform, "Text");
        return tab;
    }

    /// <summary>
    /// An empty layout object. The cast holds because the object is created with a `RectTransform`.
    /// </summary>
    private static RectTransform Node(string name, Transform parent) => (RectTransform)SceneObject.Create<RectTransform>(name, parent).Transform;

    /// <summary>
    /// Like `Node`, but switched off and returned as the object, for parts that the code under test
    /// turns on.
    /// </summary>
    private static SceneObject Hidden(Transform parent, string name)
    {
        var obj = SceneObject.Create<RectTransform>(name, parent);
        obj.SetActive(false);
        return obj;
    }

    private static TextLabel Label(Transform parent, string name) => SceneObject.Create<RectTransform>(name, parent).AddComponent<TextLabel>();
}

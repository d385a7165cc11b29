using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Screens;
using StyleDuel.Game.UI.Tutorial;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The two dress-up screens of a layout, over the model and the theme's background: the top bar (level, score,
/// gold, settings), the worn-set panel and the theme tips on the left, the item list on the right (along the foot
/// above the menus in the fashion-show screen, 2), the dress-up and makeup menus of tabs along the foot, the
/// preview's submit and back, the buy popup and the drawing pen. The test buttons that decide a match are built
/// only in a development run.
/// </summary>
public static class ScreenInGameLayout
{
    public const string ABOVE_BANNER = "AboveBanner";
    public const float TOP_BAR = 30f;
    public const float MENU_HEIGHT = 250f;
    public const float STRIP_HEIGHT = 380f;
    public const float TAB = 176f;
    public const float LIST_WIDTH = 236f;
    public const float LIST_TWO_COLUMNS_WIDTH = 2 * ItemListLayout.CELL_TWO_COLUMNS + 3 * ItemListLayout.SPACING + 2 * ItemListLayout.PADDING;
    public const float LIST_TOP = 220f;
    public const float LIST_BOTTOM = MENU_HEIGHT + 40f;
    public const float BUTTON = 160f;
    public const float FASHION_SHOW_LIST_HEIGHT = 210f + 2 * ItemListLayout.PADDING;

    /// <summary>The dress-up tabs in scene order, the makeup menu's opener last.</summary>
    public static readonly string[] DressUpTypes = ["Dress", "Top", "Bottom", "Shoes", "Hairstyle", "Bag", "Accessories", "Glasses", "Necklace", "Earrings", ItemTypeButton.TYPE_MAKEUP];

    public static readonly string[] MakeUpTypes = ["Eyebrow", "Eyes", "Eyeshadow", "Eyelash", "Lipstick"];

    public static readonly Dictionary<string, string> Captions = new()
    {
        ["Dress"] = "Dress", ["Top"] = "Top", ["Bottom"] = "Bottom", ["Shoes"] = "Shoes", ["Hairstyle"] = "Hair", ["Bag"] = "Bag",
        ["Accessories"] = "Accessory", ["Glasses"] = "Glasses", ["Necklace"] = "Necklace", ["Earrings"] = "Earrings",
        [ItemTypeButton.TYPE_MAKEUP] = "Makeup", ["Eyebrow"] = "Brows", ["Eyes"] = "Eyes", ["Eyeshadow"] = "Shadow",
        ["Eyelash"] = "Lashes", ["Lipstick"] = "Lips",
    };

    public static ScreenInGame Build(Transform parent, UIArt art, UIStyle style, int variant)
    {
        bool isFashionShow = variant == 2;
        var screen = ScreenLayout.Build<ScreenInGame>(parent, "ScreenInGameV" + variant, isHideAllOtherScreen: true);
        // Everything stands above the advert banner's strip along the foot of the view, so the banner never covers a tab.
        var root = UIKit.Stretch(UIKit.Node(ABOVE_BANNER, screen.Transform));
        root.SizeDelta = new Vector2(0f, -AdBannerLayout.HEIGHT);
        root.AnchoredPosition = new Vector2(0f, AdBannerLayout.HEIGHT / 2f);

        TopBar(screen, root, art);
        screen.themeTips = DressUpPanelsLayout.ThemeTips(root, art, LIST_TOP + 10f);
        screen.bonusSet = DressUpPanelsLayout.BonusSet(root, art, LIST_TOP + 190f);
        if (AppServices.IsDevelopment) TestButtons(screen, root, art);

        screen.menuDressUp = Menu(root, art, "MenuDressUp", DressUpTypes, screen.listButtonTypeDressUp, out screen.scrollDressUp, out screen.contentScrollItemType);
        screen.menuMakeUp = Menu(root, art, "MenuMakeUp", MakeUpTypes, screen.listButtonTypeMakeUp, out screen.scrollMakeUp, out _);
        screen.btnDressUp = RoundButton(screen.menuMakeUp, art, "BtnDressUp", "DressUp/tab-dress", "Dress Up");
        UIKit.PlaceBottom(UIKit.RectOf(screen.btnDressUp), -440f, 40f, 170f, 170f);
        // The makeup strip leaves room on the left for the way back to dressing.
        var makeupStrip = (RectTransform)screen.scrollMakeUp.Transform;
        makeupStrip.SizeDelta = new Vector2(-230f, STRIP_HEIGHT);
        makeupStrip.AnchoredPosition = new Vector2(100f, 0f);
        screen.menuMakeUp.SceneObject.SetActive(false);

        screen.btnPreview = RoundButton(root, art, "BtnPreview", "DressUp/preview", "Preview");
        UIKit.PlaceBottom(UIKit.RectOf(screen.btnPreview), -420f, LIST_BOTTOM + 10f, BUTTON, BUTTON);
        screen.btnSkintone = RoundButton(root, art, "BtnSkintone", "Tabs/tab-model", "Model");
        UIKit.PlaceBottom(UIKit.RectOf(screen.btnSkintone), -420f, LIST_BOTTOM + BUTTON + 50f, BUTTON, BUTTON);
        screen.btnSkintone.SceneObject.SetActive(false);
        FloatButtons(screen, root, art);
        PreviewMenu(screen, root, art);

        screen.drawMakeUp = DressUpPanelsLayout.PenPanel(root, art, LIST_BOTTOM + BUTTON + 30f);
        screen.menuBuy = MenuBuyItemLayout.Build(root, art);
        ListPanel(screen, root, art, isFashionShow);
        TutorialHighlights(screen, art);
        // The tips box opens over the list and the lock tips, so it comes last.
        screen.themeTips.Transform.SetAsLastSibling();
        return screen;
    }

    private static void TopBar(ScreenInGame screen, RectTransform root, UIArt art)
    {
        var bar = UIKit.Place(UIKit.Node("TopBar", root), 0f, TOP_BAR, 1040f, 150f);
        screen.topBar = bar;
        var level = UIKit.Panel("Level", bar, art, "Panels/pill", UIPalette.Plum);
        level.RaycastTarget = false;
        UIKit.PlaceCentre(UIKit.RectOf(level), -350f, 0f, 300f, 110f);
        screen.txtLevel = UIKit.Label("TxtLevel", level.Transform, "LEVEL 1", 50f, Color.White);
        UIKit.Stretch(UIKit.RectOf(screen.txtLevel)).SizeDelta = new Vector2(-40f, 0f);

        var gold = UIKit.Panel("Gold", bar, art, "Panels/pill", UIPalette.Plum);
        gold.RaycastTarget = false;
        UIKit.PlaceCentre(UIKit.RectOf(gold), 170f, 0f, 320f, 110f);
        var coin = UIKit.Icon("GoldIcon", gold.Transform, art, "Coins/coin", 120f, UIPalette.Gold);
        var coinRect = UIKit.RectOf(coin);
        coinRect.SetShape(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(120f, 120f));
        coinRect.AnchoredPosition = new Vector2(10f, 0f);
        screen.goldText = UIKit.Label("GoldText", gold.Transform, "0", 54f, Color.White);
        var goldRect = UIKit.Stretch(UIKit.RectOf(screen.goldText));
        goldRect.SizeDelta = new Vector2(-150f, 0f);
        goldRect.AnchoredPosition = new Vector2(55f, 0f);

        screen.btnSetting = UIKit.IconButton("BtnSetting", bar, art, "Icons/settings", 130f, UIPalette.Lilac);
        UIKit.PlaceCentre(UIKit.RectOf(screen.btnSetting), 445f, 0f, 130f, 130f);

        var score = UIKit.Panel("ScorePanel", bar, art, "Panels/pill", UIPalette.Primary);
        score.RaycastTarget = false;
        UIKit.PlaceCentre(UIKit.RectOf(score), -60f, 0f, 200f, 96f);
        var star = UIKit.Icon("Star", score.Transform, art, "Icons/star", 70f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(star), -55f, 0f, 70f, 70f);
        screen.textPreviewScore = UIKit.Label("TextPreviewScore", score.Transform, "0", 50f, Color.White);
        UIKit.PlaceCentre(UIKit.RectOf(screen.textPreviewScore), 30f, 0f, 110f, 80f);
        score.SceneObject.SetActive(false);
    }

    /// <summary>A bottom menu: a bar with a strip of tabs that scrolls sideways, its viewport tall enough for the lock tips above it.</summary>
    private static RectTransform Menu(RectTransform root, UIArt art, string name, string[] types, List<ItemTypeButton> tabs,
        out ScrollRect scroll, out RectTransform content)
    {
        var menu = UIKit.PlaceBottom(UIKit.Node(name, root), 0f, 0f, 1080f, MENU_HEIGHT);
        var back = UIKit.Panel("Bar", menu, art, "Panels/tab-bar", UIPalette.WarmWhite);
        UIKit.Stretch(UIKit.RectOf(back));

        var viewport = UIKit.Fill(name == "MenuDressUp" ? "ScrollDressUp" : "ScrollMakeUp", menu, UIPalette.Clear);
        var viewRect = UIKit.RectOf(viewport);
        viewRect.SetShape(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(-30f, STRIP_HEIGHT));
        viewRect.AnchoredPosition = Vector2.Zero;
        viewport.SceneObject.AddComponent<RectMask>();
        content = UIKit.Node("Content", viewRect);
        content.SetShape(Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero);
        var row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 14f;
        row.Padding = new Padding(14f, 14f, STRIP_HEIGHT - MENU_HEIGHT + 30f, 44f);
        row.ChildAlignment = Alignment.LowerLeft;
        row.ControlChildWidth = row.ControlChildHeight = true;
        row.ForceExpandWidth = row.ForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.Inertia = true;
        scroll.Content = content;
        foreach (var type in types) tabs.Add(Tab(content, art, type));
        return menu;
    }

    private static ItemTypeButton Tab(RectTransform strip, UIArt art, string type)
    {
        var hit = UIKit.Fill(ItemTypeButton.NAME_PREFIX + type, strip, UIPalette.Clear);
        var root = UIKit.RectOf(hit);
        var element = hit.SceneObject.AddComponent<LayoutElement>();
        element.MinWidth = element.PreferredWidth = TAB;
        element.MinHeight = element.PreferredHeight = TAB;
        var tab = hit.SceneObject.AddComponent<ItemTypeButton>();
        tab.button = hit.SceneObject.AddComponent<Button>();
        tab.button.Transition = SelectableTransition.Scale;

        tab.bgNormal = Fill(UIKit.Panel("BgNormal", root, art, "Panels/tab-bg-off", UIPalette.Hex(0xF3E6EE)));
        tab.bgLock = Fill(UIKit.Panel("BgLock", root, art, "Panels/tab-bg-off", UIPalette.PlumSoft));
        tab.bgLock.GetComponent<Image>()!.Color = UIPalette.Hex(0xB8A8B4);
        tab.bgLock.SetActive(false);
        tab.select = Fill(UIKit.Panel("Select", root, art, "Panels/tab-bg-on", UIPalette.Pink));
        tab.select.SetActive(false);
        var icon = UIKit.Icon("Icon", root, art, "DressUp/tab-" + type.ToLowerInvariant(), 120f, UIPalette.Lilac);
        UIKit.PlaceCentre(UIKit.RectOf(icon), 0f, 14f, 120f, 120f);
        var caption = UIKit.Label("Caption", root, "<b>" + Captions[type] + "</b>", 30f, UIPalette.Plum);
        caption.RaycastTarget = false;
        UIKit.PlaceBottom(UIKit.RectOf(caption), 0f, 4f, TAB, 40f);
        var locked = UIKit.Icon("IconLock", root, art, "Icons/lock", 70f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(locked), 48f, 48f, 70f, 70f);
        locked.SceneObject.SetActive(false);
        tab.iconLock = locked.SceneObject;

        var tip = UIKit.Panel("TipLock", root, art, "DressUp/tip-bubble", UIPalette.Plum);
        tip.RaycastTarget = false;
        var tipRect = UIKit.RectOf(tip);
        tipRect.SetShape(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(420f, 96f));
        tipRect.AnchoredPosition = new Vector2(0f, 10f);
        tab.textTipLock = UIKit.Label("TextTipLock", tip.Transform, "", 36f, Color.White);
        tab.textTipLock.RaycastTarget = false;
        // The tip names the rank in the badge's font, which is the bold face here.
        tab.textTipLock.Fonts.MapTag(ItemTypeButton.TIP_FONT, ItemTypeButton.TIP_MATERIAL, "Bold");
        UIKit.Stretch(UIKit.RectOf(tab.textTipLock)).SizeDelta = new Vector2(-30f, -10f);
        tip.SceneObject.SetActive(false);
        tab.tipLock = tip.SceneObject;
        return tab;
    }

    private static SceneObject Fill(Image image)
    {
        image.RaycastTarget = false;
        UIKit.Stretch(UIKit.RectOf(image));
        return image.SceneObject;
    }

    /// <summary>A round picture button with a caption under it.</summary>
    private static Button RoundButton(Transform parent, UIArt art, string name, string picture, string caption)
    {
        var button = UIKit.IconButton(name, parent, art, "Panels/slot", BUTTON, UIPalette.WarmWhite);
        var icon = UIKit.Icon("Icon", button.Transform, art, picture, BUTTON * 0.62f, UIPalette.Pink);
        UIKit.PlaceCentre(UIKit.RectOf(icon), 0f, 10f, BUTTON * 0.62f, BUTTON * 0.62f);
        var label = UIKit.Label("Caption", button.Transform, "<b>" + caption + "</b>", 30f, Color.White, outline: UIPalette.Plum with { A = 0.9f });
        label.RaycastTarget = false;
        UIKit.PlaceBottom(UIKit.RectOf(label), 0f, -8f, BUTTON + 40f, 44f);
        return button;
    }

    /// <summary>The buttons that take the menus' place in the floating-button layout; hidden in the others.</summary>
    private static void FloatButtons(ScreenInGame screen, RectTransform root, UIArt art)
    {
        screen.btnMakeupFloat = RoundButton(root, art, "BtnMakeupFloat", "DressUp/tab-makeup", "Makeup");
        UIKit.PlaceBottom(UIKit.RectOf(screen.btnMakeupFloat), -420f, LIST_BOTTOM + 2 * BUTTON + 90f, BUTTON, BUTTON);
        screen.btnDressUpFloat = RoundButton(root, art, "BtnDressUpFloat", "DressUp/tab-dress", "Dress Up");
        UIKit.PlaceBottom(UIKit.RectOf(screen.btnDressUpFloat), -420f, LIST_BOTTOM + 2 * BUTTON + 90f, BUTTON, BUTTON);
        screen.btnPreviewMakeupScreen = RoundButton(root, art, "BtnPreviewMakeupScreen", "DressUp/preview", "Preview");
        UIKit.PlaceBottom(UIKit.RectOf(screen.btnPreviewMakeupScreen), -420f, LIST_BOTTOM + 10f, BUTTON, BUTTON);
        foreach (var button in new[] { screen.btnMakeupFloat, screen.btnDressUpFloat, screen.btnPreviewMakeupScreen })
            button.SceneObject.SetActive(false);
    }

    /// <summary>The preview's foot: back to dressing on the left, the look handed in on the right.</summary>
    private static void PreviewMenu(ScreenInGame screen, RectTransform root, UIArt art)
    {
        var menu = UIKit.PlaceBottom(UIKit.Node("MenuPreview", root), 0f, 0f, 1080f, MENU_HEIGHT);
        screen.menuPreview = menu;
        screen.btnBack = UIKit.Button("BtnBack", menu, art, ButtonColour.Secondary, "Back");
        UIKit.PlaceBottom(UIKit.RectOf(screen.btnBack), -330f, 60f, 330f, 150f);
        screen.btnSubmitLook = UIKit.Button("BtnSubmitLook", menu, art, ButtonColour.Primary, "SUBMIT", 72f);
        UIKit.PlaceBottom(UIKit.RectOf(screen.btnSubmitLook), 160f, 50f, 560f, 170f);
        screen.btnSubmitLook.SceneObject.AddComponent<ShineEffect>().Width = 0.18f;
        menu.SceneObject.SetActive(false);
    }

    /// <summary>Development only: end the match as a win or a loss at once.</summary>
    private static void TestButtons(ScreenInGame screen, RectTransform root, UIArt art)
    {
        screen.btnLevelWin = UIKit.Button("BtnLevelWin", root, art, ButtonColour.Green, "WIN", 36f);
        UIKit.Place(UIKit.RectOf(screen.btnLevelWin), -110f, 200f, 170f, 90f);
        screen.btnLevelLose = UIKit.Button("BtnLevelLose", root, art, ButtonColour.Secondary, "LOSE", 36f);
        UIKit.Place(UIKit.RectOf(screen.btnLevelLose), 80f, 200f, 170f, 90f);
    }

    /// <summary>
    /// The list panel with the four list templates and the cells they bind: on the right for the standard screen,
    /// along the foot above the menus, scrolling sideways, for the fashion-show screen.
    /// </summary>
    private static void ListPanel(ScreenInGame screen, RectTransform root, UIArt art, bool isFashionShow)
    {
        var panel = UIKit.Node("MenuChooseRight", root);
        if (isFashionShow)
        {
            UIKit.PlaceBottom(panel, 0f, MENU_HEIGHT + 10f, 1060f, FASHION_SHOW_LIST_HEIGHT);
        }
        else
        {
            panel.SetShape(new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), new Vector2(LIST_WIDTH, -(LIST_TOP + LIST_BOTTOM)));
            panel.AnchoredPosition = new Vector2(0f, (LIST_BOTTOM - LIST_TOP) / 2f);
        }
        screen.menuChooseRight = panel;

        var cells = UIKit.Node("CellTemplates", root);
        cells.SceneObject.SetActive(false);
        var cell = ItemListLayout.Cell(cells, art);
        var row = ItemListLayout.Row(cells, art);

        screen.itemsScrollViewPrefab = ItemListLayout.List<ItemsScrollView>(panel, art, "ItemsScrollView", cell, isFashionShow);
        screen.itemsScrollViewPrefabMakeupFloat = ItemListLayout.List<ItemsScrollView>(panel, art, "ItemsScrollViewMakeupFloat", cell, isFashionShow);
        screen.itemsScrollViewPrefab2Columns = TwoColumns<ItemsScrollView2Columns>(panel, art, "ItemsScrollView2Columns", row);
        screen.itemsScrollViewPrefabVeloa2Columns = TwoColumns<ItemsScrollViewVeloa2>(panel, art, "ItemsScrollViewVeloa2Columns", row);
    }

    /// <summary>The first-match tutorial's highlights: the tabs it opens, every list template, the pen and the three buttons.</summary>
    private static void TutorialHighlights(ScreenInGame screen, UIArt art)
    {
        var above = ItemTutorialLayout.Spot.FromCentre(0f, 170f);
        ItemTutorial Tab(List<ItemTypeButton> tabs, string type, string text, float bubbleX) =>
            ItemTutorialLayout.Add(UIKit.RectOf(tabs.Find(tab => tab.ItemType == type)!), art, text, ItemTutorialLayout.Spot.FromCentre(bubbleX, 170f));

        screen.itemTutHair = Tab(screen.listButtonTypeDressUp, ScreenInGame.TYPE_HAIR, "Start with a hairstyle", -130f);
        screen.itemTutDress = Tab(screen.listButtonTypeDressUp, ScreenInGame.TYPE_DRESS, "Now choose a dress", 150f);
        screen.itemTutShoes = Tab(screen.listButtonTypeDressUp, ScreenInGame.TYPE_SHOES, "Shoes finish the outfit", 0f);
        screen.itemTutMakeup = Tab(screen.listButtonTypeDressUp, ItemTypeButton.TYPE_MAKEUP, "Time for makeup!", -150f);
        screen.itemTutLipstick = Tab(screen.listButtonTypeMakeUp, ScreenInGame.TYPE_LIPSTICK, "Pick a lip colour", -150f);
        screen.itemTutDrawMakeUp = ItemTutorialLayout.Add(UIKit.RectOf(screen.drawMakeUp!), art, "Hold the pen and paint her lips",
            ItemTutorialLayout.Spot.FromCentre(130f, 230f));
        screen.itemTutDressUp = ItemTutorialLayout.Add(UIKit.RectOf(screen.btnDressUp!), art, "Back to the clothes", ItemTutorialLayout.Spot.FromCentre(200f, 170f));
        screen.itemTutPreview = ItemTutorialLayout.Add(UIKit.RectOf(screen.btnPreview!), art, "See your look", ItemTutorialLayout.Spot.FromCentre(210f, 150f));
        screen.itemTutSubmit = ItemTutorialLayout.Add(UIKit.RectOf(screen.btnSubmitLook!), art, "Submit it to the judges!", above);

        // Every list is a copy of a template, so the templates carry the highlight and each copy has its own. A list
        // clips what it holds, so its ring and bubble stay inside it: the bubble low, below the tutorial's six items,
        // the fingertip on the first item (in the left column of a two-column list).
        var firstCell = new ItemTutorialLayout.Spot(new Vector2(0.25f, 1f), new Vector2(0f, -ItemListLayout.PADDING - 90f));
        foreach (var list in new[] { screen.itemsScrollViewPrefab, screen.itemsScrollViewPrefabMakeupFloat, screen.itemsScrollViewPrefab2Columns, screen.itemsScrollViewPrefabVeloa2Columns })
            ItemTutorialLayout.Add(UIKit.RectOf(list!), art, "Pick one!", ItemTutorialLayout.Spot.FromBottom(0f, 120f), firstCell,
                ringMargin: -8f, bubbleWidth: LIST_WIDTH - 20f);
    }

    /// <summary>A two-column template as wide as two cells, from the panel's right edge leftwards.</summary>
    private static T TwoColumns<T>(RectTransform panel, UIArt art, string name, RecycledCell row) where T : ItemsScrollView, new()
    {
        var list = ItemListLayout.List<T>(panel, art, name, row, isHorizontal: false);
        var rect = UIKit.RectOf(list);
        rect.SetShape(new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), new Vector2(LIST_TWO_COLUMNS_WIDTH, 0f));
        rect.AnchoredPosition = Vector2.Zero;
        return list;
    }
}

/*
 * Builds in memory the menu and reward screens that the progression tests drive. The constructor
 * registers the configuration in Pool first, then adds the screens, the model and the coin effect,
 * and last registers the group and starts recording what shows. A test sets the player's record,
 * gives the menu the focus, advances time with Step, and then reads Shown, the screens or the
 * player. The registrations go through static Pool calls, so code under test finds this
 * configuration and group without being handed them.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Model;
using StyleDuel.Game.Progression;
using StyleDuel.Game.Tests.ui;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.progression;

/// <summary>
/// A main menu with the rank badge and the world-map bar wired as the scene wires them, the reward, city-unlocked
/// and rank-up screens they open, a model with the catalogue's items, the coin effect paying into the record, and
/// small tables: a world map of four cities and a rank-up table of five rows. <see cref="Shown"/> lists the screens
/// in the order they showed.
/// </summary>
internal sealed class ProgressionFixture : IDisposable
{
    public readonly UIFixture Ui = new();
    public readonly UIGroup Group;
    public readonly ScreenMainMenu Menu;
    public readonly WorldMapProgressBar Bar;
    public readonly BadgeRankUp Badge;
    public readonly ScreenGoldReward GoldReward;
    public readonly ScreenItemReward ItemReward;
    /// <summary>
    /// Index 0 holds layout V1, index 1 V2 and index 2 V3, so the screen recorded as
    /// "CityUnlockedV2" is CityUnlocked[1].
    /// </summary>
    public readonly ScreenCityUnlocked[] CityUnlocked = new ScreenCityUnlocked[3];
    public readonly ScreenRankUp RankUp;
    public readonly ScreenRankUpItem RankUpItem;
    public readonly Human Model;
    /// <summary>
    /// Holds scene object names, "Menu" included, so a test that cares about rewards filters the
    /// menu out or clears the list first.
    /// </summary>
    public readonly List<string> Shown = new();
    public readonly Dictionary<string, Sprite> Icons = new();
    public readonly GameConfig Config;

    /// <summary>
    /// The prices are what an already owned item pays, so expected sums in the tests rest on them:
    /// London's 200 with BAG_PEARL (300) and SHOES_RED (180) owned gives 680. BuildModel also reads
    /// these rows, so a new row gets its model item by itself, but a new type needs a category icon
    /// in the RankUp wiring too.
    /// </summary>
    public static readonly DataItem[] Rows =
    [
        Row("TOP_TEE", "Top", 0), Row("TOP_SILK", "Top", 300), Row("BOTTOM_JEANS", "Bottom", 180), Row("DRESS_GALA", "Dress", 450, "Epic"),
        Row("SHOES_RED", "Shoes", 180), Row("BAG_PEARL", "Bag", 300), Row("NECKLACE_PEARL", "Necklace", 200),
    ];

    public ProgressionFixture()
    {
        var catalogue = new ListDataItem
        {
            listData = Rows.ToList(),
            listItemSet = [new ItemSet { tag = "PEARL", listItem = ["BAG_PEARL", "NECKLACE_PEARL"] }],
        };
        var ranks = Ranks();
        // The same rank table fills all five slots, so the ranks do not depend on which slot is
        // read. There is one world map.
        Config = new GameConfig
        {
            listVersionDataItem = [catalogue],
            listWorldMapConfig = [Map()],
            listRankUpConfig = [ranks, ranks, ranks, ranks, ranks],
        };
        Pool.Set(Config);
        (Ui.Game.isHaveWorldMap, Ui.Game.isHaveRankUp) = (true, true);
        Ui.Player.SetListItemUnlock(catalogue);

        Group = Ui.AddGroup();
        var root = Group.Transform;
        Menu = UIFixture.AddScreen<ScreenMainMenu>(root, "Menu", menu =>
        {
            menu.isHideAllOtherScreen = true;
            // Starts inactive; tests read its ActiveSelf to tell whether the menu is holding off
            // taps during an animation.
            menu.blockClick = Hidden("Block", menu.Transform);
            menu.worldMapUI = WireBar(menu.Transform);
            menu.badgeRankUp = WireBadge(menu.Transform);
        });
        // Bar and Badge are taken from the menu after AddScreen returns, because it is the wiring
        // callback above that assigns them.
        Bar = Menu.worldMapUI!;
        Badge = Menu.badgeRankUp!;
        GoldReward = UIFixture.AddScreen<ScreenGoldReward>(root, "GoldReward", s =>
        {
            s.textNumberGold = Label("Gold", s.Transform);
            s.btnOK = UIFixture.AddButton(s.Transform, "OK");
        });
        ItemReward = UIFixture.AddScreen<ScreenItemReward>(root, "ItemReward", s =>
        {
            s.btnOK = UIFixture.AddButton(s.Transform, "OK");
            s.itemIcon = SceneObject.Create<RectTransform>("Icon", s.Transform).AddComponent<Image>();
        });
        // All three layouts get the same parts, so a test can read the same labels and cells
        // whichever layout opens. Which one opens follows the number of newly unlocked items: none
        // opens V1 and three open V2.
        for (int v = 0; v < 3; v++)
        {
            CityUnlocked[v] = UIFixture.AddScreen<ScreenCityUnlocked>(root, "CityUnlockedV" + (v + 1), s =>
            {
                s.textCityName = Label("City", s.Transform);
                s.textNumberGold = Label("Gold", s.Transform);
                s.textNumberItems = Label("Items", s.Transform);
                s.btnOK = UIFixture.AddButton(s.Transform, "OK");
                s.content = SceneObject.Create<RectTransform>("Content", s.Transform).Transform;
                s.itemTemplate = Cell<RankupItem>(s.Transform);
            });
        }
        (Group.ScreenCityUnlockedV1, Group.ScreenCityUnlockedV2, Group.ScreenCityUnlockedV3) = (CityUnlocked[0], CityUnlocked[1], CityUnlocked[2]);
        RankUp = UIFixture.AddPopup<ScreenRankUp>(Group, "RankUp", p =>
        {
            p.content = SceneObject.Create<RectTransform>("Content", p.Transform).Transform;
            p.itemTemplate = Cell<RankupCategoryItem>(p.Transform);
            // Covers the six types used in Rows. Each sprite is named after its type, such as
            // "category-Top", so a shown cell can be recognised by its icon's name.
            foreach (var type in new[] { "Top", "Bottom", "Dress", "Shoes", "Bag", "Necklace" })
                p.categoryItemsList.Add(new CategoryItem { categoryItemName = type, spriteItem = Icon("category-" + type) });
        });
        RankUpItem = UIFixture.AddPopup<ScreenRankUpItem>(Group, "RankUpItem", p =>
        {
            p.content = SceneObject.Create<RectTransform>("Content", p.Transform).Transform;
            p.itemTemplate = Cell<RankupItem>(p.Transform);
        });
        // The world map and the rating popup are added bare, with no parts wired, so the group
        // holds them but a test cannot read labels or buttons from them.
        UIFixture.AddScreen<ScreenWorldMap>(root, "WorldMap");
        UIFixture.AddPopup<PopupRateUs>(Group, "RateUs");

        Model = BuildModel();
        Ui.Hub.human = Model;
        var coins = new SceneObject(nameof(EffectCoinGroup)).AddComponent<EffectCoinGroup>();
        coins.coinTemplate = SceneObject.Create<RectTransform>("Coin", coins.Transform);
        coins.coinTemplate.SetActive(false);
        // Connects the effect's payout to the player's gold. A test therefore sees Player.gold
        // rise once the coins land, not at the tap on OK.
        coins.actionAddGold = gold => Ui.Player.AddGold(gold);
        Ui.AddRoot();
        Pool.Set(Group);
        // Runs after all the screens and popups above have been added, since a screen that joins
        // the group later would get no listener. Whatever showed during the wiring is not
        // recorded.
        foreach (var screen in Group.ListScreen)
        {
            var named = screen;
            screen.onShow.AddListener(() => Shown.Add(named.SceneObject.Name));
        }
    }

    public void Dispose() => Ui.Dispose();

    /// <summary>Paris at 0 (a gold row at 2, TOP_SILK at 3), London at 5 with the pearl set and three items, Milan at 9, Rome at 12.</summary>
    public static WorldMapConfig Map() => new()
    {
        listData =
        [
            City("Paris", 0, 100),
            new DataWorldMap { name = "Gold", type = "Item", milestone = 2, amount = 60 },
            new DataWorldMap { name = "TOP_SILK", type = "Item", milestone = 3 },
            City("London", 5, 200, "PEARL", "DRESS_GALA\nSHOES_RED\nBOTTOM_JEANS"),
            City("Milan", 9, 300),
            City("Rome", 12, 400),
        ],
    };

    /// <summary>Rookie at 1 (tops, bottoms, shoes), bags at 2, Star at 4 (dresses and necklaces), Icon at 6 (tops again), Legend at 8.</summary>
    public static RankUpConfig Ranks()
    {
        // Levels 3, 5 and 7 have no row of their own, and the row at 2 has an empty rank name, so
        // a level can bring new types without a new rank. Legend has no types at all.
        var table = new RankUpConfig
        {
            listData =
            [
                Rank("Rookie", 1, "Top,Bottom,Shoes"), Rank("", 2, "Bag"), Rank("Star", 4, "Dress,Necklace"),
                Rank("Icon", 6, "Top"), Rank("Legend", 8, ""),
            ],
        };
        // The rows are made in code rather than imported, so RefactorData is called on each by
        // hand before the table is handed out.
        foreach (var row in table.listData) row.RefactorData();
        return table;
    }

    /// <summary>
    /// Sets and items are each one string with a tag or id per line:
    /// "DRESS_GALA\nSHOES_RED\nBOTTOM_JEANS" is three items. Left empty, the city pays only its
    /// gold.
    /// </summary>
    public static DataWorldMap City(string name, int milestone, int amount, string sets = "", string items = "") =>
        new() { name = name, type = "City", milestone = milestone, amount = amount, itemSets = sets, item = items };

    /// <summary>
    /// Types are separated by commas here, unlike the line breaks in a city's items.
    /// </summary>
    private static RankUpData Rank(string rank, int level, string types) => new() { rank = rank, levelUnlock = level, type = types, rarity = "All" };

    private static DataItem Row(string name, string type, int price, string rarity = "Common") =>
        new() { name = name, type = type, price = price, rarity = rarity };

    /// <summary>The menu gets the focus, as after a win.</summary>
    public void FocusMenu() => Group.ShowScreen(Menu);

    public void Step(double seconds) => Ui.Step(seconds);

    /// <summary>Clicks a button of a shown screen.</summary>
    public static void Tap(Button? button)
    {
        // The checks make a tap on a hidden screen fail the test instead of passing unnoticed.
        // OnClick is then invoked directly, with no pointer or hit test, so an active blockClick
        // does not stop it; tests check that object themselves.
        Assert.NotNull(button);
        Assert.True(button.SceneObject.ActiveInHierarchy, $"{button.Name} is not shown");
        button.OnClick.Invoke();
    }

    /// <summary>The shown cells of an item or category list, in list order.</summary>
    public static List<RankupItem> Cells(Transform content) =>
        Enumerable.Range(0, content.ChildCount).Select(i => content.GetChild(i).SceneObject.GetComponent<RankupItem>()!)
            .Where(cell => cell.SceneObject.ActiveSelf).ToList();

    /// <summary>
    /// Counts the save events logged up to now, so a test takes a reading before the action and
    /// compares it with one afterwards.
    /// </summary>
    public int SaveCount => Ui.Events.Count(e => e == Core.Events.EventList.SAVE_DATA);

    /// <summary>
    /// Makes a sprite on first use and returns the same one for that name from then on, so sprites
    /// can be compared by name or by reference.
    /// </summary>
    public Sprite Icon(string name)
    {
        if (!Icons.TryGetValue(name, out var sprite)) Icons[name] = sprite = new Sprite(new Texture(1, 1, name), name);
        return sprite;
    }

    private WorldMapProgressBar WireBar(Transform menu)
    {
        // The bar's object begins inactive, like the badge's, so it is not on screen until
        // something activates it.
        var obj = Hidden("WorldMap", menu);
        var bar = obj.AddComponent<WorldMapProgressBar>();
        bar.cityText = Label("City", obj.Transform);
        bar.textProgress = Label("Progress", obj.Transform);
        (bar.barProgress, bar.barBlueRect) = Track(obj.Transform);
        bar.tweenRect = (RectTransform)SceneObject.Create<RectTransform>("Pulse", obj.Transform).Transform;
        return bar;
    }

    /// <summary>
    /// Mirrors WireBar, with a title label in place of the city and progress labels.
    /// </summary>
    private BadgeRankUp WireBadge(Transform menu)
    {
        var obj = Hidden("Badge", menu);
        var badge = obj.AddComponent<BadgeRankUp>();
        badge.textTitle = Label("Title", obj.Transform);
        (badge.barProgress, badge.barBlueRect) = Track(obj.Transform);
        badge.tweenRect = (RectTransform)SceneObject.Create<RectTransform>("Pulse", obj.Transform).Transform;
        return badge;
    }

    /// <summary>A bar 500 wide: its group and its fill.</summary>
    private static (CanvasGroup, RectTransform) Track(Transform parent)
    {
        var track = (RectTransform)SceneObject.Create<RectTransform>("Track", parent).Transform;
        track.SetShape(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(500f, 50f));
        var group = track.SceneObject.AddComponent<CanvasGroup>();
        var fill = (RectTransform)SceneObject.Create<RectTransform>("Fill", track).Transform;
        // Anchors from 0 to 1 with no extra size make the fill exactly as large as its track. By
        // the rule in ProgressBarFillTests, a fill of 2 / 5 on this 500-wide track stands at x =
        // -300.
        fill.SetShape(new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), new(0f, 0f));
        return (group, fill);
    }

    /// <summary>
    /// Makes an inactive template beside the screen's content, not inside it, so Cells does not
    /// count it. The constraint on T lets Cells read both item and category cells as RankupItem.
    /// </summary>
    private static T Cell<T>(Transform parent) where T : RankupItem, new()
    {
        var obj = SceneObject.Create<RectTransform>(typeof(T).Name, parent);
        var cell = obj.AddComponent<T>();
        cell.icon = SceneObject.Create<RectTransform>("Icon", obj.Transform).AddComponent<Image>();
        obj.SetActive(false);
        return cell;
    }

    /// <summary>
    /// Gives the model one slot per type and, under it, one inactive object per row, named by the
    /// item's id. The icon is "icon-" plus that id, which is how tests identify a shown reward. An
    /// id outside Rows, such as HAT_GONE, has no object here and leads to the "No item found"
    /// warning.
    /// </summary>
    private Human BuildModel()
    {
        var human = new SceneObject("Human").AddComponent<Human>();
        foreach (var group in Rows.GroupBy(row => row.type))
        {
            var slot = new SceneObject(group.Key, human.Transform).AddComponent<ItemType>();
            slot.itemType = group.Key;
            foreach (var row in group)
            {
                var obj = new SceneObject(row.name, slot.Transform);
                obj.AddComponent<Item>().menuIcon = Icon("icon-" + row.name);
                obj.SetActive(false);
            }
        }
        return human;
    }

    private static SceneObject Hidden(string name, Transform parent)
    {
        var obj = SceneObject.Create<RectTransform>(name, parent);
        obj.SetActive(false);
        return obj;
    }

    private static TextLabel Label(string name, Transform parent) => SceneObject.Create<RectTransform>(name, parent).AddComponent<TextLabel>();
}

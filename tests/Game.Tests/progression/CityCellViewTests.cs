/*
 * Checks how a city cell of the world map draws the player's progress, and how the map screen
 * orders and opens its cells. The constructor replaces the world map rows with four cities and two
 * rewards; a test then sets the player's trophies, builds a cell and calls SetData, which reads
 * both. That order matters, because bar height, markers, hints and locks are worked out from the
 * trophies at that moment. BuildCell wires the views by hand and serves single cells as well as
 * the recycled list.
 */
using System.Numerics;
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Progression;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.progression;

[Collection(LogCollection.Name)]
public sealed class CityCellViewTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so rows and player changes made
    /// on this fixture do not reach the next one.
    /// </summary>
    private readonly ProgressionFixture m_F = new();

    public CityCellViewTests()
    {
        // Lyon at 10 with a gold row at 12 and an item row at 14 before Nice at 16; nothing between Nice and Nantes at 20, the last.
        m_F.Config.listWorldMapConfig =
        [
            new WorldMapConfig
            {
                listData =
                [
                    ProgressionFixture.City("Paris", 0, 100), ProgressionFixture.City("Lyon", 10, 150),
                    new DataWorldMap { name = "Gold", type = "Item", milestone = 12, amount = 50 },
                    new DataWorldMap { name = "TOP_SILK", type = "Item", milestone = 14 },
                    ProgressionFixture.City("Nice", 16, 200), ProgressionFixture.City("Nantes", 20, 250),
                ],
            },
        ];
    }

    public void Dispose() => m_F.Dispose();

    private DataWorldMap CityNamed(string name) => m_F.Config.WorldMapConfig!.ListDataCity.Find(c => c.name == name)!;

    /// <summary>The player handled milestone <paramref name="trophies"/> at the menu.</summary>
    private void Trophies(int trophies) => (m_F.Ui.Player.worldMapLevel, m_F.Ui.Player.level) = (trophies, trophies + 1);

    /// <summary>
    /// A cell is 1327 high and is shared equally by the stretches up to the next city, however many
    /// trophies each stretch takes. Lyon has two rewards before Nice, so three stretches of about
    /// 442.3: at 11 trophies, halfway from 10 to 12, the bar is 75 + 221.2 + 70 = 366.2. At 16 the
    /// cell is full and the 75 offset no longer counts, which leaves 1327 + 70. A city not yet
    /// reached has height 0, and the last city stays at 145 because no milestone follows it.
    /// </summary>
    [Theory]
    [InlineData("Lyon", 5, 0f, false)]
    // on the city itself: its own offset and the bar's foot, the marker raised
    [InlineData("Lyon", 10, 75f + 70f, true)]
    [InlineData("Lyon", 11, 75f + 1327f / 3f / 2f + 70f, false)]
    [InlineData("Lyon", 12, 75f + 1327f / 3f + 70f, true)]
    [InlineData("Lyon", 13, 75f + 1327f / 3f + 1327f / 3f / 2f + 70f, false)]
    [InlineData("Lyon", 15, 75f + 2f * 1327f / 3f + 1327f / 3f / 2f + 70f, false)]
    [InlineData("Lyon", 16, 1327f + 70f, false)]
    // no rows before the next city: no offset, and halfway is half the cell
    [InlineData("Nice", 16, 0f, true)]
    [InlineData("Nice", 18, 1327f / 2f + 70f, false)]
    // the last city
    [InlineData("Nantes", 20, 75f + 70f, true)]
    [InlineData("Nantes", 25, 75f + 70f, false)]
    public void The_bar_climbs_each_stretch_between_two_milestones_by_an_equal_share_of_the_cell(string city, int trophies, float height, bool isRaised)
    {
        Trophies(trophies);
        var cell = Cell();

        cell.SetData(CityNamed(city));

        // The float 2f is a tolerance of two units, not a number of decimals.
        Assert.Equal(height, cell.progressBar!.SizeDelta.Y, 2f);
        // The marker is lifted by 40 when the trophies equal a milestone of this cell. Lyon at 16
        // is not lifted, because that milestone belongs to Nice.
        Assert.Equal(isRaised ? 40f : 0f, cell.worldPointObj!.AnchoredPosition.Y);
    }

    [Fact]
    public void The_markers_spread_up_the_current_city_cell_with_their_hints_and_the_player_marker_stands_in_it()
    {
        Trophies(11);
        var cell = Cell();

        cell.SetData(CityNamed("Lyon"));

        // A cell carries MAX_MID_ITEMS markers whatever the city needs, so the unused ones have to
        // be filtered out before counting.
        var shown = cell.listMilestoneMid.Where(m => m.SceneObject.ActiveSelf).ToList();
        Assert.Equal(2, shown.Count);
        // One of Lyon's three stretches. The markers stand at 587.3 and 1029.7, and the 145 is the
        // same 75 + 70 the bar uses, so at 12 trophies the bar's height equals the first marker's
        // position.
        float c = 1327f / 3f;
        Assert.Equal([c + 145f, 2f * c + 145f], shown.Select(m => ((RectTransform)m.Transform).AnchoredPosition.Y));
        // The hint counts the trophies still missing, 12 - 11 = 1 here and 14 - 11 = 3 for the
        // next, and the noun follows the number.
        Assert.Equal("Earn 1 trophy\nto collect 50\nGold", shown[0].textHint!.Text);
        Assert.Equal("Earn 3 trophies\nto collect this item", shown[1].textHint!.Text);
        Assert.Equal(("gold", "item"), (shown[0].m_NameReward, shown[1].m_NameReward));
        Assert.True(shown[0].btnShowHint!.Interactable);
        Assert.True(cell.worldPointObj!.SceneObject.ActiveSelf);
        Assert.Equal("11", cell.worldPointText!.Text);
        Assert.True(cell.objLock is { ActiveSelf: false } && cell.objUnlock is { ActiveSelf: true });
    }

    [Fact]
    public void A_locked_item_the_player_owns_already_shows_as_the_gold_of_its_price_and_a_reached_reward_has_no_hint()
    {
        // 13 lies between the two rewards: the gold at 12 has been reached, the item at 14 has
        // not.
        Trophies(13);
        m_F.Ui.Player.UnlockItemForever("TOP_SILK");
        var cell = Cell();

        cell.SetData(CityNamed("Lyon"));

        // Markers follow the order of the rows, so index 0 is the gold and index 1 the item.
        var item = cell.listMilestoneMid[1];
        Assert.True(item.rewardGold!.ActiveSelf);
        Assert.False(item.rewardItem!.ActiveSelf);
        Assert.Equal("x300", item.textValue!.Text);
        var reached = cell.listMilestoneMid[0];
        Assert.Equal("", reached.textHint!.Text);
        Assert.False(reached.btnShowHint!.Interactable);
        Assert.True(reached.pointUnlock!.ActiveSelf);
    }

    [Fact]
    public void The_markers_of_a_city_below_the_current_one_are_hidden_and_a_locked_city_shows_its_lock()
    {
        // 17 makes Nice, at 16, the current city, with Lyon passed and Nantes, at 20, still
        // locked. Nantes is also the last city, which is why it shows comingSoon and Lyon does
        // not.
        Trophies(17);
        var passed = Cell();
        passed.SetData(CityNamed("Lyon"));
        var ahead = Cell();
        ahead.SetData(CityNamed("Nantes"));

        Assert.All(passed.listMilestoneMid, m => Assert.False(m.SceneObject.ActiveSelf));
        Assert.False(passed.worldPointObj!.SceneObject.ActiveSelf);
        Assert.True(ahead.objLock!.ActiveSelf);
        Assert.True(ahead.comingSoon!.ActiveSelf);
        Assert.False(passed.comingSoon!.ActiveSelf);
    }

    [Fact]
    public void A_hint_opens_sideways_on_a_tap_and_closes_at_the_next_press_anywhere()
    {
        Trophies(11);
        var cell = Cell();
        cell.SetData(CityNamed("Lyon"));
        m_F.Step(0.1);
        var marker = cell.listMilestoneMid[0];

        ProgressionFixture.Tap(marker.btnShowHint);
        m_F.Step(0.4);
        Assert.True(marker.rectHint!.SceneObject.ActiveSelf);
        Assert.Equal(1f, marker.rectHint.LocalScale.X, 3);
        // The tap goes in at a screen point through the input instead of through the button, since
        // a press away from the marker must close the hint too.
        m_F.Ui.World.Input.InjectTap(new Vector2(5f, 5f));
        m_F.Step(0.5);

        Assert.False(marker.rectHint.SceneObject.ActiveSelf);
        Assert.True(marker.btnShowHint!.Interactable);
    }

    [Fact]
    public void The_map_puts_the_last_city_at_the_top_and_opens_on_the_current_city()
    {
        Trophies(17);
        var map = m_F.Group.ScreenWorldMap;
        var view = SceneObject.Create<RectTransform>("Scroller", map.Transform);
        ((RectTransform)view.Transform).SetShape(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(1080f, 1600f));
        view.AddComponent<Image>();
        var content = (RectTransform)SceneObject.Create<RectTransform>("Content", view.Transform).Transform;
        content.SetShape(new(0f, 1f), new(1f, 1f), new(0.5f, 1f), Vector2.Zero);
        view.AddComponent<ScrollRect>().Content = content;
        map.scroller = view.AddComponent<RecycledList>();
        map.cellTemplate = new CellTemplate("City", parent => BuildCell(parent));

        // The scroller and the cell template have to be in place before Show, which fills the list
        // from them.
        map.Show();
        m_F.Step(0.2);

        var cells = map.scroller.ActiveCells.Cast<CityCellView>().ToList();
        Assert.Equal(4, map.scroller.NumberOfCells);
        // The list runs from the last city down: Nantes 0, Nice 1, Lyon 2, Paris 3. With 17
        // trophies the map opens on index 1, so the scroll position has passed one cell height of
        // 1327 and Paris, two cells further, has no active cell.
        Assert.Equal(1, map.CurrentCityDataIndex());
        Assert.Contains(cells, c => c.City!.name == "Nice" && c.Name == "Cell 1");
        Assert.DoesNotContain(cells, c => c.City!.name == "Paris");
        Assert.True(map.scroller.ScrollPosition > 1327f);
    }

    private CityCellView Cell() => BuildCell((RectTransform)SceneObject.Create<RectTransform>("List", m_F.Group.Transform).Transform);

    private static CityCellView BuildCell(RectTransform parent)
    {
        var obj = SceneObject.Create<RectTransform>("Cell", parent);
        var cell = obj.AddComponent<CityCellView>();
        cell.progressBar = (RectTransform)SceneObject.Create<RectTransform>("Bar", obj.Transform).Transform;
        // The player marker is a child of the bar, so its anchored position is relative to the bar
        // and reads 0 or 40 at any bar height.
        cell.worldPointObj = (RectTransform)SceneObject.Create<RectTransform>("Point", cell.progressBar).Transform;
        cell.worldPointText = Child<TextLabel>(cell.worldPointObj, "Trophies");
        cell.comingSoon = SceneObject.Create<RectTransform>("Soon", obj.Transform);
        cell.objLock = SceneObject.Create<RectTransform>("Lock", obj.Transform);
        cell.objUnlock = SceneObject.Create<RectTransform>("Unlock", obj.Transform);
        for (int i = 0; i < WorldMapConfig.MAX_MID_ITEMS; i++)
        {
            var node = SceneObject.Create<RectTransform>("Mid" + i, obj.Transform);
            var marker = node.AddComponent<MilestoneMid>();
            marker.textValue = Child<TextLabel>(node.Transform, "Value");
            marker.textHint = Child<TextLabel>(node.Transform, "Hint");
            marker.pointLock = SceneObject.Create<RectTransform>("Lock", node.Transform);
            marker.pointUnlock = SceneObject.Create<RectTransform>("Unlock", node.Transform);
            marker.rewardGold = SceneObject.Create<RectTransform>("Gold", node.Transform);
            marker.rewardItem = SceneObject.Create<RectTransform>("Item", node.Transform);
            marker.iconItem = Child<Image>(marker.rewardItem.Transform, "Icon");
            marker.btnShowHint = UI_Button(node.Transform);
            marker.rectHint = (RectTransform)SceneObject.Create<RectTransform>("RectHint", node.Transform).Transform;
            cell.listMilestoneMid.Add(marker);
        }
        return cell;
    }

    private static Button UI_Button(Transform parent) => ui.UIFixture.AddButton(parent, "BtnShowHint");

    private static T Child<T>(Transform parent, string name) where T : Component, new() =>
        SceneObject.Create<RectTransform>(name, parent).AddComponent<T>();
}

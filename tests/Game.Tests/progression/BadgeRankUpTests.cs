using StyleDuel.Game.Tests.core;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.progression;

[Collection(LogCollection.Name)]
public sealed class BadgeRankUpTests
{
    private const double ANIMATION = 4;

    /// <summary>The record after the last visit of the menu at another level; the world map stays where it was.</summary>
    private static ProgressionFixture At(int level, string rankTitle, int ranklvlShow = 0, int rankUpVersion = 1)
    {
        var f = new ProgressionFixture();
        var player = f.Ui.Player;
        (player.level, player.rankTitle, player.ranklvlShow) = (level, rankTitle, ranklvlShow);
        f.Ui.Game.rankUpVersion = rankUpVersion;
        f.Ui.Game.isHaveWorldMap = false;
        return f;
    }

    [Theory]
    // a new title unlocking two types: the popup lists both
    [InlineData(1, 4, "Rookie", 0, "Star", "RankUp", 2)]
    [InlineData(3, 4, "Rookie", 0, "Star", "RankUp,RankUpItem", 2)]
    // a new title whose type came earlier, and one that unlocks nothing: no popup
    [InlineData(1, 6, "Star", 0, "Icon", "", 0)]
    [InlineData(1, 8, "Icon", 0, "Legend", "", 0)]
    // the third table: an untitled row at this level opens the popup once, under the last title
    [InlineData(3, 2, "Rookie", 0, "Rookie", "RankUp,RankUpItem", 1)]
    [InlineData(3, 2, "Rookie", 2, "Rookie", "", 0)]
    // back at the menu at the same level, and a new record
    [InlineData(1, 4, "Star", 0, "Star", "", 0)]
    [InlineData(1, 1, "", 0, "Rookie", "", 0)]
    [InlineData(1, 0, "", 0, "Rookie", "", 0)]
    public void A_focus_of_the_menu_shows_the_title_and_opens_the_popups_of_a_new_rank(
        int rankUpVersion, int level, string rankTitle, int ranklvlShow, string title, string popups, int icons)
    {
        using var f = At(level, rankTitle, ranklvlShow, rankUpVersion);

        f.FocusMenu();
        f.Step(ANIMATION);
        int cells = f.RankUp.IsShow ? ProgressionFixture.Cells(f.RankUp.content!).Count : 0;
        var scales = f.RankUp.IsShow ? ProgressionFixture.Cells(f.RankUp.content!).Select(cell => cell.Transform.LocalScale.X).Distinct().ToList() : [];
        CloseEach(f);

        Assert.Equal(title, f.Badge.textTitle!.Text);
        Assert.Equal(popups, string.Join(",", f.Shown.Where(name => name != "Menu")));
        Assert.Equal(icons, cells);
        if (icons > 0) Assert.Equal([0.7f], scales);
        Assert.False(f.Menu.blockClick!.ActiveSelf);
    }

    [Fact]
    public void The_third_table_lists_every_item_of_the_new_categories_the_player_may_wear()
    {
        using var f = At(4, "Rookie", rankUpVersion: 3);

        f.FocusMenu();
        f.Step(ANIMATION);
        ProgressionFixture.Tap(f.RankUp.btnClose);
        f.Step(1);

        Assert.True(f.RankUpItem.IsShow);
        Assert.Equal(["icon-DRESS_GALA", "icon-NECKLACE_PEARL"], ProgressionFixture.Cells(f.RankUpItem.content!).Select(cell => cell.icon!.Sprite!.Name));
    }

    [Fact]
    public void The_new_title_and_the_popup_level_are_saved_at_once()
    {
        using var f = At(2, "Rookie", rankUpVersion: 3);
        int saves = f.SaveCount;

        f.FocusMenu();

        Assert.Equal(2, f.Ui.Player.ranklvlShow);
        Assert.True(f.SaveCount > saves);
        f.Ui.Player.level = 4;
        saves = f.SaveCount;
        f.Menu.SetActive(false);
        f.FocusMenu();

        Assert.Equal("Star", f.Ui.Player.rankTitle);
        Assert.True(f.SaveCount > saves);
    }

    [Fact]
    public void The_bar_climbs_from_the_current_title_to_the_next_and_hides_at_the_top_rank()
    {
        using var f = At(5, "Star");
        f.FocusMenu();
        f.Step(1);
        // Level 5 lies halfway from Star (4) to Icon (6): the fill stands at half its width to the left.
        Assert.Equal(-250f, f.Badge.barBlueRect!.AnchoredPosition.X, 1f);

        using var top = At(9, "Legend");
        top.FocusMenu();
        top.Step(1);
        Assert.Equal(0f, top.Badge.barProgress!.Alpha);
    }

    /// <summary>The badge first, the world-map bar next, and the city's popup last, each popup shown after the one before it.</summary>
    [Theory]
    [InlineData(1, "Star", 4, "Paris", "RankUp,CityUnlockedV2")]
    [InlineData(3, "Star", 4, "Paris", "RankUp,CityUnlockedV2,RankUpItem")]
    [InlineData(1, "Icon", 4, "Paris", "CityUnlockedV2")]
    [InlineData(1, "Star", 5, "London", "RankUp")]
    public void A_focus_runs_the_badge_then_the_bar_then_the_city_popup(int rankUpVersion, string rankTitle, int worldMapLevel, string worldMapCity, string popups)
    {
        using var f = At(6, rankTitle, rankUpVersion: rankUpVersion);
        f.Ui.Game.isHaveWorldMap = true;
        (f.Ui.Player.worldMapLevel, f.Ui.Player.worldMapCity) = (worldMapLevel, worldMapCity);
        // Icon, the title of level 6, unlocks necklaces for the first time.
        var ranks = f.Config.listRankUpConfig[0].listData;
        ranks[2].listType = ["Dress"];
        ranks[3].listType = ["Necklace"];

        f.FocusMenu();
        // The badge has its say first: its new title is written before the bar starts filling.
        Assert.Equal("Icon", f.Badge.textTitle!.Text);
        f.Step(ANIMATION);
        CloseEach(f);

        Assert.Equal(popups, string.Join(",", f.Shown.Where(name => name != "Menu")));
        Assert.Equal(worldMapLevel == 4 ? "London" : worldMapCity, f.Bar.cityText!.Text);
        Assert.False(f.Menu.blockClick!.ActiveSelf);
    }

    /// <summary>Closes the topmost shown screen over the menu, and the next, until only the menu is left.</summary>
    private static void CloseEach(ProgressionFixture f)
    {
        for (int i = 0; i < 10; i++)
        {
            var top = f.Group.ListScreen.Where(s => s.IsShow && s != f.Menu).OrderByDescending(s => s.ShowOrder).FirstOrDefault();
            if (top is null) return;
            switch (top)
            {
                case BasePopup popup:
                    ProgressionFixture.Tap(popup.btnClose);
                    break;
                case ScreenCityUnlocked city:
                    ProgressionFixture.Tap(city.btnOK);
                    break;
                case ScreenGoldReward gold:
                    ProgressionFixture.Tap(gold.btnOK);
                    break;
                default:
                    top.Hide();
                    break;
            }
            f.Step(ANIMATION);
        }
    }
}

/*
 * Follows a city unlock from the wins that earn it to the saved record after a restart. Levels are
 * added straight to the record and the menu is called up by event, while the popup, the map and
 * its back button are answered by taps on object paths. Simulated time is stepped after each
 * action so the screens can react before they are checked.
 */
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Flow.Tests;

public class WorldMapFlowTests
{
    private const string SAFE = "UIGroup/SafeArea/";

    /// <summary>The default layout with the world map switched on, its first table, and the main menu shown again.</summary>
    private static void SwitchWorldMapOn(GameRun run)
    {
        // The switches are set on the live Game object before APPLY_AB_TEST is raised, and the
        // menu is raised last so that it shows under the new layout. The test calls this again
        // after its restart.
        var game = Pool.Get<Game.Data.Game>()!;
        (game.isHaveWorldMap, game.worldMapDataVersion) = (true, 1);
        EventController.RaiseEvent(EventList.GamePlay.APPLY_AB_TEST);
        EventController.RaiseEvent(EventList.GamePlay.MAIN_MENU);
        run.Host.StepSeconds(1);
    }

    [Fact]
    public void Wins_to_a_new_city_grant_it_on_the_menu_and_the_bar_opens_the_map_on_that_city()
    {
        using var run = new GameRun(GameRun.WithoutABTests);
        SwitchWorldMapOn(run);
        var ui = Pool.Get<UIGroup>()!;
        Assert.Same(ui.screenMainMenuV3, ui.ScreenMainMenu);
        Assert.Equal("Paris", ui.ScreenMainMenu.worldMapUI!.cityText!.Text);

        // Three wins later the menu comes back: London, at milestone 3, is reached.
        for (int i = 0; i < 3; i++) run.Record.AddLevel();
        // Read after the levels are added and before the menu returns, so the later difference of
        // 120 is the city's payment alone.
        int gold = run.Record.gold;
        EventController.RaiseEvent(EventList.GamePlay.MAIN_MENU);
        run.Host.StepSeconds(4);
        var city = ui.ScreenCityUnlockedV2!;
        Assert.True(city.IsShow);
        Assert.Equal("LONDON", city.textCityName!.Text);
        // The item is already unlocked while the popup is still open; the gold is compared only
        // after OK is tapped.
        Assert.True(run.Record.IsUnlockItemForever("TOP_PINK_HOODIE"));
        Assert.True(run.Host.Tap(SAFE + "ScreenCityUnlockedV2/MainPanel/BtnOK"));
        run.Host.StepSeconds(2);
        Assert.Equal(gold + 120, run.Record.gold);

        Assert.True(run.Host.Tap(SAFE + "ScreenMainMenuV3/MainPanel/WorldMapUI"));
        run.Host.StepSeconds(1);
        var map = ui.ScreenWorldMap;
        Assert.True(map.IsShow);
        Assert.Contains(map.scroller!.ActiveCells, cell => ((CityCellView)cell).City?.name == "London");
        Assert.True(run.Host.Tap(SAFE + "ScreenWorldMap/TopRect/BtnBack"));
        run.Host.StepSeconds(1);
        Assert.False(map.IsShow);
        Assert.True(ui.ScreenMainMenu.IsFocus);

        // The grant is saved: the next start credits nothing more and opens no popup.
        run.Restart();
        SwitchWorldMapOn(run);
        // The stored level equals London's milestone, 3, and the unchanged gold shows the 120 was
        // not paid twice.
        Assert.Equal(("London", 3), (run.Record.worldMapCity, run.Record.worldMapLevel));
        Assert.Equal(gold + 120, run.Record.gold);
        Assert.DoesNotContain(Pool.Get<UIGroup>()!.ListScreen, screen => screen.IsShow && screen is ScreenCityUnlocked);
    }
}

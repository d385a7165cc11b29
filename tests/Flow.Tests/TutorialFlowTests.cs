using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Services.Purchases;
using StyleDuel.Game.UI.Screens;
using StyleDuel.Game.UI.Tutorial;
using static StyleDuel.Flow.Tests.MatchSteps;

namespace StyleDuel.Flow.Tests;

/// <summary>
/// The first-match tutorial on the built game, by taps alone: a new player taps wherever the highlight is, from
/// the main menu through the dress-up screen to the submit, wins the match, and comes back to the menu with the
/// tutorial done in the saved record.
/// </summary>
public sealed class TutorialFlowTests
{
    private static readonly string[] s_TutorialOn = ["isHaveTutorial=true"];
    private static readonly string[] s_TutorialWithDrawing = ["isHaveTutorial=true", "isHaveDrawMakeUp=true", "isHaveRankUp=false"];

    /// <summary>Every highlight in order, the pen's left out where drawing is off.</summary>
    private static readonly string[] s_Steps =
    [
        "BtnStartNewGame", "ItemType-Hairstyle", "ScrollView-Hairstyle", "ItemType-Dress", "ScrollView-Dress", "ItemType-Shoes",
        "ScrollView-Shoes", "ItemType-makeup", "ItemType-Lipstick", "ScrollView-Lipstick", "DrawMakeUp", "BtnDressUp", "BtnPreview", "BtnSubmitLook",
    ];

    [Fact]
    public void A_new_player_plays_the_tutorial_by_tapping_the_highlight_and_wins_the_first_match()
    {
        using var run = new GameRun(GameRun.WithoutABTests, switches: s_TutorialOn);
        StepUntil(run, () => UI.ScreenMainMenu.IsShow, 5, "the main menu");
        int goldBefore = run.Record.gold;
        Assert.True(Tutorial(run).IsPlaying);
        Assert.True(run.Record.isPlayTutorial);

        // Drawing is off on these switches, so the pen's step goes on by itself instead of waiting for ever.
        var tapped = PlayByHighlights(run, untilName: null);
        Assert.Equal(s_Steps.Where(step => step != "DrawMakeUp"), tapped);
        Assert.False(run.Record.isPlayTutorial);

        var result = RevealToResult(run);
        Assert.Same(UI.ScreenLevelWin, result);
        Assert.True(Hub.opponentScore < Hub.playerScore, $"the opponent scored {Hub.opponentScore} against {Hub.playerScore}");
        ContinueToMenu(run);
        var saved = run.RecordOnDisk;
        Assert.False(saved.isPlayTutorial);
        Assert.Equal(1, saved.totalWins);
        Assert.True(saved.gold > goldBefore, $"the first win paid no gold: {goldBefore} before, {saved.gold} saved");

        run.Restart();
        StepUntil(run, () => UI.ScreenMainMenu.IsShow, 5, "the main menu after a restart");
        Assert.False(Tutorial(run).IsPlaying);
        Assert.False(UI.tutorialDarkBG!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void With_drawing_on_the_pen_step_waits_for_a_finished_drawing_and_the_pen_takes_touches_in_the_next_match()
    {
        using var run = new GameRun(GameRun.WithoutABTests, switches: s_TutorialWithDrawing);
        StepUntil(run, () => UI.ScreenMainMenu.IsShow, 5, "the main menu");
        var tapped = PlayByHighlights(run, untilName: "DrawMakeUp");
        Assert.Equal(s_Steps.TakeWhile(step => step != "DrawMakeUp"), tapped);

        // The pen stays highlighted until a drawing is finished, which is what its release announces.
        var pen = UI.ScreenInGame.drawMakeUp!;
        run.Host.StepSeconds(2);
        Assert.True(UI.ScreenInGame.itemTutDrawMakeUp!.isShow);
        Assert.True(UISystem.Of(run.World).TryGetTapPoint(pen.SceneObject.Path, out _), "the highlighted pen took no touch");
        Game.Core.Events.EventController.RaiseEvent(Game.Core.Events.EventList.GamePlay.DRAW_MAKE_UP_DONE);
        run.Host.StepFrame();
        Assert.Equal(s_Steps.SkipWhile(step => step != "BtnDressUp"), PlayByHighlights(run, untilName: null));
        Assert.Same(UI.ScreenLevelWin, RevealToResult(run));
        ContinueToMenu(run);

        // The next match: a lipstick opens the pen, which a finger can hold again.
        PlayToDressUp(run);
        var screen = UI.ScreenInGame;
        run.Host.StepSeconds(0.6);
        // The makeup tab sits at the strip's far end.
        screen.scrollDressUp!.HorizontalNormalizedPosition = 1f;
        Assert.True(run.Host.Tap(screen.listButtonTypeDressUp.Find(tab => tab.ItemType == "makeup")!.SceneObject.Path));
        run.Host.StepSeconds(0.6);
        screen.scrollMakeUp!.HorizontalNormalizedPosition = 1f;
        Assert.True(run.Host.Tap(screen.listButtonTypeMakeUp.Find(tab => tab.ItemType == "Lipstick")!.SceneObject.Path));
        var lipstick = screen.GetSingleCreate<ItemsScrollView>("Lipstick")!;
        int usable = lipstick.listItem.FindIndex(1, item => run.Record.IsCanUseItem(item.Name));
        lipstick.scroller!.JumpToDataIndex(usable);
        Assert.True(run.Host.Tap(lipstick.SceneObject.Path + "/Content/" + ItemsScrollView.CELL_PREFIX + usable.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        run.Host.StepSeconds(0.4);
        Assert.True(pen.SceneObject.ActiveInHierarchy, "no pen for the lipstick");
        Assert.True(UISystem.Of(run.World).TryGetTapPoint(pen.SceneObject.Path, out _), "the pen takes no touch after the tutorial");
    }

    [Fact]
    public void A_quit_in_the_middle_starts_the_tutorial_again_at_the_main_menu_the_next_time()
    {
        using var run = new GameRun(GameRun.WithoutABTests, switches: s_TutorialOn);
        StepUntil(run, () => UI.ScreenMainMenu.IsShow, 5, "the main menu");
        // Quit while the shoes list is highlighted, with hair and a dress picked.
        PlayByHighlights(run, untilName: "ScrollView-Shoes");

        run.Restart();
        StepUntil(run, () => UI.ScreenMainMenu.IsShow, 5, "the main menu after a restart");
        Assert.True(run.Record.isPlayTutorial);
        Assert.True(Tutorial(run).IsPlaying);
        Assert.Equal("BtnStartNewGame", Highlighted(run)?.Name);
        Assert.True(UI.tutorialDarkBG!.SceneObject.ActiveSelf);
        Assert.Equal(s_Steps.Where(step => step != "DrawMakeUp"), PlayByHighlights(run, untilName: null));
        Assert.False(run.Record.isPlayTutorial);
    }

    [Theory]
    [InlineData("isHaveRankUp=true", "ItemType-makeup")]
    [InlineData("isSkipStartFirstGame=true", "BtnStartNewGame")]
    public void A_step_whose_target_cannot_be_tapped_goes_on_by_itself(string setting, string firstSkipped)
    {
        using var run = new GameRun(GameRun.WithoutABTests, switches: ["isHaveTutorial=true", setting]);
        run.Host.StepSeconds(1);
        var tapped = PlayByHighlights(run, untilName: null);
        Assert.DoesNotContain(firstSkipped, tapped);
        Assert.Equal("BtnSubmitLook", tapped[^1]);
        Assert.False(run.Record.isPlayTutorial);
        Assert.Same(UI.ScreenLevelWin, RevealToResult(run));
    }

    [Fact]
    public void A_first_session_plays_the_tutorial_wins_up_to_the_shop_and_buys_a_coin_pack_and_a_sale_item_by_taps()
    {
        using var run = new GameRun(world =>
        {
            GameRun.WithoutABTests(world);
            File.WriteAllText(Path.Combine(AppServices.DataFolder, DesktopStoreConfig.FileName), """{"answers": ["buy"]}""");
        }, switches: ["isHaveTutorial=true", "isHaveShopIAP=true"]);
        StepUntil(run, () => UI.ScreenMainMenu.IsShow, 5, "the main menu");
        Assert.True(Tutorial(run).IsPlaying);
        PlayByHighlights(run, untilName: null);
        Assert.Same(UI.ScreenLevelWin, RevealToResult(run));
        ContinueToMenu(run);
        Assert.False(run.RecordOnDisk.isPlayTutorial);

        // The shop opens at level 3: matches by taps until a second win gets there.
        for (int match = 0; run.Record.level < BottomTabs.SHOP_LEVEL; match++)
        {
            Assert.True(match < 8, "eight matches after the tutorial and still below the shop's level");
            PlayToDressUp(run);
            DressByTapsAndSubmit(run, "Dress", "Shoes", "Necklace", "Earrings", "Bag", "Hairstyle");
            RevealToResult(run);
            ContinueToMenu(run);
        }
        StepUntil(run, () => UI.ScreenMainMenu.IsShow && UI.ScreenMainMenu.IsFocus, 5, "the main menu at the shop's level");
        int goldBefore = run.Record.gold;

        Tap(run, UI.ScreenMainMenu.SceneObject.Name + "/MainPanel/BottomTabs/Tabs/TabShop");
        run.Host.StepSeconds(0.5);
        var shop = UI.ScreenShopIAP;
        Assert.True(shop.IsShow, "the shop tab opened no shop");
        string card = shop.SceneObject.Name + "/Card/";
        var pack = shop.listPackCoin[0];
        Tap(run, card + "PackCoin1/ButtonBuy");
        run.Host.StepSeconds(2.0);
        Assert.Equal(goldBefore + pack.m_iapData!.coin, run.RecordOnDisk.gold);

        var sale = shop.listShopItem[0];
        string item = sale.item!.Name;
        int price = sale.salePrice;
        Assert.True(run.Record.gold >= price, $"the pack's gold ({run.Record.gold}) does not buy the sale item at {price}");
        Tap(run, card + "ShopSalePanelDefault/ShopItem0/ButtonBuy");
        run.Host.StepSeconds(0.5);

        var saved = run.RecordOnDisk;
        Assert.Equal(goldBefore + pack.m_iapData.coin - price, saved.gold);
        Assert.True(saved.IsUnlockItemForever(item));
        Assert.True(saved.isBuyIAP);
        Assert.False(saved.isPlayTutorial);
        Assert.True(saved.totalWins >= 2);
        Assert.Empty(DesktopStoreLedger.Load(run.DataFolder).pending);
    }

    private static TutorialController Tutorial(GameRun run) => run.World.FindFirst<TutorialController>()!;

    /// <summary>
    /// Taps wherever the highlight is (and the matching screen's start, the one tap the tutorial leaves to the player)
    /// until the tutorial ends or highlights <paramref name="untilName"/>, checking each time that the settings button
    /// takes no tap meanwhile; the highlights tapped, in order.
    /// </summary>
    private static List<string> PlayByHighlights(GameRun run, string? untilName)
    {
        var tapped = new List<string>();
        var tutorial = Tutorial(run);
        StepUntil(run, () =>
        {
            if (UI.ScreenMatching.IsShow && UI.ScreenMatching.IsReadyToStart) Tap(run, "ScreenMatching/BtnStart");
            else if (Highlighted(run) is { } highlight)
            {
                if (highlight.Name == untilName) return true;
                if (!UI.ScreenMatching.IsShow) Assert.False(UISystem.Of(run.World).TryGetTapPoint(SettingsPath(), out _), "the settings button took a tap under " + highlight.Name);
                tapped.Add(highlight.Name);
                TapHighlight(run, highlight);
                run.Host.StepSeconds(0.4);
            }
            return !tutorial.IsPlaying;
        }, 60, untilName ?? "the tutorial's end");
        return tapped;
    }

    /// <summary>The highlight switched on with its hand, whose target can be tapped, if any.</summary>
    private static SceneObject? Highlighted(GameRun run) =>
        run.World.FindAll<ItemTutorial>().FirstOrDefault(item => item.isShow && item.hand1?.SceneObject.ActiveSelf == true)?.SceneObject;

    /// <summary>A highlighted list is tapped on its first cell, anything else in its middle.</summary>
    private static void TapHighlight(GameRun run, SceneObject highlight)
    {
        string path = highlight.Path;
        if (highlight.Name.StartsWith(ItemsScrollView.NAME_PREFIX, StringComparison.Ordinal))
            path += "/Content/" + ItemsScrollView.CELL_PREFIX + "0";
        Assert.True(run.Host.Tap(path), "the highlighted " + path + " took no tap");
    }

    private static string SettingsPath() =>
        UI.ScreenInGame.IsShow ? UI.ScreenInGame.btnSetting!.SceneObject.Path : UI.ScreenMainMenu.btnSetting!.SceneObject.Path;
}

using System.Diagnostics;
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;
using StyleDuel.Scene.UI;

namespace StyleDuel.Flow.Tests;

/// <summary>
/// The steps of a match on the built game: taps on the screens' buttons by their object paths, and the looks a
/// player would put together, on the shipped catalogue. Every wait has a limit, and says what it waited for.
/// </summary>
internal static class MatchSteps
{
    public const string SAFE_AREA = "UIGroup/SafeArea/";

    public static UIGroup UI => Pool.Get<UIGroup>()!;

    public static GamePlayGroup Hub => Pool.Get<GamePlayGroup>()!;

    /// <summary>The game on the switch record's defaults (no A/B test applied), with a recorder of the named events.</summary>
    public static GameRun Run() => new(world =>
    {
        GameRun.WithoutABTests(world);
        EventRecorder.AddTo(world);
    });

    /// <summary>The names of the events the run's recorder has heard, in order.</summary>
    public static List<string> Events(GameRun run) => run.World.FindFirst<EventRecorder>()!.Events.Select(e => e.Name).ToList();

    /// <summary>Taps the object at the path under the live layout's safe area; fails the test when it cannot be reached.</summary>
    public static void Tap(GameRun run, string path)
    {
        string layout = UI.Name + "/SafeArea/";
        Assert.True(run.Host.Tap(layout + path), "nothing to tap at " + layout + path);
    }

    /// <summary>Frames go by until <paramref name="done"/> holds; fails, naming <paramref name="what"/>, after <paramref name="seconds"/> of game time.</summary>
    public static void StepUntil(GameRun run, Func<bool> done, double seconds, string what)
    {
        double until = run.Host.Clock.Seconds + seconds;
        while (!done())
        {
            Assert.True(run.Host.Clock.Seconds < until, $"waited {seconds} s for {what}");
            run.Host.StepFrame();
        }
    }

    /// <summary>From the main menu: Play, the matching intro, Start.</summary>
    /// <summary>The player record as saved once the frame in progress has ended (a frame's end is where saves happen).</summary>
    public static PlayerSecret Saved(GameRun run)
    {
        run.Host.StepFrame();
        return run.RecordOnDisk;
    }

    public static void PlayToDressUp(GameRun run)
    {
        StepUntil(run, () => UI.ScreenMainMenu.IsShow, 5, "the main menu");
        Tap(run, UI.ScreenMainMenu.SceneObject.Name + "/MainPanel/BtnStartNewGame");
        StepUntil(run, () => UI.ScreenMatching.IsReadyToStart, 6, "the matching screen's start button");
        Tap(run, "ScreenMatching/BtnStart");
        StepUntil(run, () => UI.ScreenInGame.IsShow, 1, "the dress-up screen");
    }

    /// <summary>Dresses the player's model, opens the preview (scoring it and starting the bot) and submits, as the dress-up screen does.</summary>
    public static void DressAndSubmit(GameRun run, List<string> look, bool isWaitForBot = true)
    {
        var hub = Hub;
        hub.human!.SceneObject.SetActive(true);
        hub.human.SetWearItems(look);
        hub.CalculateResult();
        if (isWaitForBot) WaitForTheBot(run, hub);
        EventController.RaiseEvent(EventList.GamePlay.WAIT_OPPONENT, new EventParam());
    }

    /// <summary>
    /// On the dress-up screen of the default switches, by taps: in each list of <paramref name="types"/> the item the
    /// player may use that scores best for the theme (a type's tab first, the list that opens with the screen needing
    /// none), then the preview, which scores the look and starts the bot, and Submit once the bot has its look.
    /// </summary>
    public static void DressByTapsAndSubmit(GameRun run, params string[] types)
    {
        var screen = UI.ScreenInGame;
        string root = screen.SceneObject.Name + "/" + ScreenInGameLayout.ABOVE_BANNER + "/";
        // With rank-ups on, an item above the player's rank stays locked in its list.
        var rankUp = Pool.Get<Game.Data.Game>()!.isHaveRankUp ? Pool.Get<GameConfig>()!.rankUp : null;
        foreach (string type in types)
        {
            if (screen.scrollCurrent?.itemType != type)
            {
                screen.scrollDressUp!.SetOffset(Axis.Horizontal, TabOffset(screen, type));
                Tap(run, root + "MenuDressUp/ScrollDressUp/Content/ItemType-" + type);
                run.Host.StepSeconds(0.4);
            }
            var list = screen.GetSingleCreate<ItemsScrollView>(type)!;
            int index = -1;
            for (int i = 1; i < list.listItem.Count; i++)
            {
                if (!run.Record.IsCanUseItem(list.listItem[i].Name) || rankUp?.IsItemUnlock(list.listItem[i].DataItem) == false) continue;
                if (index < 0 || Hub.GetItemScore(list.listItem[i].Name) > Hub.GetItemScore(list.listItem[index].Name)) index = i;
            }
            Assert.True(index > 0, "nothing the player may use in the " + type + " list");
            list.scroller!.JumpToDataIndex(index);
            Tap(run, root + "MenuChooseRight/" + ItemsScrollView.NAME_PREFIX + type + "/Content/" + ItemsScrollView.CELL_PREFIX
                + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.True(Hub.human!.DictAllItem[list.listItem[index].Name].IsWear, list.listItem[index].Name + " was tapped but is not worn");
        }
        Tap(run, root + "BtnPreview");
        run.Host.StepSeconds(0.6);
        WaitForTheBot(run, Hub);
        Tap(run, root + "MenuPreview/BtnSubmitLook");
    }

    /// <summary>The tab strip's offset that brings the type's tab into view.</summary>
    private static float TabOffset(ScreenInGame screen, string type)
    {
        int index = screen.listButtonTypeDressUp.FindIndex(tab => tab.SceneObject.Name == "ItemType-" + type);
        Assert.True(index >= 0, "no tab for " + type);
        return index * ScreenInGameLayout.TAB;
    }

    /// <summary>From the score reveal to the win or lose screen with its No Thanks in reach.</summary>
    public static ScreenUI RevealToResult(GameRun run)
    {
        StepUntil(run, () => UI.ScreenLevelWin.IsShow || UI.ScreenLevelLose.IsShow, 60, "the result screen");
        ScreenUI result = UI.ScreenLevelWin.IsShow ? UI.ScreenLevelWin : UI.ScreenLevelLose;
        StepUntil(run, () => UI.ScreenLevelWin.btnNoThank!.SceneObject.ActiveInHierarchy || UI.ScreenLevelLose.btnNoThank!.SceneObject.ActiveInHierarchy,
            6, "No Thanks");
        return result;
    }

    /// <summary>
    /// From the result screen back to the main menu: No Thanks; on the chest screen that three keys open, three
    /// chests by taps, No Thanks and Next; the rate-us question that a win brings over the menu is closed. Gives the
    /// gold the chests paid.
    /// </summary>
    public static int ContinueToMenu(GameRun run)
    {
        var result = UI.ScreenLevelWin.IsShow ? (ScreenUI)UI.ScreenLevelWin : UI.ScreenLevelLose;
        Tap(run, result.SceneObject.Name + "/MainPanel/BtnNoThank");
        return WaitForMenu(run);
    }

    /// <summary>
    /// Frames go by until the main menu has the focus again: on the chest screen that three keys open, three chests
    /// by taps, No Thanks and Next; the rate-us question that a win brings over the menu is closed. Gives the gold the
    /// chests paid.
    /// </summary>
    public static int WaitForMenu(GameRun run)
    {
        var (menu, chest, rateUs) = (UI.ScreenMainMenu, UI.ScreenOpenChest, UI.Popup.PopupRateUs);
        int chestGold = 0;
        StepUntil(run, () =>
        {
            if (chest.IsShow && chest.IsFocus && chest.UsableKeys == 3) chestGold = OpenChests(run, chest);
            if (rateUs.IsShow && rateUs.IsFocus)
            {
                run.Host.StepSeconds(0.5);
                Tap(run, "GroupPopup/PopupRateUs/MainPanel/BtnClose");
            }
            return menu.IsShow && menu.IsFocus;
        }, 15, "the main menu after the result");
        return chestGold;
    }

    /// <summary>Three chests opened by taps, then No Thanks to the last offer and Next; the gold they paid.</summary>
    private static int OpenChests(GameRun run, ScreenOpenChest chest)
    {
        int before = run.Record.gold;
        foreach (int i in new[] { 0, 4, 8 }) Tap(run, "ScreenOpenChest/Chests/Chest" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/BtnChest");
        StepUntil(run, () => chest.noThankBot?.ActiveInHierarchy == true, 5, "the chest screen's No Thanks");
        Tap(run, "ScreenOpenChest/NoThankBot/BtnNoThank");
        StepUntil(run, () => chest.btnNext?.SceneObject.ActiveInHierarchy == true, 5, "the chest screen's Next");
        int paid = run.Record.gold - before;
        Tap(run, "ScreenOpenChest/BtnNext");
        return paid;
    }

    /// <summary>The best item of each type, never a dress, added until the look scores at least <paramref name="target"/>.</summary>
    public static List<string> LookOfAbout(int target)
    {
        var hub = Hub;
        var catalogue = Pool.Get<GameConfig>()!.ListDataItem!;
        var look = new List<string>();
        foreach (var type in catalogue.ListType.Where(type => type != ListDataItem.ITEM_DRESS))
        {
            if (hub.GetScore(look) >= target) break;
            var best = catalogue.GetListItem(type).MaxBy(row => hub.GetItemScore(row))!;
            look.Add(best.name);
        }
        return look;
    }

    /// <summary>Frames go by until the bot's search has handed its look back through the hub's queue.</summary>
    public static void WaitForTheBot(GameRun run, GamePlayGroup hub)
    {
        var watch = Stopwatch.StartNew();
        while (hub.botAI!.IsFinding && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            hub.botAI.WaitSearch(TimeSpan.FromSeconds(2));
            run.Host.StepFrame();
        }
        Assert.False(hub.botAI.IsFinding);
    }
}

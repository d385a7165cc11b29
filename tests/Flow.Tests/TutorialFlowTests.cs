using StyleDuel.Engine;
using StyleDuel.Engine.UI;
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

    [Fact]
    public void A_new_player_plays_the_tutorial_by_tapping_the_highlight_and_wins_the_first_match()
    {
        using var run = new GameRun(GameRun.WithoutABTests, switches: s_TutorialOn);
        StepUntil(run, () => UI.ScreenMainMenu.IsShow, 5, "the main menu");
        int goldBefore = run.Record.gold;
        var tutorial = run.World.FindFirst<TutorialController>()!;
        Assert.True(tutorial.IsPlaying);
        Assert.True(run.Record.isPlayTutorial);

        var tapped = new List<string>();
        StepUntil(run, () =>
        {
            // The matching screen's start is the one tap the tutorial leaves to the player.
            if (UI.ScreenMatching.IsShow && UI.ScreenMatching.IsReadyToStart) Tap(run, "ScreenMatching/BtnStart");
            else if (Highlighted(run) is { } highlight)
            {
                // Elsewhere nothing takes a tap while a highlight is on.
                if (!UI.ScreenMatching.IsShow) Assert.False(UISystem.Of(run.World).TryGetTapPoint(SettingsPath(), out _), "the settings button took a tap under " + highlight.Name);
                tapped.Add(highlight.Name);
                TapHighlight(run, highlight);
                run.Host.StepSeconds(0.4);
            }
            return !tutorial.IsPlaying;
        }, 60, "the tutorial's end");

        Assert.Equal(["BtnStartNewGame", "ItemType-Hairstyle", "ScrollView-Hairstyle", "ItemType-Dress", "ScrollView-Dress", "ItemType-Shoes",
            "ScrollView-Shoes", "ItemType-makeup", "ItemType-Lipstick", "ScrollView-Lipstick", "BtnDressUp", "BtnPreview", "BtnSubmitLook"], tapped);
        Assert.False(run.Record.isPlayTutorial);

        var result = RevealToResult(run);
        Assert.Same(UI.ScreenLevelWin, result);
        ContinueToMenu(run);
        var saved = run.RecordOnDisk;
        Assert.False(saved.isPlayTutorial);
        Assert.Equal(1, saved.totalWins);
        Assert.True(saved.gold > goldBefore, $"the first win paid no gold: {goldBefore} before, {saved.gold} saved");

        run.Restart();
        StepUntil(run, () => UI.ScreenMainMenu.IsShow, 5, "the main menu after a restart");
        Assert.False(run.World.FindFirst<TutorialController>()!.IsPlaying);
        Assert.False(UI.tutorialDarkBG!.SceneObject.ActiveSelf);
    }

    /// <summary>The highlight switched on with its hand, whose target can be tapped, if any.</summary>
    private static SceneObject? Highlighted(GameRun run) =>
        run.World.FindAll<ItemTutorial>().FirstOrDefault(item => item.isShow && item.hand1?.SceneObject.ActiveSelf == true)?.SceneObject;

    /// <summary>A highlighted list is tapped on its first cell, anything else in its middle.</summary>
    private static void TapHighlight(GameRun run, SceneObject highlight)
    {
        string path = highlight.Path;
        if (highlight.Name.StartsWith(Game.UI.Screens.ItemsScrollView.NAME_PREFIX, StringComparison.Ordinal))
            path += "/Content/" + Game.UI.Screens.ItemsScrollView.CELL_PREFIX + "0";
        Assert.True(run.Host.Tap(path), "the highlighted " + path + " took no tap");
    }

    private static string SettingsPath() =>
        UI.ScreenInGame.IsShow ? UI.ScreenInGame.btnSetting!.SceneObject.Path : UI.ScreenMainMenu.btnSetting!.SceneObject.Path;
}

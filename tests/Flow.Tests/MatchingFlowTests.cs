/*
 * Taps through from the main menu to the dress-up screen and compares the tips listed there with
 * the requirements and theme held by the hub.
 */
using StyleDuel.Game.Core.Registry;
using static StyleDuel.Flow.Tests.MatchSteps;
using Switches = StyleDuel.Game.Data.Game;

namespace StyleDuel.Flow.Tests;

/// <summary>The matching screen of the built game, played by taps from the main menu.</summary>
public class MatchingFlowTests
{
    [Fact]
    public void With_theme_requirements_the_dress_up_screen_s_tips_list_the_requirements_drawn_for_the_match()
    {
        using var run = new GameRun(GameRun.WithoutABTests);
        // Must be switched on before Play is tapped, since the requirements are drawn on the way.
        Pool.Get<Switches>()!.isThemeRequirement = true;

        PlayToDressUp(run);

        var drawn = Hub.listThemeRequirement;
        Assert.NotEmpty(drawn);
        var lines = UI.ScreenInGame.themeTips!.rectTips!;
        // Inactive lines are skipped; only active ones count as listed.
        var listed = Enumerable.Range(0, lines.ChildCount).Select(i => lines.GetChild(i).SceneObject)
            .Where(line => line.ActiveSelf).Select(line => line.Name);
        Assert.Equal(drawn.Order(), listed.Order());
        Assert.Equal(UI.ScreenMatching.m_MatchingSubject!.Stat, Hub.themeStat);
    }
}

/*
 * Checks on a headless scene which requirement icons a theme card turns on for a list of drawn
 * keys, and which exact words count as a theme style.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Play.Themes;

namespace StyleDuel.Game.Tests.play;

public sealed class MatchingSubjectTests
{
    [Fact]
    public void A_theme_card_shows_exactly_the_drawn_requirement_icons_fading_them_in()
    {
        _ = new HeadlessHost();
        Pool.Set(new Data.Game());
        var card = new SceneObject("Card").AddComponent<MatchingSubject>();
        card.stat = MatchingSubject.ThemeStat.party;
        card.time = MatchingSubject.ThemeTime.mid;
        card.groupRequirements = new SceneObject("Requirements", card.Transform);
        // Icons are told apart by scene object name, so the children carry the requirement keys as
        // their names.
        foreach (var key in new[] { "comfort", "jolly", "steady" }) new SceneObject(key, card.groupRequirements.Transform);

        card.ShowRequirements(["jolly", "steady"]);

        var shown = Enumerable.Range(0, 3).Select(i => card.groupRequirements.Transform.GetChild(i).SceneObject)
            .Where(icon => icon.ActiveSelf).Select(icon => icon.Name);
        Assert.Equal(["jolly", "steady"], shown);
        // The test adds no CanvasGroup, so the card has to supply it; no time has been stepped, so
        // Alpha is still at the start of the fade.
        Assert.Equal(0f, card.groupRequirements.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal("party.mid", card.ID);
    }

    [Theory]
    [InlineData("glam", true)]
    [InlineData("Glam", false)]
    [InlineData("../glam", false)]
    [InlineData(null, false)]
    public void Only_the_four_style_words_are_theme_styles(string? word, bool isStyle)
    {
        Assert.Equal(isStyle, MatchingSubject.IsThemeStat(word));
    }
}

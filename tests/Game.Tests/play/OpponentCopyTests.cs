using static StyleDuel.Game.Tests.data.CatalogueFixture;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Flow;

namespace StyleDuel.Game.Tests.play;

/// <summary>With no look from the bot, the opponent wears a copy of the player's look at the reveal.</summary>
public sealed class OpponentCopyTests
{
    private static readonly DataItem[] Rows = [Row("TOP_A", "Top", glam: 10), Row("LIP_A", "Lipstick", glam: 7)];

    [Theory]
    [InlineData(false, 10, new[] { "TOP_A" })]
    [InlineData(true, 17, new[] { "TOP_A", "LIP_A" })]
    public void A_copy_of_a_look_with_a_lipstick_scores_what_the_player_scores_and_the_player_wins(
        bool isLipstickDrawn, int score, string[] opponentWears)
    {
        var player = new ModelFixture(true, Rows);
        var opponent = new ModelFixture(true, Rows);
        var hub = new GamePlayGroup { themeStat = "glam", themeTime = "night", human = player.human, opponent = opponent.human };
        player.human.SetHost(hub);
        opponent.human.SetHost(hub);
        // A new level leaves the opponent with drawing switched off, so its makeup always shows whole.
        opponent.human.SetNoDrawMakeUp();
        player.human.SetWearItems(["TOP_A", "LIP_A"]);
        if (isLipstickDrawn) HumanTests.ClearAll(player.human.GetItemByName("LIP_A")!.Drawer!.m_Texture!);

        hub.CalculatePlayerScore();
        hub.SetOpponentItems();
        hub.CalculateOpponentScore();

        Assert.Equal((score, score), (hub.playerScore, hub.opponentScore));
        Assert.Equal(opponentWears, opponent.Worn);
        Assert.Same(player.human, hub.GetHumanWin());
    }
}

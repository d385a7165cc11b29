/*
 * Pins down how the level hub turns worn items into scores, gives the bot its target range,
 * decides the winner and picks a reward item. Most tests call Hub, which fills Pool with settings,
 * player record and catalogue, then adjust those objects or the hub's fields before the call under
 * test. The lipstick test takes its Pool entries from ModelFixture instead.
 */
using static StyleDuel.Game.Tests.data.CatalogueFixture;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Bot;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.Play.Model;

namespace StyleDuel.Game.Tests.play;

public sealed class ScoringTests
{
    /// <summary>A hub over a catalogue of the given rows, scoring "glam" at "night".</summary>
    private static GamePlayGroup Hub(bool isScoreBonusSet, params DataItem[] rows)
    {
        // Pool is shared static state, so a test has to change flags after Hub returns; a change
        // made earlier would sit on a replaced object.
        UseGame(isScoreBonusSet);
        Pool.Set(new PlayerSecret());
        Pool.Set(new GameConfig { listVersionDataItem = [Catalogue(rows)] });
        return new GamePlayGroup { themeStat = "glam", themeTime = "night" };
    }

    /// <summary>
    /// The bonus is a percentage of the sum, rounded before it is added: 5% of 50 is 2.5, which
    /// goes to the even 2 and gives 52, while 5% of 70 is 3.5 and goes to 4. The row 10, 15 shows
    /// that the order matters: 1.5 rounds to 2 for 17, but rounding the total 16.5 would give 16.
    /// </summary>
    [Theory]
    [InlineData(5, 50, 52)]
    [InlineData(5, 70, 74)]
    [InlineData(15, 30, 34)]
    [InlineData(5, 57, 60)]
    [InlineData(10, 15, 17)]
    [InlineData(10, 25, 27)]
    [InlineData(0, 41, 41)]
    public void A_look_scores_its_sum_plus_the_set_bonus_rounded_half_to_even_alone(int bonus, int sum, int expected)
    {
        // Two rows of one set: the first carries the whole bonus and the whole sum.
        var hub = Hub(true,
            Row("TOP_SET", "Top", glam: sum, setTag: "S", bonusSet: bonus + "%"),
            Row("SHOES_SET", "Shoes", setTag: "S"));

        Assert.Equal(expected, hub.GetScore(["TOP_SET", "SHOES_SET"]));
    }

    /// <summary>
    /// The sum is 20 + 15 + 15 = 50 and the pair's bonus is 3% + 2% = 5%, so 2.5 rounds to 2. The
    /// id missing from the catalogue adds nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 52)]
    [InlineData(false, 50)]
    public void Three_items_of_which_two_share_a_set_score_the_bonus_only_while_set_bonuses_are_on(bool isScoreBonusSet, int expected)
    {
        var hub = Hub(isScoreBonusSet,
            Row("TOP_A", "Top", glam: 20, setTag: "S", bonusSet: "3%"),
            Row("BOTTOM_A", "Bottom", glam: 15, setTag: "S", bonusSet: "2%"),
            Row("SHOES_A", "Shoes", glam: 15));

        Assert.Equal(expected, hub.GetScore(["TOP_A", "BOTTOM_A", "SHOES_A", "NOT_IN_CATALOGUE"]));
    }

    /// <summary>
    /// TOP_A pairs with BOTTOM_A in S and with SHOES_A in T, so its 4% counts once per set.
    /// </summary>
    [Fact]
    public void An_item_completing_two_sets_adds_its_bonus_twice()
    {
        var rows = new List<DataItem>
        {
            Row("TOP_A", "Top", setTag: "S", setTag2: "T", bonusSet: "4%"),
            Row("BOTTOM_A", "Bottom", setTag: "S"),
            Row("SHOES_A", "Shoes", setTag: "T"),
        };
        var hub = Hub(true, rows.ToArray());

        Assert.Equal(8f, hub.GetSetBonus(rows));
    }

    /// <summary>
    /// Jolly 5, steady 7 and glam 4 make 16; comfort 2 stays out because it is not in the drawn
    /// list, and night 9 stays out although night is the hub's theme time.
    /// </summary>
    [Fact]
    public void With_theme_requirements_an_item_scores_its_drawn_requirement_values_and_its_style_but_never_its_time()
    {
        var hub = Hub(false, Row("TOP_A", "Top", glam: 4, night: 9));
        Pool.Get<Data.Game>()!.isThemeRequirement = true;
        var requirement = new ListItemRequirement.ItemRequirement { id = "TOP_A", comfort = 2, jolly = 5, steady = 7 };
        requirement.Refactor();
        Pool.Get<GameConfig>()!.itemRequirement = new ListItemRequirement { listData = [requirement] };
        hub.listThemeRequirement = ["jolly", "steady"];

        Assert.Equal(5 + 7 + 4, hub.GetItemScore("TOP_A"));
        Assert.Equal(0, hub.GetItemScore("NOT_IN_CATALOGUE"));
    }

    /// <summary>
    /// The fixed range spans 18 points on one side of the level point 50: a player at 40 meets 50
    /// to 68, a player at 50 meets 32 to 50. The level point enters through opponentScore.
    /// </summary>
    [Theory]
    [InlineData(40, 50, false, 50, 68)]
    [InlineData(50, 50, false, 32, 50)]
    [InlineData(30, 0, true, 1, 29)]
    public void The_bot_is_given_the_fixed_level_range_or_in_the_tutorial_one_below_the_player(
        int player, int levelPoint, bool isTutorial, int low, int high)
    {
        var hub = Hub(false);
        var game = Pool.Get<Data.Game>()!;
        game.isFixedLevelDifficulty = !isTutorial;
        game.isHaveTutorial = isTutorial;
        Pool.Get<PlayerSecret>()!.isPlayTutorial = isTutorial;
        hub.playerScore = player;
        hub.opponentScore = levelPoint;
        var bot = new BotAI();

        hub.SetBotInputs(bot);

        Assert.Equal((low, high), bot.scoreRange);
        Assert.Equal("glam", bot.scoringStat);
    }

    [Theory]
    [InlineData(40, 40, true)]
    [InlineData(41, 40, true)]
    [InlineData(39, 40, false)]
    public void The_player_wins_on_an_equal_score(int player, int opponent, bool isPlayerWin)
    {
        var hub = Hub(false);
        hub.human = new Human();
        hub.opponent = new Human();
        hub.playerScore = player;
        hub.opponentScore = opponent;

        Assert.Same(isPlayerWin ? hub.human : hub.opponent, hub.GetHumanWin());
        Assert.Same(isPlayerWin ? hub.opponent : hub.human, hub.GetHumanLose());
    }

    /// <summary>
    /// No texel of the lipstick is cleared, so with makeup drawing on its 7 points drop out and the
    /// top's 10 remain.
    /// </summary>
    [Fact]
    public void An_undrawn_lipstick_scores_0_both_in_the_deciding_score_and_beside_the_item()
    {
        var model = new ModelFixture(true, Row("TOP_A", "Top", glam: 10), Row("LIP_A", "Lipstick", glam: 7));
        var hub = new GamePlayGroup { themeStat = "glam", themeTime = "night", human = model.human };
        model.human.SetHost(hub);

        model.human.SetWearItems(["TOP_A", "LIP_A"]);
        hub.CalculatePlayerScore();
        var lipstick = model.human.GetItemByName("LIP_A")!;

        Assert.True(hub.IsFailDrawItem(lipstick));
        Assert.Equal((10, 0), (hub.playerScore, hub.GetVisualScore(lipstick)));
    }

    /// <summary>
    /// High lies below low in both rows, which leaves one possible result: 60 holds at the low end,
    /// and 10 is lifted to the minimum of 20.
    /// </summary>
    [Theory]
    [InlineData(60, 50, 60)]
    [InlineData(10, 5, 20)]
    public void A_drawn_bot_score_never_falls_below_the_range_low_end_nor_the_style_minimum(int low, int high, int expected)
    {
        var hub = Hub(false);
        Pool.Get<Data.Game>()!.isFakeScoreEnemy = true;
        hub.botAI = new BotAI { scoreRange = (low, high) };

        hub.CalculateOpponentScore();

        Assert.Equal(expected, hub.opponentScore);
    }

    /// <summary>
    /// With the common item owned, the rarity holding the whole 100 percent has nothing left to
    /// give, so the pick must fall back to the epic one; null comes back once both are owned.
    /// </summary>
    [Fact]
    public void A_reward_item_is_found_even_when_the_only_unowned_items_are_of_a_rarity_never_drawn()
    {
        var hub = Hub(false, Row("TOP_COMMON", "Top"), Row("TOP_EPIC", "Top", rarity: "Epic"));
        Pool.Get<GameConfig>()!.listDataGoldBalance = [new GoldBalanceConfig { percentCommon = 100 }];
        var player = Pool.Get<PlayerSecret>()!;
        player.UnlockItemForever("TOP_COMMON");

        Assert.Equal("TOP_EPIC", hub.GetRandomDataItem()?.name);
        player.UnlockItemForever("TOP_EPIC");
        Assert.Null(hub.GetRandomDataItem());
    }
}

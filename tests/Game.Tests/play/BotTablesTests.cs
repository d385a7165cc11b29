/*
 * Checks how the bot's rank, clothes and name, and a theme's requirements, are chosen from their
 * tables. The rank tests build a small table and compare the rank name it gives for a player and a
 * bot score. The drawing tests use a seeded generator and mostly repeat the draw, so that a wrong
 * candidate has many chances to show up. Where a fallback is also logged, a LogCapture is opened
 * before the call and its lines are searched afterwards.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Tests.core;
using static StyleDuel.Game.Tests.data.CatalogueFixture;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Play.Bot;
using StyleDuel.Game.Play.Themes;

namespace StyleDuel.Game.Tests.play;

[Collection(LogCollection.Name)]
public sealed class BotTablesTests
{
    /// <summary>
    /// The same row instances are handed to several tests, so a test that changed one would change
    /// it for the others.
    /// </summary>
    private static readonly BotRankData[] Ranks =
    [
        new() { name = "Low", costumeSet = "Common", accessory = "X", makeup = "X" },
        new() { name = "High", costumeSet = "Rare", accessory = "Rare", makeup = "X" },
    ];

    /// <summary>
    /// The gap is the absolute difference: 100 against 60 gives 40, so A 30 is too small, and of
    /// the two lines at 50 the later one, C, is returned. A gap beyond the last threshold, 60 over
    /// B 20, still gives B. A lone line without a number comes back with its spaces, and a name may
    /// itself hold a space.
    /// </summary>
    [Theory]
    [InlineData("A 30\nB 50\nC 50", 100, 60, "C")]
    [InlineData("Bronze 10\r\nSilver 25\rGold", 80, 100, "Silver")]
    [InlineData("A 30\nB 50\nC 50", 70, 70, "A")]
    [InlineData("A 30\nB 50", 0, 0, "A")]
    [InlineData("A 10\nB 20", 100, 40, "B")]
    [InlineData("  Lone Rank  ", 10, 90, "  Lone Rank  ")]
    [InlineData("Big Star 40\nSmall 90", 100, 70, "Big Star")]
    public void A_rank_cell_gives_the_line_of_the_smallest_threshold_at_least_the_score_gap(string cell, int player, int bot, string rank)
    {
        Assert.Equal(rank, BotDifficultyConfig.ChooseRankName(cell, player, bot));
    }

    /// <summary>
    /// A tie is not a loss, so 50 against 50 reads userWin.
    /// </summary>
    [Theory]
    [InlineData(40, 60, "High")]
    [InlineData(60, 40, "Low")]
    [InlineData(50, 50, "Low")]
    public void The_third_generation_reads_the_lose_cell_when_the_player_scores_below_the_bot(int player, int bot, string rank)
    {
        var table = new BotDifficultyConfig
        {
            listBotRankData = Ranks.ToList(),
            listBotRankByDifficulty = [new BotRankByDifficulty { difficulty = 2, userLose = "High", userWin = "Low" }],
        };

        Assert.Equal(rank, table.GetBotRankData(2, player, bot)?.name);
        // Difficulty 7 has no row; the answer is still that of the only row, difficulty 2.
        Assert.Equal(rank, table.GetBotRankData(7, player, bot)?.name);
    }

    [Fact]
    public void A_set_is_drawn_among_the_set_tags_that_rows_carry_never_an_empty_one()
    {
        var catalogue = Catalogue(
            Row("TOP_PLAIN", "Top"), Row("TOP_S", "Top", setTag: "S"), Row("BOTTOM_PLAIN", "Bottom"),
            Row("BOTTOM_PLAIN2", "Bottom"), Row("SHOES_S", "Shoes", setTag: "S"));
        var table = new BotDifficultyConfig { Random = new RandomPro(7) };

        // The untagged rows make an empty tag a possible candidate, and twenty draws give it room
        // to appear if it were not left out.
        for (int draw = 0; draw < 20; draw++)
        {
            var look = table.GetRandomBotItemSet(catalogue.ListTypeCostumeSet, "glam", "Common", catalogue);
            Assert.Equal(["TOP_S", "SHOES_S"], look.Select(row => row.name));
        }
    }

    [Fact]
    public void A_dress_worn_with_a_top_and_a_bottom_keeps_one_or_the_other_and_a_dress_with_only_a_top_keeps_the_dress()
    {
        var catalogue = Catalogue(
            Row("DRESS_S", "Dress", setTag: "S"), Row("TOP_S", "Top", setTag: "S"), Row("BOTTOM_S", "Bottom", setTag: "S"));
        var topOnly = Catalogue(Row("DRESS_T", "Dress", setTag: "T"), Row("TOP_T", "Top", setTag: "T"));
        var table = new BotDifficultyConfig
        {
            Random = new RandomPro(3),
            listBotRankData = [Ranks[0]],
            listBotRankByDifficulty = [new BotRankByDifficulty { difficulty = 1, userLose = "Low", userWin = "Low" }],
        };

        // All three rows share set S, so the clash is settled by the draw. Sorting the names
        // inside a look leaves two possible strings, and forty draws with this seed must produce
        // both.
        var looks = Enumerable.Range(0, 40).Select(_ => string.Join(",", table.GetRandomBotItems("glam", 1, 10, 10, catalogue)
            .Select(row => row.name).Order())).ToHashSet();
        var withTopOnly = table.GetRandomBotItems("glam", 1, 10, 10, topOnly).Select(row => row.name);

        Assert.Equal(["BOTTOM_S,TOP_S", "DRESS_S"], looks.Order());
        Assert.Equal(["DRESS_T"], withTopOnly);
    }

    /// <summary>
    /// A bot score of 65 passes 40 and 60 and stops at 80. With 90 no threshold lies above and the
    /// first row, R40, is the fallback; with 10 the same row is a real match.
    /// </summary>
    [Theory]
    [InlineData(65, "R80")]
    [InlineData(90, "R40")]
    [InlineData(10, "R40")]
    public void The_fourth_generation_takes_the_first_rank_whose_threshold_lies_above_the_bot_score(int bot, string rank)
    {
        var table = new BotAIConfig
        {
            listBotRankData = [new() { name = "R40" }, new() { name = "R60" }, new() { name = "R80" }],
            listBotRankByPoint =
            [
                new() { rankName = "R40", glamPoint = 40 }, new() { rankName = "R60", glamPoint = 60 }, new() { rankName = "R80", glamPoint = 80 },
            ],
        };

        Assert.Equal(rank, table.GetBotRankData("glam", 50, bot)?.name);
    }

    [Fact]
    public void The_fourth_generation_draws_again_while_the_set_is_what_the_player_wears_and_gives_up_after_a_bound()
    {
        var twoSets = Catalogue(Row("TOP_A", "Top", setTag: "A"), Row("TOP_B", "Top", setTag: "B"), Row("LIP_A", "Lipstick"));
        var oneSet = Catalogue(Row("TOP_A", "Top", setTag: "A"));
        var table = new BotAIConfig
        {
            Random = new RandomPro(5),
            listBotRankData = [Ranks[0]],
            listBotRankByPoint = [new() { rankName = "Low", glamPoint = 100 }],
        };
        using var log = new LogCapture();

        for (int draw = 0; draw < 10; draw++)
            Assert.Equal(["TOP_B"], table.GetRandomBotItems("Glam", 50, 40, twoSets, ["TOP_A"]).Select(row => row.name));
        // With one set no draw can differ from the player's look, so drawing stops after 20 tries,
        // logs a warning and returns the duplicate set rather than nothing.
        Assert.Equal(["TOP_A"], table.GetRandomBotItems("glam", 50, 40, oneSet, ["TOP_A"]).Select(row => row.name));
        Assert.Contains(log.Warnings, line => line.Contains("after 20 draws"));
    }

    [Fact]
    public void A_bot_list_with_no_names_on_one_side_borrows_the_other_and_with_none_at_all_the_bot_is_Rival()
    {
        var onlyMales = new ListBotConfig { males = ["Leo"], iconMales = ["avatar_male_01"] };
        var empty = new ListBotConfig();
        var random = new UniformGenerator(11);
        using var log = new LogCapture();

        for (int draw = 0; draw < 10; draw++)
        {
            onlyMales.GetRandomBot(random, out var avatar, out var name);
            Assert.Equal(("avatar_male_01", "Leo"), (avatar, name));
        }
        empty.GetRandomBot(random, out var noAvatar, out var noName);

        Assert.Equal(("", ListBotConfig.DEFAULT_NAME), (noAvatar, noName));
        Assert.Contains(log.Errors, line => line.Contains("no bot names"));
    }

    [Fact]
    public void A_requirement_cell_gives_its_keys_trimmed_and_lower_cased_and_heavier_rows_are_drawn_more_often()
    {
        var rows = new List<ThemeRequirement>
        {
            new() { theme = " Casual", requirement = " Comfort & JOLLY ", randomRatio = 1 },
            new() { theme = "casual", requirement = "steady", randomRatio = 3 },
        };
        // Refactor has to run before the rows are used: it turns " Comfort & JOLLY " into the keys
        // comfort and jolly.
        rows.ForEach(row => row.Refactor());
        var table = new ThemeRequirementConfig { listData = rows };
        // GetRandomThemeRequirement is given no generator, so the shared one is seeded to keep the
        // count repeatable.
        UniformGenerator.SeedShared(42);

        int heavy = Enumerable.Range(0, 400).Count(_ => table.GetRandomThemeRequirement("CASUAL")[0] == "steady");

        Assert.Equal(["comfort", "jolly"], rows[0].listRequirement);
        // Weights 1 and 3 give the second row three quarters of the draws, about 300 of 400, and
        // the band allows 40 either way.
        Assert.InRange(heavy, 260, 340);
        Assert.Empty(table.GetRandomThemeRequirement("beach"));
    }
}

/*
 * Checks the matching screen, which draws a theme and an opponent, plays a timed intro and then
 * offers the start button. Each test builds a MatchingFixture, sets the flags it needs on the game
 * and player objects, calls Show and reads the result. The theme and the opponent's score reach
 * the hub during Show, while the resting card and IsReadyToStart need time, which passes through
 * Ui.Step. Tables such as bot avatars or theme requirements go into the static Pool through the
 * fixture's before callback.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Bot;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.Tests.core;

namespace StyleDuel.Game.Tests.ui;

/// <summary>
/// xUnit does not run the classes of one collection in parallel. These tests replace objects in the
/// static Pool, so a class running beside them could change their configuration.
/// </summary>
[Collection(LogCollection.Name)]
public sealed class ScreenMatchingTests
{
    /// <summary>
    /// Four styles at three times of day, joined by a dot as in HubTheme and the card IDs. The deck
    /// test sorts both sides, so the order here carries no meaning.
    /// </summary>
    private static readonly string[] s_AllThemes =
    [
        "beach.mid", "beach.day", "beach.night", "casual.mid", "casual.day", "casual.night",
        "glam.mid", "glam.day", "glam.night", "party.mid", "party.day", "party.night",
    ];

    /// <summary>Bot tables with avatars to flip through; their pictures need not load for the flips to take their time.</summary>
    private static void WithBotAvatars(UIFixture ui) =>
        Pool.Set(new GameConfig { listBotConfigs = [new ListBotConfig { females = ["Zoe"], iconFemales = ["face-a", "face-b", "face-c"] }] });

    /// <summary>
    /// Writes the name straight into the hub's MatchingGame, so the test knows which opponent the
    /// screen has to show. Callers do this before Show.
    /// </summary>
    private static void WithOpponent(UIFixture ui, string name)
    {
        ui.Hub.matchingGame = ui.Hub.SceneObject.AddComponent<MatchingGame>();
        ui.Hub.matchingGame.m_opponentName = name;
    }

    [Fact]
    public void Twelve_matches_after_a_start_visit_every_theme_once_and_the_thirteenth_begins_the_same_deck_again()
    {
        using var f = new MatchingFixture();
        var drawn = new List<string>();

        // Hiding between shows makes every pass a new match with its own draw.
        for (int match = 0; match < 12; match++)
        {
            f.Show();
            drawn.Add(f.HubTheme);
            f.Hide();
        }
        f.Show();

        // Comparing sorted lists proves that no theme is repeated or left out, without fixing the
        // order of the shuffle.
        Assert.Equal(s_AllThemes.Order(), drawn.Order());
        Assert.Equal(drawn[0], f.HubTheme);
    }

    /// <summary>
    /// The first two rows differ only in the forced theme and expect the same result, so the
    /// tutorial ranks above the cheat. The third row has no tutorial, and there the forced
    /// party.mid wins.
    /// </summary>
    [Theory]
    [InlineData(true, false, "glam.night")]
    [InlineData(true, true, "glam.night")]
    [InlineData(false, true, "party.mid")]
    public void The_tutorial_plays_glam_night_whatever_is_forced_and_a_forced_theme_beats_the_deck(bool isTutorial, bool isForced, string theme)
    {
        using var f = new MatchingFixture();
        (f.Game.isHaveTutorial, f.Ui.Player.isPlayTutorial) = (isTutorial, isTutorial);
        (f.Game.isCheatTheme, f.Game.cheatThemeStat, f.Game.cheatThemeTime) = (isForced, "party", "mid");

        // One match could hit the expected theme by a lucky draw. Three in a row cannot come from
        // the deck, which does not repeat a theme within twelve matches.
        for (int match = 0; match < 3; match++)
        {
            f.Show();
            Assert.Equal(theme, f.HubTheme);
            Assert.Equal(theme, f.Screen.m_MatchingSubject!.ID);
            f.Hide();
        }
    }

    /// <summary>
    /// The player is at level 3, so the row with level 3 applies: its "Party" and "Night" become
    /// the lower-case ID party.night, and its 77 points become the opponent's score.
    /// </summary>
    [Fact]
    public void The_fixed_level_table_sets_the_opponent_s_score_and_the_theme_of_the_player_s_level()
    {
        using var f = new MatchingFixture(before: ui => Pool.Set(new GameConfig
        {
            listLevelDifficultyData = [new LevelDifficulty { ListLevelPointData = [new LevelPointData { level = 3, theme = "Party", time = "Night", point = 77 }] }],
        }));
        (f.Game.isFixedLevelDifficulty, f.Game.levelDifficultyVersion, f.Ui.Player.level) = (true, 4, 3);

        f.Show();

        Assert.Equal(("party.night", 77), (f.HubTheme, f.Ui.Hub.opponentScore));
    }

    /// <summary>
    /// The theme is forced so that the card to prepare is known before Show. The hub receives the
    /// requirements during Show, but the card reveals its group only after the carousel has come to
    /// rest.
    /// </summary>
    [Fact]
    public void With_theme_requirements_the_drawn_theme_s_requirements_go_to_the_hub_and_show_on_its_card_once_it_rests()
    {
        using var f = new MatchingFixture(before: ui => Pool.Set(new GameConfig
        {
            themeRequirement = new() { listData = [new() { theme = "party", randomRatio = 1, listRequirement = ["jolly", "steady"] }] },
        }));
        (f.Game.isThemeRequirement, f.Game.isCheatTheme, f.Game.cheatThemeStat, f.Game.cheatThemeTime) = (true, true, "party", "night");
        var card = f.Screen.ListBGThemes.Single(c => c.ID == "party.night");
        card.groupRequirements = new SceneObject("Requirements", card.Transform);
        // Icons are matched to requirements by object name. "comfort" is not required, so it must
        // end up inactive while the other two stay visible.
        foreach (var key in new[] { "comfort", "jolly", "steady" }) new SceneObject(key, card.groupRequirements.Transform);

        f.Show();
        Assert.Equal(["jolly", "steady"], f.Ui.Hub.listThemeRequirement);
        // Without bot avatars the intro takes a little over 2 s: after 1 s the card has not come
        // to rest, after 4 s it has.
        f.Ui.Step(1);
        Assert.False(card.groupRequirements.ActiveSelf);
        f.Ui.Step(3);

        var shown = Enumerable.Range(0, 3).Select(i => card.groupRequirements.Transform.GetChild(i).SceneObject).Where(icon => icon.ActiveSelf).Select(icon => icon.Name);
        Assert.True(card.groupRequirements.ActiveSelf);
        Assert.Equal(["jolly", "steady"], shown);
    }

    [Fact]
    public void After_the_flips_the_panel_and_the_turning_cards_the_start_button_comes_with_the_drawn_card_in_the_middle()
    {
        using var f = new MatchingFixture(before: WithBotAvatars);
        WithOpponent(f.Ui, "Zoe");

        f.Show();
        // The flips last 1.5 s, so the label is still blank at 1.4 s and carries the name at 1.6
        // s.
        f.Ui.Step(1.4);
        Assert.Equal("", f.Screen.opponentName!.VisibleText);
        f.Ui.Step(0.2);
        Assert.Equal("Zoe", f.Screen.opponentName.VisibleText);
        // 1.5 s of flips, 0.2 s on the opponent, 0.3 s for the panel, three frames of layout, 1.3 s of carousel, 0.2 s.
        f.Ui.Step(1.7);
        // At 3.3 s the intro is still short of its 3.5 s plus three frames; the next step takes it
        // to 3.7 s.
        Assert.False(f.Screen.IsReadyToStart);
        f.Ui.Step(0.4);

        Assert.True(f.Screen.IsReadyToStart);
        // Index 1 is the middle place of the visible row, where the drawn card must stop.
        Assert.Same(f.Screen.m_MatchingSubject, f.CardsLeftToRight()[1]);
        Assert.Equal(300f, f.Screen.avatarsPannel!.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Without_bot_avatars_to_flip_through_the_drawn_opponent_shows_at_once_and_the_intro_still_ends()
    {
        using var f = new MatchingFixture();
        WithOpponent(f.Ui, "Zoe");

        f.Show();
        f.Ui.Step(0.05);
        Assert.Equal("Zoe", f.Screen.opponentName!.VisibleText);
        // Skipping the 1.5 s of flips leaves about 2 s of intro, so 2.25 s in total is enough.
        f.Ui.Step(2.2);

        Assert.True(f.Screen.IsReadyToStart);
    }

    /// <summary>
    /// A short row must not break the carousel. The single card is the extreme case, since there is
    /// no neighbour to its left.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(3)]
    [InlineData(1)]
    public void A_row_of_fewer_than_seven_cards_still_turns_the_drawn_card_to_its_place_and_offers_start(int cards)
    {
        using var f = new MatchingFixture(cards);

        f.Show();
        f.Ui.Step(4);

        Assert.True(f.Screen.IsReadyToStart);
        // The target place is index 1, or index 0 with a single card: Math.Min(1, 0) gives 0.
        Assert.Same(f.Screen.m_MatchingSubject, f.CardsLeftToRight()[Math.Min(1, cards - 1)]);
    }

    /// <summary>
    /// No card has the ID disco.noon. The hub must then get the theme of the card really shown,
    /// beach.mid, so that the hub and the screen agree.
    /// </summary>
    [Fact]
    public void A_forced_theme_that_no_card_shows_takes_the_first_card_and_the_intro_still_ends()
    {
        using var f = new MatchingFixture();
        (f.Game.isCheatTheme, f.Game.cheatThemeStat, f.Game.cheatThemeTime) = (true, "disco", "noon");

        f.Show();
        f.Ui.Step(4);

        Assert.Equal("beach.mid", f.HubTheme);
        Assert.True(f.Screen.IsReadyToStart);
    }

    /// <summary>
    /// isChangeName decides, not the text: a player who typed "Player" sees "Player". The last row
    /// proves that markup in a name is displayed as characters and not interpreted.
    /// </summary>
    [Theory]
    [InlineData("Player", false, "You")]
    [InlineData("Player", true, "Player")]
    [InlineData("<b>Mia</b>", true, "<b>Mia</b>")]
    public void The_player_s_label_says_You_for_a_name_never_changed_and_shows_a_typed_name_as_typed(string name, bool isChanged, string shown)
    {
        using var f = new MatchingFixture();
        (f.Ui.Player.playerName, f.Ui.Player.isChangeName) = (name, isChanged);

        f.Show();

        Assert.Equal(shown, f.Screen.playerName!.VisibleText);
    }

    /// <summary>
    /// The four seconds let the intro finish, because the start button is offered only after it.
    /// </summary>
    [Fact]
    public void Start_raises_new_game_with_the_drawn_theme_in_the_level_hub()
    {
        using var f = new MatchingFixture();
        f.Show();
        f.Ui.Step(4);

        Assert.True(f.Ui.Host.Tap("UIGroup/Matching/BtnStart"));

        Assert.Contains(EventList.GamePlay.NEW_GAME, f.Ui.Events);
        Assert.Equal(f.Screen.m_MatchingSubject!.ID, f.HubTheme);
    }

    /// <summary>
    /// The intro must not run on while the screen is hidden, nor resume where it stopped.
    /// </summary>
    [Fact]
    public void Hiding_the_screen_mid_intro_stops_it_and_the_next_show_plays_it_from_the_start()
    {
        using var f = new MatchingFixture();
        f.Show();
        f.Ui.Step(1.2);
        f.Hide();
        f.Ui.Step(3);
        Assert.False(f.Screen.IsReadyToStart);

        f.Show();
        f.Ui.Step(1);
        // Resumed from 1.2 s, the intro would be over by now (2.2 s in total). Still not being
        // ready shows that it began again, and 2.5 s after the second Show it is done.
        Assert.False(f.Screen.IsReadyToStart);
        f.Ui.Step(1.5);

        Assert.True(f.Screen.IsReadyToStart);
        Assert.Same(f.Screen.m_MatchingSubject, f.CardsLeftToRight()[1]);
    }
}

/*
 * Plays matches by raising the flow events directly instead of tapping, and checks what they leave
 * in the player record, on disk and in the analytics files. The order is MATCHING, theme,
 * NEW_GAME, a look on the player's model, CalculateResult, the wait for the bot, WAIT_OPPONENT,
 * the opponent's items and score, then LEVEL_WIN or LEVEL_LOSE. Each step reads what the earlier
 * ones left on the hub, so they cannot be swapped freely. MatchSteps supplies the look and the
 * wait, and the helpers at the end parse the analytics lines.
 */
using System.Diagnostics;
using System.Text.Json;
using StyleDuel.Engine;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.Services;

namespace StyleDuel.Flow.Tests;

/// <summary>One match of the built game, its flow events raised as the screens raise them, on the shipped catalogue.</summary>
public class MatchFlowTests
{
    /// <summary>
    /// The stat is also the key under which the record counts matches, as GetMatchCount shows.
    /// </summary>
    private const string STYLE = "casual";
    private const string TIME = "day";

    /// <summary>
    /// A look of about 60 must beat the VeryEasy bot and move the player to Easy; one of about 40
    /// must lose to the Impossible bot and drop the player to Normal.
    /// </summary>
    [Theory]
    [InlineData(Difficult.VeryEasy, 60, true, Difficult.Easy)]
    [InlineData(Difficult.Impossible, 40, false, Difficult.Normal)]
    public void A_level_from_new_game_to_its_result_settles_gold_wins_level_and_difficulty_and_saves(
        Difficult difficult, int lookTarget, bool isWin, Difficult difficultAfter)
    {
        using var run = new GameRun(EventRecorder.AddTo);
        var recorder = run.World.FindFirst<EventRecorder>()!;
        var hub = Pool.Get<GamePlayGroup>()!;
        var player = run.Record;
        player.level = 6;
        player.difficult = difficult;
        Assert.NotNull(hub.human);

        EventController.RaiseEvent(EventList.GamePlay.MATCHING);
        Assert.NotEmpty(hub.matchingGame!.OppenentName);
        // Set between MATCHING and NEW_GAME, so the match runs on this known theme and the look
        // below is scored against it.
        hub.themeStat = STYLE;
        hub.themeTime = TIME;
        EventController.RaiseEvent(EventList.GamePlay.NEW_GAME);
        Assert.Equal(6, player.levelTracking);
        Assert.False(hub.opponent!.SceneObject.ActiveSelf);

        hub.human!.SetWearItems(MatchSteps.LookOfAbout(lookTarget));
        Assert.True(hub.CanSubmit());
        hub.CalculateResult();
        // The search hands its look back through the hub's queue, which needs frames to go by;
        // SetOpponentItems below depends on that look.
        MatchSteps.WaitForTheBot(run, hub);
        EventController.RaiseEvent(EventList.GamePlay.WAIT_OPPONENT);
        Assert.All(hub.human.ListAllItem, item => Assert.True(item.isLockChange));

        hub.SetOpponentItems();
        hub.CalculateOpponentScore();
        bool isPlayerWin = hub.GetHumanWin() == hub.human;
        Assert.Equal(isWin, isPlayerWin);
        // Forgets the events so far, so the SAVE_DATA found below can only come from the result
        // event or the frame after it.
        recorder.Events.Clear();
        EventController.RaiseEvent(isPlayerWin ? EventList.GamePlay.LEVEL_WIN : EventList.GamePlay.LEVEL_LOSE);
        // Saves are written at a frame's end, so one frame must pass before the record on disk is
        // read.
        run.Host.StepFrame();

        var gold = Pool.Get<GameConfig>()!.ListDataGoldBalance!;
        // InRange includes both ends while the configured maximum is exclusive, hence the minus 1:
        // bounds of 10 and 20 would accept 10 to 19.
        Assert.InRange(hub.goldReward, isWin ? gold.goldWinMin : gold.goldLoseMin, (isWin ? gold.goldWinMax : gold.goldLoseMax) - 1);
        // From level 6, a win gives 1 game, 1 win and level 7; a loss gives 1 game, 0 wins and
        // leaves the level at 6.
        Assert.Equal((1, isWin ? 1 : 0, isWin ? 7 : 6, difficultAfter), (player.totalGames, player.totalWins, player.level, player.difficult));
        Assert.Equal(1, player.GetMatchCount(STYLE));
        Assert.Contains(recorder.Events, e => e.Name == EventList.SAVE_DATA);
        var saved = run.RecordOnDisk;
        Assert.Equal((1, player.level), (saved.totalGames, saved.level));
    }

    [Fact]
    public void The_opponent_drawn_at_matching_gets_its_avatar_picture()
    {
        using var run = new GameRun();
        var matching = Pool.Get<GamePlayGroup>()!.matchingGame!;

        EventController.RaiseEvent(EventList.GamePlay.MATCHING);
        // Pictures load a few a frame, after those the start asked for.
        for (int frame = 0; frame < 600 && matching.OppenentSprite is null; frame++) run.Host.StepFrame();

        // Checked first, so a failure tells an avatar that was never drawn from a picture that did
        // not load within 600 frames.
        Assert.NotEmpty(matching.m_opponentAvatar);
        Assert.True(matching.OppenentSprite is not null, $"no picture loaded for {matching.m_opponentAvatar}");
    }

    [Fact]
    public void The_next_match_starts_without_the_look_the_bot_found_for_the_last_one()
    {
        using var run = new GameRun();
        var hub = Pool.Get<GamePlayGroup>()!;
        EventController.RaiseEvent(EventList.GamePlay.NEW_GAME);
        hub.human!.SetWearItems(MatchSteps.LookOfAbout(50));
        hub.CalculateResult();
        MatchSteps.WaitForTheBot(run, hub);
        // Proves there was a look to clear; without it the final check could pass on a search that
        // found nothing.
        Assert.NotEmpty(hub.botAI!.result);

        EventController.RaiseEvent(EventList.GamePlay.NEW_GAME);

        Assert.Empty(hub.botAI.result);
    }

    [Fact]
    public void A_match_leaves_its_level_and_result_events_with_their_parameters_in_every_sink_s_file()
    {
        using var run = new GameRun();
        var hub = Pool.Get<GamePlayGroup>()!;
        run.Record.level = 6;
        EventController.RaiseEvent(EventList.GamePlay.MATCHING);
        hub.themeStat = STYLE;
        hub.themeTime = TIME;
        EventController.RaiseEvent(EventList.GamePlay.NEW_GAME);
        hub.human!.SetWearItems(MatchSteps.LookOfAbout(60));
        hub.CalculateResult();
        MatchSteps.WaitForTheBot(run, hub);
        EventController.RaiseEvent(EventList.GamePlay.WAIT_OPPONENT);
        hub.SetOpponentItems();
        hub.CalculateOpponentScore();
        // Doubles as the name of the result event that is looked up in the files below.
        var result = hub.GetHumanWin() == hub.human ? "win" : "lose";
        EventController.RaiseEvent(result == "win" ? EventList.GamePlay.LEVEL_WIN : EventList.GamePlay.LEVEL_LOSE);

        // The analytics SDKs' stand-ins start within a second of the start; what waited for them goes out then.
        run.Host.StepSeconds(2);
        run.World.SendQuit();

        // Starts with a space because it is appended straight onto the other key lists.
        const string common = " count Dx Dy cumulative_revenue";
        const string level = "level gold iap";
        const string resultKeys = level + " time isWin score bot_score category part_of_the_day difficulty_bot equiped_item bonus_set requirements time_makeup" + common;
        // These two sinks must write identical keys; firebase and adjust differ and are checked
        // separately.
        foreach (var sink in new[] { "mock", "facebook" })
        {
            var lines = Lines(run, sink);
            Assert.Equal(level + " requirements" + common, Keys(lines, "play_level"));
            Assert.Equal(level + common, Keys(lines, "play_level_first_time"));
            Assert.Equal(resultKeys, Keys(lines, result));
            Assert.Equal(resultKeys, Keys(lines, "game_over"));
            Assert.Equal(6, Line(lines, "play_level").GetProperty("params").GetProperty("level").GetInt32());
        }
        var firebase = Lines(run, "firebase");
        // Firebase puts value and currency ahead of the shared keys; for play_level the value is
        // the level, 6 here.
        Assert.Equal("value currency " + resultKeys, Keys(firebase, result));
        Assert.Equal(6, Line(firebase, "play_level").GetProperty("params").GetProperty("value").GetInt32());
        Assert.DoesNotContain(firebase, line => line.TryGetProperty("name", out var name) && name.GetString() == "play_level_6");
        var adjust = Lines(run, "adjust");
        // The exact list fixes the order too, and shows that adjust gets the events with the level
        // in their name, which firebase must not, but no game_over.
        Assert.Equal(["play_level_first_time", "play_level_first_time_6", "play_level", "play_level_6", result],
            adjust.Select(line => line.GetProperty("name").GetString()));
        Assert.All(adjust, line => Assert.Matches("^[a-z0-9]{6}$", line.GetProperty("token").GetString()));
    }

    /// <summary>
    /// Each line is a JSON document of its own; Clone detaches the element from the document it was
    /// parsed from.
    /// </summary>
    private static List<JsonElement> Lines(GameRun run, string sink) =>
        File.ReadAllLines(Path.Combine(run.DataFolder, "analytics", sink + ".jsonl")).Select(line => JsonDocument.Parse(line).RootElement.Clone()).ToList();

    /// <summary>
    /// Single throws on none or several, so each look-up also proves that the event was written
    /// exactly once.
    /// </summary>
    private static JsonElement Line(List<JsonElement> lines, string name) =>
        lines.Single(line => line.TryGetProperty("name", out var n) && n.GetString() == name);

    /// <summary>
    /// Keeps the order in the file, so the comparisons cover order as well as presence: params of
    /// level then gold give "level gold".
    /// </summary>
    private static string Keys(List<JsonElement> lines, string name) =>
        string.Join(" ", Line(lines, name).GetProperty("params").EnumerateObject().Select(p => p.Name));
}

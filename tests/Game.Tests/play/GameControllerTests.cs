/*
 * Checks the game flow controller: the tracking events it pushes for levels and results, the gold
 * it pays, and what it restores at start. A helper registers the services, puts the player record,
 * configuration and level hub in the pool, and returns them with a controller. A test then sets
 * fields on the player or the tables, calls the controller directly, and reads the recording sink
 * or the player. The pool, the controllers and the application services are static, so the setup
 * has to come before the call under test.
 */
using static StyleDuel.Game.Tests.data.CatalogueFixture;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Engine;
using StyleDuel.Game.Services;
using StyleDuel.Game.Tests.services.analytics;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.Tests.play;

public sealed class GameControllerTests : IDisposable
{
    /// <summary>
    /// The random suffix gives each test instance a folder of its own, so saved data cannot leak
    /// from one to another.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "styleduel-flow-controller-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost m_Host = new();

    public GameControllerTests()
    {
        AppServices.DataFolder = m_Folder;
        Log.WritesToConsole = false;
    }

    /// <summary>
    /// The folder goes last, after the registered controllers and services have been dropped. It is
    /// looked for first because Directory.Delete throws when the folder does not exist.
    /// </summary>
    public void Dispose()
    {
        Controllers.ClearForTests();
        Log.Reset();
        AppServices.Reset();
        if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, recursive: true);
    }

    /// <summary>
    /// The flow controller with the service hub registered (bound in a data folder of the test's own, never
    /// woken, so a recording sink is its only sink) and the level hub in the pool, where tracking events read it.
    /// </summary>
    private static (GameController controller, RecordingSink sink, PlayerSecret player, GamePlayGroup hub) Controller()
    {
        UseGame();
        var player = new PlayerSecret();
        Pool.Set(player);
        Pool.Set(new GameConfig
        {
            listVersionDataItem = [Catalogue(Row("TOP_A", "Top", glam: 5))],
            listDataGoldBalance = [new GoldBalanceConfig { goldWinMin = 30, goldWinMax = 40, goldLoseMin = 10, goldLoseMax = 20 }],
        });
        var services = new SceneObject("hub").AddComponent<ServicesController>();
        Controllers.Add(services);
        var sink = new RecordingSink();
        services.Analytics.AddSink(sink);
        var hub = new GamePlayGroup();
        Pool.Set(hub);
        var controller = new GameController { gamePlay = hub };
        return (controller, sink, player, hub);
    }

    /// <summary>
    /// Being a multiple of ten is enough for 40 but not for 110, while 100 and 300 count as round;
    /// 7 shows that a low level needs no rounding.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(40, true)]
    [InlineData(100, true)]
    [InlineData(300, true)]
    [InlineData(45, false)]
    [InlineData(110, false)]
    public void A_level_has_its_own_play_level_event_when_it_is_a_round_number(int level, bool isRound)
    {
        var (controller, sink, player, _) = Controller();
        player.level = level;

        controller.PushPlayLevelEvent();

        Assert.Equal(isRound, sink.Names.Contains("play_level_" + level));
        // The filter removes the level's own event, so the rest must be exactly these two, in this
        // order, for round and other levels alike.
        Assert.Equal(["play_level_first_time", "play_level"], sink.Names.Where(e => !e.StartsWith("play_level_" + level)));
    }

    [Fact]
    public void Replaying_a_level_pushes_no_first_time_event_and_sets_the_level_property_once()
    {
        var (controller, sink, player, _) = Controller();
        // Level 45 is not a round number, so no event of its own mixes into the expected list.
        player.level = 45;

        controller.PushPlayLevelEvent();
        controller.PushPlayLevelEvent();

        Assert.Equal(["play_level_first_time", "play_level", "play_level"], sink.Names);
        Assert.Equal(["Level=45"], sink.Properties);
        Assert.Equal(2, player.countPlayLevel);
    }

    [Fact]
    public void Levels_the_event_table_lists_get_their_own_start_and_first_start_events()
    {
        var (controller, sink, player, _) = Controller();
        var table = new Services.Analytics.AdjustAnalyticEventConfig();
        table.LoadRows(EventTableTests.Sheet(["play_level_45"], ["play_level_first_time_45"]));
        Controllers.Get<ServicesController>()!.config.adjustEventConfig = table;
        controller.BehaviourStart();
        player.level = 45;
        // Whatever the start pushed is dropped here, so the list compared below holds only the
        // events of the next call. Level 45 gets its own events from the table alone, as it is not
        // round.
        sink.Events.Clear();

        controller.PushPlayLevelEvent();

        Assert.Equal(["play_level_first_time", "play_level_first_time_45", "play_level", "play_level_45"], sink.Names);
    }

    /// <summary>
    /// The result being raised is counted in: 4 wins before make this the fifth, hence win_5, while
    /// the twentieth pushes no count.
    /// </summary>
    [Theory]
    [InlineData(4, true, "win_5")]
    [InlineData(9, true, "win_10")]
    [InlineData(19, true, null)]
    [InlineData(14, false, "lose_15")]
    public void The_fifth_tenth_and_fifteenth_win_or_loss_push_their_count(int before, bool isWin, string? counted)
    {
        var (controller, sink, player, hub) = Controller();
        player.totalGames = before;
        // No loss counter is set; losses follow from games minus wins. In the losing case 14 games
        // with 0 wins mean 14 losses, so the next is lose_15.
        player.totalWins = isWin ? before : 0;

        controller.OnEventRaise(isWin ? EventList.GamePlay.LEVEL_WIN : EventList.GamePlay.LEVEL_LOSE, default);

        var countEvents = sink.Names.Where(e => e.StartsWith("win_") || e.StartsWith("lose_"));
        Assert.Equal(counted is null ? [] : [counted], countEvents);
        Assert.Equal(isWin ? ["win", "game_over"] : ["lose", "game_over"], sink.Names.Where(e => e is "win" or "lose" or "game_over"));
        // The upper bound of the gold range is exclusive: a win with 30 to 40 pays at most 39, and
        // a loss with 10 to 20 at most 19.
        Assert.InRange(hub.goldReward, isWin ? 30 : 10, isWin ? 39 : 19);
        Assert.Equal(1, player.GetMatchCount("glam"));
    }

    /// <summary>
    /// The two amounts are compared, not added: 300 against the 200 rank-up coins gives 300, and
    /// 100 against 200 gives 200.
    /// </summary>
    [Theory]
    [InlineData(300, 300)]
    [InlineData(100, 200)]
    public void The_first_start_with_no_gold_gives_the_larger_of_the_rank_up_coins_and_the_start_gold(int initGold, int gold)
    {
        var (controller, _, player, _) = Controller();
        var game = Pool.Get<Data.Game>()!;
        game.isHaveRankUp = true;
        game.initGold = initGold;
        Pool.Get<GameConfig>()!.listRankUpConfig = [new RankUpConfig { initCoin = 200 }];
        player.session = 1;

        controller.BehaviourStart();

        Assert.Equal(gold, player.gold);
    }

    [Fact]
    public void At_start_the_coin_effect_is_given_the_gold_payment_of_the_record_in_use_when_the_coins_land()
    {
        var (controller, _, _, _) = Controller();
        var coins = new Engine.SceneObject(nameof(EffectCoinGroup)).AddComponent<EffectCoinGroup>();
        Pool.Set(coins);

        controller.BehaviourStart();
        // The record is replaced after the start has handed over the callback. The callback must
        // therefore look up the player when the coins land; one captured earlier would leave this
        // record at 10. Landing moves the 30 from pending to gold, giving 40 and 0.
        var later = new PlayerSecret { gold = 10, pendingAddGold = 30 };
        Pool.Set(later);
        coins.actionAddGold!(30);

        Assert.Equal(40, later.gold);
        Assert.Equal(0, later.pendingAddGold);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void A_chest_left_half_open_stays_open_only_while_keys_are_held(int keys, bool isStillOpen)
    {
        var (controller, _, player, _) = Controller();
        // A second session keeps the first-start path out of this test.
        player.session = 2;
        player.isOpenChest = true;
        player.totalKeys = keys;

        controller.BehaviourStart();

        Assert.Equal(isStillOpen, player.isOpenChest);
    }
}

/*
 * Starts, pauses, quits and restarts the built game, and checks which records reach the disk and
 * which events the start raises. Saved data is read back through newly made modules over the store
 * file, so an answer can't come from the running game's memory. An EventRecorder added in the
 * setup callback is there early enough to catch the start's own events. Save requests are only
 * carried out when a frame runs, which is why a StepFrame follows them.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.Time;
using StyleDuel.Game.Tests.data;
using _OrvModules;

namespace StyleDuel.Flow.Tests;

public class StartupFlowTests
{
    [Fact]
    public void TheFirstStartCreatesTheRecordAndQuitWritesBothRecords()
    {
        using var run = new GameRun();

        Assert.Equal(1, run.Record.session);
        Assert.True(run.Record.IsFirstTime);
        Assert.True(run.Hub.IsNewInstall);
        Assert.Same(run.Record, Pool.Get<PlayerSecret>());
        Assert.NotNull(Pool.Get<GameConfig>()!.ListDataItem);

        run.Record.gold = 321;
        run.World.SendQuit();

        var secure = new SecureVaultisModule(new JsonVortaModule(), run.StoreOnDisk);
        // The empty PlayerSecret is the fallback for a missing key, so an unwritten record would
        // show up as a gold other than 321.
        Assert.Equal(321, secure.GetObject(DataController.PLAYER_DATA_KEY, new PlayerSecret()).gold);
        Assert.True(secure.HasKey(ServicesController.SERVICE_DATA_KEY));
        // This flag lies in the plain module, not the secure one. The fallback is true, so false
        // proves that it was written.
        Assert.False(new VaultisModule(new JsonVortaModule(), run.StoreOnDisk).GetBool(ServicesController.SERVICE_FIRST_TIME, true));
    }

    [Fact]
    public void ALaterStartLoadsTheSavedRecordAndCountsOneMoreSession()
    {
        using var run = new GameRun();
        run.Record.gold = 80;
        run.Record.level = 6;

        run.Restart();

        Assert.Equal((2, 80, 6), (run.Record.session, run.Record.gold, run.Record.level));
        Assert.False(run.Hub.IsNewInstall);
        Assert.False(run.Record.IsFirstTime);
    }

    [Fact]
    public void TheStartUpAppliesTheSwitchesAndBuildsBothModelsBeforeTheMainMenu()
    {
        using var run = new GameRun(EventRecorder.AddTo);
        // Only GamePlay events are kept, since NONE and the service events are mixed in with them
        // during a start.
        var flow = run.World.FindFirst<EventRecorder>()!.Events.Select(e => e.Name).Where(name => name.StartsWith("GamePlay.", StringComparison.Ordinal));

        Assert.Equal([EventList.GamePlay.APPLY_AB_TEST, EventList.GamePlay.MAIN_MENU], flow.Take(2));
        var hub = Pool.Get<GamePlayGroup>()!;
        Assert.Same(hub.modelPlayer, hub.human!.Transform.Parent);
        Assert.Same(hub.modelOpponent, hub.opponent!.Transform.Parent);
        Assert.Equal((1, 1), (hub.modelPlayer!.ChildCount, hub.modelOpponent!.ChildCount));
        // The main menu shows the player's model; until a match starts nobody sees the opponent.
        Assert.False(hub.opponent.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ThreeSaveRequestsInOneFrameWriteTheRecordOnce()
    {
        var clock = new FixedClock(new DateTime(2026, 5, 1, 9, 0, 0));
        // The clock is replaced before the game is built, so that the start already reads it.
        // Disposal runs in reverse order, so the game is closed before the clock is given back.
        using var _ = GameClock.Use(clock);
        using var run = new GameRun();
        EventController.RaiseEvent(EventList.SAVE_DATA);
        run.Host.StepFrame();
        var firstSave = run.Record.startTickPlayTime;
        // Makes the stamps tell writes apart: with the first save at 9:00, one write at 9:01
        // leaves 9:00 as the previous stamp, while a second write would push 9:01 into its place.
        clock.Advance(TimeSpan.FromMinutes(1));

        EventController.RaiseEvent(EventList.SAVE_DATA);
        EventController.RaiseEvent(EventList.SAVE_DATA);
        EventController.RaiseEvent(EventList.SAVE_DATA);
        run.Host.StepFrame();

        // Each write moves the previous stamp back one place: one write keeps the first save's stamp there.
        Assert.Equal(firstSave, run.Record.lastTickPlayTime);
        Assert.Equal(clock.LocalNow.Ticks, run.Record.startTickPlayTime);
    }

    [Fact]
    public void AListenerThatFailsAheadOfTheDataControllerCostsNeitherTheSaveNorTheListenersAfterIt()
    {
        using var run = new GameRun(world =>
        {
            // Added ahead of the recorder, so its failure comes before the listeners whose work is
            // checked.
            BrokenListener.AddFirst(world);
            EventRecorder.AddTo(world);
        });
        run.Record.gold = 640;

        EventController.RaiseEvent(EventList.SAVE_DATA);
        run.Host.StepFrame();

        // Service notices of the start-up may still arrive on this frame; the flow's last event is the save.
        Assert.Equal(EventList.SAVE_DATA, run.World.FindFirst<EventRecorder>()!.Events.Last(e => !e.Name.StartsWith("Service.", StringComparison.Ordinal)).Name);
        // Proves that the listener really did fail; otherwise the test would pass without trying
        // anything.
        Assert.True(run.World.FindFirst<BrokenListener>()!.Failures > 0);
        var secure = new SecureVaultisModule(new JsonVortaModule(), run.StoreOnDisk);
        Assert.Equal(640, secure.GetObject(DataController.PLAYER_DATA_KEY, new PlayerSecret()).gold);
    }

    [Theory]
    [InlineData(false, null, false)]
    [InlineData(false, 0, false)]
    [InlineData(false, 1, true)]
    [InlineData(true, null, true)]
    public void AStartLogsWarningsAndErrorsOnlyUnlessItIsADevelopmentRunOrTheStoredFlagAsksForEverything(bool development, int? storedFlag, bool messagesLogged)
    {
        using var run = new GameRun();
        // A null flag stores nothing, which is a different case from a stored 0, though both keep
        // plain messages out.
        if (storedFlag is int flag) KeyValueStore.Shared.SetInt(ModuleController.LOG_ENABLED_KEY, flag);
        KeyValueStore.Shared.Flush();
        AppServices.IsDevelopment = development;
        var logged = new List<LogEntry>();
        // The log is process-wide, so the handler is removed in the finally block even when the
        // restart throws; it would otherwise go on collecting during later tests.
        Log.MessageLogged += logged.Add;
        try
        {
            // The logging level is settled during the start, so the stored flag and the
            // development setting must both be in place before it.
            run.Restart();
            Log.Message("a plain message");
            Log.Warning("a warning");
        }
        finally
        {
            Log.MessageLogged -= logged.Add;
        }

        Assert.Equal(messagesLogged, logged.Any(entry => entry.Type == LogType.Message));
        Assert.Contains(logged, entry => entry.Condition == "a warning");
    }

    [Fact]
    public void AfterADebugResetNeitherPauseNorQuitWritesTheRecord()
    {
        using var run = new GameRun();
        run.Record.gold = 50;
        EventController.RaiseEvent(EventList.SAVE_DATA);
        // Puts a known 50 on disk first, so that the check at the end has a value that must
        // survive.
        run.Host.StepFrame();

        Pool.Get<Game.Data.Game>()!.isDebugReset = true;
        run.Record.gold = 9999;
        // Three routes to a write are tried in turn with 9999 in memory: a save request, a pause
        // and a quit.
        EventController.RaiseEvent(EventList.SAVE_DATA);
        run.Host.StepFrame();
        run.World.SendPause(true);
        run.World.SendQuit();

        var secure = new SecureVaultisModule(new JsonVortaModule(), run.StoreOnDisk);
        Assert.Equal(50, secure.GetObject(DataController.PLAYER_DATA_KEY, new PlayerSecret()).gold);
    }

    [Fact]
    public void PausingWritesBothRecordsAndResumingWritesNothing()
    {
        using var run = new GameRun();
        run.Record.gold = 70;

        run.World.SendPause(true);
        var afterPause = File.ReadAllText(run.StoreOnDisk.FilePath);
        // Changed between pause and resume, so that a write on resuming would alter the file and
        // break the comparison.
        run.Record.gold = 71;
        run.World.SendPause(false);

        Assert.Equal(afterPause, File.ReadAllText(run.StoreOnDisk.FilePath));
        var secure = new SecureVaultisModule(new JsonVortaModule(), run.StoreOnDisk);
        Assert.Equal(70, secure.GetObject(DataController.PLAYER_DATA_KEY, new PlayerSecret()).gold);
        Assert.True(secure.HasKey(ServicesController.SERVICE_DATA_KEY));
    }

    [Fact]
    public void ServiceEventsOfTheStartUpReachEveryControllerAtStartInOrderWithTheHubAsSender()
    {
        using var run = new GameRun(EventRecorder.AddTo);
        var recorder = run.World.FindFirst<EventRecorder>()!;
        // The analytics SDKs' stand-ins and the advert network report ready a moment after the start, as the real SDKs do.
        run.Host.StepSeconds(2);

        var service = recorder.Events.Where(e => e.Name.StartsWith("Service.", StringComparison.Ordinal)).ToList();
        Assert.Contains(service, e => e.Name == EventList.Service.FIREBASE_LOADED);
        Assert.Contains(service, e => e.Name == EventList.Service.FACEBOOK_LOADED);
        Assert.Contains(service, e => e.Name == EventList.Service.INIT_AD_DONE);
        // UPDATE_TIME_SERVER is left out because the rule that the hub is the sender is not
        // asserted for it.
        Assert.All(service.Where(e => e.Name != EventList.Service.UPDATE_TIME_SERVER), e => Assert.Same(run.Hub, e.Sender));
        Assert.Equal(EventList.NONE, recorder.Events.First(e => !e.Name.StartsWith("Service.", StringComparison.Ordinal)).Name);

        recorder.Events.Clear();
        run.Hub.RaiseInitEvent(EventList.Service.REMOTE_CONFIG_LOADED);
        // The whole list is compared, so the event must arrive once, with the hub as sender and
        // nothing beside it.
        Assert.Equal([(EventList.Service.REMOTE_CONFIG_LOADED, (object?)run.Hub)], recorder.Events);
    }

    [Fact]
    public void TheHubTicksEverySecondAndRefreshesTheTimeEveryMinute()
    {
        using var run = new GameRun(EventRecorder.AddTo);
        var recorder = run.World.FindFirst<EventRecorder>()!;

        run.Host.StepSeconds(61);

        // The last tick may fall just inside or just outside the stepped 61 seconds, so 60 and 61
        // are both accepted.
        Assert.InRange(recorder.Events.Count(e => e.Name == EventList.Service.COUNT_ONE_SEC), 60, 61);
        // At one refresh every 60 seconds, two fit into 61 seconds only if the first comes with
        // the start.
        Assert.Equal(2, recorder.Events.Count(e => e.Name == EventList.Service.UPDATE_TIME_SERVER));
        var plain = run.Hub.DataNormal;
        Assert.Equal(1, plain.GetInt(RetentionModule.COUNT_DATE_KEY, 0));
        Assert.True(plain.HasKey(RetentionModule.FIRST_TIME_KEY));
    }
}

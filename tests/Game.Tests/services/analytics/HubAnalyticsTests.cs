/*
 * Runs analytics through the whole ServicesController: early events held until an SDK is ready,
 * revenue handed over from another thread, and the purchase baseline moved into the service
 * record. Time passes only when a test steps the host, and work posted to the hub's queue runs in
 * BehaviourUpdate, so tests step first and update afterwards. What the file sinks sent is read
 * from the data folder by Names. AppServices, Log and GameClock are shared static state, which the
 * constructor sets up and Dispose restores.
 */
using System.Text.Json;
using StyleDuel.Engine;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.Ads;
using StyleDuel.Game.Services.Analytics;
using StyleDuel.Game.Tests.data;

namespace StyleDuel.Game.Tests.services.analytics;

/// <summary>The service hub's analytics on the headless host's manual clock, saving into a data folder of its own.</summary>
public sealed class HubAnalyticsTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "styleduel-hub-analytics-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost m_Host = new();
    private readonly IDisposable m_Clock = GameClock.Use(new FixedClock(AnalyticsFixture.START));
    private readonly ServicesController m_Hub;

    public HubAnalyticsTests()
    {
        // The folder is set before the hub is created, so that nothing the hub opens or saves
        // lands in another data folder.
        AppServices.DataFolder = m_Folder;
        Log.WritesToConsole = false;
        m_Hub = new SceneObject("hub").AddComponent<ServicesController>();
        m_Hub.config.firebaseStandIn = new SdkStandInConfig { readyDelay = 0.5f };
        m_Hub.config.facebookStandIn = new SdkStandInConfig { readyDelay = 0.5f };
    }

    public void Dispose()
    {
        // The hub quits while its folder and services still exist; deleting the folder comes last.
        m_Hub.BehaviourQuitApp();
        m_Clock.Dispose();
        Log.Reset();
        AppServices.Reset();
        if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, recursive: true);
    }

    private List<string> Names(string sink)
    {
        // The tests rely on pausing the hub to get pending lines into the files before they are
        // read. A sink that has written nothing may have no file, which counts as no events.
        m_Hub.BehaviourPauseApp(true);
        var path = Path.Combine(m_Folder, "analytics", sink + ".jsonl");
        return File.Exists(path)
            ? File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!).ToList()
            : new();
    }

    [Fact]
    public void An_event_pushed_before_firebase_starts_reaches_it_on_firebase_loaded_before_any_newer_one()
    {
        m_Hub.BehaviourAwake();
        m_Hub.PushEvent("play_level", 1, null);
        Assert.Empty(Names("firebase"));

        m_Host.StepSeconds(1);
        m_Hub.BehaviourUpdate(0);
        m_Hub.OnEventRaise(EventList.Service.FIREBASE_LOADED, new EventParam(m_Hub));
        m_Hub.PushEvent("win", 1, null);

        Assert.Equal(["play_level", "win"], Names("firebase"));
        Assert.Equal(["play_level", "win"], Names("mock"));
    }

    [Fact]
    public void The_social_sink_waits_for_consent_and_then_for_its_sdk()
    {
        m_Hub.BehaviourAwake();
        m_Hub.PushEvent("play_level", 1, null);
        // Raised too early, this event must neither send the cached push nor lose it: the same
        // push is expected once the event is raised again after the frames below.
        m_Hub.OnEventRaise(EventList.Service.FACEBOOK_LOADED, new EventParam(m_Hub));
        Assert.Empty(Names("facebook"));

        // The consent platform answers through the hub's queue, which the scene root drains every frame.
        for (var frame = 0; frame < 60; frame++)
        {
            m_Host.StepFrame();
            m_Hub.BehaviourUpdate(0);
        }
        m_Hub.OnEventRaise(EventList.Service.FACEBOOK_LOADED, new EventParam(m_Hub));

        Assert.Equal(["play_level"], Names("facebook"));
    }

    [Fact]
    public void Advert_revenue_from_the_sdk_thread_reaches_the_record_and_its_milestones_on_the_main_thread()
    {
        var recorder = new RecordingSink();
        m_Hub.Analytics.AddSink(recorder);

        var sdkThread = new Thread(() => m_Hub.OnAdRevenue(AdsEnum.INTERSTITIAL, 0.02f));
        sdkThread.Start();
        // Join makes sure the call has finished, so the zero total proves that the revenue is
        // waiting in the queue and not merely late.
        sdkThread.Join();
        Assert.Equal(0, m_Hub.GetRevAllAd());
        Assert.Empty(recorder.Events);

        m_Hub.BehaviourUpdate(0);

        Assert.Equal(0.02, m_Hub.GetRevAllAd(), 6);
        var milestone = Assert.Single(recorder.Events);
        // 0.02 passes the one-cent step and gives a single event; its thread id is that of the
        // test, which ran the update.
        Assert.Equal(("rev_all_ad_1_cent", Environment.CurrentManagedThreadId), (milestone.Name, milestone.ThreadId));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-0.01f)]
    [InlineData(float.PositiveInfinity)]
    public void An_advert_revenue_that_is_not_an_amount_is_logged_and_skipped(float revenue)
    {
        var warnings = new List<string>();
        Log.MessageLogged += entry => { if (entry.Type == LogType.Warning) warnings.Add(entry.Condition); };

        m_Hub.OnAdRevenue(AdsEnum.REWARD, revenue);
        // The update would apply a queued amount, so a zero total after it shows that the value
        // was dropped. A NaN let through would turn each later sum into NaN.
        m_Hub.BehaviourUpdate(0);

        Assert.Equal(0, m_Hub.GetRevAllAd());
        Assert.Single(warnings, w => w.StartsWith("Advert revenue of REWARD is not an amount", StringComparison.Ordinal));
    }

    [Fact]
    public void The_older_purchase_baseline_moves_into_the_record_and_its_key_goes_with_the_next_save()
    {
        KeyValueStore.Shared.SetFloat(ServicesController.LAST_TOTAL_REV, 0.75f);

        // Reading the property is what triggers the move. The old key stays until SaveData, so a
        // run that ends before saving still has the baseline.
        _ = m_Hub.DataSecure;
        Assert.Equal(0.75, Pool.Get<ServiceData>()!.lastRevFBPurchase, 6);
        Assert.True(KeyValueStore.Shared.HasKey(ServicesController.LAST_TOTAL_REV));

        m_Hub.SaveData();

        // New stores over the same folder read what was saved, not what the shared store holds in
        // memory.
        Assert.False(new KeyValueStore(m_Folder).HasKey(ServicesController.LAST_TOTAL_REV));
        var saved = new SecureVaultisModule(new JsonVortaModule(), new KeyValueStore(m_Folder)).GetObject(ServicesController.SERVICE_DATA_KEY, new ServiceData());
        Assert.Equal(0.75, saved.lastRevFBPurchase, 6);
    }
}

using System.Text.Json;
using StyleDuel.Engine;
using StyleDuel.Game.Services.Analytics;
using StyleDuel.Game.Tests.core;

namespace StyleDuel.Game.Tests.services.analytics;

public sealed class SinkTests : IDisposable
{
    private readonly AnalyticsFixture m_Fixture = new();
    private readonly LogCapture m_Log = new();

    public void Dispose()
    {
        m_Log.Dispose();
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Adds the sink to the pipeline but leaves the set-up unstarted, so a test can push events
    /// while Firebase is not ready, or let the set-up fail.
    /// </summary>
    private (FirebaseAnalyticModule sink, SetUpFirebaseModule setUp) Firebase(bool isFail = false, params string[] ignored)
    {
        var setUp = new SetUpFirebaseModule(m_Fixture.StandIn("Firebase", isFail: isFail), m_Fixture.Routines, m_Fixture.MainThread);
        var sink = new FirebaseAnalyticModule(setUp, ignored, m_Fixture.Files.Open("firebase"));
        m_Fixture.Pipeline.AddSink(sink);
        return (sink, setUp);
    }

    /// <summary>
    /// Starts the set-up and waits for it to finish, so events pushed afterwards are written
    /// straight away.
    /// </summary>
    private FirebaseAnalyticModule ReadyFirebase(params string[] ignored)
    {
        var (sink, setUp) = Firebase(false, ignored);
        setUp.Init(null);
        m_Fixture.Wait(1);
        return sink;
    }

    /// <summary>
    /// Turns the values into text so numbers and strings compare alike; the order of the line is
    /// kept for tests that check it.
    /// </summary>
    private static Dictionary<string, object> Params(JsonElement line) =>
        line.GetProperty("params").EnumerateObject().ToDictionary(p => p.Name, p => (object)p.Value.ToString());

    [Theory]
    [InlineData("click btn-shop", "click_btn_shop")]
    [InlineData("Reward Ads x gold ", "Reward_Ads_x_gold_")]
    [InlineData("play_level", "play_level")]
    public void Firebase_receives_a_name_with_underscores_for_spaces_and_hyphens(string pushed, string received)
    {
        // Each space or hyphen becomes one underscore and nothing is trimmed, so the trailing
        // space of "Reward Ads x gold " ends up as a trailing underscore.
        ReadyFirebase();

        m_Fixture.Pipeline.PushEvent(pushed, 1, null);

        Assert.Equal([received], m_Fixture.Lines("firebase").Select(line => line.GetProperty("name").GetString()));
    }

    [Fact]
    public void Firebase_takes_the_level_as_the_value_sends_bools_as_1_or_0_and_skips_what_it_cannot_send()
    {
        ReadyFirebase();
        var param = new Dictionary<string, object>
        {
            ["level"] = 7, ["category"] = "glam", ["free_item_rotation"] = true, ["bonus_set"] = false,
            ["look"] = new List<string> { "TOP_A" }, ["revenue"] = 0.5,
        };

        m_Fixture.Pipeline.PushEvent("win", 1, param);

        var sent = Params(m_Fixture.Lines("firebase").Single());
        // The event is pushed with value 1 but value=7 is sent, because the level takes its place.
        // The list under "look" is left out with one warning, and the entries from count onwards
        // are added by the sink rather than taken from the map.
        Assert.Equal(
            ["value=7", "currency=USD", "level=7", "category=glam", "free_item_rotation=1", "bonus_set=0", "revenue=0.5", "count=1", "Dx=0", "Dy=0", "cumulative_revenue=0"],
            sent.Select(p => p.Key + "=" + p.Value));
        Assert.Single(m_Log.Warnings, w => w == "Firebase doesn't support this type");
    }

    [Fact]
    public void Events_pushed_before_firebase_is_ready_go_out_first_at_the_next_push_after_it()
    {
        var (sink, setUp) = Firebase();
        setUp.Init(null);
        m_Fixture.Pipeline.PushEvent("play_level", 1, null);
        m_Fixture.Pipeline.SetUserProperty("Level", "3");
        // Two things are waiting, but the count covers events only; the user property is not part
        // of it.
        Assert.Equal(1, sink.CachedCount);
        Assert.Empty(m_Fixture.Lines("firebase"));

        m_Fixture.Wait(1);
        m_Fixture.Pipeline.PushEvent("win", 1, null);

        var lines = m_Fixture.Lines("firebase");
        // Property lines carry "property" instead of "name", so the reader falls back to it. The
        // property set before readiness comes after the waiting event and before the new one.
        Assert.Equal(["play_level", "Level", "win"], lines.Select(l => (l.TryGetProperty("name", out var n) ? n : l.GetProperty("property")).GetString()));
        Assert.Equal(0, sink.CachedCount);
    }

    [Fact]
    public void A_failed_firebase_set_up_drops_what_waited_keeps_nothing_more_and_says_so_once()
    {
        var (sink, setUp) = Firebase(isFail: true);
        bool? answer = null;
        setUp.Init(isReady => answer = isReady);
        m_Fixture.Pipeline.PushEvent("play_level", 1, null);

        m_Fixture.Wait(1);
        m_Fixture.Pipeline.PushEvent("win", 1, null);
        m_Fixture.Pipeline.PushEvent("lose", 1, null);

        Assert.Equal((false, SdkState.FailInit), (answer, setUp.GetState()));
        // Three drops: play_level, which was waiting when the set-up failed, then win and lose,
        // which are not cached at all. The single warning below covers all three.
        Assert.Equal((0, 3), (sink.CachedCount, sink.DroppedEvents));
        Assert.Single(m_Log.Warnings, w => w.StartsWith("Firebase set-up failed", StringComparison.Ordinal));
        Assert.Empty(m_Fixture.Lines("firebase"));
    }

    [Fact]
    public void A_long_wait_for_an_sdk_keeps_the_newest_events_and_counts_the_dropped_ones()
    {
        var sink = new FBAnalyticEvent(m_Fixture.StandIn("Facebook"), m_Fixture.Files.Open("facebook"));

        for (int i = 0; i < AnalyticEventCache.MAX_EVENTS + 3; i++) sink.PushEvent("event_" + i, 1, new());

        // Three events beyond the capacity push out three old ones, while the overflow warning
        // appears once rather than per event.
        Assert.Equal((AnalyticEventCache.MAX_EVENTS, 3), (sink.CachedCount, sink.DroppedEvents));
        Assert.Single(m_Log.Warnings, w => w.Contains("dropping the oldest", StringComparison.Ordinal));
    }

    [Fact]
    public void Facebook_sends_what_waited_for_its_sdk_in_order_with_values_and_parameters()
    {
        var facebook = m_Fixture.StandIn("Facebook");
        var sink = new FBAnalyticEvent(facebook, m_Fixture.Files.Open("facebook"));
        m_Fixture.Pipeline.AddSink(sink);
        m_Fixture.Pipeline.PushEvent("play_level", 1, new Dictionary<string, object> { ["level"] = 2 });
        // play_level is already cached at this point; the callback is ignored because the test
        // looks only at what reaches the file.
        facebook.Start(m_Fixture.Routines, m_Fixture.MainThread, _ => { });
        m_Fixture.Wait(1);

        m_Fixture.Pipeline.PushEvent("rev_all_ad_1_cent", 0.25f, null);

        var lines = m_Fixture.Lines("facebook");
        // The first event keeps its value of 1 and its level through the wait. The second was
        // pushed with null parameters, yet its line still has a params object, only without a
        // level.
        Assert.Equal([("play_level", 1.0, "2"), ("rev_all_ad_1_cent", 0.25, null)],
            lines.Select(l => (l.GetProperty("name").GetString(), l.GetProperty("value").GetDouble(),
                l.GetProperty("params").TryGetProperty("level", out var level) ? level.ToString() : null)));
    }

    [Fact]
    public void The_attribution_sink_sends_only_events_with_a_token_and_revenue_only_for_listed_ones()
    {
        var table = new AdjustAnalyticEventConfig();
        // Three cases in one sheet: win has a token only, the revenue event has a token and its
        // flags set, and lose has an empty token.
        table.LoadRows(EventTableTests.Sheet(["win", "wn1a2b"], ["rev_all_ad_5_cent", "rv5c9x", "", "TRUE", "TRUE", "TRUE"], ["lose", ""]));
        var sink = new AdjustAnalyticModule(table.GetDictEvent(TargetPlatform.Android), m_Fixture.Store, m_Fixture.Files.Open("adjust"));
        sink.SetListEventRev(table.GetListEventRev(TargetPlatform.Android));
        m_Fixture.Pipeline.AddSink(sink);

        // lose has an empty token and click_btn_shop has no row, so of these three only win may be
        // written.
        foreach (var name in new[] { "win", "lose", "click_btn_shop" }) m_Fixture.Pipeline.PushEvent(name, 1, null);
        m_Fixture.Pipeline.PushEvent("rev_all_ad_5_cent", 0.06f, null);

        var lines = m_Fixture.Lines("adjust");
        // win ends in an empty revenue part although it was pushed with value 1, because it is not
        // in the revenue list. The listed event sends its 0.06 with the currency. The invariant
        // culture keeps the decimal point the same on any machine.
        Assert.Equal(["win:wn1a2b:", "rev_all_ad_5_cent:rv5c9x:0.06 USD"], lines.Select(l =>
            l.GetProperty("name").GetString() + ":" + l.GetProperty("token").GetString() + ":" +
            (l.TryGetProperty("revenue", out var revenue) ? revenue.GetSingle().ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + l.GetProperty("currency").GetString() : "")));
        // Tokens belong in the event file only; neither information nor warning messages may
        // contain them.
        Assert.DoesNotContain(m_Log.Infos.Concat(m_Log.Warnings), line => line.Contains("wn1a2b", StringComparison.Ordinal) || line.Contains("rv5c9x", StringComparison.Ordinal));
    }

    [Fact]
    public void The_firebase_ignore_list_keeps_an_event_out_of_firebase_only()
    {
        // Only the exact name is held back: play_level still passes, although the ignored name
        // begins with it.
        ReadyFirebase("play_level_7");
        var mock = new AnalyticEventMock(m_Fixture.Files.Open("mock"));
        m_Fixture.Pipeline.AddSink(mock);

        m_Fixture.Pipeline.PushEvent("play_level_7", 1, null);
        m_Fixture.Pipeline.PushEvent("play_level", 1, null);

        Assert.Equal(["play_level"], m_Fixture.Lines("firebase").Select(l => l.GetProperty("name").GetString()));
        Assert.Equal(["play_level_7", "play_level"], m_Fixture.Lines("mock").Select(l => l.GetProperty("name").GetString()));
    }
}

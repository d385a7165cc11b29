/*
 * Drives the analytics pipeline through the fixture and checks what its sinks receive: counts,
 * retention days, revenue milestones, purchase reports and A/B assignments. Events enter by a Push
 * method or by Record.OnAdRevenue, which pushes cent milestones back through the callback the
 * fixture gave it. A RecordingSink then shows the events as they arrived, while the purchase test
 * reads the Facebook sink's file instead. Counts live in the fixture's store and can be seeded
 * there under "EventCount." plus the event name.
 */
using StyleDuel.Game.Services.Ads;
using StyleDuel.Game.Services.Analytics;
using StyleDuel.Game.Tests.core;

namespace StyleDuel.Game.Tests.services.analytics;

public sealed class AnalyticsPipelineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so stored counts, revenue and
    /// milestone progress never carry over to the next one.
    /// </summary>
    private readonly AnalyticsFixture m_Fixture = new(SmallTable());

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>Milestones of 1, 5 and 10 shows per format, as a designer's sheet would list them.</summary>
    private static AdjustAnalyticEventConfig SmallTable()
    {
        var table = new AdjustAnalyticEventConfig();
        table.LoadRows(EventTableTests.Sheet(
            ["rev_inter_1"], ["rev_inter_5"], ["rev_inter_10"],
            ["rev_reward_5"], ["rev_inter_n_reward_10"],
            ["rev_all_ad_1_cent"], ["rev_all_ad_5_cent"]));
        return table;
    }

    [Theory]
    [InlineData(false, null, 1, 0, 0)]
    [InlineData(true, null, 2, 1, 1)]
    [InlineData(true, "level_win", 2, 1, 1)]
    public void Every_push_carries_its_count_the_retention_days_the_revenue_and_the_placement_when_given(
        bool isLater, string? position, int count, int dx, int dy)
    {
        var recorder = m_Fixture.AddRecorder();
        m_Fixture.Record.revTotalAd = 0.25;
        if (isLater)
        {
            // This earlier push raises the stored count to 1, so the push under test carries 2.
            m_Fixture.Pipeline.PushEvent("click_btn_shop", 1, null);
            // The first time refresh counts the first day.
            m_Fixture.Retention.UpdateTimeNow();
        }

        m_Fixture.Pipeline.PushEvent("click_btn_shop", position, 1, new Dictionary<string, object> { ["gold"] = 40 });

        var param = recorder.Last("click_btn_shop").Param;
        Assert.Equal((40, count, dx, dy, 0.25), ((int)param["gold"], (int)param["count"], (int)param["Dx"], (int)param["Dy"], (double)param["cumulative_revenue"]));
        // Without a placement the key is absent altogether, rather than present with a null value.
        Assert.Equal(position, param.TryGetValue("position", out var given) ? given : null);
    }

    /// <summary>
    /// A count milestone repeats at each multiple of its number. With 0.01 earned per show,
    /// rev_inter_1 has 0.01 to report every time; at show 10, rev_inter_5 fires again with the 0.05
    /// earned since show 5, while rev_inter_10 reports the full 0.1.
    /// </summary>
    [Theory]
    [InlineData(1, "rev_inter_1:0.01")]
    [InlineData(4, "rev_inter_1:0.01")]
    [InlineData(5, "rev_inter_1:0.01 rev_inter_5:0.05")]
    [InlineData(10, "rev_inter_1:0.01 rev_inter_5:0.05 rev_inter_10:0.1 rev_inter_n_reward_10:0.1")]
    public void Each_count_milestone_fires_with_the_revenue_since_its_own_last_firing(int shows, string fired)
    {
        var recorder = m_Fixture.AddRecorder();
        for (int i = 0; i < shows; i++)
        {
            m_Fixture.Record.OnAdRevenue(AdsEnum.INTERSTITIAL, 0.01f);
            // Clearing between the revenue and the show leaves just the events of the last show,
            // and drops the cent milestones that OnAdRevenue has already pushed.
            recorder.Events.Clear();
            m_Fixture.Pipeline.PushShowFullAdEvent("tab");
        }

        var milestones = recorder.Events.Where(e => e.Name.StartsWith("rev_inter", StringComparison.Ordinal))
            .Select(e => e.Name + ":" + Math.Round(e.Value, 4).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(fired, string.Join(" ", milestones));
    }

    /// <summary>
    /// One payment can pass several steps but fires a milestone once. After 0.016 the next
    /// threshold is 0.02; adding 0.031 makes 0.047, which passes 0.02, 0.03 and 0.04, fires once
    /// with 0.031 and moves the threshold to 0.05. A sum of 0.009 stays below the first step and
    /// fires nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.016f }, "rev_all_ad_1_cent:0.016", 0.02)]
    [InlineData(new[] { 0.016f, 0.031f }, "rev_all_ad_1_cent:0.016 rev_all_ad_1_cent:0.031", 0.05)]
    [InlineData(new[] { 0.004f, 0.005f }, "", 0.01)]
    [InlineData(new[] { 0.055f }, "rev_all_ad_1_cent:0.055 rev_all_ad_5_cent:0.055", 0.06)]
    public void A_cent_milestone_fires_once_per_crossing_with_the_revenue_since_its_last_firing(float[] revenues, string fired, double nextThreshold)
    {
        var recorder = m_Fixture.AddRecorder();

        foreach (var revenue in revenues) m_Fixture.Record.OnAdRevenue(AdsEnum.REWARD, revenue);

        var events = recorder.Events.Select(e => e.Name + ":" + Math.Round(e.Value, 4).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(fired, string.Join(" ", events));
        // Entry 0 is the one-cent milestone, the first cent row of SmallTable; its value is the
        // total at which it fires next.
        Assert.Equal(nextThreshold, m_Fixture.Record.ListRevMilestones![0].value, 9);
    }

    [Theory]
    [InlineData(true, 10, "inter_10")]
    [InlineData(true, 90, "inter_90")]
    [InlineData(true, 15, null)]
    [InlineData(true, 100, null)]
    [InlineData(false, 5, "reward_5")]
    [InlineData(false, 95, "reward_95")]
    [InlineData(false, 7, null)]
    [InlineData(false, 100, null)]
    public void Advert_counts_have_their_own_event_below_one_hundred(bool isInter, int nth, string? counted)
    {
        var name = isInter ? "show_full_ad" : "show_reward_ad";
        // Seeding one below the wanted number lets a single push reach it without running the
        // earlier shows.
        m_Fixture.Store.SetInt("EventCount." + name, nth - 1);
        var recorder = m_Fixture.AddRecorder();

        int count = isInter ? m_Fixture.Pipeline.PushShowFullAdEvent("submit") : m_Fixture.Pipeline.PushShowRewardAdEvent();

        Assert.Equal(nth, count);
        // The prefix is matched at the start of the name, so milestones such as rev_inter_10 or
        // rev_reward_5, due at some of the same counts, are not mixed in.
        var countEvents = recorder.Names.Where(n => n.StartsWith(isInter ? "inter_" : "reward_", StringComparison.Ordinal));
        Assert.Equal(counted is null ? [] : [counted], countEvents);
    }

    /// <summary>
    /// Both formats count together, and the push below adds one reward: 9 + 0 + 1 and 4 + 5 + 1
    /// make 10 and report 0.5 - 0.2 = 0.3, while 10 + 0 + 1 = 11 reports nothing. The last case
    /// reaches 10 with an SDK that was never started.
    /// </summary>
    [Theory]
    [InlineData(9, 0, true, 0.3)]
    [InlineData(4, 5, true, 0.3)]
    [InlineData(10, 0, true, null)]
    [InlineData(9, 0, false, null)]
    public void Every_tenth_advert_reports_the_revenue_since_the_last_report_as_a_purchase(int inters, int rewards, bool isFacebookReady, double? purchase)
    {
        var facebook = m_Fixture.StandIn("Facebook", readyDelay: 0);
        var sink = new FBAnalyticEvent(facebook, m_Fixture.Files.Open("facebook"));
        m_Fixture.Pipeline.AddSink(sink);
        if (isFacebookReady)
        {
            facebook.Start(m_Fixture.Routines, m_Fixture.MainThread, _ => { });
            m_Fixture.Wait(0.1);
        }
        m_Fixture.Store.SetInt("EventCount.show_full_ad", inters);
        m_Fixture.Store.SetInt("EventCount.show_reward_ad", rewards);
        m_Fixture.Record.lastRevFBPurchase = 0.2;
        m_Fixture.Record.revTotalAd = 0.5;

        m_Fixture.Pipeline.PushShowRewardAdEvent();

        // Ordinary events share this file, so only lines with a purchase property are reports.
        var reported = m_Fixture.Lines("facebook").Where(line => line.TryGetProperty("purchase", out _)).ToList();
        Assert.Equal(purchase is null ? 0 : 1, reported.Count);
        if (purchase is { } amount)
        {
            Assert.Equal(amount, reported[0].GetProperty("purchase").GetDouble(), 9);
            Assert.Equal("USD", reported[0].GetProperty("currency").GetString());
        }
        // Without a report the baseline stays, so the next report covers this period too.
        Assert.Equal(purchase is null ? 0.2 : 0.5, m_Fixture.Record.lastRevFBPurchase, 9);
    }

    [Theory]
    [InlineData("AB_Theme_v2", 2, false)]
    [InlineData("AB_Theme_vx", 1, true)]
    [InlineData("AB_Theme", 1, true)]
    public void An_ab_assignment_reports_its_variant_number_and_a_name_without_one_as_variant_1(string variant, int value, bool isError)
    {
        var recorder = m_Fixture.AddRecorder();
        using var log = new LogCapture();

        m_Fixture.Pipeline.PushAbTestEvent("ab_theme", variant);
        // A second, well-formed assignment shows that a name without a usable number does not stop
        // or alter the one after it.
        m_Fixture.Pipeline.PushAbTestEvent("ab_next", "AB_Next_v3");

        var pushed = recorder.Last("ab_theme");
        Assert.Equal((value, variant), ((int)pushed.Value, (string)pushed.Param["version"]));
        Assert.Equal(3, (int)recorder.Last("ab_next").Value);
        Assert.Equal(["AB_Version=" + variant, "AB_Version=AB_Next_v3"], recorder.Properties);
        Assert.Equal(isError, log.Errors.Any(e => e.StartsWith("Version Ab is not a number", StringComparison.Ordinal)));
    }
}

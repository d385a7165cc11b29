/*
 * Checks the advert module's loading, showing, pre-bidding, revenue events and start-up. Most
 * tests use an AdsRig, whose Run steps frames on a manual clock and drains the main-thread queue
 * after each, so waiting takes no real time. Answers reach the callbacks through that queue, which
 * means a test must run or drain before it looks at them. Tests about raw SDK events build a
 * second module over a ThreadedSdk, borrow the rig's bidder, queue and store, and raise the events
 * by hand.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Services.Ads;

namespace StyleDuel.Game.Tests.services.ads;

public class ApplovinModuleTests
{
    /// <summary>
    /// An omitted list becomes an empty one, meaning nothing is scripted for that kind of request.
    /// Entries are used up in order, one per request.
    /// </summary>
    private static DesktopAdNetworkConfig Scripted(string[]? loads = null, string[]? shows = null, double[]? revenues = null) => new()
    {
        loads = loads?.ToList() ?? new(),
        shows = shows?.ToList() ?? new(),
        revenues = revenues?.ToList() ?? new(),
    };

    [Theory]
    [InlineData(AdsEnum.INTERSTITIAL, AdKind.Interstitial, "Reload full ad after failed to load:")]
    [InlineData(AdsEnum.REWARD, AdKind.Rewarded, "Reload reward after failed to load:")]
    public void FourFailedLoadsGiveExactlyThreeImmediateReloads(AdsEnum format, AdKind kind, string reloadLog)
    {
        // One load plus three reloads use up the four failures. The fifth entry is a trap: a
        // fourth reload would be filled, and both the load count and IsLoaded would show it.
        using var rig = new AdsRig(Scripted(loads: ["fail", "fail", "fail", "fail", "fill"]));
        var answers = new List<AdsEventArgs>();

        rig.Module.Load(format, answers.Add);
        rig.Run(10);

        Assert.Equal(4, rig.LoadsOf(kind));
        // The caller hears nothing about the failures in between, just one FAIL once the reloads
        // are spent.
        Assert.Equal([AdsEventArgs.FAIL], answers);
        Assert.Equal([reloadLog + "1", reloadLog + "2", reloadLog + "3"], rig.Logged.Where(line => line.StartsWith(reloadLog, StringComparison.Ordinal)));
        Assert.False(rig.Module.IsLoaded(format));
    }

    [Theory]
    [InlineData(AdsEnum.INTERSTITIAL, AdKind.Interstitial, AdsRig.INTER)]
    [InlineData(AdsEnum.REWARD, AdKind.Rewarded, AdsRig.REWARD)]
    public void AnAdvertTheNetworkHasIsNotReadyWithoutInternet(AdsEnum format, AdKind kind, string unitId)
    {
        using var rig = new AdsRig();
        rig.Module.Load(format, null);
        rig.Run(2);
        Assert.True(rig.Module.IsLoaded(format));

        AppServices.ReachabilityOverride = InternetReachability.NotReachable;

        // The network still holds the advert, so the False on the next line can only come from the
        // module's own look at the connection.
        Assert.True(rig.Network.IsAdReady(kind, unitId));
        Assert.False(rig.Module.IsLoaded(format));
    }

    [Theory]
    [InlineData(AdsEnum.BANNER_BOTTOM)]
    [InlineData(AdsEnum.INTERSTITIAL)]
    [InlineData(AdsEnum.REWARD)]
    public void BeforeTheSdkHasStartedEveryLoadAndShowFailsOnTheNextDrainNotInsideTheCall(AdsEnum format)
    {
        using var rig = new AdsRig(isInit: false);
        var answers = new List<AdsEventArgs>();

        rig.Module.Load(format, answers.Add);
        rig.Module.Show(format, answers.Add);
        // Checked between the calls and the drain: a caller must not be called back while it is
        // still inside Load or Show. The drain then delivers one FAIL for each of the two calls.
        Assert.Empty(answers);
        rig.Queue.Drain();

        Assert.Equal([AdsEventArgs.FAIL, AdsEventArgs.FAIL], answers);
        Assert.False(rig.Module.IsLoaded(format));
    }

    [Theory]
    [InlineData(AdsEnum.INTERSTITIAL, true, 1)]
    [InlineData(AdsEnum.REWARD, true, 1)]
    [InlineData(AdsEnum.INTERSTITIAL, false, 0)]
    public void AFullScreenFormatPreBidsOnceOnItsFirstLoadAtThreeTwentyByFourEighty(AdsEnum format, bool isPreBid, int bids)
    {
        using var rig = new AdsRig(isPreBid: isPreBid);
        var kind = format == AdsEnum.INTERSTITIAL ? AdKind.Interstitial : AdKind.Rewarded;
        var unitId = format == AdsEnum.INTERSTITIAL ? AdsRig.INTER : AdsRig.REWARD;

        rig.Module.Load(format, null);
        rig.Run(2);
        rig.Module.Show(format, null);
        // Long enough for the shown advert to end, so the Load that follows is a real second one
        // and would bid again if bids were not limited to the first.
        rig.Run(20);
        rig.Module.Load(format, null);
        rig.Run(2);

        Assert.Equal(bids, rig.PreBidder.Requests.Count);
        Assert.All(rig.PreBidder.Requests, request => Assert.Equal((320, 480, true), (request.Width, request.Height, request.IsVideo)));
        // The bid's answer is still attached to the unit after the second load, although no new
        // bid was made for it.
        Assert.Equal(isPreBid, rig.Network.GetLocalExtraParameter(kind, unitId, ApplovinModule.AMAZON_AD_RESPONSE) is not null);
        // A lower bound, because the module also reloads by itself after an advert closes, on top
        // of the two loads asked for here.
        Assert.True(rig.LoadsOf(kind) >= 2);
    }

    [Fact]
    public void EveryBannerLoadReleasesThePreviousBidAndAsksAgainAtThreeTwentyByFifty()
    {
        // A bid rate of 0 makes the bids fail, which also covers the path that has no bid to hand
        // over.
        using var rig = new AdsRig(new DesktopAdNetworkConfig { bidRate = 0 });

        rig.Module.Load(AdsEnum.BANNER_BOTTOM, null);
        rig.Module.Load(AdsEnum.BANNER_TOP, null);
        rig.Run(2);

        // The last value in each tuple is IsReleased: the second load let go of the first bid,
        // while the second bid is still held.
        Assert.Equal([(320, 50, false, true), (320, 50, false, false)], rig.PreBidder.Requests.Select(r => (r.Width, r.Height, r.IsVideo, r.IsReleased)));
        // A failed bid still creates the banner, with the error object in place of a bid.
        Assert.NotNull(rig.Network.GetLocalExtraParameter(AdKind.Banner, AdsRig.BANNER, ApplovinModule.AMAZON_AD_ERROR));
        Assert.True(rig.Network.IsBannerTop);
    }

    [Fact]
    public void ARewardedAdvertWatchedToTheEndAnswersTheRewardOnceBeforeItCloses()
    {
        using var rig = new AdsRig();
        // With a player present the advert stays up until CloseAd, so the test decides when it
        // closes.
        rig.Network.HasPlayer = true;
        rig.Module.Load(AdsEnum.REWARD, null);
        rig.Run(2);
        var answers = new List<(AdsEventArgs result, bool isStillShowing)>();

        // Notes at the moment of the answer whether the advert is still on screen; a reward given
        // on closing would record false.
        rig.Module.Show(AdsEnum.REWARD, result => answers.Add((result, rig.Network.Showing is not null)));
        rig.Run(rig.Network.Config.rewardSeconds + 0.5);
        rig.Network.CloseAd();
        rig.Run(2);

        Assert.Equal([(AdsEventArgs.DONE_NO_SKIP, true)], answers);
        // One load was asked for, so the second is the module fetching the next advert after the
        // close.
        Assert.Equal(2, rig.LoadsOf(AdKind.Rewarded));
    }

    [Theory]
    [InlineData("skip")]
    [InlineData("watched")]
    [InlineData("fail")]
    public void ARewardedAdvertRewardsOnlyWhenWatchedAndAnswersEveryOtherEndOnce(string scripted)
    {
        using var rig = new AdsRig(Scripted(shows: [scripted]));
        rig.Module.Load(AdsEnum.REWARD, null);
        rig.Run(2);
        var answers = new List<AdsEventArgs>();

        rig.Module.Show(AdsEnum.REWARD, answers.Add);
        rig.Run(rig.Network.Config.rewardSeconds + 2);

        var answer = Assert.Single(answers);
        // A skipped advert also counts as a success, so isSuccess alone must not pay a reward.
        // "watched" gives success without skip, "skip" gives success with skip, and "fail" gives
        // no success.
        Assert.Equal(scripted == "watched", answer.isSuccess && !answer.isSkip);
        Assert.Equal(scripted != "fail", answer.isSuccess);
    }

    [Fact]
    public void APlayerWhoClosesARewardedAdvertEarlyIsAnsweredWithASkipAndANewLoadStarts()
    {
        using var rig = new AdsRig();
        rig.Network.HasPlayer = true;
        rig.Module.Load(AdsEnum.REWARD, null);
        rig.Run(2);
        var answers = new List<AdsEventArgs>();

        rig.Module.Show(AdsEnum.REWARD, answers.Add);
        // Three seconds is short of the reward. After the close the clock runs on for a full
        // rewardSeconds, so a reward timer left running would show up as a second answer.
        rig.Run(3);
        rig.Network.CloseAd();
        rig.Run(rig.Network.Config.rewardSeconds);

        Assert.Equal([AdsEventArgs.DONE_SKIP], answers);
        Assert.Equal(2, rig.LoadsOf(AdKind.Rewarded));
    }

    [Fact]
    public void AnInterstitialCannotBeClosedBeforeItsCountdownAndAnswersDoneWhenClosed()
    {
        using var rig = new AdsRig();
        rig.Network.HasPlayer = true;
        rig.Module.Load(AdsEnum.INTERSTITIAL, null);
        rig.Run(2);
        var answers = new List<AdsEventArgs>();
        rig.Module.Show(AdsEnum.INTERSTITIAL, answers.Add);

        rig.Run(1);
        rig.Network.CloseAd();
        rig.Run(1);
        // The CloseAd one second in had no effect: a second later there is still no answer and the
        // countdown below has seconds left.
        Assert.Empty(answers);
        Assert.Equal(4, rig.Network.Showing!.SecondsLeft);

        // Another full interstitialSeconds takes the clock past the countdown, after which the
        // same CloseAd call is accepted.
        rig.Run(rig.Network.Config.interstitialSeconds);
        rig.Network.CloseAd();
        rig.Run(0.1);

        Assert.Equal([AdsEventArgs.DONE], answers);
    }

    [Theory]
    [InlineData(AdsRig.INTER, "rev_full_ad", AdsEnum.INTERSTITIAL)]
    [InlineData(AdsRig.REWARD, "rev_reward_ad", AdsEnum.REWARD)]
    [InlineData(AdsRig.BANNER, "rev_banner_ad", AdsEnum.BANNER_BOTTOM)]
    [InlineData("someone-elses-unit", "rev", AdsEnum.BANNER_BOTTOM)]
    public void RevenueIsNamedAndCountedByTheUnitThatEarnedIt(string unitId, string eventName, AdsEnum format)
    {
        // The rig's own module stays unstarted; the module under test is the one built here over
        // the hand-driven SDK.
        var sdk = new ThreadedSdk();
        using var rig = new AdsRig(isInit: false);
        var module = new ApplovinModule(sdk, rig.PreBidder, rig.Queue, rig.Prefs);
        var revenue = new List<(AdsEnum format, float value)>();
        var pushed = new List<string>();
        module.onAdRevenueAction = (adType, value) => revenue.Add((adType, value));
        module.Init(AdsRig.Ids(AdsRig.SDK_KEY, AdsRig.INTER, AdsRig.BANNER, AdsRig.REWARD), new AmazonConfig(), true, true, null, (name, _, _) => pushed.Add(name));
        sdk.RaiseInitialized();
        rig.Queue.Drain();

        // The info says "INTER" in each row, so the event name and format must come from the unit
        // id. An id that is not configured is named plain "rev" and counted as the bottom banner.
        sdk.RaiseRevenue(new AdInfo(unitId, "house", "", "INTER", 0.02));
        rig.Queue.Drain();

        Assert.Equal([(format, 0.02f)], revenue);
        // One payment pushes three events in this order: the one for the unit, the total over all
        // adverts, then the impression.
        Assert.Equal([eventName, "rev_all_ad", "ad_impression"], pushed);
    }

    /// <summary>
    /// NaN needs a row of its own because comparisons such as NaN &lt; 0 are false, so a plain test
    /// for negative amounts would let it through.
    /// </summary>
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(-0.5)]
    [InlineData(double.PositiveInfinity)]
    public void ARevenueThatIsNoAmountIsLoggedAndSkipped(double revenue)
    {
        var sdk = new ThreadedSdk();
        using var rig = new AdsRig(isInit: false);
        var module = new ApplovinModule(sdk, rig.PreBidder, rig.Queue, rig.Prefs);
        var counted = 0;
        module.onAdRevenueAction = (_, _) => counted++;
        // The 0 is filler: the test asks whether anything was pushed, not how much.
        module.Init(AdsRig.Ids(AdsRig.SDK_KEY, AdsRig.INTER, AdsRig.BANNER, AdsRig.REWARD), new AmazonConfig(), true, true, null, (name, _, _) => rig.Pushed.Add((name, 0)));
        sdk.RaiseInitialized();
        rig.Queue.Drain();

        sdk.RaiseRevenue(new AdInfo(AdsRig.INTER, "house", "", "INTER", revenue));
        rig.Queue.Drain();

        Assert.Equal(0, counted);
        Assert.Empty(rig.Pushed);
        Assert.Contains(rig.Logged, line => line.Contains("is not an amount", StringComparison.Ordinal));
    }

    [Fact]
    public void SdkEventsFromItsOwnThreadReachTheGameOnlyWhenTheMainThreadDrainsItsQueue()
    {
        var sdk = new ThreadedSdk();
        using var rig = new AdsRig(isInit: false);
        var module = new ApplovinModule(sdk, rig.PreBidder, rig.Queue, rig.Prefs);
        var mainThread = Environment.CurrentManagedThreadId;
        // Holds the thread id of each callback: the first from the start callback, the second from
        // revenue.
        var seen = new List<int>();
        module.onAdRevenueAction = (_, _) => seen.Add(Environment.CurrentManagedThreadId);
        module.Init(AdsRig.Ids(AdsRig.SDK_KEY, AdsRig.INTER, AdsRig.BANNER, AdsRig.REWARD), new AmazonConfig(), true, true,
            _ => seen.Add(Environment.CurrentManagedThreadId), null);

        OnSdkThread(sdk.RaiseInitialized);
        Assert.Empty(seen);
        // The module's own state waits for the drain as well, so IsInit cannot change in the
        // middle of a frame.
        Assert.False(module.IsInit);
        rig.Queue.Drain();
        OnSdkThread(() => sdk.RaiseRevenue(new AdInfo(AdsRig.INTER, "house", "", "INTER", 0.01)));
        Assert.Single(seen);

        rig.Queue.Drain();

        Assert.Equal([mainThread, mainThread], seen);
    }

    private static void OnSdkThread(Action raise)
    {
        var thread = new Thread(() => raise());
        thread.Start();
        // Waits until the event has been raised, so an assertion that nothing has arrived yet does
        // not depend on thread timing.
        thread.Join();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSdkIsToldThePlayersConsentAndTheKeyIsNeverLogged(bool isAcceptConsent)
    {
        using var rig = new AdsRig(isAcceptConsent: isAcceptConsent);

        Assert.Equal(isAcceptConsent, rig.Network.HasUserConsent);
        Assert.Equal(isAcceptConsent, rig.Module.IsAcceptGDPR());
        // The rig listens to the log before it calls Init, so the lines of the start are in
        // Logged. Finding the interstitial id there shows the ids were logged, which gives the
        // missing key below its meaning.
        Assert.Contains(rig.Logged, line => line.StartsWith("Applovin Inter ID:" + AdsRig.INTER, StringComparison.Ordinal));
        Assert.DoesNotContain(rig.Logged, line => line.Contains(AdsRig.SDK_KEY, StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutAnSdkKeyTheModuleNeverStartsAndAnswersFailForever()
    {
        using var rig = new AdsRig(isInit: false);
        var answers = new List<AdsEventArgs>();
        // A key made of spaces counts as no key. The five seconds that follow would let a delayed
        // start come through.
        rig.Module.Init(AdsRig.Ids("  ", AdsRig.INTER, AdsRig.BANNER, AdsRig.REWARD), new AmazonConfig(), true, true, null, null);
        rig.Run(5);

        rig.Module.Load(AdsEnum.INTERSTITIAL, answers.Add);
        rig.Run(2);

        Assert.False(rig.Module.IsInit);
        Assert.Equal([AdsEventArgs.FAIL], answers);
        // The load was answered by the module itself; no request went out to the network.
        Assert.Empty(rig.Network.LoadRequests);
    }
}

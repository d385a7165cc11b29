/*
 * Checks when adverts may show, what the player gets for them and what is counted or pushed. Each
 * test builds its own AdsSceneRig, usually runs it until the first adverts are loaded, asks the
 * hub for an advert or raises a level end, and then steps the manual clock past the advert's
 * length. Results are read from callbacks, the noted events, the hub's event counts and the
 * analytics sink files. Nothing waits in real time, so a check is only as late as the seconds run
 * before it.
 */
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.Ads;
using StyleDuel.Game.Services.Analytics;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.Tests.services;

public class AdvertPolicyTests
{
    /// <summary>
    /// The script is positional after the fill rate, so a test that scripts an outcome has to pass
    /// the rate too. With no outcomes given, shows is an empty list.
    /// </summary>
    private static DesktopAdNetworkConfig Network(float fillRate = 1f, params string[] shows) => new() { fillRate = fillRate, shows = shows.ToList() };

    [Fact]
    public void WithNoRewardedAdvertLoadedThePlayerIsToldSoAndNeitherCallbackRuns()
    {
        using var rig = new AdsSceneRig(Network(fillRate: 0f));
        rig.RunUntilAdsLoaded();
        var calls = new List<string>();

        rig.Hub.ShowRewardAds(() => calls.Add("reward"), () => calls.Add("skip"));
        // Twenty seconds go by so that a late callback would be caught as well as an immediate
        // one.
        rig.Run(20);

        Assert.Empty(calls);
        Assert.Contains(ToastNotify.ADS_NOT_READY, rig.Logged);
    }

    [Theory]
    [InlineData("watched", "reward")]
    [InlineData("skip", "skip")]
    [InlineData("fail", "skip")]
    public void ARewardIsGrantedOnlyForAnAdvertWatchedToTheEndAndEachRequestIsAnsweredOnce(string scripted, string expected)
    {
        using var rig = new AdsSceneRig(Network(1f, scripted));
        rig.RunUntilAdsLoaded();
        var calls = new List<string>();

        rig.Hub.ShowRewardAds(() => calls.Add("reward"), () => calls.Add("skip"));
        // Three seconds past the advert's length leave room for a second answer. The check
        // compares the whole list, so a repeated callback, or both callbacks, would fail it.
        rig.Run(rig.Network.Config.rewardSeconds + 3);

        Assert.Equal([expected], calls);
    }

    /// <summary>
    /// The second level end comes about secondsBetween + 1 seconds after the first. After 11
    /// seconds the interstitial count stays at 1; after 41 it reaches 2. The main menu is reached
    /// twice in both cases, because a held-back advert must not stop the flow.
    /// </summary>
    [Theory]
    [InlineData(10, 1)]
    [InlineData(40, 2)]
    public void LevelEndsLeadToTheMainMenuAndShowAnInterstitialOnlyAfterTheGap(double secondsBetween, int interstitials)
    {
        using var rig = new AdsSceneRig();
        rig.RunUntilAdsLoaded();

        EventController.RaiseEvent(EventList.GamePlay.END_LEVEL_ADS, new EventParam("level_win"));
        rig.Run(1);
        // While the advert is on screen the main menu event must not have been raised yet; it
        // follows the closing.
        Assert.Equal(AdKind.Interstitial, rig.Network.Showing?.Kind);
        Assert.Equal(0, rig.Notes.Count(EventList.GamePlay.MAIN_MENU));
        rig.Run(secondsBetween);
        Assert.Equal(1, rig.Notes.Count(EventList.GamePlay.MAIN_MENU));

        EventController.RaiseEvent(EventList.GamePlay.END_LEVEL_ADS, new EventParam("level_lose"));
        rig.Run(rig.Network.Config.interstitialSeconds + 1);

        Assert.Equal(2, rig.Notes.Count(EventList.GamePlay.MAIN_MENU));
        Assert.Equal(interstitials, rig.Hub.GetEventCount(ServicesController.SHOW_FULL_AD));
    }

    [Fact]
    public void ARewardedAdvertWatchedTwentySecondsBeforeALevelEndHoldsItsInterstitialBack()
    {
        using var rig = new AdsSceneRig();
        rig.RunUntilAdsLoaded();
        rig.Hub.ShowRewardAds(() => { });
        rig.Run(rig.Network.Config.rewardSeconds + 1);
        // The level end falls about 21 seconds after the rewarded advert finished, so it is the
        // rewarded advert that starts the gap here: no interstitial has been shown in this rig.
        rig.Run(20);

        EventController.RaiseEvent(EventList.GamePlay.END_LEVEL_ADS, new EventParam("level_win"));
        // A tenth of a second is far too short for an advert to play, so a main menu event this
        // soon means that none was started.
        rig.Run(0.1);

        Assert.Null(rig.Network.Showing);
        Assert.Equal(1, rig.Notes.Count(EventList.GamePlay.MAIN_MENU));
        Assert.Equal(0, rig.Hub.GetEventCount(ServicesController.SHOW_FULL_AD));
    }

    [Fact]
    public void WithNothingLoadedTheLevelEndStillLeadsToTheMainMenuAndCountsNoAdvert()
    {
        using var rig = new AdsSceneRig(Network(fillRate: 0f));
        rig.RunUntilAdsLoaded();

        EventController.RaiseEvent(EventList.GamePlay.END_LEVEL_ADS, new EventParam("level_quit"));
        rig.Run(0.1);

        Assert.Equal(1, rig.Notes.Count(EventList.GamePlay.MAIN_MENU));
        Assert.Equal(0, rig.Hub.GetEventCount(ServicesController.SHOW_FULL_AD));
    }

    [Fact]
    public void AnInterstitialAskedForBeforeConsentSettlesIsNeitherShownNorCountedAndTheFlowGoesOn()
    {
        using var rig = new AdsSceneRig();
        var closed = 0;

        // RunUntilAdsLoaded is left out on purpose: only the rig's first frame has run. The close
        // callback must still come exactly once, and lastFullAdsTime must stay at -1, so the
        // refused request does not start a gap.
        rig.Hub.ShowFullAdsWithTime(30f, "tab", () => closed++);
        rig.Run(0.1);

        Assert.Equal(1, closed);
        Assert.Equal(0, rig.Hub.GetEventCount(ServicesController.SHOW_FULL_AD));
        Assert.Equal(-1, rig.Hub.lastFullAdsTime);
    }

    /// <summary>
    /// The show adds one to the seeded count before the name is chosen: 9 becomes 10 and pushes
    /// inter_10, 10 becomes 11 and pushes nothing. 99 becomes 100, which is a multiple of ten but
    /// no longer below a hundred.
    /// </summary>
    [Theory]
    [InlineData(9, "inter_10", 1)]
    [InlineData(19, "inter_20", 1)]
    [InlineData(10, "inter_11", 0)]
    [InlineData(99, "inter_100", 0)]
    public void EveryTenthInterstitialBelowAHundredIsPushedUnderItsCount(int alreadyShown, string milestone, int pushed)
    {
        using var rig = new AdsSceneRig();
        rig.RunUntilAdsLoaded();
        // Writes the counter's own save key, which saves playing the earlier adverts.
        rig.Hub.DataNormal.SetInt(EventCountModule.GetSaveKey(ServicesController.SHOW_FULL_AD), alreadyShown);

        rig.Hub.ShowFullAds(null, null, null, "submit");
        rig.Run(rig.Network.Config.interstitialSeconds + 1);

        Assert.Equal(pushed, rig.SinkNames("mock").Count(name => name == milestone));
        Assert.Equal(pushed, rig.SinkNames("firebase").Count(name => name == milestone));
        // The event has a different rule from the milestone: it is raised for the 10th, 11th and
        // 20th interstitial alike, and not for the 100th.
        Assert.Equal(alreadyShown < 99 ? 1 : 0, rig.Notes.Count(EventList.Service.PUSH_SHOW_INTER));
    }

    /// <summary>
    /// Same counting as for interstitials, in steps of five: 4 becomes 5 and 94 becomes 95, which
    /// are pushed; 5 becomes 6 and 99 becomes 100, which are not.
    /// </summary>
    [Theory]
    [InlineData(4, "reward_5", 1)]
    [InlineData(94, "reward_95", 1)]
    [InlineData(5, "reward_6", 0)]
    [InlineData(99, "reward_100", 0)]
    public void EveryFifthRewardedAdvertBelowAHundredIsPushedUnderItsCount(int alreadyShown, string milestone, int pushed)
    {
        using var rig = new AdsSceneRig();
        rig.RunUntilAdsLoaded();
        rig.Hub.DataNormal.SetInt(EventCountModule.GetSaveKey(ServicesController.SHOW_REWARD_AD), alreadyShown);

        rig.Hub.ShowRewardAds(() => { });
        rig.Run(rig.Network.Config.rewardSeconds + 1);

        Assert.Equal(pushed, rig.SinkNames("mock").Count(name => name == milestone));
        Assert.Equal(pushed, rig.SinkNames("firebase").Count(name => name == milestone));
    }

    [Fact]
    public void NoAdsHidesTheBannerAndBlocksInterstitialsWhileRewardedAdvertsStillLoadAndPay()
    {
        using var rig = new AdsSceneRig();
        rig.RunUntilAdsLoaded();
        Assert.True(rig.Network.IsBannerVisible);

        rig.Hub.ActiveNoAds(true);
        // Asking for the banner while no-ads is on must not bring it back. The request is made
        // here so that the later check on the hidden banner covers it.
        rig.Hub.SetActiveBanner(AdsEnum.BANNER_BOTTOM, true);
        rig.Run(rig.Network.Config.interstitialSeconds + 1);
        // The baseline is taken after some seconds under no-ads, so the comparison at the end
        // shows that no further interstitial was requested.
        var interstitialLoads = rig.LoadsOf(AdKind.Interstitial);
        var closed = 0;
        var rewards = 0;
        // With a gap of 0 time cannot be the reason for the refusal. The call returns false yet
        // still runs the close callback once, so a caller waiting for it can go on.
        bool isShown = rig.Hub.ShowFullAdsWithTime(0f, () => closed++, null, "tab");
        rig.Hub.ShowRewardAds(() => rewards++);
        rig.Run(rig.Network.Config.rewardSeconds + 10);

        Assert.False(rig.Network.IsBannerVisible);
        Assert.False(isShown);
        Assert.Equal(1, closed);
        Assert.Equal(1, rewards);
        Assert.Equal(interstitialLoads, rig.LoadsOf(AdKind.Interstitial));
        Assert.True(rig.Record.isNoAds);

        rig.Hub.ActiveNoAds(false);
        // Switching no-ads off brings the banner back at once, with no frame stepped in between.
        Assert.True(rig.Network.IsBannerVisible);
    }

    [Fact]
    public void TheNoAdsRewardSwitchGrantsEveryRewardAtOnceAndPushesNothing()
    {
        using var rig = new AdsSceneRig();
        rig.RunUntilAdsLoaded();
        rig.Record.isNoAdsReward = true;
        var rewards = 0;

        rig.Hub.ShowRewardAds(() => rewards++);

        // No frame runs between the call and this check, so the reward is granted inside
        // ShowRewardAds itself.
        Assert.Equal(1, rewards);
        Assert.Null(rig.Network.Showing);
        Assert.Equal(0, rig.Hub.GetEventCount(ServicesController.SHOW_REWARD_AD));
    }

    [Fact]
    public void RevenueOfEveryImpressionAddsUpInTheServiceRecordAndRunsTheCentMilestones()
    {
        // Two impressions are expected, the banner and one interstitial: 0.004 + 0.03 = 0.034. The
        // first amount alone is below one cent and the total is above it, so the one-cent
        // milestone has to come from the sum.
        using var rig = new AdsSceneRig(new DesktopAdNetworkConfig { revenues = [0.004, 0.03] });
        rig.RunUntilAdsLoaded();

        rig.Hub.ShowFullAds(null, null, null, "tab");
        rig.Run(rig.Network.Config.interstitialSeconds + 1);

        // Compared to five decimal places, because sums of such fractions are not exact in
        // floating point.
        Assert.Equal(0.034, rig.Hub.GetRevAllAd(), 5);
        var names = rig.SinkNames("mock");
        Assert.Equal((1, 1, 2, 2), (names.Count(n => n == "rev_banner_ad"), names.Count(n => n == "rev_full_ad"), names.Count(n => n == "rev_all_ad"), names.Count(n => n == "ad_impression")));
        Assert.Contains("rev_all_ad_1_cent", names);
    }
}

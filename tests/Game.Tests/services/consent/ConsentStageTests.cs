/*
 * Checks how the consent form's outcome decides data sharing and when the real advert module takes
 * over from the mock. The main test runs the whole service hub in a scene rig and compares the
 * hub, the ad network and two analytics sinks against one expected answer. Another uses the
 * consent platform alone, with a hand-drained queue, to show that an answer outlives a reopened
 * store.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.Ads;
using StyleDuel.Game.Services.Analytics;
using StyleDuel.Game.Services.Consent;

namespace StyleDuel.Game.Tests.services.consent;

public class ConsentStageTests
{
    /// <summary>
    /// Stores the test device id only when one is given, so an empty string means the key is absent
    /// rather than blank.
    /// </summary>
    private static AdsSceneRig Rig(string testDevice, DesktopConsentPlatformConfig consent) =>
        new(consent: consent, stored: store =>
        {
            if (testDevice.Length > 0) store.SetString(ServicesController.CMP_DEVICE_HASHED_ID, testDevice);
        });

    /// <summary>
    /// Only a test device stands inside the rules' region, where the form asks. Data is shared only with
    /// consent, or where it is not needed; a decline, a dismissal or a platform error shares nothing.
    /// </summary>
    [Theory]
    [InlineData("", "", false, false, true)]
    [InlineData("device-7", "consent", false, false, true)]
    [InlineData("device-7", "decline", false, false, false)]
    [InlineData("device-7", "dismiss", false, false, false)]
    [InlineData("device-7", "error", false, false, false)]
    [InlineData("device-7", "consent", true, false, false)]
    [InlineData("device-7", "consent", false, true, false)]
    public void TheAdvertModuleAndTheSharingStartOnlyOnceTheFormIsSettledAndFollowThePlayersAnswer(
        string testDevice, string formAnswer, bool isUpdateError, bool isFormError, bool isShared)
    {
        using var rig = Rig(testDevice, new DesktopConsentPlatformConfig { formAnswer = formAnswer, isUpdateError = isUpdateError, isFormError = isFormError });
        // The mock stands in until consent is settled; the same property must hold ApplovinModule
        // after the run.
        Assert.IsType<AdsMock>(rig.Hub.Ads);

        rig.RunUntilAdsLoaded();

        // Settled means the stage has finished, not that the player agreed: it is true even for a
        // decline or an error.
        Assert.True(rig.Hub.IsConsentSettled);
        Assert.Equal(isShared, rig.Hub.IsAcceptConsent);
        Assert.Equal(isShared, rig.Network.HasUserConsent);
        Assert.Equal(isShared, rig.Sink<AdjustAnalyticModule>().IsThirdPartySharing);
        Assert.Equal(isShared, rig.Sink<FBAnalyticEvent>().IsAdvertiserTracking);
        Assert.IsType<ApplovinModule>(rig.Hub.Ads);
        // Exactly one notification each, in the failing cases too, so listeners neither hang nor
        // start twice.
        Assert.Equal(1, rig.Notes.Count(EventList.Service.INIT_AD_DONE));
        Assert.Equal(1, rig.Notes.Count(EventList.Service.FACEBOOK_LOADED));
    }

    [Theory]
    [InlineData("consent", true)]
    [InlineData("decline", false)]
    public void AnAnswerIsKeptSoTheNextStartShowsNoFormAndKeepsIt(string formAnswer, bool isConsentGiven)
    {
        using var temp = new TempStore();
        var queue = new MainThreadQueue();
        var request = new ConsentRequestParameters { debugGeography = DebugGeography.EEA, testDeviceHashedIds = ["device-7"] };
        var first = new DesktopConsentPlatform(temp.Store, queue, new DesktopConsentPlatformConfig { formAnswer = formAnswer });
        first.RequestConsentInfoUpdate(request, _ => first.ShowForm(_ => { }));
        // The first Drain delivers the update callback, which calls ShowForm; the second handles
        // what the form queues in turn.
        queue.Drain();
        queue.Drain();

        // The new platform is set to "dismiss", which yields neither expected answer, so the
        // result can only come from the store.
        var next = new DesktopConsentPlatform(temp.Reopen(), queue, new DesktopConsentPlatformConfig { formAnswer = "dismiss" });
        next.RequestConsentInfoUpdate(request, _ => { });
        queue.Drain();

        // A decline also counts as Obtained; IsConsentGiven tells the two answers apart.
        Assert.Equal(ConsentStatus.Obtained, next.ConsentStatus);
        Assert.Equal(isConsentGiven, next.IsConsentGiven);
    }

    [Fact]
    public void WithoutATestDeviceNoFormIsShownAndTheRequestPretendsNoRegion()
    {
        // The form is set to decline, but NotRequired shows that this answer was never asked for.
        using var rig = Rig("", new DesktopConsentPlatformConfig { formAnswer = "decline" });
        rig.RunUntilAdsLoaded();

        Assert.Equal(ConsentStatus.NotRequired, rig.Hub.consentPlatform!.ConsentStatus);
        Assert.DoesNotContain("Enable CMP Test", rig.Logged);
    }
}

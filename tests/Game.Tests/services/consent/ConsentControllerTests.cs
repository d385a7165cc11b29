/*
 * Drives the terms gate through its outcomes: accepted, not applicable, timed out, missing SDK
 * key, and still pending. Each test builds a TermsGateRig, starts the gate, advances simulated
 * time with Run, and then checks the panel, the stored keys and how often the completion callback
 * ran. Restart imitates a second launch over the same stored data.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Services.Consent;

namespace StyleDuel.Game.Tests.services.consent;

public class ConsentControllerTests
{
    [Fact]
    public void WhereRulesApplyTheFirstStartWaitsForAcceptAndTheNextStartPassesAtOnceWithoutAskingTheSdk()
    {
        using var rig = new TermsGateRig(isRulesApply: true);
        rig.Start();
        Assert.True(rig.Gate.loadingObj!.ActiveSelf);
        rig.Run(2);
        Assert.True(rig.IsPanelShown);
        Assert.False(rig.Gate.loadingObj!.ActiveSelf);
        Assert.Equal(0, rig.Done);

        rig.Gate.btnAccept!.OnClick.Invoke();
        // The second press must not complete the gate again, so Done stays at 1.
        rig.Gate.btnAccept!.OnClick.Invoke();

        Assert.Equal(1, rig.Done);
        Assert.False(rig.Gate.canvasConsent!.ActiveSelf);

        rig.Restart();
        rig.Start();

        Assert.Equal(1, rig.Done);
        // The stored acceptance answers the second start, so it finishes without Run and without
        // initializing the network.
        Assert.False(rig.Network.IsInitialized);
        Assert.True(rig.Store.HasKey(ApplovinConsentModule.IS_ACCEPT_CONSENT));
    }

    /// <summary>Where rules do not apply the game starts without the panel, but the answer is no acceptance: the SDK is asked again next time.</summary>
    [Fact]
    public void WhereRulesDoNotApplyThereIsNoPanelNothingIsStoredAsAcceptedAndTheNextStartAsksAgain()
    {
        using var rig = new TermsGateRig(isRulesApply: false);
        rig.Start();
        rig.Run(2);

        Assert.Equal(1, rig.Done);
        Assert.False(rig.Gate.panelConsent!.ActiveSelf);
        Assert.False(rig.Store.HasKey(ApplovinConsentModule.IS_ACCEPT_CONSENT));
        Assert.Equal(1, rig.Store.GetInt(ApplovinConsentModule.IS_CONSENT_NOT_APPLY));

        rig.Restart();
        rig.Start();
        // The stored not-apply mark does not let the gate pass; it finishes only after the network
        // has answered again.
        Assert.Equal(0, rig.Done);
        rig.Run(2);

        Assert.Equal(1, rig.Done);
        Assert.True(rig.Network.IsInitialized);
    }

    [Fact]
    public void AnSdkThatNeverAnswersIsNotWaitedForLongerThanTenSeconds()
    {
        using var rig = new TermsGateRig(isRulesApply: false, initDelay: 1000f);
        rig.Start();
        // Stops half a second before the limit; the next Run(1) crosses it by the same amount.
        rig.Run(ConsentController.SDK_TIME_OUT - 0.5);
        Assert.False(rig.IsPanelShown);

        rig.Run(1);

        // The rig says rules do not apply, but that answer never arrives, so the gate falls back
        // to asking the player.
        Assert.True(rig.IsPanelShown);
        Assert.Equal(0, rig.Done);
    }

    [Fact]
    public void WithoutAnSdkKeyThePanelShowsAtOnce()
    {
        using var rig = new TermsGateRig();
        // A blank id counts as missing, and the panel appears without any time passing.
        rig.Config.ApplovinConfig.Current.appID = " ";

        rig.Start();

        Assert.True(rig.IsPanelShown);
        Assert.Contains("Applovin ID null, cannot init SDK for Consent", rig.Logged);
    }

    [Fact]
    public void ThePrivacyLinkOpensThePageAndLeavesThePanelUp()
    {
        using var rig = new TermsGateRig();
        rig.Start();
        rig.Run(2);

        rig.Gate.btnConsentURL!.OnClick.Invoke();

        Assert.Equal([ConsentController.PRIVACY_POLICY_URL], AppServices.OpenedUrls);
        Assert.True(rig.IsPanelShown);
        Assert.Equal(0, rig.Done);
    }

    [Fact]
    public void TheSpinnerTurnsWhileTheAnswerIsPending()
    {
        using var rig = new TermsGateRig(initDelay: 1000f);
        rig.Start();

        rig.Run(1);

        // A range rather than an exact angle, so the check does not hang on how the second is
        // split into frames.
        Assert.InRange(rig.Gate.loadingObj!.Transform.LocalRotation, 140f, 160f);
    }
}

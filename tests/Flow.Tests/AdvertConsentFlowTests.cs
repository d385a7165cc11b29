/*
 * Plays the start-up and advert paths of the full game. A test creates a GameRun, optionally
 * changing the world through its callback, then steps time and taps objects by scene path, and
 * reads the outcome from the world, the hub or recorded events. Time must be stepped between an
 * action and its check wherever the game needs frames to react.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.Ads;
using StyleDuel.Game.Services.Consent;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Flow.Tests;

/// <summary>The whole game's terms gate, banner, advert overlay and toast, by taps on the headless host.</summary>
public class AdvertConsentFlowTests
{
    private const string ACCEPT = "CanvasConsent/SafeArea/PanelConsent/BtnAccept";
    private const string PLAY = "UIGroup/SafeArea/ScreenMainMenuV1/MainPanel/BtnStartNewGame";
    private const string CLOSE_ADVERT = "AdOverlayCanvas/Overlay/SafeArea/BtnClose";

    /// <summary>
    /// Looked up from the world at each use, so no network object from before a restart is kept.
    /// </summary>
    private static DesktopAdNetwork Network(World world) => world.FindFirst<DesktopAdNetwork>()!;

    private static bool IsMenuShown => Pool.Get<UIGroup>()!.ScreenMainMenu.IsShow;

    [Fact]
    public void TheFirstStartWaitsAtTheTermsUntilAcceptIsTappedAndTheNextStartGoesStraightToTheMenu()
    {
        using var run = new GameRun(isTermsAccepted: false);
        run.Host.StepSeconds(1);
        Assert.True(run.World.FindByPath("CanvasConsent/SafeArea/PanelConsent")!.ActiveInHierarchy);
        // No event collection may start before the terms are accepted.
        Assert.False(EventController.Instance!.IsCollected);

        Assert.True(run.Host.Tap(ACCEPT));
        run.Host.StepSeconds(3);

        Assert.True(IsMenuShown);
        Assert.False(run.World.FindByPath("CanvasConsent")!.ActiveSelf);
        Assert.True(Network(run.World).IsBannerVisible);

        run.Restart();

        // Read straight after the restart, with no time stepped: the stored acceptance alone must
        // switch collection on.
        Assert.True(EventController.Instance!.IsCollected);
        Assert.False(run.World.FindByPath("CanvasConsent")!.ActiveSelf);
        run.Host.StepSeconds(0.5);
        Assert.True(IsMenuShown);
    }

    [Fact]
    public void AnInterstitialCoversTheGameUntilItsCloseButtonIsTappedAndThenTheMainMenuFollows()
    {
        using var run = new GameRun(world =>
        {
            EventRecorder.AddTo(world);
            Network(world).HasPlayer = true;
        });
        run.Host.StepSeconds(3);
        var recorder = run.World.FindFirst<EventRecorder>()!;

        EventController.RaiseEvent(EventList.GamePlay.END_LEVEL_ADS, new EventParam("level_win"));
        run.Host.StepSeconds(1);
        // The overlay covers the menu, so the tap does not reach the play button. The close button
        // cannot be tapped yet either, one second into the advert.
        Assert.False(run.Host.Tap(PLAY));
        Assert.False(run.Host.Tap(CLOSE_ADVERT));
        // Cleared so that a main menu event from before the close cannot satisfy the check below.
        recorder.Events.Clear();

        // With the second already stepped, this goes past the advert's full length, after which
        // closing is allowed.
        run.Host.StepSeconds(Network(run.World).Config.interstitialSeconds);
        Assert.True(run.Host.Tap(CLOSE_ADVERT));
        run.Host.StepSeconds(0.5);

        Assert.Null(Network(run.World).Showing);
        Assert.False(run.World.FindByPath("AdOverlayCanvas/Overlay")!.ActiveSelf);
        Assert.Contains(recorder.Events, e => e.Name == EventList.GamePlay.MAIN_MENU);
        Assert.Equal(1, run.Hub.GetEventCount(ServicesController.SHOW_FULL_AD));
    }

    [Fact]
    public void ARewardedAdvertAskedForWithNothingLoadedShowsTheNotReadyToast()
    {
        // A fill rate of 0 means no advert request is filled, so the rewarded advert below has
        // nothing to show.
        using var run = new GameRun(world => Network(world).Config = new DesktopAdNetworkConfig { fillRate = 0f });
        run.Host.StepSeconds(3);
        var rewards = 0;

        run.Hub.ShowRewardAds(() => rewards++);
        run.Host.StepFrame();

        // Inactive objects are included so that a toast that stayed hidden fails on the visibility
        // check and not on a missing object.
        var toast = run.World.FindFirst<ToastNotify>(includeInactive: true)!;
        Assert.True(toast.SceneObject.ActiveInHierarchy);
        Assert.Equal(ToastNotify.ADS_NOT_READY, toast.SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text);
        // The reward callback must not run when no advert was shown.
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void AConsentFormAnswersOnceAndCloses()
    {
        using var run = new GameRun();
        var form = run.World.FindFirst<DesktopConsentForm>()!;
        var answers = new List<bool?>();

        form.Present(answers.Add);
        Assert.True(form.form!.ActiveSelf);
        form.btnDecline!.OnClick.Invoke();
        // Invoked directly, because a tap could not reach a button on the closed form. The second
        // answer must be dropped, leaving only the decline's false.
        form.btnConsent!.OnClick.Invoke();

        Assert.Equal([false], answers);
        Assert.False(form.form.ActiveSelf);
    }
}

using System.Globalization;
using StyleDuel.Engine.UI;

namespace StyleDuel.Game.Services.Ads;

/// <summary>
/// The desktop advert network's full-screen view: while it plays an advert, an overlay over the whole
/// game that takes every tap, with the advert's countdown and, once it may be closed, a close button.
/// A rewarded advert can be closed at any time; closed before its countdown ends, it is a skip.
/// </summary>
public sealed class DesktopAdOverlay : Behaviour
{
    public DesktopAdNetwork? network;
    public SceneObject? overlay;
    public TextLabel? kindLabel;
    public TextLabel? countdownLabel;
    public Button? btnClose;

    protected override void OnWake() => btnClose?.OnClick.SetListener(() => network?.CloseAd());

    protected override void OnAfterFrame()
    {
        var show = network?.Showing;
        overlay?.SetActive(show is not null);
        if (show is null) return;
        if (kindLabel is not null) kindLabel.Text = show.Kind == AdKind.Rewarded ? "Rewarded" : "Advert";
        var countdown = Countdown(show);
        if (countdownLabel is not null)
        {
            countdownLabel.Text = countdown;
            // The interstitial's countdown gives way to the close button, in the same corner.
            countdownLabel.Transform.Parent?.SceneObject.SetActive(countdown.Length > 0);
        }
        btnClose?.SceneObject.SetActive(show.CanClose);
    }

    /// <summary>What the countdown says: the seconds to the close button, or to the reward.</summary>
    public static string Countdown(DesktopAdShow show)
    {
        var seconds = show.SecondsLeft.ToString(CultureInfo.InvariantCulture);
        if (show.Kind == AdKind.Rewarded) return show.IsRewardEarned ? "Reward earned!" : "Reward in " + seconds + " s";
        return show.CanClose ? string.Empty : "Close in " + seconds + " s";
    }
}

namespace StyleDuel.Game.Services.Ads;

/// <summary>The full-screen advert the desktop advert network is playing, as its overlay draws it.</summary>
public sealed class DesktopAdShow
{
    public DesktopAdShow(AdKind kind, string adUnitId, float seconds, string scripted)
    {
        Kind = kind;
        AdUnitId = adUnitId;
        Seconds = seconds;
        Scripted = scripted;
    }

    public AdKind Kind { get; }

    public string AdUnitId { get; }

    /// <summary>How long it counts down: an interstitial's wait for its close button, a rewarded advert's play to its reward.</summary>
    public float Seconds { get; }

    /// <summary>The scripted answer it plays out when nobody is at the window; empty when a player decides.</summary>
    public string Scripted { get; }

    public float Elapsed { get; internal set; }

    public bool IsRewardEarned { get; internal set; }

    /// <summary>Whole seconds left on the countdown, as the overlay shows them.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(MathF.Max(0f, Seconds - Elapsed));

    /// <summary>An interstitial can be closed once its countdown ends; a rewarded advert at any time, closing it early being a skip.</summary>
    public bool CanClose => Kind == AdKind.Rewarded || Elapsed >= Seconds;
}

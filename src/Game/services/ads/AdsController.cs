using System.Globalization;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.Services.Ads;

/// <summary>
/// The game's side of the advert policy: the interstitial at the end of a level, which always leads
/// back to the main menu once it is closed (or at once when none shows), and the height of the strips
/// that keep room for the banner.
/// </summary>
public sealed class AdsController : _BaseBehaviour, IController, IEventListener, IEventAwake, IEventStart
{
    /// <summary>The banner height a development run assumes, in screen pixels.</summary>
    public const float EDITOR_BANNER_HEIGHT = 150f;

    /// <summary>The UI's reference height when the scene has no canvas scaler.</summary>
    public const float REFERENCE_HEIGHT = 1920f;

    public void LocateController() => Controllers.Add(this);

    public bool IsActive() => SceneObject.ActiveSelf;

    public void OnEventRaise(string gameEvent, EventParam param)
    {
        switch (gameEvent)
        {
            case EventList.GamePlay.END_LEVEL_ADS:
                ShowEndLevelAds(param.sender?.ToString());
                break;
            case EventList.Service.INIT_AD_DONE:
                UpdateWhiteBannerSize();
                break;
        }
    }

    public void BehaviourAwake()
    {
    }

    public void BehaviourStart()
    {
        if (AppServices.IsDevelopment) UpdateWhiteBannerSize();
    }

    private static void ShowEndLevelAds(string? position)
    {
        static void ToMainMenu() => EventController.RaiseEvent(EventList.GamePlay.MAIN_MENU, new EventParam());
        if (Services is { } hub) hub.ShowFullAdsWithTime(Game.timeDelayFullAds, position, ToMainMenu);
        else ToMainMenu();
    }

    /// <summary>
    /// Gives every banner strip of the live UI layout, shown or not, the banner's height in the UI's
    /// units with a little room around it; the strips clamp it themselves.
    /// </summary>
    public float UpdateWhiteBannerSize()
    {
        // A scene without UI layouts has no strips; asking the registry for one would make a stand-in.
        var ui = World.FindFirst<UIGroup>(includeInactive: true) is null ? null : UI;
        float bannerHeight = AppServices.IsDevelopment ? EDITOR_BANNER_HEIGHT : Services?.Ads?.GetBannerHeight() ?? 0f;
        float referenceHeight = ui?.canvasScaler?.ReferenceResolution.Y ?? REFERENCE_HEIGHT;
        Log.Message("screen DPI: " + Text(AppServices.ScreenDpi));
        Log.Message("bannerHeight: " + Text(bannerHeight));
        Log.Message("Screen.safeArea.height: " + Text(AppServices.SafeArea.Height));
        Log.Message("screen height: " + Text(AppServices.ScreenHeight));
        Log.Message("canvasScaler ref height: " + Text(referenceHeight));
        float scaled = ScaleBannerHeight(bannerHeight, referenceHeight, AppServices.ScreenHeight);
        Log.Message("scaleBannerHeight: " + Text(scaled));
        if (ui is not null)
            foreach (var strip in ui.SceneObject.GetComponentsInChildren<BannerAdsUI>(includeInactive: true)) strip.SetSize(scaled);
        return scaled;
    }

    /// <summary>Screen pixels to the UI's reference units, plus 10.</summary>
    public static float ScaleBannerHeight(float bannerHeight, float referenceHeight, float screenHeight) =>
        bannerHeight * (referenceHeight / Math.Max(1f, screenHeight)) + 10f;

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}

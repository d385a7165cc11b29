using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Ads;

/// <summary>An advert service: load, show and hide by format. Results reach their callbacks on the main thread, never inside the call.</summary>
public interface IAdsService
{
    string GetInfo(AdsEnum adsType);

    bool IsAcceptGDPR();

    void Load(AdsEnum adsType, Action<AdsEventArgs>? loadCallback);

    void Show(AdsEnum adsType, Action<AdsEventArgs>? showCallback);

    void SetOnClick(AdsEnum adsType, Action? clickCallback);

    bool IsLoaded(AdsEnum adsType);

    void Hide(AdsEnum adsType);

    double GetEcpm(AdsEnum adsType);

    float GetBannerHeight();
}

using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Ads;

/// <summary>
/// The advert service until the real one is ready: loads succeed only when told to, and every show
/// answers as watched to the end. Results arrive through the main-thread queue, never inside the call.
/// </summary>
public sealed class AdsMock : IAdsService
{
    private readonly bool m_IsTestLoaded;
    private readonly MainThreadQueue m_MainThread;

    public AdsMock(bool isTestLoaded, MainThreadQueue mainThread)
    {
        m_IsTestLoaded = isTestLoaded;
        m_MainThread = mainThread;
    }

    public string GetInfo(AdsEnum adsType) => "AdsMock";

    public bool IsAcceptGDPR() => true;

    public void Load(AdsEnum adsType, Action<AdsEventArgs>? loadCallback)
    {
        if (adsType > AdsEnum.REWARD) return;
        Post(loadCallback, m_IsTestLoaded ? AdsEventArgs.DONE : AdsEventArgs.FAIL);
    }

    public void Show(AdsEnum adsType, Action<AdsEventArgs>? showCallback)
    {
        if (adsType > AdsEnum.REWARD) return;
        Post(showCallback, AdsEventArgs.DONE_NO_SKIP);
    }

    public void SetOnClick(AdsEnum adsType, Action? clickCallback)
    {
    }

    public bool IsLoaded(AdsEnum adsType) => adsType <= AdsEnum.REWARD && m_IsTestLoaded;

    public void Hide(AdsEnum adsType)
    {
    }

    public double GetEcpm(AdsEnum adsType) => 0;

    public float GetBannerHeight() => AppServices.ScreenDpi / 160f * 50f;

    private void Post(Action<AdsEventArgs>? callback, AdsEventArgs result)
    {
        if (callback is not null) m_MainThread.Post(() => callback(result));
    }
}

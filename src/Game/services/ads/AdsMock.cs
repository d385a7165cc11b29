using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Ads;

/// <summary>
/// The advert service until the real one is ready: loads succeed only when told to, and a show answers
/// as watched to the end only then. With nothing loaded a show answers that it failed, so an advert
/// that nobody saw is never counted as shown. Results arrive through the main-thread queue, never
/// inside the call.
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
        AdsStateData.SafeInvoke(m_MainThread, loadCallback, m_IsTestLoaded ? AdsEventArgs.DONE : AdsEventArgs.FAIL);
    }

    public void Show(AdsEnum adsType, Action<AdsEventArgs>? showCallback)
    {
        if (adsType > AdsEnum.REWARD) return;
        var result = m_IsTestLoaded ? AdsEventArgs.DONE_NO_SKIP
            : adsType == AdsEnum.REWARD ? AdsEventArgs.FAIL_NOT_LOADED
            : AdsEventArgs.FAIL;
        AdsStateData.SafeInvoke(m_MainThread, showCallback, result);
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
}

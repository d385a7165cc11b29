using System.Collections;

namespace StyleDuel.Game.Services.Ads;

/// <summary>
/// The pre-bidding service of this desktop: a request answers after the network's bid delay, with a bid
/// at the network's bid rate and an error otherwise, never inside the call. It keeps every request it
/// made, so a test can see their sizes.
/// </summary>
public sealed class DesktopPreBidder : IPreBidSdk
{
    private readonly DesktopAdNetwork m_Network;
    private readonly Random m_Random = new();
    private readonly List<DesktopBidRequest> m_Requests = new();

    public DesktopPreBidder(DesktopAdNetwork network) => m_Network = network;

    public string? AppId { get; private set; }

    public IReadOnlyList<DesktopBidRequest> Requests => m_Requests;

    public void Initialize(string appId) => AppId = appId;

    public IPreBidRequest CreateBannerRequest(int width, int height, string slotId) => Add(new DesktopBidRequest(this, slotId, width, height, isVideo: false));

    public IPreBidRequest CreateVideoRequest(int width, int height, string slotId) => Add(new DesktopBidRequest(this, slotId, width, height, isVideo: true));

    private DesktopBidRequest Add(DesktopBidRequest request)
    {
        m_Requests.Add(request);
        return request;
    }

    internal void Answer(DesktopBidRequest request, Action<object> onBid, Action<object> onError) =>
        m_Network.StartRoutine(AnswerLater(request, onBid, onError));

    private IEnumerator AnswerLater(DesktopBidRequest request, Action<object> onBid, Action<object> onError)
    {
        var delay = m_Network.Config.bidDelay;
        if (delay > 0) yield return new WaitRealSeconds(delay);
        else yield return null;
        if (request.IsReleased) yield break;
        if (AppServices.Reachability != InternetReachability.NotReachable && m_Random.NextDouble() < m_Network.Config.bidRate)
            onBid("bid:" + request.SlotId);
        else
            onError("no bid:" + request.SlotId);
    }
}

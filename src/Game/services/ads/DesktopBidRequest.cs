/*
 * Carries one slot's id, size and format to the pre-bidder, which runs one of the two callbacks
 * from a later routine step, unless the request was released by then.
 */
namespace StyleDuel.Game.Services.Ads;

/// <summary>One bid request of the desktop pre-bidding service.</summary>
public sealed class DesktopBidRequest : IPreBidRequest
{
    private readonly DesktopPreBidder m_Bidder;

    internal DesktopBidRequest(DesktopPreBidder bidder, string slotId, int width, int height, bool isVideo)
    {
        m_Bidder = bidder;
        SlotId = slotId;
        Width = width;
        Height = height;
        IsVideo = isVideo;
    }

    public string SlotId { get; }
    public int Width { get; }
    public int Height { get; }
    public bool IsVideo { get; }
    public bool IsReleased { get; private set; }

    public void LoadAd(Action<object> onBid, Action<object> onError)
    {
        // After release neither callback runs, and nothing resets the flag, so another load needs
        // a new request.
        if (!IsReleased) m_Bidder.Answer(this, onBid, onError);
    }

    public void Release() => IsReleased = true;
}

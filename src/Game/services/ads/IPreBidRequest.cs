namespace StyleDuel.Game.Services.Ads;

/// <summary>One bid request to the pre-bidding SDK; its answer (a bid or an error object) comes later.</summary>
public interface IPreBidRequest
{
    string SlotId { get; }
    int Width { get; }
    int Height { get; }
    bool IsVideo { get; }

    void LoadAd(Action<object> onBid, Action<object> onError);

    /// <summary>Frees the request's fetch manager; an answer still outstanding is dropped.</summary>
    void Release();
}

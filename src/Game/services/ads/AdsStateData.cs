namespace StyleDuel.Game.Services.Ads;

/// <summary>
/// The load and show state of one full-screen format: the pending callbacks (one slot each, a later
/// call replaces the earlier) and the flags the advert module keeps.
/// </summary>
public sealed class AdsStateData
{
    public Action<AdsEventArgs>? onLoad;
    public Action<AdsEventArgs>? onShow;
    // Clicks are never reported, so nothing sets it; kept with the state a click would belong to.
    public Action? onClick;
    public bool isLoading;
    public bool isLoaded;
    public bool isWaitToShow;

    /// <summary>Hands <paramref name="result"/> to <paramref name="callback"/> at the next drain of the queue, never inside the caller's call.</summary>
    public static void SafeInvoke(MainThreadQueue queue, Action<AdsEventArgs>? callback, AdsEventArgs result)
    {
        if (callback is not null) Post(queue, callback, result);
    }

    // Apart, since the closure would otherwise be made on every call, with no callback too (the periodic loads pass none).
    private static void Post(MainThreadQueue queue, Action<AdsEventArgs> callback, AdsEventArgs result) =>
        queue.Post(() => callback(result));

    public static void DebugLog(string text) => Log.Message(text);
}

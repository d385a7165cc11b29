using StyleDuel.Engine;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services.Ads;

namespace StyleDuel.Game.Tests.services;

public class AdsMockTests
{
    /// <summary>Before consent the mock has nothing loaded; a show it answers as watched would count an advert nobody saw.</summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    public void ResultsArriveWhenTheMainThreadQueueIsDrainedNeverInsideTheCall(bool testLoaded, bool loadSucceeds, bool showWatched)
    {
        var queue = new MainThreadQueue();
        var ads = new AdsMock(testLoaded, queue);
        var results = new List<AdsEventArgs>();

        ads.Load(AdsEnum.INTERSTITIAL, results.Add);
        ads.Show(AdsEnum.INTERSTITIAL, results.Add);
        Assert.Empty(results);

        queue.Drain();

        Assert.Equal(loadSucceeds, results[0].isSuccess);
        Assert.Equal(showWatched, results[1].isSuccess && !results[1].isSkip);
        Assert.Equal(testLoaded, ads.IsLoaded(AdsEnum.REWARD));
    }
}

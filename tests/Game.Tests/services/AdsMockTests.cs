using StyleDuel.Engine;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services.Ads;

namespace StyleDuel.Game.Tests.services;

public class AdsMockTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ResultsArriveWhenTheMainThreadQueueIsDrainedNeverInsideTheCall(bool testLoaded, bool loadSucceeds)
    {
        var queue = new MainThreadQueue();
        var ads = new AdsMock(testLoaded, queue);
        var results = new List<AdsEventArgs>();

        ads.Load(AdsEnum.INTERSTITIAL, results.Add);
        ads.Show(AdsEnum.REWARD, results.Add);
        Assert.Empty(results);

        queue.Drain();

        Assert.Equal(loadSucceeds, results[0].isSuccess);
        Assert.Same(AdsEventArgs.DONE_NO_SKIP, results[1]);
        Assert.Equal(testLoaded, ads.IsLoaded(AdsEnum.REWARD));
    }
}

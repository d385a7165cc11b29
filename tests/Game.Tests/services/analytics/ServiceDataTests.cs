/*
 * Checks that the ad revenue record keeps its totals, baselines and next thresholds when it is
 * saved, reloaded and fed many small amounts. Each test builds or deserializes a ServiceData,
 * calls Init on it and only then records revenue or reads the milestone list. The storage test
 * goes through the secure module over a temporary store, which is reopened between the save and
 * the load.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.Ads;
using StyleDuel.Game.Services.Analytics;

namespace StyleDuel.Game.Tests.services.analytics;

public sealed class ServiceDataTests : IDisposable
{
    private readonly TempStore m_Temp = new();

    public void Dispose() => m_Temp.Dispose();

    /// <summary>
    /// Builds a new module on each call over the store TempStore currently holds, so a read after
    /// Reopen goes through the reopened store.
    /// </summary>
    private SecureVaultisModule Secure() => new(new JsonVortaModule(), m_Temp.Store);

    [Fact]
    public void The_record_reloads_from_the_secure_store_to_the_same_totals_keys_and_next_thresholds()
    {
        var record = new ServiceData { isNoAds = true };
        record.Init(null, null);
        for (int i = 0; i < 7; i++) record.OnAdRevenue(AdsEnum.INTERSTITIAL, 0.0123f);
        record.OnAdRevenue(AdsEnum.BANNER_BOTTOM, 0.001f);
        record.SetValueToSumRevAd(RevAdType.INTER, 5);
        Secure().SetObject(ServicesController.SERVICE_DATA_KEY, record);
        m_Temp.Reopen();

        var reloaded = Secure().GetObject(ServicesController.SERVICE_DATA_KEY, new ServiceData());
        reloaded.Init(null, null);

        Assert.True(reloaded.isNoAds);
        Assert.Equal((record.revTotalAd, record.revInterAd, record.revBannerAd), (reloaded.revTotalAd, reloaded.revInterAd, reloaded.revBannerAd));
        Assert.Equal(record.dictMilestoneCentRev, reloaded.dictMilestoneCentRev);
        Assert.Equal(record.ListRevMilestones!.Select(m => m.value), reloaded.ListRevMilestones!.Select(m => m.value));
        Assert.Equal(record.dictMilestoneInter, reloaded.dictMilestoneInter);
    }

    [Fact]
    public void Baselines_saved_by_the_single_precision_record_load_under_the_keys_the_milestones_use()
    {
        const string saved = """{"revTotalAd":0.1234,"dictMilestoneCentRev":{"0.01":0.12,"0.05":0.1,"0.1":0.1,"0.5":0,"1":0,"0.100000001":0.11}}""";

        var record = new JsonVortaModule().FromJson<ServiceData>(saved)!;
        record.Init(null, null);

        Assert.Equal([0.01, 0.05, 0.1, 0.5, 1.0], record.dictMilestoneCentRev!.Keys.Order());
        // Two saved keys fall on step 0.1, "0.1" with 0.1 and "0.100000001" with 0.11; the merged
        // entry must hold 0.11.
        Assert.Equal(0.11, record.dictMilestoneCentRev[0.1]);
        // Each threshold is the next multiple of its step above the 0.1234 total: 0.13 for 0.01,
        // 0.15 for 0.05, 0.2 for 0.1.
        Assert.Equal([0.13, 0.15, 0.2, 0.5, 1.0], record.ListRevMilestones!.Select(m => Math.Round(m.value, 9)));
    }

    [Fact]
    public void Ten_thousand_tenths_of_a_cent_add_up_to_ten_dollars()
    {
        Log.Filter = LogType.Warning;
        var record = new ServiceData();
        record.Init(null, null);

        for (int i = 0; i < 10_000; i++) record.OnAdRevenue(AdsEnum.REWARD, 0.001f);

        Assert.Equal(10.0, record.revTotalAd, 3);
        Log.Reset();
    }
}

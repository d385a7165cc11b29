using StyleDuel.Game.Data;
using StyleDuel.Game.Services.Time;

namespace StyleDuel.Game.Services.Analytics;

/// <summary>
/// The saved service record: advert switches, the time-check mode, and advert revenue totals with
/// the baselines of their milestones. Saved under the secure key "ServiceData" by every hub save.
/// </summary>
public sealed class ServiceData
{
    public bool isNoAds;
    public bool isNoAdsReward;
    public bool isInterFallbackForReward;
    public TimeCheckType timeCheckType;
    public float revTotalAd;
    public float revInterAd;
    public Dictionary<int, float>? dictMilestoneInter;
    public float revRewardAd;
    public Dictionary<int, float>? dictMilestoneReward;
    public float revBannerAd;
    public Dictionary<int, float>? dictMilestoneBanner;
    public float revInterNReward;
    public Dictionary<int, float>? dictMilestoneRewardNInter;
    public float lastRevFBPurchase;
    public Dictionary<float, float>? dictMilestoneCentRev;
    public List<RevMilestone>? ListRevMilestones;

    private readonly List<RevMilestone> m_ListSetup =
    [
        new("rev_all_ad_1_cent", 0.01f),
        new("rev_all_ad_5_cent", 0.05f),
        new("rev_all_ad_10_cent", 0.1f),
        new("rev_all_ad_50_cent", 0.5f),
        new("rev_all_ad_100_cent", 1f),
    ];

    /// <summary>
    /// Rebuilds the cent milestones from the built-in list and their next thresholds from the saved
    /// baselines, and makes sure every milestone map exists.
    /// </summary>
    public void Init()
    {
        ListRevMilestones = m_ListSetup;
        dictMilestoneCentRev ??= new();
        foreach (var milestone in ListRevMilestones)
        {
            dictMilestoneCentRev.TryAdd(milestone.step, 0f);
            milestone.InitRev(dictMilestoneCentRev[milestone.step]);
        }

        dictMilestoneInter ??= new();
        dictMilestoneReward ??= new();
        dictMilestoneBanner ??= new();
        dictMilestoneRewardNInter ??= new();
    }
}

using System.Globalization;
using System.Text.Json.Serialization;
using StyleDuel.Game.Services.Ads;
using StyleDuel.Game.Services.Time;

namespace StyleDuel.Game.Services.Analytics;

/// <summary>
/// The saved service record: advert switches, the time-check mode, and advert revenue totals with
/// the baselines of their milestones. Saved under the secure key "ServiceData" by every hub save.
/// Revenue is summed in double precision: a phone's thousands of tiny advert payments lose cents in
/// single precision.
/// </summary>
public sealed class ServiceData
{
    public bool isNoAds;
    public bool isNoAdsReward;
    public bool isInterFallbackForReward;
    public TimeCheckType timeCheckType;

    /// <summary>Extra parameters per event name; nothing registers any, so it is never saved.</summary>
    [JsonIgnore]
    public Dictionary<string, Func<Dictionary<string, object>>>? dictCustomParams;

    public double revTotalAd;
    public double revInterAd;
    public Dictionary<int, double>? dictMilestoneInter;
    public double revRewardAd;
    public Dictionary<int, double>? dictMilestoneReward;
    public double revBannerAd;
    public Dictionary<int, double>? dictMilestoneBanner;
    public double revInterNReward;
    public Dictionary<int, double>? dictMilestoneRewardNInter;
    public double lastRevFBPurchase;
    public Dictionary<double, double>? dictMilestoneCentRev;
    public List<RevMilestone>? ListRevMilestones;

    private Action<string, float, Dictionary<string, object>?>? m_PushEventAction;

    private readonly List<RevMilestone> m_ListSetup =
    [
        RevMilestone.OfCents(1),
        RevMilestone.OfCents(5),
        RevMilestone.OfCents(10),
        RevMilestone.OfCents(50),
        RevMilestone.OfCents(100),
    ];

    /// <summary>
    /// Rebuilds the cent milestones (from the event table when there is one, else the built-in five)
    /// and their next thresholds from the saved baselines, keeps the hub's push for their events, and
    /// makes sure every milestone map exists.
    /// </summary>
    public void Init(AdjustAnalyticEventConfig? config, Action<string, float, Dictionary<string, object>?>? pushEventAction)
    {
        ListRevMilestones = config is not null ? config.GetListRevAllAdCentMilestone() : m_ListSetup;
        dictMilestoneCentRev = NormalKeys(dictMilestoneCentRev);
        foreach (var milestone in ListRevMilestones)
        {
            dictMilestoneCentRev.TryAdd(milestone.step, 0);
            milestone.InitRev(dictMilestoneCentRev[milestone.step]);
        }

        m_PushEventAction = pushEventAction;
        dictMilestoneInter ??= new();
        dictMilestoneReward ??= new();
        dictMilestoneBanner ??= new();
        dictMilestoneRewardNInter ??= new();
    }

    /// <summary>
    /// Adds one advert's revenue to the totals and fires every cent milestone it reaches. Runs on the
    /// main thread: the hub posts the advert service's revenue callbacks there.
    /// </summary>
    public void OnAdRevenue(AdsEnum adType, float revenue)
    {
        revTotalAd += revenue;
        bool isLog = Log.IsLogged(LogType.Message);
        switch (adType)
        {
            case AdsEnum.BANNER_TOP or AdsEnum.BANNER_BOTTOM:
                revBannerAd += revenue;
                if (isLog) Log.Message("Rev Banner:" + Invariant(revBannerAd));
                break;
            case AdsEnum.INTERSTITIAL:
                revInterAd += revenue;
                revInterNReward += revenue;
                if (isLog) Log.Message("Rev Inter:" + Invariant(revInterAd));
                if (isLog) Log.Message("Rev Reward & Inter:" + Invariant(revInterNReward));
                break;
            case AdsEnum.REWARD:
                revRewardAd += revenue;
                revInterNReward += revenue;
                if (isLog) Log.Message("Rev Reward:" + Invariant(revRewardAd));
                if (isLog) Log.Message("Rev Reward & Inter:" + Invariant(revInterNReward));
                break;
        }
        if (isLog) Log.Message("Total Rev:" + Invariant(revTotalAd));

        if (ListRevMilestones is null) return;
        dictMilestoneCentRev ??= new();
        foreach (var milestone in ListRevMilestones)
        {
            if (!milestone.IsEnoughRev(revTotalAd)) continue;
            dictMilestoneCentRev.TryGetValue(milestone.step, out var last);
            var value = milestone.RaiseRev(revTotalAd, last);
            dictMilestoneCentRev[milestone.step] = revTotalAd;
            m_PushEventAction?.Invoke(milestone.eventName ?? string.Empty, (float)value, null);
        }
    }

    /// <summary>The format's revenue since milestone N last fired; a milestone never fired counts from 0.</summary>
    public double GetValueToSumRevAd(RevAdType type, int milestone)
    {
        var baselines = GetDictMilestoneAd(type);
        if (!baselines.TryGetValue(milestone, out var last)) baselines[milestone] = last = 0;
        return GetRevAd(type) - last;
    }

    public void SetValueToSumRevAd(RevAdType type, int milestone) => GetDictMilestoneAd(type)[milestone] = GetRevAd(type);

    public static string GetPrefixEvent(RevAdType type) => type switch
    {
        RevAdType.INTER => "rev_inter_",
        RevAdType.REWARD => "rev_reward_",
        RevAdType.INTER_N_REWARD => "rev_inter_n_reward_",
        _ => "rev_banner_",
    };

    /// <summary>The revenue since the last purchase report, which it becomes the new baseline of.</summary>
    public double GetRevFBPurchaseValueToSum()
    {
        var value = revTotalAd - lastRevFBPurchase;
        lastRevFBPurchase = revTotalAd;
        if (Log.IsLogged(LogType.Message))
        {
            Log.Message("Last Rev For Purchase:" + Invariant(lastRevFBPurchase));
            Log.Message("Value to sum purchase:" + Invariant(value));
        }
        return value;
    }

    /// <summary>Adds or replaces the extra parameters of an event; a missing function is ignored.</summary>
    public void SetDictEventParam(string name, Func<Dictionary<string, object>>? function)
    {
        if (function is null) return;
        dictCustomParams ??= new();
        dictCustomParams[name] = function;
    }

    public Dictionary<int, double> GetDictMilestoneAd(RevAdType type) => type switch
    {
        RevAdType.INTER => dictMilestoneInter ??= new(),
        RevAdType.REWARD => dictMilestoneReward ??= new(),
        RevAdType.INTER_N_REWARD => dictMilestoneRewardNInter ??= new(),
        _ => dictMilestoneBanner ??= new(),
    };

    public double GetRevAd(RevAdType type) => type switch
    {
        RevAdType.INTER => revInterAd,
        RevAdType.REWARD => revRewardAd,
        RevAdType.INTER_N_REWARD => revInterNReward,
        _ => revBannerAd,
    };

    /// <summary>The saved baselines under the keys the milestones compute; of two saved keys for one step the later firing wins.</summary>
    private static Dictionary<double, double> NormalKeys(Dictionary<double, double>? saved)
    {
        var normal = new Dictionary<double, double>();
        if (saved is null) return normal;
        foreach (var (step, rev) in saved)
        {
            var key = RevMilestone.NormalStep(step);
            normal[key] = normal.TryGetValue(key, out var other) ? Math.Max(other, rev) : rev;
        }
        return normal;
    }

    private static string Invariant(double value) => value.ToString(CultureInfo.InvariantCulture);
}

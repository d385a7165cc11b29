using System.Globalization;
using StyleDuel.Game.Services.Time;

namespace StyleDuel.Game.Services.Analytics;

/// <summary>
/// The one road of every analytics event, run by the service hub on the main thread: count the event,
/// add the common parameters ("count", "Dx", "Dy", "cumulative_revenue" and the advert placement),
/// hand it to every sink in order (mock, Facebook, Firebase, attribution), then derive the advert-count
/// milestones and, every tenth advert, the purchase report of the revenue since the last one.
/// </summary>
public sealed class AnalyticsPipeline
{
    public const string SHOW_FULL_AD = "show_full_ad";
    public const string SHOW_REWARD_AD = "show_reward_ad";
    public const string PARAM_COUNT = "count";
    public const string PARAM_DX = "Dx";
    public const string PARAM_DY = "Dy";
    public const string PARAM_CUMULATIVE_REVENUE = "cumulative_revenue";
    public const string PARAM_POSITION = "position";
    public const string AB_VERSION = "AB_Version";

    private readonly List<IAnalyticEvent> m_ListAnalytics = new();
    private readonly EventCountModule m_EventCount;
    private readonly RetentionModule m_Retention;
    private readonly ServiceData m_ServiceData;
    private Dictionary<RevAdType, List<int>> m_DictListMilestoneAd = new();

    public AnalyticsPipeline(EventCountModule eventCount, RetentionModule retention, ServiceData serviceData)
    {
        m_EventCount = eventCount;
        m_Retention = retention;
        m_ServiceData = serviceData;
    }

    public IReadOnlyList<IAnalyticEvent> Sinks => m_ListAnalytics;

    /// <summary>Appends a sink; sinks receive every push in the order they were added.</summary>
    public void AddSink(IAnalyticEvent sink) => m_ListAnalytics.Add(sink);

    /// <summary>The advert-count milestones per format, from the event table.</summary>
    public void SetMilestones(Dictionary<RevAdType, List<int>> milestones) => m_DictListMilestoneAd = milestones;

    public int GetEventCount(string name) => m_EventCount.GetCount(name);

    public void PushEvent(AnalyticEvent evt) => PushEvent(evt.Name, null, evt.GetValue(), evt.GetParams());

    public void PushEvent(string name, float value, Dictionary<string, object>? param) => PushEvent(name, null, value, param);

    public void PushEvent(string name, string? position, float value, Dictionary<string, object>? param)
    {
        PushCachedEvents();
        param ??= new Dictionary<string, object>();
        param[PARAM_COUNT] = m_EventCount.IncreaseCount(name);
        param[PARAM_DX] = m_Retention.GetCountDate();
        param[PARAM_DY] = m_Retention.GetCountDay();
        var serviceData = m_ServiceData;
        param[PARAM_CUMULATIVE_REVENUE] = serviceData.revTotalAd;
        if (!string.IsNullOrEmpty(position)) param[PARAM_POSITION] = position;
        if (serviceData.dictCustomParams is { } custom && custom.TryGetValue(name, out var extra))
        {
            foreach (var (key, entry) in extra()) param[key] = entry;
        }

        foreach (var sink in m_ListAnalytics) sink.PushEvent(name, value, param);

        if (name is not (SHOW_FULL_AD or SHOW_REWARD_AD)) return;
        int inter = m_EventCount.GetCount(SHOW_FULL_AD);
        int reward = m_EventCount.GetCount(SHOW_REWARD_AD);
        if (name == SHOW_FULL_AD) PushMilestoneAd(RevAdType.INTER, inter);
        else PushMilestoneAd(RevAdType.REWARD, reward);
        PushMilestoneAd(RevAdType.INTER_N_REWARD, inter + reward);
        if ((inter + reward) % 10 == 0) PushFBLogPurchase();
    }

    public void SetUserProperty(string name, string value)
    {
        foreach (var sink in m_ListAnalytics) sink.SetUserProperty(name, value);
    }

    /// <summary>Sends what the sinks held back for a service that was not ready, in sink order.</summary>
    public void PushCachedEvents()
    {
        foreach (var sink in m_ListAnalytics) sink.PushCachedEvents();
    }

    /// <summary>An interstitial was shown: "show_full_ad" with its placement, and "inter_N" at every tenth below 100. Gives the count.</summary>
    public int PushShowFullAdEvent(string position)
    {
        PushEvent(SHOW_FULL_AD, position, 1, null);
        int count = GetEventCount(SHOW_FULL_AD);
        if (count is > 0 and < 100 && count % 10 == 0) PushEvent("inter_" + Invariant(count), 1, null);
        return count;
    }

    /// <summary>A rewarded advert was shown: "show_reward_ad", and "reward_N" at every fifth below 100. Gives the count.</summary>
    public int PushShowRewardAdEvent()
    {
        PushEvent(SHOW_REWARD_AD, 1, null);
        int count = GetEventCount(SHOW_REWARD_AD);
        if (count is > 0 and < 100 && count % 5 == 0) PushEvent("reward_" + Invariant(count), 1, null);
        return count;
    }

    /// <summary>
    /// The first assignment of an A/B test's variant: an event named by the test with the variant's
    /// number as value, and the variant as the user property "AB_Version". The number is the third
    /// "_"-separated part of the variant name after its first letter; a name without it reports 1.
    /// </summary>
    public void PushAbTestEvent(string keyName, string variantName)
    {
        Log.Message("AB Test event:" + variantName);
        var parts = variantName.Split('_');
        int version = 1;
        if (parts.Length < 3)
            Log.Error($"Version Ab is not a number: \"{variantName}\" has no third \"_\" part; reported as 1");
        else if (parts[2].Length < 2 || !int.TryParse(parts[2].AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture, out version))
        {
            version = 1;
            Log.Error("Version Ab is not a number");
        }
        Log.Message("AbTest event value:" + Invariant(version));
        PushEvent(keyName, version, new Dictionary<string, object> { ["version"] = variantName });
        SetUserProperty(AB_VERSION, variantName);
    }

    /// <summary>Each milestone N of the format that the count is a multiple of fires with the format's revenue since N last fired.</summary>
    private void PushMilestoneAd(RevAdType type, int count)
    {
        if (count <= 0 || !m_DictListMilestoneAd.TryGetValue(type, out var milestones)) return;
        var serviceData = m_ServiceData;
        foreach (var n in milestones)
        {
            if (n == 0 || count % n != 0) continue;
            var eventName = ServiceData.GetPrefixEvent(type) + Invariant(n);
            var value = serviceData.GetValueToSumRevAd(type, n);
            if (Log.IsLogged(LogType.Message))
            {
                Log.Message(string.Format(CultureInfo.InvariantCulture, "{0} valueToSum:{1}", eventName, value));
                Log.Message(string.Format(CultureInfo.InvariantCulture, "{0} lastRev:{1}", eventName, serviceData.GetRevAd(type) - value));
            }
            PushEvent(eventName, (float)value, null);
            serviceData.SetValueToSumRevAd(type, n);
        }
    }

    /// <summary>The revenue since the last report as a Facebook purchase; while the SDK has not started the baseline stays, so the next report covers both periods.</summary>
    private void PushFBLogPurchase()
    {
        foreach (var sink in m_ListAnalytics)
        {
            if (sink is FBAnalyticEvent { IsInitialized: true, IsDisable: false } facebook)
            {
                facebook.LogPurchase(m_ServiceData.GetRevFBPurchaseValueToSum());
                return;
            }
        }
    }

    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}

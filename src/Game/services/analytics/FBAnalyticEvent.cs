using System.Globalization;
using System.Text.Json;

namespace StyleDuel.Game.Services.Analytics;

/// <summary>
/// The Facebook app-events sink: events wait in its cache until the Facebook SDK has started (it starts
/// only once consent settles), then go out with their value as the value to sum and their whole
/// parameter map. Here the SDK is a stand-in and what it would receive goes to "facebook.jsonl".
/// </summary>
public sealed class FBAnalyticEvent : IAnalyticEvent
{
    public const string FILE_NAME = "facebook";
    public const string CURRENCY = "USD";

    private static readonly JsonEncodedText s_Purchase = JsonEncodedText.Encode("purchase");
    private static readonly JsonEncodedText s_Currency = JsonEncodedText.Encode("currency");

    private readonly SdkStandIn m_Sdk;
    private readonly SinkFile? m_File;
    private readonly AnalyticEventCache m_ListCachedEvents = new("Facebook");

    public FBAnalyticEvent(SdkStandIn sdk, SinkFile? file = null)
    {
        m_Sdk = sdk;
        m_File = file;
    }

    public bool IsDisable { get; set; }

    public bool IsInitialized => m_Sdk.IsInitialized;

    /// <summary>Whether the SDK tracks the advertiser and collects the advertising id, as the player's consent allows.</summary>
    public bool IsAdvertiserTracking => m_Sdk.IsAdvertiserTracking;

    public int CachedCount => m_ListCachedEvents.Count;

    public int DroppedEvents => m_ListCachedEvents.DroppedEvents;

    public void Init()
    {
    }

    public void PushEvent(string eventName, float value, Dictionary<string, object> param)
    {
        if (IsDisable || m_ListCachedEvents.Hold(IsReady(), eventName, value, param)) return;
        if (Log.IsLogged(LogType.Message)) Log.Message("Push Facebook Event: " + eventName + ", " + value.ToString(CultureInfo.InvariantCulture));
        m_File?.WriteEvent(eventName, value, param);
    }

    public void PushCachedEvents()
    {
        if (IsDisable || !IsReady() || m_ListCachedEvents.Count == 0) return;
        Log.Message("Push Facebook CachedEvents: " + m_ListCachedEvents.Count.ToString(CultureInfo.InvariantCulture));
        foreach (var cached in m_ListCachedEvents.TakeAll()) PushEvent(cached.eventName, cached.value, cached.param);
    }

    public void SetUserProperty(string name, string property)
    {
    }

    /// <summary>Reports advert revenue as a purchase; the pipeline asks only once the SDK has started.</summary>
    public void LogPurchase(double amount)
    {
        if (Log.IsLogged(LogType.Message)) Log.Message("Facebook purchase: " + amount.ToString(CultureInfo.InvariantCulture) + " " + CURRENCY);
        if (m_File is null) return;
        var json = m_File.BeginLine();
        try
        {
            json.WriteNumber(s_Purchase, amount);
            json.WriteString(s_Currency, CURRENCY);
        }
        finally
        {
            m_File.EndLine();
        }
    }

    private bool IsReady() => m_ListCachedEvents.IsReady(m_Sdk.State);
}

using System.Globalization;
using System.Text.Json;

namespace StyleDuel.Game.Services.Analytics;

/// <summary>
/// The attribution sink: only events with a token in the event table are sent, by their token, with
/// their value as revenue in USD when the table lists them for revenue; parameters are not sent. Here
/// the attribution SDK is a stand-in and what it would receive goes to "adjust.jsonl".
/// </summary>
public sealed class AdjustAnalyticModule : IAnalyticEvent
{
    public const string FILE_NAME = "adjust";
    public const string ADJUST_SANDBOX = "ADJUST_SAND_BOX";
    public const string CURRENCY = "USD";
    public const string SDK_VERSION = "local stand-in";

    private static readonly JsonEncodedText s_Name = JsonEncodedText.Encode("name");
    private static readonly JsonEncodedText s_Token = JsonEncodedText.Encode("token");
    private static readonly JsonEncodedText s_Revenue = JsonEncodedText.Encode("revenue");
    private static readonly JsonEncodedText s_Currency = JsonEncodedText.Encode("currency");

    /// <summary>Event name to its attribution token.</summary>
    public Dictionary<string, string>? DictEvent;

    private readonly IDataService m_DataNormal;
    private readonly SinkFile? m_File;
    private List<string> m_ListEventRev = new();

    public AdjustAnalyticModule(Dictionary<string, string>? dictEvent, IDataService dataNormal, SinkFile? file = null)
    {
        DictEvent = dictEvent;
        m_DataNormal = dataNormal;
        m_File = file;
    }

    public bool IsDisable { get; set; }

    /// <summary>Whether the SDK was started (once consent settled) and in which environment.</summary>
    public bool IsStarted { get; private set; }

    public bool IsSandbox { get; private set; }

    /// <summary>Whether the SDK may share the player's data with third parties: only with the player's consent.</summary>
    public bool IsThirdPartySharing { get; private set; }

    /// <summary>
    /// Starts the SDK with the app token of the running platform; the token itself is never logged.
    /// Third-party sharing follows the player's consent, off when declined or unknown.
    /// </summary>
    public void InitAdjust(string androidID, string iosID, bool isThirdPartySharing)
    {
        var appToken = AppServices.Platform == TargetPlatform.Android ? androidID : iosID;
        Log.Warning("Adjust AppID: " + (string.IsNullOrWhiteSpace(appToken) ? "null" : "(set, not logged)"));
        IsSandbox = m_DataNormal.GetInt(ADJUST_SANDBOX, 0) == 1;
        IsStarted = true;
        IsThirdPartySharing = isThirdPartySharing;
        Log.Warning(isThirdPartySharing ? "Adjust enable third party sharing" : "Adjust third party sharing off: no consent");
        Log.Warning("Adjust Version:" + SDK_VERSION);
    }

    public void SetListEventRev(List<string> list) => m_ListEventRev = list;

    public void Init()
    {
    }

    public void PushCachedEvents()
    {
    }

    public void SetUserProperty(string name, string property)
    {
    }

    /// <summary>Advert shows are told to the attribution SDK, which does nothing with them.</summary>
    public void PushEventFullAd()
    {
    }

    public void PushEventRewardAd()
    {
    }

    public void PushEvent(string eventName, float value, Dictionary<string, object> param)
    {
        if (IsDisable || DictEvent is null || !DictEvent.TryGetValue(eventName, out var token)) return;
        bool isRevenue = m_ListEventRev.Contains(eventName);
        // Tokens identify the app's events with the service, so the log names the event only.
        if (Log.IsLogged(LogType.Message))
            Log.Message("Push Adjust Event:" + eventName + (isRevenue ? string.Format(CultureInfo.InvariantCulture, "__Rev:{0}", value) : ""));
        if (m_File is null) return;
        var json = m_File.BeginLine();
        try
        {
            json.WriteString(s_Name, eventName);
            json.WriteString(s_Token, token);
            if (isRevenue)
            {
                json.WriteNumber(s_Revenue, value);
                json.WriteString(s_Currency, CURRENCY);
            }
        }
        finally
        {
            m_File.EndLine();
        }
    }
}

using System.Globalization;
using System.Text.Json;

namespace StyleDuel.Game.Services.Analytics;

/// <summary>
/// The Firebase sink: events wait in its cache until Firebase has started, events the event table keeps
/// out of Firebase are dropped, names are rewritten to Firebase's rules (spaces and hyphens become
/// underscores), a "level" parameter becomes the event's value, and each parameter is sent by its type.
/// Here Firebase is a stand-in and what it would receive goes to "firebase.jsonl".
/// </summary>
public sealed class FirebaseAnalyticModule : IAnalyticEvent
{
    public const string FILE_NAME = "firebase";
    public const string PARAMETER_VALUE = "value";
    public const string PARAMETER_CURRENCY = "currency";
    public const string CURRENCY = "USD";
    public const string LEVEL = "level";

    private static readonly JsonEncodedText s_Name = JsonEncodedText.Encode("name");

    private readonly ISetUpSdkService m_FirebaseSDK;
    private readonly SinkFile? m_File;
    private readonly AnalyticEventCache m_ListCachedEvents = new("Firebase");
    private readonly Dictionary<string, string> m_CacheSetProperty = new();
    private readonly HashSet<string> m_ListIgnoredEvent;

    public FirebaseAnalyticModule(ISetUpSdkService firebaseSDK, IEnumerable<string>? ignoredEvents, SinkFile? file = null)
    {
        m_FirebaseSDK = firebaseSDK;
        m_ListIgnoredEvent = new HashSet<string>(ignoredEvents ?? []);
        m_File = file;
    }

    public bool IsDisable { get; set; }

    public int CachedCount => m_ListCachedEvents.Count;

    public int DroppedEvents => m_ListCachedEvents.DroppedEvents;

    public void Init()
    {
    }

    public void PushEvent(string eventName, float value, Dictionary<string, object> param)
    {
        if (IsDisable || m_ListCachedEvents.Hold(IsReady(), eventName, value, param)) return;
        if (m_ListIgnoredEvent.Contains(eventName)) return;

        var firebaseName = eventName.Replace(' ', '_').Replace('-', '_');
        if (param.TryGetValue(LEVEL, out var level))
        {
            if (level is int or long) value = Convert.ToInt64(level, CultureInfo.InvariantCulture);
            else Log.Warning($"Firebase: \"{LEVEL}\" of {eventName} is not a whole number; the event keeps its value");
        }

        bool isLog = Log.IsLogged(LogType.Message);
        var json = m_File?.BeginLine();
        try
        {
            json?.WriteString(s_Name, firebaseName);
            json?.WriteStartObject("params");
            json?.WriteNumber(PARAMETER_VALUE, value);
            json?.WriteString(PARAMETER_CURRENCY, CURRENCY);
            foreach (var (key, entry) in param)
            {
                if (isLog) Log.Message(key + " type: " + (entry?.GetType().Name ?? "null"));
                switch (entry)
                {
                    case int i: json?.WriteNumber(key, i); break;
                    case long l: json?.WriteNumber(key, l); break;
                    case float f: json?.WriteNumber(key, f); break;
                    case double d: json?.WriteNumber(key, d); break;
                    case string s: json?.WriteString(key, s); break;
                    case bool b: json?.WriteNumber(key, b ? 1 : 0); break;
                    default: Log.Warning("Firebase doesn't support this type"); break;
                }
            }
            json?.WriteEndObject();
        }
        finally
        {
            if (json is not null) m_File!.EndLine();
        }
        if (isLog) Log.Message("Push Firebase Event: " + eventName + ", " + value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Sends what waited for Firebase, events first, then the properties; nothing while it is not ready.</summary>
    public void PushCachedEvents()
    {
        if (IsDisable || !IsReady()) return;
        if (m_ListCachedEvents.Count > 0)
        {
            Log.Message("Push Firebase Cached Events: " + m_ListCachedEvents.Count.ToString(CultureInfo.InvariantCulture));
            foreach (var cached in m_ListCachedEvents.TakeAll()) PushEvent(cached.eventName, cached.value, cached.param);
        }
        if (m_CacheSetProperty.Count > 0)
        {
            Log.Message("Set Firebase Cached Property: " + m_CacheSetProperty.Count.ToString(CultureInfo.InvariantCulture));
            var properties = m_CacheSetProperty.ToList();
            m_CacheSetProperty.Clear();
            foreach (var (name, value) in properties) SetUserProperty(name, value);
        }
    }

    public void SetUserProperty(string name, string property)
    {
        if (IsDisable) return;
        if (IsReady()) m_File?.WriteProperty(name, property);
        else if (!m_ListCachedEvents.IsClosed) m_CacheSetProperty[name] = property;
    }

    /// <summary>Whether Firebase has started; after a failed start-up no property is kept either.</summary>
    private bool IsReady()
    {
        bool isReady = m_ListCachedEvents.IsReady(m_FirebaseSDK.GetState());
        if (m_ListCachedEvents.IsClosed) m_CacheSetProperty.Clear();
        return isReady;
    }
}

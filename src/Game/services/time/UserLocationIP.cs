/*
 * Fetches a country record over HTTP and answers questions about it from memory. RequestInfo
 * starts the Request routine, which replaces m_Info only when a reply could be read; until the
 * first success the country name and code are empty text. GetRegion does not use the region of the
 * reply but looks the country code up in a table built by the constructor, and IsRegionGDPR rests
 * on that lookup.
 */
using System.Collections;
using System.Globalization;
using StyleDuel.Game.Core.Templates;
using StyleDuel.Game.Core.Utilities;

namespace StyleDuel.Game.Services.Time;

/// <summary>
/// Country and region from an IP-geolocation service, with a built-in table of regions. Bound by the
/// service hub; no feature asks it.
/// </summary>
public sealed class UserLocationIP : IUserLocation
{
    public const string LOCATION_URL = "https://freeipapi.com/api/json";
    private const float RequestTimeOut = 10f;

    // In table order: a code listed under two regions answers the earlier one.
    private static readonly (string Region, string Codes)[] s_Regions =
    [
        ("gdpr", "at be bg ch cy cz de dk ee es fi fr gb gr hr hu ie it lt lu lv mt nl pl pt ro se si sk"),
        ("europe", "ad al am at ba be bg by ch cy cz de dk ee es fi fo fr gb ge gi gr hr hu ie is it lt lu lv mc mk mt nl no pl pt ro se si sk sm va"),
        ("oceania", "au ck fj fm ki mh na nu nz pw sb to tv vu ws"),
        ("africa", "ao bf bi bj bw cf cg ci cm cv dj dz eg eh er et ga gh gm gn gq gw ke km lr ls ly ma mg ml mr mu mw mz na ne ng rw sc sd sl sn so st sz td tg tn tz ug za zm zw"),
        ("asia", "af am az bd bn bt cn ge hk id in jp kg kh kr kz la lk mm mn mo mv my np pg ph pk ru sg th tj tm tr tw ua uz vn"),
        ("north america", "ag ai aw bb bs bz ca cr cu dm do gd gp gt hn ht jm ky mq ms mx ni pa pr sv sx tt us vg vi"),
        ("south america", "ar bo br cl co ec fk gd gf gy pe py sr uy ve"),
        ("middle east", "ae bh il iq ir jo kw lb om qa sa sy ye"),
    ];

    private readonly Behaviour m_Host;
    private readonly IJsonService m_Jsoner;
    private readonly Func<string, CancellationToken, Task<string>> m_Get;
    /// <summary>
    /// A list, because the order of the regions decides which one a shared code gets.
    /// </summary>
    private readonly List<KeyValuePair<string, Dictionary<string, string>>> m_RegionDB;
    private CountryInfoIP m_Info = new();
    private bool m_IsHasInfo;

    public UserLocationIP(Behaviour host, IJsonService json) : this(host, json, HttpText.Get) { }

    internal UserLocationIP(Behaviour host, IJsonService json, Func<string, CancellationToken, Task<string>> get)
    {
        m_Host = host;
        m_Jsoner = json;
        m_Get = get;
        // Each code is keyed to its lower-case English country name; ToDictionary throws on a code
        // listed twice within one region, so a repeat there would fail the constructor.
        m_RegionDB = s_Regions
            .Select(r => KeyValuePair.Create(r.Region, r.Codes.Split(' ').ToDictionary(code => code, CountryName)))
            .ToList();
    }

    /// <summary>
    /// Each call starts its own request; when several overlap, the last good reply to be read is
    /// the one kept.
    /// </summary>
    public void RequestInfo(Action<bool> callback) => m_Host.StartRoutine(Request(callback));

    public CountryInfoIP GetAddressInfo() => m_Info;

    public string GetCountryName() => m_Info.countryName;

    public string GetCountryCode() => m_Info.countryCode;

    public string GetRegion()
    {
        if (string.IsNullOrEmpty(m_Info.countryCode)) return string.Empty;
        // The table is in lower case: "FR" becomes "fr", which stands under both "gdpr" and
        // "europe" and so gives "gdpr", while "JP" gives "asia".
        var code = m_Info.countryCode.ToLowerInvariant();
        foreach (var (region, codes) in m_RegionDB)
            if (codes.ContainsKey(code)) return region;
        return string.Empty;
    }

    public bool IsRegionGDPR() => GetRegion() == "gdpr";

    public bool IsHasInfo() => m_IsHasInfo;

    private IEnumerator Request(Action<bool> callback)
    {
        var sentAt = Engine.Time.RealTimeSinceStart;
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(RequestTimeOut));
        var reply = m_Get(LOCATION_URL, cancel.Token);
        yield return new WaitUntil(() => reply.IsCompleted || Engine.Time.RealTimeSinceStart - sentAt >= RequestTimeOut);

        // Covers a failed, a cancelled and a still unfinished request; Cancel matters for the last
        // and changes nothing for a finished one.
        if (!reply.IsCompletedSuccessfully)
        {
            cancel.Cancel();
            Log.Warning("Error get location info: " + (reply.Exception?.InnerException?.Message ?? "no reply"));
            callback(false);
            yield break;
        }
        Log.Message(reply.Result);
        var info = StoredJson.Read<CountryInfoIP?>(m_Jsoner, reply.Result, "location reply", null, out _);
        // Null is the fallback passed to the read, so it marks an unusable reply; an earlier
        // record then stays in place.
        if (info is null)
        {
            callback(false);
            yield break;
        }
        m_Info = info;
        m_IsHasInfo = true;
        callback(true);
    }

    private static string CountryName(string code)
    {
        try
        {
            return new RegionInfo(code).EnglishName.ToLowerInvariant();
        }
        catch (ArgumentException)
        {
            // RegionInfo throws for a code it does not know; the code then serves as the name, so
            // one such entry does not stop the table from being built.
            return code;
        }
    }

    /// <summary>The members of the geolocation reply that the game keeps.</summary>
    public sealed class CountryInfoIP
    {
        public string ipAddress = string.Empty;
        public string countryCode = string.Empty;
        public string countryName = string.Empty;
        public string region = string.Empty;
    }
}

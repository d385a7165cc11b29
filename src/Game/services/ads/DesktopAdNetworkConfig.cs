namespace StyleDuel.Game.Services.Ads;

/// <summary>
/// How the desktop advert network behaves in a run: its delays, how often a load fills, how long the
/// adverts play, what an impression earns, whether consent rules apply to the player, and answers
/// scripted in order for runs with nobody at the window. Read from a file in the data folder; without
/// one the defaults apply.
/// </summary>
public sealed class DesktopAdNetworkConfig
{
    public const string FileName = "ad-network.json";
    public const string FILL = "fill";
    public const string FAIL = "fail";
    public const string WATCHED = "watched";
    public const string SKIP = "skip";

    /// <summary>Real seconds from starting the SDK to its initialised answer.</summary>
    public float initDelay = 0.5f;

    /// <summary>Real seconds from a load to its answer.</summary>
    public float loadDelay = 1f;

    /// <summary>Share of loads that fill, 0 to 1, once the scripted load answers are used up.</summary>
    public float fillRate = 1f;

    /// <summary>Real seconds from a pre-bid request to its answer.</summary>
    public float bidDelay = 0.2f;

    /// <summary>Share of pre-bid requests answered with a bid, 0 to 1; the others answer an error.</summary>
    public float bidRate = 1f;

    /// <summary>Seconds an interstitial counts down before it can be closed.</summary>
    public float interstitialSeconds = 5f;

    /// <summary>Seconds a rewarded advert must play to earn its reward.</summary>
    public float rewardSeconds = 15f;

    /// <summary>With nobody at the window: seconds a skipped advert plays before it is closed.</summary>
    public float skipSeconds = 1f;

    /// <summary>US dollars one impression earns once the scripted amounts are used up.</summary>
    public double revenue = 0.004;

    /// <summary>Whether consent rules apply to the player, as the SDK answers the terms gate.</summary>
    public bool isConsentRulesApply = true;

    public string countryCode = "US";

    /// <summary>Answers of the next full-screen loads, in order: "fill" or "fail".</summary>
    public List<string> loads = new();

    /// <summary>Answers of the next full-screen shows, in order: "watched", "skip" or "fail".</summary>
    public List<string> shows = new();

    /// <summary>US dollars of the next impressions, in order.</summary>
    public List<double> revenues = new();

    /// <summary>
    /// The settings of the file in <paramref name="folder"/>, or the defaults when there is none. A value
    /// out of its range, and a scripted answer that is not one of the words, is logged and left out.
    /// </summary>
    public static DesktopAdNetworkConfig Load(string folder) =>
        SettingsFile.Read<DesktopAdNetworkConfig>(folder, FileName, "Advert network")?.Checked() ?? new DesktopAdNetworkConfig();

    /// <summary>This record with every bad value replaced by its default, each one logged.</summary>
    public DesktopAdNetworkConfig Checked()
    {
        var defaults = new DesktopAdNetworkConfig();
        initDelay = Seconds(nameof(initDelay), initDelay, defaults.initDelay);
        loadDelay = Seconds(nameof(loadDelay), loadDelay, defaults.loadDelay);
        bidDelay = Seconds(nameof(bidDelay), bidDelay, defaults.bidDelay);
        interstitialSeconds = Seconds(nameof(interstitialSeconds), interstitialSeconds, defaults.interstitialSeconds);
        rewardSeconds = Seconds(nameof(rewardSeconds), rewardSeconds, defaults.rewardSeconds);
        skipSeconds = Seconds(nameof(skipSeconds), skipSeconds, defaults.skipSeconds);
        fillRate = Share(nameof(fillRate), fillRate, defaults.fillRate);
        bidRate = Share(nameof(bidRate), bidRate, defaults.bidRate);
        if (!IsAmount(revenue))
        {
            Refused(nameof(revenue), revenue.ToString(System.Globalization.CultureInfo.InvariantCulture));
            revenue = defaults.revenue;
        }
        countryCode ??= defaults.countryCode;
        loads = Words(nameof(loads), loads, FILL, FAIL);
        shows = Words(nameof(shows), shows, WATCHED, SKIP, FAIL);
        revenues = (revenues ?? new()).Where(amount =>
        {
            if (IsAmount(amount)) return true;
            Refused(nameof(revenues), amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return false;
        }).ToList();
        return this;
    }

    private static bool IsAmount(double amount) => double.IsFinite(amount) && amount >= 0;

    private static float Seconds(string name, float value, float fallback)
    {
        if (float.IsFinite(value) && value >= 0) return value;
        Refused(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return fallback;
    }

    private static float Share(string name, float value, float fallback)
    {
        if (value is >= 0 and <= 1) return value;
        Refused(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return fallback;
    }

    private static List<string> Words(string name, List<string>? words, params string[] allowed) =>
        (words ?? new()).Where(word =>
        {
            if (allowed.Contains(word)) return true;
            Refused(name, "\"" + word + "\" (one of " + string.Join(", ", allowed) + ")");
            return false;
        }).ToList();

    private static void Refused(string name, string value) => Log.Error($"Advert network: {FileName} {name} {value} is not allowed; left out");
}

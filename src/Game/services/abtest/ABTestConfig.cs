using System.Globalization;

namespace StyleDuel.Game.Services.ABTest;

/// <summary>
/// One A/B test: its key (a word, "_" and the date as yyyymmdd), its variants with their weights, and the
/// flags that decide who is assigned and which variant is read back. The service configuration holds the
/// list; the designers' sheet fills it.
/// </summary>
public sealed class ABTestConfig
{
    public const string RESULT_PREFIX = "ResultAb";
    public const string UPDATE_PREFIX = "UpdateAb";

    public string KeyName = "";
    public bool IsActive;
    public bool IsOnlyNewInstall;

    /// <summary>Read by nothing; kept so the list keeps the designers' marks.</summary>
    public bool IsOverride;

    public string[] ListEventsAB = [];
    public int[] ListRandomRatio = [];
    public int DefaultValue;
    public bool IsForceValue;
    public int ForceValue;
    public string platform = "";
    public string customResultAction = "";
    public string customUpdateAction = "";

    /// <summary>Read by nothing.</summary>
    public bool isSemiOverride;

    /// <summary>Read only by <see cref="CheckSemiOverride"/>, which nothing calls.</summary>
    public float percentOverride;

    /// <summary>The test's date: the number after the last "_" of the key, or -1 when there is none.</summary>
    public int Date => ParseDate(KeyName, out int date) ? date : -1;

    public string? GetLastAbName() => ListEventsAB.Length > 0 ? ListEventsAB[^1] : null;

    /// <summary>True when either platform text is blank, else when both name the same platform, case ignored.</summary>
    public bool IsPlatform(string? platformName) =>
        string.IsNullOrWhiteSpace(platform) || string.IsNullOrWhiteSpace(platformName)
        || string.Equals(platform, platformName, StringComparison.OrdinalIgnoreCase);

    public string GetAbTestAction(string prefix) => prefix == UPDATE_PREFIX ? GetUpdateAbTestAction() : GetResultAbTestAction();

    public string GetUpdateAbTestAction() =>
        string.IsNullOrWhiteSpace(customUpdateAction) ? UPDATE_PREFIX + Date.ToString(CultureInfo.InvariantCulture) : customUpdateAction;

    public string GetResultAbTestAction() =>
        string.IsNullOrWhiteSpace(customResultAction) ? RESULT_PREFIX + Date.ToString(CultureInfo.InvariantCulture) : customResultAction;

    /// <summary>The number after the last "v" of the variant's name, or -1 when the index or the number is not there.</summary>
    public int GetVersion(int index) =>
        index >= 0 && index < ListEventsAB.Length && ParseVersion(ListEventsAB[index], out int version) ? version : -1;

    public ABTestDate GetAbTestDate(int index) => new(this, Date, GetVersion(index));

    /// <summary>
    /// An authoring aid no game flow calls: every weight 1, and every variant after the first renamed after
    /// the key with the first variant's number plus its position.
    /// </summary>
    public void SetDefaultRatioAndAB()
    {
        ListRandomRatio = Enumerable.Repeat(1, ListEventsAB.Length).ToArray();
        if (ListEventsAB.Length == 0) return;
        int first = Math.Max(0, GetVersion(0));
        for (int i = 1; i < ListEventsAB.Length; i++)
            ListEventsAB[i] = string.Format(CultureInfo.InvariantCulture, "{0}_v{1}", KeyName, first + i);
    }

    /// <summary>True with a chance of <see cref="percentOverride"/> percent; nothing calls it.</summary>
    public bool CheckSemiOverride() => percentOverride > 0 && UniformGenerator.Shared.Range(0f, 100f) <= percentOverride;

    /// <summary>
    /// What is wrong with the definition, each as the text after "AB ": a fault makes the test unusable, a
    /// warning (a zero weight) does not. A test is assigned and applied only without faults.
    /// </summary>
    public void Validate(List<string> faults, List<string> warnings)
    {
        if (string.IsNullOrWhiteSpace(KeyName))
        {
            faults.Add("Key name is empty");
        }
        else if (!ParseDate(KeyName, out _))
        {
            faults.Add("Key name does not end in \"_\" and a date:" + KeyName);
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in ListEventsAB)
        {
            if (string.IsNullOrWhiteSpace(name))
            {
                faults.Add("event name is empty:" + KeyName);
                continue;
            }
            if (!seen.Add(name)) faults.Add("Duplicate event name:" + KeyName);
            if (!ParseVersion(name, out _)) faults.Add("event name has no number after its last \"v\":" + KeyName + "," + name);
        }

        if (ListEventsAB.Length != ListRandomRatio.Length)
            faults.Add("Event array and ratio array are not same size:" + KeyName);
        for (int i = 0; i < ListRandomRatio.Length; i++)
        {
            string variant = i < ListEventsAB.Length ? ListEventsAB[i] : i.ToString(CultureInfo.InvariantCulture);
            if (ListRandomRatio[i] == 0) warnings.Add("ratio = 0: " + KeyName + "," + variant + " (warning)");
            else if (ListRandomRatio[i] < 0) faults.Add("ratio < 0: " + KeyName + "," + variant);
        }
        if (ListRandomRatio.Length == 0 || ListRandomRatio.Where(r => r > 0).Sum() == 0) faults.Add("Sum ratio = 0:" + KeyName);

        // A forced or default index past the variants would pick a variant that does not exist.
        if (IsForceValue && (ForceValue < 0 || ForceValue >= ListEventsAB.Length))
            faults.Add("Force value is not a variant index:" + KeyName + "," + ForceValue.ToString(CultureInfo.InvariantCulture));
        if (DefaultValue < 0 || (ListEventsAB.Length > 0 && DefaultValue >= ListEventsAB.Length))
            faults.Add("Default value is not a variant index:" + KeyName + "," + DefaultValue.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Whether the definition has no fault.</summary>
    public bool IsValid()
    {
        var faults = new List<string>();
        Validate(faults, new List<string>());
        return faults.Count == 0;
    }

    private static bool ParseDate(string keyName, out int date)
    {
        date = -1;
        int cut = keyName.LastIndexOf('_');
        return cut >= 0 && int.TryParse(keyName.AsSpan(cut + 1), NumberStyles.None, CultureInfo.InvariantCulture, out date);
    }

    /// <summary>The number after the last "v" of a variant name; a word of the key may hold "_" or "v" of its own.</summary>
    public static bool ParseVersion(string variantName, out int version)
    {
        version = -1;
        int cut = variantName.LastIndexOf('v');
        return cut >= 0 && int.TryParse(variantName.AsSpan(cut + 1), NumberStyles.None, CultureInfo.InvariantCulture, out version);
    }
}

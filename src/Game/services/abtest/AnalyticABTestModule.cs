using System.Globalization;

namespace StyleDuel.Game.Services.ABTest;

/// <summary>
/// Assigns A/B variants: each active test gets one variant per install by weighted chance, stored for good in
/// the plain store under the test's key. A test with a faulty definition is logged and left out, so one bad
/// line of the list costs that test only.
/// </summary>
public sealed class AnalyticABTestModule : IAnalyticABTestService
{
    private readonly IDataService m_Data;
    private readonly Dictionary<string, ABTestConfig> m_Configs = new(StringComparer.Ordinal);

    public AnalyticABTestModule(IDataService data, IEnumerable<ABTestConfig>? configs)
    {
        m_Data = data;
        // The first of two tests with one key wins; the second is reported when it is set up.
        foreach (var config in configs ?? [])
        {
            if (config.IsValid()) m_Configs.TryAdd(config.KeyName, config);
        }
    }

    public static string VersionKey(string keyName) => "Ver" + keyName;

    public void SetUpTest(ABTestConfig config, bool isNewInstall, Action<string>? actionLog)
    {
        var faults = new List<string>();
        var warnings = new List<string>();
        config.Validate(faults, warnings);
        if (faults.Count == 0 && m_Configs.TryGetValue(config.KeyName, out var first) && !ReferenceEquals(first, config))
            faults.Add("Duplicate key name:" + config.KeyName);
        foreach (var warning in warnings) Log.Warning("AB " + warning);
        if (faults.Count > 0)
        {
            foreach (var fault in faults) Log.Error("AB " + fault);
            Log.Error("AB test skipped: " + config.KeyName);
            return;
        }

        if (!config.IsActive || config.ListEventsAB.Length == 0) return;
        if (config.IsOnlyNewInstall && !isNewInstall) return;
        if (m_Data.HasKey(config.KeyName)) return;

        int index = GetRandomIndexByRatioList(config.ListRandomRatio, config.ListEventsAB.Length);
        int value = config.IsForceValue ? config.ForceValue : index % config.ListEventsAB.Length;
        m_Data.SetInt(config.KeyName, value);
        m_Data.SetInt(VersionKey(config.KeyName), 1);
        actionLog?.Invoke(config.ListEventsAB[value]);
        Log.Message("AB Test: " + config.KeyName);
        Log.Message("AB Value: " + value.ToString(CultureInfo.InvariantCulture));
    }

    public bool IsActive(string keyNameAB) => m_Configs.TryGetValue(keyNameAB, out var config) && config.IsActive;

    public bool HasValue(string keyNameAB) => m_Data.HasKey(keyNameAB);

    /// <summary>
    /// A known test gives its forced value, else the stored index (its default when none is stored) taken
    /// modulo the variant count; a negative stored index is no variant, so it reads as the default. An unknown
    /// key gives the stored int or <paramref name="defaultValue"/>.
    /// </summary>
    public int GetValue(string keyNameAB, int defaultValue)
    {
        if (!m_Configs.TryGetValue(keyNameAB, out var config)) return m_Data.GetInt(keyNameAB, defaultValue);
        if (config.IsForceValue) return config.ForceValue;
        int stored = m_Data.GetInt(keyNameAB, config.DefaultValue);
        if (config.ListEventsAB.Length == 0) return stored;
        if (stored < 0)
        {
            Log.Warning($"AB {keyNameAB}: the stored variant {stored} is no variant; reading the default {config.DefaultValue}");
            return config.DefaultValue;
        }
        return stored % config.ListEventsAB.Length;
    }

    public void SetValue(string keyNameAB, int value) => m_Data.SetInt(keyNameAB, value);

    public ABTestConfig? GetConfig(string keyNameAB) => m_Configs.GetValueOrDefault(keyNameAB);

    /// <summary>
    /// A weighted index: a uniform draw in [0, total], both ends included, lands on the first index whose
    /// running sum of positive weights reaches it; without weights (or when nothing is reached) any index.
    /// </summary>
    public static int GetRandomIndexByRatioList(IReadOnlyList<int>? ratios, int count)
    {
        if (ratios is { Count: > 0 })
        {
            float total = 0;
            foreach (int ratio in ratios) total += ratio;
            float drawn = UniformGenerator.Shared.Range(0f, total);
            float running = 0;
            for (int i = 0; i < ratios.Count; i++)
            {
                if (ratios[i] <= 0) continue;
                running += ratios[i];
                if (drawn <= running) return i;
            }
        }
        return UniformGenerator.Shared.Range(0, count);
    }
}

namespace StyleDuel.Game.Services.ABTest;

/// <summary>The A/B assignment: gives each active test one variant per install and reads the variant back.</summary>
public interface IAnalyticABTestService
{
    /// <summary>Validates the test and, when it is due, assigns and stores its variant; <paramref name="actionLog"/> gets the variant's name.</summary>
    void SetUpTest(ABTestConfig config, bool isNewInstall, Action<string>? actionLog);

    bool IsActive(string keyNameAB);

    bool HasValue(string keyNameAB);

    /// <summary>The variant index to use for the test (or the stored int of an unknown key).</summary>
    int GetValue(string keyNameAB, int defaultValue);

    void SetValue(string keyNameAB, int value);

    ABTestConfig? GetConfig(string keyNameAB);
}

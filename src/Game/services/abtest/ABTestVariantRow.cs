namespace StyleDuel.Game.Services.ABTest;

/// <summary>
/// One row of the A/B test sheet: a variant with its weight. The first row of a test names the test and
/// carries its settings; the rows after it, with the key cell empty, add the test's further variants.
/// </summary>
public sealed class ABTestVariantRow
{
    public string keyName = "";
    public bool isActive;
    public bool isOnlyNewInstall;
    public string platform = "";
    public int defaultValue;
    public bool isForceValue;
    public int forceValue;
    public string customUpdateAction = "";
    public string customResultAction = "";
    public string variant = "";
    public int ratio;

    /// <summary>Whether any of the test's own settings is filled, which only the test's first row may do.</summary>
    public bool HasTestSettings() =>
        isActive || isOnlyNewInstall || platform.Length > 0 || defaultValue != 0 || isForceValue || forceValue != 0
        || customUpdateAction.Length > 0 || customResultAction.Length > 0;
}

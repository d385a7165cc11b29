using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.ABTest;

/// <summary>
/// The designers' A/B test list: the sheet's variant rows, grouped by the import into one test each, in
/// sheet order (oldest first). The service hub takes the tests from here.
/// </summary>
public sealed class ListABTestConfig : BaseConfig, ISheetTable
{
    public string docUrl = "";
    public List<ABTestVariantRow> listVariant = new();

    /// <summary>The tests, filled from the rows by the import.</summary>
    public List<ABTestConfig> abTestConfigs = new();

    public void LoadFromGoogleDoc() => GoogleSheetUtility.ParseGoogleDocToScrivel(docUrl, this, listVariant);

    /// <summary>
    /// Groups the rows into tests and refuses a sheet the game could not use: a first row without a key, a
    /// further row with settings of its own, a key met twice, and every fault of a test's definition.
    /// </summary>
    public void RefactorDataAfterLoad()
    {
        const string table = nameof(ListABTestConfig);
        var tests = new List<(ABTestConfig Test, int Row, List<string> Variants, List<int> Ratios)>();
        for (int i = 0; i < listVariant.Count; i++)
        {
            var row = listVariant[i];
            if (row.keyName.Trim().Length > 0)
            {
                var test = new ABTestConfig
                {
                    KeyName = row.keyName.Trim(),
                    IsActive = row.isActive,
                    IsOnlyNewInstall = row.isOnlyNewInstall,
                    platform = row.platform.Trim(),
                    DefaultValue = row.defaultValue,
                    IsForceValue = row.isForceValue,
                    ForceValue = row.forceValue,
                    customUpdateAction = row.customUpdateAction.Trim(),
                    customResultAction = row.customResultAction.Trim(),
                };
                if (tests.Any(t => t.Test.KeyName == test.KeyName)) throw TableCheck.Cell(table, i, "keyName", $"\"{test.KeyName}\" names a test already listed");
                tests.Add((test, i, new List<string>(), new List<int>()));
            }
            else if (tests.Count == 0)
            {
                throw TableCheck.Cell(table, i, "keyName", "the first row must name its test");
            }
            else if (row.HasTestSettings())
            {
                throw TableCheck.Cell(table, i, "keyName", "a further variant row of a test leaves the test's settings empty; they are read from its first row only");
            }
            tests[^1].Variants.Add(row.variant.Trim());
            tests[^1].Ratios.Add(row.ratio);
        }

        foreach (var (test, row, variants, ratios) in tests)
        {
            test.ListEventsAB = variants.ToArray();
            test.ListRandomRatio = ratios.ToArray();
            var faults = new List<string>();
            test.Validate(faults, new List<string>());
            if (faults.Count > 0) throw TableCheck.Cell(table, row, "keyName", string.Join("; ", faults));
        }
        abTestConfigs = tests.Select(t => t.Test).ToList();
    }
}

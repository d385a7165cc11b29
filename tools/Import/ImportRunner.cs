using System.Reflection;
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services.Analytics;
using StyleDuel.Game.Services.ABTest;
using StyleDuel.Game.Services.Purchases;

namespace StyleDuel.Import;

/// <summary>
/// Imports every registered table from its sheet exports into a fresh table, runs its derivation step,
/// checks the tables against each other, and only then writes the assets that changed, or, when
/// checking, reports every asset that differs from what its sheets give. One refusal anywhere writes
/// nothing, so the config folder never holds a mix of old and new tables.
/// </summary>
public sealed class ImportRunner
{
    private readonly string m_SheetsFolder;
    private readonly string m_ConfigFolder;
    private readonly TextWriter m_Out;

    public ImportRunner(string sheetsFolder, string configFolder, TextWriter output)
    {
        m_SheetsFolder = sheetsFolder;
        m_ConfigFolder = configFolder;
        m_Out = output;
    }

    /// <summary>
    /// Returns the number of problems: tables refused or table rows that disagree with the catalogue
    /// (then nothing is written), or, when checking, assets out of date.
    /// </summary>
    public int Run(IEnumerable<SheetTable> tables, bool checkOnly)
    {
        var (imported, refused) = ImportAll(tables);
        if (refused > 0)
        {
            m_Out.WriteLine($"error: {refused} table(s) refused; nothing written");
            return refused;
        }

        var readFolder = GameConfigAssets.FromFolder(m_ConfigFolder);
        var byAsset = imported.ToDictionary(pair => pair.Entry.Asset, pair => pair.Text);
        var config = GameConfigAssets.Load(asset => byAsset.TryGetValue(asset, out var text) ? text : readFolder(asset));
        int disagreements = CrossTableCheck.Run(config, m_Out);
        if (disagreements > 0)
        {
            m_Out.WriteLine($"error: {disagreements} table row(s) name items or types the catalogue does not have; nothing written");
            return disagreements;
        }

        var storeText = byAsset.TryGetValue(nameof(StoreCatalog), out var importedStore) ? importedStore : readFolder(nameof(StoreCatalog));
        if (storeText is not null && AssetJson.Read(typeof(StoreCatalog), storeText) is StoreCatalog store)
        {
            int unsold = StoreCatalogCheck.Run(store, config, m_Out);
            if (unsold > 0)
            {
                m_Out.WriteLine($"error: {unsold} coin pack(s) name products the store does not sell; nothing written");
                return unsold;
            }
        }

        if (byAsset.TryGetValue(nameof(ListABTestConfig), out var abText) && AssetJson.Read(typeof(ListABTestConfig), abText) is ListABTestConfig abList)
        {
            int missing = ABTestVersionCheck.Run(abList, config, m_Out);
            if (missing > 0)
            {
                m_Out.WriteLine($"error: {missing} A/B test variant(s) name table versions the content does not have; nothing written");
                return missing;
            }
        }

        var changed = imported.Where(pair => ReadCurrent(pair.Entry) != pair.Text).ToList();
        if (checkOnly)
        {
            foreach (var (entry, _) in changed) m_Out.WriteLine($"out of date: {entry.AssetFile} (sheet {string.Join(", ", entry.Sheets)})");
            return changed.Count;
        }
        Write(changed);
        return 0;
    }

    /// <summary>Every table's asset text, and how many tables were refused (each refusal is printed).</summary>
    private (List<(SheetTable Entry, string Text)> Imported, int Refused) ImportAll(IEnumerable<SheetTable> tables)
    {
        var imported = new List<(SheetTable, string)>();
        int refused = 0;
        var previousSource = GoogleSheetUtility.EditorSource;
        GoogleSheetUtility.EditorSource = new LocalSheetSource(m_SheetsFolder);
        try
        {
            foreach (var entry in tables)
            {
                try
                {
                    imported.Add((entry, Import(entry)));
                }
                catch (Exception e) when (e is SheetImportException or InvalidDataException)
                {
                    m_Out.WriteLine($"error: {entry.AssetFile} from {string.Join(", ", entry.Sheets)}: {e.Message}");
                    refused++;
                }
            }
        }
        finally
        {
            GoogleSheetUtility.EditorSource = previousSource;
        }
        return (imported, refused);
    }

    /// <summary>
    /// The asset text the table's sheets give. The table starts empty, never from the current asset, so
    /// a deleted row or column cannot leave an old value behind and the result is the same with or
    /// without an asset.
    /// </summary>
    private static string Import(SheetTable entry)
    {
        var table = (ISheetTable)Activator.CreateInstance(entry.TableType)!;
        var addressFields = entry.TableType
            .GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(string) && IsSheetAddress(f.Name))
            .ToList();
        if (addressFields.Count != entry.Sheets.Count)
        {
            throw new InvalidDataException(
                $"{entry.TableType.Name} has {addressFields.Count} sheet fields but {entry.Sheets.Count} sheets are listed");
        }
        for (int i = 0; i < addressFields.Count; i++) addressFields[i].SetValue(table, entry.Sheets[i]);
        entry.OwnValues?.Invoke(table);

        table.LoadFromGoogleDoc();
        table.RefactorDataAfterLoad();
        return AssetJson.Write(table);
    }

    // The event-token table names its one sheet address adjustEventConfigUrl.
    private static bool IsSheetAddress(string fieldName) =>
        fieldName.StartsWith("docUrl", StringComparison.Ordinal) || fieldName == nameof(AdjustAnalyticEventConfig.adjustEventConfigUrl);

    private string? ReadCurrent(SheetTable entry)
    {
        var path = Path.Combine(m_ConfigFolder, entry.AssetFile);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>Writes every changed asset to a temporary file first and renames them only once all are written.</summary>
    private void Write(List<(SheetTable Entry, string Text)> changed)
    {
        Directory.CreateDirectory(m_ConfigFolder);
        foreach (var (entry, text) in changed) File.WriteAllText(Path.Combine(m_ConfigFolder, entry.AssetFile + ".tmp"), text);
        foreach (var (entry, _) in changed)
        {
            var path = Path.Combine(m_ConfigFolder, entry.AssetFile);
            File.Move(path + ".tmp", path, overwrite: true);
            m_Out.WriteLine($"wrote {entry.AssetFile} from {string.Join(", ", entry.Sheets)}");
        }
    }
}

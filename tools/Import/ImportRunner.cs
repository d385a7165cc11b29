using System.Reflection;
using System.Text.Json;
using StyleDuel.Game.Core.Sheets;

namespace StyleDuel.Import;

/// <summary>
/// Imports each registered table from its sheet exports, runs its derivation step and writes the asset,
/// or, when checking, reports every asset that differs from what its sheets give.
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

    /// <summary>Returns the number of tables that failed to import or, when checking, are out of date.</summary>
    public int Run(IEnumerable<SheetTable> tables, bool checkOnly)
    {
        var previousSource = GoogleSheetUtility.EditorSource;
        GoogleSheetUtility.EditorSource = new LocalSheetSource(m_SheetsFolder);
        try
        {
            int problems = 0;
            foreach (var table in tables)
            {
                if (!RunOne(table, checkOnly)) problems++;
            }
            return problems;
        }
        finally
        {
            GoogleSheetUtility.EditorSource = previousSource;
        }
    }

    private bool RunOne(SheetTable entry, bool checkOnly)
    {
        var assetPath = Path.Combine(m_ConfigFolder, entry.AssetFile);
        var sheets = string.Join(", ", entry.Sheets);
        var missing = entry.Sheets.Where(s => !File.Exists(Path.Combine(m_SheetsFolder, s))).ToList();
        if (missing.Count > 0)
        {
            m_Out.WriteLine($"error: {entry.AssetFile}: missing sheet export {string.Join(", ", missing)}");
            return false;
        }

        string text;
        try
        {
            text = Import(entry, assetPath);
        }
        catch (Exception e) when (e is SheetImportException or InvalidDataException)
        {
            m_Out.WriteLine($"error: {entry.AssetFile} from {sheets}: {e.Message}");
            return false;
        }

        var current = File.Exists(assetPath) ? File.ReadAllText(assetPath) : null;
        if (checkOnly)
        {
            if (current == text) return true;
            m_Out.WriteLine($"out of date: {entry.AssetFile} (sheet {sheets})");
            return false;
        }
        if (current != text)
        {
            Directory.CreateDirectory(m_ConfigFolder);
            var temporary = assetPath + ".tmp";
            File.WriteAllText(temporary, text);
            File.Move(temporary, assetPath, overwrite: true);
            m_Out.WriteLine($"wrote {entry.AssetFile} from {sheets}");
        }
        return true;
    }

    /// <summary>The asset text the table's sheets give, starting from the current asset so the change count means something.</summary>
    private string Import(SheetTable entry, string assetPath)
    {
        var table = LoadCurrent(entry, assetPath) ?? (ISheetTable)Activator.CreateInstance(entry.TableType)!;
        var addressFields = entry.TableType
            .GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(string) && f.Name.StartsWith("docUrl", StringComparison.Ordinal))
            .ToList();
        if (addressFields.Count != entry.Sheets.Count)
        {
            throw new InvalidDataException(
                $"{entry.TableType.Name} has {addressFields.Count} sheet fields but {entry.Sheets.Count} sheets are listed");
        }
        for (int i = 0; i < addressFields.Count; i++) addressFields[i].SetValue(table, entry.Sheets[i]);

        table.LoadFromGoogleDoc();
        table.RefactorDataAfterLoad();
        return AssetJson.Write(table);
    }

    private ISheetTable? LoadCurrent(SheetTable entry, string assetPath)
    {
        if (!File.Exists(assetPath)) return null;
        try
        {
            return AssetJson.Read(entry.TableType, File.ReadAllText(assetPath)) as ISheetTable;
        }
        catch (JsonException e)
        {
            m_Out.WriteLine($"warning: {entry.AssetFile} cannot be read ({e.Message}); importing from scratch");
            return null;
        }
    }
}

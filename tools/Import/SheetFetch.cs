using _OrvModules;
using StyleDuel.Game.Core.Sheets;

namespace StyleDuel.Import;

/// <summary>
/// Refreshes one sheet export from the spreadsheet relay. The export is written only when the sheet
/// reader reads it back as the very rows the relay sent, so an export never says other than its sheet.
/// </summary>
public sealed class SheetFetch
{
    private readonly HttpClient m_Http;
    private readonly SheetRelaySettings m_Settings;
    private readonly string m_SheetsFolder;
    private readonly TextWriter m_Out;
    private readonly TextWriter m_Errors;

    public SheetFetch(HttpClient http, SheetRelaySettings settings, string sheetsFolder, TextWriter output, TextWriter errors)
    {
        m_Http = http;
        m_Settings = settings;
        m_SheetsFolder = sheetsFolder;
        m_Out = output;
        m_Errors = errors;
    }

    /// <summary>Returns the exit code: 0 written, 1 the fetch or its read-back failed, 2 the call or the settings are wrong.</summary>
    public int Run(string sheetAddress, string sheetFile)
    {
        if (sheetFile != Path.GetFileName(sheetFile) || !sheetFile.EndsWith(".csv", StringComparison.Ordinal))
        {
            m_Errors.WriteLine($"\"{sheetFile}\" must be a plain .csv file name");
            return 2;
        }
        if (!m_Settings.IsConfigured)
        {
            m_Errors.WriteLine("the relay is not configured: set relayAddress and relayToken in tools/Import/relay.settings.json");
            return 2;
        }
        if (m_Settings.AddressProblem is { } addressProblem)
        {
            m_Errors.WriteLine(addressProblem + ": set an https relayAddress in tools/Import/relay.settings.json");
            return 2;
        }

        List<List<string>> rows;
        try
        {
            rows = new SheetRelayClient(m_Http, m_Settings).Fetch(sheetAddress);
        }
        catch (InvalidDataException e)
        {
            m_Errors.WriteLine($"fetch failed: {e.Message}");
            return 1;
        }
        var text = CsvWriter.Write(rows);
        if (ReadBackProblem(rows, text) is { } problem)
        {
            m_Errors.WriteLine($"fetch failed: {problem}; {sheetFile} is unchanged");
            return 1;
        }

        Directory.CreateDirectory(m_SheetsFolder);
        var path = Path.Combine(m_SheetsFolder, sheetFile);
        File.WriteAllText(path + ".tmp", text);
        File.Move(path + ".tmp", path, overwrite: true);
        m_Out.WriteLine($"wrote {sheetFile} ({rows.Count} rows); run the import to update its asset");
        return 0;
    }

    /// <summary>Why the export would not read back as the relay's rows, or null when it does, cell for cell.</summary>
    private static string? ReadBackProblem(List<List<string>> rows, string text)
    {
        List<List<string>> back;
        try
        {
            back = GoogleSheetToCSV.ParseCSV(text, false);
        }
        catch (SheetImportException e)
        {
            return e.Message;
        }
        for (int r = 0; r < Math.Max(rows.Count, back.Count); r++)
        {
            if (r >= rows.Count || r >= back.Count || !rows[r].SequenceEqual(back[r]))
                return $"row {r + 1} would read back from the export as other cells than the relay sent";
        }
        return null;
    }
}

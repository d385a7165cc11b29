/*
 * Finds the repository root, then chooses one mode from the arguments: fetch, report, or the
 * import that ImportRunner carries out over TableRegistry.All. Folders are built from that root,
 * so the tool can start in any subfolder. Exit code 0 means success, 1 a failed run, and 2 a wrong
 * call or setup.
 */
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Data;

namespace StyleDuel.Import;

/// <summary>
/// The edit-time table import: content/sheets/*.csv into content/config/*.json.
/// With --check nothing is written and the exit code says whether every asset matches its sheets;
/// --fetch refreshes one export from the spreadsheet relay; --report prints the balance of the imported tables, the world map's pay and the event-token table's lists.
/// </summary>
public static class Program
{
    private const string USAGE = "usage: StyleDuel.Import [--check | --report | --fetch <sheet address> <sheet file>]";

    public static int Main(string[] args)
    {
        var root = FindRoot();
        if (root is null)
        {
            Console.Error.WriteLine("cannot find the repository root (the folder holding StyleDuel.sln)");
            return 2;
        }
        // Fetch and report match only on the exact argument count. "--report --check" therefore
        // falls through to the import branch and is refused there as unknown option --report.
        if (args.Length == 3 && args[0] == "--fetch") return Fetch(root, args[1], args[2]);
        if (args.Length == 1 && args[0] == "--report") return Report(Path.Combine(root, "content", "config"));

        bool check = args.Contains("--check");
        var unknown = args.Where(a => a != "--check").ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"unknown option {unknown[0]}; {USAGE}");
            return 2;
        }

        var runner = new ImportRunner(
            Path.Combine(root, "content", "sheets"), Path.Combine(root, "content", "config"), Console.Out);
        int problems = runner.Run(TableRegistry.All, check);
        if (problems > 0)
        {
            Console.Error.WriteLine(check
                ? $"{problems} problem(s): assets out of date or sheets refused; run the import without --check and read its errors"
                : $"{problems} problem(s); no asset was written");
            // The count is folded to 1, since 2 already means a wrong call and some systems keep
            // only the low eight bits, where 256 would read as success.
            return 1;
        }
        Console.WriteLine(check ? $"all {TableRegistry.All.Count} asset(s) up to date" : "import done");
        return 0;
    }

    private static int Report(string configFolder)
    {
        int balance = BalanceReport.Run(configFolder, Console.Out);
        Console.WriteLine();
        int worldMap = WorldMapReport.Run(configFolder, Console.Out);
        Console.WriteLine();
        // The three reports run in turn even if an earlier one fails, and the highest code is
        // returned.
        return Math.Max(Math.Max(balance, worldMap), EventTableReport.Run(configFolder, Console.Out));
    }

    private static int Fetch(string root, string sheetAddress, string sheetFile)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(60) };
        var fetch = new SheetFetch(http, RelaySettingsFile.Load(root), Path.Combine(root, "content", "sheets"), Console.Out, Console.Error);
        return fetch.Run(sheetAddress, sheetFile);
    }

    /// <summary>
    /// Walks up from the working directory first and from the program's own folder second, taking
    /// the nearest folder with the solution file. With two checkouts, the one you stand in wins.
    /// Null means neither path reached one.
    /// </summary>
    private static string? FindRoot()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "StyleDuel.sln"))) return dir.FullName;
            }
        }
        return null;
    }
}

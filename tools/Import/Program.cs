namespace StyleDuel.Import;

/// <summary>
/// The edit-time table import: content/sheets/*.csv into content/config/*.json.
/// With --check nothing is written and the exit code says whether every asset matches its sheets.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        bool check = args.Contains("--check");
        var unknown = args.Where(a => a != "--check").ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"unknown option {unknown[0]}; usage: StyleDuel.Import [--check]");
            return 2;
        }

        var root = FindRoot();
        if (root is null)
        {
            Console.Error.WriteLine("cannot find the repository root (the folder holding StyleDuel.sln)");
            return 2;
        }

        var runner = new ImportRunner(
            Path.Combine(root, "content", "sheets"), Path.Combine(root, "content", "config"), Console.Out);
        int problems = runner.Run(TableRegistry.All, check);
        if (problems > 0)
        {
            Console.Error.WriteLine(check
                ? $"{problems} asset(s) out of date; run the import without --check"
                : $"{problems} table(s) failed to import");
            return 1;
        }
        Console.WriteLine(check ? $"all {TableRegistry.All.Count} asset(s) up to date" : "import done");
        return 0;
    }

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

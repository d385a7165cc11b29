/*
 * Runs the art generation as one pass from the command line: options, repository root, catalogue,
 * pictures, then the optional sheets. The catalogue feeds the generator, and the manifest it
 * returns feeds both optional writers, so these have to come after the run. The reader and the
 * generator report through the same local function, which keeps one count of warnings.
 */
namespace StyleDuel.ArtGen;

/// <summary>
/// Regenerates every picture the game loads from the art sources: the model's skins and pose parts, the bare
/// defaults, every catalogue item's pictures and icon, the backgrounds, and content/art-manifest.json.
/// Usage: dotnet run --project tools/ArtGen [-- --contact-sheet PATH] [--template FILE.svg] [--root REPO]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string? sheetPath = null, root = null, templatePath = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard demands a value after the option, so a trailing "--root" drops to the
                // default case and ends with code 2. The ++i steps over the value, which would
                // otherwise be read as an option.
                case "--contact-sheet" when i + 1 < args.Length: sheetPath = args[++i]; break;
                case "--root" when i + 1 < args.Length: root = args[++i]; break;
                case "--template" when i + 1 < args.Length: templatePath = args[++i]; break;
                default:
                    Console.Error.WriteLine($"unknown option '{args[i]}'; usage: [--contact-sheet PATH] [--template FILE.svg] [--root REPO]");
                    return 2;
            }
        }
        // A root given by hand is taken without looking for the solution file; the upward search
        // runs only when none was given.
        root ??= FindRoot(AppContext.BaseDirectory) ?? FindRoot(Directory.GetCurrentDirectory());
        if (root == null)
        {
            Console.Error.WriteLine("cannot find the repository (a folder holding StyleDuel.sln); pass --root");
            return 2;
        }
        string content = Path.Combine(root, "content");
        int warnings = 0;
        void Warn(string message) { warnings++; Console.Error.WriteLine("warning: " + message); }

        List<CatalogueEntry> catalogue = new CatalogueReader(Warn).Read(Path.Combine(content, "config"), Path.Combine(content, "art", "catalogue-notes.csv"));
        var generator = new ArtGenerator(content, Console.WriteLine, Warn);
        ArtManifest manifest = generator.Run(catalogue);
        if (sheetPath != null)
        {
            ContactSheet.Write(sheetPath, catalogue, manifest, generator.DrawnAvatars, generator.Design);
            Console.WriteLine($"contact sheets written to {sheetPath}");
        }
        if (templatePath != null)
        {
            ModelTemplate.Write(templatePath, manifest);
            Console.WriteLine($"model template written to {templatePath}");
        }
        // Warnings are only counted and printed: the exit code stays 0.
        if (warnings > 0) Console.Error.WriteLine($"{warnings} warning(s)");
        return 0;
    }

    private static string? FindRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "StyleDuel.sln"))) return dir.FullName;
        return null;
    }
}

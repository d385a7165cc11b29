namespace StyleDuel.Engine;

/// <summary>
/// Finds the content folder and turns asset paths into files inside it. Asset paths are relative and
/// use '/'; rooted paths and ".." are refused, so no asset name can reach a file outside the content.
/// </summary>
public static class ContentPaths
{
    public const string FolderName = "content";
    public const string EnvironmentVariable = "STYLEDUEL_CONTENT_DIR";
    public const string StreamingAssetsFolder = "StreamingAssets";

    /// <summary>
    /// The content folder: the one in <see cref="EnvironmentVariable"/> when set, else the first
    /// "content" folder found in the app's folder or one of its parents (a build sits inside the repository).
    /// </summary>
    public static string FindRoot()
    {
        var configured = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(configured))
            return Path.GetFullPath(configured);
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, FolderName);
            if (Directory.Exists(candidate))
                return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, FolderName);
    }

    /// <summary>The full path of <paramref name="assetPath"/> under <paramref name="root"/>, or false and why it was refused.</summary>
    public static bool TryResolve(string root, string? assetPath, out string fullPath, out string refusal)
    {
        fullPath = string.Empty;
        refusal = Refusal(assetPath);
        if (refusal.Length > 0)
            return false;
        var rootFull = Path.GetFullPath(root);
        var combined = Path.GetFullPath(Path.Combine(rootFull, assetPath!));
        var prefix = Path.EndsInDirectorySeparator(rootFull) ? rootFull : rootFull + Path.DirectorySeparatorChar;
        if (!combined.StartsWith(prefix, StringComparison.Ordinal))
        {
            refusal = "it leads outside the content folder";
            return false;
        }
        fullPath = combined;
        return true;
    }

    /// <summary>Why an asset path is refused, or the empty text when it is acceptable.</summary>
    internal static string Refusal(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return "it is empty";
        if (path.Contains('\0'))
            return "it holds a NUL character";
        if (Path.IsPathRooted(path) || path[0] is '/' or '\\' || path.Contains(':'))
            return "it is rooted; asset paths are relative to the content folder";
        foreach (var part in path.Split('/', '\\'))
        {
            if (part == "..")
                return "it climbs out with \"..\"";
        }
        return string.Empty;
    }
}

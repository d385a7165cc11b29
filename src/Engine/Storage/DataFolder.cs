namespace StyleDuel.Engine;

/// <summary>Finds the folder where saves and logs live; the app names its product's folder.</summary>
public static class DataFolder
{
    /// <summary>The environment variable that can name the data folder: the product folder's name in capitals, then <c>_DATA_DIR</c>.</summary>
    public static string EnvironmentVariable(string productFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(productFolder);
        return productFolder.ToUpperInvariant() + "_DATA_DIR";
    }

    /// <summary>
    /// The folder given on the command line, else the one in <see cref="EnvironmentVariable"/>, else
    /// <c>$XDG_DATA_HOME/</c><paramref name="productFolder"/>, else <c>~/.local/share/</c><paramref name="productFolder"/>.
    /// The result is a full path.
    /// </summary>
    public static string Resolve(string productFolder, string? commandLineFolder) =>
        Resolve(productFolder, commandLineFolder, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string productFolder, string? commandLineFolder, Func<string, string?> environment,
        string home)
    {
        var variable = EnvironmentVariable(productFolder);
        if (!string.IsNullOrWhiteSpace(commandLineFolder))
            return Path.GetFullPath(commandLineFolder);
        var fromEnvironment = environment(variable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
            return Path.GetFullPath(fromEnvironment);
        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, productFolder);
        return Path.Combine(home, ".local", "share", productFolder);
    }
}

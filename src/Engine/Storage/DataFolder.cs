namespace StyleDuel.Engine;

/// <summary>Finds the folder where saves and logs live.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "STYLEDUEL_DATA_DIR";
    public const string ProductFolder = "StyleDuel";

    /// <summary>
    /// The folder given on the command line, else the one in <see cref="EnvironmentVariable"/>, else
    /// <c>$XDG_DATA_HOME/StyleDuel</c>, else <c>~/.local/share/StyleDuel</c>. The result is a full path.
    /// </summary>
    public static string Resolve(string? commandLineFolder) =>
        Resolve(commandLineFolder, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? commandLineFolder, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(commandLineFolder))
            return Path.GetFullPath(commandLineFolder);
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
            return Path.GetFullPath(fromEnvironment);
        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, ProductFolder);
        return Path.Combine(home, ".local", "share", ProductFolder);
    }
}

/// <summary>
/// The configuration root: one asset that holds every other table, most as arrays of versions, and
/// answers each versioned table by the version number that the current <see cref="Game"/> holds.
/// </summary>
public sealed class GameConfig : BaseConfig
{
    // The switch record is replaced by every A/B application, so it is fetched on each call.
    private static Game Game => Pool.Get<Game>()!;

    /// <summary>
    /// The element of <paramref name="versions"/> for <paramref name="version"/>, counting
    /// <paramref name="firstVersion"/> as the first element. A version outside the array is a
    /// configuration fault: it is logged with the table's name and gives no table.
    /// </summary>
    internal static T? GetVersion<T>(IReadOnlyList<T>? versions, int version, int firstVersion, string tableName)
        where T : class
    {
        var index = version - firstVersion;
        if (versions is not null && index >= 0 && index < versions.Count) return versions[index];
        Log.Error($"GameConfig: no {tableName} table for version {version} ({versions?.Count ?? 0} configured)");
        return null;
    }
}

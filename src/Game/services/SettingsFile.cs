using System.Text.Json;

namespace StyleDuel.Game.Services;

/// <summary>A settings record kept as a JSON file in the data folder, such as how a local stand-in of an outside service answers.</summary>
public static class SettingsFile
{
    /// <summary>
    /// The record in <paramref name="folder"/>/<paramref name="fileName"/>, or null when there is no such
    /// file or it cannot be read (then logged, naming <paramref name="owner"/>).
    /// </summary>
    public static T? Read<T>(string folder, string fileName, string owner) where T : class
    {
        var path = Path.Combine(folder, fileName);
        if (!File.Exists(path)) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), new JsonSerializerOptions { IncludeFields = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"{owner}: {fileName} cannot be read ({e.GetType().Name}: {e.Message}); using the defaults");
            return null;
        }
    }
}

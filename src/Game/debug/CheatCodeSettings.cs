using System.Text.Json;

namespace StyleDuel.Game.Debug;

/// <summary>
/// The console's gate settings: the testers' advertising ids and the secret the day's access code is made
/// from. They are a setting, not code: a file in the data folder can hold them, and without one the values
/// the game has always used apply. Never logged.
/// </summary>
public sealed class CheatCodeSettings
{
    public const string FileName = "debug-console.settings.json";

    public List<string> testerIds = new();
    public long accessCodeSecret = 582_917_364;

    /// <summary>The settings of the file in <paramref name="folder"/>, or the defaults when there is none or it cannot be read.</summary>
    public static CheatCodeSettings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return new CheatCodeSettings();
        try
        {
            var settings = JsonSerializer.Deserialize<CheatCodeSettings>(File.ReadAllText(path), new JsonSerializerOptions { IncludeFields = true });
            if (settings is not null)
            {
                settings.testerIds = (settings.testerIds ?? new List<string>()).Where(id => !string.IsNullOrWhiteSpace(id)).ToList();
                return settings;
            }
            Log.Error($"CheatCode: {FileName} holds no settings; using the defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"CheatCode: {FileName} cannot be read ({e.GetType().Name}); using the defaults");
        }
        return new CheatCodeSettings();
    }
}

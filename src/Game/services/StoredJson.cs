using System.Text.Json;
using StyleDuel.Game.Core.Utilities;

namespace StyleDuel.Game.Services;

/// <summary>Reads a stored object's JSON text without letting a damaged value stop the start-up.</summary>
internal static class StoredJson
{
    /// <summary>
    /// The object the text holds, or <paramref name="defaultValue"/> when it holds none; a text that
    /// is not the record's JSON is logged (without its content) and reported through <paramref name="unreadable"/>.
    /// </summary>
    public static T Read<T>(IJsonService json, string text, string key, T defaultValue, out bool unreadable)
    {
        unreadable = false;
        try
        {
            return json.FromJson<T>(text) ?? defaultValue;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            unreadable = true;
            Log.Error($"Stored \"{key}\" is not a readable {typeof(T).Name} ({e.GetType().Name}); using its default");
            return defaultValue;
        }
    }
}

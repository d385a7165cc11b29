using System.Text.Json;

namespace StyleDuel.Import;

/// <summary>
/// How a table asset is written: the engine's JSON rules (public fields in declaration order,
/// enumerations as integers), indented so a sheet change reads as a small diff.
/// </summary>
public static class AssetJson
{
    private static readonly JsonSerializerOptions s_Options = new(StyleDuel.Engine.Json.Options) { WriteIndented = true };

    public static string Write(object table) =>
        JsonSerializer.Serialize(table, table.GetType(), s_Options).ReplaceLineEndings("\n") + "\n";

    public static object? Read(Type tableType, string json) => StyleDuel.Engine.Json.FromJson(json, tableType);
}

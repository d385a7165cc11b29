using System.Text.Json;

namespace StyleDuel.Import;

/// <summary>
/// How a table asset is written: public fields in declaration order, enumerations as integers,
/// indented so a sheet change reads as a small diff.
/// </summary>
public static class AssetJson
{
    private static readonly JsonSerializerOptions s_Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
    };

    public static string Write(object table) =>
        JsonSerializer.Serialize(table, table.GetType(), s_Options).ReplaceLineEndings("\n") + "\n";

    public static object? Read(Type tableType, string json) => JsonSerializer.Deserialize(json, tableType, s_Options);
}

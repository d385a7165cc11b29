using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>
/// The JSON service over a general reader and writer: public fields and readable properties,
/// enumerations as integers, no indentation, map keys written as text.
/// </summary>
public sealed class JsonVortaModule : IJsonService
{
    private static readonly JsonSerializerOptions s_Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
    };

    public string ToJson(object obj) => JsonSerializer.Serialize(obj, obj.GetType(), s_Options);

    public T? FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, s_Options);

    public JsonObject? ToJObject(string json) => JsonNode.Parse(json) as JsonObject;
}

using System.Text.Json.Nodes;

namespace StyleDuel.Game.Core.Utilities;

/// <summary>
/// The JSON service over the engine's reader and writer: public fields in declaration order, then
/// readable properties; enumerations as integers; no indentation; map keys written as text.
/// </summary>
public sealed class JsonVortaModule : IJsonService
{
    public string ToJson(object obj) => Json.ToJson(obj);

    public T? FromJson<T>(string json) => Json.FromJson<T>(json);

    public JsonObject? ToJObject(string json) => Json.Parse(json) as JsonObject;
}

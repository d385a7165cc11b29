namespace StyleDuel.Game.Core.Utilities;

/// <summary>The JSON service over the engine's writer, for records made of public fields only.</summary>
public sealed class KytoJsonModule : IJsonService
{
    public string ToJson(object obj) => Json.ToJson(obj);

    public T? FromJson<T>(string json) => Json.FromJson<T>(json);
}

namespace StyleDuel.Game.Core.Utilities;

/// <summary>The JSON service the hub binds; records and assets are written and read through it.</summary>
public interface IJsonService
{
    string ToJson(object obj);

    T? FromJson<T>(string json);
}

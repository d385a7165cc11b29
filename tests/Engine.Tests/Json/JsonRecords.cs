/*
 * Sample data for the JSON tests: a base and a derived class whose public fields, computed
 * property and settable property give the serializer different kinds of member to handle.
 */
namespace StyleDuel.Engine.Tests.Json;

public enum Rarity
{
    Common,
    Rare,
    Epic,
}

public class BaseRecord
{
    public int baseValue = 1;
}

public class SampleRecord : BaseRecord
{
    public string? name = "model";
    public int gold = 100;
    public Rarity rarity = Rarity.Rare;
    public long ticks = 638_700_000_000_000_000;
    public List<string>? tags;
    public Dictionary<int, string> byLevel = new();
    public Dictionary<float, int> byScore = new();
    public float ratio = 0.5f;

    public int Total => gold + baseValue;

    public string Label { get; set; } = "label";
}

namespace StyleDuel.Engine;

/// <summary>One value of the key-value store: an integer, a float or a text.</summary>
internal readonly record struct StoreEntry(StoreEntryKind Kind, int Int, float Float, string? Text)
{
    public static StoreEntry FromInt(int value) => new(StoreEntryKind.Int, value, 0f, null);

    public static StoreEntry FromFloat(float value) => new(StoreEntryKind.Float, 0, value, null);

    public static StoreEntry FromText(string value) => new(StoreEntryKind.Text, 0, 0f, value);
}

/*
 * Parses the bytes of a store file into the dictionary the caller passes in, the reverse of
 * `KeyValueStore.Serialize`. `Read` checks the whole frame first, so a refused file adds nothing
 * to the dictionary; it then hands each entry to `TryReadEntry`, whose failures cost only that
 * entry. `KeyValueStore.ReadCopy` turns the `InvalidDataException` into moving the file aside and,
 * for the main file, trying the backup.
 */
using System.Globalization;
using System.Text.Json;

namespace StyleDuel.Engine;

/// <summary>Reads the key-value store file; a bad entry is logged and skipped, a bad file is refused.</summary>
internal static class StoreFileReader
{
    /// <summary>Fills <paramref name="entries"/>; throws <see cref="InvalidDataException"/> for a file that is not a store.</summary>
    public static void Read(byte[] bytes, Dictionary<string, StoreEntry> entries)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException failure)
        {
            // `ReadCopy` catches only `InvalidDataException` around this call, so a bare
            // `JsonException` would escape the store's constructor.
            throw new InvalidDataException($"not valid JSON: {failure.Message}", failure);
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("the file does not hold a JSON object");
            // The kind is tested first because `TryGetInt32` throws on a non-number; a version
            // such as 1.5 merely gives false.
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
                || !version.TryGetInt32(out var number) || number != KeyValueStore.FormatVersion)
                throw new InvalidDataException("unknown store format version");
            if (!root.TryGetProperty("entries", out var list) || list.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("no entries object");
            foreach (var item in list.EnumerateObject())
            {
                // Assigning by key lets the last of two equal names win, where `Add` would throw.
                if (TryReadEntry(item.Value, out var entry, out var problem))
                    entries[item.Name] = entry;
                else
                    Log.Warning($"Key-value store entry '{item.Name}' skipped: {problem}");
            }
        }
    }

    static bool TryReadEntry(JsonElement value, out StoreEntry entry, out string problem)
    {
        entry = default;
        problem = "expected an object with one of int, float or text";
        if (value.ValueKind != JsonValueKind.Object)
            return false;
        using var members = value.EnumerateObject();
        if (!members.MoveNext())
            return false;
        var member = members.Current;
        // Exactly one member is allowed: `{}` and `{"int":1,"float":2}` both fail with the general
        // message.
        if (members.MoveNext())
            return false;
        var content = member.Value;
        switch (member.Name)
        {
            // A number outside the `int` range, such as 3000000000, fails the guard and ends in
            // the default case.
            case "int" when content.ValueKind == JsonValueKind.Number && content.TryGetInt32(out var i):
                entry = StoreEntry.FromInt(i);
                return true;
            case "float" when content.ValueKind == JsonValueKind.Number && content.TryGetSingle(out var f):
                entry = StoreEntry.FromFloat(f);
                return true;
            // Only the non-finite values that `Serialize` writes as text pass here: "NaN" is
            // taken, a quoted "1.5" is refused.
            case "float" when content.ValueKind == JsonValueKind.String
                && float.TryParse(content.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var named)
                && !float.IsFinite(named):
                entry = StoreEntry.FromFloat(named);
                return true;
            case "text" when content.ValueKind == JsonValueKind.String:
                entry = StoreEntry.FromText(content.GetString()!);
                return true;
            default:
                problem = $"'{member.Name}' holds {content.ValueKind}, which it cannot";
                return false;
        }
    }
}

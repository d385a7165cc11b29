namespace StyleDuel.Engine;

/// <summary>
/// The project's one ordered list of sorting layers. Renderers on a later layer draw over those on an earlier
/// one; an id stays the same for a name however the list is reordered. "Default" (id 0) always exists.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    /// <summary>The list a fresh project has: the default layer and the two the score reveal uses.</summary>
    public static readonly IReadOnlyList<string> StartingNames = [Default, "score-show", "score-win"];

    private static readonly Dictionary<string, int> s_ids = new(StringComparer.Ordinal);
    private static SortingLayer[] s_layers = [];
    private static int s_nextId;

    static SortingLayers() => Reset();

    /// <summary>The layers in drawing order.</summary>
    public static IReadOnlyList<SortingLayer> All => s_layers;

    /// <summary>Bumped whenever the list changes, so sorted renderer lists know to sort again.</summary>
    public static int Version { get; private set; }

    /// <summary>
    /// Sets the project's layers in drawing order. "Default" is put first when missing; a repeated or empty name
    /// is logged and skipped. Names kept from the previous list keep their ids.
    /// </summary>
    public static void Define(IEnumerable<string> names)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var layers = new List<SortingLayer>();
        foreach (string name in names)
        {
            if (string.IsNullOrWhiteSpace(name) || !seen.Add(name))
            {
                Log.Warning($"sorting layer \"{name}\" is empty or listed twice; skipped");
                continue;
            }
            layers.Add(new SortingLayer(IdFor(name), name));
        }
        if (!seen.Contains(Default))
        {
            layers.Insert(0, new SortingLayer(0, Default));
        }
        s_layers = layers.ToArray();
        Version++;
    }

    /// <summary>Back to <see cref="StartingNames"/> with fresh ids; for tests.</summary>
    public static void Reset()
    {
        s_ids.Clear();
        s_ids[Default] = 0;
        s_nextId = 1;
        Define(StartingNames);
    }

    /// <summary>The id of a layer by name, or -1 when the project has no such layer.</summary>
    public static int IdOf(string name)
    {
        foreach (SortingLayer layer in s_layers)
        {
            if (layer.Name == name)
            {
                return layer.Id;
            }
        }
        return -1;
    }

    /// <summary>The name of a layer by id, or "" for an unknown id.</summary>
    public static string NameOf(int id)
    {
        int index = IndexOf(id);
        return index < 0 ? "" : s_layers[index].Name;
    }

    /// <summary>The layer's position in drawing order, or -1 for an unknown id.</summary>
    public static int IndexOf(int id)
    {
        for (int i = 0; i < s_layers.Length; i++)
        {
            if (s_layers[i].Id == id)
            {
                return i;
            }
        }
        return -1;
    }

    private static int IdFor(string name)
    {
        if (!s_ids.TryGetValue(name, out int id))
        {
            id = s_nextId++;
            s_ids[name] = id;
        }
        return id;
    }
}

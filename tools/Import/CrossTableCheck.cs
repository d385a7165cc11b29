using StyleDuel.Game.Data;
using StyleDuel.Game.Progression;

namespace StyleDuel.Import;

/// <summary>
/// Checks that the imported tables agree with the catalogue: every item a table names is a catalogue
/// id, every item type a table names is a catalogue type, and every item set the world map names is a
/// catalogue set. Each problem names the table, row and column.
/// </summary>
public static class CrossTableCheck
{
    /// <summary>Writes one line per problem and returns how many there were.</summary>
    public static int Run(GameConfig config, TextWriter output)
    {
        var problems = new List<string>();
        foreach (var catalogue in config.listVersionDataItem)
        {
            var ids = catalogue.DictData;
            var types = catalogue.ListType.ToHashSet();
            string version = catalogue.docUrl;

            Each(config.itemRequirement.listData, (row, i) => Name(problems, ids, config.itemRequirement.docUrl, i, "id", row.id, version));
            foreach (var table in config.listDataOnlyWatchConfig)
                Each(table.lstData, (row, i) => Name(problems, ids, table.docUrl, i, "item", row.item.ToUpperInvariant(), version));
            foreach (var table in config.listRankUpConfig)
                Each(table.listData, (row, i) => row.listType.ForEach(type => Type(problems, types, table.docUrl, i, "type", type, version)));
            foreach (var table in config.listOrderCategories)
                Each(table.listDataOrder, (row, i) => Type(problems, types, table.docUrl, i, "order", row.order, version));
            var tags = catalogue.listItemSet.Select(set => set.tag).ToHashSet();
            foreach (var table in config.listWorldMapConfig)
                Each(table.listData, (row, i) => WorldMapRow(problems, ids, tags, table.docUrl, i, row, version));
        }
        foreach (var problem in problems) output.WriteLine("error: " + problem);
        return problems.Count;
    }

    private static void Each<T>(List<T> rows, Action<T, int> check)
    {
        for (int i = 0; i < rows.Count; i++) check(rows[i], i);
    }

    private static void Name(List<string> problems, Dictionary<string, DataItem> ids, string table, int i, string column, string name, string catalogue)
    {
        if (!ids.ContainsKey(name)) problems.Add(TableCheck.Cell(table, i, column, $"\"{name}\" is not an item of {catalogue}").Message);
    }

    /// <summary>A city's sets and single ids, and the one item of a reward row that pays no gold.</summary>
    private static void WorldMapRow(List<string> problems, Dictionary<string, DataItem> ids, HashSet<string> tags, string table, int i,
        DataWorldMap row, string catalogue)
    {
        foreach (var tag in row.ItemSetTags())
        {
            if (!tags.Contains(tag)) problems.Add(TableCheck.Cell(table, i, "itemSets", $"\"{tag}\" is not an item set of {catalogue}").Message);
        }
        foreach (var id in row.GetListItemFromSingle() ?? [])
            Name(problems, ids, table, i, "item", id, catalogue);
        if (row.IsItem() && !row.IsGoldReward() && row.name.Length > 0)
            Name(problems, ids, table, i, "name", row.name, catalogue);
    }

    private static void Type(List<string> problems, HashSet<string> types, string table, int i, string column, string type, string catalogue)
    {
        if (!types.Contains(type)) problems.Add(TableCheck.Cell(table, i, column, $"\"{type}\" is not an item type of {catalogue}").Message);
    }
}

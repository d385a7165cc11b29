using StyleDuel.Game.Core.Sheets;

namespace StyleDuel.Import;

/// <summary>
/// One configuration table the tool imports: the asset it writes, the table type, and the sheet files
/// that go into the table's sheet-address fields (its public text fields named docUrl…, in declaration order).
/// </summary>
public sealed record SheetTable(string Asset, Type TableType, IReadOnlyList<string> Sheets)
{
    public static SheetTable Of<T>(string asset, params string[] sheets) where T : ISheetTable, new() =>
        new(asset, typeof(T), sheets);

    public string AssetFile => Asset + ".json";
}

using StyleDuel.Game.Core.Sheets;

namespace StyleDuel.Import;

/// <summary>
/// One configuration table the tool imports: the asset it writes, the table type, the sheet files that
/// go into the table's sheet-address fields (its public text fields named docUrl…, or the event-token
/// table's adjustEventConfigUrl, in declaration order), and the values the asset holds besides its
/// sheets, set on the fresh table before the import.
/// </summary>
public sealed record SheetTable(string Asset, Type TableType, IReadOnlyList<string> Sheets, Action<ISheetTable>? OwnValues = null)
{
    public static SheetTable Of<T>(string asset, params string[] sheets) where T : ISheetTable, new() =>
        new(asset, typeof(T), sheets);

    /// <summary>The same table with values of its own that no sheet gives, such as a bonus tuned for the economy.</summary>
    public SheetTable With<T>(Action<T> setOwnValues) where T : ISheetTable =>
        this with { OwnValues = table => setOwnValues((T)table) };

    public string AssetFile => Asset + ".json";
}

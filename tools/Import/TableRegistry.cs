namespace StyleDuel.Import;

/// <summary>Every table the tool imports, one line each: asset name, table type, sheet files.</summary>
public static class TableRegistry
{
    public static readonly IReadOnlyList<SheetTable> All =
    [
    ];
}

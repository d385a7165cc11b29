namespace StyleDuel.Game.Core.Sheets;

/// <summary>
/// Marks a row record's field that the table's derivation step fills after the import, so no sheet
/// needs a column for it; every other field the import can fill must have a column in the header.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DerivedColumnAttribute : Attribute
{
}

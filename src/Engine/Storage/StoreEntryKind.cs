namespace StyleDuel.Engine;

/// <summary>What a key-value store entry holds; the names are the ones written in the store file.</summary>
internal enum StoreEntryKind
{
    Int,
    Float,
    Text,
}

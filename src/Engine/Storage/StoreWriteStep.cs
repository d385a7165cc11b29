namespace StyleDuel.Engine;

/// <summary>The steps of a key-value store flush, in order; tests fail a flush at each one.</summary>
public enum StoreWriteStep
{
    CreateTemporary,
    WriteTemporary,
    SyncTemporary,
    MoveToBackup,
    RenameTemporary,
}

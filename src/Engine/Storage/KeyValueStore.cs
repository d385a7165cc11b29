using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace StyleDuel.Engine;

/// <summary>
/// Integer, float and text values under text keys, kept in memory and written to one file by an
/// explicit <see cref="Flush"/>. A flush writes a temporary file, syncs it to disk and renames it over
/// the old file, which is kept as a backup, so a save that fails midway never leaves a broken store.
/// When the store file is missing or cannot be read, the store loads the backup instead; a copy that
/// cannot be read is moved aside and reported, and only when no copy is readable does the store start
/// empty.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "store.json";
    internal const int FormatVersion = 1;

    static readonly JsonWriterOptions WriterOptions = new()
    {
        // The file is never embedded in HTML; relaxed escaping keeps saved JSON texts compact.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        SkipValidation = true,
    };

    static KeyValueStore? s_Shared;
    static readonly object s_SharedGate = new();

    readonly object m_Gate = new();
    readonly Dictionary<string, StoreEntry> m_Entries = new(StringComparer.Ordinal);
    readonly ArrayBufferWriter<byte> m_Buffer = new(16 * 1024);
    readonly List<string> m_SortedKeys = new();
    Utf8JsonWriter? m_Writer;
    bool m_Dirty;
    string? m_RefusedReason;
    Dictionary<string, StoreEntry>? m_BackupEntries;

    /// <summary>
    /// Opens the store file in <paramref name="folder"/>, or its backup when the file is missing or
    /// cannot be read; starts empty when neither is there or readable.
    /// </summary>
    public KeyValueStore(string folder)
    {
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        Load();
    }

    /// <summary>The store of the app's data folder (<see cref="AppServices.DataFolder"/>).</summary>
    public static KeyValueStore Shared
    {
        get
        {
            lock (s_SharedGate)
                return s_Shared ??= new KeyValueStore(AppServices.DataFolder);
        }
    }

    /// <summary>Forgets the shared store without saving it, so the next use reopens it; for tests.</summary>
    public static void ResetShared()
    {
        lock (s_SharedGate)
            s_Shared = null;
    }

    public string Folder { get; }
    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";
    internal string TemporaryPath => FilePath + ".tmp";

    /// <summary>Called before each write step of a flush; a test throws here to fail the flush.</summary>
    internal Action<StoreWriteStep>? BeforeWriteStep { get; set; }

    public void SetInt(string key, int value) => Set(key, StoreEntry.FromInt(value));

    public void SetFloat(string key, float value) => Set(key, StoreEntry.FromFloat(value));

    public void SetString(string key, string? value) => Set(key, StoreEntry.FromText(value ?? string.Empty));

    /// <summary>The integer under the key, or the default when absent or of another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, StoreEntryKind.Int, out var entry) ? entry.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, StoreEntryKind.Float, out var entry) ? entry.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, StoreEntryKind.Text, out var entry) ? entry.Text! : defaultValue;

    /// <summary>
    /// The text under the key in the backup file (the store as it was one flush earlier), for a caller
    /// whose own entry turned out damaged. Null when there is no backup, it holds no such text, or it
    /// cannot be read, in which case it is moved aside like the store file.
    /// </summary>
    public string? GetBackupString(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (m_Gate)
        {
            m_BackupEntries ??= ReadCopy(BackupPath, out _) ?? new Dictionary<string, StoreEntry>(StringComparer.Ordinal);
            return m_BackupEntries.TryGetValue(key, out var entry) && entry.Kind == StoreEntryKind.Text ? entry.Text : null;
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (m_Gate)
            return m_Entries.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (m_Gate)
            m_Dirty |= m_Entries.Remove(key);
    }

    public void DeleteAll()
    {
        lock (m_Gate)
        {
            m_Dirty |= m_Entries.Count > 0;
            m_Entries.Clear();
        }
    }

    /// <summary>
    /// Writes the entries to disk when anything changed since the last flush. Gives false, and logs the
    /// reason, when the file could not be written; the entries stay in memory and the next flush retries.
    /// </summary>
    public bool Flush()
    {
        lock (m_Gate)
        {
            if (!m_Dirty)
                return true;
            if (m_RefusedReason is not null)
            {
                Log.Error($"Key-value store not saved, to keep an unreadable store file: {m_RefusedReason}");
                return false;
            }
            var bytes = Serialize();
            try
            {
                WriteFile(bytes);
                m_Dirty = false;
                m_BackupEntries = null;
                return true;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Key-value store could not be saved to {FilePath}: {failure.Message}");
                TryDelete(TemporaryPath);
                return false;
            }
        }
    }

    void Set(string key, StoreEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (m_Gate)
        {
            m_Entries[key] = entry;
            m_Dirty = true;
        }
    }

    bool TryGet(string key, StoreEntryKind kind, out StoreEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (m_Gate)
            return m_Entries.TryGetValue(key, out entry) && entry.Kind == kind;
    }

    void WriteFile(ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Folder);
        BeforeWriteStep?.Invoke(StoreWriteStep.CreateTemporary);
        using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None, 0))
        {
            // The step hook sits in the middle of the write, so a test can leave a torn temporary file.
            var half = bytes.Length / 2;
            stream.Write(bytes[..half]);
            BeforeWriteStep?.Invoke(StoreWriteStep.WriteTemporary);
            stream.Write(bytes[half..]);
            BeforeWriteStep?.Invoke(StoreWriteStep.SyncTemporary);
            stream.Flush(flushToDisk: true);
        }
        BeforeWriteStep?.Invoke(StoreWriteStep.MoveToBackup);
        // Two renames, each atomic, so once there is a backup there always is one. A process that dies
        // between them leaves no store file, and the next load takes the backup: the old record. (A
        // replace that unlinks the backup before linking the old file in its place left no backup at all.)
        if (File.Exists(FilePath))
            File.Move(FilePath, BackupPath, overwrite: true);
        BeforeWriteStep?.Invoke(StoreWriteStep.RenameTemporary);
        File.Move(TemporaryPath, FilePath, overwrite: true);
    }

    ReadOnlySpan<byte> Serialize()
    {
        m_Buffer.ResetWrittenCount();
        var writer = m_Writer ??= new Utf8JsonWriter(m_Buffer, WriterOptions);
        writer.Reset(m_Buffer);
        m_SortedKeys.Clear();
        m_SortedKeys.AddRange(m_Entries.Keys);
        m_SortedKeys.Sort(StringComparer.Ordinal);

        writer.WriteStartObject();
        writer.WriteNumber("version", FormatVersion);
        writer.WriteStartObject("entries");
        foreach (var key in m_SortedKeys)
        {
            var entry = m_Entries[key];
            writer.WriteStartObject(key);
            switch (entry.Kind)
            {
                case StoreEntryKind.Int:
                    writer.WriteNumber("int", entry.Int);
                    break;
                case StoreEntryKind.Float when float.IsFinite(entry.Float):
                    writer.WriteNumber("float", entry.Float);
                    break;
                case StoreEntryKind.Float:
                    // JSON has no literal for these; the reader takes the invariant names back.
                    writer.WriteString("float", entry.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteString("text", entry.Text);
                    break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
        writer.Flush();
        return m_Buffer.WrittenSpan;
    }

    void Load()
    {
        var entries = ReadCopy(FilePath, out var fileFound);
        if (entries is null)
        {
            // The backup is the newest copy left; saving an empty store over it would lose the player.
            entries = ReadCopy(BackupPath, out var backupFound);
            var why = fileFound ? "could not be read" : "is missing";
            if (entries is not null)
                Log.Warning($"Key-value store file {FilePath} {why}; loaded its backup {BackupPath} instead.");
            else if (fileFound || backupFound)
                Log.Error($"Key-value store starting empty: {FilePath} {why} and no backup could be read.");
        }
        if (entries is null)
            return;
        foreach (var (key, entry) in entries)
            m_Entries[key] = entry;
    }

    /// <summary>
    /// The entries of the store file at <paramref name="path"/>, or null when there is none
    /// (<paramref name="found"/> false) or it cannot be read, in which case it is moved aside.
    /// </summary>
    Dictionary<string, StoreEntry>? ReadCopy(string path, out bool found)
    {
        found = false;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            found = true;
            SetAside(path, failure.Message);
            return null;
        }
        found = true;
        var entries = new Dictionary<string, StoreEntry>(StringComparer.Ordinal);
        try
        {
            StoreFileReader.Read(bytes, entries);
            return entries;
        }
        catch (InvalidDataException failure)
        {
            SetAside(path, failure.Message);
            return null;
        }
    }

    /// <summary>
    /// Moves an unreadable copy out of the way under its name and a UTC time, so no later flush
    /// overwrites it. When it cannot be moved, the store refuses to save for the rest of its life.
    /// </summary>
    void SetAside(string path, string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.unreadable-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{path}.unreadable-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            Log.Error($"Key-value store file {path} could not be read ({reason}); kept as {aside}.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            m_RefusedReason ??= $"{path} could not be read ({reason}) nor moved aside ({failure.Message})";
            Log.Error($"Key-value store not saving, to keep {path}: it could not be read ({reason}) nor moved aside ({failure.Message}).");
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove the temporary store file {path}: {failure.Message}");
        }
    }
}

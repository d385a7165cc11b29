using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace StyleDuel.Engine;

/// <summary>
/// Integer, float and text values under text keys, kept in memory and written to one file by an
/// explicit <see cref="Flush"/>. A flush writes a temporary file, syncs it to disk and renames it over
/// the old file, which is kept as a backup, so a save that fails midway never leaves a broken store. A
/// store file that cannot be read is moved aside and reported, and the store starts empty.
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

    /// <summary>Opens the store file in <paramref name="folder"/>, or starts empty when there is none.</summary>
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
        BeforeWriteStep?.Invoke(StoreWriteStep.ReplaceWithBackup);
        // Replace links the old file to the backup name before renaming, so the store file always exists.
        if (File.Exists(FilePath))
            File.Replace(TemporaryPath, FilePath, BackupPath, ignoreMetadataErrors: true);
        else
            File.Move(TemporaryPath, FilePath);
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
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
                return;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            SetAside(failure.Message);
            return;
        }
        try
        {
            StoreFileReader.Read(bytes, m_Entries);
        }
        catch (InvalidDataException failure)
        {
            m_Entries.Clear();
            SetAside(failure.Message);
        }
    }

    /// <summary>Moves an unreadable store file out of the way, so no later flush overwrites it.</summary>
    void SetAside(string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.unreadable-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{FilePath}.unreadable-{stamp}-{n}";
        try
        {
            File.Move(FilePath, aside);
            Log.Error($"Key-value store file {FilePath} could not be read ({reason}); kept as {aside}, starting empty.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            m_RefusedReason = $"{FilePath} could not be read ({reason}) nor moved aside ({failure.Message})";
            Log.Error($"Key-value store starting empty and not saving: {m_RefusedReason}");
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

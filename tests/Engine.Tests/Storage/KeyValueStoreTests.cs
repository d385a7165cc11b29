/*
 * Checks that the key-value store keeps its data through flushes, failed writes and damaged files.
 * Tests write through one store and read through a newly opened one on the same folder, so what
 * they see comes from disk and not from the first store's memory. After two good flushes the main
 * file holds the newest values and the backup those of the flush before; the damage tests start
 * from that state. Unreadable copies must end up beside the store under an "unreadable" name with
 * their bytes intact.
 */
namespace StyleDuel.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    /// <summary>
    /// Each call builds a new store on the same folder, which stands in for restarting the program.
    /// </summary>
    KeyValueStore Open() => new(m_Folder.Path);

    [Fact]
    public void Values_survive_a_flush_and_reopen_in_the_invariant_culture()
    {
        // German culture would write 0.75 as "0,75". The scope ends before the reopening, so the
        // file is written and read under different cultures unless the machine itself is German.
        using (new CultureScope("de-DE"))
        {
            var store = Open();
            store.SetInt("Level", 12);
            store.SetFloat("Volume", 0.75f);
            // JSON has no number for NaN, so this value needs the store's own handling to survive
            // the round trip.
            store.SetFloat("Broken", float.NaN);
            store.SetString("PlayerData", "{\"gold\":5,\"name\":\"Zoë\"}");
            Assert.True(store.Flush());
        }

        var text = File.ReadAllText(m_Folder.File(KeyValueStore.FileName));
        Assert.Contains("0.75", text);
        var reopened = Open();
        Assert.Equal(12, reopened.GetInt("Level"));
        Assert.Equal(0.75f, reopened.GetFloat("Volume"));
        Assert.True(float.IsNaN(reopened.GetFloat("Broken")));
        Assert.Equal("{\"gold\":5,\"name\":\"Zoë\"}", reopened.GetString("PlayerData"));
    }

    [Fact]
    public void Reads_of_absent_keys_or_other_kinds_give_the_default()
    {
        var store = Open();
        store.SetString("Name", "text");

        // The key exists but holds text, so the integer read gives the default while HasKey still
        // says true.
        Assert.Equal(-1, store.GetInt("Name", -1));
        Assert.Equal(3f, store.GetFloat("Missing", 3f));
        Assert.Equal("none", store.GetString("Missing", "none"));
        Assert.True(store.HasKey("Name"));
        Assert.False(store.HasKey("Missing"));
    }

    [Fact]
    public void Deletions_are_saved_too()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetInt("c", 3);
        store.Flush();
        // Nothing is set before the next flush, so a deletion alone has to count as a change worth
        // writing.
        store.DeleteKey("a");
        store.Flush();
        Assert.False(Open().HasKey("a"));
        Assert.True(Open().HasKey("b"));

        store.DeleteAll();
        store.Flush();

        Assert.False(Open().HasKey("b"));
        Assert.False(Open().HasKey("c"));
    }

    [Theory]
    [InlineData(StoreWriteStep.CreateTemporary)]
    [InlineData(StoreWriteStep.WriteTemporary)]
    [InlineData(StoreWriteStep.SyncTemporary)]
    [InlineData(StoreWriteStep.MoveToBackup)]
    [InlineData(StoreWriteStep.RenameTemporary)]
    public void A_save_failing_at_any_step_leaves_the_previous_file_loadable(StoreWriteStep failingStep)
    {
        var store = Open();
        store.SetInt("Gold", 100);
        store.Flush();
        store.SetInt("Gold", 250);
        // The hook throws just before the chosen step, after a good save of 100 and with 250
        // waiting in memory. Flush has to turn the exception into false and a logged error.
        store.BeforeWriteStep = step =>
        {
            if (step == failingStep)
                throw new IOException("disk full");
        };
        using var capture = new LogCapture();

        Assert.False(store.Flush());

        Assert.True(capture.Has(LogType.Error, "disk full"));
        // A fresh store must still find 100, whichever copy it comes from.
        Assert.Equal(100, Open().GetInt("Gold"));
        store.BeforeWriteStep = null;
        // The same store is flushed again without setting the value, so a failed flush must leave
        // the change pending.
        Assert.True(store.Flush());
        Assert.Equal(250, Open().GetInt("Gold"));
    }

    [Fact]
    public void The_previous_file_is_kept_as_a_backup()
    {
        var store = Open();
        store.SetInt("Gold", 1);
        store.Flush();
        store.SetInt("Gold", 2);
        store.Flush();

        using var restored = new TempFolder();
        // The backup is copied under the main file's name into an empty folder, so an ordinary
        // load reads it. It holds 1, the value before the second flush.
        File.Copy(store.BackupPath, restored.File(KeyValueStore.FileName));
        Assert.Equal(1, new KeyValueStore(restored.Path).GetInt("Gold"));
    }

    /// <summary>
    /// The cases are text that is no JSON, an empty file, a root that is not an object, an unknown
    /// version and a missing entries object. All count as unreadable files, not as empty stores.
    /// </summary>
    [Theory]
    [InlineData("this is not json")]
    [InlineData("")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"version\":99,\"entries\":{}}")]
    [InlineData("{\"version\":1}")]
    public void An_unreadable_file_is_moved_aside_reported_and_never_overwritten(string content)
    {
        var path = m_Folder.File(KeyValueStore.FileName);
        File.WriteAllText(path, content);
        using var capture = new LogCapture();

        var store = Open();
        store.SetInt("Fresh", 1);
        store.Flush();

        Assert.False(store.HasKey("Gold"));
        Assert.True(capture.Has(LogType.Error, "could not be read"));
        // Exactly one file may be set aside, and its text must match, so the later flush has
        // neither replaced nor altered it.
        var aside = Assert.Single(Directory.GetFiles(m_Folder.Path, KeyValueStore.FileName + ".unreadable-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(1, Open().GetInt("Fresh"));
    }

    /// <summary>
    /// Public because public test methods take it as a parameter.
    /// </summary>
    public enum Damage
    {
        Truncated,
        RandomBytes,
        Deleted,
    }

    /// <summary>
    /// Truncated keeps the first half of the bytes, rounded down; RandomBytes keeps the length but
    /// replaces the content; Deleted takes the default branch.
    /// </summary>
    static void Apply(Damage damage, string path)
    {
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case Damage.Truncated:
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case Damage.RandomBytes:
                // The fixed seed makes the damage the same on every run.
                new System.Random(7).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            default:
                File.Delete(path);
                break;
        }
    }

    [Theory]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.RandomBytes)]
    [InlineData(Damage.Deleted)]
    public void A_damaged_store_next_to_a_good_backup_loads_the_backup_and_leaves_it_untouched(Damage damage)
    {
        var store = Open();
        store.SetString("Name", "Mia");
        store.SetInt("Gold", 1);
        store.Flush();
        store.SetInt("Gold", 2);
        store.Flush();
        // Taken before the damage, to compare with the backup after the recovery.
        var backup = File.ReadAllBytes(store.BackupPath);
        Apply(damage, store.FilePath);
        // A deleted file leaves nothing to set aside, so null marks the case where no such file is
        // expected.
        var damaged = damage == Damage.Deleted ? null : File.ReadAllBytes(store.FilePath);
        using var capture = new LogCapture();

        var reopened = Open();

        Assert.Equal(1, reopened.GetInt("Gold"));
        Assert.True(capture.Has(LogType.Warning, "loaded its backup"));
        var asides = Directory.GetFiles(m_Folder.Path, KeyValueStore.FileName + ".unreadable-*");
        if (damaged is null)
            Assert.Empty(asides);
        else
            Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(asides)));

        reopened.SetInt("Gold", 3);
        Assert.True(reopened.Flush());
        // The first flush after a recovery must not replace the backup, which was the only good
        // copy until that flush succeeded.
        Assert.Equal(backup, File.ReadAllBytes(reopened.BackupPath));
        reopened.SetInt("Gold", 4);
        reopened.Flush();
        var next = Open();
        Assert.Equal((4, "Mia"), (next.GetInt("Gold"), next.GetString("Name")));
        // With a good main file again, the second flush turns the previous one, holding 3, into
        // the backup. "Mia" was set only before the damage, so it came through the recovered
        // backup.
        Assert.Equal(3, new KeyValueStore(CopyBackupAlone(next)).GetInt("Gold"));
    }

    [Theory]
    [InlineData(Damage.Truncated, Damage.RandomBytes)]
    [InlineData(Damage.RandomBytes, Damage.Truncated)]
    [InlineData(Damage.Deleted, Damage.RandomBytes)]
    public void With_both_copies_damaged_the_store_starts_empty_and_keeps_each_unreadable_copy_aside(Damage file,
        Damage backup)
    {
        var store = Open();
        store.SetInt("Gold", 1);
        store.Flush();
        store.SetInt("Gold", 2);
        store.Flush();
        Apply(file, store.FilePath);
        Apply(backup, store.BackupPath);
        // Skips a deleted file, so one copy is expected aside in that case and two in the others.
        var damaged = new[] { store.FilePath, store.BackupPath }.Where(File.Exists).Select(File.ReadAllBytes).ToList();
        using var capture = new LogCapture();

        var fresh = Open();
        fresh.SetInt("Gold", 10);
        fresh.Flush();
        // Two flushes rewrite both the main file and the backup, which would expose a damaged copy
        // that had been left in place.
        fresh.SetInt("Gold", 11);
        fresh.Flush();

        Assert.True(capture.Has(LogType.Error, "starting empty"));
        Assert.Equal(11, Open().GetInt("Gold"));
        var asides = Directory.GetFiles(m_Folder.Path, "*.unreadable-*").Order(StringComparer.Ordinal)
            .Select(File.ReadAllBytes).ToList();
        Assert.Equal(damaged.Count, asides.Count);
        // Copies are matched by content, so it does not matter which aside file holds which one.
        Assert.All(damaged, copy => Assert.Contains(asides, aside => aside.SequenceEqual(copy)));
    }

    [Fact]
    public void The_backup_gives_the_text_of_one_flush_earlier_and_an_unreadable_backup_is_kept_aside()
    {
        var store = Open();
        // Nothing has been flushed yet, so there is no backup to read and the answer is null.
        Assert.Null(store.GetBackupString("Record"));
        store.SetString("Record", "first");
        store.Flush();
        store.SetString("Record", "second");
        store.Flush();
        Assert.Equal("first", store.GetBackupString("Record"));
        Assert.Null(store.GetBackupString("Other"));

        Apply(Damage.Truncated, store.BackupPath);
        var reopened = Open();

        Assert.Null(reopened.GetBackupString("Record"));
        Assert.Single(Directory.GetFiles(m_Folder.Path, KeyValueStore.FileName + ".bak.unreadable-*"));
        // A damaged backup costs only the backup text; the main file still loads as usual.
        Assert.Equal("second", reopened.GetString("Record"));
    }

    /// <summary>A folder whose store file is a copy of this store's backup, to read what the backup holds.</summary>
    string CopyBackupAlone(KeyValueStore store)
    {
        var folder = m_Folder.File("backup-alone");
        Directory.CreateDirectory(folder);
        // Overwriting lets the helper be called again in the same test folder.
        File.Copy(store.BackupPath, Path.Combine(folder, KeyValueStore.FileName), overwrite: true);
        return folder;
    }

    [Fact]
    public void A_bad_entry_is_skipped_and_the_rest_is_kept()
    {
        // "four" is text where a number belongs, and 99999999999 is above the int limit of
        // 2147483647. Each bad entry is dropped by itself.
        File.WriteAllText(m_Folder.File(KeyValueStore.FileName),
            "{\"version\":1,\"entries\":{\"good\":{\"int\":4},\"bad\":{\"int\":\"four\"},\"huge\":{\"int\":99999999999}}}");
        using var capture = new LogCapture();

        var store = Open();

        Assert.Equal(4, store.GetInt("good"));
        Assert.False(store.HasKey("bad"));
        Assert.False(store.HasKey("huge"));
        Assert.True(capture.Has(LogType.Warning, "'bad' skipped"));
    }
}

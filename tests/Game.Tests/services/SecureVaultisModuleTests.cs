/*
 * Checks that the ciphered store gives back what was put in, hides keys and values in its file,
 * and survives damage. Tests write through a SecureVaultisModule, then look at or spoil the raw
 * entry, which lies in the key-value store under the name SecurityVaultis.EntryName gives. Reading
 * goes through a new module or a reopened store, so that values come from stored text. The
 * ciphering keys are static and shared by all modules, so a test that changes them must put the
 * defaults back.
 */
using System.Globalization;
using StyleDuel.Engine;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services;

namespace StyleDuel.Game.Tests.services;

public class SecureVaultisModuleTests : IDisposable
{
    private readonly TempStore m_Temp = new();
    private readonly JsonVortaModule m_Json = new();

    public void Dispose() => m_Temp.Dispose();

    /// <summary>
    /// Takes the store as it is at the time of the call; after a Reopen the test has to call this
    /// again to read through the reopened one.
    /// </summary>
    private SecureVaultisModule Open() => new(m_Json, m_Temp.Store);

    [Fact]
    public void EveryKindOfValueReadsBackAfterARestart()
    {
        var secure = Open();
        secure.SetInt("lives", -3);
        secure.SetBool("sound", false);
        secure.SetFloat("volume", 0.35f);
        secure.SetString("ServerUrl", "https://time.example/helper/get_time_utc");
        secure.SetObject("PlayerData", new PlayerSecret { gold = 640, playerName = "Mia" });
        m_Temp.Reopen();

        secure = Open();
        // The defaults passed here differ from the stored values, so a lost entry cannot look like
        // a correct read.
        Assert.Equal(-3, secure.GetInt("lives", 0));
        Assert.False(secure.GetBool("sound", true));
        Assert.Equal(0.35f, secure.GetFloat("volume", 0));
        Assert.Equal("https://time.example/helper/get_time_utc", secure.GetString("ServerUrl", ""));
        var record = secure.GetObject("PlayerData", new PlayerSecret());
        Assert.Equal((640, "Mia"), (record.gold, record.playerName));
    }

    [Fact]
    public void NeitherTheKeyNorTheValueAppearsInTheStoreFile()
    {
        Open().SetString("PlayerData", "{\"gold\":640}");
        // The entry has to be flushed before the file can be searched for it.
        m_Temp.Store.Flush();

        var file = File.ReadAllText(m_Temp.Store.FilePath);
        Assert.DoesNotContain("PlayerData", file);
        Assert.DoesNotContain("gold", file);
    }

    [Fact]
    public void TheSameValueUnderTheSameKeyIsTheSameEntry()
    {
        var name = SecurityVaultis.EntryName("PlayerData");
        Open().SetString("PlayerData", "abc");
        var first = m_Temp.Store.GetString(name);
        Open().SetString("PlayerData", "abc");

        // Equal input gives equal stored text, even from two module instances, while another key
        // gives another entry name.
        Assert.Equal(first, m_Temp.Store.GetString(name));
        Assert.NotEqual(name, SecurityVaultis.EntryName("ServiceData"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(40)]
    public void AFlippedByteReadsAsAbsentAndTheDamagedEntryIsKeptAside(int position)
    {
        var secure = Open();
        secure.SetObject("PlayerData", new PlayerSecret { gold = 999 });
        var name = SecurityVaultis.EntryName("PlayerData");
        var stored = m_Temp.Store.GetString(name);
        var bytes = Convert.FromBase64String(stored);
        // XOR with a value other than zero always changes the byte, whatever it was. The positions
        // try the very start of the data and two places further in.
        bytes[position] ^= 0x5A;
        var damaged = Convert.ToBase64String(bytes);
        m_Temp.Store.SetString(name, damaged);

        var record = secure.GetObject("PlayerData", new PlayerSecret());
        Assert.Equal(0, record.gold);
        // HasKey must agree with the read: an entry that cannot be deciphered does not count as
        // present.
        Assert.False(secure.HasKey("PlayerData"));

        secure.SetObject("PlayerData", record);
        var store = m_Temp.Reopen();
        // Saving over the damaged entry must not lose it. Its text stays under a name made from
        // the entry name and the damaged text, and is still there after a reopen.
        Assert.Equal(damaged, store.GetString(SecurityVaultis.BackupName(name, damaged)));
        Assert.NotEqual(damaged, store.GetString(name));
    }

    /// <summary>
    /// Where the test spoils the saved data between two starts.
    /// </summary>
    public enum Damage
    {
        /// <summary>
        /// One character of the record's entry is changed; the store file stays readable.
        /// </summary>
        RecordEntry,
        /// <summary>
        /// Only the first 40 characters of the store file are left.
        /// </summary>
        TruncatedFile,
        DeletedFile,
        /// <summary>
        /// No good copy remains, so the record starts again from its defaults.
        /// </summary>
        RecordEntryAndBackupFile,
    }

    /// <summary>
    /// Gold is 500 in the first flush and 600 in the second. When the newest copy is spoiled, the
    /// one before it loads, giving 500; when the backup file is spoiled as well, the new record's 0
    /// is used.
    /// </summary>
    [Theory]
    [InlineData(Damage.RecordEntry, 500)]
    [InlineData(Damage.TruncatedFile, 500)]
    [InlineData(Damage.DeletedFile, 500)]
    [InlineData(Damage.RecordEntryAndBackupFile, 0)]
    public void AfterDamageTheNewestGoodRecordLoadsAndTheNextSavesKeepIt(Damage damage, int loadedGold)
    {
        var secure = Open();
        secure.SetObject("PlayerData", new PlayerSecret { gold = 500 });
        // The flush between the two values matters: it puts 500 in a file of its own generation,
        // which becomes the backup once 600 is written.
        m_Temp.Store.Flush();
        secure.SetObject("PlayerData", new PlayerSecret { gold = 600 });
        m_Temp.Store.Flush();
        var file = m_Temp.Store.FilePath;
        var entry = m_Temp.Store.GetString(SecurityVaultis.EntryName("PlayerData"));
        // Swaps the eleventh character for another letter of the Base64 alphabet, so the text
        // still decodes as Base64 and the damage has to be noticed later, on deciphering.
        var damagedEntry = entry[..10] + (entry[10] == 'A' ? 'B' : 'A') + entry[11..];
        switch (damage)
        {
            case Damage.TruncatedFile:
                File.WriteAllText(file, File.ReadAllText(file)[..40]);
                break;
            case Damage.DeletedFile:
                File.Delete(file);
                break;
            default:
                File.WriteAllText(file, File.ReadAllText(file).Replace(entry, damagedEntry));
                // JSON that breaks off after its first value, so the backup file cannot be parsed.
                if (damage == Damage.RecordEntryAndBackupFile) File.WriteAllText(m_Temp.Store.BackupPath, "{\"version\":1");
                break;
        }

        // The next start: the record loads, play changes it, and two saves follow.
        secure = new SecureVaultisModule(m_Json, new KeyValueStore(m_Temp.Folder));
        var record = secure.GetObject("PlayerData", new PlayerSecret());
        Assert.Equal(loadedGold, record.gold);
        record.gold += 25;
        // Saved twice because a save also replaces the backup; after the second one neither the
        // new gold nor the text kept aside may have been lost.
        secure.SetObject("PlayerData", record);
        secure.Save();
        secure.SetObject("PlayerData", record);
        secure.Save();

        var store = new KeyValueStore(m_Temp.Folder);
        // Read through yet another store opened on the folder, so the result comes from disk: 500
        // + 25 = 525, or 0 + 25 = 25 when both copies were spoiled.
        Assert.Equal(loadedGold + 25, new SecureVaultisModule(m_Json, store).GetObject("PlayerData", new PlayerSecret()).gold);
        if (damage is Damage.RecordEntry or Damage.RecordEntryAndBackupFile)
            Assert.Equal(damagedEntry, store.GetString(SecurityVaultis.BackupName(SecurityVaultis.EntryName("PlayerData"), damagedEntry)));
        // The unreadable backup file must be kept too, as exactly one copy with its content
        // unchanged.
        if (damage == Damage.RecordEntryAndBackupFile)
            Assert.Equal("{\"version\":1", File.ReadAllText(Assert.Single(Directory.GetFiles(m_Temp.Folder, "*.bak.unreadable-*"))));
    }

    /// <summary>
    /// The first text is not Base64. The second is, but four characters hold only three bytes. Both
    /// must give the caller's default and not throw.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("QUJD")]
    public void TextThatIsNotCipherTextReadsAsAbsent(string stored)
    {
        m_Temp.Store.SetString(SecurityVaultis.EntryName("ServiceData"), stored);

        Assert.Equal(7, Open().GetInt("ServiceData", 7));
    }

    [Fact]
    public void ARecordThatDeciphersButIsNotItsJsonIsKeptAsideToo()
    {
        var secure = Open();
        // The text is stored properly and deciphers, but its gold is a word where the record needs
        // a number, so it fails one step later, when the JSON is read.
        secure.SetString("PlayerData", "{\"gold\":\"lots\"}");
        var name = SecurityVaultis.EntryName("PlayerData");
        var stored = m_Temp.Store.GetString(name);

        Assert.Equal(0, secure.GetObject("PlayerData", new PlayerSecret()).gold);
        Assert.Equal(stored, m_Temp.Store.GetString(SecurityVaultis.BackupName(name, stored)));
    }

    /// <summary>
    /// The default passed is true, so -1 gives true as an absent value, 0 must give false in spite
    /// of the default, and 2 is true as any other number.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void ABooleanStoredAsMinusOneReadsAsAbsent(int stored, bool expected)
    {
        var secure = Open();
        secure.SetInt("flag", stored);
        // The plain module has to follow the same rule as the ciphered one.
        var plain = new VaultisModule(m_Json, m_Temp.Store);
        plain.SetInt("flag", stored);

        Assert.Equal(expected, secure.GetBool("flag", true));
        Assert.Equal(expected, plain.GetBool("flag", true));
    }

    [Fact]
    public void FloatsAreWrittenInTheInvariantCultureAndOldCommaTextsStillRead()
    {
        var previous = CultureInfo.CurrentCulture;
        // German writes decimals with a comma, so a float formatted in the current culture would
        // be stored as 0,5 and fail the check.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var secure = Open();
            secure.SetFloat("volume", 0.5f);
            Assert.Equal("0.5", secure.GetString("volume", ""));

            // A text with a comma, as a culture-dependent write leaves it, must still read as
            // 0.25.
            secure.SetString("legacy", "0,25");
            Assert.Equal(0.25f, secure.GetFloat("legacy", 0));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void KeysFromTheDataFolderReplaceTheDefaultOnesAndAreNeverLogged()
    {
        File.WriteAllText(Path.Combine(m_Temp.Folder, SecureStoreKeys.FileName),
            """{"namePassword":"one-name-secret","cipherPassword":"one-cipher-secret","salt":"0011223344556677"}""");
        var logged = new List<string>();
        Log.MessageLogged += entry => logged.Add(entry.Condition);
        try
        {
            // Taken before Setup, since EntryName uses whichever keys are set at the moment of the
            // call.
            var defaultName = SecurityVaultis.EntryName("PlayerData");
            SecurityVaultis.Setup(SecureStoreKeys.Load(m_Temp.Folder));

            Assert.NotEqual(defaultName, SecurityVaultis.EntryName("PlayerData"));
            Open().SetString("PlayerData", "x");
            Assert.Equal("x", Open().GetString("PlayerData", ""));
            // Both passwords in the file contain the searched word, so this one check covers them
            // and the salt.
            Assert.DoesNotContain(logged, line => line.Contains("secret") || line.Contains("0011223344556677"));
        }
        finally
        {
            Log.Reset();
            // Puts the default keys back for the whole process; otherwise later tests would
            // compute other entry names.
            SecurityVaultis.Setup(new SecureStoreKeys());
        }
    }
}

/*
 * Runs the full loading path of the player record: Store puts a record into the hub's secure
 * store, Load has a new DataController read it, and the result is taken from the Pool.
 * Out-of-range values must come back clamped with an error logged, while values on the limits must
 * come back untouched. The constructor sets up process-wide state (data folder, log, controllers)
 * that Dispose has to undo, or later tests would inherit it.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services;

namespace StyleDuel.Game.Tests.data;

/// <summary>The player record as the data controller loads it from the secure store.</summary>
public sealed class PlayerSecretLoadTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "styleduel-load-" + Guid.NewGuid().ToString("N"));
    private readonly JsonVortaModule m_Json = new();
    private readonly List<string> m_Errors = new();
    private readonly ServicesController m_Hub;

    public PlayerSecretLoadTests()
    {
        _ = new HeadlessHost();
        AppServices.DataFolder = m_Folder;
        Log.WritesToConsole = false;
        // Keeps the text of error entries alone, so warnings and plain messages cannot make the
        // empty-list check fail.
        Log.MessageLogged += entry =>
        {
            if (entry.Type == LogType.Error) m_Errors.Add(entry.Condition);
        };
        m_Hub = new SceneObject("hub").AddComponent<ServicesController>();
        m_Hub.LocateController();
    }

    public void Dispose()
    {
        Controllers.ClearForTests();
        // The Pool outlives this test, so a fresh record replaces the loaded one.
        Pool.Set(new PlayerSecret());
        Log.Reset();
        AppServices.Reset();
        if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, recursive: true);
    }

    [Theory]
    [InlineData("\"level\":0", "\"level\":1")]
    [InlineData("\"level\":-4", "\"level\":1")]
    [InlineData("\"difficult\":0", "\"difficult\":1")]
    [InlineData("\"difficult\":9", "\"difficult\":6")]
    [InlineData("\"percentMysteryItem\":150", "\"percentMysteryItem\":100")]
    [InlineData("\"percentMysteryItem\":-1", "\"percentMysteryItem\":0")]
    [InlineData("\"totalKeys\":4", "\"totalKeys\":3")]
    [InlineData("\"totalKeys\":-1", "\"totalKeys\":0")]
    [InlineData("\"gold\":-50", "\"gold\":0")]
    [InlineData("\"pendingAddGold\":-10", "\"pendingAddGold\":0")]
    public void AStoredValueOutsideItsRangeLoadsClampedAndIsLogged(string stored, string loaded)
    {
        Store("{\"session\":4,\"gold\":120," + stored + "}");

        var record = Load();

        Assert.Contains(loaded, m_Json.ToJson(record));
        // Cuts the stored pair at its colon: "level":-4 gives the name level and the value -4, and
        // one and the same log entry must mention both.
        var field = stored.Split(':')[0].Trim('"');
        var value = stored.Split(':')[1];
        Assert.Contains(m_Errors, error => error.Contains(field) && error.Contains(value));
    }

    [Fact]
    public void ASoundRecordLoadsAsStoredWithNothingLogged()
    {
        // Difficulty 6, 100 percent and 3 keys are the values that larger inputs are clamped to,
        // so this record proves the upper limits are inclusive.
        Store("{\"session\":4,\"gold\":120,\"level\":7,\"difficult\":6,\"percentMysteryItem\":100,\"totalKeys\":3,\"pendingAddGold\":30}");

        var record = Load();

        Assert.Equal((120, 7, Difficult.Impossible, 100, 3, 30),
            (record.gold, record.level, record.difficult, record.percentMysteryItem, record.totalKeys, record.pendingAddGold));
        Assert.Empty(m_Errors);
    }

    /// <summary>
    /// Uses the key that LoadData reads; with a different key the load would not see this record.
    /// </summary>
    private void Store(string json) => m_Hub.DataSecure.SetObject(DataController.PLAYER_DATA_KEY, m_Json.FromJson<PlayerSecret>(json)!);

    private static PlayerSecret Load()
    {
        new DataController().LoadData();
        return Pool.Get<PlayerSecret>()!;
    }
}

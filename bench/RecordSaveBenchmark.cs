using BenchmarkDotNet.Attributes;
using StyleDuel.Engine;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.Analytics;

namespace StyleDuel.Bench;

/// <summary>
/// One save as the data controller runs it: the player record and the service record to JSON, each
/// enciphered with its integrity hash into the secure store, then the store flushed to its file. The
/// player record is a well-played one (a hundred usable items, rentals, daily tasks). Goal: under 2 ms.
/// Peer: the same two records as plain JSON written with File.WriteAllText, no cipher and no sync.
/// </summary>
[MemoryDiagnoser]
public class RecordSaveBenchmark
{
    private readonly JsonVortaModule m_Json = new();
    private KeyValueStore m_Store = null!;
    private SecureVaultisModule m_Secure = null!;
    private VaultisModule m_Plain = null!;
    private PlayerSecret m_Player = null!;
    private ServiceData m_Service = null!;
    private string m_Folder = null!;

    [Params("memory", "disk")]
    public string Folder { get; set; } = "memory";

    [GlobalSetup]
    public void Setup()
    {
        var parent = Folder == "memory" && Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        m_Folder = Path.Combine(parent, "styleduel-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(m_Folder);
        m_Store = new KeyValueStore(m_Folder);
        m_Secure = new SecureVaultisModule(m_Json, m_Store);
        m_Plain = new VaultisModule(m_Json, m_Store);
        for (var i = 0; i < 200; i++) m_Plain.SetInt("EventCount.event_" + i, i);

        m_Player = new PlayerSecret { session = 40, gold = 12_345, level = 57, totalGames = 120, totalWins = 80 };
        for (var i = 0; i < 100; i++) m_Player.listItemCanUse!.Add("ITEM_" + i);
        for (var i = 0; i < 10; i++) m_Player.dictItemByTime!["RENTED_" + i] = 638_700_000_000_000_000 + i;
        for (var i = 0; i < 8; i++) m_Player.listItemFreeRotation!.Add("FREE_" + i);
        m_Player.listDailyTask = Enumerable.Range(1, 4)
            .Select(i => new DailyTask { id = i, codeName = "Win", startValue = 10, endValue = 13, goldReward = 100 })
            .ToList();
        m_Service = new ServiceData();
        m_Service.Init(null, null);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(m_Folder, recursive: true);

    [Benchmark]
    public void SaveBothRecords()
    {
        m_Player.gold++;
        m_Secure.SetObject(DataController.PLAYER_DATA_KEY, m_Player);
        m_Secure.SetObject(ServicesController.SERVICE_DATA_KEY, m_Service);
        m_Plain.Save();
        m_Secure.Save();
    }

    [Benchmark(Baseline = true)]
    public void PlainJsonFiles()
    {
        m_Player.gold++;
        File.WriteAllText(Path.Combine(m_Folder, "player.json"), m_Json.ToJson(m_Player));
        File.WriteAllText(Path.Combine(m_Folder, "service.json"), m_Json.ToJson(m_Service));
    }
}

using StyleDuel.Engine;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.Consent;
using StyleDuel.Scene;

namespace StyleDuel.Flow.Tests;

/// <summary>
/// The whole game built from its scene on the headless host, saving into a data folder of its own.
/// <see cref="Restart"/> quits and starts again on the same folder, as a player reopening the game.
/// </summary>
internal sealed class GameRun : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "styleduel-flow-" + Guid.NewGuid().ToString("N"));
    private readonly Action<World>? m_AddToScene;
    private readonly IReadOnlyList<string>? m_Switches;

    /// <summary>
    /// A run whose player accepted the terms on an earlier start, unless <paramref name="isTermsAccepted"/>
    /// is false: then the first start waits at the terms panel. <paramref name="switches"/> are "name=value"
    /// switches set as the command line sets them.
    /// </summary>
    public GameRun(Action<World>? addToScene = null, bool isTermsAccepted = true, IReadOnlyList<string>? switches = null)
    {
        m_AddToScene = addToScene;
        m_Switches = switches;
        Directory.CreateDirectory(m_Folder);
        Log.WritesToConsole = false;
        if (isTermsAccepted)
        {
            var store = new KeyValueStore(m_Folder);
            store.SetInt(ConsentMock.IS_ACCEPT_CONSENT, 1);
            store.Flush();
        }
        Start();
    }

    public HeadlessHost Host { get; private set; } = null!;

    public World World => Host.World;

    public ServicesController Hub => Controllers.Get<ServicesController>()!;

    public PlayerSecret Record => Pool.Get<PlayerSecret>()!;

    public string DataFolder => m_Folder;

    /// <summary>The store file as the next start would read it.</summary>
    public KeyValueStore StoreOnDisk => new(m_Folder);

    /// <summary>
    /// For a run on the default switches: empties the scene's A/B test list before anything wakes, so no
    /// test is assigned or applied.
    /// </summary>
    public static void WithoutABTests(World world) => world.FindFirst<ServicesController>()!.config.abTestConfigs = [];

    /// <summary>The player record as the store file holds it now.</summary>
    public PlayerSecret RecordOnDisk =>
        new SecureVaultisModule(new JsonVortaModule(), StoreOnDisk).GetObject(DataController.PLAYER_DATA_KEY, new PlayerSecret());

    public void Restart()
    {
        World.SendQuit();
        Start();
    }

    /// <summary>Starts again on the same folder without quitting first, as after the process was killed: only what was saved counts.</summary>
    public void RestartAfterKill() => Start();

    public void Dispose()
    {
        Log.Reset();
        AppServices.Reset();
        DeleteFolder(m_Folder);
    }

    /// <summary>
    /// Deletes the run's folder. The game's workers (the analytics files, a picture or record being written) may
    /// still add a file while the folder empties, so a failed delete is tried again a few times.
    /// </summary>
    private static void DeleteFolder(string folder)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 10)
            {
                Thread.Sleep(50);
            }
        }
    }

    private void Start()
    {
        // A start is a new process: nothing of the previous run's shared records survives it.
        Pool.ClearAll();
        AppServices.DataFolder = m_Folder;
        Host = new HeadlessHost();
        const string scene = "FlowTest";
        Host.World.RegisterScene(scene, world =>
        {
            GameScene.Build(world, m_Switches);
            m_AddToScene?.Invoke(world);
        });
        Host.World.LoadSceneNow(scene);
        Host.StepFrame();
    }
}

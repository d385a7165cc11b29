using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Flow;

namespace StyleDuel.Game.Play.Bot;

/// <summary>
/// The bot of the first and second generations: composes a real look from the catalogue whose score falls
/// inside a target range, on a worker thread, while the player looks at the preview. Each search runs in a
/// context of its own (<see cref="BotSearch"/>) and hands its look back through the main-thread queue; only
/// the search started last may publish, so a search stopped by a newer preview never overwrites its result.
/// </summary>
public sealed class BotAI : _BaseBehaviour
{
    public string scoringStat = "glam";
    public string scoringTime = "night";
    public (int low, int high) scoreRange = (150, 160);
    public bool isPreferSetItem;
    public bool isNeedWin;
    public float limitRunTime = 1f;

    public ListDataItem? listDataItem;

    /// <summary>The ids of the look handed to the opponent; empty until the current search publishes.</summary>
    public List<string> result = new();

    /// <summary>Run when a search has published its look, on the main thread; nothing in the game sets it.</summary>
    public Action? onFindDone;

    /// <summary>The level hub whose theme the search scores with; without one it scores the style and time above.</summary>
    public GamePlayGroup? gamePlay;

    /// <summary>Where a search's look is handed back; the service hub's queue when none is set.</summary>
    public MainThreadQueue? mainThreadQueue;

    /// <summary>The clock of the run time; tests and the benchmark put their own in.</summary>
    public IClock clock = new SystemClock();

    /// <summary>A seed for the searches' shuffles, so a test or a benchmark can repeat a search.</summary>
    public int? seed;

    private BotSearch? m_Current;
    private WorkerThread? m_Thread;

    /// <summary>A search was started and has not published yet.</summary>
    public bool IsFinding => m_Current is not null;

    /// <summary>The running search, or none.</summary>
    public BotSearch? CurrentSearch => m_Current;

    /// <summary>Stops the search still running, clears the result and starts a new search with the inputs as they are now.</summary>
    public void StartFind()
    {
        ClearResult();
        var catalogue = listDataItem ?? Config.ListDataItem;
        var queue = mainThreadQueue ?? Services?.MainThreadQueue;
        if (catalogue is null || queue is null)
        {
            Log.Error("BotAI: no " + (catalogue is null ? "catalogue" : "main-thread queue") + " to search with; the opponent copies the player's look");
            return;
        }

        var game = Game;
        var scoring = gamePlay?.CurrentScoring
            ?? new LookScoring(scoringStat, scoringTime, Array.Empty<string>(), false, game.isScoreBonusSet, null);
        int minScore = game.isFixedLevelDifficulty ? 1
            : game.isHaveRankUp || game.levelDifficultyVersion == 3 ? catalogue.GetMinScoreRankUp(scoring.ThemeStat)
            : catalogue.GetMinScore(scoring.ThemeStat);
        var search = new BotSearch(scoring, catalogue, scoreRange, minScore, isPreferSetItem, isNeedWin,
            game.isFilterItemType, limitRunTime, clock, seed is { } s ? new RandomPro(s) : new RandomPro());
        m_Current = search;
        m_Thread = WorkerThread.Start("BotAI", token => Search(search, queue, token));
    }

    /// <summary>Stops the running search, if any; its look is never published.</summary>
    public void StopFind()
    {
        m_Thread?.Cancel();
        m_Thread = null;
        m_Current = null;
    }

    /// <summary>A new match starts with no look of the last one.</summary>
    public void ClearResult()
    {
        StopFind();
        result = new List<string>();
    }

    /// <summary>Waits for the running search's thread; for tests and the benchmark, never the game.</summary>
    public bool WaitSearch(TimeSpan timeout) => m_Thread?.Join(timeout) ?? true;

    public bool IsScoreInRange(int score) => scoreRange.low <= score && score <= scoreRange.high;

    protected override void OnDestroy() => StopFind();

    private void Search(BotSearch search, MainThreadQueue queue, CancellationToken token)
    {
        bool isDone;
        try
        {
            isDone = search.Run(token);
        }
        catch (Exception e)
        {
            // An exception on this thread would end the process; the opponent falls back to the player's look.
            Log.Error("BotAI: the look search failed: " + e);
            isDone = true;
        }
        if (isDone) queue.Post(() => Publish(search));
    }

    private void Publish(BotSearch search)
    {
        if (!ReferenceEquals(search, m_Current)) return;
        m_Current = null;
        m_Thread = null;
        result = new List<string>(search.Result);
        onFindDone?.Invoke();
    }
}

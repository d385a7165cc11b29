using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Core.Utilities;

namespace StyleDuel.Game.Data;

/// <summary>The daily-task pools: easy tasks and hard tasks that each day's set is drawn from, and the all-task bonus.</summary>
public class DailyTaskConfig : BaseConfig, ISheetTable
{
    /// <summary>The easy tasks a set of the first days is made of.</summary>
    public const int EASY_TASKS_PER_DAY = 3;

    public string docUrlPoolEasy = "";
    public string docUrlPoolHard = "";
    public List<DailyTaskData> poolEasy = new();
    public List<DailyTaskData> poolHard = new();
    public int rewardAllTask = 500;
    public int idRewardAllTask = 1000;

    /// <summary>
    /// The rows of a day's set, the same for the same day number and pools on every device: the first
    /// days take three easy tasks, later days two easy tasks and one hard task of another kind.
    /// </summary>
    public List<DailyTaskData> GetDailyTask(int day)
    {
        var generator = new RandomPro(day);
        var easy = poolEasy.Where(row => !row.isDisable).ToList();
        // The draw's calls are fixed in number and order, so a day number always gives the same set.
        generator.Shuffle(easy);
        if (day < 3) return easy.Take(EASY_TASKS_PER_DAY).ToList();

        var set = easy.Take(EASY_TASKS_PER_DAY - 1).ToList();
        var hard = poolHard.Where(row => !row.isDisable && set.All(chosen => chosen.codeName != row.codeName)).ToList();
        // Without a hard task of another kind the day takes its third easy task instead.
        if (hard.Count == 0) return easy.Take(EASY_TASKS_PER_DAY).ToList();
        set.Add(hard[generator.Range(0, hard.Count)]);
        return set;
    }

    public void LoadFromGoogleDoc()
    {
        GoogleSheetUtility.ParseGoogleDocToScrivel(docUrlPoolEasy, this, poolEasy);
        GoogleSheetUtility.ParseGoogleDocToScrivel(docUrlPoolHard, this, poolHard);
    }

    /// <summary>
    /// Refuses a pool row whose kind the game does not know, an easy pool too small for a day's set, and a hard
    /// pool that some pair of easy tasks would leave without a hard task of another kind.
    /// </summary>
    public void RefactorDataAfterLoad()
    {
        CheckPool("poolEasy", poolEasy);
        CheckPool("poolHard", poolHard);
        int enabledEasy = poolEasy.Count(row => !row.isDisable);
        if (enabledEasy < EASY_TASKS_PER_DAY)
            throw TableCheck.Table(nameof(DailyTaskConfig), $"poolEasy has {enabledEasy} enabled rows; a day's set needs {EASY_TASKS_PER_DAY}");
        var hardKinds = poolHard.Where(row => !row.isDisable).Select(row => row.codeName).Distinct().ToList();
        if (hardKinds.Count < EASY_TASKS_PER_DAY)
        {
            throw TableCheck.Table(nameof(DailyTaskConfig),
                $"poolHard has enabled rows of {hardKinds.Count} kinds ({string.Join(", ", hardKinds)}); two easy tasks of two of them would leave no hard task of another kind, so it needs {EASY_TASKS_PER_DAY}");
        }
    }

    private static void CheckPool(string pool, List<DailyTaskData> rows)
    {
        string table = nameof(DailyTaskConfig) + " " + pool;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (!DailyTaskKind.IsKnown(row.codeName))
            {
                throw TableCheck.Cell(table, i, "codeName",
                    $"\"{row.codeName}\" is not a task kind; use one of {string.Join(", ", DailyTaskKind.Table.Keys)}");
            }
            if (row.count < 1) throw TableCheck.Cell(table, i, "count", "a task must ask for at least 1");
            if (row.rewardAmount < 0) throw TableCheck.Cell(table, i, "rewardAmount", "a reward cannot be below 0");
        }
    }
}

using System.Globalization;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Bot;
using StyleDuel.Game.Play.Model;

namespace StyleDuel.Game.Play.Flow;

/// <summary>
/// The scoring half of the level hub: item and look scores for the current theme, the score shown per
/// worn item, the submit rule, the bot's inputs at the preview and the opponent's look and score at the
/// reveal.
/// </summary>
public sealed partial class GamePlayGroup
{
    public string themeStat = "glam";
    public string themeTime = "night";
    public List<string> listThemeRequirement = new();
    public int playerScore;
    public int opponentScore;
    public bool IsWin;
    public int m_deltaPointOpponent = 18;
    public Human? human;
    public Human? opponent;
    public BotAI? botAI;
    public MatchingGame? matchingGame;

    /// <summary>The scoring of the theme as it stands now; the bot's search keeps the one of its start.</summary>
    public LookScoring CurrentScoring => new(themeStat, themeTime, listThemeRequirement.ToArray(),
        Game.isThemeRequirement, Game.isScoreBonusSet, Config.itemRequirement);

    private ListDataItem? Catalogue => Config.ListDataItem;

    public int GetItemScore(DataItem row) => CurrentScoring.GetItemScore(row);

    /// <summary>The score of the catalogue row with this id; 0 when the current catalogue has no such row.</summary>
    public int GetItemScore(string itemName) =>
        Catalogue?.DictData.TryGetValue(itemName, out var row) == true ? GetItemScore(row) : 0;

    public int GetScore(IReadOnlyList<DataItem> rows) => CurrentScoring.GetScore(rows);

    /// <summary>A look given as ids; an id missing from the catalogue adds nothing.</summary>
    public int GetScore(List<string> listItemScoring) => GetScore(RowsOf(listItemScoring));

    public float GetSetBonus(List<DataItem> rows) => CurrentScoring.GetSetBonus(rows);

    /// <summary>The score shown beside a worn item: an unfinished makeup drawing shows 0, as it also scores 0.</summary>
    public int GetVisualScore(Item item) => IsFailDrawItem(item) ? 0 : GetItemScore(item.Name);

    public bool IsFailDrawItem(Item item) => item.IsFailDraw;

    public bool IsMakeUpComplete(Item item) => item.IsMakeUpComplete;

    public bool CanSubmit() => human is not null && !human.IsAllDefault();

    public void CalculatePlayerScore() => playerScore = human?.GetScore() ?? 0;

    /// <summary>At the preview: scores the player's look and starts the bot's search for a look in its range.</summary>
    public void CalculateResult()
    {
        CalculatePlayerScore();
        Log.Message("PlayerScore: " + Invariant(playerScore));
        if (botAI is null) return;
        SetBotInputs(botAI);
        if (!Game.isBotV4) botAI.StartFind();
    }

    /// <summary>The bot's theme, target range, flags and catalogue for the player's score of this preview.</summary>
    public void SetBotInputs(BotAI botAI)
    {
        botAI.gamePlay = this;
        botAI.scoringStat = themeStat;
        botAI.scoringTime = themeTime;
        var game = Game;
        if (game.isFixedLevelDifficulty)
        {
            botAI.scoreRange = playerScore < opponentScore
                ? (opponentScore, opponentScore + m_deltaPointOpponent)
                : (opponentScore - m_deltaPointOpponent, opponentScore);
        }
        else
        {
            botAI.scoreRange = Config.levelDifficult.GetPointBot(playerScore, out bool isNeedWin);
            botAI.isNeedWin = isNeedWin;
        }
        botAI.isPreferSetItem = PlayerData.difficult > Difficult.Normal;
        botAI.listDataItem = Catalogue;
        if (IsPlayTutorial) botAI.scoreRange = (1, playerScore - 1);
    }

    /// <summary>At the reveal, after <see cref="SetOpponentItems"/>: the opponent's score by the generation in force.</summary>
    public void CalculateOpponentScore()
    {
        var game = Game;
        if (game.isFixedLevelDifficulty)
        {
            if (LevelPoint() is { } entry) opponentScore = entry.point;
        }
        else if (game.isFakeScoreEnemy)
        {
            opponentScore = DrawBotScore();
        }
        else if (!game.isBotV4)
        {
            opponentScore = opponent?.GetScore() ?? 0;
        }
    }

    /// <summary>At the reveal: dresses the opponent with the look of the bot generation in force.</summary>
    public void SetOpponentItems()
    {
        var game = Game;
        var catalogue = Catalogue;
        if (catalogue is null) return;

        List<string> ids;
        if (game.isBotV3)
        {
            var entry = LevelPoint();
            if (entry is not null) opponentScore = entry.point;
            var rows = Config.botDifficultyConfig.GetRandomBotItems(themeStat, entry?.difficulty ?? 1, playerScore, opponentScore, catalogue);
            ids = rows.Select(row => row.name).ToList();
        }
        else if (game.isBotV4)
        {
            opponentScore = DrawBotScore();
            var worn = human?.GetListNameItemWear() ?? new List<string>();
            var rows = Config.botAIConfig.GetRandomBotItems(themeStat, playerScore, opponentScore, catalogue, worn);
            ids = rows.Select(row => row.name).ToList();
        }
        else if (botAI is { result.Count: > 0 })
        {
            ids = new List<string>(botAI.result);
        }
        else
        {
            // The opponent never draws, so an unfinished drawing copied onto it would score in full while the
            // player's scores 0: the copy wears only what scores on the player, and scores the same.
            ids = game.isFixedLevelDifficulty
                ? human?.GetListNameItemWearAvoidMakeup() ?? new List<string>()
                : human?.GetListItemScoreEffect().Select(item => item.Name).ToList() ?? new List<string>();
        }
        opponent?.SetWearItems(ids);
    }

    /// <summary>An equal score is the player's win.</summary>
    public Human? GetHumanWin() => playerScore < opponentScore ? opponent : human;

    public Human? GetHumanLose() => playerScore < opponentScore ? human : opponent;

    public void LogAllScores()
    {
        CalculatePlayerScore();
        int opponentNow = opponent?.GetScore() ?? 0;
        Log.Message("PlayerScore: " + Invariant(playerScore));
        Log.Message("OpponentScore: " + Invariant(opponentNow));
    }

    /// <summary>A uniform score from the range's low end, raised to the style's minimum, to its high end, both included.</summary>
    private int DrawBotScore()
    {
        var range = botAI?.scoreRange ?? (opponentScore, opponentScore);
        int min = Catalogue?.GetMinScore(themeStat) ?? 0;
        int low = Math.Max(range.low, min);
        int high = Math.Max(low, range.high);
        return UniformGenerator.Shared.Range(low, high + 1);
    }

    private LevelPointData? LevelPoint() => Config.LevelDifficultyData?.GetLevelPointData(PlayerData.level);

    private List<DataItem> RowsOf(IEnumerable<string> ids)
    {
        var rows = new List<DataItem>();
        var dict = Catalogue?.DictData;
        if (dict is null) return rows;
        foreach (var id in ids)
        {
            if (dict.TryGetValue(id, out var row)) rows.Add(row);
        }
        return rows;
    }

    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}

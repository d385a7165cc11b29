using System.Numerics;
using StyleDuel.Game.Core;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Play.Flow;

/// <summary>
/// The adaptive difficulty: per difficulty step, whether the bot should win and the score band around the
/// player's score that its look should reach. Designers edit the sheet; the rows below are the defaults.
/// </summary>
public class LevelDifficultConfig : BaseConfig, ISheetTable
{
    public string docUrl = "";
    public List<LevelDifficultRow> listDifficultRows = new();
    public List<LevelDifficult> m_ListDifficult =
    [
        new(Difficult.VeryEasy, 0, new Vector2(0, 0), new Vector2(20, 40)),
        new(Difficult.Easy, 15, new Vector2(1, 5), new Vector2(1, 20)),
        new(Difficult.Normal, 25, new Vector2(1, 10), new Vector2(1, 15)),
        new(Difficult.Hard, 50, new Vector2(1, 15), new Vector2(1, 10)),
        new(Difficult.VeryHard, 75, new Vector2(1, 15), new Vector2(1, 10)),
        new(Difficult.Impossible, 100, new Vector2(1, 15), new Vector2(0, 0)),
    ];

    public LevelDifficult? GetLevelDifficult(Difficult difficult) => m_ListDifficult.Find(row => row.name == difficult);

    /// <summary>The bot's target range for the player's score at the player's difficulty step, and whether the bot is meant to win.</summary>
    public (int low, int high) GetPointBot(int playerScore, out bool isBotWin) =>
        GetPointBot(playerScore, Pool.Get<PlayerSecret>()!.difficult, UniformGenerator.Shared.Range(0f, 100f), out isBotWin);

    /// <summary>
    /// The range for a given step and coin: the bot is meant to win when <paramref name="coin"/> (0 to 100)
    /// is below the step's win rate; the band's ends are rounded inwards, in single precision.
    /// </summary>
    public (int low, int high) GetPointBot(int playerScore, Difficult difficult, float coin, out bool isBotWin)
    {
        var row = GetLevelDifficult(difficult);
        if (row is null)
        {
            CoreLog.Error($"{nameof(LevelDifficultConfig)}: no row for the difficulty {difficult}");
            isBotWin = false;
            return (playerScore, playerScore);
        }
        isBotWin = coin < row.winRate;
        var band = isBotWin ? row.scoreWin : row.GetMinusScoreLose;
        int low = (int)MathF.Ceiling((band.X + 100f) / 100f * playerScore);
        int high = (int)MathF.Floor((band.Y + 100f) / 100f * playerScore);
        return (Math.Min(low, high), Math.Max(low, high));
    }

    public void LoadFromGoogleDoc() => GoogleSheetUtility.ParseGoogleDocToScrivel(docUrl, this, listDifficultRows);

    public void RefactorDataAfterLoad()
    {
        const string table = nameof(LevelDifficultConfig);
        var rows = new List<LevelDifficult>();
        for (int i = 0; i < listDifficultRows.Count; i++)
        {
            var row = listDifficultRows[i];
            if (rows.Any(done => done.name == row.name)) throw TableCheck.Cell(table, i, "name", $"{row.name} is listed twice");
            if (row.winRate is < 0 or > 100) throw TableCheck.Cell(table, i, "winRate", "a win rate is a percent from 0 to 100");
            TableCheck.Range(table, i, "scoreWinMin", "scoreWinMax", row.scoreWinMin, row.scoreWinMax);
            TableCheck.Range(table, i, "scoreLoseMin", "scoreLoseMax", row.scoreLoseMin, row.scoreLoseMax);
            rows.Add(new LevelDifficult(row.name, row.winRate,
                new Vector2(row.scoreWinMin, row.scoreWinMax), new Vector2(row.scoreLoseMin, row.scoreLoseMax)));
        }
        foreach (var step in Enum.GetValues<Difficult>())
        {
            if (rows.All(row => row.name != step)) throw TableCheck.Table(table, $"no row for the difficulty {step}");
        }
        m_ListDifficult = rows;
        SetDirtyAndSave();
    }
}

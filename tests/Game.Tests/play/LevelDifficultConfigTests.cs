/*
 * Checks the range a bot's score is drawn from and the refusal of a faulty difficulty sheet. The
 * range depends on the player's score, the difficulty step and a coin value passed in, so no
 * randomness is involved.
 */
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Flow;

namespace StyleDuel.Game.Tests.play;

public class LevelDifficultConfigTests
{
    /// <summary>
    /// A low coin lets the bot win and a high one makes it lose, except that VeryEasy loses even at
    /// 0. The range scales with the player's score and is cut to whole points: Impossible reaches
    /// 115 over 100, but 57 over 50, from 57.5. A score of 0 leaves only 0.
    /// </summary>
    [Theory]
    [InlineData(Difficult.VeryEasy, 50, 99f, false, 31, 40)]
    [InlineData(Difficult.Easy, 50, 0f, true, 51, 52)]
    [InlineData(Difficult.Easy, 50, 99f, false, 40, 49)]
    [InlineData(Difficult.Normal, 50, 0f, true, 51, 55)]
    [InlineData(Difficult.Normal, 50, 99f, false, 43, 49)]
    [InlineData(Difficult.Hard, 50, 0f, true, 51, 57)]
    [InlineData(Difficult.Hard, 50, 99f, false, 45, 49)]
    [InlineData(Difficult.VeryHard, 50, 0f, true, 51, 57)]
    [InlineData(Difficult.VeryHard, 50, 99f, false, 45, 49)]
    [InlineData(Difficult.Impossible, 50, 99.9f, true, 51, 57)]
    [InlineData(Difficult.Impossible, 50, 100f, false, 50, 50)]
    [InlineData(Difficult.VeryEasy, 100, 0f, false, 61, 80)]
    [InlineData(Difficult.Impossible, 100, 0f, true, 101, 115)]
    [InlineData(Difficult.Hard, 0, 0f, true, 0, 0)]
    public void TheBotsRangeFollowsTheStepAndTheCoin(Difficult step, int playerScore, float coin, bool botWins, int low, int high)
    {
        var range = new LevelDifficultConfig().GetPointBot(playerScore, step, coin, out bool isBotWin);

        Assert.Equal((botWins, low, high), (isBotWin, range.low, range.high));
    }

    /// <summary>
    /// The header is row 1, so the first data row is reported as row 2. The column named is the
    /// minimum that exceeds its maximum.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, 1f, 20f, "row 2, column \"scoreWinMin\"")]
    [InlineData(1f, 5f, 30f, 20f, "row 2, column \"scoreLoseMin\"")]
    public void TheSheetIsRefusedWithAnInvertedBand(float winMin, float winMax, float loseMin, float loseMax, string where)
    {
        var table = new LevelDifficultConfig
        {
            listDifficultRows = [new LevelDifficultRow { name = Difficult.Easy, winRate = 15, scoreWinMin = winMin, scoreWinMax = winMax, scoreLoseMin = loseMin, scoreLoseMax = loseMax }],
        };

        Assert.Contains(where, Assert.Throws<SheetImportException>(table.RefactorDataAfterLoad).Message);
    }
}

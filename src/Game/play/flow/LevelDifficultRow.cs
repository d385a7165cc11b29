using StyleDuel.Game.Data;

namespace StyleDuel.Game.Play.Flow;

/// <summary>One row of the adaptive-difficulty sheet, with each band as two columns; the import turns it into a <see cref="LevelDifficult"/>.</summary>
public class LevelDifficultRow
{
    public Difficult name;
    public float winRate;
    public float scoreWinMin;
    public float scoreWinMax;
    public float scoreLoseMin;
    public float scoreLoseMax;
}

using System.Numerics;
using System.Text.Json.Serialization;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Play.Flow;

/// <summary>
/// The adaptive difficulty of one step: the chance that the bot is meant to win, and the percent bands
/// around the player's score that its target lies in when it wins (above) or loses (below).
/// </summary>
public class LevelDifficult
{
    public Difficult name;
    public float winRate;
    public Vector2 scoreWin;
    public Vector2 scoreLose;

    public LevelDifficult()
    {
    }

    public LevelDifficult(Difficult name, float winRate, Vector2 scoreWin, Vector2 scoreLose)
    {
        this.name = name;
        this.winRate = winRate;
        this.scoreWin = scoreWin;
        this.scoreLose = scoreLose;
    }

    /// <summary>The losing band as offsets below the player's score.</summary>
    [JsonIgnore]
    public Vector2 GetMinusScoreLose => new(-scoreLose.Y, -scoreLose.X);
}

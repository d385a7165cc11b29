/*
 * Gathers the match's outcome for the events derived from it. The shared records are read when
 * GetParams runs, so it must be called while they still hold that match.
 */
namespace StyleDuel.Game.Services.Analytics.TrackingEvent;

/// <summary>A level event about the match as it ended: time, result, both scores, theme, difficulty and the player's look.</summary>
public abstract class ResultLevel : Level
{
    public override string Name => "RESULT_LEVEL";

    public override Dictionary<string, object> GetParams()
    {
        var param = base.GetParams();
        var game = DataGame;
        var gamePlay = DataGamePlay;
        param["time"] = game.TimeFinishLevel;
        param["isWin"] = gamePlay.IsWin ? 1 : 0;
        param["score"] = gamePlay.playerScore;
        param["bot_score"] = gamePlay.opponentScore;
        param["category"] = gamePlay.themeStat;
        param["part_of_the_day"] = gamePlay.themeTime;
        param["difficulty_bot"] = (int)DataPlayer.difficult;
        // Without a human the list is empty and the value is an empty string.
        param["equiped_item"] = string.Join(",", gamePlay.human?.GetListNameItemWear() ?? []);
        // A missing human gives null, which is not greater than 0, so the flag is 0.
        param["bonus_set"] = gamePlay.human?.GetBonusScore() > 0 ? 1 : 0;
        param["requirements"] = Requirements;
        param["time_makeup"] = game.totalTimeMakeup;
        return param;
    }
}

using System.Globalization;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services.Analytics;

namespace StyleDuel.Game.Play.Flow;

/// <summary>
/// What the game flow reports about levels: the level and result events with their parameters and the
/// "Level" user property. It hands them to an analytics sink; until the service hub offers its own push
/// operation that sink is the mock, which writes them to the log.
/// </summary>
public sealed class MatchAnalytics
{
    public const string PLAY_LEVEL = "play_level";
    public const string PLAY_LEVEL_FIRST_TIME = "play_level_first_time";
    public const string WIN = "win";
    public const string LOSE = "lose";
    public const string GAME_OVER = "game_over";
    public const string USER_PROPERTY_LEVEL = "Level";

    public IAnalyticEvent sink = new AnalyticEventMock();

    /// <summary>A named event of value 1 with no parameters of its own ("play_level_7", "win_5").</summary>
    public void PushEvent(string eventName) => sink.PushEvent(eventName, 1f, new Dictionary<string, object>());

    public void SetUserProperty(string name, int value) => sink.SetUserProperty(name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>A level event: the tracked level, the gold and whether the player ever bought.</summary>
    public void PushLevel(string eventName, PlayerSecret player, GamePlayGroup? gamePlay)
    {
        var param = LevelParams(player);
        if (eventName == PLAY_LEVEL) param["requirements"] = string.Join(".", gamePlay?.listThemeRequirement ?? new());
        sink.PushEvent(eventName, 1f, param);
    }

    /// <summary>A result event: the level's parameters plus the match as it ended.</summary>
    public void PushResult(string eventName, PlayerSecret player, Data.Game game, GamePlayGroup gamePlay)
    {
        var param = LevelParams(player);
        param["time"] = game.TimeFinishLevel;
        param["isWin"] = gamePlay.IsWin ? 1 : 0;
        param["score"] = gamePlay.playerScore;
        param["bot_score"] = gamePlay.opponentScore;
        param["category"] = gamePlay.themeStat;
        param["part_of_the_day"] = gamePlay.themeTime;
        param["difficulty_bot"] = (int)player.difficult;
        param["equiped_item"] = string.Join(",", gamePlay.human?.GetListNameItemWear() ?? new());
        param["bonus_set"] = gamePlay.human?.GetBonusScore() > 0 ? 1 : 0;
        param["requirements"] = string.Join(".", gamePlay.listThemeRequirement);
        param["time_makeup"] = game.totalTimeMakeup;
        sink.PushEvent(eventName, 1f, param);
    }

    private static Dictionary<string, object> LevelParams(PlayerSecret player) => new()
    {
        ["level"] = player.levelTracking,
        ["gold"] = player.gold,
        ["iap"] = player.isBuyIAP ? 1 : 0,
    };
}

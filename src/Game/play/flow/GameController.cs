using System.Globalization;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Services.Analytics.TrackingEvent;

namespace StyleDuel.Game.Play.Flow;

/// <summary>
/// The game-flow controller: settles the player record at start, turns every flow event into the level
/// hub's current screen, and keeps the books of a new level and of a finished one (gold reward, wins, level,
/// difficulty, match counts, analytics, saving).
/// </summary>
public sealed class GameController : _BaseBehaviour, IController, IEventListener, IEventAwake, IEventStart
{
    public const string PLAY_LEVEL_PREFIX = "play_level_";
    public const string PLAY_LEVEL_FIRST_TIME_PREFIX = "play_level_first_time_";
    public const string USER_PROPERTY_LEVEL = "Level";

    /// <summary>Levels with their own start and first-start events beyond the round ones, from the event-token table.</summary>
    public List<int> m_ListLevelAdjust = new();
    public List<int> m_ListLevelFirstTimeAdjust = new();

    /// <summary>The level hub; the registered one when the scene did not wire it.</summary>
    public GamePlayGroup? gamePlay;

    private GamePlayGroup? LevelHub => gamePlay ??= SingleFind<GamePlayGroup>();

    public void LocateController() => Controllers.Add(this);

    public bool IsActive() => SceneObject.ActiveSelf;

    /// <summary>A phone game switches multi-touch off here; a desktop has one pointer, so there is nothing to switch.</summary>
    public void BehaviourAwake()
    {
    }

    public void BehaviourStart()
    {
        if (Services?.config.adjustEventConfig is { } eventTable)
        {
            m_ListLevelAdjust = eventTable.GetListPlayLevel();
            m_ListLevelFirstTimeAdjust = eventTable.GetListPlayLevelFirstTime();
        }
        // The record is fetched when the coins land, since the data controller may have replaced it by then.
        EffectCoin.actionAddGold = amount => PlayerData.AddGold(amount);
        var player = PlayerData;
        var game = Game;
        if (player.IsFirstTime && player.gold == 0)
        {
            if (game.isHaveRankUp && Config.rankUp is { } rankUp) player.gold = rankUp.initCoin;
            player.gold = Math.Max(player.gold, game.initGold);
        }
        player.AddPending();
        player.SetListItemUnlock();

        EventController.RaiseEvent(EventList.GamePlay.MAIN_MENU);
        if (!game.isRemoveChest && player.isOpenChest && player.totalKeys > 0) EventController.RaiseEvent(EventList.GamePlay.OPEN_CHEST);
        else player.ClearOpenChestState();
        if (player.IsFirstOpenInDay()) EventController.RaiseEvent(EventList.GamePlay.FIRST_OPEN_DAY);
        EventController.RaiseEvent(EventList.SAVE_DATA);
        SkipStart();
    }

    /// <summary>A player who never played starts the first match as soon as the style pictures are in.</summary>
    private void SkipStart()
    {
        var hub = LevelHub;
        bool isSkip = hub?.IsSkipStartFirstGame == true;
        hub?.screens?.ShowSkipStartLoading(isSkip);
        if (!isSkip || hub?.bgLoader is not { } loader) return;
        loader.SetOnLoadDone(() =>
        {
            hub.screens?.ShowSkipStartLoading(false);
            hub.RandomOpponent();
            hub.screens?.RandomThemeID();
            EventController.RaiseEvent(EventList.GamePlay.NEW_GAME);
        });
    }

    public void OnEventRaise(string gameEvent, EventParam param)
    {
        var hub = LevelHub;
        var screens = hub?.screens;
        switch (gameEvent)
        {
            case EventList.GamePlay.MAIN_MENU:
                hub?.SetGameState(screens?.ScreenMainMenu);
                if (Game.isHasChangeModel || Game.isSkintoneIngame) hub?.human?.ShowSkin(PlayerData.skinID);
                break;
            case EventList.GamePlay.MATCHING:
                hub?.SetGameState(screens?.ScreenMatching);
                hub?.RandomOpponent();
                break;
            case EventList.GamePlay.NEW_GAME:
                hub?.SetGameState(screens?.ScreenInGame);
                NewLevel(hub);
                break;
            case EventList.GamePlay.WAIT_OPPONENT:
                hub?.SetGameState(screens?.ScreenShowScore);
                hub?.human?.SetIsLockChange(true);
                break;
            case EventList.GamePlay.LEVEL_WIN:
                hub?.SetGameState(Game.isMysteryGift ? screens?.ScreenWinMystery : screens?.ScreenWin);
                GameOver(hub, isWin: true);
                break;
            case EventList.GamePlay.LEVEL_LOSE:
                hub?.SetGameState(Game.isMysteryGift ? screens?.ScreenLoseMystery : screens?.ScreenLose);
                GameOver(hub, isWin: false);
                break;
            case EventList.GamePlay.OPEN_CHEST:
                hub?.SetGameState(screens?.ScreenOpenChest);
                break;
            case EventList.GamePlay.LEVEL_SKIP:
                hub?.SetFinishPlay();
                break;
            case EventList.GamePlay.APPLY_AB_TEST:
                hub?.InitHuman();
                break;
        }
    }

    /// <summary>Level counters and analytics for the level about to be played.</summary>
    public void PushPlayLevelEvent()
    {
        var player = PlayerData;
        player.countPlayLevel++;
        player.levelTracking = player.level;
        int level = player.levelTracking;
        if (level != player.levelFirstTime)
        {
            player.levelFirstTime = level;
            player.countPlayLevel = 1;
            Services?.PushEvent(LevelEvent.PlayLevelFirstTime());
            if (m_ListLevelFirstTimeAdjust.Contains(level)) Services?.PushEvent(PLAY_LEVEL_FIRST_TIME_PREFIX + Invariant(level), 1, null);
            Services?.SetUserProperty(USER_PROPERTY_LEVEL, Invariant(level));
        }
        Services?.PushEvent(new PlayLevel());
        if (IsRoundLevel(level) || m_ListLevelAdjust.Contains(level)) Services?.PushEvent(PLAY_LEVEL_PREFIX + Invariant(level), 1, null);
        EventController.RaiseEvent(EventList.SAVE_DATA);
    }

    /// <summary>1 to 9, 10, 20 … 90, 100, 200 …: a multiple of the power of ten one digit shorter than the level.</summary>
    public static bool IsRoundLevel(int level)
    {
        if (level <= 0) return false;
        int unit = 1;
        while (level / unit >= 10) unit *= 10;
        return level % unit == 0;
    }

    private void NewLevel(GamePlayGroup? hub)
    {
        if (hub is not null) hub.IsWin = false;
        Game.SetTimeStartLevel();
        PushPlayLevelEvent();
        hub?.SetNewLevel(PlayerData.level);
    }

    private void GameOver(GamePlayGroup? hub, bool isWin)
    {
        var player = PlayerData;
        var game = Game;
        if (hub is null)
        {
            Log.Error("GameController: no level hub to settle the match with");
            return;
        }
        hub.IsWin = isWin;
        game.SetTimeEndLevel();
        hub.SetGoldReward();

        int count;
        string prefix;
        if (isWin)
        {
            player.AddWin(hub.playerScore);
            player.AddLevel();
            Services?.PushEvent(ResultLevelEvent.Win());
            count = player.totalWins;
            prefix = "win_";
        }
        else
        {
            player.AddLose(hub.playerScore);
            Services?.PushEvent(ResultLevelEvent.Lose());
            count = player.TotalLoses;
            prefix = "lose_";
        }
        if (count is 5 or 10 or 15) Services?.PushEvent(prefix + Invariant(count), 1, null);
        player.SetMatchCount(hub.themeStat);
        Services?.PushEvent(ResultLevelEvent.GameOver());
        EventController.RaiseEvent(EventList.SAVE_DATA);
    }

    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}

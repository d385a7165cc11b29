/*
 * Supplies the text that raisers pass to EventController and that listeners compare against to
 * pick out the events they handle. The controller neither checks nor filters a name: it hands the
 * text to each active collected listener, so a misspelt literal raises no error there. The nested
 * classes group the names by area, and each group's values start with the class name and a dot,
 * which keeps equal member names in two groups distinct.
 */
namespace StyleDuel.Game.Core.Events;

/// <summary>The names of every named event; compared as exact, case-sensitive text.</summary>
public static class EventList
{
    /// <summary>
    /// Ordinary text, not null or empty: the bus has no special case for it, so raising it still
    /// reaches the listeners.
    /// </summary>
    public const string NONE = "NONE";
    public const string SAVE_DATA = "SAVE_DATA";

    /// <summary>
    /// The prefix is typed into each value and not derived from the class, so renaming the class
    /// leaves the event text unchanged.
    /// </summary>
    public static class GamePlay
    {
        public const string MATCHING = "GamePlay.MATCHING";
        public const string NEW_GAME = "GamePlay.NEW_GAME";
        public const string WAIT_OPPONENT = "GamePlay.WAIT_OPPONENT";
        public const string LEVEL_WIN = "GamePlay.LEVEL_WIN";
        public const string LEVEL_LOSE = "GamePlay.LEVEL_LOSE";
        public const string LEVEL_SKIP = "GamePlay.LEVEL_SKIP";
        public const string OPEN_CHEST = "GamePlay.OPEN_CHEST";
        public const string MAIN_MENU = "GamePlay.MAIN_MENU";
        public const string END_LEVEL_ADS = "GamePlay.END_LEVEL_ADS";
        public const string FIRST_OPEN_DAY = "GamePlay.FIRST_OPEN_DAY";
        public const string APPLY_AB_TEST = "GamePlay.APPLY_AB_TEST";
        public const string CHECK_SHOW_RATE_US = "GamePlay.CHECK_SHOW_RATE_US";
        public const string DRAW_MAKE_UP_DONE = "GamePlay.DRAW_MAKE_UP_DONE";
        public const string SPAWN_ALLY = "GamePlay.SPAWN_ALLY";
        public const string SPAWN_ENEMY = "GamePlay.SPAWN_ENEMY";
    }

    /// <summary>
    /// Delivery is synchronous: a direct raise returns after the listeners have run, so data they
    /// read must be updated before raising.
    /// </summary>
    public static class UI
    {
        public const string CHANGE_GOLD = "UI.CHANGE_GOLD";
        public const string CHANGE_ITEM_CAN_USE = "UI.CHANGE_ITEM_CAN_USE";
        public const string CHANGE_ITEM_SHOW = "UI.CHANGE_ITEM_SHOW";
        public const string CHANGE_AVATAR = "UI.CHANGE_AVATAR";
        public const string CHANGE_PLAYER_NAME = "UI.CHANGE_PLAYER_NAME";
        public const string SELECT_ITEM_TYPE = "UI.SELECT_ITEM_TYPE";
        public const string CLICK_DRESS_UP = "UI.CLICK_DRESS_UP";
        public const string CLICK_PREVIEW = "UI.CLICK_PREVIEW";
        public const string CLICK_SUBMIT = "UI.CLICK_SUBMIT";
    }

    /// <summary>
    /// The bus does not queue or replay. A name raised before the root has collected its listeners
    /// is dropped, so a late listener cannot learn from the event alone that something has already
    /// finished.
    /// </summary>
    public static class Service
    {
        public const string FIREBASE_LOADED = "Service.FIREBASE_LOADED";
        public const string FACEBOOK_LOADED = "Service.FACEBOOK_LOADED";
        public const string INIT_AD_DONE = "Service.INIT_AD_DONE";
        public const string REMOTE_CONFIG_LOADED = "Service.REMOTE_CONFIG_LOADED";
        public const string INIT_IAP_DONE = "Service.INIT_IAP_DONE";
        public const string UPDATE_TIME_SERVER = "Service.UPDATE_TIME_SERVER";
        public const string COUNT_ONE_SEC = "Service.COUNT_ONE_SEC";
        public const string PUSH_SHOW_INTER = "Service.PUSH_SHOW_INTER";
        public const string LOAD_SCENE = "Service.LOAD_SCENE";
        public const string INIT_DONE = "Service.INIT_DONE";
        public const string LOGIN_DONE = "Service.LOGIN_DONE";
        public const string SHOW_INTER_DONE = "Service.SHOW_INTER_DONE";
        public const string SHOW_REWARD = "Service.SHOW_REWARD";
    }

    public static class Leaderboard
    {
        public const string SHOW_LEADERBOARD = "Leaderboard.SHOW_LEADERBOARD";
        public const string LOAD_DATA_FROM_SERVER = "Leaderboard.LOAD_DATA_FROM_SERVER";
        public const string PUSH_PLAYER_DATA = "Leaderboard.PUSH_PLAYER_DATA";
    }
}

using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.Services.Analytics.TrackingEvent;
using _OrvModules;

namespace StyleDuel.Game.Debug;

/// <summary>
/// Fits the debug console to this game: its corner and offsets, the game's own commands (gold, level, world
/// map, daily tasks, item grants, flow events, chests, no-ads), the switch record's fields for editing while
/// the console is open, its use reported to analytics, and the arrow keys that change the level and start a
/// new game. The scene builds it, like the console, only for development runs. Its commands change the records
/// in memory; the next save writes them.
/// </summary>
public sealed partial class CheatCodeController : _BaseBehaviour, IController, IEventListener, IEventAwake, IEventStart, IEventUpdate
{
    public const string SWITCH_RECORD_CLASS = "Game";

    private CheatCode? m_CheatCode;

    public void LocateController() => Controllers.Add(this);

    public bool IsActive() => SceneObject.ActiveSelf;

    public void OnEventRaise(string gameEvent, EventParam param)
    {
        if (gameEvent == EventList.NONE) Log.Message("event none");
    }

    public void BehaviourAwake()
    {
    }

    public void BehaviourStart()
    {
        m_CheatCode = ModuleController.cheatCode;
        if (m_CheatCode is null) return;
        m_CheatCode.positionActivate = CheatCode.PositionActivate.TopRight;
        m_CheatCode.topOffset = 0.1f;
        ShowFPS.topOffset = 0.2f;
        AddCheatCodes(m_CheatCode);
        m_CheatCode.onCheatCodeOpen += AddSwitchRecordEditor;
        m_CheatCode.onCheatCodeStateChange += PushCheatEvent;
    }

    /// <summary>The arrow keys: right plays the next level (the same one again after a win), left the one before.</summary>
    public void BehaviourUpdate(float deltaTime)
    {
        var input = World.Input;
        var player = PlayerData;
        if (input.WasKeyPressed(Key.Right))
        {
            if (!Pool.Get<GamePlayGroup>()!.IsWin) player.level = Math.Max(1, player.level + 1);
            EventController.RaiseEvent(EventList.GamePlay.NEW_GAME, new EventParam());
        }
        else if (input.WasKeyPressed(Key.Left))
        {
            player.level = Math.Max(1, player.level - 1);
            EventController.RaiseEvent(EventList.GamePlay.NEW_GAME, new EventParam());
        }
    }

    protected override void OnDestroy()
    {
        if (m_CheatCode is null) return;
        m_CheatCode.onCheatCodeOpen -= AddSwitchRecordEditor;
        m_CheatCode.onCheatCodeStateChange -= PushCheatEvent;
    }

    /// <summary>The console opened to its commands, or to the access-code prompt, as analytics events.</summary>
    private void PushCheatEvent()
    {
        switch (m_CheatCode?.showCheatCodeState)
        {
            case CheatCode.ShowCheatCodeState.ShowCheatCode:
                Services?.PushEvent(CheatEvent.UnlockCheat());
                break;
            case CheatCode.ShowCheatCodeState.ShowPasswordInput:
                Services?.PushEvent(CheatEvent.OpenCheat());
                break;
        }
    }

    /// <summary>
    /// Every switch of the record in force, editable in the console. The A/B step replaces the record on every
    /// application, so the editor is registered again each time the console opens; an edit raises
    /// "GamePlay.APPLY_AB_TEST" so the layouts and every holder of the switches re-read them at once.
    /// </summary>
    public void AddSwitchRecordEditor() =>
        m_CheatCode?.AddCheatCodeFromObject(SWITCH_RECORD_CLASS, Game,
            () => EventController.RaiseEvent(EventList.GamePlay.APPLY_AB_TEST, new EventParam()));

    private void AddCheatCodes(CheatCode cheatCode)
    {
        // These replace the console's own resets and move them here in the list.
        cheatCode.AddCheatCodeButton(CheatCode.RESET_PLAYER_DATA, _ => cheatCode.ResetPlayerData());
        cheatCode.AddCheatCodeButton(CheatCode.RESET_PLAYER_DATA_SAME_AB, _ => cheatCode.ResetPlayerDataWithoutChangeAb());
        cheatCode.AddCheatCodeButtonWithInput("Add Gold", entry =>
        {
            if (!TryParse<int>(entry, out int gold)) return;
            PlayerData.AddGold(gold);
            EventController.RaiseEvent(EventList.UI.CHANGE_GOLD, new EventParam());
        }, new CheatCode.InputParam("", 1000));
        cheatCode.AddCheatCodeButtonWithInput("RewardAds Unlock Time (s)", entry =>
        {
            if (TryParse<float>(entry, out float seconds)) Game.timeAdsUnlockItem = seconds;
        }, new CheatCode.InputParam("", Game.timeAdsUnlockItem));
        cheatCode.AddCheatCodeButtonWithInput("Set Level", entry =>
        {
            if (TryParse<int>(entry, out int level)) PlayerData.level = level;
        }, new CheatCode.InputParam("", PlayerData.level));
        cheatCode.AddCheatCodeButtonWithInput("Set World Map Milestone", entry =>
        {
            if (TryParse<int>(entry, out int milestone)) SetWorldMapMilestone(milestone);
        }, new CheatCode.InputParam("", PlayerData.level));
        AddShopCheatCodes(cheatCode);
        cheatCode.AddCheatCodeButtonWithInput("Set Daily Task", entry =>
        {
            if (TryParse<int>(entry, out int day)) UI.ScreenDailyTask.SetDailyTask(day);
        }, new CheatCode.InputParam("", 1));
        cheatCode.AddCheatCodeButton("Purchase All Item", _ =>
            PlayerData.UnlockItemForever(Config.ListDataItem?.listData.Select(row => row.name) ?? []));
        cheatCode.AddCheatCodeButtonWithInput("Purchase All Rarity", entry =>
        {
            string rarity = entry.FirstInput.Trim();
            PlayerData.UnlockItemForever(Config.ListDataItem?.listData
                .Where(row => string.Equals(row.rarity, rarity, StringComparison.OrdinalIgnoreCase))
                .Select(row => row.name) ?? []);
        }, new CheatCode.InputParam("", "Common"));
        cheatCode.AddCheatCodeButton("Set LEVEL_WIN", _ => EndLevel(EventList.GamePlay.LEVEL_WIN));
        cheatCode.AddCheatCodeButton("Set WAIT_OPPONENT", _ =>
            EventController.RaiseEvent(EventList.GamePlay.WAIT_OPPONENT, new EventParam()));
        cheatCode.AddCheatCodeButton("Set LEVEL_LOSE", _ => EndLevel(EventList.GamePlay.LEVEL_LOSE));
        cheatCode.AddCheatCodeButton("Set OPEN_CHEST", _ =>
        {
            PlayerData.AddKey(3);
            EventController.RaiseEvent(EventList.GamePlay.OPEN_CHEST, new EventParam());
        });
        cheatCode.AddCheatCodeButton(TOGGLE_NO_ADS, ToggleNoAds);
    }

    /// <summary>Ends the level as played: its level counters and analytics first, then the result event.</summary>
    private static void EndLevel(string result)
    {
        PlayerData.levelTracking = PlayerData.level;
        Controllers.Get<GameController>()?.PushPlayLevelEvent();
        EventController.RaiseEvent(result, new EventParam());
    }

    private static bool TryParse<T>(CheatCode.CheatCodeParam entry, out T value)
    {
        if (CheatCode.TryParse(typeof(T), entry.FirstInput, out var parsed))
        {
            value = (T)parsed!;
            return true;
        }
        Log.Warning($"CheatCode: \"{entry.FirstInput}\" is not a {typeof(T).Name} for {entry.buttonText}; nothing changed");
        value = default!;
        return false;
    }
}

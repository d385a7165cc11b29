using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Data;

/// <summary>
/// Loads the player record at wake and writes it: at the end of a frame in which "SAVE_DATA" was
/// raised (once, however many times it was raised), when the app goes to the background, and on
/// quit; never once the debug console has reset the data.
/// </summary>
public sealed class DataController : _BaseBehaviour, IController, IEventListener, IEventAwake, IEventStart,
    IEventPauseApp, IEventQuitApp
{
    public const string PLAYER_DATA_KEY = "PlayerData";

    public GameConfig? m_GameConfig;

    private Game m_GameData = new();
    private PlayerSecret m_PlayerSecret = new();
    private bool m_IsNeedSaveData;

    public void LocateController() => Controllers.Add(this);

    public bool IsActive() => SceneObject.ActiveSelf;

    public void BehaviourAwake()
    {
        if (m_GameConfig is not null) Pool.Set(m_GameConfig);
        m_GameData = Game;
        LoadData();
    }

    public void BehaviourStart() => EventController.RaiseEvent(EventList.NONE, new EventParam());

    public void OnEventRaise(string gameEvent, EventParam param)
    {
        switch (gameEvent)
        {
            case EventList.SAVE_DATA:
                m_IsNeedSaveData = true;
                break;
            case EventList.GamePlay.APPLY_AB_TEST:
                m_GameData = Game;
                break;
        }
    }

    public void BehaviourPauseApp(bool isPause)
    {
        if (isPause) SaveData();
    }

    public void BehaviourQuitApp() => SaveData();

    protected override void OnEndOfFrame()
    {
        if (m_IsNeedSaveData) SaveData();
    }

    /// <summary>The stored record, or a fresh one on the first run; either way one more app start is counted.</summary>
    public void LoadData()
    {
        var fresh = Pool.GetCreate<PlayerSecret>()!;
        m_PlayerSecret = Services?.DataSecure.GetObject(PLAYER_DATA_KEY, fresh) ?? fresh;
        m_PlayerSecret.ClampLoadedValues();
        Pool.Set(m_PlayerSecret);
        m_PlayerSecret.session++;
        m_PlayerSecret.lastVersion = AppServices.Version;
        Log.Message("Application.version " + AppServices.Version);
    }

    public void SaveData()
    {
        m_IsNeedSaveData = false;
        if (m_GameData.isDebugReset) return;
        m_PlayerSecret.SaveLastPlayTime();
        var services = Services;
        if (services is null)
        {
            Log.Error("DataController: no service hub in the scene; the player record is not saved");
            return;
        }
        services.DataSecure.SetObject(PLAYER_DATA_KEY, m_PlayerSecret);
        services.SaveData();
    }
}

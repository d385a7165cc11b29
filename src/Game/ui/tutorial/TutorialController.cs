using System.Collections;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.UI.Tutorial;

/// <summary>
/// The first-match tutorial: a script that leads a new player from the main menu through one whole match, each
/// step highlighting one target and waiting for the event its tap raises. It runs on every start until it has been
/// finished once; a quit halfway starts it again from the top.
/// </summary>
public sealed partial class TutorialController : _BaseBehaviour, IController, IEventListener, IEventAwake, IEventStart
{
    public const string LOG_PLAY_TUTORIAL = "PlayTutorial";

    /// <summary>The wait of the step under way, by the event it waits for.</summary>
    public readonly Dictionary<string, EventYieldWait> m_DictYieldWait = new();

    private Routine? m_Script;

    /// <summary>The script is under way.</summary>
    public bool IsPlaying => m_Script?.IsRunning == true;

    public void LocateController() => Controllers.Add(this);

    public bool IsActive() => SceneObject.ActiveSelf;

    public void BehaviourAwake()
    {
    }

    public void BehaviourStart()
    {
        var player = PlayerData;
        if (Game.isHaveTutorial && (player.isPlayTutorial || player.IsFirstTime)) m_Script = StartRoutine(PlayTutorial());
    }

    public void OnEventRaise(string gameEvent, EventParam param)
    {
        if (gameEvent == EventList.NONE) Log.Message("event none");
        if (m_DictYieldWait.Remove(gameEvent, out var wait)) wait.isKeepWaiting = false;
    }

    /// <summary>A wait released by the next <paramref name="gameEvent"/>; an earlier wait for the same event is dropped.</summary>
    public EventYieldWait WaitForEvent(string gameEvent)
    {
        var wait = new EventYieldWait();
        m_DictYieldWait[gameEvent] = wait;
        return wait;
    }

    private IEnumerator PlayTutorial()
    {
        Log.Message(LOG_PLAY_TUTORIAL);
        var player = PlayerData;
        player.isPlayTutorial = true;
        var menu = UI.ScreenMainMenu;
        // A first match that starts by itself never passes the main menu's start button.
        bool isSkipMenu = GamePlay.IsSkipStartFirstGame;
        if (!isSkipMenu)
        {
            menu.ShowTutStartNewGame(true);
            yield return WaitForEvent(EventList.GamePlay.MATCHING);
        }

        menu.ShowTutStartNewGame(false);
        yield return WaitForEvent(EventList.GamePlay.NEW_GAME);

        var screen = UI.ScreenInGame;
        screen.SetTabScrolling(false);
        // Each dress-up step highlights its target, waits for what tapping it raises, and lets it go.
        var steps = new (Action<bool> Show, string Event)[]
        {
            (screen.ShowTutSelectHair, EventList.UI.SELECT_ITEM_TYPE),
            (screen.ShowTutPickItemHair, EventList.UI.CHANGE_ITEM_SHOW),
            (screen.ShowTutSelectDress, EventList.UI.SELECT_ITEM_TYPE),
            (screen.ShowTutPickItemDress, EventList.UI.CHANGE_ITEM_SHOW),
            (screen.ShowTutSelectShoes, EventList.UI.SELECT_ITEM_TYPE),
            (screen.ShowTutPickItemShoes, EventList.UI.CHANGE_ITEM_SHOW),
            (screen.ShowTutSelectMakeUp, EventList.UI.SELECT_ITEM_TYPE),
            (screen.ShowTutSelectLipstick, EventList.UI.SELECT_ITEM_TYPE),
            (screen.ShowTutPickItemLipstick, EventList.UI.CHANGE_ITEM_SHOW),
            (screen.ShowTutDrawMakeUp, EventList.GamePlay.DRAW_MAKE_UP_DONE),
            (screen.ShowTutClickDressUp, EventList.UI.CLICK_DRESS_UP),
            (screen.ShowTutClickPreview, EventList.UI.CLICK_PREVIEW),
            (screen.ShowTutClickSubmit, EventList.UI.CLICK_SUBMIT),
        };
        foreach (var (show, gameEvent) in steps)
        {
            show(true);
            yield return WaitFor(screen, gameEvent);
            show(false);
        }
        screen.SetTabScrolling(true);
        player.isPlayTutorial = false;
        EventController.RaiseEvent(EventList.SAVE_DATA);
    }

    /// <summary>
    /// The step's wait, or none when its target cannot be tapped (hidden, like the pen with drawing off, or locked,
    /// like a makeup tab before its rank): with every other raycaster off its event could never come.
    /// </summary>
    private EventYieldWait? WaitFor(ScreenInGame screen, string gameEvent)
    {
        if (screen.IsTutTargetTappable) return WaitForEvent(gameEvent);
        Log.Message($"Tutorial: the target waiting for {gameEvent} cannot be tapped; the step goes on by itself");
        return null;
    }
}

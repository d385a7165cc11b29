using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Services.ABTest;

/// <summary>
/// Applies the player's A/B switches at start: picks the test to apply, settles the switch record for it,
/// runs the fixed final step and raises "GamePlay.APPLY_AB_TEST", on which the models, the layouts and
/// every holder of <see cref="Game"/> refresh. The scene places it after the service hub, whose wake
/// assigns the variants, and before the game-flow controller, whose start shows the first screen.
/// </summary>
public sealed class ABTestController : _BaseBehaviour, IController, IEventListener, IEventAwake, IEventStart
{
    /// <summary>The full-screen advert gap every application starts from, in seconds.</summary>
    public const float TIME_DELAY_FULL_ADS = 30f;

    public void LocateController() => Controllers.Add(this);

    public bool IsActive() => SceneObject.ActiveSelf;

    /// <summary>Listens to no event; it is a listener so the scene root counts it among the flow's controllers.</summary>
    public void OnEventRaise(string gameEvent, EventParam param)
    {
    }

    /// <summary>Nothing to do at wake: the variants are assigned by the service hub's wake before this start.</summary>
    public void BehaviourAwake()
    {
    }

    /// <summary>No test is configured yet, so every start applies the default switch record.</summary>
    public void BehaviourStart() => ApplyNoTest();

    /// <summary>Without a chosen test the switch record keeps its defaults; the final step and the event still run.</summary>
    public void ApplyNoTest()
    {
        Log.Error("No AB Test");
        Game.timeDelayFullAds = TIME_DELAY_FULL_ADS;
        ResultAllAbTest();
        EventController.RaiseEvent(EventList.GamePlay.APPLY_AB_TEST, new EventParam());
    }

    /// <summary>The fixed step after every application: the settled makeup switches that no test varies any more.</summary>
    public void ResultAllAbTest()
    {
        var game = Game;
        game.isMakeupQOV = false;
        game.isQuickToMakeup = true;
        game.isPopupMakeup = false;
    }
}

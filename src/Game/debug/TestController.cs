using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Debug;

/// <summary>
/// The development scene's controller: it swings the layout's hello label up and down for ever, to show the
/// scene's controllers and tweens run, and Space loads the first scene of the build afresh.
/// </summary>
public sealed class TestController : _BaseBehaviour, IController, IEventListener, IEventAwake, IEventStart, IEventUpdate
{
    public const float HELLO_DROP = 200f;
    public const float HELLO_TIME = 2f;

    /// <summary>The scene the build lists first, which Space loads; the development scene names it.</summary>
    public string firstScene = "";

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
        var hello = UI.textHello;
        Log.Message("textHello " + (hello is null ? "none" : hello.SceneObject.Path));
        if (hello?.Transform is not RectTransform rect) return;
        rect.TweenAnchoredPositionY(rect.AnchoredPosition.Y - HELLO_DROP, HELLO_TIME).SetLoops(-1, LoopType.Yoyo).SetOwner(hello.SceneObject);
    }

    public void BehaviourUpdate(float deltaTime)
    {
        if (!World.Input.WasKeyPressed(Key.Space)) return;
        Log.Message("Reload Scene");
        World.Tweens.KillAll();
        World.LoadScene(firstScene);
    }
}

/*
 * Ties a button's tap to an event name, which is looked up when the tap comes.
 */
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;

namespace StyleDuel.Game.UI.Framework;

/// <summary>A button that raises one named event when tapped.</summary>
public sealed class CommonButton : Behaviour
{
    public Button? m_Button;
    public string m_EventName = "";

    public void SetEvent(string eventName)
    {
        m_EventName = eventName;
        var button = m_Button ??= GetComponent<Button>();
        if (button is null) return;
        // Without this, a second SetEvent would make one tap raise the event twice.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => EventController.RaiseEvent(m_EventName, new EventParam()));
    }
}

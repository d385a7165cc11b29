using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.UI.Framework;

/// <summary>The base of the screens and of the screen widgets: wires a button to one handler.</summary>
public abstract class ScreenBehaviour : _BaseBehaviour
{
    /// <summary>Replaces the button's click listeners by one that runs <paramref name="action"/>; nothing without a button.</summary>
    public virtual void SetEvent(Button? button, Action? action)
    {
        if (button is null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => action?.Invoke());
    }
}

using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;

namespace StyleDuel.Game.UI.Framework;

/// <summary>
/// Marks a screen whose content is not there yet: each time it shows it says so in the log, and its back
/// button returns to the main menu, so a player who reaches it is never stuck.
/// </summary>
public sealed class UnbuiltScreen : Behaviour
{
    public ScreenUI? screen;

    /// <summary>Returns to the main menu; popups close with their own close button instead.</summary>
    public Button? btnBack;

    protected override void OnWake()
    {
        if (btnBack is null) return;
        btnBack.OnClick.RemoveAllListeners();
        btnBack.OnClick.AddListener(() => EventController.RaiseEvent(EventList.GamePlay.MAIN_MENU));
    }

    protected override void OnEnable()
    {
        string name = screen?.GetType().Name ?? SceneObject.Name;
        Log.Warning($"{name}: this screen is not there yet");
    }
}

using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>The rate-us popup, offered at the main menu after a win.</summary>
public class PopupRateUs : BasePopup
{
    public Button? btnNoThank;
    public Button? btnLoveIt;

    /// <summary>A rate-us check is due at the main menu's next focus; set with every win display.</summary>
    public bool isCanCheckShow;

    protected override void OnStart()
    {
        SetEvent(btnNoThank, Hide);
        SetEvent(btnLoveIt, OnLoveItClick);
    }

    /// <summary>A player who rated is never asked again.</summary>
    public void OnLoveItClick()
    {
        PlayerData.isRateUs = true;
        EventController.RaiseEvent(EventList.SAVE_DATA);
        Services?.RateUs();
        Hide();
    }
}

using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The dress-up screen, where the player dresses and makes up the model for the theme.
/// Every layout holds it, so the router and the game flow always find it; until its feature fills it
/// in, it is an empty screen with a title and a way back.
/// </summary>
public class ScreenInGame : ScreenUI
{
    /// <summary>Set when the player comes back from the change-model screen with a saved skin.</summary>
    public bool isSaveModel;

    /// <summary>The game runs on while the player dresses the model.</summary>
    public override bool IS_PAUSE_GAME => false;

    /// <summary>Names the level and hides the item list until a type is chosen.</summary>
    public void SetLevel(int level)
    {
    }

    public void RefreshItemsScrollView()
    {
    }

    public void ShowTotalScore()
    {
    }

    public void UpdateGold()
    {
    }

    /// <summary>Opens the make-up menu.</summary>
    public void ShowMakeUp()
    {
    }
}

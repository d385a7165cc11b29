using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Progression;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>A gold reward of the world map: the amount, and OK that pays it through the coin effect.</summary>
public class ScreenGoldReward : ScreenUI
{
    public TextLabel? textNumberGold;
    public Button? btnOK;

    /// <summary>The amount this showing pays.</summary>
    public int NumberGold { get; private set; }

    public void Show(int numberGold)
    {
        NumberGold = numberGold;
        if (textNumberGold is not null) textNumberGold.Text = "x" + numberGold.ToString(CultureInfo.InvariantCulture);
        SetEvent(btnOK, OnOkClick);
        Show();
    }

    private void OnOkClick()
    {
        // A second tap while the screen fades out must not pay again.
        if (IsHide) return;
        CoinReward.Pay(NumberGold);
        Hide();
    }
}

using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Progression;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// A newly reached city: its name, its gold and the items it unlocked. The layout holds three, for no items, one
/// to six, and more than six. The city's gold is pending since the city was granted; OK flies the coins that
/// credit it.
/// </summary>
public class ScreenCityUnlocked : ScreenUI
{
    public const string ITEMS_FORMAT = "+{0} items unlocked!";

    public TextLabel? textCityName;
    public TextLabel? textNumberGold;
    public TextLabel? textNumberItems;
    public Button? btnOK;

    /// <summary>Parent of the item cells.</summary>
    public Transform? content;

    public RankupItem? itemTemplate;

    public int NumberGold { get; private set; }

    public void Show(int numberGold, List<string> listItemName)
    {
        Show();
        NumberGold = numberGold;
        string city = Config.WorldMapConfig?.GetCurrentCityData()?.name ?? "";
        if (textCityName is not null) textCityName.Text = city.ToUpperInvariant();
        if (textNumberGold is not null) textNumberGold.Text = "x" + numberGold.ToString(CultureInfo.InvariantCulture);
        RankupCells.Clear(content);
        if (textNumberItems is not null)
        {
            textNumberItems.SceneObject.SetActive(listItemName.Count > 0);
            textNumberItems.Text = string.Format(CultureInfo.InvariantCulture, ITEMS_FORMAT, listItemName.Count);
        }
        var model = GamePlay.human;
        foreach (var id in listItemName)
        {
            // An id the model does not know gets no cell; the count above still names it.
            if (model?.DictAllItem.GetValueOrDefault(id) is { } item) RankupCells.AddItem(itemTemplate, content, item);
        }
        SetEvent(btnOK, OnOkClick);
    }

    private void OnOkClick()
    {
        if (IsHide) return;
        CoinReward.Fly(NumberGold);
        Hide();
    }
}

using System.Numerics;
using StyleDuel.Engine.UI;

namespace StyleDuel.Scene.UI;

/// <summary>The player's gold on a dark pill with the coin at its left end, as the reward screens show it.</summary>
public static class GoldCounterLayout
{
    public const float WIDTH = 320f;
    public const float HEIGHT = 110f;

    /// <summary>The pill pinned <paramref name="top"/> down from the parent's top edge: its number label and its coin, where coins land.</summary>
    public static (TextLabel Text, Image Icon) Build(Transform parent, UIArt art, float x, float top, float width = WIDTH)
    {
        var pill = UIKit.Panel("Gold", parent, art, "Panels/pill", UIPalette.Plum);
        UIKit.Place(UIKit.RectOf(pill), x, top, width, HEIGHT);
        pill.RaycastTarget = false;
        var coin = UIKit.Icon("GoldIcon", pill.Transform, art, "Coins/coin", 130f, UIPalette.Gold);
        var coinRect = UIKit.RectOf(coin);
        coinRect.SetShape(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(130f, 130f));
        coinRect.AnchoredPosition = new Vector2(10f, 0f);
        var amount = UIKit.Label("GoldText", pill.Transform, "0", 56f, Color.White);
        var amountRect = UIKit.Stretch(UIKit.RectOf(amount));
        amountRect.SizeDelta = new Vector2(-150f, 0f);
        amountRect.AnchoredPosition = new Vector2(55f, 0f);
        return (amount, coin);
    }
}

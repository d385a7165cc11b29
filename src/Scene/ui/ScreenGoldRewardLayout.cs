using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>The gold reward of a world-map milestone: a heap of coins, the amount and OK.</summary>
public static class ScreenGoldRewardLayout
{
    public static ScreenGoldReward Build(Transform parent, UIArt art)
    {
        var (screen, panel) = RewardLayout.Build<ScreenGoldReward>(parent, art, nameof(ScreenGoldReward), "Reward!", 880f);
        var trophy = UIKit.Icon("Trophy", panel, art, "WorldMap/trophy", 300f, UIPalette.Gold);
        UIKit.Place(UIKit.RectOf(trophy), 0f, 130f, 300f, 300f);
        screen.textNumberGold = RewardLayout.Gold(panel, art, 460f, 96f);
        screen.btnOK = RewardLayout.OkButton(panel, art, "Collect");
        return screen;
    }
}

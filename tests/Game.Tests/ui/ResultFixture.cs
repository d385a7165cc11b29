/*
 * Builds the whole result-screen layout in its constructor, so a test only has to call Show and
 * read the public fields. The order matters: screens are added and wired first, then the coins and
 * the root, then the pool is set and one frame is run. Wire fills the fields shared by the four
 * result screens, and the callbacks add what differs for each. Dispose hands the teardown to the
 * UIFixture, which owns the scene.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

/// <summary>
/// A layout with the win and lose screens and their mystery-gift variants wired as the scene wires them (banner,
/// reward rows, key slots, the two buttons, the top bar's gold, the variants' needle), the screens the router
/// refreshes, coins that fly before they pay, and a scene root with the router and a journal of events, located and
/// started. No service hub: no advert is ever loaded, so answers are handed in by the test.
/// </summary>
internal sealed class ResultFixture : IDisposable
{
    public readonly UIFixture Ui = new();
    public readonly UIGroup Group;
    public readonly ScreenLevelWin Win;
    public readonly ScreenLevelLose Lose;
    public readonly ScreenLevelWinMysteryGift WinMystery;
    public readonly ScreenLevelLoseMysteryGift LoseMystery;
    public readonly ScreenMysteryGift MysteryGift;
    /// <summary>
    /// Distinct sprites for a filled and an empty key slot, so a test can tell by reference which
    /// one a slot shows. Field initialisers run before the constructor body, so both exist when
    /// Wire hands them out.
    /// </summary>
    public readonly Sprite KeyOn = new(new Texture(4, 4, "key"), "key");
    public readonly Sprite KeyOff = new(new Texture(4, 4, "slot"), "slot");

    public ResultFixture(int goldReward = 25)
    {
        Group = Ui.AddGroup();
        var root = Group.Transform;
        Win = UIFixture.AddScreen<ScreenLevelWin>(root, "Win", win =>
        {
            // The shared wiring comes first; the win screen then adds its star panel, whose key
            // object in turn holds the key icon and text.
            Wire(win);
            win.starPanel = Node(win.Transform, "StarPanel");
            win.stareff = Picture(win.starPanel.Transform, "StarEff");
            win.cup = Picture(win.starPanel.Transform, "Cup");
            win.keyObj = Node(win.starPanel.Transform, "KeyObj");
            win.keyIcon = Node(win.keyObj.Transform, "KeyIcon").Transform;
            win.keyAddText = Label(win.keyObj.Transform, "KeyAddText");
        });
        Lose = UIFixture.AddScreen<ScreenLevelLose>(root, "Lose", lose =>
        {
            Wire(lose);
            lose.losePanel = Node(lose.Transform, "LosePanel");
        });
        WinMystery = UIFixture.AddScreen<ScreenLevelWinMysteryGift>(root, "WinMystery", win =>
        {
            Wire(win);
            WireDial(win, win.multiplier);
        });
        LoseMystery = UIFixture.AddScreen<ScreenLevelLoseMysteryGift>(root, "LoseMystery", lose =>
        {
            Wire(lose);
            lose.losePanel = Node(lose.Transform, "LosePanel");
            WireDial(lose, lose.multiplier);
        });
        MysteryGift = UIFixture.AddScreen<ScreenMysteryGift>(root, "MysteryGift", s => s.isHideAllOtherScreen = true);
        Ui.FlyingCoins();
        // The menu hides the other screens when shown; the in-game, chest and daily-task screens
        // below keep the flag's default.
        UIFixture.AddScreen<ScreenMainMenu>(root, "Menu", s => s.isHideAllOtherScreen = true);
        UIFixture.AddScreen<ScreenInGame>(root, "InGame");
        UIFixture.AddScreen<ScreenOpenChest>(root, "Chest");
        UIFixture.AddScreen<ScreenDailyTask>(root, "DailyTask");
        Ui.AddRoot();
        // The pool is set before the first frame is run, so anything that starts in that frame
        // already finds it.
        Pool.Set(Group);
        Ui.Host.StepFrame();
        // Set after the first frame but before the constructor returns, so each screen a test
        // shows pays this amount, 25 unless the test asks for another.
        Ui.Hub.goldReward = goldReward;
    }

    public void Show(ScreenUI screen) => Group.ShowScreen(screen);

    /// <summary>
    /// Counts exact matches in the journal, so a test can prove that an event was raised once and
    /// not merely that it occurred; an event never raised gives 0.
    /// </summary>
    public int Count(string gameEvent) => Ui.Events.Count(e => e == gameEvent);

    public void Dispose() => Ui.Dispose();

    /// <summary>
    /// An instance method, unlike the other helpers, because it hands out this fixture's key
    /// sprites.
    /// </summary>
    private void Wire(ScreenLevelResult screen)
    {
        screen.isHideAllOtherScreen = true;
        var t = screen.Transform;
        screen.topPanel = Node(t, "TopPanel");
        screen.goldText = Label(screen.topPanel.Transform, "GoldText");
        screen.goldIconTop = Node(screen.topPanel.Transform, "GoldIconTop").Transform;
        screen.banner = Picture(t, "Banner");
        screen.bannerTitle = Label(t, "BannerTitle");
        screen.rewardTxt = Label(t, "RewardTxt");
        screen.coinObj = Node(t, "CoinObj");
        screen.goldIcon = Node(screen.coinObj.Transform, "GoldIcon").Transform;
        screen.goldAddText = Label(screen.coinObj.Transform, "GoldAddText");
        var keys = Node(t, "Keys");
        // Adds Key0, Key1 and Key2 in that order, so a slot's list index equals the number in its
        // name.
        for (int i = 0; i < 3; i++) screen.listKeys.Add(Picture(keys.Transform, "Key" + i));
        screen.keyEnable = KeyOn;
        screen.keyDisable = KeyOff;
        screen.btnX2 = UIFixture.AddButton(t, "BtnX2");
        screen.goldAddTextX2 = Label(screen.btnX2.Transform, "Caption");
        screen.btnNoThank = UIFixture.AddButton(t, "BtnNoThank");
        Label(screen.btnNoThank.Transform, "Label").Text = "No Thanks";
    }

    /// <summary>
    /// The offer is passed separately because the screen arrives as the base type shared by the win
    /// and lose variants, while each caller reads the offer from its own variant.
    /// </summary>
    private static void WireDial(ScreenLevelResult screen, MultiplierOffer offer) =>
        offer.centerMultiplier = Node(screen.Transform, "Needle").Transform;

    /// <summary>
    /// Creates the object with a RectTransform under its parent; Picture and Label build on it and
    /// return the added component, ready to assign to a screen field.
    /// </summary>
    private static SceneObject Node(Transform parent, string name) => SceneObject.Create<RectTransform>(name, parent);

    private static Image Picture(Transform parent, string name) => Node(parent, name).AddComponent<Image>();

    private static TextLabel Label(Transform parent, string name) => Node(parent, name).AddComponent<TextLabel>();
}

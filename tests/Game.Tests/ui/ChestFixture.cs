/*
 * Builds the chest screen in code so that tests can open chests without a scene file. The
 * constructor puts a gold table and a small catalogue into the pool, adds the screen with `Wire`
 * filling in its parts, and gives the player three keys. A test then calls `Show`, opens chests
 * with `Tap`, and reads the result from the chest, from `Owned` or from the player. `Dispose` must
 * be called to take the UI world down.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Progression;
using StyleDuel.Game.Tests.data;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

/// <summary>
/// The chest screen wired as the scene wires it, with as many chests as asked, three key images per row, a gold
/// table whose chest rows the test chooses, and a catalogue of three items to win; the screen is not shown yet.
/// </summary>
internal sealed class ChestFixture : IDisposable
{
    public static readonly string[] Items = ["TOP-A", "TOP-B", "TOP-C"];

    /// <summary>
    /// Field initialisers run before the constructor body, so the UI world and its player exist
    /// when the constructor uses them.
    /// </summary>
    public readonly UIFixture Ui = new();
    public readonly UIGroup Group;
    public readonly ScreenOpenChest Screen;
    /// <summary>
    /// Two separate sprites, so a test can tell a lit key image from a dark one by comparing it
    /// with these.
    /// </summary>
    public readonly Sprite KeyOn = new(new Texture(1, 1, "key-on"), "key-on");
    public readonly Sprite KeyOff = new(new Texture(1, 1, "key-off"), "key-off");

    /// <param name="chests">How many chests the screen has.</param>
    /// <param name="chestRows">The gold table's chest rows: gold (-1 the special item) and weight.</param>
    public ChestFixture(int chests, params (int gold, float percent)[] chestRows)
    {
        // Filled in directly, without a sheet. The chest rows come from the test, so it can, for
        // example, pass a single row with gold -1 and make the special item the only entry in the
        // table.
        var table = new GoldBalanceConfig { goldWinMin = 80, goldWinMax = 121, percentCommon = 1 };
        foreach (var (gold, percent) in chestRows) table.ListRewardDatas.Add(new GoldBalanceConfig.RewardCoin { gold = gold, percent = percent });
        var catalogue = CatalogueFixture.Catalogue(Items.Select(name => CatalogueFixture.Row(name, "Top")).ToArray());
        // The pool gets the tables before the screen is made and shown, so the screen finds this
        // test's rewards.
        Pool.Set(new GameConfig { listDataGoldBalance = [table], listVersionDataItem = [catalogue] });
        Group = Ui.AddGroup();
        Screen = UIFixture.AddScreen<ScreenOpenChest>(Group.Transform, "Chest", screen => Wire(screen, chests));
        Ui.AddRoot();
        Pool.Set(Group);
        // As many keys as there are images in a key row, so the rows start full.
        Player.totalKeys = 3;
    }

    public PlayerSecret Player => Ui.Player;

    public ChestItem Chest(int i) => Screen.listChests[i];

    public void Show() => Group.ShowScreen(Screen);

    /// <summary>
    /// Invokes the button's click directly, without a pointer or a hit test. A chest index outside
    /// the number asked for throws.
    /// </summary>
    public void Tap(int chest) => Chest(chest).btnChest!.OnClick.Invoke();

    /// <summary>
    /// Counts how many of the three catalogue items the player holds for good, from 0 to 3. It
    /// shows that a special item was really given and not only drawn.
    /// </summary>
    public int Owned => Items.Count(Player.IsUnlockItemForever);

    public void Dispose() => Ui.Dispose();

    /// <summary>
    /// Fills the references that the scene would otherwise supply. It runs as a callback of
    /// `AddScreen`, while the screen is being made.
    /// </summary>
    private void Wire(ScreenOpenChest screen, int chests)
    {
        var root = screen.Transform;
        screen.btnNoThank = UIFixture.AddButton(root, "BtnNoThank");
        screen.btnX3 = UIFixture.AddButton(root, "BtnX3");
        screen.btnNext = UIFixture.AddButton(root, "BtnNext");
        screen.goldText = UIFixture.AddChild<TextLabel>(root, "Gold");
        screen.keyTop = SceneObject.Create<RectTransform>("KeyTop", root);
        screen.specialImg = UIFixture.AddChild<Image>(root, "Special");
        screen.bestrewardCoin = SceneObject.Create<RectTransform>("BestCoin", root);
        screen.bestrewardTxt = UIFixture.AddChild<TextLabel>(screen.bestrewardCoin.Transform, "Text");
        screen.tapToOpenBot = SceneObject.Create<RectTransform>("TapHint", root);
        screen.noThankBot = SceneObject.Create<RectTransform>("Choice", root);
        // Both buttons were created under the root and move under the choice area here, so they
        // appear and disappear together with it.
        screen.btnNoThank.Transform.SetParent(screen.noThankBot.Transform);
        screen.btnX3.Transform.SetParent(screen.noThankBot.Transform);
        screen.keyEnable = KeyOn;
        screen.keyDisable = KeyOff;
        // Two rows of three images are filled in step: one directly on the screen, one inside the
        // top key area. Index i means the same key in both.
        for (int i = 0; i < 3; i++)
        {
            screen.listKeys.Add(UIFixture.AddChild<Image>(root, "Key" + i));
            screen.listTopKeys.Add(UIFixture.AddChild<Image>(screen.keyTop.Transform, "TopKey" + i));
        }
        // The gold text and its shadow hang under the coin object, the icon and its shadow under
        // the special object. Switching one of the two objects on or off therefore takes its parts
        // along. The highlight belongs to neither and hangs on the chest itself. Chests join the
        // list in order, so `Chest(i)` is the object named "Chest" + i.
        for (int i = 0; i < chests; i++)
        {
            var chest = SceneObject.Create<RectTransform>("Chest" + i, root).AddComponent<ChestItem>();
            chest.btnChest = UIFixture.AddButton(chest.Transform, "BtnChest");
            chest.chestCoin = SceneObject.Create<RectTransform>("Coin", chest.Transform);
            chest.goldInChestText = UIFixture.AddChild<TextLabel>(chest.chestCoin.Transform, "Gold");
            chest.chestSpecial = SceneObject.Create<RectTransform>("Special", chest.Transform);
            chest.chestSpecialImage = UIFixture.AddChild<Image>(chest.chestSpecial.Transform, "Icon");
            chest.chestShadow = SceneObject.Create<RectTransform>("Shadow", chest.chestCoin.Transform);
            chest.chestSpecialShadow = SceneObject.Create<RectTransform>("SpecialShadow", chest.chestSpecial.Transform);
            chest.chestSpecialHighLight = SceneObject.Create<RectTransform>("HighLight", chest.Transform);
            screen.listChests.Add(chest);
        }
    }

}

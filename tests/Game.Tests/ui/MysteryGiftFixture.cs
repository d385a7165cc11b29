/*
 * Sets up the mystery-gift screen with what it depends on and leaves it ready to be shown. The
 * constructor puts the catalogue into Pool, builds the group and screen through Wire, adds the
 * coins and the root, and locates the group last. Tests then call Show with the match result and
 * look at the public fields and the player record.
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
/// The mystery-gift screen wired as the scene wires it, a catalogue of three items to win, and coins that fly
/// before they pay; the screen is located and not shown yet.
/// </summary>
internal sealed class MysteryGiftFixture : IDisposable
{
    /// <summary>
    /// The catalogue has just these rows, so a test can tell any prize by its name.
    /// </summary>
    public static readonly string[] Items = ["DRESS-A", "DRESS-B", "DRESS-C"];

    public readonly UIFixture Ui = new();
    public readonly UIGroup Group;
    public readonly ScreenMysteryGift Screen;
    /// <summary>
    /// The pictures are single-pixel textures; tests tell them apart by reference or name.
    /// </summary>
    public readonly Sprite Box = new(new Texture(1, 1, "box"), "box");
    public readonly Sprite GoldPile = new(new Texture(1, 1, "gold"), "gold");

    public MysteryGiftFixture()
    {
        var table = new GoldBalanceConfig { percentCommon = 1 };
        var catalogue = CatalogueFixture.Catalogue(Items.Select(name => CatalogueFixture.Row(name, "Dress")).ToArray());
        // Replaces the whole configuration, so only the two lists given here are filled by this
        // fixture.
        Pool.Set(new GameConfig { listDataGoldBalance = [table], listVersionDataItem = [catalogue] });
        Group = Ui.AddGroup();
        Screen = UIFixture.AddScreen<ScreenMysteryGift>(Group.Transform, "Mystery", Wire);
        Ui.FlyingCoins();
        Ui.AddRoot();
        Pool.Set(Group);
        Ui.Locate(Group);
    }

    public PlayerSecret Player => Ui.Player;

    public Data.Game Game => Ui.Game;

    /// <summary>Shows the screen after a match won or lost.</summary>
    public void Show(bool isWin)
    {
        // The result is set before the screen is shown, so the screen finds it already there.
        Ui.Hub.IsWin = isWin;
        Group.ShowScreen(Screen);
    }

    /// <summary>
    /// Reads the button's own switch, not whether its parents are active, so the answer does not
    /// depend on the screen being visible.
    /// </summary>
    public bool Shown(Button? button) => button!.SceneObject.ActiveSelf;

    public void Dispose() => Ui.Dispose();

    private void Wire(ScreenMysteryGift screen)
    {
        var root = screen.Transform;
        var gift = SceneObject.Create<RectTransform>("Gift", root).AddComponent<MysteryGift>();
        gift.outlineImg = UIFixture.AddChild<Image>(gift.Transform, "Outline");
        gift.blackImg = UIFixture.AddChild<Image>(gift.Transform, "Black");
        gift.colorImg = UIFixture.AddChild<Image>(gift.Transform, "Colour");
        // A filled image can be drawn in part, which lets the coloured picture show progress over
        // the black one.
        gift.colorImg.Type = ImageType.Filled;
        screen.mysteryGift = gift;
        screen.boxGift = Box;
        screen.goldGift = GoldPile;
        screen.percentTxt = UIFixture.AddChild<TextLabel>(root, "Percent");
        screen.accelerateButton = UIFixture.AddButton(root, "Accelerate");
        // The text hangs under its button, so it disappears together with it.
        screen.accelerateTxt = UIFixture.AddChild<TextLabel>(screen.accelerateButton.Transform, "Text");
        screen.openGiftButton = UIFixture.AddButton(root, "Open");
        screen.noThanksButton = UIFixture.AddButton(root, "NoThanks");
        screen.loseGiftButton = UIFixture.AddButton(root, "Lose");
    }

}

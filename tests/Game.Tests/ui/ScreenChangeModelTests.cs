/*
 * Exercises the skin-choosing screen against a model with three skins, from opening through
 * tapping to saving, unlocking or leaving. The constructor builds the model, both backgrounds and
 * the screens; a test then seeds the player and game settings and calls Open, which adds the root
 * and shows the menu followed by the screen. Seeding has to come before Open, since the screen is
 * expected to reflect the stored skin and the unlock mode once it is up. Results are read from the
 * player record, the event journal and the active flags of scene objects.
 */
using System.Numerics;
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Play.Model;
using StyleDuel.Game.Play.Themes;
using StyleDuel.Game.Services;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

[Collection(LogCollection.Name)]
public sealed class ScreenChangeModelTests : IDisposable
{
    /// <summary>
    /// Scene path of the screen, put before a button name by Tap; it has to match the name
    /// "ChangeModel" given in the constructor.
    /// </summary>
    private const string SCREEN = "UIGroup/ChangeModel/";

    private readonly UIFixture m_Ui = new();
    private readonly UIGroup m_Group;
    private readonly ScreenMainMenu m_Menu;
    private readonly ScreenChangeModel m_Screen;
    private readonly Human m_Model;
    private readonly Canvas m_UIBackground;
    private readonly BackgroundGroup m_Background;

    public ScreenChangeModelTests()
    {
        m_Model = new SceneObject("Model").AddComponent<Human>();
        foreach (var name in new[] { "skin-0", "skin-1", "skin-2" })
        {
            var skin = new SceneObject(name, m_Model.Transform).AddComponent<Skin>();
            // Starts with just skin-0 active, which keeps ShownSkin valid from the beginning, as
            // it demands exactly one active skin.
            skin.isDefault = name == "skin-0";
            skin.SceneObject.SetActive(skin.isDefault);
        }
        m_Ui.Hub.human = m_Model;
        m_UIBackground = SceneObject.Create<RectTransform>("UIBackground").AddComponent<Canvas>();
        // Starts hidden, so finding it active after Open proves that the screen turned it on.
        m_UIBackground.SceneObject.SetActive(false);
        m_Ui.Hub.UIBackground = m_UIBackground;
        m_Background = new SceneObject(nameof(BackgroundGroup)).AddComponent<BackgroundGroup>();
        m_Background.LocateGroup();

        m_Group = m_Ui.AddGroup();
        m_Menu = UIFixture.AddScreen<ScreenMainMenu>(m_Group.Transform, "Menu", s => s.isHideAllOtherScreen = true);
        UIFixture.AddScreen<ScreenInGame>(m_Group.Transform, "InGame", s => s.isHideAllOtherScreen = true);
        m_Screen = UIFixture.AddScreen<ScreenChangeModel>(m_Group.Transform, "ChangeModel", screen =>
        {
            screen.isHideAllOtherScreen = true;
            // Added in id order, so that list position, button name and skin number agree; Choice
            // relies on this.
            for (int i = 0; i < 3; i++) screen.listSkinButtons.Add(SkinButton(screen.Transform, i));
            screen.saveBtn = Button(screen.Transform, "SaveBtn", 0, -300);
            screen.saveBtnQEZ = Button(screen.Transform, "SaveBtnQEZ", 0, -500);
            screen.unlockBtnQEZ = Button(screen.Transform, "UnlockBtnQEZ", 0, -700);
            screen.btnBack = Button(screen.Transform, "BtnBack", 0, 500);
            // The two advert buttons start hidden, so a test that finds one shown knows the
            // screen's own logic turned it on.
            screen.saveBtnQEZ.SceneObject.SetActive(false);
            screen.unlockBtnQEZ.SceneObject.SetActive(false);
        });
        m_Ui.Locate(m_Group);
    }

    public void Dispose() => m_Ui.Dispose();

    private static Button Button(Transform parent, string name, float x, float y)
    {
        // Each button gets a fixed size of 150 by 100, and the callers place them far enough apart
        // that a tap at one cannot land on another.
        var button = UIFixture.AddButton(parent, name, x, y);
        ((RectTransform)button.Transform).SizeDelta = new Vector2(150, 100);
        return button;
    }

    private static SkinChooseButton SkinButton(Transform parent, int id)
    {
        // Ids 0, 1 and 2 land at x = -300, 0 and 300; at 150 wide, that leaves gaps of 150 between
        // neighbours.
        var button = Button(parent, "skin-" + id, -300 + id * 300, -100);
        var choice = button.SceneObject.AddComponent<SkinChooseButton>();
        choice.button = button;
        choice.selectObj = Mark(button.Transform, "Select");
        choice.lockObj = Mark(button.Transform, "Lock");
        choice.outlineObj = Mark(button.Transform, "Outline");
        return choice;
    }

    private static SceneObject Mark(Transform parent, string name)
    {
        var mark = SceneObject.Create<RectTransform>(name, parent);
        // Marks start inactive, so an active one later reflects a decision of the screen.
        mark.SetActive(false);
        return mark;
    }

    private SkinChooseButton Choice(int id) => m_Screen.listSkinButtons[id];

    private bool IsShown(Button? button) => button!.SceneObject.ActiveSelf;

    /// <summary>
    /// Single throws when no skin or more than one is active, so each read also checks that the
    /// model wears exactly one skin.
    /// </summary>
    private string ShownSkin => m_Model.ListAllSkins.Single(skin => skin.SceneObject.ActiveSelf).Name;

    /// <summary>
    /// Shows the menu first so that there is a screen to return to, then the skin screen, and runs
    /// 0.4 seconds so that opening transitions are over before any tap.
    /// </summary>
    private void Open()
    {
        m_Ui.AddRoot();
        m_Group.ShowScreen(m_Menu);
        m_Group.ShowScreen(m_Screen);
        m_Ui.Step(0.4);
    }

    /// <summary>
    /// Goes through the host's hit testing by path and fails the test at once if the tap finds no
    /// button, so later assertions cannot pass on a missed tap.
    /// </summary>
    private void Tap(string name) => Assert.True(m_Ui.Host.Tap(SCREEN + name));

    [Fact]
    public void The_model_stands_alone_in_front_of_the_ui_background_with_the_stored_skin_selected()
    {
        m_Ui.Player.skinID = 1;

        Open();

        Assert.True(m_UIBackground.SceneObject.ActiveSelf);
        Assert.False(m_Background.SceneObject.ActiveSelf);
        Assert.True(m_Model.SceneObject.ActiveSelf);
        Assert.Same(Choice(1), m_Screen.m_defaultChooseButton);
        Assert.Equal([false, true, false], m_Screen.listSkinButtons.Select(b => b.selectObj!.ActiveSelf));
    }

    [Fact]
    public void A_skin_tapped_shows_on_the_model_and_saving_stores_it_at_once_and_returns_to_the_menu()
    {
        Open();

        Tap("skin-2");
        Assert.Equal("skin-2", ShownSkin);
        // A tap is only a preview: the model already wears skin-2 while the record still holds 0
        // until the save button is tapped.
        Assert.Equal(0, m_Ui.Player.skinID);
        Tap("SaveBtn");
        m_Ui.Step(0.4);

        Assert.Equal(2, m_Ui.Player.skinID);
        // The save event proves the choice was sent to storage at once and not merely changed in
        // memory.
        Assert.Contains(EventList.SAVE_DATA, m_Ui.Events);
        Assert.True(m_Menu.IsShow);
        Assert.False(m_Screen.IsShow);
        Assert.False(m_UIBackground.SceneObject.ActiveSelf);
        Assert.True(m_Background.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Back_leaves_without_saving_and_the_menu_puts_the_background_back()
    {
        Open();

        // Changes the preview first, so that a stored skin still at 0 after leaving shows the
        // choice was dropped; without this tap the check would prove nothing.
        Tap("skin-2");
        Tap("BtnBack");
        m_Ui.Step(0.4);

        Assert.Equal(0, m_Ui.Player.skinID);
        Assert.Contains(EventList.GamePlay.MAIN_MENU, m_Ui.Events);
        Assert.DoesNotContain(EventList.SAVE_DATA, m_Ui.Events);
        Assert.True(m_Menu.IsShow);
        Assert.False(m_UIBackground.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_screen_that_hides_all_others_puts_the_ui_background_away_as_well()
    {
        Open();

        // Leaves by showing the menu directly instead of through a button, so the backgrounds must
        // be swapped by the screen's hiding. No time is stepped, hence the swap is expected within
        // this call.
        m_Group.ShowScreen(m_Menu);

        Assert.False(m_Screen.IsShow);
        Assert.False(m_UIBackground.SceneObject.ActiveSelf);
        Assert.True(m_Background.SceneObject.ActiveSelf);
    }

    [Fact]
    public void With_advert_unlocks_a_first_visit_unlocks_skin_0_only_and_a_locked_skin_offers_the_unlock_instead_of_saving()
    {
        m_Ui.Game.isQEZSkintoneIngame = true;
        m_Ui.Game.versionQEZSkintoneIngame = 1;

        Open();
        // The record had no unlocks seeded, so the first visit itself must write skin 0 to the
        // list; the lock marks for skins 1 and 2 follow from that.
        Assert.Equal([0], m_Ui.Player.listSkinUnlock!);
        Assert.Equal([false, true, true], m_Screen.listSkinButtons.Select(b => b.lockObj!.ActiveSelf));

        Tap("skin-1");

        Assert.Equal("skin-1", ShownSkin);
        Assert.True(IsShown(m_Screen.unlockBtnQEZ));
        Assert.False(IsShown(m_Screen.saveBtn));
        // Previewing a locked skin leaves the default choice at skin 0, although the model shows
        // skin-1. The unlock test below expects it to move to 1 only after the unlock.
        Assert.Same(Choice(0), m_Screen.m_defaultChooseButton);
    }

    [Fact]
    public void An_advert_watched_unlocks_the_shown_skin_for_good_saves_at_once_and_offers_saving()
    {
        m_Ui.Game.isQEZSkintoneIngame = true;
        m_Ui.Game.versionQEZSkintoneIngame = 1;
        Open();
        Tap("skin-1");

        // Calls the handler directly instead of tapping, and no ServicesController is created
        // here, unlike in the test of an advert that is not loaded.
        m_Screen.OnUnlockBtnClick();

        // The new skin is appended to the one unlocked on the first visit, giving [0, 1].
        Assert.Equal([0, 1], m_Ui.Player.listSkinUnlock!);
        Assert.Contains(EventList.SAVE_DATA, m_Ui.Events);
        Assert.True(IsShown(m_Screen.saveBtn));
        Assert.False(IsShown(m_Screen.unlockBtnQEZ));
        Assert.False(Choice(1).lockObj!.ActiveSelf);
        Assert.Same(Choice(1), m_Screen.m_defaultChooseButton);
    }

    [Fact]
    public void Without_a_loaded_advert_the_unlock_says_so_and_unlocks_nothing()
    {
        var toast = UIFixture.AddToast();
        // With a service hub present but no advert loaded, the tap must end in the toast and leave
        // the unlock list at [0].
        new SceneObject("hub").AddComponent<ServicesController>().LocateController();
        m_Ui.Game.isQEZSkintoneIngame = true;
        m_Ui.Game.versionQEZSkintoneIngame = 1;
        Open();
        Tap("skin-1");

        Tap("UnlockBtnQEZ");
        m_Ui.Step(0.1);

        Assert.Equal(ToastNotify.ADS_NOT_READY, toast.Text);
        Assert.Equal([0], m_Ui.Player.listSkinUnlock!);
    }

    [Theory]
    [InlineData("skin-1", true, false)]
    [InlineData("skin-2", false, true)]
    public void When_saving_costs_an_advert_re_saving_the_stored_skin_is_free_and_any_other_costs_one(string tapped, bool isFree, bool isForAdvert)
    {
        m_Ui.Game.isQEZSkintoneIngame = true;
        m_Ui.Game.versionQEZSkintoneIngame = 2;
        // Skin 1 is the stored one, so tapping skin-1 changes nothing and shows the plain save
        // button, while skin-2 differs from the record and shows the advert one.
        m_Ui.Player.skinID = 1;
        Open();

        Tap(tapped);

        Assert.Equal(isFree, IsShown(m_Screen.saveBtn));
        Assert.Equal(isForAdvert, IsShown(m_Screen.saveBtnQEZ));
    }
}

/*
 * Shows the settings popup over different screens and checks when its quit button appears and
 * which privacy addresses it opens. The constructor wires a group with a menu, an in-game screen
 * and the popup, and locates it last; each test then shows a screen before the popup. xUnit builds
 * a new instance for each case, so Dispose has to clear the static AppServices state that the next
 * case would otherwise inherit.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Services;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

[Collection(LogCollection.Name)]
public sealed class PopupSettingTests : IDisposable
{
    private const string PANEL = "UIGroup/GroupPopup/Setting/MainPanel/";

    private readonly UIFixture m_Ui = new();
    private readonly UIGroup m_Group;
    private readonly PopupSetting m_Popup;
    private readonly ScreenInGame m_InGame;
    private readonly ScreenMainMenu m_Menu;

    public PopupSettingTests()
    {
        // Must be on before the tap, because the privacy test reads its result from
        // AppServices.OpenedUrls.
        AppServices.RecordsActions = true;
        m_Group = m_Ui.AddGroup();
        m_Menu = UIFixture.AddScreen<ScreenMainMenu>(m_Group.Transform, "Menu", s => s.isHideAllOtherScreen = true);
        m_InGame = UIFixture.AddScreen<ScreenInGame>(m_Group.Transform, "InGame", s => s.isHideAllOtherScreen = true);
        m_Popup = UIFixture.AddPopup<PopupSetting>(m_Group, "Setting", popup =>
        {
            popup.btnPrivacy = UIFixture.AddButton(popup.mainPanel!.Transform, "BtnPrivacy", 0, 0);
            popup.btnQuit = UIFixture.AddButton(popup.mainPanel.Transform, "BtnQuit", 0, -200);
        });
        m_Ui.Locate(m_Group);
    }

    public void Dispose()
    {
        m_Ui.Dispose();
        AppServices.Reset();
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_quit_button_shows_only_over_the_dress_up_screen(bool isInMatch, bool isQuitShown)
    {
        m_Group.ShowScreen(isInMatch ? m_InGame : m_Menu);

        m_Group.ShowPopup(m_Popup);

        Assert.Equal(isQuitShown, m_Popup.btnQuit!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("https://styleduel.app/privacy", true)]
    [InlineData("http://styleduel.app/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("styleduel.app/privacy", false)]
    [InlineData("ftp://styleduel.app/privacy", false)]
    [InlineData("", false)]
    public void The_privacy_button_opens_only_an_absolute_http_or_https_address(string address, bool isOpened)
    {
        var hub = new SceneObject("hub").AddComponent<ServicesController>();
        hub.LocateController();
        hub.config.privacyPolicy = address;
        m_Group.ShowScreen(m_Menu);
        m_Group.ShowPopup(m_Popup);
        // Lets the popup's opening animation finish, so the tap meets the button at its final
        // place and size.
        m_Ui.Step(0.4);

        Assert.True(m_Ui.Host.Tap(PANEL + "BtnPrivacy"));

        // The tap itself was asserted to land, so an empty list means the address was refused, not
        // that the button was missed.
        Assert.Equal(isOpened ? [address] : [], AppServices.OpenedUrls);
    }
}

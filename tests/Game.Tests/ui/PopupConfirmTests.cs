/*
 * Checks that the confirm popup keeps a caller's action for one showing only. ShowAsked sets the
 * action, shows the popup and lets it open; the tests then tap OK or close, show it again without
 * an action, and tap OK to see whether anything is left over.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

[Collection(LogCollection.Name)]
public sealed class PopupConfirmTests : IDisposable
{
    /// <summary>
    /// Both paths follow the names of the wired objects, so renaming one there breaks the taps.
    /// </summary>
    private const string OK = "UIGroup/GroupPopup/Confirm/MainPanel/BtnOk";
    private const string CLOSE = "UIGroup/GroupPopup/Confirm/MainPanel/BtnClose";

    private readonly UIFixture m_Ui = new();
    private readonly PopupConfirm m_Popup;

    public PopupConfirmTests()
    {
        var group = m_Ui.AddGroup();
        m_Popup = UIFixture.AddPopup<PopupConfirm>(group, "Confirm", popup =>
        {
            popup.btnOk = UIFixture.AddButton(popup.mainPanel!.Transform, "BtnOk", 0, -300);
            popup.txtTile = SceneObject.Create<RectTransform>("Title", popup.mainPanel.Transform).AddComponent<TextLabel>();
            popup.txtContent = SceneObject.Create<RectTransform>("Content", popup.mainPanel.Transform).AddComponent<TextLabel>();
        });
        m_Ui.Locate(group);
    }

    public void Dispose() => m_Ui.Dispose();

    private void ShowAsked(Action? onConfirm)
    {
        // The action is set before Show, so showing must not clear it.
        m_Popup.onConfirm = onConfirm;
        m_Popup.Show("CONFIRM", "Sure?");
        m_Ui.Step(0.4);
    }

    [Fact]
    public void Ok_runs_the_callers_action_once_and_a_later_showing_that_set_nothing_runs_nothing()
    {
        int quits = 0;
        ShowAsked(() => quits++);

        Assert.True(m_Ui.Host.Tap(OK));
        m_Ui.Step(0.4);
        Assert.Equal(1, quits);
        Assert.Null(m_Popup.onConfirm);
        Assert.False(m_Popup.IsShow);

        // No action is set this time; one left from the first showing would raise the count to 2.
        m_Popup.Show("CONFIRM", "Another question");
        m_Ui.Step(0.4);
        Assert.True(m_Ui.Host.Tap(OK));

        Assert.Equal(1, quits);
        Assert.Equal(["CONFIRM", "Another question"], [m_Popup.txtTile!.Text, m_Popup.txtContent!.Text]);
    }

    [Fact]
    public void Closing_without_ok_drops_the_callers_action()
    {
        int quits = 0;
        ShowAsked(() => quits++);

        Assert.True(m_Ui.Host.Tap(CLOSE));
        m_Ui.Step(0.4);
        m_Popup.Show();
        m_Ui.Step(0.4);
        // OK is tapped on the second showing because a kept action would run only here.
        Assert.True(m_Ui.Host.Tap(OK));

        Assert.Equal(0, quits);
        Assert.Null(m_Popup.onConfirm);
    }
}

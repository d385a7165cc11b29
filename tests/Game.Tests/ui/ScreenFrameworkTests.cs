/*
 * Pins down the behaviour that screens and popups inherit from the UI framework: show order,
 * focus, event order, transitions, self-hiding buttons, the toast and the banner strip. A test
 * adds its screens to a group and wires them, calls Locate, and only then shows anything.
 * Transitions run on stepped time, so what is asserted before a step is the immediate effect and
 * what follows it is the settled state. The toast and banner tests build their objects by hand and
 * need no group.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

[Collection(LogCollection.Name)]
public sealed class ScreenFrameworkTests : IDisposable
{
    private readonly UIFixture m_Ui = new();

    /// <summary>Writes a screen's events into a list as "name:event".</summary>
    private static void Record(ScreenUI screen, List<string> journal)
    {
        // The name is read once here, so the entries keep it even if the object were renamed
        // later. The bool logged with the focus events is whatever the screen passes.
        string name = screen.Name;
        screen.onShowDone.AddListener(() => journal.Add(name + ":onShowDone"));
        screen.onShow.AddListener(() => journal.Add(name + ":onShow"));
        screen.onHideDone.AddListener(() => journal.Add(name + ":onHideDone"));
        screen.onHide.AddListener(() => journal.Add(name + ":onHide"));
        screen.onHaveFocus.AddListener(isOwn => journal.Add(name + ":onHaveFocus(" + isOwn + ")"));
        screen.onLostFocus.AddListener(isOwn => journal.Add(name + ":onLostFocus(" + isOwn + ")"));
    }

    public void Dispose() => m_Ui.Dispose();

    [Fact]
    public void Closing_the_upper_of_two_stacked_popups_gives_the_focus_back_to_the_one_below()
    {
        var group = m_Ui.AddGroup();
        var menu = UIFixture.AddScreen<ScreenMatching>(group.Transform, "Menu", screen => screen.isHideAllOtherScreen = true);
        var first = UIFixture.AddPopup<PopupSetting>(group, "First");
        var second = UIFixture.AddPopup<PopupConfirm>(group, "Second");
        m_Ui.Locate(group);
        group.ShowScreen(menu);

        group.ShowPopup(first);
        group.ShowPopup(second);

        Assert.True(second.ShowOrder > first.ShowOrder);
        Assert.False(first.IsFocus);
        Assert.False(menu.IsFocus);
        // The hub's game state follows the focus, so it names the top popup now and the lower one
        // once that has closed.
        Assert.Same(second, m_Ui.Hub.GameState);

        second.Hide();
        // Hide only starts the closing animation; focus must not return below until it has ended,
        // which the 0.35-second step covers.
        Assert.False(first.IsFocus);
        m_Ui.Step(0.35);

        Assert.False(second.SceneObject.ActiveSelf);
        Assert.True(first.IsFocus);
        Assert.False(menu.IsFocus);
        Assert.Same(first, m_Ui.Hub.GameState);
    }

    [Fact]
    public void The_close_button_of_a_popup_hides_it_and_the_focus_returns_below()
    {
        var group = m_Ui.AddGroup();
        var menu = UIFixture.AddScreen<ScreenMatching>(group.Transform, "Menu");
        var popup = UIFixture.AddPopup<PopupSetting>(group, "Popup");
        m_Ui.Locate(group);
        group.ShowScreen(menu);
        group.ShowPopup(popup);
        m_Ui.Step(0.35);

        popup.btnClose!.OnClick.Invoke();
        m_Ui.Step(0.35);

        Assert.False(popup.IsShow);
        Assert.True(menu.IsFocus);
    }

    [Fact]
    public void A_screen_shown_again_after_a_stale_order_tie_still_gets_the_focus_back_when_the_top_closes()
    {
        var group = m_Ui.AddGroup();
        var a = UIFixture.AddScreen<ScreenMatching>(group.Transform, "A");
        var b = UIFixture.AddPopup<PopupSetting>(group, "B");
        var c = UIFixture.AddPopup<PopupConfirm>(group, "C");
        var d = UIFixture.AddPopup<PopupRateUs>(group, "D");
        // Without animations each Hide completes within the call, which is why this test never
        // steps time.
        foreach (var popup in new BasePopup[] { b, c, d }) popup.isHaveAnim = false;
        m_Ui.Locate(group);
        group.ShowScreen(a);
        group.ShowPopup(c);
        group.ShowPopup(b);
        // A, C and B were shown as first, second and third. Hiding C leaves two shown, so an order
        // taken from the count would be 3 again, equal to B's, and closing D could then hand focus
        // to B.
        c.Hide();

        // Shown again, C is the newest of the stack: counting the shown screens would give it B's order.
        group.ShowPopup(c);
        group.ShowPopup(d);
        d.Hide();

        Assert.True(c.IsFocus);
        Assert.False(b.IsFocus);
        Assert.Same(c, m_Ui.Hub.GameState);
    }

    [Fact]
    public void Showing_a_shown_hide_all_screen_through_the_group_hides_it_at_once_and_shows_it_afresh()
    {
        var group = m_Ui.AddGroup();
        var other = UIFixture.AddScreen<ScreenShowScore>(group.Transform, "Other");
        var screen = UIFixture.AddScreen<ScreenMatching>(group.Transform, "Screen", s => s.isHideAllOtherScreen = true);
        m_Ui.Locate(group);
        group.ShowScreen(other);
        group.ShowScreen(screen);
        // Recording starts after the first show, so the journal holds just what the calls below
        // cause.
        var journal = new List<string>();
        Record(screen, journal);

        // Calling Show directly on a screen already shown must raise no event; only going through
        // the group restarts it.
        screen.Show();
        Assert.Empty(journal);

        group.ShowScreen(screen);

        // Hiding finishes completely before showing begins, and within each half the Done event
        // comes first and the focus event last.
        Assert.Equal([
            "Screen:onHideDone", "Screen:onHide", "Screen:onLostFocus(False)",
            "Screen:onShowDone", "Screen:onShow", "Screen:onHaveFocus(True)",
        ], journal);
        // The order starts again at 1 because the screen hid all the others, whose order falls
        // back to 0.
        Assert.Equal(1, screen.ShowOrder);
        Assert.False(other.IsShow);
        Assert.Equal(0, other.ShowOrder);
    }

    [Fact]
    public void A_screen_with_a_fade_in_and_no_hide_transition_fades_in_and_vanishes_at_once()
    {
        var group = m_Ui.AddGroup();
        var screen = UIFixture.AddScreen<ScreenMatching>(group.Transform, "Screen", s =>
        {
            // The effect fades a canvas group, so that component is added to the same object,
            // before the effect and before the group is located.
            s.SceneObject.AddComponent<CanvasGroup>();
            var fade = s.SceneObject.AddComponent<EffectUI>();
            fade.effect = EffectUI.EffectType.GROUP_CANVAS_FADE;
        });
        m_Ui.Locate(group);
        var fadeGroup = screen.GetComponent<CanvasGroup>()!;
        bool isShowDone = false;
        screen.onShowDone.AddListener(() => isShowDone = true);

        screen.Show();
        m_Ui.Host.StepFrames(2);
        // Two frames in, the alpha must be strictly between the ends, which rules out both a fade
        // that has not begun and one that jumped to the end.
        Assert.InRange(fadeGroup.Alpha, 0.01f, 0.99f);
        Assert.False(isShowDone);
        m_Ui.Step(0.35);
        Assert.Equal(1f, fadeGroup.Alpha);
        Assert.True(isShowDone);

        screen.Hide();
        // Checked without stepping: no hide effect was configured, so the object must go inactive
        // within the call.
        Assert.False(screen.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Showing_a_popup_while_it_scales_out_scales_it_in_again_from_nothing()
    {
        var group = m_Ui.AddGroup();
        var popup = UIFixture.AddPopup<PopupSetting>(group, "Popup");
        m_Ui.Locate(group);
        popup.Show();
        m_Ui.Step(0.35);
        popup.Hide();
        // Stops partway through the closing animation, so the next Show has to interrupt it.
        m_Ui.Step(0.15);

        popup.Show();
        m_Ui.Host.StepFrame();
        // Read one frame after the second Show. A scale of at most 0.2 shows that the popup
        // restarts from nothing; the last assertions check that the interrupted hide does not
        // switch it off afterwards.
        float early = popup.mainPanel!.Transform.LocalScale.X;
        m_Ui.Step(0.35);

        Assert.InRange(early, 0f, 0.2f);
        Assert.Equal(1f, popup.mainPanel.Transform.LocalScale.X, 3);
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.True(popup.IsShow);
    }

    [Fact]
    public void A_hide_on_click_button_hides_itself_when_tapped_and_comes_back_with_the_next_show()
    {
        var group = m_Ui.AddGroup();
        Button? button = null;
        int taps = 0;
        var screen = UIFixture.AddScreen<ScreenMatching>(group.Transform, "Screen", s =>
        {
            // The setup callback assigns the outer variable, so the button is available to the
            // test once AddScreen returns.
            button = UIFixture.AddButton(s.Transform, "Once");
            s.listButtonHideOnClick.Add(button);
        });
        m_Ui.Locate(group);
        screen.SetEvent(button, () => taps++);
        screen.Show();

        button!.OnClick.Invoke();
        Assert.False(button.SceneObject.ActiveSelf);
        // Hiding and showing again brings the button back but must not click it, so taps stays at
        // 1.
        screen.Hide();
        screen.Show();

        Assert.Equal(1, taps);
        Assert.True(button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_toast_while_one_shows_is_ignored_and_the_toast_hides_itself_after_its_rise()
    {
        var toastObject = SceneObject.Create<RectTransform>("Toast");
        // The label child is made before the ToastNotify is added, so the component finds it in
        // place.
        SceneObject.Create<RectTransform>("Text", toastObject.Transform).AddComponent<TextLabel>();
        var toast = toastObject.AddComponent<ToastNotify>();
        toast.Hide();

        toast.SetContent("First").Show();
        m_Ui.Step(0.5);
        // The second call comes at 0.5 seconds. The toast still shows at 1.0 and is gone by 1.3;
        // had the call restarted the rise, it would be just 0.8 seconds in at that point and still
        // visible.
        toast.SetContent("Second").Show();
        m_Ui.Step(0.5);
        Assert.True(toast.IsShowing);
        m_Ui.Step(0.3);

        Assert.False(toast.IsShowing);
        Assert.False(toastObject.ActiveSelf);
    }

    /// <summary>
    /// One case lies below the range, one inside and one above: 50 is raised to 100, 250 passes
    /// unchanged and 1000 is cut to 400.
    /// </summary>
    [Theory]
    [InlineData(50f, 100f)]
    [InlineData(250f, 250f)]
    [InlineData(1000f, 400f)]
    public void The_banner_strip_keeps_its_height_between_100_and_400(float asked, float height)
    {
        var strip = SceneObject.Create<RectTransform>("Banner", SceneObject.Create<RectTransform>("Canvas").Transform);
        var element = strip.AddComponent<LayoutElement>();
        var banner = strip.AddComponent<BannerAdsUI>();

        banner.SetSize(asked);

        Assert.Equal(height, ((RectTransform)strip.Transform).Size.Y);
        // The layout element must carry the same clamped height as the rectangle, so that a layout
        // reserves exactly the space the strip covers.
        Assert.Equal(height, element.MinHeight);
    }
}

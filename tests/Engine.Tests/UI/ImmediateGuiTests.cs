/*
 * Drives the immediate-mode GUI, where a control is a method call that reads the current frame's
 * input, draws itself and returns its result. A test injects input, then calls Frame, which steps
 * the world and runs the drawing code. The text, the selection, the open flag and the scroll
 * offset belong to the caller and go in again with each call, whereas a text field's focus is kept
 * by the GUI between frames.
 */
using System.Numerics;
using StyleDuel.Engine.UI;

namespace StyleDuel.Engine.Tests.UI;

public class ImmediateGuiTests
{
    private readonly UiFixture _ui = new();
    private readonly ImmediateGui _gui;
    private readonly GuiStyle _style = GuiStyle.Button(40);

    public ImmediateGuiTests()
    {
        _gui = _ui.Ui.Gui;
        _gui.Fonts = FontLibrary.Fixed();
    }

    // GUI rectangles count y from the top; input counts it from the bottom of the 1920 tall view.
    private static Vector2 Screen(float x, float yFromTop) => new(x, 1920 - yFromTop);

    private void Frame(Action draw)
    {
        // The world steps first so that injected input is current when the controls read it.
        _ui.Frame();
        draw();
    }

    [Fact]
    public void A_button_clicks_once_when_pressed_and_released_on_it_and_draws_above_the_canvases()
    {
        var rect = new Rect(100, 100, 300, 80);
        int clicks = 0;
        _ui.World.Input.InjectTap(Screen(200, 140));
        Frame(() => clicks += _gui.Button(rect, "Close", _style) ? 1 : 0);
        // At 400 from the top this tap misses the button, which spans 100 to 180, so the call
        // returns false.
        _ui.World.Input.InjectTap(Screen(200, 400));
        Frame(() => clicks += _gui.Button(rect, "Close", _style) ? 1 : 0);
        Assert.Equal(1, clicks);

        // A panel over the whole view is added after the button was drawn, yet the GUI commands
        // must still come last in the list.
        UiFixture.Panel("panel", _ui.Canvas.Transform, 1080, 1920);
        var list = FrameDrawer.Of(_ui.World).Build(1080, 1920);
        var last = list.Commands[^1];
        Assert.Equal(DrawCommandKind.Text, last.Kind);
        Assert.Equal(DrawCommandKind.Quad, list.Commands[0].Kind);
        // The command before the text is the button's quad. Its first vertex is the bottom left
        // corner, and the lower edge at 180 from the top becomes 1920 - 180 in view coordinates.
        Assert.Equal(new Vector2(100, 1920 - 180), list.VerticesOf(list.Commands[^2])[0].Position);
    }

    [Fact]
    public void A_text_field_takes_typing_after_a_tap_and_lets_go_on_a_tap_elsewhere()
    {
        var rect = new Rect(100, 100, 500, 80);
        string text = "12";
        Frame(() => text = _gui.TextField(rect, text, GuiStyle.TextField(40)));
        _ui.World.Input.InjectText("x");
        Frame(() => text = _gui.TextField(rect, text, GuiStyle.TextField(40)));
        Assert.Equal("12", text);

        _ui.World.Input.InjectTap(Screen(150, 120));
        Frame(() => text = _gui.TextField(rect, text, GuiStyle.TextField(40)));
        _ui.World.Input.InjectText("34");
        // Both inputs arrive in one frame and the field applies the backspace first: "12" becomes
        // "1", then "134".
        _ui.World.Input.InjectKeyPress(Key.Backspace);
        Frame(() => text = _gui.TextField(rect, text, GuiStyle.TextField(40)));
        Assert.Equal("134", text);

        // The tap lands outside the field and takes its focus, so the "5" typed afterwards is
        // ignored.
        _ui.World.Input.InjectTap(Screen(900, 900));
        Frame(() => text = _gui.TextField(rect, text, GuiStyle.TextField(40)));
        _ui.World.Input.InjectText("5");
        Frame(() => text = _gui.TextField(rect, text, GuiStyle.TextField(40)));
        Assert.Equal("134", text);
    }

    [Fact]
    public void A_dropdown_of_twelve_opens_ten_rows_that_scroll_and_picks_the_tapped_option()
    {
        var options = Enumerable.Range(0, 12).Select(i => $"Test {i}").ToList();
        var button = new Rect(540, 100, 300, 100);
        int selected = 0;
        bool open = false;
        var scroll = Vector2.Zero;
        // The open flag and the scroll offset are passed by reference, so the dropdown writes its
        // state back into these locals for the next frame.
        void Draw() => selected = _gui.Dropdown(button, selected, options, _style, _style with { TextColor = new Color(0, 1, 1) }, ref open, ref scroll);

        _ui.World.Input.InjectTap(Screen(600, 150));
        Frame(Draw);
        Assert.True(open);
        Frame(Draw);

        // Rows are 90 high under the button; ten show, so the list scrolls by the other two.
        _ui.World.Input.InjectPointerDown(Screen(600, 900));
        Frame(Draw);
        _ui.World.Input.InjectPointerMove(Screen(600, 600));
        Frame(Draw);
        _ui.World.Input.InjectPointerUp(Screen(600, 600));
        // The release must leave the list open and pick nothing, or the tap further down would
        // have no row to hit.
        Frame(Draw);
        // The pointer moves up by 300, but the scroll stops at 12 * 90 - 10 * 90 = 180.
        Assert.Equal(180, scroll.Y);

        // With the list scrolled by two rows, the last visible row is option 11.
        _ui.World.Input.InjectTap(Screen(600, 200 + 9 * 90 + 45));
        Frame(Draw);
        Assert.Equal((11, false), (selected, open));
    }

    [Fact]
    public void Text_measures_wider_for_more_characters_and_taller_for_a_bigger_size()
    {
        // Sizes are compared with each other only, so the test does not depend on exact glyph
        // metrics.
        var small = _gui.MeasureText("Show FPS", 30);
        Assert.True(_gui.MeasureText("Show FPS000", 30).X > small.X);
        Assert.True(_gui.MeasureText("Show FPS", 60).Y > small.Y);
    }
}

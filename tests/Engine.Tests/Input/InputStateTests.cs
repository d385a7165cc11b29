using System.Numerics;
using StyleDuel.Engine;

namespace StyleDuel.Engine.Tests.Input;

public class InputStateTests
{
    private readonly HeadlessHost _host = new();
    private InputState Input => _host.World.Input;

    [Fact]
    public void A_tap_is_down_and_up_in_one_frame_and_gone_the_next()
    {
        Input.InjectTap(new Vector2(540, 100));
        _host.StepFrame();
        Assert.Equal((true, true, false), (Input.PointerDown, Input.PointerUp, Input.PointerHeld));
        Assert.Equal(new Vector2(540, 100), Input.PointerPosition);

        _host.StepFrame();
        Assert.Equal((false, false, false), (Input.PointerDown, Input.PointerUp, Input.PointerHeld));
    }

    [Fact]
    public void A_drag_holds_between_down_and_up_and_follows_the_pointer()
    {
        Input.InjectPointerDown(new Vector2(10, 10));
        _host.StepFrame();
        Input.InjectPointerMove(new Vector2(30, 40));
        _host.StepFrame();
        Assert.Equal((false, true), (Input.PointerDown, Input.PointerHeld));
        Assert.Equal(new Vector2(30, 40), Input.PointerPosition);
        Assert.Equal(new Vector2(10, 10), Input.PointerDownPosition);

        Input.InjectPointerUp(new Vector2(30, 40));
        _host.StepFrame();
        Assert.Equal((true, false), (Input.PointerUp, Input.PointerHeld));
    }

    [Fact]
    public void Keys_and_text_count_for_the_frame_they_arrive_in()
    {
        Input.InjectKeyDown(Key.Left);
        Input.InjectKeyPress(Key.Back);
        Input.InjectText("ab");
        Input.InjectText("c");
        _host.StepFrame();
        Assert.True(Input.WasKeyPressed(Key.Left) && Input.IsKeyHeld(Key.Left));
        Assert.True(Input.WasKeyPressed(Key.Back) && Input.WasKeyReleased(Key.Back) && !Input.IsKeyHeld(Key.Back));
        Assert.Equal("abc", Input.TextTyped);

        _host.StepFrame();
        Assert.False(Input.WasKeyPressed(Key.Left));
        Assert.True(Input.IsKeyHeld(Key.Left));
        Assert.Equal("", Input.TextTyped);
    }
}

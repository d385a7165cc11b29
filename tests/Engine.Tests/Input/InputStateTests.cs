/*
 * Checks how InputState turns injected pointer, key and text input into the state of one frame. A
 * test injects first and steps the host after, then reads the result. Presses, releases and typed
 * text last for that one frame, while held states stay until a release. PointerInputs also keeps
 * the frame's pointer changes in order, and Changes writes them as text so that a whole frame can
 * be compared at once.
 */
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
        // Both edges are seen in the same frame, but held is false because the tap has already
        // ended.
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
        // The press position stays where the drag began, while PointerPosition follows the move.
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
        // Back goes down and up within the frame, so it counts as pressed and released but not
        // held. Left only goes down, so it is still held a frame later.
        Assert.True(Input.WasKeyPressed(Key.Back) && Input.WasKeyReleased(Key.Back) && !Input.IsKeyHeld(Key.Back));
        Assert.Equal("abc", Input.TextTyped);

        _host.StepFrame();
        Assert.False(Input.WasKeyPressed(Key.Left));
        Assert.True(Input.IsKeyHeld(Key.Left));
        Assert.Equal("", Input.TextTyped);
    }

    /// <summary>A frame's pointer changes as text: kind, position and "+" when the pointer is held after the change.</summary>
    private string Changes() => Changes(Input);

    private static string Changes(InputState input) =>
        string.Join(" ", input.PointerInputs.ToArray().Select(c => $"{c.Kind}{c.Position.X},{c.Position.Y}{(c.IsHeld ? "+" : "")}"));

    /// <summary>
    /// In the fourth case M1 and M2 merge into Move2,2, and M3 and M4 into Move4,4+ because the
    /// press lies between them. In the last, D2 comes while held and becomes Move2,2+, and U4 comes
    /// after the release and becomes Move4,4.
    /// </summary>
    [Theory]
    [InlineData("D1 U1", "Down1,1+ Up1,1")]
    [InlineData("D1 U1 D2", "Down1,1+ Up1,1 Down2,2+")]
    [InlineData("D1 U1 D1 U1", "Down1,1+ Up1,1 Down1,1+ Up1,1")]
    [InlineData("M1 M2 D2 M3 M4 U4", "Move2,2 Down2,2+ Move4,4+ Up4,4")] // runs of moves end where they end
    [InlineData("M0 U0", "")]                                            // nothing moved, nothing held to release
    [InlineData("D1 D2 U3 U4", "Down1,1+ Move2,2+ Up3,3 Move4,4")]     // a press while held, a release while up: moves
    public void The_frame_keeps_its_pointer_changes_in_the_order_they_came(string injected, string changes)
    {
        foreach (var change in injected.Split(' '))
        {
            // One digit sets both coordinates, so "D2" presses at (2, 2); positions in the test
            // strings must be single digits.
            var at = new Vector2(change[1] - '0');
            if (change[0] == 'D') Input.InjectPointerDown(at);
            else if (change[0] == 'U') Input.InjectPointerUp(at);
            else Input.InjectPointerMove(at);
        }
        _host.StepFrame();

        Assert.Equal(changes, Changes());

        // A step without new input must leave the list empty, or old changes would be handled
        // twice.
        _host.StepFrame();
        Assert.Equal("", Changes());
    }

    [Fact]
    public void A_host_that_polls_the_pointer_each_frame_feeds_the_same_changes_as_a_host_that_sends_events()
    {
        // A second host, so that polled and sent input go to separate states and cannot mix.
        var polled = new HeadlessHost();
        (Vector2 At, bool Down, Action<InputState> Sent)[] frames =
        [
            (new(10, 10), false, input => input.InjectPointerMove(new(10, 10))),
            (new(20, 20), true, input => { input.InjectPointerMove(new(20, 20)); input.InjectPointerDown(new(20, 20)); }),
            (new(20, 20), true, _ => { }),
            (new(60, 30), true, input => input.InjectPointerMove(new(60, 30))),
            (new(70, 30), false, input => { input.InjectPointerMove(new(70, 30)); input.InjectPointerUp(new(70, 30)); }),
        ];
        var fromPolls = new List<string>();
        var fromEvents = new List<string>();
        foreach (var (at, down, sent) in frames)
        {
            // A poll gives only position and button state, so presses and releases have to come
            // from comparing with the frame before. The third poll repeats the second and yields
            // no change.
            polled.World.Input.InjectPointerState(at, down);
            polled.StepFrame();
            fromPolls.Add(Changes(polled.World.Input));
            sent(Input);
            _host.StepFrame();
            fromEvents.Add(Changes());
        }

        Assert.Equal(fromEvents, fromPolls);
        // In the last frame the move comes before the release, so it still counts as held:
        // Move70,30+ and then Up70,30.
        Assert.Equal(["Move10,10", "Move20,20 Down20,20+", "", "Move60,30+", "Move70,30+ Up70,30"], fromPolls);
    }
}

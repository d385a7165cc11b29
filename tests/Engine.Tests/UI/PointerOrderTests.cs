using System.Numerics;
using StyleDuel.Engine.UI;

namespace StyleDuel.Engine.Tests.UI;

public class PointerOrderTests
{
    /// <summary>
    /// Routes pointer changes onto a button inside a vertical list, all in one frame or each in a frame of its own,
    /// and returns what the button was told. A change is a letter (D down, U up, M move) and a height in view
    /// pixels above the button's centre.
    /// </summary>
    private static string Route(string changes, bool oneFrame)
    {
        var ui = new UiFixture();
        var viewport = UiFixture.Panel("list", ui.Canvas.Transform, 400, 600);
        var content = UiFixture.Rect("content", viewport.Transform, 400, 3000);
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Content = content;
        var journal = UiFixture.Button("cell", content, 300, 100).SceneObject.AddComponent<PointerJournal>();
        var centre = ui.CentreOf(journal);
        ui.Frame();

        foreach (var change in changes.Split(' '))
        {
            var at = centre + new Vector2(0, float.Parse(change[1..], System.Globalization.CultureInfo.InvariantCulture));
            switch (change[0])
            {
                case 'D': ui.World.Input.InjectPointerDown(at); break;
                case 'U': ui.World.Input.InjectPointerUp(at); break;
                default: ui.World.Input.InjectPointerMove(at); break;
            }
            if (!oneFrame) ui.Frame();
        }
        ui.Frame();
        return string.Join(" ", journal.Routed);
    }

    [Theory]
    [InlineData("D0 U0", "down up click")]
    [InlineData("D0 U0 D0", "down up click down")]
    [InlineData("D0 U0 D0 U0", "down up click down up click")]
    [InlineData("D0 U0 U0 D0 D0 U0", "down up click down up click")] // a release while up, a press while held: moves only
    [InlineData("D0 M4 U4", "down up click")]                          // a wobble under the drag threshold still clicks
    [InlineData("D0 M60 U60", "down up")]                              // a flick scrolls the list and taps nothing
    [InlineData("M30 D30 U30", "down up click")]
    public void A_frame_of_pointer_changes_is_routed_in_order_as_if_each_change_had_a_frame_of_its_own(string changes, string routed)
    {
        Assert.Equal(routed, Route(changes, oneFrame: true));
        Assert.Equal(routed, Route(changes, oneFrame: false));
    }
}

/*
 * Checks how buttons look and respond under the pointer. Input goes straight to the UI system
 * through ProcessPointer or TapAt, and the result is read with no frame stepped between, so a
 * state change has to show at once.
 */
using System.Numerics;
using StyleDuel.Engine.UI;

namespace StyleDuel.Engine.Tests.UI;

public class SelectableTests
{
    private readonly UiFixture _ui = new();

    [Fact]
    public void A_held_button_shows_its_pressed_tint_or_squeeze_until_released_or_dragged_off()
    {
        var tinted = UiFixture.Button("tinted", _ui.Canvas.Transform, 200, 200, -300);
        var squeezed = UiFixture.Button("squeezed", _ui.Canvas.Transform, 200, 200, 300);
        squeezed.Transition = SelectableTransition.Scale;
        var image = tinted.GetComponent<Image>()!;

        _ui.Ui.ProcessPointer(_ui.CentreOf(tinted), true);
        Assert.Equal(tinted.PressedColor, image.StateTint);
        // 400 units up is well outside the button's half height of 100, yet the pointer is still
        // held, so the tint must go back before any release.
        _ui.Ui.ProcessPointer(_ui.CentreOf(tinted) + new Vector2(0, 400), true);
        Assert.Equal(tinted.NormalColor, image.StateTint);
        // Ends the first hold, so that the next call counts as a new press on the other button.
        _ui.Ui.ProcessPointer(_ui.CentreOf(tinted) + new Vector2(0, 400), false);

        _ui.Ui.ProcessPointer(_ui.CentreOf(squeezed), true);
        Assert.Equal(new Vector3(0.92f, 0.92f, 1), squeezed.Transform.LocalScale);
        _ui.Ui.ProcessPointer(_ui.CentreOf(squeezed), false);
        Assert.Equal(Vector3.One, squeezed.Transform.LocalScale);
    }

    [Fact]
    public void A_button_that_is_not_interactable_looks_disabled_and_ignores_taps()
    {
        var button = UiFixture.Button("locked", _ui.Canvas.Transform, 200, 200);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        button.Interactable = false;
        _ui.Ui.TapAt(_ui.CentreOf(button));

        Assert.Equal(0, clicks);
        Assert.Equal(button.DisabledColor, button.GetComponent<Image>()!.StateTint);
    }
}

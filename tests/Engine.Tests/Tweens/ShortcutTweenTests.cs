/*
 * Checks that the shortcut methods on UI, camera and material objects start tweens that read and
 * write the right property, by stepping a host in quarter-second frames and reading the property
 * back.
 */
using System.Numerics;
using StyleDuel.Engine;
using StyleDuel.Engine.UI;

namespace StyleDuel.Engine.Tests.Tweens;

public class ShortcutTweenTests
{
    private readonly HeadlessHost _host = new(frameStep: 0.25);

    [Fact]
    public void Canvas_shortcuts_move_one_axis_and_fade_a_group()
    {
        var panel = SceneObject.Create<RectTransform>("panel");
        var rect = (RectTransform)panel.Transform;
        rect.AnchoredPosition = new Vector2(100, 50);
        var group = panel.AddComponent<CanvasGroup>();

        rect.TweenAnchoredPositionX(200, 1);
        group.TweenAlpha(0, 0.5f);
        _host.StepFrames(2);

        // Two frames make 0.5 seconds: x is halfway from 100 to 200 with y untouched, while the
        // half-second fade has already ended.
        Assert.Equal(new Vector2(150, 50), rect.AnchoredPosition);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void Camera_and_material_shortcuts_reach_their_properties()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var material = new Material("makeup");
        var start = camera.OrthographicSize;

        camera.TweenOrthographicSize(start * 2, 1).SetId("TWEEN_CAMERA");
        material.TweenFloat("_Erase", 1, 1);
        _host.StepFrames(2);

        Assert.Equal(start * 1.5f, camera.OrthographicSize, 3);
        // Halfway to 1 is 0.5 only if the tween read 0 for the float that was not set before.
        Assert.Equal(0.5f, material.GetFloat("_Erase"));
    }
}

/*
 * Swipes a mask brush across an element and checks which texels of its mask texture turn
 * transparent, that the texture's version changes, and that the brush's own count agrees with the
 * pixels.
 */
using System.Numerics;
using StyleDuel.Engine.UI;

namespace StyleDuel.Engine.Tests.UI;

public class MaskBrushTests
{
    [Fact]
    public void A_swipe_clears_the_mask_along_its_whole_path_and_nowhere_else()
    {
        var ui = new UiFixture();
        // A 400 x 400 element over a 100 x 100 mask: 4 view pixels per texel.
        var image = UiFixture.Panel("card", ui.Canvas.Transform, 400, 400);
        var mask = new Texture(100, 100, "mask");
        mask.Fill(Color.White);
        var brush = image.SceneObject.AddComponent<MaskBrush>();
        brush.Mask = mask;
        brush.Radius = 4;
        var centre = ui.CentreOf(image);
        int version = mask.Version;

        ui.World.Input.InjectPointerDown(centre + new Vector2(-160, 0));
        ui.Frame();
        ui.World.Input.InjectPointerMove(centre + new Vector2(160, 0));
        ui.Frame();
        ui.World.Input.InjectPointerUp(centre + new Vector2(160, 0));
        ui.Frame();

        Assert.NotEqual(version, mask.Version);
        // The swipe of 160 pixels to either side covers texels 10 to 90. It arrives as a single
        // jump, so the brush has to fill the path between the two points.
        for (int x = 10; x <= 90; x += 5) Assert.Equal(0, mask.GetPixel(x, 50).A);
        Assert.Equal(1, mask.GetPixel(50, 60).A);
        // Five texels before the start of the stroke, just outside the brush's radius.
        Assert.Equal(1, mask.GetPixel(5, 50).A);
        Assert.Equal(brush.ClearedTexels, Enumerable.Range(0, 100 * 100).Count(i => mask.GetPixel(i % 100, i / 100).A == 0));
    }
}

/*
 * Checks the sparkle burst shown when an item is put on: how its size follows the picture, when
 * the effect is destroyed, and how its sparkle objects are used again. Burst builds the effect and
 * a picture on a HeadlessHost, whose clock moves only when a test steps it.
 */
using System.Numerics;
using StyleDuel.Engine;
using StyleDuel.Game.Play.Model;

namespace StyleDuel.Game.Tests.play;

public sealed class WearItemFxTests
{
    /// <summary>
    /// The ratio compares areas and is capped at 1: 1 x 1 against 2 x 2 gives 1 / 4, while 8 x 8
    /// would give 16 and is cut to 1. A zero side in the shape also yields 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 2f, 2f, 0.25f)]
    [InlineData(2f, 2f, 2f, 2f, 1f)]
    [InlineData(8f, 8f, 2f, 2f, 1f)]
    [InlineData(1f, 1f, 0f, 2f, 1f)]
    [InlineData(1f, 1f, 0f, 0f, 1f)]
    public void The_sparkle_fits_the_picture_against_its_reference_shape_and_a_zero_shape_never_divides_by_zero(
        float width, float height, float shapeX, float shapeY, float ratio)
    {
        Assert.Equal(ratio, WearItemFx.FitRatio(new Vector2(width, height), new Vector2(shapeX, shapeY)), 4);
    }

    [Fact]
    public void A_picture_a_quarter_of_the_reference_shape_gets_a_smaller_burst_and_the_copy_goes_back_after_two_seconds()
    {
        var (host, picture, fx) = Burst();

        fx.PlayFitSpriteThenDestroy(picture);

        Assert.Equal((25, new Vector2(1f, 1f)), (fx.burstCount, fx.shapeScale));
        Assert.Equal(0.0875f, fx.startSizeMultiplier, 5);
        Assert.Equal(25, fx.Transform.ChildCount);
        // The step goes just past the two-second lifetime, so the end of the effect is due within
        // it.
        host.StepSeconds(2.1);
        Assert.True(fx.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_later_burst_shows_again_the_sparkles_of_a_finished_one()
    {
        var (host, picture, fx) = Burst();
        fx.spriteRender = picture;
        fx.PlayFitSprite();
        Assert.Equal(25, fx.Transform.ChildCount);
        host.StepSeconds(1.0);
        Assert.All(Children(fx), child => Assert.False(child.ActiveSelf));

        fx.PlayFitSprite();

        Assert.Equal(40, fx.burstCount);
        // The 25 hidden sparkles of the first burst are shown again and 15 are added, so the count
        // is 40 and not 65.
        Assert.Equal(40, fx.Transform.ChildCount);
        Assert.All(Children(fx), child => Assert.True(child.ActiveSelf));
        host.StepSeconds(1.0);
        Assert.All(Children(fx), child => Assert.False(child.ActiveSelf));
    }

    /// <summary>An effect of the reference shape and an item picture a quarter of its size, on a manual clock.</summary>
    private static (HeadlessHost Host, SpriteRenderer Picture, WearItemFx Fx) Burst()
    {
        var host = new HeadlessHost();
        var picture = new SceneObject("Item").AddComponent<SpriteRenderer>();
        // At 100 texels to a world unit this picture measures 1 x 1, the shapeScale the first
        // burst test expects.
        picture.Sprite = new Sprite(new Texture(100, 100, "item"));
        var fx = new SceneObject("Fx").AddComponent<WearItemFx>();
        fx.sparkle = new Sprite(new Texture(4, 4, "sparkle"));
        return (host, picture, fx);
    }

    private static IEnumerable<SceneObject> Children(WearItemFx fx) =>
        Enumerable.Range(0, fx.Transform.ChildCount).Select(i => fx.Transform.GetChild(i).SceneObject);
}

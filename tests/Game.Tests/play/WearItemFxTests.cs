using System.Numerics;

namespace StyleDuel.Game.Tests.play;

public sealed class WearItemFxTests
{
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
}

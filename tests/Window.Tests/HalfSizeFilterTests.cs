using StyleDuel.Engine.Raylib;

namespace StyleDuel.Window.Tests;

public sealed class HalfSizeFilterTests
{
    [Fact]
    public void A_shape_edge_against_transparency_keeps_its_colour()
    {
        // Bottom row: opaque red beside transparent black, two transparent texels of other colours, two opaque ones.
        // Top row: the same red at half alpha beside transparent black, the same transparent pair, two opaque ones.
        byte[] picture =
        [
            255, 0, 0, 255,   0, 0, 0, 0,   0, 200, 0, 0,   0, 100, 0, 0,   10, 20, 30, 255,   30, 40, 50, 255,
            255, 0, 0, 128,   0, 0, 0, 0,   0, 200, 0, 0,   0, 100, 0, 0,   10, 20, 30, 255,   30, 40, 51, 255,
        ];
        var half = new byte[3 * 1 * 4];

        HalfSizeFilter.Reduce(picture, 6, 2, half);

        Assert.Equal(new byte[] { 255, 0, 0, 96 }, half[..4]);     // red, not darkened towards black
        Assert.Equal(new byte[] { 0, 150, 0, 0 }, half[4..8]);     // nothing shows: its colour is the plain average
        Assert.Equal(new byte[] { 20, 30, 40, 255 }, half[8..]);
    }

    [Theory]
    [InlineData(1080, 1920, 540, 960)]
    [InlineData(101, 200, 101, 100)]   // an odd axis keeps its texels, so normalised UVs land where they did
    [InlineData(75, 33, 75, 33)]
    public void Only_even_axes_are_halved(int width, int height, int halfWidth, int halfHeight) =>
        Assert.Equal((halfWidth, halfHeight), HalfSizeFilter.SizeOf(width, height));

    [Fact]
    public void An_odd_axis_averages_along_the_other_only()
    {
        byte[] picture =
        [
            10, 20, 30, 255,   90, 90, 90, 255,   0, 0, 0, 0,
            30, 40, 50, 255,   90, 90, 90, 0,     0, 0, 0, 0,
        ];
        var half = new byte[3 * 1 * 4];

        HalfSizeFilter.Reduce(picture, 3, 2, half);

        Assert.Equal(new byte[] { 20, 30, 40, 255, 90, 90, 90, 128, 0, 0, 0, 0 }, half);
    }
}

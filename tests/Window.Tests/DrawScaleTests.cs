using System.Numerics;
using StyleDuel.Engine;
using StyleDuel.Engine.Raylib;

namespace StyleDuel.Window.Tests;

public sealed class DrawScaleTests
{
    private static DrawVertex V(float x, float y, float u, float v) => new(new Vector2(x, y), new Vector2(u, v));

    public static TheoryData<string, DrawVertex[], int, int, float> Shapes => new()
    {
        // The reference canvas's background in the default window: 1080 x 1920 texels over 540 x 960 pixels.
        { "background at half", [V(0, 0, 0, 0), V(540, 0, 1, 0), V(540, 960, 1, 1), V(0, 960, 0, 1)], 1080, 1920, 0.5f },
        { "icon at its size", [V(10, 10, 0, 0), V(74, 10, 1, 0), V(74, 74, 1, 1), V(10, 74, 0, 1)], 64, 64, 1f },
        // A 100 x 100 square turned by 45 degrees still gives each texel half a pixel.
        { "turned", [V(0, 0, 0, 0), V(70.7107f, 70.7107f, 1, 0), V(0, 141.4214f, 1, 1), V(-70.7107f, 70.7107f, 0, 1)], 200, 200, 0.5f },
        // Stretched along one axis only: the stretch decides.
        { "stretched wide", [V(0, 0, 0, 0), V(300, 0, 1, 0), V(300, 50, 1, 1), V(0, 50, 0, 1)], 100, 100, 3f },
        // The right cell of a two-cell sheet, 64 texels wide, shown 32 pixels wide.
        { "sheet cell", [V(0, 0, 0.5f, 0), V(32, 0, 1, 0), V(32, 32, 1, 1), V(0, 32, 0.5f, 1)], 128, 64, 0.5f },
        // A fan: a disc's centre, then its rim, radius 50 pixels over 100 texels.
        { "disc", [V(0, 0, 0.5f, 0.5f), V(50, 0, 1, 0.5f), V(0, 50, 0.5f, 1), V(-50, 0, 0, 0.5f), V(0, -50, 0.5f, 0), V(50, 0, 1, 0.5f)], 200, 200, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Pixels_per_texel_follow_the_largest_stretch(string shape, DrawVertex[] outline, int width, int height, float expected)
    {
        Assert.True(Math.Abs(DrawScale.Of(outline, width, height) - expected) < 1e-3f, shape);
    }

    [Fact]
    public void A_shape_over_less_than_a_texel_gives_no_reason_for_a_smaller_copy()
    {
        DrawVertex[] line = [V(0, 0, 0.5f, 0.5f), V(400, 0, 0.5f, 0.5f), V(400, 4, 0.5f, 0.5f), V(0, 4, 0.5f, 0.5f)];

        Assert.Equal(float.PositiveInfinity, DrawScale.Of(line, 64, 64));
    }
}

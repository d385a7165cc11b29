using System.Numerics;
using StyleDuel.Engine;
using StyleDuel.Engine.Raylib;

namespace StyleDuel.Window.Tests;

/// <summary>
/// The one place y flips: a 540 x 960 view shown in a window of 1280 x 1024 screen units (letterboxed to
/// 576 x 1024 at x 352), and in a high-density window of half as many screen units as pixels.
/// </summary>
public sealed class ViewMappingTests
{
    private static readonly ViewMapping Letterboxed = new(352f, 0f, 576f, 1024f, 540f, 960f);
    private static readonly ViewMapping HighDensity = new(0f, 0f, 270f, 480f, 540f, 960f);

    public static TheoryData<string, float, float, float, float> Points => new()
    {
        { "letterboxed", 0f, 0f, 352f, 1024f },            // the view's bottom-left is the viewport's bottom-left
        { "letterboxed", 540f, 960f, 928f, 0f },           // its top-right the viewport's top-right
        { "letterboxed", 270f, 720f, 640f, 256f },
        { "high density", 540f, 0f, 270f, 480f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void View_points_land_in_the_viewport_with_y_flipped(string window, float x, float y, float sx, float sy)
    {
        ViewMapping map = window == "letterboxed" ? Letterboxed : HighDensity;

        Vector2 screen = map.ToScreen(new Vector2(x, y));

        Assert.Equal(sx, screen.X, 3);
        Assert.Equal(sy, screen.Y, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 540f, 960f, 352, 0, 576, 1024)]      // the whole view is the whole viewport
    [InlineData(0f, 0f, 270f, 480f, 352, 512, 288, 512)]     // its bottom-left quarter is the lower left of the screen
    [InlineData(-100f, 900f, 5000f, 5000f, 352, 0, 576, 64)] // clipped to the viewport, never into the bars
    [InlineData(600f, 0f, 10f, 10f, 992, 1013, 0, 11)]       // wholly outside: nothing is drawn
    public void Clip_rectangles_become_scissor_boxes_inside_the_viewport(float x, float y, float w, float h,
        int left, int top, int width, int height)
    {
        Assert.Equal((left, top, width, height), Letterboxed.ToScissor(new Rect(x, y, w, h)));
    }
}

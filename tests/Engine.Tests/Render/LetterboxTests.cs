using StyleDuel.Engine;

namespace StyleDuel.Engine.Tests.Render;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]     // the default window: no bars
    [InlineData(1280, 1024, 352, 0, 576, 1024)] // landscape: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]  // too tall: bars above and below
    [InlineData(541, 960, 0, 0, 540, 960)]     // one pixel over rounds into a bar, not a stretch
    [InlineData(0, 960, 0, 0, 0, 0)]           // minimised
    public void The_game_area_keeps_nine_by_sixteen_centred_in_the_window(int w, int h, int x, int y, int width, int height)
    {
        Assert.Equal((x, y, width, height), Letterbox.Fit(w, h));
    }
}

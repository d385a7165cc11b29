namespace StyleDuel.Engine;

/// <summary>
/// The largest area of a fixed aspect ratio that fits a window, centred, in whole pixels; what is left over
/// becomes bars. The game is designed for a 9:16 portrait screen.
/// </summary>
public static class Letterbox
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    /// <summary>The game's area inside a window of the given size, in the window's own units (x, y from the top-left).</summary>
    public static (int X, int Y, int Width, int Height) Fit(int windowWidth, int windowHeight,
        int aspectWidth = AspectWidth, int aspectHeight = AspectHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return (0, 0, 0, 0);
        }
        // Compare in integers so a window of exactly the right shape gets no bar at all.
        long wide = (long)windowWidth * aspectHeight;
        long tall = (long)windowHeight * aspectWidth;
        int width, height;
        if (wide > tall)
        {
            height = windowHeight;
            width = Math.Max(1, (int)(tall / aspectHeight));
        }
        else
        {
            width = windowWidth;
            height = Math.Max(1, (int)(wide / aspectWidth));
        }
        return ((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}

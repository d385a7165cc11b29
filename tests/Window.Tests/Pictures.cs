using StyleDuel.Engine;

namespace StyleDuel.Window.Tests;

/// <summary>What a person would notice between window pictures: how many colours an area shows, how much of it changed.</summary>
public static class Pictures
{
    /// <summary>A channel must move this much (of 255) for a pixel to count as changed, above the software renderer's noise.</summary>
    public const int ChangeThreshold = 24;

    public static int DistinctColours(Texture picture, ReferenceArea area)
    {
        var seen = new HashSet<Color>();
        foreach (var (x, y) in Pixels(picture, area))
        {
            seen.Add(picture.GetPixel(x, y));
        }
        return seen.Count;
    }

    /// <summary>The share of the area's pixels that differ between two pictures of the same window.</summary>
    public static float ChangedShare(Texture before, Texture after, ReferenceArea area)
    {
        if (before.Width != after.Width || before.Height != after.Height)
        {
            return 1f;
        }
        int changed = 0, total = 0;
        foreach (var (x, y) in Pixels(before, area))
        {
            total++;
            Color a = before.GetPixel(x, y), b = after.GetPixel(x, y);
            float most = MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));
            if (most * 255f > ChangeThreshold)
            {
                changed++;
            }
        }
        return total == 0 ? 0f : (float)changed / total;
    }

    /// <summary>The texture pixels (bottom row first) inside the area.</summary>
    private static IEnumerable<(int X, int Y)> Pixels(Texture picture, ReferenceArea area)
    {
        var (left, top) = GameWindow.ToWindow(picture, area.Left, area.Top);
        var (right, bottom) = GameWindow.ToWindow(picture, area.Left + area.Width, area.Top + area.Height);
        for (int row = top; row < bottom; row++)
        {
            for (int x = left; x < right; x++)
            {
                yield return (x, picture.Height - 1 - row);
            }
        }
    }
}

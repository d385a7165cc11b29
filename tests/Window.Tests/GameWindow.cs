using System.Diagnostics;
using System.Globalization;
using StyleDuel.Engine;

namespace StyleDuel.Window.Tests;

/// <summary>
/// The game's window on an X display while the game runs: clicked with real pointer input and read back through X.
/// Places are given on the game's 1080 x 1920 reference canvas, measured from its top left, and mapped into the
/// window's 9:16 view.
/// </summary>
public sealed class GameWindow
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    private readonly string _display;
    private readonly string _id;

    private GameWindow(string display, string id)
    {
        _display = display;
        _id = id;
    }

    /// <summary>The game's window, once it has opened and can be read.</summary>
    public static GameWindow Find(string display, string title, TimeSpan timeout)
    {
        var window = new GameWindow(display, XPointer.WaitForWindow(display, title, timeout));
        window.WaitFor(_ => true, timeout);
        return window;
    }

    public void Click(float x, float y)
    {
        var (px, py) = ToWindow(Grab(), x, y);
        XPointer.Click(_display, _id, px, py);
    }

    /// <summary>A drag between two reference-canvas points, pressed and moved over a few frames as a hand does.</summary>
    public void Drag(float fromX, float fromY, float toX, float toY)
    {
        var picture = Grab();
        XPointer.Drag(_display, _id, ToWindow(picture, fromX, fromY), ToWindow(picture, toX, toY));
    }

    public void Type(string text) => XPointer.Type(_display, _id, text);

    public Texture Grab() => TryGrab() ?? throw new InvalidOperationException("the game window can no longer be read");

    /// <summary>The first picture that shows what <paramref name="isShown"/> looks for, or the last one after the timeout.</summary>
    public Texture WaitFor(Func<Texture, bool> isShown, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        var picture = TryGrab();
        while ((picture is null || !isShown(picture)) && clock.Elapsed < timeout)
        {
            Thread.Sleep(150);
            picture = TryGrab();
        }
        return picture ?? Grab();
    }

    /// <summary>The picture once an area of it stops changing (transitions over), or after the timeout as it is then.</summary>
    public Texture WaitForSteady(ReferenceArea area, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        var last = Grab();
        while (clock.Elapsed < timeout)
        {
            Thread.Sleep(150);
            var next = Grab();
            if (Pictures.ChangedShare(last, next, area) == 0f)
            {
                return next;
            }
            last = next;
        }
        return last;
    }

    /// <summary>A reference-canvas point in window pixels (x from the left, y from the top), inside the letterboxed view.</summary>
    public static (int X, int Y) ToWindow(Texture window, float x, float y)
    {
        float scale = MathF.Min(window.Width / ReferenceWidth, window.Height / ReferenceHeight);
        float left = (window.Width - ReferenceWidth * scale) / 2f;
        float top = (window.Height - ReferenceHeight * scale) / 2f;
        return ((int)MathF.Round(left + x * scale), (int)MathF.Round(top + y * scale));
    }

    private Texture? TryGrab() => XWindowGrab.Grab(_display, long.Parse(_id, NumberStyles.None, CultureInfo.InvariantCulture));
}

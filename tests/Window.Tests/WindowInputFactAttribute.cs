namespace StyleDuel.Window.Tests;

/// <summary>A fact that drives the game window with real pointer input; skipped, saying why, without an X display, xdotool or libX11.</summary>
public sealed class WindowInputFactAttribute : FactAttribute
{
    public WindowInputFactAttribute()
    {
        Skip = VirtualDisplay.WhyUnavailable()
            ?? (!GameWindow.IsXdotoolAvailable ? "window input tests need xdotool (Debian package xdotool)" : null)
            ?? (!XWindowGrab.IsAvailable ? "window input tests read the window through libX11 (Debian package libx11-6)" : null);
    }
}

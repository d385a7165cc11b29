namespace StyleDuel.Window.Tests;

/// <summary>A fact that is skipped, saying why, where no X display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        string? reason = VirtualDisplay.WhyUnavailable();
        if (reason is not null)
        {
            Skip = reason;
        }
    }
}

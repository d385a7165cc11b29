namespace StyleDuel.Window.Tests;

/// <summary>A fact that is skipped, saying why, where no X display or no xdotool can be had.</summary>
public sealed class PointerFactAttribute : FactAttribute
{
    public PointerFactAttribute()
    {
        string? reason = XPointer.WhyUnavailable();
        if (reason is not null)
        {
            Skip = reason;
        }
    }
}

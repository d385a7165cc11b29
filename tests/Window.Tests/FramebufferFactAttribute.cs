namespace StyleDuel.Window.Tests;

/// <summary>A fact that drives the real window and watches its frame buffer; skipped, saying why, without Xvfb or xdotool.</summary>
public sealed class FramebufferFactAttribute : FactAttribute
{
    public FramebufferFactAttribute()
    {
        string? reason = FramebufferDisplay.WhyUnavailable();
        if (reason is not null) Skip = reason;
    }
}

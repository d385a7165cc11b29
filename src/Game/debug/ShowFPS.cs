using System.Globalization;
using StyleDuel.Engine.UI;

namespace StyleDuel.Game.Debug;

/// <summary>
/// The frame-time overlay: a smoothed frame time and its frame rate, in white with a dark rim at the top of
/// the screen, while its object is active (the console's "Show FPS" switches it).
/// </summary>
public sealed class ShowFPS : Behaviour
{
    /// <summary>The fraction of the screen height above the overlay.</summary>
    public static float topOffset;

    private float m_Smoothed;

    /// <summary>The smoothed frame time in seconds.</summary>
    public float SmoothedFrameTime => m_Smoothed;

    /// <summary>The text the overlay shows.</summary>
    public string Text => string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)",
        m_Smoothed * 1000, m_Smoothed > 0 ? 1 / m_Smoothed : 0);

    protected override void OnFrame() => m_Smoothed += (World.Time.UnscaledDeltaTime - m_Smoothed) * 0.1f;

    protected override void OnAfterFrame()
    {
        var view = UISystem.Of(World).ViewSize;
        int size = (int)(view.Y * 2 / 100);
        var style = GuiStyle.Label(size);
        UISystem.Of(World).Gui.OutlinedLabel(new Rect(0, topOffset * view.Y, view.X, size), Text, style, Color.Black);
    }
}

namespace StyleDuel.Engine.UI;

/// <summary>Taps on UI objects by their path, for tests and tools driving the headless host.</summary>
public static class HeadlessTaps
{
    /// <summary>
    /// Taps the middle of the UI object at <paramref name="path"/> through the world's input, as a player would,
    /// and runs the frame that handles it. False (and no frame) when the tap would not reach the object.
    /// </summary>
    public static bool Tap(this HeadlessHost host, string path)
    {
        if (!UISystem.Of(host.World).TryGetTapPoint(path, out var point)) return false;
        host.World.Input.InjectTap(point);
        host.StepFrame();
        return true;
    }
}

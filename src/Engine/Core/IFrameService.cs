namespace StyleDuel.Engine;

/// <summary>
/// Work that runs once per frame after the frame calls and before the end of the frame, such as
/// draining the main-thread queue or finishing queued loads. Register with <see cref="World.AddFrameService"/>.
/// </summary>
public interface IFrameService
{
    void RunFrameService();
}

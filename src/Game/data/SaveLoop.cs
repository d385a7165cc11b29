using System.Globalization;
using StyleDuel.Engine;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Data;

/// <summary>
/// The crash-safety loop: reports the gold the player record loaded with, then every frame sets the
/// next gold value, asks for a save and, once the frame has written it, reports the value as saved.
/// A process killed at any moment must restart with the last reported value or the one after it.
/// </summary>
public static class SaveLoop
{
    /// <summary>How long the loop waits for the terms gate to let the game start: half a minute of frames.</summary>
    public const int MAX_START_FRAMES = 1800;

    public static int Run(HeadlessHost host, TextWriter output)
    {
        // The terms gate holds the game back until it is settled; only a started game loads and saves its record.
        bool isWaiting = EventController.Instance is { IsCollected: false };
        host.StepFrame();
        for (var frame = 0; EventController.Instance is { IsCollected: false } && frame < MAX_START_FRAMES; frame++) host.StepFrame();
        if (EventController.Instance is { IsCollected: false })
        {
            output.WriteLine("the game did not start: the terms gate is still waiting");
            return 1;
        }
        // The controllers' start runs on the frame after their wake, as it does at once when nothing waits.
        if (isWaiting) host.StepFrame();
        var record = Pool.Get<PlayerSecret>()!;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"loaded {record.gold} session {record.session}"));
        output.Flush();
        for (var gold = record.gold + 1; ; gold++)
        {
            Pool.Get<PlayerSecret>()!.gold = gold;
            EventController.RaiseEvent(EventList.SAVE_DATA);
            host.StepFrame();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"saved {gold}"));
            output.Flush();
        }
    }
}

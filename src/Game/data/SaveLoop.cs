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
    public static int Run(HeadlessHost host, TextWriter output)
    {
        host.StepFrame();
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

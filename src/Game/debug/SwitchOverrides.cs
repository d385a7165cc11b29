using System.Reflection;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Debug;

/// <summary>
/// Switches given on the command line of a development or test run ("isHasChangeModel=true"), set on the switch
/// record each time the A/B step applies it, before the layouts and the game flow read it. The scene places it
/// right after the A/B step. A name that is no switch, or a value that does not fit the switch, is logged and
/// skipped.
/// </summary>
public sealed class SwitchOverrides : _BaseBehaviour, IController, IEventListener
{
    /// <summary>"name=value" entries, applied in order.</summary>
    public List<string> switches = new();

    public void LocateController() => Controllers.Add(this);

    public bool IsActive() => SceneObject.ActiveSelf;

    public void OnEventRaise(string gameEvent, EventParam param)
    {
        if (gameEvent != EventList.GamePlay.APPLY_AB_TEST) return;
        var game = Game;
        foreach (var entry in switches) Apply(game, entry);
    }

    /// <summary>Sets one switch from its "name=value" text; false, with a warning saying why, when it cannot.</summary>
    public static bool Apply(Data.Game game, string entry)
    {
        int equals = entry.IndexOf('=');
        string name = equals < 0 ? entry : entry[..equals];
        var field = typeof(Data.Game).GetField(name, BindingFlags.Public | BindingFlags.Instance);
        if (equals < 0 || field is null)
        {
            Log.Warning($"Switch \"{entry}\": {(equals < 0 ? "not of the form name=value" : "the game has no switch named " + name)}; skipped");
            return false;
        }
        if (!TryParse(entry[(equals + 1)..], field.FieldType, out var value))
        {
            Log.Warning($"Switch \"{entry}\": the value is not a {field.FieldType.Name}; skipped");
            return false;
        }
        field.SetValue(game, value);
        Log.Warning($"Switch {name} set to {entry[(equals + 1)..]} by the command line");
        return true;
    }

    /// <summary>A bool as "true" or "false"; numbers and text as the console reads typed values.</summary>
    private static bool TryParse(string text, Type type, out object? value)
    {
        if (type != typeof(bool)) return CheatCode.TryParse(type, text, out value);
        bool isParsed = bool.TryParse(text, out bool flag);
        value = flag;
        return isParsed;
    }
}

using System.Globalization;

namespace StyleDuel.Game.Debug;

public sealed partial class CheatCode
{
    /// <summary>A text input of a command; the tester edits its text, which the command parses.</summary>
    public sealed class InputParam
    {
        /// <summary>Shown before the input when not empty.</summary>
        public string label = "";

        /// <summary>The input's text: the default as text until the tester edits it, then what was typed.</summary>
        public string value = "";

        public InputParam()
        {
        }

        /// <summary>An input showing <paramref name="defaultValue"/>, written in the invariant culture.</summary>
        public InputParam(string label, object? defaultValue)
        {
            this.label = label ?? "";
            value = Convert.ToString(defaultValue, CultureInfo.InvariantCulture) ?? "";
        }
    }
}

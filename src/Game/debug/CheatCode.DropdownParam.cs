using System.Numerics;

namespace StyleDuel.Game.Debug;

public sealed partial class CheatCode
{
    /// <summary>The option list of a dropdown command and its drawing state.</summary>
    public sealed class DropdownParam
    {
        /// <summary>The index of the selected option.</summary>
        public int value;

        public List<string> options = new();

        internal bool isOpen;
        internal Vector2 scroll;
        internal Rect buttonRect;

        public DropdownParam()
        {
        }

        public DropdownParam(List<string> options, int value)
        {
            this.options = options ?? new List<string>();
            this.value = value;
        }

        /// <summary>The option at <see cref="value"/>, or empty text when there is none.</summary>
        public string selected => value >= 0 && value < options.Count ? options[value] : "";
    }
}

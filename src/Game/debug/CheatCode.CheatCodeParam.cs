namespace StyleDuel.Game.Debug;

public sealed partial class CheatCode
{
    /// <summary>One command of the console: its label (also its key in the registry), its action and its inputs or options.</summary>
    public sealed class CheatCodeParam
    {
        public CheatCodeType type;

        /// <summary>Run with the entry when it is used; an entry without one does nothing.</summary>
        public Action<CheatCodeParam>? action;

        /// <summary>The label and the registry key; an action may change it to show a state.</summary>
        public string buttonText = "";

        public List<InputParam> inputParams = new();
        public DropdownParam? dropdownParam;

        /// <summary>Never used.</summary>
        public List<object> extraParameters = new();

        /// <summary>The first input's text, or empty text when the entry has no input.</summary>
        public string FirstInput => inputParams.Count > 0 ? inputParams[0].value : "";
    }
}

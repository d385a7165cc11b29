namespace StyleDuel.Game.Debug;

public sealed partial class CheatCode
{
    /// <summary>How an entry of the console is drawn.</summary>
    public enum CheatCodeType
    {
        Button = 0,
        ButtonWithInputText = 1,
        ButtonWithDropdown = 2,
    }
}

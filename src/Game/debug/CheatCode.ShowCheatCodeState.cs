namespace StyleDuel.Game.Debug;

public sealed partial class CheatCode
{
    /// <summary>What the console shows: nothing, the access-code prompt, or the command list.</summary>
    public enum ShowCheatCodeState
    {
        Hide = 0,
        ShowPasswordInput = 1,
        ShowCheatCode = 2,
    }
}

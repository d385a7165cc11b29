namespace StyleDuel.Game.Debug;

public sealed partial class CheatCode
{
    /// <summary>The kinds of error "Create Exception!!!!!" raises.</summary>
    public enum CheatCodeExceptionType
    {
        Exception = 0,
        OutOfRange = 1,
        Null = 2,
    }
}
